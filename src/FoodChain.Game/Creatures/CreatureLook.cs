using System.Numerics;
using FoodChain.Game.Round;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>
/// How a creature's animation flags look: walking creatures bob; an eaten one opens its mouth in a bite and fades away
/// over the time it has left; a form that levels up swells and shines while its flag is raised.
/// </summary>
public sealed class CreatureLook : Behaviour
{
    private const float BiteSeconds = 0.25f;
    private const float BobHeight = 0.05f;

    public Picture? normal;
    public Picture? bite;
    public bool bobs = true;

    private Animator? animator;
    private SpriteRenderer? sprite;
    private Vector2 baseSize;
    private float phase;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        sprite = GetComponent<SpriteRenderer>();
        if (sprite is not null) baseSize = sprite.Size;
        phase = Engine.Random.Range(0f, MathF.Tau);
    }

    protected override void Update()
    {
        if (animator is null || sprite is null) return;
        if (animator.GetBool(Enemy.EatFlag))
        {
            var eaten = (float)animator.SecondsSinceRaised(Enemy.EatFlag);
            sprite.Picture = eaten < BiteSeconds ? bite ?? normal : normal;
            var squash = eaten < BiteSeconds ? 1f + 0.25f * MathF.Sin(eaten / BiteSeconds * MathF.PI) : 1f;
            sprite.Size = new Vector2(baseSize.X * squash, baseSize.Y / squash);
            sprite.Tint = sprite.Tint with { A = Math.Clamp(1f - eaten / Enemy.EatenSeconds, 0f, 1f) };
            sprite.Offset = Vector2.Zero;
            return;
        }
        if (animator.GetBool(Player.LevelUpFlag))
        {
            var raised = (float)animator.SecondsSinceRaised(Player.LevelUpFlag);
            var swell = 1f + 0.35f * MathF.Sin(Math.Clamp(raised / 0.15f, 0f, 1f) * MathF.PI * 0.5f);
            sprite.Size = baseSize * swell;
            sprite.Tint = new Rgba(1f, 1f, 0.75f, sprite.Tint.A);
            return;
        }
        if (sprite.Size != baseSize) sprite.Size = baseSize;
        if (sprite.Tint.R != 1f || sprite.Tint.B != 1f) sprite.Tint = sprite.Tint with { R = 1f, G = 1f, B = 1f };
        if (!bobs) return;
        var t = (float)Engine.Clock.GameTime * 9f + phase;
        sprite.Offset = new Vector2(0f, MathF.Abs(MathF.Sin(t)) * BobHeight * baseSize.Y);
    }
}
