namespace FoodChain.Tests.Replays;

/// <summary>
/// Tests that count a thread's allocations run with no other test beside them: a collection started by another
/// thread's allocations can move this thread's count by what was left of its allocation buffer.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCountCollection
{
    public const string Name = "Allocation counts";
}

/// <summary>Recording a frame allocates nothing: only the packing buffer's rare doubling may, as a round grows.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class RecordingAllocationTests
{
    [Fact]
    public void Recording_thousands_of_frames_of_a_round_allocates_nothing()
    {
        var session = new RecordedSession("Game", seed: 4);
        for (var i = 0; i < 600; i++) session.Frame();
        var allocating = new List<(int Frame, long Bytes)>();

        for (var frame = 0; frame < 4000; frame++)
        {
            var bytes = session.FrameCountingRecording();
            if (bytes > 0) allocating.Add((frame, bytes));
        }

        Assert.True(session.Session.Recorder.Recording);
        // 4000 frames of a steering pointer pack into a few tens of kilobytes: at most two doublings of the buffer.
        Assert.True(allocating.Count <= 2, string.Join(", ", allocating));
    }
}
