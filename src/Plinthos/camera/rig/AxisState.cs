using Plinthos.Engine.Input;

namespace Plinthos.CameraControl.Rig;

/// <summary>
/// An input-driven value: each update its input (read from a named input axis when one is given, else set
/// by the code) becomes a speed, reached through the acceleration and deceleration times, and the value
/// moves by that speed, clamped to its range or wrapped around it.
/// </summary>
public sealed class AxisState
{
    public float Value;
    public float MinValue;
    public float MaxValue;
    /// <summary>Wrap around the range instead of stopping at its ends.</summary>
    public bool Wrap;
    /// <summary>Units per second at an input of 1.</summary>
    public float MaxSpeed;
    /// <summary>Seconds to reach the speed of a stronger input, and to slow down to a weaker one.</summary>
    public float AccelTime;
    public float DecelTime;
    /// <summary>The input axis read at each update; empty when the code sets <see cref="InputAxisValue"/>.</summary>
    public string InputAxisName;
    public float InputAxisValue;
    public bool InvertInput;

    private float currentSpeed;

    public AxisState(float minValue, float maxValue, bool wrap, float maxSpeed, float accelTime, float decelTime, string inputAxisName, bool invertInput)
    {
        MinValue = minValue;
        MaxValue = maxValue;
        Wrap = wrap;
        MaxSpeed = maxSpeed;
        AccelTime = accelTime;
        DecelTime = decelTime;
        InputAxisName = inputAxisName;
        InvertInput = invertInput;
    }

    /// <summary>The present speed, units per second.</summary>
    public float CurrentSpeed => currentSpeed;

    /// <summary>Advances the value by <paramref name="deltaTime"/> seconds; true when it changed.</summary>
    public bool Update(float deltaTime)
    {
        if (!string.IsNullOrEmpty(InputAxisName)) InputAxisValue = Input.GetAxis(InputAxisName);
        float input = InvertInput ? -InputAxisValue : InputAxisValue;
        float targetSpeed = input * MaxSpeed;
        bool speedingUp = MathF.Abs(targetSpeed) > MathF.Abs(currentSpeed) && MathF.Sign(targetSpeed) != -MathF.Sign(currentSpeed);
        float time = speedingUp ? AccelTime : DecelTime;
        if (time > 0f && deltaTime > 0f) currentSpeed += (targetSpeed - currentSpeed) * MathF.Min(1f, deltaTime / time);
        else currentSpeed = targetSpeed;
        if (MathF.Abs(currentSpeed) < 1e-5f) currentSpeed = 0f;
        float previous = Value;
        Value = Keep(Value + currentSpeed * deltaTime);
        return Value != previous;
    }

    /// <summary>A value brought into the range.</summary>
    public float Keep(float value)
    {
        if (!Wrap) return Math.Clamp(value, MinValue, MaxValue);
        float range = MaxValue - MinValue;
        if (range <= 0f) return MinValue;
        float shifted = (value - MinValue) % range;
        if (shifted < 0f) shifted += range;
        return MinValue + shifted;
    }

    /// <summary>Stops the speed at once.</summary>
    public void Reset() => currentSpeed = 0f;
}
