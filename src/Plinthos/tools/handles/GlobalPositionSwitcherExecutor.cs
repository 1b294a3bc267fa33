using System.Numerics;
using Plinthos.InputSystem;
using Plinthos.UI;

namespace Plinthos.Tools.Handles;

/// <summary>A short click in a move mode toggles global and local translation.</summary>
public sealed class GlobalPositionSwitcherExecutor : IVector2Executor
{
    public void Execute(Vector2 click2D)
    {
        MoveElementsReferentielManager.Instance.SwitchTranslateElementReferentiel();
        // Its own step: a replay of it must switch the translation frame, not the resize type.
        LessonEvents.Recorder.RecordAction(ActionType.SwitchTranslateType, click2D);
    }
}
