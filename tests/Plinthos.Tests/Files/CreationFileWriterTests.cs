/*
 * Checks what the creation writer puts into the buffer and how saving behaves when it cannot
 * write. A generated FlatBuffers accessor returns the default for an absent field, so the format
 * tests also look into the raw tables with the slot helpers of `CreationSamples` to tell "stored"
 * from "left out". `Written` supplies both views of one buffer. The saving tests replace static
 * delegates for free space, messages and temporary names before calling
 * `FlatBufferCreationsSaver`, then check the return value, the number of messages and the files on
 * disk.
 */
using System.Numerics;
using Google.FlatBuffers;
using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Files.Schema;
using Plinthos.Menus;
using Plinthos.Model;
using static Plinthos.Tests.Files.CreationSamples;

namespace Plinthos.Tests.Files;

public sealed class CreationFileWriterTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The base document for these tests. Elements, sky, lighting, user guide, names and dates stay
    /// unset, so a test sees what the writer puts in their place and adds only the part it is
    /// about.
    /// </summary>
    private static SavedData Minimal() => new()
    {
        Guid = SampleGuid,
        BackgroundParams = new BackgroundParams(),
        TargetData = new TargetData(),
        CameraData = new CameraData(),
    };

    /// <summary>
    /// Both results read the same buffer: `bb` serves the raw slot checks and `creation` the typed
    /// ones. Only one document is written, so index 0 is the one wanted.
    /// </summary>
    private static (ByteBuffer bb, CreationF creation) Written(SavedData document)
    {
        var bb = new ByteBuffer(Bytes(document));
        return (bb, CreationsF.GetRootAsCreationsF(bb).Creations(0).Value);
    }

    [Fact]
    public void A_document_without_records_lists_or_numbers_writes_present_empty_parts()
    {
        var (bb, creation) = Written(Minimal());
        int table = CreationPosition(bb);
        // An offset of 0 means that the field is absent. FlatBuffers leaves out a number equal to
        // its default, and the accessor then supplies that default.
        Assert.Equal(0, SlotOffset(bb, table, 1));   // Priority 0
        Assert.Equal(0, SlotOffset(bb, table, 11));  // DataVersion 0
        // Strings, vectors and tables are present even when they hold nothing, so a reader gets an
        // empty part and not null.
        foreach (int slot in new[] { 0, 2, 3, 4, 5, 6, 7, 8, 9, 10, 12, 13, 14, 15 }) Assert.NotEqual(0, SlotOffset(bb, table, slot));
        Assert.Equal(0, creation.ElementsLength);
        Assert.Equal(0, creation.ItemsLength);
        // Without a category the vector is still not empty: it holds the single entry 0.
        Assert.Equal(new[] { 0 }, Enumerable.Range(0, creation.CategoriesLength).Select(creation.Categories));
        Assert.Equal(SampleGuid.ToString("D"), creation.Guid);
        Assert.Equal("", creation.CreationName);
        Assert.Equal("", creation.FileName);
        // An unset date is `DateTime.MinValue`, written as text with a comma before the
        // milliseconds.
        Assert.Equal("0001-01-01 00:00:00,000", creation.CreationDate);

        // The user guide: an empty model name and no step.
        int guide = TablePosition(bb, table, 13);
        Assert.Equal("", creation.UserGuide.Value.ModelName);
        // Step 0 is the default, so the guide table holds only the model name.
        Assert.Equal(0, SlotOffset(bb, guide, 1));

        // The lighting: an orientation and an intensity table without fields.
        int lighting = TablePosition(bb, table, 12);
        int orientation = TablePosition(bb, lighting, 0);
        int intensity = TablePosition(bb, lighting, 1);
        Assert.Equal(new[] { 0, 0 }, new[] { SlotOffset(bb, orientation, 0), SlotOffset(bb, orientation, 1) });
        // The four slots are the ambient light and lights 1 to 3; a null light is left out, not
        // written as an empty table.
        Assert.All(Enumerable.Range(0, 4), slot => Assert.Equal(0, SlotOffset(bb, intensity, slot)));

        // The default sky, the colours a reader gives a creation without sky.
        var sky = creation.SkyData.Value;
        Assert.Equal(Plinthos.Core.Constants.SkyTopDefaultColor, GeneralConverter.ColorFToColor(sky.SkyTopColor));
        Assert.Equal(Plinthos.Core.Constants.SkyBottomDefaultColor, GeneralConverter.ColorFToColor(sky.SkyBottomColor));
    }

    /// <summary>
    /// For 0 the slot is absent and the accessor still returns 0, so the last assertion holds for
    /// the stored and the omitted case alike.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_kinematic_kind_is_stored_unless_it_is_0(int kinematic, bool stored)
    {
        var document = Minimal();
        document.Ges = new List<E> { new() { I = 4, K = kinematic } };
        var (bb, creation) = Written(document);
        int table = CreationPosition(bb);
        int vector = TablePosition(bb, table, 4);
        // A vector starts with its length in 4 bytes, followed by offsets that count from their
        // own position. With the vector at 100, the first entry is at 104; if it holds 20, the
        // element starts at 124.
        int element = vector + 4 + bb.GetInt(vector + 4);
        Assert.Equal(stored, SlotOffset(bb, element, 8) != 0);
        Assert.Equal((KinematicTypeEnumF)kinematic, creation.Elements(0).Value.Kinematic);
    }

    [Fact]
    public void Lights_store_a_strength_of_0_but_not_the_default()
    {
        // The ambient light has strength 0 and `Light1` the default 0.85. Slot 2 of a light table
        // is the strength, so it must be present in the first and absent in the second, where the
        // accessor supplies 0.85.
        var document = Minimal();
        document.LightingData = new LightingData
        {
            Intensity = new LightingIntensityData
            {
                AmbientLight = new LightData { ShadowStrength = 0f },
                Light1 = new LightData { ShadowStrength = 0.85f },
            },
        };
        var (bb, creation) = Written(document);
        int lighting = TablePosition(bb, CreationPosition(bb), 12);
        int intensity = TablePosition(bb, lighting, 1);
        Assert.NotEqual(0, SlotOffset(bb, TablePosition(bb, intensity, 0), 2));
        Assert.Equal(0, SlotOffset(bb, TablePosition(bb, intensity, 1), 2));
        // `Light2` was never set, so its slot in the intensity table is absent.
        Assert.Equal(0, SlotOffset(bb, intensity, 2));
        Assert.Equal(0.85f, creation.LightingSettings.Value.Intensity.Value.Light1.Value.ShadowStrength);
        // A lighting record without orientation is written with both angles 0 and read back so.
        Assert.Equal(0, creation.LightingSettings.Value.Orientation.Value.HorizontalAngle);
    }

    [Fact]
    public void The_target_reset_position_is_the_live_targets_not_the_documents()
    {
        // Must be set before `Written`, since the delegate's value goes into the buffer while it
        // is generated. The document holds (9, 9, 9), so reading (4, 5, 6) shows which source was
        // used.
        CreationFileNeighbours.CurrentTargetInitWorldPosition = () => new Vector3(4f, 5f, 6f);
        var document = Minimal();
        document.TargetData = new TargetData { Position = new Vector3(1f, 1f, 1f), InitWorldPosition = new Vector3(9f, 9f, 9f), TargetedElementId = 12 };
        var (_, creation) = Written(document);
        Assert.Equal(new Vector3(4f, 5f, 6f), GeneralConverter.Vector3FToVector3(creation.TargetData.Value.DefaultPosition));
        Assert.Equal(new Vector3(1f, 1f, 1f), GeneralConverter.Vector3FToVector3(creation.TargetData.Value.Position));
    }

    [Fact]
    public void A_document_whose_category_is_Undefined_writes_the_single_entry_0()
    {
        var document = Minimal();
        document.CreationCategory = CategoryType.Undefined;
        // Priority and version are non-zero here, the counterpart of the zeros that the minimal
        // document leaves out.
        document.Priority = 3;
        document.DataVersion = 4;
        var (_, creation) = Written(document);
        Assert.Equal(1, creation.CategoriesLength);
        Assert.Equal(0, creation.Categories(0));
        Assert.Equal(3, creation.Priority);
        Assert.Equal(4, creation.DataVersion);
    }

    [Fact]
    public void A_write_refused_for_lack_of_space_writes_nothing_and_says_so()
    {
        int messages = 0;
        CreationFileNeighbours.ShowOutOfMemoryMessage = () => messages++;
        // With 1 megabyte reported free the save is refused. Both attempts return false, but only
        // the first shows the message.
        OutOfMemoryManager.FreeStorageMegabytesQuery = () => 1;
        string path = Path.Combine(CreationFileNamesAccessor.GetCreationsFolderPath(), "Full.qx3");
        Assert.False(FlatBufferCreationsSaver.SaveInFile(Minimal(), path));
        Assert.False(FlatBufferCreationsSaver.SaveInFile(Minimal(), path));
        Assert.False(File.Exists(path));
        Assert.Equal(1, messages);
    }

    [Fact]
    public void Failed_writes_are_reported_to_the_caller_each_time_and_to_the_user_once()
    {
        int messages = 0;
        CreationFileNeighbours.ShowOutOfMemoryOrNoAccessMessage = () => messages++;
        string folder = CreationFileNamesAccessor.GetCreationsFolderPath();
        string path = Path.Combine(folder, "Taken.qx3");
        // The old content serves as a marker: it must still be there after both failed saves.
        File.WriteAllBytes(path, new byte[] { 1, 2, 3 });
        // A folder standing where the temporary file goes makes every write fail before the old file is touched.
        Plinthos.Engine.Device.DataFiles.TemporaryNaming = p => p + SafeFileWriter.TemporarySuffix;
        Directory.CreateDirectory(path + SafeFileWriter.TemporarySuffix);
        Assert.False(FlatBufferCreationsSaver.SaveInFile(Minimal(), path));
        Assert.False(FlatBufferCreationsSaver.SaveInFile(Minimal(), path));
        Assert.Equal(1, messages);
        // `Assert.Single` demands exactly one matching record, so two failures on the same path
        // leave one log entry, of type `Log`.
        Assert.Single(Log.Recent, r => r.Type == LogType.Log && r.Message.StartsWith("Error during save creation file '" + path + "'. ", StringComparison.Ordinal));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));
        // A missing folder is a different cause of failure and gives the same result, false. It
        // comes last, after the messages and log records have been counted.
        Assert.False(FlatBufferCreationsSaver.SaveInFile(Minimal(), Path.Combine(folder, "missing", "x.qx3")));
    }

    [Fact]
    public void The_file_is_the_finished_buffer_without_identifier()
    {
        string path = Path.Combine(CreationFileNamesAccessor.GetCreationsFolderPath(), "A.qx3");
        // `SizedByteArray` returns only the used part of the builder's buffer, so equality means
        // that the file holds neither spare capacity nor added header bytes.
        var builder = CreationsFBBGenerator.GenerateCreationsFBB(Minimal());
        Assert.True(FlatBufferCreationsSaver.ExportToFlatFile(builder, path));
        Assert.Equal(builder.SizedByteArray(), File.ReadAllBytes(path));
    }
}
