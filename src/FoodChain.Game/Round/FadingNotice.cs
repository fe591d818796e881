using FoodChain.Game.Scenes.Interface;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Round;

/// <summary>
/// A line of the interface that says something for a moment and fades: it holds, then fades over its last half
/// second. It runs on real time, because what it speaks of often happens while game time stands still (a menu is open).
/// The plate behind it, when it has one, fades with it.
/// </summary>
public sealed class FadingNotice : Behaviour
{
    private const float FadeSeconds = 0.5f;

    /// <summary>How long "Advertisement not ready!" stays.</summary>
    public const float NotReadySeconds = 1.8f;

    public TextWidget? text;
    public ImageWidget? plate;

    private Rgba textColour = Rgba.White;
    private Rgba plateColour = Rgba.Clear;
    private float left;

    /// <summary>What the notice says now; empty when it shows nothing.</summary>
    public string Showing => left > 0f && text is not null ? text.Text : string.Empty;

    protected override void Awake()
    {
        if (text is not null) textColour = text.Color;
        if (plate is not null) plateColour = plate.Color;
        Fade(0f);
    }

    /// <summary>Shows the line for this many seconds, the fade included; the plate is made as wide as the line.</summary>
    public void Show(string line, float seconds)
    {
        if (text is not null)
        {
            text.Text = line;
            var width = InterfaceStyle.TextWidth(line, text.FontSize);
            if (text.GetComponent<UiRect>() is { } place) place.Size = place.Size with { X = width };
            if (plate?.GetComponent<UiRect>() is { } back) back.Size = back.Size with { X = width + text.FontSize * 1.5f };
        }
        left = seconds;
        Fade(1f);
    }

    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Engine.Clock.RealDeltaTime;
        Fade(Math.Clamp(left / FadeSeconds, 0f, 1f));
    }

    private void Fade(float alpha)
    {
        if (text is not null)
        {
            text.Color = textColour with { A = textColour.A * alpha };
            text.Enabled = alpha > 0f;
        }
        if (plate is not null)
        {
            plate.Color = plateColour with { A = plateColour.A * alpha };
            plate.Enabled = alpha > 0f;
        }
    }
}
