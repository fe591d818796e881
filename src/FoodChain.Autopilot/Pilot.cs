using System.Numerics;
using FoodChain.Game.Ads;
using FoodChain.Game.Creatures;
using FoodChain.Game.Input;
using FoodChain.Game.Menus;
using FoodChain.Game.Round.RewardRoulette;
using FoodChain.Game.Round;
using FoodChain.Platform.Input;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Autopilot;

/// <summary>
/// A built-in player for balance runs and soak tests. It uses only what a player has: the picture on the screen (the
/// scene's objects and where they are drawn) and the mouse, handed to the engine as the frame's input. It swipes the
/// tutorial away, closes the roulette (or watches its advertisement when they are ready at once), steers toward the most
/// rewarding creature it may eat while keeping clear of the ones that would hurt; at the lose menu it revives when an
/// advertisement is ready, else opens the ranking board and retries; after a win it goes back to the menu, whose swipe
/// starts the next round.
/// </summary>
public sealed class Pilot
{
    private const float ThinkPause = 0.25f;
    private readonly Gestures gestures = new();
    private readonly PushPlanner planner = new();
    private readonly bool watchAdvertisements;
    private float waitSeconds;
    private bool steering;

    public Pilot(bool watchAdvertisements) => this.watchAdvertisements = watchAdvertisements;

    public void BeforeFrame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (gestures.TryNext(out var gesture))
        {
            engine.SetInput(gesture);
            return;
        }
        if (waitSeconds > 0f)
        {
            waitSeconds -= 1f / 60f;
            engine.SetInput(Idle(engine));
            return;
        }
        var player = engine.Scene.FindBehaviour<Player>();
        if (player is null)
        {
            // The main menu: swipe into the stored location.
            if (engine.Scene.FindBehaviour<SwipeDetection>()?.GetComponent<UiRect>() is { } swipe) BeginSwipe(swipe);
            engine.SetInput(Idle(engine));
            return;
        }
        if (HandleMenus(engine, player)) return;
        engine.SetInput(Steer(engine, player));
    }

    private bool HandleMenus(Engine engine, Player player)
    {
        if (Shown(player.TutorialMenu) && engine.Scene.FindBehaviour<TutorialSwipe>()?.GetComponent<UiRect>() is { } tutorial)
        {
            BeginSwipe(tutorial);
            return true;
        }
        if (Shown(player.RouletteMenu) && engine.Scene.FindBehaviour<Roulette>() is { } roulette)
        {
            if (roulette.RouletteOpen)
            {
                engine.SetInput(Idle(engine));
                return true;
            }
            var watch = watchAdvertisements && engine.Ads.IsReady(roulette._rewardedVideo);
            if (Gestures.Find(player.RouletteMenu, watch ? "WatchButton" : "CloseButton") is { } button) BeginTap(button);
            return true;
        }
        if (Shown(player.LoseMenu))
        {
            // Revive when an advertisement is ready, else look at the ranking board and retry from there.
            var revive = engine.Ads.IsReady(Placements.Rewarded) ? Gestures.Find(player.LoseMenu, "WatchAd") : null;
            if ((revive ?? Gestures.Find(player.LoseMenu, "RankingButton")) is { } button) BeginTap(button);
            return true;
        }
        var buttons = engine.Scene.FindBehaviour<ButtonManager>();
        if (Shown(buttons?.RankingMenu))
        {
            if (Gestures.Find(buttons!.RankingMenu, "RetryButton") is { } retry) BeginTap(retry, seconds: 1f);
            return true;
        }
        if (Shown(player.WinMenu))
        {
            if (Gestures.Find(player.WinMenu, "MenuButton") is { } toMenu) BeginTap(toMenu, seconds: 1f);
            return true;
        }
        if (Shown(buttons?.PauseMenu))
        {
            if (Gestures.Find(buttons!.PauseMenu, "PauseSwipeArea") is { } area) BeginSwipe(area);
            return true;
        }
        return false;
    }

    private void BeginTap(UiRect button, float seconds = ThinkPause)
    {
        Begin();
        gestures.Tap(button);
        waitSeconds = seconds;
    }

    private void BeginSwipe(UiRect area)
    {
        Begin();
        gestures.Swipe(area);
    }

    private void Begin()
    {
        steering = false;
        gestures.Clear();
        waitSeconds = ThinkPause;
    }

    private static bool Shown(SceneObject? menu) => menu is { IsDestroyed: false } && menu.ActiveInHierarchy;

    private static InputSnapshot Idle(Engine engine) => InputSnapshot.Mouse(new Vector2(engine.ScreenWidth * 0.5f, engine.ScreenHeight * 0.5f), held: false);

    private InputSnapshot Steer(Engine engine, Player player)
    {
        var camera = engine.Scene.MainCamera;
        var form = player.round.status is >= 1 and <= Forms.Count ? player.forms[player.round.status] : null;
        if (camera is null || form is null) return Idle(engine);
        var here = form.Transform.Position;
        var me = new Vector2(here.X, here.Y);
        var myHalf = (form.GetComponent<ContactBox>()?.Size ?? Vector2.One) * 0.5f;
        var target = planner.Choose(engine.Scene, player.round.status, me, myHalf, ScreenBounds.Of(engine.Scene));
        // A short pointer lead keeps the push gentle; the creature slows as it nears the pointer.
        var pointer = camera.WorldToScreen(new Vector3(me + target, 0f));
        pointer = Vector2.Clamp(pointer, new Vector2(2f, 2f), new Vector2(engine.ScreenWidth - 2f, engine.ScreenHeight * (0.5f + 0.5f * PushPlanner.PointerTop)));
        if (!steering)
        {
            // The first press goes down on the creature itself, clear of every button.
            steering = true;
            planner.Forget();
            return InputSnapshot.Mouse(camera.WorldToScreen(here), held: true);
        }
        return InputSnapshot.Mouse(pointer, held: true);
    }
}
