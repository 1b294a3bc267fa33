using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using PointerInput = Plinthos.Engine.Input.Input;

namespace Plinthos.Tools;

/// <summary>Registry of the tool modes with the current and previous mode; runs the current mode every frame.</summary>
public sealed class ToolModesManager
{
    private static readonly AppStatic<ToolModesManager> instanceSlot = new();
    private static ToolModesManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ToolModesManager Instance => instance ??= new ToolModesManager();

    private ToolModesManager()
    {
        CreationLog.Singleton(this);
        Toolmodes = ToolModesCreator.CreateToolModes();
        // Mouse mode is current but not activated: the first switch activates the requested mode.
        currentToolMode = Toolmodes[ToolModeType.MouseSelection];
    }

    private ToolMode currentToolMode;
    private ToolMode realPreviousToolMode;

    /// <summary>Every registered mode by its type.</summary>
    public Dictionary<ToolModeType, ToolMode> Toolmodes { get; }

    public ToolMode CurrentToolMode => currentToolMode;

    /// <summary>The type of the current tool mode.</summary>
    public ToolModeType CurrentToolModeType => currentToolMode.ToolModeType;

    /// <summary>The mode left by the last real switch; null at start and after <see cref="ClearPreviousToolMode"/>.</summary>
    public ToolMode PreviousToolMode { get; private set; }

    /// <summary>The touch handlers of the current tool mode.</summary>
    public ToolModeHandlers CurrentToolModeHandlers => currentToolMode.Handlers;

    /// <summary>Whether a type has a mode in the registry.</summary>
    public bool HasToolMode(ToolModeType toolModeType) => Toolmodes.ContainsKey(toolModeType);

    /// <summary>The mode of a type; a type without a mode is a fault of the caller.</summary>
    public ToolMode GetToolMode(ToolModeType toolModeType)
    {
        if (Toolmodes.TryGetValue(toolModeType, out var mode)) return mode;
        throw new KeyNotFoundException("toolmodes not defined for toolModeType " + toolModeType);
    }

    public bool IsSameMode(ToolModeType toolModeType) => toolModeType == CurrentToolModeType;

    /// <summary>Switches through the one sequence (kept for callers that only name a type).</summary>
    public void SetCurrentToolMode(ToolModeType toolModeType) => ToolModeSelector.Instance.SetToolType(toolModeType, false, false, false, false);

    /// <summary>Deactivates the mode left and activates the target, or re-clicks the current one.</summary>
    public void HandleToolsOnTheirMode(ToolModeType target, ToolModeType previousToolModeType, bool isSameMode, bool skipDisplayTitle,
        bool skipKeepAvailable, bool comeFromPreviousModeReactivate)
    {
        realPreviousToolMode = GetToolMode(previousToolModeType);
        if (isSameMode)
        {
            currentToolMode.OnModeReclickedSpecific(skipDisplayTitle);
            return;
        }
        var next = GetToolMode(target);
        PreviousToolMode = realPreviousToolMode;
        currentToolMode = next;
        realPreviousToolMode.OnModeDeactivated();
        currentToolMode.OnModeActivatedOrReactivated(skipDisplayTitle, skipKeepAvailable, comeFromPreviousModeReactivate);
    }

    public void ClearPreviousToolMode() => PreviousToolMode = null;

    public void LogCurrentToolModeType() => Log.Info("CurrentToolModeType: " + CurrentToolModeType);

    public bool IsDragStarting() => CurrentToolModeHandlers.IsStartingToDrag();

    /// <summary>
    /// Every frame: the current mode's touch pass, then, while nothing is pressed and no help animation
    /// plays, the release of what a press holds, then the every-frame executor of the mode current now
    /// (a mode switched during the touch pass runs its own executor already in this frame).
    /// </summary>
    public void OnUpdate()
    {
        CameraControl.FollowCameraManager.Instance.ClearRotations();
        currentToolMode.Handlers.TouchCommandsUpdate();
        if (!PointerInput.GetMouseButton(0) && PointerInput.TouchCount == 0 && !EditorState.IsLessonPlaying) Releaser.Instance.Release();
        currentToolMode.Handlers.AllTheTimeHandler.Execute();
    }

    // ---- plugging into the current mode

    public void SetTouchModeHandler(IVector2Executor executor) => CurrentToolModeHandlers.SetTouchModeHandlerV3Executor(executor);
    public void SetXDragModeHandler(IAmountExecutor executor) => CurrentToolModeHandlers.DragSetter.SetXExecutor(executor);
    public void SetYDragModeHandler(IAmountExecutor executor) => CurrentToolModeHandlers.DragSetter.SetYExecutor(executor);
    public void SetXYDragModeHandler(IAmountExecutor executor) => CurrentToolModeHandlers.DragSetter.SetXYExecutor(executor);

    public void SetXPinchModeHandler(IAmountExecutor executor, bool executeOnlyStronger)
    {
        CurrentToolModeHandlers.PinchSetter.SetXExecutor(executor);
        CurrentToolModeHandlers.PinchSetter.ExecuteOnlyStronger = executeOnlyStronger;
    }

    public void SetYPinchModeHandler(IAmountExecutor executor, bool executeOnlyStronger)
    {
        CurrentToolModeHandlers.PinchSetter.SetYExecutor(executor);
        CurrentToolModeHandlers.PinchSetter.ExecuteOnlyStronger = executeOnlyStronger;
    }

    public void SetXYPinchModeHandler(IAmountExecutor executor, bool executeOnlyStronger)
    {
        CurrentToolModeHandlers.PinchSetter.SetXYExecutor(executor);
        CurrentToolModeHandlers.PinchSetter.ExecuteOnlyStronger = executeOnlyStronger;
    }

    public void ClearCurrentModeHandlers() => CurrentToolModeHandlers.CreateModeHandlers();
}
