using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>Lines that speak for a moment over everything, menus included, and let every press through.</summary>
internal static class Notices
{
    /// <summary>A notice on a dark plate across the screen, at a height above or below the centre.</summary>
    public static FadingNotice Build(Scene scene, GameContent content, string name, float height, float fontSize)
    {
        var root = FullScreen(scene, name, null, InterfaceStyle.NoticeLayer);
        // The notice sizes its plate and line to what it says.
        var plate = Plain(scene, content, "Plate", root, Centre, new Vector2(0f, height), new Vector2(0f, fontSize * 2f),
            InterfaceStyle.NoticePlate);
        var line = Text(scene, "Line", plate, string.Empty, fontSize, InterfaceStyle.Light, Centre, Vector2.Zero);
        var notice = root.AddComponent<FadingNotice>();
        notice.text = line;
        notice.plate = plate.GetComponent<Platform.UI.ImageWidget>();
        return notice;
    }
}
