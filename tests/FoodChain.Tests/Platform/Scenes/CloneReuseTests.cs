/*
 * Checks that clones built into the instances of destroyed ones behave just like fresh clones.
 * Field sets up an engine, a wall and two templates that share one TreePool, so a tree destroyed
 * as a walker may come back as a hopper. Reuse needs a fixed order: Destroy, then a frame that
 * carries it out, then the next Clone, and Reborn wraps these steps. The tests hold on to things
 * from the first life, compare whole logs with reuse on and off, and alter a tree so that it must
 * not be reused.
 */
using System.Numerics;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Time;

namespace FoodChain.Tests.Platform.Scenes;

public class CloneReuseTests
{
    /// <summary>A creature-like tree (a body, a box, a sprite, a ticking behaviour and a child) and a wall it can touch.</summary>
    private sealed class Field
    {
        public readonly EngineFixture Fixture;
        public readonly Template Creature;
        // Shares the walker's destroyed trees though its tree differs: another behaviour class, and no label.
        public readonly Template Hopper;

        /// <summary>
        /// Each Field has its own engine and pool, and the generator is reseeded with 7, so two
        /// Fields given the same calls can be compared line by line.
        /// </summary>
        public Field(bool reuse = true)
        {
            var trees = new TreePool();
            // The wall spans 4.5 to 5.5, so clones placed at x = 5 touch it and those at zero or
            // to the left do not.
            Fixture = new EngineFixture((scene, _) => EngineFixture.AddBox(scene, "wall", new Vector2(5f, 0f), withBody: false));
            Fixture.Engine.ReusesDestroyedClones = reuse;
            Fixture.Engine.Random.Reseed(7);
            Creature = new Template("walker", scene =>
            {
                var root = scene.CreateObject("walker");
                root.Tag = "Walker";
                root.AddComponent<SpriteRenderer>().Layer = 3;
                root.AddComponent<ContactBox>().Size = new Vector2(0.5f, 0.5f);
                root.AddComponent<Body>();
                var walker = root.AddComponent<Walker>();
                walker.Log = Fixture.Log;
                walker.Label = scene.CreateObject("label", root);
                return root;
            }, trees);
            Hopper = new Template("hopper", scene =>
            {
                var root = scene.CreateObject("hopper");
                root.Tag = "Walker";
                root.AddComponent<SpriteRenderer>().Layer = 4;
                root.AddComponent<ContactBox>().Size = new Vector2(0.25f, 0.5f);
                root.AddComponent<Body>();
                // The hopper has the same tag and component kinds as the walker, but another
                // behaviour class, other values and no child. A reused tree therefore has to take
                // the values of the template it is built for.
                root.AddComponent<Hopper>().Log = Fixture.Log;
                return root;
            }, trees);
        }

        public Scene Scene => Fixture.Scene;

        public SceneObject Clone(Vector2 at, Template? template = null)
        {
            var clone = Scene.Instantiate(template ?? Creature);
            clone.Transform.Position = new Vector3(at, 0f);
            return clone;
        }

        public void Frames(int count = 1) => Fixture.Frames(count);
    }

    /// <summary>Logs its hooks with what a fresh clone would show: its object's id, its box's id and a random draw.</summary>
    private class Walker : Behaviour
    {
        public List<string>? Log;
        public SceneObject? Label;
        public int Ticks;
        public int Contacts;
        private int drawn;

        /// <summary>
        /// Opts this behaviour in to reuse. A behaviour that does so has to clear in ResetForReuse
        /// whatever it gathers while it lives.
        /// </summary>
        protected override bool CanBeReused => true;

        /// <summary>
        /// Clears only what a life gathers. Log and Label are set by the template's recipe, not by
        /// the running clone, and are left alone.
        /// </summary>
        protected override void ResetForReuse()
        {
            Ticks = 0;
            Contacts = 0;
            drawn = 0;
        }

        /// <summary>
        /// Ticks should be zero here. A counter left over from the last life would show up in this
        /// line and make the logs of reused and fresh runs differ.
        /// </summary>
        protected override void Awake() => Log?.Add($"awake {Object.Id} box {GetComponent<ContactBox>()!.Id} order {Ticks}");

        protected override void Start()
        {
            // The engine's generator is shared, so one draw too many or too few in any clone
            // shifts the numbers of all that start later and shows in the log.
            drawn = Engine.Random.Range(0, 1000);
            Log?.Add($"start {Object.Id} drew {drawn}");
        }

        protected override void Update()
        {
            Ticks++;
            Log?.Add($"tick {Object.Id}");
        }

        protected override void OnContactEnter(ContactBox other)
        {
            Contacts++;
            Log?.Add($"contact {Object.Id} with {other.Object.Name}");
        }

        /// <summary>
        /// Never ends by itself, so it runs until it is stopped or its owner is destroyed.
        /// </summary>
        public IEnumerator<Wait> Forever()
        {
            while (true)
            {
                Log?.Add($"sequence {Object.Id}");
                yield return Wait.NextFrame;
            }
        }
    }

    private sealed class Hopper : Walker;

    private sealed class Replacer : Behaviour
    {
        public Template? Template;
        public SceneObject? Made;

        /// <summary>
        /// Instantiates while destructions are being carried out, the earliest moment at which a
        /// tree destroyed just before can be taken again.
        /// </summary>
        protected override void OnDestroy() => Made = Scene.Instantiate(Template!);
    }

    /// <summary>Destroys the clone now and builds the next one, which must come from the same instance.</summary>
    private static SceneObject Reborn(Field field, SceneObject first, Vector2 at)
    {
        field.Scene.Destroy(first);
        // Destroy only asks for the destruction; this frame carries it out. Cloning before it
        // would find no tree waiting.
        field.Frames();
        var second = field.Clone(at);
        // Without this check a test of stale handles could pass simply because the second clone
        // was a new instance.
        Assert.Same(first, second);
        return second;
    }

    /// <summary>
    /// Each name must match a case of the switch in the test below; one without a case reaches the
    /// default branch and fails.
    /// </summary>
    public static TheoryData<string> HeldAcrossReuse =>
        ["object handle", "component handle", "body slot", "sequence", "delayed destroy", "contact of the last life", "registries"];

    [Theory]
    [MemberData(nameof(HeldAcrossReuse))]
    public void What_was_held_of_a_destroyed_clone_never_reaches_the_clone_built_into_its_instance(string held)
    {
        var field = new Field();
        var first = field.Clone(held == "contact of the last life" ? new Vector2(5f, 0f) : Vector2.Zero);
        field.Frames(3);
        var walker = first.GetComponent<Walker>()!;
        switch (held)
        {
            case "object handle":
                {
                    var handle = new Held<SceneObject>(first);
                    Reborn(field, first, Vector2.Zero);
                    Assert.True(handle.IsGone);
                    Assert.False(handle.TryGet(out _));
                    // The reference is the same, yet a handle taken now is valid and the one taken
                    // before is not, so a handle is bound to a life and not just to an instance.
                    Assert.False(new Held<SceneObject>(first).IsGone);
                    break;
                }
            case "component handle":
                {
                    var handle = new Held<Walker>(walker);
                    var label = new Held<SceneObject>(walker.Label!);
                    Reborn(field, first, Vector2.Zero);
                    Assert.True(handle.IsGone);
                    Assert.True(label.IsGone);
                    // The component is the same instance too, so its handle is gone because the
                    // life ended, not because the object was replaced.
                    Assert.Same(walker, first.GetComponent<Walker>());
                    break;
                }
            case "body slot":
                {
                    var slot = first.GetComponent<Body>()!.Slot;
                    Reborn(field, first, Vector2.Zero);
                    var positions = field.Scene.Physics.BodyPositions;
                    // The slot of the first life must be refused although the same Body component
                    // now has a valid slot of its own.
                    Assert.False(positions.Holds(slot));
                    Assert.Throws<InvalidOperationException>(() => field.Scene.Physics.BodyPositions[slot]);
                    Assert.True(positions.Holds(first.GetComponent<Body>()!.Slot));
                    break;
                }
            case "sequence":
                {
                    var old = walker.StartSequence(walker.Forever());
                    Reborn(field, first, Vector2.Zero);
                    field.Frames();
                    var fresh = walker.StartSequence(walker.Forever());
                    walker.StopSequence(old); // the last life's sequence ended with it; stopping it touches nothing now
                    // Cleared after the new sequence has started, since its first part may already
                    // have written a line. The next frame must then add exactly one.
                    field.Fixture.Log.Clear();
                    field.Frames();
                    Assert.Equal(1, field.Fixture.Engine.Sequences.RunningCount);
                    Assert.Single(field.Fixture.Log, line => line.StartsWith("sequence", StringComparison.Ordinal));
                    walker.StopSequence(fresh);
                    break;
                }
            case "delayed destroy":
                {
                    // The clone is made by a destruction hook in the same commit, right after its instance was destroyed.
                    var replacer = field.Scene.CreateObject("replacer").AddComponent<Replacer>();
                    replacer.Template = field.Creature;
                    // Asks for two destructions, one in a second and one now. The first is still
                    // pending when the instance is taken into its next life and must not strike
                    // there.
                    field.Scene.Destroy(first, 1f);
                    field.Scene.Destroy(first);
                    // Destroyed after the clone, so that the clone's tree is already waiting when
                    // this hook instantiates the template.
                    field.Scene.Destroy(replacer.Object);
                    field.Frames();
                    Assert.Same(first, replacer.Made);
                    // Ninety frames are there to outlast the one-second delay left from the last
                    // life.
                    field.Frames(90);
                    Assert.False(first.IsDestroyed);
                    break;
                }
            case "contact of the last life":
                {
                    Assert.Equal(1, walker.Contacts);
                    // Put back on the wall, the counter tells three outcomes apart: 0 if the old
                    // pair were still remembered, 2 if the counter were not reset, and 1 when both
                    // are right.
                    Reborn(field, first, new Vector2(5f, 0f));
                    field.Frames(3);
                    Assert.Equal(1, walker.Contacts); // a new life on the wall touches it once, as a fresh clone does
                    break;
                }
            case "registries":
                {
                    Reborn(field, first, Vector2.Zero);
                    field.Frames(5);
                    // One tick for each of the five frames. A behaviour registered twice would
                    // reach 10, and one not reset would add the ticks of its first life.
                    Assert.Equal(5, walker.Ticks);
                    Assert.Single(field.Scene.Sprites, sprite => sprite == first.GetComponent<SpriteRenderer>());
                    Assert.Single(field.Scene.Objects, o => o == first);
                    Assert.Single(field.Scene.Tagged("Walker").ToArray(), o => o == first);
                    Assert.Same(first, field.Scene.FindWithTag("Walker"));
                    break;
                }
            default:
                throw new ArgumentOutOfRangeException(nameof(held), held, null);
        }
    }

    [Fact]
    public void A_crowd_that_churns_plays_the_same_hook_for_hook_with_its_clones_reused_or_fresh()
    {
        // Plays a fixed script of 40 rounds, so both runs make the same calls and differ only in
        // where their clones come from.
        static (List<string> Log, int Reused, int Waiting) Churn(bool reuse, bool mixed)
        {
            var field = new Field(reuse);
            var alive = new Queue<SceneObject>();
            // Compares by identity, so a clone that is already in the set is an earlier instance
            // handed out again.
            var seen = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
            var reused = 0;
            for (var i = 0; i < 40; i++)
            {
                // Every few frames two are made and two go, one of them after a delay, some over the wall.
                var clone = field.Clone(new Vector2(i % 3 == 0 ? 5f : -i, 0f), mixed && i % 5 < 2 ? field.Hopper : null);
                if (!seen.Add(clone)) reused++;
                alive.Enqueue(clone);
                // The first destruction comes at i = 6, when a seventh clone is queued, and from
                // then on one goes each round. Every fourth round delays it by 0.05 s, so trees
                // return to the pool out of turn.
                if (alive.Count > 6) field.Scene.Destroy(alive.Dequeue(), i % 4 == 0 ? 0.05f : 0f);
                field.Frames(i % 2 + 1);
            }
            return (field.Fixture.Log, reused, field.Creature.WaitingCount);
        }

        // Mixed, a tree destroyed as one template is built into the other, which takes back only what matches.
        foreach (var mixed in new[] { false, true })
        {
            var fresh = Churn(reuse: false, mixed);
            var reused = Churn(reuse: true, mixed);
            Assert.Equal(0, fresh.Reused);
            Assert.Equal(0, fresh.Waiting); // with reuse off nothing destroyed is kept alive for it
            // Up to 33 clones, those from i = 7 on, could be reused. Asking for more than 20 makes
            // sure the log comparison really exercises reuse.
            Assert.True(reused.Reused > 20);
            // The lines hold object ids, box ids and random draws, so equal logs mean that reuse
            // changes neither the numbering nor the order of hooks.
            Assert.Equal(fresh.Log, reused.Log);
        }
    }

    [Fact]
    public void A_tag_given_to_a_destroyed_clone_lists_it_nowhere_in_this_life_or_the_next()
    {
        var field = new Field();
        var first = field.Clone(Vector2.Zero);
        field.Frames();
        field.Scene.Destroy(first);
        field.Frames();
        // The tree is now waiting for reuse. Setting its tag must not enter it in the scene's tag
        // lists, and the next life must start with the recipe's tag.
        first.Tag = "Gone";
        Assert.Null(field.Scene.FindWithTag("Gone"));

        var second = field.Clone(Vector2.Zero);
        Assert.Same(first, second);
        field.Frames();
        Assert.Null(field.Scene.FindWithTag("Gone"));
        Assert.DoesNotContain(second, field.Scene.Tagged("Gone").ToArray());
        Assert.Single(field.Scene.Tagged("Walker").ToArray(), tagged => tagged == second);
    }

    public static TheoryData<string> NotKept => ["a component removed", "a child destroyed first", "a behaviour that cannot be reset", "a child moved out"];

    [Theory]
    [MemberData(nameof(NotKept))]
    public void A_tree_that_is_no_longer_as_its_recipe_built_it_is_left_to_the_collector(string change)
    {
        var field = new Field();
        var first = field.Clone(Vector2.Zero);
        field.Frames();
        switch (change)
        {
            case "a component removed": first.GetComponent<ContactBox>()!.Remove(); break;
            // The child's destruction is carried out by the frame after the switch, before the
            // root is destroyed, so the root goes without it.
            case "a child destroyed first": field.Scene.Destroy(first.FindChild("label")); break;
            case "a behaviour that cannot be reset": first.AddComponent<Probe>(); break;
            // The label becomes a root of its own and outlives the tree. Reusing the old tree
            // would have to do without it or pull it back from the scene.
            case "a child moved out": first.FindChild("label")!.SetParent(null); break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
        field.Frames();
        field.Scene.Destroy(first);
        field.Frames();
        Assert.NotSame(first, field.Clone(Vector2.Zero));
    }
}
