/*
 * Sends creations through the FlatBuffers writer and back through `FromFlatDataCreationGetter`,
 * and checks that the documents and the bytes survive the trip. Documents come from
 * `CreationSamples` or are built in the test, go to a `.qx3` file or an in-memory buffer, and are
 * then loaded by name, by path or from the buffer. Results are compared field by field or by
 * writing the loaded document again and comparing bytes, which also catches losses that the field
 * comparison does not look at. xUnit makes a new instance of the class for each test, so no test
 * shares its `TestApp` with another.
 */
using Plinthos.Files;
using Plinthos.Model;

namespace Plinthos.Tests.Files;

public sealed class CreationFileRoundTripTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    private string CreationsFolder => CreationFileNamesAccessor.GetCreationsFolderPath();

    private string PicturePath => Path.Combine(FileNameAndLocationManager.GetBackgroundPicturesFolderPath(), "Robot.jpg");

    /// <summary>
    /// Elements are paired by index, so a changed order fails as well as a changed value; the count
    /// is checked first so the loop cannot run past the end of `actual`. Sky, user guide and
    /// lighting must be non-null on both sides. Lighting is compared through its text, so only what
    /// `ToString` prints is covered, and `TargetedElementId` is not compared at all.
    /// </summary>
    private static void AssertSameDocument(SavedData expected, SavedData actual)
    {
        Assert.Equal(expected.Guid, actual.Guid);
        Assert.Equal(expected.Priority, actual.Priority);
        Assert.Equal(expected.CreationName, actual.CreationName);
        Assert.Equal(expected.CreationCategory, actual.CreationCategory);
        Assert.Equal(expected.FileName, actual.FileName);
        Assert.Equal(expected.Ges.Count, actual.Ges.Count);
        for (int i = 0; i < expected.Ges.Count; i++)
        {
            var e = expected.Ges[i];
            var a = actual.Ges[i];
            Assert.Equal((e.I, e.G, e.F, e.P, e.R, e.A, e.S, e.C, e.K, e.V, e.W, e.T), (a.I, a.G, a.F, a.P, a.R, a.A, a.S, a.C, a.K, a.V, a.W, a.T));
        }
        Assert.Equal((expected.BackgroundParams.BackgroundType, expected.BackgroundParams.BgFilename, expected.BackgroundParams.Color),
            (actual.BackgroundParams.BackgroundType, actual.BackgroundParams.BgFilename, actual.BackgroundParams.Color));
        Assert.Equal((expected.SkyData.SkyTopColor, expected.SkyData.SkyBottomColor), (actual.SkyData.SkyTopColor, actual.SkyData.SkyBottomColor));
        Assert.Equal((expected.TargetData.Position, expected.TargetData.InitWorldPosition), (actual.TargetData.Position, actual.TargetData.InitWorldPosition));
        var ec = expected.CameraData;
        var ac = actual.CameraData;
        Assert.Equal((ec.Position, ec.RotationContainer, ec.RotationCamera, ec.DefaultPosition, ec.DefaultRotationContainer, ec.DefaultRotationCamera),
            (ac.Position, ac.RotationContainer, ac.RotationCamera, ac.DefaultPosition, ac.DefaultRotationContainer, ac.DefaultRotationCamera));
        Assert.Equal(expected.CreationDate, actual.CreationDate);
        Assert.Equal(expected.LastModificationDate, actual.LastModificationDate);
        Assert.Equal(expected.DataVersion, actual.DataVersion);
        Assert.Equal((expected.UserGuideData.ModelName, expected.UserGuideData.CurrentStep), (actual.UserGuideData.ModelName, actual.UserGuideData.CurrentStep));
        Assert.Equal(expected.LightingData.ToString(), actual.LightingData.ToString());
    }

    [Fact]
    public void A_creation_with_every_field_set_reads_back_the_same()
    {
        // The count is taken before saving, so that the last assertion sees only errors added by
        // the save and the load.
        int errorsBefore = app.Errors.Count;
        var document = CreationSamples.FullDocument(PicturePath);
        string path = Path.Combine(CreationsFolder, "Robot.qx3");
        Assert.True(FlatBufferCreationsSaver.SaveInFile(document, path));

        // The name is given without folder or extension and has to match the file saved above as
        // `Robot.qx3`.
        Assert.Equal(LoadingReturnedCode.Success, FromFlatDataCreationGetter.Instance.LoadCreation("Robot", out var read));
        AssertSameDocument(document, read);
        Assert.Null(read.LightingData.Intensity.Light3);
        // A strength of 0 differs from the format's default of 0.85, so it must be stored
        // explicitly; if it were left out it would read back as 0.85.
        Assert.Equal(0f, read.LightingData.Intensity.Light1.ShadowStrength);
        Assert.Equal(0, read.TargetData.TargetedElementId);
        Assert.Equal(errorsBefore, app.Errors.Count);
    }

    [Fact]
    public void A_file_written_by_us_is_written_again_byte_for_byte()
    {
        string first = Path.Combine(CreationsFolder, "Robot.qx3");
        string second = Path.Combine(CreationsFolder, "Robot2.qx3");
        Assert.True(FlatBufferCreationsSaver.SaveInFile(CreationSamples.FullDocument(PicturePath), first));
        Assert.Equal(LoadingReturnedCode.Success, FromFlatDataCreationGetter.Instance.LoadCreationFromPath(first, out var read));
        // The second file is written from the loaded document, not from the sample, so a value
        // lost or altered in reading shows up as a byte difference.
        Assert.True(FlatBufferCreationsSaver.SaveInFile(read, second));
        Assert.Equal(File.ReadAllBytes(first), File.ReadAllBytes(second));
    }

    [Fact]
    public void Several_creations_keep_their_order_and_the_rewrite_is_identical()
    {
        var a = CreationSamples.FullDocument(PicturePath);
        var b = CreationSamples.FullDocument("");
        b.FileName = "Other";
        // Reversing gives the ids 3, 2, 1, which shows that elements keep their stored order and
        // are not sorted by id.
        b.Ges.Reverse();
        // The null lighting and user guide are written as empty records and load as such, so the
        // rewrite below starts from different objects yet must give the same bytes.
        b.LightingData = null;
        b.UserGuideData = null;
        var bytes = CreationSamples.Bytes(a, b);
        var code = FromFlatDataCreationGetter.Instance.GetCreations("models", new Google.FlatBuffers.ByteBuffer(bytes), out var read);
        Assert.Equal(LoadingReturnedCode.Success, code);
        Assert.Equal(new[] { "Robot", "Other" }, read.Select(d => d.FileName));
        Assert.Equal(new[] { 3, 2, 1 }, read[1].Ges.Select(e => e.I));
        Assert.Equal(bytes, CreationSamples.Bytes(read.ToArray()));
    }

    [Fact]
    public void An_empty_document_of_the_editor_round_trips()
    {
        // Sky, lighting, user guide, names and dates are left unset, so the assertions below show
        // what each becomes after a save and a load.
        var document = new SavedData
        {
            Guid = Guid.NewGuid(),
            Ges = new List<E>(),
            BackgroundParams = new BackgroundParams(),
            TargetData = new TargetData(),
            CameraData = new CameraData(),
        };
        string path = Path.Combine(CreationsFolder, "Empty.qx3");
        Assert.True(FlatBufferCreationsSaver.SaveInFile(document, path));
        // Saving to `Empty.qx3` does not copy the file's name into the document.
        Assert.Equal("", document.FileName);
        Assert.Equal(LoadingReturnedCode.Success, FromFlatDataCreationGetter.Instance.LoadCreationFromPath(path, out var read));
        Assert.Empty(read.Ges);
        Assert.Equal("", read.FileName);
        Assert.Equal("", read.CreationName);
        Assert.Equal(0, read.Priority);
        Assert.Equal(0, read.DataVersion);
        // A missing user guide comes back as a record with an empty name and step 0, not as null.
        Assert.Equal("", read.UserGuideData.ModelName);
        Assert.Equal(0, read.UserGuideData.CurrentStep);
        // No lighting record is written as an orientation of zeros and an empty intensity: it reads back as four absent lights.
        Assert.Equal(0, read.LightingData.Orientation.HorizontalAngle);
        Assert.Null(read.LightingData.Intensity.AmbientLight);
        Assert.Equal(Plinthos.Core.Constants.SkyTopDefaultColor, read.SkyData.SkyTopColor);
        Assert.Equal(DateTime.MinValue, read.CreationDate);
    }
}
