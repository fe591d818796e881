using FoodChain.Game.Audio.Synthesis;
using FoodChain.Game.Audio;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Time;

namespace FoodChain.Game.Creatures;

/// <summary>
/// The player's side of a touch: a creature of the form's kind or lower is worth its reward at the location; a higher
/// kind (never a noob) costs a heart, plays "Damage" and makes the form blink, untouchable, for 1.7 s.
/// </summary>
public sealed class PlayerController : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    private static readonly Rgba Faded = new(1f, 1f, 1f, 0.2f);
    private const int Blinks = 4;
    private const float BlinkHalf = 0.2f;
    private const float BlinkTail = 0.1f;

    /// <summary>How long the form blinks, untouchable, after a hurt: the blinks and the short pause after them.</summary>
    public const float BlinkSeconds = Blinks * 2 * BlinkHalf + BlinkTail;

    /// <summary>The game time the current blink ends; a player sees it coming from the blinks already shown.</summary>
    internal double BlinkEndsAt { get; private set; }

    protected override void OnContactEnter(ContactBox other)
    {
        var location = Engine.Settings.GetInt(MenuButtons.PlayLevel);
        if (location is not (1 or 2)) return;
        var tag = other.Object.Tag;
        var kind = Forms.KindOf(tag);
        if (kind == 0) return;
        if (round.status >= kind)
        {
            var reward = Kinds.Get(kind).Reward(location);
            round.Eat(reward);
            Scene.FindBehaviour<RewardPopups>()?.Show(reward, other.Object.Transform.Position);
            return;
        }
        if (kind == 1) return; // a noob never hurts
        Scene.FindBehaviour<AudioManager>()?.Play(SoundNames.Damage);
        StartSequence(HurtColor());
        round.Hurt(kind);
    }

    public void HurtPlayer() => StartSequence(HurtColor());

    public IEnumerator<Wait> HurtColor()
    {
        round.SetUntouchable(true);
        BlinkEndsAt = Engine.Clock.GameTime + BlinkSeconds;
        var box = GetComponent<ContactBox>();
        if (box is not null) box.Enabled = false;
        var picture = GetComponent<SpriteRenderer>();
        for (var blink = 0; blink < Blinks; blink++)
        {
            if (picture is not null) picture.Tint = Faded;
            yield return Wait.ForSeconds(BlinkHalf);
            if (picture is not null) picture.Tint = Rgba.White;
            yield return Wait.ForSeconds(BlinkHalf);
        }
        yield return Wait.ForSeconds(BlinkTail);
        if (box is not null) box.Enabled = true;
        round.SetUntouchable(false);
    }
}
