using System.Numerics;
using FoodChain.Game.Creatures;
using FoodChain.Game.Scenes;
using FoodChain.Host;
using FoodChain.Platform.Physics;
using FoodChain.Tests.Game;

namespace FoodChain.Tests.Host;

[Collection(HostRunCollection.Name)]
public sealed class CreatureQuadsTests
{
    // Kinds from both sides, the first harmless and the rest marked at form 1, one- and two-digit labels alike; each on its
    // own side of the middle (the exit line of a creature's first frame) and clear of the player at (-1.5, 0).
    private static readonly (int Kind, bool FromLeft, float X, float Y)[] Staged =
        [(1, true, -3f, -1.5f), (2, false, 1.5f, -1.5f), (5, true, -0.5f, -1.6f), (10, false, 2.5f, -0.8f), (12, true, -3.8f, -1f), (11, false, 3.5f, -1.2f)];

    [Fact]
    public void A_walking_creature_is_drawn_in_two_quads_its_warning_shown_or_not()
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: the window test needs X");

        var (without, _) = QuadsOfField(stage: false);
        var (with, marked) = QuadsOfField(stage: true);

        Assert.InRange(marked, 1, Staged.Length - 1);
        Assert.Equal(2 * Staged.Length, with - without);
    }

    /// <summary>The quads of a window frame over a round at form 1 with no spawners, with or without the staged crowd; and how many of it wear the warning.</summary>
    private static (long Quads, int Marked) QuadsOfField(bool stage)
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        var marks = new List<DangerMark>();
        if (stage)
        {
            foreach (var (kind, fromLeft, x, y) in Staged)
            {
                var creature = game.Scene.Instantiate(CreatureTemplates.Creature(game.Content, game.Round, kind, fromLeft));
                creature.Transform.Position = new Vector3(x, y, 0f);
                marks.Add(creature.GetComponent<DangerMark>()!);
            }
        }
        game.Frames(2);
        // Held still, so each stays where it was put for the frames drawn.
        foreach (var mark in marks) mark.GetComponent<Body>()!.Velocity = Vector2.Zero;
        var stats = new FrameStats();

        Assert.Equal(0, new WindowHost().Run(game.Engine, new HostOptions { Width = 320, Height = 180, Frames = 5, Uncapped = true }, stats, TextWriter.Null));

        return (stats.Quads.At(0.5) ?? 0, marks.Count(mark => mark.Shown));
    }
}
