using System.Numerics;
using FoodChain.Game.Audio.Synthesis;
using FoodChain.Game.Audio;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Time;

namespace FoodChain.Game.Creatures.Spawning;

/// <summary>
/// The main menu's sky: starts the menu music and sends a cloud in from the right 3 s after the start, then one every
/// 33 s from 37 s on, all at the same height a little below the centre.
/// </summary>
public sealed class SpawnCloud : Behaviour
{
    private const float FirstCloudSeconds = 3f;
    private const float RepeatStartSeconds = 4f;
    private const float RepeatSeconds = 33f;
    private const float EntryOffset = 5f;
    private const float HeightOfHalfScreen = -0.175f;

    public Template? cloudPrefab;

    /// <summary>Taken once at the start; clouds keep entering there even if the screen changes.</summary>
    internal Vector2 screenBounds;

    protected override void Start()
    {
        Scene.FindBehaviour<AudioManager>()?.Play(SoundNames.MenuMusic);
        screenBounds = ScreenBounds.Of(Scene);
        StartSequence(SpawnAfter1());
        StartSequence(SpawnWait());
    }

    /// <summary>The first cloud.</summary>
    public IEnumerator<Wait> SpawnAfter1()
    {
        yield return Wait.ForSeconds(FirstCloudSeconds);
        SpawnCloud1();
    }

    /// <summary>Starts the repeating clouds a little later.</summary>
    public IEnumerator<Wait> SpawnWait()
    {
        yield return Wait.ForSeconds(RepeatStartSeconds);
        StartSequence(SpawnAfter2());
    }

    /// <summary>One cloud after every wait, forever.</summary>
    public IEnumerator<Wait> SpawnAfter2()
    {
        while (true)
        {
            yield return Wait.ForSeconds(RepeatSeconds);
            SpawnCloud2();
        }
    }

    public void SpawnCloud1() => PlaceCloud();

    public void SpawnCloud2() => PlaceCloud();

    private void PlaceCloud()
    {
        var clone = Scene.Instantiate(cloudPrefab ?? throw new InvalidOperationException($"{Object.Name} has no cloud template."));
        clone.Transform.Position = new Vector3(screenBounds.X + EntryOffset, screenBounds.Y * HeightOfHalfScreen, 0f);
    }
}
