/*
 * Executes a step from the current spread alone; unlike ContinuousUpdatePincher, it accumulates no
 * speed between calls.
 */
using Plinthos.Engine.Core;

namespace Plinthos.InputSystem;

/// <summary>Acts each frame with that frame's spread.</summary>
public sealed class FixUpdatePincher : Pincher
{
    public FixUpdatePincher(MultiPinch multiPinch) : base(multiPinch) { }

    public override bool OnUpdate(float coeff)
    {
        if (!PinchComputer.IsPinching()) return false;
        GetPinch(out float xy);
        if (!IsMoving(xy)) return false;
        Execute(xy * coeff * Time.FixedDeltaTime);
        return true;
    }

    /// <summary>
    /// Tested on the spread before coeff and time scaling; a magnitude exactly at PinchMinValue
    /// does not act.
    /// </summary>
    public bool IsMoving(float increaseSinceLastFrame) => MathF.Abs(increaseSinceLastFrame) > PinchMinValue;
}
