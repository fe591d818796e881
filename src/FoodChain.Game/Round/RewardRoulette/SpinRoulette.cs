using System.Numerics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Round.RewardRoulette;

/// <summary>Slides the roulette's strip by the roulette's speed, a hundredth of it in world units each frame.</summary>
public sealed class SpinRoulette : Behaviour
{
    private const float WorldUnitsPerSpeed = 0.01f;
    public Roulette? rol;
    private UiRect? rect;

    protected override void Start()
    {
        rol = Scene.FindBehaviour<Roulette>();
        rect = GetComponent<UiRect>();
    }

    protected override void Update()
    {
        if (rol is not { RouletteOpen: true }) return;
        var step = rol.SpinSpeed * WorldUnitsPerSpeed;
        // The strip is drawn by the interface, which is laid out in reference pixels on the camera's plane. A world
        // unit is measured at the reference screen's scale for the camera's height, which is the window's own on a
        // window of 16:9 or wider; on a narrower one the interface is scaled down to fit its width and the strip, its
        // icons and its slide shrink together, so the spin still ends on an icon under the prize line.
        if (rect is not null && Scene.MainCamera is { } camera)
        {
            var worldPerReferencePixel = camera.Size * 2f / UiRect.ReferenceHeight;
            rect.Offset += new Vector2(step / worldPerReferencePixel, 0f);
            return;
        }
        Transform.LocalPosition += Vector3.Transform(new Vector3(step, 0f, 0f), Transform.LocalRotation);
    }
}
