using System.Globalization;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Ranking;

/// <summary>Shows the player's rank as a percentage of the location's players.</summary>
public sealed class RankTextScript : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    /// <summary>The share of the location's players this round's player is ahead of, 0 to 100.</summary>
    public float ranked;

    private TextWidget? rankText;
    private bool written;
    private float writtenValue;

    protected override void Start()
    {
        ranked = 100f;
        rankText = GetComponent<TextWidget>();
    }

    protected override void Update()
    {
        if (RankScale.TryGetTopCount(Engine.Settings.GetInt(MenuButtons.PlayLevel), out var topCount))
        {
            // Eating more than the top count would read as a negative share.
            ranked = Math.Max(0f, (float)(topCount - round.Counter) * 100f / topCount);
        }
        if (rankText is null) return;
        var value = ranked;
        // The share changes far less often than frames pass, so a new string is made only when it does.
        if (written && value == writtenValue) return;
        rankText.Text = Format(value);
        writtenValue = value;
        written = true;
    }

    internal static string Format(float value) => value >= 100f
        ? value.ToString(CultureInfo.InvariantCulture) + "%"
        : value.ToString("0.00", CultureInfo.InvariantCulture) + "%";
}
