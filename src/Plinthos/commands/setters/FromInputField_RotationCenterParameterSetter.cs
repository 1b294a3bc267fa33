/*
 * Swaps a single component of the element's rotation-centre shift for a typed number and hands the
 * result on as a whole vector in NewValue, for the base setter to work with.
 */
using Plinthos.Model;

namespace Plinthos.Commands.Setters;

/// <summary>Sets one component (field 1, 2 or 3) of the rotation-centre shift to a typed value.</summary>
public class FromInputField_RotationCenterParameterSetter : RotationCenterParameterSetter
{
    protected readonly float _rotationCenter;
    protected readonly int _index;

    public FromInputField_RotationCenterParameterSetter(float rotationCenter, int index) : base(0f, DimensionType.Undefined)
    {
        _rotationCenter = rotationCenter;
        _index = index;
    }

    public override bool GetNewValue(GeneratedElement element)
    {
        var axis = SizeSetter.GetAxisOnIndex(element, _index);
        // The other two components come from the element's present shift, so they survive.
        NewValue = Vector3Helpers.SetValueOnDim(element.Position.RotationCenterShift, axis, _rotationCenter);
        EditorView.Buttons?.UpdateButtonsSizesAndPositions();
        return true;
    }
}
