/*
 * Tests the round's state without a scene, then the table of forms it climbs. GameSession makes a
 * round for an engine, and Reset prepares it for play; calls on the round then move its phase, set
 * the engine's time scale and raise events. A few values pass from one round to the next through
 * the session, the rest start afresh. The table tests tie experience, form number and bar maximum
 * together, which the other round tests rely on for their figures.
 */
using FoodChain.Game.Creatures;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Game.Round;

public class RoundStateTests
{
    [Fact]
    public void The_round_reset_gives_fresh_values_and_the_session_keeps_what_is_not_part_of_it()
    {
        var engine = new Engine();
        var session = new GameSession(engine);
        var first = session.BeginRound(location: 1);
        // A round just begun holds zeros until Reset gives it 3 hearts and experience -1, a value
        // that lies in no form.
        Assert.Equal((0, 0, 0), (first.heart, first.exp, first.status));

        first.Reset();
        Assert.Equal((3, -1, 0), (first.heart, first.exp, first.status));

        // A round is played: the bar maximum, the first steer and a damage outlive it into the next round.
        first.BeginAt(5, 300);
        first.ReachForm(5, 540);
        first.Eat(17);
        first.DetectionSwipe = true;
        first.Hurt(2);
        first.RunOutOfHearts();
        first.BeginLoss();
        first.SetUntouchable(true);
        first.CountEaten(1);
        var second = session.BeginRound(location: 2);
        second.Reset();

        Assert.Equal(540, second.maximum);
        Assert.True(second.DetectionSwipe);
        Assert.True(second.isDamage);
        // The first round was left with an eaten count, lost hearts and experience. None of these
        // may show in the second.
        Assert.Equal((0, 0, 3, -1), (second.current, second.Counter, second.heart, second.exp));
        Assert.False(second.Lose || second.LoseStop || second.DamageLevelUp);
        Assert.Equal(5, first.status); // the finished round keeps its own figures
        // These names are keys of stored settings. Renaming one would make values saved under the
        // old name unreadable, so the literals are pinned here.
        Assert.Equal(("LocationLevel", "SwipeOn", "PlayLevel"), (Player.LocationLevel, Player.SwipeOn, MenuButtons.PlayLevel));
    }

    [Theory]
    [InlineData("reset", 0f)]
    [InlineData("play", 1f)]
    [InlineData("pause", 0f)]
    [InlineData("resume", 1f)]
    [InlineData("lose menu", 0f)]
    [InlineData("revive", 1f)]
    [InlineData("win", 0f)]
    [InlineData("wait", 0f)]
    public void The_phase_alone_sets_the_game_time_scale(string step, float scale)
    {
        // Half speed is neither of the expected results, so a step that fails to set the scale
        // cannot pass by chance.
        var engine = new Engine { TimeScale = 0.5f };
        var round = new GameSession(engine).BeginRound(location: 1);
        Action act = step switch
        {
            "reset" => round.Reset,
            "play" => round.Play,
            "pause" => round.Pause,
            "resume" => round.Resume,
            "lose menu" => round.ShowLoss,
            "revive" => round.Revive,
            "win" => round.Win,
            _ => round.Wait,
        };

        act();

        Assert.Equal(scale, engine.TimeScale);
        // Time runs at 1 in the Playing phase alone; the steps that give 0 must all leave the
        // round in some other phase.
        Assert.Equal(scale == 1f, round.Phase == RoundPhase.Playing);
    }

    [Fact]
    public void What_happens_is_raised_in_order_with_the_form_it_happened_at()
    {
        var engine = new Engine();
        var round = new GameSession(engine).BeginRound(location: 1);
        var seen = new List<(RoundEventKind, int)>();
        // Only the kind and the form are kept, so the comparison below checks order and form but
        // not the other event data.
        round.Happened += e => seen.Add((e.Kind, e.Form));

        // Began carries form 0, because no form is given until BeginAt.
        round.Reset();
        round.BeginAt(1, 0);
        round.ReachForm(1, 4); // the ladder confirms the form the roulette gave: nothing new
        round.CountEaten(1);
        round.Heal(); // hearts are full: no heal
        round.Hurt(2);
        round.Heal();
        round.ReachForm(2, 20);
        round.Pause();
        round.Resume();

        Assert.Equal([(RoundEventKind.Began, 0), (RoundEventKind.FormReached, 1), (RoundEventKind.Eaten, 1), (RoundEventKind.Hurt, 1),
            (RoundEventKind.Healed, 1), (RoundEventKind.FormReached, 2), (RoundEventKind.Paused, 2), (RoundEventKind.Resumed, 2)], seen);
    }
}

public class FormsTableTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(23, 2)]
    [InlineData(24, 3)]
    [InlineData(263, 4)]
    [InlineData(264, 5)]
    [InlineData(590484, 12)]
    [InlineData(1771463, 12)]
    [InlineData(1771464, 0)]
    [InlineData(-1, 0)]
    public void Every_experience_lies_in_exactly_one_form_up_to_the_top(int experience, int form)
    {
        // Collects each form that holds the value instead of stopping at the first, so an overlap
        // would show as two numbers and a gap as an empty list.
        var holding = Forms.All.Where(f => f.Holds(experience)).Select(f => f.Number).ToList();
        Assert.Equal(form == 0 ? [] : [form], holding);
    }

    [Fact]
    public void The_ranges_are_contiguous_and_each_bar_maximum_counts_its_range()
    {
        for (var n = 1; n <= Forms.Count; n++)
        {
            var form = Forms.Get(n);
            Assert.Equal(n, form.Number);
            // Each range starts right after the one before. Form 3 has a bar maximum of 20 x 3 =
            // 60 and starts at 24, so it ends at 83 and form 4 starts at 84.
            Assert.Equal(n == 1 ? 0 : Forms.Get(n - 1).HighestExperience + 1, form.LowestExperience);
            Assert.Equal(n == 1 ? 4 : 20 * (int)Math.Pow(3, n - 2), form.BarMaximum);
            Assert.Equal(form.BarMaximum, form.HighestExperience - form.LowestExperience + 1);
            // Only every fourth form is marked to show an interstitial first.
            Assert.Equal(n is 4 or 8 or 12, form.InterstitialFirst);
            Assert.Equal(n, Forms.KindOf(form.Tag));
        }
        Assert.Equal(Forms.TopExperience, Forms.Get(12).HighestExperience);
        Assert.Null(Forms.Get(1).CameraSize);
        // A name that is no form's tag gives 0, a number no form has, instead of an exception.
        Assert.Equal(0, Forms.KindOf("noob"));
    }
}
