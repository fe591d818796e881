using FoodChain.Platform.Audio;

namespace FoodChain.Game.Audio.Synthesis;

/// <summary>Every sound and tune of the game, synthesised in code; the same clips come out every time.</summary>
public static class GameSounds
{
    public const int SampleRate = 22050;

    private static readonly (string Name, Func<AudioClip> Build)[] QuickMakers = ListQuickMakers();

    public static IReadOnlyList<AudioClip> BuildAll() => [.. BuildQuick(), BuildGameMusic()];

    /// <summary>The round's tune, long and so the slowest to make; the menu does not need it.</summary>
    public static AudioClip BuildGameMusic() => GameTune.Build();

    /// <summary>Every clip but the round's tune.</summary>
    public static IReadOnlyList<AudioClip> BuildQuick() => Array.ConvertAll(QuickMakers, static maker => maker.Build());

    /// <summary>
    /// Every clip but the round's tune, each synthesised the first time it is heard: a run starts without making the
    /// creatures' sounds and the round's jingles, most of which a short run never plays.
    /// </summary>
    public static IReadOnlyList<AudioClip> QuickWhenHeard() =>
        Array.ConvertAll(QuickMakers, static maker => new AudioClip(maker.Name, SampleRate, () => maker.Build().Samples));

    public static AudioClip Eat(int kind) => EatSound.Build(kind);

    private static (string Name, Func<AudioClip> Build)[] ListQuickMakers()
    {
        var makers = new List<(string, Func<AudioClip>)>(6 + SoundNames.EatKinds)
        {
            (SoundNames.MenuMusic, MenuTune.Build),
            (SoundNames.LevelUp, LevelUpSound.Build),
            (SoundNames.Damage, DamageSound.Build),
            (SoundNames.Heal, HealSound.Build),
            (SoundNames.Roulette, RouletteTickSound.Build),
            (SoundNames.RouletteBlink, RouletteBlinkSound.Build),
        };
        for (var kind = 1; kind <= SoundNames.EatKinds; kind++)
        {
            var eaten = kind;
            makers.Add((SoundNames.Eat(eaten), () => Eat(eaten)));
        }
        return [.. makers];
    }
}
