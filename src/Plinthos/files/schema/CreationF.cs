/*
 * Reads and writes one creation as a FlatBuffers table. On reading, __init binds the struct to a
 * buffer and a table position, and a property finds its slot through the vtable when called; an
 * absent slot gives null, or 0 for numbers and lengths. On writing, strings, vectors and
 * sub-tables are finished first, then StartCreationF opens the table, the Add methods store values
 * and offsets, and EndCreationF closes it. Verify walks the same 16 slots with a
 * FlatBufferChecker, so a slot's number, type and size must agree in its accessor, its Add method
 * and Verify.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>One creation, 16 slots. A reader cannot use one without its Guid, background, target and camera.</summary>
public struct CreationF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public CreationF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0: 36 lower-case hexadecimal characters with hyphens.</summary>
    public string Guid { get { int o = __p.__offset(4); return o != 0 ? __p.__string(o + __p.bb_pos) : null; } }
    /// <summary>Slot 1.</summary>
    public int Priority { get { int o = __p.__offset(6); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>Slot 2: the file name saved under; in the models resource, the key a model is found by.</summary>
    public string FileName { get { int o = __p.__offset(8); return o != 0 ? __p.__string(o + __p.bb_pos) : null; } }
    /// <summary>Slot 3: the name shown to the user.</summary>
    public string CreationName { get { int o = __p.__offset(10); return o != 0 ? __p.__string(o + __p.bb_pos) : null; } }
    /// <summary>Slot 4, entry <paramref name="j"/>.</summary>
    public ElementF? Elements(int j) { int o = __p.__offset(12); return o != 0 ? new ElementF().__assign(__p.__indirect(__p.__vector(o) + j * 4), __p.bb) : null; }
    /// <summary>
    /// The bound for Elements(j), which does not test j itself: its null means that the vector is
    /// absent, not that j is too large. An absent and an empty vector both give 0 here.
    /// </summary>
    public int ElementsLength { get { int o = __p.__offset(12); return o != 0 ? __p.__vector_len(o) : 0; } }
    /// <summary>Slot 5.</summary>
    public BackgroundParamsF? BackgroundParams { get { int o = __p.__offset(14); return o != 0 ? new BackgroundParamsF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    /// <summary>Slot 6.</summary>
    public TargetDataF? TargetData { get { int o = __p.__offset(16); return o != 0 ? new TargetDataF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    /// <summary>Slot 7.</summary>
    public CameraDataF? CameraData { get { int o = __p.__offset(18); return o != 0 ? new CameraDataF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    /// <summary>Slot 8, entry <paramref name="j"/>: a category number; readers use the first.</summary>
    public int Categories(int j) { int o = __p.__offset(20); return o != 0 ? __p.bb.GetInt(__p.__vector(o) + j * 4) : 0; }
    /// <summary>
    /// Ask this before Categories(0): without a vector that call returns 0, which looks the same as
    /// a stored category 0.
    /// </summary>
    public int CategoriesLength { get { int o = __p.__offset(20); return o != 0 ? __p.__vector_len(o) : 0; } }
    /// <summary>Slot 9: "yyyy-MM-dd HH:mm:ss,fff".</summary>
    public string CreationDate { get { int o = __p.__offset(22); return o != 0 ? __p.__string(o + __p.bb_pos) : null; } }
    /// <summary>Slot 10: same form.</summary>
    public string LastModificationDate { get { int o = __p.__offset(24); return o != 0 ? __p.__string(o + __p.bb_pos) : null; } }
    /// <summary>Slot 11: layout version of the document.</summary>
    public int DataVersion { get { int o = __p.__offset(26); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>Slot 12.</summary>
    public LightingSettingsF? LightingSettings { get { int o = __p.__offset(28); return o != 0 ? new LightingSettingsF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    /// <summary>Slot 13.</summary>
    public UserGuideF? UserGuide { get { int o = __p.__offset(30); return o != 0 ? new UserGuideF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    /// <summary>Slot 14, entry <paramref name="j"/>.</summary>
    public ItemF? Items(int j) { int o = __p.__offset(32); return o != 0 ? new ItemF().__assign(__p.__indirect(__p.__vector(o) + j * 4), __p.bb) : null; }
    public int ItemsLength { get { int o = __p.__offset(32); return o != 0 ? __p.__vector_len(o) : 0; } }
    /// <summary>Slot 15.</summary>
    public SkyDataF? SkyData { get { int o = __p.__offset(34); return o != 0 ? new SkyDataF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }

    /// <summary>
    /// The count must exceed the highest slot used below. Slot n is looked up at vtable offset 4 +
    /// 2n, so slot 15 is the 34 in SkyData; renumbering a slot would make existing files read
    /// wrongly. The builder refuses to start a string, vector or other table while this one is
    /// open.
    /// </summary>
    public static void StartCreationF(FlatBufferBuilder builder) { builder.StartTable(16); }
    public static void AddGuid(FlatBufferBuilder builder, StringOffset offset) { builder.AddOffset(0, offset.Value, 0); }
    /// <summary>
    /// A priority of 0 equals the default and is normally not stored; the accessor returns 0 for
    /// the absent slot, so the value survives.
    /// </summary>
    public static void AddPriority(FlatBufferBuilder builder, int priority) { builder.AddInt(1, priority, 0); }
    public static void AddFileName(FlatBufferBuilder builder, StringOffset offset) { builder.AddOffset(2, offset.Value, 0); }
    public static void AddCreationName(FlatBufferBuilder builder, StringOffset offset) { builder.AddOffset(3, offset.Value, 0); }
    public static void AddElements(FlatBufferBuilder builder, VectorOffset offset) { builder.AddOffset(4, offset.Value, 0); }
    /// <summary>Writes the element offsets last first, so that index order in the file is the array's order.</summary>
    public static VectorOffset CreateElementsVector(FlatBufferBuilder builder, Offset<ElementF>[] data)
    {
        builder.StartVector(4, data.Length, 4);
        // The builder's offsets count from the end of the buffer; AddOffset turns each into a
        // distance from the entry that holds it, which __indirect adds back on reading. The
        // element tables must therefore be finished before this vector is started.
        for (int i = data.Length - 1; i >= 0; i--) builder.AddOffset(data[i].Value);
        return builder.EndVector();
    }
    public static void AddBackgroundParams(FlatBufferBuilder builder, Offset<BackgroundParamsF> offset) { builder.AddOffset(5, offset.Value, 0); }
    public static void AddTargetData(FlatBufferBuilder builder, Offset<TargetDataF> offset) { builder.AddOffset(6, offset.Value, 0); }
    public static void AddCameraData(FlatBufferBuilder builder, Offset<CameraDataF> offset) { builder.AddOffset(7, offset.Value, 0); }
    public static void AddCategories(FlatBufferBuilder builder, VectorOffset offset) { builder.AddOffset(8, offset.Value, 0); }
    /// <summary>
    /// Stores the numbers themselves, not offsets. The builder fills the buffer from its end
    /// towards its start, so for { 7, 3 } the 3 is written first and the 7 lands before it:
    /// Categories(0) reads 7.
    /// </summary>
    public static VectorOffset CreateCategoriesVector(FlatBufferBuilder builder, int[] data)
    {
        builder.StartVector(4, data.Length, 4);
        for (int i = data.Length - 1; i >= 0; i--) builder.AddInt(data[i]);
        return builder.EndVector();
    }
    public static void AddCreationDate(FlatBufferBuilder builder, StringOffset offset) { builder.AddOffset(9, offset.Value, 0); }
    public static void AddLastModificationDate(FlatBufferBuilder builder, StringOffset offset) { builder.AddOffset(10, offset.Value, 0); }
    public static void AddDataVersion(FlatBufferBuilder builder, int dataVersion) { builder.AddInt(11, dataVersion, 0); }
    public static void AddLightingSettings(FlatBufferBuilder builder, Offset<LightingSettingsF> offset) { builder.AddOffset(12, offset.Value, 0); }
    public static void AddUserGuide(FlatBufferBuilder builder, Offset<UserGuideF> offset) { builder.AddOffset(13, offset.Value, 0); }
    public static void AddItems(FlatBufferBuilder builder, VectorOffset offset) { builder.AddOffset(14, offset.Value, 0); }
    /// <summary>
    /// An empty array still gives a vector, of length 0, so the slot is present and ItemsLength is
    /// 0; a null array throws at data.Length.
    /// </summary>
    public static VectorOffset CreateItemsVector(FlatBufferBuilder builder, Offset<ItemF>[] data)
    {
        builder.StartVector(4, data.Length, 4);
        for (int i = data.Length - 1; i >= 0; i--) builder.AddOffset(data[i].Value);
        return builder.EndVector();
    }
    public static void AddSkyData(FlatBufferBuilder builder, Offset<SkyDataF> offset) { builder.AddOffset(15, offset.Value, 0); }
    /// <summary>
    /// Closing the table demands no slot, so the caller must already have added the Guid,
    /// background, target and camera that a reader depends on.
    /// </summary>
    public static Offset<CreationF> EndCreationF(FlatBufferBuilder builder) => new(builder.EndTable());

    /// <summary>
    /// TableStart has to come first, because the slot checks use the table it opened; sub-tables
    /// are checked while this one stays open, one level deeper. The chain stops at the first
    /// failure and then skips TableEnd, which is why FlatBufferChecker.Check restores the depth.
    /// Absent slots pass, so true means that what is present can be read, not that the Guid or
    /// camera exists.
    /// </summary>
    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.String(0) && c.Field(1, 4) && c.String(2) && c.String(3)
        && c.VectorOfTables(4, ElementF.Verify)
        && c.Table(5, BackgroundParamsF.Verify) && c.Table(6, TargetDataF.Verify) && c.Table(7, CameraDataF.Verify)
        && c.Vector(8, 4) && c.String(9) && c.String(10) && c.Field(11, 4)
        && c.Table(12, LightingSettingsF.Verify) && c.Table(13, UserGuideF.Verify)
        && c.VectorOfTables(14, ItemF.Verify) && c.Table(15, SkyDataF.Verify)
        && c.TableEnd();
}
