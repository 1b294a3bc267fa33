using System.Buffers.Binary;
using System.Text;

namespace Plinthos.Tests.Files;

/// <summary>
/// A reader of the creation file format written in the tests from its rules alone (little-endian offsets,
/// vtables, slots, structures inline, defaults left out), without the app's own accessors.
/// </summary>
/// <remarks>One table of a buffer: its fields by slot number.</remarks>
internal readonly struct RawTable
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
