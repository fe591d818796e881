namespace FoodChain.Tests.Replays;

/// <summary>Recording a frame allocates nothing: only the packing buffer's rare doubling may, as a round grows.</summary>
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
