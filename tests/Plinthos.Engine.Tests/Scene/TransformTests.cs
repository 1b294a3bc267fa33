/*
 * Checks how a Transform derives its world pose from its chain of parents and how the calls that
 * move, turn and reparent it change that pose. Each test builds a small hierarchy and compares the
 * result with vectors worked out by hand, mostly through Near. The expected values rest on fixed
 * conventions: +Z is forward, +Y is up, a positive yaw turns +Z towards +X and a positive pitch
 * turns it towards -Y.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tests.Scene;

public class TransformTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the fixture is built before a test's objects
    /// and disposed after it.
    /// </summary>
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The tolerance is an absolute distance. A NaN component also fails, since NaN &lt; tol is
    /// false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildWorldPoseFollowsParentRotationAndScale()
    {
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.Rotation = QuaternionX.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Scale applies first, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2), the
        // yaw turns it to (2, 0, 0), and adding (1, 2, 3) gives (3, 2, 3).
        Near(new Vector3(3, 2, 3), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseUnlessAskedNotTo()
    {
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(5, 0, 0);
        a.Transform.Rotation = QuaternionX.Euler(0, 45, 0);
        a.Transform.LocalScale = new Vector3(2, 1, 1);
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(1, 1, 1);
        b.Transform.Rotation = QuaternionX.Euler(10, 20, 30);

        // The new parent is moved, turned and stretched, so the local pose must be recomputed for
        // the world pose to stay.
        b.Transform.SetParent(a.Transform, true);
        Near(new Vector3(1, 1, 1), b.Transform.Position);
        Assert.True(QuaternionX.Angle(QuaternionX.Euler(10, 20, 30), b.Transform.Rotation) < 0.01f);

        var c = new GameObject("c");
        c.Transform.LocalPosition = new Vector3(0, 0, 1);
        c.Transform.SetParent(a.Transform, false);
        // With false the local numbers stay and the world pose jumps instead, here to about (5.71,
        // 0, 0.71).
        Near(new Vector3(0, 0, 1), c.Transform.LocalPosition);
        Assert.Equal(a.Transform, c.Transform.Parent);
        Assert.Equal(2, a.Transform.ChildCount);
    }

    [Fact]
    public void ReparentingUnderOwnDescendantIsRefused()
    {
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        // Accepting this would close a loop, a under b under a, with no root left to start a world
        // pose from.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void LookAtTurnsForwardOntoTheTarget()
    {
        var cam = new GameObject("cam");
        cam.Transform.Position = new Vector3(0, 5, -10);
        cam.Transform.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -5, 10)), cam.Transform.Forward);
        // Forward alone leaves the roll open; an upward Up and a level Right settle it.
        Assert.True(cam.Transform.Up.Y > 0);
        Assert.True(MathF.Abs(cam.Transform.Right.Y) < 1e-4f);
    }

    [Fact]
    public void RotateInSelfAndWorldSpaceDiffer()
    {
        var a = new GameObject("a");
        a.Transform.Rotation = QuaternionX.Euler(0, 90, 0);
        a.Transform.Rotate(new Vector3(90, 0, 0), Space.Self);
        // The pitch acts before the existing yaw, so forward goes from +Z to -Y, and the yaw about
        // Y leaves it there.
        Near(new Vector3(0, -1, 0), a.Transform.Forward);

        var b = new GameObject("b");
        b.Transform.Rotation = QuaternionX.Euler(0, 90, 0);
        b.Transform.Rotate(new Vector3(90, 0, 0), Space.World);
        // About world X: the forward (+X) lies on the axis and stays.
        Near(Vector3.UnitX, b.Transform.Forward);
    }

    [Fact]
    public void TranslateSelfUsesOwnAxesAndRotateAroundOrbits()
    {
        var a = new GameObject("a");
        a.Transform.Rotation = QuaternionX.Euler(0, 90, 0);
        a.Transform.Translate(new Vector3(0, 0, 2), Space.Self);
        Near(new Vector3(2, 0, 0), a.Transform.Position);

        a.Transform.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        // The orbit carries the position from +X to -Z and turns the object by the same 90
        // degrees.
        Near(new Vector3(0, 0, -2), a.Transform.Position);
        Near(new Vector3(0, 0, -1), a.Transform.Forward);
    }

    [Fact]
    public void MovingAParentMovesDeepDescendants()
    {
        var root = new GameObject("r");
        var t = root.Transform;
        for (int i = 0; i < 5; i++)
        {
            var g = new GameObject("n" + i, t);
            g.Transform.LocalPosition = Vector3.UnitX;
            t = g.Transform;
        }
        // Reading the deepest position before the root moves means a world pose kept from this
        // read would show up as stale below.
        Near(new Vector3(5, 0, 0), t.Position);
        root.Transform.Position = new Vector3(0, 10, 0);
        Near(new Vector3(5, 10, 0), t.Position);
        root.Transform.Rotation = QuaternionX.Euler(0, 0, 90);
        // The chain along +X now points along +Y, so its five units add to the root's height of
        // 10.
        Near(new Vector3(0, 15, 0), t.Position);
    }

    [Fact]
    public void SiblingOrderAndFindByName()
    {
        var p = new GameObject("p");
        var a = new GameObject("a", p.Transform);
        var b = new GameObject("b", p.Transform);
        var c = new GameObject("c", p.Transform);
        a.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "b", "c", "a" }, p.Transform.Children.Select(x => x.Name));
        Assert.Same(c.Transform, p.Transform.Find("c"));
        Assert.Null(p.Transform.Find("zz"));
    }
}
