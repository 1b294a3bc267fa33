using Plinthos.Tools;

namespace Plinthos.UI;

/// <summary>Tells which parameter is open, so that the close button closes the right one.</summary>
public static class CloseParameterSetter
{
    public static CloseParameterEnum GetCloseParameterType()
    {
        if (ToolModeTester.IsInBackgroundColorPickerMode()) return CloseParameterEnum.BackgroundColor;
        if (ToolModeTester.IsInPaintMode()) return CloseParameterEnum.PaintMode;
        if (ColorPicker.isOpen) return CloseParameterEnum.Color;
        if (ToolModeTester.IsInSetParentElement()) return CloseParameterEnum.SetParent;
        return CloseParameterEnum.Shape;
    }
}
