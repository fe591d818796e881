using FoodChain.Platform.Audio;

namespace FoodChain.Game.Sound;

/// <summary>Every sound and tune of the game, synthesised at start-up; the same clips come out every time.</summary>
public static class GameSounds
{
    public const int SampleRate = 22050;

    public static IReadOnlyList<AudioClip> BuildAll() => [.. BuildQuick(), BuildGameMusic()];

    /// <summary>The round's tune, long and so the slowest to make; the menu does not need it.</summary>
    public static AudioClip BuildGameMusic() => GameTune.Build();

    /// <summary>Every clip but the round's tune.</summary>
    public static IReadOnlyList<AudioClip> BuildQuick()
    {
        var clips = new List<AudioClip>(6 + SoundNames.EatKinds)
        {
            MenuTune.Build(),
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
