using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.Menus;
using FoodChain.Game.Round.RewardRoulette;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>The roulette's menu, the window its strip slides through, its two buttons, and the roulette that runs it.</summary>
public readonly record struct RouletteScreen(SceneObject Menu, SceneObject StripArea, ButtonWidget Watch, ButtonWidget Close, Roulette Roulette, KeyMenu Keys);

/// <summary>
/// The lucky spin before a round: a window the strip of prize icons slides through, the prize line on its centre (the
/// prize is the icon on the vertical line through the centre), and the spin and close buttons bound to the roulette.
/// </summary>
internal static class RouletteMenuLayout
{
    public static readonly Vector2 StripSize = new(900f, 140f);
    private static readonly Vector2 StripCentre = new(0f, 16f);

    public static RouletteScreen Build(Scene scene, GameContent content, RoundState round)
    {
        var (menu, panel) = Menu(scene, content, "RouletteMenu", new Vector2(940f, 480f));
        Text(scene, "Title", panel, "LUCKY SPIN", InterfaceStyle.TitleSize, InterfaceStyle.Ink, Top, new Vector2(0f, -40f));
        Plain(scene, content, "RouletteWindow", panel, Centre, StripCentre, StripSize, InterfaceStyle.StripWindow);
        // The strip of icons is laid in by the roulette; the prize line is drawn after it, so on top.
        var strip = Box(scene, "RouletteStripArea", panel, Centre, StripCentre, StripSize);
        Plain(scene, content, "PrizeLine", panel, Centre, StripCentre, new Vector2(6f, StripSize.Y + 24f), InterfaceStyle.PrizeLine);
        var watch = Button(scene, content, "WatchButton", panel, "WATCH AD TO SPIN", Bottom, new Vector2(-116f, 36f),
            new Vector2(520f, 72f), icon: PictureNames.AdVideo, iconHeight: 44f);
        var close = Button(scene, content, "CloseButton", panel, "CLOSE", Bottom, new Vector2(288f, 36f),
            new Vector2(232f, 72f), icon: PictureNames.Close, iconHeight: 36f);
        // Hidden before the roulette joins it: the roulette wakes and registers for advertisements when first shown.
        menu.SetActive(false);
        var roulette = RouletteStrip.Build(scene, content, menu, strip);
        roulette.round = round;
        watch.OnPress = roulette.PlayRewardedAd;
        close.OnPress = roulette.CloseRoulette;
        var keys = Keys(menu, [watch, close], first: 1, back: roulette.CloseRoulette);
        return new RouletteScreen(menu, strip, watch, close, roulette, keys);
    }
}
