/*
 * Checks the geometry of transforms: parent and child poses, Euler angle conversion and LookAt.
 * Scenes are built only to give the objects a place to live, and no frame is run, so a pose has to
 * be right as soon as it is read. Results are compared by distance, because rotations leave small
 * rounding errors.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Testing.Scenes;

namespace Parkline.Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void ChildWorldPose_FollowsItsParent_AndSetParentKeepsWorldPose()
    {
        GameObject? parent = null;
        GameObject? child = null;
        _ = new TestScene(_ =>
        {
            parent = new GameObject("parent");
            child = new GameObject("child", parent.Transform);
        });
        child!.Transform.LocalPosition = new Vector3(0, 0, -2);

        parent!.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.Rotation = Rotations.Yaw(90);

        // A yaw of 90 turns the local offset (0, 0, -2) into (-2, 0, 0), and the parent's 5 on X
        // makes that 3.
        AssertClose(new Vector3(3, 0, 0), child.Transform.Position);
        child.Transform.SetParent(null);
        AssertClose(new Vector3(3, 0, 0), child.Transform.Position);
        // Forward is -Z when unrotated, so the inherited yaw points it along -X even after the
        // parent is gone.
        AssertClose(new Vector3(-1, 0, 0), child.Transform.Forward);
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 0)]
    [InlineData(10, 200, 20)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        // The angles must come back as the same triple, not just the same rotation: a yaw of 200
        // may not return as -160.
        var back = Rotations.ToEuler(Rotations.Euler(x, y, z));

        AssertClose(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget()
    {
        GameObject? obj = null;
        _ = new TestScene(_ => obj = new GameObject("eye"));
        obj!.Transform.Position = new Vector3(0, 10, 10);

        obj.Transform.LookAt(Vector3.Zero);

        AssertClose(Vector3.Normalize(new Vector3(0, -10, -10)), obj.Transform.Forward);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
