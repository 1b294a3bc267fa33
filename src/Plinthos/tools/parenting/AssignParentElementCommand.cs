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

    // Stored even when the tree refused the change, so that its undo repeats the same checks.
    public override bool Execute()
    {
        element.ParentGroup.UpdateParentElement(newParentId, 0, false);
        return true;
    }

    public override void UnExecute() => element.ParentGroup.UpdateParentElement(previousParentId, 0, false);

    public override void ReExecute() => element.ParentGroup.UpdateParentElement(newParentId, 0, false);
}
