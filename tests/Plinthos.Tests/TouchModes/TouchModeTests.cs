/*
 * Checks how the touch tools wire themselves up when a mode is entered, and what a press then
 * does. The current parameter and the targeted elements decide which executors sit in the current
 * mode's handlers, so tests set the parameter first, enter the mode, and then either inspect those
 * handlers or press on the scene. Further tests cover the delete mode's button list during the
 * shooter game, the rule for switching to paint mode, the magic stick, and the reopening of the
 * colour picker.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.Tools.Touch;
using Plinthos.UI;

namespace Plinthos.Tests.TouchModes;

public sealed class TouchModeTests
{
    // The update modes have no button of their own, so the info line cannot caption them; nothing in the
    // editor enters them, and that complaint is the info line's, not the touch's.
    private static List<string> TouchErrors(TouchScene s) => s.NewErrors.Where(e => !e.Contains("GetModeTitleText no Buttons")).ToList();

    private static void Press(TouchScene s, Vector2 point)
    {
        s.App.Press(point);
    }

    private static void Release(TouchScene s)
    {
        s.App.Release();
    }

    /// <summary>
    /// The button stays down from the first cube to the last. Five frames on one cube must still
    /// give a single command, so holding the press does not apply the value again each frame.
    /// </summary>
    [Fact]
    public void PressingTouchedElementsGivesEachTheSizeValueOnce()
    {
        using var s = new TouchScene();
        // Differs from the cubes' starting size of 0.3 on each axis, so an applied value cannot be
        // confused with an untouched one.
        var size = new Vector3(0.45f, 0.2f, 0.35f);
        ParametersValuesManager.Instance.SaveStandardSizeInParams(size);
        s.App.ChooseParameter(ParameterType.Size);
        s.Enter(ToolModeType.UpdateOnTouch);
        Assert.Equal(TargetedElementsTypeEnum.TouchedElements, TargetedElementsManager.Instance.CurrentTargetedElementsTypeType);
        var handlers = ToolModesManager.Instance.CurrentToolModeHandlers;
        Assert.IsType<OnTouchExecutor>(handlers.TouchModeHandler.V3Executor);
        int commands = TouchScene.History.Commands.Count;

        Press(s, Selection.SelectionScene.OnScreen(s.Cubes[0]));
        s.App.Step(5);
        Assert.Equal(size, s.Cubes[0].StandardWorldScale);
        Assert.Equal(commands + 1, TouchScene.History.Commands.Count);
        Assert.Equal(ActionCommandType.Param, TouchScene.History.Commands[^1].CommandType);

        // The pointer jumps straight to the third cube with the button still down; the second is
        // not touched and keeps its size.
        s.App.Script.MoveMouse(Selection.SelectionScene.OnScreen(s.Cubes[2]).X, Selection.SelectionScene.OnScreen(s.Cubes[2]).Y);
        s.App.Step(5);
        Release(s);

        Assert.Equal(size, s.Cubes[2].StandardWorldScale);
        Assert.Equal(new Vector3(0.3f), s.Cubes[1].StandardWorldScale);
        // One command per touched element, two for the whole press, so each could be undone by
        // itself.
        Assert.Equal(commands + 2, TouchScene.History.Commands.Count);
        Assert.Empty(TouchErrors(s));
    }

    /// <summary>
    /// The second column names the executor expected in the press or drag slot; an empty string
    /// means that both slots stay null. The third says whether a short click releases the
    /// parameter.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.Position, "drag", false)]
    [InlineData(ParameterType.ParentElement, "parent", false)]
    [InlineData(ParameterType.Color, "", true)]
    [InlineData(ParameterType.KinematicGravity, "exit", true)]
    [InlineData(ParameterType.Size, "exit", true)]
    public void TheCurrentParameterChoosesWhatTheUpdateModePlugs(ParameterType parameter, string plugged, bool releasesOnShortClick)
    {
        using var s = new TouchScene();
        // Has to be set before the mode is entered, because the handlers read below are the ones
        // plugged for this parameter.
        ParametersManager.Instance.CurrentParameterType = parameter;
        s.Enter(ToolModeType.UpdateCurrentParameter);
        Assert.Equal(TargetedElementsTypeEnum.CurrentParameter, TargetedElementsManager.Instance.CurrentTargetedElementsTypeType);
        var handlers = ToolModesManager.Instance.CurrentToolModeHandlers;
        var press = handlers.TouchModeHandler.V3Executor;
        var drag = handlers.DragSetter.XY2AmountsExecutor;
        // Press and drag are separate slots: a position is dragged, so its press slot must be
        // null, while the parent and exit cases fill the press slot.
        switch (plugged)
        {
            case "drag":
                Assert.IsType<Plinthos.Tools.Handles.OnDragShiftXYPositionExecutor>(drag);
                Assert.Null(press);
                break;
            case "parent":
                Assert.IsType<Plinthos.Tools.Parenting.ParentElementSetterExecutor>(press);
                break;
            case "exit":
                Assert.IsType<ExitModeExecutor>(press);
                break;
            default:
                Assert.Null(press);
                Assert.Null(drag);
                break;
        }
        bool parameterUsesNavigation = ParametersManager.Instance.CurrentParameter.UseNavigation;
        // Holds in both directions: a parameter that uses navigation must fill at least one of the
        // two slots, and one that does not must leave both null.
        Assert.Equal(parameterUsesNavigation, handlers.DragSetter.XYExecutor != null || handlers.DragSetter.XExecutor != null);
        // The type test gives false for null as well, so the rows expecting false accept an empty
        // slot or another executor.
        Assert.Equal(releasesOnShortClick, handlers.ShortClickExecutor is ParameterReleaseOnShortClickExecutor);
    }

    /// <summary>
    /// The same press that resizes a cube under the size parameter must here leave size, colour,
    /// kinematic type and history as they were.
    /// </summary>
    [Fact]
    public void WithTheKinematicsParameterCurrentPressingAnElementDoesNothing()
    {
        using var s = new TouchScene();
        s.App.ChooseParameter(ParameterType.KinematicGravity);
        s.Enter(ToolModeType.UpdateOnTouch);
        int commands = TouchScene.History.Commands.Count;
        // ToList takes the values before the press; without it the query would run later and
        // compare the new state with itself.
        var before = s.Cubes.Select(c => (c.StandardWorldScale, c.Color, c.KinematicType)).ToList();

        Press(s, Selection.SelectionScene.OnScreen(s.Cubes[1]));
        s.App.Step(5);
        Release(s);

        Assert.Equal(commands, TouchScene.History.Commands.Count);
        Assert.Equal(before, s.Cubes.Select(c => (c.StandardWorldScale, c.Color, c.KinematicType)).ToList());
        Assert.Empty(TouchErrors(s));
    }

    /// <summary>
    /// With touched elements as the target, values are applied by the press, so none of the four
    /// drag slots may be filled.
    /// </summary>
    [Fact]
    public void WithTouchedElementsTargetedTheDragStaysEmpty()
    {
        using var s = new TouchScene();
        s.App.ChooseParameter(ParameterType.Size);
        s.Enter(ToolModeType.UpdateOnTouch);
        var handlers = ToolModesManager.Instance.CurrentToolModeHandlers;
        Assert.Null(handlers.DragSetter.XExecutor);
        Assert.Null(handlers.DragSetter.YExecutor);
        Assert.Null(handlers.DragSetter.XYExecutor);
        Assert.Null(handlers.DragSetter.XY2AmountsExecutor);
    }

    /// <summary>
    /// Asks one mode object three times while the app's state moves from editing to tutorial to
    /// game, so the list has to be worked out anew on each call. No cubes are needed.
    /// </summary>
    [Fact]
    public void InDeleteModeDuringTheShooterGameOnlyTheShooterFieldsAreListed()
    {
        using var s = new TouchScene(0);
        var mode = (DeleteMode)ToolModesManager.Instance.GetToolMode(ToolModeType.Delete);
        Assert.Equal(ButtonsLists.ModesWithPanelAndNavigation, mode.GetSpecificButtons());
        s.App.FlagShooterTutorialPlaying();
        Assert.Contains("TutoInfoTextBg", mode.GetSpecificButtons());
        s.App.FlagShooterGameOn();
        // The whole list is compared, in order, so an extra button or a changed order fails too.
        Assert.Equal(new[] { "ResetCameraButton", "TopLeftPauseButton", "ScoreText", "ScoreContainer", "MoveUpButton", "MoveDownButton" },
            mode.GetSpecificButtons());
    }

    /// <summary>
    /// Mouse selection appears twice: with nothing selected the colour button may lead to paint
    /// mode, with a selected element it may not. Paint itself gives false, as that mode is already
    /// on.
    /// </summary>
    [Theory]
    [InlineData(ToolModeType.Delete, false, true)]
    [InlineData(ToolModeType.Navigation, false, true)]
    [InlineData(ToolModeType.MouseSelection, false, true)]
    [InlineData(ToolModeType.MouseSelection, true, false)]
    [InlineData(ToolModeType.Paint, false, false)]
    [InlineData(ToolModeType.CreateElements, false, false)]
    public void TheColourButtonEntersPaintModeFromTheRightModes(ToolModeType from, bool withSelection, bool expected)
    {
        using var s = new TouchScene(1);
        s.Enter(from);
        // Selected after the mode is entered, so that entering it cannot clear the selection under
        // test.
        if (withSelection) SelectedElements.Instance.SelectElements(new List<int> { s.Cubes[0].id }, true, false, "test");
        Assert.Equal(expected, PaintMode.ShouldSetPaintMode());
    }

    /// <summary>
    /// A tap that hits no element must not leave an empty step in the history either.
    /// </summary>
    [Fact]
    public void AMagicStickTapOnEmptySpaceChangesNothing()
    {
        using var s = new TouchScene();
        s.Enter(ToolModeType.AnimMagicStick);
        int commands = TouchScene.History.Commands.Count;
        s.Tap(TouchScene.EmptySky);
        Assert.Equal(commands, TouchScene.History.Commands.Count);
        Assert.All(s.Cubes, c => Assert.False(c.isRemoved));
        Assert.Empty(s.NewErrors);
    }

    [Fact]
    public void EnteringPaintModeRightAfterTheColourPickerClosedReopensIt()
    {
        using var s = new TouchScene(1);
        ColorPickerOpenerCloser.Instance.OpenObjectsColorPickeUI();
        // Makes sure that the picker was open before the mode change, which is the situation under
        // test.
        Assert.True(ColorPicker.IsOpen);

        // Leaving the select mode closes the picker; the paint mode opens it again at once.
        s.Enter(ToolModeType.Paint);

        Assert.True(ToolModeTester.IsInPaintMode());
        Assert.True(ColorPicker.IsOpen);
        Assert.Empty(s.NewErrors);
    }
}
