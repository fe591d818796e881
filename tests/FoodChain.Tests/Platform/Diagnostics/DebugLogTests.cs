/*
 * Checks that a log capture follows the flow of work that opened it, rather than a thread or the
 * whole process. Nested captures both receive lines logged inside the inner one, while captures in
 * parallel tasks stay apart. The captured lists are read after their scopes have closed.
 */
using FoodChain.Platform.Diagnostics;

namespace FoodChain.Tests.Platform.Diagnostics;

public sealed class DebugLogTests
{
    [Fact]
    public async Task A_capture_sees_its_own_lines_from_any_thread_it_starts_and_nothing_after_it_closes()
    {
        IReadOnlyList<string> outer;
        IReadOnlyList<string> inner;
        using (DebugLog.Capture(out outer))
        {
            DebugLog.Log("one");
            using (DebugLog.Capture(out inner))
            {
                await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Task.Run(() => DebugLog.Log($"worker {i}"))));
            }
            DebugLog.Log("two");
        }
        DebugLog.Log("after");

        Assert.Equal(8, inner.Count);
        // The outer capture holds "one", the eight worker lines and "two". Workers finish in any
        // order, so just the two ends are compared by position.
        Assert.Equal(10, outer.Count);
        Assert.Equal("one", outer[0]);
        Assert.Equal("two", outer[^1]);
        Assert.DoesNotContain("after", outer);
    }

    [Fact]
    public async Task Captures_running_side_by_side_do_not_see_each_others_lines()
    {
        async Task<IReadOnlyList<string>> LogAlone(string name)
        {
            using var scope = DebugLog.Capture(out var lines);
            for (int i = 0; i < 50; i++)
            {
                DebugLog.Log(name);
                // Yielding lets the rest of the loop resume on another pool thread, so the capture
                // has to follow the task across threads.
                await Task.Yield();
            }
            return lines;
        }

        var results = await Task.WhenAll(Task.Run(() => LogAlone("fox")), Task.Run(() => LogAlone("hare")));

        Assert.All(results[0], line => Assert.Equal("fox", line));
        Assert.All(results[1], line => Assert.Equal("hare", line));
        // The counts are needed as well, since the checks above would pass on empty lists.
        Assert.Equal(50, results[0].Count);
        Assert.Equal(50, results[1].Count);
    }
}
