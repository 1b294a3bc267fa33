using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Tells the whole app which tool mode is current, by the current mode's class or type.</summary>
public sealed class ToolModeTester
{
    private static readonly AppStatic<ToolModeTester> instanceSlot = new();
    private static ToolModeTester instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ToolModeTester Instance => instance ??= new ToolModeTester();

    private ToolModeTester() => CreationLog.Singleton(this);

    private static readonly AppStatic<bool> inUpdateInCreateMode = new(false);
    private static readonly AppStatic<bool> inUpdateSelectedElements = new(false);

    /// <summary>The parameter-editing state "update in create mode"; written by the parameter selector.</summary>
    public static bool isInUpdateInCreateMode { get => inUpdateInCreateMode.Value; set => inUpdateInCreateMode.Value = value; }

    /// <summary>The parameter-editing state "update selected elements"; written by the parameter selector.</summary>
    public static bool isInUpdateSelectedElements { get => inUpdateSelectedElements.Value; set => inUpdateSelectedElements.Value = value; }

    private static ToolMode Mode => ToolModesManager.Instance.CurrentToolMode;

    public static ToolModeType CurrentToolModeType() => ToolModesManager.Instance.CurrentToolModeType;
    public static bool IsIn(ToolModeType toolModeType) => CurrentToolModeType() == toolModeType;

    public static bool IsInMouseMode() => Mode is MouseMode;
    public static bool IsInCreateMode() => Mode is CreateElementsMode;
    public static bool IsInDeleteMode() => Mode is DeleteMode;
    public static bool IsInAnimMagicStickMode() => Mode is AnimMagicStickMode;
    public static bool IsInViewRotationMode() => Mode is CameraToolMode && IsIn(ToolModeType.CameraRotationView);
    public static bool IsInTerrainMode() => Mode is TerrainMode;
    public static bool IsInUpdateOnTouchMode() => Mode is UpdateOnTouchMode;
    public static bool IsCurrentlyInUpdateCurrentParameterMode() => Mode is UpdateCurrentParameterMode;
    public static bool IsCurrentlyInUpdateSelectionMode() => Mode is UpdateSelectionMode;
    public static bool IsInRotateModeFromButton() => Mode is RotateMode;
    public static bool IsInResizeModeFromButton() => Mode is ResizeMode;
    public static bool IsInMoveOnAxisModeFromButton() => Mode is MoveOnAxisMode;
    public static bool IsInMoveRotationCenterOnAxisModeFromButton() => Mode is MoveRotationCenterOnAxisMode;
    public static bool IsInDragButtonMode() => Mode is OnButtonDragMode;

    public static bool IsInCreateLineMode() => IsIn(ToolModeType.CreateLine);
    public static bool IsCurrentlyInSharePicture() => IsIn(ToolModeType.SharePicture);
    public static bool IsInNavigationMode() => IsIn(ToolModeType.Navigation);
    public static bool IsInPaintMode() => IsIn(ToolModeType.Paint);
    public static bool IsInUpdateDepth() => IsIn(ToolModeType.Depth);
    public static bool IsInUpdateSize() => IsIn(ToolModeType.Size);
    public static bool IsInSetParentElement() => IsIn(ToolModeType.SetParentElement);
    public static bool IsInAssignCategoryMode() => IsIn(ToolModeType.AssignElementCategory);
    public static bool IsInNavigateElement() => IsIn(ToolModeType.NavigateElement);
    public static bool IsInNavigateByClickMode() => IsIn(ToolModeType.NavElementByClick);
    public static bool IsInDefineForwardDirectionMode() => IsIn(ToolModeType.DefineForwardDirectionMode);
    public static bool IsInColorPickerMode() => IsIn(ToolModeType.ColorPicker);
    public static bool IsInBackgroundColorPickerMode() => IsIn(ToolModeType.BackgroundColorPicker);
    public static bool IsInView360Degrees() => IsIn(ToolModeType.View360);

    public static bool IsInUpdateInCreateMode() => isInUpdateInCreateMode;
    public static bool IsInUpdateSelectedElements() => isInUpdateSelectedElements;

    /// <summary>The editor's current values matter now: something is selected, or the mode creates, selects, deletes, paints or parents.</summary>
    public static bool IsUsingParameters() =>
        SelectedElements.Instance.AnySelectedElements() || IsInCreateMode() || IsInMouseMode() || IsInDeleteMode()
        || IsInAnimMagicStickMode() || IsInPaintMode() || IsInSetParentElement() || isInUpdateInCreateMode || isInUpdateSelectedElements;

    public static bool IsAimingInRotateOrResize() =>
        (IsInRotateModeFromButton() || IsInResizeModeFromButton()) && !SelectedElements.Instance.AnySelectedElements();

    /// <summary>
    /// A tap on this element should take the editor into walking by tap: not there already, and the element's
    /// model walks, or the handles show the navigation view.
    /// </summary>
    public static bool ShouldSwitchToNavByClick(int elementId)
    {
        if (IsInNavigateByClickMode()) return false;
        if (!GeneratedElementsManager.Instance.GetTopTrunkParentElement(elementId, out var top, false, false) || top == null)
        {
            Log.Error("Top parent not found for element " + elementId);
            return false;
        }
        return top.IsMoving(out _) || Buttons3DVisibilitySetter.Instance.IsNavigationView();
    }

    /// <summary>
    /// After a selection: the navigation view leaves for the position view on a model that does not move, and a
    /// walking model (or any model while the navigation view is shown) takes the editor into walking by tap.
    /// </summary>
    public static void SwitchToPositionOrToNavByClickIfNeeded(int elementId)
    {
        var views = Buttons3DVisibilitySetter.Instance;
        if (views.IsNavigationView() && ModelEvents.IsAMovingCategory?.Invoke(elementId) != true) views.SetViewAsPositionView(false);
        if (ShouldSwitchToNavByClick(elementId)) views.SetViewAsNavigationView(false);
    }

    public static bool IsInCurrentMode() => InGameUIHandler.Instance.IsVisibleModesPanel();
}
