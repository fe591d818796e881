/*
 * Gives the platform tests a running engine with a single scene and a log to compare against. The
 * constructor registers the test's build action as a scene and loads it at once, so the objects
 * exist when it returns. Probes attached to those objects write their hooks into the log, and
 * Frames moves time on.
 */
using System.Numerics;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Time;

namespace FoodChain.Tests.Platform;

/// <summary>An engine with one scene built by the test, and a shared log that probes write into.</summary>
internal sealed class EngineFixture
{
    public const float Sixtieth = 1f / 60f;

    /// <summary>
    /// The build action receives this fixture before the constructor has returned. Engine and Log
    /// are already set by then, so a build action can hand the fixture to its probes; the caller's
    /// own variable is not assigned yet.
    /// </summary>
    public EngineFixture(Action<Scene, EngineFixture> build, FoodChain.Platform.Ads.IAdsClient? ads = null)
    {
        Engine = new Engine(ads: ads);
        Engine.RegisterScene("Test", scene => build(scene, this));
        Engine.LoadSceneNow("Test");
    }

    public Engine Engine { get; }
    public List<string> Log { get; } = new();
    /// <summary>
    /// Read through the engine on each use, so it follows a change of scene.
    /// </summary>
    public Scene Scene => Engine.Scene;

    public void Frames(int count, float seconds = Sixtieth)
    {
        for (var i = 0; i < count; i++) Engine.Frame(seconds);
    }

    public static Camera AddCamera(Scene scene, float size = 5f)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var component = camera.AddComponent<Camera>();
        component.Size = size;
        return component;
    }

    /// <summary>
    /// Builds a square box centred on the position, so size 1 reaches 0.5 to each side. Without a
    /// body the box stands for something fixed.
    /// </summary>
    public static SceneObject AddBox(Scene scene, string name, Vector2 position, bool withBody, float size = 1f)
    {
        var target = scene.CreateObject(name);
        target.Transform.LocalPosition = new Vector3(position, 0f);
        target.AddComponent<ContactBox>().Size = new Vector2(size, size);
        if (withBody) target.AddComponent<Body>();
        return target;
    }
}

/// <summary>Writes every hook it gets into the fixture's log, prefixed by its object's name.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// While this is null the hooks write nothing, so a hook that runs before the caller has
    /// assigned it leaves no line.
    /// </summary>
    public EngineFixture? Fixture;
    /// <summary>
    /// Read once in Start, so it has to be set before the object starts.
    /// </summary>
    public Func<Probe, IEnumerator<Wait>>? SequenceOnStart;

    private void Write(string what) => Fixture?.Log.Add($"{Object.Name}.{what}");

    protected override void Awake() => Write("awake");

    protected override void Start()
    {
        Write("start");
        if (SequenceOnStart is not null) StartSequence(SequenceOnStart(this));
    }

    protected override void Update() => Write("update");

    protected override void LateUpdate() => Write("late");

    protected override void OnDestroy() => Write("destroy");

    /// <summary>
    /// Names both sides, as in "player.contact:creature", so tests can tell which object was told
    /// about which.
    /// </summary>
    protected override void OnContactEnter(ContactBox other) => Write($"contact:{other.Object.Name}");

    /// <summary>
    /// Lets a sequence or a test add its own line in order with the hooks.
    /// </summary>
    public void Note(string what) => Write(what);
}
