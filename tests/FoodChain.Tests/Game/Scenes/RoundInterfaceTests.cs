using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using FoodChain.Tests.Platform;

namespace FoodChain.Tests.Game.Scenes;

public class RoundInterfaceTests : RoundStateTest
{
    private sealed class SwipeProbe : Behaviour, IDragReceiver
    {
        public int Begins;

        public void OnBeginDrag() => Begins++;

        public void OnDrag() { }
    }

    private static SceneObject[] Menus(RoundInterfaceParts parts) =>
        [parts.LoseMenu, parts.WinMenu, parts.RouletteMenu, parts.TutorialMenu, parts.SwipeMenu, parts.RankingMenu, parts.PauseMenu];

    /// <summary>Every button, with the menu that has to be shown for it to be seen (none for the pause button).</summary>
    private static (string Name, ButtonWidget Button, SceneObject? Menu)[] Buttons(RoundInterfaceParts p) =>
    [
        ("Pause", p.PauseButton, null),
        ("Revive", p.ReviveButton, p.LoseMenu),
        ("LoseRanking", p.LoseRankingButton, p.LoseMenu),
        ("LoseRetry", p.LoseRetryButton, p.LoseMenu),
        ("LoseMenu", p.LoseMenuButton, p.LoseMenu),
        ("WinRanking", p.WinRankingButton, p.WinMenu),
        ("WinRetry", p.WinRetryButton, p.WinMenu),
        ("WinMenu", p.WinMenuButton, p.WinMenu),
        ("RankingRetry", p.RankingRetryButton, p.RankingMenu),
        ("RankingMenu", p.RankingMenuButton, p.RankingMenu),
        ("RouletteWatch", p.RouletteWatchButton, p.RouletteMenu),
        ("RouletteClose", p.RouletteCloseButton, p.RouletteMenu),
    ];

    private static void Pointer(EngineFixture fixture, Vector2 at, bool held)
    {
        fixture.Engine.SetInput(InputSnapshot.Mouse(at, held));
        fixture.Frames(1);
    }

    private static Vector2 CentreOf(SceneObject target)
    {
        var rect = target.GetComponent<UiRect>()!.ScreenRect;
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }

    [Fact]
    public void Every_part_is_built_with_the_menus_hidden_the_playing_screen_shown_and_the_buttons_unbound()
    {
        var parts = new RoundInterfaceScreen().Parts;
        foreach (var property in typeof(RoundInterfaceParts).GetProperties())
        {
            Assert.True(property.GetValue(parts) is not null, property.Name);
        }
        Assert.All(Menus(parts), menu => Assert.False(menu.ActiveSelf, menu.Name));
        Assert.All([parts.heart1, parts.heart2, parts.heart3, parts.DamageEffect.Object, parts.PauseButton.Object],
            shown => Assert.True(shown.ActiveInHierarchy, shown.Name));
        Assert.All(Buttons(parts), entry => Assert.Null(entry.Button.OnPress));

        Assert.Equal(new FoodChain.Platform.Rendering.Rgba(0f, 0f, 0f, 0f), parts.DamageEffect.Color);
        Assert.Equal("white", parts.DamageEffect.Picture?.Name);
        Assert.Equal(["heart", "heart", "heart"], new[] { parts.heart1, parts.heart2, parts.heart3 }.Select(h => h.GetComponent<ImageWidget>()!.Picture!.Name));
        // A lost heart leaves its empty socket behind.
        Assert.Equal("heart_empty", parts.heart1.Parent!.GetComponent<ImageWidget>()!.Picture!.Name);
        Assert.True(parts.WatchAd.ActiveSelf && parts.Revive.ActiveSelf);
        Assert.Same(parts.LoseMenu, parts.WatchAd.Parent!.Parent);
        Assert.Same(parts.WatchAd, parts.ReviveButton.Object);
        foreach (var empty in new[] { parts.RouletteStripArea, parts.RankingBoard })
        {
            Assert.Equal(0, empty.Transform.ChildCount);
            Assert.NotNull(empty.GetComponent<UiRect>());
        }
    }

    [Fact]
    public void The_playing_screen_is_drawn_first_then_the_damage_flash_then_the_menus()
    {
        var screen = new RoundInterfaceScreen();
        foreach (var menu in Menus(screen.Parts)) menu.SetActive(true);
        var order = screen.Fixture.Engine.Ui.DrawOrder.Select(r => r.Object).ToList();
        var flash = order.IndexOf(screen.Parts.DamageEffect.Object);
        Assert.True(order.IndexOf(screen.Parts.heart3) < flash);
        Assert.True(order.IndexOf(screen.Parts.PauseButton.Object) < flash);
        foreach (var menu in Menus(screen.Parts).Where(m => m != screen.Parts.SwipeMenu))
        {
            Assert.True(order.IndexOf(menu) > flash, menu.Name);
        }
        // The swipe areas lie over everything else of their menus.
        Assert.Equal(order.IndexOf(screen.Parts.PauseSwipeArea), order.FindLastIndex(o => o == screen.Parts.PauseSwipeArea || IsUnder(o, screen.Parts.PauseMenu)));
        Assert.Equal(order.IndexOf(screen.Parts.TutorialSwipeArea), order.FindLastIndex(o => o == screen.Parts.TutorialSwipeArea || IsUnder(o, screen.Parts.TutorialMenu)));
    }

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
            button.OnPress = () => pressed.Add(name);
            menu?.SetActive(true);
            var centre = CentreOf(button.Object);
            Assert.InRange(centre.X, 0f, width);
            Assert.InRange(centre.Y, 0f, height);
            Pointer(screen.Fixture, centre, true);
            Pointer(screen.Fixture, centre, false);
            menu?.SetActive(false);
        }
        Assert.Equal(Buttons(screen.Parts).Select(b => b.Name), pressed);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_hearts_the_bar_the_road_and_the_drag_hint_let_a_press_through_to_the_field(int width, int height)
    {
        var screen = new RoundInterfaceScreen();
        screen.Fixture.Engine.SetScreenSize(width, height);
        screen.Parts.SwipeMenu.SetActive(true);
        var scene = screen.Fixture.Scene;
        foreach (var target in new[] { screen.Parts.heart1, screen.Parts.heart3, scene.FindObject("ExpBar")!, scene.FindObject("ExpCharacterRoad")!, screen.Parts.SwipeMenu })
        {
            Pointer(screen.Fixture, CentreOf(target), true);
            Assert.False(screen.Fixture.Engine.Ui.PointerCaptured, target.Name);
            Assert.True(screen.Fixture.Engine.Input.MouseHeld, target.Name);
            Pointer(screen.Fixture, CentreOf(target), false);
        }
    }

    [Fact]
    public void A_menu_keeps_every_press_from_the_field()
    {
        var screen = new RoundInterfaceScreen();
        foreach (var menu in Menus(screen.Parts).Where(m => m != screen.Parts.SwipeMenu))
        {
            menu.SetActive(true);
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
            ? (screen.Parts.TutorialMenu, screen.Parts.TutorialSwipeArea)
            : (screen.Parts.PauseMenu, screen.Parts.PauseSwipeArea);
        var probe = area.AddComponent<SwipeProbe>();
        menu.SetActive(true);
        var start = new Vector2(640f, 360f);
        Pointer(screen.Fixture, start, true);
        Pointer(screen.Fixture, start + new Vector2(120f, 0f), true);
        Pointer(screen.Fixture, start + new Vector2(120f, 0f), false);
        Assert.Equal(1, probe.Begins);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Lettering_is_crisp_fits_its_place_and_every_menu_fits_the_window(int width, int height)
    {
        var screen = new RoundInterfaceScreen();
        screen.Fixture.Engine.SetScreenSize(width, height);
        ExpScript.exp = Forms.TopExperience;
        screen.Fixture.Frames(1);
        foreach (var text in screen.Fixture.Scene.Objects.Select(o => o.GetComponent<TextWidget>()).OfType<TextWidget>())
        {
            var place = text.GetComponent<UiRect>()!.ScreenRect;
            var scale = height / UiRect.ReferenceHeight;
            Assert.True(text.FontSize % PixelFont.CellHeight == 0 && text.FontSize >= 16f, $"{text.Text} at {text.FontSize}");
            Assert.True(PixelFont.MeasureWidth(text.Text) * text.FontSize / PixelFont.CellHeight * scale <= place.Width + 0.01f, text.Text);
            Assert.True(text.FontSize * scale <= place.Height + 0.01f, text.Text);
        }
        foreach (var menu in Menus(screen.Parts))
        {
            menu.SetActive(true);
            foreach (var rect in screen.Fixture.Engine.Ui.DrawOrder)
            {
                var r = rect.ScreenRect;
                Assert.True(r.X >= -0.01f && r.Y >= -0.01f && r.X + r.Width <= width + 0.01f && r.Y + r.Height <= height + 0.01f,
                    $"{rect.Object.Name} of {menu.Name} leaves the window");
            }
            menu.SetActive(false);
        }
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
        var pause = screen.Parts.PauseButton.GetComponent<UiRect>()!.ScreenRect;
        foreach (var middle in new[] { "ExpBar", "ExpCharacterRoad" })
        {
            var r = scene.FindObject(middle)!.GetComponent<UiRect>()!.ScreenRect;
            Assert.True(hearts.X + hearts.Width < r.X && r.X + r.Width < pause.X, middle);
        }
        Assert.Equal(height, hearts.Y + hearts.Height + InterfaceStyle.EdgeMargin * height / UiRect.ReferenceHeight, 2);
        Assert.Equal(width, pause.X + pause.Width + InterfaceStyle.EdgeMargin * height / UiRect.ReferenceHeight, 2);
    }
}
