using FoodChain.Game.Input;
using FoodChain.Game.Options;
using FoodChain.Game.Round;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Menus;

/// <summary>
/// The options screen, over the main menu or the pause menu: the window's mode and size, the two switches for an easier
/// view, and the keys. A key button waits for the next key pressed and binds it to its action, unless another action has
/// it, which the screen's line says; Esc (or the pad's B) gives up the wait, Back and Esc otherwise close the screen.
/// Every choice is stored as it is made; game time stays as the menu under it left it.
/// </summary>
public sealed class OptionsMenu : Behaviour
{
    private static readonly string[] ActionNames = ["UP", "DOWN", "LEFT", "RIGHT", "CONFIRM", "BACK", "PAUSE"];
    private const string Waiting = "...";

    public TextWidget? modeLabel;
    public TextWidget? sizeLabel;
    public TextWidget? flashesLabel;
    public TextWidget? textLabel;
    public TextWidget? line;

    /// <summary>The key buttons' labels, two a action in action order.</summary>
    public TextWidget?[] keyLabels = new TextWidget?[KeyBindings.Actions * KeyBindings.Slots];

    private int waiting = -1;
    private long waitingSince;
    private int shownMode = -1;
    private int shownWidth;
    private int shownHeight;

    /// <summary>The key slot waiting for a key (action times two plus slot); -1 when none is.</summary>
    public int WaitingSlot => waiting;

    public string Line => line?.Text ?? string.Empty;

    public void Open()
    {
        waiting = -1;
        Say(string.Empty);
        Object.SetActive(true);
        ShowAll();
    }

    public void Close()
    {
        waiting = -1;
        Object.SetActive(false);
    }

    public void NextMode()
    {
        WindowChoice.NextMode(Engine.Settings, GameSession.Of(Engine).Window);
        ShowWindow();
    }

    public void NextSize()
    {
        WindowChoice.NextSize(Engine.Settings, GameSession.Of(Engine).Window);
        ShowWindow();
    }

    public void ToggleFlashes()
    {
        ViewComfort.Toggle(Engine.Settings, SettingsKeys.ReduceFlashes);
        ShowSwitches();
    }

    public void ToggleText()
    {
        ViewComfort.Toggle(Engine.Settings, SettingsKeys.LargerText);
        ShowSwitches();
    }

    /// <summary>The press of a key button: from the next frame, the next key pressed is its new key.</summary>
    public void WaitForKey(int slot)
    {
        if (waiting >= 0) ShowKey(waiting);
        waiting = slot;
        waitingSince = Engine.Clock.FrameIndex;
        if (keyLabels[slot] is { } label) label.Text = Waiting;
        Say(PressPrompts[slot / KeyBindings.Slots]);
    }

    public void ResetKeys()
    {
        waiting = -1;
        GameSession.Of(Engine).Keys.Reset(Engine.Settings);
        ShowKeys();
        Say("Every key is back as it came");
    }

    /// <summary>
    /// While a key button waits, this frame's keys are its (and nothing else on the screen answers them); true then.
    /// </summary>
    public bool TakeKeys(InputSnapshot input)
    {
        if (waiting < 0) return false;
        if (Engine.Clock.FrameIndex <= waitingSince) return true;
        var slot = waiting;
        if (input.Key == KeyNames.Escape || input.Key == 0 && (input.Keys & MenuKeys.Back) != 0)
        {
            waiting = -1;
            ShowKey(slot);
            Say(string.Empty);
            return true;
        }
        if (input.Key == 0) return true;
        var keys = GameSession.Of(Engine).Keys;
        var action = (KeyAction)(slot / KeyBindings.Slots);
        var outcome = keys.Bind(Engine.Settings, action, slot % KeyBindings.Slots, input.Key);
        if (outcome == BindOutcome.Bound)
        {
            waiting = -1;
            ShowKey(slot);
            Say(string.Empty);
        }
        else if (outcome == BindOutcome.Reserved) Say(input.Key == KeyNames.F11 ? "F11 is kept for fullscreen" : "F12 is kept for screenshots");
        // A refused key leaves the button waiting, so the next try needs no second press.
        else if (keys.TryFind(input.Key, out var holder, out _)) Say(TakenLine(input.Key, holder));
        return true;
    }

    protected override void Start() => ShowAll();

    protected override void Update()
    {
        // F11 and the window's own edges change the window too; the labels follow what is stored.
        var mode = Engine.Settings.GetInt(SettingsKeys.WindowMode.Name, SettingsKeys.WindowMode.Default);
        var (width, height) = WindowChoice.Size(Engine.Settings);
        if (mode != shownMode || width != shownWidth || height != shownHeight) ShowWindow();
    }

    private void ShowAll()
    {
        ShowWindow();
        ShowSwitches();
        ShowKeys();
    }

    private void ShowWindow()
    {
        shownMode = Engine.Settings.GetInt(SettingsKeys.WindowMode.Name, SettingsKeys.WindowMode.Default);
        (shownWidth, shownHeight) = WindowChoice.Size(Engine.Settings);
        if (modeLabel is not null) modeLabel.Text = WindowChoice.ModeName(WindowChoice.Mode(Engine.Settings));
        if (sizeLabel is not null) sizeLabel.Text = WindowChoice.SizeName(Engine.Settings);
    }

    private void ShowSwitches()
    {
        if (flashesLabel is not null) flashesLabel.Text = ViewComfort.FlashesReduced(Engine.Settings) ? "ON" : "OFF";
        if (textLabel is not null) textLabel.Text = ViewComfort.TextLarger(Engine.Settings) ? "ON" : "OFF";
    }

    private void ShowKeys()
    {
        for (var slot = 0; slot < keyLabels.Length; slot++) ShowKey(slot);
    }

    private void ShowKey(int slot)
    {
        if (keyLabels[slot] is not { } label) return;
        label.Text = KeyNames.Name(GameSession.Of(Engine).Keys.Key((KeyAction)(slot / KeyBindings.Slots), slot % KeyBindings.Slots));
    }

    private void Say(string text)
    {
        if (line is not null) line.Text = text;
    }

    /// <summary>The action's name as the screen shows it.</summary>
    public static string ActionName(KeyAction action) => ActionNames[(int)action];

    private static readonly string[] PressPrompts = BuildPrompts();

    private static string[] BuildPrompts()
    {
        var prompts = new string[ActionNames.Length];
        for (var i = 0; i < prompts.Length; i++) prompts[i] = $"Press a key for {ActionNames[i]} (Esc keeps the old one)";
        return prompts;
    }

    private static string TakenLine(int key, KeyAction holder) => $"{KeyNames.Name(key)} is already {ActionNames[(int)holder]}";
}
