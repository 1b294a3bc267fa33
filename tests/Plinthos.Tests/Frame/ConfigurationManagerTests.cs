/*
 * Exercises the manager that holds the live configuration while an app runs. Saving takes a
 * snapshot of the live record, lets subscribers of CollectingParametersData write current editor
 * values into it, and then puts it on disk; a successful save also marks the terms as accepted.
 * The tests change the live record or hook into that path, save, and compare the file with what
 * stayed in memory. Failures are provoked through replaceable delegates or by directories standing
 * where a file should go.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Files.Configuration;

namespace Plinthos.Tests.Frame;

/// <summary>The live configuration: snapshots, writes and their failures, terms acceptance, profile and age.</summary>
public class ConfigurationManagerTests
{
    /// <summary>
    /// Parses the file anew on each call, so it shows the latest save. It throws if nothing was
    /// written, hence the File.Exists checks in tests that expect no file.
    /// </summary>
    private static XElement WrittenRoot() => XDocument.Load(ConfigurationManager.ConfigurationFilePath).Root;

    [Fact]
    public void A_snapshot_copies_the_live_records_but_shares_the_list_of_owned_models()
    {
        using var app = new TestApp();
        app.Step();
        var manager = ConfigurationManager.Instance;
        var live = manager.Configuration;
        live.UserData.UserLogs.NbTimesCallToRateAsked = 3;

        var snapshot = manager.GetConfigurationData();
        // The list is the one shared part: a model added after the snapshot was taken appears in
        // it too, whereas the records below are separate objects.
        Assert.Same(manager.AvailableUids, snapshot.AvailableUids);
        Assert.NotSame(live.ParametersData, snapshot.ParametersData);
        Assert.NotSame(live.UserData, snapshot.UserData);
        Assert.NotSame(live.UserData.UserLogs, snapshot.UserData.UserLogs);
        Assert.NotSame(live.NotificationData, snapshot.NotificationData);
        Assert.Equal(3, snapshot.UserData.UserLogs.NbTimesCallToRateAsked);
        Assert.Equal(1, snapshot.ParametersData.IsAdvancedMode);

        // Writes to the copy at two depths and then checks the live side, which keeps 3 and 0. A
        // shallow copy of UserData would let the 9 through.
        snapshot.UserData.UserLogs.NbTimesCallToRateAsked = 9;
        snapshot.ParametersData.Energy = 5;
        Assert.Equal(3, live.UserData.UserLogs.NbTimesCallToRateAsked);
        Assert.Equal(0, live.ParametersData.Energy);
    }

    /// <summary>
    /// Both a shorter and a longer delay turn into EightyMinutes in the file, while Undefined stays
    /// as it is. The replacement happens on the snapshot, so the live record keeps the stored
    /// value.
    /// </summary>
    [Theory]
    [InlineData(CallToRatingType.Undefined, "Undefined")]
    [InlineData(CallToRatingType.TwentyMinutes, "EightyMinutes")]
    [InlineData(CallToRatingType.OneHundredMinutes, "EightyMinutes")]
    public void The_call_to_rate_delay_is_written_as_eighty_minutes_once_it_is_defined(CallToRatingType stored, string written)
    {
        using var app = new TestApp();
        ConfigurationManager.Instance.Configuration.UserData.UserLogs.CallToRatingType = stored;
        Assert.True(ConfigurationManager.Instance.SaveConfiguration());
        Assert.Equal(written, WrittenRoot().Element("UserData").Element("UserLogs").Element("CallToRatingType").Value);
        Assert.Equal(stored, ConfigurationManager.Instance.Configuration.UserData.UserLogs.CallToRatingType);
    }

    [Fact]
    public void The_services_owning_an_editor_setting_put_their_current_value_into_the_snapshot()
    {
        using var app = new TestApp();
        var manager = ConfigurationManager.Instance;
        // Handlers receive the snapshot's parameters during the save. Delegates run in the order
        // they were added, so this one follows those already subscribed and its values are the
        // ones written.
        manager.CollectingParametersData += p =>
        {
            p.Energy = 1234;
            p.Position = new Vector3(0f, 0.25f, 0f);
        };
        Assert.True(manager.SaveConfiguration());
        var parameters = WrittenRoot().Element("ParametersData");
        Assert.Equal("1234", parameters.Element("Energy").Value);
        Assert.Equal("0.25", parameters.Element("Position").Element("y").Value);
        // The live record is not changed by a snapshot.
        Assert.Equal(0, manager.Configuration.ParametersData.Energy);
    }

    /// <summary>
    /// The test's handler puts the bad number into the snapshot, so the check has to run after the
    /// values are collected. Infinity is refused as well as NaN, under the same "is Nan" message.
    /// </summary>
    [Theory]
    [InlineData("position")]
    [InlineData("size")]
    public void A_not_a_number_editor_position_or_size_abandons_the_write(string which)
    {
        using var app = new TestApp();
        var manager = ConfigurationManager.Instance;
        manager.CollectingParametersData += p =>
        {
            if (which == "position") p.Position = new Vector3(float.NaN, 0f, 0f);
            else p.Size = new Vector3(1f, float.PositiveInfinity, 1f);
        };
        // This case throws instead of returning false, so callers that look just at the result do
        // not catch it. The exception comes before a file is created or the terms are marked as
        // accepted.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => manager.SaveConfiguration());
        Assert.Contains("vector3 is Nan: ", e.Message);
        Assert.Contains(". " + which, e.Message);
        Assert.False(File.Exists(ConfigurationManager.ConfigurationFilePath));
        Assert.False(manager.AreTermsAndConditionsAccepted);
    }

    [Fact]
    public void Focus_loss_writes_only_once_the_terms_were_accepted()
    {
        using var app = new TestApp();
        var manager = ConfigurationManager.Instance;
        // Refusal is reported as false and has no side effect: no file, and no acceptance through
        // the back door.
        Assert.False(manager.SaveConfigurationIfTermsAgreed());
        Assert.False(File.Exists(ConfigurationManager.ConfigurationFilePath));
        Assert.False(manager.AreTermsAndConditionsAccepted);

        // A plain save accepts the terms by itself, which is what opens the way for
        // SaveConfigurationIfTermsAgreed below.
        Assert.True(manager.SaveConfiguration());
        Assert.True(manager.AreTermsAndConditionsAccepted);
        manager.Configuration.LanguageType = LanguageType.jp;
        Assert.True(manager.SaveConfigurationIfTermsAgreed());
        Assert.Equal("jp", WrittenRoot().Element("LanguageType").Value);
    }

    [Fact]
    public void Nearly_full_storage_writes_nothing_says_so_once_and_does_not_count_as_accepting_the_terms()
    {
        using var app = new TestApp();
        int told = 0;
        CreationFileNeighbours.ShowOutOfMemoryMessage = () => told++;
        // Reports 1 megabyte free, which is below what a save requires.
        OutOfMemoryManager.FreeStorageMegabytesQuery = () => 1;
        var manager = ConfigurationManager.Instance;
        Assert.False(manager.SaveAcceptTermsInConfig());
        Assert.False(manager.SaveConfiguration());
        // Two saves are refused but the message appears once, so repeated attempts do not keep
        // interrupting the user.
        Assert.Equal(1, told);
        Assert.False(File.Exists(ConfigurationManager.ConfigurationFilePath));
        Assert.False(manager.AreTermsAndConditionsAccepted);
    }

    [Fact]
    public void A_failed_write_is_reported_to_the_caller_leaves_the_old_file_and_accepts_nothing()
    {
        using var app = new TestApp();
        int saveEvents = 0;
        CreationFileNeighbours.SendConfigurationFileSavingError = () => saveEvents++;
        var manager = ConfigurationManager.Instance;
        string path = ConfigurationManager.ConfigurationFilePath;

        // Something in the way of the file itself: nothing can be written, and the terms stay unaccepted.
        Directory.CreateDirectory(path);
        Assert.False(manager.SaveAcceptTermsInConfig());
        Assert.False(manager.SaveConfiguration());
        Assert.False(manager.AreTermsAndConditionsAccepted);
        // The two reports differ: the saving-error callback runs for both failed saves, while the
        // log receives the message once.
        Assert.Equal(2, saveEvents);
        Assert.Single(app.Errors, e => e.StartsWith("Cannot save config file '" + path + "'. ", StringComparison.Ordinal));
        Directory.Delete(path);

        // A write that fails half way leaves the previous file as it was.
        manager.Configuration.LanguageType = LanguageType.fr;
        Assert.True(manager.SaveConfiguration());
        byte[] before = File.ReadAllBytes(path);
        // Gives the temporary file a predictable name, so that the directory created next can
        // block it. The save then fails before the real file is replaced, and the old bytes
        // remain.
        Plinthos.Engine.Device.DataFiles.TemporaryNaming = p => p + SafeFileWriter.TemporarySuffix;
        Directory.CreateDirectory(path + SafeFileWriter.TemporarySuffix);
        manager.Configuration.LanguageType = LanguageType.ko;
        Assert.False(manager.SaveConfiguration());
        Assert.Equal(before, File.ReadAllBytes(path));
        Directory.Delete(path + SafeFileWriter.TemporarySuffix);
        // "ko" stayed in the live record through the failed save, so repeating the call is enough
        // once the obstacle is gone. The temporary file must not remain afterwards.
        Assert.True(manager.SaveConfiguration());
        Assert.Equal("ko", WrittenRoot().Element("LanguageType").Value);
        Assert.False(File.Exists(path + SafeFileWriter.TemporarySuffix));
    }

    [Fact]
    public void Numbers_are_written_in_the_invariant_culture_whatever_the_device_uses()
    {
        using var app = new TestApp();
        // German uses a decimal comma, so culture-dependent formatting would write "1,5" and
        // "0,75", which an invariant reader would not take as the same numbers.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var manager = ConfigurationManager.Instance;
        manager.CollectingParametersData += p =>
        {
            p.GenerationSpeed = 1.5f;
            p.Size = new Vector3(0.75f, 1f, 1f);
        };
        Assert.True(manager.SaveConfiguration());
        var parameters = WrittenRoot().Element("ParametersData");
        Assert.Equal("1.5", parameters.Element("GenerationSpeed").Value);
        Assert.Equal("0.75", parameters.Element("Size").Element("x").Value);
    }

    [Fact]
    public void The_language_is_set_and_read_on_the_live_configuration_and_written_with_the_next_save()
    {
        using var app = new TestApp();
        var manager = ConfigurationManager.Instance;
        manager.SetLanguage(LanguageType.sw);
        Assert.Equal(LanguageType.sw, manager.GetLanguage());
        // Setting the language changes memory alone; without a later save the choice would be lost
        // at exit.
        Assert.False(File.Exists(ConfigurationManager.ConfigurationFilePath));
        Assert.True(manager.SaveConfiguration());
        Assert.Equal("sw", WrittenRoot().Element("LanguageType").Value);
    }

    /// <summary>
    /// An unknown age is treated like a child's, so analytics stay off until a range from
    /// ThirteenTo18 upwards is stored. EightTo13 still counts as under 13.
    /// </summary>
    [Theory]
    [InlineData(AgeRangeEnum.Undefined, true)]
    [InlineData(AgeRangeEnum.LessThan8, true)]
    [InlineData(AgeRangeEnum.EightTo13, true)]
    [InlineData(AgeRangeEnum.ThirteenTo18, false)]
    [InlineData(AgeRangeEnum.MoreThan80, false)]
    public void Ages_up_to_13_and_an_unknown_age_count_as_under_13(AgeRangeEnum ageRange, bool under13)
    {
        using var app = new TestApp();
        var manager = ConfigurationManager.Instance;
        // The static method judges the range it is given, while the three instance methods below
        // read the live profile and must agree with it.
        Assert.Equal(under13, ConfigurationManager.IsAgeUnder13(ageRange));
        manager.Configuration.UserData.AgeRange = ageRange;
        Assert.Equal(!under13, manager.IsAgeOver13());
        Assert.Equal(under13, manager.IsAgeUnder13());
        Assert.Equal(!under13, manager.IsAnalyticsPossible());
    }
}
