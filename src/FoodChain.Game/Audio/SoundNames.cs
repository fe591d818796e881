namespace FoodChain.Game.Audio;

public static class SoundNames
{
    public const string MenuMusic = "MenuMusic", GameMusic = "GameMusic", LevelUp = "LevelUp", Damage = "Damage",
        Heal = "Heal", Roulette = "Roulette", RouletteBlink = "RouletteBlink";

    /// <summary>Whether a sound of the registry is music (heard at the music volume) rather than an effect.</summary>
    public static bool IsMusic(string name) => name is MenuMusic or GameMusic;

    /// <summary>Creature kinds run from 1 (the smallest) to this, each with its own eating sound.</summary>
    public const int EatKinds = 12;

    private static readonly string[] EatNames = MakeEatNames();

    /// <summary>"Eat1" ... "Eat12"; the names are made once so playing a sound never allocates.</summary>
    public static string Eat(int kind)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(kind, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(kind, EatKinds);
        return EatNames[kind - 1];
    }

    private static string[] MakeEatNames()
    {
        var names = new string[EatKinds];
        for (int kind = 1; kind <= EatKinds; kind++)
        {
            names[kind - 1] = "Eat" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return names;
    }
}
