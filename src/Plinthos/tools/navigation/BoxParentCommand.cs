using System.Numerics;
using Plinthos.Commands;
using Plinthos.Model;

namespace Plinthos.Tools;

/// <summary>
/// Readying models to move as one unit, as one step of the history: detaching a model hung under another
/// element, the invisible box parents put above the models' top elements, and the models stood upright on the
/// ground. Undo takes the models back to their parents and poses and removes the boxes; redo brings both back.
/// </summary>
public sealed class BoxParentCommand : Command
{
    private readonly struct Pose
    {
        public Pose(GeneratedElement element)
        {
            ParentId = element.ParentId;
            Position = element.PivotObject.Transform.Position;
            Rotation = element.PivotObject.Transform.Rotation;
        }

        public int ParentId { get; }
        public Vector3 Position { get; }
        public Quaternion Rotation { get; }

        public bool SameAs(Pose other) =>
            ParentId == other.ParentId && Vector3.DistanceSquared(Position, other.Position) < 1e-10f && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1f - 1e-7f;
    }

    private readonly List<int> modelIds;
    private readonly Action change;
    private readonly Dictionary<int, Pose> before = new();
    private readonly Dictionary<int, Pose> after = new();
    // Each box made, with the top element it was put above.
    private readonly List<(int OldTop, int Box)> boxes = new();
    // The stored places and turns of each model's branch before and after: its children's objects move with the
    // pivot but read back a few float steps off, so undo and redo put the stored values back as they were.
    private readonly List<(GeneratedElement Element, StoredPlace Place)> branchesBefore = new();
    private readonly List<(GeneratedElement Element, StoredPlace Place)> branchesAfter = new();

    /// <param name="modelIds">The models' elements whose parent or pose the change may alter (their top elements).</param>
    /// <param name="change">The change itself; the boxes it makes are known from <see cref="ParentElementHelper.TopElementReplaced"/>.</param>
    public BoxParentCommand(IEnumerable<int> modelIds, Action change) : base(ActionCommandType.SetParent)
    {
        this.modelIds = modelIds.Distinct().ToList();
        this.change = change;
        WaitDuration = 0f;
    }

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    /// <summary>The boxes made, each with the top element it was put above.</summary>
    public IReadOnlyList<(int OldTop, int Box)> Boxes => boxes;

    public override bool Execute()
    {
        foreach (int id in modelIds)
            if (TryGetActive(id, out var element)) before[id] = new Pose(element);
        RecordBranches(before.Keys, branchesBefore);
        void OnBox(int oldTop, int box) => boxes.Add((oldTop, box));
        ParentElementHelper.TopElementReplaced += OnBox;
        try { change(); }
        finally { ParentElementHelper.TopElementReplaced -= OnBox; }
        foreach (var (oldTop, box) in boxes)
            if (!before.ContainsKey(oldTop) && TryGetActive(oldTop, out var element)) before[oldTop] = new Pose(element);
        RecordAfter();
        // Models already standing ready change nothing: no step for them.
        return boxes.Count > 0 || after.Any(p => before.TryGetValue(p.Key, out var b) && !b.SameAs(p.Value));
    }

    private void RecordAfter()
    {
        foreach (int id in before.Keys.Concat(boxes.Select(b => b.Box)))
            if (TryGetActive(id, out var element)) after[id] = new Pose(element);
        RecordBranches(before.Keys, branchesAfter);
    }

    private static void RecordBranches(IEnumerable<int> tops, List<(GeneratedElement Element, StoredPlace Place)> into)
    {
        into.Clear();
        foreach (int id in tops)
            if (TryGetActive(id, out var top))
                foreach (var e in Store.GetSelfAndAllSubElements(top.id, true))
                    if (!into.Exists(r => r.Element == e)) into.Add((e, StoredPlace.Of(e)));
    }

    private static void PutBranches(List<(GeneratedElement Element, StoredPlace Place)> branches)
    {
        foreach (var (element, place) in branches)
            if (!element.isRemoved) place.Put(element);
    }

    public override void UnExecute()
    {
        // The models leave their boxes before the boxes go, so that nothing is removed with them.
        foreach (var (id, pose) in before)
            if (TryGetActive(id, out var element)) PutAt(element, pose);
        for (int i = boxes.Count - 1; i >= 0; i--)
        {
            var (oldTop, box) = boxes[i];
            if (!Store.ExistElement(box, true, false)) continue;
            Store.SetElementAsRemoved(box, true, false);
            ParentElementHelper.RaiseTopElementReplaced(box, oldTop);
        }
        PutBranches(branchesBefore);
    }

    public override void ReExecute()
    {
        foreach (var (oldTop, box) in boxes)
        {
            if (Store.ExistElement(box, false, false)) Store.SetElementAsRemoved(box, false, false);
            if (after.TryGetValue(box, out var boxPose) && TryGetActive(box, out var boxElement)) PutAt(boxElement, boxPose);
            ParentElementHelper.RaiseTopElementReplaced(oldTop, box);
        }
        foreach (var (id, pose) in after)
            if (before.ContainsKey(id) && TryGetActive(id, out var element)) PutAt(element, pose);
        PutBranches(branchesAfter);
    }

    // The parent first (the world pose is kept), then the pose; the stored values follow the pivot.
    private static void PutAt(GeneratedElement element, Pose pose)
    {
        if (element.ParentId != pose.ParentId) element.ParentGroup.UpdateParentElement(pose.ParentId, 0, false);
        var pivot = element.PivotObject.Transform;
        pivot.Position = pose.Position;
        pivot.Rotation = pose.Rotation;
        element.AngleUpdater.ResetAngleFromTransform();
        GEPositionHelpers.ResetPositionsAndShiftFromTransforms(element);
    }

    private static bool TryGetActive(int id, out GeneratedElement element)
    {
        element = Store.GetElement(id, false);
        return element != null && !element.isRemoved && element.PivotObject != null;
    }
}
