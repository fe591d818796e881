using FoodChain.Game.Art;
using System.Numerics;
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
    public static SceneObject[] Build(Scene scene, GameContent content, Vector3 start)
    {
        var forms = new SceneObject[Forms.Count + 1];
        foreach (var form in Forms.All)
        {
            var created = BuildForm(scene, content, form, start);
            created.SetActive(form.Number == 1);
            forms[form.Number] = created;
        }
        return forms;
    }

    private static SceneObject BuildForm(Scene scene, GameContent content, Form form, Vector3 start)
    {
        var width = SceneChoices.CreatureWidth[form.Number];
        var creature = scene.CreateObject(form.FormObject);
        creature.Tag = Forms.PlayerTag;
        creature.Transform.LocalPosition = start;

        var halo = scene.CreateObject("halo", creature);
        SceneKit.AddPicture(halo, content.Picture(PictureNames.PlayerHalo), width * 1.35f, SceneChoices.ShadowLayer)
            .Offset = new Vector2(0f, -width * 0.3f);

        var picture = content.Picture($"creature{form.Number}");
        var sprite = SceneKit.AddPicture(creature, picture, width, SceneChoices.PlayerLayer);
        creature.AddComponent<Animator>();
        var box = creature.AddComponent<ContactBox>();
        box.Size = sprite.Size * SceneChoices.ContactBoxShare;
        box.Layer = SceneChoices.PlayerContactLayer;
        creature.AddComponent<Body>();

        var label = scene.CreateObject("LvlText", creature);
        label.Tag = Facing.LabelTag;
        SceneKit.AddLabel(label, form.Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
            0.12f + width * 0.18f, sprite.Size.Y * 0.5f + 0.15f + width * 0.1f, SceneChoices.PlayerLabelColour);

        creature.AddComponent<PlayerController>();
        creature.AddComponent<DragMouseMoveScript>();
        creature.AddComponent<DragFinderOffset>();
        creature.AddComponent<StayInside>();
        var look = creature.AddComponent<CreatureLook>();
        look.normal = picture;
        look.bobs = false;
        return creature;
    }
}
