using System.Numerics;
using FoodChain.Game.Input;
using FoodChain.Game.Menus;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>The options screen as built: its behaviour and its keys, to be handed to the scene's keyboard.</summary>
public readonly record struct OptionsParts(OptionsMenu Options, KeyMenu Keys);

/// <summary>
/// The options screen, one panel in two columns: the window and the view on the left with the steering switch and the
/// volumes, the keys on the right, two a action; under them the screen's line, Reset keys and Back. Built hidden, over
/// the menus of its scene and under their questions.
/// </summary>
internal static class OptionsScreen
{
    public const int OptionsLayer = InterfaceStyle.MenuLayer + 2;

    private static readonly Vector2 PanelSize = new(1200f, 640f);
    private static readonly Vector2 ChoiceSize = new(260f, 46f);
    private static readonly Vector2 KeySize = new(180f, 46f);
    private const float FirstRow = 140f, RowStep = 54f, LeftColumn = 40f, LeftChoices = 320f, RightColumn = 620f;
    private const float FirstKey = 790f, SecondKey = 980f;

    public static OptionsParts Build(Scene scene, GameContent content)
    {
        var (menu, panel) = Menu(scene, content, "OptionsMenu", PanelSize, OptionsLayer);
        var options = menu.AddComponent<OptionsMenu>();
        Text(scene, "Title", panel, "OPTIONS", InterfaceStyle.TitleSize, InterfaceStyle.Ink, Top, new Vector2(0f, -24f));
        Text(scene, "DisplayCaption", panel, "WINDOW AND VIEW", InterfaceStyle.CaptionSize, InterfaceStyle.SoftInk, TopLeft,
            new Vector2(LeftColumn, -100f), TextAlign.Left);
        Text(scene, "KeysCaption", panel, "KEYS", InterfaceStyle.CaptionSize, InterfaceStyle.SoftInk, TopLeft, new Vector2(RightColumn, -100f), TextAlign.Left);

        var buttons = new List<ButtonWidget>();
        var mode = Choice(scene, content, panel, "WindowMode", "WINDOW", "BORDERLESS", 0, out options.modeLabel);
        mode.OnPress = options.NextMode;
        var size = Choice(scene, content, panel, "WindowSize", "SIZE", "1920X1080", 1, out options.sizeLabel);
        size.OnPress = options.NextSize;
        var flashes = Choice(scene, content, panel, "ReduceFlashes", "REDUCE FLASHES", "OFF", 2, out options.flashesLabel);
        flashes.OnPress = options.ToggleFlashes;
        var text = Choice(scene, content, panel, "LargerText", "LARGER TEXT", "OFF", 3, out options.textLabel);
        text.OnPress = options.ToggleText;
        buttons.AddRange([mode, size, flashes, text]);
        Text(scene, "SteeringLabel", panel, "MOUSE", InterfaceStyle.CaptionSize, InterfaceStyle.Ink, TopLeft, new Vector2(LeftColumn, -(RowY(4) + 11f)),
            TextAlign.Left);
        // The switch is as wide as its longer label; it ends where the choices above it end.
        var steeringWidth = InterfaceStyle.TextWidth(Input.ControlsSetting.Label(ControlsChoice.FollowThePointer), InterfaceStyle.CaptionSize) + 48f;
        buttons.Add(ControlsSwitch(scene, content, panel, TopLeft, new Vector2(LeftChoices + ChoiceSize.X - steeringWidth, -(RowY(4) - 5f))));
        var volumes = VolumeRows.Build(scene, content, panel, TopLeft, new Vector2(LeftColumn - 6f, -(RowY(5) + 16f)), InterfaceStyle.Ink, Rgba.Clear);
        buttons.AddRange(volumes.Steps);

        for (var action = 0; action < KeyBindings.Actions; action++)
        {
            var y = RowY(action);
            Text(scene, "Action", panel, OptionsMenu.ActionName((KeyAction)action), InterfaceStyle.CaptionSize, InterfaceStyle.Ink, TopLeft,
                new Vector2(RightColumn, -(y + 11f)), TextAlign.Left);
            for (var second = 0; second < KeyBindings.Slots; second++)
            {
                var slot = action * KeyBindings.Slots + second;
                var key = Button(scene, content, second == 0 ? "Key" : "SecondKey", panel, "BACKSPACE", TopLeft,
                    new Vector2(second == 0 ? FirstKey : SecondKey, -y), KeySize, labelSize: InterfaceStyle.CaptionSize);
                options.keyLabels[slot] = LabelOf(key);
                key.OnPress = () => options.WaitForKey(slot);
                buttons.Add(key);
            }
        }

        options.line = Text(scene, "Line", panel, "Press a key for CONFIRM (Esc keeps the old one)", InterfaceStyle.CaptionSize, InterfaceStyle.SoftInk,
            Bottom, new Vector2(0f, 40f));
        options.line.Text = string.Empty;
        var reset = Button(scene, content, "ResetKeys", panel, "RESET KEYS", BottomRight, new Vector2(-40f, 24f), new Vector2(260f, 56f));
        reset.OnPress = options.ResetKeys;
        // The corners stay clear of the banner, which stands at the bottom's centre.
        var back = Button(scene, content, "BackButton", panel, "BACK", BottomLeft, new Vector2(40f, 24f), new Vector2(200f, 56f));
        back.OnPress = options.Close;
        buttons.Add(reset);
        buttons.Add(back);

        var keys = Keys(menu, [.. buttons], first: 0, back: options.Close);
        keys.TakesKeys = options.TakeKeys;
        menu.SetActive(false);
        return new OptionsParts(options, keys);
    }

    private static float RowY(int row) => FirstRow + row * RowStep;

    /// <summary>A row of the left column: its name, and a button whose label names the stored choice.</summary>
    private static ButtonWidget Choice(Scene scene, GameContent content, SceneObject panel, string name, string label, string longest, int row,
        out TextWidget? shown)
    {
        var y = RowY(row);
        Text(scene, name + "Label", panel, label, InterfaceStyle.CaptionSize, InterfaceStyle.Ink, TopLeft, new Vector2(LeftColumn, -(y + 11f)), TextAlign.Left);
        var button = Button(scene, content, name, panel, longest, TopLeft, new Vector2(LeftChoices, -y), ChoiceSize, labelSize: InterfaceStyle.CaptionSize);
        shown = LabelOf(button);
        return button;
    }
}
