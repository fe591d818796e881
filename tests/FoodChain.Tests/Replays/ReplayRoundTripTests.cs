/*
 * Takes rounds recorded by RecordedSession through ReplayFile's bytes and ReplayPlayer's engine,
 * and compares what comes out with what was recorded. The tests cover rounds that follow one
 * another, a pause from lost focus, each part of the file, and the command line's answer to
 * changed replays. Checkpoints carry most of the proof: PlayToEnd returns false at the first one
 * that differs, and FirstMismatch names its frame.
 */
using FoodChain.Game.Creatures;
using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Host;
using FoodChain.Platform.Settings;
using FoodChain.Tests.Host;

namespace FoodChain.Tests.Replays;

/// <summary>A round's replay, alone in a fresh engine, plays the round that was played: every checkpoint, every count.</summary>
public sealed class ReplayRoundTripTests
{
    [Fact]
    public void A_second_round_after_the_menu_and_a_retry_replays_alone_as_it_was_played()
    {
        using var folder = new TempFolder();
        var settingsPath = folder.File("settings.json");
        var settings = SettingsStore.Open(settingsPath);
        // The menu, a round lost, the retry and the round after it: the second round starts from all that went before.
        var session = new RecordedSession("Menu", seed: 1, settings: settings, handsOffInPlay: true).Play(frames: 40_000, rounds: 2);
        Assert.True(session.Rounds.Count >= 2, $"{session.Rounds.Count} rounds ended");
        Assert.Equal(RoundEnding.Lost, session.Rounds[0].Ending);
        // The session's own last settings must be on disk before the bytes are read, or a late
        // write of them would look like one made by a playback below.
        settings.Flush(TimeSpan.FromSeconds(5));
        var settingsBefore = File.ReadAllBytes(settingsPath);

        foreach (var recorded in session.Rounds)
        {
            // Playing what was read back, not the recorded object, shows that the file alone
            // carries enough to repeat the round.
            var replay = ReplayFile.Read(ReplayFile.Write(recorded));
            var player = ReplayPlayer.Open(replay);
            Assert.True(player.PlayToEnd(), $"the checkpoint at frame {player.FirstMismatch} differs");
            var played = GameSession.Of(player.Engine).Log.Rounds[0];
            // The player's engine is fresh, so the replayed round is entry 0 of its log even when
            // it was the session's second.
            Assert.Equal((recorded.Eaten, recorded.FormReached, recorded.FrameCount), (played.Eaten, played.FurthestForm, player.Frame));
            // Too few checkpoints would let a wrong playback pass. The division sets a floor of
            // about one a second: for 610 frames 610 / 61 is 10, so at least 11 are needed.
            Assert.True(recorded.Checkpoints.Count > recorded.FrameCount / 61, $"{recorded.Checkpoints.Count} checkpoints in {recorded.FrameCount} frames");
            Assert.False(player.Engine.Settings.IsPersistent);
        }
        // Watching a lost round counted no loss and wrote nothing of the player's.
        Assert.Equal(settingsBefore, File.ReadAllBytes(settingsPath));
    }

    [Fact]
    public void A_window_losing_its_focus_pauses_the_replay_where_it_paused_the_round()
    {
        var session = new RecordedSession("Game", seed: 6, startForm: 2);
        for (var i = 0; i < 400; i++) session.Frame();
        RecordedFrame.LoseFocus(session.Engine);
        // Read before the session goes on, so the expected 1 comes from the lost focus and not
        // from anything later. The replay's own count covers the whole round, and a further pause
        // there would break the last assertion.
        var pauses = session.Session.Log.Rounds[0].Pauses;
        // Play ends the round still running, which puts it in Rounds; Single fails if another
        // round was kept during the 400 + 600 frames.
        var recorded = session.Play(frames: 600).Rounds.Single();

        var player = ReplayPlayer.Open(recorded);

        Assert.True(player.PlayToEnd(), $"the checkpoint at frame {player.FirstMismatch} differs");
        Assert.Equal(1, pauses);
        Assert.Equal(pauses, GameSession.Of(player.Engine).Log.Rounds[0].Pauses);
    }

    [Fact]
    public void The_file_keeps_every_part_of_the_replay()
    {
        // Advertisements are on so that Start.Ads is not null; the assertions on its placements
        // and pending entries need it.
        var session = new RecordedSession("Game2", seed: 2, ads: AdsMode.Ready);
        // As the window does: its margin comes after the first scene was built, before the first frame.
        session.Session.ViewMargin = ViewMargin.UnderRoundHud;
        var recorded = session.Play(frames: 900).Rounds.Single();

        var read = ReplayFile.Read(ReplayFile.Write(recorded));

        Assert.Equal(ViewMargin.UnderRoundHud, read.Start.Margin);
        Assert.Equal(recorded.Frames.ToArray(), read.Frames.ToArray());
        Assert.Equal(recorded.Checkpoints, read.Checkpoints);
        Assert.Equal(recorded.Marks, read.Marks);
        Assert.Equal(recorded.Start.Settings, read.Start.Settings);
        Assert.Equal(recorded.Start.Ads!.KnownPlacements, read.Start.Ads!.KnownPlacements);
        Assert.Equal(recorded.Start.Ads.Pending, read.Start.Ads.Pending);
        // Record equality generally compares collections by reference, so those checked by content
        // above are emptied on both sides. Everything else is compared at once, including a member
        // added later; a new collection needs its own assertion and must be emptied here too.
        Assert.Equal(recorded with { Frames = default, Checkpoints = [], Marks = [], Start = recorded.Start with { Settings = [], Ads = null } },
            read with { Frames = default, Checkpoints = [], Marks = [], Start = read.Start with { Settings = [], Ads = null } });
        // Ads was set to null in the comparison above, so its remaining members are compared here
        // in the same way.
        Assert.Equal(recorded.Start.Ads with { KnownPlacements = [], Pending = [] }, read.Start.Ads with { KnownPlacements = [], Pending = [] });
    }

    [Fact]
    public void Checking_names_the_first_frame_that_differs_and_plays_nothing_made_under_other_rules()
    {
        using var folder = new TempFolder();
        var recorded = new RecordedSession("Game", seed: 3).Play(frames: 1200).Rounds.Single();
        var tampered = recorded.Checkpoints[5];
        // One bit is changed in each bad copy: in the sixth checkpoint's hash, which leaves the
        // play itself intact, or in the fingerprint. The version is replaced as well because the
        // refusal quotes it.
        var files = new (string Name, Replay Replay)[]
        {
            ("whole", recorded),
            ("changed", recorded with { Checkpoints = [.. recorded.Checkpoints.Select(c => c == tampered ? c with { Hash = c.Hash ^ 1 } : c)] }),
            ("other-rules", recorded with { Fingerprint = recorded.Fingerprint ^ 1, Version = "0.9.0" }),
        };
        var outcomes = new List<(int Code, string Output, string Error)>();
        foreach (var (name, replay) in files)
        {
            var path = folder.File(name + ReplayFile.Extension);
            File.WriteAllBytes(path, ReplayFile.Write(replay));
            var output = new StringWriter();
            var error = new StringWriter();
            outcomes.Add((Program.Run(["--replay", path, "--headless"], output, error), output.ToString(), error.ToString()));
        }

        Assert.Equal(0, outcomes[0].Code);
        Assert.Matches($@"^whole\.fcreplay: World, form 1 to {recorded.FormReached}, {recorded.Eaten} eaten, .* all {recorded.Checkpoints.Count} checkpoints match\n$", outcomes[0].Output);
        Assert.Equal(1, outcomes[1].Code);
        Assert.Contains($"the checkpoint at frame {tampered.Frame} differs", outcomes[1].Error, StringComparison.Ordinal);
        Assert.Equal(1, outcomes[2].Code);
        // An empty output shows that the refusal comes before any summary of the round is printed.
        Assert.Equal("", outcomes[2].Output);
        Assert.Equal($"foodchain: This replay was made by version 0.9.0 under other rules; version {RoundRecorder.GameVersion} cannot play it.\n", outcomes[2].Error);
    }
}
