using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Core;

/// <summary>Screen and viewport operations on 2-vectors; a NaN argument raises unless said otherwise.</summary>
public static class Vector2Helpers
{
    private sealed class WarningState
    {
        public bool Sent;
        public Vector2 Position;
    }

    private static readonly AppStatic<WarningState> warningSlot = new();
    private static WarningState warning { get => warningSlot.Value; set => warningSlot.Value = value; }
    private static WarningState Warning => warning ??= AppScope.Track(new WarningState(), () => warning = null);

    /// <summary>True once an out-of-range viewport position was reported.</summary>
    public static bool warningSent => Warning.Sent;

    /// <summary>The last viewport position reported out of range.</summary>
    public static Vector2 warningPosition => Warning.Position;

    private static void ThrowIfNanVector(Vector2 vector, string label = "vector", string format = "0.0")
    {
        if (Vector3Helpers.IsNan(vector)) throw new Exception("Unexpected Nan " + label + ": " + Vector3Helpers.VectorToString(vector, format));
    }

    /// <summary>
    /// The viewport position of a screen position. With the check on, a position more than 0.05 outside
    /// 0..1 is reported as a message line, once for a position that repeats the last reported x or y.
    /// </summary>
    public static Vector2 ConvertScreenPositionToViewPortPosition(Vector2 screenPosition, bool checkInBetween01, string extraInfo)
    {
        Vector3Helpers.ThrowIfNan(screenPosition, "screenPosition");
        ThrowIfScreenSizeIsNull();
        var viewport = new Vector2(screenPosition.X / Screen.Width, screenPosition.Y / Screen.Height);
        if (checkInBetween01 && !IsBetween01(viewport, 0.05f))
        {
            var state = Warning;
            bool repeats = state.Sent && (viewport.X == state.Position.X || viewport.Y == state.Position.Y);
            if (!repeats)
            {
                Log.Info("normalizedPosition " + Vector3Helpers.VectorToString(viewport, "0.0000") + " is not between 01. screenPosition: "
                         + Vector3Helpers.VectorToString(screenPosition, "0.00") + " extraInfo '" + extraInfo + "'");
                state.Position = viewport;
                state.Sent = true;
            }
        }
        return viewport;
    }

    /// <summary>A screen position from fractions of the screen; a NaN result is logged and returned.</summary>
    public static Vector2 ConvertRatioToScreenPosition(Vector2 ratio, bool checkInBetween)
    {
        var screenPosition = new Vector2(ratio.X * Screen.Width, ratio.Y * Screen.Height);
        if (Vector3Helpers.IsNan(screenPosition))
            Log.Error("screenPosition is Nan: " + Vector3Helpers.VectorToString(screenPosition, "0.0") + " for ratio: " + Vector3Helpers.VectorToString(ratio, "0.0"));
        return screenPosition;
    }

    public static Vector2 ReverseNormalizedY(Vector2 source)
    {
        ThrowIfNanVector(source);
        return new Vector2(source.X, 1f - source.Y);
    }

    /// <summary>Strictly between the two corners.</summary>
    public static bool IsBetween(Vector2 source, Vector2 bottomLeftCorner, Vector2 topRightCorner)
    {
        ThrowIfNanVector(source, "source");
        ThrowIfNanVector(bottomLeftCorner, "bottomLeftCorner");
        ThrowIfNanVector(topRightCorner, "topRightCorner");
        return bottomLeftCorner.X < source.X && source.X < topRightCorner.X && bottomLeftCorner.Y < source.Y && source.Y < topRightCorner.Y;
    }

    /// <summary>Strictly inside the screen.</summary>
    public static bool InBetweenScreen(Vector2 source)
    {
        ThrowIfNanVector(source);
        return 0f < source.X && source.X < Screen.Width && 0f < source.Y && source.Y < Screen.Height;
    }

    /// <summary>Within 0..1 widened by <paramref name="extraAcceptedAmount"/>, edges included.</summary>
    public static bool IsBetween01(Vector2 viewportPosition, float extraAcceptedAmount)
    {
        ThrowIfNanVector(viewportPosition, "vector", "0.00");
        return -extraAcceptedAmount <= viewportPosition.X && viewportPosition.X <= 1f + extraAcceptedAmount
               && -extraAcceptedAmount <= viewportPosition.Y && viewportPosition.Y <= 1f + extraAcceptedAmount;
    }

    /// <summary>The 2-vector test on x and y.</summary>
    public static bool IsBetween01(Vector3 viewportPosition, float extraAcceptedAmount)
    {
        if (Vector3Helpers.IsNan(viewportPosition))
            throw new Exception("Unexpected Nan vector: " + GraphicObjectsToString.VectorToString(viewportPosition, "0.00", false));
        return IsBetween01(new Vector2(viewportPosition.X, viewportPosition.Y), extraAcceptedAmount);
    }

    /// <summary>Each component below <paramref name="min"/> in absolute value becomes 0.</summary>
    public static Vector2 Set0OnDimensionIfLessThanMinAmount(Vector2 source, float min)
    {
        ThrowIfNanVector(source);
        return new Vector2(MathF.Abs(source.X) < min ? 0f : source.X, MathF.Abs(source.Y) < min ? 0f : source.Y);
    }

    /// <summary>Each component capped in absolute value.</summary>
    public static Vector2 CapValue(Vector2 source, float cap)
    {
        ThrowIfNanVector(source);
        return new Vector2(FloatHelpers.CapValue(source.X, cap), FloatHelpers.CapValue(source.Y, cap));
    }

    public static void ThrowIfScreenSizeIsNull()
    {
        if (Screen.Width == 0) throw new Exception("screen width is null");
        if (Screen.Height == 0) throw new Exception("screen height is null");
    }
}
