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
/// A creature carries its kind's tag, picture and eating sound, its number as a label (with the danger mark beside it)
/// and a shadow; creatures entering from the right are turned to face left.
/// </summary>
internal static class CreatureTemplates
{
    private static readonly Vector3 FacingLeft = new(0f, 180f, 0f);

    // A creature's label names its kind; each clone shares its kind's string.
    private static readonly string[] KindLabels = Enumerable.Range(0, Forms.Count + 1).Select(kind => kind.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static Template Creature(GameContent content, RoundState round, int kind, bool fromLeft)
    {
        // Looked up once per template: a clone is built from a destroyed one without allocating, names included.
        var parts = new CreatureParts(
            content.Picture(GameArt.CreatureName(kind)),
            content.Picture(GameArt.CreatureBiteName(kind)),
            content.Picture(PictureNames.Shadow),
            content.Picture(PictureNames.Warning),
            content.Clip(SoundNames.Eat(kind)));
        return new($"{Forms.Get(kind).Tag}{(fromLeft ? "Left" : "Right")}{kind}", scene => BuildCreature(scene, parts, round, kind, fromLeft));
    }

    private sealed record CreatureParts(Picture Picture, Picture Bite, Picture Shadow, Picture Warning, AudioClip Eat);

    public static Template Heal(GameContent content, RoundState round, int form) => new($"Heal{form}", scene => BuildHeal(scene, content, round, form));

    public static Template Cloud(GameContent content) => new("cloud", scene => BuildCloud(scene, content));

    private static SceneObject BuildCreature(Scene scene, CreatureParts parts, RoundState round, int kind, bool fromLeft)
    {
        var width = SceneChoices.CreatureWidth[kind];
        var creature = scene.CreateObject(Forms.Get(kind).Tag);
        creature.Tag = Forms.Get(kind).Tag;
        if (!fromLeft) creature.Transform.LocalEulerAngles = FacingLeft;

        var shadow = scene.CreateObject(Enemy.ShadowName, creature);
        var picture = parts.Picture;
        var height = width * picture.Height / picture.Width;
        SceneKit.AddPicture(shadow, parts.Shadow, width * 0.9f, SceneChoices.ShadowLayer).Offset = new Vector2(0f, -height * 0.5f);

        var sprite = SceneKit.AddPicture(creature, picture, width, SceneChoices.CreatureLayer);
        sprite.Order = kind;
        var box = creature.AddComponent<ContactBox>();
        box.Size = sprite.Size * SceneChoices.ContactBoxShare;
        box.Layer = SceneChoices.CreatureContactLayer;
        creature.AddComponent<Body>();
        var animator = creature.AddComponent<Animator>();
        var voice = creature.AddComponent<AudioSource>();
        voice.Clip = parts.Eat;
        voice.Volume = SceneChoices.EatVolume;

        var label = scene.CreateObject(KindLabels[kind], creature);
        var labelHeight = SceneChoices.LabelHeight(width);
        SceneKit.AddLabel(label, label.Name, labelHeight, height * 0.5f + labelHeight, SceneChoices.CreatureLabelColour);
        var mark = scene.CreateObject("danger", label);
        SceneKit.AddPicture(mark, parts.Warning, labelHeight * 1.1f, SceneChoices.LabelMarkLayer).Offset =
            new Vector2(labelHeight * (label.Name.Length * 0.4f + 0.75f), height * 0.5f + labelHeight);

        var mover = fromLeft ? (Enemy)creature.AddComponent<EnemyLeft>() : creature.AddComponent<EnemyRight>();
        mover.round = round;
        mover.animator = animator;
        mover.pass = scene.FindPass<CreaturePass>();
        var look = creature.AddComponent<CreatureLook>();
        look.normal = picture;
        look.bite = parts.Bite;
        var danger = creature.AddComponent<DangerMark>();
        danger.kind = kind;
        danger.mark = mark;
        return creature;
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
        var which = 1 + scene.Engine.Random.Range(0, 3);
        SceneKit.AddPicture(cloud, content.Picture($"cloud{which}"), SceneChoices.CloudWidth, SceneChoices.CloudLayer);
        cloud.AddComponent<Body>();
        cloud.AddComponent<Creatures.Cloud>().speed = SceneChoices.CloudSpeed;
        return cloud;
    }
}
