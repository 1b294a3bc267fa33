using Google.FlatBuffers;
using Plinthos.Files;
using Plinthos.Model;

namespace Plinthos.Tests.Files;

/// <summary>
/// Thousands of damaged creation files, made from sound ones by a seeded generator so that every run sees the
/// same ones: whatever the damage, the reader answers with a code, never an exception, and the memory one read
/// takes stays in proportion to the file.
/// </summary>
public sealed class CreationFileFuzzTests : IDisposable
{
    private const int Files = 3_000;

    // An error line carries its stack, tens of kilobytes in a test run; a file writes a handful at most.
    private const long LinesAllowance = (CreationReadLog.MaxLines + 1) * 128L * 1024;

    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    private static List<byte[]> SoundFiles() => new()
    {
        HostileFiles.RealCreation(1),
        HostileFiles.RealCreation(40),
        CreationSamples.Bytes(CreationSamples.FullDocument("Back.png"), HostileFiles.Document(3, "Second")),
        HostileFiles.SharedCreations(4, 3),
        HostileFiles.EmptyElements(30),
    };

    /// <summary>A copy of <paramref name="sound"/> with one to four kinds of damage.</summary>
    private static byte[] Damage(byte[] sound, Random random)
    {
        var bytes = (byte[])sound.Clone();
        int damages = random.Next(1, 5);
        for (int d = 0; d < damages && bytes.Length > 8; d++)
        {
            var bb = new ByteBuffer(bytes);
            switch (random.Next(6))
            {
                case 0:
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                    break;
                case 1:
                {
                    // Offsets and lengths are 4-byte aligned: the values that hurt most land on them.
                    int at = random.Next(bytes.Length / 4) * 4;
                    int[] values = { 0, -1, 1, 4, bytes.Length, bytes.Length - at, at, -at, int.MaxValue, int.MinValue, random.Next(-64, 64), random.Next() };
                    bb.PutInt(at, values[random.Next(values.Length)]);
                    break;
                }
                case 2:
                {
                    // vtable entries and sizes are 16-bit.
                    int at = random.Next(bytes.Length / 2) * 2;
                    short[] values = { 0, -1, 2, 4, 6, short.MaxValue, short.MinValue, (short)random.Next(-200, 200) };
                    bb.PutShort(at, values[random.Next(values.Length)]);
                    break;
                }
                case 3:
                    Array.Resize(ref bytes, random.Next(bytes.Length));
                    break;
                case 4:
                {
                    int length = random.Next(1, Math.Min(64, bytes.Length / 2));
                    int from = random.Next(bytes.Length - length);
                    int to = random.Next(bytes.Length - length);
                    Array.Copy(bytes, from, bytes, to, length);
                    break;
                }
                default:
                {
                    // Grow the file with a tail of random bytes, as a file appended to by mistake.
                    int tail = random.Next(1, 256);
                    Array.Resize(ref bytes, bytes.Length + tail);
                    random.NextBytes(bytes.AsSpan(bytes.Length - tail));
                    break;
                }
            }
        }
        return bytes;
    }

    [Fact]
    public void Thousands_of_damaged_files_give_a_code_never_an_exception_and_bounded_memory()
    {
        // A fresh app state of its own: not the services (log file, listeners) of an app that ran before on this thread.
        Plinthos.Engine.Core.AppScope.Reset();
        var random = new Random(3939);
        var sound = SoundFiles();
        var reader = FromFlatDataCreationGetter.Instance;
        string path = Path.Combine(CreationFileNamesAccessor.GetCreationsFolderPath(), "Fuzz.qx3");
        int read = 0;
        // A first read of each sound file, so that what the app sets up once is not counted against a file.
        foreach (var file in sound) reader.GetCreations("warm", new ByteBuffer(file), out _);
        foreach (var file in sound) reader.GetCreations("warm", new ByteBuffer(file[..(file.Length / 2)]), out _);
        for (int i = 0; i < Files; i++)
        {
            var bytes = Damage(sound[i % sound.Count], random);
            long before = GC.GetAllocatedBytesForCurrentThread();
            LoadingReturnedCode code;
            try
            {
                code = reader.GetCreations("fuzz", new ByteBuffer(bytes), out var documents);
                if (code == LoadingReturnedCode.Success) read += documents.Count;
            }
            catch (Exception e)
            {
                Assert.Fail("file " + i + " (" + Convert.ToBase64String(bytes) + "): " + e);
                return;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated < 4L * bytes.Length + LinesAllowance, "file " + i + " of " + bytes.Length + " bytes took " + allocated);

            // Every tenth goes the whole way from the disk, with the quick questions about a file as well.
            if (i % 10 == 0)
            {
                File.WriteAllBytes(path, bytes);
                var loaded = reader.LoadCreationFromPath(path, out _);
                Assert.True(loaded is LoadingReturnedCode.Success or LoadingReturnedCode.savedDataNull, "file " + i + ": " + loaded);
                reader.GetCategoryTypeFromFilePath(path, out _);
                reader.GetDataVersionFromCreationData(path, out _);
            }
        }
        // Damage that leaves a file readable is common enough that some creations must have come through.
        Assert.True(read > Files / 20, read + " creations read");
    }

    private static readonly System.Text.Json.JsonSerializerOptions Everything = new() { IncludeFields = true, MaxDepth = 256, NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals };

    // Every value a document holds, as text; but its dates, which a file with unreadable ones gets from the clock.
    private static string Described(SavedData document)
    {
        if (document == null) return "none";
        document.CreationDate = document.LastModificationDate = default;
        return System.Text.Json.JsonSerializer.Serialize(document, Everything);
    }

    // Opening a creation checks its version first, and the load goes on from what that check found: whatever the
    // damage, the load after the check gives the code, the document and the log lines of a load alone.
    [Fact]
    public void A_load_after_the_version_check_gives_what_a_load_alone_gives()
    {
        var random = new Random(6767);
        var sound = SoundFiles();
        var reader = FromFlatDataCreationGetter.Instance;
        string path = Path.Combine(CreationFileNamesAccessor.GetCreationsFolderPath(), "Checked.qx3");
        var lines = new List<string>();
        Plinthos.Engine.Core.Log.Listener listen = (message, _, type) => lines.Add(type + " " + message);
        Plinthos.Engine.Core.Log.AddListener(listen);
        try
        {
            int versioned = 0;
            for (int i = 0; i < 500; i++)
            {
                var bytes = i < sound.Count ? sound[i] : Damage(sound[i % sound.Count], random);
                File.WriteAllBytes(path, bytes);
                lines.Clear();
                var alone = reader.LoadCreationFromPath(path, out var document);
                var aloneLines = lines.ToList();
                if (reader.GetDataVersionFromCreationData(path, out _) == LoadingReturnedCode.Success) versioned++;
                lines.Clear();
                var afterCheck = reader.LoadCreationFromPath(path, out var again);
                Assert.True(alone == afterCheck, "file " + i + ": " + alone + " alone, " + afterCheck + " after the check");
                Assert.Equal(aloneLines, lines);
                Assert.Equal(Described(document), Described(again));
            }
            Assert.True(versioned > 50, versioned + " version checks passed");
        }
        finally
        {
            Plinthos.Engine.Core.Log.RemoveListener(listen);
            File.Delete(path);
        }
    }
}
