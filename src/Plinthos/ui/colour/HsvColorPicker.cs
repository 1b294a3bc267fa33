using System.Globalization;
using System.Numerics;
using System.Text;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.UI.Sounds;

namespace Plinthos.UI.Colour;

/// <summary>
/// The hue / saturation / value picker of the colour panel: a two-channel main area, one-channel sliders and
/// previews. The colour is kept buffered so that hue and saturation survive black and greys; every pointer
/// pick is pushed out to the current colour target. The gradients are drawn into small textures of the
/// picker images, so the same pictures show headless and in the window.
/// </summary>
public partial class HsvColorPicker : BaseBehaviour
{
    /// <summary>Hue of a slider value of 1, in sixths of a turn.</summary>
    public const float HUE_LOOP = 5.9999f;
    /// <summary>The lowest opacity the picker ever holds.</summary>
    public const float MinAlpha = 0.13f;

    private const int MainTextureWidth = 64, MainTextureHeight = 32, SliderTextureWidth = 48;

    public enum PickerType { Main = 0, R = 1, G = 2, B = 3, H = 4, S = 5, V = 6, A = 7, Preview = 8, PreviewAlpha = 9 }

    /// <summary>Which channels the main area spans: first letter horizontal, second vertical.</summary>
    public enum MainPickingMode { HS = 0, HV = 1, SH = 2, SV = 3, VH = 4, VS = 5 }

    /// <summary>The picker types whose images keep their own look (only the main area and the previews are redrawn).</summary>
    public static readonly PickerType[] SkippedTypes = { PickerType.R, PickerType.G, PickerType.B, PickerType.H, PickerType.S, PickerType.V, PickerType.A };

    public GameObject HueMarker;
    public Image RandomColorButtonOutline;
    public Image SelectedColorOutlineImage;
    public Picker[] pickers = new Picker[10];
    public Text hexInput;
    public MainPickingMode mode = MainPickingMode.HS;
    public Sprite[] staticSpriteMain;
    public BufferedColor bufferedColor;
    public Picker focusedPicker;
    public PickerType focusedPickerType;
    public MainPickingMode lastUpdatedMode;
    public bool typeUpdate;
    public Color startingColor = Color.White;
    public bool staticMode;
    public bool multiInstance = true;
    public AdvancedSettings advancedSettings = new();
    /// <summary>The last pointer pick was on the hue slider.</summary>
    public bool updateFromHue;
    /// <summary>The last colour pushed out by a pointer pick.</summary>
    public Color previousColor;
    /// <summary>The hue last picked on the hue slider, in sixths of a turn.</summary>
    public float hue;

    private bool lastStaticMode;

    /// <summary>The current colour: the buffered one, or the starting colour before there is one.</summary>
    public Color color
    {
        get => bufferedColor?.color ?? startingColor;
        set
        {
            if (value.A < MinAlpha) value.A = MinAlpha;
            if (bufferedColor == null)
            {
                bufferedColor = new BufferedColor();
                startingColor = value;
            }
            bufferedColor.Set(value);
            Refresh();
        }
    }

    protected override void OnEnable()
    {
        bufferedColor ??= new BufferedColor(startingColor);
        lastUpdatedMode = mode;
        lastStaticMode = staticMode;
        DisplayRandomColorButtonOutline(ParameterSetter<Color>.IsRandomColor);
        UpdateTextures();
        UpdateMarkers();
    }

    protected override void Update()
    {
        typeUpdate = false;
        if (lastUpdatedMode != mode) ChangeMode((int)mode);
        if (lastStaticMode != staticMode)
        {
            lastStaticMode = staticMode;
            UpdateTextures();
        }
    }

    private void Refresh()
    {
        UpdateMarkers();
        UpdateTextures();
        UpdateHex();
        typeUpdate = true;
    }

    // ---- from outside

    /// <summary>Sets the colour from outside the picker; pushes it out when asked.</summary>
    public void SetColor(Color newColor, bool shouldHide3DTools, bool skipBottomPallet, bool shouldUpdateOutside)
    {
        ColorPickersManager.Instance.ColorPanelMB2?.UpdateLastHue(newColor);
        // A palette colour keeps the opacity chosen before.
        if (skipBottomPallet) newColor.A = color.A;
        color = newColor;
        if (shouldUpdateOutside) UpdateOutside(color, shouldHide3DTools, skipBottomPallet);
        CreateModeTransparentElementManager.Instance.UpdateColor(color, GameObject.ActiveInHierarchy);
    }

    /// <summary>Pushes a colour out: the sample and the current target take it, the palettes are rebuilt around it.</summary>
    public void UpdateOutside(Color newColor, bool shouldHide3DTools, bool skipBottomPallet)
    {
        if (shouldHide3DTools) InGameUIHandler.Instance.Display3DButtonsAndSelectedElementActions(false);
        ColorPickersManager.Instance.ColorPicker?.UpdateColor(Vector2.Zero, newColor);
        ColorPickersManager.Instance.UpdateColors(newColor, updateFromHue, skipBottomPallet);
        updateFromHue = false;
    }

    /// <summary>Makes the colour the starting colour and sets it, without pushing it out.</summary>
    public void InitColor(Color newColor)
    {
        startingColor = newColor;
        color = newColor;
    }

    /// <summary>A random opaque colour, set and pushed out without hiding the handles.</summary>
    public void SetRandomColor() => SetColor(RandomColorHelpers.ComputeRandomColor(), false, false, true);

    /// <summary>Picks a value (0 to 1) on the hue slider as the user would; returns the new colour.</summary>
    public Color PickHue(float value)
    {
        updateFromHue = true;
        bufferedColor = PickColor(bufferedColor ?? new BufferedColor(startingColor), PickerType.H, new Vector2(value, value));
        Refresh();
        UpdateOutside(color, true, false);
        return color;
    }

    public void RandomColorButtonAction()
    {
        SoundsController.Instance.PlayClickSound();
        ParameterSetter<Color>.RandomColorButtonAction();
        bool on = ParameterSetter<Color>.IsRandomColor;
        DisplayRandomColorButtonOutline(on);
        if (on) ColorPickersManager.Instance.UpdateRandomColorIfNeeded();
        InfoManager.Instance.SetRandomColorInfo(on);
    }

    public void DeactivateRandomColor()
    {
        ParameterSetter<Color>.DeactivateRandomColor();
        HideRandomColorButtonOutline();
    }

    public void DisplayRandomColorButtonOutline(bool isVisible)
    {
        if (RandomColorButtonOutline != null) RandomColorButtonOutline.Enabled = isVisible;
        if (SelectedColorOutlineImage != null) SelectedColorOutlineImage.Enabled = !isVisible;
    }

    public void DisplayRandomColorButtonOutline() => DisplayRandomColorButtonOutline(true);

    public void HideRandomColorButtonOutline() => DisplayRandomColorButtonOutline(false);

    // ---- pointer picking

    public void SetPointerFocus(int index)
    {
        if (index >= 0 && index < pickers.Length)
        {
            if (pickers[index].image == null) Log.Error("pickers[" + index + "] is null");
            else focusedPicker = pickers[index];
        }
        else
        {
            Log.Warning("No picker image available of type " + (PickerType)index + ". Did you assign all the picker images in the editor?");
        }
        focusedPickerType = (PickerType)index;
    }

    /// <summary>A pointer is down or dragged on the focused picker at a screen point.</summary>
    public void PointerUpdate(Vector2 screenPosition)
    {
        var image = focusedPicker.image;
        if (image == null) return;
        if (float.IsNaN(screenPosition.X) || float.IsNaN(screenPosition.Y))
        {
            Log.Error("NaN pointer position on the colour picker");
            return;
        }
        DeactivateRandomColor();
        var position = NormalizedPosition(image.RectTransform, screenPosition);
        updateFromHue = focusedPickerType == PickerType.H;
        bufferedColor = PickColor(bufferedColor ?? new BufferedColor(startingColor), focusedPickerType, position);
        Refresh();
        var c = color;
        if (!ColorHelpers.EqualsValues(c, previousColor, true) || updateFromHue)
        {
            UpdateOutside(c, true, false);
            CreateModeTransparentElementManager.Instance.UpdateColor(c, true);
            previousColor = c;
            SoundsController.Instance.PlayColorSound();
        }
    }

    /// <summary>The screen point in the rectangle: 0 at its lower-left corner, 1 at its upper-right, clamped.</summary>
    public static Vector2 NormalizedPosition(RectTransform rect, Vector2 screenPosition)
    {
        if (!rect.ScreenToLocalPoint(screenPosition, out var local)) return Vector2.Zero;
        var size = rect.Size;
        if (size.X <= 0f || size.Y <= 0f) return Vector2.Zero;
        return new Vector2(Math.Clamp(local.X / size.X + rect.Pivot.X, 0f, 1f), Math.Clamp(local.Y / size.Y + rect.Pivot.Y, 0f, 1f));
    }

    // ---- hex text

    private void UpdateHex()
    {
        if (hexInput == null || !hexInput.GameObject.ActiveInHierarchy) return;
        hexInput.Value = ToHex(color);
    }

    /// <summary>"#" and the six upper-case hex digits of red, green and blue.</summary>
    public static string ToHex(Color c) =>
        "#" + ToByte(c.R).ToString("X2", CultureInfo.InvariantCulture) + ToByte(c.G).ToString("X2", CultureInfo.InvariantCulture)
        + ToByte(c.B).ToString("X2", CultureInfo.InvariantCulture);

    private static int ToByte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>Text typed into the hex field: shown sanitised; the colour is set (not pushed out).</summary>
    public string TypeHex(string text, bool finish = false)
    {
        if (typeUpdate) return hexInput?.Value;
        typeUpdate = true;
        string shown = finish ? FinishHex(text) : SanitizeHex(text);
        if (hexInput != null) hexInput.Value = shown;
        bufferedColor ??= new BufferedColor(startingColor);
        var parsed = ParseHex(FinishHex(text), Color.Black);
        parsed.A = color.A;
        bufferedColor.Set(parsed.A < MinAlpha ? parsed.WithAlpha(MinAlpha) : parsed);
        UpdateMarkers();
        UpdateTextures();
        return shown;
    }

    public string FinishTypeHex(string text) => TypeHex(text, true);

    /// <summary>"#" and at most six hex digits of the text, upper-cased.</summary>
    public static string SanitizeHex(string text)
    {
        var sb = new StringBuilder("#");
        if (string.IsNullOrEmpty(text)) return sb.ToString();
        foreach (char ch in text.ToUpperInvariant())
        {
            if (sb.Length == 7) break;
            if (ch is >= '0' and <= '9' or >= 'A' and <= 'F') sb.Append(ch);
        }
        return sb.ToString();
    }

    /// <summary>The sanitised text padded with zeros right after "#" up to six digits.</summary>
    public static string FinishHex(string text)
    {
        var s = SanitizeHex(text);
        return "#" + new string('0', 7 - s.Length) + s[1..];
    }

    /// <summary>A hex colour text ("#RRGGBB", "RRGGBB", with an optional alpha pair), or the default colour.</summary>
    public static Color ParseHex(string text, Color defaultColor = default)
    {
        if (string.IsNullOrEmpty(text)) return defaultColor;
        var s = text.StartsWith('#') ? text[1..] : text;
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return defaultColor;
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    // ---- main mode

    public void ChangeMode(int newMode)
    {
        mode = (MainPickingMode)newMode;
        lastUpdatedMode = mode;
        UpdateTextures();
        UpdateMarkers();
    }
}
