using System.Numerics;
using Plinthos.InputSystem;
using Plinthos.UI;

namespace Plinthos.Tools.Handles;

/// <summary>A short click in a resize mode toggles the symmetrical and asymmetrical resize.</summary>
public sealed class ResizeTypeSwitcherExecutor : IVector2Executor
{
    public void Execute(Vector2 click2D)
    {
        ResizeTypeManager.Instance.SwitchResizeType();
        LessonEvents.Recorder.RecordAction(ActionType.SwitchResizeType, click2D);
    }
}
