using System.Buffers.Binary;
using System.Text;
using Plinthos.Files;
using Plinthos.Files.Configuration;
using Plinthos.Frame;
using Plinthos.Menus;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Files;

/// <summary>
/// The files the app writes, read back at the byte level by a reader of the format written here from its
/// rules alone (little-endian offsets, vtables, slots, structures inline, defaults left out), without the
/// app's own accessors.
/// </summary>
public class WrittenFileBytesTests
{
    [Fact]
    public void A_saved_creation_is_one_creation_whose_fields_sit_in_their_slots_with_defaults_left_out()
    {
        using var app = NewCreation();
        AddTree();
        CurrentCreationScene.Current.SetCategory(CategoryType.Dog);
        SaveThroughTheMenu(app, "Robot");
        var root = RawTable.Root(File.ReadAllBytes(CreationPath(app, "Robot")));

        Assert.Equal(1, root.Count(0));
        var creation = root.TableAt(0, 0);
        Assert.Equal(CurrentCreationScene.Current.GuidText, creation.String(0));
        Assert.False(creation.Has(1)); // priority 0
        Assert.Equal("Robot.qx3", creation.String(2));
        Assert.Equal(CurrentCreationScene.Current.GetCreationName(), creation.String(3));
        Assert.Equal(4, creation.Count(4));
        Assert.True(creation.Has(5) && creation.Has(6) && creation.Has(7), "background, target and camera are always written");
        Assert.Equal(1, creation.Count(8));
        Assert.Equal((int)CategoryType.Dog, creation.IntAt(8, 0));
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d,\d{3}$", creation.String(9));
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d,\d{3}$", creation.String(10));
        Assert.Equal(4, creation.Int(11));

        var first = creation.TableAt(4, 0);
        Assert.Equal(1, first.Int(0));
        Assert.False(first.Has(1)); // on the trunk
        Assert.Equal((int)Core.PrefabType.Cube, first.Int(2));
        Assert.Equal(1, first.Byte(8)); // fixed
        var child = creation.TableAt(4, 2);
        Assert.Equal(3, child.Int(0));
        Assert.Equal(2, child.Int(1));
        Assert.Equal((int)Core.PrefabType.Cylinder, child.Int(2));
        // The parent's colour, rounded to two decimals.
        var parent = creation.TableAt(4, 1);
        Assert.Equal(new[] { 0.8f, 0.2f, 0.1f, 1f }, Enumerable.Range(0, 4).Select(i => parent.Float(7, i)));
        // The view target, rounded to 3 decimals.
        var target = creation.Table(6);
        var live = Plinthos.CameraControl.TargetManager.Instance.GetTargetPosition();
        Assert.Equal(MathF.Round(live.Y, 3), target.Float(0, 1));
    }

    [Fact]
    public void A_saved_creation_keeps_structures_inline_and_aligned_texts_zero_ended_and_the_colour_mode_out()
    {
        using var app = NewCreation();
        AddTree();
        SaveThroughTheMenu(app, "Robot");
        var bytes = File.ReadAllBytes(CreationPath(app, "Robot"));
        var creation = RawTable.Root(bytes).TableAt(0, 0);

        // Every structure of every element sits inline in its table on a 4-byte boundary of the file.
        for (int i = 0; i < creation.Count(4); i++)
        {
            var element = creation.TableAt(4, i);
            foreach (int slot in new[] { 3, 4, 5, 6, 7, 9, 10 })
            {
                Assert.True(element.Has(slot), $"element {i}, slot {slot}");
                Assert.Equal(0, element.Field(slot) % 4);
            }
        }

        // Texts: a 32-bit length, the UTF-8 bytes, then a zero byte.
        int name = creation.Field(2) + BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(creation.Field(2)));
        int length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(name));
        Assert.Equal("Robot.qx3", Encoding.UTF8.GetString(bytes, name + 4, length));
        Assert.Equal(0, bytes[name + 4 + length]);

        // The background: its type and colour, an empty text for no picture, and neither colour mode nor positions.
        var background = creation.Table(5);
        Assert.Equal("", background.String(1));
        Assert.False(background.Has(2), "the colour mode is never written");
        Assert.False(background.Has(3), "the colour positions are never written");
        Assert.True(background.Has(4));
        Assert.Equal(0, background.Field(4) % 4);
        // A creation outside the step-by-step guide stores an empty model name.
        Assert.Equal("", creation.Table(13).String(0));
    }

    [Fact]
    public void The_auto_save_file_and_the_configuration_are_written_beside_no_temporary_file()
    {
        using var app = NewCreation();
        AddTree();
        AutoSaver.Instance.AutoSave();
        var root = RawTable.Root(File.ReadAllBytes(AutoSavePath(app)));
        var creation = root.TableAt(0, 0);
        Assert.Equal(FileNames.AutoSavedFilename, creation.String(2));
        Assert.Equal(4, creation.Count(4));
        Assert.Empty(Directory.GetFiles(app.DataDir, "*.tmp", SearchOption.AllDirectories));
        Assert.True(File.Exists(ConfigurationManager.ConfigurationFilePath));
    }
}
