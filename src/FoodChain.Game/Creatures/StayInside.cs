using System.Numerics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>Keeps its object's centre on the screen: clamped into the visible field after every frame.</summary>
public sealed class StayInside : Behaviour
{
    private Vector2 screenBounds;

    protected override void LateUpdate()
    {
        screenBounds = ScreenBounds.Of(Scene);
        var p = Transform.Position;
        var x = MathF.Max(-screenBounds.X, MathF.Min(screenBounds.X, p.X));
        var y = MathF.Max(-screenBounds.Y, MathF.Min(screenBounds.Y, p.Y));
        if (x != p.X || y != p.Y) Transform.Position = new Vector3(x, y, p.Z);
    }
}
