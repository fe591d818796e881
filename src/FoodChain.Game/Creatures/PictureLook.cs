using System.Numerics;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>
/// What a creature's or a form's look works from: its object's animation flags and picture, the picture's own size,
/// and a walking phase. Every look draws its phase as it starts, bobbing or not, so a seeded round deals the same
/// numbers to whatever draws next.
/// </summary>
public abstract class PictureLook : Behaviour
{
    private protected Animator? Animator { get; private set; }
    private protected SpriteRenderer? Sprite { get; private set; }
    private protected Vector2 BaseSize { get; private set; }
    private protected float Phase { get; private set; }

    protected override void Start()
    {
        Animator = GetComponent<Animator>();
        Sprite = GetComponent<SpriteRenderer>();
        if (Sprite is not null) BaseSize = Sprite.Size;
        Phase = Engine.Random.Range(0f, MathF.Tau);
    }

    // What a look takes at its start; a class with settings of its own puts them back too.
    protected override void ResetForReuse()
    {
        Animator = null;
        Sprite = null;
        BaseSize = default;
        Phase = 0f;
    }
}
