/*
 * Builds the round's interface in a bare engine fixture, so that tests can reach its parts without
 * a whole game.
 */
using FoodChain.Game.Ads;
using FoodChain.Game.Art;
using FoodChain.Game.Menus;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Game.Scenes;
using FoodChain.Game;
using FoodChain.Tests.Platform;

namespace FoodChain.Tests.Game.Scenes;

/// <summary>A scene holding only the round's interface and the behaviours its buttons are bound to, built with the game's own pictures.</summary>
internal sealed class RoundInterfaceScreen
{
    public RoundInterfaceScreen(int location = 1)
    {
        // The parts are made inside the callback and carried out through this local, so the
        // fixture has to run the callback before its constructor returns; otherwise Parts would be
        // null.
        RoundScreens? parts = null;
        Fixture = new EngineFixture((scene, _) =>
        {
            EngineFixture.AddCamera(scene);
            GameArt.AddAll(scene.Engine.Pictures);
            var content = new GameContent(scene.Engine, new GameOptions());
            parts = RoundInterface.Build(scene, content, content.Session.BeginRound(location),
                scene.CreateObject("ButtonManager").AddComponent<ButtonManager>(), scene.CreateObject("AdsManager").AddComponent<AdsManager>());
        });
        Parts = parts!;
    }

    public EngineFixture Fixture { get; }
    public RoundScreens Parts { get; }
    /// <summary>
    /// Looked up through the engine's session on each read, so tests change the same round state
    /// that the session holds.
    /// </summary>
    public FoodChain.Game.Round.RoundState Round => FoodChain.Game.Round.GameSession.Of(Fixture.Engine).Round!;
}
