/*
 * Checks the different routes by which a setter reaches elements and the command history.
 * OnUpdateFactory serves gesture frames and either edits the current parameter through an updater
 * or changes the targeted elements. ReinitFactory applies the parameter value to the selection,
 * UpdateOnTouchFactory finds its element from a screen point, and a small subclass runs a setter
 * on the selected elements. Tool mode, target type and current parameter live in shared managers,
 * so a test sets them before it calls a factory, then looks at both the elements and the history.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Setters;
using Plinthos.Commands.Update;
using Plinthos.Engine.Mathematics;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using static Plinthos.Tests.Commands.SetterScene;

namespace Plinthos.Tests.Commands;

public class UpdateFactoriesTests
{
    private static readonly Vector3 Start = new(0.5f, 0.5f, 1f);

    /// <summary>
    /// A drag without a handle: axis and direction are undefined, so tests using it first set the
    /// axes on the size parameter.
    /// </summary>
    private static FromPreviousValueDimensionsAndAmount_SizeSetter ResizeDrag(float amount) => new(amount, false, DimensionType.Undefined, 1,
        DragDirection.Undefined);

    [Fact]
    public void Each_frame_of_a_gesture_is_stored_but_one_undo_takes_back_the_whole_gesture()
    {
        using var s = new SetterScene();
        var cube = Add(Start);
        s.Select(cube);
        StartDrag(cube);
        ParametersValuesManager.Instance.GetSizeParameter().SetDimension(DimensionType.XYZ);
        foreach (float amount in new[] { 50f, 100f, 150f, 200f })
            Assert.True(s.Run(ResizeDrag(amount), ActionCommandType.Size));
        // Every frame is a command of its own, yet a single undo below moves the index from the
        // last of the four to -1. Grouping therefore happens when undoing, not when storing.
        Assert.Equal(4, History.Commands.Count);
        Assert.All(History.Commands, c => Assert.Equal(OnUpdateFactory.WaitDuration, c.WaitDuration));

        s.Undo();
        Assert.Equal(-1, History.CommandIndex);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), cube.StandardWorldScale);
    }

    /// <summary>
    /// Only the first row edits the parameter: the target is the current parameter and no element
    /// is being dragged. A drag in progress, or a target of selected elements, turns that off.
    /// </summary>
    [Theory]
    [InlineData(TargetedElementsTypeEnum.CurrentParameter, false, true)]
    [InlineData(TargetedElementsTypeEnum.CurrentParameter, true, false)]
    [InlineData(TargetedElementsTypeEnum.SelectedElements, false, false)]
    public void Editing_the_current_parameter_changes_the_editor_value_and_never_the_history(TargetedElementsTypeEnum target, bool draggingElement,
        bool editsParameters)
    {
        using var s = new SetterScene();
        var cube = Add(Start);
        s.Select(cube);
        ToolModeSelector.Instance.SetToolType(ToolModeType.CameraRotationView, false, false, false, false);
        s.App.Step();
        StartDrag(cube);
        ParametersValuesManager.Instance.GetSizeParameter().SetDimension(DimensionType.XYZ);
        TargetedElementsManager.Instance.CurrentTargetedElementsTypeType = target;
        // This flag is static and outlives the scene, so it is set back to false at the end of the
        // test.
        OnXYDragShiftPositionOrMoveCameraExecutor.IsDraggingElement = draggingElement;

        Assert.True(editsParameters == OnUpdateFactory.IsUpdatingParameters(), "mode " + ToolModeTester.CurrentToolModeType() + " target " + TargetedElementsManager.Instance.CurrentTargetedElementsTypeType + " errors " + string.Join("|", s.NewErrors));
        var updater = new RecordingUpdater(ParameterType.Size, result: true);
        bool result = OnUpdateFactory.Instance.ExecuteAndSave(updater, ResizeDrag(200f), new Vector2(2f, -3f), ActionCommandType.Resize);

        // False is expected only when the target is the current parameter during an element drag:
        // the parameter is not edited and there are no target elements to change either.
        Assert.Equal(editsParameters || target == TargetedElementsTypeEnum.SelectedElements, result);
        if (editsParameters)
        {
            // The updater receives the amount multiplied by six: 2 becomes 12 and -3 becomes -18.
            Assert.Equal(new[] { new Vector2(12f, -18f) }, updater.Amounts);
            Assert.Equal(1, updater.AimingUpdates);
            Assert.Empty(History.Commands);
            // The cube is selected and has a drag-start pose, so an unchanged size proves that the
            // change went to the parameter alone.
            Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), cube.StandardWorldScale);
        }
        else
        {
            // Not the editor values: the targeted elements get the change (none when the target is the current parameter).
            Assert.Empty(updater.Amounts);
            bool targetsSelection = target == TargetedElementsTypeEnum.SelectedElements;
            Assert.Equal(targetsSelection ? 1 : 0, History.Commands.Count);
            Assert.Equal(targetsSelection, cube.StandardWorldScale.X > 0.5f);
        }
        OnXYDragShiftPositionOrMoveCameraExecutor.IsDraggingElement = false;
    }

    [Fact]
    public void In_the_set_parent_mode_with_nothing_selected_a_change_makes_no_command_and_gives_the_updaters_answer()
    {
        using var s = new SetterScene();
        ToolModeSelector.Instance.SetToolType(ToolModeType.SetParentElement, false, false, false, false);
        s.App.Step();
        SelectedElements.Instance.ResetSelection(true);
        Assert.True(OnUpdateFactory.IsUpdatingParameters());
        var updater = new RecordingUpdater(ParameterType.Size, result: true);
        // With no element to change and no command stored, the true result can only be the one the
        // updater was built to return.
        Assert.True(OnUpdateFactory.Instance.ExecuteAndSave(updater, new FromParameter_SizeSetter(), Vector2.Zero, ActionCommandType.SetParent));
        Assert.Empty(History.Commands);
    }

    [Fact]
    public void Resetting_the_angle_turns_the_targeted_elements_to_the_parameter_angle_in_one_step()
    {
        using var s = new SetterScene();
        var a = Add(Start, euler: new Vector3(0f, 30f, 0f));
        var b = Add(Start + Vector3.UnitX, euler: new Vector3(10f, 0f, 0f));
        s.Select(a, b);
        // Reset acts on whichever parameter is current, so this choice decides that angles are
        // applied.
        ParametersManager.Instance.CurrentParameterType = ParameterType.Angle;
        ((QuaternionParameter)ParametersValuesManager.Instance.GetParameter(ParameterType.Angle)).Value = Quaternion.Identity;

        ReinitFactory.Instance.ExecuteAndSave();

        AssertSameRotation(Quaternion.Identity, a.WorldAngle);
        AssertSameRotation(Quaternion.Identity, b.WorldAngle);
        AssertPlaced(a, Start);
        // Both elements share one command, which is why a single undo gives each its own earlier
        // angle back.
        var command = Assert.IsType<MultiElementsCommand<AngleParameters>>(History.Commands.Single());
        Assert.Equal(ActionCommandType.Angle, command.CommandType);
        s.Undo();
        AssertSameRotation(QuaternionX.Euler(0f, 30f, 0f), a.WorldAngle);
        AssertSameRotation(QuaternionX.Euler(10f, 0f, 0f), b.WorldAngle);

        ParametersManager.Instance.CurrentParameterType = ParameterType.Color;
        int count = History.Commands.Count;
        // With colour as the current parameter, reset has nothing to apply here and the number of
        // stored commands must not change.
        ReinitFactory.Instance.ExecuteAndSave();
        Assert.Equal(count, History.Commands.Count);
    }

    [Fact]
    public void Deleting_by_touch_on_empty_sky_stores_nothing_and_on_an_element_one_undoable_step()
    {
        using var s = new SetterScene();
        var cube = Add(Start);
        s.App.Step();
        // No element lies under this screen point, so the touch must leave no empty step in the
        // history.
        UpdateOnTouchFactory.Instance.DeleteExecuteAndSave(new Vector2(100f, 650f));
        Assert.Empty(History.Commands);

        // Projects the cube's centre to pixels, so the touch hits it wherever the camera stands.
        // The depth in Z is dropped because a touch has only X and Y.
        var onScreen = OnScreen(cube);
        UpdateOnTouchFactory.Instance.DeleteExecuteAndSave(new Vector2(onScreen.X, onScreen.Y));
        var command = Assert.Single(History.Commands);
        Assert.Equal(ActionCommandType.Delete, command.CommandType);
        // A deleted element falls for a moment before it is taken out.
        s.App.StepSeconds(1f);
        Assert.True(cube.isRemoved);
        s.Undo();
        Assert.False(cube.isRemoved);
        // Undo must clear the removed flag and also make the mesh visible again.
        Assert.True(cube.MeshObject.ActiveSelf);
    }

    [Fact]
    public void Applying_a_parameter_by_touch_acts_on_the_touched_element_only()
    {
        using var s = new SetterScene();
        var touched = Add(Start);
        // Placed 1.5 away so that a touch on the first cube's centre does not meet this one.
        // Nothing is selected, so the touch point alone picks the target.
        var other = Add(Start + new Vector3(1.5f, 0f, 0f));
        s.App.Step();
        ((Vector3Parameter)ParametersValuesManager.Instance.GetParameter(ParameterType.Size)).Value = new Vector3(1f, 1f, 1f);
        var onScreen = OnScreen(touched);
        UpdateOnTouchFactory.Instance.ParamExecuteAndSave(new Vector2(onScreen.X, onScreen.Y), new FromParameter_SizeSetter());
        Assert.Equal(ParametersValuesManager.Instance.GetStandardSizeValue(), touched.StandardWorldScale);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), other.StandardWorldScale);
        // The stored kind is Param even though the setter changes a size: it comes from the touch
        // route, not from the setter.
        Assert.Equal(ActionCommandType.Param, History.Commands.Single().CommandType);
    }

    /// <summary>
    /// Gives the base class a delete setter through its constructor, so its handling of the
    /// selection can be run on its own.
    /// </summary>
    private sealed class SelectedDeleteFactory : ExecuteOnSelectedElementsCommandsFactory
    {
        public SelectedDeleteFactory() : base(new DeleteParameterSetter(false, Vector2.Zero)) { }
    }

    [Fact]
    public void A_command_on_the_selection_is_stored_as_a_selection_change_with_the_long_wait()
    {
        using var s = new SetterScene();
        var a = Add(Start);
        var b = Add(Start + Vector3.UnitX);
        s.Select(a, b);
        new SelectedDeleteFactory().OnSelectedElementsExecuteAndSave();
        var command = Assert.Single(History.Commands);
        // The kind is that of a selection change although the setter deletes, and two elements
        // still make one command.
        Assert.Equal(ActionCommandType.SelectElement, command.CommandType);
        Assert.Equal(0.8f, command.WaitDuration);
        // Deleted elements are taken out only after a short fall, so the removed flags are read a
        // second later.
        s.App.StepSeconds(1f);
        Assert.True(a.isRemoved && b.isRemoved);
    }
}
