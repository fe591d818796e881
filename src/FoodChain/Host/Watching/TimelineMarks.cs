using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using Raylib_cs;

namespace FoodChain.Host.Watching;

/// <summary>How the timeline shows each kind of mark a replay keeps: in which colour and with which label.</summary>
public static class TimelineMarks
{
    private static readonly (RoundEventKind Kind, Color Colour, bool Tall, string Label)[] Shown =
    [
        (RoundEventKind.Eaten, new Color(124, 212, 72, 255), false, "EAT"),
        (RoundEventKind.Hurt, new Color(232, 64, 56, 255), false, "HURT"),
        (RoundEventKind.FormReached, new Color(255, 212, 90, 255), true, "FORM"),
        (RoundEventKind.Revived, new Color(90, 190, 255, 255), true, "REVIVE"),
        (RoundEventKind.Won, new Color(255, 255, 255, 255), true, "WIN"),
        (RoundEventKind.Lost, new Color(120, 20, 40, 255), true, "LOSS"),
    ];

    // Made once, so a mark's label under the pointer makes no new text: the kind, then at each form.
    private static readonly string[][] Labels = Array.ConvertAll(Shown, static shown =>
    {
        var atForm = new string[Forms.Count + 1];
        for (var form = 0; form < atForm.Length; form++)
        {
            atForm[form] = shown.Kind == RoundEventKind.FormReached
                ? $"{shown.Label} {form}"
                : form == 0 ? shown.Label : $"{shown.Label} AT FORM {form}";
        }
        return atForm;
    });

    /// <summary>What a mark says when the pointer rests on it, such as "FORM 5" or "HURT AT FORM 3".</summary>
    public static string LabelOf(RoundEventKind kind, int form) =>
        IndexOf(kind) is var i and >= 0 ? Labels[i][Math.Clamp(form, 0, Forms.Count)] : string.Empty;

    public static bool Shows(RoundEventKind kind) => ReplayMark.IsMarked(kind);

    public static Color ColourOf(RoundEventKind kind) => IndexOf(kind) is var i and >= 0 ? Shown[i].Colour : Color.Blank;

    /// <summary>The turns of the round stand out above the many eats and hurts.</summary>
    public static bool IsTall(RoundEventKind kind) => IndexOf(kind) is var i and >= 0 && Shown[i].Tall;

    private static int IndexOf(RoundEventKind kind)
    {
        for (var i = 0; i < Shown.Length; i++)
        {
            if (Shown[i].Kind == kind) return i;
        }
        return -1;
    }
}
