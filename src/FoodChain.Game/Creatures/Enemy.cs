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
/// that may eat it, it stops, plays its eating, counts toward the ranking, loses its number label and shadow at once
/// and is gone 0.7 s later.
/// </summary>
public abstract class Enemy : Behaviour
{
    public const string EatFlag = "Eat";
    public const string ShadowName = "shadow";
    private const float ExitFactor = 1.7f;
    /// <summary>How long an eaten creature stays, stopped and fading, before it is gone.</summary>
    public const float EatenSeconds = 0.7f;
    private static readonly string[] LabelNames = BuildLabelNames();

    public Animator? animator;
    private float speed;
    private Body? rb;
    private Vector2 screenBounds;
    private AudioSource? EatPlayer;
    private ContactBox? box;

    /// <summary>+1 for a creature entering from the left (it moves right), -1 for one entering from the right.</summary>
    protected abstract float Direction { get; }

    public float Speed => speed;

    protected override void Start()
    {
        speed = Engine.Random.Range(0.9f, 1.3f);
        EatPlayer = GetComponent<AudioSource>();
        rb = GetComponent<Body>();
        box = GetComponent<ContactBox>();
        if (rb is not null) rb.Velocity = new Vector2(Direction * speed, 0f);
    }

    protected override void Update()
    {
        if (animator is null || !animator.GetBool(EatFlag))
        {
            if (box is { IsRemoved: false }) box.Enabled = !Player.DamageLevelUp;
        }
        var x = Transform.Position.X;
        if (Direction > 0f ? x > screenBounds.X * ExitFactor : x < screenBounds.X * -ExitFactor) Scene.Destroy(Object);
    }

    protected override void LateUpdate() => screenBounds = ScreenBounds.Of(Scene);

    protected override void OnContactEnter(ContactBox player)
    {
        if (player.Object.Tag != Forms.PlayerTag) return;
        var kind = Forms.KindOf(Object.Tag);
        if (kind == 0 || Player.status < kind) return;
        GetComponent<ContactBox>()?.Remove();
        EatPlayer?.PlayOneShot(EatPlayer.Clip, 1f);
        Player.Counter += 1;
        animator?.SetBool(EatFlag, true);
        if (rb is not null) rb.Velocity = Vector2.Zero;
        Scene.Destroy(Object, EatenSeconds);
        RemoveMarks(Object, LabelNames[kind]);
    }

    private void RemoveMarks(SceneObject node, string label)
    {
        if (node.Name == label) Scene.Destroy(node);
        if (node.Name == ShadowName) Scene.Destroy(node);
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
    protected override float Direction => 1f;
}

/// <summary>A creature that entered from the right and crosses to the left.</summary>
public sealed class EnemyRight : Enemy
{
    protected override float Direction => -1f;
}
