/*
 * Lights the tool-mode buttons that match the current mode. The overload taking only a mode
 * fetches both layouts' arrays from ButtonsManager, the other walks them slot by slot,
 * IsButtonSelected decides whether a slot is lit, and ButtonHelpers paints it. A slot's index is
 * compared with the numeric value of ToolModeType, so both arrays must follow the numbering of
 * that enum.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.UI;
using Plinthos.Tools;

namespace Plinthos.UI;

/// <summary>Colours every tool-mode button, in both layouts, for the current tool mode.</summary>
public sealed class ButtonColorManager
{
    private static readonly AppStatic<ButtonColorManager> instanceSlot = new();
    private static ButtonColorManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ButtonColorManager Instance => instance ??= new ButtonColorManager();

    private ButtonColorManager() => CreationLog.Singleton(this);

    /// <summary>Whether the colour picker is open (both colour mode buttons then look selected).</summary>
    private static readonly AppStatic<Func<bool>> isColorPickerOpenSlot = new(() => UI.ColorPicker.isOpen);
    public static Func<bool> IsColorPickerOpen { get => isColorPickerOpenSlot.Value; set => isColorPickerOpenSlot.Value = value; }

    /// <summary>
    /// Handle modes that light the MouseSelection slot in addition to their own.
    /// </summary>
    private static readonly HashSet<ToolModeType> modes3D = new()
    {
        ToolModeType.RotateX, ToolModeType.RotateY, ToolModeType.RotateZ, ToolModeType.MoveOnX, ToolModeType.MoveOnY, ToolModeType.MoveOnZ,
        ToolModeType.ResizeTop, ToolModeType.ResizeBottom, ToolModeType.ResizeLeft, ToolModeType.ResizeRight, ToolModeType.ResizeZNear,
        ToolModeType.ResizeZFar, ToolModeType.ResizeXYZ, ToolModeType.ResizeXZ, ToolModeType.MoveRotationCenterOnX, ToolModeType.MoveRotationCenterOnY,
    };

    /// <summary>
    /// The first array sets the range: the second may be null or shorter, but its entries past the
    /// first one's length are not painted. Null buttons are skipped.
    /// </summary>
    public void SetButtonsColors(Button[] buttons, Button[] buttons2, ToolModeType mode)
    {
        var helpers = ButtonHelpers.Instance;
        for (int i = 0; i < buttons.Length; i++)
        {
            bool selected = IsButtonSelected(mode, i);
            if (buttons[i] != null) helpers.ColorSelectedUnselected(buttons[i], selected, default);
            if (buttons2 != null && i < buttons2.Length && buttons2[i] != null) helpers.ColorSelectedUnselected(buttons2[i], selected, default);
        }
    }

    /// <summary>Colours the mode buttons of the registry for the current mode.</summary>
    public void SetButtonsColors(ToolModeType mode) => SetButtonsColors(ButtonsManager.Instance.Buttons, ButtonsManager.Instance.Buttons2, mode);

    /// <summary>
    /// Several slots can be lit for one mode: in RotateX both MouseSelection and RotateX return
    /// true, and in SetParentElement both AssignElementCategory and SetParentElement do.
    /// </summary>
    public static bool IsButtonSelected(ToolModeType mode, int slot)
    {
        if (slot is (int)ToolModeType.ColorParameter or (int)ToolModeType.ColorPicker && IsColorPickerOpen()) return true;
        if (slot == (int)ToolModeType.MouseSelection && modes3D.Contains(mode)) return true;
        if (slot == (int)ToolModeType.AssignElementCategory && mode is ToolModeType.SetParentElement or ToolModeType.AssignElementCategory) return true;
        return slot == (int)mode;
    }
}
