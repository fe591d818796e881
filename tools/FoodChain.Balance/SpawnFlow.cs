using FoodChain.Game.Creatures;
using FoodChain.Game.Creatures.Spawning;
using FoodChain.Game.Round;

namespace FoodChain.Balance;

/// <summary>
/// What the spawn tables bring in on average: the experience a form can eat that comes onto the field each second.
/// Every kind is checked on each side after a wait drawn evenly from its respawn range; a wait ends at the first frame
/// (of 1/60 s) whose summed time reaches it, and a check brings the kind in when the form's draw falls in its band.
/// </summary>
public static class SpawnFlow
{
    private const double FrameSeconds = 1d / 60d;

    public static double EdiblePerSecond(int location, int form)
    {
        var spawns = location == 1 ? SpawnLocation.World : SpawnLocation.Cave;
        var perSecond = 0d;
        for (var kind = 1; kind <= form; kind++)
        {
            var width = spawns.Right.Get(kind, form).Width + spawns.Left.Get(kind, form).Width;
            perSecond += width / SpawnBands.DrawRange(form) / MeanWait(spawns.RespawnTime(kind)) * Kinds.Get(kind).Reward(location);
        }
        return perSecond;
    }

    /// <summary>The mean time between two checks: the drawn wait rounded up to whole frames, averaged over the range.</summary>
    private static double MeanWait(RespawnRange range)
    {
        const int samples = 10_000;
        var sum = 0d;
        for (var i = 0; i < samples; i++)
        {
            var wait = range.Min + (range.Max - range.Min) * (i + 0.5) / samples;
            sum += Math.Max(1, Math.Ceiling(wait / FrameSeconds - 1e-9)) * FrameSeconds;
        }
        return sum / samples;
    }
}
