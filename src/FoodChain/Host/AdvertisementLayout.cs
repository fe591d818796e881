using System.Numerics;
using FoodChain.Platform.UI;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// Where the simulated provider's screens put their parts at one window size, in screen pixels (y down), scaled as the
/// interface is: what the advertisement's screens are drawn at and what a click on them is tested against.
/// </summary>
public readonly struct AdvertisementLayout
{
    private readonly int width;
    private readonly int height;

    public AdvertisementLayout(int width, int height)
    {
        this.width = width;
        this.height = height;
        Scale = UiRect.ScaleFor(width, height);
    }

    /// <summary>The interface's scale at this window size; the advertisement's lettering is sized by it too.</summary>
    public float Scale { get; }

    public Rectangle Screen => new(0, 0, width, height);

    public Rectangle Panel => new(width * 0.5f - 420f * Scale, height * 0.5f - 220f * Scale, 840f * Scale, 440f * Scale);

    public Rectangle CloseButton
    {
        get
        {
            var size = 56f * Scale;
            return new Rectangle(width - size * 1.3f, size * 0.3f, size, size);
        }
    }

    /// <summary>The panel of the question asked when a rewarded advertisement is closed early.</summary>
    public Rectangle QuestionPanel => new(width * 0.5f - 340f * Scale, height * 0.5f - 120f * Scale, 680f * Scale, 240f * Scale);

    public Rectangle KeepWatching => Answer(width * 0.5f - 300f * Scale);

    public Rectangle GiveUp => Answer(width * 0.5f + 20f * Scale);

    public Rectangle Banner => new(width * 0.5f - 240f * Scale, height - 60f * Scale, 480f * Scale, 60f * Scale);

    /// <summary>What a release at this point presses on the full-screen advertisement, asking or not whether to give up its reward.</summary>
    public AdScreenPress PressAt(Vector2 point, bool askingToGiveUp)
    {
        if (askingToGiveUp)
        {
            if (Contains(KeepWatching, point)) return AdScreenPress.KeepWatching;
            return Contains(GiveUp, point) ? AdScreenPress.GiveUp : AdScreenPress.None;
        }
        return Contains(CloseButton, point) ? AdScreenPress.Close : AdScreenPress.None;
    }

    private Rectangle Answer(float x) => new(x, height * 0.5f + 24f * Scale, 280f * Scale, 64f * Scale);

    // As raylib tests a point against a rectangle: the far edges are outside.
    private static bool Contains(Rectangle area, Vector2 point) =>
        point.X >= area.X && point.X < area.X + area.Width && point.Y >= area.Y && point.Y < area.Y + area.Height;
}
