/*
 * Checks the two marks that the player's forms carry as child objects, the rim and the arrow. One
 * test compares sizes and layers over all forms without beginning a round. The other moves the
 * current form about and steps frames, since the arrow's place is worked out from where the form
 * stands on the screen.
 */
using System.Numerics;
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Game.Creatures;

public class PlayerMarkTests
{
    /// <summary>
    /// Single throws when the child is missing or present twice, so a wrongly built form fails
    /// here.
    /// </summary>
    private static SpriteRenderer SpriteOf(SceneObject form, string child) =>
        form.Transform.Children.Select(c => c.Object).Single(o => o.Name == child).GetComponent<SpriteRenderer>()!;

    [Fact]
    public void Every_form_has_a_rim_over_the_creatures_and_an_arrow_over_the_whole_field_at_one_size_on_screen()
    {
        var game = new GameHarness();
        var arrowShares = new List<float>();
        foreach (var form in Forms.All)
        {
            var creature = game.Player.forms[form.Number]!;
            var body = creature.GetComponent<SpriteRenderer>()!;
            var rim = SpriteOf(creature, "rim");
            var arrow = SpriteOf(creature, "arrow");

            // InRange includes its ends, so the +1 and -1 keep the rim strictly above the
            // creatures and strictly below the body.
            Assert.InRange(rim.Layer, SceneChoices.CreatureLayer + 1, body.Layer - 1);
            Assert.True(rim.Size.X > body.Size.X && rim.Size.Y > body.Size.Y, form.FormObject);
            Assert.True(arrow.Layer >= SpriteRenderer.OverlayLayer, form.FormObject);
            // Dividing by the camera size gives the height on screen: 1 unit at size 5 and 1.6
            // units at size 8 are both a share of 0.2. A form without its own camera size uses
            // that of form 1.
            arrowShares.Add(arrow.Size.Y / (form.CameraSize ?? SceneChoices.CameraSizeAtForm1));
        }
        Assert.All(arrowShares, share => Assert.Equal(arrowShares[0], share, 4));
    }

    [Fact]
    public void The_arrow_points_down_over_the_label_and_turns_under_the_creature_at_the_top_of_the_screen()
    {
        var game = new GameHarness();
        game.BeginAtForm1();
        var creature = game.CurrentForm;
        var arrow = creature.Transform.Children.Select(c => c.Object).Single(o => o.Name == "arrow");
        var label = creature.Transform.Children.Select(c => c.Object).Single(o => o.Name == "LvlText").GetComponent<WorldText>()!;

        creature.Transform.Position = Vector3.Zero;
        game.Frames();
        // Offset plus half the height is the label's top edge, which the arrow must clear.
        Assert.True(arrow.Transform.LocalPosition.Y > label.Offset.Y + label.Height / 2f);
        Assert.Equal(0f, arrow.Transform.LocalEulerAngles.Z, 3);

        creature.Transform.Position = new Vector3(0f, ScreenBounds.Of(game.Scene).Y, 0f);
        game.Frames();
        // Minus half the sprite height is the creature's lower edge.
        Assert.True(arrow.Transform.LocalPosition.Y < -creature.GetComponent<SpriteRenderer>()!.Size.Y / 2f);
        Assert.Equal(180f, arrow.Transform.LocalEulerAngles.Z, 3);

        // Going back to the middle proves that the turn is undone and not kept.
        creature.Transform.Position = Vector3.Zero;
        game.Frames();
        Assert.True(arrow.Transform.LocalPosition.Y > 0f);
    }
}
