using System.Numerics;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// Where a transform stands in the world, turned and scaled, found in one walk up its parents. The transform's own
/// world properties each walk the parents again, and the renderer needs four of them for every sprite every frame; this
/// composes the same local values in the same order (a parent's scale, then its turn, then its place), so it gives the
/// same answer.
/// </summary>
public readonly record struct WorldPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static WorldPose Of(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var position = transform.LocalPosition;
        var rotation = transform.LocalRotation;
        var scale = transform.LocalScale;
        for (var parent = transform.Parent; parent is not null; parent = parent.Parent)
        {
            position = parent.LocalPosition + Vector3.Transform(position * parent.LocalScale, parent.LocalRotation);
            rotation = parent.LocalRotation * rotation;
            scale = parent.LocalScale * scale;
        }
        return new WorldPose(position, transform.Parent is null ? rotation : Quaternion.Normalize(rotation), scale);
    }

    /// <summary>True when the world x axis points left: drawn mirrored.</summary>
    public bool IsMirrored => Transform.Mirrors(Rotation, Scale);

    /// <summary>Turn about the view axis in degrees, as drawn.</summary>
    public float ViewAngleDegrees => Transform.ViewAngleOf(Rotation);
}
