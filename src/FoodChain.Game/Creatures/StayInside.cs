using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>
/// Keeps its object on the screen, clamped after every frame: by the rules, its centre inside the visible field. Where
/// the host keeps a margin of the window for the interface (<see cref="ViewMargin"/>), the whole creature, its level
/// label included, is kept inside the part of the view the margin leaves free.
/// </summary>
public sealed class StayInside : Behaviour
{
    /// <summary>Half the creature's width and height, in world units.</summary>
    public Vector2 halfSize;

    /// <summary>How far the creature reaches above its centre, its level label included, in world units.</summary>
    public float above;

    private GameSession? session;
    private SpriteRenderer? sprite;
    private Vector2 screenBounds;

    /// <summary>The rectangle the centre was last kept in: the field, or the part of it the interface leaves free.</summary>
    internal Platform.Physics.Bounds Room { get; private set; }

    protected override void Start()
    {
        session = GameSession.Find(Engine);
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void LateUpdate()
    {
        if (session?.ViewMargin is { } margin)
        {
            KeepWholeInside(margin.FreeField(Scene));
            return;
        }
        screenBounds = ScreenBounds.Of(Scene);
        var p = Transform.Position;
        var room = new Platform.Physics.Bounds(-screenBounds.X, -screenBounds.Y, screenBounds.X, screenBounds.Y);
        Room = room;
        var x = MathF.Max(room.MinX, MathF.Min(room.MaxX, p.X));
        var y = MathF.Max(room.MinY, MathF.Min(room.MaxY, p.Y));
        if (x != p.X || y != p.Y) Transform.Position = new Vector3(x, y, p.Z);
    }

    private void KeepWholeInside(Platform.Physics.Bounds free)
    {
        var p = Transform.Position;
        // A form swelling as it levels up is kept whole too.
        var half = sprite is null ? halfSize : Vector2.Max(halfSize, sprite.Size * 0.5f);
        var room = new Platform.Physics.Bounds(free.MinX + half.X, free.MinY + half.Y, free.MaxX - half.X, free.MaxY - MathF.Max(above, half.Y));
        Room = room;
        var x = ViewMargin.Within(p.X, room.MinX, room.MaxX);
        var y = ViewMargin.Within(p.Y, room.MinY, room.MaxY);
        if (x != p.X || y != p.Y) Transform.Position = new Vector3(x, y, p.Z);
    }
}
