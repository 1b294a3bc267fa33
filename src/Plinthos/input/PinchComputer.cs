using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Engine.Rendering;

namespace Plinthos.InputSystem;

/// <summary>
/// The pinch: how much the distance between two fingers changed since the last frame, in pixels
/// (positive while they spread), and which finger moved.
/// </summary>
public static class PinchComputer
{
    /// <summary>A change of finger distance of this many pixels or less in a frame is no pinch.</summary>
    public const float MinPinch = 5.0f;

    /// <summary>Exactly two fingers are down.</summary>
    public static bool IsPinching() => ClickChecker.Instance.IsExactly2Touches();

    /// <summary>This frame's pinch amounts and kind; false when no pinch counts this frame.</summary>
    public static bool ComputeValues(out OtherType otherType, out float X, out float Y, out float XY)
    {
        otherType = OtherType.Undefined;
        X = Y = XY = 0f;
        if (!IsPinching()) return false;
        var touchZero = ClickChecker.Instance.GetTouch(0);
        var touchOne = ClickChecker.Instance.GetTouch(1);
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
        if (NanLogged(touchZero.Position, "touchZero.position is Nan: ")) return false;
        if (NanLogged(touchZero.DeltaPosition, "touchZero.deltaPosition is Nan: ")) return false;
        if (NanLogged(touchOne.Position, "touchOne.position is Nan: ")) return false;
        if (NanLogged(touchOne.DeltaPosition, "touchOne.deltaPosition is Nan: ")) return false;

        var touchZeroPrevPosition = touchZero.Position - touchZero.DeltaPosition;
        var touchOnePrevPosition = touchOne.Position - touchOne.DeltaPosition;
        if (NanLogged(touchOnePrevPosition, "touchOnePrevPosition is Nan: ")) return false;
        var shiftOnPreviousFrame = touchZeroPrevPosition - touchOnePrevPosition;
        var shiftThisFrame = touchZero.Position - touchOne.Position;
        if (NanLogged(shiftOnPreviousFrame, "shiftOnPreviousFrame is Nan: ")) return false;
        if (NanLogged(shiftThisFrame, "shiftThisFrame is Nan: ")) return false;

        GetDistanceDifferenceBetweenPreviousAndCurrentFrame(shiftOnPreviousFrame, shiftThisFrame, out X, out Y, out XY);
        if (!float.IsFinite(X)) { Log.Error("Xdiff is Nan: " + X); return false; }
        if (!float.IsFinite(Y)) { Log.Error("Ydiff is Nan: " + Y); return false; }
        if (!float.IsFinite(XY)) { Log.Error("XYdiff is Nan: " + XY); return false; }

        otherType = GetOtherType(touchZero, touchOne);
        if (AmountCanBeUsed(X, Y, XY)) return true;
        otherType = OtherType.Undefined;
        return false;
    }

    /// <summary>How much the fingers' offset grew per axis and in length between the two frames.</summary>
    public static void GetDistanceDifferenceBetweenPreviousAndCurrentFrame(Vector2 shiftOnPreviousFrame, Vector2 shiftThisFrame,
        out float X, out float Y, out float XY)
    {
        X = MathF.Abs(shiftThisFrame.X) - MathF.Abs(shiftOnPreviousFrame.X);
        Y = MathF.Abs(shiftThisFrame.Y) - MathF.Abs(shiftOnPreviousFrame.Y);
        XY = shiftThisFrame.Length() - shiftOnPreviousFrame.Length();
    }

    /// <summary>Which finger stayed still; the finger that moved less decides when both did (the second on a tie).</summary>
    public static OtherType GetOtherType(Touch touchZero, Touch touchOne)
    {
        float s0 = touchZero.DeltaPosition.LengthSquared();
        float s1 = touchOne.DeltaPosition.LengthSquared();
        if (s0 < s1)
        {
            if (IsSimilarPositions(s0)) return OtherType.Side1Pinch;
            if (IsSimilarPositions(s1)) return OtherType.Side2Pinch;
            return OtherType.CenteredPinch;
        }
        if (IsSimilarPositions(s1)) return OtherType.Side2Pinch;
        if (IsSimilarPositions(s0)) return OtherType.Side1Pinch;
        return OtherType.CenteredPinch;
    }

    /// <summary>A squared movement counts as still below (the shorter screen side / 100)², the division in integers.</summary>
    public static bool IsSimilarPositions(float amount)
    {
        int q = Math.Min(Screen.Width, Screen.Height) / 100;
        return amount < q * q;
    }

    /// <summary>The finger distance changed by more than <see cref="MinPinch"/> pixels.</summary>
    public static bool AmountCanBeUsed(float Xdiff, float Ydiff, float XYdiff) => MathF.Abs(XYdiff) > MinPinch;

    private static bool NanLogged(Vector2 v, string message)
    {
        if (!Vector3Helpers.IsNan(v)) return false;
        Log.Error(message + v);
        return true;
    }
}
