/*
 * Checks how creations in the old XML format are loaded. WriteLegacy puts a text into the
 * creations folder as an .xml file; the tests then load it by full path through
 * FromXMLFileCreationGetter, or by bare name through FromFlatDataCreationGetter, which turns to
 * the .xml file. They cover a full document, missing members, unknown names and files that must be
 * refused. Return codes, the document read and the lines gathered in app.Errors are what the tests
 * compare.
 */
using System.Numerics;
using System.Text;
using Plinthos.Engine.Rendering;
using Plinthos.Files;
using Plinthos.Menus;

namespace Plinthos.Tests.Files;

public sealed class LegacyXmlCreationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own app,
    /// and Dispose ends it.
    /// </summary>
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Claims utf-16 while WriteLegacy stores UTF-8, so a reader that trusted the declaration would
    /// fail on these files.
    /// </summary>
    private const string Declaration = "<?xml version=\"1.0\" encoding=\"utf-16\"?>";
    private const string Namespaces = " xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\"";

    /// <summary>
    /// Writes UTF-8 without a byte order mark and returns the full path, which the XML reader
    /// takes. The binary reader is given the name without folder or extension instead.
    /// </summary>
    private string WriteLegacy(string name, string xml)
    {
        string path = Path.Combine(CreationFileNamesAccessor.GetCreationsFolderPath(), name + ".xml");
        File.WriteAllBytes(path, new UTF8Encoding(false).GetBytes(xml));
        return path;
    }

    /// <summary>
    /// The first element stores its members in full. The second is sparse, with a category name
    /// that is not known and an extra member, Future, that the reader has to skip. SkyData and
    /// Intensity are partly filled as well, so one load covers both stored values and defaults.
    /// </summary>
    private const string FullLegacy = Declaration + "<SavedData" + Namespaces + ">"
        + "<Guid>0f8fad5b-d9cb-469f-a165-70867728950e</Guid><Priority>3</Priority><CreationName>Vieux robot</CreationName>"
        + "<CreationCategory>Dog</CreationCategory>"
        + "<Ges><E><I>1</I><G>0</G><F>2</F><P><x>1</x><y>2.5</y><z>-3</z></P><R><x>0</x><y>0</y><z>0</z></R>"
        + "<A><x>0</x><y>0.7071068</y><z>0</z><w>0.7071068</w></A><S><x>0.25</x><y>0.25</y><z>0.25</z></S>"
        + "<C><r>1</r><g>0.5</g><b>0</b><a>1</a></C><K>3</K><V><x>0</x><y>-1</y><z>0</z></V><W><x>0</x><y>0</y><z>0</z></W><T>Heads</T></E>"
        + "<E><I>2</I><G>1</G><F>0</F><T>SomethingRemoved</T><Future>1</Future></E></Ges>"
        + "<BackgroundParams><BackgroundType>3</BackgroundType><BgFilename>/sdcard/Pictures/BGPictures/Vieux.jpg</BgFilename>"
        + "<Color><r>0.1</r><g>0.2</g><b>0.3</b><a>1</a></Color></BackgroundParams>"
        + "<SkyData><SkyTopColor><r>0</r><g>0</g><b>1</b><a>1</a></SkyTopColor></SkyData>"
        + "<TargetData><Position><x>0</x><y>1</y><z>0</z></Position><TargetedElementId>1</TargetedElementId></TargetData>"
        + "<CameraData><Position><x>0</x><y>2</y><z>-5</z></Position><RotationCamera><x>0</x><y>1</y><z>0</z><w>0</w></RotationCamera></CameraData>"
        + "<CreationDate>2019-04-24T21:58:00</CreationDate><LastModificationDate>2019-04-29T12:35:00.5</LastModificationDate>"
        + "<DataVersion>0</DataVersion><UserGuideData><ModelName>OH_Table</ModelName><CurrentStep>2</CurrentStep></UserGuideData>"
        + "<LightingData><Orientation><HorizontalAngle>-20</HorizontalAngle><VerticalAngle>45</VerticalAngle></Orientation>"
        + "<Intensity><Light1><Intensity>0.8</Intensity><DisplayShadows>true</DisplayShadows><ShadowStrength>0.85</ShadowStrength></Light1></Intensity></LightingData>"
        + "<Items /><FileName>Vieux</FileName></SavedData>";

    [Fact]
    public void A_legacy_creation_is_read_member_by_member()
    {
        // Counted before the load because the start of the app may already have logged errors. The
        // equal count at the end shows that the unknown category and the extra member are passed
        // over without an error line.
        int errorsBefore = app.Errors.Count;
        string path = WriteLegacy("Vieux", FullLegacy);
        Assert.Equal(LoadingReturnedCode.Success, FromXMLFileCreationGetter.Instance.LoadCreation(path, out var d));
        Assert.Equal(Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e"), d.Guid);
        Assert.Equal(3, d.Priority);
        Assert.Equal("Vieux robot", d.CreationName);
        Assert.Equal(CategoryType.Dog, d.CreationCategory);
        Assert.Equal(2, d.Ges.Count);
        var e = d.Ges[0];
        Assert.Equal((1, 0, 2, 3, CategoryType.Heads), (e.I, e.G, e.F, e.K, e.T));
        Assert.Equal(new Vector3(1f, 2.5f, -3f), e.P);
        Assert.Equal(new Quaternion(0f, 0.7071068f, 0f, 0.7071068f), e.A);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), e.C);
        Assert.Equal(new Vector3(0f, -1f, 0f), e.V);
        // "SomethingRemoved" matches no category, so the element is kept with Undefined instead of
        // failing the load.
        Assert.Equal(CategoryType.Undefined, d.Ges[1].T);
        Assert.Equal(3, d.BackgroundParams.BackgroundType);
        // The stored path begins with /sdcard, which is replaced by the app's data folder:
        // /sdcard/Pictures/BGPictures/Vieux.jpg becomes Pictures/BGPictures/Vieux.jpg under
        // DataDir.
        Assert.Equal(Path.Combine(app.DataDir, "Pictures", "BGPictures", "Vieux.jpg"), d.BackgroundParams.BgFilename);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), d.SkyData.SkyTopColor);
        // SkyBottomColor is absent from the file and gets its default colour, whereas the absent
        // AmbientLight checked below stays null. Missing members therefore do not share one rule.
        Assert.Equal(Plinthos.Core.Constants.SkyBottomDefaultColor, d.SkyData.SkyBottomColor);
        Assert.Equal(1, d.TargetData.TargetedElementId);
        Assert.Equal(new Vector3(0f, 2f, -5f), d.CameraData.Position);
        Assert.Equal(new Quaternion(0f, 1f, 0f, 0f), d.CameraData.RotationCamera);
        Assert.Equal(new DateTime(2019, 4, 24, 21, 58, 0), d.CreationDate);
        // The fraction in 12:35:00.5 is half a second, hence 500 milliseconds.
        Assert.Equal(new DateTime(2019, 4, 29, 12, 35, 0, 500), d.LastModificationDate);
        Assert.Equal(0, d.DataVersion);
        Assert.Equal(("OH_Table", 2), (d.UserGuideData.ModelName, d.UserGuideData.CurrentStep));
        Assert.Equal(-20, d.LightingData.Orientation.HorizontalAngle);
        Assert.Null(d.LightingData.Intensity.AmbientLight);
        Assert.True(d.LightingData.Intensity.Light1.DisplayShadows);
        Assert.Equal(0.85f, d.LightingData.Intensity.Light1.ShadowStrength);
        Assert.Equal("Vieux", d.FileName);
        Assert.Equal(errorsBefore, app.Errors.Count);
    }

    /// <summary>
    /// Absent members do not fail the load. CameraData and FileName stay null, the date is
    /// DateTime.MinValue, the version 0 and the category Undefined, so code that uses a legacy
    /// document must cope with these nulls.
    /// </summary>
    [Fact]
    public void An_old_file_with_a_few_members_keeps_the_defaults_for_the_rest()
    {
        string path = WriteLegacy("Small", "<SavedData><Guid>0f8fad5b-d9cb-469f-a165-70867728950e</Guid><CreationName>S</CreationName>"
                                           + "<Ges><E><I>4</I></E></Ges></SavedData>");
        Assert.Equal(LoadingReturnedCode.Success, FromXMLFileCreationGetter.Instance.LoadCreation(path, out var d));
        Assert.Equal("S", d.CreationName);
        Assert.Equal(4, Assert.Single(d.Ges).I);
        Assert.Equal(0, d.DataVersion);
        Assert.Equal(CategoryType.Undefined, d.CreationCategory);
        Assert.Null(d.CameraData);
        Assert.Null(d.FileName);
        Assert.Equal(DateTime.MinValue, d.CreationDate);
    }

    /// <summary>
    /// No Vieux.qx3 is written here, so the load by name ends at Vieux.xml. It returns Success and
    /// still leaves an error line about the path, so an error line alone does not mean that the
    /// load failed.
    /// </summary>
    [Fact]
    public void The_binary_reader_falls_back_to_the_legacy_file()
    {
        WriteLegacy("Vieux", FullLegacy);
        Assert.Equal(LoadingReturnedCode.Success, FromFlatDataCreationGetter.Instance.LoadCreation("Vieux", out var d));
        Assert.Equal("Vieux robot", d.CreationName);
        Assert.Contains(app.Errors, e => e.StartsWith("LoadCreation Vieux path: '", StringComparison.Ordinal));
    }

    /// <summary>
    /// Enum.Parse would accept "Heads, Dog" and combine the two values, so the reader has to be
    /// stricter than that. Case counts too: "dog" is not Dog. A name that does not match gives
    /// Undefined, and the load still succeeds.
    /// </summary>
    [Theory]
    [InlineData("Dog", CategoryType.Dog)]
    [InlineData("Heads, Dog", CategoryType.Undefined)]
    [InlineData("dog", CategoryType.Undefined)]
    public void A_category_is_one_name_as_declared_never_names_combined(string stored, CategoryType expected)
    {
        string path = WriteLegacy("Category", "<SavedData><Guid>0f8fad5b-d9cb-469f-a165-70867728950e</Guid><CreationCategory>" + stored
                                              + "</CreationCategory></SavedData>");
        Assert.Equal(LoadingReturnedCode.Success, FromXMLFileCreationGetter.Instance.LoadCreation(path, out var d));
        Assert.Equal(expected, d.CreationCategory);
    }

    /// <summary>
    /// The 50,000 tags are properly closed, so the refusal comes from the depth and not from broken
    /// XML. Reading such nesting by recursion could exhaust the stack, which ends a .NET process
    /// without a chance to catch it; the depth limit turns it into an ordinary return code.
    /// </summary>
    [Fact]
    public void A_legacy_file_nested_deeper_than_any_creation_is_refused()
    {
        string path = WriteLegacy("Deep", "<SavedData><CreationName>" + string.Concat(Enumerable.Repeat("<a>", 50_000))
                                          + string.Concat(Enumerable.Repeat("</a>", 50_000)) + "</CreationName></SavedData>");
        Assert.Equal(LoadingReturnedCode.DeserialisationIssue, FromXMLFileCreationGetter.Instance.LoadCreation(path, out var d));
        Assert.Null(d);
        Assert.Contains(app.Errors, e => e.Contains("nested deeper than"));
    }

    /// <summary>
    /// The cases are a wrong root element, text where a number belongs, an invalid Guid, XML cut
    /// off before its end, a document type with an external entity, and an empty file. Unlike an
    /// unknown category, a bad number or Guid fails the whole load and leaves the document null.
    /// </summary>
    [Theory]
    [InlineData("<Configuration><Guid>0f8fad5b-d9cb-469f-a165-70867728950e</Guid></Configuration>")]
    [InlineData("<SavedData><Priority>high</Priority></SavedData>")]
    [InlineData("<SavedData><Guid>nope</Guid></SavedData>")]
    [InlineData("<SavedData><Ges><E><I>1</I></E>")]
    [InlineData("<!DOCTYPE SavedData [<!ENTITY e SYSTEM \"file:///etc/hostname\">]><SavedData><CreationName>&e;</CreationName></SavedData>")]
    [InlineData("")]
    public void A_broken_legacy_file_is_a_deserialisation_issue(string xml)
    {
        string path = WriteLegacy("Broken", xml);
        Assert.Equal(LoadingReturnedCode.DeserialisationIssue, FromXMLFileCreationGetter.Instance.LoadCreation(path, out var d));
        Assert.Null(d);
        // The line starts with the path and ends with the target type. What stands between them is
        // left open, since the cause differs from case to case.
        Assert.Contains(app.Errors, e => e.StartsWith("Error during DeserializeXMLDataFromFile '" + path + "'", StringComparison.Ordinal)
                                         && e.EndsWith(" type T: SavedData", StringComparison.Ordinal));
        // Loading by name must pass on the XML reader's code, not replace it with one of its own.
        Assert.Equal(LoadingReturnedCode.DeserialisationIssue, FromFlatDataCreationGetter.Instance.LoadCreation("Broken", out _));
    }
}
