using System.Globalization;
using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Audio;
using FoodChain.Platform.Physics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>
/// A creature crossing the field: a constant speed drawn at its start, away when it passes the far exit line (tested
/// against the bounds of the previous frame). While the player is untouchable its contact box is off. Touched by a form
/// that may eat it, it stops, plays its eating, counts toward the ranking, loses its number label and its shadow at once
/// and is gone 0.7 s later. The exit test and the box are the crowd's pass's work (<see cref="CreaturePass"/>), which
/// the creature joins at its start if its scene has one; it has no frame ticks of its own.
/// </summary>
public abstract class Enemy : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    public const string EatFlag = "Eat";
    internal const float ExitFactor = 1.7f;
    /// <summary>How long an eaten creature stays, stopped and fading, before it is gone.</summary>
    public const float EatenSeconds = 0.7f;
    private static readonly string[] LabelNames = BuildLabelNames();

    public Animator? animator;
    private float speed;
    private Body? rb;
    private AudioSource? EatPlayer;
    private ContactBox? box;

    /// <summary>The crowd's pass of the creature's scene, handed over by the template that builds it.</summary>
    internal CreaturePass? pass;

    /// <summary>+1 for a creature entering from the left (it moves right), -1 for one entering from the right.</summary>
    internal abstract float Direction { get; }

    /// <summary>Its place in the crowd's pass while it is there.</summary>
    internal int PassIndex { get; set; } = -1;

    internal CreatureLook? Look { get; private set; }
    internal DangerMark? Mark { get; private set; }

    public float Speed => speed;

    protected override void Start()
    {
        speed = Engine.Random.Range(0.9f, 1.3f);
        EatPlayer = GetComponent<AudioSource>();
        rb = GetComponent<Body>();
        box = GetComponent<ContactBox>();
        if (rb is not null) rb.Velocity = new Vector2(Direction * speed, 0f);
        Look = GetComponent<CreatureLook>();
        Mark = GetComponent<DangerMark>();
        pass?.Join(this);
    }

    protected override void OnDestroy() => pass?.Leave(this);

    // The round, animator and pass are the template's, set again by its recipe; the rest is taken at the start.
    protected override bool CanBeReused => true;

    protected override void ResetForReuse()
    {
        speed = 0f;
        rb = null;
        EatPlayer = null;
        box = null;
        Look = null;
        Mark = null;
        PassIndex = -1;
    }

    /// <summary>The box follows the player's untouchability, unless the creature is being eaten (its box is gone).</summary>
    internal void SwitchBox(bool on)
    {
        if (animator is not null && animator.GetBool(EatFlag)) return;
        if (box is { IsRemoved: false }) box.Enabled = on;
    }

    protected override void OnContactEnter(ContactBox other)
    {
        if (other.Object.Tag != Forms.PlayerTag) return;
        var kind = Forms.KindOf(Object.Tag);
        if (kind == 0 || round.status < kind) return;
        GetComponent<ContactBox>()?.Remove();
        EatPlayer?.PlayOneShot(EatPlayer.Clip, 1f);
        round.CountEaten(kind);
        animator?.SetBool(EatFlag, true);
        if (rb is not null) rb.Velocity = Vector2.Zero;
        Scene.Destroy(Object, EatenSeconds);
        RemoveMarks(Object, LabelNames[kind]);
        pass?.Eat(this);
    }

    private void RemoveMarks(SceneObject node, string label)
    {
        if (node.Name == label) Scene.Destroy(node);
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            var child = node.Transform.GetChild(i).Object;
            if (child.ActiveSelf) RemoveMarks(child, label);
        }
    }

    private static string[] BuildLabelNames()
    {
        var names = new string[Forms.Count + 1];
        for (var k = 1; k <= Forms.Count; k++) names[k] = k.ToString(CultureInfo.InvariantCulture);
        return names;
    }
}

/// <summary>A creature that entered from the left and crosses to the right.</summary>
public sealed class EnemyLeft : Enemy
{
    internal override float Direction => 1f;
}

/// <summary>A creature that entered from the right and crosses to the left.</summary>
public sealed class EnemyRight : Enemy
{
    internal override float Direction => -1f;
}
