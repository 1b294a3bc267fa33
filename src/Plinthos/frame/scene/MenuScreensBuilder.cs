/*
 * Builds the screens reached from the main menu by filling screen objects that InGameManagerMB
 * already holds. Build runs one method per screen; each gets or adds the component that runs the
 * screen, creates the controls, stores in that component the ones it needs later, and calls
 * Arrange once the columns are filled. Four of the screens start from the shared Screen helper,
 * while the profile makes its own backdrop because it holds two cards. Button clicks call the
 * screen's component or ScenesManager. Several name, key and action lists are matched by index, so
 * their orders must stay in step.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.Menus;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The screens behind the main menu: language, settings, profile and terms, contact, tutorial games and
/// the performance analyser. Each is a card over the workshop with its controls laid out in columns.
/// </summary>
public static class MenuScreensBuilder
{
    public const string LanguageConfirmButtonName = "LanguageSelectionOkButton";
    public const string SettingsCloseButtonName = "SettingsBackButton";
    public const string ContactBackButtonName = "ContactBackButton";
    public const string TutorialGamesBackButtonName = "TutorialGamesBackButton";
    public const string ShooterTutorialButtonName = "ShooterTutorialButton";
    public const string QualityDropdownName = "QualityDropdown";
    public const string OrientationDropdownName = "ScreenOrientationDropdown";
    public const string ResolutionDropdownName = "ScreenResolutionDropdown";
    public const string NotificationDropdownName = "NotificationFrequencyDropdown";

    /// <summary>
    /// Where the columns start, measured from the card's top: the padding, the title's height, then
    /// half a padding between the title and the first control.
    /// </summary>
    private const float Top = UiKit.Padding + UiKit.TitleHeight + UiKit.Padding * 0.5f;

    /// <summary>The language buttons' names: "Select" + the language's name + "Button".</summary>
    public static string LanguageButtonName(string languageName) => "Select" + languageName + "Button";

    /// <summary>How each language names itself on its button.</summary>
    public static readonly IReadOnlyDictionary<LanguageType, string> NativeNames = new Dictionary<LanguageType, string>
    {
        [LanguageType.en] = "English", [LanguageType.fr] = "Français", [LanguageType.es] = "Español", [LanguageType.it] = "Italiano",
        [LanguageType.po] = "Português", [LanguageType.de] = "Deutsch", [LanguageType.ru] = "Русский", [LanguageType.ar] = "العربية",
        [LanguageType.cn] = "简体中文", [LanguageType.jp] = "日本語", [LanguageType.hi] = "हिन्दी", [LanguageType.bn] = "বাংলা",
        [LanguageType.fa] = "فارسی", [LanguageType.id] = "Bahasa Indonesia", [LanguageType.ko] = "한국어", [LanguageType.tr] = "Türkçe",
        [LanguageType.vi] = "Tiếng Việt", [LanguageType.th] = "ไทย", [LanguageType.sw] = "Kiswahili", [LanguageType.no] = "no",
    };

    /// <summary>
    /// The five screen objects must exist before this runs. The settings object must also carry its
    /// SettingsScene already, because that component is looked up while the other screens'
    /// components are added here.
    /// </summary>
    public static void Build(InGameManagerMB m)
    {
        BuildLanguage(m.LanguageSelectionSceneGO);
        BuildSettings(m.SettingsSceneGO);
        BuildProfile(m.ProfileSceneGO);
        BuildContact(m.ContactSceneGO);
        BuildTutorialGames(m.TutorialGamesSceneGO);
    }

    // A screen's backdrop and card with its title, laid out in columns of that width.
    private static CardColumns Screen(GameObject screen, string prefix, string titleKey, float columnWidth)
    {
        // The prefix names the parts: "Contact" gives "ContactBackdrop" and "ContactCard". The
        // backdrop is created before the card so that the card stands over it. The caller still
        // has to add the columns, fill them and call Arrange on the result.
        UiKit.Backdrop(screen.Transform, prefix + "Backdrop", UiKit.Scrim);
        var card = UiKit.Card(screen.Transform, prefix + "Card", 300f);
        UiControls.WideTitle(card, prefix + SecondaryScreensBuilder.TitleSuffix, titleKey);
        return UiControls.Columns(card, columnWidth, Top);
    }

    // ---- language

    private static void BuildLanguage(GameObject screen)
    {
        var scene = screen.AddComponent<LanguageSelectionScene>();
        const float width = 210f;
        var columns = Screen(screen, "LanguageSelection", "LanguageTitle", width);
        // Four columns side by side; a window taller than wide shows them two by two.
        var cols = new Transform[4];
        // The second argument is the column to join in a tall window: columns 0 and 1 keep their
        // own place, 2 goes under 0 and 3 under 1.
        for (int i = 0; i < 4; i++) cols[i] = columns.AddColumn("LanguageColumn" + i, i < 2 ? i : i - 2).Transform;
        // Counts the buttons so that n % 4 deals them across the columns: the first four open
        // columns 0 to 3, and the fifth (n = 4) goes back to column 0 as its second button.
        // Reading order therefore runs along the rows, not down the columns.
        int n = 0;
        foreach (var (language, name) in LanguageSelectionScene.Buttons)
        {
            var lang = language;
            // Created without a text key, since the label gets the language's own name below. The
            // click passes this entry's language to the screen.
            var button = UiControls.Button(cols[n % 4], LanguageButtonName(name), "", UiKit.ButtonStyle.Secondary, () => scene.SelectLanguage(lang), width);
            var image = button.GameObject.GetComponent<Image>();
            // The button keeps its own colour; the screen colours it by the current language.
            button.Colors = UiKit.StateColors(Color.White);
            image.Color = LanguageSelectionScene.UnselectedColor;
            var label = MainMenuScreenBuilder.LabelOf(button);
            // The lookup throws for a language that has no entry, so a language added to
            // LanguageSelectionScene.Buttons needs one in NativeNames too.
            UnityLessLabel(label, NativeNames[lang]);
            if (lang != LanguageType.no) scene.ButtonImages[lang] = image;
            // The developer entry (texts shown by their keys) is no language a user reads, and its code reads as
            // Norwegian: it stays off the screen.
            else button.GameObject.SetActive(false);
            // The hidden entry is counted as well, so it uses up a turn in the deal and the entry
            // after it goes to the next column.
            n++;
        }
        // Added after the loop, so that it follows the language buttons already dealt to the last
        // column.
        UiControls.Button(cols[3], LanguageConfirmButtonName, "Ok", UiKit.ButtonStyle.Primary, () => scene.ConfirmAndLoadNextScene(), width);
        // The names make one grid across the four columns, the chosen one included: one label size for all of them.
        foreach (var col in cols) col.GameObject.GetComponent<UniformLabelSize>().Enabled = false;
        // This single component on the card replaces the column ones just switched off. Left on,
        // those would each choose a size from their own column, and the four columns could end up
        // with different ones.
        var grid = columns.Card.GameObject.AddComponent<UniformLabelSize>();
        grid.Containers.AddRange(cols);
        grid.ColourTellsKind = false;
        columns.Arrange();
    }

    // A label written once that no language change rewrites (a language's own name).
    private static void UnityLessLabel(Text label, string value)
    {
        // The label may have no LocalizedText, in which case only its text is set. Where there is
        // one, its key is cleared, because a key left in place would let a language change replace
        // the name.
        var localized = label.GameObject.GetComponent<UI.Localization.LocalizedText>();
        if (localized != null) localized.Key = "";
        label.Value = value;
    }

    // ---- settings

    private static void BuildSettings(GameObject screen)
    {
        // Looked up, not added: a second SettingsScene on the object would leave the dropdowns
        // below assigned to a different component from the one already there.
        var settings = screen.GetComponent<SettingsScene>();
        const float width = 600f;
        var columns = Screen(screen, "Settings", "SettingsTitle", width);
        var col = columns.AddColumn("SettingsColumn").Transform;
        // The four dropdown rows are only created and handed over here; no options are put in them
        // in this method.
        settings.ScreenOrientationDropdown = UiControls.DropdownRow(col, OrientationDropdownName, "ScreenOrientationLabel", width);
        settings.ScreenResolutionDropdown = UiControls.DropdownRow(col, ResolutionDropdownName, "ScreenResolutionLabel", width);
        settings.QualityDropdown = UiControls.DropdownRow(col, QualityDropdownName, "QualityLabel", width);
        settings.NotificationFrequencyDropdown = UiControls.DropdownRow(col, NotificationDropdownName, "NotificationFrequencyLabel", width);
        // ScenesManager.Instance is read inside the lambdas, at the click, so it need not be set
        // while the screen is being built.
        UiControls.Buttons(col, "SettingsScreensRow", width,
            ("SettingsProfileButton", "ProfileButton", UiKit.ButtonStyle.Secondary, () => ScenesManager.Instance.MainMenuScene.ShowProfileScene()),
            ("SettingsLanguageButton", "LanguageButton", UiKit.ButtonStyle.Secondary, () => ScenesManager.Instance.MainMenuScene.ShowLanguageSelectionScene()));
        UiControls.Button(col, SettingsCloseButtonName, "BackButton", UiKit.ButtonStyle.Primary, () => settings.CloseScene(), width);
        columns.Arrange();
    }

    // ---- profile and terms

    public const string AgeBoxName = "AgeBox";
    public const string TermsBoxName = "TermsBox";
    public const string AgeFieldName = "AgeInputField";
    public const string AgeContinueButtonName = "AgeContinueButton";
    public const string DayFieldName = "DayInput", MonthFieldName = "MonthInput", YearFieldName = "YearInput";
    public const string TermsCheckboxName = "TermsCheckbox";
    public const string ProfileConfirmButtonName = "ProfileConfirmButton";
    /// <summary>
    /// Index i means the same age range here, in RangeKeys, in the actions listed in BuildProfile
    /// and in ProfileScene.RangeImages. Index 3, for instance, is Range18To25Button, AgeRange18To25
    /// and SetRange18To25. A range that is inserted or moved must change in all of them.
    /// </summary>
    public static readonly string[] RangeButtonNames =
        { "RangeLessThan8Button", "Range8To13Button", "Range13To18Button", "Range18To25Button", "Range25To40Button", "Range40To60Button", "Range60To80Button", "RangeMoreThan80Button" };
    public static readonly string[] RangeKeys =
        { "AgeRangeLessThan8", "AgeRange8To13", "AgeRange13To18", "AgeRange18To25", "AgeRange25To40", "AgeRange40To60", "AgeRange60To80", "AgeRangeMoreThan80" };
    /// <summary>
    /// The order is that of the entries in GenderRow and of ProfileScene.GenderImages: male,
    /// female, not specified.
    /// </summary>
    public static readonly string[] GenderButtonNames = { "MaleButton", "FemaleButton", "NotSpecifiedGenderButton" };

    /// <summary>
    /// Makes two full-size boxes under one backdrop, the age question and the terms form, each with
    /// its own card and columns. ProfileScene receives both boxes, and so can show one at a time,
    /// along with the fields, images and arrows it has to read or recolour.
    /// </summary>
    private static void BuildProfile(GameObject screen)
    {
        var profile = screen.AddComponent<ProfileScene>();
        UiKit.Backdrop(screen.Transform, "ProfileBackdrop", UiKit.Scrim);

        // The age box.
        var ageBox = UiKit.Stretched(screen.Transform, AgeBoxName);
        profile.AgeBoxGO = ageBox;
        var ageCard = UiKit.Card(ageBox.Transform, "AgeCard", 300f);
        profile.Title = UiControls.WideTitle(ageCard, "Profile" + SecondaryScreensBuilder.TitleSuffix, "ProfileTitle");
        const float ageWidth = 488f;
        var ageColumns = UiControls.Columns(ageCard, ageWidth, Top);
        var ageCol = ageColumns.AddColumn("AgeColumn").Transform;
        UiControls.Line(ageCol, "AgeQuestion", "AgeQuestion", ageWidth, UiKit.TextLineHeight, 28, TextAlignment.MiddleCenter);
        var ageRow = UiControls.Row(ageCol, "AgeFieldRow", ageWidth);
        (profile.AgeInputField, _) = UiControls.Field(ageRow.Transform, AgeFieldName, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(200f, UiKit.ButtonSide), "AgePlaceholder", 3);
        // Kept in ProfileScene, unlike the language button below it, which nothing here needs to
        // reach again.
        profile.ContinueButton = UiControls.Button(ageCol, AgeContinueButtonName, "ContinueAgeButton", UiKit.ButtonStyle.Primary, () => profile.AgeContinueAction(), ageWidth);
        UiControls.Button(ageCol, "ProfileLanguageButton", "LanguageButton", UiKit.ButtonStyle.Secondary, () => profile.ShowLanguageSelectionScene(), ageWidth);
        ageColumns.Arrange();

        // The terms box: birth date, range and gender on the left; the terms and the confirmation on the right.
        var termsBox = UiKit.Stretched(screen.Transform, TermsBoxName);
        profile.TermsBoxGO = termsBox;
        var card = UiKit.Card(termsBox.Transform, "TermsCard", 300f);
        UiControls.WideTitle(card, "TermsTitle", "ProfileChoicesTitle");
        const float width = 488f;
        var columns = UiControls.Columns(card, width, Top);
        var left = columns.AddColumn("ProfileChoicesColumn").Transform;
        // In a tall window this column goes under the left one, so the terms and the confirmation
        // come after the choices.
        var right = columns.AddColumn("ProfileTermsColumn", portraitTarget: 0).Transform;

        UiControls.Line(left, "BirthDateLabel", "BirthDateLabel", width, UiKit.TextLineHeight * 0.8f);
        var dateRow = UiControls.Row(left, "BirthDateRow", width);
        // The fields sit at fixed offsets from the left, so the row needs the mirror for languages
        // read from right to left.
        dateRow.GameObject.AddComponent<RightToLeftMirror>();
        // Three equal cells with two gaps between them. With a gap of 10, a cell is (488 - 20) / 3
        // = 156 wide, the month starts at 166 and the year at 332. Day and month fill 80% of their
        // cells, and the year its whole cell.
        float cell = (width - UiKit.ButtonGap * 2f) / 3f;
        Image dayImage, monthImage, yearImage;
        (profile.DayInput, dayImage) = UiControls.Field(dateRow.Transform, DayFieldName, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero,
            new Vector2(cell * 0.8f, UiKit.ButtonSide), "DayPlaceholder", 2);
        (profile.MonthInput, monthImage) = UiControls.Field(dateRow.Transform, MonthFieldName, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(cell + UiKit.ButtonGap, 0f), new Vector2(cell * 0.8f, UiKit.ButtonSide), "MonthPlaceholder", 2);
        (profile.YearInput, yearImage) = UiControls.Field(dateRow.Transform, YearFieldName, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2((cell + UiKit.ButtonGap) * 2f, 0f), new Vector2(cell, UiKit.ButtonSide), "YearPlaceholder", 4);
        // The field's frame shows whether its part of the date is valid.
        profile.DayImage = Frame(dayImage);
        profile.MonthImage = Frame(monthImage);
        profile.YearImage = Frame(yearImage);

        // The arrows are stored in the order the form is filled in: 0 age range, 1 gender, 2
        // terms, 3 confirmation. The array in ProfileScene must already have room for all four.
        profile.ArrowIndicators[0] = LabelWithArrow(left, "AgeRangeLabel", "AgeRangeLabel", width, "ArrowIndicator1");
        // One action per entry of RangeButtonNames, in the same order; a wrong order would make a
        // button choose another range than its label says.
        var ranges = new Action[] { profile.SetRangeLessThan8, profile.SetRange8To13, profile.SetRange13To18, profile.SetRange18To25,
            profile.SetRange25To40, profile.SetRange40To60, profile.SetRange60To80, profile.SetRangeMoreThan80 };
        for (int row = 0; row < 2; row++)
        {
            // Four buttons a row: row 0 takes indices 0 to 3 and row 1 takes 4 to 7.
            var entries = Enumerable.Range(row * 4, 4).Select(i => (RangeButtonNames[i], RangeKeys[i], UiKit.ButtonStyle.Secondary, ranges[i])).ToArray();
            var (_, buttons) = UiControls.Buttons(left, "AgeRangeRow" + row, width, entries);
            // Turns the place in the row back into the index of the range: button 2 of row 1 is 1
            // * 4 + 2 = 6, the 60 to 80 range.
            for (int i = 0; i < 4; i++) profile.RangeImages[row * 4 + i] = ChoiceButton(buttons[i]);
        }
        profile.ArrowIndicators[1] = LabelWithArrow(left, "GenderLabel", "GenderLabel", width, "ArrowIndicator2");
        var (_, genders) = UiControls.Buttons(left, "GenderRow", width,
            (GenderButtonNames[0], "GenderMale", UiKit.ButtonStyle.Secondary, profile.SetMaleGender),
            (GenderButtonNames[1], "GenderFemale", UiKit.ButtonStyle.Secondary, profile.SetFemaleGender),
            (GenderButtonNames[2], "GenderNotSpecified", UiKit.ButtonStyle.Secondary, profile.SetNotSpecifiedGender));
        for (int i = 0; i < 3; i++) profile.GenderImages[i] = ChoiceButton(genders[i]);

        // Tall enough for two lines of button height with a gap between: the checkbox and its text
        // are anchored to the top, the two links to the bottom.
        var terms = UiControls.Row(right, "TermsAndConditions", width, UiKit.ButtonSide * 2f + UiKit.ButtonGap);
        profile.TermsAndConditionsGO = terms.GameObject;
        profile.Checkbox = UiControls.CheckBox(terms.Transform, TermsCheckboxName, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -8f), 56f);
        // Starts at 72, which is 16 past the 56 wide checkbox, and stops 40 short of the row's
        // end, where the arrow of that width stands: 488 - 72 - 40 leaves 376 for the text.
        var accept = UiKit.Label(terms.Transform, "TermsAcceptText", "", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(72f, 0f),
            new Vector2(width - 72f - 40f, UiKit.ButtonSide), 24, UiKit.DarkGrey, TextAlignment.MiddleLeft);
        UiKit.Localize(accept, "AcceptTermsText");
        profile.ArrowIndicators[2] = Arrow(terms.Transform, "ArrowIndicator3", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(0f, -16f));
        var links = UiKit.Placed(terms.Transform, "TermsLinks", new Vector2(0f, 0f), new Vector2(0f, 0f), Vector2.Zero, new Vector2(width, UiKit.ButtonSide));
        links.GameObject.AddComponent<RightToLeftMirror>();
        links.GameObject.AddComponent<UniformLabelSize>();
        // One link is anchored to the left end and the other to the right, so the space left
        // between them is exactly one gap. With a gap of 10, each is 239 wide.
        float half = (width - UiKit.ButtonGap) * 0.5f;
        UiKit.TextButton(UiKit.Placed(links.Transform, "TermsOfUseButton", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(half, UiKit.ButtonSide)),
            "TermsOfUseButton", UiKit.ButtonStyle.Secondary, profile.TermsAndConfitionsInfo);
        UiKit.TextButton(UiKit.Placed(links.Transform, "PrivacyPolicyButton", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(half, UiKit.ButtonSide)),
            "PrivacyPolicyButton", UiKit.ButtonStyle.Secondary, profile.PrivatePolicyInfo);
        var confirmRow = UiControls.Row(right, "ProfileConfirmRow", width);
        // Leaves 48 of the row free: 40 for the arrow at the right end and 8 between it and the
        // button.
        var confirmRect = UiKit.Placed(confirmRow.Transform, ProfileConfirmButtonName, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero,
            new Vector2(width - 48f, UiKit.ButtonSide));
        profile.ConfirmButton = UiKit.TextButton(confirmRect, "ConfirmProfileButton", UiKit.ButtonStyle.Primary, profile.ConfirmationButtonAction);
        profile.ArrowIndicators[3] = Arrow(confirmRow.Transform, "ArrowIndicator4", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero);
        // Built shown so that everything in it is created with the scene; each showing of the screen starts on the age box.
        columns.Arrange();
    }

    // The date fields' backgrounds stay white; a thin frame behind each shows valid or invalid.
    private static Image Frame(Image fieldImage)
    {
        var rect = fieldImage.RectTransform;
        // The field's pivot is at its left middle, so moving 3 to the left and adding 6 to both
        // sizes leaves a rim of 3 all round: a field from 0 to 100 gets a frame from -3 to 103. A
        // field with another pivot would need a different shift.
        var frame = UiKit.Placed(rect.Transform.Parent, rect.GameObject.Name + "Frame", rect.AnchorMin, rect.Pivot,
            rect.AnchoredPosition - new Vector2(3f, 0f), rect.SizeDelta + new Vector2(6f, 6f));
        // Siblings are drawn in order, so taking the field's own index puts the frame just before
        // it, and so behind it. Left last, the frame would cover the field.
        frame.Transform.SetSiblingIndex(rect.Transform.GetSiblingIndex());
        var image = frame.GameObject.AddComponent<Image>();
        // The starting colour, for a field with nothing typed yet; ProfileScene holds the returned
        // image and can recolour it.
        image.Color = ProfileScene.emptyColor;
        image.RoundedCorners = true;
        image.CornerRadius = UiKit.CardRadius + 2f;
        // The frame is decoration only and must not take clicks meant for the controls around it.
        image.RaycastTarget = false;
        return image;
    }

    // A choice button: white with dark text, the yellow of a selected button when chosen (the screen colours it).
    private static Image ChoiceButton(Button button)
    {
        // White state colours leave the image's own colour to show through, so the screen can mark
        // a choice by setting the colour of the image returned here.
        button.Colors = UiKit.StateColors(Color.White);
        var label = MainMenuScreenBuilder.LabelOf(button);
        label.Color = UiKit.DarkGrey;
        // Size and upper limit are set together, so the label starts at 22 and cannot be fitted to
        // anything larger.
        label.FontSize = label.MaxSize = 22;
        var image = button.GameObject.GetComponent<Image>();
        image.Shadow = true;
        return image;
    }

    /// <summary>
    /// Returns the arrow, not the label: the caller stores it in ArrowIndicators, while the label
    /// needs no further handling.
    /// </summary>
    private static GameObject LabelWithArrow(Transform column, string name, string key, float width, string arrowName)
    {
        var text = UiControls.Line(column, name, key, width, UiKit.TextLineHeight * 0.8f);
        // The label leaves room for the arrow at its trailing end.
        var rect = text.RectTransform;
        // Anchors and pivot all go to the left middle, so that SizeDelta below is the label's real
        // size and not an addition to a stretched one.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        // In the profile's 488 wide column the label gets 440, and the remaining 48 hold the 40
        // wide arrow with 8 to spare. The height stays as Line set it.
        rect.SizeDelta = new Vector2(width - 48f, rect.SizeDelta.Y);
        // The arrow is added to the row that already holds the label, so the one mirror on the row
        // covers both.
        var row = rect.Transform.Parent;
        row.GameObject.AddComponent<RightToLeftMirror>();
        return Arrow(row, arrowName, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero);
    }

    // An accent arrow pointing at what is to be filled in next.
    private static GameObject Arrow(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position)
    {
        var text = UiKit.Label(parent, name, "◀", anchor, pivot, position, new Vector2(40f, 40f), 32, UiKit.Accent);
        // Every arrow starts hidden; ProfileScene gets the object itself, so it can switch the
        // arrow on when its step is next.
        text.GameObject.SetActive(false);
        return text.GameObject;
    }

    // ---- contact

    public static readonly IReadOnlyList<(string Name, string Key)> ContactButtons = new[]
    {
        ("ContactEmailButton", "ContactEmailButton"), ("ContactPrivacyButton", "PrivacyPolicyButton"), ("ContactInstagramButton", "ContactSocialButton"),
        ("ContactYoutubeButton", "ContactVideosButton"), ("ContactYoutubeModelButton", "ContactVideoModelButton"), ("ContactDiscordButton", "ContactChatButton"),
        ("ContactStoreButton", "ContactStoreButton"),
    };

    /// <summary>
    /// Serves both as the object's name and as the key of its label, so changing it also changes
    /// which text is looked up.
    /// </summary>
    public const string ContactSendCreationButtonName = "ContactSendCreationButton";

    /// <summary>
    /// Puts the information, the send button and the way back in one column and the links in
    /// another, which goes under the first in a tall window.
    /// </summary>
    private static void BuildContact(GameObject screen)
    {
        var contact = screen.AddComponent<ContactScene>();
        const float width = 420f;
        var columns = Screen(screen, "Contact", "ContactTitle", width);
        var info = columns.AddColumn("ContactInfoColumn").Transform;
        var links = columns.AddColumn("ContactLinksColumn", portraitTarget: 0).Transform;
        UiControls.Line(info, "ContactText", "ContactText", width, UiKit.TextLineHeight * 1.5f);
        // This line and the next have no text key; ContactScene holds the labels and can write
        // their values.
        contact.versionText = UiControls.Line(info, "ContactVersion", null, width, UiKit.TextLineHeight, 22);
        contact.creationFilesLocationText = UiControls.Line(info, "ContactFilesLocation", null, width, UiKit.TextLineHeight * 2.5f, 22);
        contact.sendCreationButton = UiControls.Button(info, ContactSendCreationButtonName, ContactSendCreationButtonName, UiKit.ButtonStyle.Secondary,
            () => contact.SendCreation(), width).GameObject;
        UiControls.Button(info, ContactBackButtonName, "BackButton", UiKit.ButtonStyle.Primary, () => contact.ReturnToInGame(), width);
        // Matched by index with ContactButtons, so a new link needs an entry at the same place in
        // both. With too few actions the lookup below throws while the screen is being built.
        var actions = new Action[] { contact.PopupEmail, contact.AccessPrivatePolicy, contact.AccessInstagram, contact.AccessYoutube,
            contact.AccessYoutubeCreateWithModel, contact.AccessDiscord, contact.AccessGoolePlay };
        // Two links a row, the last alone.
        for (int i = 0; i < ContactButtons.Count; i += 2)
        {
            // Math.Min keeps the last row inside the list: with seven links, i = 6 leaves 7 - 6 =
            // 1, so that row gets a single button.
            var entries = Enumerable.Range(i, Math.Min(2, ContactButtons.Count - i))
                .Select(j => (ContactButtons[j].Name, ContactButtons[j].Key, UiKit.ButtonStyle.Secondary, actions[j])).ToArray();
            // i steps by two, so i / 2 numbers the rows 0, 1, 2, 3.
            UiControls.Buttons(links, "ContactLinksRow" + i / 2, width, entries);
        }
        columns.Arrange();
    }

    // ---- tutorial games

    private static void BuildTutorialGames(GameObject screen)
    {
        // The component is added first so that the click handlers below can capture it; they call
        // it only when a button is pressed.
        var games = screen.AddComponent<TutorialGamesLaunchScene>();
        const float width = 488f;
        var columns = Screen(screen, "TutorialGames", "TutorialGamesTitle", width);
        var col = columns.AddColumn("TutorialGamesColumn").Transform;
        UiControls.Line(col, "TutorialGamesText", "TutorialGamesText", width, UiKit.TextLineHeight, 28, TextAlignment.MiddleCenter);
        UiControls.Button(col, ShooterTutorialButtonName, "TutoShooter", UiKit.ButtonStyle.Primary, () => games.StartShooterTutorial(), width);
        UiControls.Button(col, TutorialGamesBackButtonName, "BackButton", UiKit.ButtonStyle.Secondary, () => games.Close(), width);
        columns.Arrange();
    }
}
