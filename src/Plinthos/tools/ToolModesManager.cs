using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Help;
using Plinthos.InputSystem;
using PointerInput = Plinthos.Engine.Input.Input;

namespace Plinthos.Tools;

/// <summary>Registry of the tool modes; runs the current mode every frame, where input becomes commands.</summary>
public sealed class ToolModesManager
{
    private static ToolModesManager instance;

    public static ToolModesManager Instance => instance ??= AppScope.Track(new ToolModesManager(), () => instance = null);

    private ToolModesManager() => CreationLog.Singleton(this);

    private readonly Dictionary<ToolModeType, ToolModeHandlers> handlers = new();

    /// <summary>The type of the current tool mode.</summary>
    public ToolModeType CurrentToolModeType { get; private set; }

    /// <summary>The touch handlers of the current tool mode.</summary>
    public ToolModeHandlers CurrentToolModeHandlers => GetHandlers(CurrentToolModeType);

    /// <summary>The touch handlers of a tool mode, made on first use.</summary>
    public ToolModeHandlers GetHandlers(ToolModeType toolModeType)
    {
        if (!handlers.TryGetValue(toolModeType, out var h)) handlers[toolModeType] = h = new ToolModeHandlers(toolModeType);
        return h;
    }

    /// <summary>Makes a mode current and empties its handlers, which the mode then fills.</summary>
    public void SetCurrentToolMode(ToolModeType toolModeType)
    {
        CurrentToolModeType = toolModeType;
        CurrentToolModeHandlers.InitModeHandlers();
        CameraControl.NavigationMode.DefineTouchsIfCameraMode(toolModeType, CurrentToolModeHandlers);
    }

    /// <summary>
    /// Every frame: runs the current tool mode's touch step, then, while nothing is pressed (no left button,
    /// no touch) and no help animation plays, frees what a press holds, then the mode's every-frame executor.
    /// </summary>
    public void OnUpdate()
    {
        // The follow camera's orbit input lasts one frame: what the side drags give this frame is all it gets.
        CameraControl.FollowCameraManager.Instance.ClearRotations();
        var current = CurrentToolModeHandlers;
        current.TouchCommandsUpdate();
        if (!PointerInput.GetMouseButton(0) && PointerInput.TouchCount == 0 && !AnimationPlayer.Instance.isPlaying) Releaser.Instance.Release();
        current.RunEveryFrameExecutor();
    }

    /// <summary>Forgets the previous tool mode.</summary>
    public void ClearPreviousToolMode() { }
}
