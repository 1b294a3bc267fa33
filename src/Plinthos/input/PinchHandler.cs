using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.InputSystem;

/// <summary>The pinch handler of a tool mode; at construction only the strongest axis fires.</summary>
public sealed class PinchHandler : TouchInputsModeHandler
{
    public PinchHandler() : base(new PinchValues(), true) { }

    /// <summary>A pinch is recorded for help lessons before it fires.</summary>
    public override void OnUpdate_Execute()
    {
        if (TouchInputValues.IsDoing) RecordPinch();
        base.OnUpdate_Execute();
    }

    // The fingers go in by height: the lower one first (the second one when both are as high).
    private void RecordPinch()
    {
        if (!GetTwoTouches(out var touchZero, out var touchOne)) return;
        if (Vector3Helpers.IsNan(touchZero.Position)) throw new ArgumentOutOfRangeException("touchZero", "touchZero is Nan: " + touchZero.Position);
        if (Vector3Helpers.IsNan(touchOne.Position)) throw new ArgumentOutOfRangeException("touchOne", "touchOne is Nan: " + touchOne.Position);
        var amount = new Vector2(TouchInputValues.IncreaseSinceLastFrameXY, 0f);
        bool zeroFirst = touchZero.Position.Y < touchOne.Position.Y;
        var lower = zeroFirst ? touchZero.Position : touchOne.Position;
        var upper = zeroFirst ? touchOne.Position : touchZero.Position;
        LessonEvents.Recorder.Record2FingersAction(ActionType.Pinch, lower, upper, amount);
    }
}
