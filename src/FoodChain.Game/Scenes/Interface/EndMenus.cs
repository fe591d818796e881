using FoodChain.Game.Art;
using System.Numerics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>The menus a round ends in: lost (with the revive offer), won, and the ranking.</summary>
internal static class EndMenus
{
    private static readonly Vector2 RowButton = new(208f, 64f);
    private const float RowSpacing = 222f, RowBottom = 40f, TitleTop = 40f;

    public readonly record struct EndButtons(ButtonWidget Ranking, ButtonWidget Retry, ButtonWidget Menu);

    public readonly record struct LoseParts(SceneObject Menu, SceneObject WatchAd, SceneObject Revive, ButtonWidget ReviveButton, EndButtons Buttons);

    public static LoseParts BuildLose(Scene scene, GameContent content)
    {
        var (menu, panel) = Menu(scene, content, "LoseMenu", new Vector2(720f, 520f));
        Title(scene, panel, "GAME OVER");
        var revive = Button(scene, content, "WatchAd", panel, "REVIVE", Centre, new Vector2(0f, 40f), new Vector2(320f, 88f),
            icon: PictureNames.AdVideo, iconHeight: 44f);
        var caption = Text(scene, "Revive", panel, "Watch an ad to get 3 hearts back", InterfaceStyle.CaptionSize,
            InterfaceStyle.SoftInk, Centre, new Vector2(0f, -36f));
        return new LoseParts(menu, revive.Object, caption.Object, revive, ButtonRow(scene, content, panel));
    }

    public static (SceneObject Menu, EndButtons Buttons) BuildWin(Scene scene, GameContent content)
    {
        var (menu, panel) = Menu(scene, content, "WinMenu", new Vector2(720f, 420f));
        Title(scene, panel, "YOU WIN!");
        Image(scene, content, "TopForm", panel, "creature12", Centre, new Vector2(0f, 16f), new Vector2(160f, 140f));
        return (menu, ButtonRow(scene, content, panel));
    }

    public readonly record struct RankingParts(SceneObject Menu, SceneObject Board, ButtonWidget Retry, ButtonWidget ToMenu);

    public static RankingParts BuildRanking(Scene scene, GameContent content)
    {
        var (menu, panel) = Menu(scene, content, "RankingMenu", new Vector2(640f, 640f));
        Title(scene, panel, "RANKING", top: 28f);
        // The board's rows are laid in by the ranking itself.
        var board = Box(scene, "RankingBoard", panel, Centre, Vector2.Zero, new Vector2(560f, 360f));
        var retry = Button(scene, content, "RetryButton", panel, "RETRY", Bottom, new Vector2(-RowSpacing / 2f, RowBottom - 8f), RowButton);
        var toMenu = Button(scene, content, "MenuButton", panel, "MENU", Bottom, new Vector2(RowSpacing / 2f, RowBottom - 8f), RowButton);
        return new RankingParts(menu, board, retry, toMenu);
    }

    private static void Title(Scene scene, SceneObject panel, string title, float top = TitleTop) =>
        Text(scene, "Title", panel, title, InterfaceStyle.TitleSize, InterfaceStyle.Ink, Top, new Vector2(0f, -top));

    private static EndButtons ButtonRow(Scene scene, GameContent content, SceneObject panel) => new(
        Button(scene, content, "RankingButton", panel, "RANKING", Bottom, new Vector2(-RowSpacing, RowBottom), RowButton),
        Button(scene, content, "RetryButton", panel, "RETRY", Bottom, new Vector2(0f, RowBottom), RowButton),
        Button(scene, content, "MenuButton", panel, "MENU", Bottom, new Vector2(RowSpacing, RowBottom), RowButton));
}
