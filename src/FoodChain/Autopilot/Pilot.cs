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
/// rewarding creature it may eat while keeping clear of the ones that would hurt; at the lose menu it revives when an
/// advertisement is ready, else opens the ranking board and retries; after a win it goes back to the menu, whose swipe
/// starts the next round.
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
            // The main menu: swipe into the stored location.
            if (engine.Scene.FindBehaviour<SwipeDetection>()?.GetComponent<FoodChain.Platform.UI.UiRect>() is { } swipe) BeginSwipe(swipe);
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
            // Revive when an advertisement is ready, else look at the ranking board and retry from there.
            var revive = engine.Ads.IsReady("Rewarded_Android") ? Gestures.Find(player.LoseMenu, "WatchAd") : null;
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

    private void BeginTap(FoodChain.Platform.UI.UiRect button, float seconds = ThinkPause)
    {
        Begin();
        gestures.Tap(button);
        waitSeconds = seconds;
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
        var myHalf = (form.GetComponent<ContactBox>()?.Size ?? Vector2.One) * 0.5f;
        var target = ChooseDirection(engine.Scene, me, myHalf, ScreenBounds.Of(engine.Scene));
        // A short pointer lead keeps the push gentle; the creature slows as it nears the pointer.
        var pointer = camera.WorldToScreen(new Vector3(me + target, 0f));
        pointer = Vector2.Clamp(pointer, new Vector2(2f, 2f), new Vector2(engine.ScreenWidth - 2f, engine.ScreenHeight * (0.5f + 0.5f * PointerTop)));
        if (!steering)
        {
            // The first press goes down on the creature itself, clear of every button.
            steering = true;
            return InputSnapshot.Mouse(camera.WorldToScreen(here), held: true);
        }
        return InputSnapshot.Mouse(pointer, held: true);
    }

    /// <summary>
    /// Where to put the pointer, relative to the player. Every candidate push (sixteen directions at three lengths, or
    /// none) is played forward for half a second against the creatures' own straight paths: a push that brings a
    /// dangerous creature's box near the player's costs much, one that closes in on the chosen food gains, and the
    /// screen's edges, where new creatures come in, cost a little.
    /// </summary>
    private Vector2 ChooseDirection(Scene scene, Vector2 me, Vector2 myHalf, Vector2 bounds)
    {
        GatherCreatures(scene, me, bounds);
        var food = ChooseFood(me, myHalf);
        var best = Vector2.Zero;
        var bestCost = float.PositiveInfinity;
        for (var candidate = 0; candidate < Candidates.Length; candidate++)
        {
            // The pointer stays on the screen and below the interface along its top, so the push is where it lands.
            var pointer = Vector2.Clamp(me + Candidates[candidate], -bounds, new Vector2(bounds.X, bounds.Y * PointerTop));
            var push = pointer - me;
            var cost = Cost(me, myHalf, PlanarVelocity(push), food, bounds);
            if (cost >= bestCost) continue;
            bestCost = cost;
            best = push;
        }
        return best;
    }

    /// <summary>How high the pointer may go, as a share of the half screen above the centre (the interface is above).</summary>
    private const float PointerTop = 0.7f;

    private static readonly float[] Horizon = [0.08f, 0.2f, 0.35f, 0.5f];
    private static readonly Vector2[] Candidates = BuildCandidates();

    private static Vector2[] BuildCandidates()
    {
        var lengths = new[] { 0.35f, 1.2f, 3f };
        var list = new List<Vector2> { Vector2.Zero };
        foreach (var length in lengths)
        {
            for (var i = 0; i < 16; i++)
            {
                var angle = i * MathF.Tau / 16f;
                list.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length);
            }
        }
        return list.ToArray();
    }

    /// <summary>The pointer steering's speed: the pointer lies 10 units in front of the field.</summary>
    private static Vector2 PlanarVelocity(Vector2 push) => push * (100f / MathF.Sqrt(push.LengthSquared() + 100f));

    private float Cost(Vector2 me, Vector2 myHalf, Vector2 velocity, int food, Vector2 bounds)
    {
        var cost = 0f;
        foreach (var t in Horizon)
        {
            // The player's centre is held on the screen, so a push past the edge goes nowhere.
            var p = Vector2.Clamp(me + velocity * t, -bounds, bounds);
            for (var i = 0; i < seen.Count; i++)
            {
                var c = seen[i];
                if (!c.Dangerous) continue;
                var q = c.Position + c.Velocity * t;
                var gap = MathF.Max(MathF.Abs(p.X - q.X) - (myHalf.X + c.Half.X), MathF.Abs(p.Y - q.Y) - (myHalf.Y + c.Half.Y));
                var margin = 0.6f + 0.05f * bounds.Y;
                if (gap < margin) cost += (margin - gap) * (margin - gap) * 400f / (0.5f + t);
            }
            // New creatures come in at the left and right edges: keep well clear of them.
            var edgeX = MathF.Abs(p.X) - bounds.X * 0.7f;
            var edgeY = MathF.Abs(p.Y) - (bounds.Y - myHalf.Y * 2f);
            if (edgeX > 0f) cost += edgeX * 30f;
            if (edgeY > 0f) cost += edgeY * 20f;
        }
        var end = Vector2.Clamp(me + velocity * Horizon[^1], -bounds, bounds);
        if (food >= 0)
        {
            var f = seen[food];
            var target = f.Position + f.Velocity * Horizon[^1];
            cost += Vector2.Distance(end, target) * 3f;
        }
        else
        {
            cost += end.Length() * 2f; // nothing to eat: wait near the middle
        }
        return cost;
    }

    /// <summary>The most rewarding creature within reach for its distance, unless a dangerous one is close to it.</summary>
    private int ChooseFood(Vector2 me, Vector2 myHalf)
    {
        var best = -1;
        var bestWorth = 0f;
        for (var i = 0; i < seen.Count; i++)
        {
            var c = seen[i];
            if (c.Dangerous) continue;
            var distance = Vector2.Distance(me, c.Position);
            var worth = Kinds.Get(c.Kind).Reward(1) / (1f + distance);
            for (var j = 0; j < seen.Count && worth > 0f; j++)
            {
                var d = seen[j];
                if (!d.Dangerous) continue;
                var gap = MathF.Max(MathF.Abs(c.Position.X - d.Position.X) - (myHalf.X + d.Half.X),
                    MathF.Abs(c.Position.Y - d.Position.Y) - (myHalf.Y + d.Half.Y));
                if (gap < 0.8f) worth *= 0.2f;
            }
            if (worth <= bestWorth) continue;
            bestWorth = worth;
            best = i;
        }
        return best;
    }

    private void GatherCreatures(Scene scene, Vector2 me, Vector2 bounds)
    {
        seen.Clear();
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var creature = objects[i];
            if (creature.IsDestroyed || creature.Parent is not null || !creature.ActiveSelf) continue;
            var kind = Forms.KindOf(creature.Tag);
            if (kind == 0 || creature.GetComponent<ContactBox>() is not { IsRemoved: false } box) continue;
            var p = creature.Transform.Position;
            var position = new Vector2(p.X, p.Y);
            if (Vector2.Distance(position, me) > bounds.Y * 2.5f) continue;
            var velocity = creature.GetComponent<Body>()?.Velocity ?? Vector2.Zero;
            var scale = creature.Transform.LossyScale;
            var half = new Vector2(MathF.Abs(box.Size.X * scale.X), MathF.Abs(box.Size.Y * scale.Y)) * 0.5f;
            seen.Add(new Seen(kind, position, velocity, half, kind > Player.status));
        }
    }

    private readonly List<Seen> seen = new();

    private readonly record struct Seen(int Kind, Vector2 Position, Vector2 Velocity, Vector2 Half, bool Dangerous);
}
