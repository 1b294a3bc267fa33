/*
 * Records, applies and undoes a typed change to one position coordinate. GetPreviousValue must run
 * before GetNewValue, because the latter already moves the element through PositionComputer to
 * learn the resulting centre. Do and Undo then set a whole centre, and bracket the move with a
 * save and restore of the children when these are not to follow.
 */
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>Sets one coordinate of the displayed position (field 1, 2 or 3) to a typed value.</summary>
public class PositionParameterSetter : ParameterSetter<PositionParameters>
{
    protected readonly float _clampedPosition;
    protected readonly int _index;

    public PositionParameterSetter(float clampedPosition, int index) : base(ParameterType.Position, true)
    {
        _clampedPosition = clampedPosition;
        _index = index;
    }

    /// <summary>
    /// The children flag is only a filler here; Undo reads it from NewValue.
    /// </summary>
    public override void GetPreviousValue(GeneratedElement element) =>
        previousValue = new PositionParameters(element.Position.RealCenterWorldPosition, false);

    public override bool GetNewValue(GeneratedElement element)
    {
        PositionComputer.UpdatePosition(element, _clampedPosition, _index);
        // Reads back the centre that UpdatePosition has just written, and fixes the children
        // choice for later undo and redo.
        NewValue = new PositionParameters(element.Position.RealCenterWorldPosition, ParentChildAccess.Instance.applyToChildren);
        return true;
    }

    public override void Do(PositionParameters newValue, GeneratedElement element)
    {
        if (!newValue.ApplyToChildren) SaveChildrenPositionAndAngleBefore(element.id);
        GEPositionHelpers.UpdatePositionsFromCenterWorldPositionAndRotationCenterShift(element, newValue.RealCenterWorldPosition, false, true);
        GeneratedElementsChecker.Instance.CheckPositionWithoutRotationCenterShift(element);
        // Without a recorded previous value the sound gets a zero move.
        var move = previousValue != null ? newValue.RealCenterWorldPosition - previousValue.RealCenterWorldPosition : System.Numerics.Vector3.Zero;
        EditorView.Sounds?.PlayMoveElementSound(element, move);
        CameraView.UpdateTargetPositionIfNeeded(false);
        AfterDo();
        if (!newValue.ApplyToChildren) RestoreChildrenPositionAndAngleAfter();
        EditorView.Buttons?.HandleSelectionRelatedUIs();
        EditorView.Handles?.Update3DButtonsTransform(true);
        EditorView.Info?.SetElementMoved(element, newValue.RealCenterWorldPosition);
    }

    public override void Undo(PositionParameters previousValue, GeneratedElement element)
    {
        // Undo must treat the children as Do did; with no NewValue they are kept in place.
        bool applyToChildren = NewValue?.ApplyToChildren ?? false;
        if (!applyToChildren) SaveChildrenPositionAndAngleBefore(element.id);
        GEPositionHelpers.UpdatePositionsFromCenterWorldPositionAndRotationCenterShift(element, previousValue.RealCenterWorldPosition, false, false);
        GeneratedElementsChecker.Instance.CheckPositionWithoutRotationCenterShift(element);
        if (!applyToChildren) RestoreChildrenPositionAndAngleAfter();
        EditorView.Handles?.Update3DButtonsTransform(true);
    }

    /// <summary>
    /// Runs after the element has moved but before the children are put back.
    /// </summary>
    public virtual void AfterDo() { }
}
