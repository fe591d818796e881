using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Menus;

/// <summary>
/// The main menu: which locations are open, the location the player picks, and the sound switch, which silences the
/// whole game through the global audio pause. The round itself is started by the menu's swipe.
/// </summary>
public sealed class MenuButtons : Behaviour
{
    /// <summary>Settings key of the location chosen in the main menu, stored as "PlayLevel".</summary>
    public static readonly string PlayLevel = SettingsKeys.PlayLevel.Name;

    private static readonly string MutedKey = SettingsKeys.Muted.Name;

    public ButtonWidget? World;
    public ButtonWidget? Cave;
    public ButtonWidget? Nether;
    public ButtonWidget? TheEnd;
    public SceneObject? CaveLock;
    public SceneObject? NetherLock;
    public SceneObject? NetherSoon;
    public ImageWidget? soundOn;
    public ImageWidget? soundOff;
    private bool muted;

    public bool Muted => muted;

    protected override void Start()
    {
        var settings = Engine.Settings;
        if (!settings.HasKey(MutedKey)) settings.SetInt(MutedKey, SettingsKeys.Muted.Default);
        Load();
        UdateButtonIcon();
        Engine.Audio.Paused = muted;
        if (Cave is not null) Cave.Interactable = false;
        if (Nether is not null) Nether.Interactable = false;
        if (TheEnd is not null) TheEnd.Interactable = false;
        if (settings.GetInt(Player.LocationLevel) == 2)
        {
            CaveLock?.SetActive(false);
            if (Cave is not null) Cave.Interactable = true;
        }
        if (settings.GetInt(Player.LocationLevel) == 3)
        {
            CaveLock?.SetActive(false);
            NetherLock?.SetActive(false);
            NetherSoon?.SetActive(true);
            if (Cave is not null) Cave.Interactable = true;
        }
        if (!settings.HasKey(PlayLevel)) settings.SetInt(PlayLevel, SettingsKeys.PlayLevel.Default);
    }

    public void WorldButton() => Engine.Settings.SetInt(PlayLevel, 1);

    public void CaveButton() => Engine.Settings.SetInt(PlayLevel, 2);

    public void MutedButton()
    {
        muted = !muted;
        Engine.Audio.Paused = muted;
        Save();
        UdateButtonIcon();
    }

    public void Load() => muted = Engine.Settings.GetInt(MutedKey) == 1;

    public void Save() => Engine.Settings.SetInt(MutedKey, muted ? 1 : 0);

    /// <summary>Shows the sound switch's icon for its state: sound on or muted.</summary>
    public void UdateButtonIcon()
    {
        if (soundOn is not null) soundOn.Enabled = !muted;
        if (soundOff is not null) soundOff.Enabled = muted;
    }
}
