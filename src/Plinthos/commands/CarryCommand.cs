using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Commands;

/// <summary>
/// Elements carried with the camera and dropped: undo puts each one back where it was picked up, turned as it
/// was, and redo where it was dropped. The carry already happened when the command is made; it is stored when
/// something moved.
/// </summary>
public sealed class CarryCommand : Command
{
    private static readonly AppStatic<int> madeSlot = new();
    private static int made { get => madeSlot.Value; set => madeSlot.Value = value; }

    private readonly List<BringDropSwitcher.CarriedMove> moves;
    private readonly int number;

    public CarryCommand(IEnumerable<BringDropSwitcher.CarriedMove> moves) : base(ActionCommandType.Carry)
    {
        this.moves = moves?.ToList() ?? new List<BringDropSwitcher.CarriedMove>();
        number = ++made;
        WaitDuration = Setters.PositionCommand.DefaultWaitDuration;
    }

    public IReadOnlyList<BringDropSwitcher.CarriedMove> Moves => moves;

    public override bool Execute() => moves.Count > 0;

    public override void UnExecute()
    {
        foreach (var move in moves) PutAt(move.Element, move.PositionBefore, move.AngleBefore, move.BranchBefore);
    }

    public override void ReExecute()
    {
        foreach (var move in moves) PutAt(move.Element, move.PositionAfter, move.AngleAfter, move.BranchAfter);
    }

    // Each carry is its own undo step, even right after another one.
    public override string SimilarityValue() => base.SimilarityValue() + "." + number;

    // The objects stand as they stood then; the branch's stored places and turns are given back as they were stored
    // then (read back from the objects, they would come a few float steps away), when the branch is still the same.
    private static void PutAt(GeneratedElement element, Vector3 position, Quaternion angle, IReadOnlyList<BringDropSwitcher.StoredPlace> branch)
    {
        int id = element?.id ?? -1;
        if (element == null || !GeneratedElementsManager.Instance.ExistElement(id, true, false) || element.PivotObject == null)
        {
            Log.Error("Element " + id + " not found");
            return;
        }
        var pivot = element.PivotObject.Transform;
        pivot.Position = position;
        pivot.Rotation = angle;
        GEPositionHelpers.ResetPositionAndAngleFromTransforms(element, true);
        if (branch == null) return;
        var now = GeneratedElementsManager.Instance.GetSelfAndAllSubElements(element.id, true);
        if (now.Count() == branch.Count && now.Zip(branch).All(p => p.First == p.Second.Element))
            foreach (var place in branch) place.Restore();
    }
}
