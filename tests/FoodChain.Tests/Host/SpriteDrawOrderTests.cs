/*
 * Checks the order SpriteDrawOrder gives a scene's sprites: by layer, then by order within the
 * layer, then by creation. The tests change a scene, call Update and read the names back as one
 * string. One order object is reused from update to update, so leftovers of an earlier state would
 * show.
 */
using FoodChain.Host;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Host;

public sealed class SpriteDrawOrderTests
{
    [Fact]
    public void SortsByLayerThenOrderThenCreationAndFollowsChanges()
    {
        var engine = new Engine();
        engine.RegisterScene("field", _ => { });
        engine.LoadSceneNow("field");
        var scene = engine.Scene;
        Add(scene, "a", layer: 2);
        var b = Add(scene, "b", layer: 1, order: 5);
        Add(scene, "c", layer: 1, order: 5);
        var d = Add(scene, "d", layer: 1, order: -3);
        var order = new SpriteDrawOrder();

        order.Update(scene);
        // d leads layer 1 with order -3; b and c tie at 5 and stand as they were made; a is last
        // on layer 2.
        Assert.Equal("d b c a", Names(order));

        // Keys change, a sprite goes, newcomers join: creation still breaks ties, by when each sprite was made.
        b.Layer = 3;
        scene.Destroy(d.Object);
        // A frame passes before the next update, so the test does not depend on Destroy taking
        // effect at once.
        engine.Frame(0.01f);
        Add(scene, "e", layer: 1, order: 5);
        Add(scene, "f", layer: 2);
        order.Update(scene);
        // c and e tie on layer 1, a and f on layer 2, the older first; b has moved to layer 3.
        Assert.Equal("c e a f b", Names(order));

        // A batch big enough for the full sort lands in the same order the insertion sort gives.
        for (var i = 0; i < 100; i++) Add(scene, "n" + i, layer: i % 2 == 0 ? 0 : 4);
        order.Update(scene);
        // Even numbers on layer 0 come before the five old sprites, odd ones on layer 4 after b on
        // layer 3.
        var expected = string.Join(' ', Enumerable.Range(0, 100).Where(i => i % 2 == 0).Select(i => "n" + i))
            + " c e a f b "
            + string.Join(' ', Enumerable.Range(0, 100).Where(i => i % 2 == 1).Select(i => "n" + i));
        Assert.Equal(expected, Names(order));
    }

    [Fact]
    public void ANewSceneStartsAFreshOrder()
    {
        var engine = new Engine();
        engine.RegisterScene("one", s => Add(s, "x", layer: 0));
        engine.RegisterScene("two", s => Add(s, "y", layer: 0));
        var order = new SpriteDrawOrder();
        engine.LoadSceneNow("one");
        order.Update(engine.Scene);

        // The same order object meets a new scene: x must be gone, not merely sorted behind y.
        engine.LoadSceneNow("two");
        order.Update(engine.Scene);

        Assert.Equal("y", Names(order));
    }

    /// <summary>
    /// The order of calls is the order of creation, which decides ties.
    /// </summary>
    private static SpriteRenderer Add(Scene scene, string name, int layer, int order = 0)
    {
        var sprite = scene.CreateObject(name).AddComponent<SpriteRenderer>();
        sprite.Layer = layer;
        sprite.Order = order;
        return sprite;
    }

    private static string Names(SpriteDrawOrder order)
    {
        var names = new string[order.Count];
        for (var i = 0; i < order.Count; i++) names[i] = order[i].Object.Name;
        return string.Join(' ', names);
    }
}
