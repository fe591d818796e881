using FoodChain.Game.Round;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Game;

/// <summary>A round for tests that build a few behaviours by hand: the engine's own, made on first use.</summary>
internal static class TestRound
{
    public static RoundState For(Engine engine, int location = 1)
    {
        if (engine.Services.GetService(typeof(GameSession)) is not GameSession session)
        {
            session = new GameSession(engine);
            engine.Services.AddService(typeof(GameSession), session);
        }
        return session.Round ?? session.BeginRound(location);
    }
}
