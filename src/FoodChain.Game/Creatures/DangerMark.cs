using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>
/// Beside a creature's number: a warning mark while its kind is above the player's form, so a player can tell at a
/// glance which touch would hurt. It changes no rule. The crowd's pass (<see cref="CreaturePass"/>) shows and hides it
/// when the form changes.
/// </summary>
public sealed class DangerMark : Behaviour
{
    public int kind;
    public SceneObject? mark;

    // Its kind and mark are the template's, set again by its recipe; it keeps nothing else.
    protected override bool CanBeReused => true;

    /// <summary>Whether the mark belongs beside the number while the player is at this form (0 before the round).</summary>
    internal bool ShownAt(int status) => mark is not null && status > 0 && kind > status;

    internal void Show(bool shown) => mark?.SetActive(shown);
}
