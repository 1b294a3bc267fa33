using Plinthos.Frame;
using Plinthos.Frame.Helpers;

namespace Plinthos.UI;

/// <summary>The colour picker panel's host: its target, colour slot, open flag and sample.</summary>
public class ColorPicker : BaseBehaviour
{
    private static readonly AppStatic<bool> open = new(false);

    /// <summary>Whether the colour picker is open.</summary>
    public static bool isOpen { get => open.Value; set => open.Value = value; }

    /// <summary>Every physics step while open: clears the picker's click-on-colour-viewer flag.</summary>
    public void ColorPickerUpdate() { }
}
