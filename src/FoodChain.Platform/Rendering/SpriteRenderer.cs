using System.Numerics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.Rendering;

/// <summary>A picture drawn at its object's position, mirrored and tinted as the object says; larger layers on top.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>Sprites on this layer and above are drawn over the world labels as well: marks that nothing may hide.</summary>
    public const int OverlayLayer = 1000;

    public Picture? Picture { get; set; }

    /// <summary>Width and height in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Offset of the picture's centre from the object's position, in the object's local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>
    /// A bounce drawn over <see cref="Offset"/>, a look only: the picture rises by |sin(game time x
    /// <see cref="BobRate"/> + <see cref="BobPhase"/>)| x this height, in the object's local units. 0 draws none.
    /// </summary>
    public float BobHeight { get; set; }

    /// <summary>Radians per game second of the bounce's sine.</summary>
    public float BobRate { get; set; }

    public float BobPhase { get; set; }

    public Rgba Tint { get; set; } = Rgba.White;
    public int Layer { get; set; }
    public int Order { get; set; }
    public bool Visible { get; set; } = true;

    /// <summary>When set, the picture repeats horizontally in tiles of this world width instead of stretching.</summary>
    public float TileWidth { get; set; }

    internal override bool CanRenew => true;

    // Every setting above, as a new sprite has it.
    private protected override void OnRenew()
    {
        Picture = null;
        Size = Vector2.One;
        Offset = default;
        BobHeight = 0f;
        BobRate = 0f;
        BobPhase = 0f;
        Tint = Rgba.White;
        Layer = 0;
        Order = 0;
        Visible = true;
        TileWidth = 0f;
    }

    /// <summary>Where the picture's centre is drawn at this game time: <see cref="Offset"/> and the bounce.</summary>
    public Vector2 OffsetAt(double gameTime)
    {
        if (BobHeight == 0f) return Offset;
        var rise = MathF.Abs(MathF.Sin((float)gameTime * BobRate + BobPhase)) * BobHeight;
        return Offset with { Y = Offset.Y + rise };
    }
}
