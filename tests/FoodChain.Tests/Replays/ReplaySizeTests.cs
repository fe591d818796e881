using System.Numerics;
using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Platform.Input;

namespace FoodChain.Tests.Replays;

/// <summary>A replay stays small: thirty minutes of a restless pointer, as the autopilot moves it, stay well under a megabyte.</summary>
public sealed class ReplaySizeTests
{
    [Fact]
    public void Thirty_minutes_of_varied_input_stay_well_under_a_megabyte()
    {
        const int Frames = 30 * 60 * 60;
        var random = new Random(30);
        var packer = new FramePacker();
        var pointer = new Vector2(640, 360);
        var heading = Vector2.Zero;
        var held = true;
        for (var i = 0; i < Frames; i++)
        {
            // A pointer that leads a wandering creature: its aim changes every few frames, never by whole pixels.
            if (i % 7 == 0) heading = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 9f;
            pointer = Vector2.Clamp(pointer + heading + new Vector2(random.NextSingle(), random.NextSingle()) * 0.3f, new Vector2(2, 2), new Vector2(1278, 600));
            if (i % 900 == 0) held = !held;
            var keys = i % 1800 == 0 ? MenuKeys.Confirm : MenuKeys.None;
            var seconds = i % 500 == 0 ? 17f / 960f : 16f / 960f;
            packer.Add(new ReplayFrame
            {
                Seconds = seconds,
                Width = 1280,
                Height = 720,
                Input = InputSnapshot.Mouse(pointer, held) with { PointerInside = true, Keys = keys },
            });
        }
        var shortRound = RecordedSession.ShortRound;
        var checkpoints = new ReplayCheckpoint[Frames / 60];
        for (var i = 0; i < checkpoints.Length; i++) checkpoints[i] = new ReplayCheckpoint(i * 60, (ulong)random.NextInt64());
        var marks = new ReplayMark[3000];
        for (var i = 0; i < marks.Length; i++) marks[i] = new ReplayMark(i * 36, RoundEventKind.Eaten, 1 + i * 12 / marks.Length);

        var file = ReplayFile.Write(shortRound with { FrameCount = Frames, Frames = packer.Packed.ToArray(), Checkpoints = checkpoints, Marks = marks });

        // Random fractions every frame are the worst a pointer can do; the autopilot's own rounds take about half as much.
        Assert.InRange(file.Length, 1, 1024 * 1024 - 1);
        Assert.Equal(Frames, ReplayPlayer.Open(ReplayFile.Read(file)).FrameCount);
    }
}
