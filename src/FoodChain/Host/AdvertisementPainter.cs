/*
 * Paints the simulated advertisement's screens as tinted quads from the shared atlas, with
 * lettering from the text painter. Each public draw call builds an AdvertisementLayout from the
 * window size and takes its rectangles from there, so what is drawn matches what presses are
 * tested against, provided the caller passes the corner that AdvertisementHand keeps. Later draws
 * cover earlier ones, so the order of calls within a method decides what stays visible, and each
 * public call ends by flushing the batch. The painter keeps no state of the advertisement:
 * countdown, reward and question are read from the client on each call.
 */
using System.Globalization;
using System.Numerics;
using FoodChain.Game.Ads;
using FoodChain.Game.Art;
using FoodChain.Platform.Ads;
using FoodChain.Platform.UI;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// The simulated provider's own screens, over the game, where <see cref="AdvertisementLayout"/> puts their parts: a
/// full-screen advertisement with its countdown and close button, and the banner strip.
/// </summary>
internal sealed class AdvertisementPainter
{
    /// <summary>
    /// Full alpha, so the game behind is hidden completely; QuestionDim's 150 of 255 instead leaves
    /// the advertisement showing through at about two fifths strength.
    /// </summary>
    private static readonly Color Backdrop = new(20, 16, 36, 255);
    private static readonly Color PanelColour = new(44, 36, 80, 255);
    private static readonly Color CloseColour = new(240, 240, 240, 255);
    private static readonly Color Lettering = new(255, 236, 170, 255);
    private static readonly Color BannerColour = new(30, 30, 30, 230);
    private static readonly Color RewardLettering = new(140, 230, 120, 255);
    private static readonly Color QuestionDim = new(0, 0, 0, 150);
    private static readonly Color KeepColour = new(70, 170, 60, 255);
    private static readonly Color GiveUpColour = new(110, 100, 120, 255);
    private static readonly Color FocusColour = new(41, 97, 242, 255);

    // The pictures' names are made once: formatting them each frame would allocate while the advertisement shows.
    private static readonly string Biggest = GameArt.CreatureName(12);
    private static readonly string Smallest = GameArt.CreatureName(1);

    private readonly PictureAtlas atlas;
    private readonly QuadBatch quads;
    private readonly TextPainter text;
    /// <summary>
    /// Indexed by whole seconds left, so entry 3 reads "Reward in 3 s".
    /// </summary>
    private readonly string[] rewardCountdown = Countdown("Reward in {0} s");
    private readonly string[] endCountdown = Countdown("Ends in {0} s");

    public AdvertisementPainter(PictureAtlas atlas, QuadBatch quads, TextPainter text)
    {
        this.atlas = atlas;
        this.quads = quads;
        this.text = text;
    }

    /// <summary>
    /// The advertisement's screen. An interstitial only counts down to its end; a rewarded one says what it gives and
    /// counts down to the reward, and asks before its reward is given up, the answer the keys chose framed.
    /// </summary>
    public void DrawFullScreen(SimulatedAdsClient ads, RewardedOffer offer, AdCloseCorner corner, AdScreenPress chosenAnswer, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(ads);
        // Needed for an interstitial too, although its texts are read only for a rewarded
        // advertisement or while the question is up.
        ArgumentNullException.ThrowIfNull(offer);
        var layout = new AdvertisementLayout(width, height, corner);
        // Offsets and letter sizes are multiplied by the scale that sizes the panel, so they keep
        // their places in it: at scale 0.5 the panel is 420 by 220 pixels and the title sits 24
        // below its top.
        var scale = layout.Scale;
        Fill(layout.Screen, Backdrop);
        var panel = layout.Panel;
        Fill(panel, PanelColour);
        text.Draw("ADVERTISEMENT", width * 0.5f, panel.Y + 48f * scale, 32f * scale, TextAlign.Centre, Lettering);
        DrawPictureCentred(Biggest, new Vector2(width * 0.5f - 200f * scale, height * 0.5f), 180f * scale);
        DrawPictureCentred(Smallest, new Vector2(width * 0.5f + 200f * scale, height * 0.5f + 40f * scale), 90f * scale);
        text.Draw("Grow from Noob to Golem!", width * 0.5f, panel.Y + panel.Height - 96f * scale, 24f * scale, TextAlign.Centre, Color.White);
        var rewarded = ads.IsShowingRewarded;
        if (rewarded) text.Draw(offer.Promise, width * 0.5f, panel.Y + 88f * scale, 16f * scale, TextAlign.Centre, RewardLettering);
        // Rounds up, so 4.2 seconds left reads as 5 and 0 appears only when no time remains. The
        // limits keep the index inside the countdown arrays: a length of 5.5 would round up to 6,
        // while the last entry is 5.
        var seconds = Math.Min((int)MathF.Ceiling(Math.Max(0f, ads.ShowingSecondsLeft)), (int)SimulatedAdsClient.AdLengthSeconds);
        var line = ads.IsFinishedWatching
            ? rewarded ? "Reward earned! Close to collect it." : "Close to go back to the game."
            : rewarded ? rewardCountdown[seconds] : endCountdown[seconds];
        text.Draw(line, width * 0.5f, panel.Y + panel.Height - 48f * scale, 16f * scale, TextAlign.Centre, Lettering);

        var close = layout.CloseButton;
        Fill(close, CloseColour);
        DrawPictureCentred(PictureNames.Close, new Vector2(close.X + close.Width * 0.5f, close.Y + close.Height * 0.5f), close.Width * 0.6f);
        // Drawn last to lie over the panel and the close button, which PressAt ignores while the
        // question is asked.
        if (ads.IsAskingToGiveUp) DrawGiveUpQuestion(offer, layout, chosenAnswer, width);
        quads.Flush();
    }

    private void DrawGiveUpQuestion(RewardedOffer offer, in AdvertisementLayout layout, AdScreenPress chosenAnswer, int width)
    {
        var scale = layout.Scale;
        Fill(layout.Screen, QuestionDim);
        var panel = layout.QuestionPanel;
        Fill(panel, PanelColour);
        text.Draw(offer.Question, width * 0.5f, panel.Y + 48f * scale, 32f * scale, TextAlign.Centre, Color.White);
        text.Draw("The reward needs the whole advertisement.", width * 0.5f, panel.Y + 96f * scale, 16f * scale, TextAlign.Centre, Lettering);
        var keep = layout.KeepWatching;
        var giveUp = layout.GiveUp;
        // Any value other than GiveUp frames the keep-watching answer.
        var chosen = chosenAnswer == AdScreenPress.GiveUp ? giveUp : keep;
        var margin = 6f * scale;
        // The frame is a larger rectangle filled before the answers, which then cover its middle
        // and leave a border of 6 scaled pixels; filled after them, it would hide the chosen
        // answer.
        Fill(new Rectangle(chosen.X - margin, chosen.Y - margin, chosen.Width + margin * 2f, chosen.Height + margin * 2f), FocusColour);
        Fill(keep, KeepColour);
        text.Draw("KEEP WATCHING", keep.X + keep.Width * 0.5f, keep.Y + keep.Height * 0.5f, 24f * scale, TextAlign.Centre, Color.White);
        Fill(giveUp, GiveUpColour);
        text.Draw("GIVE UP", giveUp.X + giveUp.Width * 0.5f, giveUp.Y + giveUp.Height * 0.5f, 24f * scale, TextAlign.Centre, Color.White);
    }

    public void DrawBanner(int width, int height)
    {
        // The banner's rectangle does not depend on the corner, so the default one will do.
        var layout = new AdvertisementLayout(width, height, default);
        var scale = layout.Scale;
        var strip = layout.Banner;
        Fill(strip, BannerColour);
        DrawPictureCentred(PictureNames.AdVideo, new Vector2(strip.X + 36f * scale, strip.Y + strip.Height * 0.5f), 40f * scale);
        // Shifted 20 scaled pixels right of centre to leave room for the picture, which spans 16
        // to 56 from the strip's left edge.
        text.Draw("Banner advertisement", strip.X + strip.Width * 0.5f + 20f * scale, strip.Y + strip.Height * 0.5f, 16f * scale, TextAlign.Centre, Color.White);
        quads.Flush();
    }

    private void DrawPictureCentred(string name, Vector2 centre, float width)
    {
        // A name the atlas lacks draws nothing, and the rest of the screen still appears.
        if (atlas.Find(name) is not { } found) return;
        var (picture, source) = found;
        // Keeps the picture's proportions: one of 32 by 16 drawn 180 wide becomes 90 high.
        // Multiplying by the float width first avoids whole-number division.
        var height = width * picture.Height / picture.Width;
        quads.Draw(atlas.Texture, source, new Rectangle(centre.X - width * 0.5f, centre.Y - height * 0.5f, width, height), default, 0f, Color.White);
    }

    /// <summary>A plain rectangle from the atlas's white pixel, so it is drawn with the rest of the frame.</summary>
    private void Fill(Rectangle area, Color colour) => quads.Draw(atlas.Texture, atlas.White, area, default, 0f, colour);

    /// <summary>The countdown's line for each whole second left, made once.</summary>
    private static string[] Countdown(string format)
    {
        // One more than the whole seconds, because both 0 and the full length need a line: a
        // length of 5 gives six texts, 0 to 5.
        var texts = new string[(int)SimulatedAdsClient.AdLengthSeconds + 1];
        for (var i = 0; i < texts.Length; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, format, i);
        return texts;
    }
}
