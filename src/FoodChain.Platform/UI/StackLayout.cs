using FoodChain.Platform.Scenes;

namespace FoodChain.Platform.UI;

public enum StackAxis
{
    /// <summary>Left to right.</summary>
    Row,

    /// <summary>Top to bottom.</summary>
    Column,
}

/// <summary>
/// Lines up the active child rectangles of its object in the order they were added: child i sits
/// <see cref="Spacing"/> times i reference pixels from the start edge, centred across the axis. A child under a stack
/// ignores its own anchor; its offset still shifts it.
/// </summary>
public sealed class StackLayout : Component
{
    public StackAxis Axis { get; set; } = StackAxis.Column;

    /// <summary>Distance between the start edges of two neighbours, in reference pixels.</summary>
    public float Spacing { get; set; } = 100f;

    /// <summary>Distance of the first child from the start edge, in reference pixels.</summary>
    public float Padding { get; set; }

    internal ScreenRect Place(UiRect child, ScreenRect parent, float scale)
    {
        var index = 0;
        var siblings = Object.Transform;
        for (var i = 0; i < siblings.ChildCount; i++)
        {
            var sibling = siblings.GetChild(i).Object;
            if (sibling == child.Object) break;
            if (sibling.ActiveSelf && sibling.GetComponent<UiRect>() is not null) index++;
        }
        var size = child.Size * scale;
        var along = (Padding + index * Spacing) * scale;
        return Axis == StackAxis.Row
            ? new ScreenRect(parent.X + along, parent.Y + (parent.Height - size.Y) * 0.5f, size.X, size.Y)
            : new ScreenRect(parent.X + (parent.Width - size.X) * 0.5f, parent.Y + parent.Height - along - size.Y, size.X, size.Y);
    }
}
