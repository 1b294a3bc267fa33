using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Files.Configuration;
using Plinthos.UI.Localization;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>
/// The settings screen: screen orientation, screen resolution, graphics quality and the frequency of the
/// come-back notifications, one list each. Its option texts follow the interface language; the quality
/// list shows the levels from the best down (list index = 2 - level).
/// </summary>
public class SettingsScene : BaseBehaviour
{
    public static readonly IReadOnlyList<string> notificationFrequencies = new[]
    {
        "NotificationFrequencyEveryDay", "NotificationFrequencyTwiceAWeek", "NotificationFrequencyOnceAWeek",
        "NotificationFrequencyOnceAMonth", "NotificationFrequencyNone",
    };

    public static readonly IReadOnlyList<string> ScreenOrientations = new[]
    {
        "ScreenOrientationLandscapeLeft", "ScreenOrientationLandscapeRight", "ScreenOrientationLandscapePortrait",
    };

    public static readonly IReadOnlyList<string> qualitySettings = new[] { "QualitySettingsHigh", "QualitySettingsMedium", "QualitySettingsLow" };

    private static readonly AppStatic<bool> isInitializing = new(false);

    public Dropdown QualityDropdown, ScreenOrientationDropdown, NotificationFrequencyDropdown, ScreenResolutionDropdown;

    private ScreenResolution screenResolution;
    private int qualityIndexWithoutList;

    /// <summary>Set while the notification list is set by code, so that its handler does nothing.</summary>
    public static bool IsInitializing { get => isInitializing.Value; private set => isInitializing.Value = value; }

    /// <summary>The quality list's current index: 0 high, 1 medium, 2 low.</summary>
    public int QualityDropdownIndex => QualityDropdown?.Value ?? qualityIndexWithoutList;

    /// <summary>The engine quality level in use.</summary>
    public QualityIndex Quality => (QualityIndex)QualitySettings.Level;

    public ScreenResolution ScreenResolution => screenResolution;

    protected override void OnCreated()
    {
        LanguageManager.Instance.LanguageChanged += UpdateDropdowns;
        if (QualityDropdown != null) QualityDropdown.OnValueChanged = SetQuality;
        if (ScreenOrientationDropdown != null) ScreenOrientationDropdown.OnValueChanged = SetScreenOrientationDropDownAction;
        if (NotificationFrequencyDropdown != null) NotificationFrequencyDropdown.OnValueChanged = SetNotificationFrequencyFromBox;
        if (ScreenResolutionDropdown != null) ScreenResolutionDropdown.OnValueChanged = SetResolution;
        UpdateDropdowns();
    }

    protected override void OnDestroy() => LanguageManager.Instance.LanguageChanged -= UpdateDropdowns;

    protected override void Start()
    {
        screenResolution = new ScreenResolution(ScreenResolutionDropdown);
        screenResolution.InitDropdownResolution();
    }

    // Each showing: the lists show what is in use now (the window may have been resized by hand).
    protected override void OnEnable()
    {
        screenResolution?.InitDropdownResolution();
        ScreenOrientationDropdown?.SetValueWithoutNotify(ScreenOrientationHelper.GetSavedScreenOrientation());
        var frequency = ConfigurationManager.Instance.Configuration.NotificationData?.FrequencyType ?? NotificationFrequency.Undefined;
        if (frequency is >= NotificationFrequency.EveryDay and <= NotificationFrequency.None) InitNotificationFrequency(frequency);
    }

    // A turn or a resolution asked of a window takes effect at the window's next frame, after the choice that
    // asked for it: the list is filled again for the size in force.
    protected override void Update()
    {
        if (screenResolution != null && screenResolution.FilledFor != (Screen.Width, Screen.Height)) screenResolution.InitDropdownResolution();
    }

    /// <summary>At start-up: applies the stored orientation and shows it in the orientation list.</summary>
    public void Init()
    {
        int index = ScreenOrientationHelper.Init();
        ScreenOrientationDropdown?.SetValueWithoutNotify(Math.Clamp(index, 0, ScreenOrientations.Count - 1));
    }

    public void SetScreenOrientationDropDownAction(int index)
    {
        ScreenOrientationHelper.SaveScreenOrientation(index);
        ScreenOrientationHelper.SetScreenOrientation(index);
    }

    public void SetResolution(int index) => screenResolution?.SetResolution(index);

    /// <summary>The quality list's choice: the engine level becomes 2 - index (an index outside the list: level 0).</summary>
    public void SetQuality(int dropdownIndex)
    {
        int level;
        if (dropdownIndex < 0 || dropdownIndex > 2)
        {
            Log.Error("QualityValueToSaveInConfig Not defined for " + dropdownIndex);
            level = 0;
        }
        else level = 2 - dropdownIndex;
        QualitySettings.SetQualityLevel(level);
        ApplyShadows();
        if (!EditorState.IsStarting) Services.CustomEventSender.Instance.QualitySettingsUpdated();
    }

    /// <summary>Shadows are drawn at the medium and high levels, not at the low one.</summary>
    public void ApplyShadows() => RenderSettings.Shadows = QualitySettings.ShadowsEnabled;

    /// <summary>Shows a level in the quality list and applies it; a level outside 0 to 2 shows the first entry.</summary>
    public void InitQuality(int level)
    {
        int index;
        if (level < 0 || level > 2)
        {
            Log.Error("GetDropdownIndex Not defined for " + (QualityIndex)level);
            index = 0;
        }
        else index = 2 - level;
        qualityIndexWithoutList = index;
        QualityDropdown?.SetValueWithoutNotify(index);
        SetQuality(index);
    }

    /// <summary>The level of the list's current index, as the configuration keeps it.</summary>
    public int QualityValueToSaveInConfig() => 2 - QualityDropdownIndex;

    /// <summary>The automatic step down: one level lower in the engine.</summary>
    public void ReduceQuality()
    {
        QualitySettings.DecreaseLevel();
        Services.CustomEventSender.Instance.QualitySettingsAutoReduced();
    }

    /// <summary>The user chose a notification frequency: it is kept as the user's choice in the configuration.</summary>
    public void SetNotificationFrequencyFromBox(int index)
    {
        var notifications = Services.Notifications.NotificationsManager.Instance;
        if (notifications.IsInitializing || IsInitializing || EditorState.IsStarting) return;
        notifications.NotificationData.FrequencyIsDefined = true;
        // The notifications apply it (a new series from now), reschedule and report it.
        notifications.SetNotificationFrequencyFromBox(Math.Clamp(index, 0, notificationFrequencies.Count - 1), IsInitializing);
    }

    /// <summary>Shows a frequency in the notification list without acting on it; Undefined leaves the list as it is.</summary>
    public void InitNotificationFrequency(NotificationFrequency frequency)
    {
        if (frequency == NotificationFrequency.Undefined) return;
        IsInitializing = true;
        try { NotificationFrequencyDropdown?.SetValueWithoutNotify(Math.Clamp((int)frequency - 1, 0, notificationFrequencies.Count - 1)); }
        finally { IsInitializing = false; }
    }

    /// <summary>Rebuilds the option texts of the quality, orientation and notification lists in the current language.</summary>
    public void UpdateDropdowns()
    {
        UpdateDropdown(QualityDropdown, qualitySettings);
        UpdateDropdown(ScreenOrientationDropdown, ScreenOrientations);
        UpdateDropdown(NotificationFrequencyDropdown, notificationFrequencies);
    }

    public static void UpdateDropdown(Dropdown dropdown, IReadOnlyList<string> keys)
    {
        if (dropdown == null) return;
        int selected = dropdown.Value;
        dropdown.ClearOptions();
        var localization = LocalizationManager.Instance;
        dropdown.AddOptions(keys.Select(k => LocalizationManager.IsReady ? localization.GetLocalizedValue(k) : k));
        dropdown.SetValueWithoutNotify(selected);
    }

    public void CloseScene()
    {
        SoundsController.Instance.PlayClickSound();
        EditorState.Screens.ShowMainMenuOrEditorAsArrived();
    }
}
