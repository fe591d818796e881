using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Menus;

/// <summary>
/// The pause menu's sound switch: the same switch as the main menu's, over the same stored "muted" value and the same
/// global audio pause.
/// </summary>
public sealed class SoundSwitch : Behaviour
{
    public ImageWidget? soundOn;
    public ImageWidget? soundOff;

    protected override void Start() => ShowIcon();

    public void Toggle()
    {
        var muted = !IsMuted();
        Engine.Settings.SetInt(SettingsKeys.Muted.Name, muted ? 1 : 0);
        Engine.Audio.Paused = muted;
        ShowIcon();
    }

    private bool IsMuted() => Engine.Settings.GetInt(SettingsKeys.Muted.Name, SettingsKeys.Muted.Default) == 1;

    private void ShowIcon()
    {
        var muted = IsMuted();
        if (soundOn is not null) soundOn.Enabled = !muted;
        if (soundOff is not null) soundOff.Enabled = muted;
    }
}
