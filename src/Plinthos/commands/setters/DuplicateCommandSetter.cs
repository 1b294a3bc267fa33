using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>
/// The undo side of a duplication, per copy: undo takes the copy (with the sub-elements copied with it) out at
/// once, redo brings the same copy back under the same id. Either way the duplicate view, whose previews
/// stood around the copies, gives way to the move view and nothing stays selected.
/// </summary>
public sealed class DuplicateCommandSetter : ParameterSetter<int>
{
    public DuplicateCommandSetter() : base(ParameterType.Duplicate, true) { }

    public override bool IsValidChange(GeneratedElement element) => true;

    public override void GetPreviousValue(GeneratedElement element) { }

    public override bool GetNewValue(GeneratedElement element) => true;

    public override void Do(int newValue, GeneratedElement element)
    {
        element.SetElementAsRemovedInner(false, true, false, true, 0, false);
        AfterUndoOrRedo();
    }

    public override void Undo(int previousValue, GeneratedElement element)
    {
        element.SetElementAsRemovedInner(true, true, false, true, 0, false);
        AfterUndoOrRedo();
    }

    public override void ReDo(int newValue, GeneratedElement element) => Do(newValue, element);

    private static void AfterUndoOrRedo()
    {
        EditorView.Handles?.SwitchToMoveViewIfDuplicateView();
        SelectedElements.Instance.DeselectSelectedElements(true);
    }
}
