using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Tools.Parenting;

/// <summary>
/// Gives one child a new parent (the trunk to disconnect it). When the new parent hangs under the child, it is
/// first taken to the trunk so that no loop can form, and the undo hangs it back under the child.
/// </summary>
public sealed class SetTouchedElementAsParentElementCommand2 : SetTouchedElementAsParentElementCommand
{
    private readonly GeneratedElement childElement;
    private readonly int newParentElementId;
    private bool isReverseParenting;

    public SetTouchedElementAsParentElementCommand2(GeneratedElement childElement, int newParentElementId) : base(Vector2.Zero)
    {
        this.childElement = childElement;
        this.newParentElementId = newParentElementId;
    }

    public bool IsReverseParenting => isReverseParenting;

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    private static bool IsTrunkOrActive(int id) => id == Constants.TrunkId || Store.ExistElement(id, true, false);

    public override bool Execute()
    {
        if (childElement == null)
        {
            Log.Error("Unexpected null element");
            return false;
        }
        PreviousParentId = childElement.ParentId;
        NewParentId = newParentElementId;
        // A refused or empty change answers false, so no undo step is stored for it.
        if (PreviousParentId == NewParentId) return false;
        var before = FoundPlace.OfBranch(childElement);
        if (!Reparent(NewParentId, true) || childElement.ParentId != NewParentId) return false;
        found = before;
        // Turned around, the former target holds the child's branch now.
        left = FoundPlace.OfBranch(isReverseParenting && Store.GetElement(NewParentId, false) is { } target ? target : childElement);
        return true;
    }

    // The branch as the change found it and as it left it. Physics may move the objects afterwards (a branch hung on
    // a drifting element follows it): undo and redo put the branch back where the change found and left it.
    private List<FoundPlace> found = new();
    private List<FoundPlace> left = new();

    public override void UnExecute()
    {
        if (!IsTrunkOrActive(PreviousParentId))
        {
            Log.Error("Undo Parenting problem. PreviousParentId element does not exist " + PreviousParentId);
            return;
        }
        if (isReverseParenting) GiveBackFormerTarget();
        Reparent(PreviousParentId, false);
        FoundPlace.Restore(found);
    }

    public override void ReExecute()
    {
        if (!IsTrunkOrActive(NewParentId))
        {
            Log.Error("Redo Parenting problem. NewParentId element does not exist " + NewParentId);
            return;
        }
        Reparent(NewParentId, true);
        FoundPlace.Restore(left);
    }

    /// <summary>
    /// Hangs the former target back under the child. Its link is written first and its scene object follows
    /// once the child has gone back to its own former parent, so the two agree again.
    /// </summary>
    private void GiveBackFormerTarget()
    {
        if (childElement == null)
        {
            Log.Error("Unexpected null childElement");
            return;
        }
        int formerTargetId = childElement.ParentId;
        if (formerTargetId == Constants.TrunkId) return;
        if (!Store.ExistElement(formerTargetId, false, false))
        {
            Log.Error("Unexpected element " + formerTargetId + " does not exist");
            return;
        }
        var formerTarget = Store.GetElement(formerTargetId, false);
        // The child first leaves the former target, then the former target goes back under the child.
        Reparent(PreviousParentId, false);
        formerTarget.ParentGroup.UpdateParentElement(childElement.id, 0, false);
    }

    private bool Reparent(int idToSet, bool allowReverseParenting)
    {
        if (childElement.id == Constants.TrunkId)
        {
            Log.Error("Unexpected element Id = 0");
            return false;
        }
        if (childElement.id == idToSet)
        {
            Log.Error("Unexpected element.Id == idToSet: " + idToSet);
            return false;
        }
        if (!IsTrunkOrActive(idToSet))
        {
            Log.Error("Parent element does not exist " + idToSet);
            return false;
        }
        if (allowReverseParenting)
        {
            isReverseParenting = false;
            if (idToSet != Constants.TrunkId)
            {
                if (!Store.ExistElement(idToSet, false, false)) Log.Error("Unexpected element " + idToSet + " does not exist");
                else
                {
                    var target = Store.GetElement(idToSet, false);
                    isReverseParenting = target.ParentId == childElement.id;
                    if (isReverseParenting) target.ParentGroup.ResetParentElement(0);
                }
            }
        }
        bool done = childElement.ParentId == idToSet || childElement.ParentGroup.UpdateParentElement(idToSet, 0, false);
        ParentingLineTracer.Instance.RefreshIfShown();
        return done;
    }
}
