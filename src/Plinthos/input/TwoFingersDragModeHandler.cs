using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.InputSystem;

/// <summary>The two-finger drag (pan) handler of a tool mode; every filled slot fires.</summary>
public sealed class TwoFingersDragModeHandler : TouchInputsModeHandler
{
    public TwoFingersDragModeHandler() : base(new TwoFingersDragValues(), false) { }

    /// <summary>A pan is recorded for help lessons before it fires.</summary>
    public override void OnUpdate_Execute()
    {
        if (TouchInputValues.IsDoing) RecordPan();
        base.OnUpdate_Execute();
    }

    private void RecordPan()
    {
        var amount = new Vector2(TouchInputValues.IncreaseSinceLastFrameX, TouchInputValues.IncreaseSinceLastFrameY);
        if (!float.IsFinite(amount.X) || !float.IsFinite(amount.Y))
        {
            Log.Error("amount is Nan: " + amount);
            return;
        }
        if (!GetTwoTouches(out var touchZero, out var touchOne)) return;
        LessonEvents.Recorder.Record2FingersAction(ActionType.Pan, touchZero.Position, touchOne.Position, amount);
    }
}
