/*
 * Stages ten moments of a round and has the real window save a picture of each. Run builds a fresh
 * engine per moment, steps it one frame and passes it to Prepare, which plays on without a window
 * and then sets the round's state, shows an ad or calls a behaviour. Prepare returns how many
 * frames the window runs before the picture, so staging and count must be changed together. A
 * non-zero code from the window ends the run.
 */
using System.Numerics;
using FoodChain.Game.Ads;
using FoodChain.Game.Menus;
using FoodChain.Game.Round.RewardRoulette;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Host;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;

namespace FoodChain.Balance.Tools;

/// <summary>Saves the moments a round tells the player something, as the real window draws them; needs a display.</summary>
public static class FeedbackScreenshotsCommand
{
    public const string Verb = "feedback-screenshots";

    /// <summary>
    /// Staging steps a sixtieth of a second at a time, so frames divided by 60 are game seconds: 60
    /// * 95 frames play 95 seconds.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Each name is both the picture's file name and the case Prepare looks for; lose and
    /// lose-again have no case and take the default, as a misspelt name would.
    /// </summary>
    private static readonly string[] Moments = ["eat", "form-change", "roulette-result", "ad-not-ready", "lose", "lose-again", "win",
        "ad-interstitial", "ad-rewarded", "ad-give-up"];

    /// <summary>0 when every moment was saved; 1 when the window could not be made.</summary>
    public static int Run(string folder, TextWriter error)
    {
        Directory.CreateDirectory(folder);
        foreach (var moment in Moments)
        {
            var roulette = moment is "roulette-result" or "ad-not-ready";
            var options = new HostOptions
            {
                Scene = "Game",
                // Form 5 to 6 has no interstitial in between to hide the change.
                StartForm = roulette ? null : moment == "form-change" ? 5 : 3,
                Ads = moment is "ad-not-ready" or "win" ? AdsMode.Never : AdsMode.Ready,
                Seed = 3,
            };
            // Made anew for each moment, so a best recorded in one staged round cannot show in the
            // next picture.
            var settings = SettingsStore.InMemory();
            // A player with a few rounds behind them, so the summaries have bests to show.
            settings.SetInt(SettingsKeys.BestForm[1].Name, 7);
            settings.SetInt(SettingsKeys.MostEaten[1].Name, 64);
            var engine = GameStartup.CreateEngine(options, settings);
            engine.Settings.SetInt(Player.SwipeOn, roulette ? 4 : 0);
            engine.Frame(Frame);
            var frames = Prepare(engine, moment);
            var shot = Path.Combine(folder, $"{moment}.png");
            var code = new WindowHost().Run(engine, options with { ScreenshotPath = shot, Frames = frames }, new FrameStats(), error);
            if (code != 0) return code;
        }
        return 0;
    }

    /// <summary>Brings the round to just before the moment; the window frames that then pass until the picture.</summary>
    private static int Prepare(Engine engine, string moment)
    {
        switch (moment)
        {
            case "eat":
                Run(engine, 60);
                Touch(engine, "Cat");
                return 12;
            case "form-change":
                Run(engine, 60);
                // Only the experience is written here; the change of form itself is left to the
                // window's frames, 16 of them before the picture.
                RoundOf(engine).exp = Forms.Get(6).LowestExperience;
                return 16;
            case "roulette-result":
                engine.Scene.FindBehaviour<Roulette>()!.OnAdsFinished("Rewarded_Android", ShowResult.Finished);
                return 270;
            case "ad-not-ready":
                Run(engine, 1);
                engine.Scene.FindBehaviour<Roulette>()!.PlayRewardedAd();
                return 20;
            case "ad-interstitial":
                Run(engine, 30);
                engine.Ads.Show(Placements.Interstitial);
                return 40;
            case "ad-rewarded" or "ad-give-up":
                PlayUntouched(engine, 60);
                RoundOf(engine).heart = 0;
                Run(engine, 30);
                engine.Ads.Show(Placements.Rewarded);
                // The close is asked for before the ad has had a single frame; the cast throws if
                // the engine holds another kind of client.
                if (moment == "ad-give-up") ((SimulatedAdsClient)engine.Ads).RequestClose();
                return 40;
            case "win":
                PlayUntouched(engine, 60 * 95);
                RoundOf(engine).Counter = 71;
                RoundOf(engine).exp = Forms.Get(Forms.Count).LowestExperience;
                // One frame at the last form's lowest experience comes first, so the round reaches
                // that form before its experience passes the top.
                Run(engine, 1);
                RoundOf(engine).exp = Forms.TopExperience + 1;
                return 10;
            default:
                PlayUntouched(engine, 60 * 40);
                RoundOf(engine).Counter = 23;
                // Must come before the hearts are set to zero, so that the loss pictured is one
                // that follows WatchAD.
                if (moment == "lose-again") engine.Scene.FindBehaviour<ButtonManager>()!.WatchAD();
                RoundOf(engine).heart = 0;
                return 40;
        }
    }

    /// <summary>Plays on with the creatures unable to touch the player, so nothing ends the round early.</summary>
    private static void PlayUntouched(Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Set again before each frame, so if the round clears the flag during a frame, the
            // next one is still covered.
            RoundOf(engine).DamageLevelUp = true;
            engine.Frame(Frame);
        }
        RoundOf(engine).DamageLevelUp = false;
    }

    private static void Run(Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++) engine.Frame(Frame);
    }

    /// <summary>
    /// Puts a bare object with the creature's tag, a contact box and a body 0.3 to the right of the
    /// player's current form; the contact itself waits for the next frames.
    /// </summary>
    private static void Touch(Engine engine, string tag)
    {
        var player = engine.Scene.FindBehaviour<Player>()!;
        var creature = engine.Scene.CreateObject($"shot {tag}");
        creature.Tag = tag;
        creature.Transform.Position = player.forms[RoundOf(engine).status]!.Transform.Position + new Vector3(0.3f, 0f, 0f);
        creature.AddComponent<ContactBox>().Size = new Vector2(0.5f, 0.5f);
        creature.AddComponent<Body>();
    }

    private static RoundState RoundOf(Engine engine) => GameSession.Of(engine).Round!;
}
