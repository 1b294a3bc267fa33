using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>
/// Base of the setters that turn elements undoably. Turning about a rotation centre also moves the real
/// centre, so the value carries both; with the apply-to-children switch off the children keep their world pose.
/// </summary>
public abstract class AngleSetter : ParameterSetter<AngleParameters>
{
    protected AngleSetter() : base(ParameterType.Angle, true) { }

    public override bool IsValidChange(GeneratedElement element) =>
        previousValue != null && NewValue != null && previousValue.Angle != NewValue.Angle;

    public override void GetPreviousValue(GeneratedElement element) =>
        previousValue = new AngleParameters(element.WorldAngle, element.Position.RealCenterWorldPosition, 0f, false);

    public override void Do(AngleParameters newValue, GeneratedElement element)
    {
        Place(newValue, element, newValue.ApplyToChildren);
        EditorView.Info?.SetToolInfoAngle(element, newValue.AngleInt);
        EditorView.Sounds?.PlayRotationSound(newValue.AngleInt);
    }

    public override void Undo(AngleParameters previousValue, GeneratedElement element) =>
        Place(previousValue, element, NewValue?.ApplyToChildren ?? false);

    private void Place(AngleParameters value, GeneratedElement element, bool applyToChildren)
    {
        if (!applyToChildren) SaveChildrenPositionAndAngleBefore(element.id);
        element.AngleUpdater.UpdateAngleFromWorldAngle(value.Angle, true);
        GEPositionHelpers.UpdatePositionsFromCenterWorldPositionAndRotationCenterShift(element, value.Position, false, false);
        if (!applyToChildren) RestoreChildrenPositionAndAngleAfter();
    }
}
