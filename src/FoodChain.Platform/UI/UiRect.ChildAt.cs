using System.Numerics;

namespace FoodChain.Platform.UI;

public sealed partial class UiRect
{
    /// <summary>
    /// The first of this rectangle's active child rectangles, in their order (the order they are drawn in), whose
    /// <see cref="WorldBounds"/> hold the world point, edges included; none if no child does. Where two children meet
    /// or overlap, the earlier one has the point, so a strip of touching pieces gives a point on a shared edge to one
    /// piece, always the same.
    /// </summary>
    public UiRect? ChildAt(Vector2 worldPoint)
    {
        var children = Transform;
        for (var i = 0; i < children.ChildCount; i++)
        {
            var child = children.GetChild(i).Object;
            if (!child.ActiveInHierarchy || child.IsDestroyed) continue;
            if (child.GetComponent<UiRect>() is { IsRemoved: false } rect && rect.WorldBounds().Contains(worldPoint)) return rect;
        }
        return null;
    }
}
