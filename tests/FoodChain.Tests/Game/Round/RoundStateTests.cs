/*
 * Checks the static state a round starts from and the table of forms. The first class dirties the
 * static fields, calls RoundReset.Apply and sorts them into those that are reset and those that
 * outlive it. The second reads the Forms table alone and needs neither an engine nor a round.
 */
using FoodChain.Game.Creatures;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Game.Round;

public class RoundStateTests : RoundStateTest
{
    [Fact]
    public void The_round_reset_gives_fresh_values_and_keeps_what_is_not_part_of_it()
    {
        // Before a reset the fields differ from a fresh round's: hearts are 0 and not 3,
        // experience is 0 and not the waiting -1.
        Assert.Equal((0, 0, 0), (Player.heart, ExpScript.exp, Player.status));
        // Started with time stopped, so the reset's return to 1 can be seen.
        var engine = new Engine { TimeScale = 0f };

        RoundReset.Apply(engine);
        Assert.Equal((3, -1, 0), (Player.heart, ExpScript.exp, Player.status));
        Assert.Equal(1f, engine.TimeScale);

        // A round is played: the bar maximum, the first steer and a damage outlive the next reset.
        ExpBar.maximum = 540;
        ExpBar.current = 17;
        Player.DetectionSwipe = true;
        PlayerController.isDamage = true;
        Player.Lose = Player.LoseStop = Player.DamageLevelUp = true;
        Player.Counter = 42;
        RoundReset.Apply(engine);

        Assert.Equal(540, ExpBar.maximum);
        Assert.True(Player.DetectionSwipe);
        Assert.True(PlayerController.isDamage);
        Assert.Equal(0, ExpBar.current);
        Assert.Equal(0, Player.Counter);
        Assert.False(Player.Lose || Player.LoseStop || Player.DamageLevelUp);
        // The names are pinned as literals because values are saved under them: under a renamed
        // key, earlier ones would no longer be found.
        Assert.Equal(("LocationLevel", "SwipeOn", "PlayLevel"), (Player.LocationLevel, Player.SwipeOn, MenuButtons.PlayLevel));
    }
}

public class FormsTableTests
{
    /// <summary>
    /// The rows stand on both sides of a border, such as 3 and 4 or 263 and 264. Below 0 and above
    /// 1771463 no form holds the value.
    /// </summary>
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
        // All holders are collected, not just the first, so an overlap fails as well as a gap.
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
            Assert.Equal(n == 1 ? 0 : Forms.Get(n - 1).HighestExperience + 1, form.LowestExperience);
            // From form 2 on the width triples: form 3 has 20 * 3 = 60, its range running from 24
            // to 83.
            Assert.Equal(n == 1 ? 4 : 20 * (int)Math.Pow(3, n - 2), form.BarMaximum);
            Assert.Equal(form.BarMaximum, form.HighestExperience - form.LowestExperience + 1);
            Assert.Equal(n is 4 or 8 or 12, form.InterstitialFirst);
            Assert.Equal(n, Forms.KindOf(form.Tag));
        }
        Assert.Equal(Forms.TopExperience, Forms.Get(12).HighestExperience);
        Assert.Null(Forms.Get(1).CameraSize);
        // Tags are matched with their case, and an unknown tag gives 0.
        Assert.Equal(0, Forms.KindOf("noob"));
    }
}
