using FoodChain.Platform.Ads;
using FoodChain.Platform.Audio;
using FoodChain.Platform.Input;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Settings;
using FoodChain.Platform.Time;
using FoodChain.Platform.UI;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// The headless engine: one frame at a time, scenes by name, and the services of one game (settings, random source,
/// advertising client, audio state, input snapshot, screen size). The desktop host only feeds input, calls
/// <see cref="Frame"/>, draws the current scene and plays what its sound sources say.
/// </summary>
public sealed class Engine
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private string? requestedScene;
    private long componentsCreated;
    private int screenWidth = 1280;
    private int screenHeight = 720;

    public Engine(SettingsStore? settings = null, RandomSource? random = null, IAdsClient? ads = null)
    {
        Settings = settings ?? SettingsStore.InMemory();
        Random = random ?? new RandomSource();
        // Without a provider of its own, the engine runs our simulated network with no advertisement ever ready.
        Ads = ads ?? new SimulatedAdsClient(readyDelaySeconds: -1f);
        Sequences = new SequenceRunner(Clock);
        Ui = new PointerRouter(this);
        Scene = new Scene(this, string.Empty);
    }

    public GameClock Clock { get; } = new();

    /// <summary>
    /// Whether a destroyed clone is built into the next clone of its template instead of being left to the collector
    /// (see <see cref="Template"/>). On by default; play is the same either way, so only the benchmarks turn it off.
    /// </summary>
    public bool ReusesDestroyedClones { get; set; } = true;
    public SequenceRunner Sequences { get; }
    public SettingsStore Settings { get; }
    public RandomSource Random { get; }
    public IAdsClient Ads { get; }
    public AudioMixer Audio { get; } = new();
    public PictureLibrary Pictures { get; } = new();
    public PointerRouter Ui { get; }

    /// <summary>What the game installed in this engine, for those outside the scenes (the host, the tools) to find.</summary>
    public System.ComponentModel.Design.ServiceContainer Services { get; } = new();
    public Scene Scene { get; private set; }

    public float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public float DeltaTime => Clock.DeltaTime;

    /// <summary>What the host read this frame: touches and the mouse, screen pixels with the origin bottom-left.</summary>
    public InputSnapshot RawInput { get; private set; }

    /// <summary>The input as the field sees it: a pointer captured by a widget does not also steer.</summary>
    public InputSnapshot Input => Ui.PointerCaptured ? RawInput.WithoutPointer() : RawInput;

    private volatile bool quitRequested;

    /// <summary>The player asked to leave the game; the host ends its run as it does when the window is closed.</summary>
    public bool QuitRequested => quitRequested;

    /// <summary>Asks the host to end the run after this frame; the system's quit signals may ask it from another thread.</summary>
    public void RequestQuit() => quitRequested = true;

    public int ScreenWidth => screenWidth;
    public int ScreenHeight => screenHeight;

    public void SetScreenSize(int width, int height)
    {
        screenWidth = Math.Max(1, width);
        screenHeight = Math.Max(1, height);
    }

    /// <summary>The next number in the order in which components join objects of this engine.</summary>
    internal long TakeCreationOrder() => ++componentsCreated;

    public void SetInput(in InputSnapshot snapshot)
    {
        var limited = snapshot.WithinLimits();
        LastDevice = InputDevices.Used(limited, RawInput, LastDevice);
        RawInput = limited;
    }

    /// <summary>
    /// Sets the input exactly as a recorded frame consumed it, the device used last included; a replay does not work
    /// the device out again from a different earlier frame.
    /// </summary>
    public void RestoreInput(in InputSnapshot snapshot, InputDevice lastDevice)
    {
        RawInput = snapshot.WithinLimits();
        LastDevice = lastDevice;
    }

    /// <summary>The device the player used last; the mouse until something else is used.</summary>
    public InputDevice LastDevice { get; private set; }

    public void RegisterScene(string name, Action<Scene> build) => builders[name] = build;

    /// <summary>Requests a switch to the named scene at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"There is no scene named {name}.", nameof(name));
        requestedScene = name;
    }

    /// <summary>Switches at once; for start-up and tests, outside a frame.</summary>
    public void LoadSceneNow(string name)
    {
        LoadScene(name);
        SwitchScene();
    }

    /// <summary>
    /// One frame. This is the one place that orders what the engine calls, and this list is the whole contract:
    /// <list type="number">
    /// <item>Clock: the frame time is min(real seconds, 0.333) times the time scale (0 while the scale is 0).</item>
    /// <item>Advertising: the provider's clock advances, then its queued notifications reach every listener.</item>
    /// <item>Audio: the clocks of the sound sources and one-shots advance by real time, unless the audio is paused.</item>
    /// <item>Pointer: a press claims the topmost widget under it; a captured press that moved past the threshold sends
    /// begin-drag once, then drag; a release without a drag presses the button.</item>
    /// <item>Start hooks of every behaviour woken so far (in an earlier frame, or by the callbacks above), so that
    /// nothing receives a contact before its start hook has taken its references.</item>
    /// <item>Physics: each due 0.02 s step moves the bodies, then each contact the step began raises contact-enter on
    /// the behaviours of both sides, pair by pair in the order of the boxes' ids.</item>
    /// <item>Start hooks of behaviours woken during physics, before their first frame tick.</item>
    /// <item>Frame ticks, in creation order; then the frame tick phase of the scene's passes
    /// (<see cref="IFrameTickPass"/>), in the order the passes were added.</item>
    /// <item>Timed sequences whose wait has ended, in the order they were started.</item>
    /// <item>Late frame ticks, in creation order; then the late tick phase of the scene's passes
    /// (<see cref="ILateTickPass"/>), in the order the passes were added.</item>
    /// <item>Destructions that are due (requested now, or delayed ones whose game time has come): destruction hooks,
    /// then the objects leave; then a requested scene switch destroys the old scene with its sequences and sounds and
    /// builds the new one.</item>
    /// </list>
    /// Creation hooks run where things are created, in any phase; all creation hooks of one batch (a scene, a clone, a
    /// subtree that became active, and what their hooks create in turn) run before any of its start hooks. Behaviours
    /// created in frame ticks, sequences or late ticks start in the next frame's first start phase.
    /// </summary>
    public void Frame(float realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Ads.Update(Clock.RealDeltaTime);
        Ads.DeliverNotifications();
        Audio.Advance(Clock.RealDeltaTime);
        Ui.Route(RawInput);
        Scene.RunStarts();
        Scene.RunPhysics(Clock.DeltaTime);
        Scene.RunStarts();
        Scene.RunUpdates();
        Scene.RunFrameTickPasses();
        Sequences.ResumeDue();
        Scene.RunLateUpdates();
        Scene.RunLateTickPasses();
        Scene.CommitDestructions();
        RawInput = RawInput.WithoutPresses();
        if (requestedScene is not null) SwitchScene();
    }

    private void SwitchScene()
    {
        var name = requestedScene!;
        requestedScene = null;
        Scene.Unload();
        Sequences.Clear();
        Audio.Clear();
        Ui.Reset();
        var next = new Scene(this, name);
        Scene = next;
        next.BeginBatch();
        try
        {
            builders[name](next);
        }
        finally
        {
            next.EndBatch();
        }
    }
}
