using System.Numerics;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Menus;

/// <summary>
/// Lettering set in rows, a name with its number after it, drawn larger while the larger-text switch is on: the cells
/// grow and move apart as much, and the rows below move down as much, so nothing runs into its neighbour. Rows too wide
/// for their room are drawn only as wide as it; the cells were made with room to spare for their lettering.
/// </summary>
public sealed class LargerRows : FollowsTextScale
{
    public TextWidget?[] cells = [];

    /// <summary>What the rows stand on, grown with them; none where they stand on their panel.</summary>
    public UiRect? frame;

    /// <summary>The widest the rows may be drawn, in reference pixels; 0 for no limit.</summary>
    public float room;

    private UiRect?[] rects = [];
    private float[] sizes = [];
    private Vector2[] offsets = [];
    private Vector2[] boxes = [];
    private Vector2 frameBox;
    private float width;
    private float top;

    protected override void Start()
    {
        rects = new UiRect?[cells.Length];
        sizes = new float[cells.Length];
        offsets = new Vector2[cells.Length];
        boxes = new Vector2[cells.Length];
        float left = float.MaxValue, right = float.MinValue;
        top = float.MinValue;
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i] is not { } cell) continue;
            var rect = rects[i] = cell.GetComponent<UiRect>();
            sizes[i] = cell.FontSize;
            if (rect is null) continue;
            offsets[i] = rect.Offset;
            boxes[i] = rect.Size;
            left = MathF.Min(left, rect.Offset.X - rect.Pivot.X * rect.Size.X);
            right = MathF.Max(right, rect.Offset.X + (1f - rect.Pivot.X) * rect.Size.X);
            top = MathF.Max(top, rect.Offset.Y);
        }
        width = right > left ? right - left : 0f;
        frameBox = frame?.Size ?? default;
        Follow();
    }

    protected override void Apply(float scale)
    {
        var across = room > 0f && width * scale > room ? room / width : scale;
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i] is not { IsRemoved: false } cell) continue;
            cell.FontSize = sizes[i] * scale;
            if (rects[i] is not { } rect) continue;
            rect.Offset = new Vector2(offsets[i].X * across, top + (offsets[i].Y - top) * scale);
            rect.Size = new Vector2(boxes[i].X * across, boxes[i].Y * scale);
        }
        if (frame is not null) frame.Size = frameBox * scale;
    }
}
