using Plinthos.Engine.Core;

namespace Plinthos.Tools;

/// <summary>
/// What picking and the mouse mode ask of the handle drags, which own the answers: whether an element is
/// being dragged, and whether the press started on a 3D handle and with which action. Each answers the
/// neutral value until the handle drags plug their own.
/// </summary>
public static class SelectionNeighbours
{
    private static readonly AppStatic<Func<bool>> isDraggingElement = new(null);
    private static readonly AppStatic<Func<bool>> isOn3DButton = new(null);
    private static readonly AppStatic<Func<DragInSelectUpdateModeActionType>> on3DButtonActionType = new(null);

    /// <summary>True while an element follows the finger (the drag executor of mouse mode).</summary>
    public static Func<bool> DraggingElement { get => isDraggingElement.Value; set => isDraggingElement.Value = value; }

    /// <summary>True when the press started on a 3D handle.</summary>
    public static Func<bool> On3DButton { get => isOn3DButton.Value; set => isOn3DButton.Value = value; }

    /// <summary>The action of the handle the press started on.</summary>
    public static Func<DragInSelectUpdateModeActionType> On3DButtonActionType { get => on3DButtonActionType.Value; set => on3DButtonActionType.Value = value; }

    public static bool IsDraggingElement() => DraggingElement?.Invoke() ?? false;

    public static bool IsOnA3DButton() => On3DButton?.Invoke() ?? false;

    public static DragInSelectUpdateModeActionType ActionTypeOf3DButton() => On3DButtonActionType?.Invoke() ?? DragInSelectUpdateModeActionType.NoAction;
}
