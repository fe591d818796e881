using FoodChain.Platform.UI;

namespace FoodChain.Game.Round;

/// <summary>The round's summary on an end menu: one row each for the form, the creatures eaten and the time played.</summary>
public sealed class EndSummaryView
{
    public const int Rows = 3;
    public const int FormRow = 0, EatenRow = 1, TimeRow = 2;

    /// <summary>What the round did, by row.</summary>
    public TextWidget?[] Values { get; } = new TextWidget?[Rows];

    /// <summary>The best at the location, by row, or that this round set a new one.</summary>
    public TextWidget?[] Bests { get; } = new TextWidget?[Rows];
}
