using FoodChain.Game.Audio.Synthesis;
using FoodChain.Game.Audio;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Time;

namespace FoodChain.Game.Round;

/// <summary>
/// The form change: the new form takes the position of the form below it and plays "LevelUp" (once, guarded by stop),
/// raises its "LevelUp" flag for 0.15 s (guarded by Astop) and is untouchable for 0.7 s. The round tick calls these in
/// every frame while the form is current.
/// </summary>
public sealed partial class Player
{
    public const string LevelUpFlag = "LevelUp";
    private const float LevelUpFlagSeconds = 0.15f;
    private const float UntouchableSeconds = 0.7f;

    /// <summary>stop[N]: the position has been carried over to form N (2..12).</summary>
    public readonly bool[] stop = new bool[Forms.Count + 1];

    /// <summary>Astop[N]: the level-up of form N has finished.</summary>
    public readonly bool[] Astop = new bool[Forms.Count + 1];

    /// <summary>Form n (2..12) takes the world position of form n - 1, whatever form was shown before.</summary>
    public void SavePosition(int n)
    {
        if (stop[n]) return;
        if (forms[n] is { } next && forms[n - 1] is { } below) next.Transform.Position = below.Transform.Position;
        Scene.FindBehaviour<AudioManager>()?.Play(SoundNames.LevelUp);
        stop[n] = true;
    }

    public IEnumerator<Wait> LevelUpAnimation(int n)
    {
        if (Astop[n]) yield break;
        StartSequence(DontHurt(n));
        Anim[n]?.SetBool(LevelUpFlag, true);
        yield return Wait.ForSeconds(LevelUpFlagSeconds);
        Anim[n]?.SetBool(LevelUpFlag, false);
        Astop[n] = true;
    }

    /// <summary>
    /// The form is untouchable for 0.7 s. A hurt or a round end that switches the box off meanwhile has the last word:
    /// the form change gives the box back only if nobody else has switched it off since.
    /// </summary>
    public IEnumerator<Wait> DontHurt(int n)
    {
        var box = forms[n]?.GetComponent<ContactBox>();
        if (box is null) yield break;
        box.Enabled = false;
        var switchedOff = box.Generation;
        yield return Wait.ForSeconds(UntouchableSeconds);
        if (box.Generation == switchedOff) box.Enabled = true;
    }
}
