using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Tools;
using Plinthos.Model;
using Plinthos.Tools.Creation;

namespace Plinthos.Play;

/// <summary>
/// Adding or deleting a key pose, as one step of the history. The poses live under ids 10000 apart, so both
/// renumber elements; every element keeps its place in the store's order through a renumbering (an id is moved
/// only onto a free one), and an element taken out of a pose's id waits, deleted, under a fresh id no element
/// had, so that neither an undo nor a redo finds its id taken.
/// </summary>
public sealed class AnimatorPoseCommand : Command
{
    private readonly bool adding;
    private readonly int selectedId;
    private readonly int frameIndex;

    // Adding: the new pose and its children; a deleted element that held the new pose's id, kept aside.
    private GeneratedElement addedPose;
    private readonly List<int> addedChildren = new();
    private GeneratedElement keptAside;

    // Deleting: the pose deleted, its children, and how many poses there were.
    private GeneratedElement deletedPose;
    private readonly List<int> deletedChildren = new();
    private int posesBefore;

    private AnimatorPoseCommand(bool adding, int selectedId, int frameIndex) : base(adding ? ActionCommandType.Duplicate : ActionCommandType.Delete)
    {
        this.adding = adding;
        this.selectedId = selectedId;
        this.frameIndex = frameIndex;
        WaitDuration = 0f;
    }

    /// <summary>A copy of the pose at <paramref name="frameIndex"/>, with its children, becomes the new last pose.</summary>
    public static AnimatorPoseCommand Add(int selectedId, int frameIndex) => new(true, selectedId, frameIndex);

    /// <summary>The pose at <paramref name="frameIndex"/> goes, with its children; the later poses move down one slot.</summary>
    public static AnimatorPoseCommand Delete(int selectedId, int frameIndex) => new(false, selectedId, frameIndex);

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    private int PoseId(int k) => AnimatorElementsAccessor.PoseId(selectedId, k);

    private static int FreshId() => MaxElementIdManager.Instance.GetIncreasedMaxCurrentId();

    private int CountPoses()
    {
        int n = 0;
        while (Store.ExistElement(PoseId(n), true, false)) n++;
        return n;
    }

    public override bool Execute() => adding ? ExecuteAdd() : ExecuteDelete();

    private bool ExecuteAdd()
    {
        var source = Store.ExistElement(PoseId(frameIndex), true, false) ? Store.GetElement(PoseId(frameIndex), false) : null;
        if (source == null) return false;
        int slot = CountPoses();
        var duplicate = ElementsDuplicator.Instance.DuplicateElementLoop(source, source.ParentId, false, 0, System.Numerics.Vector3.Zero, true);
        if (duplicate == null)
        {
            Log.Error("no duplicatedElement");
            return false;
        }
        addedPose = duplicate;
        addedChildren.AddRange(Store.GetSelfAndAllSubElements(duplicate.id, true).Skip(1).Select(e => e.id));
        MoveAsideWhatHolds(PoseId(slot));
        Store.UpdateId(duplicate.id, PoseId(slot));
        return true;
    }

    // A deleted element under the id a pose is to take moves to a fresh id, for an undo that brings it back there.
    private void MoveAsideWhatHolds(int id)
    {
        keptAside = Store.Elements.TryGetValue(id, out var holder) ? holder : null;
        if (keptAside != null) Store.UpdateId(id, FreshId());
    }

    private bool ExecuteDelete()
    {
        posesBefore = CountPoses();
        if (posesBefore < 2 || frameIndex < 0 || frameIndex >= posesBefore) return false;
        deletedPose = Store.GetElement(PoseId(frameIndex), false);
        deletedChildren.AddRange(Store.GetSelfAndAllSubElements(deletedPose.id, true).Skip(1).Select(e => e.id));
        DoDelete();
        return true;
    }

    private void DoDelete()
    {
        foreach (int id in deletedChildren) SetRemoved(id, true);
        SetRemoved(deletedPose.id, true);
        Store.UpdateId(deletedPose.id, FreshId());
        for (int k = frameIndex + 1; k < posesBefore; k++) Store.UpdateId(PoseId(k), PoseId(k - 1));
    }

    public override void UnExecute()
    {
        if (adding)
        {
            int id = addedPose.id;
            foreach (int child in addedChildren) SetRemoved(child, true);
            SetRemoved(id, true);
            Store.UpdateId(id, FreshId());
            if (keptAside != null) Store.UpdateId(keptAside.id, id);
        }
        else
        {
            for (int k = posesBefore - 1; k > frameIndex; k--) Store.UpdateId(PoseId(k - 1), PoseId(k));
            Store.UpdateId(deletedPose.id, PoseId(frameIndex));
            SetRemoved(deletedPose.id, false);
            foreach (int id in deletedChildren) SetRemoved(id, false);
        }
        AnimatorManager.Instance.PosesChanged();
    }

    public override void ReExecute()
    {
        if (adding)
        {
            int slot = CountPoses();
            MoveAsideWhatHolds(PoseId(slot));
            Store.UpdateId(addedPose.id, PoseId(slot));
            SetRemoved(addedPose.id, false);
            foreach (int child in addedChildren) SetRemoved(child, false);
        }
        else
        {
            DoDelete();
        }
        AnimatorManager.Instance.PosesChanged();
    }

    private static void SetRemoved(int id, bool removed)
    {
        if (Store.ExistElement(id, false, false)) Store.SetElementAsRemoved(id, removed, false);
    }

    // Never grouped with a duplication or a deletion next to it.
    public override string SimilarityValue() => "AnimatorPose" + GetHashCode();
}
