using Plinthos.Commands;
using Plinthos.Model;

namespace Plinthos.Tools.Parenting;

/// <summary>A plain re-parenting between two known parent ids.</summary>
public sealed class AssignParentElementCommand : Command
{
    private readonly GeneratedElement element;
    private readonly int previousParentId;
    private readonly int newParentId;

    public AssignParentElementCommand(GeneratedElement element, int previousParentId, int newParentId) : base(ActionCommandType.SetParent)
    {
        this.element = element;
        this.previousParentId = previousParentId;
        this.newParentId = newParentId;
        WaitDuration = 0f;
    }

    // A refused or empty change answers false, so no undo step is stored for it.
    public override bool Execute()
    {
        if (element == null || element.ParentId == newParentId) return false;
        return element.ParentGroup.UpdateParentElement(newParentId, 0, false) && element.ParentId == newParentId;
    }

    public override void UnExecute() => element.ParentGroup.UpdateParentElement(previousParentId, 0, false);

    public override void ReExecute() => element.ParentGroup.UpdateParentElement(newParentId, 0, false);
}
