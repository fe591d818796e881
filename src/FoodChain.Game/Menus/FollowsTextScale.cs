using FoodChain.Game.Options;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Menus;

/// <summary>
/// Lettering drawn at the larger-text switch's scale. The switch may change on the options screen while the round is
/// paused, so it is read every frame; the lettering is laid out again only when the scale has changed.
/// </summary>
public abstract class FollowsTextScale : Behaviour
{
    private float applied = 1f;

    protected override void Update() => Follow();

    /// <summary>Lays the lettering out at the switch's scale, unless it stands at that scale already.</summary>
    protected void Follow()
    {
        var scale = ViewComfort.TextScale(Engine.Settings);
        if (scale == applied) return;
        applied = scale;
        Apply(scale);
    }

    /// <summary>Lays the lettering out at this scale of its own size.</summary>
    protected abstract void Apply(float scale);
}
