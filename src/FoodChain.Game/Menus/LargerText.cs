using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Menus;

/// <summary>
/// Draws the lettering under its roots (the round's numbers, the records, the location names) larger while the
/// larger-text switch is on, and at its own size again when it is off.
/// </summary>
public sealed class LargerText : FollowsTextScale
{
    public SceneObject?[] roots = [];

    private readonly List<TextWidget> widgets = [];
    private float[] sizes = [];
    private UiRect?[] rects = [];
    private System.Numerics.Vector2[] boxes = [];

    protected override void Start()
    {
        foreach (var root in roots) root?.GetComponentsInChildren(widgets, includeInactive: true);
        // Lettering set left in a row (a name and its number after it) is grown by its row's LargerRows, which moves it
        // apart from its neighbour as it grows.
        widgets.RemoveAll(static widget => widget.Align == TextAlign.Left);
        sizes = new float[widgets.Count];
        rects = new UiRect?[widgets.Count];
        boxes = new System.Numerics.Vector2[widgets.Count];
        for (var i = 0; i < widgets.Count; i++)
        {
            sizes[i] = widgets[i].FontSize;
            rects[i] = widgets[i].GetComponent<UiRect>();
            boxes[i] = rects[i]?.Size ?? default;
        }
        Follow();
    }

    protected override void Apply(float scale)
    {
        for (var i = 0; i < widgets.Count; i++)
        {
            if (widgets[i].IsRemoved) continue;
            widgets[i].FontSize = sizes[i] * scale;
            if (rects[i] is { } rect) rect.Size = boxes[i] * scale;
        }
    }
}
