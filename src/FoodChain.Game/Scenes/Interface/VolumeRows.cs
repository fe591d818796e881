using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.Menus;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>
/// The music and effects volumes, one row each: the name, a step down, the number, a step up. The steps are in reading
/// order (music down, music up, effects down, effects up) for the keys of the menu they stand in.
/// </summary>
public readonly record struct VolumeParts(SceneObject Block, VolumeControl Music, VolumeControl Effects, ButtonWidget[] Steps);

internal static class VolumeRows
{
    public const float RowHeight = 36f, RowGap = 4f;
    private const float LabelWidth = 140f, StepSize = 36f, NumberWidth = 52f, Gap = 6f, Inset = 6f;

    public static float Width => Inset + LabelWidth + Gap + StepSize + NumberWidth + StepSize + Inset;

    public static float Height => Inset + RowHeight * 2f + RowGap + Inset;

    /// <summary>
    /// Both rows in a block hung on the parent by its anchor (anchor and pivot agree), lettering in the colour given,
    /// on a plate of the colour given (clear for none).
    /// </summary>
    public static VolumeParts Build(Scene scene, GameContent content, SceneObject parent, Vector2 anchor, Vector2 offset, Rgba ink, Rgba plate)
    {
        var block = Plain(scene, content, "Volumes", parent, anchor, offset, new Vector2(Width, Height), plate);
        var steps = new ButtonWidget[4];
        var musicRow = Row(scene, content, block, "MUSIC", music: true, top: Inset, ink, steps.AsSpan(0, 2));
        var effectsRow = Row(scene, content, block, "EFFECTS", music: false, top: Inset + RowHeight + RowGap, ink, steps.AsSpan(2, 2));
        return new VolumeParts(block, musicRow, effectsRow, steps);
    }

    private static VolumeControl Row(Scene scene, GameContent content, SceneObject block, string label, bool music, float top, Rgba ink,
        Span<ButtonWidget> steps)
    {
        var row = Box(scene, label + "Volume", block, TopLeft, new Vector2(Inset, -top), new Vector2(Width - 2f * Inset, RowHeight));
        Text(scene, "Label", row, label, InterfaceStyle.CaptionSize, ink, Left, Vector2.Zero, TextAlign.Left);
        var control = row.AddComponent<VolumeControl>();
        control.music = music;
        var left = LabelWidth + Gap;
        steps[0] = Step(scene, content, row, "Down", "-", left);
        steps[0].OnPress = control.Down;
        var number = Box(scene, "Value", row, Left, new Vector2(left + StepSize, 0f), new Vector2(NumberWidth, InterfaceStyle.CaptionSize));
        control.value = AddText(number, string.Empty, InterfaceStyle.CaptionSize, ink);
        steps[1] = Step(scene, content, row, "Up", "+", left + StepSize + NumberWidth);
        steps[1].OnPress = control.Up;
        return control;
    }

    private static ButtonWidget Step(Scene scene, GameContent content, SceneObject row, string name, string sign, float left)
    {
        var button = FramedButton(scene, content, name, row, PictureNames.RoundButton, Left, new Vector2(left, 0f), new Vector2(StepSize, StepSize));
        Text(scene, "Sign", button.Object, sign, InterfaceStyle.CaptionSize, InterfaceStyle.Light, Centre, Vector2.Zero);
        return button;
    }
}
