/*
 * Checks how terrain heights are packed into 16-bit codes and how the terrain file is written and
 * read. The first class tests the code alone: TerrainSaver.Encode one way, ComputeLoadedValue
 * back. The second saves through TerrainSaver, reads the bytes with RawTable, which shares nothing
 * with the generated accessors, and loads them again through TerrainLoader. For bad input, File
 * builds small files by hand; LoadTerrain returns 5 when it rejects a file or finds none and 0
 * when it accepts one. A rejected file must leave both the heights and their version unchanged.
 */
using System.Buffers.Binary;
using System.Text;
using Google.FlatBuffers;
using Plinthos.Files;
using Plinthos.Files.Schema;
using Plinthos.Play.World;

namespace Plinthos.Tests.Play;

/// <summary>The 16-bit height code (no app needed).</summary>
public class TerrainHeightCodeTests
{
    private static TerrainHeightCompressor Compressor => TerrainHeightCompressor.Instance;

    /// <summary>
    /// A code is hundredths * 10 + eighths of a hundredth, so one unit in the last digit is worth
    /// 0.00125. For 0.123, 98.4 steps round to 98, which is 0.1225: 12 hundredths and 2 eighths,
    /// code 122.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1000)]
    [InlineData(0.5f, 500)]
    [InlineData(0.00125f, 1)]
    [InlineData(0.01f, 10)]
    [InlineData(0.99f, 990)]
    [InlineData(0.123f, 122)]       // 98 steps: 12 hundredths and 2 eighths
    [InlineData(0.12345f, 123)]     // rounded to 0.12375 first
    [InlineData(0.1296f, 130)]      // 12.96 hundredths carry into 13
    public void Heights_are_stored_as_hundredths_and_eighths(float height, int code)
    {
        Assert.Equal((ushort)code, TerrainSaver.Encode(height));
    }

    /// <summary>
    /// Decoding is code / 10 hundredths plus code % 10 eighths, with no check of the last digit:
    /// 128 gives 0.12 + 8 * 0.00125 = 0.13, the same height as code 130.
    /// </summary>
    [Theory]
    [InlineData(122, 0.1225f)]
    [InlineData(123, 0.12375f)]
    [InlineData(128, 0.13f)]        // never written, decoded by the same rule
    [InlineData(9, 0.01125f)]
    [InlineData(1000, 1f)]
    public void Codes_decode_by_the_same_rule_even_when_no_writer_makes_them(int code, float height)
    {
        Assert.Equal(height, Compressor.ComputeLoadedValue((ushort)code), 6);
    }

    [Fact]
    public void Every_height_comes_back_within_a_thousandth_and_no_code_ends_in_8_or_9()
    {
        // The heights lie 0.00025 apart, five to a step of 0.00125, so values on and between the
        // steps are covered, both ends included.
        for (int i = 0; i <= 4000; i++)
        {
            float h = i / 4000f;
            ushort code = TerrainSaver.Encode(h);
            // Eight eighths are a full hundredth and must carry, so the last digit stops at 7.
            Assert.InRange(code % 10, 0, 7);
            Assert.True(MathF.Abs(Compressor.ComputeLoadedValue(code) - h) < 0.001f, "height " + h);
            Assert.True(Compressor.TestTerrainHeightConversions(h));
        }
        // The raw encoder's threshold ladder: just under and at each half-eighth.
        Assert.Equal(0, Compressor.ConvertDecimalPart(0.0624f, out bool carry));
        Assert.False(carry);
        Assert.Equal(1, Compressor.ConvertDecimalPart(0.0625f, out _));
        Assert.Equal(7, Compressor.ConvertDecimalPart(0.9374f, out _));
        Assert.Equal(0, Compressor.ConvertDecimalPart(0.9375f, out carry));
        Assert.True(carry);
    }
}

/// <summary>The terrain file "terrain.qx5": written, read by its loader and by a reader of the bare format.</summary>
public class TerrainFileTests
{
    private static TestApp Start() => new TestApp(returningUser: true).StartEditor(withFirstCube: false);

    private static Engine.Terrain.TerrainData Data => SceneTerrain.Current.TerrainData;

    private static float[,] Pattern(int res)
    {
        // The array is indexed [row, column]. A column adds 7 and a row adds 3, so swapped axes
        // show up: [5, 9] is 28 / 53 but [9, 5] is 12 / 53. The remainder is at most 49, which
        // keeps the values below 1.
        var h = new float[res, res];
        for (int r = 0; r < res; r++)
            for (int c = 0; c < res; c++)
                h[r, c] = (c * 7 + r * 3) % 50 / 53f;
        return h;
    }

    [Fact]
    public void A_saved_terrain_reads_back_cell_for_cell_and_its_bytes_follow_the_format()
    {
        using var app = Start();
        int res = Data.HeightmapResolution;
        Assert.Equal(33, res);
        var pattern = Pattern(res);
        Data.SetHeights(0, 0, pattern);
        Assert.True(TerrainSaver.Instance.SaveTerrain());
        string path = TerrainSaver.GetTerrainFilePath();
        Assert.Equal(Path.Join(CreationFileNamesAccessor.GetCreationsFolderPath(), "terrain.qx5"), path);
        var bytes = System.IO.File.ReadAllBytes(path);

        // An independent reading of the bytes: root offset, then tables through their vtables.
        var raw = new RawTable(bytes, BinaryPrimitives.ReadInt32LittleEndian(bytes));
        // A FlatBuffers identifier would stand in bytes 4 to 7; this format is written without
        // one.
        Assert.NotEqual("Terr", Encoding.ASCII.GetString(bytes, 4, 4));
        var terrains = raw.Vector(0);
        // The slot numbers used from here on are the order of the fields in the schema; they are
        // part of the file format, so a reordered field breaks files already saved.
        Assert.Equal(1, terrains.Count);
        var terrain = raw.TableInVector(terrains.Start, 0);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", terrain.String(0));
        Assert.Equal(1, terrain.Int(1));
        Assert.Equal("Terrain0", terrain.String(2));
        Assert.Equal("Terrain0", terrain.String(3));
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d,\d{3}$", terrain.String(4));
        Assert.False(terrain.Has(6));                                 // priority 0 is not stored
        var data = terrain.Table(7);
        var mesh = data.Table(0);
        // The three floats lie inline in one slot, so the second argument is a byte offset within
        // it: 0, 4 and 8.
        Assert.Equal((200f, 200f, 200f), (mesh.Float(0, 0), mesh.Float(0, 4), mesh.Float(0, 8)));
        var textures = data.Table(1);
        Assert.Equal(res, textures.Int(0));
        Assert.Equal(Data.AlphamapResolution, textures.Int(1));
        var heights = data.Vector(2);
        Assert.Equal(res * res, heights.Count);
        // Start is already past the count, and each code takes two bytes.
        ushort Code(int i) => BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(heights.Start + 2 * i));
        // Column-major: entry 1 is row 1 of column 0, entry 33 is row 0 of column 1.
        Assert.Equal(TerrainSaver.Encode(pattern[1, 0]), Code(1));
        Assert.Equal(TerrainSaver.Encode(pattern[0, 1]), Code(33));
        // Row 5 of column 9 is entry 9 * 33 + 5 = 302.
        Assert.Equal(TerrainSaver.Encode(pattern[5, 9]), Code(9 * res + 5));
        var layers = data.Vector(3);
        Assert.Equal(1, layers.Count);
        // The elements are found by absolute position, so it does not matter which table of the
        // same bytes makes this call.
        var layer = data.TableInVector(layers.Start, 0);
        // A scalar equal to its default is left out of the table, so absence means 0 here.
        Assert.False(layer.Has(0) || layer.Has(2) || layer.Has(3));  // texture id, metallic, smoothness: 0
        Assert.Equal(1f, layer.Float(1, 12));
        var tiling = layer.Table(4);
        Assert.Equal(0.8f, tiling.Float(0, 0));
        // Inline structs have no default to be compared with, so a zero offset still takes its
        // slot.
        Assert.True(tiling.Has(1));                                   // the zero offset is stored

        // Loading puts every cell back, rounded to the step, in its own column and row.
        Data.SetHeights(0, 0, new float[res, res]);
        Assert.Equal(0, TerrainLoader.Instance.LoadTerrain());
        for (int r = 0; r < res; r++)
            for (int c = 0; c < res; c++)
                Assert.True(MathF.Abs(FloatHelpers.Round(pattern[r, c], 0.00125f) - Data.GetHeight(c, r)) < 1e-5f, $"column {c}, row {r}");

        // A second save: a new identifier, the same heights.
        Assert.True(TerrainSaver.Instance.SaveTerrain());
        var second = new RawTable(System.IO.File.ReadAllBytes(path), BinaryPrimitives.ReadInt32LittleEndian(System.IO.File.ReadAllBytes(path)));
        var secondTerrain = second.TableInVector(second.Vector(0).Start, 0);
        Assert.NotEqual(terrain.String(0), secondTerrain.String(0));
        Assert.Equal(heights.Count, secondTerrain.Table(7).Vector(2).Count);
        // The missing first letter lets the check match both "Terrain" and "terrain" in the log.
        Assert.DoesNotContain(app.Errors, e => e.Contains("errain"));
    }

    [Fact]
    public void Every_written_value_is_in_place_and_a_later_save_changes_only_the_identity_and_the_dates()
    {
        using var app = Start();
        int res = Data.HeightmapResolution;
        Data.SetHeights(0, 0, Pattern(res));
        string path = TerrainSaver.GetTerrainFilePath();
        var moment = new DateTime(2026, 3, 4, 5, 6, 7, 89);
        // The clock is fixed before the save, so the dates in the file can be compared as exact
        // text; the second save runs two seconds later.
        Engine.Device.Clock.Source = () => moment;
        Assert.True(TerrainSaver.Instance.SaveTerrain());
        var first = System.IO.File.ReadAllBytes(path);
        Engine.Device.Clock.Source = () => moment.AddSeconds(2);
        Assert.True(TerrainSaver.Instance.SaveTerrain());
        var second = System.IO.File.ReadAllBytes(path);

        RawTable TerrainOf(byte[] bytes)
        {
            var root = new RawTable(bytes, BinaryPrimitives.ReadInt32LittleEndian(bytes));
            return root.TableInVector(root.Vector(0).Start, 0);
        }
        var terrain = TerrainOf(first);
        Assert.Equal("2026-03-04 05:06:07,089", terrain.String(4));
        // Slots 4 and 5 both hold the moment of the save. The second save moves both to second 09,
        // so the earlier date is not carried over.
        Assert.Equal("2026-03-04 05:06:07,089", terrain.String(5));
        var data = terrain.Table(7);
        var mesh = data.Table(0);
        Assert.Equal(Data.DetailResolutionPerPatch, mesh.Int(1));
        Assert.Equal(Data.DetailResolution, mesh.Int(2));
        var textures = data.Table(1);
        Assert.Equal(Data.AlphamapResolution, textures.Int(1));
        Assert.Equal(Data.BaseMapResolution, textures.Int(2));
        var layer = data.TableInVector(data.Vector(3).Start, 0);
        // The colour is four floats in a row, hence byte offsets 0, 4, 8 and 12.
        Assert.Equal(new[] { 1f, 1f, 1f, 1f }, new[] { 0, 4, 8, 12 }.Select(at => layer.Float(1, at)));
        var tiling = layer.Table(4);
        Assert.Equal(new[] { 0.8f, 0.8f }, new[] { 0, 4 }.Select(at => tiling.Float(0, at)));
        Assert.Equal(new[] { 0f, 0f }, new[] { 0, 4 }.Select(at => tiling.Float(1, at)));

        var later = TerrainOf(second);
        Assert.NotEqual(terrain.String(0), later.String(0));
        Assert.Equal("2026-03-04 05:06:09,089", later.String(4));
        Assert.Equal("2026-03-04 05:06:09,089", later.String(5));

        // The app's own accessors: no identifier, and the same terrain data in both files.
        foreach (var bytes in new[] { first, second })
            Assert.False(TerrainsF.TerrainsFBufferHasIdentifier(new ByteBuffer(bytes)));
        // Value throws if the terrain or its data is missing, so a file without them fails here
        // rather than comparing as equal.
        TerrainDataF Read(byte[] bytes) => TerrainsF.GetRootAsTerrainsF(new ByteBuffer(bytes)).Terrains(0).Value.TerrainData.Value;
        Assert.Equal(Read(first).GetHeightsArray(), Read(second).GetHeightsArray());
        Assert.Equal(Read(first).TextureResolutions.Value.HeightMapResolution, Read(second).TextureResolutions.Value.HeightMapResolution);
        Assert.Equal(Read(first).MeshResolution.Value.DetailResolution, Read(second).MeshResolution.Value.DetailResolution);
    }

    [Fact]
    public void A_header_without_terrain_name_writes_an_empty_name()
    {
        using var app = Start();
        var now = new DateTime(2026, 1, 2, 3, 4, 5, 6);
        // The null is the terrain name. It is stored as an empty string and not left out, which is
        // why the slot is checked before its text is read.
        var bytes = TerrainFBBGenerator.GenerateTerrainFBB(Data, Guid.NewGuid().ToString("D"), 1, "Terrain0", null, now, now, 0, TerrainSaver.Encode)
            .SizedByteArray();
        var root = new RawTable(bytes, BinaryPrimitives.ReadInt32LittleEndian(bytes));
        var terrain = root.TableInVector(root.Vector(0).Start, 0);
        Assert.True(terrain.Has(3));
        Assert.Equal("", terrain.String(3));
        Assert.Equal(Data.HeightmapResolution * Data.HeightmapResolution, terrain.Table(7).Vector(2).Count);
    }

    public static IEnumerable<object[]> BadFiles()
    {
        // Each built file departs from the valid 33 by 33 one in a single respect. Here the square
        // of the resolution does not fit in an int, so a plain product cannot be relied on to
        // compare it with the number of codes.
        yield return new object[] { "huge resolution", File(int.MaxValue, 33 * 33, 1, true) };
        // The number of codes agrees with the resolution, so only the comparison with the scene's
        // own 33 can reject it.
        yield return new object[] { "resolution above the scene's", File(65, 65 * 65, 1, true) };
        // (-4) * (-4) = 16 matches the number of codes, so the sign itself has to be checked.
        yield return new object[] { "negative resolution", File(-4, 16, 1, true) };
        yield return new object[] { "short height vector", File(33, 33 * 33 - 1, 1, true) };
        yield return new object[] { "no heights", File(33, -1, 1, true) };
        yield return new object[] { "two terrains", File(33, 33 * 33, 2, true) };
        yield return new object[] { "no terrains", File(33, 33 * 33, 0, true) };
        yield return new object[] { "no terrain data", File(33, 33 * 33, 1, false) };
        var good = File(33, 33 * 33, 1, true);
        // The builder fills its buffer from the back, so the heights, written early, lie towards
        // the end; the cut goes through them while the root offset at the front stays readable.
        yield return new object[] { "truncated", good[..(good.Length / 2)] };
        // Shorter than the four bytes of the root offset.
        yield return new object[] { "three bytes", good[..3] };
        yield return new object[] { "not a terrain", Encoding.UTF8.GetBytes("<terrain>hello</terrain>") };
        // Works on a copy so that the valid bytes are not overwritten.
        var offsetPastEnd = (byte[])good.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(offsetPastEnd, int.MaxValue);
        yield return new object[] { "root past the end", offsetPastEnd };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_terrain_file_leaves_the_terrain_as_it_is_with_a_log_line(string what, byte[] bytes)
    {
        using var app = Start();
        // Nothing has been saved in this test, so the folder is made before the file is written.
        Directory.CreateDirectory(CreationFileNamesAccessor.GetCreationsFolderPath());
        System.IO.File.WriteAllBytes(TerrainSaver.GetTerrainFilePath(), bytes);
        int version = Data.HeightsVersion;
        Assert.Equal(5, TerrainLoader.Instance.LoadTerrain());
        Assert.Equal(version, Data.HeightsVersion);
        // The built files hold code 500, a height of 0.5, so even one applied cell would lift the
        // maximum above 0.
        Assert.Equal(0f, Data.HeightRange().Max);
        Assert.True(app.Errors.Count > 0, what + ": no log line");
    }

    [Fact]
    public void A_missing_file_gives_5_and_a_resolution_of_0_writes_nothing()
    {
        using var app = Start();
        Assert.Equal(5, TerrainLoader.Instance.LoadTerrain());
        Directory.CreateDirectory(CreationFileNamesAccessor.GetCreationsFolderPath());
        // A resolution of 0 with 0 codes is consistent: the loader accepts it with 0 but has no
        // cell to write, so the version stays.
        System.IO.File.WriteAllBytes(TerrainSaver.GetTerrainFilePath(), File(0, 0, 1, true));
        int version = Data.HeightsVersion;
        Assert.Equal(0, TerrainLoader.Instance.LoadTerrain());
        Assert.Equal(version, Data.HeightsVersion);
    }

    /// <summary>A terrain file made by hand: its resolution, how many codes (−1: no vector), how many terrains, with or without data.</summary>
    private static byte[] File(int resolution, int codes, int terrains, bool withData)
    {
        // The name of this method hides System.IO.File inside the class, which is why the disk
        // calls spell out the namespace.
        var b = new FlatBufferBuilder(256);
        var list = new Offset<TerrainF>[terrains];
        for (int i = 0; i < terrains; i++)
        {
            Offset<TerrainDataF> data = default;
            if (withData)
            {
                // FlatBuffers does not allow one table to be built inside another, so the
                // resolutions and the heights are finished before the terrain data is started, and
                // that before the terrain.
                TextureResolutionsF.StartTextureResolutionsF(b);
                TextureResolutionsF.AddHeightMapResolution(b, resolution);
                var textures = TextureResolutionsF.EndTextureResolutionsF(b);
                // 0 codes give a vector that is present but empty; a negative count leaves the
                // field out altogether.
                var heights = codes >= 0 ? TerrainDataF.CreateHeightsVector(b, Enumerable.Repeat((ushort)500, codes).ToArray()) : default;
                TerrainDataF.StartTerrainDataF(b);
                TerrainDataF.AddTextureResolutions(b, textures);
                if (codes >= 0) TerrainDataF.AddHeights(b, heights);
                data = TerrainDataF.EndTerrainDataF(b);
            }
            TerrainF.StartTerrainF(b);
            if (withData) TerrainF.AddTerrainData(b, data);
            list[i] = TerrainF.EndTerrainF(b);
        }
        // With no terrains the vector is still written, with a count of 0.
        var vector = TerrainsF.CreateTerrainsVector(b, list);
        TerrainsF.StartTerrainsF(b);
        TerrainsF.AddTerrains(b, vector);
        b.Finish(TerrainsF.EndTerrainsF(b).Value);
        return b.SizedByteArray();
    }

    /// <summary>A table read straight from the bytes (little-endian offsets and vtables), without the generated accessors.</summary>
    private readonly struct RawTable(byte[] bytes, int position)
    {
        /// <summary>
        /// A table begins with a signed distance to its vtable, which is subtracted from the
        /// table's own position.
        /// </summary>
        private int VTable => position - BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(position));

        private int FieldOffset(int slot)
        {
            int vt = VTable;
            int size = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(vt));
            // The vtable starts with two 16-bit sizes, its own and the table's, so the entry for
            // slot 7 is at byte 18. A vtable may end before the slot; that, like an entry of 0,
            // means the field is absent.
            int entry = 4 + 2 * slot;
            return entry < size ? BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(vt + entry)) : 0;
        }

        public bool Has(int slot) => FieldOffset(slot) != 0;

        /// <summary>
        /// An absent field reads as 0, as the format prescribes for a default of 0.
        /// </summary>
        public int Int(int slot) => Has(slot) ? BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(position + FieldOffset(slot))) : 0;

        /// <summary>
        /// Has no fallback: with an absent field the offset is 0 and the table's own first bytes
        /// would be read. The same holds for String, Table and Vector, so callers use Has where a
        /// field may be missing.
        /// </summary>
        public float Float(int slot, int within) => BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(position + FieldOffset(slot) + within));

        /// <summary>
        /// Offsets are relative to the place where they are stored, not to the start of the table
        /// or file.
        /// </summary>
        private int Indirect(int at) => at + BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));

        public string String(int slot)
        {
            int s = Indirect(position + FieldOffset(slot));
            // A string is a 32-bit byte count followed by its UTF-8 bytes.
            int length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(s));
            return Encoding.UTF8.GetString(bytes, s + 4, length);
        }

        public RawTable Table(int slot) => new(bytes, Indirect(position + FieldOffset(slot)));

        public (int Start, int Count) Vector(int slot)
        {
            int v = Indirect(position + FieldOffset(slot));
            // The count comes first, so the elements start four bytes later.
            return (v + 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(v)));
        }

        /// <summary>
        /// Each element is a four-byte offset counted from its own place; start must be the Start
        /// that Vector returned.
        /// </summary>
        public RawTable TableInVector(int start, int index) => new(bytes, Indirect(start + 4 * index));
    }
}
