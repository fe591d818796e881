using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.Menus;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>The music and effects volumes, one row each: the name, a step down, the number, a step up.</summary>
public readonly record struct VolumeParts(SceneObject Block, VolumeControl Music, VolumeControl Effects);

internal static class VolumeRows
{
    public const float RowHeight = 36f, RowGap = 4f;
    private const float LabelWidth = 140f, StepSize = 36f, NumberWidth = 44f, Gap = 6f, Inset = 6f;

    public static float Width => Inset + LabelWidth + Gap + StepSize + NumberWidth + StepSize + Inset;

    public static float Height => Inset + RowHeight * 2f + RowGap + Inset;

    /// <summary>
    /// Both rows in a block hung on the parent by its anchor (anchor and pivot agree), lettering in the colour given,
    /// on a plate of the colour given (clear for none).
    /// </summary>
    public static VolumeParts Build(Scene scene, GameContent content, SceneObject parent, Vector2 anchor, Vector2 offset, Rgba ink, Rgba plate)
    {
        var block = Plain(scene, content, "Volumes", parent, anchor, offset, new Vector2(Width, Height), plate);
        var musicRow = Row(scene, content, block, "MUSIC", music: true, top: Inset, ink);
        var effectsRow = Row(scene, content, block, "EFFECTS", music: false, top: Inset + RowHeight + RowGap, ink);
        return new VolumeParts(block, musicRow, effectsRow);
    }

    private static VolumeControl Row(Scene scene, GameContent content, SceneObject block, string label, bool music, float top, Rgba ink)
    {
        var row = Box(scene, label + "Volume", block, TopLeft, new Vector2(Inset, -top), new Vector2(Width - 2f * Inset, RowHeight));
        Text(scene, "Label", row, label, InterfaceStyle.CaptionSize, ink, Left, Vector2.Zero, TextAlign.Left);
        var control = row.AddComponent<VolumeControl>();
        control.music = music;
        var left = LabelWidth + Gap;
        Step(scene, content, row, "Down", "-", left).OnPress = control.Down;
        var number = Box(scene, "Value", row, Left, new Vector2(left + StepSize, 0f), new Vector2(NumberWidth, InterfaceStyle.CaptionSize));
        control.value = AddText(number, string.Empty, InterfaceStyle.CaptionSize, ink);
        Step(scene, content, row, "Up", "+", left + StepSize + NumberWidth).OnPress = control.Up;
        return control;
    }

    private static ButtonWidget Step(Scene scene, GameContent content, SceneObject row, string name, string sign, float left)
    {
        var box = Box(scene, name, row, Left, new Vector2(left, 0f), new Vector2(StepSize, StepSize));
        box.GetComponent<UiRect>()!.BlocksPointer = true;
        AddImage(box, content.Picture(PictureNames.RoundButton), Rgba.White);
        Text(scene, "Sign", box, sign, InterfaceStyle.CaptionSize, InterfaceStyle.Light, Centre, Vector2.Zero);
        return box.AddComponent<ButtonWidget>();
    }
}
