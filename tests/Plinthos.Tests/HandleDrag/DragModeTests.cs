using System.Numerics;
using Plinthos.Commands.Setters;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Tests.HandleDrag;

/// <summary>What every handle drag shares: the mode it runs in, its helper line, its axis without a selection, and its end.</summary>
[Collection("App")]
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

        s.Drag(DragScene.HandlePoint(handle), new Vector2(10f, 10f), steps: 2, release: false);

        Assert.Equal(mode, ToolModesManager.Instance.CurrentToolMode.ToolModeType);
        Assert.True(drawer.ShowDragButtonLine);
        Assert.Equal(new Vector2(lineWidth, lineHeight), new Vector2(drawer.DragHelperRect.Width, drawer.DragHelperRect.Height));
        // The line runs through the handles, both ways along the drag (interface pixels from the top-left).
        var start = DragScene.HandlePoint(handle);
        var r = drawer.DragHelperRect;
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
        AimingObjectManager.Instance.ResetAimingDepth();
        s.App.Step();
        var sizeBefore = ParametersValuesManager.Instance.GetStandardSizeValue();
        var cubeBefore = s.Cube.StandardWorldScale;
        int history = DragScene.HistoryCount;
        ToolModeSelector.Instance.SetToolType(ToolModeType.ResizeXYZ, false, false, false, false);
        var executor = (ResizeElementsExecutor)DragableButtonExecutor.CurrentDragableButtonExecutor;

        s.Drag(new Vector2(640f, 300f), new Vector2(0f, 120f), release: false);

        Assert.Equal(0f, executor.Vector1.X);
        Assert.Equal(0.14f, executor.Vector1.Y, 5);
        Assert.Equal(1.5f, executor.DepthAtStart);
        var sizeAfter = ParametersValuesManager.Instance.GetStandardSizeValue();
        Assert.True(sizeAfter.X > sizeBefore.X && sizeAfter.Y > sizeBefore.Y && sizeAfter.Z > sizeBefore.Z, sizeBefore + " -> " + sizeAfter);
        Assert.Equal(cubeBefore, s.Cube.StandardWorldScale);
        Assert.Equal(history, DragScene.HistoryCount);
        s.App.Release(2);
    }

    [Fact]
    public void In_local_translation_the_X_arrow_moves_along_the_element_own_axis()
    {
        using var s = new DragScene();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6f);
        s.Cube.AngleUpdater.UpdateAngleFromWorldAngle(turn, true);
        MoveElementsReferentielManager.Instance.SwitchTranslateElementReferentiel();
        Assert.True(MoveElementsReferentielManager.Instance.IsLocalTranslate);
        Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
        s.App.Step();
        var start = s.Cube.Position.RealCenterWorldPosition;

        s.Drag(DragScene.HandlePoint("MoveOnXButton"), new Vector2(-80f, 0f));

        var moved = s.Cube.Position.RealCenterWorldPosition - start;
        Assert.True(moved.Length() > 1e-2f, "the cube did not move");
        var ownAxis = Vector3.Transform(Vector3.UnitX, turn);
        Assert.True(Vector3.Cross(Vector3.Normalize(moved), ownAxis).Length() < 2e-2f, "moved " + moved + " off the element's axis " + ownAxis);
        Assert.Equal(start.Y, s.Cube.Position.RealCenterWorldPosition.Y, 4);
    }

    [Fact]
    public void A_press_on_a_handle_in_the_frame_an_element_was_selected_or_with_nothing_selected_is_no_handle_press()
    {
        using var s = new DragScene();
        var point = DragScene.HandlePoint("MoveOnYButton");
        s.App.Press(new Vector2(point.X, point.Y));
        Assert.True(On3DButtonDragDetector.IsOnA3DButton(point, out var action));
        Assert.Equal(DragInSelectUpdateModeActionType.MoveOnY, action);

        On3DButtonDragDetector.on3DButton = false;
        Plinthos.Frame.InGameManagerMB.SomeElementWasJustSelectedInThisFrameUpdate = true;
        On3DButtonDragDetector.SetIsOnA3DButton();
        Assert.False(On3DButtonDragDetector.on3DButton);
        Assert.Equal(DragInSelectUpdateModeActionType.NoAction, On3DButtonDragDetector.ActionType);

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
        int errors = s.App.Errors.Count;
        Assert.False(On3DButtonDragDetector.IsOnA3DButton(new Vector2(float.NaN, 3f), out var action));
        Assert.Equal(DragInSelectUpdateModeActionType.NoAction, action);
        Assert.Contains(s.App.Errors.Skip(errors), e => e.StartsWith("clickScreenPosition is Nan: "));
    }
}
