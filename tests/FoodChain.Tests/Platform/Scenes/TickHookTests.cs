/*
 * Behaviours that override different hooks are put into a scene through EngineFixture, some frames
 * are run, and the tests then compare how often the hooks ran or which behaviours the scene holds
 * in FrameTickers and LateTickers. CallsBase counts its own ticks. The other classes have empty
 * overrides, because for the lists only the presence of an override matters.
 */
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Platform.Scenes;

/// <summary>Which ticks a behaviour gets follows from what its class overrides, known before its first frame.</summary>
public class TickHookTests
{
    private sealed class CallsBase : Behaviour
    {
        public int Ticks;
        public int LateTicks;

        protected override void Update()
        {
            base.Update();
            Ticks++;
        }

        protected override void LateUpdate()
        {
            base.LateUpdate();
            LateTicks++;
        }
    }

    private class LateOnly : Behaviour
    {
        protected override void LateUpdate() { }
    }

    private sealed class DerivedFromLateOnly : LateOnly
    {
        protected override void Start() { }
    }

    private sealed class NoTicks : Behaviour
    {
        protected override void Start() { }
    }

    [Fact]
    public void An_override_that_calls_the_base_hook_ticks_every_frame_as_do_later_ones_of_its_class()
    {
        CallsBase? first = null;
        var fixture = new EngineFixture((scene, _) => first = scene.CreateObject("first").AddComponent<CallsBase>());
        fixture.Frames(3);
        var second = fixture.Scene.CreateObject("second").AddComponent<CallsBase>();
        fixture.Frames(3);
        // The first object lives through both runs, 3 + 3 = 6 frames, and the second only through
        // the last 3.
        Assert.Equal((6, 6), (first!.Ticks, first.LateTicks));
        Assert.Equal((3, 3), (second.Ticks, second.LateTicks));
    }

    [Fact]
    public void A_class_joins_only_the_tick_lists_of_the_hooks_it_or_a_base_class_overrides()
    {
        Behaviour[] made = [];
        var fixture = new EngineFixture((scene, _) =>
        {
            var holder = scene.CreateObject("holder");
            made = [holder.AddComponent<NoTicks>(), holder.AddComponent<LateOnly>(), holder.AddComponent<DerivedFromLateOnly>(), holder.AddComponent<CallsBase>()];
        });
        fixture.Frames(2);
        Assert.Equal([made[3]], fixture.Scene.FrameTickers);
        // DerivedFromLateOnly itself overrides only Start, so made[2] is listed here through the
        // LateUpdate it inherits.
        Assert.Equal([made[1], made[2], made[3]], fixture.Scene.LateTickers);
    }
}
