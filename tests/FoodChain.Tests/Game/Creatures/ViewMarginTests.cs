/*
 * Plays real rounds headless at several window shapes, throws the creature far outside the view
 * and checks where the next frame puts it. Round builds a game in the wanted form with or without
 * a margin, FarBeyond picks the point to throw it to, and ScreenInWorld turns the window into
 * world coordinates to compare with. The screen size and margin are set before play begins, and
 * the creature is fetched only after the form change, because each form is an object of its own.
 */
using System.Numerics;
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Tests.Game.Creatures;

/// <summary>
/// The player's creature in a window that keeps its top band for the HUD: wherever the steering pushes it, the whole
/// creature and its level label stay in the part of the view the band leaves free, at every window shape. Without a
/// margin (a headless run) the rules' bounds hold as they always have.
/// </summary>
public class ViewMarginTests
{
    /// <summary>
    /// Five window shapes, two forms and six edges make 60 cases. Forms 1 and 12 are the ends of
    /// the range of forms, and the two corners push against both axes at once.
    /// </summary>
    public static TheoryData<int, int, int, string> ShapesFormsAndEdges()
    {
        var data = new TheoryData<int, int, int, string>();
        foreach (var (width, height) in new[] { (720, 1280), (1000, 1000), (1280, 720), (2560, 1080), (640, 360) })
        {
            foreach (var form in new[] { 1, 12 })
            {
                foreach (var edge in new[] { "top", "bottom", "left", "right", "top-left", "bottom-right" }) data.Add(width, height, form, edge);
            }
        }
        return data;
    }

    /// <summary>
    /// 500 units is meant to lie outside the view of any form tested. The last arm serves
    /// "bottom-right" and would also take a misspelt name without an error.
    /// </summary>
    private static Vector3 FarBeyond(string edge) => edge switch
    {
        "top" => new Vector3(0f, 500f, 0f),
        "bottom" => new Vector3(0f, -500f, 0f),
        "left" => new Vector3(-500f, 0f, 0f),
        "right" => new Vector3(500f, 0f, 0f),
        "top-left" => new Vector3(-500f, 500f, 0f),
        _ => new Vector3(500f, -500f, 0f),
    };

    /// <summary>
    /// A form above 1 is reached by giving the round that form's lowest experience and letting the
    /// game change form by itself. The frame after the camera is resized lets the game work with
    /// the new view before a test reads it.
    /// </summary>
    private static GameHarness Round(int width, int height, int form, ViewMargin? margin)
    {
        var game = new GameHarness();
        game.Engine.SetScreenSize(width, height);
        game.Content.Session.ViewMargin = margin;
        game.BeginAtForm1();
        if (form > 1)
        {
            game.Round.exp = Forms.Get(form).LowestExperience;
            // Past the form change's swell; the camera, still widening toward the form's own size, is put there at once.
            game.Frames(120);
            game.Scene.MainCamera!.Size = Forms.Get(form).CameraSize!.Value;
            game.Frames();
        }
        return game;
    }

    /// <summary>
    /// Screen y grows upward from the bottom left corner, so the band's pixels come off the height
    /// to give the free top edge. With a camera of size 5 on a screen 720 high, a band of 72 pixels
    /// would take 1 unit off the top.
    /// </summary>
    private static (float Left, float Right, float Bottom, float Top) ScreenInWorld(GameHarness game, float bandHeight)
    {
        var camera = game.Scene.MainCamera!;
        var min = camera.ScreenToWorld(Vector3.Zero);
        var max = camera.ScreenToWorld(new Vector3(game.Engine.ScreenWidth, game.Engine.ScreenHeight - bandHeight, 0f));
        return (min.X, max.X, min.Y, max.Y);
    }

    [Theory]
    [MemberData(nameof(ShapesFormsAndEdges))]
    public void Pushed_past_any_edge_the_whole_creature_stays_on_screen_and_clear_of_the_hud_band(int width, int height, int form, string edge)
    {
        var game = Round(width, height, form, ViewMargin.UnderRoundHud);
        var creature = game.CurrentForm;
        var sprite = creature.GetComponent<SpriteRenderer>()!;
        var label = creature.Transform.Children.Select(c => c.Object).Single(o => o.Name == "LvlText").GetComponent<WorldText>()!;
        var band = game.Scene.FindObject("HudBand")!.GetComponent<UiRect>()!.ScreenRect;
        // The band must span the window, since the checks below treat it as a limit on height
        // alone.
        Assert.Equal(width, band.Width, 1);

        // The position is written directly, past the steering, and a single frame has to bring the
        // creature back.
        creature.Transform.Position = FarBeyond(edge);
        game.Frames();

        var p = creature.Transform.Position;
        var (left, right, bottom, top) = ScreenInWorld(game, band.Height);
        var half = sprite.Size / 2f;
        const float slack = 1e-3f;
        var where = $"{edge} at {width}x{height}, form {form}";
        Assert.True(p.X - half.X >= left - slack && p.X + half.X <= right + slack, $"the creature leaves the side: {where}");
        Assert.True(p.Y - half.Y >= bottom - slack, $"the creature leaves the bottom: {where}");
        // The label's centre lies Offset.Y from the creature's, so half its height more gives its
        // upper edge. Both that and the sprite's upper edge must clear the band.
        Assert.True(p.Y + label.Offset.Y + label.Height / 2f <= top + slack && p.Y + half.Y <= top + slack,
            $"the creature or its label goes under the band: {where}");
        // It is held at the edge it was pushed to, not anywhere inside.
        if (edge.Contains("left", StringComparison.Ordinal)) Assert.Equal(left, p.X - half.X, 3);
        // A corner's name contains two edge names, so "bottom-right" is checked here and again on
        // the next line.
        if (edge.Contains("right", StringComparison.Ordinal)) Assert.Equal(right, p.X + half.X, 3);
        if (edge.Contains("bottom", StringComparison.Ordinal)) Assert.Equal(bottom, p.Y - half.Y, 3);
        // At the top it is the label's upper edge that touches the limit, not the sprite's.
        if (edge.Contains("top", StringComparison.Ordinal)) Assert.Equal(top, p.Y + label.Offset.Y + label.Height / 2f, 3);
    }

    /// <summary>
    /// Going from 1280 by 720 to 720 by 1280 takes the width from 1.78 to 0.56 times the height, so
    /// the left edge moves inward past the creature. The third case widens the view instead.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 720, 1280, true)]
    [InlineData(2560, 1080, 640, 360, true)]
    [InlineData(720, 1280, 2560, 1080, false)]
    public void After_a_live_resize_a_creature_at_the_left_edge_is_whole_inside_the_new_view(int width, int height, int newWidth, int newHeight,
        bool narrower)
    {
        var game = Round(width, height, 12, ViewMargin.UnderRoundHud);
        var creature = game.CurrentForm;
        var half = creature.GetComponent<SpriteRenderer>()!.Size / 2f;
        creature.Transform.Position = new Vector3(-500f, 0f, 0f);
        game.Frames();
        // Read after the frame that held the creature at the old edge, so it is the place a wider
        // view must leave it at.
        var before = creature.Transform.Position.X;

        game.Engine.SetScreenSize(newWidth, newHeight);
        game.Frames();

        // Only the sides are compared here, so no band is taken off the height.
        var (left, right, _, _) = ScreenInWorld(game, 0f);
        var x = creature.Transform.Position.X;
        Assert.True(x - half.X >= left - 1e-3f && x + half.X <= right + 1e-3f);
        // A narrower view brings it in to its new edge; a wider one leaves it where it stood.
        Assert.Equal(narrower ? left : before - half.X, x - half.X, 3);
    }

    /// <summary>
    /// Here the limit applies to the centre, so half of the sprite may lie outside the screen. For
    /// "left", thrown to (-500, 0), the expected place is x = -corner.X with y still 0.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Without_a_margin_the_rules_keep_the_creatures_centre_on_the_screen(int width, int height)
    {
        var game = Round(width, height, 1, null);
        var creature = game.CurrentForm;
        foreach (var edge in new[] { "top", "left", "bottom-right" })
        {
            creature.Transform.Position = FarBeyond(edge);
            game.Frames();
            // The bounds are symmetric about the origin, so one corner gives the limits on both
            // sides.
            var corner = ScreenBounds.Of(game.Scene);
            var p = creature.Transform.Position;
            Assert.Equal(Math.Clamp(FarBeyond(edge).X, -corner.X, corner.X), p.X, 3);
            Assert.Equal(Math.Clamp(FarBeyond(edge).Y, -corner.Y, corner.Y), p.Y, 3);
        }
    }

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(720, 1280, 12)]
    [InlineData(2560, 1080, 12)]
    public void At_the_top_of_the_free_view_the_arrow_and_the_eat_label_stay_out_of_the_band(int width, int height, int form)
    {
        var game = Round(width, height, form, ViewMargin.UnderRoundHud);
        var creature = game.CurrentForm;
        creature.Transform.Position = new Vector3(0f, 500f, 0f);
        game.Frames();
        // The limit comes from the margin's own free field this time, not from the band's
        // rectangle.
        var top = ViewMargin.UnderRoundHud.FreeField(game.Scene).MaxY;
        var arrow = creature.Transform.Children.Select(c => c.Object).Single(o => o.Name == "arrow").GetComponent<SpriteRenderer>()!;
        Assert.True(arrow.Transform.Position.Y + arrow.Size.Y / 2f <= top, "the arrow reaches under the band");

        var popups = game.Scene.FindBehaviour<RewardPopups>()!;
        popups.Show(12345, creature.Transform.Position);
        // The label is checked on each of 30 frames, half a second, because being clear of the
        // band when it appears does not show that it stays clear. Single also fails if the label
        // vanishes early or a second one shows.
        for (var frame = 0; frame < 30; frame++)
        {
            game.Frames();
            var label = popups.Pool.Single(l => l.Visible);
            Assert.True(label.Object.Transform.Position.Y + label.Height / 2f <= top + 1e-3f, $"the +N reaches under the band at frame {frame}");
        }
    }
}
