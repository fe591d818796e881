/*
 * Checks how one pointer stream is shared out between button presses, drags and the game field.
 * Screen builds a stretched panel that takes drags, with a button on it, and Pointer feeds in one
 * input snapshot and runs one frame. Each test plays a press and what follows through these two,
 * then reads the Swipe counters, the list of presses or the capture flags.
 */
using System.Numerics;
using FoodChain.Platform.Input;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Tests.Platform.UI;

public class PointerRouterTests
{
    private sealed class Swipe : Behaviour, IDragReceiver
    {
        public int Begins;
        public int Drags;

        public void OnBeginDrag() => Begins++;

        public void OnDrag() => Drags++;
    }

    private static (EngineFixture Fixture, Swipe Swipe, List<string> Presses) Screen()
    {
        // Assigned inside the callback, so the return below needs the fixture to run the callback
        // before its constructor ends.
        Swipe? swipe = null;
        var presses = new List<string>();
        var fixture = new EngineFixture((scene, _) =>
        {
            EngineFixture.AddCamera(scene);
            var panel = scene.CreateObject("panel");
            panel.AddComponent<UiRect>().Stretch = true;
            swipe = panel.AddComponent<Swipe>();
            var button = scene.CreateObject("button", panel);
            var rect = button.AddComponent<UiRect>();
            rect.Size = new Vector2(200f, 100f);
            button.AddComponent<ButtonWidget>().OnPress = () => presses.Add("button");
        });
        return (fixture, swipe!, presses);
    }

    private static void Pointer(EngineFixture fixture, float x, float y, bool held)
    {
        fixture.Engine.SetInput(InputSnapshot.Mouse(new Vector2(x, y), held));
        fixture.Frames(1);
    }

    [Fact]
    public void A_tap_presses_the_topmost_button_and_never_begins_a_drag()
    {
        var (fixture, swipe, presses) = Screen();
        Pointer(fixture, 640, 360, true);
        Assert.True(fixture.Engine.Ui.PointerCaptured);
        Assert.False(fixture.Engine.Input.MouseHeld);
        // A move of 5 and 2 pixels, about 5.4 in all, stays under the ten that turn a press into a
        // drag.
        Pointer(fixture, 645, 362, true);
        Pointer(fixture, 645, 362, false);
        Assert.Equal(["button"], presses);
        Assert.Equal(0, swipe.Begins);
    }

    [Fact]
    public void Moving_past_ten_pixels_begins_one_drag_then_drags_and_presses_nothing()
    {
        var (fixture, swipe, presses) = Screen();
        Pointer(fixture, 100, 100, true);
        Pointer(fixture, 109, 100, true);
        Assert.Equal(0, swipe.Begins);
        // The last position was 9 pixels from the press and this one is 12. The frame that crosses
        // the limit only begins the drag, so just 150 and 200 count in Drags.
        Pointer(fixture, 112, 100, true);
        Pointer(fixture, 150, 100, true);
        Pointer(fixture, 200, 100, true);
        Pointer(fixture, 200, 100, false);
        Assert.Equal(1, swipe.Begins);
        Assert.Equal(2, swipe.Drags);
        Assert.Empty(presses);
    }

    [Fact]
    public void A_press_outside_every_widget_reaches_the_field()
    {
        var (fixture, _, _) = Screen();
        // The button is the panel's child, so this takes both out of the pointer's way.
        fixture.Scene.FindObject("panel")!.SetActive(false);
        Pointer(fixture, 640, 360, true);
        Assert.False(fixture.Engine.Ui.PointerCaptured);
        Assert.True(fixture.Engine.Input.MouseHeld);
    }
}
