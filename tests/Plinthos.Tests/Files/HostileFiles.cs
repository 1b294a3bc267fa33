using System.Numerics;
using System.Text;
using Google.FlatBuffers;
using Plinthos.Engine.Rendering;
using Plinthos.Files;
using Plinthos.Files.Schema;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.Tests.Files;

/// <summary>
/// Files made to cost the readers as much as possible, and real files of the same size to compare them with.
/// Shared by the tests (which check each one's outcome) and the benchmark (which measures its cost).
/// </summary>
public static class HostileFiles
{
    public static readonly Guid Guid = System.Guid.Parse("6f1c2a0e-0d7e-4a43-9c55-1b2f3e4d5c6b");

    /// <summary>The name and date texts that <see cref="InvalidUtf8"/> breaks.</summary>
    public const string BrokenName = "Robot ABC";

    // ---- creation files

    /// <summary>An element as the editor makes one: every structure stored.</summary>
    public static E Element(int id) => new()
    {
        I = id,
        G = id <= 10 ? 0 : id / 10,
        F = 1 + id % 20,
        P = new Vector3(id * 0.01f, id % 7, -id * 0.02f),
        R = new Vector3(0.01f, 0.02f, 0.03f),
        A = Quaternion.Normalize(new Quaternion(0.1f, id % 5, 0.3f, 1f)),
        S = new Vector3(0.25f, 0.5f, 1f),
        C = new Color(0.12f, 0.46f, 0.79f, 1f),
        K = 1,
        V = Vector3.Zero,
        W = Vector3.Zero,
        T = CategoryType.Heads,
    };

    /// <summary>A creation document of <paramref name="elements"/> elements.</summary>
    public static SavedData Document(int elements, string name = "Real") => new()
    {
        Guid = Guid,
        CreationName = name,
        FileName = name,
        CreationCategory = CategoryType.Dog,
        Ges = Enumerable.Range(1, elements).Select(Element).ToList(),
        BackgroundParams = new BackgroundParams { BgFilename = "" },
        TargetData = new TargetData(),
        CameraData = new CameraData { RotationCamera = Quaternion.Identity, RotationContainer = Quaternion.Identity },
        CreationDate = new DateTime(2020, 5, 15, 8, 0, 0),
        LastModificationDate = new DateTime(2020, 5, 15, 8, 0, 0),
        DataVersion = 4,
    };

    /// <summary>A real creation file of <paramref name="elements"/> elements, as the writer makes it.</summary>
    public static byte[] RealCreation(int elements) => CreationsFBBGenerator.GenerateCreationsFBB(Document(elements)).SizedByteArray();

    /// <summary>A real creation file of about <paramref name="bytes"/> bytes.</summary>
    public static byte[] RealCreationOfSize(int bytes)
    {
        int perElement = RealCreation(101).Length - RealCreation(1).Length;
        return RealCreation(Math.Max(1, bytes / (perElement / 100)));
    }

    /// <summary>
    /// <paramref name="entries"/> creation entries that all point at one creation of <paramref name="elements"/>
    /// elements: read naively, the elements are read <paramref name="entries"/> times over.
    /// </summary>
    public static byte[] SharedCreations(int entries, int elements)
    {
        var builder = new FlatBufferBuilder(1);
        var creation = CreationsFBBGenerator.CreateCreation(Document(elements, "Shared"), builder);
        return Root(builder, Enumerable.Repeat(creation, entries).ToArray());
    }

    /// <summary>One creation whose <paramref name="entries"/> element entries all point at the same element table.</summary>
    public static byte[] SharedElements(int entries)
    {
        var builder = new FlatBufferBuilder(1);
        var element = CreationsFBBGenerator.GenerateElements(new List<E> { Element(1) }, builder)[0];
        var elements = CreationF.CreateElementsVector(builder, Enumerable.Repeat(element, entries).ToArray());
        return Root(builder, Creation(builder, elements, builder.CreateString("Shared elements")));
    }

    /// <summary>
    /// <paramref name="entries"/> creations that share one name of <paramref name="nameLength"/> characters:
    /// every creation read would make its own copy of the long text.
    /// </summary>
    public static byte[] SharedName(int entries, int nameLength)
    {
        var builder = new FlatBufferBuilder(1);
        var name = builder.CreateString(new string('n', nameLength));
        var elements = CreationF.CreateElementsVector(builder, Array.Empty<Offset<ElementF>>());
        var creation = Creation(builder, elements, name);
        return Root(builder, Enumerable.Repeat(creation, entries).ToArray());
    }

    /// <summary>A creation of <paramref name="count"/> element tables without a single field: the cheapest tables a file can hold.</summary>
    public static byte[] EmptyElements(int count)
    {
        var builder = new FlatBufferBuilder(1);
        var offsets = new Offset<ElementF>[count];
        for (int i = 0; i < count; i++)
        {
            ElementF.StartElementF(builder);
            offsets[i] = ElementF.EndElementF(builder);
        }
        var elements = CreationF.CreateElementsVector(builder, offsets);
        return Root(builder, Creation(builder, elements, builder.CreateString("Empty elements")));
    }

    /// <summary>A real creation whose name and dates hold bytes that are not UTF-8.</summary>
    public static byte[] InvalidUtf8()
    {
        var document = Document(3, BrokenName);
        var bytes = CreationsFBBGenerator.GenerateCreationsFBB(document).SizedByteArray();
        // "ABC" of the name and file name becomes a lone continuation byte, an overlong form and a stray lead byte.
        Replace(bytes, Encoding.UTF8.GetBytes("ABC"), new byte[] { 0x80, 0xC0, 0xFF });
        // The dates' comma becomes a truncated two-byte sequence.
        Replace(bytes, Encoding.UTF8.GetBytes(":00,000"), new byte[] { (byte)':', (byte)'0', (byte)'0', 0xC3, (byte)'0', (byte)'0', (byte)'0' });
        return bytes;
    }

    /// <summary>Writes a file of <paramref name="length"/> bytes that takes no room on the disk: its content reads as zeros.</summary>
    public static void WriteSparse(string path, long length)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        stream.SetLength(length);
    }

    /// <summary>A creation table with what a reader needs (Guid, background, target, camera), the given elements and name.</summary>
    public static Offset<CreationF> Creation(FlatBufferBuilder builder, VectorOffset elements, StringOffset name)
    {
        var guid = builder.CreateString(Guid.ToString("D"));
        var background = CreationsFBBGenerator.CreateBackgroundParams(new BackgroundParams { BgFilename = "" }, builder);
        var target = CreationsFBBGenerator.CreateTargetData(new TargetData(), builder);
        var camera = CreationsFBBGenerator.CreateCameraData(new CameraData(), builder);
        CreationF.StartCreationF(builder);
        CreationF.AddGuid(builder, guid);
        CreationF.AddCreationName(builder, name);
        CreationF.AddElements(builder, elements);
        CreationF.AddBackgroundParams(builder, background);
        CreationF.AddTargetData(builder, target);
        CreationF.AddCameraData(builder, camera);
        return CreationF.EndCreationF(builder);
    }

    /// <summary>Finishes the file with its root holding <paramref name="creations"/>.</summary>
    public static byte[] Root(FlatBufferBuilder builder, params Offset<CreationF>[] creations)
    {
        var vector = CreationsF.CreateCreationsVector(builder, creations);
        CreationsF.StartCreationsF(builder);
        CreationsF.AddCreations(builder, vector);
        CreationsF.FinishCreationsFBuffer(builder, CreationsF.EndCreationsF(builder));
        return builder.SizedByteArray();
    }

    private static void Replace(byte[] bytes, byte[] what, byte[] with)
    {
        for (int i = 0; i + what.Length <= bytes.Length; i++)
            if (bytes.AsSpan(i, what.Length).SequenceEqual(what)) with.CopyTo(bytes, i);
    }

    // ---- configuration files

    /// <summary>A configuration root holding <paramref name="depth"/> nested elements inside one of its members.</summary>
    public static string DeepConfiguration(int depth)
    {
        var text = new StringBuilder(depth * 7 + 100);
        text.Append("<ConfigurationData><PreviousFileName>");
        for (int i = 0; i < depth; i++) text.Append("<a>");
        for (int i = 0; i < depth; i++) text.Append("</a>");
        text.Append("</PreviousFileName></ConfigurationData>");
        return text.ToString();
    }

    /// <summary>A sound configuration of about <paramref name="characters"/> characters: a user owning very many models.</summary>
    public static string RealConfiguration(int characters)
    {
        var text = new StringBuilder(characters + 200);
        text.Append("<?xml version=\"1.0\" encoding=\"utf-8\"?><ConfigurationData><LanguageType>fr</LanguageType><AvailableUids>");
        var random = new Random(7);
        var guid = new byte[16];
        while (text.Length < characters)
        {
            random.NextBytes(guid);
            text.Append("<guid>").Append(new Guid(guid).ToString("D")).Append("</guid>");
        }
        text.Append("</AvailableUids><ConfigurationVersionNumber>7</ConfigurationVersionNumber></ConfigurationData>");
        return text.ToString();
    }
}
