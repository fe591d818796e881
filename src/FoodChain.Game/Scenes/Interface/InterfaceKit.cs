using FoodChain.Game.Art;
using System.Numerics;
using FoodChain.Game.Menus;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>
/// Pieces the round's interface is built from. A piece hangs on the point of its parent given by its anchor and has
/// the same point of itself there (anchor and pivot agree), so an offset is the distance in from that edge or corner.
/// </summary>
internal static class InterfaceKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static SceneObject Box(Scene scene, string name, SceneObject? parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var box = scene.CreateObject(name, parent);
        var rect = box.AddComponent<UiRect>();
        rect.Anchor = anchor;
        rect.Pivot = anchor;
        rect.Offset = offset;
        rect.Size = size;
        return box;
    }

    /// <summary>A piece that fills its parent (the screen for a root).</summary>
    public static SceneObject FullScreen(Scene scene, string name, SceneObject? parent, int layer = 0)
    {
        var box = scene.CreateObject(name, parent);
        var rect = box.AddComponent<UiRect>();
        rect.Stretch = true;
        rect.Layer = layer;
        return box;
    }

    public static ImageWidget AddImage(SceneObject target, Picture? picture, Rgba colour)
    {
        var image = target.AddComponent<ImageWidget>();
        image.Picture = picture;
        image.Color = colour;
        return image;
    }

    public static SceneObject Image(Scene scene, GameContent content, string name, SceneObject parent, string picture,
        Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var box = Box(scene, name, parent, anchor, offset, size);
        AddImage(box, content.Picture(picture), Rgba.White).PreserveAspect = true;
        return box;
    }

    /// <summary>A plain-coloured rectangle, drawn with the one-pixel white picture tinted.</summary>
    public static SceneObject Plain(Scene scene, GameContent content, string name, SceneObject parent,
        Vector2 anchor, Vector2 offset, Vector2 size, Rgba colour)
    {
        var box = Box(scene, name, parent, anchor, offset, size);
        AddImage(box, content.Picture(PictureNames.White), colour);
        return box;
    }

    /// <summary>One line of lettering, its rectangle as wide as the line and as tall as the letters.</summary>
    public static TextWidget Text(Scene scene, string name, SceneObject parent, string text, float fontSize, Rgba colour,
        Vector2 anchor, Vector2 offset, TextAlign align = TextAlign.Centre)
    {
        var box = Box(scene, name, parent, anchor, offset, new Vector2(InterfaceStyle.TextWidth(text, fontSize), fontSize));
        return AddText(box, text, fontSize, colour, align);
    }

    public static TextWidget AddText(SceneObject target, string text, float fontSize, Rgba colour, TextAlign align = TextAlign.Centre)
    {
        var widget = target.AddComponent<TextWidget>();
        widget.Text = text;
        widget.FontSize = fontSize;
        widget.Color = colour;
        widget.Align = align;
        return widget;
    }

    /// <summary>
    /// A green button with a label, and an icon before the label when one is given; left unbound, since what it does
    /// is the business of the screen that builds it. Behind it lies its focus frame, shown while the keys or the
    /// pointer have it chosen.
    /// </summary>
    public static ButtonWidget Button(Scene scene, GameContent content, string name, SceneObject parent, string label,
        Vector2 anchor, Vector2 offset, Vector2 size, string? icon = null, float iconHeight = 0f, float labelSize = InterfaceStyle.ButtonSize)
    {
        var button = FramedButton(scene, content, name, parent, PictureNames.Button, anchor, offset, size);
        var box = button.Object;
        var labelWidth = InterfaceStyle.TextWidth(label, labelSize);
        if (icon is null)
        {
            Text(scene, "Label", box, label, labelSize, InterfaceStyle.Light, Centre, Vector2.Zero);
            return button;
        }
        var picture = content.Picture(icon);
        var iconWidth = iconHeight * picture.Width / picture.Height;
        const float gap = 12f;
        var start = -(iconWidth + gap + labelWidth) / 2f;
        Image(scene, content, "Icon", box, icon, Centre, new Vector2(start + iconWidth / 2f, 0f), new Vector2(iconWidth, iconHeight));
        Text(scene, "Label", box, label, labelSize, InterfaceStyle.Light, Centre,
            new Vector2(start + iconWidth + gap + labelWidth / 2f, 0f));
        return button;
    }

    /// <summary>
    /// A button drawn with a picture, and just before it (so behind it) its focus frame: the same picture, larger and
    /// glowing, hidden until the button is chosen.
    /// </summary>
    public static ButtonWidget FramedButton(Scene scene, GameContent content, string name, SceneObject parent, string picture,
        Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var frame = FocusFrame(scene, content, name, parent, picture == PictureNames.RoundButton, anchor, offset, size, InterfaceStyle.FocusMargin);
        var box = Box(scene, name, parent, anchor, offset, size);
        box.GetComponent<UiRect>()!.BlocksPointer = true;
        AddButtonPicture(box, content, picture, Rgba.White);
        var button = box.AddComponent<ButtonWidget>();
        box.AddComponent<ButtonFocus>().Frame = frame;
        return button;
    }

    /// <summary>
    /// The hidden glow behind a chosen piece, round or rounded as the piece is, reaching <paramref name="margin"/>
    /// beyond it all round. Built before the piece, so drawn behind it; the piece's <see cref="ButtonFocus"/> names it.
    /// </summary>
    public static SceneObject FocusFrame(Scene scene, GameContent content, string name, SceneObject parent, bool round,
        Vector2 anchor, Vector2 offset, Vector2 size, float margin)
    {
        var frame = Box(scene, name + "Focus", parent, anchor, offset + (anchor * 2f - Vector2.One) * margin, size + new Vector2(margin * 2f));
        AddButtonPicture(frame, content, round ? PictureNames.RoundFocus : PictureNames.Focus, InterfaceStyle.FocusGlow);
        frame.SetActive(false);
        return frame;
    }

    private static void AddButtonPicture(SceneObject target, GameContent content, string name, Rgba colour)
    {
        var picture = content.Picture(name);
        var image = AddImage(target, picture, colour);
        // Round pictures are drawn whole; the wide ones keep their rounded corners when stretched.
        if (name is PictureNames.Button or PictureNames.Focus) image.SliceBorder = InterfaceStyle.SliceBorderOf(picture);
    }

    /// <summary>A button's label, as <see cref="Button"/> builds it.</summary>
    public static TextWidget LabelOf(ButtonWidget button) => button.Object.FindChild("Label")!.GetComponent<TextWidget>()!;

    /// <summary>A button lettered at caption size, as wide as <paramref name="longest"/>, the longest label it will show.</summary>
    public static ButtonWidget FittedButton(Scene scene, GameContent content, string name, SceneObject parent, string longest,
        Vector2 anchor, Vector2 offset)
    {
        var size = new Vector2(InterfaceStyle.TextWidth(longest, InterfaceStyle.CaptionSize) + 48f, 56f);
        return Button(scene, content, name, parent, longest, anchor, offset, size, labelSize: InterfaceStyle.CaptionSize);
    }

    /// <summary>The steering switch, sized for its longer label and naming the stored choice.</summary>
    public static ButtonWidget ControlsSwitch(Scene scene, GameContent content, SceneObject parent, Vector2 anchor, Vector2 offset)
    {
        var button = FittedButton(scene, content, "ControlsSwitch", parent, Input.ControlsSetting.Label(ControlsChoice.FollowThePointer), anchor, offset);
        var controls = button.Object.AddComponent<Menus.ControlsSwitch>();
        controls.label = LabelOf(button);
        controls.label!.Text = Input.ControlsSetting.Label(Input.ControlsSetting.Read(scene.Engine));
        button.OnPress = controls.Toggle;
        return button;
    }

    /// <summary>The round sound switch: its button and the two icons it shows, sound on and sound off.</summary>
    public static (ButtonWidget Button, ImageWidget SoundOn, ImageWidget SoundOff) SoundSwitch(Scene scene, GameContent content,
        SceneObject parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var button = FramedButton(scene, content, "SoundSwitch", parent, PictureNames.RoundButton, anchor, offset, size);
        var iconSize = size * new Vector2(52f / 88f, 42f / 88f);
        var on = Image(scene, content, "SoundOn", button.Object, PictureNames.SoundOn, Centre, Vector2.Zero, iconSize).GetComponent<ImageWidget>()!;
        var off = Image(scene, content, "SoundOff", button.Object, PictureNames.SoundOff, Centre, Vector2.Zero, iconSize).GetComponent<ImageWidget>()!;
        return (button, on, off);
    }

    /// <summary>A screen's keys: its buttons in reading order, the one chosen first, and what back does (none when null).</summary>
    public static KeyMenu Keys(SceneObject menu, ButtonWidget[] order, int first, Action? back = null)
    {
        var keys = menu.AddComponent<KeyMenu>();
        keys.buttons = order;
        keys.first = first;
        keys.Back = back;
        return keys;
    }

    /// <summary>A full-screen dim backdrop that keeps presses from reaching the field, with a centred panel on it.</summary>
    public static (SceneObject Menu, SceneObject Panel) Menu(Scene scene, GameContent content, string name, Vector2 panelSize,
        int layer = InterfaceStyle.MenuLayer)
    {
        var menu = Backdrop(scene, content, name, InterfaceStyle.MenuDim, layer);
        var panel = Box(scene, "Panel", menu, Centre, Vector2.Zero, panelSize);
        AddImage(panel, content.Picture(PictureNames.Panel), Rgba.White).SliceBorder = InterfaceStyle.SliceBorderOf(content.Picture(PictureNames.Panel));
        return (menu, panel);
    }

    public static SceneObject Backdrop(Scene scene, GameContent content, string name, Rgba dim, int layer = InterfaceStyle.MenuLayer)
    {
        var menu = FullScreen(scene, name, null, layer);
        menu.GetComponent<UiRect>()!.BlocksPointer = true;
        AddImage(menu, content.Picture(PictureNames.White), dim);
        return menu;
    }

    /// <summary>A full-screen piece drawn over everything else of its menu, so any press on the menu lands on it.</summary>
    public static SceneObject SwipeArea(Scene scene, string name, SceneObject menu)
    {
        var area = FullScreen(scene, name, menu);
        area.GetComponent<UiRect>()!.BlocksPointer = true;
        return area;
    }
}
