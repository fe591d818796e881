/*
 * Each test brings up a screen at one of the Shapes, runs frames so the layout settles, and hands
 * the engine to AssertInside, which walks the draw order and checks each visible widget and its
 * lettering against the window. The advertisement is the exception: its layout is computed from
 * the window size alone and checked directly. Shapes, Lettering and the round's screens are also
 * the common ground of the neighbouring layout tests, so a change to the first two reaches those
 * as well.
 */
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Game;
using FoodChain.Host;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using FoodChain.Tests.Game.Input;

namespace FoodChain.Tests.Game.Scenes;

/// <summary>
/// Every screen of the game laid out at each window shape it must fit, from tall to very wide and small: every widget
/// shown, and every line of lettering as drawn, lies inside the window. Whatever a screen comes to hold is checked too.
/// </summary>
public class ScreenFitTests
{
    public static TheoryData<int, int> Shapes => new() { { 720, 1280 }, { 1000, 1000 }, { 1280, 720 }, { 2560, 1080 }, { 640, 360 } };

    /// <summary>
    /// Each name selects a branch in the test below; "play", "tutorial" and "roulette" have no menu
    /// to open by hand and fall through to null there.
    /// </summary>
    private static readonly string[] RoundScreens = ["play", "tutorial", "roulette", "pause", "lose", "win", "ranking"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_main_menu_fits_whole(int width, int height)
    {
        var game = new GameHarness(GameSetup.MenuScene);
        game.Engine.SetScreenSize(width, height);
        game.Frames(2);

        AssertInside(game.Engine, width, height, "menu");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_screen_of_a_round_fits_whole(int width, int height)
    {
        foreach (var screen in RoundScreens)
        {
            // Each screen gets a fresh harness, so nothing stays open from the one before. Only
            // the roulette is given lost rounds.
            var game = new GameHarness(lostRounds: screen == "roulette" ? 4 : 0);
            game.Engine.SetScreenSize(width, height);
            game.Frames();
            // The tutorial and the roulette stand before play begins, so beginning the round would
            // take away the screen to be checked.
            if (screen != "tutorial" && screen != "roulette") game.BeginAtForm1();
            // Four digits make the eaten count wide enough to put its place to the test.
            game.Round.Counter = 1234;
            var buttons = game.Scene.FindBehaviour<ButtonManager>()!;
            var shown = screen switch
            {
                "pause" => buttons.PauseMenu,
                "lose" => game.Player.LoseMenu,
                "win" => game.Player.WinMenu,
                "ranking" => buttons.RankingMenu,
                _ => null,
            };
            shown?.SetActive(true);
            game.Frames(2);

            if (screen == "ranking")
            {
                // Only rows that are active in the scene count, so rows that exist but are hidden
                // cannot make up the five.
                Assert.Equal(5, game.Scene.Objects.Count(o => o.Name == "RankingRow" && o.ActiveInHierarchy));
                // The experience number on the bar stays whole above the board's panel.
                var panel = buttons.RankingMenu!.FindChild("Panel")!.GetComponent<UiRect>()!.ScreenRect;
                var bar = game.Scene.FindObject("ExpBar")!.GetComponent<UiRect>()!.ScreenRect;
                // With Y growing upwards, the panel's top edge must stay at or below the bar's
                // lower edge.
                Assert.True(panel.Y + panel.Height <= bar.Y, $"the ranking panel covers the experience bar at {width}x{height}");
            }
            AssertInside(game.Engine, width, height, screen);
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_rounds_screen_with_a_long_history_and_the_end_menus_with_their_watch_button_fit_whole(int width, int height)
    {
        var menu = new GameHarness(GameSetup.MenuScene);
        // The long history and the very large totals are all stored before the screen is opened,
        // so its texts are made from them and come out as wide as these values allow.
        menu.Content.Session.Replays = new History.FakeShelf(History.FakeShelf.History(30, best: [30, 9]));
        menu.Settings.SetInt(SettingsKeys.RoundsPlayed.Name, int.MaxValue);
        menu.Settings.SetInt(SettingsKeys.SecondsPlayed.Name, int.MaxValue);
        // Kinds are numbered from 1, so the loop includes Forms.Count itself.
        for (var kind = 1; kind <= Forms.Count; kind++) menu.Settings.SetInt(SettingsKeys.EatenOfKind[kind].Name, 9_999_999);
        menu.Engine.SetScreenSize(width, height);
        menu.Frames();
        menu.Scene.FindObject("RoundsMenu")!.GetComponent<RoundsMenu>()!.Open();
        menu.Frames(2);
        AssertInside(menu.Engine, width, height, "rounds");

        foreach (var won in new[] { false, true })
        {
            var game = new GameHarness();
            // The shelf is in place before the round begins and holds no earlier rounds; the watch
            // button is still expected on the end menu.
            game.Content.Session.Replays = new History.FakeShelf([]);
            game.Engine.SetScreenSize(width, height);
            game.BeginAtForm1();
            var end = (won ? game.Player.WinMenu : game.Player.LoseMenu)!;
            end.SetActive(true);
            game.Frames(2);
            Assert.True(end.Under("Panel").Under("WatchReplay").ActiveInHierarchy);
            AssertInside(game.Engine, width, height, won ? "win" : "lose");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_advertisement_and_the_banner_fit_whole(int width, int height)
    {
        foreach (var corner in Enum.GetValues<AdCloseCorner>())
        {
            // No harness is needed, since the layout takes only the window's size and the corner,
            // and each corner is tried because the close button moves with it.
            var layout = new AdvertisementLayout(width, height, corner);
            foreach (var (name, area) in new[]
            {
                ("advertisement", layout.Panel),
                ("close button", layout.CloseButton),
                ("banner", layout.Banner),
                ("give-up question", layout.QuestionPanel),
                ("keep-watching answer", layout.KeepWatching),
                ("give-up answer", layout.GiveUp),
            })
            {
                // No slack is allowed here: an area may touch the window's edge but not pass it by
                // any fraction.
                Assert.True(area.X >= 0f && area.Y >= 0f && area.X + area.Width <= width && area.Y + area.Height <= height,
                    $"the {name} leaves a {width}x{height} window: {area.X}, {area.Y}, {area.Width} x {area.Height}");
            }
        }
    }

    private static void AssertInside(Engine engine, int width, int height, string screen)
    {
        const float slack = 0.01f;
        var checkedAny = false;
        foreach (var rect in engine.Ui.DrawOrder)
        {
            // Objects that only group others draw nothing and may be any size, and content in a
            // clipping window is cut off at its edge, so neither is held to the window.
            if (RoundInterfaceTests.InsideAClippingWindow(rect) || !Drawn(rect)) continue;
            checkedAny = true;
            var r = rect.ScreenRect;
            var where = $"{rect.Object.Name} on the {screen} screen at {width}x{height}";
            Assert.True(r.X >= -slack && r.Y >= -slack && r.X + r.Width <= width + slack && r.Y + r.Height <= height + slack,
                $"{where} leaves the window: {r.X:0.#}, {r.Y:0.#}, {r.Width:0.#} x {r.Height:0.#}");
            // The lettering is checked apart from its widget because a long text can be wider than
            // the rectangle it is laid in, even when that rectangle fits.
            if (rect.Object.GetComponent<TextWidget>() is not { Enabled: true, Text.Length: > 0 } text) continue;
            var (left, right) = Lettering(text);
            Assert.True(left >= -slack && right <= width + slack, $"the lettering \"{text.Text}\" of {where} leaves the window");
        }
        // Without this, a screen that failed to open and drew nothing would pass, as the loop
        // would have had nothing to check.
        Assert.True(checkedAny, $"nothing is shown on the {screen} screen");
    }

    /// <summary>Where the lettering is drawn across the screen: its left and right edges.</summary>
    internal static (float Left, float Right) Lettering(TextWidget text)
    {
        var rect = text.GetComponent<UiRect>()!;
        var r = rect.ScreenRect;
        // The measured width is in layout units and the rectangle in screen pixels, so it is
        // scaled first. Text 100 pixels wide in a rectangle from 50 to 250 spans 50 to 150 when
        // aligned left, 150 to 250 when right, and 100 to 200 when centred.
        var width = InterfaceStyle.TextWidth(text.Text, text.FontSize) * rect.ScaleFactor;
        var left = text.Align switch
        {
            TextAlign.Left => r.X,
            TextAlign.Right => r.X + r.Width - width,
            _ => r.X + (r.Width - width) / 2f,
        };
        return (left, left + width);
    }

    /// <summary>
    /// An enabled text widget with an empty string counts as not drawn, so an empty label is
    /// neither checked nor taken as proof that the screen shows something.
    /// </summary>
    private static bool Drawn(UiRect rect) =>
        rect.Object.GetComponent<ImageWidget>() is { Enabled: true } || rect.Object.GetComponent<TextWidget>() is { Enabled: true, Text.Length: > 0 };
}
