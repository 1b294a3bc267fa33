namespace Plinthos.Help;

/// <summary>
/// The explanation keys of the lessons, as one list. The lessons themselves carry their own key, which is the
/// one shown; this list is kept for the authoring tools.
/// </summary>
public static class AnimationsExplanationsDefiner
{
    public static List<List<string>> GetAnimationsTags() => new()
    {
        new List<string>
        {
            "CreationAnim1", "SelectionAnim", "NavigationAnim", "DeleteAnim", "ShapeAnim", "ColorAnim1", "MoveElementsAnim",
            "RotateElementsAnim", "ResizeElementsAnim", "UndoRedoAnim", "DuplicateSelectedElementsAnim", "PaintModeAnim",
            "AdvancedParametersAnim", "CreationDepthAnim", "CreationSizeAnim",
        },
    };
}
