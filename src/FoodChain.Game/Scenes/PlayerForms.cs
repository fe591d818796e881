/*
 * Builds one object per player form, all at the same start position, and returns them in an array
 * indexed by form number. Build calls BuildForm for each form and leaves only the first active.
 * BuildForm sizes everything from the form's width and its picture, then calls AddMarks for the
 * rim and arrow, which need the label's top edge. The steering behaviours of every form share the
 * one RoundState passed in.
 */
using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.Creatures;
using FoodChain.Game.Input;
using FoodChain.Game.Round;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Scenes;

/// <summary>The player's twelve form objects: one creature each, drawn as its kind, with the level label.</summary>
internal static class PlayerForms
{
    /// <summary>Builds the form objects in form order; only form 1's object starts shown.</summary>
    public static SceneObject[] Build(Scene scene, GameContent content, RoundState round, Vector3 start)
    {
        // Form numbers start at 1, so there is one slot extra and slot 0 stays null; callers
        // looping over the array must skip it.
        var forms = new SceneObject[Forms.Count + 1];
        foreach (var form in Forms.All)
        {
            var created = BuildForm(scene, content, round, form, start);
            created.SetActive(form.Number == 1);
            forms[form.Number] = created;
        }
        return forms;
    }

    /// <summary>
    /// What picks the player out of a crowd of its own kind: a bright rim around the creature, over every other
    /// creature, and an arrow above its level label, over everything in the field.
    /// </summary>
    private static void AddMarks(Scene scene, GameContent content, SceneObject creature, Form form, Picture picture, Vector2 size, float labelTop)
    {
        var rim = scene.CreateObject("rim", creature);
        var rimSprite = rim.AddComponent<SpriteRenderer>();
        rimSprite.Picture = content.Picture(CreaturePictures.RimName(form.Number));
        // Widens the sprite by the rim picture's extra pixels so both are drawn at one scale and
        // line up. With a 200-pixel picture, a margin of 20 and a drawn width of 2, the rim is 2.2
        // wide. The casts avoid whole-number division.
        rimSprite.Size = size * new Vector2((picture.Width + CreaturePictures.RimMargin) / (float)picture.Width,
            (picture.Height + CreaturePictures.RimMargin) / (float)picture.Height);
        rimSprite.Layer = SceneChoices.PlayerRimLayer;

        var arrowPicture = content.Picture(PictureNames.PlayerArrow);
        // A share of the camera's size, so the arrow looks equally large on screen as the view
        // widens; a form without a camera size uses form 1's.
        var arrowHeight = (form.CameraSize ?? SceneChoices.CameraSizeAtForm1) * SceneChoices.PlayerArrowShare;
        var arrow = scene.CreateObject("arrow", creature);
        SceneKit.AddPicture(arrow, arrowPicture, arrowHeight * arrowPicture.Width / arrowPicture.Height, SceneChoices.PlayerArrowLayer);
        var pointing = arrow.AddComponent<PlayerArrow>();
        // The arrow's centre sits 0.6 of its height past the label's top. Half of that is the
        // arrow itself, leaving a gap of a tenth of its height; the place below the creature is
        // worked out alike.
        pointing.above = labelTop + arrowHeight * 0.6f;
        pointing.below = size.Y * 0.5f + arrowHeight * 0.6f;
        pointing.halfHeight = arrowHeight * 0.5f;
    }

    private static SceneObject BuildForm(Scene scene, GameContent content, RoundState round, Form form, Vector3 start)
    {
        var width = SceneChoices.CreatureWidth[form.Number];
        var creature = scene.CreateObject(form.FormObject);
        creature.Tag = Forms.PlayerTag;
        creature.Transform.LocalPosition = start;

        var halo = scene.CreateObject("halo", creature);
        SceneKit.AddPicture(halo, content.Picture(PictureNames.PlayerHalo), width * 1.35f, SceneChoices.ShadowLayer)
            .Offset = new Vector2(0f, -width * 0.3f);

        var picture = content.Picture($"creature{form.Number}");
        // Only the width is given, so the height comes from the returned sprite; the contact box,
        // label, marks and bounds below all rely on that size.
        var sprite = SceneKit.AddPicture(creature, picture, width, SceneChoices.PlayerLayer);
        creature.AddComponent<Animator>();
        var box = creature.AddComponent<ContactBox>();
        box.Size = sprite.Size * SceneChoices.ContactBoxShare;
        box.Layer = SceneChoices.PlayerContactLayer;
        creature.AddComponent<Body>();

        var label = scene.CreateObject("LvlText", creature);
        label.Tag = Facing.LabelTag;
        // The fixed part keeps small creatures' numbers readable. For a creature 1 wide and 1
        // high, the label is 0.30 high, centred at 0.75, with its top at 0.90.
        var labelHeight = 0.12f + width * 0.18f;
        var labelY = sprite.Size.Y * 0.5f + 0.15f + width * 0.1f;
        SceneKit.AddLabel(label, form.Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
            labelHeight, labelY, SceneChoices.PlayerLabelColour);
        AddMarks(scene, content, creature, form, picture, sprite.Size, labelY + labelHeight * 0.5f);

        creature.AddComponent<PlayerController>().round = round;
        creature.AddComponent<DragMouseMoveScript>().round = round;
        creature.AddComponent<DragFinderOffset>().round = round;
        creature.AddComponent<StickSteering>().round = round;
        // The upper limit is the label's top rather than the sprite's, so the level number is
        // counted in the creature's extent; the arrow above it is not.
        var inside = creature.AddComponent<StayInside>();
        inside.halfSize = sprite.Size * 0.5f;
        inside.above = labelY + labelHeight * 0.5f;
        creature.AddComponent<FormLook>();
        return creature;
    }
}
