using System.Numerics;

namespace Plinthos.Commands.Setters;

/// <summary>A real centre reached by a drag, the shift that led there, and whether the children move with the element.</summary>
public sealed class ShiftPositionParameters
{
    public Vector3 RealCenterWorldPosition;
    public Vector3 TranslationVector;
    public bool ApplyToChildren;

    /// <summary>
    /// The element the move was applied to (the element, or the invisible group it is the only child of) and
    /// that element's centre in this value; -1 until the move is applied. Undo and redo act on the same element.
    /// </summary>
    public int TargetElementId = -1;
    public Vector3 TargetRealCenterWorldPosition;

    public ShiftPositionParameters() { }

    public ShiftPositionParameters(Vector3 realCenterWorldPosition, Vector3 translationVector, bool applyToChildren)
    {
        RealCenterWorldPosition = realCenterWorldPosition;
        TranslationVector = translationVector;
        ApplyToChildren = applyToChildren;
    }

    public override string ToString() =>
        "RealCenterWorldPosition: " + RealCenterWorldPosition + " TranslationVector: " + TranslationVector + " ApplyToChildren: " + ApplyToChildren;
}
