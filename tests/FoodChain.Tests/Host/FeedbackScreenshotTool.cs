/*
 * Brings a round to a chosen moment without a window, then hands the same engine to WindowHost,
 * which draws some more frames and saves a screenshot. Each case sets its scene up through
 * options, settings and direct calls into the round's behaviours, and picks how many frames the
 * window runs before the picture is taken.
 */
using System.Numerics;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Host;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Host;

/// <summary>
/// Not a check: a way to look at the moments a round tells the player something, in the real window. Set
/// FOODCHAIN_FEEDBACK_SHOTS to a folder and run this under a display; each moment is saved there as a PNG.
/// </summary>
[Collection(HostRunCollection.Name)]
public sealed class FeedbackScreenshotTool
{
    /// <summary>
    /// Skippable, so an ordinary test run without the folder or a display reports these cases as
    /// skipped, not failed.
    /// </summary>
    [SkippableTheory]
    [InlineData("eat")]
    [InlineData("form-change")]
    [InlineData("roulette-result")]
    [InlineData("ad-not-ready")]
    public void SavesTheMoment(string moment)
    {
        var folder = Environment.GetEnvironmentVariable("FOODCHAIN_FEEDBACK_SHOTS");
        Skip.If(string.IsNullOrEmpty(folder) || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "set FOODCHAIN_FEEDBACK_SHOTS and run under a display to save the moments");
        RoundReset.ToProcessStart();
        using var settingsFolder = new TempFolder();
        // These two moments happen at the roulette; the other two need a round already under way,
        // so they start at a given form.
        var roulette = moment is "roulette-result" or "ad-not-ready";
        var options = new HostOptions
        {
            Scene = "Game",
            SettingsPath = settingsFolder.File("settings.json"),
            StartForm = roulette ? null : moment == "form-change" ? 5 : 3,
            Ads = moment == "ad-not-ready" ? AdsMode.Never : AdsMode.Ready,
            Seed = 3,
        };
        var engine = GameStartup.CreateEngine(options);
        // Stored before the first frame, so that the round already finds the value when it starts.
        engine.Settings.SetInt(Player.SwipeOn, roulette ? 4 : 0);
        engine.Frame(1f / 60f);
        // Frames the window runs before the shot; a case raises it when its moment takes longer to
        // show.
        var frames = 12;
        switch (moment)
        {
            case "eat":
                engine.Frame(1f / 60f);
                for (var i = 0; i < 60; i++) engine.Frame(1f / 60f);
                Touch(engine, "Cat");
                break;
            case "form-change":
                for (var i = 0; i < 60; i++) engine.Frame(1f / 60f);
                // The round started at form 5, so reaching form 6's lowest experience makes the
                // change happen during the window's frames.
                ExpScript.exp = Forms.Get(6).LowestExperience;
                frames = 16;
                break;
            case "roulette-result":
                // Reports a rewarded advertisement as watched to the end, without one being shown.
                // The 270 frames, 4.5 seconds at 60 a second, leave time for the result.
                engine.Scene.FindBehaviour<Roulette>()!.OnAdsFinished("Rewarded_Android", ShowResult.Finished);
                frames = 270;
                break;
            case "ad-not-ready":
                engine.Frame(1f / 60f);
                // With advertisements set to Never, asking for one brings up the moment wanted
                // here.
                engine.Scene.FindBehaviour<Roulette>()!.PlayRewardedAd();
                frames = 20;
                break;
        }
        var shot = Path.Combine(folder!, $"{moment}.png");
        new WindowHost().Run(engine, options with { ScreenshotPath = shot, Frames = frames }, new FrameStats(), TextWriter.Null);
        Assert.True(File.Exists(shot));
    }

    /// <summary>
    /// Places a tagged body 0.3 to the right of the player's current form. The contact itself is
    /// left to the engine's physics in the frames that follow.
    /// </summary>
    private static void Touch(Engine engine, string tag)
    {
        var player = engine.Scene.FindBehaviour<Player>()!;
        var creature = engine.Scene.CreateObject($"shot {tag}");
        creature.Tag = tag;
        creature.Transform.Position = player.forms[Player.status]!.Transform.Position + new Vector3(0.3f, 0f, 0f);
        creature.AddComponent<ContactBox>().Size = new Vector2(0.5f, 0.5f);
        creature.AddComponent<Body>();
    }
}
