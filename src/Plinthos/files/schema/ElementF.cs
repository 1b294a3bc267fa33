/*
 * Reads and writes one element as a FlatBuffers table holding only numbers and inline structures,
 * with no strings, vectors or sub-tables. A writer calls StartElementF, adds the slots, creating
 * each structure just before its Add call, and ends the table before starting another. A reader
 * binds the struct with __assign and gets null for an absent structure and 0 or Undefined for an
 * absent scalar. Verify tests the same slots against the bounds of the table.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>One element of a creation, 12 slots. Also the element table of the help-animation file.</summary>
public struct ElementF : IFlatbufferObject
{
    /// <summary>
    /// Buffer plus table position; a default struct has no buffer, so the accessors work only after
    /// __init or __assign.
    /// </summary>
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public ElementF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0: the element id.</summary>
    public int Id { get { int o = __p.__offset(4); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>Slot 1: the parent's id, 0 on the trunk.</summary>
    public int ParentId { get { int o = __p.__offset(6); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>Slot 2: the shape number.</summary>
    public int ShapeId { get { int o = __p.__offset(8); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>Slot 3.</summary>
    public Vector3F? RotationCenterLocalPosition { get { int o = __p.__offset(10); return o != 0 ? new Vector3F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 4.</summary>
    public Vector3F? RotationCenterShift { get { int o = __p.__offset(12); return o != 0 ? new Vector3F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 5: the local angle.</summary>
    public QuaternionF? Angle { get { int o = __p.__offset(14); return o != 0 ? new QuaternionF().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 6: the standard world scale.</summary>
    public Vector3F? Scale { get { int o = __p.__offset(16); return o != 0 ? new Vector3F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 7: colour, transparency in A.</summary>
    public ColorF? Color { get { int o = __p.__offset(18); return o != 0 ? new ColorF().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 8.</summary>
    public KinematicTypeEnumF Kinematic { get { int o = __p.__offset(20); return o != 0 ? (KinematicTypeEnumF)__p.bb.GetSbyte(o + __p.bb_pos) : KinematicTypeEnumF.Undefined; } }
    /// <summary>Slot 9: linear velocity (the field's stored name is spelled this way).</summary>
    public Vector3F? Velociy { get { int o = __p.__offset(22); return o != 0 ? new Vector3F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 10.</summary>
    public Vector3F? AngularVelocity { get { int o = __p.__offset(24); return o != 0 ? new Vector3F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 11: the element's category number.</summary>
    public int CategoryType { get { int o = __p.__offset(26); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }

    /// <summary>
    /// Makes room for slots 0 to 11; the last, CategoryType, is found at vtable offset 4 + 2 * 11 =
    /// 26. New slots belong at the end, so that the earlier offsets keep their meaning.
    /// </summary>
    public static void StartElementF(FlatBufferBuilder builder) { builder.StartTable(12); }
    public static void AddId(FlatBufferBuilder builder, int id) { builder.AddInt(0, id, 0); }
    /// <summary>
    /// The trunk's parent id 0 equals the default and is normally left out of the file; ParentId
    /// gives 0 for an absent slot, so the trunk reads back unchanged.
    /// </summary>
    public static void AddParentId(FlatBufferBuilder builder, int parentId) { builder.AddInt(1, parentId, 0); }
    public static void AddShapeId(FlatBufferBuilder builder, int shapeId) { builder.AddInt(2, shapeId, 0); }
    /// <summary>
    /// Structures lie inside the table, not behind an offset. The Vector3F must be created after
    /// StartElementF and directly before this call: the builder throws if anything else was written
    /// in between. The same holds for the other structure slots.
    /// </summary>
    public static void AddRotationCenterLocalPosition(FlatBufferBuilder builder, Offset<Vector3F> offset) { builder.AddStruct(3, offset.Value, 0); }
    public static void AddRotationCenterShift(FlatBufferBuilder builder, Offset<Vector3F> offset) { builder.AddStruct(4, offset.Value, 0); }
    public static void AddAngle(FlatBufferBuilder builder, Offset<QuaternionF> offset) { builder.AddStruct(5, offset.Value, 0); }
    public static void AddScale(FlatBufferBuilder builder, Offset<Vector3F> offset) { builder.AddStruct(6, offset.Value, 0); }
    public static void AddColor(FlatBufferBuilder builder, Offset<ColorF> offset) { builder.AddStruct(7, offset.Value, 0); }
    /// <summary>
    /// Stored as one signed byte, matching the size 1 that Verify expects in slot 8. A value of 0
    /// is normally not stored and reads back as Undefined.
    /// </summary>
    public static void AddKinematic(FlatBufferBuilder builder, KinematicTypeEnumF kinematic) { builder.AddSbyte(8, (sbyte)kinematic, 0); }
    public static void AddVelociy(FlatBufferBuilder builder, Offset<Vector3F> offset) { builder.AddStruct(9, offset.Value, 0); }
    public static void AddAngularVelocity(FlatBufferBuilder builder, Offset<Vector3F> offset) { builder.AddStruct(10, offset.Value, 0); }
    public static void AddCategoryType(FlatBufferBuilder builder, int categoryType) { builder.AddInt(11, categoryType, 0); }
    /// <summary>
    /// The offset returned goes into the array for CreationF.CreateElementsVector, whose order
    /// decides the index seen by readers.
    /// </summary>
    public static Offset<ElementF> EndElementF(FlatBufferBuilder builder) => new(builder.EndTable());

    /// <summary>Checks the table at <paramref name="position"/> slot by slot.</summary>
    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.Field(0, 4) && c.Field(1, 4) && c.Field(2, 4)
        && c.Field(3, Vector3F.SizeInBytes) && c.Field(4, Vector3F.SizeInBytes)
        && c.Field(5, QuaternionF.SizeInBytes) && c.Field(6, Vector3F.SizeInBytes)
        && c.Field(7, ColorF.SizeInBytes) && c.Field(8, 1)
        && c.Field(9, Vector3F.SizeInBytes) && c.Field(10, Vector3F.SizeInBytes)
        && c.Field(11, 4)
        && c.TableEnd();
}
