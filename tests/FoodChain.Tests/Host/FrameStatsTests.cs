/*
 * Checks how FrameStats turns frame times into figures: percentiles, times per phase, and frames
 * per second within the first second and after it. Some tests hand finished durations to Record.
 * Others give the constructor a clock that reads a local variable and move that variable between
 * BeginFrame and EndFrame, so the expected numbers do not depend on the machine's speed. Times go
 * in as Stopwatch ticks, and TicksToMs converts the expected values. The last test plays the
 * FlatArrayFrames peer instead.
 */
using FoodChain.Host;

namespace FoodChain.Tests.Host;

public sealed class FrameStatsTests
{
    [Fact]
    public void FiguresComeFromTheFramesAfterTheWarmUp()
    {
        var stats = new FrameStats();
        // The warm-up frames are made huge so that letting them into the figures would show. They
        // still count in Frames.
        for (var i = 0; i < FrameStats.WarmUpFrames; i++) stats.Record(1_000_000_000, 1_000_000);
        // Steady frames 1..100 ticks, allocating on every other frame only.
        for (var i = 1; i <= 100; i++) stats.Record(i, i % 2 == 0 ? 0 : 4096);

        Assert.Equal(FrameStats.WarmUpFrames + 100, stats.Frames);
        // A percentile is one of the recorded values, not a blend: the 50th of 1..100 is 50, where
        // interpolating would give 50.5.
        Assert.Equal(TicksToMs(50), stats.FrameMilliseconds(0.5)!.Value, 9);
        Assert.Equal(TicksToMs(99), stats.FrameMilliseconds(0.99)!.Value, 9);
        // Fifty frames allocate 0 and fifty 4096, and the median takes the lower middle value, 0;
        // a mean would say 2048.
        Assert.Equal(0, stats.MedianAllocatedBytes());
    }

    [Fact]
    public void AShortRunUsesWhatItHasAndALongOneKeepsTheLatestFrames()
    {
        var shortRun = new FrameStats();
        Assert.Null(shortRun.FrameMilliseconds(0.5));
        Assert.Null(shortRun.MedianAllocatedBytes());
        shortRun.Record(7, 64);
        Assert.Equal(TicksToMs(7), shortRun.FrameMilliseconds(0.99)!.Value, 9);
        Assert.Equal(64, shortRun.MedianAllocatedBytes());

        var longRun = new FrameStats(capacity: 10);
        for (var i = 0; i < FrameStats.WarmUpFrames; i++) longRun.Record(0, 0);
        // Only the last ten of these frames fit the capacity, and they are all of 1000 ticks and 8
        // bytes. Had all thirty been kept, the median would be 1 tick and 0 bytes.
        for (var i = 0; i < 30; i++) longRun.Record(i < 20 ? 1 : 1000, i < 20 ? 0 : 8);
        Assert.Equal(TicksToMs(1000), longRun.FrameMilliseconds(0.5)!.Value, 9);
        Assert.Equal(8, longRun.MedianAllocatedBytes());
    }

    [Fact]
    public void AWindowFrameIsItsPhasesAndAHeadlessFrameIsAllEngine()
    {
        long now = 0;
        var stats = new FrameStats(timestamp: () => now);
        stats.BeginFrame();
        now += 3;
        stats.EngineDone();
        now += 5;
        stats.DrawDone();
        now += 1000; // a screenshot's read-back: in no phase
        stats.BeginPresent();
        now += 7;
        stats.EndFrame(quads: 42);

        Assert.Equal(3, stats.Engine.At(0.5));
        Assert.Equal(5, stats.Draw.At(0.5));
        Assert.Equal(7, stats.Present.At(0.5));
        // The whole is the sum of the phases, 15 ticks, although the clock moved 1015 between
        // BeginFrame and EndFrame.
        Assert.Equal(3 + 5 + 7, stats.Whole.At(0.5));
        Assert.Equal(42, stats.Quads.At(0.5));

        var headless = new FrameStats();
        headless.BeginFrame();
        // No phase is marked, so the frame's whole time goes to the engine, and neither drawing
        // nor quads get a sample. The real clock runs here, so the test compares two figures
        // rather than expecting a number.
        headless.EndFrame();
        Assert.Equal(headless.Whole.At(0.5), headless.Engine.At(0.5));
        Assert.Equal(0, headless.Draw.Count);
        Assert.Null(headless.Quads.At(0.5));
    }

    [Fact]
    public void TheFirstSecondOfWallTimeIsToldApartFromTheFramesAfterIt()
    {
        long now = 0;
        var second = System.Diagnostics.Stopwatch.Frequency;
        var stats = new FrameStats(timestamp: () => now);
        void Frame(long ticks)
        {
            stats.BeginFrame();
            now += ticks;
            stats.EndFrame();
        }

        // Cold code: four frames fill the first second, the last of them ending on it exactly.
        for (var i = 0; i < 4; i++) Frame(second / 4);
        // A frame that ends exactly on the second still belongs to it: 4 frames in 1 s, and
        // nothing yet for the steady speed.
        Assert.Equal(4, stats.FirstSecondFramesPerSecond!.Value, 9);
        Assert.Null(stats.SteadyFramesPerSecond);

        // Warm code: ten frames a second from then on, with a pause between frames that counts against the speed too.
        for (var i = 0; i < 19; i++) Frame(second / 10);
        now += second / 10;
        Frame(second / 10);
        Assert.Equal(4, stats.FirstSecondFramesPerSecond!.Value, 9);
        // 19 frames, the pause and one more frame, a tenth of a second each, make 20 frames in 2.1
        // s: about 9.52 a second, not 10.
        Assert.Equal(20 / 2.1, stats.SteadyFramesPerSecond!.Value, 9);
    }

    [Fact]
    public void ARunShorterThanASecondHasOnlyItsFirstSecond()
    {
        long now = 0;
        var stats = new FrameStats(timestamp: () => now);
        Assert.Null(stats.FirstSecondFramesPerSecond);
        for (var i = 0; i < 3; i++)
        {
            stats.BeginFrame();
            now += System.Diagnostics.Stopwatch.Frequency / 100;
            stats.EndFrame();
        }
        // The divisor is the time that passed, not a full second: 3 frames in 0.03 s give 100, not
        // 3.
        Assert.Equal(100, stats.FirstSecondFramesPerSecond!.Value, 6);
        Assert.Null(stats.SteadyFramesPerSecond);
    }

    [Fact]
    public void TheFlatArrayPeerMeetsThePlayerAndReportsASpeed()
    {
        var peer = new FlatArrayFrames(300);
        for (var i = 0; i < 600; i++) peer.Frame();
        Assert.True(peer.Entered > 0);
        Assert.True(FlatArrayFrames.FramesPerSecond(10, TimeSpan.Zero, TimeSpan.FromMilliseconds(1)) > 0);
    }

    /// <summary>
    /// The factor is a double, so the division keeps fractions of a millisecond.
    /// </summary>
    private static double TicksToMs(long ticks) => ticks * 1000d / System.Diagnostics.Stopwatch.Frequency;
}
