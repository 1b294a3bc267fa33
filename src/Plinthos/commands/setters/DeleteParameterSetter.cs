using System.Numerics;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>
/// Deletes elements undoably: the element and its children are removed at once, and undo brings back exactly
/// those. Least form of the deletion setter until the deletion commands are built (no progressive fade, no
/// info panel, no selection bookkeeping).
/// </summary>
public class DeleteParameterSetter : ParameterSetter<int>
{
    protected readonly bool isDeleteTouchedElement;
    protected readonly Vector2 click2D;

    public DeleteParameterSetter(bool isDeleteTouchedElement, Vector2 click2D) : base(ParameterType.Delete, false)
    {
        this.isDeleteTouchedElement = isDeleteTouchedElement;
        this.click2D = click2D;
    }

    public override void GetPreviousValue(GeneratedElement element) => previousValue = 0;

    public override bool GetNewValue(GeneratedElement element)
    {
        NewValue = 1;
        return true;
    }

    public override void Do(int newValue, GeneratedElement element)
    {
        if (element.isRemoved) return;
        element.SetElementAsRemovedAndRemoveHisChildren(true, 0, false);
    }

    public override void Undo(int previousValue, GeneratedElement element)
    {
        if (!element.isRemoved) return;
        element.SetElementAsRemovedInner(false, true, false, true, 0, false);
        // The delete bullet knocked the body loose; a restored element keeps to its own kinematic type.
        if (element.PivotObject?.GetComponent<Engine.Physics.Rigidbody>() != null) element.ParametersUpdater.SetKinematic(element.KinematicType);
    }
}
