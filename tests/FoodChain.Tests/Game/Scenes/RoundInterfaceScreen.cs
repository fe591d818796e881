using FoodChain.Game;
using FoodChain.Game.Ads;
using FoodChain.Game.Art;
using FoodChain.Game.Menus;
using FoodChain.Game.Scenes;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Tests.Platform;

namespace FoodChain.Tests.Game.Scenes;

/// <summary>A scene holding only the round's interface and the behaviours its buttons are bound to, built with the game's own pictures.</summary>
internal sealed class RoundInterfaceScreen
{
    public RoundInterfaceScreen(int location = 1)
    {
        RoundScreens? parts = null;
        Fixture = new EngineFixture((scene, _) =>
        {
            EngineFixture.AddCamera(scene);
            GameArt.AddAll(scene.Engine.Pictures);
            parts = RoundInterface.Build(scene, new GameContent(scene.Engine, new GameOptions()), location,
                scene.CreateObject("ButtonManager").AddComponent<ButtonManager>(), scene.CreateObject("AdsManager").AddComponent<AdsManager>());
        });
        Parts = parts!;
    }

    public EngineFixture Fixture { get; }
    public RoundScreens Parts { get; }
}
