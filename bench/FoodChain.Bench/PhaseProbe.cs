/*
 * Splits the cost of the crowd's churn into spawn, start and commit, printed as mean microseconds
 * per operation with the garbage collections of each round. Churn fills a queue with clones and
 * runs one frame, then each operation adds a clone and destroys the oldest, so the crowd holds its
 * size through all three rounds.
 */
using System.Diagnostics;
using FoodChain.Platform.Scenes;
namespace FoodChain.Bench;
internal static class PhaseProbe
{
    public static void Churn(int alive)
    {
        var crowd = new RoundCrowd(0);
        var clones = new Queue<SceneObject>();
        for (var i = 0; i < alive; i++) clones.Enqueue(crowd.Spawn());
        crowd.Engine.Frame(1f / 60f);
        var scene = crowd.Engine.Scene;
        var sw = new Stopwatch();
        for (var round = 0; round < 3; round++)
        {
            double spawn = 0, start = 0, commit = 0;
            var gc0 = GC.CollectionCount(0); var gc1 = GC.CollectionCount(1); var gc2 = GC.CollectionCount(2);
            const int n = 20000;
            for (var i = 0; i < n; i++)
            {
                sw.Restart();
                clones.Enqueue(crowd.Spawn());
                var t0 = sw.Elapsed.TotalMilliseconds;
                scene.RunStarts();
                var t1 = sw.Elapsed.TotalMilliseconds;
                scene.Destroy(clones.Dequeue());
                scene.CommitDestructions();
                var t2 = sw.Elapsed.TotalMilliseconds;
                // The watch is not stopped between phases, so readings of 0.02, 0.03 and 0.07 ms
                // add 0.02, 0.01 and 0.04.
                spawn += t0; start += t1 - t0; commit += t2 - t1;
            }
            Console.WriteLine($"churn {alive}: us/op spawn {spawn * 1000 / n:0.00} start {start * 1000 / n:0.00} commit {commit * 1000 / n:0.00}; gc {GC.CollectionCount(0) - gc0}/{GC.CollectionCount(1) - gc1}/{GC.CollectionCount(2) - gc2}");
        }
    }
}
