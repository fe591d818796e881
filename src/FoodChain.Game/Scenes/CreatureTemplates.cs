using System.Globalization;
using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.Audio.Synthesis;
using FoodChain.Game.Audio;
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using FoodChain.Platform.Audio;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Scenes;

/// <summary>
/// The templates the spawners clone: a creature of each kind for each side, a heal pickup for each form, and a cloud.
/// A creature carries its kind's tag, picture (standing on its shadow) and eating sound, and its number as a label
/// (with the danger mark beside it); creatures entering from the right are turned to face left.
/// </summary>
internal static class CreatureTemplates
{
    private static readonly Vector3 FacingLeft = new(0f, 180f, 0f);

    // A creature's label names its kind; each clone shares its kind's string.
    private static readonly string[] KindLabels = Enumerable.Range(0, Forms.Count + 1).Select(kind => kind.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static Template Creature(GameContent content, RoundState round, int kind, bool fromLeft)
    {
        // Looked up once per template: a clone is built from a destroyed one without allocating, names included.
        var width = SceneChoices.CreatureWidth[kind];
        var picture = content.Picture(GameArt.CreatureName(kind));
        var height = width * picture.Height / picture.Width;
        var labelHeight = SceneChoices.LabelHeight(width);
        var parts = new CreatureParts(
            picture,
            content.Picture(GameArt.GroundedCreatureName(kind)),
            content.Picture(GameArt.CreatureBiteName(kind)),
            LabelLook(content, kind, marked: false, fromLeft, labelHeight, height * 0.5f + labelHeight),
            LabelLook(content, kind, marked: true, fromLeft, labelHeight, height * 0.5f + labelHeight),
            content.Clip(SoundNames.Eat(kind)));
        return new($"{Forms.Get(kind).Tag}{(fromLeft ? "Left" : "Right")}{kind}", scene => BuildCreature(scene, parts, round, kind, fromLeft),
            content.CreatureTrees(fromLeft));
    }

    private sealed record CreatureParts(Picture Picture, Picture Grounded, Picture Bite, DangerMark.LabelLook Plain, DangerMark.LabelLook Marked,
        AudioClip Eat);

    public static Template Heal(GameContent content, RoundState round, int form) => new($"Heal{form}", scene => BuildHeal(scene, content, round, form));

    public static Template Cloud(GameContent content) => new("cloud", scene => BuildCloud(scene, content));

    private static SceneObject BuildCreature(Scene scene, CreatureParts parts, RoundState round, int kind, bool fromLeft)
    {
        var width = SceneChoices.CreatureWidth[kind];
        var creature = scene.CreateObject(Forms.Get(kind).Tag);
        creature.Tag = Forms.Get(kind).Tag;
        if (!fromLeft) creature.Transform.LocalEulerAngles = FacingLeft;

        var picture = parts.Picture;
        var height = width * picture.Height / picture.Width;
        // A walking creature is drawn standing on its shadow, one picture; eaten, it is drawn without.
        var sprite = SceneKit.AddPicture(creature, parts.Grounded, width, SceneChoices.CreatureLayer);
        sprite.Offset = new Vector2(0f, -CreaturePictures.GroundedDrop(picture, parts.Grounded) * width / picture.Width);
        sprite.Order = kind;
        var box = creature.AddComponent<ContactBox>();
        box.Size = new Vector2(width, height) * SceneChoices.ContactBoxShare;
        box.Layer = SceneChoices.CreatureContactLayer;
        creature.AddComponent<Body>();
        var animator = creature.AddComponent<Animator>();
        var voice = creature.AddComponent<AudioSource>();
        voice.Clip = parts.Eat;
        voice.Volume = SceneChoices.EatVolume;

        var label = scene.CreateObject(KindLabels[kind], creature);
        var labelSprite = label.AddComponent<SpriteRenderer>();
        labelSprite.Layer = SceneChoices.LabelMarkLayer;

        var mover = fromLeft ? (Enemy)creature.AddComponent<EnemyLeft>() : creature.AddComponent<EnemyRight>();
        mover.round = round;
        mover.animator = animator;
        mover.pass = scene.FindPass<CreaturePass>();
        var look = creature.AddComponent<CreatureLook>();
        look.normal = picture;
        look.bite = parts.Bite;
        look.bodySize = new Vector2(width, height);
        var danger = creature.AddComponent<DangerMark>();
        danger.kind = kind;
        danger.label = labelSprite;
        danger.plain = parts.Plain;
        danger.marked = parts.Marked;
        danger.Show(false);
        return creature;
    }

    /// <summary>A number label's picture, its size and where it sits, for a label centred this high over its creature.</summary>
    private static DangerMark.LabelLook LabelLook(GameContent content, int kind, bool marked, bool fromLeft, float labelHeight, float y)
    {
        var picture = content.Picture(LabelPictures.Name(kind, marked, mirrored: !fromLeft));
        var size = new Vector2(picture.Width, picture.Height) * (labelHeight / LabelPictures.TexelsPerLine(marked));
        return new DangerMark.LabelLook(picture, size, new Vector2(0f, y) + LabelPictures.CentreShift(picture, kind, marked) * labelHeight);
    }

    private static SceneObject BuildHeal(Scene scene, GameContent content, RoundState round, int form)
    {
        var heal = scene.CreateObject($"Heal{form}");
        heal.Tag = "Heal";
        var sprite = SceneKit.AddPicture(heal, content.Picture(GameArt.HealName(form)), SceneChoices.HealWidth(form), SceneChoices.CreatureLayer);
        var box = heal.AddComponent<ContactBox>();
        box.Size = sprite.Size;
        box.Layer = SceneChoices.PickupContactLayer;
        heal.AddComponent<Body>();
        heal.AddComponent<HealthMove>().round = round;
        return heal;
    }

    private static SceneObject BuildCloud(Scene scene, GameContent content)
    {
        var cloud = scene.CreateObject("cloud");
        // Drawn inside the builder, so each build picks its picture anew; adding 1 makes the names
        // start at cloud1.
        var which = 1 + scene.Engine.Random.Range(0, 3);
        SceneKit.AddPicture(cloud, content.Picture($"cloud{which}"), SceneChoices.CloudWidth, SceneChoices.CloudLayer);
        cloud.AddComponent<Body>();
        cloud.AddComponent<Creatures.Cloud>().speed = SceneChoices.CloudSpeed;
        return cloud;
    }
}
