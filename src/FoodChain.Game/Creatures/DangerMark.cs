using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>
/// Beside a creature's number: a warning mark while its kind is above the player's form, so a player can tell at a
/// glance which touch would hurt. It changes no rule.
/// </summary>
public sealed class DangerMark : Behaviour
{
    public int kind;
    public SceneObject? mark;

    protected override void Update() => mark?.SetActive(Player.status > 0 && kind > Player.status);
}
