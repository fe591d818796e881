using System.Numerics;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Game;

/// <summary>The real game in a headless engine, driven frame by frame as the host drives it.</summary>
internal sealed class GameHarness
{
    public const float Sixtieth = 1f / 60f;

    /// <param name="spawning">Whether the location's spawners send creatures; scripted tests bring their own.</param>
    /// <param name="settings">The settings store, in memory unless a test plays on a file.</param>
    public GameHarness(string scene = GameSetup.WorldScene, int? location = 1, int lostRounds = 0, GameOptions? options = null,
        IAdsClient? ads = null, bool spawning = false, SettingsStore? settings = null)
    {
        Settings = settings ?? SettingsStore.InMemory();
        if (location is { } stored) Settings.SetInt(MenuButtons.PlayLevel, stored);
        if (lostRounds > 0) Settings.SetInt(Player.SwipeOn, lostRounds);
        Ads = ads ?? new ScriptedAdsClient();
        Engine = new Engine(Settings, new RandomSource(12345), Ads);
        Content = GameSetup.Install(Engine, options ?? new GameOptions());
        Engine.LoadSceneNow(scene);
        if (spawning) return;
        foreach (var spawner in new[] { "SpawnEnemy", "SpawnEnemy2", "SpawnHeal" }) Scene.Destroy(Scene.FindObject(spawner));
    }

    public Engine Engine { get; }
    public SettingsStore Settings { get; }
    public IAdsClient Ads { get; }
    public ScriptedAdsClient Scripted => (ScriptedAdsClient)Ads;
    public GameContent Content { get; }
    public Scene Scene => Engine.Scene;
    public Player Player => Scene.FindBehaviour<Player>() ?? throw new InvalidOperationException("No player in this scene.");

    /// <summary>The round of the scene in play, or the last one.</summary>
    public RoundState Round => Content.Session.Round ?? throw new InvalidOperationException("No round has been played.");

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Engine.Frame(Sixtieth);
    }

    /// <summary>Runs frames until the condition holds; fails after the limit.</summary>
    public int FramesUntil(Func<bool> condition, int limit = 6000)
    {
        for (var i = 1; i <= limit; i++)
        {
            Frames();
            if (condition()) return i;
        }
        throw new TimeoutException("The condition never came true.");
    }

    /// <summary>Ends the waiting state as closing the roulette would: form 1, experience 0, game time running.</summary>
    public void BeginAtForm1()
    {
        Frames();
        Player.TutorialMenu?.SetActive(false);
        Player.RouletteMenu?.SetActive(false);
        Round.BeginAt(1, 0);
        Round.Play();
        Frames();
    }

    /// <summary>The form object shown now; in the waiting state, form 1's, where the scene placed it.</summary>
    public SceneObject CurrentForm => Player.forms[Math.Max(1, Round.status)] ?? throw new InvalidOperationException("No form.");

    /// <summary>A creature of the tag touches the current form in the next physics step.</summary>
    public SceneObject Touch(string tag)
    {
        var creature = Scene.CreateObject($"test {tag}");
        creature.Tag = tag;
        creature.Transform.Position = CurrentForm.Transform.Position;
        creature.AddComponent<ContactBox>().Size = new Vector2(0.5f, 0.5f);
        creature.AddComponent<Body>();
        return creature;
    }

    /// <summary>Touches, lets the contact happen, and takes the creature away again.</summary>
    public void TouchAndLeave(string tag)
    {
        var creature = Touch(tag);
        Frames(2);
        Scene.Destroy(creature);
        Frames();
    }
}
