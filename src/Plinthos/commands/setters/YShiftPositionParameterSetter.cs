using System.Numerics;

namespace Plinthos.Commands.Setters;

/// <summary>A drag move along the camera's up axis only, by the first amount.</summary>
// Nothing makes this setter today; it stays with the other drag moves of ShiftPositionParameterSetter.
public class YShiftPositionParameterSetter : ShiftPositionParameterSetter
{
    public YShiftPositionParameterSetter(Vector2 amount) : base(amount) { }

    public override bool GetShift(out Vector3 shift)
    {
        shift = Vector3.Zero;
        if (!depthDefined || !CheckCoeffedAmount()) return false;
        shift = Vector3Helpers.RoundValues(new Vector3(0f, ComputeAmount(coeffedAmount.X), 0f), 3);
        return !XShiftPositionParameterSetter.IsNanShift(shift);
    }
}
