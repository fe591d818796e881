namespace FoodChain.Platform.Diagnostics;

/// <summary>The lines one <see cref="DebugLog.Capture"/> scope has seen; safe to read while other threads log.</summary>
internal sealed class CapturedLines(CapturedLines? outer, Action<string>? forward = null) : IReadOnlyList<string>
{
    private readonly List<string> lines = new();
    private bool closed;

    public CapturedLines? Outer { get; } = outer;

    public int Count
    {
        get
        {
            lock (lines)
            {
                return lines.Count;
            }
        }
    }

    public string this[int index]
    {
        get
        {
            lock (lines)
            {
                return lines[index];
            }
        }
    }

    public void Add(string line)
    {
        lock (lines)
        {
            // A task that outlives its test's scope must not keep adding to what the test already checked.
            if (closed)
            {
                return;
            }
            if (forward is null)
            {
                lines.Add(line);
            }
            else
            {
                forward(line);
            }
        }
    }

    public void Close()
    {
        lock (lines)
        {
            closed = true;
        }
    }

    public IEnumerator<string> GetEnumerator()
    {
        string[] snapshot;
        lock (lines)
        {
            snapshot = lines.ToArray();
        }
        return ((IEnumerable<string>)snapshot).GetEnumerator();
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => string.Join(Environment.NewLine, this);
}
