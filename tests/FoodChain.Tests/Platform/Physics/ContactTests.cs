/*
 * Checks contact events, body movement and ray casts of the physics engine from outside, through
 * the lines that Probe behaviours write to the fixture's log. A test builds a scene in the
 * EngineFixture callback, clears the log of what building wrote, runs frames or single physics
 * steps, and then counts or looks up the lines containing "contact:". One overlapping pair is
 * worth two lines, one from each side. The crowd test compares the engine with AllPairs, a plain
 * double loop kept here as the reference.
 */
using System.Numerics;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Platform.Physics;

public class ContactTests
{
    /// <summary>
    /// The boxes are one unit wide and their centres half a unit apart, so they overlap from the
    /// start. The build callback assigns both objects before the constructor returns, which is what
    /// the null-forgiving operators in the result rely on.
    /// </summary>
    private static (EngineFixture Fixture, SceneObject Player, SceneObject Creature) TwoOverlapping(bool playerHasBody, bool creatureHasBody)
    {
        SceneObject? player = null, creature = null;
        var fixture = new EngineFixture((scene, f) =>
        {
            player = EngineFixture.AddBox(scene, "player", Vector2.Zero, playerHasBody);
            player.AddComponent<Probe>().Fixture = f;
            creature = EngineFixture.AddBox(scene, "creature", new Vector2(0.5f, 0f), creatureHasBody);
            creature.AddComponent<Probe>().Fixture = f;
        });
        // Drops the lines written while the scene was built, so that tests see only what their own
        // frames raise.
        fixture.Log.Clear();
        return (fixture, player!, creature!);
    }

    private static int Contacts(EngineFixture fixture) => fixture.Log.Count(line => line.Contains("contact:", StringComparison.Ordinal));

    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(true, false, 2)]
    [InlineData(false, false, 0)]
    public void Only_pairs_with_a_body_raise_one_event_on_each_side(bool playerBody, bool creatureBody, int events)
    {
        var (fixture, _, _) = TwoOverlapping(playerBody, creatureBody);
        // Thirty frames with the boxes resting on each other still give two lines, so the event
        // marks the beginning of an overlap and is not repeated while it lasts.
        fixture.Frames(30);
        Assert.Equal(events, Contacts(fixture));
    }

    [Fact]
    public void A_box_disabled_and_enabled_again_while_overlapping_raises_a_new_event()
    {
        var (fixture, player, _) = TwoOverlapping(true, true);
        fixture.Frames(5);
        Assert.Equal(2, Contacts(fixture));

        var box = player.GetComponent<ContactBox>()!;
        // Switching off ends the overlap without an event, so the count stays at 2. Switching on
        // again makes the same overlap count as new and adds 2.
        box.Enabled = false;
        fixture.Frames(5);
        Assert.Equal(2, Contacts(fixture));
        box.Enabled = true;
        fixture.Frames(5);
        Assert.Equal(4, Contacts(fixture));

        // Off and on between two steps counts as well.
        box.Enabled = false;
        // No frame runs between the two assignments, so a step that only compared the box's state
        // with that of the step before would miss the change and leave the count at 4.
        box.Enabled = true;
        fixture.Frames(2);
        Assert.Equal(6, Contacts(fixture));
    }

    [Fact]
    public void A_removed_box_and_an_inactive_object_raise_nothing()
    {
        var (fixture, player, creature) = TwoOverlapping(true, true);
        // Both changes come before the first frame, so no step ever sees the pair. When the player
        // is shown again the creature no longer has a box to meet.
        creature.GetComponent<ContactBox>()!.Remove();
        player.SetActive(false);
        fixture.Frames(10);
        player.SetActive(true);
        fixture.Frames(10);
        Assert.Equal(0, Contacts(fixture));
    }

    [Fact]
    public void A_handler_that_switches_a_box_off_stops_later_pairs_of_that_step_but_not_the_other_side_of_its_own()
    {
        SceneObject? player = null;
        var fixture = new EngineFixture((scene, f) =>
        {
            player = EngineFixture.AddBox(scene, "player", Vector2.Zero, withBody: true);
            player.AddComponent<Probe>().Fixture = f;
            player.AddComponent<SwitchOffOnContact>();
            for (var i = 0; i < 2; i++)
            {
                // Creatures stand at 0.2 and 0.4, both inside the player's box. They overlap each
                // other too, but neither has a body, so only the two pairs with the player can
                // raise events.
                EngineFixture.AddBox(scene, $"creature{i}", new Vector2(0.2f * (i + 1), 0f), withBody: false)
                    .AddComponent<Probe>().Fixture = f;
            }
        });
        fixture.Log.Clear();
        fixture.Frames(2);
        // The player's handler switches its box off during the pair with creature0. That pair
        // still reaches creature0, giving two lines, while the pair with creature1 is dropped
        // although it overlapped when the step began.
        Assert.Equal(2, Contacts(fixture));
        Assert.Contains("player.contact:creature0", fixture.Log);
        Assert.Contains("creature0.contact:player", fixture.Log);
        Assert.DoesNotContain("player.contact:creature1", fixture.Log);
    }

    private sealed class SwitchOffOnContact : Behaviour
    {
        protected override void OnContactEnter(ContactBox other) => GetComponent<ContactBox>()!.Enabled = false;
    }

    [Fact]
    public void Bodies_move_by_velocity_in_fixed_steps_and_stand_still_at_time_scale_zero()
    {
        var (fixture, player, _) = TwoOverlapping(true, true);
        player.GetComponent<Body>()!.Velocity = new Vector2(1f, 0f);
        fixture.Frames(5, 0.1f);
        // Five frames of 0.1 s at one unit per second make 0.5. The same five frames at time scale
        // zero must leave the position there.
        Assert.Equal(0.5f, player.Transform.Position.X, 4);
        fixture.Engine.TimeScale = 0f;
        fixture.Frames(5, 0.1f);
        Assert.Equal(0.5f, player.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Many_crossing_boxes_raise_the_same_events_as_an_all_pairs_check(bool withLayers)
    {
        // The fixed seed makes the crowd the same on each run. The draws depend on their order, so
        // adding or moving one changes every box after it.
        var random = new Random(7);
        var fixture = new EngineFixture((scene, f) =>
        {
            if (withLayers)
            {
                // Of layers 0, 1 and 2 this pair and the next are barred, which leaves pairs such
                // as 0 with 1 and 1 with 2 to meet.
                scene.Physics.SetLayersMeet(1, 1, false); // a crowd that does not touch itself
                scene.Physics.SetLayersMeet(0, 2, false);
            }
            for (var i = 0; i < 200; i++)
            {
                // Every third box has no body, starting with b0, which may also be up to 30.2
                // units wide. That mixes one box spanning much of the field with many small ones.
                var o = EngineFixture.AddBox(scene, $"b{i}", new Vector2(random.NextSingle() * 20f - 10f, random.NextSingle() * 10f - 5f), withBody: i % 3 != 0, size: 0.2f + random.NextSingle() * (i == 0 ? 30f : 1.5f));
                // The first five boxes go to layer 0; after that multiples of four go to layer 2
                // and the rest to layer 1, so b8 is on 2 and b9 on 1.
                if (withLayers) o.GetComponent<ContactBox>()!.Layer = i < 5 ? 0 : i % 4 == 0 ? 2 : 1;
                o.AddComponent<Probe>().Fixture = f;
                if (o.GetComponent<Body>() is { } body) body.Velocity = new Vector2(random.NextSingle() * 4f - 2f, 0f);
            }
        });
        var expected = new HashSet<(string, string)>();
        var previous = new HashSet<(string, string)>();
        for (var step = 0; step < 40; step++)
        {
            fixture.Log.Clear();
            // Steps the physics directly, so each round compares exactly one step, with the bounds
            // read after the boxes have moved.
            fixture.Scene.RunPhysicsStep();
            var now = AllPairs(fixture.Scene);
            expected.Clear();
            foreach (var pair in now)
            {
                // Only pairs that did not overlap after the step before should raise an event;
                // those still overlapping stay silent.
                if (!previous.Contains(pair)) expected.Add(pair);
            }
            var raised = fixture.Log.Where(l => l.Contains("contact:", StringComparison.Ordinal)).ToHashSet();
            // The equal count rules out extra events and the loop below rules out missing ones, so
            // together they show that both sets are the same.
            Assert.Equal(expected.Count * 2, raised.Count);
            foreach (var (a, b) in expected)
            {
                Assert.Contains($"{a}.contact:{b}", raised);
                Assert.Contains($"{b}.contact:{a}", raised);
            }
            previous = now;
        }
    }

    /// <summary>
    /// Quadratic on purpose: it tests each pair once with the rules of a body on at least one side,
    /// layers that meet and overlapping bounds.
    /// </summary>
    private static HashSet<(string, string)> AllPairs(Scene scene)
    {
        var boxes = scene.Objects.Select(o => o.GetComponent<ContactBox>()).OfType<ContactBox>().ToList();
        var pairs = new HashSet<(string, string)>();
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                if (a.Body is null && b.Body is null) continue;
                if (!scene.Physics.LayersMeet(a.Layer, b.Layer)) continue;
                if (!a.WorldBounds.Overlaps(b.WorldBounds)) continue;
                // Puts the box with the lower id first. Tuples compare by position, so without a
                // fixed order the same pair could look new in the next step.
                pairs.Add(a.Id < b.Id ? (a.Object.Name, b.Object.Name) : (b.Object.Name, a.Object.Name));
            }
        }
        return pairs;
    }

    [Fact]
    public void A_ray_meets_the_first_box_on_its_way_and_a_box_it_starts_in_at_distance_zero()
    {
        var fixture = new EngineFixture((scene, _) =>
        {
            // The far box is created before the near one, so returning the first box created would
            // give the wrong answer.
            EngineFixture.AddBox(scene, "far", new Vector2(5f, 0f), withBody: false);
            EngineFixture.AddBox(scene, "near", new Vector2(2f, 0f), withBody: false);
            EngineFixture.AddBox(scene, "behind", new Vector2(-2f, 0f), withBody: true);
        });
        var physics = fixture.Scene.Physics;

        var hit = physics.Raycast(Vector2.Zero, Vector2.UnitX);
        Assert.Equal("near", hit!.Value.Box.Object.Name);
        // The near box is centred at 2 and one unit wide, so the ray enters its face at 1.5.
        Assert.Equal(1.5f, hit.Value.Distance, 4);

        // This ray starts inside the box that spans -2.5 to -1.5, and so hits it at distance zero.
        Assert.Equal("behind", physics.Raycast(new Vector2(-2f, 0.2f), Vector2.UnitX)!.Value.Box.Object.Name);
        Assert.Equal(0f, physics.Raycast(new Vector2(-2f, 0.2f), Vector2.UnitX)!.Value.Distance);
        Assert.Null(physics.Raycast(new Vector2(0f, 3f), Vector2.UnitX));

        // A ray that looks for one layer only passes through the boxes of the others.
        fixture.Scene.FindObject("far")!.GetComponent<ContactBox>()!.Layer = 3;
        Assert.Equal("far", physics.Raycast(Vector2.Zero, Vector2.UnitX, layerMask: 1u << 3)!.Value.Box.Object.Name);

        fixture.Scene.FindObject("near")!.GetComponent<ContactBox>()!.Enabled = false;
        // With the near box off, the ray without a mask reaches the far box, which also shows that
        // the default mask covers layer 3.
        Assert.Equal("far", physics.Raycast(Vector2.Zero, Vector2.UnitX)!.Value.Box.Object.Name);
    }

    [Fact]
    public void Engines_side_by_side_number_their_boxes_alike()
    {
        var engines = new[] { new EngineFixture((_, _) => { }), new EngineFixture((_, _) => { }), new EngineFixture((_, _) => { }) };
        var ids = new int[engines.Length, 3];
        for (var box = 0; box < 3; box++)
        {
            // Engines take turns, each making its first box before any makes its second. A counter
            // shared between them would give the first boxes three different ids.
            for (var e = 0; e < engines.Length; e++)
            {
                ids[e, box] = EngineFixture.AddBox(engines[e].Scene, $"box{box}", Vector2.Zero, withBody: true).GetComponent<ContactBox>()!.Id;
            }
        }
        for (var box = 0; box < 3; box++)
        {
            Assert.Equal(ids[0, box], ids[1, box]);
            Assert.Equal(ids[0, box], ids[2, box]);
        }
    }
}
