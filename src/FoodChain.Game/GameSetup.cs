/*
 * Install makes one GameContent for the engine, then registers a builder under each scene name,
 * and the three builders share that content.
 */
using FoodChain.Game.Scenes;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game;

/// <summary>Puts the game into an engine: its pictures, its sounds and its scenes.</summary>
public static class GameSetup
{
    public const string MenuScene = "Menu";
    public const string WorldScene = "Game";
    public const string CaveScene = "Game2";

    public static readonly string[] SceneNames = [MenuScene, WorldScene, CaveScene];

    public static GameContent Install(Engine engine, GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        // Made before the registrations because their lambdas capture it; the constructor adds
        // only pictures whose names the engine lacks.
        var content = new GameContent(engine, options);
        Audio.SoundVolumes.Apply(engine.Settings, engine.Audio);
        // The Scenes prefix is needed: a bare MenuScene here means the string constant above.
        engine.RegisterScene(MenuScene, scene => Scenes.MenuScene.Build(scene, content));
        engine.RegisterScene(WorldScene, scene => RoundScene.Build(scene, content, location: 1));
        engine.RegisterScene(CaveScene, scene => RoundScene.Build(scene, content, location: 2));
        return content;
    }
}
