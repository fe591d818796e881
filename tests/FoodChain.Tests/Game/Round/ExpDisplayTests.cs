/*
 * Checks the three displays of a round's progress: the filling bar, the experience number and the
 * road of forms. Each test builds a small scene with the one component it needs, changes the
 * round's values and runs a frame, after which the component must have copied them to its widgets.
 * TestRound.For has to hand back the same round for the same engine, since the component gets it
 * during setup and the test changes it afterwards.
 */
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using FoodChain.Tests.Platform;

namespace FoodChain.Tests.Game.Round;

public class ExpDisplayTests
{
    /// <summary>
    /// The fill is current divided by maximum, held between 0 and 1: 10 of 20 gives 0.5, 30 of 20
    /// stops at 1 and -3 of 4 at 0. A maximum of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 0.5f)]
    [InlineData(0, 4, 0f)]
    [InlineData(0, 0, 0f)]
    [InlineData(7, 0, 0f)]
    [InlineData(30, 20, 1f)]
    [InlineData(-3, 4, 0f)]
    public void The_bar_fills_with_the_share_of_the_form_gained_and_is_empty_without_a_range(int current, int maximum, float fill)
    {
        ImageWidget? mask = null;
        var fixture = new EngineFixture((scene, _) =>
        {
            var bar = scene.CreateObject("ExpBar");
            mask = bar.AddComponent<ImageWidget>();
            var expBar = bar.AddComponent<ExpBar>();
            expBar.round = TestRound.For(scene.Engine);
            expBar.mask = mask;
        });
        TestRound.For(fixture.Engine).current = current;
        TestRound.For(fixture.Engine).maximum = maximum;
        fixture.Frames(1);
        Assert.Equal(fill, mask!.FillAmount, 5);
    }

    /// <summary>
    /// An experience of -1 means the round is waiting: the text is still written, but the widget is
    /// switched off. Zero already counts as a running round and is drawn.
    /// </summary>
    [Theory]
    [InlineData(1771463, "1771463", true)]
    [InlineData(-1, "-1", false)]
    [InlineData(0, "0", true)]
    [InlineData(1000, "1000", true)]
    public void The_number_is_written_in_plain_digits_and_not_drawn_while_the_round_waits(int exp, string shown, bool drawn)
    {
        var (fixture, text) = NumberScreen();
        TestRound.For(fixture.Engine).exp = exp;
        fixture.Frames(1);
        Assert.Equal(shown, text.Text);
        Assert.Equal(drawn, text.Enabled);
    }

    [Fact]
    public void The_number_is_written_again_only_when_it_changes()
    {
        var (fixture, text) = NumberScreen();
        TestRound.For(fixture.Engine).exp = 263;
        fixture.Frames(1);
        var written = text.Text;
        fixture.Frames(5);
        // This compares references, not digits: the widget must still hold the very same string
        // after five frames without a change.
        Assert.Same(written, text.Text);
        TestRound.For(fixture.Engine).exp = 264;
        fixture.Frames(1);
        Assert.Equal("264", text.Text);
    }

    /// <summary>
    /// Forms run from 1 to 12. A status outside that range, such as 0, 13 or -1, leaves the
    /// highlight that was there before.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 5)]
    [InlineData(1, 12, 1)]
    [InlineData(12, 3, 12)]
    [InlineData(0, 7, 7)]
    [InlineData(13, 7, 7)]
    [InlineData(-1, 2, 2)]
    public void The_road_shows_only_the_current_forms_highlight_and_keeps_it_while_there_is_no_form(int status, int shownBefore, int shownAfter)
    {
        // Index 0 stays empty so that a form's number is its index.
        var lvl = new SceneObject[13];
        var fixture = new EngineFixture((scene, _) =>
        {
            var road = scene.CreateObject("ExpCharacterRoad").AddComponent<ExpCharacterRoad>();
            road.round = TestRound.For(scene.Engine);
            for (var n = 1; n <= 12; n++)
            {
                lvl[n] = scene.CreateObject($"lvl{n}");
                lvl[n].SetActive(n == shownBefore);
                road.lvl[n] = lvl[n];
            }
        });
        TestRound.For(fixture.Engine).status = status;
        fixture.Frames(1);
        for (var n = 1; n <= 12; n++) Assert.Equal(n == shownAfter, lvl[n].ActiveSelf);
    }

    private static (EngineFixture Fixture, TextWidget Text) NumberScreen()
    {
        TextWidget? text = null;
        var fixture = new EngineFixture((scene, _) =>
        {
            var number = scene.CreateObject("ExpText");
            text = number.AddComponent<TextWidget>();
            number.AddComponent<ExpScript>().round = TestRound.For(scene.Engine);
        });
        // The setup callback has run by the time the fixture is constructed, so the text is set
        // here.
        return (fixture, text!);
    }
}
