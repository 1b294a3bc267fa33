using Plinthos.Model;

namespace Plinthos.Commands.Creation;

/// <summary>
/// The history step of one element that the curved-line tool has already laid: nothing to do when it is
/// stored; undo hides the element with its children, redo shows it again.
/// </summary>
public class CreateObjectForCurvedLinesCommand : Command
{
    public const float CurvedLineWaitDuration = 0.25f;

    private readonly int instantiatedId;

    public CreateObjectForCurvedLinesCommand(int instantiatedId) : base(ActionCommandType.CreateElement)
    {
        this.instantiatedId = instantiatedId;
        WaitDuration = CurvedLineWaitDuration;
    }

    public int InstantiatedId => instantiatedId;

    public override bool Execute() => true;

    public override void UnExecute() => GeneratedElementsManager.Instance.SetElementAsRemoved(instantiatedId, true, true);

    public override void ReExecute() => GeneratedElementsManager.Instance.SetElementAsRemoved(instantiatedId, false, true);
}
