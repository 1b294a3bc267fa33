using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI.Colour;

/// <summary>
/// Paints the generated palette rows around the current colour: seven saturation steps and seven value
/// steps of the last real hue, and the bottom palette of neighbouring, triad and tetrad hues.
/// </summary>
public sealed class ColorPalletGenerator
{
    public const int nbPerLine = 7;
    public const int nbRows = 7;

    /// <summary>The hue offsets of the bottom palette, in fractions of a turn (a negative one turns the hue forward).</summary>
    public static readonly float[] BottomPalletOffsets = { -1f / 7f, -1f / 14f, 0f, 1f / 14f, 1f / 7f, 0f, 1f / 3f, 2f / 3f, 1f / 4f, 1f / 2f, 3f / 4f };

    private static readonly AppStatic<ColorPalletGenerator> instanceSlot = new();
    private static ColorPalletGenerator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ColorPalletGenerator Instance => instance ??= new ColorPalletGenerator();

    private readonly ColorPanelMB2 colorPanelMB2;

    public Image[,] palletImages;
    public Image[] sValuesImages;
    public Image[] vValuesImages;
    public Image[] bottomPallet1Images;
    public Vector3 hsvOriginal;
    public float alphaOriginal;
    /// <summary>The hue the saturation and value rows use, in sixths of a turn.</summary>
    public float lastHue;

    private ColorPalletGenerator()
    {
        CreationLog.Singleton(this);
        colorPanelMB2 = ColorPickersManager.Instance.ColorPanelMB2;
    }

    /// <summary>Makes the image arrays and wires the generated buttons; their colours keep the opacity chosen before.</summary>
    public void CreateColorsPallet()
    {
        palletImages = new Image[nbRows, nbPerLine];
        sValuesImages = new Image[nbPerLine];
        vValuesImages = new Image[nbPerLine];
        bottomPallet1Images = new Image[colorPanelMB2?.BottomPallet1GOs.Count ?? 0];
        if (colorPanelMB2 == null) return;
        foreach (var go in colorPanelMB2.GreysGOs) colorPanelMB2.AddButtonListener(go, true);
        Wire(colorPanelMB2.SValuesGOs, sValuesImages);
        Wire(colorPanelMB2.VValuesGOs, vValuesImages);
        Wire(colorPanelMB2.BottomPallet1GOs, bottomPallet1Images);
    }

    private void Wire(List<GameObject> gos, Image[] images)
    {
        for (int i = 0; i < gos.Count; i++)
        {
            colorPanelMB2.AddButtonListener(gos[i], true);
            if (i < images.Length) images[i] = gos[i]?.GetComponent<Image>();
        }
    }

    /// <summary>The rows follow a colour; black, white and greys leave them alone unless the change came from the hue slider.</summary>
    public void UpdatePallet(Color color, bool alwaysUpdate, bool skipBottomPallet)
    {
        if (!alwaysUpdate && ColorHelpers.IsColorLeftOrBottomBorder(color)) return;
        if (palletImages == null) CreateColorsPallet();
        hsvOriginal = HsvColorPicker.RGBToHSV(color);
        alphaOriginal = color.A;
        if (alwaysUpdate) lastHue = ColorPickersManager.Instance.ColorPicker?.HsvColorPicker?.hue ?? lastHue;
        for (int i = 0; i < sValuesImages.Length; i++)
            if (sValuesImages[i] != null) sValuesImages[i].Color = HsvColorPicker.HSVToRGB(lastHue, i / 6f, 1f);
        for (int j = 0; j < vValuesImages.Length; j++)
            if (vValuesImages[j] != null) vValuesImages[j].Color = HsvColorPicker.HSVToRGB(lastHue, 1f, 1f - j / 6f);
        if (skipBottomPallet) return;
        for (int k = 0; k < bottomPallet1Images.Length && k < BottomPalletOffsets.Length; k++)
            if (bottomPallet1Images[k] != null) bottomPallet1Images[k].Color = ColorHelpers.GetColorFromHueOffset(hsvOriginal, BottomPalletOffsets[k], false);
    }

    /// <summary>The rows take the colour's hue, unless it is black, white or a grey.</summary>
    public void UpdateLastHue(Color color)
    {
        if (ColorHelpers.IsColorLeftOrBottomBorder(color)) return;
        lastHue = HsvColorPicker.GetHue(color);
    }
}
