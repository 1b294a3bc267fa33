using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.UI.Colour;

namespace Plinthos.UI;

/// <summary>Owns colour picking: the picker and palette components and the four colour targets (elements, background, sky top, sky bottom).</summary>
public sealed class ColorPickersManager
{
    private static readonly AppStatic<ColorPickersManager> instanceSlot = new();
    private static ColorPickersManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ColorPickersManager Instance => instance ??= new ColorPickersManager();

    private ColorPickersManager()
    {
        CreationLog.Singleton(this);
        ColorPicker = Finder.Find<ColorPicker>();
        ColorPanelMB2 = Finder.Find<ColorPanelMB2>();
        ObjectsColorPickerHandler = new ElementsColorPickerHandler();
        BackgroundPickerColorHandler = new BackgroundColorPickerHandler();
        SkyTopColorPickerHandler = new SkyTopColorPickerHandler();
        SkyBottomColorPickerHandler = new SkyBottomColorPickerHandler();
        AssignerObjectsColorPickerHandler();
    }

    /// <summary>The colour picker component of the colour panel.</summary>
    public ColorPicker ColorPicker { get; private set; }
    /// <summary>The palette component of the colour panel.</summary>
    public ColorPanelMB2 ColorPanelMB2 { get; private set; }

    public ElementsColorPickerHandler ObjectsColorPickerHandler { get; }
    public BackgroundColorPickerHandler BackgroundPickerColorHandler { get; }
    public SkyTopColorPickerHandler SkyTopColorPickerHandler { get; }
    public SkyBottomColorPickerHandler SkyBottomColorPickerHandler { get; }

    public bool IsApplyingToOtherSimilarColorElements { get; private set; }

    /// <summary>The start step: each target pushes its own colour out to its users.</summary>
    public void PushColorTargetsColors()
    {
        ObjectsColorPickerHandler.OnColorUpdateSpecific();
        BackgroundPickerColorHandler.OnColorUpdateSpecific();
        SkyTopColorPickerHandler.OnColorUpdateSpecific();
        SkyBottomColorPickerHandler.OnColorUpdateSpecific();
    }

    public void AssignerObjectsColorPickerHandler() => ColorPicker?.AssignCurrentColorPickerHandler(ObjectsColorPickerHandler);

    /// <summary>The element target back to one colour and current again.</summary>
    public void Reinit()
    {
        ObjectsColorPickerHandler.CurrentlyUsedColorsNumber = 1;
        AssignerObjectsColorPickerHandler();
    }

    public void SetUIColor(Color color, bool shouldHide3DTools) => ColorPicker?.SetUIColor(color, shouldHide3DTools);

    public void UpdateColors(Color color, bool alwaysUpdate, bool skipBottomPallet) => ColorPanelMB2?.UpdatePallet(color, alwaysUpdate, skipBottomPallet);

    /// <summary>In random-colour mode, a new random colour for the elements.</summary>
    public void UpdateRandomColorIfNeeded()
    {
        if (ParameterSetter<Color>.IsRandomColor) ColorPicker?.HsvColorPicker?.SetRandomColor();
    }

    /// <summary>Where the hue marker would stand on screen for a colour; the picker is left as it was.</summary>
    public Vector2 GetHueMarkerPosition(Color futureColor)
    {
        var picker = ColorPicker?.HsvColorPicker;
        if (picker == null || picker.HueMarker == null) return Vector2.Zero;
        var current = picker.color;
        var buffered = picker.bufferedColor;
        float lastHue = ColorPalletGenerator.Instance.lastHue;
        picker.SetColor(futureColor, false, false, false);
        var rect = picker.HueMarker.GetComponent<Engine.UI.RectTransform>();
        var position = rect != null ? rect.ScreenCenter : Vector2.Zero;
        picker.SetColor(current, false, false, false);
        // Hue and saturation buffered through black or grey come back as they were.
        if (buffered != null) picker.bufferedColor = buffered;
        ColorPalletGenerator.Instance.lastHue = lastHue;
        picker.UpdateMarkers();
        picker.UpdateTextures();
        return position;
    }

    public void SwitchApplyToOtherOfSimilarColor() => IsApplyingToOtherSimilarColorElements = !IsApplyingToOtherSimilarColorElements;
}
