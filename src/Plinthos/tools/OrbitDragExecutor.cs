using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.InputSystem;

namespace Plinthos.Tools;

/// <summary>
/// One axis of a mode's one-finger orbit drag: turns the camera around the view target and records the turn for
/// help lessons as a camera drag. The replay (<see cref="OnXYDragShiftPositionOrMoveCameraExecutor.MoveCameraAround"/>)
/// turns by a part of the recorded amount, so the amount is recorded such that the replay turns as far.
/// </summary>
public sealed class OrbitDragExecutor : IAmountExecutor
{
    private readonly IAmountExecutor orbit;
    private readonly bool horizontal;

    public OrbitDragExecutor(bool horizontal)
    {
        this.horizontal = horizontal;
        orbit = horizontal ? new HRotationAroundTargetExecutor() : new VRotationAroundTargetExecutor();
    }

    public bool Execute(float amount)
    {
        if (!orbit.Execute(amount)) return false;
        if (!ClickChecker.Instance.SingleClickScreenOrAnimPlayPosition(out var finger)) return true;
        var recorded = horizontal
            ? new Vector2(amount / OnXYDragShiftPositionOrMoveCameraExecutor.AroundXCoeff, 0f)
            : new Vector2(0f, amount / OnXYDragShiftPositionOrMoveCameraExecutor.AroundYCoeff);
        LessonEvents.Recorder.RecordAction(ActionType.CameraMovedAround, finger, recorded);
        return true;
    }
}
