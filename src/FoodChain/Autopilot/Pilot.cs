using System.Numerics;
using FoodChain.Game.Creatures;
using FoodChain.Game.Input;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Input;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Autopilot;

/// <summary>
/// A built-in player for balance runs and soak tests. It uses only what a player has: the picture on the screen (the
/// scene's objects and where they are drawn) and the mouse, handed to the engine as the frame's input. It swipes the
/// tutorial away, closes the roulette (or watches its advertisement when they are ready at once), steers toward the most
/// rewarding creature it may eat while keeping clear of the ones that would hurt, and retries after a loss.
/// </summary>
public sealed class Pilot
{
    private const float ThinkPause = 0.25f;
    private readonly Gestures gestures = new();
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
            engine.SetInput(Idle(engine));
            return;
        }
        if (HandleMenus(engine, player)) return;
        engine.SetInput(Steer(engine, player));
    }

    private bool HandleMenus(Engine engine, Player player)
    {
        if (Shown(player.TutorialMenu) && engine.Scene.FindBehaviour<TutorialSwipe>()?.GetComponent<FoodChain.Platform.UI.UiRect>() is { } tutorial)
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
            var revive = watchAdvertisements && engine.Ads.IsReady("Rewarded_Android") ? Gestures.Find(player.LoseMenu, "WatchAd") : null;
            if ((revive ?? Gestures.Find(player.LoseMenu, "RetryButton")) is { } button) BeginTap(button);
            return true;
        }
        if (Shown(player.WinMenu))
        {
            if (Gestures.Find(player.WinMenu, "RetryButton") is { } button) BeginTap(button);
            return true;
        }
        return false;
    }

    private void BeginTap(FoodChain.Platform.UI.UiRect button)
    {
        Begin();
        gestures.Tap(button);
    }

    private void BeginSwipe(FoodChain.Platform.UI.UiRect area)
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
        var form = Player.status is >= 1 and <= Forms.Count ? player.forms[Player.status] : null;
        if (camera is null || form is null) return Idle(engine);
        var here = form.Transform.Position;
        var me = new Vector2(here.X, here.Y);
        var myReach = (form.GetComponent<ContactBox>()?.Size.X ?? 1f) * 0.5f;
        var target = ChooseDirection(engine.Scene, me, myReach, ScreenBounds.Of(engine.Scene));
        // A short pointer lead keeps the push gentle; the creature slows as it nears the pointer.
        var pointer = camera.WorldToScreen(new Vector3(me + target, 0f));
        pointer = Vector2.Clamp(pointer, new Vector2(2f, 2f), new Vector2(engine.ScreenWidth - 2f, engine.ScreenHeight * 0.85f));
        if (!steering)
        {
            // The first press goes down on the creature itself, clear of every button.
            steering = true;
            return InputSnapshot.Mouse(camera.WorldToScreen(here), held: true);
        }
        return InputSnapshot.Mouse(pointer, held: true);
    }

    /// <summary>Where to push, relative to the player: toward food worth the trip, away from what would hurt.</summary>
    private static Vector2 ChooseDirection(Scene scene, Vector2 me, float myReach, Vector2 bounds)
    {
        var bestScore = 0f;
        var food = Vector2.Zero;
        var away = Vector2.Zero;
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var creature = objects[i];
            if (creature.IsDestroyed || creature.Parent is not null) continue;
            var kind = Forms.KindOf(creature.Tag);
            if (kind == 0 || creature.GetComponent<ContactBox>() is not { } box || !creature.ActiveSelf) continue;
            var p = creature.Transform.Position;
            var offset = new Vector2(p.X, p.Y) - me;
            if (MathF.Abs(p.X) > bounds.X + 0.5f) continue; // not on the screen yet
            var distance = offset.Length();
            var reach = myReach + box.Size.X * 0.5f;
            if (kind > Player.status)
            {
                var danger = reach + 1.2f + bounds.Y * 0.12f;
                if (distance < danger) away -= Vector2.Normalize(offset + new Vector2(1e-4f, 0f)) * (danger - distance) / danger * 4f;
                continue;
            }
            var worth = Kinds.Get(kind).Reward(1) / (0.5f + distance);
            if (worth <= bestScore) continue;
            bestScore = worth;
            food = offset;
        }
        var towardFood = food == Vector2.Zero ? -me * 0.3f : Vector2.Normalize(food) * MathF.Min(food.Length(), 1.5f);
        var push = towardFood + away;
        var length = push.Length();
        return length > 2.5f ? push / length * 2.5f : push;
    }
}
