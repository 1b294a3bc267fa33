/*
 * Turns the first drag amount into a shift along X alone, rounded to three decimals; an undefined
 * depth, a failed amount check or a NaN result makes GetShift return false.
 */
using System.Numerics;

namespace Plinthos.Commands.Setters;

/// <summary>A drag move along the camera's right axis only.</summary>
public class XShiftPositionParameterSetter : ShiftPositionParameterSetter
{
    public XShiftPositionParameterSetter(Vector2 amount) : base(amount) { }

    public override bool GetShift(out Vector3 shift)
    {
        shift = Vector3.Zero;
        if (!depthDefined || !CheckCoeffedAmount()) return false;
        shift = Vector3Helpers.RoundValues(new Vector3(ComputeAmount(coeffedAmount.X), 0f, 0f), 3);
        return !IsNanShift(shift);
    }

    /// <summary>
    /// True means the shift is unusable, so GetShift here and in YShiftPositionParameterSetter
    /// returns the negated answer.
    /// </summary>
    internal static bool IsNanShift(Vector3 shift)
    {
        if (!Vector3Helpers.IsNan(shift)) return false;
        Plinthos.Engine.Core.Log.Error("shift is Nan " + shift);
        return true;
    }
}
