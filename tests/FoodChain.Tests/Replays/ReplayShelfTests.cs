/*
 * Exercises ReplayShelf on real folders with replays that are cheap copies of one recorded round.
 * Keep hands a replay over and Flush waits for the writing to finish, so each test flushes before
 * it looks at the folder, Rounds or Latest. The folders also hold files the shelf must leave alone
 * or refuse: foreign names, links, pipes and damaged replays. One test gives the shelf a live
 * recorder, from which it opens the round in play without writing a file.
 */
using FoodChain.Game.Replays;
using FoodChain.Platform.Diagnostics;
using FoodChain.Tests.Host;

namespace FoodChain.Tests.Replays;

/// <summary>The shelf keeps the last rounds and each location's best, touches nothing it did not name, and opens only its own.</summary>
public sealed class ReplayShelfTests
{
    /// <summary>
    /// Rounds are dated in minutes from this moment, so a higher minute is a newer round. The third
    /// name in Only_a_kept_replay_is_opened carries this same date and time, yet was not kept.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The copies share the frames and checkpoints of ShortRound; only the values the shelf sorts
    /// and ranks by are changed.
    /// </summary>
    private static Replay Round(int minute, int location = 1, int form = 3, int eaten = 10) =>
        RecordedSession.ShortRound with { PlayedAt = Noon.AddMinutes(minute), Location = location, FormReached = form, Eaten = eaten };

    [Fact]
    public void The_last_rounds_and_each_locations_best_are_kept_and_nothing_else_is_touched()
    {
        using var folder = new TempFolder();
        var shelfFolder = folder.File("replays");
        Directory.CreateDirectory(shelfFolder);
        var outside = folder.File("outside.fcreplay");
        File.WriteAllText(outside, "not ours");
        string[] foreign = ["notes.txt", "round-20000101-000000-001.fcreplay.bak", "round-20000101-000000-002.fcreplay", "round-20000101-000000-003.fcreplay"];
        File.WriteAllText(Path.Join(shelfFolder, foreign[0]), "the player's");
        File.WriteAllText(Path.Join(shelfFolder, foreign[1]), "the player's");
        // Named as ours but no replay: not listed, and not removed either (a newer version may read it).
        File.WriteAllText(Path.Join(shelfFolder, foreign[2]), "damaged");
        // A link with a valid replay name tests that the shelf neither lists it nor removes it,
        // and leaves the target's text unchanged.
        File.CreateSymbolicLink(Path.Join(shelfFolder, foreign[3]), outside);
        // A write killed long ago left its temporary file; one of another shape, or a fresh one, is not ours to take.
        var stale = Path.Join(shelfFolder, ".round-0123456789abcdef.tmp");
        var fresh = Path.Join(shelfFolder, ".round-fedcba9876543210.tmp");
        var otherShape = Path.Join(shelfFolder, ".round-notes.tmp");
        foreach (var temporary in (string[])[stale, fresh, otherShape]) File.WriteAllText(temporary, "");
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-2));
        File.SetLastWriteTimeUtc(otherShape, DateTime.UtcNow.AddHours(-2));
        // The shelf is created after the folder is filled, so both its construction and its later
        // work meet these files.
        var shelf = new ReplayShelf(shelfFolder, recorder: null);

        for (var minute = 0; minute < 26; minute++)
        {
            // Minutes 1 and 2 become the bests: form 9 in location 1, and form 5 with 40 eaten in
            // location 2. Minute 3 reaches form 5 too but loses with 20 eaten. The others reach
            // form 3, even minutes in location 1 and odd ones in location 2.
            shelf.Keep(minute switch
            {
                1 => Round(minute, location: 1, form: 9),
                2 => Round(minute, location: 2, form: 5, eaten: 40),
                3 => Round(minute, location: 2, form: 5, eaten: 20),
                _ => Round(minute, location: 1 + minute % 2),
            });
        }
        Assert.True(shelf.Flush(TimeSpan.FromSeconds(30)));

        var rounds = shelf.Rounds();
        // Of 26 rounds the newest 20 stay, minutes 6 to 25, and the two bests at minutes 1 and 2
        // come on top. Minutes 0, 3, 4 and 5 are gone.
        Assert.Equal(22, rounds.Count);
        Assert.Equal([.. Enumerable.Range(6, 20).Reverse().Select(m => Noon.AddMinutes(m)), Noon.AddMinutes(2), Noon.AddMinutes(1)],
            rounds.Select(r => r.PlayedAt));
        // Sorted by location because the shelf lists newest first, which would put location 2's
        // best from minute 2 ahead of location 1's from minute 1.
        Assert.Equal([(1, 9), (2, 5)], rounds.Where(r => r.Best).Select(r => (r.Location, r.FormReached)).OrderBy(r => r.Location));
        Assert.Equal(rounds[0].Name, shelf.Latest);
        foreach (var name in foreign) Assert.True(Path.Exists(Path.Join(shelfFolder, name)), name);
        Assert.Equal("not ours", File.ReadAllText(outside));
        Assert.Equal([fresh, otherShape], Directory.GetFiles(shelfFolder, ".round-*.tmp").Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The cases are a path that climbs out to a file that exists, a name of another shape, a
    /// well-formed name that was not kept, and an absolute path.
    /// </summary>
    [Theory]
    [InlineData("../settings.json")]
    [InlineData("notes.txt")]
    [InlineData("round-20261224-120000-009.fcreplay")]
    [InlineData("/etc/passwd")]
    public void Only_a_kept_replay_is_opened(string name)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("settings.json"), "{}");
        var shelf = new ReplayShelf(folder.File("replays"), recorder: null);
        shelf.Keep(Round(0));
        shelf.Flush(TimeSpan.FromSeconds(30));

        Assert.Null(shelf.Open(name, out var problem));
        Assert.Equal($"There is no kept replay named {name}.", problem);
        // The kept round does open, so the refusal above is due to the name and not to a shelf
        // that opens nothing.
        Assert.NotNull(shelf.Open(shelf.Latest!, out problem));
        Assert.Null(problem);
    }

    [Fact]
    public void A_file_named_as_a_replay_with_more_after_the_name_is_not_ours()
    {
        using var folder = new TempFolder();
        var shelf = new ReplayShelf(folder.File("replays"), recorder: null);
        shelf.Keep(Round(0));
        Assert.True(shelf.Flush(TimeSpan.FromSeconds(30)));
        var kept = Path.Join(folder.File("replays"), shelf.Latest!);
        // In a .NET regular expression $ also matches before a final line feed, so a name check
        // ending that way would accept this copy.
        File.Copy(kept, kept + "\n");

        // A new shelf has to read the folder, so the copy is not missed merely because the first
        // shelf did not write it.
        Assert.Equal([Path.GetFileName(kept)], new ReplayShelf(folder.File("replays"), recorder: null).Rounds().Select(r => r.Name));
        Assert.False(ReplayShelf.IsReplayName(shelf.Latest + "\n"));
    }

    [Fact]
    public async Task A_pipe_named_as_a_replay_is_neither_listed_nor_opened_and_nothing_waits_on_it()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "named pipes at ordinary paths are a Unix matter");
        using var folder = new TempFolder();
        var shelf = new ReplayShelf(folder.File("replays"), recorder: null);
        shelf.Keep(Round(0));
        Assert.True(shelf.Flush(TimeSpan.FromSeconds(30)));
        // The pipe goes into the folder that Keep has just created. Its name is well formed, so
        // only the kind of file can give it away; opening a pipe to read normally blocks until
        // something opens it to write.
        var pipe = Path.GetFileName(folder.Fifo("replays/round-20000101-000000-001.fcreplay"));

        var (listed, opened, problem) = await folder.EndsWithoutWaitingOnAPipe(() =>
        {
            // A new shelf is built inside the timed call, so its construction, Open and Rounds are
            // all covered by the limit on waiting.
            var again = new ReplayShelf(folder.File("replays"), recorder: null);
            var playback = again.Open(pipe, out var said);
            return (again.Rounds().Select(r => r.Name).ToList(), playback, said);
        }, "the shelf");

        Assert.Equal([shelf.Latest!], listed);
        Assert.Null(opened);
        Assert.Equal($"There is no kept replay named {pipe}.", problem);
    }

    [Fact]
    public void The_round_in_play_opens_as_recorded_so_far()
    {
        var session = new RecordedSession("Game", seed: 5);
        using var folder = new TempFolder();
        var shelf = new ReplayShelf(folder.File("replays"), session.Session.Recorder);
        // Opening already works before the first frame, when the recorder has a round but no
        // frames in it.
        Assert.NotNull(shelf.Open(IReplayShelf.RoundInPlay, out _));
        for (var i = 0; i < 300; i++) session.Frame();

        var playback = (ReplayPlayer)shelf.Open(IReplayShelf.RoundInPlay, out var problem)!;

        Assert.Null(problem);
        Assert.Equal(300, playback.FrameCount);
        Assert.True(playback.PlayToEnd());
        // Opening the round in play leaves nothing on the shelf.
        Assert.Null(shelf.Latest);
    }

    [Fact]
    public void A_replay_that_cannot_be_written_is_one_line_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("replays"), "a file where the folder would be");
        var shelf = new ReplayShelf(folder.File("replays"), recorder: null);

        using (DebugLog.Capture(out var lines))
        {
            shelf.Keep(Round(0));
            // Flush returns true although the write failed: it reports that the work is finished,
            // not that it succeeded. The captured line is there to check only after this.
            Assert.True(shelf.Flush(TimeSpan.FromSeconds(30)));
            Assert.StartsWith($"Replays: cannot keep the round's replay in {folder.File("replays")} (", Assert.Single(lines), StringComparison.Ordinal);
        }
        Assert.Null(shelf.Latest);
        Assert.Empty(shelf.Rounds());
    }

    [Fact]
    public void A_replay_too_large_to_read_back_is_not_kept()
    {
        using var folder = new TempFolder();
        var shelf = new ReplayShelf(folder.File("replays"), recorder: null);
        // The frames alone are one byte over the limit, and random bytes do not compress, so the
        // file would be too large even if it were packed.
        var noise = new byte[ReplayFile.MaxFileBytes + 1];
        new Random(9).NextBytes(noise);

        using (DebugLog.Capture(out var lines))
        {
            shelf.Keep(Round(0) with { Frames = noise });
            Assert.True(shelf.Flush(TimeSpan.FromSeconds(60)));
            Assert.EndsWith("a replay may; it is not kept.", Assert.Single(lines), StringComparison.Ordinal);
        }
        Assert.Empty(shelf.Rounds());
    }
}
