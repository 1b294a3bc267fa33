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

    public override void Do(int newValue, GeneratedElement element) => element.ParentGroup.UpdateParentElement(newValue, 0, false);

    public override void Undo(int previousValue, GeneratedElement element)
    {
        if (previousValue == element.id) return;
        element.ParentGroup.UpdateParentElement(previousValue, 0, false);
    }
}
