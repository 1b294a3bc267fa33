/*
 * Reads and writes a FlatBuffers table of a string reference and an int. The text lies outside the
 * table, so it is written before the table is started.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>Progress of the step-by-step user guide, 2 slots.</summary>
public struct UserGuideF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public UserGuideF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0: the model the guide rebuilds; the empty text when none.</summary>
    public string ModelName { get { int o = __p.__offset(4); return o != 0 ? __p.__string(o + __p.bb_pos) : null; } }
    /// <summary>Slot 1.</summary>
    public int CurrentStep { get { int o = __p.__offset(6); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }

    public static void StartUserGuideF(FlatBufferBuilder builder) { builder.StartTable(2); }
    /// <summary>
    /// Create the string before StartUserGuideF, since the builder refuses nested objects. A zero
    /// offset leaves the slot out, and ModelName then reads null.
    /// </summary>
    public static void AddModelName(FlatBufferBuilder builder, StringOffset offset) { builder.AddOffset(0, offset.Value, 0); }
    public static void AddCurrentStep(FlatBufferBuilder builder, int step) { builder.AddInt(1, step, 0); }
    public static Offset<UserGuideF> EndUserGuideF(FlatBufferBuilder builder) => new(builder.EndTable());

    /// <summary>
    /// Slot 0 holds an offset to follow, hence the string check; slot 1 is 4 inline bytes.
    /// </summary>
    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position) && c.String(0) && c.Field(1, 4) && c.TableEnd();
}
