/*
 * Checks the conversion between Euler angles and quaternions, and how transforms combine position,
 * rotation and scale through a parent. The angle tests call EulerAngles directly with plain
 * numbers. The pose tests start an empty scene, since a GameObject needs a host, and compare
 * vectors within a small distance because rotation leaves rounding errors.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Engine.Runtime;

public class TransformTests
{
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, 170f, 5f)]
    [InlineData(80f, 359f, 270f)]
    [InlineData(0f, 0f, 350f)]
    public void EulerAngles_RoundTrip_InZeroTo360(float x, float y, float z)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(x, y, z)));
        var again = EulerAngles.ToQuaternion(back);
        var original = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared; it is close to 1 when the rotations match.
        Assert.True(MathF.Abs(Quaternion.Dot(again, original)) > 0.9999f, $"{back}");
        // Angles come back wrapped, so an input of -45 has to return as about 315.
        Assert.InRange(EulerAngles.Wrap360(x), back.X - 0.01f, back.X + 0.01f);
    }

    /// <summary>
    /// Whole turns are removed first: -370 reads as -10, just as 350 does. The boundary 180 stays
    /// positive.
    /// </summary>
    [Theory]
    [InlineData(350f, -10f)]
    [InlineData(10f, 10f)]
    [InlineData(-370f, -10f)]
    [InlineData(180f, 180f)]
    public void SignedAngle_ReadsWrappedAnglesAroundZero(float input, float expected) =>
        Assert.Equal(expected, EulerAngles.Signed(input), 3);

    [Fact]
    public void PositiveYaw_TurnsForwardTowardsPlusX()
    {
        using var host = TestHosts.Started(TestHosts.Empty("s"));
        var obj = new GameObject(host);
        obj.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Assert.True(Vector3.Distance(Vector3.UnitX, obj.Transform.Forward) < 1e-5f);
    }

    [Fact]
    public void WorldPose_ComposesParents_AndSetParentKeepsWorldPose()
    {
        using var host = TestHosts.Started(TestHosts.Empty("s"));
        var parent = new GameObject(host, "p");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject(host, "c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The child's offset (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw to (2, 0, 0),
        // then moved by the parent's 5 to give x = 7.
        Assert.True(Vector3.Distance(new Vector3(7, 0, 0), child.Transform.Position) < 1e-4f);
        Assert.Equal(new Vector3(2, 2, 2), child.Transform.LossyScale);

        var world = child.Transform.Position;
        // With no parent left, the local values must take over what the parent supplied, so the
        // local scale becomes 2 while the position stays put.
        child.Transform.SetParent(null);
        Assert.True(Vector3.Distance(world, child.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(2, 2, 2), child.Transform.LocalScale) < 1e-4f);

        var matrixPoint = Vector3.Transform(new Vector3(0, 0, 1), parent.Transform.LocalToWorldMatrix);
        // TransformPoint and the matrix are two routes to the same world point and must agree.
        Assert.True(Vector3.Distance(parent.Transform.TransformPoint(new Vector3(0, 0, 1)), matrixPoint) < 1e-4f);
    }
}
