using System.Numerics;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Input;

/// <summary>
/// The creature faces the side of the field it is on: unmirrored left of the centre, mirrored right of it; the level
/// label stays readable either way. Exactly on the centre line the facing stays as it was.
/// </summary>
internal static class Facing
{
    public const string LabelTag = "LvlText";
    private static readonly Vector3 Mirrored = new(0f, 180f, 0f);

    public static void Apply(Behaviour steering)
    {
        var x = steering.Transform.LocalPosition.X;
        if (x < 0f) Face(steering, Vector3.Zero);
        else if (x > 0f) Face(steering, Mirrored);
    }

    private static void Face(Behaviour steering, Vector3 rotation)
    {
        steering.Transform.SetRotation(rotation);
        steering.Scene.FindWithTag(LabelTag)?.Transform.SetRotation(Vector3.Zero);
    }
}
