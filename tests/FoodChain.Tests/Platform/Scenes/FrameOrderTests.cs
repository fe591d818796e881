/*
 * Pins down the order in which the engine calls out during a frame, by comparing the whole log
 * with a list. Probe, Outsider and the noting passes all write to the fixture's log as
 * "name.event", so one list shows the order across behaviours, physics, sequences, passes, input
 * and scene changes. Scenes are built in a callback, which already writes the awake lines; the
 * tests clear the log where only later frames matter. A final group covers hidden objects, the
 * clock and scene switches.
 */
using System.Numerics;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Input;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Time;
using FoodChain.Platform.UI;

namespace FoodChain.Tests.Platform.Scenes;

public class FrameOrderTests
{
    /// <summary>
    /// The part before the first yield runs at once when the sequence starts, within the start
    /// phase. The rest waits for the sequence phase of the next frame.
    /// </summary>
    private static IEnumerator<Wait> NoteAfterAFrame(Probe probe)
    {
        probe.Note("sequence-first");
        yield return Wait.NextFrame;
        probe.Note("sequence-resumed");
    }

    /// <summary>
    /// Started in the first frame, it resumes in the third, which is the frame that the long order
    /// test examines.
    /// </summary>
    private static IEnumerator<Wait> NoteAfterTwoFrames(Probe probe)
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        probe.Note("sequence-resumed");
    }

    [Fact]
    public void A_frame_runs_contacts_then_ticks_then_due_sequences_then_late_ticks()
    {
        var fixture = new EngineFixture((scene, f) =>
        {
            var mover = EngineFixture.AddBox(scene, "mover", new Vector2(-3f, 0f), withBody: true);
            mover.AddComponent<Probe>().Fixture = f;
            // The mover stands at -3, clear of the wall, and this move takes effect in the physics
            // step. The contact therefore falls inside the first frame, after the start hooks.
            mover.GetComponent<FoodChain.Platform.Physics.Body>()!.MovePosition(Vector2.Zero);
            var wall = EngineFixture.AddBox(scene, "wall", Vector2.Zero, withBody: false);
            var probe = wall.AddComponent<Probe>();
            probe.Fixture = f;
            probe.SequenceOnStart = NoteAfterAFrame;
        });
        // No frame has run yet, so creation hooks belong to building the scene and run in the
        // order in which objects were made.
        Assert.Equal(["mover.awake", "wall.awake"], fixture.Log);
        fixture.Log.Clear();

        fixture.Frames(1, 0.02f);
        Assert.Equal(
            ["mover.start", "wall.start", "wall.sequence-first", "mover.contact:wall", "wall.contact:mover",
             "mover.update", "wall.update", "mover.late", "wall.late"],
            fixture.Log);
        fixture.Log.Clear();

        // The boxes still overlap, but neither start nor contact lines return; only the ticks and
        // the waiting sequence are left.
        fixture.Frames(1, 0.02f);
        Assert.Equal(["mover.update", "wall.update", "wall.sequence-resumed", "mover.late", "wall.late"], fixture.Log);
    }

    /// <summary>Hears the advertising notifications and the drags over a full-screen widget, and writes them down.</summary>
    private sealed class Outsider : Behaviour, IAdsListener, IDragReceiver
    {
        public EngineFixture? Fixture;

        /// <summary>
        /// Does nothing while Fixture is unset. The test sets it in the object initialiser, before
        /// the component is added and Awake can run.
        /// </summary>
        private void Write(string what) => Fixture?.Log.Add($"{Object.Name}.{what}");

        protected override void Awake() => Engine.Ads.AddListener(this);

        public void OnAdsReady(string placementId) => Write($"ads-ready:{placementId}");

        public void OnAdsError(string message) { }

        public void OnAdsStarted(string placementId) { }

        public void OnAdsFinished(string placementId, ShowResult result) { }

        public void OnBeginDrag() => Write("begin-drag");

        public void OnDrag() => Write("drag");
    }

    /// <summary>Writes down its phases; a pass in both tick phases, or in the frame tick phase alone.</summary>
    private class NotingPass(string name, EngineFixture fixture) : ScenePass, IFrameTickPass
    {
        protected void Write(string what) => fixture.Log.Add($"{name}.{what}");

        public void FrameTick() => Write("frame-tick");
    }

    private sealed class NotingLatePass(string name, EngineFixture fixture) : NotingPass(name, fixture), ILateTickPass
    {
        public void LateTick() => Write("late-tick");
    }

    [Fact]
    public void One_frame_calls_out_in_the_documented_order_from_outside_callbacks_to_the_scene_switch()
    {
        var ads = new ScriptedAdsClient();
        ads.Initialize("game", testMode: true);
        var log = new List<string>();
        EngineFixture? fixture = null;
        fixture = new EngineFixture((scene, f) =>
        {
            // Added before any behaviour, the passes still run after the behaviours' ticks of their phases.
            scene.AddPass(new NotingLatePass("pass1", f));
            scene.AddPass(new NotingPass("pass2", f));
            var screen = scene.CreateObject("screen");
            // Stretched over the screen so that the mouse positions used below land on this
            // widget.
            screen.AddComponent<UiRect>().Stretch = true;
            screen.AddComponent(new Outsider { Fixture = f });
            var mover = EngineFixture.AddBox(scene, "mover", new Vector2(-3f, 0f), withBody: true);
            mover.AddComponent<Probe>().Fixture = f;
            var wall = EngineFixture.AddBox(scene, "wall", Vector2.Zero, withBody: false);
            var probe = wall.AddComponent<Probe>();
            probe.Fixture = f;
            probe.SequenceOnStart = NoteAfterTwoFrames;
        }, ads);
        // The callback runs only when the scene is loaded, by which time fixture has been
        // assigned.
        fixture.Engine.RegisterScene("Next", scene => scene.CreateObject("next").AddComponent<Probe>().Fixture = fixture);
        fixture.Frames(1, 0.02f);
        fixture.Log.Clear();

        // Everything at once: a notification, a drag, a box that comes back over its partner, a sequence whose wait
        // ends, a destruction and a scene switch, all in one frame.
        ads.SetReady("video", true);
        // Presses at x = 600 in one frame and moves to 640 while still held in the next. The drag
        // thus begins in the examined frame, which logs begin-drag but no drag yet.
        fixture.Engine.SetInput(InputSnapshot.Mouse(new Vector2(600f, 300f), held: true));
        fixture.Frames(1, 0.02f);
        fixture.Engine.SetInput(InputSnapshot.Mouse(new Vector2(640f, 300f), held: true));
        var mover = fixture.Scene.FindObject("mover")!;
        mover.GetComponent<Body>()!.MovePosition(Vector2.Zero);
        // The mover is destroyed before the frame, yet still has its contact, tick and late tick,
        // since destruction waits for the end of the frame.
        fixture.Scene.Destroy(mover);
        // Only a request: the old scene finishes its frame, its wall is destroyed after the mover,
        // and then the new scene wakes.
        fixture.Engine.LoadScene("Next");
        // Drops the lines of the frames that only prepared this one, including whatever the
        // "video" notification wrote.
        fixture.Log.Clear();
        ads.SetReady("banner", true);
        fixture.Frames(1, 0.02f);

        Assert.Equal(
            ["screen.ads-ready:banner", "screen.begin-drag", "mover.contact:wall", "wall.contact:mover",
             "mover.update", "wall.update", "pass1.frame-tick", "pass2.frame-tick", "wall.sequence-resumed",
             "mover.late", "wall.late", "pass1.late-tick", "mover.destroy", "wall.destroy", "next.awake"],
            fixture.Log);
        fixture.Frames(1, 0.02f);
        // The passes went with their scene.
        Assert.Equal(["next.start", "next.update", "next.late"], fixture.Log[^3..]);
    }

    [Fact]
    public void All_creation_hooks_of_a_scene_run_before_any_start_hook_and_find_each_other()
    {
        var fixture = new EngineFixture((scene, f) =>
        {
            for (var i = 0; i < 3; i++) scene.CreateObject($"o{i}").AddComponent<Probe>().Fixture = f;
        });
        fixture.Frames(1);
        // Looks at the first six lines only, since the ticks of the same frame follow them.
        Assert.Equal(["o0.awake", "o1.awake", "o2.awake", "o0.start", "o1.start", "o2.start"], fixture.Log.GetRange(0, 6));
    }

    [Fact]
    public void A_behaviour_on_an_inactive_object_wakes_when_the_object_is_first_shown()
    {
        SceneObject? menu = null;
        var fixture = new EngineFixture((scene, f) =>
        {
            menu = scene.CreateObject("menu");
            // Hidden before the button is added, so the button is inactive from its creation and
            // its awake hook is held back.
            menu.SetActive(false);
            scene.CreateObject("button", menu).AddComponent<Probe>().Fixture = f;
        });
        fixture.Frames(3);
        Assert.Empty(fixture.Log);

        menu!.SetActive(true);
        // The awake line is there before any frame runs, so showing the parent wakes the child at
        // once, while its start hook waits for the next frame.
        Assert.Equal(["button.awake"], fixture.Log);
        fixture.Frames(1);
        Assert.Equal(["button.awake", "button.start", "button.update", "button.late"], fixture.Log);

        menu.SetActive(false);
        fixture.Log.Clear();
        fixture.Frames(2);
        Assert.Empty(fixture.Log);
    }

    [Fact]
    public void Frame_time_is_clamped_and_scaled()
    {
        var fixture = new EngineFixture((_, _) => { });
        var clock = fixture.Engine.Clock;

        fixture.Engine.Frame(5f); // the window came back after being minimised
        // A frame of 5 s counts as 0.333 s, so one long pause cannot throw the game far ahead.
        Assert.Equal(0.333f, clock.DeltaTime, 6);

        fixture.Engine.TimeScale = 0f;
        fixture.Engine.Frame(0.1f);
        Assert.Equal(0f, clock.DeltaTime);
        // At time scale zero the clock keeps the 0.333 s it had. The tolerance covers the step
        // from float to double.
        Assert.Equal(0.333, clock.GameTime, 5);

        fixture.Engine.TimeScale = 1f;
        // A frame time that is not a number must count as zero, because adding it would turn the
        // game time into NaN for good.
        fixture.Engine.Frame(float.NaN);
        Assert.Equal(0f, clock.DeltaTime);
    }

    [Fact]
    public void A_requested_scene_switch_happens_at_the_end_of_the_frame_and_destroys_the_old_scene()
    {
        var log = new List<string>();
        var engine = new Engine();
        engine.RegisterScene("A", scene => scene.CreateObject("a").AddComponent<Switcher>().Log = log);
        engine.RegisterScene("B", scene => scene.CreateObject("b"));
        engine.LoadSceneNow("A");
        engine.Frame(EngineFixture.Sixtieth);

        Assert.Equal("B", engine.Scene.Name);
        // The switch is requested in the update hook, yet the late tick of the same frame still
        // runs before the old scene is destroyed.
        Assert.Equal(["update", "late", "destroy"], log);
        Assert.NotNull(engine.Scene.FindObject("b"));
        // The switcher's sequence never ends by itself, so a count of zero shows that it was
        // stopped along with its scene.
        Assert.Equal(0, engine.Sequences.RunningCount);
    }

    private sealed class Switcher : Behaviour
    {
        /// <summary>
        /// The test swaps in its own list after adding the component. The hooks that write to it
        /// run only later, in the frame, so no line is lost.
        /// </summary>
        public List<string> Log = new();

        protected override void Start() => StartSequence(Forever());

        protected override void Update()
        {
            Log.Add("update");
            Engine.LoadScene("B");
        }

        protected override void LateUpdate() => Log.Add("late");

        protected override void OnDestroy() => Log.Add("destroy");

        private static IEnumerator<Wait> Forever()
        {
            while (true) yield return Wait.NextFrame;
        }
    }
}
