using Plinthos.Engine.Core;

namespace Plinthos.InputSystem;

/// <summary>
/// One gesture measured frame by frame: whether it goes on, how far it moved since the last frame along
/// X, Y and combined (XY), the running sums of these amounts since the gesture started (each frame's
/// amount times the fixed physics step), and which axis dominates this frame.
/// </summary>
public abstract class TouchInputValues
{
    /// <summary>Below this many pixels an axis does not count for the dominant axis.</summary>
    public const float MinStrongAmount = 5f;
    /// <summary>One axis dominates when it is more than this many times the other.</summary>
    public const float DominanceRatio = 4f;
    /// <summary>Both axes count together when their ratio lies strictly between 1 / this and this.</summary>
    public const float BothAxesRatio = 1.34f;

    /// <summary>The gesture is going on and this frame's values are valid.</summary>
    public bool IsDoing { get; set; }
    /// <summary>This frame's combined amount.</summary>
    public float IncreaseSinceLastFrameXY { get; set; }
    /// <summary>This frame's X amount.</summary>
    public float IncreaseSinceLastFrameX { get; set; }
    /// <summary>This frame's Y amount.</summary>
    public float IncreaseSinceLastFrameY { get; set; }
    /// <summary>Sum of the XY amounts since the gesture started, times the fixed time step.</summary>
    public float SpeedXY { get; set; }
    /// <summary>Sum of the X amounts since the gesture started, times the fixed time step.</summary>
    public float SpeedX { get; set; }
    /// <summary>Sum of the Y amounts since the gesture started, times the fixed time step.</summary>
    public float SpeedY { get; set; }
    /// <summary>The dominant axis of this frame.</summary>
    public DimensionStrongType StrongType { get; set; }
    /// <summary>The kind of pinch (pinch values only).</summary>
    public OtherType OtherType;

    /// <summary>This frame's amounts; false when they are not valid.</summary>
    public abstract bool ComputeValues(out float Xdiff, out float Ydiff, out float XYdiff);

    /// <summary>Whether the gesture is going on.</summary>
    public abstract bool IsDoingFunc();

    /// <summary>Once per frame: this frame's amounts, the sums and the dominant axis.</summary>
    public void ComputeSpeedAndValues()
    {
        if (EditorState.IsLessonPlaying || !IsDoingFunc() || !ComputeValues(out float x, out float y, out float xy))
        {
            Reset();
            return;
        }
        if (!float.IsFinite(x)) { Log.Error("Xdiff is Nan: " + x); Reset(); return; }
        if (!float.IsFinite(y)) { Log.Error("Ydiff is Nan: " + y); Reset(); return; }
        if (!float.IsFinite(xy)) { Log.Error("XYdiff is Nan: " + xy); Reset(); return; }

        IncreaseSinceLastFrameX = x;
        IncreaseSinceLastFrameY = y;
        IncreaseSinceLastFrameXY = xy;
        float step = Time.FixedDeltaTime;
        SpeedXY += xy * step;
        SpeedX += x * step;
        SpeedY += y * step;
        if (!float.IsFinite(SpeedXY)) { Log.Error("SpeedXY is Nan: " + SpeedXY); Reset(); return; }
        if (!float.IsFinite(SpeedX)) { Log.Error("SpeedX is Nan: " + SpeedX); Reset(); return; }
        if (!float.IsFinite(SpeedY)) { Log.Error("SpeedY is Nan: " + SpeedY); Reset(); return; }

        StrongType = GetStrongType();
        IsDoing = true;
    }

    /// <summary>Clears the gesture flag, the amounts and the sums.</summary>
    public void ResetValues() => Reset();

    /// <summary>The dominant axis of the current amounts.</summary>
    public DimensionStrongType GetStrongType()
    {
        float ax = MathF.Abs(IncreaseSinceLastFrameX);
        float ay = MathF.Abs(IncreaseSinceLastFrameY);
        if (ax < MinStrongAmount) return ay < MinStrongAmount ? DimensionStrongType.Undefined : DimensionStrongType.Y;
        if (ay < MinStrongAmount) return DimensionStrongType.X;
        float ratio = ax / ay;
        if (ratio > DominanceRatio) return DimensionStrongType.X;
        if (ay / ax > DominanceRatio) return DimensionStrongType.Y;
        if (ratio > 1f / BothAxesRatio && ratio < BothAxesRatio) return DimensionStrongType.XZ;
        return DimensionStrongType.Undefined;
    }

    // The dominant axis and the pinch kind keep their last values.
    private void Reset()
    {
        IsDoing = false;
        IncreaseSinceLastFrameXY = IncreaseSinceLastFrameX = IncreaseSinceLastFrameY = 0f;
        SpeedXY = SpeedX = SpeedY = 0f;
    }
}
