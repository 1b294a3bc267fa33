using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>
/// One element's link to its parent (0 for the trunk) and the change of it, mirrored in the scene: the
/// pivot hangs under the parent's pivot, or under the world root for a top element. A parent change
/// may hand children over or meet a link that points back into the element's subtree, so every change
/// runs the loop repair afterwards.
/// </summary>
public sealed class ParentGroup
{
    /// <summary>How deep the cascade of broken children disconnected to the trunk may go.</summary>
    public const int MaxSubLevel = 5;

    private readonly GeneratedElement e;

    private int parentId = Constants.TrunkId;

    public ParentGroup(GeneratedElement element) => e = element;

    /// <summary>The parent's id, written without any check; the store's children index follows it.</summary>
    public int ParentId
    {
        get => parentId;
        set
        {
            if (value == parentId) return;
            int previous = parentId;
            parentId = value;
            e.Index?.ParentChanged(e, previous);
            SeeThroughRecord.Note(e, true);
        }
    }

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    /// <summary>
    /// Changes the parent. With <paramref name="justSetParent"/> only the link is written (undo puts back
    /// a link it saved); otherwise the scene follows and loops are repaired, with one more try when the
    /// repair changed the tree.
    /// </summary>
    public bool UpdateParentElement(int parentId, int subLevel, bool justSetParent)
    {
        if (parentId == e.id)
        {
            Log.Error("Unexpected assign Self as parent Id. " + parentId);
            return false;
        }
        if (parentId != Constants.TrunkId && !Store.ExistElement(parentId, true, false))
        {
            Log.Error("Error during UpdateParentElement: Element " + parentId + " does not exist, so it cannot be used as a parent.");
            return false;
        }
        if (justSetParent)
        {
            ParentId = parentId;
            return true;
        }
        // The link and the scene change together: nothing is changed when the scene cannot follow.
        if (e.PivotObject == null) return UpdateParentTransformAndResetFromCurrentTransform(subLevel);
        if (parentId != Constants.TrunkId && Store.GetElement(parentId, false)?.PivotObject == null)
        {
            Log.Error("Error during UpdateParentElement: Element " + parentId + " has no scene object, so it cannot be used as a parent.");
            return false;
        }
        HandleCaseOfParentIsAChild(parentId);
        ParentId = parentId;
        if (!UpdateParentTransformAndResetFromCurrentTransform(subLevel)) return false;
        if (!Store.BreakTreeLoops())
        {
            Log.Info("Tree changed. Try again to set ParentId Id: " + e.id + " selectedParentId: " + parentId);
            ParentId = parentId;
            if (!UpdateParentTransformAndResetFromCurrentTransform(0)) return false;
            if (!Store.BreakTreeLoops())
            {
                Log.Error("There was still a loop after second try");
                return false;
            }
        }
        KinematicHelpers.AddOrRemoveRigidBody(e);
        if (!Store.ExistElement(e.id, false, false) || !Store.GetTopTrunkParentElement(e.id, out _, false, false)) return false;
        ModelEvents.WithObstacles(o => o.RemoveNavMeshObstacleOnTopElementAndAllSubElements(e));
        e.UpdateShadowsOfElementAndAllSubElements();
        return true;
    }

    public void ResetParentElement(int subLevel) => UpdateParentElement(Constants.TrunkId, subLevel, false);

    /// <summary>
    /// Puts the pivot under the scene object of the current parent keeping its place in the world, and
    /// re-reads the stored pose. A missing pivot makes the element unusable: it is removed and its
    /// children are disconnected one level deeper, at most <see cref="MaxSubLevel"/> levels.
    /// </summary>
    public bool UpdateParentTransformAndResetFromCurrentTransform(int subLevel)
    {
        if (e.PivotObject != null)
        {
            var pivot = e.PivotObject.Transform;
            var parent = Store.GetParentTransform(ParentId);
            // A link that points into the element's own subtree cannot be mirrored in the scene: the pivot
            // stays where it is until the loop repair that follows every parent change has cut the loop.
            if (parent == null || !(parent == pivot || parent.IsChildOf(pivot))) pivot.SetParent(parent, true);
            ResetFromTransform();
            return true;
        }
        Log.Error("Unexpected PivotObject is null for element " + e.id + " subLevel: " + subLevel);
        if (subLevel < MaxSubLevel) e.SetElementAsRemovedDisconnectChildren(true, subLevel + 1);
        else Log.Error("Max sub level reached");
        return false;
    }

    public void ResetFromTransform()
    {
        GEPositionHelpers.ResetPositionsAndShiftFromTransforms(e);
        e.AngleUpdater.ResetAngleFromTransform();
    }

    /// <summary>When the new parent lies below the element, the element's children are handed to it first.</summary>
    public void HandleCaseOfParentIsAChild(int selectedParentId)
    {
        if (selectedParentId == Constants.TrunkId) return;
        if (Store.IsChildOrGrandChildOtherElement(selectedParentId, e.id)) UpdateChildrenParentElement(selectedParentId);
    }

    public void UpdateChildrenParentElement(int selectedParentId)
    {
        foreach (var child in Store.GetActiveChildren(e.id).ToList())
        {
            child.ParentId = selectedParentId;
            child.ParentGroup.UpdateParentTransformAndResetFromCurrentTransform(0);
        }
    }

    /// <summary>Detaches the element's model (its top element, stopping at a main category) to the trunk.</summary>
    public void DisconnectModel()
    {
        if (!e.GetTopParentElement(true, out var top) || top == null) return;
        // The undoable form of this change belongs to the command history; without it the link is changed directly.
        top.ParentGroup.ResetParentElement(0);
    }
}
