using Plinthos.Model;

namespace Plinthos.Commands;

/// <summary>The follow-up action that has the selection-related interface update itself after an undo or redo.</summary>
public sealed class CheckSelectionButtons : IExecuter
{
    public void Execute() => EditorView.Buttons?.HandleSelectionRelatedUIs();
}
