using FoodChain.Platform.Audio;

namespace FoodChain.Game.Sound;

/// <summary>Every sound and tune of the game, synthesised at start-up; the same clips come out every time.</summary>
public static class GameSounds
{
    public const int SampleRate = 22050;

    public static IReadOnlyList<AudioClip> BuildAll()
    {
        var clips = new List<AudioClip>(7 + SoundNames.EatKinds)
        {
            MenuTune.Build(),
            GameTune.Build(),
            LevelUpSound.Build(),
            DamageSound.Build(),
            HealSound.Build(),
            RouletteTickSound.Build(),
            RouletteBlinkSound.Build(),
        };
        for (int kind = 1; kind <= SoundNames.EatKinds; kind++)
        {
            clips.Add(Eat(kind));
        }
        return clips;
    }

    public static AudioClip Eat(int kind) => EatSound.Build(kind);
}
