/*
 * Pins when behaviours created by other behaviours get their awake and start hooks, by comparing
 * the ordered log that Probe instances write into the fixture. Small private behaviours create a
 * probe from an awake hook, a late tick or a contact hook; a test puts one in a scene, steps
 * frames and checks the whole log. Each creator must be given the fixture, since it hands it on to
 * the probes it makes.
 */
using System.Numerics;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Platform.Scenes;

/// <summary>Creation hooks that create more, while a scene is built and at run time, and start hooks before physics.</summary>
public class CreationCommitTests
{
    /// <summary>
    /// Holds just a builder that creates its object in the scene passed in, so sharing it between
    /// cases carries no object over.
    /// </summary>
    private static readonly Template Child = new("child", scene => scene.CreateObject("clone"));

    public enum Creation
    {
        AddsABehaviour,
        Instantiates,
    }

    /// <summary>Its creation hook adds a probe to its own object, or clones a template.</summary>
    private sealed class Breeder : Behaviour
    {
        public EngineFixture? Fixture;
        public Creation How;

        protected override void Awake()
        {
            // The probe joins either the breeder itself or the fresh clone, which decides the name
            // in front of its log entries.
            if (How == Creation.AddsABehaviour) Object.AddComponent(new Probe { Fixture = Fixture });
            else Scene.Instantiate(Child).AddComponent(new Probe { Fixture = Fixture });
        }
    }

    [Theory]
    [InlineData(Creation.AddsABehaviour, false)]
    [InlineData(Creation.Instantiates, false)]
    [InlineData(Creation.AddsABehaviour, true)]
    [InlineData(Creation.Instantiates, true)]
    public void A_creation_hook_that_creates_more_wakes_it_in_the_same_pass(Creation how, bool atRunTime)
    {
        var fixture = new EngineFixture((scene, f) =>
        {
            // The builder runs inside the fixture's constructor, before the outer variable is
            // assigned, so it has to use the parameter f.
            if (!atRunTime) scene.CreateObject("breeder").AddComponent(new Breeder { Fixture = f, How = how });
        });
        if (atRunTime) fixture.Scene.CreateObject("breeder").AddComponent(new Breeder { Fixture = fixture, How = how });
        var woken = how == Creation.AddsABehaviour ? "breeder" : "clone";
        // No frame has run yet, so the nested awake must already have happened when the
        // constructor or AddComponent returned.
        Assert.Equal([$"{woken}.awake"], fixture.Log);
        fixture.Frames(1);
        // The log was not cleared, so the full comparison also proves that awake ran just once.
        Assert.Equal([$"{woken}.awake", $"{woken}.start", $"{woken}.update", $"{woken}.late"], fixture.Log);
    }

    /// <summary>Clones a creature over the player in its late tick, as a spawner's timed sequence does.</summary>
    private sealed class Spawner : Behaviour
    {
        public EngineFixture? Fixture;
        public bool Spawned;

        protected override void LateUpdate()
        {
            // The late tick comes round each frame; without this guard the second frame would add
            // another creature and another awake entry.
            if (Spawned) return;
            Spawned = true;
            var creature = EngineFixture.AddBox(Scene, "creature", Vector2.Zero, withBody: true);
            creature.AddComponent(new Probe { Fixture = Fixture });
        }
    }

    [Fact]
    public void An_object_made_during_a_frame_starts_before_the_physics_of_the_next_frame()
    {
        var fixture = new EngineFixture((scene, f) =>
        {
            EngineFixture.AddBox(scene, "player", Vector2.Zero, withBody: true);
            scene.CreateObject("spawner").AddComponent(new Spawner { Fixture = f });
        });
        fixture.Frames(1, 0.02f);
        // The late tick is past this frame's start, physics and update steps, so awake is all the
        // creature gets for now.
        Assert.Equal(["creature.awake"], fixture.Log);
        fixture.Frames(1, 0.02f);
        Assert.Equal(["creature.awake", "creature.start", "creature.contact:player", "creature.update", "creature.late"], fixture.Log);
    }

    /// <summary>Makes a creature in its contact hook: it starts before the frame ticks of the same frame.</summary>
    private sealed class SpawnOnContact : Behaviour
    {
        public EngineFixture? Fixture;

        protected override void OnContactEnter(ContactBox other) =>
            Scene.CreateObject("made in physics").AddComponent(new Probe { Fixture = Fixture });
    }

    [Fact]
    public void An_object_made_during_physics_starts_before_the_frame_ticks()
    {
        var fixture = new EngineFixture((scene, f) =>
        {
            // Player and wall overlap from the outset, so the first physics step reports the
            // contact that creates the probe.
            EngineFixture.AddBox(scene, "player", Vector2.Zero, withBody: true).AddComponent(new SpawnOnContact { Fixture = f });
            EngineFixture.AddBox(scene, "wall", Vector2.Zero, withBody: false);
        });
        fixture.Frames(1, 0.02f);
        Assert.Equal(["made in physics.awake", "made in physics.start", "made in physics.update", "made in physics.late"], fixture.Log);
    }
}
