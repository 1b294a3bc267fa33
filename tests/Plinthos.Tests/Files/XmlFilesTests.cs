/*
 * Checks how a configuration-like record is saved as XML and read back.
 * SaveDataFileAccessor.SaveInXMLFile answers with a bool,
 * XmlFileHelpers.DeserializeXMLDataFromFile with a code and an out record that is null on failure.
 * Failures do not throw: they show in those results, in app.Errors and, for saving, in callbacks
 * set on CreationFileNeighbours. xUnit builds a new instance of the class for each case, so each
 * has its own TestApp.
 */
using System.Text;
using Plinthos.Files;

namespace Plinthos.Tests.Files;

public sealed class XmlFilesTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>A record shaped like the configuration: fields, a list, a nested record and a read-write property.</summary>
    public sealed class SampleConfiguration
    {
        /// <summary>
        /// The type and member names become the XML element names, so renaming one breaks the
        /// literal XML in the tests below.
        /// </summary>
        public int ConfigurationVersionNumber;
        public string PreviousFileName;
        public float Volume;
        public bool UseGyroscope;
        /// <summary>
        /// Must start as a list, not null: the initializer in Sample adds to the existing list and
        /// would throw on null.
        /// </summary>
        public List<Guid> AvailableUids = new();
        public SampleUser UserData = new();
        public string Label { get; set; }
    }

    public sealed class SampleUser
    {
        public int AgeRange;
        public long BirthDate;
    }

    /// <summary>
    /// The values would show a loss: accented letters take two bytes in UTF-8, 0.125 is exact in
    /// binary, BirthDate does not fit in 32 bits, and the label holds characters that XML must
    /// escape.
    /// </summary>
    private static SampleConfiguration Sample() => new()
    {
        ConfigurationVersionNumber = 7,
        PreviousFileName = "Robot été",
        Volume = 0.125f,
        UseGyroscope = true,
        AvailableUids = { Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e") },
        UserData = new SampleUser { AgeRange = 4, BirthDate = 638000000000000000 },
        Label = "x < y & z",
    };

    [Fact]
    public void A_written_configuration_reads_back_equal_though_it_declares_utf16_in_utf8_bytes()
    {
        Assert.True(SaveDataFileAccessor.SaveInXMLFile(Sample(), app.DataDir, "Configuration.qx3"));
        string path = Path.Combine(app.DataDir, "Configuration.qx3");
        byte[] bytes = File.ReadAllBytes(path);
        string text = Encoding.UTF8.GetString(bytes);
        // The declaration says utf-16 although the bytes decode as UTF-8. A parser that followed
        // it on the raw bytes would misread them, so the Success below also shows that reading
        // does not depend on it.
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-16\"?><SampleConfiguration xmlns:xsi=", text);
        Assert.Contains("xmlns:xsd=", text);
        // 0xEF would start a UTF-8 byte order mark, which GetString keeps as an invisible
        // character, so the byte itself is checked.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.DoesNotContain("\n", text);

        Assert.Equal(LoadingReturnedCode.Success, XmlFileHelpers.DeserializeXMLDataFromFile(path, out SampleConfiguration read));
        Assert.Equal(7, read.ConfigurationVersionNumber);
        Assert.Equal("Robot été", read.PreviousFileName);
        Assert.Equal(0.125f, read.Volume);
        Assert.True(read.UseGyroscope);
        // Each call of Sample makes a new record, so the lists are compared by their elements, not
        // by reference.
        Assert.Equal(Sample().AvailableUids, read.AvailableUids);
        Assert.Equal(638000000000000000, read.UserData.BirthDate);
        Assert.Equal("x < y & z", read.Label);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Missing.qx3")]
    public void A_missing_file_is_FileNotFound(string name)
    {
        // The empty name is passed on as an empty path, because Path.Combine would turn it into
        // the data folder itself.
        string path = name.Length == 0 ? "" : Path.Combine(app.DataDir, name);
        Assert.Equal(LoadingReturnedCode.FileNotFound, XmlFileHelpers.DeserializeXMLDataFromFile(path, out SampleConfiguration read));
        Assert.Null(read);
        Assert.Contains("File does not exist: '" + path + "'", app.Errors);
    }

    /// <summary>
    /// In order: a wrong root element, text that is no float, a missing end tag, an empty file, and
    /// two documents with a DTD. Those last two are well formed with the right root, so a Success
    /// there would mean that the DTD had been processed.
    /// </summary>
    [Theory]
    [InlineData("<?xml version=\"1.0\"?><OtherRecord><Volume>1</Volume></OtherRecord>")]
    [InlineData("<SampleConfiguration><Volume>not a number</Volume></SampleConfiguration>")]
    [InlineData("<SampleConfiguration><Volume>1</Volume>")]
    [InlineData("")]
    // Entity expansion and outside entities must not even be looked at.
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE SampleConfiguration [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;\">]><SampleConfiguration><Label>&b;</Label></SampleConfiguration>")]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE SampleConfiguration [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><SampleConfiguration><Label>&x;</Label></SampleConfiguration>")]
    public void An_unreadable_file_is_DeserialisationIssue(string content)
    {
        string path = Path.Combine(app.DataDir, "Bad.qx3");
        File.WriteAllText(path, content);
        Assert.Equal(LoadingReturnedCode.DeserialisationIssue, XmlFileHelpers.DeserializeXMLDataFromFile(path, out SampleConfiguration read));
        Assert.Null(read);
        Assert.Contains(app.Errors, e => e.StartsWith("Error during DeserializeXMLDataFromFile '" + path + "'", StringComparison.Ordinal)
                                         && e.EndsWith(" type T: SampleConfiguration", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_and_unknown_elements_is_read()
    {
        string path = Path.Combine(app.DataDir, "Bom.qx3");
        // UTF8Encoding(true) makes WriteAllText put the byte order mark first. The unknown element
        // stands before Volume, so the reader has to skip it and still pick up what follows.
        File.WriteAllText(path, "<SampleConfiguration><Future>1</Future><Volume>0.5</Volume></SampleConfiguration>", new UTF8Encoding(true));
        Assert.Equal(LoadingReturnedCode.Success, XmlFileHelpers.DeserializeXMLDataFromFile(path, out SampleConfiguration read));
        Assert.Equal(0.5f, read.Volume);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_and_nothing_is_written()
    {
        int folderEvents = 0, saveEvents = 0;
        CreationFileNeighbours.SendConfigurationFolderCreationError = () => folderEvents++;
        CreationFileNeighbours.SendConfigurationFileSavingError = () => saveEvents++;
        // A plain file takes the place of the parent folder, so creating "sub" beneath it has to
        // fail.
        string blocker = Path.Combine(app.DataDir, "file");
        File.WriteAllText(blocker, "");
        Assert.False(SaveDataFileAccessor.SaveInXMLFile(Sample(), Path.Combine(blocker, "sub"), "Configuration.qx3"));
        Assert.Equal(1, folderEvents);
        Assert.Contains("Cannot create folder " + Path.Combine(blocker, "sub"), app.Errors);

        // A folder in the way of the file: the write fails each time, the analytics event goes every time, the line once.
        Directory.CreateDirectory(Path.Combine(app.DataDir, "Configuration.qx3"));
        Assert.False(SaveDataFileAccessor.SaveInXMLFile(Sample(), app.DataDir, "Configuration.qx3"));
        Assert.False(SaveDataFileAccessor.SaveInXMLFile(Sample(), app.DataDir, "Configuration.qx3"));
        // Two saves failed on the file and the count is 2, so the earlier folder failure raised no
        // saving event.
        Assert.Equal(2, saveEvents);
        Assert.Single(app.Errors, e => e.StartsWith("Cannot save config file '", StringComparison.Ordinal));
    }
}
