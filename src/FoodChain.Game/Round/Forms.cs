namespace FoodChain.Game.Round;

/// <summary>
/// One form of the player's creature, and the creature kind of the same number. A form eats every kind up to its own
/// number and is hurt by every higher kind.
/// </summary>
/// <param name="Number">1 to 12; also the kind number of <paramref name="Tag"/>.</param>
/// <param name="FormObject">The name of the form object (and of its field on the player).</param>
/// <param name="AnimationHandle">The name of the form's animation handle on the player.</param>
/// <param name="Tag">The creature tag of this kind, compared exactly.</param>
/// <param name="LowestExperience">The lowest experience of the form's range.</param>
/// <param name="HighestExperience">The highest experience of the form's range.</param>
/// <param name="BarMaximum">The number of values in the range: the experience bar's maximum during the form.</param>
/// <param name="CameraSize">The camera size the round moves toward during the form; none for form 1.</param>
/// <param name="InterstitialFirst">The ladder step of this form first asks for an interstitial advertisement.</param>
public sealed record Form(
    int Number,
    string FormObject,
    string AnimationHandle,
    string Tag,
    int LowestExperience,
    int HighestExperience,
    int BarMaximum,
    float? CameraSize,
    bool InterstitialFirst)
{
    /// <summary>Whether the experience lies in this form's range (both ends included).</summary>
    public bool Holds(int experience) => experience >= LowestExperience && experience <= HighestExperience;
}

/// <summary>The twelve forms, in order. Every rule keyed by the form number reads this table.</summary>
public static class Forms
{
    public const int Count = 12;

    /// <summary>The tag every form object of the player carries; creatures and pickups react to it alone.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Experience above this wins the round; there is no thirteenth form.</summary>
    public const int TopExperience = 1771463;

    private static readonly Form[] Table =
    [
        new(1, "noob1", "Animnoob1", "Noob", 0, 3, 4, null, false),
        new(2, "chicken2", "Animchicken2", "Chicken", 4, 23, 20, 3.5f, false),
        new(3, "cat3", "Animcat3", "Cat", 24, 83, 60, 5f, false),
        new(4, "octopus4", "Animoctopus4", "Octopus", 84, 263, 180, 6.5f, true),
        new(5, "pig5", "Animpig5", "Pig", 264, 803, 540, 8f, false),
        new(6, "sheep6", "Animsheep6", "Sheep", 804, 2423, 1620, 8.7f, false),
        new(7, "cow7", "Animcow7", "Cow", 2424, 7283, 4860, 9.4f, false),
        new(8, "horse8", "Animhorse8", "Horse", 7284, 21863, 14580, 10.1f, true),
        new(9, "wolf9", "Animwolf9", "Wolf", 21864, 65603, 43740, 10.8f, false),
        new(10, "slime10", "Animslime10", "Slime", 65604, 196823, 131220, 11.5f, false),
        new(11, "noseman11", "Animnoseman11", "Noseman", 196824, 590483, 393660, 12.1f, false),
        new(12, "golem12", "Animgolem12", "Golem", 590484, 1771463, 1180980, 12.78f, true),
    ];

    public static IReadOnlyList<Form> All => Table;

    /// <summary>The form of this number, 1 to 12.</summary>
    public static Form Get(int number) => Table[number - 1];

    /// <summary>The kind number of a creature tag (exact, case-sensitive), or 0 for any other tag.</summary>
    public static int KindOf(string tag)
    {
        foreach (var form in Table)
        {
            if (string.Equals(form.Tag, tag, StringComparison.Ordinal)) return form.Number;
        }
        return 0;
    }
}
