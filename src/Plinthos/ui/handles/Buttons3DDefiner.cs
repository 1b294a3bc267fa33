using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Tools;

namespace Plinthos.UI.Handles;

/// <summary>
/// Which 3D handles belong to each view and what a drag on each does. The handle-drag detector resolves a
/// touched object by scanning the current view's list for the first entry with the object's name.
/// </summary>
public static class Buttons3DDefiner
{
    public static readonly IReadOnlyList<ButtonAction> ForwardButtons = new[]
    {
        new ButtonAction("ForwardButtons", DragInSelectUpdateModeActionType.ForwardDirection),
    };

    public static readonly IReadOnlyList<ButtonAction> RotateButtons = new[]
    {
        new ButtonAction("RotateXButton", DragInSelectUpdateModeActionType.RotateX),
        new ButtonAction("RotateYButton", DragInSelectUpdateModeActionType.RotateY),
        new ButtonAction("RotateZButton", DragInSelectUpdateModeActionType.RotateZ),
    };

    public static readonly IReadOnlyList<ButtonAction> PositionButtons = new[]
    {
        new ButtonAction("MoveOnXButton", DragInSelectUpdateModeActionType.MoveOnX),
        new ButtonAction("MoveOnYButton", DragInSelectUpdateModeActionType.MoveOnY),
        new ButtonAction("MoveOnZButton", DragInSelectUpdateModeActionType.MoveOnZ),
    };

    public static readonly IReadOnlyList<ButtonAction> ResizeButtons = new[]
    {
        new ButtonAction("ResizeXLeftButton", DragInSelectUpdateModeActionType.ResizeXLeft),
        new ButtonAction("ResizeXRightButton", DragInSelectUpdateModeActionType.ResizeXRight),
        new ButtonAction("ResizeYUpButton", DragInSelectUpdateModeActionType.ResizeYUp),
        new ButtonAction("ResizeYDownButton", DragInSelectUpdateModeActionType.ResizeYDown),
        new ButtonAction("ResizeXYZButton", DragInSelectUpdateModeActionType.ResizeXYZ),
    };

    public static readonly IReadOnlyList<ButtonAction> RotationCenterPositionButtons = new[]
    {
        new ButtonAction("MoveRotationCenterOnX", DragInSelectUpdateModeActionType.MoveRotationCenterOnX),
        new ButtonAction("MoveRotationCenterOnY", DragInSelectUpdateModeActionType.MoveRotationCenterOnY),
    };

    /// <summary>A new list holding the current view's handles (empty for views without handles).</summary>
    public static List<ButtonAction> GetActionButtons()
    {
        return new List<ButtonAction>(ListOf(Buttons3DVisibilitySetter.Instance.CurrentViewType));
    }

    /// <summary>The handles that belong to <paramref name="viewType"/>.</summary>
    public static IReadOnlyList<ButtonAction> ListOf(ViewType viewType) => viewType switch
    {
        ViewType.Position => PositionButtons,
        ViewType.Rotate => RotateButtons,
        ViewType.SetRotationCenter => RotationCenterPositionButtons,
        ViewType.Resize => ResizeButtons,
        ViewType.Forward => ForwardButtons,
        _ => Array.Empty<ButtonAction>(),
    };

    /// <summary>The drag of the current view's handle named <paramref name="buttonName"/>; false when that name is no handle of this view.</summary>
    public static bool TryGetAction(string buttonName, out DragInSelectUpdateModeActionType action)
    {
        // Asked every frame of a press: reads the view's list in place rather than copying it.
        var list = ListOf(Buttons3DVisibilitySetter.Instance.CurrentViewType);
        for (int i = 0; i < list.Count; i++)
            if (list[i].buttonName == buttonName) { action = list[i].action; return true; }
        action = DragInSelectUpdateModeActionType.NoAction;
        return false;
    }

    /// <summary>The handle axis a drag acts along (X for the forward arrow, XYZ for the uniform-size handle).</summary>
    public static DimensionType GetDimension(DragInSelectUpdateModeActionType action) => action switch
    {
        DragInSelectUpdateModeActionType.RotateX or DragInSelectUpdateModeActionType.MoveOnX or DragInSelectUpdateModeActionType.MoveRotationCenterOnX
            or DragInSelectUpdateModeActionType.ResizeXLeft or DragInSelectUpdateModeActionType.ResizeXRight
            or DragInSelectUpdateModeActionType.ForwardDirection => DimensionType.X,
        DragInSelectUpdateModeActionType.RotateY or DragInSelectUpdateModeActionType.MoveOnY or DragInSelectUpdateModeActionType.MoveRotationCenterOnY
            or DragInSelectUpdateModeActionType.ResizeYUp or DragInSelectUpdateModeActionType.ResizeYDown => DimensionType.Y,
        DragInSelectUpdateModeActionType.RotateZ or DragInSelectUpdateModeActionType.MoveOnZ => DimensionType.Z,
        DragInSelectUpdateModeActionType.ResizeXYZ => DimensionType.XYZ,
        DragInSelectUpdateModeActionType.ResizeXZ => DimensionType.XZ,
        _ => DimensionType.Undefined,
    };

    /// <summary>
    /// True only in the resize view for an invisible group holding exactly one child without children: the
    /// handles are then placed and sized on that child.
    /// </summary>
    public static bool UseSubElement(GeneratedElement selectedElement)
    {
        if (!Buttons3DVisibilitySetter.Instance.IsResizeView()) return false;
        if (selectedElement == null)
        {
            Log.Error("Unexpected selected element is null");
            return false;
        }
        return selectedElement.IsInvisiblePrefabAndContains1ChildWithoutSubChildren();
    }

    /// <summary>The element the handles stand on: the first active selected one, or its only child when <see cref="UseSubElement"/> says so; null when nothing is selected.</summary>
    public static GeneratedElement GetHandledElement()
    {
        var element = SelectedElements.Instance.GetFirstSelectedElement();
        if (element == null) return null;
        return UseSubElement(element) ? element.GetFirstChild() ?? element : element;
    }
}
