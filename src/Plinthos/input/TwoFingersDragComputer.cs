using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Engine.Rendering;

namespace Plinthos.InputSystem;

/// <summary>
/// The two-finger drag (pan): two close fingers moving nearly together. Its amounts are the first
/// finger's movement since the last frame, negated.
/// </summary>
public sealed class TwoFingersDragComputer
{
    /// <summary>The fingers' movements must differ by more than this many pixels on an axis ...</summary>
    public const float MinTwoFingersDrag = 0.5f;
    /// <summary>... and by less than this many.</summary>
    public const float MaxDifferenceToAcceptTwoFingersDrag = 7.0f;
    /// <summary>Fingers farther apart than this part of the shorter screen side are no pan.</summary>
    public const float MaxFingerDistanceForPanCoeff = 0.23f;

    private bool isTwoFingersDragging;

    /// <summary>Detects a two-finger drag this frame.</summary>
    public bool IsDraggingComputation()
    {
        isTwoFingersDragging = false;
        var clickChecker = ClickChecker.Instance;
        if (!clickChecker.IsExactly2Touches()) return false;
        var touchZero = clickChecker.GetTouch(0);
        var touchOne = clickChecker.GetTouch(1);
        if (touchZero.Phase == TouchPhase.Canceled)
        {
            Log.Info("Warning: touchZero.phase: " + touchZero.Phase);
            return false;
        }
        if (touchOne.Phase == TouchPhase.Canceled)
        {
            Log.Info("Warning: touchOne.phase: " + touchOne.Phase);
            return false;
        }
        if (Vector3Helpers.IsNan(touchZero.Position))
        {
            Log.Error("touchZero is Nan: " + touchZero.Position);
            return false;
        }
        if (Vector3Helpers.IsNan(touchOne.Position))
        {
            Log.Error("touchOne is Nan: " + touchOne.Position);
            return false;
        }
        if (GetFingersTooFarFromEachOther(touchZero, touchOne)) return false;
        isTwoFingersDragging = AmountCanBeUsed(touchZero.DeltaPosition - touchOne.DeltaPosition);
        return isTwoFingersDragging;
    }

    /// <summary>Whether a two-finger drag goes on.</summary>
    public bool IsDoingFunc() => IsDraggingComputation();

    /// <summary>The pan amounts: the first finger's movement negated; XY is their mean.</summary>
    public bool ComputeValues(out float X, out float Y, out float XY)
    {
        X = Y = XY = 0f;
        if (!isTwoFingersDragging) return false;
        var touchZero = ClickChecker.Instance.GetTouch(0);
        if (touchZero.Phase == TouchPhase.Canceled)
        {
            Log.Info("Warning: touchZero.phase: " + touchZero.Phase);
            return false;
        }
        X = -touchZero.DeltaPosition.X;
        Y = -touchZero.DeltaPosition.Y;
        XY = (X + Y) * 0.5f;
        if (!float.IsFinite(X)) { Log.Error("Xdiff is Nan: " + X); return false; }
        if (!float.IsFinite(Y)) { Log.Error("Ydiff is Nan: " + Y); return false; }
        if (!float.IsFinite(XY)) { Log.Error("XYdiff is Nan: " + XY); return false; }
        return true;
    }

    /// <summary>True when the squared distance between the fingers is above (0.23 × the shorter screen side)².</summary>
    public bool GetFingersTooFarFromEachOther(Touch touchZero, Touch touchOne)
    {
        float max = Math.Min(Screen.Width, Screen.Height) * MaxFingerDistanceForPanCoeff;
        if (!float.IsFinite(max))
        {
            Log.Error("maxFingerDistanceForPan is Nan: " + max);
            return true;
        }
        float sqrDistance = (touchZero.Position - touchOne.Position).LengthSquared();
        if (!float.IsFinite(sqrDistance))
        {
            Log.Error("sqrDistanceBetween2fingers is Nan: " + sqrDistance);
            return true;
        }
        return sqrDistance > max * max;
    }

    /// <summary>The fingers moved nearly together: their movements differ on one axis by more than 0.5 and less than 7 pixels.</summary>
    public bool AmountCanBeUsed(System.Numerics.Vector2 correlation)
    {
        float dx = MathF.Abs(correlation.X);
        float dy = MathF.Abs(correlation.Y);
        return (dx > MinTwoFingersDrag && dx < MaxDifferenceToAcceptTwoFingersDrag)
            || (dy > MinTwoFingersDrag && dy < MaxDifferenceToAcceptTwoFingersDrag);
    }
}
