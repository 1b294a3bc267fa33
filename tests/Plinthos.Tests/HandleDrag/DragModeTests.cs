/*
 * Drives handle drags through DragScene and checks what surrounds the movement itself: the current
 * tool mode, the helper line, the executor in charge and the return to MouseSelection on release.
 * Two tests deselect the cube and choose the tool by hand, so the drag sizes the next creation and
 * must leave the history alone. The last two question On3DButtonDragDetector directly. Modes,
 * selection, aim and detector flags live in statics and singletons, so the order of the set-up
 * calls matters in every test.
 */
using System.Numerics;
using Plinthos.Commands.Setters;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Tests.HandleDrag;

/// <summary>What every handle drag shares: the mode it runs in, its helper line, its axis without a selection, and its end.</summary>
public class DragModeTests
{
    [Theory]
    [InlineData("MoveOnXButton", ViewType.Position, ToolModeType.MoveOnX, 700f, 6f)]
    [InlineData("MoveOnYButton", ViewType.Position, ToolModeType.MoveOnY, 6f, 700f)]
    [InlineData("RotateYButton", ViewType.Rotate, ToolModeType.RotateY, 700f, 6f)]
    [InlineData("ResizeYUpButton", ViewType.Resize, ToolModeType.ResizeTop, 6f, 700f)]
    [InlineData("MoveRotationCenterOnX", ViewType.SetRotationCenter, ToolModeType.MoveRotationCenterOnX, 700f, 6f)]
    public void A_press_on_a_handle_runs_its_drag_mode_with_the_helper_line_until_the_finger_lifts(string handle, ViewType view, ToolModeType mode,
        float lineWidth, float lineHeight)
    {
        using var s = new DragScene(view: view);
        var drawer = UIDrawerManager.Instance;
        Assert.False(drawer.ShowDragButtonLine);

        // The finger stays down because the mode and the line are dropped on release; everything
        // up to the release below is checked in mid-drag.
        s.Drag(DragScene.HandlePoint(handle), new Vector2(10f, 10f), steps: 2, release: false);

        Assert.Equal(mode, ToolModesManager.Instance.CurrentToolMode.ToolModeType);
        Assert.True(drawer.ShowDragButtonLine);
        Assert.Equal(new Vector2(lineWidth, lineHeight), new Vector2(drawer.DragHelperRect.Width, drawer.DragHelperRect.Height));
        // The line runs through the handles, both ways along the drag (interface pixels from the top-left).
        var start = DragScene.HandlePoint(handle);
        var r = drawer.DragHelperRect;
        // Compares the coordinate across the line, which is Y for a horizontal line and X for a
        // vertical one. Pointer positions count from the bottom and the rectangle from the top, so
        // Y is flipped: on a screen 720 high, a handle at 300 is at 420 in interface pixels.
        var across = lineWidth > lineHeight ? (Engine.Rendering.Screen.Height - start.Y, r.Y + r.Height / 2f) : (start.X, r.X + r.Width / 2f);
        Assert.True(MathF.Abs(across.Item1 - across.Item2) < 12f, "line " + r + ", handle at " + start);
        Assert.True(lineWidth > lineHeight ? r.X < start.X - 200f && r.X + r.Width > start.X + 200f : r.Y < Engine.Rendering.Screen.Height - start.Y - 200f && r.Y + r.Height > Engine.Rendering.Screen.Height - start.Y + 200f, "line " + r);
        Assert.Equal(handle, DragableButtonExecutor.CurrentDragableButtonExecutor.ButtonName);

        s.App.Release(2);
        Assert.Equal(ToolModeType.MouseSelection, ToolModesManager.Instance.CurrentToolMode.ToolModeType);
        Assert.False(drawer.ShowDragButtonLine);
        Assert.False(On3DButtonDragDetector.on3DButton);
    }

    [Fact]
    public void Without_a_selection_a_resize_drag_measures_along_the_vertical_and_sizes_the_next_creation_without_a_command()
    {
        using var s = new DragScene(view: ViewType.Resize);
        SelectedElements.Instance.DeselectSelectedElements(true);
        // The selection left the aim at the cube's depth; the next creation's size follows the drag in proportion to
        // the aiming depth, and this drag is measured at the start depth.
        Assert.Equal(s.Cube.GetDepthFromLocalZ(), AimingObjectManager.Instance.GetDepth(), 4);
        // Has to come after the deselection, which leaves the aim at the cube's depth. Without it
        // the drag would start from that depth and the 1.5 expected below would not hold.
        AimingObjectManager.Instance.ResetAimingDepth();
        s.App.Step();
        var sizeBefore = ParametersValuesManager.Instance.GetStandardSizeValue();
        var cubeBefore = s.Cube.StandardWorldScale;
        int history = DragScene.HistoryCount;
        // With nothing selected there is no handle to press, so the tool is set directly. This
        // also puts the matching executor in place, which is why the executor is fetched only
        // afterwards.
        ToolModeSelector.Instance.SetToolType(ToolModeType.ResizeXYZ, false, false, false, false);
        var executor = (ResizeElementsExecutor)DragableButtonExecutor.CurrentDragableButtonExecutor;

        s.Drag(new Vector2(640f, 300f), new Vector2(0f, 120f), release: false);

        // No horizontal part: only the vertical movement of the finger counts for the size.
        Assert.Equal(0f, executor.Vector1.X);
        Assert.Equal(0.14f, executor.Vector1.Y, 5);
        Assert.Equal(1.5f, executor.DepthAtStart);
        var sizeAfter = ParametersValuesManager.Instance.GetStandardSizeValue();
        Assert.True(sizeAfter.X > sizeBefore.X && sizeAfter.Y > sizeBefore.Y && sizeAfter.Z > sizeBefore.Z, sizeBefore + " -> " + sizeAfter);
        // The deselected cube keeps its scale and the history its length: the drag changes only
        // the size parameter, with nothing to undo.
        Assert.Equal(cubeBefore, s.Cube.StandardWorldScale);
        Assert.Equal(history, DragScene.HistoryCount);
        s.App.Release(2);
    }

    [Theory]
    [InlineData(ToolModeType.ResizeTop, 1, -400f)]
    [InlineData(ToolModeType.ResizeBottom, 1, -400f)]
    [InlineData(ToolModeType.ResizeRight, 0, 400f)]
    [InlineData(ToolModeType.ResizeLeft, 0, 400f)]
    public void Without_a_selection_a_one_axis_resize_stretches_the_preview_away_from_its_opposite_face(ToolModeType mode, int axis, float drag)
    {
        using var s = new DragScene(view: ViewType.Resize);
        SelectedElements.Instance.DeselectSelectedElements(true);
        AimingObjectManager.Instance.ResetAimingDepth();
        // With no rotation the preview's own axes match the world's, so half its X or Y scale is
        // the distance from its centre to a face in the world.
        AimingObjectManager.Instance.SetAngle(Quaternion.Identity);
        s.App.Step();
        var aim = AimingObjectManager.Instance.AimingObject;
        // Faces on the screen's axis: the low one is the left (or bottom) one as the user sees it.
        float toScreen = axis == 1 ? 1f : MathF.Sign(DragScene.MainCamera.Transform.Right.X);
        (float min, float max) Faces()
        {
            var t = aim.AimingPrefab.Transform;
            float c = toScreen * (axis == 1 ? t.Position.Y : t.Position.X), h = (axis == 1 ? t.LossyScale.Y : t.LossyScale.X) / 2f;
            return (c - h, c + h);
        }
        (float min, float max)? before = null;
        int history = DragScene.HistoryCount;
        // Set before the drag, so that the drag starts with this handle's executor already in
        // charge.
        ToolModeSelector.Instance.SetToolType(mode, false, false, false, false);

        // Without a selection the drag is measured along the screen's vertical, whatever the handle.
        // The preview takes the size in the parameters at the drag's first move; the faces are compared from there.
        s.Drag(new Vector2(640f, 360f), new Vector2(0f, drag), steps: 8, release: false, duringDrag: i => before ??= i >= 1 ? Faces() : null);

        // Taken before the release, while the preview still shows the dragged size.
        var after = Faces();
        // Takes a nullable so that it serves both readings. If the drag never reported a step from
        // index 1 on, there is no first reading and Value throws.
        float Min((float min, float max)? f) => f.Value.min;
        float Max((float min, float max)? f) => f.Value.max;
        bool towardsMax = mode is ToolModeType.ResizeTop or ToolModeType.ResizeRight;
        // The face on the handle's side moves out by the whole growth; the opposite one stays.
        Assert.True(Max(after) - Min(after) > Max(before) - Min(before) + 0.05f, before + " -> " + after);
        if (towardsMax)
        {
            // One face fixed while the other moves means the centre shifts by half the growth:
            // faces at (1, 2) becoming (1, 2.4) move the centre by 0.2. Growth about the centre
            // would fail here.
            Assert.Equal(Min(before), Min(after), 3);
            Assert.True(Max(after) > Max(before) + 0.05f, before + " -> " + after);
        }
        else
        {
            Assert.Equal(Max(before), Max(after), 3);
            Assert.True(Min(after) < Min(before) - 0.05f, before + " -> " + after);
        }
        Assert.Equal(history, DragScene.HistoryCount);
        s.App.Release(2);
    }

    [Fact]
    public void In_local_translation_the_X_arrow_moves_along_the_element_own_axis()
    {
        using var s = new DragScene();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6f);
        s.Cube.AngleUpdater.UpdateAngleFromWorldAngle(turn, true);
        // The call is a switch, so its result depends on the state before it; the next line makes
        // sure that it ended in local mode.
        MoveElementsReferentielManager.Instance.SwitchTranslateElementReferentiel();
        Assert.True(MoveElementsReferentielManager.Instance.IsLocalTranslate);
        // Places the handles again for the turned cube and the new mode. The handle's screen point
        // is looked up only after this, so the press lands where the arrow is now.
        Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
        s.App.Step();
        var start = s.Cube.Position.RealCenterWorldPosition;

        s.Drag(DragScene.HandlePoint("MoveOnXButton"), new Vector2(-80f, 0f));

        var moved = s.Cube.Position.RealCenterWorldPosition - start;
        // Comes before the direction check because normalising a zero movement gives NaN, which
        // would fail there with a misleading message.
        Assert.True(moved.Length() > 1e-2f, "the cube did not move");
        var ownAxis = Vector3.Transform(Vector3.UnitX, turn);
        // The cross product of two unit vectors has the sine of their angle as its length, so 2e-2
        // allows about 1.1 degrees. It accepts either direction along the axis.
        Assert.True(Vector3.Cross(Vector3.Normalize(moved), ownAxis).Length() < 2e-2f, "moved " + moved + " off the element's axis " + ownAxis);
        // The turn is about Y, so the element's own X axis stays level and the height may not
        // change.
        Assert.Equal(start.Y, s.Cube.Position.RealCenterWorldPosition.Y, 4);
    }

    [Fact]
    public void A_press_on_a_handle_in_the_frame_an_element_was_selected_or_with_nothing_selected_is_no_handle_press()
    {
        using var s = new DragScene();
        var point = DragScene.HandlePoint("MoveOnYButton");
        s.App.Press(new Vector2(point.X, point.Y));
        // Shows that the point does hit the handle. The refusals below therefore come from the
        // frame flag and the empty selection, not from a miss.
        Assert.True(On3DButtonDragDetector.IsOnA3DButton(point, out var action));
        Assert.Equal(DragInSelectUpdateModeActionType.MoveOnY, action);

        // Cleared by hand because the press may already have set it.
        On3DButtonDragDetector.on3DButton = false;
        Plinthos.Frame.InGameManagerMB.SomeElementWasJustSelectedInThisFrameUpdate = true;
        On3DButtonDragDetector.SetIsOnA3DButton();
        Assert.False(On3DButtonDragDetector.on3DButton);
        Assert.Equal(DragInSelectUpdateModeActionType.NoAction, On3DButtonDragDetector.ActionType);

        // Switched off again so that the empty selection alone is the reason for the second
        // refusal.
        Plinthos.Frame.InGameManagerMB.SomeElementWasJustSelectedInThisFrameUpdate = false;
        SelectedElements.Instance.DeselectSelectedElements(true);
        On3DButtonDragDetector.SetIsOnA3DButton();
        Assert.False(On3DButtonDragDetector.on3DButton);
        s.App.Release();
    }

    [Fact]
    public void A_NaN_press_position_is_logged_and_is_no_handle_press()
    {
        using var s = new DragScene();
        // Remembers how many errors there were, so that the last check looks only at those logged
        // by the call under test.
        int errors = s.App.Errors.Count;
        // One NaN component is enough, here X with an ordinary Y; the call must return false and
        // NoAction instead of throwing.
        Assert.False(On3DButtonDragDetector.IsOnA3DButton(new Vector2(float.NaN, 3f), out var action));
        Assert.Equal(DragInSelectUpdateModeActionType.NoAction, action);
        Assert.Contains(s.App.Errors.Skip(errors), e => e.StartsWith("clickScreenPosition is Nan: "));
    }
}
