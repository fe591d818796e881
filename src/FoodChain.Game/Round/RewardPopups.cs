using System.Globalization;
using System.Numerics;
using FoodChain.Game.Creatures;
using FoodChain.Game.Scenes;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Round;

/// <summary>
/// The "+N" that rises and fades where an eaten creature was. A fixed pool of labels made with the scene: showing one
/// takes the next label (the oldest when all are busy), so eating allocates nothing. Labels keep a constant size on
/// screen as the camera widens, and they run on game time, so a pause holds them where they are. Where the host keeps a
/// margin for the interface, a label near an edge is held whole inside the view, below the interface's band.
/// </summary>
public sealed class RewardPopups : Behaviour
{
    public const int PoolSize = 16;
    public const float Seconds = 0.6f;

    /// <summary>Label height and rise, as shares of the camera's half height.</summary>
    private const float HeightShare = 0.09f, RiseShare = 0.22f, StartShare = 0.12f;

    private static readonly Rgba Gold = new(1f, 0.9f, 0.3f, 1f);
    private static readonly Rgba Outline = SceneChoices.FieldLetteringOutline;
    private static readonly Dictionary<int, string> Labels = BuildLabels();

    private readonly WorldText[] labels = new WorldText[PoolSize];
    private readonly Vector3[] origins = new Vector3[PoolSize];
    private readonly float[] ages = new float[PoolSize];
    private int next;
    private GameSession? session;

    /// <summary>The pool's labels, for the tests; a label is shown while it is visible.</summary>
    public IReadOnlyList<WorldText> Pool => labels;

    protected override void Start() => session = GameSession.Find(Engine);

    protected override void Awake()
    {
        for (var i = 0; i < PoolSize; i++)
        {
            var holder = Scene.CreateObject($"RewardPopup{i}", Object);
            var label = holder.AddComponent<WorldText>();
            label.Color = Gold;
            label.Outline = Outline;
            label.Visible = false;
            labels[i] = label;
            ages[i] = Seconds;
        }
    }

    /// <summary>Shows "+reward" rising from a world point.</summary>
    public void Show(int reward, Vector3 at)
    {
        var slot = next;
        next = (next + 1) % PoolSize;
        var label = labels[slot];
        if (label is null) return;
        label.Text = LabelOf(reward);
        origins[slot] = at;
        ages[slot] = 0f;
        label.Visible = true;
        Place(slot);
    }

    /// <summary>"+N" for a reward; the rewards of the kinds table are written once, at start-up.</summary>
    public static string LabelOf(int reward) =>
        Labels.TryGetValue(reward, out var text) ? text : "+" + reward.ToString(CultureInfo.InvariantCulture);

    protected override void Update()
    {
        var step = Engine.DeltaTime;
        for (var i = 0; i < PoolSize; i++)
        {
            var label = labels[i];
            if (label is null || !label.Visible) continue;
            ages[i] += step;
            if (ages[i] >= Seconds) label.Visible = false;
            else Place(i);
        }
    }

    private void Place(int slot)
    {
        var label = labels[slot];
        var half = Scene.MainCamera?.Size ?? 2.5f;
        var t = ages[slot] / Seconds;
        label.Height = half * HeightShare;
        // Quick at first, easing out; the label holds its colour and fades over its second half.
        var rise = 1f - (1f - t) * (1f - t);
        // It starts a little above the creature's centre, clear of the player's own number label; in a window that keeps
        // a margin for its interface, it stays whole on the part of the view left free.
        var at = origins[slot] + new Vector3(0f, half * (StartShare + RiseShare * rise), 0f);
        if (session?.ViewMargin is { } margin) at = ViewMargin.LineInside(margin.FreeField(Scene), at, label.Text.Length, label.Height);
        label.Object.Transform.Position = at;
        var alpha = t < 0.5f ? 1f : 1f - (t - 0.5f) * 2f;
        label.Color = Gold with { A = alpha };
        label.Outline = Outline with { A = alpha };
    }

    private static Dictionary<int, string> BuildLabels()
    {
        var texts = new Dictionary<int, string>();
        foreach (var kind in Kinds.All)
        {
            foreach (var reward in (ReadOnlySpan<int>)[kind.RewardWorld, kind.RewardCave])
            {
                texts.TryAdd(reward, "+" + reward.ToString(CultureInfo.InvariantCulture));
            }
        }
        return texts;
    }
}
