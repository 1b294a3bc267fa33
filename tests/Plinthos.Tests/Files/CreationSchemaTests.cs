/*
 * Builds small FlatBuffers with the schema's own writers and checks the raw bytes as well as what
 * the accessors read back. Finish turns a builder into a buffer, Root finds the main table in it,
 * and SlotOffset looks a field up through the vtable without the accessors, so a mistake made
 * alike in writer and reader still shows. The later tests cover vectors, the optional file
 * identifier and the checker that refuses damaged data.
 */
using Google.FlatBuffers;
using Plinthos.Files.Schema;

namespace Plinthos.Tests.Files;

/// <summary>The hand-written table accessors against the bytes the format fixes.</summary>
public class CreationSchemaTests
{
    /// <summary>
    /// The builder fills its array from the end backwards. SizedByteArray copies out only the used
    /// part, so the root offset lies at byte 0.
    /// </summary>
    private static ByteBuffer Finish(FlatBufferBuilder builder, int rootOffset)
    {
        builder.Finish(rootOffset);
        return new ByteBuffer(builder.SizedByteArray());
    }

    /// <summary>
    /// The root offset counts from its own place, byte 0, so its value is already the table's
    /// position.
    /// </summary>
    private static int Root(ByteBuffer bb) => bb.GetInt(0);

    // The stored offset of a slot's field inside its table, 0 when the field is absent.
    private static int SlotOffset(ByteBuffer bb, int table, int slot)
    {
        // A table begins with the signed distance back to its vtable, hence the subtraction.
        int vtable = table - bb.GetInt(table);
        int vsize = bb.GetShort(vtable);
        // The vtable opens with two shorts, its own size and the table's, followed by one short
        // per slot: slot 8 is at 4 + 16 = 20.
        int entry = 4 + 2 * slot;
        // Unset slots at the end are trimmed from the vtable, so an entry beyond its size means
        // absent; reading it would return unrelated bytes.
        return entry < vsize ? bb.GetShort(vtable + entry) : 0;
    }

    [Fact]
    public void A_vector3_is_twelve_bytes_x_y_z_little_endian()
    {
        // A starting size of 1 forces the builder to grow while it writes.
        var builder = new FlatBufferBuilder(1);
        TargetDataF.StartTargetDataF(builder);
        // A struct lies inline in its table, so it is created between Start and End, right before
        // it is added.
        TargetDataF.AddPosition(builder, Vector3F.CreateVector3F(builder, 1f, 2f, 3f));
        var bb = Finish(builder, TargetDataF.EndTargetDataF(builder).Value);
        // Being inline, the struct's bytes start at the field itself, with no further offset to
        // follow.
        int field = Root(bb) + SlotOffset(bb, Root(bb), 0);
        var expected = new byte[12];
        BitConverter.TryWriteBytes(expected.AsSpan(0), 1f);
        BitConverter.TryWriteBytes(expected.AsSpan(4), 2f);
        BitConverter.TryWriteBytes(expected.AsSpan(8), 3f);
        Assert.Equal(expected, bb.ToArray(field, 12));
        Assert.Equal(0, SlotOffset(bb, Root(bb), 1));
    }

    /// <summary>
    /// An absent strength reads as 0.85, so a zero has to be stored or it would come back as 0.85.
    /// Widened to double, 0.85f is no longer equal to 0.85, so the first case fails if the default
    /// is compared in double precision.
    /// </summary>
    [Theory]
    [InlineData(0.85f, false, 0.85f)]
    [InlineData(0f, true, 0f)]
    [InlineData(0.5f, true, 0.5f)]
    public void Shadow_strength_is_left_out_only_when_it_is_the_single_precision_default(float strength, bool stored, float readBack)
    {
        var builder = new FlatBufferBuilder(1);
        LightF.StartLightF(builder);
        // Zero and false are the defaults of these two fields, so slots 0 and 1 must stay absent
        // below.
        LightF.AddIntensity(builder, 0f);
        LightF.AddDisplayShadows(builder, false);
        LightF.AddShadowStrength(builder, strength);
        var bb = Finish(builder, LightF.EndLightF(builder).Value);
        Assert.Equal(stored, SlotOffset(bb, Root(bb), 2) != 0);
        Assert.Equal(0, SlotOffset(bb, Root(bb), 0));
        Assert.Equal(0, SlotOffset(bb, Root(bb), 1));
        var light = new LightF().__assign(Root(bb), bb);
        Assert.Equal(readBack, light.ShadowStrength);
        Assert.Equal(0f, light.Intensity);
        Assert.False(light.DisplayShadows);
    }

    [Fact]
    public void A_zero_element_stores_its_structures_but_not_its_zero_numbers()
    {
        var builder = new FlatBufferBuilder(1);
        ElementF.StartElementF(builder);
        ElementF.AddId(builder, 0);
        ElementF.AddParentId(builder, 0);
        ElementF.AddShapeId(builder, 0);
        ElementF.AddRotationCenterLocalPosition(builder, Vector3F.CreateVector3F(builder, 0, 0, 0));
        ElementF.AddRotationCenterShift(builder, Vector3F.CreateVector3F(builder, 0, 0, 0));
        ElementF.AddAngle(builder, QuaternionF.CreateQuaternionF(builder, 0, 0, 0, 0));
        ElementF.AddScale(builder, Vector3F.CreateVector3F(builder, 0, 0, 0));
        ElementF.AddColor(builder, ColorF.CreateColorF(builder, 0, 0, 0, 0));
        ElementF.AddKinematic(builder, KinematicTypeEnumF.Undefined);
        ElementF.AddVelociy(builder, Vector3F.CreateVector3F(builder, 0, 0, 0));
        ElementF.AddAngularVelocity(builder, Vector3F.CreateVector3F(builder, 0, 0, 0));
        ElementF.AddCategoryType(builder, 0);
        var bb = Finish(builder, ElementF.EndElementF(builder).Value);
        int table = Root(bb);
        // One flag per slot, in the order of the calls above. Structs are stored even when all
        // zero; numbers and the Undefined kinematic type equal their defaults and are left out.
        Assert.Equal(new[] { false, false, false, true, true, true, true, true, false, true, true, false },
            Enumerable.Range(0, 12).Select(slot => SlotOffset(bb, table, slot) != 0));
        var element = new ElementF().__assign(table, bb);
        Assert.Equal(0, element.Id);
        Assert.Equal(0, element.CategoryType);
        // The stored zero must come back as it is, not as the 1 of an identity rotation.
        Assert.Equal(0f, element.Angle.Value.W);
        Assert.True(new FlatBufferChecker(bb).Check(table, ElementF.Verify));
    }

    [Fact]
    public void Vectors_keep_list_order_and_absent_vectors_read_empty()
    {
        var builder = new FlatBufferBuilder(1);
        // FlatBuffers does not allow nesting: a vector must be complete before the table that
        // refers to it is started, and the creation before the vector that lists it.
        var categories = CreationF.CreateCategoriesVector(builder, new[] { 12, 7, 3 });
        CreationF.StartCreationF(builder);
        CreationF.AddCategories(builder, categories);
        var creation = CreationF.EndCreationF(builder);
        var creations = CreationsF.CreateCreationsVector(builder, new[] { creation });
        CreationsF.StartCreationsF(builder);
        CreationsF.AddCreations(builder, creations);
        CreationsF.FinishCreationsFBuffer(builder, CreationsF.EndCreationsF(builder));
        var bb = new ByteBuffer(builder.SizedByteArray());

        var read = CreationsF.GetRootAsCreationsF(bb).Creations(0).Value;
        Assert.Equal(3, read.CategoriesLength);
        Assert.Equal(new[] { 12, 7, 3 }, Enumerable.Range(0, 3).Select(read.Categories));
        // Absent vectors give length 0, while an absent string or table gives null, so callers
        // need a null check only for the latter.
        Assert.Equal(0, read.ElementsLength);
        Assert.Equal(0, read.ItemsLength);
        Assert.Null(read.Guid);
        Assert.Null(read.CameraData);
    }

    [Fact]
    public void A_file_identifier_is_neither_written_nor_looked_for()
    {
        // Without an identifier the schema's own finish is used; with one, the builder's finish
        // puts its four characters behind the root offset.
        byte[] Build(string identifier)
        {
            var builder = new FlatBufferBuilder(1);
            CreationsF.StartCreationsF(builder);
            var root = CreationsF.EndCreationsF(builder);
            if (identifier == null) CreationsF.FinishCreationsFBuffer(builder, root);
            else builder.Finish(root.Value, identifier);
            return builder.SizedByteArray();
        }

        var plain = Build(null);
        var marked = Build("Anim");
        Assert.Equal(plain.Length + 4, marked.Length);
        foreach (var bytes in new[] { plain, marked })
        {
            var bb = new ByteBuffer(bytes);
            // The checker has to accept both forms, so a file with a foreign identifier still
            // opens.
            Assert.True(CreationsF.VerifyRoot(new FlatBufferChecker(bb), out _, out _, out int count));
            Assert.Equal(0, count);
            Assert.Equal(0, CreationsF.GetRootAsCreationsF(bb).CreationsLength);
        }
    }

    [Fact]
    public void The_checker_refuses_a_vector_longer_than_the_buffer()
    {
        var builder = new FlatBufferBuilder(1);
        var categories = CreationF.CreateCategoriesVector(builder, new[] { 1, 2 });
        CreationF.StartCreationF(builder);
        CreationF.AddCategories(builder, categories);
        builder.Finish(CreationF.EndCreationF(builder).Value);
        var bytes = builder.SizedByteArray();
        var bb = new ByteBuffer(bytes);
        int table = Root(bb);
        // Slot 8 holds the categories. The field stores an offset counted from its own position,
        // and adding it leads to the vector's length, which comes before the items.
        int vector = table + SlotOffset(bb, table, 8);
        vector += bb.GetInt(vector);
        // Accepted while intact, so the refusal below can only come from the changed length.
        Assert.True(new FlatBufferChecker(bb).Check(table, CreationF.Verify));

        // With four bytes per item this length wraps to -4 in 32-bit arithmetic, so a checker that
        // multiplied in int would miss it.
        bb.PutInt(vector, int.MaxValue);
        var checker = new FlatBufferChecker(bb);
        Assert.False(checker.Check(table, CreationF.Verify));
        Assert.Contains("runs past the buffer", checker.Failure);
    }
}
