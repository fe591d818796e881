using System.Numerics;
using FoodChain.Game.Observation;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Autopilot;

/// <summary>
/// A built-in player for balance runs and soak tests. It knows the game only as a player does: from the screen, as the
/// game's <see cref="ScreenObservation"/> tells it (the menu shown and its buttons, its own creature and the others
/// on the field), and it plays only with the mouse, handed to the engine as the frame's input. It swipes the tutorial
/// away, closes the roulette (or watches its advertisement when they are ready at once), steers toward the most
/// rewarding creature it may eat while keeping clear of the ones that would hurt; at the lose menu it revives when the
/// revive button shows an advertisement ready, else opens the ranking board and retries; after a win it goes back to
/// the menu, whose swipe starts the next round.
/// </summary>
public sealed class Pilot
{
    private const float ThinkPause = 0.25f;
    private readonly ScreenObservation view = new();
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
            // While it thinks, the screen it last looked at does.
            waitSeconds -= 1f / 60f;
            engine.SetInput(Idle());
            return;
        }
        view.Look(engine);
        if (!view.InRound)
        {
            // The main menu: swipe into the stored location.
            if (view.Menu == ShownMenu.Main && view.TryFindButton("SwipeArea", out var swipe)) BeginSwipe(swipe.Area);
            engine.SetInput(Idle());
            return;
        }
        if (HandleMenus(engine)) return;
        engine.SetInput(Steer());
    }

    private bool HandleMenus(Engine engine)
    {
        switch (view.Menu)
        {
            case ShownMenu.Tutorial:
                if (view.TryFindButton("TutorialSwipeArea", out var tutorial)) BeginSwipe(tutorial.Area);
                return true;
            case ShownMenu.Roulette:
                if (view.RouletteSpinning)
                {
                    engine.SetInput(Idle());
                    return true;
                }
                var watch = watchAdvertisements && view.TryFindButton("WatchButton", out var offer) && offer.AdvertisementReady;
                if (view.TryFindButton(watch ? "WatchButton" : "CloseButton", out var choice)) BeginTap(choice.Area);
                return true;
            case ShownMenu.Lose:
                // Revive when an advertisement is ready, else look at the ranking board and retry from there.
                if (view.TryFindButton("WatchAd", out var revive) && revive.AdvertisementReady) BeginTap(revive.Area);
                else if (view.TryFindButton("RankingButton", out var ranking)) BeginTap(ranking.Area);
                return true;
            case ShownMenu.Ranking:
                if (view.TryFindButton("RetryButton", out var retry)) BeginTap(retry.Area, seconds: 1f);
                return true;
            case ShownMenu.Win:
                if (view.TryFindButton("MenuButton", out var toMenu)) BeginTap(toMenu.Area, seconds: 1f);
                return true;
            case ShownMenu.Pause:
                if (view.TryFindButton("PauseSwipeArea", out var area)) BeginSwipe(area.Area);
                return true;
            default:
                return false;
        }
    }

    private void BeginTap(ScreenRect button, float seconds = ThinkPause)
    {
        Begin();
        gestures.Tap(button);
        waitSeconds = seconds;
    }

    private void BeginSwipe(ScreenRect area)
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

    private InputSnapshot Idle() => InputSnapshot.Mouse(view.ScreenSize * 0.5f, held: false);

    private InputSnapshot Steer()
    {
        if (!view.SeesPlayer) return Idle();
        var me = view.Player.Place;
        var target = planner.Choose(view, me, view.Player.Half);
        // The planned point lies inside the room the creature is kept in, so on the screen.
        var screen = view.ScreenSize;
        var pointer = Vector2.Clamp(view.ToScreen(me + target), new Vector2(2f, 2f), new Vector2(screen.X - 2f, screen.Y - 2f));
        if (!steering)
        {
            // The first press goes down on the creature itself, clear of every button.
            steering = true;
            planner.Forget();
            return InputSnapshot.Mouse(view.ToScreen(me), held: true);
        }
        return InputSnapshot.Mouse(pointer, held: true);
    }
}
