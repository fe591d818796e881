using FoodChain.Game.Replays;
using FoodChain.Game.Round;

namespace FoodChain.Tests.Replays;

/// <summary>
/// The replays of the corpus, recorded by the game, play again with every checkpoint equal: any change to a rule, a
/// timing, a random draw or the frame's order shows up here. CI plays them on the native build too.
/// </summary>
public sealed class ReplayCorpusTests
{
    private const string ReRecord = "tests/FoodChain.Tests/Replays/record-corpus.sh";

    public static TheoryData<string> Corpus()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Join(AppContext.BaseDirectory, "Replays", "Corpus"), "*" + ReplayFile.Extension).Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetFileName(file));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Corpus))]
    public void Every_corpus_replay_plays_again_with_its_checkpoints_equal(string name)
    {
        var replay = ReplayReading.Load(Path.Join(AppContext.BaseDirectory, "Replays", "Corpus", name), out var problem);
        Assert.True(replay is not null, $"{problem} If the change was meant, record the corpus again with {ReRecord}.");
        var player = ReplayReading.Playable(replay, out problem);
        Assert.True(player is not null, $"{problem} If the change was meant, record the corpus again with {ReRecord}.");

        Assert.True(player.PlayToEnd(),
            $"{name}: the checkpoint at frame {player.FirstMismatch} of {player.FrameCount} differs. If the change to play was meant, record the corpus again with {ReRecord}.");
    }

    [Fact]
    public void The_corpus_holds_both_locations_a_win_a_loss_and_a_spun_roulette()
    {
        var replays = Corpus().Select(row => ReplayFile.Read(File.ReadAllBytes(Path.Join(AppContext.BaseDirectory, "Replays", "Corpus", row.Data)))).ToList();

        Assert.Contains(replays, r => r.Location == 1);
        Assert.Contains(replays, r => r.Location == 2);
        Assert.Contains(replays, r => r.Ending == RoundEnding.Won);
        Assert.Contains(replays, r => r.Ending == RoundEnding.Lost && r.Marks.Any(m => m.Kind == RoundEventKind.Revived && m.Frame > r.Marks[0].Frame));
        // A start form above the first is the roulette's prize: its spin was watched.
        Assert.Contains(replays, r => r.StartForm > 1 && r.Start.Options.StartForm is null);
    }
}
