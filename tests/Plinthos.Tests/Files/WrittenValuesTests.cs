/*
 * Saves creations and reads the bytes back in two ways: through the schema accessors for the
 * values, and through raw slot offsets to see whether a field is stored at all. Both are needed
 * because an accessor gives the default for a field that is absent, so a value of 0 alone does not
 * tell the two apart.
 */
using Google.FlatBuffers;
using Plinthos.Files;
using Plinthos.Files.Pictures;
using Plinthos.Files.Schema;
using static Plinthos.Tests.Files.CreationSamples;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Files;

/// <summary>Values the app itself writes into its creation files, read back from the bytes.</summary>
public class WrittenValuesTests
{
    [Fact]
    public void The_auto_save_of_a_new_creation_holds_only_values_the_format_knows()
    {
        using var app = NewCreation();
        AddTree();
        AutoSaver.Instance.AutoSave();
        var bb = new ByteBuffer(File.ReadAllBytes(AutoSavePath(app)));
        var creation = CreationsF.GetRootAsCreationsF(bb).Creations(0).Value;
        Assert.InRange(creation.BackgroundParams.Value.BackgroundType, 0, 4);
        // Slot 13 of the creation holds the guide table and slot 1 of that table the step; an
        // offset of 0 means the slot is empty.
        int guide = TablePosition(bb, CreationPosition(bb), 13);
        int step = SlotOffset(bb, guide, 1) == 0 ? 0 : creation.UserGuide.Value.CurrentStep;
        Assert.True(SlotOffset(bb, guide, 1) == 0 || step != 0, "a step of 0 is written");
        Assert.Equal(-1, step);

        // The sky of a new creation comes back as the sky.
        using var next = Restart(app);
        Assert.True(BackgroundManager.Current.BGTypeIsSky());
    }

    /// <summary>
    /// For 0 the slot is empty and the accessor still answers 0; for -1 and 3 the slot is filled.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    [InlineData(3, true)]
    public void A_guide_step_is_left_out_of_the_file_only_when_it_is_0(int step, bool written)
    {
        using var app = new TestApp();
        var document = FullDocument("");
        document.UserGuideData = new Plinthos.Model.UserGuideData { ModelName = "OH_Table", CurrentStep = step };
        var bb = new ByteBuffer(Bytes(document));
        int guide = TablePosition(bb, CreationPosition(bb), 13);
        Assert.Equal(written, SlotOffset(bb, guide, 1) != 0);
        Assert.Equal(step, CreationsF.GetRootAsCreationsF(bb).Creations(0).Value.UserGuide.Value.CurrentStep);
    }
}
