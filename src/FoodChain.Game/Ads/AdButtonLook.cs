using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Ads;

/// <summary>
/// A button that needs an advertisement looks unavailable, greyed, while its placement is not ready. It stays
/// pressable: a press then says that the advertisement is not ready.
/// </summary>
public sealed class AdButtonLook : Behaviour
{
    private static readonly Rgba Greyed = new(0.55f, 0.55f, 0.55f, 0.75f);

    public string placement = Placements.Rewarded;

    private ImageWidget? face;
    private readonly List<ImageWidget> icons = new();
    private readonly List<TextWidget> labels = new();
    private bool? shownReady;

    /// <summary>Whether the button looks available now.</summary>
    public bool LooksReady => shownReady ?? true;

    protected override void Awake()
    {
        face = GetComponent<ImageWidget>();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Object;
            if (child.GetComponent<ImageWidget>() is { } icon) icons.Add(icon);
            if (child.GetComponent<TextWidget>() is { } label) labels.Add(label);
        }
    }

    protected override void Update()
    {
        var ready = Engine.Ads.IsReady(placement);
        if (ready == shownReady) return;
        shownReady = ready;
        var tint = ready ? Rgba.White : Greyed;
        if (face is not null) face.Color = tint;
        foreach (var icon in icons) icon.Color = tint;
        foreach (var label in labels) label.Color = label.Color with { A = ready ? 1f : Greyed.A };
    }
}
