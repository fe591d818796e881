using FoodChain.Game.Ads;
using System.Numerics;
using FoodChain.Platform.UI;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// The corner an advertisement's close button stands in. Never the top right, where a round's pause button is: a
/// player reaching for the pause when an advertisement appears must not close it.
/// </summary>
public enum AdCloseCorner
{
    TopLeft,
    BottomLeft,
    BottomRight,
}

/// <summary>
/// Where the simulated provider's screens put their parts at one window size, in screen pixels (y down), scaled as the
/// interface is: what the advertisement's screens are drawn at and what a click on them is tested against.
/// </summary>
public readonly struct AdvertisementLayout
{
    private const float CloseSize = 56f;

    private readonly int width;
    private readonly int height;
    private readonly AdCloseCorner corner;

    public AdvertisementLayout(int width, int height, AdCloseCorner corner)
    {
        this.width = width;
        this.height = height;
        this.corner = corner;
        Scale = UiRect.ScaleFor(width, height);
    }

    /// <summary>The interface's scale at this window size; the advertisement's lettering is sized by it too.</summary>
    public float Scale { get; }

    public Rectangle Screen => new(0, 0, width, height);

    public Rectangle Panel => new(width * 0.5f - 420f * Scale, height * 0.5f - 220f * Scale, 840f * Scale, 440f * Scale);

    public Rectangle CloseButton => CloseAt(corner, width, height, Scale);

    /// <summary>The panel of the question asked when a rewarded advertisement is closed early.</summary>
    public Rectangle QuestionPanel => new(width * 0.5f - 340f * Scale, height * 0.5f - 120f * Scale, 680f * Scale, 240f * Scale);

    public Rectangle KeepWatching => Answer(width * 0.5f - 300f * Scale);

    public Rectangle GiveUp => Answer(width * 0.5f + 20f * Scale);

    public Rectangle Banner => new(width * 0.5f - 240f * Scale, height - 60f * Scale, 480f * Scale, 60f * Scale);

    /// <summary>
    /// The corner for an advertisement that appears with the pointer at this place: of the three allowed, the one whose button
    /// lies farthest from it, so a click already on its way lands on nothing.
    /// </summary>
    public static AdCloseCorner AwayFrom(Vector2 place, int width, int height)
    {
        var scale = UiRect.ScaleFor(width, height);
        var best = AdCloseCorner.TopLeft;
        var farthest = -1f;
        for (var candidate = AdCloseCorner.TopLeft; candidate <= AdCloseCorner.BottomRight; candidate++)
        {
            var button = CloseAt(candidate, width, height, scale);
            var distance = Vector2.DistanceSquared(place, new Vector2(button.X + button.Width * 0.5f, button.Y + button.Height * 0.5f));
            if (distance <= farthest) continue;
            (best, farthest) = (candidate, distance);
        }
        return best;
    }

    /// <summary>What a press or release at this point is on, asking or not whether to give up the reward.</summary>
    public AdScreenPress PressAt(Vector2 point, bool askingToGiveUp)
    {
        if (askingToGiveUp)
        {
            if (Contains(KeepWatching, point)) return AdScreenPress.KeepWatching;
            return Contains(GiveUp, point) ? AdScreenPress.GiveUp : AdScreenPress.None;
        }
        return Contains(CloseButton, point) ? AdScreenPress.Close : AdScreenPress.None;
    }

    private static Rectangle CloseAt(AdCloseCorner corner, int width, int height, float scale)
    {
        var size = CloseSize * scale;
        var margin = size * 0.3f;
        var x = corner == AdCloseCorner.BottomRight ? width - size - margin : margin;
        var y = corner == AdCloseCorner.TopLeft ? margin : height - size - margin;
        return new Rectangle(x, y, size, size);
    }

    private Rectangle Answer(float x) => new(x, height * 0.5f + 24f * Scale, 280f * Scale, 64f * Scale);

    // As raylib tests a point against a rectangle: the far edges are outside.
    private static bool Contains(Rectangle area, Vector2 point) =>
        point.X >= area.X && point.X < area.X + area.Width && point.Y >= area.Y && point.Y < area.Y + area.Height;
}
