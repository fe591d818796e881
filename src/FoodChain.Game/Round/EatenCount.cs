using System.Globalization;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Round;

/// <summary>Writes the creatures eaten this round beside the experience bar; the text is remade only when the count changes.</summary>
public sealed class EatenCount : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    private TextWidget? countText;
    private int written = -1;

    protected override void Start() => countText = GetComponent<TextWidget>();

    protected override void Update()
    {
        if (countText is null) return;
        var eaten = Math.Max(0, round.Counter);
        if (eaten == written) return;
        countText.Text = eaten.ToString(CultureInfo.InvariantCulture);
        written = eaten;
    }
}
