using Plinthos.Engine.Rendering;

namespace Plinthos.UI.Colour;

/// <summary>
/// One colour target of the colour panel (elements, background, sky top, sky bottom): its current colour,
/// how many colour slots it uses and may use, and what a picked colour changes.
/// </summary>
public abstract class ColorPickerHandler : IColorPickerHandler
{
    private int currentlyUsedColorsNumber;

    protected ColorPickerHandler(int currentlyUsedColorsNumber, int maxNbColors)
    {
        this.currentlyUsedColorsNumber = currentlyUsedColorsNumber;
        MaxNbColors = maxNbColors;
    }

    /// <summary>The target's current colour; black until a subclass sets its default.</summary>
    public virtual Color Color { get; set; } = Color.Black;

    /// <summary>How many colours the target uses now (1 or 2).</summary>
    public int CurrentlyUsedColorsNumber
    {
        get => currentlyUsedColorsNumber;
        set
        {
            currentlyUsedColorsNumber = value;
            // The colour-count button shows the one- or two-colour pictogram; its icon setter follows the value when it exists.
        }
    }

    /// <summary>How many colours the target may use.</summary>
    public int MaxNbColors { get; }

    /// <summary>Every colour the panel or a palette produces arrives here.</summary>
    public virtual void OnColorUpdate(Color color)
    {
        Color = color;
        ButtonHelpers.Instance.SetButtonsShapeColor(color);
        OnColorUpdateSpecific(color);
        Tools.ToolModeSelector.Instance.SetButtonsColors();
    }

    public virtual void OnColorPickerQuit() => OnColorPickerQuitSpecific();

    /// <summary>Pushes the target's own colour out to its users (at start-up).</summary>
    public virtual void OnColorUpdateSpecific() { }

    public virtual void OnColorUpdateSpecific(Color color) { }

    public virtual void OnColorPickerQuitSpecific() { }

    /// <summary>
    /// Shows a colour taken from a selected element without making it the target's colour: the buttons'
    /// shape icons and the panel take it.
    /// </summary>
    public void SetFromSelectedObjectColor(Color color)
    {
        ButtonHelpers.Instance.SetButtonsShapeColor(color);
        ColorPickersManager.Instance.ColorPicker?.SetUIColor(color, false);
    }

    /// <summary>
    /// First-start colour of the elements: read from the colour-space picture, set on the picker without side
    /// effects, pushed to the target, then the palettes are built around it while the panel is briefly open.
    /// </summary>
    public void Init()
    {
        var picker = ColorPickersManager.Instance.ColorPicker;
        if (picker == null) return;
        if (!picker.GetColorFromSpaceColorAndRatioPosition(new System.Numerics.Vector2(0.57f, 0.71f), out var color)) return;
        picker.HsvColorPicker?.InitColor(color);
        OnColorUpdate(color);
        EditorState.Screens.ShowInGameScene(false);
        Tools.ColorPickerOpenerCloser.Instance.OpenObjectsColorPickeUI();
        ColorPalletGenerator.Instance.UpdateLastHue(color);
        ColorPickersManager.Instance.ColorPanelMB2?.UpdatePallet(color, true, false);
        ColorPalletLastColorsManager.isColorUsed = true;
        Tools.ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
    }
}
