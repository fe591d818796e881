using FoodChain.Game.Round;
using Raylib_cs;

namespace FoodChain.Host.Watching;

/// <summary>What the timeline marks and in which colour: eats, hurts, new forms, a revive, the win and the loss.</summary>
public static class TimelineMarks
{
    private static readonly (RoundEventKind Kind, Color Colour, bool Tall)[] Shown =
    [
        (RoundEventKind.Eaten, new Color(124, 212, 72, 255), false),
        (RoundEventKind.Hurt, new Color(232, 64, 56, 255), false),
        (RoundEventKind.FormReached, new Color(255, 212, 90, 255), true),
        (RoundEventKind.Revived, new Color(90, 190, 255, 255), true),
        (RoundEventKind.Won, new Color(255, 255, 255, 255), true),
        (RoundEventKind.Lost, new Color(120, 20, 40, 255), true),
    ];

    public static bool Shows(RoundEventKind kind) => IndexOf(kind) >= 0;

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
