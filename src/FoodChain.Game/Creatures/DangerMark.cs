using System.Numerics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>
/// Beside a creature's number: a warning mark while its kind is above the player's form, so a player can tell at a
/// glance which touch would hurt. It changes no rule. The number and the mark are one picture, so showing the mark
/// changes the label's picture. The crowd's pass (<see cref="CreaturePass"/>) shows and hides it when the form changes.
/// </summary>
public sealed class DangerMark : Behaviour
{
    public int kind;
    public SpriteRenderer? label;
    public LabelLook plain;
    public LabelLook marked;

    /// <summary>Whether the label shows the mark now.</summary>
    public bool Shown { get; private set; }

    // Its kind and mark are the template's, set again by its recipe; it keeps nothing else.
    protected override bool CanBeReused => true;

    /// <summary>Whether the mark belongs beside the number while the player is at this form (0 before the round).</summary>
    internal bool ShownAt(int status) => label is not null && status > 0 && kind > status;

    internal void Show(bool shown)
    {
        Shown = shown;
        if (label is null || label.IsRemoved) return;
        var look = shown ? marked : plain;
        label.Picture = look.Picture;
        label.Size = look.Size;
        label.Offset = look.Offset;
    }

    /// <summary>A label's picture, its size in world units and where its centre sits from the creature.</summary>
    public readonly record struct LabelLook(Picture? Picture, Vector2 Size, Vector2 Offset);
}
