using System.Numerics;
using FoodChain.Game.Menus;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>A question's screen: the question itself and its keys, which choose no first.</summary>
public readonly record struct QuestionScreen(Question Question, KeyMenu Keys, ButtonWidget Yes, ButtonWidget No);

/// <summary>The small yes-or-no questions, over every menu of their scene and built hidden.</summary>
internal static class Questions
{
    /// <summary>Over the menus, under the short notices.</summary>
    public const int QuestionLayer = InterfaceStyle.MenuLayer + 5;

    private static readonly Vector2 PanelSize = new(640f, 320f);
    private static readonly Vector2 AnswerSize = new(200f, 64f);

    /// <param name="line">What yes means, under the question.</param>
    /// <param name="longestDetail">The longest line that may stand under that, so its rectangle fits every one.</param>
    public static QuestionScreen Build(Scene scene, GameContent content, string name, string question, string line, Action confirmed,
        string longestDetail = "")
    {
        var (menu, panel) = Menu(scene, content, name, PanelSize, QuestionLayer);
        Text(scene, "Title", panel, question, InterfaceStyle.TitleSize, InterfaceStyle.Ink, Top, new Vector2(0f, -36f));
        Text(scene, "Line", panel, line, InterfaceStyle.CaptionSize, InterfaceStyle.Ink, Top, new Vector2(0f, -120f));
        var detail = Text(scene, "Detail", panel, longestDetail, InterfaceStyle.CaptionSize, InterfaceStyle.SoftInk, Top, new Vector2(0f, -156f));
        detail.Text = string.Empty;
        var yes = Button(scene, content, "YesButton", panel, "YES", Bottom, new Vector2(-120f, 40f), AnswerSize);
        var no = Button(scene, content, "NoButton", panel, "NO", Bottom, new Vector2(120f, 40f), AnswerSize);
        var asked = menu.AddComponent<Question>();
        asked.Confirmed = confirmed;
        asked.detail = detail;
        yes.OnPress = asked.Accept;
        no.OnPress = asked.Decline;
        var keys = Keys(menu, [yes, no], first: 1, back: asked.Decline);
        menu.SetActive(false);
        return new QuestionScreen(asked, keys, yes, no);
    }
}
