/*
 * Moves an element's pivot to a stored position, forward on execute and back on undo. All three
 * entry points end in MoveTo, which looks the element up again by id before touching it, so an
 * element that has gone is logged and left alone.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Commands.Setters;

/// <summary>An undoable move of one element's pivot between two positions.</summary>
public class PositionCommand : Command
{
    public const float DefaultWaitDuration = 0.3f;

    protected readonly GeneratedElement savedElement;
    protected readonly Vector3 previousValue;
    protected readonly Vector3 newValue;

    public PositionCommand(GeneratedElement element, Vector3 previousValue, Vector3 newValue) : base(ActionCommandType.Position)
    {
        savedElement = element;
        this.previousValue = previousValue;
        this.newValue = newValue;
        WaitDuration = DefaultWaitDuration;
    }

    /// <summary>
    /// Returns true even when MoveTo found no element or no pivot to move.
    /// </summary>
    public override bool Execute()
    {
        MoveTo(newValue);
        return true;
    }

    public override void UnExecute() => MoveTo(previousValue);

    public override void ReExecute() => Execute();

    private void MoveTo(Vector3 position)
    {
        int id = savedElement?.id ?? -1;
        var store = GeneratedElementsManager.Instance;
        if (savedElement == null || !store.ExistElement(id, true, false))
        {
            Log.Error("Element " + id + " not found");
            return;
        }
        // The id decides which object moves, so the change lands on the instance the store holds
        // now.
        var element = store.GetElement(id, false);
        if (element.PivotObject == null) return;
        element.PivotObject.Transform.Position = position;
        // Runs after the pivot is placed, because the element's stored positions are reset from
        // it.
        GEPositionHelpers.ResetPositionsFromGO1TransformAndRotationCenterShift(element, false);
    }
}
