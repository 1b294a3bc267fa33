/*
 * Drives the delete tool through a simulated editor and checks three things that happen at
 * different moments: the history command made at the tap, the element's fall and removal, and the
 * bullet's flight. Each test builds its own TouchScene, enters delete mode by its button, taps,
 * then steps frames until the static list of flying bullets is empty. Tests that count commands
 * compare with a count taken after the mode was entered. Each one ends by checking that the scene
 * logged no new errors.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Physics;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI.Bullets;

namespace Plinthos.Tests.TouchModes;

public sealed class DeleteTapTests
{
    /// <summary>
    /// The child hangs on the tapped cube through its ParentId, and one history entry has to cover
    /// both: the count rises by one, and a single undo brings both back.
    /// </summary>
    [Fact]
    public void DeleteTapRemovesTheElementWithItsChildrenAndOneUndoBringsThemBack()
    {
        using var s = new TouchScene();
        var parent = s.Cubes[1];
        var child = Selection.SelectionScene.AddCube(parent.Position.RealCenterWorldPosition + new Vector3(0f, 0.6f, 0f));
        child.ParentId = parent.id;
        s.App.Step();
        var untouched = s.Cubes[0];
        s.Enter("DeleteModeButtonR");
        Assert.True(ToolModeTester.IsInDeleteMode());
        // Counted after entering the mode, so the difference shows just what the tap added.
        int commands = TouchScene.History.Commands.Count;

        s.Tap(parent);

        // The element falls for a moment before it is taken out.
        Assert.True(parent.isGettingRemoved);
        Assert.False(untouched.isGettingRemoved);
        Assert.Equal(commands + 1, TouchScene.History.Commands.Count);
        Assert.Equal(ActionCommandType.Delete, TouchScene.History.Commands[^1].CommandType);
        // The bullet is on its way to the element, and comes back to the pool when it lands.
        var bullet = Assert.Single(TouchScene.Flying);
        Assert.Equal(BulletType.Delete, bullet.BulletType);
        Assert.Same(parent, bullet.Target);
        Assert.StartsWith("DeleteBullet_", bullet.instantiatedBall.Name);
        Assert.Equal(Constants.BulletsLayerId, bullet.instantiatedBall.Layer);
        // StepUntilLanded gives up after 30 frames without failing, so the empty list is asserted
        // separately.
        s.StepUntilLanded();
        Assert.Empty(TouchScene.Flying);
        // A bullet that has let go of its ball gives null here, which counts as inactive just like
        // a ball that is switched off.
        Assert.False(bullet.instantiatedBall?.ActiveSelf ?? false);
        s.App.StepSeconds(1f);
        Assert.True(parent.isRemoved);
        Assert.True(child.isRemoved);
        Assert.False(untouched.isRemoved);

        s.Undo();

        Assert.False(parent.isRemoved);
        Assert.False(child.isRemoved);
        Assert.True(parent.PivotObject.ActiveSelf);
        Assert.True(child.MeshObject.ActiveInHierarchy);
        Assert.Empty(s.NewErrors);
    }

    [Fact]
    public void DeleteTapOnTheSkyThrowsTheBulletFortyUnitsAheadAndDeletesNothing()
    {
        using var s = new TouchScene();
        s.Enter("DeleteModeButtonR");
        int commands = TouchScene.History.Commands.Count;

        s.Tap(TouchScene.EmptySky);

        Assert.All(s.Cubes, c => Assert.False(c.isRemoved));
        Assert.Equal(commands, TouchScene.History.Commands.Count);
        var bullet = Assert.Single(TouchScene.Flying);
        Assert.Null(bullet.Target);
        // The ray starts on the camera's near plane, a hair in front of the camera.
        Assert.InRange(Vector3.Distance(TouchScene.CameraPosition, bullet.TargetPosition), 40f, 40.2f);
        Assert.Equal(ShooterManager.PointInFrontOfTheCamera(TouchScene.EmptySky), bullet.TargetPosition);
        s.StepUntilLanded();
        Assert.Empty(TouchScene.Flying);
        Assert.Empty(s.NewErrors);
    }

    [Fact]
    public void EnteringDeleteModeDeselectsAndTheBulletKnocksTheElementWhichUndoPutsBackFixed()
    {
        using var s = new TouchScene();
        // A selection has to exist before the mode is entered, or finding it empty afterwards
        // would prove nothing.
        SelectedElements.Instance.SelectElements(new List<int> { s.Cubes[0].id }, true, false, "test");
        var target = s.Cubes[2];
        var body = target.PivotObject.GetComponent<Rigidbody>();
        // The body must start fixed; otherwise the later switch to moving, and back after the
        // undo, could not be seen.
        Assert.True(body.IsKinematic);

        s.Enter("DeleteModeButtonR");
        Assert.Empty(Selection.SelectionScene.Selected);

        s.Tap(target);
        // The deleted element starts falling a tenth of a second later, before the bullet lands.
        s.App.StepSeconds(0.1f);
        Assert.False(body.IsKinematic);
        s.StepUntilLanded();
        Assert.False(body.IsKinematic);

        s.Undo();
        Assert.True(body.IsKinematic);
        Assert.Empty(s.NewErrors);
    }

    [Fact]
    public void ABulletReachingAnElementWithoutRigidBodyIsOnlyReturnedToThePool()
    {
        using var s = new TouchScene(1);
        var child = Selection.SelectionScene.AddCube(new Vector3(1f, 0.25f, 0f));
        child.ParentId = s.Cubes[0].id;
        var own = child.PivotObject.GetComponent<Rigidbody>();
        // Destroyed at once, not at the end of a frame, and skipped if the child has no body of
        // its own; either way the bullet meets an element without one.
        if (own != null) Plinthos.Engine.Scene.Component.DestroyImmediate(own);
        s.App.Step();
        s.Enter("DeleteModeButtonR");
        int pooled = Plinthos.Parameters.Shapes.GOPooler.Instance.CountInStack(Plinthos.Core.PrefabType.PyraCube_1_5);

        s.Tap(child);
        Assert.True(child.isGettingRemoved);
        Assert.False(s.Cubes[0].isGettingRemoved);
        s.StepUntilLanded();
        s.App.StepSeconds(1f);
        Assert.True(child.isRemoved);
        Assert.False(s.Cubes[0].isRemoved);

        // An exact count: the stack must end one object larger than before the tap, so a missing
        // return and a double one both fail.
        Assert.Equal(pooled + 1, Plinthos.Parameters.Shapes.GOPooler.Instance.CountInStack(Plinthos.Core.PrefabType.PyraCube_1_5));
        Assert.Empty(s.NewErrors);
    }

    [Fact]
    public void TappingTwoElementsInARowMakesTwoFlightsAndTwoUndoSteps()
    {
        using var s = new TouchScene();
        s.Enter("DeleteModeButtonR");
        int commands = TouchScene.History.Commands.Count;

        s.Tap(s.Cubes[0]);
        s.Tap(s.Cubes[2]);

        Assert.Equal(2, TouchScene.Flying.Count);
        // The second tap comes while the first bullet still flies, so each flight needs a ball
        // object of its own.
        Assert.NotEqual(TouchScene.Flying[0].instantiatedBall, TouchScene.Flying[1].instantiatedBall);
        s.StepUntilLanded();
        Assert.Equal(commands + 2, TouchScene.History.Commands.Count);
        // Undo runs backwards through the history: the first call restores the cube tapped last,
        // while the one tapped first stays removed until the second call.
        s.Undo();
        Assert.False(s.Cubes[2].isRemoved);
        Assert.True(s.Cubes[0].isRemoved);
        s.Undo();
        Assert.False(s.Cubes[0].isRemoved);
        Assert.Empty(s.NewErrors);
    }
}
