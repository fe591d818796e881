using System.Numerics;
using FoodChain.Game.Ads;
using FoodChain.Game.Art;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>The ranking, retry and menu buttons along the bottom of an end menu, and the button above them that watches the round.</summary>
public readonly record struct EndButtons(ButtonWidget Ranking, ButtonWidget Retry, ButtonWidget Menu, ButtonWidget Watch);

/// <summary>
/// The lose menu, its revive offer (the button and its caption), its buttons, the round's summary, the note that
/// stands where the offer was once it has been taken, and its keys.
/// </summary>
public readonly record struct LoseScreen(SceneObject Menu, SceneObject WatchAd, SceneObject Revive, ButtonWidget ReviveButton, EndButtons Buttons,
    EndSummaryView Summary, SceneObject ReviveUsed, KeyMenu Keys);

/// <summary>The win menu, its buttons, the round's summary, the line saying what the win opened, and its keys.</summary>
public readonly record struct WinScreen(SceneObject Menu, EndButtons Buttons, EndSummaryView Summary, TextWidget Unlocked, KeyMenu Keys);

/// <summary>The ranking menu, the board its rows are laid on, and its two buttons.</summary>
public readonly record struct RankingScreen(SceneObject Menu, SceneObject Board, ButtonWidget Retry, ButtonWidget ToMenu, KeyMenu Keys);

/// <summary>
/// The menus a round ends in: lost (with the revive offer), won, and the ranking; each built hidden and bound to the
/// round's buttons.
/// </summary>
internal static class EndMenus
{
    private static readonly Vector2 RowButton = new(208f, 64f);
    private static readonly Vector2 WatchButton = new(280f, 52f);
    private const float RowSpacing = 222f, RowBottom = 40f, TitleTop = 40f;

    /// <summary>The Watch button stands centred over the row, under the revive offer's caption and the win's summary.</summary>
    private const float WatchBottom = RowBottom + 64f + 28f;

    /// <summary>The lose and win panels: title, summary, then the revive offer or the win's picture, then the buttons.</summary>
    private const float EndPanelHeight = 600f, SummaryTop = 132f, WinSummaryTop = 288f, ReviveY = -8f;

    public static LoseScreen BuildLose(Scene scene, GameContent content, ButtonManager buttons, AdsManager ads, int location)
    {
        var (menu, panel) = Menu(scene, content, "LoseMenu", new Vector2(720f, EndPanelHeight));
        Title(scene, panel, "GAME OVER");
        var summary = EndSummary.Build(scene, panel, SummaryTop);
        var revive = Button(scene, content, "WatchAd", panel, "REVIVE", Centre, new Vector2(0f, ReviveY), new Vector2(320f, 88f),
            icon: PictureNames.AdVideo, iconHeight: 44f);
        var caption = Text(scene, "Revive", panel, "Watch an ad to get 3 hearts back", InterfaceStyle.CaptionSize,
            InterfaceStyle.SoftInk, Centre, new Vector2(0f, ReviveY - 72f));
        // Once the revive has been taken, the second lose menu says so where the offer stood.
        var offerGone = Text(scene, "ReviveUsed", panel, "No revive left this round", InterfaceStyle.CaptionSize,
            InterfaceStyle.SoftInk, Centre, new Vector2(0f, ReviveY - 24f));
        var row = ButtonRow(scene, content, panel, buttons, buttons.TapToRankingLose, location);
        revive.OnPress = buttons.WatchReviveAd;
        menu.SetActive(false);
        buttons.LoseMenu = menu;
        buttons.WatchAd = revive.Object;
        buttons.Revive = caption.Object;
        ads.LoseMenu = menu;
        var keys = Keys(menu, [revive, row.Watch, row.Ranking, row.Retry, row.Menu], first: 3);
        return new LoseScreen(menu, revive.Object, caption.Object, revive, row, summary, offerGone.Object, keys);
    }

    public static WinScreen BuildWin(Scene scene, GameContent content, ButtonManager buttons, int location)
    {
        var (menu, panel) = Menu(scene, content, "WinMenu", new Vector2(720f, EndPanelHeight));
        Title(scene, panel, "YOU WIN!");
        var unlock = Text(scene, "Unlocked", panel, string.Empty, InterfaceStyle.LineSize, RoundResults.NewBestColour, Top,
            new Vector2(0f, -120f));
        unlock.Object.GetComponent<UiRect>()!.Size = new Vector2(640f, InterfaceStyle.LineSize);
        Image(scene, content, "TopForm", panel, GameArt.CreatureName(Round.Forms.Count), Top, new Vector2(0f, -166f), new Vector2(112f, 100f));
        var summary = EndSummary.Build(scene, panel, WinSummaryTop);
        menu.SetActive(false);
        buttons.WinMenu = menu;
        var row = ButtonRow(scene, content, panel, buttons, buttons.TapToRankingWin, location);
        return new WinScreen(menu, row, summary, unlock, Keys(menu, [row.Watch, row.Ranking, row.Retry, row.Menu], first: 1));
    }

    public static RankingScreen BuildRanking(Scene scene, GameContent content, RoundState round, ButtonManager buttons, int location)
    {
        var (menu, panel) = Menu(scene, content, "RankingMenu", new Vector2(640f, 600f));
        Title(scene, panel, "RANKING", top: 24f);
        var board = Box(scene, "RankingBoard", panel, Centre, Vector2.Zero, new Vector2(560f, 330f));
        var retry = Button(scene, content, "RetryButton", panel, "RETRY", Bottom, new Vector2(-RowSpacing / 2f, RowBottom - 8f), RowButton);
        var toMenu = Button(scene, content, "MenuButton", panel, "MENU", Bottom, new Vector2(RowSpacing / 2f, RowBottom - 8f), RowButton);
        retry.OnPress = buttons.RetryAt(location);
        toMenu.OnPress = buttons.Menu;
        // Hidden before the board's behaviours join it, so they wake when the ranking is first shown.
        menu.SetActive(false);
        buttons.RankingMenu = menu;
        RankingBoard.Build(scene, content, round, board, menu, location);
        return new RankingScreen(menu, board, retry, toMenu, Keys(menu, [retry, toMenu], first: 0));
    }

    private static void Title(Scene scene, SceneObject panel, string title, float top = TitleTop) =>
        Text(scene, "Title", panel, title, InterfaceStyle.TitleSize, InterfaceStyle.Ink, Top, new Vector2(0f, -top));

    private static EndButtons ButtonRow(Scene scene, GameContent content, SceneObject panel, ButtonManager buttons, Action toRanking, int location)
    {
        var row = new EndButtons(
            Button(scene, content, "RankingButton", panel, "RANKING", Bottom, new Vector2(-RowSpacing, RowBottom), RowButton),
            Button(scene, content, "RetryButton", panel, "RETRY", Bottom, new Vector2(0f, RowBottom), RowButton),
            Button(scene, content, "MenuButton", panel, "MENU", Bottom, new Vector2(RowSpacing, RowBottom), RowButton),
            Button(scene, content, "WatchReplay", panel, "WATCH REPLAY", Bottom, new Vector2(0f, WatchBottom), WatchButton,
                labelSize: InterfaceStyle.CaptionSize));
        row.Ranking.OnPress = toRanking;
        row.Retry.OnPress = buttons.RetryAt(location);
        row.Menu.OnPress = buttons.Menu;
        // The end menus are still part of the round, so its replay is not kept yet: the round in play is asked for.
        var session = content.Session;
        row.Watch.OnPress = () => session.RequestWatch(Replays.IReplayShelf.RoundInPlay);
        row.Watch.Object.SetActive(session.Replays is not null);
        panel.AddComponent<WatchOffer>().button = row.Watch.Object;
        return row;
    }
}
