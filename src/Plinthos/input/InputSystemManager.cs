using Plinthos.Engine.Core;
using Plinthos.Tools;
using PointerInput = Plinthos.Engine.Input.Input;

namespace Plinthos.InputSystem;

/// <summary>
/// The side pipeline: every press source of the device (keys, mouse, fingers, help replay) becomes at
/// most two independent side drags. A drag that starts on the left half drives the left side's
/// navigation action, one on the right half the right side's; the first source in list order that
/// starts a drag on a free side wins it. At the end of the frame the keyboard shortcuts run.
/// </summary>
public sealed class InputSystemManager
{
    private static readonly AppStatic<InputSystemManager> instanceSlot = new();
    private static InputSystemManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static InputSystemManager Instance => instance ??= new InputSystemManager();

    private readonly List<InputsSystem> inputs = new();

    private InputSystemManager()
    {
        CreationLog.Singleton(this);
        if (!Constants.SkipKeyboard) inputs.Add(new KeyboardInputsSystem());
        if (PointerInput.MousePresent) inputs.Add(new MouseInputsSystem());
        if (PointerInput.TouchesPossible || Constants.IsSimulatingTouchWithKeyboard)
        {
            TouchesInputsSystem = new TouchesInputsSystem();
            inputs.Add(TouchesInputsSystem);
        }
        inputs.Add(ReplayAnimationInputsSystem.Instance);
    }

    /// <summary>The left side's executor; null while that side is idle.</summary>
    public SideExecutor LeftSideExecutor { get; set; }
    /// <summary>The right side's executor; null while that side is idle.</summary>
    public SideExecutor RightSideExecutor { get; set; }
    /// <summary>The finger system, when the device has a touch screen.</summary>
    public TouchesInputsSystem TouchesInputsSystem { get; set; }

    /// <summary>Every press source of every system.</summary>
    public IEnumerable<MyInput> AllInputs() => inputs.SelectMany(s => s.Inputs());

    /// <summary>One frame of the side pipeline.</summary>
    public void Update()
    {
        foreach (var system in inputs) system.ComputeValues();
        foreach (var system in inputs)
        {
            HandleEndOfDragging(system.LeftInput, true);
            HandleEndOfDragging(system.RightInput, false);
        }
        foreach (var system in inputs)
        {
            if (system.LeftInput != null && system.LeftInput.IsStartDragging()) AssociateInputWithAction(system.LeftInput, true);
            if (system.RightInput != null && system.RightInput.IsStartDragging()) AssociateInputWithAction(system.RightInput, false);
        }
        foreach (var system in inputs)
        {
            // No input system produces taps or element presses of its own: those are the click pipeline's.
            system.IsShortClick();
            system.IsStartDragginOnAnElement();
        }
        LeftSideExecutor?.Execute();
        RightSideExecutor?.Execute();
        KeyboardShortCuter.Instance.CheckExecuteShortCuts();
    }

    /// <summary>Ends and drops both side executors; the sources keep their bound flags.</summary>
    public void Clear()
    {
        LeftSideExecutor?.EndOfAction();
        RightSideExecutor?.EndOfAction();
        LeftSideExecutor = null;
        RightSideExecutor = null;
    }

    /// <summary>Frees the side when the source's bound drag ended this frame.</summary>
    public void HandleEndOfDragging(DragInput input, bool isLeftSide)
    {
        if (input == null || !input.IsEndOfDragging() || !input.IsAssociated) return;
        DissociateInputAndAction(input, isLeftSide);
    }

    /// <summary>Ends the side's action, empties the side and unbinds the source.</summary>
    public void DissociateInputAndAction(DragInput input, bool isLeftSide)
    {
        var executor = isLeftSide ? LeftSideExecutor : RightSideExecutor;
        if (executor != null && input is MyInput end && input is not ReplayAnimationInput)
            LessonEvents.Recorder.RecordEndOfDraggingAction(isLeftSide ? ActionType.EndOfDraggingNavigationLeft : ActionType.EndOfDraggingNavigationRight, end.LastPressedPosition);
        executor?.EndOfAction();
        if (isLeftSide) LeftSideExecutor = null;
        else RightSideExecutor = null;
        if (input != null) input.IsAssociated = false;
    }

    /// <summary>Binds the source to a new executor of a free side, when the current tool mode allows navigation.</summary>
    public void AssociateInputWithAction(DragInput input, bool isLeftSide)
    {
        if (!UseNavigation()) return;
        if ((isLeftSide ? LeftSideExecutor : RightSideExecutor) != null) return;
        var executor = new SideExecutor(input, isLeftSide);
        if (isLeftSide) LeftSideExecutor = executor;
        else RightSideExecutor = executor;
        input.IsAssociated = true;
        if (input is MyInput start && input is not ReplayAnimationInput)
            LessonEvents.Recorder.SaveNavigationStartDraggingInfo(isLeftSide ? ActionType.StartDraggingLeft : ActionType.StartDraggingRight, start.StartDragScreenPosition);
        input.PostAssignmentAction();
    }

    /// <summary>Whether side drags may start in the current tool mode.</summary>
    public static bool UseNavigation()
    {
        if (ToolModeTester.IsInTerrainMode()) return !Tools.TerrainToolOnDraggingSetter.IsEditingTerrain;
        if (ToolModeTester.IsInNavigateByClickMode() || ToolModeTester.IsInDefineForwardDirectionMode() || ToolModeTester.IsInMouseMode()
            || ToolModeTester.IsInDeleteMode() || ToolModeTester.IsInAnimMagicStickMode() || ToolModeTester.IsInCreateMode()
            || ToolModeTester.IsInPaintMode() || ToolModeTester.IsInNavigationMode() || ToolModeTester.IsInNavigateElement()
            || ToolModeTester.IsInAssignCategoryMode())
            return true;
        // While a parenting line is drawn, another finger does not move the camera under it.
        return ToolModeTester.IsInSetParentElement() && !Tools.Parenting.ShowParentingLineOnDragging.IsUpdatingParenting;
    }
}
