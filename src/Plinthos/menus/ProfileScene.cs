using Plinthos.Engine.Core;
using System.Globalization;
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Files.Configuration;
using Plinthos.UI.Localization;
using Plinthos.UI.Messages;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>
/// The profile and terms screen: the user's age, then (on first use) the terms of use to accept, with the
/// birth date, the age range and the gender. The typed age decides whether the user counts as over 13.
/// Its confirmation stores the profile in the configuration; on first use it leads to the main menu and
/// the welcome message, later to the settings screen.
/// </summary>
public class ProfileScene : BaseBehaviour
{
    public const int MinAge = 1;
    public const int MaxAge = 150;
    public const string AgeKey = "Age";

    public static readonly Color invalidColor = new(1f, 0f, 0f, 1f);
    public static readonly Color validColor = new(0f, 1f, 0f, 1f);
    /// <summary>The frame of a date field with nothing typed yet: nothing is wrong before the user starts.</summary>
    public static readonly Color emptyColor = new(0.8f, 0.8f, 0.8f, 1f);
    public static readonly DateTime defaultDateTime = new(1900, 1, 1);

    public GameObject AgeBoxGO, TermsBoxGO, TermsAndConditionsGO;
    public InputField AgeInputField, DayInput, MonthInput, YearInput;
    public Button ContinueButton, ConfirmButton;
    public Toggle Checkbox;
    public Text Title;
    public Image DayImage, MonthImage, YearImage;
    /// <summary>The backgrounds of the age-range buttons, in the order of the ranges 1 to 8.</summary>
    public Image[] RangeImages = new Image[8];
    /// <summary>The backgrounds of the gender buttons: male, female, not specified.</summary>
    public Image[] GenderImages = new Image[3];
    /// <summary>The arrows at the next thing to fill in: range, gender, terms checkbox, confirm button.</summary>
    public GameObject[] ArrowIndicators = new GameObject[4];

    public static readonly Color SelectedButtonColor = Constants.SelectedButtonColor;
    public static readonly Color UnselectedButtonColor = Color.White;

    private DateTime birthDate = defaultDateTime;
    private bool isFirstTime;

    /// <summary>The age typed in the age box; 0 when none was given.</summary>
    public int Age { get; private set; }
    public AgeRangeEnum AgeRange { get; private set; }
    public GenderEnum Gender { get; private set; }
    public DateTime BirthDate => birthDate;
    public bool IsFirstTime => isFirstTime;

    protected override void OnCreated()
    {
        if (AgeInputField != null) AgeInputField.OnValueChanged = OnAgeEnter;
        if (DayInput != null) DayInput.OnValueChanged = OnDayChange;
        if (MonthInput != null) MonthInput.OnValueChanged = OnMonthChange;
        if (YearInput != null) YearInput.OnValueChanged = OnYearChange;
        if (Checkbox != null) Checkbox.OnValueChanged = OnCheckboxChange;
        if (ContinueButton != null) ContinueButton.Interactable = false;
        LoadAge();
    }

    private void LoadAge()
    {
        Age = KeyValueStore.Instance.GetInt(AgeKey, 0);
        if (Age == 0 && LoadBirthDate())
        {
            Age = AgeOn(birthDate, Clock.Now);
            SaveAgeInStore(Age);
        }
        AgeInputField?.SetTextWithoutNotify(Age > 0 ? Age.ToString(CultureInfo.InvariantCulture) : "");
        OnAgeEnter(Age.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Prepares the screen before it shows: the age box first, the terms only on first use.</summary>
    public void LoadDataFromConfiguration(bool isFirstTime)
    {
        this.isFirstTime = isFirstTime;
        AgeBoxGO?.SetActive(true);
        TermsBoxGO?.SetActive(false);
        TermsAndConditionsGO?.SetActive(isFirstTime);
        if (Title != null)
        {
            string key = isFirstTime ? "ProfileAndTermsTitle" : "ProfileTitle";
            var localized = Title.GameObject.GetComponent<LocalizedText>();
            if (localized != null) localized.Key = key;
            Title.Value = LocalizationManager.Instance.GetLocalizedValue(key);
        }
        var localization = LocalizationManager.Instance;
        SetPlaceholder(AgeInputField, localization.GetLocalizedValue("AgePlaceholder"));
        SetPlaceholder(DayInput, localization.GetLocalizedValue("DayPlaceholder"));
        SetPlaceholder(MonthInput, localization.GetLocalizedValue("MonthPlaceholder"));
        SetPlaceholder(YearInput, localization.GetLocalizedValue("YearPlaceholder"));
        AgeInputField?.Focus();
        if (!isFirstTime && Age == 0) LoadBirthDate();
        else if (!isFirstTime) LoadProfileChoices();
        SetButtonsColors();
        SetAgeRange();
        CheckConfirmButtonInteractabilityAndArrows();
    }

    private static void SetPlaceholder(InputField field, string text)
    {
        if (field == null) return;
        field.Placeholder = text;
        field.SetTextWithoutNotify(field.Text);
    }

    // The stored range and gender come back on every later showing, also when an age is known.
    private void LoadProfileChoices()
    {
        ConfigurationManager.Instance.GetProfileData(out var range, out var gender, out var date);
        AgeRange = range;
        Gender = gender;
        if (LoadDateFields(date)) birthDate = date;
    }

    /// <summary>Re-runs the date fields' rules on their texts (right after the screen shows).</summary>
    public void CheckDate()
    {
        OnDayChange(DayInput?.Text ?? "");
        OnMonthChange(MonthInput?.Text ?? "");
        OnYearChange(YearInput?.Text ?? "");
    }

    // ---- age box

    public void OnAgeEnter(string ageString)
    {
        if (ContinueButton != null) ContinueButton.Interactable = AgeSuccess(ageString);
    }

    public void AgeContinueAction()
    {
        SoundsController.Instance.PlayClickSound();
        SaveAge(AgeInputField?.Text ?? "");
        Services.PersonalizedAdsManager.UpdatePersonalizedAds(Age > 12);
        // The age was just given: its range is chosen already, so the choices do not ask it a second time.
        if (IsValidAge(Age)) SetRange(RangeOfAge(Age));
        // Later showings go on to the profile's choices too, so that they can be changed; the box then confirms them.
        AgeBoxGO?.SetActive(false);
        TermsBoxGO?.SetActive(true);
        CheckConfirmButtonInteractabilityAndArrows();
    }

    private void SaveAge(string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            Log.Error("Unexpected cannot parse age: '" + text + "'");
            return;
        }
        Age = value;
        SaveAgeInStore(value);
    }

    public static void SaveAgeInStore(int age)
    {
        var store = KeyValueStore.Instance;
        store.SetInt(AgeKey, age);
        store.Save();
    }

    public static void ClearAge()
    {
        var store = KeyValueStore.Instance;
        store.DeleteKey(AgeKey);
        store.Save();
    }

    public static bool IsValidAge(int age) => age >= MinAge && age <= MaxAge;

    public static bool AgeSuccess(string text) => ReadNumber(text, out int value) && IsValidAge(value);

    /// <summary>A number from 1850 to the current year.</summary>
    public static bool CheckYear(string text) => ReadNumber(text, out int year) && year >= 1850 && year <= Clock.Now.Year;

    // ---- terms box

    public void TermsContinueAction() => ConfirmationButtonAction();

    public void OnCheckboxChange(bool isChecked)
    {
        SoundsController.Instance.PlayClickSound();
        CheckConfirmButtonInteractabilityAndArrows();
    }

    public void SetRangeLessThan8() => SetRange(AgeRangeEnum.LessThan8);
    public void SetRange8To13() => SetRange(AgeRangeEnum.EightTo13);
    public void SetRange13To18() => SetRange(AgeRangeEnum.ThirteenTo18);
    public void SetRange18To25() => SetRange(AgeRangeEnum.EighteenTo25);
    public void SetRange25To40() => SetRange(AgeRangeEnum.Twenty5To40);
    public void SetRange40To60() => SetRange(AgeRangeEnum.FortyTo60);
    public void SetRange60To80() => SetRange(AgeRangeEnum.SixtyTo80);
    public void SetRangeMoreThan80() => SetRange(AgeRangeEnum.MoreThan80);
    public void SetMaleGender() => SetGender(GenderEnum.Male);
    public void SetFemaleGender() => SetGender(GenderEnum.Female);
    public void SetNotSpecifiedGender() => SetGender(GenderEnum.NotSpecified);

    public void SetRange(AgeRangeEnum range)
    {
        SoundsController.Instance.PlayClickSound();
        AgeRange = range;
        SetButtonsColors();
        CheckConfirmButtonInteractabilityAndArrows();
    }

    public void SetGender(GenderEnum gender)
    {
        SoundsController.Instance.PlayClickSound();
        Gender = gender;
        SetButtonsColors();
        CheckConfirmButtonInteractabilityAndArrows();
    }

    /// <summary>The range of the typed birth date when it is a real date; none otherwise.</summary>
    public void SetAgeRange()
    {
        SetRange(AgeRangeEnum.Undefined);
        if (TryGetTypedDate(out var date))
        {
            birthDate = date;
            SetRange(RangeOfAge(AgeOn(date, Clock.Now)));
        }
    }

    public void CheckDateUpdateDateRange()
    {
        SetAgeRange();
        CheckConfirmButtonInteractabilityAndArrows();
    }

    public void SetButtonsColors()
    {
        for (int i = 0; i < RangeImages.Length; i++)
            if (RangeImages[i] != null) RangeImages[i].Color = (int)AgeRange == i + 1 ? SelectedButtonColor : UnselectedButtonColor;
        for (int i = 0; i < GenderImages.Length; i++)
            if (GenderImages[i] != null) GenderImages[i].Color = (int)Gender == i + 1 ? SelectedButtonColor : UnselectedButtonColor;
    }

    /// <summary>The confirm button is usable once a range and a gender are set (and, on first use, the terms ticked); one arrow shows what is next.</summary>
    public void CheckConfirmButtonInteractabilityAndArrows()
    {
        bool ticked = Checkbox?.IsOn ?? false;
        bool usable = AgeRange != AgeRangeEnum.Undefined && Gender != GenderEnum.Undefined && (!isFirstTime || ticked);
        if (ConfirmButton != null) ConfirmButton.Interactable = usable;
        int arrow = AgeRange == AgeRangeEnum.Undefined ? 0 : Gender == GenderEnum.Undefined ? 1 : isFirstTime && !ticked ? 2 : 3;
        for (int i = 0; i < ArrowIndicators.Length; i++) ArrowIndicators[i]?.SetActive(i == arrow);
    }

    /// <summary>The arrow shown (1 to 4), 0 when none.</summary>
    public int ShownArrow
    {
        get
        {
            for (int i = 0; i < ArrowIndicators.Length; i++)
                if (ArrowIndicators[i] != null && ArrowIndicators[i].ActiveSelf) return i + 1;
            return 0;
        }
    }

    // ---- date fields

    public void OnDayChange(string text) => OnDayOrMonthChange(DayInput, DayImage, text, 31);

    public void OnMonthChange(string text) => OnDayOrMonthChange(MonthInput, MonthImage, text, 12);

    private void OnDayOrMonthChange(InputField field, Image image, string text, int max)
    {
        if (image != null) image.Color = text.Length == 0 ? emptyColor : invalidColor;
        if (text.Length > 0 && (!ReadNumber(text, out int value) || value > max || value < 0))
        {
            DropLastCharacter(field, text);
            return;
        }
        SetAgeRange();
        CheckConfirmButtonInteractabilityAndArrows();
        if (ReadNumber(text, out int shown) && shown >= 1 && shown <= max && image != null) image.Color = validColor;
    }

    public void OnYearChange(string text)
    {
        if (YearImage != null) YearImage.Color = text.Length == 0 ? emptyColor : invalidColor;
        if (text.Length > 0 && text.Length <= 4 && ReadNumber(text, out int value))
        {
            bool drop = text.Length switch
            {
                1 => value != 1 && value != 2,
                2 => value != 18 && value != 19 && value != 20,
                3 => value >= 203,
                _ => value > Clock.Now.Year || value <= 1850,
            };
            if (drop)
            {
                DropLastCharacter(YearInput, text);
                return;
            }
            if (text.Length == 4 && YearImage != null) YearImage.Color = validColor;
        }
        SetAgeRange();
        CheckConfirmButtonInteractabilityAndArrows();
    }

    // The field takes the shorter text, which runs its rules again.
    private static void DropLastCharacter(InputField field, string text)
    {
        string shorter = text.Substring(0, text.Length - 1);
        if (field != null) field.Text = shorter;
    }

    /// <summary>The typed day, month and year as a real calendar date (a year of at least four characters).</summary>
    public bool TryGetTypedDate(out DateTime date)
    {
        date = defaultDateTime;
        string year = YearInput?.Text ?? "", month = MonthInput?.Text ?? "", day = DayInput?.Text ?? "";
        if (year.Length <= 3) return false;
        if (!int.TryParse(year, NumberStyles.Integer, CultureInfo.InvariantCulture, out int y)
            || !int.TryParse(month, NumberStyles.Integer, CultureInfo.InvariantCulture, out int m)
            || !int.TryParse(day, NumberStyles.Integer, CultureInfo.InvariantCulture, out int d)) return false;
        if (y < 1 || y > 9999 || m < 1 || m > 12 || d < 1 || d > DateTime.DaysInMonth(y, m)) return false;
        date = new DateTime(y, m, d);
        return true;
    }

    /// <summary>Reads the configuration's range, gender and birth date and fills the date fields; true when the date was usable.</summary>
    public bool LoadBirthDate()
    {
        ConfigurationManager.Instance.GetProfileData(out var range, out var gender, out var date);
        AgeRange = range;
        Gender = gender;
        bool usable = LoadDateFields(date);
        if (usable) birthDate = date;
        return usable;
    }

    /// <summary>Writes a date into the fields; a date not after 1850-01-01 or giving an age outside 1 to 150 empties them.</summary>
    public bool LoadDateFields(DateTime date)
    {
        if (date <= new DateTime(1850, 1, 1) || !IsValidAge(AgeOn(date, Clock.Now)))
        {
            DayInput?.SetTextWithoutNotify("");
            MonthInput?.SetTextWithoutNotify("");
            YearInput?.SetTextWithoutNotify("");
            return false;
        }
        DayInput?.SetTextWithoutNotify(date.Day.ToString(CultureInfo.InvariantCulture));
        MonthInput?.SetTextWithoutNotify(date.Month.ToString(CultureInfo.InvariantCulture));
        YearInput?.SetTextWithoutNotify(date.Year.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    // ---- confirmation

    /// <summary>
    /// Stores the profile (range, gender, birth date) and the acceptance of the terms. A configuration that
    /// cannot be written is reported and the terms do not count as accepted: the screen stays.
    /// </summary>
    public void ConfirmationButtonAction()
    {
        SoundsController.Instance.PlayClickSound();
        var configuration = ConfigurationManager.Instance;
        bool over13 = Age > 12;
        Services.AnalyticsManager.Instance.UpdateAnalyticsStatus();
        var events = Services.CustomEventSender.Instance;
        configuration.SetProfileInfo(AgeRange, Gender);
        events.SendConfigData();
        if (over13) events.SendAgeOver13();
        else events.SendAgeUnder13();
        if (TryGetTypedDate(out var typed)) configuration.SetBirthDate(typed);
        if (!configuration.SaveAcceptTermsInConfig())
        {
            MessagesManager.Instance.DisplayOutOfMemoryOrNoAccessMessage();
            return;
        }
        LessonEvents.RaiseTermsSaved();
        var mainMenu = EditorState.Screens.MainMenuScene;
        mainMenu.SetBestCategoriesTexts();
        events.SendBestCategoriesSet();
        mainMenu.HandleFeedbackButtonVisibility();
        if (isFirstTime)
        {
            EditorState.Screens.ShowMainMenu();
            // The welcome's answer hands out the first models: not again while they come or once they are there.
            if (!Services.FreeModelsManager.Instance.IsLoadingFirstModel && Files.CreationFileNamesAccessor.GetAvailableModels().Count == 0)
                MessagesManager.Instance.DisplayWelcomeMessage();
            SceneGraph.Current?.FindObjectsOfType<SettingsScene>(true).FirstOrDefault()?.InitNotificationFrequency(NotificationFrequency.OnceAWeek);
        }
        else EditorState.Screens.ShowSettingsScene();
    }

    public void ShowLanguageSelectionScene()
    {
        SoundsController.Instance.PlayClickSound();
        EditorState.Screens.ShowLanguageSelectionScene(true, false, false);
    }

    public void TermsAndConfitionsInfo()
    {
        SoundsController.Instance.PlayClickSound();
        Application.OpenUrl(Constants.TermsAndConditionsUrl);
    }

    public void PrivatePolicyInfo()
    {
        SoundsController.Instance.PlayClickSound();
        Application.OpenUrl(Constants.PrivacyPolicyUrl);
    }

    // ---- rules

    /// <summary>A text is a number when its last character alone and the whole text read as integers (leading blanks and a sign allowed).</summary>
    public static bool ReadNumber(string text, out int value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text)) return false;
        if (!int.TryParse(text.Substring(text.Length - 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) return false;
        return int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>Whole years between the birth date and the day: one less while the birthday has not come this year.</summary>
    public static int AgeOn(DateTime birth, DateTime today)
    {
        int age = today.Year - birth.Year;
        if (today.Month < birth.Month || (today.Month == birth.Month && today.Day < birth.Day)) age--;
        return age;
    }

    public static AgeRangeEnum RangeOfAge(int age) => age switch
    {
        <= 7 => AgeRangeEnum.LessThan8,
        <= 13 => AgeRangeEnum.EightTo13,
        <= 17 => AgeRangeEnum.ThirteenTo18,
        <= 25 => AgeRangeEnum.EighteenTo25,
        <= 40 => AgeRangeEnum.Twenty5To40,
        <= 59 => AgeRangeEnum.FortyTo60,
        _ => AgeRangeEnum.SixtyTo80,
    };
}
