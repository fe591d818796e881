using System.Globalization;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Round;

/// <summary>Writes the round's total experience as a number.</summary>
public sealed class ExpScript : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    private TextWidget? expText;
    private bool written;
    private int writtenValue;

    protected override void Start() => expText = GetComponent<TextWidget>();

    protected override void Update()
    {
        if (expText is null) return;
        var value = round.exp;
        // While the round waits for its roulette the number (-1) means nothing to a player, so it is not drawn.
        expText.Enabled = value >= 0;
        // The number changes far less often than frames pass, so a new string is made only when it does.
        if (written && value == writtenValue) return;
        expText.Text = value.ToString(CultureInfo.InvariantCulture);
        writtenValue = value;
        written = true;
    }
}
