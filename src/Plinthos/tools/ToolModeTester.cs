using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Tells which kind of tool mode is current (create, mouse, drag-on-button, navigate-by-click ...).</summary>
public sealed class ToolModeTester
{
    private static ToolModeTester instance;

    public static ToolModeTester Instance => instance ??= AppScope.Track(new ToolModeTester(), () => instance = null);

    private ToolModeTester() => CreationLog.Singleton(this);

    // The mode kinds by type until the tool modes exist as classes.
    private static readonly HashSet<ToolModeType> createModes = new() { ToolModeType.CreateElements, ToolModeType.CreateLine, ToolModeType.CreateMovingElements };
    private static readonly HashSet<ToolModeType> dragButtonModes = new()
    {
        ToolModeType.RotateX, ToolModeType.RotateY, ToolModeType.RotateZ, ToolModeType.MoveOnX, ToolModeType.MoveOnY, ToolModeType.MoveOnZ,
        ToolModeType.Depth, ToolModeType.ResizeTop, ToolModeType.ResizeBottom, ToolModeType.ResizeLeft, ToolModeType.ResizeRight,
        ToolModeType.ResizeZNear, ToolModeType.ResizeZFar, ToolModeType.ResizeXYZ, ToolModeType.ResizeXZ,
        ToolModeType.MoveRotationCenterOnX, ToolModeType.MoveRotationCenterOnY, ToolModeType.MoveRotationCenterOnZ,
    };

    private static ToolModeType Current => ToolModesManager.Instance.CurrentToolModeType;

    /// <summary>The current tool mode is of that type.</summary>
    public static bool IsIn(ToolModeType toolModeType) => Current == toolModeType;
    public static bool IsInCreateLineMode() => IsIn(ToolModeType.CreateLine);
    public static bool IsInDragButtonMode() => dragButtonModes.Contains(Current);
    public static bool IsInMouseMode() => IsIn(ToolModeType.MouseSelection);
    public static bool IsInSetParentElement() => IsIn(ToolModeType.SetParentElement);
    public static bool IsInNavigationMode() => IsIn(ToolModeType.Navigation);
    public static bool IsInNavigateElement() => IsIn(ToolModeType.NavigateElement);
    public static bool IsInNavigateByClickMode() => IsIn(ToolModeType.NavElementByClick);
    public static bool IsInDefineForwardDirectionMode() => IsIn(ToolModeType.DefineForwardDirectionMode);
    public static bool IsInDeleteMode() => IsIn(ToolModeType.Delete);
    public static bool IsInAnimMagicStickMode() => IsIn(ToolModeType.AnimMagicStick);
    public static bool IsInCreateMode() => createModes.Contains(Current);
    public static bool IsInPaintMode() => IsIn(ToolModeType.Paint);
    public static bool IsInAssignCategoryMode() => IsIn(ToolModeType.AssignElementCategory);
    /// <summary>The editor's current values matter now: something is selected, or the mode creates, selects, deletes, paints or parents.</summary>
    public static bool IsUsingParameters() =>
        Model.SelectedElements.Instance.AnySelectedElements() || IsInCreateMode() || IsInMouseMode() || IsInDeleteMode()
        || IsInAnimMagicStickMode() || IsInPaintMode() || IsInSetParentElement();

    public static bool IsInTerrainMode() => Current >= ToolModeType.SetCurrentTerrainMode && Current <= ToolModeType.GetTerrainHeight;
}
