using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Tools;
using Plinthos.UI.Colour;
using Plinthos.UI.Sounds;

namespace Plinthos.UI;

/// <summary>
/// The colour picker panel's host: the HSV picker, the current colour target and colour slot, the open flag,
/// the colour sample, the opacity slider and the colour-space picture colours can be read from by position.
/// </summary>
public class ColorPicker : BaseBehaviour
{
    public const float InCoeff = 0.008f;
    public const float nearCoeff = 0.05f;

    private static readonly AppStatic<bool> open = new(false);

    public HsvColorPicker HsvColorPicker;
    /// <summary>The colour-space picture: hue across, white at the bottom through the full colours to black at the top.</summary>
    public Texture2D colorSpace;
    public RectTransform colorPickerRectTransform;
    /// <summary>The opacity slider object.</summary>
    public GameObject AlphaGO;
    public Image colorSample;
    public ColorPickerHandler CurrentColorPickerHandler;
    public int CurrentColorIndex;
    public Vector2 previousRatio = new(-1f, -1f);

    /// <summary>Whether the colour picker is open.</summary>
    public static bool IsOpen { get => open.Value; set => open.Value = value; }

    /// <summary>Whether the colour picker is open (the name other parts of the editor read).</summary>
    public static bool isOpen { get => open.Value; set => open.Value = value; }

    protected override void OnCreated()
    {
        colorSpace ??= CreateColorSpacePicture(256, 128);
    }

    /// <summary>Every physics step while open: nothing of the picker runs per physics step.</summary>
    public void ColorPickerUpdate() { }

    /// <summary>The sample image shows the colour.</summary>
    public void SetColor(Color color)
    {
        if (colorSample != null) colorSample.Color = color;
    }

    public void SetUIColor(Color color, bool shouldHide3DTools) => HsvColorPicker?.SetColor(color, shouldHide3DTools, false, true);

    /// <summary>A colour was picked: the sample and the mode buttons show it, the current target receives it.</summary>
    public void UpdateColor(Vector2 ratioPosition, Color color)
    {
        SetColor(color);
        ToolModeSelector.Instance.SetButtonsColors();
        CurrentColorPickerHandler?.OnColorUpdate(color);
    }

    public void SetColor2(Color color) => CurrentColorPickerHandler?.OnColorUpdate(color);

    /// <summary>A pick in the colour-space area at a screen point.</summary>
    public void OnColorClick(Vector2 clickPosition)
    {
        Vector3Helpers.ThrowIfNan(clickPosition, "clickPosition");
        if (float.IsInfinity(clickPosition.X) || float.IsInfinity(clickPosition.Y)) Vector3Helpers.ThrowIfNan(new Vector2(float.NaN, float.NaN), "clickPosition");
        SoundsController.Instance.PlayColorSound();
        if (!GetRatioPosition(clickPosition, out var ratio)) return;
        if (ratio == previousRatio) return;
        previousRatio = ratio;
        if (GetColorFromSpaceColorAndRatioPosition(ratio, out var color)) UpdateColor(ratio, color);
    }

    /// <summary>The colour of the colour-space picture at a ratio position; false (black) outside its window.</summary>
    public bool GetColorFromSpaceColorAndRatioPosition(Vector2 ratio, out Color color)
    {
        colorSpace ??= CreateColorSpacePicture(256, 128);
        if (ratio.X > InCoeff && ratio.X < 1f - InCoeff && ratio.Y > InCoeff && ratio.Y < 1f - InCoeff)
        {
            color = colorSpace.GetPixel((int)(ratio.X * colorSpace.Width), (int)(ratio.Y * colorSpace.Height));
            return true;
        }
        if (ratio.Y < 0.001f)
        {
            color = Color.White;
            return true;
        }
        color = Color.Black;
        return false;
    }

    /// <summary>The screen point in the picking rectangle, each axis clamped to 0..1; just above the bottom edge reads as the edge.</summary>
    public bool GetRatioPosition(Vector2 screenPosition, out Vector2 ratio)
    {
        ratio = Vector2.Zero;
        var rect = colorPickerRectTransform;
        if (rect == null) return false;
        var size = rect.Size;
        FloatHelpers.ThrowIfNull(size.X, "colorPickerRectTransform width");
        FloatHelpers.ThrowIfNull(size.Y, "colorPickerRectTransform height");
        ratio = HsvColorPicker.NormalizedPosition(rect, screenPosition);
        if (ratio.Y < 0.01f) ratio.Y = 0f;
        return true;
    }

    /// <summary>The ratio position of black in the colour-space picture.</summary>
    public static Vector2 GetBlackPosition() => new(0f, 0.999f);

    /// <summary>Whether an x position in picture pixels lies beyond the picture's width.</summary>
    public bool IsOnTheRightOfPicture(float x) => colorSpace != null && x > colorSpace.Width;

    // ---- colour slots

    public int CurrentlyUsedColorsNumber => CurrentColorPickerHandler?.CurrentlyUsedColorsNumber ?? 1;

    public int UsableColorsNumber => CurrentColorPickerHandler?.MaxNbColors ?? 1;

    /// <summary>Toggles the current target between one and two colours.</summary>
    public void SwitchNbColorNumber()
    {
        var handler = CurrentColorPickerHandler;
        if (handler == null || handler.MaxNbColors == 1) return;
        handler.CurrentlyUsedColorsNumber = handler.CurrentlyUsedColorsNumber == 1 ? 2 : 1;
        if (handler.CurrentlyUsedColorsNumber == 1) CurrentColorIndex = 0;
        InfoManager.Instance.SetToolInfo(handler.CurrentlyUsedColorsNumber == 1 ? ActionType.OneColor : ActionType.TwoColors);
    }

    public void SwitchColorIndexNumber()
    {
        if (CurrentlyUsedColorsNumber == 2) CurrentColorIndex = CurrentColorIndex == 0 ? 1 : 0;
        else CurrentColorIndex = 0;
    }

    public void HandleOnReleaseButton(Vector2 position) => SwitchColorIndexNumber();

    /// <summary>Slot 0, and the target back to one colour.</summary>
    public void SetCurrentColorIndexTo0()
    {
        CurrentColorIndex = 0;
        if (CurrentColorPickerHandler != null) CurrentColorPickerHandler.CurrentlyUsedColorsNumber = 1;
    }

    public void AssignCurrentColorPickerHandler(ColorPickerHandler handler)
    {
        CurrentColorPickerHandler = handler;
        CurrentColorIndex = 0;
    }

    /// <summary>Hue across; from the bottom: white, then the full colour at mid-height, then black at the top.</summary>
    public static Texture2D CreateColorSpacePicture(int width, int height)
    {
        var texture = new Texture2D(width, height, "ColorSpace");
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            float t = (y + 0.5f) / height;
            for (int x = 0; x < width; x++)
            {
                var full = HsvColorPicker.HSVToRGB((x + 0.5f) / width * HsvColorPicker.HUE_LOOP, 1f, 1f);
                var c = t < 0.5f ? Color.Lerp(Color.White, full, t * 2f) : Color.Lerp(full, Color.Black, (t - 0.5f) * 2f);
                pixels[y * width + x] = c.WithAlpha(1f);
            }
        }
        texture.SetPixels(pixels);
        return texture;
    }
}
