using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Tools;

namespace Plinthos.Help;

/// <summary>A two-finger gesture: a pan (x and y amounts) or a pinch (amount in x).</summary>
public sealed class TwoFingersClickRecordedAction : RecordedAction
{
    public Vector2 NormalizedPosition0;
    public Vector2 NormalizedPosition1;
    public Vector2 Amount;
    public Vector2 PanExtraShift = new(0.1f, 0.1f);

    public TwoFingersClickRecordedAction(Vector2 position0, Vector2 position1, ActionType actionType, Vector2 amount)
        : base(RecordedType.TwoFingersClicks, 0f, actionType)
    {
        NormalizedPosition0 = position0;
        NormalizedPosition1 = position1;
        Amount = amount;
    }

    public override string ToString() =>
        "TwoFingersClickRecordedAction " + base.ToString() + " Click NormalizedPosition0: " + V2(NormalizedPosition0, "0.0")
        + " NormalizedPosition1: " + V2(NormalizedPosition1, "0.0") + " Amount: " + V2(Amount, "0.000");

    /// <summary>Between the two fingers, shifted so that the hand does not hide them.</summary>
    public override bool GetNormalizedPosition(out Vector2 normalizedPosition, out bool isRightThumb)
    {
        isRightThumb = true;
        normalizedPosition = (NormalizedPosition0 + NormalizedPosition1) * 0.5f + PanExtraShift;
        if (IsNan(normalizedPosition))
        {
            Log.Error("normalizedPosition is Nan: " + normalizedPosition);
            return false;
        }
        return true;
    }

    public override void Play()
    {
        var handlers = ToolModesManager.Instance.CurrentToolModeHandlers;
        switch (ActionType)
        {
            case ActionType.Pan:
                MouseAnimator.Instance.DisplayHandDoubleTap(true);
                handlers.DoubleDragSetter.ExecuteX(Amount.X);
                handlers.DoubleDragSetter.ExecuteY(Amount.Y);
                break;
            case ActionType.Pinch:
                var hand = MouseAnimator.Instance.HandMB;
                hand?.SetPinchFingersPosition(NormalizedPosition0, NormalizedPosition1);
                MouseAnimator.Instance.DisplayHandTransparent(true);
                hand?.ResizeFinger(0, 0.75f);
                if (handlers.PinchSetter.XYExecutor != null) handlers.PinchSetter.ExecuteXY(Amount.X / 3f);
                else ZoomAsTheFingersDid();
                break;
        }
    }

    // Where the mode leaves its pinch slot empty, the pinch was the finger pipeline's zoom: the view moves by the
    // growth of the fingers' squared distance (screen ratios) in this step, as that zoom moves it.
    private void ZoomAsTheFingersDid()
    {
        var shiftNow = (NormalizedPosition1 - NormalizedPosition0) * new Vector2(Screen.Width, Screen.Height);
        float lengthNow = shiftNow.Length();
        if (lengthNow < 0.001f) return;
        float lengthBefore = MathF.Max(0f, lengthNow - Amount.X);
        float squaredNow = (NormalizedPosition1 - NormalizedPosition0).LengthSquared();
        float squaredBefore = squaredNow * (lengthBefore / lengthNow) * (lengthBefore / lengthNow);
        float growth = squaredNow - squaredBefore;
        if (!float.IsFinite(growth) || growth == 0f) return;
        new CameraControl.MoveForwardExecutor(true).Execute(growth * InputSystem.Pincher2.PinchZoomCoeff);
    }
}
