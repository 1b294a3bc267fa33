/*
 * Pins down the rotation convention of QuaternionX: angles in degrees, Y up, +Z forward,
 * left-handed, with Z applied first, then X, then Y. Results are compared as rotated vectors or as
 * the angle between two rotations, not by quaternion components, because q and -q are the same
 * rotation.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;

namespace Plinthos.Engine.Tests.Mathematics;

public class RotationConventionTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Each row holds the Euler angles, the vector to turn and the expected result, three numbers
    /// each.
    /// </summary>
    [Theory]
    // Turning right about Y brings forward onto +X (left-handed, Y up).
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    // Pitching about X by +90 points forward down.
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    // Rolling about Z by +90 brings right onto up.
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    // Half a turn about Y faces backwards.
    [InlineData(0, 180, 0, 0, 0, 1, 0, 0, -1)]
    public void EulerTurnsAxesAsTheFrameSays(float ex, float ey, float ez, float vx, float vy, float vz, float rx, float ry, float rz)
    {
        Near(new Vector3(rx, ry, rz), QuaternionX.Rotate(QuaternionX.Euler(ex, ey, ez), new Vector3(vx, vy, vz)));
    }

    [Fact]
    public void EulerAppliesZThenXThenY()
    {
        var e = QuaternionX.Euler(30, 50, 70);
        // In a product the rightmost factor acts first: 70 about Z, then 30 about X, then 50 about
        // Y.
        var composed = QuaternionX.AngleAxis(50, Vector3.UnitY) * QuaternionX.AngleAxis(30, Vector3.UnitX) * QuaternionX.AngleAxis(70, Vector3.UnitZ);
        Assert.True(QuaternionX.Angle(e, composed) < 0.01f);
    }

    [Fact]
    public void DefaultCameraAngleLooksBackAndDown()
    {
        // (12, 180, 0): facing -Z, tilted 12 degrees towards the floor.
        var f = QuaternionX.Rotate(QuaternionX.Euler(12, 180, 0), Vector3.UnitZ);
        // Pitching forward by 12 gives (0, -sin 12, cos 12), and the half turn about Y then flips
        // Z: about (0, -0.208, -0.978).
        Near(new Vector3(0, -MathF.Sin(12 * QuaternionX.Deg2Rad), -MathF.Cos(12 * QuaternionX.Deg2Rad)), f);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-90 + 5, 200, 359)]
    [InlineData(45, -45, 180)]
    [InlineData(0, 0, 0)]
    public void EulerReadsBackInZeroTo360(float x, float y, float z)
    {
        var back = QuaternionX.ToEuler(QuaternionX.Euler(x, y, z));
        // The upper bound keeps 360 itself out, so a full turn has to read as 0.
        foreach (var c in new[] { back.X, back.Y, back.Z }) Assert.InRange(c, 0f, 359.9999f);
        // Different Euler triples can describe one rotation, so the rotations are compared and not
        // the angles.
        Assert.True(QuaternionX.Angle(QuaternionX.Euler(x, y, z), QuaternionX.Euler(back)) < 0.01f);
    }

    [Fact]
    public void NegativeAngleReadsBackWrapped()
    {
        var back = QuaternionX.ToEuler(QuaternionX.Euler(-30, 0, 0));
        Assert.Equal(330f, back.X, 3);
    }

    [Fact]
    public void StraightDownPitchKeepsHeading()
    {
        // At a pitch of 90 the Y and Z turns share one axis and cannot be told apart, so only X is
        // checked by itself.
        var q = QuaternionX.Euler(90, 40, 0);
        var back = QuaternionX.ToEuler(q);
        Assert.True(QuaternionX.Angle(q, QuaternionX.Euler(back)) < 0.05f);
        Assert.Equal(90f, back.X, 2);
    }

    [Fact]
    public void LookRotationPutsForwardOnTheDirectionAndRightAsUpCrossForward()
    {
        var q = QuaternionX.LookRotation(new Vector3(1, 0, 0), Vector3.UnitY);
        Near(Vector3.UnitX, QuaternionX.Rotate(q, Vector3.UnitZ));
        Near(Vector3.UnitY, QuaternionX.Rotate(q, Vector3.UnitY));
        // Up cross forward is (0, 1, 0) × (1, 0, 0) = (0, 0, -1).
        Near(new Vector3(0, 0, -1), QuaternionX.Rotate(q, Vector3.UnitX));
    }

    [Fact]
    public void LookRotationTimesPitchPutsYOnTheNormal()
    {
        // A shape turned onto a face: y of the shape goes along the face normal.
        var normal = Vector3.Normalize(new Vector3(0.3f, 0.2f, -1f));
        // The pitch acts first and brings Y onto Z; the look rotation then carries Z onto the
        // normal.
        var q = QuaternionX.LookRotation(normal, Vector3.UnitY) * QuaternionX.Euler(90, 0, 0);
        Near(normal, QuaternionX.Rotate(q, Vector3.UnitY));
    }

    [Fact]
    public void FromToRotationHandlesOppositeDirections()
    {
        // Opposite vectors have a zero cross product and so give no axis; a half turn about some
        // perpendicular is still needed.
        Near(-Vector3.UnitX, QuaternionX.Rotate(QuaternionX.FromToRotation(Vector3.UnitX, -Vector3.UnitX), Vector3.UnitX));
        Near(Vector3.UnitY, QuaternionX.Rotate(QuaternionX.FromToRotation(Vector3.UnitZ, Vector3.UnitY), Vector3.UnitZ));
    }
}
