using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>Gives the targeted elements a parent (0: none). Setting an element under itself, or under the parent it has, changes nothing.</summary>
public class ParentElementSetter : ParameterSetter<int>
{
    private readonly int newParentElementId;

    public ParentElementSetter(int newParentElementId) : base(ParameterType.ParentElement, false) => this.newParentElementId = newParentElementId;

    public override bool IsValidChange(GeneratedElement element)
    {
        if (NewValue == element.id) return false;
        if (NewValue != previousValue) return true;
        EditingTools.Source.ReleaseParameter();
        return false;
    }

    public override void GetPreviousValue(GeneratedElement element) => previousValue = element.ParentId;

    public override bool GetNewValue(GeneratedElement element)
    {
        NewValue = newParentElementId;
        return true;
    }

    // Each element's branch as the change found it and as it left it. Physics may move the objects afterwards (a
    // branch hung on a drifting element follows it): undo and redo put the branch back where the change found and left it.
    private readonly Dictionary<int, List<FoundPlace>> found = new();
    private readonly Dictionary<int, List<FoundPlace>> left = new();

    public override void Do(int newValue, GeneratedElement element)
    {
        var before = FoundPlace.OfBranch(element);
        element.ParentGroup.UpdateParentElement(newValue, 0, false);
        found[element.id] = before;
        left[element.id] = FoundPlace.OfBranch(element);
    }

    public override void Undo(int previousValue, GeneratedElement element)
    {
        if (previousValue == element.id) return;
        element.ParentGroup.UpdateParentElement(previousValue, 0, false);
        if (found.TryGetValue(element.id, out var places)) FoundPlace.Restore(places);
    }

    public override void ReDo(int newValue, GeneratedElement element)
    {
        element.ParentGroup.UpdateParentElement(newValue, 0, false);
        if (left.TryGetValue(element.id, out var places)) FoundPlace.Restore(places);
    }
}
