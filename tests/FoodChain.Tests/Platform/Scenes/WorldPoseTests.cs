/*
 * Checks that WorldPose.Of, which works out position, scale, mirroring and view angle together,
 * agrees with the separate properties of the same transform. Each row places, turns and scales the
 * root of a three-level tree, and the test compares both answers at every level from the leaf up.
 */
using System.Numerics;
using FoodChain.Platform.Scenes;
using FoodChain.Tests.Platform;

namespace FoodChain.Tests.Platform.Scenes;

public sealed class WorldPoseTests
{
    // Each row: a parent's place, turn and scale, and a child's and grandchild's, as a creature carries its label and mark.
    public static TheoryData<Vector3, Vector3, Vector3> Trees => new()
    {
        { new Vector3(2f, -1f, 0f), Vector3.Zero, Vector3.One },
        { new Vector3(2f, -1f, 0f), new Vector3(0f, 180f, 0f), Vector3.One },        // a creature facing left
        { new Vector3(-3f, 4f, 1f), new Vector3(0f, 180f, 30f), new Vector3(1.5f, 0.5f, 1f) },
        { new Vector3(0.5f, 0.25f, 0f), new Vector3(0f, 0f, -75f), new Vector3(-2f, 1f, 1f) },  // flipped by its scale
    };

    [Theory]
    [MemberData(nameof(Trees))]
    public void OneWalkUpTheParentsGivesWhatTheTransformSays(Vector3 position, Vector3 turn, Vector3 scale)
    {
        SceneObject? leaf = null;
        _ = new EngineFixture((scene, _) =>
        {
            var root = scene.CreateObject("creature");
            root.Transform.LocalPosition = position;
            root.Transform.LocalEulerAngles = turn;
            root.Transform.LocalScale = scale;
            var label = scene.CreateObject("label", root);
            label.Transform.LocalPosition = new Vector3(0.3f, 1.2f, 0f);
            label.Transform.LocalScale = new Vector3(0.8f, 1.25f, 1f);
            // This sets the world rotation, so the label stands upright however its root is
            // turned. It has to follow the root's turn, since the local rotation that cancels it
            // depends on the parent.
            label.Transform.SetRotation(Vector3.Zero);
            leaf = scene.CreateObject("mark", label);
            leaf.Transform.LocalPosition = new Vector3(-0.4f, 0.1f, 0f);
            leaf.Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        });

        // Going from mark to label to creature tests chains of two, one and no parents, so a
        // disagreement can be traced to its level.
        for (var node = leaf; node is not null; node = node.Parent)
        {
            var transform = node.Transform;
            var pose = WorldPose.Of(transform);
            AssertClose(transform.Position, pose.Position);
            AssertClose(transform.LossyScale, pose.Scale);
            Assert.Equal(transform.IsMirrored, pose.IsMirrored);
            Assert.Equal(transform.ViewAngleDegrees, pose.ViewAngleDegrees, 0.01f);
        }
    }

    /// <summary>
    /// Both sides multiply floats in possibly different orders, so they are compared by distance,
    /// not for equality.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, found {actual}");
}
