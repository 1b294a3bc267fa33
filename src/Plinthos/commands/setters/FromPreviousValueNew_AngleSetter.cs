using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Commands.Setters;

/// <summary>
/// Turns by two screen drag amounts, about the camera's up and right axes. The element turns about its
/// rotation centre, so it never jumps away from where it is.
/// </summary>
// Nothing makes this setter: the two-finger rotate-or-pan executor that would is not made. It stays with its
// family of angle setters.
public class FromPreviousValueNew_AngleSetter : AngleSetter
{
    protected readonly float xAmount;
    protected readonly float yAmount;

    public FromPreviousValueNew_AngleSetter(float xAmount, float yAmount)
    {
        this.xAmount = xAmount;
        this.yAmount = yAmount;
    }

    public override bool GetNewValue(GeneratedElement element)
    {
        if (element.PivotObject == null) return false;
        var pivotPosition = element.PivotObject.Transform.Position;
        if (Vector3Helpers.IsNan(pivotPosition))
        {
            Log.Error("element.GameObject1.transform.position is Nan: " + pivotPosition);
            return false;
        }
        if (Vector3Helpers.IsNan(xAmount) || Vector3Helpers.IsNan(yAmount))
        {
            Log.Error("newWorldAngle is Nan: xAmount: " + xAmount + " yAmount: " + yAmount);
            return false;
        }
        var rotation = NewAngleComputer.ComputeWorldAngleFromXYDrag2(element.PivotObject, xAmount, yAmount);
        if (Vector3Helpers.IsNan(rotation))
        {
            Log.Error("newWorldAngle is Nan: " + rotation);
            return false;
        }
        var position = NewAngleComputer.TurnAboutRotationCenter(element, element.WorldAngle, element.Position.RealCenterWorldPosition, rotation);
        NewValue = new AngleParameters(rotation, position, 0f, ParentChildAccess.Instance.applyToChildren);
        return true;
    }
}
