using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>
/// Checks the tables of a buffer before the accessors read them: every offset, vtable, inline field,
/// string and vector length is tested against the bounds of the buffer, so that a table that passes can
/// be read without a single read outside the buffer. Files come from the user's device and from mail
/// attachments, so a damaged or hostile buffer must end in a refusal, never in an exception or a read of
/// someone else's bytes.
/// </summary>
/// <remarks>
/// Each accessor type of the schema has a <c>Verify</c> method written slot by slot that drives this
/// checker the way generated verifiers do: <c>TableStart</c>, one call per field, <c>TableEnd</c>.
/// Offsets are taken as the runtime takes them (signed 32-bit, added to their own position), so
/// anything that passes here means the same to the accessors.
/// <para>
/// The check also keeps the reader's cost in proportion to the buffer's size. Every table, string and
/// vector it passes is charged its bytes (a table at least <see cref="MinTableCharge"/>) against a budget of
/// one and a half times the buffer plus <see cref="BudgetSlack"/>. A buffer written by a builder holds each
/// object once, so it never comes near the budget; a buffer whose offsets send the reader through the same
/// bytes many times (a thousand creations sharing one, a string named by every element) runs out of it,
/// and once it has run out the whole buffer is refused (<see cref="OverBudget"/>).
/// </para>
/// </remarks>
public sealed class FlatBufferChecker
{
    /// <summary>Deepest nesting of tables accepted; the creation schema is five tables deep.</summary>
    public const int MaxDepth = 32;

    /// <summary>
    /// The least a table is charged, whatever its inline size: about the size of the smallest element table a
    /// builder writes, so that empty tables cannot be had for a few bytes each.
    /// </summary>
    public const int MinTableCharge = 24;

    /// <summary>Work allowed beyond one and a half times the buffer, so that tiny buffers are not judged by their size alone.</summary>
    public const int BudgetSlack = 4096;

    private readonly ByteBuffer bb;
    private readonly int start;
    private readonly int end;
    private readonly long budget;
    private long work;

    // The open tables, innermost last: position, vtable position, vtable size, inline size.
    private readonly int[] tablePos = new int[MaxDepth];
    private readonly int[] vtablePos = new int[MaxDepth];
    private readonly int[] vtableSize = new int[MaxDepth];
    private readonly int[] tableSize = new int[MaxDepth];
    private int depth;

    /// <summary>A checker over the bytes of <paramref name="buffer"/> from its position to its end.</summary>
    public FlatBufferChecker(ByteBuffer buffer)
    {
        bb = buffer ?? throw new ArgumentNullException(nameof(buffer));
        start = buffer.Position;
        end = buffer.Length;
        long size = Math.Max(0, end - start);
        budget = size + size / 2 + BudgetSlack;
    }

    /// <summary>What the first failed check found, for the error line; null while nothing failed.</summary>
    public string Failure { get; private set; }

    /// <summary>
    /// True once the checks asked for more work than the buffer's size allows: the buffer makes the reader go
    /// over the same bytes again and again, and nothing of it should be used. Every later check fails.
    /// </summary>
    public bool OverBudget { get; private set; }

    /// <summary>The bytes charged so far.</summary>
    public long Work => work;

    /// <summary>How many of the strings checked so far are not valid UTF-8 (they read with replacement characters).</summary>
    public int InvalidTexts { get; private set; }

    /// <summary>The position of the root table, read from the first four bytes.</summary>
    public bool Root(out int rootTablePosition)
    {
        rootTablePosition = 0;
        if (!InBuffer(start, 4)) return Fail("the buffer is shorter than its root offset (" + (end - start) + " bytes)");
        return Follow(start, out rootTablePosition);
    }

    /// <summary>
    /// Runs <paramref name="verify"/> on the table at <paramref name="position"/> and leaves the checker ready
    /// for another, whatever the outcome, so that the tables of one buffer can be judged one by one.
    /// </summary>
    public bool Check(int position, Func<FlatBufferChecker, int, bool> verify)
    {
        int savedDepth = depth;
        Failure = null;
        bool ok = verify(this, position);
        depth = savedDepth;
        return ok;
    }

    /// <summary>Opens the table at <paramref name="position"/>: its vtable and its inline part must lie in the buffer.</summary>
    public bool TableStart(int position)
    {
        if (OverBudget) return false;
        if (depth >= MaxDepth) return Fail("tables nested deeper than " + MaxDepth);
        if (!InBuffer(position, 4)) return Fail("table at " + position + " outside the buffer");
        long vtable = (long)position - bb.GetInt(position);
        if (vtable < start || vtable + 4 > end) return Fail("vtable of the table at " + position + " outside the buffer");
        int vt = (int)vtable;
        int vsize = bb.GetShort(vt);
        int tsize = bb.GetShort(vt + 2);
        if (vsize < 4 || (vsize & 1) != 0 || vt + (long)vsize > end) return Fail("bad vtable size " + vsize + " at " + vt);
        if (tsize < 4 || position + (long)tsize > end) return Fail("bad table size " + tsize + " at " + position);
        if (!Charge(Math.Max(tsize, MinTableCharge))) return false;
        tablePos[depth] = position;
        vtablePos[depth] = vt;
        vtableSize[depth] = vsize;
        tableSize[depth] = tsize;
        depth++;
        return true;
    }

    /// <summary>Closes the innermost open table.</summary>
    public bool TableEnd()
    {
        depth--;
        return true;
    }

    /// <summary>An inline field (scalar or structure) of <paramref name="size"/> bytes in slot <paramref name="slot"/>: absent, or inside its table.</summary>
    public bool Field(int slot, int size) => FieldPosition(slot, size, out _);

    /// <summary>A string in slot <paramref name="slot"/>: absent, or its length, bytes and closing zero inside the buffer.</summary>
    public bool String(int slot)
    {
        if (!Target(slot, out int target, out bool present)) return false;
        if (!present) return true;
        if (!InBuffer(target, 4)) return Fail("string at " + target + " outside the buffer");
        int length = bb.GetInt(target);
        if (length < 0 || target + 4L + length + 1 > end) return Fail("string length " + length + " at " + target + " runs past the buffer");
        if (bb.Get(target + 4 + length) != 0) return Fail("string at " + target + " is not closed by a zero byte");
        if (!Charge(4L + length + 1)) return false;
        if (!System.Text.Unicode.Utf8.IsValid(bb.ToArraySegment(target + 4, length))) InvalidTexts++;
        return true;
    }

    /// <summary>A sub-table in slot <paramref name="slot"/>: absent, or checked by <paramref name="verify"/>.</summary>
    public bool Table(int slot, Func<FlatBufferChecker, int, bool> verify)
    {
        if (!Target(slot, out int target, out bool present)) return false;
        return !present || verify(this, target);
    }

    /// <summary>A vector of inline elements of <paramref name="elementSize"/> bytes in slot <paramref name="slot"/>: absent, or wholly inside the buffer.</summary>
    public bool Vector(int slot, int elementSize) => VectorAt(slot, elementSize, out _, out _);

    /// <summary>A vector of tables in slot <paramref name="slot"/>: absent, or every entry's table checked by <paramref name="verify"/>.</summary>
    public bool VectorOfTables(int slot, Func<FlatBufferChecker, int, bool> verify)
    {
        if (!VectorAt(slot, 4, out int vector, out int count)) return false;
        for (int i = 0; i < count; i++)
        {
            int entry = vector + 4 + 4 * i;
            if (!Follow(entry, out int table) || !verify(this, table)) return false;
        }
        return true;
    }

    /// <summary>
    /// A vector of tables in slot <paramref name="slot"/> whose entries are checked later, one by one: the
    /// vector and its offsets must lie in the buffer. Gives the vector's position (of its length) and count.
    /// </summary>
    public bool VectorOfOffsets(int slot, out int vectorPosition, out int count) => VectorAt(slot, 4, out vectorPosition, out count);

    /// <summary>The table that entry <paramref name="index"/> of a checked vector of offsets points to.</summary>
    public bool Entry(int vectorPosition, int index, out int table)
    {
        if (!OverBudget) Failure = null;
        return Follow(vectorPosition + 4 + 4 * index, out table);
    }

    private bool VectorAt(int slot, int elementSize, out int vector, out int count)
    {
        count = 0;
        if (!Target(slot, out vector, out bool present)) return false;
        if (!present) return true;
        if (!InBuffer(vector, 4)) return Fail("vector at " + vector + " outside the buffer");
        int length = bb.GetInt(vector);
        if (length < 0 || length > (end - vector - 4L) / elementSize)
            return Fail("vector length " + (uint)length + " at " + vector + " runs past the buffer");
        if (!Charge(4L + (long)length * elementSize)) return false;
        count = length;
        return true;
    }

    // The position an offset field of the open table points to; an absent field is fine.
    private bool Target(int slot, out int target, out bool present)
    {
        target = 0;
        present = false;
        if (!FieldPosition(slot, 4, out int field)) return false;
        if (field == 0) return true;
        present = true;
        return Follow(field, out target);
    }

    private bool FieldPosition(int slot, int size, out int field)
    {
        field = 0;
        int d = depth - 1;
        int entry = 4 + 2 * slot;
        if (entry + 2 > vtableSize[d]) return true;
        int offset = bb.GetShort(vtablePos[d] + entry);
        if (offset == 0) return true;
        if (offset < 4 || offset + size > tableSize[d])
            return Fail("field of slot " + slot + " of the table at " + tablePos[d] + " lies outside its table");
        field = tablePos[d] + offset;
        return true;
    }

    // An unsigned offset stored at `position`, added to its own position; it must point forward and stay in the buffer.
    private bool Follow(int position, out int target)
    {
        target = 0;
        int offset = bb.GetInt(position);
        if (offset <= 0) return Fail("offset " + (uint)offset + " at " + position + " does not point forward");
        long to = (long)position + offset;
        if (to >= end) return Fail("offset at " + position + " points past the buffer");
        target = (int)to;
        return true;
    }

    private bool Charge(long bytes)
    {
        if (OverBudget) return false;
        work += bytes;
        if (work <= budget) return true;
        OverBudget = true;
        // The budget's failure replaces whatever a single table reported: it is about the whole buffer.
        Failure = "the buffer asks for more reading than its " + (end - start) + " bytes allow (its parts are shared or overlap)";
        return false;
    }

    private bool InBuffer(long position, int size) => position >= start && position + size <= end;

    private bool Fail(string why)
    {
        Failure ??= why;
        return false;
    }
}
