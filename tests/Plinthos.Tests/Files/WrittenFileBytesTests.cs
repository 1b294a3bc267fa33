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
[Collection("App")]
public class WrittenFileBytesTests
{
    /// <summary>One table of a buffer: its fields by slot number.</summary>
    private readonly struct RawTable
    {
        private readonly byte[] bytes;
        private readonly int position;

        public RawTable(byte[] bytes, int position)
        {
            this.bytes = bytes;
            this.position = position;
        }

        public static RawTable Root(byte[] bytes) => new(bytes, I32(bytes, 0));

        private static int I32(byte[] b, int at) => BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at, 4));
        private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at, 2));

        /// <summary>Where the slot's field is, 0 when the field is left out.</summary>
        public int Field(int slot)
        {
            int vtable = position - I32(bytes, position);
            int vsize = U16(bytes, vtable);
            int entry = 4 + 2 * slot;
            int offset = entry + 2 <= vsize ? U16(bytes, vtable + entry) : 0;
            return offset == 0 ? 0 : position + offset;
        }

        public bool Has(int slot) => Field(slot) != 0;

        public int Int(int slot, int fallback = 0) => Has(slot) ? I32(bytes, Field(slot)) : fallback;

        public byte Byte(int slot) => Has(slot) ? bytes[Field(slot)] : (byte)0;

        public float Float(int slot, int index) => BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(Field(slot) + 4 * index, 4));

        private int Indirect(int slot) => Field(slot) + I32(bytes, Field(slot));

        public string String(int slot)
        {
            if (!Has(slot)) return null;
            int at = Indirect(slot);
            return Encoding.UTF8.GetString(bytes, at + 4, I32(bytes, at));
        }

        public RawTable Table(int slot) => new(bytes, Indirect(slot));

        public int Count(int slot) => Has(slot) ? I32(bytes, Indirect(slot)) : 0;

        public RawTable TableAt(int slot, int index)
        {
            int element = Indirect(slot) + 4 + 4 * index;
            return new RawTable(bytes, element + I32(bytes, element));
        }

        public int IntAt(int slot, int index) => I32(bytes, Indirect(slot) + 4 + 4 * index);
    }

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
