using System.Numerics;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Time;

namespace FoodChain.Game.Round;

/// <summary>Shakes the main camera when the player is hurt: a new random point every frame, then back home.</summary>
public sealed class CameraShake : Behaviour
{
    public IEnumerator<Wait> Shake(float duration, float magnitude)
    {
        var home = Transform.LocalPosition;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var x = Engine.Random.Range(-1f, 1f) * magnitude;
            var y = Engine.Random.Range(-1f, 1f) * magnitude;
            Transform.LocalPosition = new Vector3(x, y, home.Z);
            elapsed += Engine.DeltaTime;
            yield return Wait.NextFrame;
        }
        Transform.LocalPosition = home;
    }
}
