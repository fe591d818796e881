using System.Numerics;
using CsCheck;
using FoodChain.Game;
using FoodChain.Platform.Input;

namespace FoodChain.Tests.Robustness;

internal enum FuzzMove
{
    /// <summary>The pointer and touches carry on: drift, jump, press or let go.</summary>
    Pointer,

    /// <summary>A tap on the centre of a random active button.</summary>
    TapButton,

    /// <summary>A swipe from the centre of a random active rectangle.</summary>
    SwipeWidget,

    Escape,
    Resize,

    /// <summary>A long frame, as after the window was minimised.</summary>
    Stall,

    /// <summary>The player closes an advertisement on screen before its end.</summary>
    CloseAdvertisement,
}

/// <summary>What happens in one frame of a fuzzed stream.</summary>
internal readonly record struct FuzzStep(
    FuzzMove Move,
    Vector2 Drift,
    Vector2 JumpTo,
    bool Jump,
    bool ToggleHeld,
    int TouchCount,
    TouchPhase Phase,
    int Pick,
    int Width,
    int Height,
    float Seconds);

/// <summary>
/// How a fuzzed run is set up: the random seed, the stored progress, the advertisements, the steering, and for some
/// runs rounds that begin at a chosen form, or a few bites short of the win, so that the ends of a round are reached.
/// </summary>
internal readonly record struct FuzzSetup(int Seed, int PlayLevel, int LocationLevel, int LostRounds, float AdsDelay, SteeringMode Steering,
    int? StartForm, bool NearTheTop);

internal static class FuzzGen
{
    // Mostly on or near the screen, sometimes far off it, now and then at the very ends of the float range.
    private static readonly Gen<float> Coordinate = Gen.Frequency(
        (16, (IGen<float>)Gen.Float[-300f, 4300f]),
        (2, Gen.Float[-1e7f, 1e7f]),
        (1, Gen.OneOf(float.MaxValue, float.MinValue, -1e30f, 1e30f, float.Epsilon, -0f)));

    private static readonly Gen<Vector2> Point = Gen.Select(Coordinate, Coordinate, (x, y) => new Vector2(x, y));

    private static readonly Gen<Vector2> SmallMove = Gen.Select(Gen.Float[-40f, 40f], Gen.Float[-40f, 40f], (x, y) => new Vector2(x, y));

    private static readonly Gen<int> Side = Gen.Frequency((1, (IGen<int>)Gen.Const(1)), (6, Gen.Int[1, 4000]));

    private static readonly Gen<FuzzMove> Move = Gen.Frequency(
        (900, FuzzMove.Pointer),
        (30, FuzzMove.TapButton),
        (30, FuzzMove.SwipeWidget),
        (10, FuzzMove.Escape),
        (5, FuzzMove.Resize),
        (5, FuzzMove.Stall),
        (3, FuzzMove.CloseAdvertisement));

    // -1 keeps the touches as they are; a change of touch count is rarer than a move.
    private static readonly Gen<int> TouchCount = Gen.Frequency((30, (IGen<int>)Gen.Const(-1)), (1, Gen.Int[0, 2]));

    public static readonly Gen<FuzzStep> Step = Gen.Select(Move, SmallMove, Point, Gen.Int[0, 9], Gen.Int[0, 19], TouchCount,
        Gen.Enum<TouchPhase>(), Gen.Int[0, int.MaxValue], Side, Side, Gen.Float[0f, 5f],
        (move, drift, jumpTo, jump, toggle, touches, phase, pick, width, height, seconds) =>
            new FuzzStep(move, drift, jumpTo, jump == 0, toggle == 0, touches, phase, pick, width, height, seconds));

    private static readonly Gen<int?> StartForm = Gen.Frequency((3, (IGen<int?>)Gen.Const((int?)null)), (1, Gen.Int[1, 12].Select(f => (int?)f)));

    public static readonly Gen<FuzzSetup> Setup = Gen.Select(Gen.Int, Gen.Int[1, 2], Gen.OneOf(0, 2, 3), Gen.Int[0, 6],
        Gen.OneOf(0f, 1.2f, -1f), Gen.Enum<SteeringMode>(), StartForm, Gen.Int[0, 3],
        (seed, playLevel, locationLevel, lost, ads, steering, startForm, top) =>
            new FuzzSetup(seed, playLevel, locationLevel, lost, ads, steering, startForm, startForm == 12 && top > 0));

    public static Gen<(FuzzSetup Setup, FuzzStep[] Steps)> Stream(int frames) => Gen.Select(Setup, Step.Array[frames]);
}
