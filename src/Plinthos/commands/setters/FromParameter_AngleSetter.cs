using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>
/// Gives elements the world angle of the angle parameter. The parameter carries no centre, so the element
/// turns about its own rotation centre, as a drag would: with no rotation-centre shift it stays where it is.
/// </summary>
public class FromParameter_AngleSetter : AngleSetter
{
    public override bool GetNewValue(GeneratedElement element)
    {
        var angle = ParametersValuesManager.Instance.GetWorldAngleValue();
        Vector3Helpers.ThrowIfNan(angle, "newQuaternion");
        var position = NewAngleComputer.TurnAboutRotationCenter(element, element.WorldAngle, element.Position.RealCenterWorldPosition, angle);
        NewValue = new AngleParameters(angle, position, 0f, ParentChildAccess.Instance.applyToChildren);
        return true;
    }
}
