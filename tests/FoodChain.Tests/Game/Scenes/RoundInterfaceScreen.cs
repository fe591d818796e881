using FoodChain.Game;
using FoodChain.Game.Art;
using FoodChain.Game.Scenes;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Tests.Platform;

namespace FoodChain.Tests.Game.Scenes;

/// <summary>A scene holding only the round's interface, built with the game's own pictures.</summary>
internal sealed class RoundInterfaceScreen
{
    public RoundInterfaceScreen(int location = 1)
    {
        RoundInterfaceParts? parts = null;
        Fixture = new EngineFixture((scene, _) =>
        {
            EngineFixture.AddCamera(scene);
            GameArt.AddAll(scene.Engine.Pictures);
            parts = RoundInterface.Build(scene, new GameContent(scene.Engine, new GameOptions()), location);
        });
        Parts = parts!;
    }

    public EngineFixture Fixture { get; }
    public RoundInterfaceParts Parts { get; }
}
