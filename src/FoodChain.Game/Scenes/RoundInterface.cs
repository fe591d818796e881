using FoodChain.Game.Ads;
using FoodChain.Game.Art;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Scenes;

/// <summary>
/// The round's interface on a 1280x720 reference screen scaled by height: the playing screen's pieces (layer 0), the
/// damage flash over the field (layer 5) and the menus over both (layer 10), every menu hidden at first. Each screen
/// binds its buttons to the round's buttons and placements as it is built.
/// </summary>
public static class RoundInterface
{
    private const string OfferGoes = "The revive offer and summary go";
    private const string SummaryGoes = "This round's summary goes";

    public static RoundScreens Build(Scene scene, GameContent content, RoundState round, ButtonManager buttons, AdsManager ads)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(buttons);
        ArgumentNullException.ThrowIfNull(ads);
        ArgumentNullException.ThrowIfNull(round);
        var location = round.Location;
        buttons.ads = ads;
        var hud = RoundHud.Build(scene, content, round, buttons);
        scene.CreateObject("LargerText").AddComponent<LargerText>().roots = [hud.Root];
        var dragHint = SwipeMenus.BuildDragHint(scene, content, location);
        var damage = InterfaceKit.FullScreen(scene, "DamageEffect", null, InterfaceStyle.DamageLayer);
        var damageEffect = InterfaceKit.AddImage(damage, content.Picture(PictureNames.White), Rgba.Clear);

        var lose = EndMenus.BuildLose(scene, content, buttons, ads, location);
        var win = EndMenus.BuildWin(scene, content, buttons, location);
        var ranking = EndMenus.BuildRanking(scene, content, round, buttons, location);
        var options = OptionsScreen.Build(scene, content);
        var pause = SwipeMenus.BuildPause(scene, content, round, buttons, location, options.Options.Open);
        var roulette = RouletteMenuLayout.Build(scene, content, round);
        var tutorial = SwipeMenus.BuildTutorial(scene, content, round, roulette.Menu);

        // Esc on an end menu is back, and back never throws away what the menu still holds: it asks first.
        var leave = Questions.Build(scene, content, "LeaveQuestion", "Leave?", "Back to the main menu", buttons.Menu, OfferGoes);
        lose.Keys.Back = () => leave.Question.Ask(lose.WatchAd.IsDestroyed ? SummaryGoes : OfferGoes);
        win.Keys.Back = () => leave.Question.Ask(SummaryGoes);
        ranking.Keys.Back = () => leave.Question.Ask();

        var keyboard = scene.CreateObject("MenuKeyboard").AddComponent<MenuKeyboard>();
        keyboard.menus = [lose.Keys, win.Keys, ranking.Keys, leave.Keys, pause.Swipe.Keys, roulette.Keys, tutorial.Keys, options.Keys];
        // The options screen opens only over the pause menu, and is worked before it.
        // Esc with no menu over the round pauses it, where a player could; the pause menu's own Esc resumes.
        keyboard.BackWithoutMenu = () => PauseKey.Press(scene.Engine);
        return new RoundScreens(hud, dragHint, damageEffect, lose, win, ranking, pause, tutorial, roulette);
    }
}
