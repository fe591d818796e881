/*
 * Turns a list of fuzz steps into frames of a real engine and throws as soon as a rule of the
 * round is broken. Play calls Step and then Check for each step; Step chooses one input and runs a
 * frame, or only advances a covering advertisement. Check compares the engine and the settings
 * with what it noted a step earlier, so it must run after every step. The public counts tell the
 * caller how much of the game a stream reached.
 */
using System.Numerics;
using FoodChain.Game.Menus;
using FoodChain.Game.Round.RewardRoulette;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;
using FoodChain.Platform.UI;

namespace FoodChain.Tests.Robustness;

/// <summary>
/// Plays one fuzzed stream on the real game from the main menu, spawners on, as the headless host drives it, and
/// checks the round's invariants after every frame.
/// </summary>
internal sealed class FuzzRun
{
    private const float Sixtieth = 1f / 60f;

    private readonly Engine engine;
    private readonly SettingsStore settings;
    private readonly SimulatedAdsClient ads;
    /// <summary>
    /// Inputs of a tap or swipe still to be played, one a frame. While any remain they replace the
    /// step's own pointer, and a new gesture discards the rest of the old one.
    /// </summary>
    private readonly Queue<InputSnapshot> gesture = new();
    /// <summary>
    /// Reused by both pickers to save allocations; its contents mean something only within one
    /// call.
    /// </summary>
    private readonly List<UiRect> candidates = new();
    private InputSnapshot input;
    private int frame;

    private Player? round;
    private int lastStatus;
    private bool wasLoseStop;
    /// <summary>
    /// Counts the lose sequences begun, while lossesStored counts the losses written to settings.
    /// The second may trail the first by one, but never lead it.
    /// </summary>
    private int loseSequences;
    private int lastLostRounds;
    private int lossesStored;
    private bool won;
    private bool spun;
    private readonly bool nearTheTop;

    public FuzzRun(FuzzSetup setup)
    {
        settings = SettingsStore.InMemory();
        settings.SetInt(MenuButtons.PlayLevel, setup.PlayLevel);
        settings.SetInt(Player.LocationLevel, setup.LocationLevel);
        settings.SetInt(Player.SwipeOn, setup.LostRounds);
        // A setup may begin with losses already stored; starting from that number makes the first
        // difference 0.
        lastLostRounds = setup.LostRounds;
        ads = new SimulatedAdsClient(setup.AdsDelay);
        engine = new Engine(settings, new RandomSource(setup.Seed), ads);
        GameSetup.Install(engine, new GameOptions { Steering = setup.Steering, StartForm = setup.StartForm });
        nearTheTop = setup.NearTheTop;
        engine.LoadSceneNow(GameSetup.MenuScene);
        input = InputSnapshot.Mouse(new Vector2(640f, 360f), held: false);
    }

    public int Rounds { get; private set; }
    public int Losses => loseSequences;
    public int Wins { get; private set; }
    public int RouletteSpins { get; private set; }

    public void Play(FuzzStep[] steps)
    {
        foreach (var step in steps)
        {
            Step(step);
            Check();
            frame++;
        }
    }

    private void Step(in FuzzStep step)
    {
        // The engine gets no frame or input here, and a queued gesture waits until the
        // advertisement is gone. Only Stall and CloseAdvertisement steps have a special effect.
        if (ads.IsShowingFullScreen)
        {
            // Nothing else runs while an advertisement covers the game; it is watched to its end or closed early.
            ads.Update(step.Move == FuzzMove.Stall ? step.Seconds : Sixtieth);
            if (ads.IsFinishedWatching || step.Move == FuzzMove.CloseAdvertisement) ads.Close();
            return;
        }
        var seconds = Sixtieth;
        switch (step.Move)
        {
            case FuzzMove.TapButton:
                // With no button on screen nothing is queued, and the step goes on as a pointer
                // step through Carry.
                if (PickButton(step.Pick) is { } button) Tap(button);
                break;
            case FuzzMove.SwipeWidget:
                if (PickRect(step.Pick) is { } rect) Swipe(rect);
                break;
            case FuzzMove.Escape:
                PauseKey.Press(engine);
                break;
            case FuzzMove.Resize:
                engine.SetScreenSize(step.Width, step.Height);
                break;
            case FuzzMove.Stall:
                seconds = step.Seconds;
                break;
        }
        // A gesture queued by this step starts in this same frame. An earlier one goes on through
        // steps of other kinds, such as a resize or a stall.
        if (!gesture.TryDequeue(out var next)) next = Carry(step);
        input = next;
        engine.SetInput(input);
        engine.Frame(seconds);
    }

    /// <summary>The pointer goes on from where it was: it drifts or jumps, and the button and touches change now and then.</summary>
    private InputSnapshot Carry(in FuzzStep step)
    {
        var position = step.Jump ? step.JumpTo : input.PointerPosition + step.Drift;
        // An infinite or NaN position stays so whatever is added to it, so without a restart from
        // JumpTo the drift could never bring the pointer back.
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) position = step.JumpTo;
        var held = step.ToggleHeld ? !input.MouseHeld : input.MouseHeld;
        // A negative count means that the touches stay as they were.
        var touches = step.TouchCount >= 0 ? step.TouchCount : input.TouchCount;
        var phase = step.Move == FuzzMove.Pointer ? step.Phase : input.FirstTouchPhase;
        return new InputSnapshot(touches, phase, position, held, position);
    }

    private UiRect? PickButton(int pick)
    {
        candidates.Clear();
        foreach (var rect in engine.Scene.UiRects)
        {
            if (!rect.IsRemoved && rect.Object.ActiveInHierarchy && rect.GetComponent<ButtonWidget>() is not null) candidates.Add(rect);
        }
        // The remainder maps a pick onto the current candidates: with 3 of them, pick 7 takes
        // index 1. The pick must not be negative, since C# keeps its sign in the remainder.
        return candidates.Count == 0 ? null : candidates[pick % candidates.Count];
    }

    private UiRect? PickRect(int pick)
    {
        candidates.Clear();
        foreach (var rect in engine.Scene.UiRects)
        {
            if (!rect.IsRemoved && rect.Object.ActiveInHierarchy) candidates.Add(rect);
        }
        return candidates.Count == 0 ? null : candidates[pick % candidates.Count];
    }

    private void Tap(UiRect rect)
    {
        gesture.Clear();
        var centre = Centre(rect);
        // Two held frames and a release on the same point, so press, hold and release each get a
        // frame.
        gesture.Enqueue(InputSnapshot.Mouse(centre, held: true));
        gesture.Enqueue(InputSnapshot.Mouse(centre, held: true));
        gesture.Enqueue(InputSnapshot.Mouse(centre, held: false));
    }

    private void Swipe(UiRect rect)
    {
        gesture.Clear();
        var start = Centre(rect);
        // Starts released, so a button held by earlier steps is let go and the next input is a new
        // press. Seven held frames then move from 0 to 120 pixels in steps of 20, and the release
        // comes at 120.
        gesture.Enqueue(InputSnapshot.Mouse(start, held: false));
        for (var step = 0; step <= 6; step++) gesture.Enqueue(InputSnapshot.Mouse(start + new Vector2(step * 20f, 0f), held: true));
        gesture.Enqueue(InputSnapshot.Mouse(start + new Vector2(120f, 0f), held: false));
    }

    private static Vector2 Centre(UiRect rect)
    {
        var area = rect.ScreenRect;
        return new Vector2(area.X + area.Width * 0.5f, area.Y + area.Height * 0.5f);
    }

    private void Check()
    {
        if (engine.TimeScale is not (0f or 1f)) Fail($"time scale {engine.TimeScale}");

        var player = engine.Scene.FindBehaviour<Player>();
        // Another instance, or null, means that the scene's round changed. A sequence begun but
        // not yet stored at that moment is a lost loss, so this is checked before the per-round
        // notes are reset.
        if (player != round)
        {
            if (round is not null && loseSequences != lossesStored) Fail("a round ended during its lose sequence");
            round = player;
            lastStatus = 0;
            wasLoseStop = false;
            won = spun = false;
            if (player is not null) Rounds++;
        }
        var lostRounds = settings.GetInt(Player.SwipeOn);
        if (lostRounds - lastLostRounds is not (0 or 1)) Fail($"rounds lost went from {lastLostRounds} to {lostRounds}");
        lossesStored += lostRounds - lastLostRounds;
        lastLostRounds = lostRounds;
        // A player that has not started is not inspected yet. With no round running, the two loss
        // counts must already agree.
        if (player is not { IsStarted: true })
        {
            if (lossesStored != loseSequences) Fail("a loss was stored outside a round");
            return;
        }
        if (player.round.heart > 3) Fail($"{player.round.heart} hearts");

        // Applies once, at the first check of a round that starts at the top form, because
        // lastStatus is set below. Leaving 30 experience to gain brings a win within reach of a
        // short stream.
        if (nearTheTop && lastStatus == 0 && player.round.status == Forms.Count) player.round.exp = Forms.TopExperience - 30;
        if (player.round.status is >= 1 and <= Forms.Count && player.forms[player.round.status] is { } form)
        {
            var p = form.Transform.Position;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) Fail($"the player's creature is at {p}");
        }
        if (player.round.status < lastStatus) Fail($"the form fell from {lastStatus} to {player.round.status} within one round");
        lastStatus = player.round.status;
        // LoseStop can stay true for many frames, so only its change from false counts. This comes
        // before the comparison below, so a loss stored in the very frame its sequence begins is
        // accepted.
        if (player.round.LoseStop && !wasLoseStop) loseSequences++;
        wasLoseStop = player.round.LoseStop;
        // Two sequences with one stored loss pass, as the second may still be running; two with
        // none, or one with two, fail.
        if (lossesStored > loseSequences || loseSequences - lossesStored > 1)
        {
            Fail($"{loseSequences} lose sequences began and {lossesStored} losses were stored");
        }
        if (player.WinStop && !won)
        {
            won = true;
            Wins++;
        }
        // The flag holds until the round changes, so a roulette that stays open for many frames
        // counts as one spin.
        if (!spun && engine.Scene.FindBehaviour<Roulette>() is { RouletteOpen: true })
        {
            spun = true;
            RouletteSpins++;
        }
    }

    /// <summary>
    /// The frame number is the zero-based index of the step, advertisement steps included.
    /// Null-conditional access lets a failure in the menu be reported too, with form and hearts
    /// left blank.
    /// </summary>
    private void Fail(string what) => throw new InvalidOperationException(
        $"Frame {frame} in {engine.Scene.Name}: {what} (form {GameSession.Find(engine)?.Round?.status}, hearts {GameSession.Find(engine)?.Round?.heart}, time scale {engine.TimeScale}).");
}
