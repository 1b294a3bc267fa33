using System.Numerics;
using Plinthos.InputSystem;
using Plinthos.UI;

namespace Plinthos.Tools.Handles;

/// <summary>A short click in a rotate mode toggles global and local rotation.</summary>
public sealed class GlobalRotationSwitcherExecutor : IVector2Executor
{
    public void Execute(Vector2 click2D)
    {
        RotateTypeManager.Instance.SwitchRotateType();
        LessonEvents.Recorder.RecordAction(ActionType.SwitchRotateType, click2D);
    }
}
