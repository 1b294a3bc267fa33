/*
 * Provides test data for the creation file tests at two levels. Full documents go through the real
 * writer in `Bytes`, while `Build` assembles a buffer directly with the schema classes, so that a
 * file can lack parts or hold values that the writer would not produce. The remaining helpers walk
 * the raw FlatBuffers layout, from the root through vtables and relative offsets, to show whether
 * a field is physically stored. They expect a buffer whose root offset is at position 0, as both
 * ways of building give.
 */
using System.Numerics;
using Google.FlatBuffers;
using Plinthos.Engine.Rendering;
using Plinthos.Files;
using Plinthos.Files.Schema;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.Tests.Files;

/// <summary>Creation documents and creation files for the file tests: a document with every field set, and raw buffers built table by table.</summary>
internal static class CreationSamples
{
    /// <summary>
    /// Fixed, so that repeated runs write the same bytes and tests can compare the stored text.
    /// </summary>
    public static readonly Guid SampleGuid = Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e");

    /// <summary>A document with every field away from its default, dates to the millisecond (the file's precision).</summary>
    public static SavedData FullDocument(string backgroundPicturePath)
    {
        // The lights cover the ways a strength is written: 0.85 here is the default and is left
        // out, 0 and 0.3 are stored, and the null `Light3` has no table. `InitWorldPosition` below
        // is taken from the live target because the writer stores that value and not the
        // document's; another vector here would not read back the same.
        var light = new LightData { Intensity = 0.75f, DisplayShadows = true, ShadowStrength = 0.85f };
        return new SavedData
        {
            Guid = SampleGuid,
            Priority = 7,
            CreationName = "Robot été",
            CreationCategory = CategoryType.Dog,
            FileName = "Robot",
            Ges = new List<E>
            {
                Element(1, 0, CategoryType.Heads),
                Element(2, 1, CategoryType.LeftEye),
                Element(3, 1, CategoryType.Undefined),
            },
            BackgroundParams = new BackgroundParams { BackgroundType = 3, BgFilename = backgroundPicturePath, Color = new Color(0.2f, 0.3f, 0.4f, 0.5f) },
            SkyData = new SkyData { SkyTopColor = new Color(0.1f, 0.2f, 0.3f, 1f), SkyBottomColor = new Color(0.9f, 0.8f, 0.7f, 0.6f) },
            TargetData = new TargetData { Position = new Vector3(1f, 2f, 3f), InitWorldPosition = CreationFileNeighbours.CurrentTargetInitWorldPosition() },
            CameraData = new CameraData
            {
                Position = new Vector3(0.5f, 1.5f, -4f),
                RotationContainer = Quaternion.Normalize(new Quaternion(0.1f, 0.2f, 0.3f, 0.9f)),
                RotationCamera = Quaternion.Normalize(new Quaternion(-0.1f, 0.5f, 0f, 0.8f)),
                DefaultPosition = new Vector3(-0.003f, 1.28f, 2.4f),
                DefaultRotationContainer = Quaternion.Identity,
                DefaultRotationCamera = Quaternion.Normalize(new Quaternion(0f, 0.99f, 0.1f, 0f)),
            },
            CreationDate = new DateTime(2020, 5, 15, 8, 0, 0, 123),
            LastModificationDate = new DateTime(2024, 12, 31, 23, 59, 59, 999),
            DataVersion = 4,
            UserGuideData = new UserGuideData { ModelName = "OH_Table", CurrentStep = 5 },
            LightingData = new LightingData
            {
                Orientation = new LightingOrientation { HorizontalAngle = -45, VerticalAngle = 30 },
                Intensity = new LightingIntensityData
                {
                    AmbientLight = light,
                    Light1 = new LightData { Intensity = 1.25f, DisplayShadows = false, ShadowStrength = 0f },
                    Light2 = new LightData { Intensity = 0.5f, DisplayShadows = true, ShadowStrength = 0.3f },
                    Light3 = null,
                },
            },
        };
    }

    /// <summary>
    /// Most values depend on the id, so swapped elements or fields show up in a comparison.
    /// `Element(2, 1, ...)` gives F = 12, P = (2, -2, 1), an S ending in 4 and a C with alpha 0.8.
    /// Ids above 10 would make that alpha negative.
    /// </summary>
    public static E Element(int id, int parentId, CategoryType category) => new()
    {
        I = id,
        G = parentId,
        F = 10 + id,
        P = new Vector3(id, -id, 0.5f * id),
        R = new Vector3(0.01f, 0.02f, 0.03f * id),
        A = Quaternion.Normalize(new Quaternion(0.1f * id, 0.2f, 0.3f, 1f)),
        S = new Vector3(0.12345f, 1f, 2f * id),
        C = new Color(0.12f, 0.46f, 0.79f, 1f - 0.1f * id),
        K = 1,
        V = new Vector3(0f, -3.3f * id, 0f),
        W = new Vector3(0.1f, 0f, id),
        T = category,
    };

    /// <summary>
    /// Puts the documents into one buffer in argument order. The builder fills its buffer from the
    /// end, and `SizedByteArray` cuts off the unused front, so the root offset lands at index 0.
    /// </summary>
    public static byte[] Bytes(params SavedData[] documents) =>
        CreationsFBBGenerator.GenerateCreationsFBB(documents.ToList()).SizedByteArray();

    /// <summary>The parts of a hand-built creation table; null leaves the part out.</summary>
    public sealed class Raw
    {
        public string Guid = SampleGuid.ToString("D");
        public bool Background = true;
        public bool Target = true;
        public bool Camera = true;
        public Vector3 CameraPosition = new(0f, 1f, -3f);
        /// <summary>
        /// An empty array differs from null: it writes a vector that is present but has no entries.
        /// </summary>
        public int[] Categories = { (int)CategoryType.Dog };
        /// <summary>
        /// One element is built per entry, with ids counted from 1. Null is not allowed here, since
        /// the array is enumerated without a check.
        /// </summary>
        public int[] ElementCategories = { (int)CategoryType.Heads };
        public int BackgroundType;
        public string BackgroundPicturePath = "";
        public Color? BackgroundColor = new Color(0f, 0f, 0f, 1f);
        /// <summary>
        /// Written in array order. These, the picture path and the colour have no effect when
        /// `Background` is false.
        /// </summary>
        public Vector2[] ColorPositions;
        /// <summary>
        /// Stored as the text given, without parsing, so a test can also supply something that is
        /// not a date.
        /// </summary>
        public string CreationDate = "2020-05-15 08:00:00,000";
        public int DataVersion = 4;
        public string FileName = "Raw";
        /// <summary>0: no lighting table; 1: table without orientation; 2: orientation without intensity; 3: orientation and an empty intensity.</summary>
        public int Lighting = 3;
    }

    /// <summary>A file of the given creations, each built field by field from its parts.</summary>
    public static byte[] Build(params Raw[] creations)
    {
        // The size is only a starting capacity; the builder grows its buffer as needed.
        var builder = new FlatBufferBuilder(1);
        // The creations must be finished before the vector that refers to them, because the
        // builder works on one table or vector at a time. `ToArray` makes the lazy `Select` run
        // here.
        var offsets = creations.Select(c => BuildCreation(builder, c)).ToArray();
        var vector = CreationsF.CreateCreationsVector(builder, offsets);
        CreationsF.StartCreationsF(builder);
        CreationsF.AddCreations(builder, vector);
        // Finishing writes the offset of the root table at the front of the data, where readers
        // start.
        CreationsF.FinishCreationsFBuffer(builder, CreationsF.EndCreationsF(builder));
        return builder.SizedByteArray();
    }

    /// <summary>
    /// Builds from the inside out: strings, vectors and child tables first, the creation table
    /// last, since none of them may be created while another table is open. The offset of each
    /// optional part is kept in a nullable, so a part that was not built is not added and its slot
    /// stays absent.
    /// </summary>
    private static Offset<CreationF> BuildCreation(FlatBufferBuilder builder, Raw raw)
    {
        var elements = raw.ElementCategories.Select((category, i) =>
        {
            ElementF.StartElementF(builder);
            ElementF.AddId(builder, i + 1);
            // Structs such as `Vector3F` are stored inline in the table, so they are created while
            // the table is open, directly in the call that adds them. Strings and vectors need the
            // opposite order.
            ElementF.AddScale(builder, Vector3F.CreateVector3F(builder, 1f, 1f, 1f));
            ElementF.AddCategoryType(builder, category);
            return ElementF.EndElementF(builder);
        }).ToArray();
        var elementsVector = CreationF.CreateElementsVector(builder, elements);
        StringOffset? guid = raw.Guid == null ? null : builder.CreateString(raw.Guid);
        StringOffset? fileName = raw.FileName == null ? null : builder.CreateString(raw.FileName);
        VectorOffset? categories = raw.Categories == null ? null : CreationF.CreateCategoriesVector(builder, raw.Categories);
        Offset<BackgroundParamsF>? background = null;
        if (raw.Background)
        {
            var path = builder.CreateString(raw.BackgroundPicturePath);
            VectorOffset? positions = null;
            if (raw.ColorPositions != null)
            {
                BackgroundParamsF.StartColorPositionsVector(builder, raw.ColorPositions.Length);
                // The builder writes backwards, so the last position goes in first. With two
                // positions the loop runs for 1, then 0, and they read back as 0, 1. An empty
                // array skips the loop and leaves a present, empty vector.
                for (int i = raw.ColorPositions.Length - 1; i >= 0; i--) Vector2F.CreateVector2F(builder, raw.ColorPositions[i].X, raw.ColorPositions[i].Y);
                positions = builder.EndVector();
            }
            BackgroundParamsF.StartBackgroundParamsF(builder);
            // A null colour is not added, which is different from storing black.
            if (raw.BackgroundColor is { } c) BackgroundParamsF.AddColor(builder, ColorF.CreateColorF(builder, c.R, c.G, c.B, c.A));
            BackgroundParamsF.AddBackgroundType(builder, raw.BackgroundType);
            BackgroundParamsF.AddBackgroundPicturePath(builder, path);
            if (positions.HasValue) BackgroundParamsF.AddColorPositions(builder, positions.Value);
            background = BackgroundParamsF.EndBackgroundParamsF(builder);
        }
        Offset<TargetDataF>? target = null;
        if (raw.Target)
        {
            TargetDataF.StartTargetDataF(builder);
            // Only the position is stored; the reset position stays absent.
            TargetDataF.AddPosition(builder, Vector3F.CreateVector3F(builder, 0f, 0.5f, 0f));
            target = TargetDataF.EndTargetDataF(builder);
        }
        Offset<CameraDataF>? camera = null;
        if (raw.Camera)
        {
            CameraDataF.StartCameraDataF(builder);
            // Only the position is stored; the rotations and the default pose stay absent.
            CameraDataF.AddPosition(builder, Vector3F.CreateVector3F(builder, raw.CameraPosition.X, raw.CameraPosition.Y, raw.CameraPosition.Z));
            camera = CameraDataF.EndCameraDataF(builder);
        }
        StringOffset? date = raw.CreationDate == null ? null : builder.CreateString(raw.CreationDate);
        Offset<LightingSettingsF>? lighting = null;
        if (raw.Lighting > 0)
        {
            Offset<LightingOrientationF>? orientation = null;
            Offset<LightingIntensityF>? intensity = null;
            // The values build on each other: 1 adds neither child, 2 adds the orientation, 3 adds
            // both. For 2 and 3 the horizontal angle is 10 and the vertical one is not stored.
            if (raw.Lighting >= 2)
            {
                LightingOrientationF.StartLightingOrientationF(builder);
                LightingOrientationF.AddHorizontalAngle(builder, 10);
                orientation = LightingOrientationF.EndLightingOrientationF(builder);
            }
            if (raw.Lighting == 3)
            {
                LightingIntensityF.StartLightingIntensityF(builder);
                intensity = LightingIntensityF.EndLightingIntensityF(builder);
            }
            // The settings table is opened only after both children have ended, as tables cannot
            // be nested.
            LightingSettingsF.StartLightingSettingsF(builder);
            if (orientation.HasValue) LightingSettingsF.AddOrientation(builder, orientation.Value);
            if (intensity.HasValue) LightingSettingsF.AddIntensity(builder, intensity.Value);
            lighting = LightingSettingsF.EndLightingSettingsF(builder);
        }

        // From here on only finished offsets and plain numbers are added. The order of the calls
        // does not matter to a reader, which finds fields by slot.
        CreationF.StartCreationF(builder);
        if (guid.HasValue) CreationF.AddGuid(builder, guid.Value);
        if (fileName.HasValue) CreationF.AddFileName(builder, fileName.Value);
        CreationF.AddElements(builder, elementsVector);
        if (background.HasValue) CreationF.AddBackgroundParams(builder, background.Value);
        if (target.HasValue) CreationF.AddTargetData(builder, target.Value);
        if (camera.HasValue) CreationF.AddCameraData(builder, camera.Value);
        if (categories.HasValue) CreationF.AddCategories(builder, categories.Value);
        if (date.HasValue) CreationF.AddCreationDate(builder, date.Value);
        // Called without a condition, but a version of 0 equals the default and so leaves no field
        // in the table.
        CreationF.AddDataVersion(builder, raw.DataVersion);
        if (lighting.HasValue) CreationF.AddLightingSettings(builder, lighting.Value);
        return CreationF.EndCreationF(builder);
    }

    // The stored offset of a slot's field inside its table, 0 when the field is absent.
    public static int SlotOffset(ByteBuffer bb, int table, int slot)
    {
        // A table starts with the distance back to its vtable. The vtable holds its own size and
        // the table's size in two bytes each, then two bytes per slot, so slot 12 is at 4 + 24 =
        // 28. Absent slots at the end are cut off: with a vtable size of 8 only slots 0 and 1
        // exist, and slot 2, whose entry would be at 8, gives 0 without a read past the end.
        int vtable = table - bb.GetInt(table);
        int vsize = bb.GetShort(vtable);
        int entry = 4 + 2 * slot;
        return entry < vsize ? bb.GetShort(vtable + entry) : 0;
    }

    // Where a slot's table starts, following the offset stored in its field.
    public static int TablePosition(ByteBuffer bb, int parentTable, int slot)
    {
        // The field must be present: for an absent one the offset 0 would point at the table's own
        // start and its vtable distance would be followed instead. Vectors are reached in the same
        // way as tables.
        int field = parentTable + SlotOffset(bb, parentTable, slot);
        return field + bb.GetInt(field);
    }

    // Where the first creation of a written file starts.
    public static int CreationPosition(ByteBuffer bb)
    {
        // The first four bytes locate the root table, whose slot 0 is the vector of creations.
        // Skipping the 4-byte length gives the first entry, which counts from its own position.
        // The file must hold at least one creation.
        int root = bb.GetInt(0);
        int vector = TablePosition(bb, root, 0);
        return vector + 4 + bb.GetInt(vector + 4);
    }
}
