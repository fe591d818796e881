/*
 * Lays out, paints and hit-tests the simulated advertisement screens. The static rectangle methods
 * hold the layout, and both the painting and AdPressAt read the close and answer buttons from
 * them, so what is seen and what can be pressed stay together as long as both get the same width
 * and height. Painting goes through the atlas, quad batch and text painter that the renderer also
 * uses for the scene, back to front, and each public drawing method flushes the batch before it
 * returns. The advertisement's state is only read here: AdPressAt names the press and leaves
 * acting on it to its caller.
 */
using FoodChain.Game.Ads;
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
    private static readonly Color AdPanelColour = new(44, 36, 80, 255);
    private static readonly Color AdText = new(255, 236, 170, 255);
    private static readonly Color BannerColour = new(30, 30, 30, 230);
    private static readonly Color RewardText = new(140, 230, 120, 255);
    /// <summary>
    /// Alpha 150 of 255 covers about 59%, so the advertisement stays visible, darkened, behind the
    /// question.
    /// </summary>
    private static readonly Color QuestionDim = new(0, 0, 0, 150);
    private static readonly Color KeepColour = new(70, 170, 60, 255);
    private static readonly Color GiveUpColour = new(110, 100, 120, 255);
    private readonly string[] rewardCountdown = Countdown("Reward in {0} s");
    private readonly string[] endCountdown = Countdown("Ends in {0} s");

    /// <summary>Where the close button of the full-screen advertisement is, in screen pixels (y down).</summary>
    public static Rectangle AdCloseButton(int width, int height)
    {
        var size = 56f * Scale(width, height);
        // The left edge is 1.3 sizes in from the right, which leaves a 0.3 gap beside the button
        // equal to the one above it. At scale 1 that is a 56 pixel button, 16.8 pixels from both
        // edges.
        return new Rectangle(width - size * 1.3f, size * 0.3f, size, size);
    }

    /// <summary>Where the full-screen advertisement's panel is, in screen pixels (y down).</summary>
    public static Rectangle AdPanel(int width, int height)
    {
        var scale = Scale(width, height);
        return new Rectangle(width * 0.5f - 420f * scale, height * 0.5f - 220f * scale, 840f * scale, 440f * scale);
    }

    /// <summary>Where the banner strip is, in screen pixels (y down).</summary>
    public static Rectangle BannerStrip(int width, int height)
    {
        var scale = Scale(width, height);
        return new Rectangle(width * 0.5f - 240f * scale, height - 60f * scale, 480f * scale, 60f * scale);
    }

    /// <summary>The two answers of the question asked when a rewarded advertisement is closed early (y down).</summary>
    public static (Rectangle KeepWatching, Rectangle GiveUp) AdAnswerButtons(int width, int height)
    {
        var scale = Scale(width, height);
        var size = new Vector2(280f, 64f) * scale;
        var y = height * 0.5f + 24f * scale;
        // Measured from the middle at scale 1, the left button runs from -300 to -20 and the right
        // one from 20 to 300. The 40 pixel gap between them belongs to neither, so a release there
        // gives None.
        return (new Rectangle(width * 0.5f - 300f * scale, y, size.X, size.Y), new Rectangle(width * 0.5f + 20f * scale, y, size.X, size.Y));
    }

    /// <summary>What a release at this point presses on the advertisement's screen.</summary>
    public static AdScreenPress AdPressAt(SimulatedAdsClient ads, Vector2 point, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(ads);
        if (!ads.IsShowingFullScreen) return AdScreenPress.None;
        // While the question is up only its two answers count; the close button is still painted
        // under the dimming but can't be pressed.
        if (ads.IsAskingToGiveUp)
        {
            var (keep, giveUp) = AdAnswerButtons(width, height);
            if (Raylib.CheckCollisionPointRec(point, keep)) return AdScreenPress.KeepWatching;
            return Raylib.CheckCollisionPointRec(point, giveUp) ? AdScreenPress.GiveUp : AdScreenPress.None;
        }
        return Raylib.CheckCollisionPointRec(point, AdCloseButton(width, height)) ? AdScreenPress.Close : AdScreenPress.None;
    }

    /// <summary>
    /// The advertisement's screen. An interstitial only counts down to its end; a rewarded one says what it gives and
    /// counts down to the reward, and asks before its reward is given up.
    /// </summary>
    public void DrawAdvertisement(SimulatedAdsClient ads, RewardedOffer offer, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(ads);
        ArgumentNullException.ThrowIfNull(offer);
        var scale = Scale(width, height);
        Fill(new Rectangle(0, 0, width, height), AdBackdrop);
        var panel = AdPanel(width, height);
        Fill(panel, AdPanelColour);
        text.Draw("ADVERTISEMENT", width * 0.5f, panel.Y + 48f * scale, 32f * scale, TextAlign.Centre, AdText);
        DrawPictureCentred(GameArt.CreatureName(12), new Vector2(width * 0.5f - 200f * scale, height * 0.5f), 180f * scale);
        DrawPictureCentred(GameArt.CreatureName(1), new Vector2(width * 0.5f + 200f * scale, height * 0.5f + 40f * scale), 90f * scale);
        text.Draw("Grow from Noob to Golem!", width * 0.5f, panel.Y + panel.Height - 96f * scale, 24f * scale, TextAlign.Centre, Color.White);
        var rewarded = ads.IsShowingRewarded;
        if (rewarded) text.Draw(offer.Promise, width * 0.5f, panel.Y + 88f * scale, 16f * scale, TextAlign.Centre, RewardText);
        // Rounding up keeps a started second on show: 4.2 s left reads as 5, and 0 appears only
        // when no time is left. The two limits keep the value between 0 and the advertisement's
        // whole length, which are the first and last indexes of the countdown arrays.
        var seconds = Math.Min((int)MathF.Ceiling(Math.Max(0f, ads.ShowingSecondsLeft)), (int)SimulatedAdsClient.AdLengthSeconds);
        // Finished watching is tested first, so the closing line replaces the countdown whatever
        // seconds holds.
        var line = ads.IsFinishedWatching
            ? rewarded ? "Reward earned! Close to collect it." : "Close to go back to the game."
            : rewarded ? rewardCountdown[seconds] : endCountdown[seconds];
        text.Draw(line, width * 0.5f, panel.Y + panel.Height - 48f * scale, 16f * scale, TextAlign.Centre, AdText);

        var close = AdCloseButton(width, height);
        Fill(close, new Color(240, 240, 240, 255));
        DrawPictureCentred(PictureNames.Close, new Vector2(close.X + close.Width * 0.5f, close.Y + close.Height * 0.5f), close.Width * 0.6f);
        // Comes after everything else so that its dimming also covers the close button, in step
        // with AdPressAt ignoring that button.
        if (ads.IsAskingToGiveUp) DrawGiveUpQuestion(offer, width, height, scale);
        // Draw flushes only what it gathered itself, so the quads added here need their own flush
        // to reach the screen.
        quads.Flush();
    }

    private void DrawGiveUpQuestion(RewardedOffer offer, int width, int height, float scale)
    {
        Fill(new Rectangle(0, 0, width, height), QuestionDim);
        // The panel reaches 120 units below the middle and the answer buttons end at 24 + 64 = 88,
        // which leaves a margin of 32. Moving or enlarging either means checking the other,
        // because the buttons are placed from the screen and not from this panel.
        var panel = new Rectangle(width * 0.5f - 340f * scale, height * 0.5f - 120f * scale, 680f * scale, 240f * scale);
        Fill(panel, AdPanelColour);
        text.Draw(offer.Question, width * 0.5f, panel.Y + 48f * scale, 32f * scale, TextAlign.Centre, Color.White);
        text.Draw("The reward needs the whole advertisement.", width * 0.5f, panel.Y + 96f * scale, 16f * scale, TextAlign.Centre, AdText);
        var (keep, giveUp) = AdAnswerButtons(width, height);
        Fill(keep, KeepColour);
        text.Draw("KEEP WATCHING", keep.X + keep.Width * 0.5f, keep.Y + keep.Height * 0.5f, 24f * scale, TextAlign.Centre, Color.White);
        Fill(giveUp, GiveUpColour);
        text.Draw("GIVE UP", giveUp.X + giveUp.Width * 0.5f, giveUp.Y + giveUp.Height * 0.5f, 24f * scale, TextAlign.Centre, Color.White);
    }

    public void DrawBanner(int width, int height)
    {
        var scale = Scale(width, height);
        var strip = BannerStrip(width, height);
        Fill(strip, BannerColour);
        DrawPictureCentred(PictureNames.AdVideo, new Vector2(strip.X + 36f * scale, strip.Y + strip.Height * 0.5f), 40f * scale);
        // The icon takes up 16 to 56 units from the strip's left edge, so the text is centred 20
        // units right of the middle to balance it.
        text.Draw("Banner advertisement", strip.X + strip.Width * 0.5f + 20f * scale, strip.Y + strip.Height * 0.5f, 16f * scale, TextAlign.Centre, Color.White);
        quads.Flush();
    }

    private void DrawPictureCentred(string name, Vector2 centre, float width)
    {
        // A name the atlas can't find draws nothing, and the rest of the screen is painted as
        // usual.
        if (atlas.Find(name) is not { } found) return;
        var (picture, source) = found;
        // The height follows from the picture's own proportions: a 100 by 50 picture drawn 40 wide
        // comes out 20 high.
        var height = width * picture.Height / picture.Width;
        quads.Draw(atlas.Texture, source, new Rectangle(centre.X - width * 0.5f, centre.Y - height * 0.5f, width, height), default, 0f, Color.White);
    }

    /// <summary>A plain rectangle from the atlas's white pixel, so it is drawn with the rest of the frame.</summary>
    private void Fill(Rectangle area, Color colour) => quads.Draw(atlas.Texture, atlas.White, area, default, 0f, colour);

    private static float Scale(int width, int height) => UiRect.ScaleFor(width, height);

    /// <summary>The countdown's line for each whole second left, made once.</summary>
    private static string[] Countdown(string format)
    {
        // One entry more than the length in seconds, because both 0 and the full length are looked
        // up.
        var texts = new string[(int)SimulatedAdsClient.AdLengthSeconds + 1];
        for (var i = 0; i < texts.Length; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, format, i);
        return texts;
    }
}
