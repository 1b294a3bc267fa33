/*
 * Feeds damaged creation files to the binary reader and checks that it answers with a return code
 * instead of throwing. Most tests start from SmallValidFile and spoil it by cutting it, changing
 * bytes or patching FlatBuffers offsets and lengths; others use random bytes or files built
 * without a required part. Load writes the bytes to disk and reads them back by name, and
 * AssertNoCreation builds on it to check the refusal. Follow finds the positions to patch.
 */
using Google.FlatBuffers;
using Plinthos.Files;
using Plinthos.Model;
using static Plinthos.Tests.Files.CreationSamples;

namespace Plinthos.Tests.Files;

/// <summary>
/// Damaged files from the device or from others: each one ends in its code, an error line and no
/// exception, whatever the bytes. A file that yields no creation is code 3 with an empty document; one
/// that cannot be read at all is code 5.
/// </summary>
public sealed class MalformedCreationFileTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    private static FromFlatDataCreationGetter Reader => FromFlatDataCreationGetter.Instance;

    private string PathOf(string name) => Path.Combine(CreationFileNamesAccessor.GetCreationsFolderPath(), name + ".qx3");

    /// <summary>
    /// Goes through a real file, so reading from disk is tested along with parsing. The name is
    /// reused, and each call overwrites the bytes of the one before.
    /// </summary>
    private LoadingReturnedCode Load(byte[] bytes, out SavedData document)
    {
        File.WriteAllBytes(PathOf("Damaged"), bytes);
        return Reader.LoadCreation("Damaged", out document);
    }

    /// <summary>
    /// Holds one element and the parts the reader requires, so it loads as it stands. Its small
    /// size matters because the tests below load it once per length, or once per byte and value.
    /// </summary>
    private static byte[] SmallValidFile() => Bytes(new SavedData
    {
        Guid = SampleGuid,
        CreationName = "S",
        Ges = new List<E> { Element(1, 0, Plinthos.Core.CategoryType.Heads) },
        BackgroundParams = new BackgroundParams { BgFilename = "" },
        TargetData = new TargetData(),
        CameraData = new CameraData(),
    });

    /// <summary>
    /// A refused file still gives a document object, but its Ges is null, so callers have to go by
    /// the code and not by a null check on the document.
    /// </summary>
    private void AssertNoCreation(byte[] bytes, string what)
    {
        var code = Load(bytes, out var document);
        Assert.True(code == LoadingReturnedCode.savedDataNull, what + ": " + code);
        Assert.NotNull(document);
        Assert.Null(document.Ges);
        Assert.NotEmpty(app.Errors);
    }

    [Fact]
    public void An_empty_file()
    {
        AssertNoCreation(Array.Empty<byte>(), "empty");
        Assert.Contains(app.Errors, e => e.StartsWith("Exception during GetCreations of path '", StringComparison.Ordinal));
    }

    [Fact]
    public void A_small_valid_file_truncated_at_every_length()
    {
        var bytes = SmallValidFile();
        // The whole file must load first; otherwise the refusals below could come from a bad
        // sample instead of the cut. The loop then runs from 0 bytes to one byte short of the full
        // length.
        Assert.Equal(LoadingReturnedCode.Success, Load(bytes, out var whole));
        Assert.Equal("S", whole.CreationName);
        for (int length = 0; length < bytes.Length; length++)
            AssertNoCreation(bytes[..length], "truncated to " + length + " of " + bytes.Length);
    }

    [Fact]
    public void Random_bytes()
    {
        // The fixed seed makes a failure repeatable. Nine sizes with 25 rounds give 225 files, and
        // Success is accepted too because random bytes may happen to form a readable file.
        var random = new Random(20240611);
        foreach (int size in new[] { 1, 3, 4, 7, 8, 16, 64, 257, 4096 })
        {
            for (int round = 0; round < 25; round++)
            {
                var bytes = new byte[size];
                random.NextBytes(bytes);
                var code = Load(bytes, out var document);
                Assert.True(code is LoadingReturnedCode.savedDataNull or LoadingReturnedCode.Success, size + " bytes: " + code);
            }
        }
    }

    [Fact]
    public void Every_single_byte_changed_in_a_small_valid_file()
    {
        // Any byte may be damaged; the file must then load as something or as nothing, never throw.
        var bytes = SmallValidFile();
        foreach (byte value in new byte[] { 0x00, 0xFF, 0x7F, 0x80 })
        {
            for (int i = 0; i < bytes.Length; i++)
            {
                var damaged = (byte[])bytes.Clone();
                damaged[i] = value;
                // Reads from memory, without a file, and at this level failure is reported as Pb,
                // not savedDataNull. Success is also allowed, since a changed byte may not matter
                // or may already have had that value.
                var code = Reader.GetCreations("damaged", new ByteBuffer(damaged), out var documents);
                Assert.True(code is LoadingReturnedCode.Success or LoadingReturnedCode.Pb, "byte " + i + " = " + value + ": " + code);
            }
        }
    }

    [Theory]
    [InlineData(0)]   // the creations vector
    [InlineData(1)]   // the elements vector of the creation
    [InlineData(2)]   // the categories vector
    public void A_huge_vector_length(int which)
    {
        var bytes = SmallValidFile();
        var bb = new ByteBuffer(bytes);
        int root = bb.GetInt(0);
        int creations = Follow(bb, root, 0);
        // A vector starts with a 4-byte length, and its first entry follows. The entry holds an
        // offset counted from its own position: with the vector at 100 and 20 stored at 104, the
        // creation table is at 124.
        int creation = creations + 4 + bb.GetInt(creations + 4);
        int vector = which switch
        {
            0 => creations,
            1 => Follow(bb, creation, 4),
            _ => Follow(bb, creation, 8),
        };
        // As signed integers these are the largest value, the smallest value and -1. The last, the
        // file's own size, looks harmless, but that many 4-byte entries would need four times the
        // file. Each round overwrites the length in place, so nothing has to be restored.
        foreach (uint length in new[] { 0x7FFFFFFFu, 0x80000000u, 0xFFFFFFFFu, (uint)bytes.Length })
        {
            bb.PutUint(vector, length);
            AssertNoCreation(bytes, "vector " + which + " of length " + length);
        }
    }

    [Theory]
    [InlineData("background")]
    [InlineData("target")]
    [InlineData("camera")]
    [InlineData("guid")]
    public void A_missing_required_table(string missing)
    {
        var raw = new Raw
        {
            Background = missing != "background",
            Target = missing != "target",
            Camera = missing != "camera",
            Guid = missing == "guid" ? null : SampleGuid.ToString("D"),
        };
        AssertNoCreation(Build(raw), "without " + missing);
        // The same builder with nothing left out loads, which ties the refusal above to the
        // missing part.
        Assert.Equal(LoadingReturnedCode.Success, Load(Build(new Raw()), out _));
    }

    [Fact]
    public void Offsets_that_loop_or_point_backwards()
    {
        var bytes = SmallValidFile();
        var bb = new ByteBuffer(bytes);
        int root = bb.GetInt(0);
        int field = root + SlotOffset(bb, root, 0);
        // Offsets count from the field itself, so 0 points at the field, -4 just before it, -field
        // at the start of the file, and the last two outside the buffer.
        foreach (int offset in new[] { 0, -4, -field, int.MinValue, bytes.Length })
        {
            var damaged = (byte[])bytes.Clone();
            new ByteBuffer(damaged).PutInt(field, offset);
            AssertNoCreation(damaged, "creations offset " + offset);
        }
        // A vtable offset sending the root table's vtable outside the buffer.
        var outside = (byte[])bytes.Clone();
        // FlatBuffers finds a vtable by subtracting this value from the table's position, so
        // storing minus the file length gives root plus the length, past the end.
        new ByteBuffer(outside).PutInt(root, -bytes.Length);
        AssertNoCreation(outside, "vtable outside");
    }

    /// <summary>
    /// Returns the position that an offset field leads to, counted from the field and not from the
    /// table. With a table at 40 and the field 8 bytes in, a stored 12 leads to 48 + 12 = 60. The
    /// slot must be present in the table.
    /// </summary>
    private static int Follow(ByteBuffer bb, int table, int slot)
    {
        int field = table + SlotOffset(bb, table, slot);
        return field + bb.GetInt(field);
    }
}
