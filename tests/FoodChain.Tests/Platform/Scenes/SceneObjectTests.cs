/*
 * Covers the life and structure of scene objects: delayed destruction, searches by tag and class,
 * cloning, parenting, and the order of children and components. Most tests build or fill a scene
 * through EngineFixture, change it, step frames where the change takes effect at a frame's end,
 * and then read the scene or the Probe log. Objects made inside a builder are captured in outer
 * variables so that the test can go on using them after the fixture is constructed.
 */
using System.Numerics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Platform.Scenes;

public class SceneObjectTests
{
    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_or_for_its_game_time_delay()
    {
        SceneObject? now = null, later = null;
        var fixture = new EngineFixture((scene, f) =>
        {
            now = scene.CreateObject("now");
            later = scene.CreateObject("later");
            later.AddComponent<Probe>().Fixture = f;
        });
        fixture.Scene.Destroy(now);
        fixture.Scene.Destroy(later, 0.7f);
        // Destroy only files a request; even without a delay the object lives until the frame
        // ends.
        Assert.False(now!.IsDestroyed);
        fixture.Frames(1);
        Assert.True(now.IsDestroyed);

        fixture.Engine.TimeScale = 0f;
        // 120 frames would be two seconds of real time, but at time scale zero the delay, counted
        // in game time, does not advance.
        fixture.Frames(120);
        Assert.False(later!.IsDestroyed);
        fixture.Engine.TimeScale = 1f;
        fixture.Frames(40); // 41 frames of 1/60 s reach 0.7 s
        Assert.False(later.IsDestroyed);
        // One frame before the pause and 40 after it make 41/60 = 0.683 s, short of 0.7. Two more
        // give 43/60 = 0.717 s, which leaves room for rounding at the 42nd frame, where the sum is
        // about 0.7.
        fixture.Frames(2);
        Assert.True(later.IsDestroyed);
        Assert.Contains("later.destroy", fixture.Log);
        Assert.Null(fixture.Scene.FindObject("later"));
    }

    [Fact]
    public void Search_by_tag_and_by_class_returns_the_first_active_match()
    {
        SceneObject? first = null, second = null;
        var fixture = new EngineFixture((scene, _) =>
        {
            first = scene.CreateObject("first");
            first.Tag = "LvlText";
            first.AddComponent<Probe>();
            second = scene.CreateObject("second");
            second.Tag = "LvlText";
            second.AddComponent<Probe>();
        });
        Assert.Same(first, fixture.Scene.FindWithTag("LvlText"));
        // Tags are compared with regard to case, and a search without a match gives null.
        Assert.Null(fixture.Scene.FindWithTag("lvltext"));
        first!.SetActive(false);
        Assert.Same(second, fixture.Scene.FindWithTag("LvlText"));
        Assert.Same(second, fixture.Scene.FindBehaviour<Probe>()!.Object);
    }

    [Fact]
    public void Cloning_a_template_builds_a_fresh_tree_whose_references_point_into_the_clone()
    {
        var template = new Template("creature", scene =>
        {
            var root = scene.CreateObject("creature");
            var label = scene.CreateObject("1", root);
            // The label is set after AddComponent, so the clone's awake hook must wait until the
            // builder has finished; AwokeWithLabel records whether it did.
            root.AddComponent<Holder>().Label = label;
            return root;
        });
        var fixture = new EngineFixture((_, _) => { });
        var a = fixture.Scene.Instantiate(template);
        var b = fixture.Scene.Instantiate(template);

        Assert.NotSame(a, b);
        // Each Instantiate runs the builder anew, so a label pointing into the other clone would
        // mean the trees share objects.
        Assert.Same(a.FindChild("1"), a.GetComponent<Holder>()!.Label);
        Assert.Same(b.FindChild("1"), b.GetComponent<Holder>()!.Label);
        Assert.True(a.GetComponent<Holder>()!.AwokeWithLabel);
    }

    private sealed class Holder : Behaviour
    {
        public SceneObject? Label;
        public bool AwokeWithLabel;

        protected override void Awake() => AwokeWithLabel = Label is not null;
    }

    [Fact]
    public void A_half_turn_about_y_mirrors_the_children_and_a_world_rotation_undoes_it()
    {
        var fixture = new EngineFixture((_, _) => { });
        var creature = fixture.Scene.CreateObject("creature");
        var label = fixture.Scene.CreateObject("label", creature);
        label.Transform.LocalPosition = new Vector3(0.5f, 1f, 0f);
        creature.Transform.LocalPosition = new Vector3(2f, 0f, 0f);

        creature.Transform.SetRotation(new Vector3(0f, 180f, 0f));
        Assert.True(creature.Transform.IsMirrored);
        Assert.True(label.Transform.IsMirrored);
        // The half turn sends the label's local x of 0.5 to -0.5, so its world x is 2 - 0.5 = 1.5;
        // y is unaffected.
        AssertNear(new Vector3(1.5f, 1f, 0f), label.Transform.Position);

        // SetRotation works in world terms: zero cancels the parent's turn for the label and
        // leaves its position alone.
        label.Transform.SetRotation(Vector3.Zero);
        Assert.False(label.Transform.IsMirrored);
        AssertNear(new Vector3(1.5f, 1f, 0f), label.Transform.Position);

        label.Transform.Position = new Vector3(3f, 2f, 0f);
        // World x = 3 lies 1 to the right of the parent at 2, which its half turn makes -1 in
        // local terms.
        AssertNear(new Vector3(-1f, 2f, 0f), label.Transform.LocalPosition);
    }

    /// <summary>
    /// A tolerance is needed because the sine and cosine of a half turn are not exact in floating
    /// point.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Searches_keep_creation_order_through_a_churn_of_tags_and_destructions()
    {
        var fixture = new EngineFixture((_, _) => { });
        var scene = fixture.Scene;
        var crowd = new List<SceneObject>();
        for (var i = 0; i < 200; i++)
        {
            var o = scene.CreateObject($"o{i}");
            o.Tag = "Noob";
            crowd.Add(o);
        }
        // Most of the crowd goes, some change their tag and come back to it: the oldest active one is still found first.
        for (var i = 0; i < 150; i++) scene.Destroy(crowd[i]);
        // Leaving a tag and returning to it must neither list the object twice nor cost it its
        // place by age.
        crowd[160].Tag = "Cat";
        crowd[160].Tag = "Noob";
        crowd[150].Tag = "Cat";
        fixture.Frames(1);

        // Objects 150 to 199 remain; 150 now carries the other tag, so 151 is the oldest under the
        // first.
        Assert.Equal(50, scene.ObjectCount);
        Assert.Same(crowd[151], scene.FindWithTag("Noob"));
        Assert.Same(crowd[150], scene.FindWithTag("Cat"));
        // The tag's list may still hold the departed; what carries the tag now is there once each, oldest first.
        var noobs = scene.Tagged("Noob").ToArray().Where(o => !o.IsDestroyed && o.Tag == "Noob");
        // The 49 objects from 151 on must come in creation order, with 160 back between 159 and
        // 161.
        Assert.Equal(crowd.Skip(151), noobs);
        Assert.True(scene.Tagged("Golem").IsEmpty);
        Assert.Equal(50, scene.Objects.Count);
        Assert.All(scene.Objects, o => Assert.False(o.IsDestroyed));
        crowd[151].SetActive(false);
        Assert.Same(crowd[152], scene.FindWithTag("Noob"));
        crowd[150].Tag = "Noob";
        // Although 150 took the tag last, it was created before 152, and age decides.
        Assert.Same(crowd[150], scene.FindWithTag("Noob"));
        Assert.Null(scene.FindWithTag("Cat"));
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_takes_it_out_of_hooks_and_contacts()
    {
        SceneObject? menu = null, mover = null;
        var fixture = new EngineFixture((scene, f) =>
        {
            menu = scene.CreateObject("menu");
            menu.SetActive(false);
            mover = EngineFixture.AddBox(scene, "mover", Vector2.Zero, withBody: true);
            mover.AddComponent<Probe>().Fixture = f;
            EngineFixture.AddBox(scene, "wall", Vector2.Zero, withBody: false);
        });
        fixture.Frames(1, 0.02f);
        Assert.Contains("mover.contact:wall", fixture.Log);

        mover!.SetParent(menu);
        // The mover's own active flag was never touched; the inactive parent alone takes it out.
        Assert.False(mover.ActiveInHierarchy);
        fixture.Log.Clear();
        fixture.Frames(3, 0.02f);
        Assert.Empty(fixture.Log);

        // Back at the top it is live again, and meets the wall anew.
        mover.SetParent(null);
        Assert.True(mover.ActiveInHierarchy);
        fixture.Frames(1, 0.02f);
        // Awake and start do not come a second time, whereas the contact is reported again because
        // the pair had been parted.
        Assert.Equal(["mover.contact:wall", "mover.update", "mover.late"], fixture.Log);
    }

    [Fact]
    public void Children_and_components_keep_their_order_through_removals_and_a_walk_sees_them_as_they_stood()
    {
        var fixture = new EngineFixture((_, _) => { });
        var scene = fixture.Scene;
        var parent = scene.CreateObject("parent");
        var other = scene.CreateObject("other");
        var children = new[] { "a", "b", "c", "d", "e" }.Select(name => scene.CreateObject(name, parent)).ToArray();
        children[1].SetParent(other);
        children[4].SetParent(null);
        scene.CreateObject("f", parent);
        // Taking out b and e leaves a, c and d in order, and the new f joins at the end.
        Assert.Equal(["a", "c", "d", "f"], parent.Transform.Children.Select(child => child.Object.Name));
        Assert.Same(children[3].Transform, parent.Transform.Find("d"));
        Assert.Null(parent.Transform.Find("b"));
        Assert.Same(other.Transform, children[1].Transform.Parent);

        var probes = Enumerable.Range(0, 5).Select(_ => parent.AddComponent<Probe>()).ToArray();
        var before = parent.Components;
        parent.RemoveComponent(probes[2]);
        parent.AddComponent<Probe>();
        // The list taken earlier still shows the five probes as they stood, including the one
        // removed since, so a loop over it is not disturbed by changes.
        Assert.Equal(5, before.Count);
        Assert.Same(probes[2], before[2]);
        Assert.Equal([probes[0], probes[1], probes[3], probes[4]], parent.Components.Take(4));
        // Five less one plus one is five again; the newcomer stands last, after the four
        // survivors.
        Assert.Equal(5, parent.Components.Count);
    }
}
