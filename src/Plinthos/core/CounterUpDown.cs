using Plinthos.Engine.Core;

namespace Plinthos.Core;

/// <summary>
/// A number swinging back and forth between two bounds: the swing of walking limbs and the pulse of highlighters.
/// It counts in counter units; its value is the count over <see cref="MaxCount"/>, and the bounds are in value units.
/// </summary>
public sealed class CounterUpDown
{
    private static readonly AppStatic<bool> nullMaxCountSent = new(false);
    private static readonly AppStatic<bool> nullMaxCountValueSent = new(false);
    private static readonly AppStatic<bool> nanAmountSent = new(false);

    public int MaxCount;
    public float Speed;
    public float Min { get; set; }
    public float Max { get; set; }
    public float Count;
    public bool countDirectionIsUp;
    public bool alwaysUp;
    public bool updateAngleBasedOnSpeed;

    /// <summary>Set by the amount-driven step: the last step changed the sign of the count.</summary>
    public bool CrossZero { get; set; }

    public CounterUpDown(int maxCount, int countInitialValue, bool countInitialDirectionIsUp, float min, float max, float speed, bool alwaysUp, bool updateAngleBasedOnSpeed)
    {
        MaxCount = maxCount;
        Count = countInitialValue;
        countDirectionIsUp = countInitialDirectionIsUp;
        Min = min;
        Max = max;
        Speed = speed;
        this.alwaysUp = alwaysUp;
        this.updateAngleBasedOnSpeed = updateAngleBasedOnSpeed;
        if (maxCount == 0 && !nullMaxCountSent.Value)
        {
            nullMaxCountSent.Value = true;
            Log.Error("Null MaxCount");
        }
    }

    /// <summary>Turns at the bounds; the count may pass a bound by up to one step before it turns.</summary>
    public void UpdateDirection()
    {
        if (alwaysUp) return;
        if (countDirectionIsUp && Count >= Max * MaxCount) countDirectionIsUp = false;
        else if (!countDirectionIsUp && Count <= Min * MaxCount) countDirectionIsUp = true;
    }

    /// <summary>The time-based step: the frame's seconds times the speed.</summary>
    public void UpdateCount()
    {
        UpdateDirection();
        Count += (countDirectionIsUp ? 1f : -1f) * Time.DeltaTime * Speed;
    }

    /// <summary>The amount-driven step (not scaled by the frame time); notes a change of sign in <see cref="CrossZero"/>.</summary>
    public void UpdateCount(float amount)
    {
        if (!float.IsFinite(amount))
        {
            if (!nanAmountSent.Value) Log.Error("Unexpected amount is Nan: " + amount);
            nanAmountSent.Value = true;
            return;
        }
        UpdateDirection();
        float old = Count;
        Count = old + Speed * ((countDirectionIsUp ? 1f : -1f) * amount);
        CrossZero = old * Count < 0f;
    }

    /// <summary>New bounds, for a counter whose bounds follow the speed; otherwise nothing.</summary>
    public void UpdateMinMax(float min, float max)
    {
        if (!updateAngleBasedOnSpeed) return;
        Min = min;
        Max = max;
    }

    /// <summary>The count over <see cref="MaxCount"/>; 0 for a counter without scale.</summary>
    public float GetValue()
    {
        if (MaxCount == 0)
        {
            if (!nullMaxCountValueSent.Value) Log.Error("Null MaxCount");
            nullMaxCountValueSent.Value = true;
            return 0f;
        }
        return Count / MaxCount;
    }
}
