using System.Numerics;
using FoodChain.Platform.UI;

namespace FoodChain.Tests.Platform.UI;

public class ChildAtTests
{
    /// <summary>
    /// A full-screen panel at 1280x720 under a camera of size 4.5, so 80 screen pixels make one world unit, the
    /// screen's centre is the world's origin and every edge below falls on a value a float holds exactly. Its children,
    /// in order, each from -1.125 to 1.125 up: "middle" over [-1, 1] across, "right" over [1, 3] (touching it),
    /// "hidden" over [-3, -1] (inactive), "over" over [2, 4] (overlapping "right").
    /// </summary>
    private static UiRect Panel()
    {
        UiRect? panel = null;
        var fixture = new EngineFixture((scene, _) =>
        {
            EngineFixture.AddCamera(scene, size: 4.5f);
            var holder = scene.CreateObject("panel");
            panel = holder.AddComponent<UiRect>();
            panel.Stretch = true;
            AddSquare(scene, holder, "middle", 0f);
            AddSquare(scene, holder, "right", 2f);
            AddSquare(scene, holder, "hidden", -2f).SetActive(false);
            AddSquare(scene, holder, "over", 3f);
        });
        fixture.Frames(1);
        return panel!;
    }

    private static FoodChain.Platform.Scenes.SceneObject AddSquare(FoodChain.Platform.Scenes.Scene scene, FoodChain.Platform.Scenes.SceneObject parent, string name, float centreX)
    {
        var square = scene.CreateObject(name, parent);
        var rect = square.AddComponent<UiRect>();
        rect.Size = new Vector2(160f, 180f);
        rect.Offset = new Vector2(centreX * 80f, 0f);
        return square;
    }

    [Theory]
    [InlineData(0f, 0f, "middle")]
    [InlineData(-0.99f, 1.1f, "middle")]
    [InlineData(-1f, 0.5f, "middle")] // on the outer edge
    [InlineData(0f, -1.125f, "middle")] // on the bottom edge
    [InlineData(1f, 0f, "middle")] // the shared edge goes to the earlier child
    [InlineData(1.5f, 0f, "right")]
    [InlineData(2.5f, 0f, "right")] // where two overlap, the earlier child
    [InlineData(3.5f, 0f, "over")]
    [InlineData(4f, 1.125f, "over")] // the far corner
    [InlineData(-2f, 0f, null)] // only an inactive child there
    [InlineData(4.01f, 0f, null)]
    [InlineData(0f, 1.13f, null)]
    [InlineData(-1.01f, 0f, null)]
    public void The_first_active_child_drawn_over_the_point_has_it(float x, float y, string? expected)
    {
        var found = Panel().ChildAt(new Vector2(x, y));

        Assert.Equal(expected, found?.Object.Name);
    }

    [Fact]
    public void Only_children_are_found_neither_the_rectangle_itself_nor_its_grandchildren()
    {
        var panel = Panel();
        var middle = panel.Object.FindChild("middle")!;
        var inner = panel.Scene.CreateObject("inner", middle);
        inner.AddComponent<UiRect>().Size = new Vector2(10f, 10f);
        var nested = middle.GetComponent<UiRect>()!;

        Assert.Null(nested.ChildAt(new Vector2(0.5f, 0.5f)));
        Assert.Equal("inner", nested.ChildAt(Vector2.Zero)?.Object.Name);
        Assert.Null(panel.ChildAt(new Vector2(-5f, 0f)));
    }

    [Fact]
    public void A_child_switched_off_with_its_parent_or_without_its_rectangle_has_nothing()
    {
        var panel = Panel();
        var middle = panel.Object.FindChild("middle")!;
        middle.RemoveComponent(middle.GetComponent<UiRect>()!);
        Assert.Null(panel.ChildAt(Vector2.Zero));
        Assert.Equal("right", panel.ChildAt(new Vector2(2f, 0f))?.Object.Name);

        panel.Object.SetActive(false);
        Assert.Null(panel.ChildAt(new Vector2(2f, 0f)));
    }

    /// <summary>
    /// A 400x200 parent at the screen's centre moved by an offset, with a 100x50 child in its bottom-left corner; the
    /// window's size scales the reference screen, and the camera (size 5) spans the window's height.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0f)]
    [InlineData(1280, 720, 300f, -120f)]
    [InlineData(640, 360, 300f, -120f)]
    [InlineData(2560, 1080, -250f, 90f)]
    [InlineData(720, 1280, 120f, 200f)]
    [InlineData(1000, 1000, -300f, -200f)]
    public void A_child_is_found_where_its_moved_and_scaled_parent_puts_it(int width, int height, float moveX, float moveY)
    {
        FoodChain.Platform.Scenes.SceneObject? child = null;
        UiRect? parent = null;
        var fixture = new EngineFixture((scene, _) =>
        {
            EngineFixture.AddCamera(scene, size: 5f);
            var holder = scene.CreateObject("parent");
            parent = holder.AddComponent<UiRect>();
            parent.Size = new Vector2(400f, 200f);
            parent.Offset = new Vector2(moveX, moveY);
            child = scene.CreateObject("child", holder);
            var rect = child.AddComponent<UiRect>();
            rect.Anchor = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.Size = new Vector2(100f, 50f);
        });
        fixture.Engine.SetScreenSize(width, height);
        fixture.Frames(1);

        var scale = MathF.Min(width / 1280f, height / 720f);
        var worldPerPixel = 10f / height;
        var min = new Vector2(moveX - 200f, moveY - 100f) * scale * worldPerPixel;
        var max = new Vector2(moveX - 100f, moveY - 50f) * scale * worldPerPixel;
        var margin = worldPerPixel;

        Assert.Same(child, parent!.ChildAt((min + max) * 0.5f)?.Object);
        Assert.Same(child, parent.ChildAt(new Vector2(min.X + margin, max.Y - margin))?.Object);
        Assert.Null(parent.ChildAt(new Vector2(max.X + margin, (min.Y + max.Y) * 0.5f)));
        Assert.Null(parent.ChildAt(new Vector2((min.X + max.X) * 0.5f, min.Y - margin)));
    }
}
