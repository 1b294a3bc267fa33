/*
 * Supplies PinchHandler with the two-finger measurement made by PinchComputer, refusing amounts
 * that are not finite.
 */
using Plinthos.Engine.Core;

namespace Plinthos.InputSystem;

/// <summary>The pinch's values; <see cref="TouchInputValues.OtherType"/> tells which finger moved.</summary>
public sealed class PinchValues : TouchInputValues
{
    public override bool IsDoingFunc() => PinchComputer.IsPinching();

    public override bool ComputeValues(out float Xdiff, out float Ydiff, out float XYdiff)
    {
        bool result = PinchComputer.ComputeValues(out var otherType, out Xdiff, out Ydiff, out XYdiff);
        if (!float.IsFinite(Xdiff)) { Log.Error("Xdiff is Nan: " + Xdiff); return false; }
        if (!float.IsFinite(Ydiff)) { Log.Error("Ydiff is Nan: " + Ydiff); return false; }
        if (!float.IsFinite(XYdiff)) { Log.Error("XYdiff is Nan: " + XYdiff); return false; }
        // Also reached when the result is false, so a spread change of 5 pixels or less sets the
        // kind back to Undefined; a non-finite amount returns earlier and keeps the previous kind.
        OtherType = otherType;
        return result;
    }
}
