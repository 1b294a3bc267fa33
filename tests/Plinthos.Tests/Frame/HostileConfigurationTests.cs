/*
 * Starts the app on a prepared configuration file and checks what ConfigurationManager made of it.
 * The file is written into the data folder through prepareDataDir, and the tests then read the
 * manager's single instance and the recent log lines. ConfigurationWasJustCreated separates the
 * two outcomes: true when the whole file was refused, false when it was read with single values
 * defaulted or corrected. The last tests go on to SaveConfiguration, because the copy of an
 * unreadable file is checked after a write.
 */
using System.Text;
using System.Xml.Linq;
using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Files.Configuration;
using Plinthos.Tests.Files;

namespace Plinthos.Tests.Frame;

/// <summary>
/// The app started on a configuration file made to stall it, to slip a value past the reader, or to lose the
/// user's data at the next write: each start ends with the file read within bounds, or refused with the
/// defaults of a first install and nothing lost.
/// </summary>
public class HostileConfigurationTests
{
    private const string FileName = "Configuration.qx3";

    /// <summary>
    /// Encodes without a byte order mark, so the file holds exactly the given text and starts with
    /// its first tag.
    /// </summary>
    private static TestApp StartWith(string text) =>
        new(prepareDataDir: dir => File.WriteAllBytes(Path.Combine(dir, FileName), new UTF8Encoding(false).GetBytes(text)));

    /// <summary>
    /// The root element has to carry this name: well-formed XML under another root is refused as a
    /// whole, as a row of Refused shows.
    /// </summary>
    private static string Configuration(string content) => "<ConfigurationData>" + content + "</ConfigurationData>";

    /// <summary>
    /// These spoil the file as a whole, so no part of it may be used. The long text is well-formed
    /// and fails on its size alone, and the last row is well-formed and fails on its root name.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "100,000 nested elements", HostileFiles.DeepConfiguration(100_000) },
        { "more characters than a configuration holds", Configuration("<PreviousFileName>" + new string('x', 1_100_000) + "</PreviousFileName>") },
        { "not XML", "<ConfigurationData><LanguageType>fr</LanguageTy" },
        { "not a configuration", "<Something><LanguageType>fr</LanguageType></Something>" },
    };

    /// <summary>
    /// Four different identifiers, so that a count of 4 after the start shows that none was lost to
    /// the spoilt value.
    /// </summary>
    private const string Owned1 = "0f8fad5b-d9cb-469f-a165-70867728950e", Owned2 = "7c9e6679-7425-40de-944b-e07fc1f90ae7",
        Owned3 = "6f1c2a0e-0d7e-4a43-9c55-1b2f3e4d5c6b", Owned4 = "9a0b1c2d-3e4f-4a5b-8c6d-7e8f9a0b1c2d";

    // The file of a returning user who owns four models and speaks Italian, with one value spoilt.
    private static string Owner(string spoilt) => Configuration("<LanguageType>it</LanguageType><AvailableUids><guid>" + Owned1 + "</guid><guid>" + Owned2
        + "</guid><guid>" + Owned3 + "</guid><guid>" + Owned4 + "</guid></AvailableUids>" + spoilt);

    public static TheoryData<string, string, string> OneBadValue => new()
    {
        { "names joined by a comma", Configuration("<LanguageType>it, fr</LanguageType>"), "LanguageType" },
        { "names joined by a comma, in the profile", Owner("<UserData><Gender>Male, Female</Gender></UserData>"), "Gender" },
        { "a number no value has", Configuration("<LanguageType>99</LanguageType>"), "LanguageType" },
        { "a name in the wrong case", Configuration("<LanguageType>FR</LanguageType>"), "LanguageType" },
        { "a name no value has", Configuration("<LanguageType>klingon</LanguageType>"), "LanguageType" },
        { "an energy that is no number", Owner("<ParametersData><Energy>lots</Energy><FXSoundVolume>40</FXSoundVolume></ParametersData>"), "Energy" },
        { "a date like 'yesterday'", Owner("<LastFreeModelDate>yesterday</LastFreeModelDate>"), "LastFreeModelDate" },
        { "an energy that overflows", Owner("<ParametersData><Energy>99999999999999</Energy><FXSoundVolume>40</FXSoundVolume></ParametersData>"), "Energy" },
        { "a previous file name that is not UTF-8", Owner("<PreviousFileName>Dog\uFFFD</PreviousFileName>"), "PreviousFileName" },
        { "a vector part that is no number", Owner("<ParametersData><Size><x>big</x></Size><FXSoundVolume>40</FXSoundVolume></ParametersData>"), "Size" },
    };

    [Theory]
    [MemberData(nameof(OneBadValue))]
    public void One_bad_value_keeps_its_default_with_a_warning_and_the_rest_is_read(string what, string content, string member)
    {
        using var app = StartWith(content);
        var manager = ConfigurationManager.Instance;
        Assert.False(manager.ConfigurationWasJustCreated, what);
        // The warning has to name the member that kept its default. For the vector row that is
        // Size, not the inner x element.
        Assert.Contains(Log.Recent, r => r.Type == LogType.Warning && r.Message.StartsWith("Configuration: the value ", StringComparison.Ordinal)
                                         && r.Message.Contains(" of " + member + " cannot be read"));
        var configuration = manager.Configuration;
        // Only rows built by Owner contain this identifier. In the other rows LanguageType is
        // itself the spoilt value, so there is no Italian and no owned model to look for.
        if (content.Contains(Owned1))
        {
            Assert.Equal(LanguageType.it, configuration.LanguageType);
            Assert.Equal(4, configuration.AvailableUids.Count);
        }
        if (member == "PreviousFileName") Assert.Null(configuration.PreviousFileName);
        // In these rows the volume follows the spoilt value inside the same block, so 40 shows
        // that reading went on after the bad element instead of dropping the rest of
        // ParametersData.
        if (member is "Energy" or "Size") Assert.Equal(40, configuration.ParametersData.FXSoundVolume);
    }

    [Fact]
    public void A_bad_identifier_among_the_owned_models_is_left_out_and_the_others_kept()
    {
        // The bad entry stands between two good ones, so a reader that stopped at it would lose
        // the second. The comparison below also fixes the order of the list.
        using var app = StartWith(Configuration("<AvailableUids><guid>" + Owned1 + "</guid><guid>not-a-guid</guid><guid>" + Owned2 + "</guid></AvailableUids>"));
        Assert.False(ConfigurationManager.Instance.ConfigurationWasJustCreated);
        Assert.Equal(new[] { Guid.Parse(Owned1), Guid.Parse(Owned2) }, ConfigurationManager.Instance.Configuration.AvailableUids);
        Assert.Contains(Log.Recent, r => r.Message.Contains("'not-a-guid' of guid cannot be read"));
    }

    [Fact]
    public void Bytes_that_are_not_utf8_in_a_text_give_its_default_and_the_rest_is_read()
    {
        var bytes = new UTF8Encoding(false).GetBytes(Owner("<PreviousFileName>Dog#</PreviousFileName>")).ToList();
        // The # is a placeholder that occurs once in this text. 0xFF never appears in valid UTF-8,
        // and swapping one byte for one leaves the rest of the file as it was. It has to be done
        // on the bytes, since a string could not carry it through the encoder.
        bytes[bytes.IndexOf((byte)'#')] = 0xFF;
        using var app = new TestApp(prepareDataDir: dir => File.WriteAllBytes(Path.Combine(dir, FileName), bytes.ToArray()));
        var configuration = ConfigurationManager.Instance.Configuration;
        Assert.False(ConfigurationManager.Instance.ConfigurationWasJustCreated);
        Assert.Null(configuration.PreviousFileName);
        Assert.Equal(4, configuration.AvailableUids.Count);
        Assert.Contains(Log.Recent, r => r.Message.Contains("of PreviousFileName cannot be read (the text is not valid UTF-8)"));
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_beyond_the_reader_s_bounds_starts_the_app_as_a_first_install(string what, string content)
    {
        using var app = StartWith(content);
        app.Step();
        var manager = ConfigurationManager.Instance;
        Assert.True(manager.ConfigurationWasJustCreated, what);
        // Two of the refused files say fr, so en shows that nothing read before the refusal was
        // kept.
        Assert.Equal(LanguageType.en, manager.Configuration.LanguageType);
        // Refusing the whole file is logged as an error, while a single bad value gives only a
        // warning.
        Assert.Contains(app.Errors, e => e.StartsWith("Error during DeserializeXMLDataFromFile '", StringComparison.Ordinal));
        // The user is told that the settings were not read.
        Assert.Equal(Plinthos.UI.Messages.QuestionTag.ServiceWarning, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        Assert.Equal("The file \"Configuration\" could not be loaded.", MessageBox.Ui(app).question.Value);
    }

    [Theory]
    [InlineData("fr", LanguageType.fr)]
    [InlineData(" it ", LanguageType.it)]
    [InlineData("4", LanguageType.it)]
    [InlineData("5", LanguageType.po)]
    public void A_single_name_or_a_defined_number_is_read(string stored, LanguageType expected)
    {
        // Spaces around the name are ignored, and a number is taken when a value is defined for
        // it: 4 gives it and 5 gives po, while 99 is among the bad values above.
        using var app = StartWith(Configuration("<LanguageType>" + stored + "</LanguageType>"));
        Assert.False(ConfigurationManager.Instance.ConfigurationWasJustCreated);
        Assert.Equal(expected, ConfigurationManager.Instance.Configuration.LanguageType);
    }

    [Theory]
    [InlineData("FXSoundVolume", -50, -1)]
    [InlineData("FXSoundVolume", 100_000, 100)]
    [InlineData("Quality", -7, -1)]
    [InlineData("Quality", 3, 2)]
    [InlineData("Energy", -20, 0)]
    [InlineData("CurrentHelpAnimLevel", 17, 16)]
    [InlineData("UseGrid", 5, 1)]
    [InlineData("KinematicType", 9, 0)]
    [InlineData("PrefabType", -3, 0)]
    [InlineData("ParentId", -1, 0)]
    public void An_out_of_range_setting_is_brought_into_its_range_with_one_line(string setting, int stored, int expected)
    {
        // Beside it, two settings in range, one of them an energy store above a full one.
        string others = (setting == "Energy" ? "" : "<Energy>3000</Energy>") + (setting == "FXSoundVolume" ? "" : "<FXSoundVolume>40</FXSoundVolume>");
        // The file holds the setting under test and, unless it is one of them, an energy and a
        // volume that are in range. Energy 3000 must come through unchanged: its lower bound is 0,
        // but 3000 is not cut. The volume's lower bound is -1, so -50 becomes -1 and not 0.
        using var app = StartWith(Configuration("<ParametersData><" + setting + ">" + stored + "</" + setting + ">" + others + "</ParametersData>"));
        var manager = ConfigurationManager.Instance;
        Assert.False(manager.ConfigurationWasJustCreated);
        var p = manager.Configuration.ParametersData;
        // The field is looked up by name so that one body serves all rows. GetField finds public
        // fields only, and the cast unboxes, so a setting listed above must be a public field of
        // type int or of an enum based on it; a property or a float would make this line throw.
        Assert.Equal(expected, (int)typeof(Plinthos.Parameters.ParametersData).GetField(setting).GetValue(p));
        if (setting != "Energy") Assert.Equal(3000, p.Energy);
        if (setting != "FXSoundVolume") Assert.Equal(40, p.FXSoundVolume);

        var line = Assert.Single(Log.Recent, r => r.Message.StartsWith("Configuration: settings outside their ranges", StringComparison.Ordinal));
        Assert.Equal(LogType.Warning, line.Type);
        Assert.Contains(setting + " " + stored + " to " + expected, line.Message);
    }

    [Fact]
    public void Several_out_of_range_settings_are_reported_in_one_line()
    {
        using var app = StartWith(Configuration("<ParametersData><FXSoundVolume>-50</FXSoundVolume><Quality>-7</Quality><Energy>-1</Energy></ParametersData>"
                                                + "<UserData><BirthDate>-5</BirthDate><UserLogs><NbTimesCallToRateAsked>-2</NbTimesCallToRateAsked></UserLogs></UserData>"));
        // Single fails on a second matching line too, so the corrections from the parameters, the
        // profile and its nested logs must be gathered before anything is logged.
        var line = Assert.Single(Log.Recent, r => r.Message.StartsWith("Configuration: settings outside their ranges", StringComparison.Ordinal));
        Assert.Equal("Configuration: settings outside their ranges were corrected: FXSoundVolume -50 to -1, Quality -7 to -1, Energy -1 to 0, "
                     + "BirthDate -5 to 0, NbTimesCallToRateAsked -2 to 0", line.Message);
    }

    [Fact]
    public void An_unreadable_file_is_kept_beside_the_one_that_replaces_it()
    {
        const string ownedModel = "0f8fad5b-d9cb-469f-a165-70867728950e";
        // Cut off inside the last closing tag: the file cannot be parsed, yet it still holds the
        // identifier of an owned model, which would be lost if the next write simply replaced it.
        string damaged = Configuration("<AvailableUids><guid>" + ownedModel + "</guid></AvailableUids><LanguageType>fr</LanguageTy");
        using var app = StartWith(damaged);
        string path = ConfigurationManager.ConfigurationFilePath;
        string copy = path + ConfigurationManager.UnreadableSuffix;
        // Planted after the start and before the first write, so the check below shows that this
        // write puts the damaged text in place of an older copy.
        File.WriteAllText(copy, "an older copy");
        Assert.True(ConfigurationManager.Instance.ConfigurationWasJustCreated);

        Assert.True(ConfigurationManager.Instance.SaveConfiguration());
        Assert.Equal(damaged, File.ReadAllText(copy));
        // Loading it as XML shows that the new file is complete and has the expected root.
        Assert.Equal("ConfigurationData", XDocument.Load(path).Root.Name.LocalName);

        // Later writes replace only the new file: the copy keeps what the damaged file held.
        ConfigurationManager.Instance.Configuration.LanguageType = LanguageType.de;
        Assert.True(ConfigurationManager.Instance.SaveConfiguration());
        Assert.Equal(damaged, File.ReadAllText(copy));
    }

    [Fact]
    public void A_readable_file_leaves_no_copy()
    {
        using var app = StartWith(Configuration("<LanguageType>fr</LanguageType>"));
        // The write happens here as well, so a copy depends on the failed read and not on saving
        // as such.
        Assert.True(ConfigurationManager.Instance.SaveConfiguration());
        Assert.False(File.Exists(ConfigurationManager.ConfigurationFilePath + ConfigurationManager.UnreadableSuffix));
    }
}
