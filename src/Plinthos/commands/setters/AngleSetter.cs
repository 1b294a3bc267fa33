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

    // Each turned element's branch as the turn found it and as it left it: the branch's objects turn and read back
    // a few float steps off what is stored, so an undo puts back the stored places and turns the turn found, and a
    // redo those it left, rather than what the objects read after turning again.
    private readonly Dictionary<int, (List<(GeneratedElement Element, StoredPlace Place)> Found, List<(GeneratedElement Element, StoredPlace Place)> Left)> branches = new();

    private static List<(GeneratedElement Element, StoredPlace Place)> Branch(GeneratedElement element) =>
        GeneratedElementsManager.Instance.GetSelfAndAllSubElements(element.id, true).Select(e => (e, StoredPlace.Of(e))).ToList();

    private static void Put(List<(GeneratedElement Element, StoredPlace Place)> branch)
    {
        foreach (var (e, place) in branch)
            if (!e.isRemoved) place.Put(e);
    }

    public override void Do(AngleParameters newValue, GeneratedElement element)
    {
        var found = branches.TryGetValue(element.id, out var branch) ? branch.Found : Branch(element);
        Place(newValue, element, newValue.ApplyToChildren);
        branches[element.id] = (found, Branch(element));
        Tell(newValue, element);
    }

    public override void ReDo(AngleParameters newValue, GeneratedElement element)
    {
        Place(newValue, element, newValue.ApplyToChildren);
        if (branches.TryGetValue(element.id, out var branch)) Put(branch.Left);
        Tell(newValue, element);
    }

    private static void Tell(AngleParameters value, GeneratedElement element)
    {
        EditorView.Info?.SetToolInfoAngle(element, value.AngleInt);
        EditorView.Sounds?.PlayRotationSound(value.AngleInt);
    }

    public override void Undo(AngleParameters previousValue, GeneratedElement element)
    {
        Place(previousValue, element, NewValue?.ApplyToChildren ?? false);
        if (branches.TryGetValue(element.id, out var branch)) Put(branch.Found);
    }

    private void Place(AngleParameters value, GeneratedElement element, bool applyToChildren)
    {
        if (!applyToChildren) SaveChildrenPositionAndAngleBefore(element.id);
        element.AngleUpdater.UpdateAngleFromWorldAngle(value.Angle, true);
        GEPositionHelpers.UpdatePositionsFromCenterWorldPositionAndRotationCenterShift(element, value.Position, false, false);
        if (!applyToChildren) RestoreChildrenPositionAndAngleAfter();
    }
}
