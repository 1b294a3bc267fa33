/*
 * Covers the profile screen in its two uses: at first start, where it takes the age, the date, the
 * gender and the terms, and later from the menu, where the terms are already settled. FirstUse
 * opens the first form and AcceptProfile walks through it to the end; other test classes use that
 * walk as well. The screen works in two stages: the age box comes first, and its continue button
 * leads to the choices and the confirmation. The age goes into the key-value store and the rest
 * into the configuration file, so the tests look in both places.
 */
using System.Xml.Linq;
using Plinthos.Engine.Device;
using Plinthos.Engine.UI;
using Plinthos.Files.Configuration;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using Plinthos.UI.Messages;

namespace Plinthos.Tests.Menus;

/// <summary>The profile and terms screen: the age, the date fields' rules, the arrows, and what its confirmation stores.</summary>
public class ProfileScreenTests
{
    /// <summary>Answers the first-use profile screen as a user would: an age, a range, a gender, the terms, the confirmation.</summary>
    internal static void AcceptProfile(TestApp app, string age = "30")
    {
        // No field is clicked first: the age box must already have the keyboard when the screen
        // opens. The two frames let the continue button become usable.
        app.Script.Type(age).NextFrame();
        app.Step(2);
        app.Click(MenuScreensBuilder.AgeContinueButtonName);
        // The range is chosen by button because this walk enters no birth date.
        app.Click(MenuScreensBuilder.RangeButtonNames[4]);
        app.Click(MenuScreensBuilder.GenderButtonNames[2]);
        app.Click(MenuScreensBuilder.TermsCheckboxName);
        app.Click(MenuScreensBuilder.ProfileConfirmButtonName);
    }

    /// <summary>
    /// Fetches the component from the running app, for state the screen does not show as text, such
    /// as ShownArrow.
    /// </summary>
    private static ProfileScene Profile(TestApp app) => app.InGameManager.ProfileSceneGO.GetComponent<ProfileScene>();

    /// <summary>
    /// An app started without the returning user option lands on the profile screen by itself. The
    /// caller has to dispose it.
    /// </summary>
    private static TestApp FirstUse()
    {
        var app = new TestApp();
        app.Step(2);
        Assert.Equal(SceneTypes.Profile, TestApp.CurrentScreen);
        return app;
    }

    [Fact]
    public void The_first_use_takes_the_age_then_the_terms_and_stores_the_profile_in_the_configuration()
    {
        using var app = FirstUse();
        // Fixes today's date, so that the birth date entered below gives the same age whenever the
        // test runs: 4 May 2012 makes 14 on this day.
        Clock.Source = () => new DateTime(2026, 12, 27);
        var profile = Profile(app);
        Assert.False(profile.ContinueButton.Interactable);
        app.Script.Type("14").NextFrame();
        app.Step(2);
        Assert.True(profile.ContinueButton.Interactable);
        app.Click(MenuScreensBuilder.AgeContinueButtonName);
        // The age is stored as soon as continue is clicked, before the terms are accepted.
        Assert.Equal(14, KeyValueStore.Instance.GetInt(ProfileScene.AgeKey));
        Assert.True(app.Object(MenuScreensBuilder.TermsBoxName).ActiveSelf);

        // The birth date sets the range; the gender and the terms come next, one arrow at a time.
        Type(app, MenuScreensBuilder.DayFieldName, "4");
        Type(app, MenuScreensBuilder.MonthFieldName, "5");
        Type(app, MenuScreensBuilder.YearFieldName, "2012");
        Assert.Equal(AgeRangeEnum.ThirteenTo18, profile.AgeRange);
        // The arrow points at the next thing to do: 2 after the date, 3 after the gender, 4 after
        // the terms. Only at 4 can the profile be confirmed.
        Assert.Equal(2, profile.ShownArrow);
        app.Click(MenuScreensBuilder.GenderButtonNames[1]);
        Assert.Equal(3, profile.ShownArrow);
        Assert.False(profile.ConfirmButton.Interactable);
        app.Click(MenuScreensBuilder.TermsCheckboxName);
        Assert.Equal(4, profile.ShownArrow);
        Assert.True(profile.ConfirmButton.Interactable);
        // Taken before the confirmation, so the file is compared with what the screen showed at
        // that moment.
        var range = profile.AgeRange;
        app.Click(MenuScreensBuilder.ProfileConfirmButtonName);

        Assert.True(ConfigurationManager.Instance.AreTermsAndConditionsAccepted);
        Assert.Equal(QuestionTag.WelcomeMessage, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        // Reads the file itself and not the manager, which could hold values that were never
        // written.
        var user = XDocument.Load(ConfigurationManager.ConfigurationFilePath).Root.Element("UserData");
        Assert.Equal(range.ToString(), user.Element("AgeRange").Value);
        Assert.Equal("Female", user.Element("Gender").Value);
        // The birth date is stored as a tick count, which does not depend on a culture's date
        // format.
        Assert.Equal(new DateTime(2012, 5, 4).Ticks.ToString(), user.Element("BirthDate").Value);
    }

    private static void Type(TestApp app, string field, string text)
    {
        // The tap gives the field the focus and the step lets it take in the text, so the next
        // call can move on to another field.
        app.Tap(field).Type(text).Step();
    }

    [Fact]
    public void A_configuration_that_cannot_be_written_is_reported_and_the_terms_stay_unaccepted()
    {
        using var app = FirstUse();
        // A folder where the file should be: the write fails.
        Directory.CreateDirectory(ConfigurationManager.ConfigurationFilePath + ".tmp");
        // Both the temporary path and the final one are now folders, so writing fails whether it
        // goes through the temporary file or straight to the target.
        Directory.CreateDirectory(ConfigurationManager.ConfigurationFilePath);
        AcceptProfile(app);
        Assert.False(ConfigurationManager.Instance.AreTermsAndConditionsAccepted);
        // The failure has to reach the user as a question, and the profile screen stays open
        // behind it.
        Assert.Equal(QuestionTag.OutOfMemoryOrNoAccess, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        Assert.True(app.InGameManager.ProfileSceneGO.ActiveSelf);
    }

    [Theory]
    [InlineData("32", "3")]
    [InlineData("0", "0")]
    [InlineData("07", "07")]
    [InlineData("3a", "3")]
    public void The_day_field_refuses_what_cannot_be_a_day(string typed, string kept)
    {
        using var app = FirstUse();
        var profile = Profile(app);
        // Characters are added one at a time, as in typing, because a refused one falls back to
        // the text before it. For "32" the 3 is kept, then 32 is refused and 3 remains.
        foreach (char c in typed) profile.DayInput.Text += c;
        Assert.Equal(kept, profile.DayInput.Text);
        // Kept does not mean valid: a single 0 may stay, since 07 can follow from it, but its
        // frame shows the invalid colour until then.
        bool valid = int.Parse(kept) is >= 1 and <= 31;
        Assert.Equal(valid ? ProfileScene.validColor : ProfileScene.invalidColor, profile.DayImage.Color);
    }

    [Theory]
    [InlineData("1985", "1985", true)]
    [InlineData("3", "", false)]
    [InlineData("17", "1", false)]
    [InlineData("185", "185", false)]
    [InlineData("1850", "185", false)]
    [InlineData("2999", "2", false)]
    [InlineData("2027", "202", false)]
    public void The_year_field_takes_a_year_from_1851_to_this_one(string typed, string kept, bool valid)
    {
        using var app = FirstUse();
        var profile = Profile(app);
        // Each added digit must leave a possible start of a year. For "1850" the texts 1, 18 and
        // 185 pass and 1850 is refused, so 185 stays, kept but invalid because it is incomplete.
        foreach (char c in typed) profile.YearInput.Text += c;
        Assert.Equal(kept, profile.YearInput.Text);
        // A field left empty is not wrong: its frame stays neutral until something is typed.
        var expected = kept.Length == 0 ? ProfileScene.emptyColor : valid ? ProfileScene.validColor : ProfileScene.invalidColor;
        Assert.Equal(expected, profile.YearImage.Color);
    }

    [Fact]
    public void The_date_fields_show_no_error_before_anything_is_typed()
    {
        using var app = FirstUse();
        var profile = Profile(app);
        Assert.Equal(ProfileScene.emptyColor, profile.DayImage.Color);
        Assert.Equal(ProfileScene.emptyColor, profile.MonthImage.Color);
        Assert.Equal(ProfileScene.emptyColor, profile.YearImage.Color);
    }

    [Fact]
    public void An_impossible_date_leaves_the_range_unset()
    {
        using var app = FirstUse();
        var profile = Profile(app);
        // Each field is valid alone, but 2023 is not a leap year and has no 29 February. The date
        // must be judged as a whole, and the arrow stays on it.
        profile.DayInput.Text = "29";
        profile.MonthInput.Text = "2";
        profile.YearInput.Text = "2023";
        Assert.Equal(AgeRangeEnum.Undefined, profile.AgeRange);
        Assert.False(profile.ConfirmButton.Interactable);
        Assert.Equal(1, profile.ShownArrow);
    }

    /// <summary>
    /// The limits do not all fall the same way: 13 and 40 still belong to the range that ends with
    /// them, while 60 already opens the next one.
    /// </summary>
    [Theory]
    [InlineData(13, AgeRangeEnum.EightTo13)]
    [InlineData(14, AgeRangeEnum.ThirteenTo18)]
    [InlineData(40, AgeRangeEnum.Twenty5To40)]
    [InlineData(41, AgeRangeEnum.FortyTo60)]
    [InlineData(60, AgeRangeEnum.SixtyTo80)]
    [InlineData(7, AgeRangeEnum.LessThan8)]
    public void The_range_follows_the_age(int age, AgeRangeEnum range) => Assert.Equal(range, ProfileScene.RangeOfAge(age));

    /// <summary>
    /// The years alone differ by 14; as the birthday is one day away, one has to be taken off.
    /// </summary>
    [Fact]
    public void The_day_before_the_fourteenth_birthday_the_age_is_still_thirteen() =>
        Assert.Equal(13, ProfileScene.AgeOn(new DateTime(2010, 6, 15), new DateTime(2024, 6, 14)));

    /// <summary>
    /// The cases sit on both sides of each limit: 0 and 1, 150 and 151, besides an empty text and
    /// one that is no number.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("0", false)]
    [InlineData("151", false)]
    [InlineData("abc", false)]
    [InlineData("1", true)]
    [InlineData("150", true)]
    public void The_age_box_takes_a_whole_number_from_1_to_150(string text, bool usable) => Assert.Equal(usable, ProfileScene.AgeSuccess(text));

    [Fact]
    public void Opened_later_from_the_menu_it_shows_the_stored_choices_and_leads_to_the_settings()
    {
        using var app = MenuScreensTests.ReturningUser();
        // Stored before the screen is opened, because the screen takes over the stored choices
        // when it is shown.
        ConfigurationManager.Instance.SetProfileInfo(AgeRangeEnum.FortyTo60, GenderEnum.Male);
        app.Click(MainMenuScreenBuilder.ProfileButtonName).Step();
        var profile = Profile(app);
        Assert.False(profile.TermsAndConditionsGO.ActiveSelf);
        Assert.Equal("Profile", profile.Title.Value);
        app.Script.Type("45").NextFrame();
        app.Step(2);
        app.Click(MenuScreensBuilder.AgeContinueButtonName);
        Assert.DoesNotContain(app.Object(MenuScreensBuilder.TermsBoxName).GetComponentsInChildren<Button>(), b => b.GameObject.Name == MenuScreensBuilder.TermsCheckboxName);
        // The age just typed chooses its range, so it is not asked a second time; the stored gender stands.
        Assert.Equal((AgeRangeEnum.FortyTo60, GenderEnum.Male), (profile.AgeRange, profile.Gender));
        // An explicit choice of range is still possible, and the confirmation is open without any
        // terms to accept.
        app.Click(MenuScreensBuilder.RangeButtonNames[5]);
        Assert.True(profile.ConfirmButton.Interactable);
        app.Click(MenuScreensBuilder.ProfileConfirmButtonName);
        Assert.Equal(SceneTypes.Settings, TestApp.CurrentScreen);
        // The typed age is stored here too, and the confirmation leads to the settings instead of
        // the welcome message.
        Assert.Equal(45, KeyValueStore.Instance.GetInt(ProfileScene.AgeKey));
    }

    [Fact]
    public void The_terms_and_privacy_buttons_open_their_pages()
    {
        using var app = FirstUse();
        AcceptProfileUpToTerms(app);
        app.Click("TermsOfUseButton").Click("PrivacyPolicyButton");
        // Only the last two addresses are compared, in the order of the clicks, so pages opened
        // earlier do not disturb the test.
        Assert.Equal(new[] { Constants.TermsAndConditionsUrl, Constants.PrivacyPolicyUrl }, Application.OpenedUrls.TakeLast(2));
    }

    /// <summary>
    /// Stops once the terms box is open, where the two page buttons can be clicked; nothing is
    /// confirmed.
    /// </summary>
    private static void AcceptProfileUpToTerms(TestApp app)
    {
        app.Script.Type("30").NextFrame();
        app.Step(2);
        app.Click(MenuScreensBuilder.AgeContinueButtonName);
    }
}
