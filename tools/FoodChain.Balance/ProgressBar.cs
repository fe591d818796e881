/*
 * Shows how many rounds are done on a text line that is rewritten after each step. The constructor
 * draws the empty bar, `Step` counts and redraws under the lock, and `Finish` ends the line so
 * that later output starts on a new one.
 */
namespace FoodChain.Balance;

/// <summary>One line on standard error, redrawn in place: <c>[#####.....] 23/50 rounds</c>. Safe to call from any thread.</summary>
public sealed class ProgressBar
{
    private const int Width = 30;
    private readonly TextWriter writer;
    private readonly int total;
    private readonly Lock gate = new();
    private int done;

    public ProgressBar(TextWriter writer, int total)
    {
        ArgumentNullException.ThrowIfNull(writer);
        this.writer = writer;
        this.total = total;
        Draw();
    }

    public void Step()
    {
        lock (gate)
        {
            done++;
            Draw();
        }
    }

    public void Finish()
    {
        lock (gate) writer.WriteLine();
    }

    /// <summary>
    /// 23 of 50 fills 23 * 30 / 50 = 13 places, rounded down, and leaves 17 dots. A total of 0
    /// shows a full bar instead of dividing by zero. `done` must not exceed a positive total by so
    /// much that the dot count turns negative, which would throw.
    /// </summary>
    public static string Line(int done, int total)
    {
        var filled = total > 0 ? (int)((long)done * Width / total) : Width;
        return $"[{new string('#', filled)}{new string('.', Width - filled)}] {done}/{total} rounds";
    }

    /// <summary>
    /// `Step` calls this while holding the lock, so count and text belong together. The flush shows
    /// the line at once although it has no line end.
    /// </summary>
    private void Draw()
    {
        writer.Write('\r' + Line(done, total));
        writer.Flush();
    }
}
