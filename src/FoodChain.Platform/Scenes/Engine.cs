using FoodChain.Platform.Ads;
using FoodChain.Platform.Audio;
using FoodChain.Platform.Input;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Settings;
using FoodChain.Platform.Time;
using FoodChain.Platform.UI;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// The headless engine: one frame at a time, scenes by name, and the process-wide services (settings, random source,
/// advertising client, audio state, input snapshot, screen size). The desktop host only feeds input, calls
/// <see cref="Frame"/>, draws the current scene and plays what its sound sources say.
/// </summary>
public sealed class Engine
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private string? requestedScene;
    private int screenWidth = 1280;
    private int screenHeight = 720;

    public Engine(SettingsStore? settings = null, RandomSource? random = null, IAdsClient? ads = null)
    {
        Settings = settings ?? SettingsStore.InMemory();
        Random = random ?? new RandomSource();
        Ads = ads ?? new ScriptedAdsClient();
        Sequences = new SequenceRunner(Clock);
        Ui = new PointerRouter(this);
        Scene = new Scene(this, string.Empty);
    }

    public GameClock Clock { get; } = new();
    public SequenceRunner Sequences { get; }
    public SettingsStore Settings { get; }
    public RandomSource Random { get; }
    public IAdsClient Ads { get; }
    public AudioMixer Audio { get; } = new();
    public PictureLibrary Pictures { get; } = new();
    public PointerRouter Ui { get; }
    public Scene Scene { get; private set; }

    /// <summary>The scene that will be built at the end of this frame, if a switch has been requested.</summary>
    public string? RequestedScene => requestedScene;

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

    public int ScreenWidth => screenWidth;
    public int ScreenHeight => screenHeight;

    public void SetScreenSize(int width, int height)
    {
        screenWidth = Math.Max(1, width);
        screenHeight = Math.Max(1, height);
    }

    public void SetInput(in InputSnapshot snapshot) => RawInput = snapshot.WithinLimits();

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
    /// One frame: clock, advertising notifications, audio clocks, pointer routing; then physics steps with their
    /// contact events; start hooks; frame ticks; due timed sequences; late frame ticks; due destructions; and last a
    /// requested scene switch.
    /// </summary>
    public void Frame(float realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Ads.Update(Clock.RealDeltaTime);
        Ads.DeliverNotifications();
        Audio.Advance(Scene, Clock.RealDeltaTime);
        Ui.Route(RawInput);
        Scene.RunStarts();
        Scene.RunPhysics(Clock.DeltaTime);
        Scene.RunStarts();
        Scene.RunUpdates();
        Sequences.ResumeDue();
        Scene.RunLateUpdates();
        Scene.CommitDestructions();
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
