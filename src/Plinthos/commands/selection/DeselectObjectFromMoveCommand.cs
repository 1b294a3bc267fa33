using System.Numerics;

namespace Plinthos.Commands.Selection;

/// <summary>
/// Records that the single selected element was dropped from the selection when another element
/// started to be dragged; the deselection itself is done by the drag. Undo selects it again.
/// </summary>
public sealed class DeselectObjectFromMoveCommand : SelectObjectCommand
{
    public DeselectObjectFromMoveCommand(int elementId) : base(Vector2.Zero, false)
    {
        previouslySelectedObjectIds = new List<int> { elementId };
        nowSelectedObjectIds = new List<int>();
    }

    public override bool Execute() => true;
}
