using System.Globalization;
using FoodChain.Game.Audio;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Menus;

/// <summary>
/// One volume, music or effects, with its step down and step up buttons and its number (0 to 10). Each step is stored
/// and heard at once; the sound switch beside it keeps its own meaning.
/// </summary>
public sealed class VolumeControl : Behaviour
{
    private static readonly string[] Numbers = BuildNumbers();

    public bool music;
    public TextWidget? value;

    /// <summary>The volume shown now.</summary>
    public int Shown { get; private set; } = -1;

    protected override void Start() => Write(music ? SoundVolumes.Music(Engine.Settings) : SoundVolumes.Effects(Engine.Settings));

    public void Down() => Write(SoundVolumes.Step(Engine.Settings, Engine.Audio, music, -1));

    public void Up() => Write(SoundVolumes.Step(Engine.Settings, Engine.Audio, music, +1));

    private void Write(int volume)
    {
        Shown = volume;
        if (value is not null) value.Text = Numbers[volume];
    }

    private static string[] BuildNumbers()
    {
        var numbers = new string[SoundVolumes.Steps + 1];
        for (var i = 0; i < numbers.Length; i++) numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        return numbers;
    }
}
