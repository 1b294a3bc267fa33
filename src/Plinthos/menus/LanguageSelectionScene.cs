using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Files.Configuration;
using Plinthos.UI.Localization;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>
/// The language screen: one button per interface language. A first tap on a language makes it current
/// (the whole interface shows it at once); a tap on the current language, or the confirm button, moves
/// on: to the profile and terms on first use, back to the main menu after an upgrade, else to the settings.
/// </summary>
public class LanguageSelectionScene : BaseBehaviour
{
    public static readonly Color SelectedColor = Constants.SelectedButtonColor;
    public static readonly Color UnselectedColor = new(0.07f, 0.07f, 0.07f, 1f);

    /// <summary>The languages of the screen's buttons, in button order, each with the name of its handler's language.</summary>
    public static readonly IReadOnlyList<(LanguageType Language, string Name)> Buttons = new[]
    {
        (LanguageType.en, "English"), (LanguageType.fr, "French"), (LanguageType.es, "Spanish"), (LanguageType.it, "Italian"),
        (LanguageType.po, "Portuguese"), (LanguageType.de, "German"), (LanguageType.ru, "Russian"), (LanguageType.ar, "Arabic"),
        (LanguageType.cn, "SimplifiedChinese"), (LanguageType.jp, "Japanese"), (LanguageType.hi, "Hindi"), (LanguageType.bn, "Bengali"),
        (LanguageType.fa, "Persian"), (LanguageType.id, "Indonesian"), (LanguageType.ko, "Korean"), (LanguageType.tr, "Turkish"),
        (LanguageType.vi, "Vietnamese"), (LanguageType.th, "Thai"), (LanguageType.sw, "Swahili"), (LanguageType.no, "NoLanguage"),
    };

    /// <summary>The backgrounds of the language buttons (the developer entry "no" has none).</summary>
    public readonly Dictionary<LanguageType, Image> ButtonImages = new();

    private bool fromMainMenu;
    private bool isUpgradingLanguage;

    /// <summary>The screen was shown because the device language changed after an upgrade.</summary>
    public bool IsUpgradingLanguage => isUpgradingLanguage;

    /// <summary>Whether the screen was opened from the main menu.</summary>
    public bool FromMainMenu => fromMainMenu;

    protected override void OnCreated() => LanguageManager.Instance.LanguageChanged += ColorButtons;

    protected override void OnDestroy() => LanguageManager.Instance.LanguageChanged -= ColorButtons;

    protected override void Start() => ColorButtons();

    public void SetComeFromMainMenu(bool value) => fromMainMenu = value;

    /// <summary>Makes the language current; a tap on the language already current confirms it.</summary>
    public void SelectLanguage(LanguageType languageType)
    {
        SoundsController.Instance.PlayClickSound();
        var previous = LanguageManager.Instance.CurrentLanguage;
        LanguageManager.Instance.SetLanguage(languageType);
        ColorButtons();
        if (previous == languageType) ConfirmAndLoadNextScene();
    }

    /// <summary>Selects the language of the device (English for a language the app does not offer from the system).</summary>
    public void LoadLanguageBasedOnSystemLanguage() =>
        SelectLanguage(FromSystemLanguage(Application.SystemLanguage) ?? LanguageType.en);

    /// <summary>True when the device's language maps to the current interface language.</summary>
    public static bool IsDetectedLanguageSameAsCurrentLanguage() =>
        FromSystemLanguage(Application.SystemLanguage) is { } detected && detected == LanguageManager.Instance.CurrentLanguage;

    /// <summary>After an upgrade: shows the screen as for a first launch when the device's language is not the interface's.</summary>
    public void ShowLanguageSceneIfDetectedLanguageIsNotCurrentLanguage()
    {
        if (IsDetectedLanguageSameAsCurrentLanguage()) return;
        EditorState.Screens.ShowLanguageSelectionScene(true, false, true);
        isUpgradingLanguage = true;
    }

    /// <summary>Moves on from the screen: the profile and terms on first use, else the settings (the main menu after an upgrade).</summary>
    public void ConfirmAndLoadNextScene()
    {
        SoundsController.Instance.PlayClickSound();
        if (ConfigurationManager.Instance.AreTermsAndConditionsAccepted)
        {
            if (isUpgradingLanguage)
            {
                isUpgradingLanguage = false;
                EditorState.Screens.ShowMainMenu();
            }
            else EditorState.Screens.ShowSettingsScene();
            return;
        }
        Services.CustomEventSender.Instance.SendFirstTimeLanguageSelected();
        EditorState.Screens.ShowProfileScene(true);
        Services.Notifications.NotificationsManager.Instance.CreateSendComeBackRecurrentNotifications();
    }

    public void CloseScene() => ConfirmAndLoadNextScene();

    /// <summary>The current language's button is the yellow of every selected button, with a dark name; every other one almost black.</summary>
    public void ColorButtons()
    {
        var current = LanguageManager.Instance.CurrentLanguage;
        foreach (var (language, image) in ButtonImages)
        {
            if (image == null) continue;
            image.Color = GetButtonColor(language == current);
            var label = image.GameObject.GetComponentInChildren<Engine.UI.Text>(true);
            if (label != null) label.Color = language == current ? SelectedTextColor : Color.White;
        }
    }

    /// <summary>The name on the selected (yellow) button.</summary>
    public static readonly Color SelectedTextColor = new(0.27f, 0.27f, 0.27f, 1f);

    public static Color GetButtonColor(bool isSelected) => isSelected ? SelectedColor : UnselectedColor;

    /// <summary>The interface language a device language maps to; null for a language the system does not pick.</summary>
    public static LanguageType? FromSystemLanguage(SystemLanguage systemLanguage) => systemLanguage switch
    {
        SystemLanguage.Arabic => LanguageType.ar,
        SystemLanguage.Belarusian or SystemLanguage.Russian or SystemLanguage.Ukrainian => LanguageType.ru,
        SystemLanguage.Catalan or SystemLanguage.Spanish => LanguageType.es,
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => LanguageType.cn,
        SystemLanguage.English => LanguageType.en,
        SystemLanguage.French => LanguageType.fr,
        SystemLanguage.German => LanguageType.de,
        SystemLanguage.Indonesian => LanguageType.id,
        SystemLanguage.Italian => LanguageType.it,
        SystemLanguage.Japanese => LanguageType.jp,
        SystemLanguage.Korean => LanguageType.ko,
        SystemLanguage.Portuguese => LanguageType.po,
        SystemLanguage.Thai => LanguageType.th,
        SystemLanguage.Turkish => LanguageType.tr,
        SystemLanguage.Vietnamese => LanguageType.vi,
        _ => null,
    };
}
