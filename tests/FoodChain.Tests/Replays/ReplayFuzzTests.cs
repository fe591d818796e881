using System.Buffers.Binary;
using FoodChain.Game.Replays;

namespace FoodChain.Tests.Replays;

/// <summary>
/// A cut, damaged, huge or hostile replay is one line and never a crash: a few hundred seeded mutations of a real
/// replay, at the file's level (so the sum turns them away) and behind a sum made good again (so the header's and the
/// body's own checks meet them), and of the packed frames inside a well-formed file (so the frames' reader and the
/// playback meet them).
/// </summary>
public sealed class ReplayFuzzTests
{
    [Fact]
    public void Every_mutated_replay_is_a_replay_or_one_line()
    {
        var replay = RecordedSession.ShortRound;
        var file = ReplayFile.Write(replay);
        var frames = replay.Frames.ToArray();
        var random = new Random(2027);
        for (var i = 0; i < 300; i++)
        {
            byte[] bytes;
            var kind = i % 3;
            if (kind == 2)
            {
                bytes = ReplayFile.Write(replay with { Frames = Mutate(frames, random) });
            }
            else
            {
                bytes = Mutate(file, random);
                if (kind == 1 && bytes.Length >= 8) BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(bytes.Length - 8), Sum(bytes.AsSpan(0, bytes.Length - 8)));
            }
            Try(bytes, i);
        }
    }

    [Fact]
    public void A_file_larger_than_any_replay_is_refused_before_it_is_read()
    {
        using var folder = new FoodChain.Tests.Host.TempFolder();
        var path = folder.File("huge.fcreplay");
        using (var file = File.Create(path)) file.SetLength(ReplayFile.MaxFileBytes + 1L);

        Assert.Null(ReplayReading.Load(path, out var problem));
        Assert.Equal($"{path} is not a replay this game can play: a file larger than the 8 MB a replay may take.", problem);
    }

    private static void Try(byte[] bytes, int mutation)
    {
        var read = ReplayReading.FromBytes(bytes, "mutated.fcreplay", out var problem);
        if (read is null)
        {
            OneLine(problem, mutation);
            return;
        }
        var player = ReplayReading.Playable(read, out problem);
        if (player is null)
        {
            OneLine(problem, mutation);
            return;
        }
        for (var frame = 0; frame < 120 && player.Advance(); frame++)
        {
        }
    }

    private static void OneLine(string? problem, int mutation)
    {
        Assert.False(string.IsNullOrWhiteSpace(problem), $"mutation {mutation}: refused without a word");
        Assert.DoesNotContain('\n', problem);
    }

    private static byte[] Mutate(byte[] original, Random random)
    {
        var bytes = (byte[])original.Clone();
        switch (random.Next(4))
        {
            case 0:
                return bytes[..random.Next(bytes.Length)];
            case 1:
                for (var flips = random.Next(1, 4); flips > 0; flips--) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
            case 2:
                int[] huge = [int.MaxValue, -1, int.MinValue, 0x7FFF_FFF0, 1 << 28];
                if (bytes.Length >= 4) BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(random.Next(bytes.Length - 3)), huge[random.Next(huge.Length)]);
                return bytes;
            default:
                var at = random.Next(bytes.Length);
                return [.. bytes[..at], .. Enumerable.Repeat((byte)0xFF, random.Next(1, 12)), .. bytes[at..]];
        }
    }

    private static ulong Sum(ReadOnlySpan<byte> bytes)
    {
        var hash = 14695981039346656037;
        foreach (var b in bytes) hash = (hash ^ b) * 1099511628211;
        return hash;
    }
}
