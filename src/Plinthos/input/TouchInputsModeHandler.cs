using Plinthos.Engine.Core;

namespace Plinthos.InputSystem;

/// <summary>
/// Base of the three gesture handlers of a tool mode: it owns one gesture's values and fires the
/// executors the mode plugged into its slots, with this frame's amounts or the running sums, either
/// on every filled slot or only on the strongest axis.
/// </summary>
public abstract class TouchInputsModeHandler : IComparable
{
    /// <summary>A gesture stronger than this (6 pixels or more on its strongest axis) cannot end in a short click.</summary>
    public const int MinStrengthToCancelShortClick = 5;
    /// <summary>Amounts within this of zero fire nothing.</summary>
    public const float MinAmount = 0.01f;

    public IXYAmountsExecutor XY2AmountsExecutor;
    public I3AmountsExecutor ThreeAmountsExecutor;
    public IAmountExecutor XYExecutor;
    public IAmountExecutor XExecutor;
    public IAmountExecutor YExecutor;
    public IAmountExecutor SpeedXYExecutor;
    public IAmountExecutor SpeedXExecutor;
    public IAmountExecutor SpeedYExecutor;
    private int strength;

    /// <summary>True: only the strongest axis fires; false: every filled slot fires.</summary>
    public bool ExecuteOnlyStronger;

    protected TouchInputsModeHandler(TouchInputValues values, bool executeOnlyStronger)
    {
        TouchInputValues = values;
        ExecuteOnlyStronger = executeOnlyStronger;
    }

    /// <summary>The gesture's values.</summary>
    public TouchInputValues TouchInputValues { get; set; }

    /// <summary>Empties all eight executor slots.</summary>
    public void InitTouchCommands()
    {
        XY2AmountsExecutor = null;
        ThreeAmountsExecutor = null;
        XYExecutor = XExecutor = YExecutor = null;
        SpeedXYExecutor = SpeedXExecutor = SpeedYExecutor = null;
    }

    public void SetXY2AmountsExecutor(IXYAmountsExecutor executor)
    {
        XY2AmountsExecutor = executor;
        XYExecutor = null;
        ThreeAmountsExecutor = null;
    }

    public void SetXYExecutor(IAmountExecutor executor)
    {
        XYExecutor = executor;
        XY2AmountsExecutor = null;
        ThreeAmountsExecutor = null;
    }

    public void Set3AmountsExecutor(I3AmountsExecutor executor)
    {
        ThreeAmountsExecutor = executor;
        XY2AmountsExecutor = null;
        XYExecutor = null;
    }

    public void SetXExecutor(IAmountExecutor executor) => XExecutor = executor;
    public void SetYExecutor(IAmountExecutor executor) => YExecutor = executor;
    public void SetSpeedXYExecutor(IAmountExecutor executor) => SpeedXYExecutor = executor;
    public void SetSpeedXExecutor(IAmountExecutor executor) => SpeedXExecutor = executor;
    public void SetSpeedYExecutor(IAmountExecutor executor) => SpeedYExecutor = executor;

    /// <summary>This frame's values and strength; a strong gesture rules out the short click of the current drag.</summary>
    public void OnUpdate_ComputeValues()
    {
        strength = 0;
        TouchInputValues.ComputeSpeedAndValues();
        int signed = GetSignedStrength();
        if (IsInvalid(signed))
        {
            Log.Error("strength is Nan: " + signed);
            return;
        }
        strength = Math.Abs(signed);
        if (strength > MinStrengthToCancelShortClick) TouchModeHandler.SkipShortClick = true;
    }

    /// <summary>Fires the filled slots with this frame's values.</summary>
    public virtual void OnUpdate_Execute()
    {
        var v = TouchInputValues;
        if (!v.IsDoing) return;
        float x = v.IncreaseSinceLastFrameX, y = v.IncreaseSinceLastFrameY, xy = v.IncreaseSinceLastFrameXY;
        if (XY2AmountsExecutor != null)
        {
            if (!float.IsFinite(x) || !float.IsFinite(y))
            {
                Log.Error("TouchInputValues.IncreaseSinceLastFrameX is Nan " + x + "TouchInputValues.IncreaseSinceLastFrameY is Nan " + y);
                return;
            }
            XY2AmountsExecutor.Execute(x, y);
        }
        if (ThreeAmountsExecutor != null && (MathF.Abs(x) > MinAmount || MathF.Abs(y) > MinAmount || MathF.Abs(xy) > MinAmount))
        {
            if (!float.IsFinite(x) || !float.IsFinite(y) || !float.IsFinite(xy))
            {
                Log.Error("TouchInputValues.IncreaseSinceLastFrameX is Nan " + x + " IncreaseSinceLastFrameY " + y + " IncreaseSinceLastFrameXY " + xy);
                return;
            }
            ThreeAmountsExecutor.Execute(x, y, xy, v.OtherType);
        }
        if (ExecuteOnlyStronger) ExecuteStronger();
        else ExecuteAll();
    }

    private void ExecuteStronger()
    {
        var v = TouchInputValues;
        switch (v.StrongType)
        {
            case DimensionStrongType.XZ:
                Fire(XYExecutor, v.IncreaseSinceLastFrameXY, "IncreaseSinceLastFrameXY");
                Fire(SpeedXYExecutor, v.SpeedXY, "SpeedXY");
                break;
            case DimensionStrongType.Y:
                Fire(YExecutor, v.IncreaseSinceLastFrameY, "IncreaseSinceLastFrameY");
                Fire(SpeedYExecutor, v.SpeedY, "SpeedY");
                break;
            case DimensionStrongType.X:
                Fire(XExecutor, v.IncreaseSinceLastFrameX, "IncreaseSinceLastFrameX");
                Fire(SpeedXExecutor, v.SpeedX, "SpeedX");
                break;
        }
    }

    private void ExecuteAll()
    {
        var v = TouchInputValues;
        Fire(XExecutor, v.IncreaseSinceLastFrameX, "IncreaseSinceLastFrameX");
        Fire(SpeedXExecutor, v.SpeedX, "SpeedX");
        Fire(YExecutor, v.IncreaseSinceLastFrameY, "IncreaseSinceLastFrameY");
        Fire(SpeedYExecutor, v.SpeedY, "SpeedY");
        Fire(XYExecutor, v.IncreaseSinceLastFrameXY, "IncreaseSinceLastFrameXY");
        Fire(SpeedXYExecutor, v.SpeedXY, "SpeedXY");
        // A gesture on the scene closes the open in-game menu.
        EditorState.Screens.InGameMenu?.ClearMenusIfOpen();
    }

    private static void Fire(IAmountExecutor executor, float value, string name)
    {
        if (executor == null) return;
        if (!float.IsFinite(value))
        {
            Log.Error("TouchInputValues." + name + " is Nan " + value);
            return;
        }
        if (MathF.Abs(value) > MinAmount) executor.Execute(value);
    }

    /// <summary>The absolute strength of this frame.</summary>
    public int GetStrength() => strength;

    /// <summary>The strength from the strongest axis: the truncated increase, or for both axes their truncated sum halved.</summary>
    private int GetSignedStrength()
    {
        var v = TouchInputValues;
        switch (v.StrongType)
        {
            case DimensionStrongType.X: return (int)v.IncreaseSinceLastFrameX;
            case DimensionStrongType.Y: return (int)v.IncreaseSinceLastFrameY;
            case DimensionStrongType.XZ: return (int)(v.IncreaseSinceLastFrameX + v.IncreaseSinceLastFrameY) / 2;
            default: return 0;
        }
    }

    /// <summary>Orders handlers by the absolute strength of their current values; null counts as weaker.</summary>
    public int CompareTo(object obj)
    {
        if (obj == null) return 1;
        if (obj is not TouchInputsModeHandler other) throw new ArgumentException("Object is not a TouchInputsModeHandler");
        return AbsoluteStrength(GetSignedStrength()).CompareTo(AbsoluteStrength(other.GetSignedStrength()));
    }

    // Out-of-range amounts saturate to the int limits, which stand for an invalid value.
    private static bool IsInvalid(int signedStrength) => Vector3Helpers.IsNan(signedStrength) || signedStrength == int.MinValue;

    private static int AbsoluteStrength(int signedStrength) => signedStrength == int.MinValue ? int.MaxValue : Math.Abs(signedStrength);

    /// <summary>The stronger of two handlers; the second on a tie.</summary>
    public static TouchInputsModeHandler GetStronger(TouchInputsModeHandler touchInputsModeHandler1, TouchInputsModeHandler touchInputsModeHandler2) =>
        touchInputsModeHandler1.CompareTo(touchInputsModeHandler2) > 0 ? touchInputsModeHandler1 : touchInputsModeHandler2;

    /// <summary>The two touches of a two-finger gesture for the help recorder; false, with a warning, when one was cancelled.</summary>
    protected static bool GetTwoTouches(out Engine.Input.Touch touchZero, out Engine.Input.Touch touchOne)
    {
        touchZero = touchOne = default;
        if (!ClickChecker.Instance.IsExactly2Touches()) return false;
        touchZero = ClickChecker.Instance.GetTouch(0);
        touchOne = ClickChecker.Instance.GetTouch(1);
        if (touchZero.Phase == Engine.Input.TouchPhase.Canceled)
        {
            Log.Info("Warning: touchZero.phase: " + touchZero.Phase);
            return false;
        }
        if (touchOne.Phase == Engine.Input.TouchPhase.Canceled)
        {
            Log.Info("Warning: touchOne.phase: " + touchOne.Phase);
            return false;
        }
        return true;
    }

    /// <summary>Fires the X slot directly (help replay, automatic clicker).</summary>
    public void ExecuteX(float xAmount)
    {
        if (!float.IsFinite(xAmount)) { Log.Error("xAmount is Nan " + xAmount); return; }
        XExecutor?.Execute(xAmount);
    }

    /// <summary>Fires the Y slot directly.</summary>
    public void ExecuteY(float yAmount)
    {
        if (!float.IsFinite(yAmount)) { Log.Error("yAmount is Nan " + yAmount); return; }
        YExecutor?.Execute(yAmount);
    }

    /// <summary>Fires the XY slot directly.</summary>
    public void ExecuteXY(float amount)
    {
        if (!float.IsFinite(amount)) { Log.Error("amount is Nan " + amount); return; }
        XYExecutor?.Execute(amount);
    }

    /// <summary>Fires the two-amount slot directly.</summary>
    public void DirectExecuteXY2AmountsExecutor(float xAmount, float yAmount) => XY2AmountsExecutor?.Execute(xAmount, yAmount);
}
