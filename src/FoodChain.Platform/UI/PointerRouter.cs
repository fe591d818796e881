using System.Numerics;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.UI;

/// <summary>
/// Routes the pointer (the first touch, else the mouse) to the UI. A press is claimed by the topmost active rectangle
/// under it that takes pointer input; the claimed press is captured: once it has moved past
/// <see cref="DragThresholdPixels"/> its nearest drag receiver gets begin-drag once and then drag on every move, and a
/// release without a drag, still over the rectangle, presses its nearest button. While a press is captured the field's
/// steering does not see the pointer, also after the rectangle it landed on has been hidden, until the release.
/// </summary>
public sealed class PointerRouter
{
    public const float DragThresholdPixels = 10f;

    private readonly Engine engine;
    private readonly List<UiRect> drawOrder = new();
    private bool wasDown;
    private UiRect? captured;
    private IDragReceiver? dragging;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    internal PointerRouter(Engine engine) => this.engine = engine;

    public bool PointerCaptured => captured is not null;

    /// <summary>The rectangles of the scene in drawing order, bottom first; rebuilt on demand.</summary>
    public IReadOnlyList<UiRect> DrawOrder
    {
        get
        {
            BuildDrawOrder(engine.Scene, drawOrder);
            return drawOrder;
        }
    }

    internal void Reset()
    {
        wasDown = false;
        captured = null;
        dragging = null;
    }

    internal void Route(in InputSnapshot input)
    {
        var down = input.PointerDown;
        var position = input.PointerPosition;
        if (down && !wasDown) Press(position);
        else if (down && captured is not null) Move(position);
        else if (!down && wasDown) Release(position);
        wasDown = down;
    }

    private void Press(Vector2 position)
    {
        captured = null;
        dragging = null;
        pressPosition = position;
        lastPosition = position;
        BuildDrawOrder(engine.Scene, drawOrder);
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var rect = drawOrder[i];
            if (!TakesPointer(rect) || !rect.ScreenRect.Contains(position)) continue;
            captured = rect;
            return;
        }
    }

    private void Move(Vector2 position)
    {
        if (captured is null) return;
        if (captured.IsRemoved || !captured.Object.ActiveInHierarchy)
        {
            // The press stays captured until it is released: a swipe that closed its own menu must not go on to steer.
            dragging = null;
            return;
        }
        if (dragging is null)
        {
            if (Vector2.Distance(position, pressPosition) <= DragThresholdPixels) return;
            dragging = FindInParents<IDragReceiver>(captured.Object);
            if (dragging is null) return;
            lastPosition = position;
            dragging.OnBeginDrag();
            return;
        }
        if (position == lastPosition) return;
        lastPosition = position;
        dragging.OnDrag();
    }

    private void Release(Vector2 position)
    {
        var rect = captured;
        var dragged = dragging is not null;
        captured = null;
        dragging = null;
        if (rect is null || dragged || rect.IsRemoved || !rect.Object.ActiveInHierarchy) return;
        if (!rect.ScreenRect.Contains(position)) return;
        FindInParents<ButtonWidget>(rect.Object)?.Press();
    }

    private static bool TakesPointer(UiRect rect)
    {
        if (rect.IsRemoved || !rect.Object.ActiveInHierarchy) return false;
        if (rect.BlocksPointer) return true;
        foreach (var component in rect.Object.Components)
        {
            if (component is ButtonWidget or IDragReceiver) return true;
        }
        return false;
    }

    private static T? FindInParents<T>(SceneObject start) where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T match && !((Component)(object)match).IsRemoved) return match;
            }
        }
        return null;
    }

    /// <summary>Depth-first from the root rectangles (by layer, then creation), each parent before its children.</summary>
    internal static void BuildDrawOrder(Scene scene, List<UiRect> into)
    {
        into.Clear();
        var rects = scene.UiRects;
        for (var layer = int.MinValue; ;)
        {
            var next = int.MaxValue;
            var any = false;
            foreach (var rect in rects)
            {
                if (rect.IsRemoved || !IsRoot(rect)) continue;
                if (rect.Layer == layer)
                {
                    AddTree(rect.Object, into);
                }
                else if (rect.Layer > layer && rect.Layer < next)
                {
                    next = rect.Layer;
                    any = true;
                }
            }
            if (!any) break;
            layer = next;
        }
    }

    private static bool IsRoot(UiRect rect) => rect.Object.Parent?.GetComponent<UiRect>() is null;

    private static void AddTree(SceneObject node, List<UiRect> into)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        if (node.GetComponent<UiRect>() is { } rect && node.ActiveInHierarchy) into.Add(rect);
        for (var i = 0; i < node.Transform.ChildCount; i++) AddTree(node.Transform.GetChild(i).Object, into);
    }
}
