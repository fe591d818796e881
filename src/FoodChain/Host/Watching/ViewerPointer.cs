namespace FoodChain.Host.Watching;

/// <summary>
/// The mouse on the viewer's bar: a press on a button is its action; a press on the timeline seeks there and holds
/// it, so dragging keeps seeking to the frame under the pointer until the button is let go.
/// </summary>
public sealed class ViewerPointer
{
    private bool dragging;
    private int draggedTo = -1;

    public ViewerAction Next(ViewerLayout layout, float x, float y, bool pressed, bool held, int frameCount)
    {
        ArgumentNullException.ThrowIfNull(layout);
        if (pressed)
        {
            var hit = layout.HitTest(x, y, frameCount);
            dragging = hit.Command == ViewerCommand.SeekTo;
            draggedTo = hit.Value;
            return hit;
        }
        if (!held)
        {
            dragging = false;
            return ViewerAction.None;
        }
        if (!dragging) return ViewerAction.None;
        var frame = layout.FrameAtX(x, frameCount);
        if (frame == draggedTo) return ViewerAction.None;
        draggedTo = frame;
        return new ViewerAction(ViewerCommand.SeekTo, frame);
    }
}
