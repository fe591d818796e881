using System.Numerics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Menus;

/// <summary>Slides the roulette's strip by the roulette's speed, a hundredth of it in world units each frame.</summary>
public sealed class SpinRoulette : Behaviour
{
    private const float WorldUnitsPerSpeed = 0.01f;
    public Roulette? rol;

    protected override void Start() => rol = Scene.FindBehaviour<Roulette>();

    protected override void Update()
    {
        if (rol is not { RouletteOpen: true }) return;
        var step = rol.SpinSpeed * WorldUnitsPerSpeed;
        // The strip is drawn by the interface, which is laid out in reference pixels on the camera's plane.
        if (GetComponent<UiRect>() is { } rect && Scene.MainCamera is { } camera)
        {
            var worldPerReferencePixel = camera.Size * 2f * rect.ScaleFactor / Math.Max(1, Engine.ScreenHeight);
            rect.Offset += new Vector2(step / worldPerReferencePixel, 0f);
            return;
        }
        Transform.LocalPosition += Vector3.Transform(new Vector3(step, 0f, 0f), Transform.LocalRotation);
    }
}
