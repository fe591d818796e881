/*
 * Checks how the running spawner turns random draws into creatures entering from the right or the
 * left. Each frame it redraws a number for the current form and a respawn time per kind, and a
 * check for a side and kind spawns when the draw lies in that cell's band. Some tests step frames
 * and override the draws in the AfterTick hook, while others set a draw and call the checks
 * directly. Clones are found by name, side plus kind, such as Right1. One frame always has to run
 * before the checks are called directly, so that the spawner has started.
 */
using System.Numerics;
using FoodChain.Game.Creatures.Spawning;
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using static FoodChain.Tests.Game.Creatures.Spawning.CreatureSpawnerScene;

namespace FoodChain.Tests.Game.Creatures.Spawning;

public class CreatureSpawnerTests
{
    private const float BoundsX = SpawnerScene<CreatureSpawner>.BoundsX;
    private const float BoundsY = SpawnerScene<CreatureSpawner>.BoundsY;

    // An exact binary step, so that bands with whole-number edges are met on both edges.
    private const float SweepStep = 1f / 64f;

    /// <summary>
    /// Both edges of a band belong to it. At form 1 in location 1, kind 1 comes from the right for
    /// draws 0 to 9.9 and from the left for 10 to 19.9, so 9.901 brings nothing. A draw of -1 lies
    /// below every band. Kind 9 has no band at form 2, which is why 160 spawns at form 3 only.
    /// </summary>
    [Theory]
    [InlineData(1, "Right", 1, 1, 0f, true)]
    [InlineData(1, "Right", 1, 1, 9.9f, true)]
    [InlineData(1, "Right", 1, 1, 9.901f, false)]
    [InlineData(1, "Right", 1, 1, -1f, false)]
    [InlineData(2, "Right", 1, 1, 7f, true)]
    [InlineData(2, "Right", 1, 1, 7.001f, false)]
    [InlineData(1, "Left", 1, 1, 10f, true)]
    [InlineData(1, "Left", 1, 1, 9.999f, false)]
    [InlineData(1, "Left", 1, 1, 19.9f, true)]
    [InlineData(1, "Left", 1, 1, 19.901f, false)]
    [InlineData(1, "Right", 3, 3, 48f, true)]
    [InlineData(2, "Right", 3, 3, 46f, true)]
    [InlineData(2, "Right", 3, 3, 46.001f, false)]
    [InlineData(1, "Right", 9, 2, 160f, false)]
    [InlineData(1, "Right", 9, 3, 160f, true)]
    [InlineData(1, "Right", 9, 3, 160.4f, true)]
    [InlineData(1, "Right", 11, 11, 215f, true)]
    [InlineData(1, "Left", 11, 11, 210f, false)]
    [InlineData(1, "Left", 11, 11, 219.999f, false)]
    [InlineData(1, "Left", 11, 11, 220f, true)]
    [InlineData(1, "Left", 11, 11, 235f, true)]
    [InlineData(2, "Right", 12, 11, 220f, false)]
    [InlineData(2, "Right", 12, 11, 240f, true)]
    [InlineData(2, "Right", 12, 11, 245f, true)]
    [InlineData(2, "Right", 12, 11, 245.001f, false)]
    [InlineData(2, "Left", 12, 11, 250f, true)]
    [InlineData(2, "Left", 12, 11, 255f, true)]
    [InlineData(1, "Right", 12, 12, 220f, true)]
    [InlineData(1, "Right", 12, 12, 289f, true)]
    [InlineData(1, "Right", 12, 12, 289.001f, false)]
    [InlineData(2, "Left", 12, 12, 230f, false)]
    [InlineData(2, "Left", 12, 12, 289.999f, false)]
    [InlineData(2, "Left", 12, 12, 290f, true)]
    [InlineData(2, "Left", 12, 12, 359f, true)]
    [InlineData(2, "Left", 12, 12, 359.001f, false)]
    public void A_draw_on_a_band_edge_spawns_and_one_just_outside_does_not(int location, string side, int kind, int form, float draw, bool spawns)
    {
        var field = Make(location);
        field.Frames(1);
        // The draw is set after the frame, because a frame draws anew and would overwrite it.
        SetDraw(field.Spawner, form, draw);

        if (side == "Right") field.Spawner.CheckRight(kind);
        else field.Spawner.CheckLeft(kind);

        Assert.Equal(spawns ? 1 : 0, field.Named(side + kind).Count);
        // The total is compared as well, so a creature of another kind or side would not go
        // unnoticed.
        Assert.Equal(spawns ? 1 : 0, field.Spawned);
    }

    /// <summary>
    /// The highest kind is 8 at forms 1 and 2, and from there on form + 6 up to the last kind, 12.
    /// Form 5 therefore meets kinds up to 11.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "1 2 3 4 5 6 7 8")]
    [InlineData(2, 1, "1 2 3 4 5 6 7 8")]
    [InlineData(1, 2, "1 2 3 4 5 6 7 8")]
    [InlineData(1, 3, "1 2 3 4 5 6 7 8 9")]
    [InlineData(2, 3, "1 2 3 4 5 6 7 8 9")]
    [InlineData(1, 4, "1 2 3 4 5 6 7 8 9 10")]
    [InlineData(2, 4, "1 2 3 4 5 6 7 8 9 10")]
    [InlineData(1, 5, "1 2 3 4 5 6 7 8 9 10 11")]
    [InlineData(2, 5, "1 2 3 4 5 6 7 8 9 10 11")]
    [InlineData(1, 6, "1 2 3 4 5 6 7 8 9 10 11 12")]
    [InlineData(2, 6, "1 2 3 4 5 6 7 8 9 10 11 12")]
    [InlineData(1, 11, "1 2 3 4 5 6 7 8 9 10 11 12")]
    [InlineData(2, 11, "1 2 3 4 5 6 7 8 9 10 11 12")]
    [InlineData(1, 12, "1 2 3 4 5 6 7 8 9 10 11 12")]
    [InlineData(2, 12, "1 2 3 4 5 6 7 8 9 10 11 12")]
    public void Which_kinds_can_come_at_a_form(int location, int form, string kinds)
    {
        var counts = Sweep(location, form);
        foreach (var side in new[] { "Right", "Left" })
        {
            // Kinds are tested in rising order, so the joined text can be compared with the row as
            // it is.
            var came = Enumerable.Range(1, Forms.Count).Where(k => counts.GetValueOrDefault(side + k) > 0);
            Assert.Equal(kinds, string.Join(' ', came));
        }
    }

    [Theory]
    [InlineData(1, 1, 1, 9.9f)]
    [InlineData(2, 1, 1, 7f)]
    [InlineData(2, 4, 4, 6.5f)]
    [InlineData(1, 6, 12, 0.5f)]
    [InlineData(1, 11, 11, 15f)]
    [InlineData(2, 11, 11, 15f)]
    [InlineData(1, 11, 12, 5f)]
    [InlineData(1, 12, 12, 69f)]
    [InlineData(2, 12, 12, 69f)]
    [InlineData(2, 12, 1, 1f)]
    public void A_check_succeeds_on_its_band_width_out_of_the_draw_range(int location, int form, int kind, float width)
    {
        var counts = Sweep(location, form);
        // Hits times the step give the width. A band from 0 to 9.9 is hit by steps 0 to 633, so
        // 634 / 64 = 9.906. A band from 0 to 7 is met on both edges and gives 449 / 64 = 7.016.
        // Two steps, about 0.031, cover this rounding.
        Assert.Equal(width, counts.GetValueOrDefault("Right" + kind) * SweepStep, 2 * SweepStep);
        Assert.Equal(width, counts.GetValueOrDefault("Left" + kind) * SweepStep, 2 * SweepStep);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_long_run_never_brings_two_creatures_in_one_frame(int location)
    {
        var field = Make(location, seed: 20 + location);
        field.Round.status = 6;
        for (var frame = 0; frame < 3000; frame++)
        {
            // The count is taken around each single frame, as a total at the end could not show
            // two arrivals together.
            var before = field.Spawned;
            field.Frames(1);
            Assert.InRange(field.Spawned - before, 0, 1);
        }
        // Without a minimum the test would also pass if nothing came at all. The own kind of form
        // 6 must have come from both sides.
        Assert.True(field.Spawned > 30, $"only {field.Spawned} creatures came");
        Assert.NotEmpty(field.Named("Right6"));
        Assert.NotEmpty(field.Named("Left6"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Creatures_enter_just_beyond_their_edge_at_any_height_of_the_screen(int location)
    {
        var field = Make(location);
        // The first frame fills in screenBounds, from which the entry positions are worked out.
        field.Frames(1);
        Assert.Equal(BoundsX, field.Spawner.screenBounds.X, 0.0001f);
        Assert.Equal(BoundsY, field.Spawner.screenBounds.Y, 0.0001f);
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            for (var i = 0; i < 100; i++)
            {
                field.Spawner.SpawnEnemyRight(kind);
                field.Spawner.SpawnEnemyLeft(kind);
            }
            // The distance beyond the edge belongs to the kind and is mirrored for the left side.
            var offset = Kinds.Get(kind).EntryOffset;
            AssertEntries(field.Named("Right" + kind), BoundsX + offset, BoundsY);
            AssertEntries(field.Named("Left" + kind), -offset - BoundsX, BoundsY);
            Assert.All(field.Named("Left" + kind), c => Assert.Equal(Forms.Get(kind).Tag, c.Tag));
        }

        // The bounds follow the camera from the next late frame tick on.
        field.Camera.Size = 8f;
        field.Frames(1);
        field.Spawner.SpawnEnemyRight(4);
        // The half width is now 8 * 1280 / 720 = 14.22, and kind 4 enters 1.8 beyond it, at about
        // 16.02. Contains is used because the earlier hundred clones are still in the list.
        Assert.Contains(field.Named("Right4"), c => Math.Abs(c.Transform.Position.X - (8f * 1280f / 720f + 1.8f)) < 0.0001f);
    }

    private static void AssertEntries(List<FoodChain.Platform.Scenes.SceneObject> clones, float x, float boundsY)
    {
        Assert.Equal(100, clones.Count);
        Assert.All(clones, c =>
        {
            Assert.Equal(x, c.Transform.Position.X, 0.0001f);
            Assert.InRange(c.Transform.Position.Y, -boundsY, boundsY);
            Assert.Equal(0f, c.Transform.Position.Z);
            Assert.Null(c.Parent);
        });
        // Staying in range would also hold for one fixed height, so the clones must reach the
        // outer tenth at both ends. With evenly spread heights, the chance that 100 clones miss
        // one of them is 0.9 to the power of 100, about 0.003%.
        Assert.True(clones.Min(c => c.Transform.Position.Y) < -0.8f * boundsY && clones.Max(c => c.Transform.Position.Y) > 0.8f * boundsY);
    }

    [Fact]
    public void The_right_side_checks_in_the_first_frame_and_the_left_one_0_4_s_and_a_respawn_time_later()
    {
        var right = Make(1);
        right.Round.status = 1;
        // The hook puts the draw back after each tick, as every frame replaces it. The first frame
        // has therefore run before the 5 is in place, and the creature appears in the second.
        right.AfterTick = s => s.randFunc[1] = 5f; // in the right noob band only
        right.Frames(1);
        Assert.Equal(0, right.Spawned);
        right.Frames(1);
        Assert.Single(right.Named("Right1"));

        var left = Make(1);
        left.Round.status = 1;
        left.AfterTick = s =>
        {
            s.randFunc[1] = 15f; // in the left noob band only
            // The respawn time is pinned too, as it is otherwise redrawn at random and the moment
            // of arrival could not be foretold.
            s.respawnTime[1] = 0.1f;
        };
        // The limit of 120 frames turns a creature that never comes into a failed assertion
        // instead of an endless loop.
        var frames = 0;
        while (left.Spawned == 0 && frames++ < 120) left.Frames(1);
        Assert.Single(left.Named("Left1"));
        Assert.Equal(CreatureSpawner.LeftDelaySeconds + 0.1, left.SecondsSinceStart, 0.001);
    }

    [Theory]
    [InlineData(1, 1, 0.02f, 0.2f)]
    [InlineData(1, 2, 0.04f, 0.2f)]
    [InlineData(1, 3, 0.08f, 0.2f)]
    [InlineData(1, 12, 0.08f, 0.2f)]
    [InlineData(2, 1, 0.08f, 0.2f)]
    [InlineData(2, 2, 0.08f, 0.2f)]
    [InlineData(2, 12, 0.08f, 0.2f)]
    public void Every_frame_redraws_the_respawn_time_of_a_kind_over_its_range(int location, int kind, float min, float max)
    {
        var field = Make(location);
        var seen = new List<float>();
        field.AfterTick = s => seen.Add(s.respawnTime[kind]);
        field.Frames(600);
        Assert.All(seen, t => Assert.InRange(t, min, max));
        // The smallest and largest values must come close to the limits, so a respawn time stuck
        // in a narrower part of the range fails.
        Assert.True(seen.Min() < min + 0.005f && seen.Max() > max - 0.005f, $"{seen.Min()} .. {seen.Max()}");
    }

    [Theory]
    [InlineData(1, 240f)]
    [InlineData(10, 240f)]
    [InlineData(11, 260f)]
    [InlineData(12, 360f)]
    public void Every_frame_draws_for_the_current_form_only(int form, float range)
    {
        var field = Make(2);
        field.Round.status = form;
        var seen = new List<float>();
        field.AfterTick = s =>
        {
            seen.Add(s.randFunc[form]);
            for (var other = 1; other <= Forms.Count; other++)
            {
                // Forms that are not current hold -1, which no band contains, so a check cannot
                // act on an old draw.
                if (other != form) Assert.Equal(-1f, s.randFunc[other]);
            }
        };
        field.Frames(600);
        Assert.All(seen, d => Assert.InRange(d, 0f, range));
        Assert.True(seen.Max() > range - 2f && seen.Min() < 2f);
    }

    [Fact]
    public void Nothing_comes_while_game_time_stands_still_though_the_draws_go_on()
    {
        var field = Make(1);
        field.Frames(10); // past the first checks, which wait no time at all
        field.Round.status = 12;
        var draws = new HashSet<float>();
        field.AfterTick = s =>
        {
            // The spawner's own draw is recorded before it is overwritten. More than 250 different
            // values in 300 frames show that drawing goes on while time stands still.
            draws.Add(s.randFunc[12]);
            s.randFunc[12] = 300f; // a golem from the left at form 12
        };
        field.Engine.TimeScale = 0f;
        field.Frames(300);
        Assert.Equal(0, field.Spawned);
        Assert.True(draws.Count > 250);

        field.Engine.TimeScale = 1f;
        // At 60 frames a second the 0.4 s delay and the longest respawn time of 0.2 s make 36
        // frames, so 40 are enough.
        field.Frames(40); // the left side starts 0.4 s after the right
        Assert.NotEmpty(field.Named("Left12"));
    }

    [Fact]
    public void The_waiting_state_brings_nothing_and_a_running_spawner_allocates_nothing()
    {
        var field = Make(1);
        field.Round.status = 0;
        // These frames let the start and other first-time work allocate before the measurement
        // begins.
        field.Frames(120);
        // The counter covers the calling thread alone, so allocations of tests running in parallel
        // do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        field.Frames(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, field.Spawned);
    }

    /// <summary>
    /// Runs every check of both sides for each draw from 0 to the form's range in exact small steps, and counts what
    /// came by template; a draw never brings more than one creature.
    /// </summary>
    private static Dictionary<string, int> Sweep(int location, int form)
    {
        var field = Make(location);
        field.Frames(1);
        var spawner = field.Spawner;
        var range = SpawnBands.DrawRange(form);
        // No frame runs inside the loop, so the spawner cannot replace the draw just set. The
        // range itself is included, which lets a band ending there be met on its upper edge.
        for (var step = 0; step * SweepStep <= range; step++)
        {
            SetDraw(spawner, form, step * SweepStep);
            var before = field.Scene.Objects.Count;
            for (var kind = 1; kind <= Forms.Count; kind++)
            {
                spawner.CheckRight(kind);
                spawner.CheckLeft(kind);
            }
            Assert.InRange(field.Scene.Objects.Count - before, 0, 1);
        }
        // The groups take in every object of the scene, but callers look up side and kind names
        // and treat a missing name as 0.
        return field.Scene.Objects.GroupBy(o => o.Name).ToDictionary(g => g.Key, g => g.Count());
    }
}
