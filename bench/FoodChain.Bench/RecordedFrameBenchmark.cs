using System.Numerics;
using BenchmarkDotNet.Attributes;
using FoodChain.Game;
using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;

namespace FoodChain.Bench;

/// <summary>
/// What recording costs a frame: the real "Game" scene played from form 6, its spawners on and the player untouchable
/// (so the round runs on and never stops at a lose menu), a held pointer circling the field so that every frame's
/// input differs, each frame passed through the round's recorder as the hosts pass it, with the recorder on and off
/// side by side.
/// </summary>
[EngineJob]
public class RecordedFrameBenchmark
{
    private Engine engine = null!;
    private RoundState round = null!;
    private int frame;

    [Params(false, true)]
    public bool Recording { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(random: new RandomSource(11));
        GameSetup.Install(engine, new GameOptions { StartForm = 6 });
        GameSession.Of(engine).Recorder.Enabled = Recording;
        engine.LoadSceneNow(GameSetup.WorldScene);
        round = GameSession.Of(engine).Round!;
        for (var i = 0; i < 600; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        round.SetUntouchable(true);
        var angle = frame * 0.05f;
        var pointer = new Vector2(640f + 300f * MathF.Cos(angle), 360f + 200f * MathF.Sin(angle * 0.7f));
        engine.SetInput(InputSnapshot.Mouse(pointer, held: true) with { PointerInside = true });
        RecordedFrame.Play(engine, 1f / 60f);
    }
}
