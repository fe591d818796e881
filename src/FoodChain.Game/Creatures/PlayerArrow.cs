using System.Numerics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Creatures;

/// <summary>
/// The arrow that points at the player's creature: above its level label, or, when that would leave the top of the
/// screen (the creature may stand with its centre on the edge) or reach under the interface's band, turned round below
/// the creature.
/// </summary>
public sealed class PlayerArrow : Behaviour
{
    private static readonly Vector3 PointingUp = new(0f, 0f, 180f);

    /// <summary>Height of the arrow's centre over the creature's centre when it points down.</summary>
    public float above;

    /// <summary>Depth of the arrow's centre under the creature's centre when it points up.</summary>
    public float below;

    /// <summary>Half the arrow's height.</summary>
    public float halfHeight;

    // 1 above the creature, -1 below it, 0 before the first frame.
    private int side;
    private Round.GameSession? session;

    protected override void Start() => session = Round.GameSession.Find(Engine);

    protected override void LateUpdate()
    {
        var creature = Transform.Parent;
        if (creature is null) return;
        var top = session?.ViewMargin is { } margin ? margin.FreeField(Scene).MaxY : ScreenBounds.Of(Scene).Y;
        var wanted = creature.Position.Y + above + halfHeight > top ? -1 : 1;
        if (wanted == side) return;
        side = wanted;
        Transform.LocalPosition = new Vector3(0f, side > 0 ? above : -below, 0f);
        Transform.LocalEulerAngles = side > 0 ? Vector3.Zero : PointingUp;
    }
}
