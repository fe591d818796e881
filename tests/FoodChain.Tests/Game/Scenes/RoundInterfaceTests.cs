/*
 * These tests build the interface alone through RoundInterfaceScreen and check its wiring, draw
 * order, pointer handling and fit. Menus and Buttons list the parts that most checks loop over,
 * while Pointer feeds the engine one mouse state and runs one frame, so a press takes one call
 * with the button held and another with it released. A test that shows menus in turn hides each
 * before the next, so that none lies over the one being checked.
 */
using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using FoodChain.Tests.Platform;

namespace FoodChain.Tests.Game.Scenes;

/// <summary>
/// A new menu or button has to be added to the Menus and Buttons lists, because the loops check
/// only what is listed there.
/// </summary>
public class RoundInterfaceTests
{
    /// <summary>
    /// DragHint is listed for the checks on visibility and fit, but it lets presses through, so the
    /// tests on draw order above the flash and on catching presses filter it out.
    /// </summary>
    private static SceneObject[] Menus(RoundScreens parts) =>
        [parts.Lose.Menu, parts.Win.Menu, parts.Roulette.Menu, parts.Tutorial.Menu, parts.DragHint, parts.Ranking.Menu, parts.Pause.Menu];

    /// <summary>Every button, with the menu that has to be shown for it to be seen (none for the pause button).</summary>
    private static (string Name, ButtonWidget Button, SceneObject? Menu)[] Buttons(RoundScreens p) =>
    [
        ("Pause", p.Hud.Pause, null),
        ("Revive", p.Lose.ReviveButton, p.Lose.Menu),
        ("LoseRanking", p.Lose.Buttons.Ranking, p.Lose.Menu),
        ("LoseRetry", p.Lose.Buttons.Retry, p.Lose.Menu),
        ("LoseMenu", p.Lose.Buttons.Menu, p.Lose.Menu),
        ("WinRanking", p.Win.Buttons.Ranking, p.Win.Menu),
        ("WinRetry", p.Win.Buttons.Retry, p.Win.Menu),
        ("WinMenu", p.Win.Buttons.Menu, p.Win.Menu),
        ("RankingRetry", p.Ranking.Retry, p.Ranking.Menu),
        ("RankingMenu", p.Ranking.ToMenu, p.Ranking.Menu),
        ("RouletteWatch", p.Roulette.Watch, p.Roulette.Menu),
        ("RouletteClose", p.Roulette.Close, p.Roulette.Menu),
        ("PauseResume", p.Pause.Buttons.Resume, p.Pause.Menu),
        ("PauseRestart", p.Pause.Buttons.Restart, p.Pause.Menu),
        ("PauseMenu", p.Pause.Buttons.Menu, p.Pause.Menu),
        ("PauseControls", p.Pause.Buttons.Controls, p.Pause.Menu),
        ("PauseSound", p.Pause.Buttons.Sound, p.Pause.Menu),
    ];

    /// <summary>
    /// Exactly one frame runs for each state, so the engine sees the press, the move and the
    /// release as separate steps.
    /// </summary>
    private static void Pointer(EngineFixture fixture, Vector2 at, bool held)
    {
        fixture.Engine.SetInput(InputSnapshot.Mouse(at, held));
        fixture.Frames(1);
    }

    /// <summary>
    /// The centre is in screen pixels, the same space as the mouse position, so it has to be taken
    /// after the window is sized and the menu is shown.
    /// </summary>
    private static Vector2 CentreOf(SceneObject target)
    {
        var rect = target.GetComponent<UiRect>()!.ScreenRect;
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }

    [Fact]
    public void Every_part_is_built_with_the_menus_hidden_the_playing_screen_shown_and_every_button_bound()
    {
        var parts = new RoundInterfaceScreen().Parts;
        // Going through the properties by reflection means that a part added to RoundScreens later
        // is checked for null without a change here.
        foreach (var property in typeof(RoundScreens).GetProperties())
        {
            Assert.True(property.GetValue(parts) is not null, property.Name);
        }
        Assert.All(Menus(parts), menu => Assert.False(menu.ActiveSelf, menu.Name));
        // The hearts are numbered from 1 to 3, and so are their places in the Hearts array.
        Assert.All([parts.Hud.Hearts[1], parts.Hud.Hearts[2], parts.Hud.Hearts[3], parts.DamageEffect.Object, parts.Hud.Pause.Object],
            shown => Assert.True(shown.ActiveInHierarchy, shown.Name));
        Assert.All(Buttons(parts), entry => Assert.NotNull(entry.Button.OnPress));

        Assert.Equal(new FoodChain.Platform.Rendering.Rgba(0f, 0f, 0f, 0f), parts.DamageEffect.Color);
        Assert.Equal("white", parts.DamageEffect.Picture?.Name);
        Assert.Equal(["heart", "heart", "heart"], new[] { parts.Hud.Hearts[1], parts.Hud.Hearts[2], parts.Hud.Hearts[3] }.Select(h => h.GetComponent<ImageWidget>()!.Picture!.Name));
        // A lost heart leaves its empty socket behind.
        Assert.Equal("heart_empty", parts.Hud.Hearts[1].Parent!.GetComponent<ImageWidget>()!.Picture!.Name);
        Assert.True(parts.Lose.WatchAd.ActiveSelf && parts.Lose.Revive.ActiveSelf);
        // The watch button sits two levels below the menu, with one object between them, and the
        // same object carries the revive button.
        Assert.Same(parts.Lose.Menu, parts.Lose.WatchAd.Parent!.Parent);
        Assert.Same(parts.Lose.WatchAd, parts.Lose.ReviveButton.Object);
        // The ranking lays its rows in when it is first shown; the roulette's window holds the row shown before a spin
        // and the strip the spin fills.
        Assert.Equal(0, parts.Ranking.Board.Transform.ChildCount);
        // The order of the children is checked as well as their names: the still row comes first,
        // then the strip.
        Assert.Equal(["FakeSpin", "sp"], Enumerable.Range(0, parts.Roulette.StripArea.Transform.ChildCount)
            .Select(i => parts.Roulette.StripArea.Transform.GetChild(i).Object.Name));
    }

    [Fact]
    public void The_playing_screen_is_drawn_first_then_the_damage_flash_then_the_menus()
    {
        var screen = new RoundInterfaceScreen();
        // All menus are shown together here, unlike in play, so that one draw order holds all of
        // them and they can be compared with the flash.
        foreach (var menu in Menus(screen.Parts)) menu.SetActive(true);
        var order = screen.Fixture.Engine.Ui.DrawOrder.Select(r => r.Object).ToList();
        var flash = order.IndexOf(screen.Parts.DamageEffect.Object);
        Assert.True(order.IndexOf(screen.Parts.Hud.Hearts[3]) < flash);
        Assert.True(order.IndexOf(screen.Parts.Hud.Pause.Object) < flash);
        foreach (var menu in Menus(screen.Parts).Where(m => m != screen.Parts.DragHint))
        {
            Assert.True(order.IndexOf(menu) > flash, menu.Name);
        }
        // The swipe areas lie over everything else of their menus, but for the pause menu's own buttons.
        var pauseButtons = screen.Parts.Pause.Buttons.Resume.Object.Parent!;
        // The search finds the last drawn object that is the swipe area or belongs to the menu,
        // leaving out the button group. If that is the swipe area itself, nothing else of the menu
        // lies over it to take the swipe.
        Assert.Equal(order.IndexOf(screen.Parts.Pause.SwipeArea),
            order.FindLastIndex(o => o == screen.Parts.Pause.SwipeArea || IsUnder(o, screen.Parts.Pause.Menu) && !IsUnder(o, pauseButtons)));
        // The button group is drawn after the swipe area; under it, the buttons would lose their
        // presses to the swipe.
        Assert.True(order.IndexOf(pauseButtons) > order.IndexOf(screen.Parts.Pause.SwipeArea));
        // The tutorial has no buttons to leave out, so its swipe area must come last of the whole
        // menu.
        Assert.Equal(order.IndexOf(screen.Parts.Tutorial.SwipeArea), order.FindLastIndex(o => o == screen.Parts.Tutorial.SwipeArea || IsUnder(o, screen.Parts.Tutorial.Menu)));
    }

    /// <summary>
    /// Climbs from the node through its parents, starting with the node itself, so a root counts as
    /// being under itself.
    /// </summary>
    private static bool IsUnder(SceneObject node, SceneObject root)
    {
        for (var p = node; p is not null; p = p.Parent)
        {
            if (p == root) return true;
        }
        return false;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void Every_button_presses_where_it_is_drawn(int width, int height)
    {
        var screen = new RoundInterfaceScreen();
        screen.Fixture.Engine.SetScreenSize(width, height);
        var pressed = new List<string>();
        foreach (var (name, button, menu) in Buttons(screen.Parts))
        {
            // The real action is replaced by a recorder, so a press cannot restart the round,
            // leave the scene or open another menu while the loop is still running.
            button.OnPress = () => pressed.Add(name);
            // The menu is shown only for its own button's press; left open, it could cover the
            // next button and take its press. The pause button has no menu and is pressed on the
            // bare playing screen.
            menu?.SetActive(true);
            var centre = CentreOf(button.Object);
            Assert.InRange(centre.X, 0f, width);
            Assert.InRange(centre.Y, 0f, height);
            Pointer(screen.Fixture, centre, true);
            Pointer(screen.Fixture, centre, false);
            menu?.SetActive(false);
        }
        // Comparing the whole sequence catches a button that stays silent, one that fires twice
        // and one that answers in place of another.
        Assert.Equal(Buttons(screen.Parts).Select(b => b.Name), pressed);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_hearts_the_bar_the_road_and_the_drag_hint_let_a_press_through_to_the_field(int width, int height)
    {
        var screen = new RoundInterfaceScreen();
        screen.Fixture.Engine.SetScreenSize(width, height);
        screen.Parts.DragHint.SetActive(true);
        var scene = screen.Fixture.Scene;
        foreach (var target in new[] { screen.Parts.Hud.Hearts[1], screen.Parts.Hud.Hearts[3], scene.FindObject("ExpBar")!, scene.FindObject("ExpCharacterRoad")!, screen.Parts.DragHint })
        {
            Pointer(screen.Fixture, CentreOf(target), true);
            // Two things have to hold while the button is down: the interface has not captured the
            // pointer, and the engine's input still reports the mouse as held, which is what the
            // field would read.
            Assert.False(screen.Fixture.Engine.Ui.PointerCaptured, target.Name);
            Assert.True(screen.Fixture.Engine.Input.MouseHeld, target.Name);
            Pointer(screen.Fixture, CentreOf(target), false);
        }
    }

    [Fact]
    public void A_menu_keeps_every_press_from_the_field()
    {
        var screen = new RoundInterfaceScreen();
        foreach (var menu in Menus(screen.Parts).Where(m => m != screen.Parts.DragHint))
        {
            menu.SetActive(true);
            // The press lands four pixels from the window's corner rather than in the middle, so
            // the menu has to catch presses right out to the edge.
            Pointer(screen.Fixture, new Vector2(4f, 4f), true);
            Assert.True(screen.Fixture.Engine.Ui.PointerCaptured, menu.Name);
            Pointer(screen.Fixture, new Vector2(4f, 4f), false);
            menu.SetActive(false);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_swipe_anywhere_on_the_pause_or_tutorial_reaches_its_swipe_area(bool tutorial)
    {
        var screen = new RoundInterfaceScreen();
        var (menu, area) = tutorial
            ? (screen.Parts.Tutorial.Menu, screen.Parts.Tutorial.SwipeArea)
            : (screen.Parts.Pause.Menu, screen.Parts.Pause.SwipeArea);
        menu.SetActive(true);
        var start = new Vector2(640f, 360f);
        Pointer(screen.Fixture, start, true);
        // The pointer moves 120 pixels to the right while still held and is then released in the
        // same place, which makes the gesture a swipe and not a click.
        Pointer(screen.Fixture, start + new Vector2(120f, 0f), true);
        Pointer(screen.Fixture, start + new Vector2(120f, 0f), false);
        Assert.False(menu.ActiveSelf);
        // The flag doubles as the expected value: a swipe on the tutorial closes it and opens the
        // roulette, while one on the pause menu only closes it.
        Assert.Equal(tutorial, screen.Parts.Roulette.Menu.ActiveSelf);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Lettering_is_crisp_fits_its_place_and_every_menu_fits_the_window(int width, int height)
    {
        var screen = new RoundInterfaceScreen();
        screen.Fixture.Engine.SetScreenSize(width, height);
        // The experience is set to its top value before the frame runs, so lettering that shows it
        // is measured at that value.
        screen.Round.exp = Forms.TopExperience;
        screen.Fixture.Frames(1);
        // This goes through all the scene's objects and not the draw order, so lettering in hidden
        // menus is measured without showing them.
        foreach (var text in screen.Fixture.Scene.Objects.Select(o => o.GetComponent<TextWidget>()).OfType<TextWidget>())
        {
            var place = text.GetComponent<UiRect>()!.ScreenRect;
            var scale = UiRect.ScaleFor(width, height);
            // The letters are drawn on a grid CellHeight high, so only a whole multiple of it
            // gives each grid cell the same size.
            Assert.True(text.FontSize % PixelFont.CellHeight == 0 && text.FontSize >= 16f, $"{text.Text} at {text.FontSize}");
            // MeasureWidth counts in grid cells, so dividing the font size by the cell height
            // gives the size of one cell. Text 40 cells wide at twice the cell height is 80 units
            // wide, and 40 pixels on screen at a scale of 0.5.
            Assert.True(PixelFont.MeasureWidth(text.Text) * text.FontSize / PixelFont.CellHeight * scale <= place.Width + 0.01f, text.Text);
            Assert.True(text.FontSize * scale <= place.Height + 0.01f, text.Text);
        }
        foreach (var menu in Menus(screen.Parts))
        {
            menu.SetActive(true);
            // The draw order is read again for each menu shown, so it holds that menu together
            // with the playing screen behind it.
            foreach (var rect in screen.Fixture.Engine.Ui.DrawOrder.Where(r => !InsideAClippingWindow(r)))
            {
                var r = rect.ScreenRect;
                Assert.True(r.X >= -0.01f && r.Y >= -0.01f && r.X + r.Width <= width + 0.01f && r.Y + r.Height <= height + 0.01f,
                    $"{rect.Object.Name} of {menu.Name} leaves the window");
            }
            menu.SetActive(false);
        }
    }

    /// <summary>The roulette's strip is longer than any window; only the part inside its clipping window is drawn.</summary>
    internal static bool InsideAClippingWindow(UiRect rect)
    {
        // The climb starts at the parent, so the clipping window itself isn't exempt and still has
        // to fit the screen.
        for (var p = rect.Object.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<UiRect>() is { ClipsChildren: true }) return true;
        }
        return false;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void The_corner_pieces_keep_clear_of_the_bar_and_the_road(int width, int height)
    {
        var screen = new RoundInterfaceScreen();
        screen.Fixture.Engine.SetScreenSize(width, height);
        var scene = screen.Fixture.Scene;
        var hearts = scene.FindObject("Hearts")!.GetComponent<UiRect>()!.ScreenRect;
        var pause = screen.Parts.Hud.Pause.GetComponent<UiRect>()!.ScreenRect;
        foreach (var middle in new[] { "ExpBar", "ExpCharacterRoad" })
        {
            var r = scene.FindObject(middle)!.GetComponent<UiRect>()!.ScreenRect;
            // Both comparisons are strict, so a middle piece needs a gap on either side and may
            // not even touch the hearts or the pause button.
            Assert.True(hearts.X + hearts.Width < r.X && r.X + r.Width < pause.X, middle);
        }
        var scale = UiRect.ScaleFor(width, height);
        // The hearts' top edge plus the scaled margin has to reach the window's height exactly, as
        // the pause button's right edge plus the margin has to reach its width. At a scale of 0.5,
        // a margin of 20 would leave 10 pixels.
        Assert.Equal(height, hearts.Y + hearts.Height + InterfaceStyle.EdgeMargin * scale, 2);
        Assert.Equal(width, pause.X + pause.Width + InterfaceStyle.EdgeMargin * scale, 2);
    }
}
