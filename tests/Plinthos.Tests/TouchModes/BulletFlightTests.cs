/*
 * Tests the balls thrown from the camera at a target: how many frames a flight lasts, how large
 * and what colour the ball is, and what happens at the end. A throw through ShooterManager returns
 * a Bullet, which is listed in TouchScene.Flying until it lands, runs its end action and has its
 * ball switched off. Flights advance with the app's frames, so the tests step an exact number of
 * them. The exceptions are covered as well: a lesson that stops, a NaN target, and a throw that
 * moves an element's own object.
 */
using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Frame;
using Plinthos.UI.Messages;
using Plinthos.Model;
using Plinthos.UI.Bullets;

namespace Plinthos.Tests.TouchModes;

public sealed class BulletFlightTests
{
    private static ShooterManagerMB Shooter => ShooterManager.Instance.ShooterManagerMB;

    /// <summary>
    /// The results stay between 4 and 25. Distance 8 at 1/30 second takes 12 steps, which fits 20
    /// units a second; at that speed distance 1 would need 1.5 steps and is raised to 4, while 20
    /// would need 30 and is cut to 25. A frame time of zero gives the upper bound.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 30f, 4)]
    [InlineData(200f, 1f / 30f, 25)]
    [InlineData(20f, 1f / 30f, 25)]
    [InlineData(8f, 1f / 30f, 12)]
    [InlineData(8f, 0f, 25)]
    [InlineData(0f, 1f / 30f, 4)]
    public void StepsFollowDistanceAndFrameTimeWithinTheirBounds(float distance, float frameSeconds, int steps)
    {
        // The variable is not read, but the scene has to exist because Shooter is reached through
        // the manager singleton.
        using var s = new TouchScene(0);
        Assert.Equal(steps, Shooter.GetSteps(distance, frameSeconds));
    }

    /// <summary>
    /// The frame counts equal the step counts for 1/30 second above, so one step is taken per
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(8f, 12)]
    [InlineData(200f, 25)]
    public void AFlightTakesItsStepsInFramesAndRunsItsEndActionOnTheTarget(float distance, int frames)
    {
        using var s = new TouchScene(0);
        var camera = TouchScene.CameraPosition;
        var forward = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform.Forward;
        var target = camera + forward * distance;
        int ended = 0;
        Vector3 landed = default;
        // Declared ahead of the throw because the end action captures it; the action runs frames
        // later, when the variable has been assigned.
        Bullet bullet = null;
        bullet = ShooterManager.ShootBulletForDelete(target, () => { ended++; landed = bullet.instantiatedBall?.Transform.Position ?? landed; }, null, default);
        // Kept apart from the bullet, so the ball can be checked after landing whatever the bullet
        // refers to by then.
        var ball = bullet.instantiatedBall;

        // Stops one frame short to pin the length exactly: for distance 8 nothing has ended after
        // 11 frames, and the twelfth lands it.
        s.App.Step(frames - 1);
        Assert.Equal(0, ended);
        Assert.Contains(bullet, TouchScene.Flying);
        s.App.Step();

        Assert.Equal(1, ended);
        Assert.DoesNotContain(bullet, TouchScene.Flying);
        Assert.False(ball.ActiveSelf);
        Assert.Empty(s.NewErrors);
    }

    [Fact]
    public void ALessonThatEndsDropsTheBulletsInFlightWithoutTheirEnd()
    {
        using var s = new TouchScene(0);
        s.App.StartLesson();
        var camera = TouchScene.CameraPosition;
        var forward = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform.Forward;
        int ended = 0;
        // At distance 200 the flight takes 25 frames, so it is still well under way when the
        // lesson stops two frames later.
        var bullet = ShooterManager.ShootBulletForPaint(camera + forward * 200f, () => ended++, null, default);
        var ball = bullet.instantiatedBall;
        s.App.Step(2);
        Assert.Contains(bullet, TouchScene.Flying);

        s.App.StopLesson();
        // Checked with no frame in between, so StopLesson itself must have dropped the bullet.
        Assert.DoesNotContain(bullet, TouchScene.Flying);
        Assert.False(ball.ActiveSelf);
        // More than the 23 frames the flight had left, so an end action that was still pending
        // would have run by now.
        s.App.Step(30);
        Assert.Equal(0, ended);
    }

    [Fact]
    public void ThePaintBallIsHalfTheDeleteBulletAndLargeElementsAreCapped()
    {
        using var s = new TouchScene(0);
        var small = Selection.SelectionScene.AddCube(new Vector3(0f, 0.25f, 0f));
        // Three different sides tell the axes apart. The delete bullet's height of 0.4 is 0.2
        // times 2, while its depth stays 0.2 and does not follow the 3; the paint ball measures
        // 0.2 on all sides, half the bullet's height.
        small.StandardWorldScale = new Vector3(1f, 2f, 3f);
        var huge = Selection.SelectionScene.AddCube(new Vector3(0f, 0.25f, 2f));
        huge.StandardWorldScale = new Vector3(10f, 10f, 10f);
        var five = Selection.SelectionScene.AddCube(new Vector3(0f, 0.25f, 4f));
        five.StandardWorldScale = new Vector3(5f, 5f, 5f);

        var paint = Shooter.GetBulletSize(BulletType.Paint, small, 0.5f);
        var delete = Shooter.GetBulletSize(BulletType.Delete, small, 1f);
        Assert.Equal(new Vector3(0.2f), paint);
        Assert.Equal(new Vector3(0.2f, 0.4f, 0.2f), delete);
        Assert.Equal(delete.Y / 2f, paint.Y, 5);
        // Scale 10 gives the same size as scale 5, so the cap takes hold at 5 or below.
        Assert.Equal(Shooter.GetBulletSize(BulletType.Delete, five, 1f), Shooter.GetBulletSize(BulletType.Delete, huge, 1f));
        // Without an element the size falls back to a fixed 0.1 on all sides.
        Assert.Equal(new Vector3(0.1f), Shooter.GetBulletSize(BulletType.Paint, null, 0.5f));
    }

    [Fact]
    public void ThrownBulletsStartBesideTheCameraHangUnderTheHolderAndGetTheirColours()
    {
        using var s = new TouchScene(0);
        // Saved before the throws, since the paint ball is expected to carry the current colour
        // parameter while the delete bullet is black regardless.
        Plinthos.Parameters.ParametersValuesManager.Instance.SaveColorInParams(new Plinthos.Engine.Rendering.Color(0.2f, 0.8f, 0.3f, 1f), false);
        var cameraTransform = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform;
        var target = cameraTransform.Position + cameraTransform.Forward * 10f;

        // Both callbacks are null here, and the flights must still land without logging an error.
        var delete = ShooterManager.ShootBulletForDelete(target, null, null, default);
        var paint = ShooterManager.ShootBulletForPaint(target, null, null, default);

        var holder = s.App.InGameManager.BulletsTransform;
        Assert.NotNull(holder);
        Assert.Same(holder, delete.instantiatedBall.Transform.Parent);
        Assert.Same(holder, paint.instantiatedBall.Transform.Parent);
        // The ball is moved by the flight's own steps; a rigid body would let physics move it too.
        Assert.Null(delete.instantiatedBall.GetComponent<Rigidbody>());
        // The offset of 0.4 to the right and 0.12 down is taken along the camera's own axes, so it
        // turns with the view.
        var expectedStart = cameraTransform.Position + 0.4f * cameraTransform.Right - 0.12f * cameraTransform.Up;
        Assert.True(Vector3.Distance(expectedStart, delete.StartPosition) < 1e-4f);
        Assert.Equal(Plinthos.Engine.Rendering.Color.Black, MaterialColour(delete));
        Assert.Equal(new Plinthos.Engine.Rendering.Color(0.2f, 0.8f, 0.3f, 1f), MaterialColour(paint));
        Assert.NotEqual(delete.Name, paint.Name);
        s.StepUntilLanded();
        Assert.Empty(s.NewErrors);
    }

    /// <summary>
    /// Reads the colour from the ball itself, so it has to be called while the bullet still has
    /// one.
    /// </summary>
    private static Plinthos.Engine.Rendering.Color MaterialColour(Bullet bullet) =>
        bullet.instantiatedBall.GetComponent<Plinthos.Engine.Rendering.MeshRenderer>().Material.Color;

    [Fact]
    public void ANaNTargetIsLoggedAndNothingFlies()
    {
        using var s = new TouchScene(0);
        // The single argument fills all three components with NaN. The throw returns null, so a
        // caller cannot count on getting a bullet.
        Assert.Null(ShooterManager.ShootBulletForDelete(new Vector3(float.NaN), null, null, default));
        Assert.Empty(TouchScene.Flying);
        Assert.Contains(s.NewErrors, e => e.Contains("element position is Nan"));
    }

    [Fact]
    public void AnElementThrowFliesItsOwnObjectWhichIsNeitherPooledNorListed()
    {
        using var s = new TouchScene(1);
        var pivot = s.Cubes[0].PivotObject;
        var landing = new Vector3(1f, 0.25f, 1f);
        bool ended = false;

        var bullet = ShooterManager.ShootInstantiatedElement(landing, () => ended = true, pivot);
        // The element is in flight at this point, yet the list stays empty, so code that walks
        // Flying does not see this kind of throw.
        Assert.Empty(TouchScene.Flying);
        // One frame more than the 25-step limit, so the flight is over whatever its distance.
        s.App.Step(26);

        Assert.True(ended);
        // A ball is switched off when it lands, but this object belongs to the model and must stay
        // visible.
        Assert.True(pivot.ActiveSelf);
        // Compared exactly, so the flight has to end on the landing point itself and not just
        // close to it.
        Assert.Equal(landing, pivot.Transform.Position);
        Assert.Same(pivot, bullet.instantiatedBall);
        Assert.Empty(s.NewErrors);
    }
}
