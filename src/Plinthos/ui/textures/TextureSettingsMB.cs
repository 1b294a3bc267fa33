using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI.Textures;

/// <summary>
/// The textures panel: one button per picture of <see cref="ElementTextures"/>, the tiling along X and Y
/// (sliders, typed values and their maxima) and whether the element's own colour is kept under the picture.
/// The choices apply to the selected elements; the sliders hold the tiling in force.
/// </summary>
public class TextureSettingsMB : BaseBehaviour
{
    /// <summary>No texture chosen yet: tiling and colour changes wait for one.</summary>
    public const int NoTexture = -1;

    public GameObject TextureSettingsPanelGO;
    public Transform TextureButtonsContainer;
    public TilingSlider Xslider, Yslider;
    /// <summary>The tiling values and the sliders' maxima, typed.</summary>
    public InputField xInputField, yInputField, maxXInputField, maxYInputField;
    public bool UseOriginalColorToggle = true;
    public Text UseOriginalColorLabel;
    public bool forTerrain;

    private int textureId = NoTexture;

    /// <summary>The texture chosen last; <see cref="NoTexture"/> until a button is pressed.</summary>
    public int TextureId { get => textureId; set => textureId = value; }

    /// <summary>The panel of the editor screen, or null.</summary>
    public static TextureSettingsMB Current => SceneGraph.Current?.FindObjectsOfType<TextureSettingsMB>(true).FirstOrDefault();

    protected override void OnCreated()
    {
        if (Xslider != null) Xslider.OnValueChanged = OnXSliderUpdate;
        if (Yslider != null) Yslider.OnValueChanged = OnYSliderUpdate;
        if (xInputField != null) xInputField.OnEndEdit = OnXSliderUpdate;
        if (yInputField != null) yInputField.OnEndEdit = OnYSliderUpdate;
        if (maxXInputField != null) maxXInputField.OnEndEdit = OnSliderMaxXValueUpdate;
        if (maxYInputField != null) maxYInputField.OnEndEdit = OnSliderMaxYValueUpdate;
    }

    // Closed once every component of the panel was created with the scene.
    protected override void Start()
    {
        TextureButtonsGenerator.Instance.GenerateTextureButtons(forTerrain);
        CloseTexturesPanel();
    }

    public void OpenTexturesPanel() => ShowTexturesPanel(true);

    public void CloseTexturesPanel() => ShowTexturesPanel(false);

    public void ShowTexturesPanel(bool isVisible) => TextureSettingsPanelGO?.SetActive(isVisible);

    /// <summary>The number in the panel's short form ("2", "2.5").</summary>
    public static string Format(float value) => value.ToString("G", CultureInfo.CurrentCulture);

    // ---- typed tiling values

    public void OnXSliderUpdate(string text) => OnTyped(text, Xslider, maxXInputField);

    public void OnYSliderUpdate(string text) => OnTyped(text, Yslider, maxYInputField);

    private static bool TryParse(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value) || float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private void OnTyped(string text, TilingSlider slider, InputField maxField)
    {
        if (!TryParse(text, out float number))
        {
            Log.Info("Cannot parse '" + text + "'");
            // The field goes back to the value it stands for.
            slider?.SetValue(slider.Value);
            return;
        }
        if (slider == null) return;
        if (number > slider.MaxValue)
        {
            OnSliderMaxValueUpdate(Format(number), slider, maxField);
        }
        slider.SetValue(number);
    }

    // ---- slider values

    public void OnXSliderUpdate(float value) => UpdateTerrainOrSelectedElementsTexture();

    public void OnYSliderUpdate(float value) => UpdateTerrainOrSelectedElementsTexture();

    public void OnSliderMaxXValueUpdate(string text) => OnSliderMaxValueUpdate(text, Xslider, maxXInputField);

    public void OnSliderMaxYValueUpdate(string text) => OnSliderMaxValueUpdate(text, Yslider, maxYInputField);

    private void OnSliderMaxValueUpdate(string text, TilingSlider slider, InputField maxField)
    {
        if (!TryParse(text, out float max)) Log.Info("Cannot parse. '" + text + "'");
        else slider?.SetMaxValue(max);
        // The field shows the maximum the slider took: a refused word or a too small number gives way to it.
        if (slider != null) maxField?.SetTextWithoutNotify(Format(slider.MaxValue));
    }

    /// <summary>Back to tiling 1 by 1 with maxima 4.</summary>
    public void ResetTiling()
    {
        maxXInputField?.SetTextWithoutNotify("4");
        maxYInputField?.SetTextWithoutNotify("4");
        OnSliderMaxXValueUpdate("4");
        OnSliderMaxYValueUpdate("4");
        OnXSliderUpdate("1");
        OnYSliderUpdate("1");
    }

    /// <summary>The keep-colour switch: applies the texture again with the new choice.</summary>
    public void ToggleUseOriginalColor(bool isOn)
    {
        UseOriginalColorToggle = isOn;
        if (UseOriginalColorLabel != null && LocalizationManagerReady)
            UseOriginalColorLabel.Value = Localization.LocalizationManager.Instance.GetLocalizedValue(isOn ? "KeepElementColour" : "PictureColoursOnly");
        UpdateTerrainOrSelectedElementsTexture();
    }

    private static bool LocalizationManagerReady => Localization.LocalizationManager.IsReady;

    public bool UseOriginalColor => UseOriginalColorToggle;

    /// <summary>The last chosen texture again on the selected elements, with the tiling and colour choice now in force.</summary>
    public void UpdateTerrainOrSelectedElementsTexture()
    {
        if (forTerrain) return;
        if (textureId == NoTexture) return;
        TextureButtonsGenerator.Instance.UpdateSelectedElementsTexture(textureId);
    }

    public float TilingX => Xslider?.Value ?? 1f;
    public float TilingY => Yslider?.Value ?? 1f;
}
