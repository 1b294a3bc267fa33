using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;
using Plinthos.UI;
using Plinthos.UI.Messages;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>
/// The lights panel of the editor: the orientation of the light rig, the intensities of the ambient light
/// and of three lights, a shadow switch per light and the shadow strength of the first. The settings are
/// saved with the creation, put back when one is loaded, and put aside while a help lesson plays.
/// </summary>
public class LightsSettingsMB : BaseBehaviour
{
    public const float DefaultHorizontalAngle = -17f;
    public const float DefaultVerticalAngle = 31f;
    public const float DefaultAmbientIntensity = 1f;
    public const float DefaultLight1Intensity = 1.5f;
    public const float DefaultLight2Intensity = 1f;
    public const float DefaultLight3Intensity = 0f;
    public const float WorldShadowStrength = 0.5f;
    public const float WorkshopShadowStrength = 0.9f;
    /// <summary>A light whose slider is below this is switched off.</summary>
    public const float MinimalIntensity = 0.005f;

    public GameObject LightsSettingsPanel;
    public Slider HorizontalOrientationSlider, VerticalOrientationSlider, IntensityAmbientLight, IntensityLight1, IntensityLight2, IntensityLight3, ShadowStrength;
    public Toggle Toggle1, Toggle2, Toggle3;
    public Light Light1, Light2, Light3;
    public Transform LightsTransform;
    /// <summary>The panel's card: the editor's fields lying under it hide while it is open.</summary>
    public RectTransform Card;

    private bool playSounds;
    // The editor's fields hidden because they lie under the open card; they come back when it closes.
    private readonly List<GameObject> hiddenUnderCard = new();
    private bool isLoading;
    private LightingData savedLightingData;

    public bool IsOpen => LightsSettingsPanel != null && LightsSettingsPanel.ActiveSelf;

    protected override void OnCreated()
    {
        Bind(HorizontalOrientationSlider, _ => UpdateLightsOrientation());
        Bind(VerticalOrientationSlider, _ => UpdateLightsOrientation());
        Bind(IntensityAmbientLight, UpdateAmbiantLightIntensity);
        Bind(IntensityLight1, UpdateLight1Intensity);
        Bind(IntensityLight2, UpdateLight2Intensity);
        Bind(IntensityLight3, UpdateLight3Intensity);
        Bind(ShadowStrength, UpdateShadowStrength);
        if (Toggle1 != null) Toggle1.OnValueChanged = OnCheckBox1Change;
        if (Toggle2 != null) Toggle2.OnValueChanged = OnCheckBox2Change;
        if (Toggle3 != null) Toggle3.OnValueChanged = OnCheckBox3Change;
        InGameUIHandler.LightsPanelCloser = CloseLightsSettingsPanel;
        playSounds = false;
        isLoading = true;
        try { SetDefaults(); }
        finally
        {
            playSounds = true;
            isLoading = false;
        }
    }

    // The panel is built shown, so that everything in it is created with the scene; it closes, silently, when first activated.
    protected override void Start()
    {
        bool sounds = playSounds;
        playSounds = false;
        try { CloseLightsSettingsPanel(false); }
        finally { playSounds = sounds; }
    }

    protected override void Update()
    {
        if (IsOpen) HideFieldsUnderCard();
        else if (hiddenUnderCard.Count > 0) ShowFieldsUnderCard();
    }

    // Nothing is drawn over the open card: an editor field under it (a tool, the info line, a number field) hides
    // while it is open. Checked every frame, since a visibility pass may show a field again meanwhile.
    private void HideFieldsUnderCard()
    {
        if (Card == null || !InGameUIHandler.IsCreated) return;
        var card = Card.GetScreenRect();
        foreach (var (name, data) in InGameUIHandler.Instance.UIelements)
        {
            var go = data.GameObject;
            if (go == null || !go.ActiveInHierarchy || name == FieldNames.SkyColorsPanel) continue;
            var rect = go.GetComponent<RectTransform>();
            // The panels that hold the fields span the screen; their fields are checked one by one.
            if (rect == null || rect.AnchorMin != rect.AnchorMax && rect.AnchorMin == Vector2.Zero && rect.AnchorMax == Vector2.One) continue;
            if (!Overlap(card, rect.GetScreenRect())) continue;
            go.SetActive(false);
            hiddenUnderCard.Add(go);
        }
        var numbers = InputFieldsMB.Current;
        for (int i = 1; numbers != null && i <= InputFieldsMB.FieldCount; i++)
        {
            var go = numbers.GetInputFieldObject(i);
            var rect = go?.GetComponent<RectTransform>();
            if (rect == null || !go.ActiveInHierarchy || !Overlap(card, rect.GetScreenRect())) continue;
            go.SetActive(false);
            hiddenUnderCard.Add(go);
        }
    }

    private void ShowFieldsUnderCard()
    {
        foreach (var go in hiddenUnderCard) go.SetActive(true);
        hiddenUnderCard.Clear();
        // Then what the editor's state shows now, which may have changed while the panel was open.
        if (!InGameUIHandler.IsCreated) return;
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
    }

    private static bool Overlap(Vector4 a, Vector4 b) =>
        MathF.Min(a.X + a.Z, b.X + b.Z) - MathF.Max(a.X, b.X) > 1f && MathF.Min(a.Y + a.W, b.Y + b.W) - MathF.Max(a.Y, b.Y) > 1f;

    private static void Bind(Slider slider, Action<float> handler)
    {
        if (slider != null) slider.OnValueChanged = handler;
    }

    // ---- opening and closing

    public void OpenLightsSettingsPanel()
    {
        SoundsController.Instance.PlayClickSound();
        LightsSettingsPanel?.SetActive(true);
        // In the 3D world the sky's colours and presets show beside the lights (never in the workshop).
        UI.InGameUIHandler.Instance.DisplayField(FieldNames.SkyColorsPanel, true);
        Services.CustomEventSender.Instance.SendEvent("LightingSettingsOpen");
        MessageBoxNeighbours.HideHelpPanel.Value();
        EditorState.Screens.InGameMenu?.ClearMenusIfOpen();
        Tools.ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
    }

    public void CloseLightsSettingsPanel() => CloseLightsSettingsPanel(true);

    public void CloseLightsSettingsPanel(bool localPlaySound)
    {
        bool wasOpen = IsOpen;
        LightsSettingsPanel?.SetActive(false);
        if (localPlaySound && playSounds && !isLoading) SoundsController.Instance.PlayClickSound();
        // The colour picker goes back to the elements' colour; it is not opened again for them.
        if (wasOpen) UI.ColorPickersManager.Instance.AssignerObjectsColorPickerHandler();
    }

    public void ResetPanelPosition() { }

    public void DisplayLightingsHelp()
    {
        SoundsController.Instance.PlayClickSound();
        MessagesManager.Instance.SayLightingsInfo();
    }

    public void ResetAllSettingsToDefaultValues()
    {
        if (playSounds) SoundsController.Instance.PlayClickSound();
        SetDefaults();
    }

    // ---- handlers of the controls

    public void UpdateLightsOrientation()
    {
        DragSound();
        if (LightsTransform != null)
            LightsTransform.LocalRotation = QuaternionX.Euler(-(VerticalOrientationSlider?.Value ?? DefaultVerticalAngle), HorizontalOrientationSlider?.Value ?? DefaultHorizontalAngle, 0f);
        Changed();
    }

    public void UpdateLight1Intensity(float value) => UpdateLightIntensity(Light1, value);
    public void UpdateLight2Intensity(float value) => UpdateLightIntensity(Light2, value);
    public void UpdateLight3Intensity(float value) => UpdateLightIntensity(Light3, value);

    private void UpdateLightIntensity(Light light, float value)
    {
        DragSound();
        if (light != null)
        {
            light.Intensity = value;
            light.Enabled = value >= MinimalIntensity;
        }
        Changed();
    }

    public void UpdateAmbiantLightIntensity(float value)
    {
        DragSound();
        RenderSettings.AmbientLight = new Color(value, value, value, 1f);
        Changed();
    }

    public void UpdateShadowStrength(float shadowStrength)
    {
        DragSound();
        if (Light1 != null) Light1.ShadowStrength = shadowStrength;
        if (Toggle1 != null) Toggle1.IsOn = shadowStrength > 0.01f;
        Changed();
    }

    public void OnCheckBox1Change(bool isChecked) => OnCheckBoxChange(Light1, isChecked);
    public void OnCheckBox2Change(bool isChecked) => OnCheckBoxChange(Light2, isChecked);
    public void OnCheckBox3Change(bool isChecked) => OnCheckBoxChange(Light3, isChecked);

    private void OnCheckBoxChange(Light light, bool isChecked)
    {
        if (playSounds) SoundsController.Instance.PlayClickSound();
        if (light != null) light.Shadows = isChecked ? LightShadows.Soft : LightShadows.None;
        Changed();
    }

    private void DragSound()
    {
        if (playSounds) SoundsController.Instance.PlayDragSound();
    }

    private void Changed()
    {
        if (!isLoading) Files.DataSaver.Instance.SomethingHasChanged();
    }

    // ---- defaults, saving and loading

    /// <summary>The default shadow strength: lighter in the play world than in the workshop.</summary>
    public static float DefaultShadowStrength => Play.WorkshopToWorldSwitchGridManager.Instance.IsIn3DWorld ? WorldShadowStrength : WorkshopShadowStrength;

    private void SetDefaults()
    {
        bool sounds = playSounds;
        playSounds = false;
        try
        {
            Set(HorizontalOrientationSlider, DefaultHorizontalAngle);
            Set(VerticalOrientationSlider, DefaultVerticalAngle);
            Set(IntensityAmbientLight, DefaultAmbientIntensity);
            UpdateAmbiantLightIntensity(DefaultAmbientIntensity);
            Set(IntensityLight1, DefaultLight1Intensity);
            UpdateLight1Intensity(DefaultLight1Intensity);
            Set(IntensityLight2, DefaultLight2Intensity);
            UpdateLight2Intensity(DefaultLight2Intensity);
            Set(IntensityLight3, DefaultLight3Intensity);
            UpdateLight3Intensity(DefaultLight3Intensity);
            SetToggle(Toggle1, true);
            SetToggle(Toggle2, false);
            SetToggle(Toggle3, false);
            float strength = DefaultShadowStrength;
            Set(ShadowStrength, strength);
            UpdateShadowStrength(strength);
            Changed();
            UpdateLightsOrientation();
        }
        finally { playSounds = sounds; }
    }

    // A slider set by code runs its handler as a user's move would.
    private static void Set(Slider slider, float value)
    {
        if (slider != null) slider.Value = value;
    }

    private void SetToggle(Toggle toggle, bool on)
    {
        if (toggle == null) return;
        if (toggle.IsOn == on)
        {
            // The light follows the switch even when the switch already shows the state.
            if (toggle == Toggle1) OnCheckBox1Change(on);
            else if (toggle == Toggle2) OnCheckBox2Change(on);
            else OnCheckBox3Change(on);
        }
        else toggle.IsOn = on;
    }

    /// <summary>The panel's settings as a creation saves them (angles cut to whole degrees).</summary>
    public LightingData GetLightingData() => new()
    {
        Orientation = new LightingOrientation
        {
            HorizontalAngle = (short)(HorizontalOrientationSlider?.Value ?? DefaultHorizontalAngle),
            VerticalAngle = (short)(VerticalOrientationSlider?.Value ?? DefaultVerticalAngle),
        },
        Intensity = new LightingIntensityData
        {
            AmbientLight = new LightData { Intensity = IntensityAmbientLight?.Value ?? DefaultAmbientIntensity, DisplayShadows = true },
            Light1 = new LightData { Intensity = IntensityLight1?.Value ?? DefaultLight1Intensity, DisplayShadows = Toggle1?.IsOn ?? true, ShadowStrength = ShadowStrength?.Value ?? WorkshopShadowStrength },
            Light2 = new LightData { Intensity = IntensityLight2?.Value ?? DefaultLight2Intensity, DisplayShadows = Toggle2?.IsOn ?? false },
            Light3 = new LightData { Intensity = IntensityLight3?.Value ?? DefaultLight3Intensity, DisplayShadows = Toggle3?.IsOn ?? false },
        },
    };

    /// <summary>Puts saved settings back as automatic changes (no sounds, the creation is not marked changed); an incomplete record changes nothing.</summary>
    public void LoadLighting(LightingData lightingData)
    {
        if (lightingData?.Orientation == null || lightingData.Intensity == null) return;
        bool sounds = playSounds;
        playSounds = false;
        isLoading = true;
        try
        {
            var intensity = lightingData.Intensity;
            Set(HorizontalOrientationSlider, lightingData.Orientation.HorizontalAngle);
            Set(VerticalOrientationSlider, lightingData.Orientation.VerticalAngle);
            UpdateLightsOrientation();
            float ambient = intensity.AmbientLight?.Intensity ?? DefaultAmbientIntensity;
            Set(IntensityAmbientLight, ambient);
            UpdateAmbiantLightIntensity(ambient);
            LoadLight(IntensityLight1, Light1, intensity.Light1, DefaultLight1Intensity);
            LoadLight(IntensityLight2, Light2, intensity.Light2, DefaultLight2Intensity);
            LoadLight(IntensityLight3, Light3, intensity.Light3, DefaultLight3Intensity);
            SetToggle(Toggle1, intensity.Light1?.DisplayShadows ?? true);
            SetToggle(Toggle2, intensity.Light2?.DisplayShadows ?? false);
            SetToggle(Toggle3, intensity.Light3?.DisplayShadows ?? false);
            float strength = intensity.Light1?.ShadowStrength ?? WorkshopShadowStrength;
            Set(ShadowStrength, strength);
            if (Light1 != null) Light1.ShadowStrength = strength;
        }
        finally
        {
            playSounds = sounds;
            isLoading = false;
        }
    }

    private void LoadLight(Slider slider, Light light, LightData data, float fallback)
    {
        float value = data?.Intensity ?? fallback;
        Set(slider, value);
        if (light == null) return;
        light.Intensity = value;
        light.Enabled = value >= MinimalIntensity;
    }

    public void SaveCurrentLighting() => savedLightingData = GetLightingData();

    public void LoadDefaultLightingPlusReverse()
    {
        isLoading = true;
        try { SetDefaults(); }
        finally { isLoading = false; }
    }

    /// <summary>A help lesson starts: the user's settings are put aside and the defaults shown.</summary>
    public void SaveLoadLightingAtAnimationStart()
    {
        SaveCurrentLighting();
        LoadDefaultLightingPlusReverse();
    }

    /// <summary>A help lesson ended: the settings put aside come back.</summary>
    public void ReloadLightingAfterAnimationEnded()
    {
        if (savedLightingData == null) return;
        LoadLighting(savedLightingData);
        savedLightingData = null;
    }
}
