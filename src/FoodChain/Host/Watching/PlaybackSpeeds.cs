namespace FoodChain.Host.Watching;

/// <summary>The speeds a replay plays at, slowest first, with the labels the viewer's bar shows; x1 is where it starts.</summary>
public static class PlaybackSpeeds
{
    public const int Normal = 1;

    private static readonly float[] Factors = [0.5f, 1f, 2f, 4f, 8f];

    private static readonly string[] Labels = ["x1/2", "x1", "x2", "x4", "x8"];

    public static int Count => Factors.Length;

    public static float Factor(int speed) => Factors[Math.Clamp(speed, 0, Factors.Length - 1)];

    public static string Label(int speed) => Labels[Math.Clamp(speed, 0, Labels.Length - 1)];

    public static int Clamp(int speed) => Math.Clamp(speed, 0, Factors.Length - 1);
}
