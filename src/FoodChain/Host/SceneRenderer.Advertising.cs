using FoodChain.Game.Art;
using System.Globalization;
using System.Numerics;
using FoodChain.Platform.Ads;
using FoodChain.Platform.UI;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>The simulated provider's own screens: a full-screen advertisement with its countdown and close button, and the banner strip.</summary>
public sealed partial class SceneRenderer
{
    private static readonly Color AdBackdrop = new(20, 16, 36, 255);
    private static readonly Color AdPanel = new(44, 36, 80, 255);
    private static readonly Color AdText = new(255, 236, 170, 255);
    private static readonly Color BannerColour = new(30, 30, 30, 230);
    private readonly string[] countdownTexts = BuildCountdownTexts();

    /// <summary>Where the close button of the full-screen advertisement is, in screen pixels (y down).</summary>
    public static Rectangle AdCloseButton(int width, int height)
    {
        var size = 56f * Scale(height);
        return new Rectangle(width - size * 1.3f, size * 0.3f, size, size);
    }

    public void DrawAdvertisement(SimulatedAdsClient ads, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(ads);
        var scale = Scale(height);
        Fill(new Rectangle(0, 0, width, height), AdBackdrop);
        var panel = new Rectangle(width * 0.5f - 420f * scale, height * 0.5f - 220f * scale, 840f * scale, 440f * scale);
        Fill(panel, AdPanel);
        text.Draw("ADVERTISEMENT", width * 0.5f, panel.Y + 48f * scale, 32f * scale, TextAlign.Centre, AdText);
        DrawPictureCentred("creature12", new Vector2(width * 0.5f - 200f * scale, height * 0.5f), 180f * scale);
        DrawPictureCentred("creature1", new Vector2(width * 0.5f + 200f * scale, height * 0.5f + 40f * scale), 90f * scale);
        text.Draw("Grow from Noob to Golem!", width * 0.5f, panel.Y + panel.Height - 96f * scale, 24f * scale, TextAlign.Centre, Color.White);
        var seconds = (int)MathF.Ceiling(Math.Max(0f, ads.ShowingSecondsLeft));
        var line = ads.IsFinishedWatching ? "Thanks for watching! Close to go on." : countdownTexts[Math.Min(seconds, countdownTexts.Length - 1)];
        text.Draw(line, width * 0.5f, panel.Y + panel.Height - 48f * scale, 16f * scale, TextAlign.Centre, AdText);

        var close = AdCloseButton(width, height);
        Fill(close, new Color(240, 240, 240, 255));
        DrawPictureCentred(PictureNames.Close, new Vector2(close.X + close.Width * 0.5f, close.Y + close.Height * 0.5f), close.Width * 0.6f);
    }

    public void DrawBanner(int width, int height)
    {
        var scale = Scale(height);
        var strip = new Rectangle(width * 0.5f - 240f * scale, height - 60f * scale, 480f * scale, 60f * scale);
        Fill(strip, BannerColour);
        DrawPictureCentred(PictureNames.AdVideo, new Vector2(strip.X + 36f * scale, strip.Y + strip.Height * 0.5f), 40f * scale);
        text.Draw("Banner advertisement", strip.X + strip.Width * 0.5f + 20f * scale, strip.Y + strip.Height * 0.5f, 16f * scale, TextAlign.Centre, Color.White);
    }

    private void DrawPictureCentred(string name, Vector2 centre, float width)
    {
        if (atlas.Find(name) is not { } found) return;
        var (picture, source) = found;
        var height = width * picture.Height / picture.Width;
        quads.Draw(atlas.Texture, source, new Rectangle(centre.X - width * 0.5f, centre.Y - height * 0.5f, width, height), default, 0f, Color.White);
    }

    /// <summary>A plain rectangle from the atlas's white pixel, so it batches with the rest of the frame.</summary>
    private void Fill(Rectangle area, Color colour) => quads.Draw(atlas.Texture, atlas.White, area, default, 0f, colour);

    private static float Scale(int height) => Math.Max(1, height) / UiRect.ReferenceHeight;

    private static string[] BuildCountdownTexts()
    {
        var texts = new string[(int)SimulatedAdsClient.AdLengthSeconds + 1];
        for (var i = 0; i < texts.Length; i++) texts[i] = string.Create(CultureInfo.InvariantCulture, $"Your reward in {i} s");
        return texts;
    }
}
