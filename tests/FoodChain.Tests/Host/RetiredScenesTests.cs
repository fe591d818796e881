/*
 * Checks that RetiredScenes lets go of a scene once another has replaced it on screen. One test
 * watches the old scene through a weak reference, the other counts collections through a callback
 * given to the constructor. TwoScenes builds the engine with both scenes and starts in "Round".
 */
using System.Runtime.CompilerServices;
using FoodChain.Host;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Host;

public sealed class RetiredScenesTests
{
    [Fact]
    public void A_scene_that_another_replaced_on_screen_is_freed_in_the_frame_that_draws_the_new_one()
    {
        var engine = TwoScenes();
        var retired = new RetiredScenes();
        var order = new SpriteDrawOrder();
        var round = SeeFirstScene(engine, retired, order);

        engine.LoadSceneNow("Menu");
        // The draw order moves to the new scene before AfterDraw runs; references it still held to
        // the old sprites could keep the round alive through the collection.
        order.Update(engine.Scene);
        retired.AfterDraw(engine.Scene);

        Assert.False(round.IsAlive, "the round scene and its creatures are still in memory after the switch");
    }

    [Fact]
    public void Only_a_switch_collects_never_a_frame_of_the_same_scene_nor_the_first()
    {
        var engine = TwoScenes();
        var collections = 0;
        // The callback stands in for the real collection, which makes the calls countable.
        var retired = new RetiredScenes(() => collections++);

        for (var frame = 0; frame < 3; frame++) retired.AfterDraw(engine.Scene);
        engine.LoadSceneNow("Menu");
        for (var frame = 0; frame < 3; frame++) retired.AfterDraw(engine.Scene);
        engine.LoadSceneNow("Round");
        retired.AfterDraw(engine.Scene);

        // Seven calls to AfterDraw, but only two follow a switch: to Menu and back to Round.
        Assert.Equal(2, collections);
    }

    private static Engine TwoScenes()
    {
        var engine = new Engine();
        engine.RegisterScene("Round", static scene =>
        {
            // A hundred sprites give the draw order references into the round that it has to drop.
            for (var i = 0; i < 100; i++) scene.CreateObject("creature " + i).AddComponent<FoodChain.Platform.Rendering.SpriteRenderer>();
        });
        engine.RegisterScene("Menu", static scene => scene.CreateObject("button"));
        engine.LoadSceneNow("Round");
        return engine;
    }

    // Apart, so that no local of the test keeps the first scene reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference SeeFirstScene(Engine engine, RetiredScenes retired, SpriteDrawOrder order)
    {
        for (var frame = 0; frame < 3; frame++)
        {
            engine.Frame(1f / 60f);
            order.Update(engine.Scene);
            retired.AfterDraw(engine.Scene);
        }
        return new WeakReference(engine.Scene);
    }
}
