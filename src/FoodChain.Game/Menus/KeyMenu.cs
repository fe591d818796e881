using System.Numerics;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Menus;

/// <summary>
/// A screen worked by the keyboard or a gamepad: the arrows choose among its buttons by where they lie on the screen,
/// the chosen one shows its focus frame (the pointer chooses too, by moving onto one), Confirm presses it, and Back does
/// the screen's way back. Some buttons stand for a choice rather than an act (the locations of the main menu): the
/// arrows press those as they choose them, and Confirm then does the screen's swipe. A chosen button that cannot be
/// pressed may say why, in the screen's hint line.
/// </summary>
public sealed class KeyMenu : Component
{
    /// <summary>The buttons in reading order.</summary>
    public ButtonWidget[] buttons = [];

    /// <summary>Whether each button stands for a choice; none when empty.</summary>
    public bool[] choices = [];

    /// <summary>What the hint line says while each button is chosen and cannot be pressed; none when empty.</summary>
    public string?[] lockedHints = [];

    public TextWidget? hint;

    /// <summary>What Confirm does on a swipe screen when no button, or a choice, is chosen.</summary>
    public Action? Swipe;

    public Action? Back;

    /// <summary>Takes this frame's keys before the screen answers them (a key button waiting for its key); true when it did.</summary>
    public Func<InputSnapshot, bool>? TakesKeys;

    /// <summary>Whether the pause key does what Back does here (on the pause menu, it resumes).</summary>
    public bool backOnPause;

    /// <summary>The button chosen when the screen is shown; -1 for none.</summary>
    public int first = -1;

    /// <summary>Where the first choice depends on the moment (the stored location), what decides it.</summary>
    public Func<int>? FirstChosen;

    private SceneObject?[] frames = [];
    private int chosen = -1;
    private long lastWorked = long.MinValue;
    private Vector2 lastPointer;

    public int Chosen => chosen;

    /// <summary>Answers this frame's keys and pointer; called only for the topmost shown screen.</summary>
    public void Work(in InputSnapshot input, long frame)
    {
        if (frames.Length != buttons.Length) FindFrames();
        if (frame != lastWorked + 1)
        {
            Choose(FirstChosen?.Invoke() ?? first);
            // A pointer resting where the screen appears has chosen nothing: only a move takes the focus from the keys.
            lastPointer = input.MousePosition;
        }
        // A chosen button taken away (the revive offer, once used) leaves nothing chosen.
        else if (chosen >= 0 && !Shown(chosen)) Choose(-1);
        lastWorked = frame;
        if (TakesKeys is not null && TakesKeys(input))
        {
            lastPointer = input.MousePosition;
            return;
        }
        if (input.MousePosition != lastPointer)
        {
            lastPointer = input.MousePosition;
            var under = ButtonAt(input.MousePosition);
            if (under >= 0) Choose(under);
        }
        var keys = input.Keys;
        if (keys == MenuKeys.None) return;
        if ((keys & MenuKeys.Back) != 0 || backOnPause && (keys & MenuKeys.Pause) != 0)
        {
            Back?.Invoke();
            return;
        }
        var step = Direction(keys);
        if (step != Vector2.Zero)
        {
            var next = Nearest(step);
            if (next >= 0)
            {
                Choose(next);
                if (IsChoice(next)) buttons[next].Press();
            }
        }
        if ((keys & MenuKeys.Confirm) == 0) return;
        if (chosen >= 0 && !IsChoice(chosen)) buttons[chosen].Press();
        else if (Swipe is not null) Swipe();
        else if (chosen >= 0) buttons[chosen].Press();
    }

    /// <summary>Shown under the topmost screen this frame: nothing is answered, and nothing the pointer did meanwhile counts later.</summary>
    public void Hold(in InputSnapshot input, long frame)
    {
        if (frame != lastWorked + 1) return;
        lastWorked = frame;
        lastPointer = input.MousePosition;
    }

    private bool IsChoice(int index) => index < choices.Length && choices[index];

    private void Choose(int index)
    {
        if (index >= buttons.Length || index >= 0 && !Shown(index)) index = -1;
        if (index != chosen)
        {
            if (chosen >= 0) Frame(chosen)?.SetActive(false);
            chosen = index;
            if (chosen >= 0) Frame(chosen)?.SetActive(true);
        }
        if (hint is not null)
        {
            var locked = chosen >= 0 && chosen < lockedHints.Length && !buttons[chosen].Interactable ? lockedHints[chosen] : null;
            hint.Text = locked ?? string.Empty;
        }
    }

    private SceneObject? Frame(int index) => frames[index] is { IsDestroyed: false } shown ? shown : null;

    private void FindFrames()
    {
        frames = new SceneObject?[buttons.Length];
        for (var i = 0; i < buttons.Length; i++) frames[i] = buttons[i].IsRemoved ? null : buttons[i].GetComponent<ButtonFocus>()?.Frame;
    }

    private bool Shown(int index) => !buttons[index].IsRemoved && buttons[index].Object.ActiveInHierarchy;

    private int ButtonAt(Vector2 point)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            if (Shown(i) && buttons[i].GetComponent<UiRect>() is { } rect && rect.ScreenRect.Contains(point)) return i;
        }
        return -1;
    }

    private static Vector2 Direction(MenuKeys keys)
    {
        var x = ((keys & MenuKeys.Right) != 0 ? 1f : 0f) - ((keys & MenuKeys.Left) != 0 ? 1f : 0f);
        var y = ((keys & MenuKeys.Up) != 0 ? 1f : 0f) - ((keys & MenuKeys.Down) != 0 ? 1f : 0f);
        return new Vector2(x, y);
    }

    /// <summary>
    /// The shown button next to the chosen one in the direction of the step: the nearest of those level with it (their
    /// rectangles overlap across the step), else the nearest within 45 degrees of the step, else the nearest anywhere
    /// ahead, distance across the step counting double; from none chosen, the first shown button.
    /// </summary>
    private int Nearest(Vector2 step)
    {
        if (chosen < 0) return FirstShown();
        var from = Rect(chosen);
        var best = -1;
        var bestTier = int.MaxValue;
        var bestCost = float.PositiveInfinity;
        for (var i = 0; i < buttons.Length; i++)
        {
            if (i == chosen || !Shown(i)) continue;
            var to = Rect(i);
            var d = Centre(to) - Centre(from);
            var along = Vector2.Dot(d, step);
            if (along <= 0.5f) continue;
            var across = MathF.Abs(d.X * step.Y - d.Y * step.X);
            var level = step.X != 0f ? Overlap(from.Y, from.Height, to.Y, to.Height) : Overlap(from.X, from.Width, to.X, to.Width);
            var tier = level ? 0 : across <= along ? 1 : 2;
            var cost = level ? along : along + across * 2f;
            if (tier > bestTier || tier == bestTier && cost >= bestCost) continue;
            (best, bestTier, bestCost) = (i, tier, cost);
        }
        return best;
    }

    private static bool Overlap(float start, float length, float otherStart, float otherLength) =>
        start < otherStart + otherLength && otherStart < start + length;

    private int FirstShown()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            if (Shown(i)) return i;
        }
        return -1;
    }

    private ScreenRect Rect(int index) => buttons[index].GetComponent<UiRect>()!.ScreenRect;

    private static Vector2 Centre(ScreenRect rect) => new(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
}
