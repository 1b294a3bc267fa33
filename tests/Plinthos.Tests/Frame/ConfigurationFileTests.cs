/*
 * Checks the configuration file as bytes and XML, by starting a whole app against a chosen file
 * and looking at what it loads or writes. WrittenFile runs one app, lets a callback fill its live
 * settings and returns the saved bytes; StartWith puts bytes into a new app's data directory so
 * that its start-up reads them. Chaining the two gives a round trip over two runs, while
 * hand-written XML passed to StartWith covers old, incomplete, oddly encoded and unreadable files.
 * ConfigurationManager.Instance is reached statically, so each test creates its TestApp first and
 * reads the manager afterwards.
 */
using System.Numerics;
using System.Text;
using System.Xml.Linq;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Files.Configuration;
using Plinthos.Parameters;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.Frame;

/// <summary>The configuration file as it is written and read across runs.</summary>
public class ConfigurationFileTests
{
    /// <summary>
    /// StartWith plants its bytes under this name, so it has to equal the name the app looks for.
    /// With another name the app would find no file and start as a first install.
    /// </summary>
    private const string FileName = "Configuration.qx3";
    /// <summary>
    /// Added to the owned models before ModelB, so it is the first guid element that the layout
    /// test compares, and the first entry of the list read back.
    /// </summary>
    private static readonly Guid ModelA = Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e");
    // A built-in model (the box boy), so that the next run owns a model and lands again.
    private static readonly Guid ModelB = Guid.Parse("f51d26cf-b2c5-40dd-bedc-1747b8e93e75");

    /// <summary>
    /// Compared as a sequence, so a moved, missing or extra element fails just like a renamed one.
    /// PreviousFileName is present because the filled configuration sets it; a null name would
    /// leave its element out.
    /// </summary>
    private static readonly string[] RootOrder =
    {
        "LanguageType", "WasHelpEverOpened", "AvailableUids", "LastFreeModelDate", "ParametersData", "UserData",
        "ConfigurationVersionNumber", "NotificationData", "AppVersion", "PreviousFileName",
    };

    /// <summary>
    /// The same strict comparison for the children of ParametersData. A new setting has to be
    /// entered here at the position where it is written.
    /// </summary>
    private static readonly string[] ParametersOrder =
    {
        "CreationTypeIsDirect", "CreationTypeIsSingle", "UseGrid", "ColorParams", "Position", "Angle", "Size", "PrefabType", "ParentId",
        "KinematicType", "GenerationSpeed", "UseGyroscope", "IsAdvancedMode", "FXSoundVolume", "Quality", "CurrentHelpAnimLevel", "Energy",
    };

    /// <summary>
    /// Takes direct children in document order and drops the namespace, so nested elements need a
    /// call of their own, as with Color inside ColorParams.
    /// </summary>
    private static string[] Names(XElement e) => e.Elements().Select(c => c.Name.LocalName).ToArray();

    /// <summary>Sets every member of the live configuration to a value that differs from its default.</summary>
    private static void FillLiveConfiguration(TestApp app)
    {
        var manager = ConfigurationManager.Instance;
        var c = manager.Configuration;
        c.LanguageType = LanguageType.fr;
        c.WasHelpEverOpened = true;
        manager.AvailableUids.Add(ModelA);
        manager.AvailableUids.Add(ModelB);
        // The 250 milliseconds check that fractions of a second survive; the file holds them as
        // "33.25", without the trailing zero.
        c.LastFreeModelDate = new DateTime(2024, 3, 9, 17, 5, 33, 250);
        // The editor settings of the snapshot come from the live editor, not from the record read at start-up.
        var creationTypes = CreationTypesManager.Instance;
        // The two flags get opposite values, so that swapping them would show: they come back as
        // the integers 1 and 0.
        creationTypes.SetCreationTypeIsDirect(true);
        creationTypes.SetCreationTypeIsSingle(false);
        var editor = ParametersValuesManager.Instance;
        editor.SaveColorInParams(new Color(0.25f, 0.5f, 0.75f, 0.5f), false);
        editor.SaveWorldPositionInParams(new Vector3(1.5f, -2.25f, 3f));
        // A quarter turn about the y axis: the half angle is 45 degrees, whose sine and cosine are
        // both about 0.7071068, which gives a quaternion of unit length.
        editor.SaveWorldAngleInParams(new Quaternion(0f, 0.7071068f, 0f, 0.7071068f));
        editor.SaveStandardSizeInParams(new Vector3(0.5f, 0.25f, 2f));
        editor.SavePrefabTypeInParams(PrefabType.Capsule);
        editor.SaveParentElementIdInParams(12, false);
        editor.SaveKinematicTypeInParams(KinematicType.Gravity, false);
        var p = c.ParametersData;
        // The gyroscope flag is set on the live record itself, unlike the editor values above, and
        // the next run still reads it back as 1.
        p.UseGyroscope = 1;
        // The grid, volume, quality, tutorial level, energy and creation speed come from their own services.
        Plinthos.UI.SlidersManager.Instance.GenerationSpeedSlider.SetValue(7f);
        app.HaveSnapping(true);
        // Single() throws unless the scene holds exactly one menu, so a missing or doubled menu
        // stops the test here rather than at a later comparison. The 40 set on the slider is
        // expected back as FXSoundVolume.
        SceneGraph.Current.FindObjectsOfType<InGameMenu>(true).Single().SetVolumeInSlider(40);
        SceneGraph.Current.FindObjectsOfType<Plinthos.Menus.SettingsScene>(true).Single().InitQuality(1);
        app.HaveTutorialLevel(9).HaveEnergy(3210);
        c.UserData.AgeRange = AgeRangeEnum.EightTo13;
        c.UserData.Gender = GenderEnum.NotSpecified;
        // The birth date is kept as a tick count, not as a DateTime; GetProfileData turns it back
        // into 4 May 2012 in the next run.
        c.UserData.BirthDate = new DateTime(2012, 5, 4).Ticks;
        var logs = c.UserData.UserLogs;
        logs.CallToRatingType = CallToRatingType.EightyMinutes;
        logs.CallToRatingMessageType = CallToRatingMessageType.CallToRateMessage2;
        logs.NbVisitsSinceLastCallToRate = 4;
        logs.NbTimesCallToRateAsked = 2;
        logs.LastCallToRatingDateTime = new DateTime(2024, 2, 1, 8, 30, 0);
        logs.StopToAskToRate = true;
        c.NotificationData.LastModificationDate = new DateTime(2024, 1, 2, 3, 4, 5);
        c.NotificationData.FrequencyType = NotificationFrequency.TwiceAWeek;
        c.NotificationData.FrequencyIsDefined = true;
        // The accented letters take two bytes each in UTF-8, so a wrong encoding on either side
        // changes this name, where plain ASCII would hide it.
        c.PreviousFileName = "Robot été";
    }

    /// <summary>
    /// Runs a first app, applies fill to it and returns the file it saved. The bytes are read
    /// before the using declaration disposes that app, so the caller can start a second app from
    /// them without the first one being alive.
    /// </summary>
    private static byte[] WrittenFile(Action<TestApp> fill)
    {
        using var first = new TestApp();
        // One step runs before fill, so the test values are set after the work of the first frame
        // and not before it.
        first.Step();
        fill(first);
        Assert.True(ConfigurationManager.Instance.SaveConfiguration());
        return File.ReadAllBytes(ConfigurationManager.ConfigurationFilePath);
    }

    /// <summary>
    /// The callback writes the file while the data directory is being prepared. Loading happens
    /// during construction, which is why several tests below inspect the configuration without
    /// calling Step.
    /// </summary>
    private static TestApp StartWith(byte[] bytes) =>
        new(prepareDataDir: dir => File.WriteAllBytes(Path.Combine(dir, FileName), bytes));

    /// <summary>
    /// Encodes as UTF-8 without a byte order mark whatever encoding the XML declaration in the text
    /// names. The tests with a "utf-16" declaration rely on this mismatch.
    /// </summary>
    private static TestApp StartWith(string text) => StartWith(new UTF8Encoding(false).GetBytes(text));

    [Fact]
    public void The_file_has_the_element_names_and_order_of_the_record_and_declares_the_utf8_it_is_written_in()
    {
        var bytes = WrittenFile(FillLiveConfiguration);
        string text = Encoding.UTF8.GetString(bytes);
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>", text);
        // A UTF-8 byte order mark would begin with 0xEF. It is checked on the raw byte because in
        // the decoded string the mark is an invisible character that a culture-sensitive
        // comparison may ignore.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Contains("Robot été", text);

        var root = XDocument.Parse(text).Root;
        Assert.Equal("ConfigurationData", root.Name.LocalName);
        // Namespace declarations are attributes in LINQ to XML, looked up by the xmlns namespace
        // plus the prefix. The ?. turns a missing one into a failed comparison instead of a null
        // reference.
        Assert.Equal("http://www.w3.org/2001/XMLSchema-instance", root.Attribute(XNamespace.Xmlns + "xsi")?.Value);
        Assert.Equal("http://www.w3.org/2001/XMLSchema", root.Attribute(XNamespace.Xmlns + "xsd")?.Value);
        Assert.Equal(RootOrder, Names(root));
        Assert.Equal("fr", root.Element("LanguageType").Value);
        Assert.Equal(new[] { "guid", "guid" }, Names(root.Element("AvailableUids")));
        Assert.Equal(ModelA.ToString("D"), root.Element("AvailableUids").Elements().First().Value);
        Assert.Equal("2024-03-09T17:05:33.25", root.Element("LastFreeModelDate").Value);
        // FillLiveConfiguration sets neither this number nor AppVersion: saving stamps both into
        // the written data.
        Assert.Equal("7", root.Element("ConfigurationVersionNumber").Value);
        Assert.Equal("152", root.Element("AppVersion").Value);

        var p = root.Element("ParametersData");
        Assert.Equal(ParametersOrder, Names(p));
        Assert.Equal(new[] { "Color" }, Names(p.Element("ColorParams")));
        Assert.Equal(new[] { "r", "g", "b", "a" }, Names(p.Element("ColorParams").Element("Color")));
        Assert.Equal(new[] { "x", "y", "z" }, Names(p.Element("Position")));
        Assert.Equal(new[] { "x", "y", "z", "w" }, Names(p.Element("Angle")));
        Assert.Equal(new[] { "x", "y", "z" }, Names(p.Element("Size")));
        Assert.Equal("-2.25", p.Element("Position").Element("y").Value);
        // Enums inside ParametersData are written as integers, Capsule as 4 and Gravity as 3,
        // whereas the enums under UserData and NotificationData are written by name. Reordering
        // PrefabType or KinematicType would therefore change the meaning of existing files, and
        // renaming a member of the others would do so too.
        Assert.Equal("4", p.Element("PrefabType").Value);
        Assert.Equal("3", p.Element("KinematicType").Value);
        Assert.Equal("1", p.Element("IsAdvancedMode").Value);

        var user = root.Element("UserData");
        Assert.Equal(new[] { "AgeRange", "Gender", "UserLogs", "BirthDate" }, Names(user));
        Assert.Equal("EightTo13", user.Element("AgeRange").Value);
        Assert.Equal("NotSpecified", user.Element("Gender").Value);
        Assert.Equal(new[] { "CallToRatingType", "CallToRatingMessageType", "NbVisitsSinceLastCallToRate", "NbTimesCallToRateAsked",
            "LastCallToRatingDateTime", "StopToAskToRate", "BeforeV100" }, Names(user.Element("UserLogs")));
        Assert.Equal("CallToRateMessage2", user.Element("UserLogs").Element("CallToRatingMessageType").Value);
        // Booleans here use the lower-case XML form, unlike the 0 and 1 of the flags in
        // ParametersData.
        Assert.Equal("true", user.Element("UserLogs").Element("StopToAskToRate").Value);

        var notifications = root.Element("NotificationData");
        Assert.Equal(new[] { "LastModificationDate", "FrequencyType", "FrequencyIsDefined" }, Names(notifications));
        Assert.Equal("TwiceAWeek", notifications.Element("FrequencyType").Value);
    }

    [Fact]
    public void What_one_run_writes_the_next_run_reads_back()
    {
        var bytes = WrittenFile(FillLiveConfiguration);
        using var app = StartWith(bytes);
        app.Step();
        var manager = ConfigurationManager.Instance;
        // Nothing in the file states acceptance; having loaded a readable configuration is what
        // makes the terms count as accepted.
        Assert.True(manager.AreTermsAndConditionsAccepted);
        Assert.False(manager.ConfigurationWasJustCreated);

        var c = manager.Configuration;
        Assert.Equal(LanguageType.fr, c.LanguageType);
        // The language must reach LanguageManager as well as the record, or the interface would
        // ignore the stored choice.
        Assert.Equal(LanguageType.fr, LanguageManager.Instance.CurrentLanguage);
        Assert.True(c.WasHelpEverOpened);
        Assert.Equal(new[] { ModelA, ModelB }, c.AvailableUids);
        // Record and manager have to hold the same list object, so that a model added through
        // manager.AvailableUids is part of the next save.
        Assert.Same(c.AvailableUids, manager.AvailableUids);
        Assert.Equal(new DateTime(2024, 3, 9, 17, 5, 33, 250), c.LastFreeModelDate);
        Assert.Equal(7, c.ConfigurationVersionNumber);
        Assert.Equal(152, c.AppVersion);
        Assert.Equal("Robot été", c.PreviousFileName);

        var p = c.ParametersData;
        Assert.Equal((1, 0, 1), (p.CreationTypeIsDirect, p.CreationTypeIsSingle, p.UseGrid));
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 0.5f), p.ColorParams.Color);
        Assert.Equal(new Vector3(1.5f, -2.25f, 3f), p.Position);
        // Compared without a tolerance, so the text form of a float has to carry enough digits to
        // restore the same value.
        Assert.Equal(new Quaternion(0f, 0.7071068f, 0f, 0.7071068f), p.Angle);
        Assert.Equal(new Vector3(0.5f, 0.25f, 2f), p.Size);
        Assert.Equal((4, 12, 3), (p.PrefabType, p.ParentId, p.KinematicType));
        Assert.Equal(7f, p.GenerationSpeed);
        Assert.Equal((1, 1, 40, 1, 9, 3210), (p.UseGyroscope, p.IsAdvancedMode, p.FXSoundVolume, p.Quality, p.CurrentHelpAnimLevel, p.Energy));

        var u = c.UserData;
        Assert.Equal((AgeRangeEnum.EightTo13, GenderEnum.NotSpecified), (u.AgeRange, u.Gender));
        // Reads the profile through the manager too, which covers the conversion from ticks to a
        // date that the raw record does not show.
        manager.GetProfileData(out var age, out var gender, out var birthDate);
        Assert.Equal((AgeRangeEnum.EightTo13, GenderEnum.NotSpecified, new DateTime(2012, 5, 4)), (age, gender, birthDate));
        Assert.Equal(CallToRatingType.EightyMinutes, u.UserLogs.CallToRatingType);
        Assert.Equal(CallToRatingMessageType.CallToRateMessage2, u.UserLogs.CallToRatingMessageType);
        // The run counted itself as one more launch since the last call to rate.
        Assert.Equal((5, 2), (u.UserLogs.NbVisitsSinceLastCallToRate, u.UserLogs.NbTimesCallToRateAsked));
        Assert.Equal(new DateTime(2024, 2, 1, 8, 30, 0), u.UserLogs.LastCallToRatingDateTime);
        Assert.True(u.UserLogs.StopToAskToRate);
        // The first run came from no file at all, so it counts as older than the rating analytics.
        Assert.True(u.UserLogs.BeforeV100);

        Assert.Equal(new DateTime(2024, 1, 2, 3, 4, 5), c.NotificationData.LastModificationDate);
        Assert.Equal(NotificationFrequency.TwiceAWeek, c.NotificationData.FrequencyType);
        Assert.True(c.NotificationData.FrequencyIsDefined);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void A_first_write_carries_the_versions_and_BeforeV100_and_no_previous_file_name()
    {
        using var app = new TestApp();
        app.Step();
        var manager = ConfigurationManager.Instance;
        Assert.True(manager.ConfigurationWasJustCreated);
        Assert.False(manager.AreTermsAndConditionsAccepted);
        // With no file there is no version to read, so the live record holds 0, while the file
        // saved below carries 7.
        Assert.Equal(0, manager.Configuration.ConfigurationVersionNumber);

        Assert.True(manager.SaveAcceptTermsInConfig());
        Assert.True(manager.AreTermsAndConditionsAccepted);
        var root = XDocument.Load(ConfigurationManager.ConfigurationFilePath).Root;
        Assert.Equal("7", root.Element("ConfigurationVersionNumber").Value);
        Assert.Equal("152", root.Element("AppVersion").Value);
        Assert.Equal("true", root.Element("UserData").Element("UserLogs").Element("BeforeV100").Value);
        // A null name writes no element at all. The end of this test shows the contrast: an empty
        // string does write one.
        Assert.Null(root.Element("PreviousFileName"));
        // Even a first write carries the editor's current colour.
        var color = ParametersValuesManager.Instance.GetColorModeParameters().GetColor();
        // Names yields r, g, b, a in file order and each is looked up again for its text, so both
        // order and values are compared. The expected side is formatted invariantly, because a
        // decimal comma from the device's culture would not match the file.
        Assert.Equal(new[] { color.R, color.G, color.B, color.A }.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            Names(root.Element("ParametersData").Element("ColorParams").Element("Color")).Select(n =>
                root.Element("ParametersData").Element("ColorParams").Element("Color").Element(n).Value));
        Assert.Equal("100", root.Element("ParametersData").Element("FXSoundVolume").Value);
        Assert.Equal("2", root.Element("ParametersData").Element("Quality").Value);
        Assert.Equal("0001-01-01T00:00:00", root.Element("LastFreeModelDate").Value);
        Assert.Equal("en", root.Element("LanguageType").Value);
        // The live record keeps the version it was read with.
        Assert.Equal(0, manager.Configuration.ConfigurationVersionNumber);

        // An empty previous name is an empty element.
        manager.Configuration.PreviousFileName = "";
        Assert.True(manager.SaveConfiguration());
        // The ?. gives null when the element is absent, and null does not equal "", so this tells
        // an empty element from a missing one.
        Assert.Equal("", XDocument.Load(ConfigurationManager.ConfigurationFilePath).Root.Element("PreviousFileName")?.Value);
        Assert.Empty(app.Errors);
    }

    /// <summary>
    /// Pins both sides of the limit: 4 is marked, 5 is not. The file holds nothing but its version,
    /// so the mark can come from that number alone.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    public void An_old_file_of_version_4_or_less_is_marked_BeforeV100(int version, bool beforeV100)
    {
        using var app = StartWith("<?xml version=\"1.0\" encoding=\"utf-16\"?><ConfigurationData><ConfigurationVersionNumber>" + version
                                  + "</ConfigurationVersionNumber></ConfigurationData>");
        var c = ConfigurationManager.Instance.Configuration;
        Assert.True(ConfigurationManager.Instance.AreTermsAndConditionsAccepted);
        Assert.Equal(version, c.ConfigurationVersionNumber);
        Assert.Equal(beforeV100, c.UserData.UserLogs.BeforeV100);
    }

    [Fact]
    public void A_file_that_names_utf16_but_holds_utf8_loads_and_unknown_elements_are_ignored_missing_ones_defaulted()
    {
        // The declaration says utf-16 but StartWith stores UTF-8, so a reader that followed the
        // declaration would fail. The text also mixes unknown elements at three depths
        // (FutureSetting, Unknown and q) with known ones that must still load.
        const string text = "<?xml version=\"1.0\" encoding=\"utf-16\"?>\n"
            + "<ConfigurationData xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\">"
            + "<FutureSetting><Deep>1</Deep></FutureSetting>"
            + "<LanguageType>de</LanguageType>"
            + "<ParametersData><Energy>77</Energy><Position><x>1</x><q>9</q></Position><Unknown>x</Unknown></ParametersData>"
            + "<ConfigurationVersionNumber>7</ConfigurationVersionNumber>"
            + "<PreviousFileName>Château</PreviousFileName>"
            + "</ConfigurationData>";
        using var app = StartWith(text);
        app.Step();
        var c = ConfigurationManager.Instance.Configuration;
        Assert.Equal(LanguageType.de, c.LanguageType);
        Assert.Equal("Château", c.PreviousFileName);
        Assert.Equal(77, c.ParametersData.Energy);
        // Position gives x as 1, has no y or z, and contains an unknown q. The missing parts
        // become 0 and q is skipped, giving (1, 0, 0).
        Assert.Equal(new Vector3(1f, 0f, 0f), c.ParametersData.Position);
        // Members the file lacks keep the defaults of a new record.
        Assert.Equal(100, c.ParametersData.FXSoundVolume);
        Assert.Equal(2, c.ParametersData.Quality);
        // A missing colour stays null, while UserLogs in the next line is created with the record.
        // Code that reads ColorParams after a load has to allow for null.
        Assert.Null(c.ParametersData.ColorParams);
        Assert.NotNull(c.UserData.UserLogs);
        Assert.Equal(AgeRangeEnum.Undefined, c.UserData.AgeRange);
        // The file names no model, so the start-up handed out the first three.
        Assert.Equal(3, c.AvailableUids.Count);
        Assert.Equal(DateTime.MinValue, c.LastFreeModelDate);
        Assert.Equal(NotificationFrequency.Undefined, c.NotificationData.FrequencyType);
        Assert.False(c.UserData.UserLogs.BeforeV100);
        // Looks just for errors about the configuration or its deserialization, so unrelated
        // messages from the start-up do not fail the test.
        Assert.DoesNotContain(app.Errors, e => e.Contains("Configuration", StringComparison.OrdinalIgnoreCase) || e.Contains("Deserialize"));
    }

    [Fact]
    public void A_file_really_in_utf16_with_its_byte_order_mark_loads_too()
    {
        const string text = "<?xml version=\"1.0\" encoding=\"utf-16\"?><ConfigurationData><LanguageType>ru</LanguageType>"
            + "<PreviousFileName>Дом</PreviousFileName></ConfigurationData>";
        // GetBytes does not emit the byte order mark, so the little-endian preamble FF FE is put
        // in front by hand. Here mark, declaration and content agree, the counterpart of the
        // mismatched file above.
        using var app = StartWith(new UnicodeEncoding(false, true).GetPreamble().Concat(new UnicodeEncoding(false, true).GetBytes(text)).ToArray());
        var c = ConfigurationManager.Instance.Configuration;
        Assert.True(ConfigurationManager.Instance.AreTermsAndConditionsAccepted);
        Assert.Equal(LanguageType.ru, c.LanguageType);
        Assert.Equal("Дом", c.PreviousFileName);
    }

    /// <summary>
    /// The cases are plain text, an unclosed root, a wrong root name, and two documents with a
    /// DOCTYPE. The last two are well formed, and &amp;b; would grow to a mere 40 characters (4
    /// times 10), yet they must be rejected like broken XML, so that neither internal nor external
    /// entities end up in a setting.
    /// </summary>
    [Theory]
    [InlineData("not xml at all")]
    [InlineData("<ConfigurationData><LanguageType>en</LanguageType>")]
    [InlineData("<OtherRoot><LanguageType>fr</LanguageType></OtherRoot>")]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE ConfigurationData [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;\">]><ConfigurationData><PreviousFileName>&b;</PreviousFileName></ConfigurationData>")]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE ConfigurationData [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><ConfigurationData><PreviousFileName>&x;</PreviousFileName></ConfigurationData>")]
    public void A_file_that_cannot_be_read_counts_as_a_first_install_and_the_next_write_replaces_it(string content)
    {
        using var app = StartWith(content);
        app.Step();
        var manager = ConfigurationManager.Instance;
        Assert.True(manager.ConfigurationWasJustCreated);
        Assert.False(manager.AreTermsAndConditionsAccepted);
        // The OtherRoot case contains "fr", so finding the default "en" shows that nothing of a
        // rejected file leaks into the new configuration.
        Assert.Equal(LanguageType.en, manager.Configuration.LanguageType);
        Assert.True(manager.Configuration.UserData.UserLogs.BeforeV100);
        Assert.Contains(app.Errors, e => e.StartsWith("Error during DeserializeXMLDataFromFile '", StringComparison.Ordinal));

        // The unreadable file must not block saving: after this write the same path parses again
        // with the expected root.
        Assert.True(manager.SaveConfiguration());
        Assert.Equal("ConfigurationData", XDocument.Load(ConfigurationManager.ConfigurationFilePath).Root.Name.LocalName);
    }

    /// <summary>
    /// What follows the last slash or backslash is kept, so "C:\Users\me\Robot" gives "Robot" and
    /// "/abs/path/" gives an empty name. A remainder of ".." or one with a colon, as in "a:b", is
    /// emptied too, so a stored value cannot lead out of the directory it is later combined with.
    /// </summary>
    [Theory]
    [InlineData("../../etc/passwd", "passwd")]
    [InlineData("C:\\Users\\me\\Robot", "Robot")]
    [InlineData("/abs/path/", "")]
    [InlineData("..", "")]
    [InlineData("a:b", "")]
    [InlineData("Plain name", "Plain name")]
    public void The_previous_file_name_read_from_the_file_is_a_name_never_a_path(string stored, string expected)
    {
        // Escaping keeps the document well formed if a case contains characters such as & or <, so
        // a failure points to the name handling and not to the XML.
        using var app = StartWith("<ConfigurationData><PreviousFileName>" + System.Security.SecurityElement.Escape(stored)
                                  + "</PreviousFileName></ConfigurationData>");
        Assert.Equal(expected, ConfigurationManager.Instance.Configuration.PreviousFileName);
    }

    [Fact]
    public void A_not_a_number_parameter_in_the_file_is_read_as_its_default_so_later_saves_still_work()
    {
        using var app = StartWith("<ConfigurationData><ParametersData><Position><x>NaN</x><y>1</y><z>2</z></Position>"
                                  + "<Size><x>INF</x></Size></ParametersData></ConfigurationData>");
        var p = ConfigurationManager.Instance.Configuration.ParametersData;
        // One bad component resets the whole vector: x is NaN, so the valid y of 1 and z of 2 are
        // dropped as well. INF, the XML spelling of infinity, does the same to Size.
        Assert.Equal(Vector3.Zero, p.Position);
        Assert.Equal(Vector3.Zero, p.Size);
        // Saving throws for a position or size that is not finite, so a bad value kept from the
        // file would make this call fail.
        Assert.True(ConfigurationManager.Instance.SaveConfiguration());
    }
}
