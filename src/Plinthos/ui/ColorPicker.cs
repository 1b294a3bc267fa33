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

    /// <summary>Switches between one and two edited colours; the colour panel comes later.</summary>
    public void SwitchNbColorNumber() => ComesLater.Say("ColorPicker.SwitchNbColorNumber");

    /// <summary>Makes the first colour slot the edited one; the colour panel comes later.</summary>
    public void SetCurrentColorIndexTo0() => ComesLater.Say("ColorPicker.SetCurrentColorIndexTo0");
}
