/*
 * Builds creation files byte by byte, gives them to the reader and checks the returned code, the
 * document, the log lines and the bytes allocated. LoadCreation reads one creation by name from
 * the Creations folder, while GetCreations takes a buffer and returns a list. The reader charges
 * its work against a budget tied to the file's length, which stops files whose entries point to
 * the same data many times. Later tests cover creations that must still load, text that isn't
 * UTF-8, and kinematic numbers outside the range on both writing and reading.
 */
using Google.FlatBuffers;
using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Files.Schema;
using Plinthos.Model;

namespace Plinthos.Tests.Files;

/// <summary>
/// Creation files made to cost the reader far more than their size: each is refused (or read) with its code
/// and its line, and the memory the read takes stays in proportion to the file. How long each takes is the
/// benchmark's business.
/// </summary>
public sealed class HostileCreationFileTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    private static FromFlatDataCreationGetter Reader => FromFlatDataCreationGetter.Instance;

    private static string PathOf(string name) => Path.Combine(CreationFileNamesAccessor.GetCreationsFolderPath(), name + ".qx3");

    /// <summary>
    /// Counts everything the current thread allocates, including what is collected again meanwhile,
    /// so it measures the cost of the read and not the memory left in use. Work moved to another
    /// thread would not be counted.
    /// </summary>
    private static long Allocated(Action read)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        read();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_huge_file_is_refused_by_its_size_before_any_of_it_is_read()
    {
        // The length is 1 GiB, while the limit below allows less than 1 MiB of allocations, so
        // even a partial load into memory would show.
        HostileFiles.WriteSparse(PathOf("Huge"), 1L << 30);
        LoadingReturnedCode code = default;
        SavedData document = null;
        long allocated = Allocated(() => code = Reader.LoadCreation("Huge", out document));

        Assert.Equal(LoadingReturnedCode.Pb, code);
        Assert.Null(document);
        Assert.Contains(app.Errors, e => e.StartsWith("Error during read creation file '", StringComparison.Ordinal) && e.Contains("more than"));
        Assert.True(allocated < 1 << 20, allocated + " bytes allocated");
    }

    [Fact]
    public void A_file_whose_root_lies_outside_it_is_not_read_past_its_first_bytes()
    {
        var bytes = new byte[8 << 20];
        // A FlatBuffer starts with the offset of its root table. Here it is 8,388,608 + 100, which
        // points 100 bytes past the end of the 8 MiB file, and the allocation limit shows that the
        // remaining bytes were not loaded to find that out.
        new ByteBuffer(bytes).PutInt(0, bytes.Length + 100);
        File.WriteAllBytes(PathOf("Outside"), bytes);
        LoadingReturnedCode code = default;
        long allocated = Allocated(() => code = Reader.LoadCreation("Outside", out _));

        Assert.Equal(LoadingReturnedCode.savedDataNull, code);
        Assert.True(allocated < 1 << 20, allocated + " bytes allocated");
    }

    public static TheoryData<string> SharedParts => new() { "creations", "elements", "name" };

    /// <summary>
    /// FlatBuffers refers to tables, vectors and strings by offset, so many entries can point to
    /// one stored copy. The file stays small while a plain read would copy that part again for each
    /// entry.
    /// </summary>
    private static byte[] Shared(string what) => what switch
    {
        "creations" => HostileFiles.SharedCreations(3_000, 2_000),
        "elements" => HostileFiles.SharedElements(100_000),
        _ => HostileFiles.SharedName(1_000, 100_000),
    };

    [Theory]
    [MemberData(nameof(SharedParts))]
    public void A_file_whose_parts_are_shared_over_and_over_is_refused_whole(string what)
    {
        var bytes = Shared(what);
        File.WriteAllBytes(PathOf("Shared"), bytes);
        LoadingReturnedCode code = default;
        SavedData document = null;
        long allocated = Allocated(() => code = Reader.LoadCreation("Shared", out document));

        Assert.Equal(LoadingReturnedCode.savedDataNull, code);
        // LoadCreation still hands back a document here, only without elements, so the code and
        // not a null check tells that the read failed. GetCreations below returns Pb and a null
        // list for the same bytes.
        Assert.Null(document.Ges);
        Assert.Contains(app.Errors, e => e.StartsWith("Exception during GetCreations of path '", StringComparison.Ordinal) && e.Contains("more reading than"));
        // The limit grows with the file: twice its length plus 1 MiB, so a file of 1 MiB may cost
        // up to 3 MiB.
        Assert.True(allocated < 2L * bytes.Length + (1 << 20), allocated + " bytes allocated for a file of " + bytes.Length);

        Assert.Equal(LoadingReturnedCode.Pb, Reader.GetCreations("shared", new ByteBuffer(bytes), out var documents));
        Assert.Null(documents);
    }

    [Fact]
    public void When_the_work_runs_out_nothing_read_before_is_kept()
    {
        // Two sound creations first, then the same creation named a thousand times: none of it is used.
        var builder = new FlatBufferBuilder(1);
        var first = CreationsFBBGenerator.CreateCreation(HostileFiles.Document(5, "First"), builder);
        var second = CreationsFBBGenerator.CreateCreation(HostileFiles.Document(500, "Second"), builder);
        // The entries are offsets, so the thousand repeats of the second creation add only a small
        // vector to the file and no further copies of its 500 elements.
        var entries = new[] { first }.Concat(Enumerable.Repeat(second, 1_000)).ToArray();
        var bytes = HostileFiles.Root(builder, entries);

        // The list is null rather than holding the first creation, so a caller can't mistake a
        // part for the whole.
        Assert.Equal(LoadingReturnedCode.Pb, Reader.GetCreations("mixed", new ByteBuffer(bytes), out var documents));
        Assert.Null(documents);
    }

    [Fact]
    public void Thousands_of_unusable_creations_write_a_few_lines_and_one_line_for_the_rest()
    {
        var builder = new FlatBufferBuilder(1);
        var creations = Enumerable.Range(0, 5_000).Select(i =>
        {
            // The string has to be written before StartCreationF, because FlatBuffers doesn't
            // allow one to be created while a table is open.
            var name = builder.CreateString("creation without identity " + i);
            CreationF.StartCreationF(builder);
            CreationF.AddCreationName(builder, name);
            return CreationF.EndCreationF(builder);
        }).ToArray();
        var bytes = HostileFiles.Root(builder, creations);

        Log.Recent.Clear();
        Assert.Equal(LoadingReturnedCode.Pb, Reader.GetCreations("unusable", new ByteBuffer(bytes), out var documents));
        // Creations that are unusable one by one leave an empty list, whereas an exhausted budget
        // leaves null. Both return Pb.
        Assert.Empty(documents);
        var errors = app.Errors;
        Assert.Equal(CreationReadLog.MaxLines, errors.Count(e => e.StartsWith("Exception during GetCreation ", StringComparison.Ordinal)));
        // The closing line counts only what was left out: 5,000 errors less the MaxLines already
        // written one by one.
        Assert.Equal("Reading 'unusable' met " + (5_000 - CreationReadLog.MaxLines) + " more errors, not listed one by one", errors.Last());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20_000)]
    public void Real_creations_of_any_size_stay_well_within_the_budget(int elements)
    {
        var bytes = HostileFiles.RealCreation(elements);
        File.WriteAllBytes(PathOf("Real"), bytes);
        Assert.Equal(LoadingReturnedCode.Success, Reader.LoadCreation("Real", out var document));
        Assert.Equal(elements, document.Ges.Count);

        // The checker is run again by hand because the reader doesn't return what it charged. The
        // steps go from the root to the creations vector and then to its first entry, and the sum
        // in Work must stay within the file length plus BudgetSlack.
        var checker = new FlatBufferChecker(new ByteBuffer(bytes));
        Assert.True(CreationsF.VerifyRoot(checker, out _, out int vector, out _));
        Assert.True(checker.Entry(vector, 0, out int creation) && checker.Check(creation, CreationF.Verify), checker.Failure);
        Assert.True(checker.Work <= bytes.Length + FlatBufferChecker.BudgetSlack, checker.Work + " charged for " + bytes.Length + " bytes");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_models_resource_of_many_small_models_is_read_whole(bool writtenByTheWriter)
    {
        // Small creations are mostly small tables, the ones charged more than their size.
        var bytes = writtenByTheWriter
            ? CreationSamples.Bytes(Enumerable.Range(0, 200).Select(i => HostileFiles.Document(0, "M" + i)).ToArray())
            : CreationSamples.Build(Enumerable.Range(0, 200).Select(i => new CreationSamples.Raw { FileName = "M" + i, ElementCategories = Array.Empty<int>() }).ToArray());
        Assert.Equal(LoadingReturnedCode.Success, Reader.GetCreations("models", new ByteBuffer(bytes), out var models));
        Assert.Equal(200, models.Count);
    }

    [Fact]
    public void Text_that_is_not_utf8_reads_with_replacement_characters_and_one_line_for_the_file()
    {
        File.WriteAllBytes(PathOf("Broken"), HostileFiles.InvalidUtf8());
        Log.Recent.Clear();
        Assert.Equal(LoadingReturnedCode.Success, Reader.LoadCreationFromPath(PathOf("Broken"), out var document));

        Assert.Contains('\uFFFD', document.CreationName);
        Assert.StartsWith("Robot ", document.CreationName);
        var lines = Log.Recent.Where(r => r.Message.Contains("not valid UTF-8")).ToList();
        var line = Assert.Single(lines);
        Assert.Equal(LogType.Warning, line.Type);
        // Unreadable texts are counted for the whole file and reported together, as a warning, and
        // the load still succeeds.
        Assert.Contains("4 text(s)", line.Message);
        // The broken dates do not parse: each gives the current time with its own line, as any unreadable date.
        Assert.Equal(2, app.Errors.Count(e => e.StartsWith("dateTimeAsString '", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(300)]
    public void The_writer_refuses_a_kinematic_number_it_cannot_store_and_keeps_the_file_that_was_there(int kinematic)
    {
        string path = PathOf("Kinematic");
        // A sound file is saved first, so there are bytes to compare with after the refused save.
        var sound = HostileFiles.Document(2);
        Assert.True(FlatBufferCreationsSaver.SaveInFile(sound, path));
        var before = File.ReadAllBytes(path);

        var document = HostileFiles.Document(2);
        // One element out of range is enough to refuse the whole document; the other one is left
        // sound.
        document.Ges[1].K = kinematic;
        Assert.False(FlatBufferCreationsSaver.SaveInFile(document, path));

        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Contains(app.Errors, e => e.StartsWith("Cannot save creation file '", StringComparison.Ordinal) && e.Contains(kinematic.ToString()));
        Assert.False(File.Exists(path + SafeFileWriter.TemporarySuffix));
    }

    /// <summary>
    /// Numbers 0 to 3 are kept, and anything else becomes 1, so 4, 77 and -5 all read as 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    [InlineData(77, 1)]
    [InlineData(-5, 1)]
    public void A_stored_kinematic_number_outside_the_kinematic_types_reads_as_fix(int stored, int expected)
    {
        var builder = new FlatBufferBuilder(1);
        ElementF.StartElementF(builder);
        ElementF.AddId(builder, 1);
        // The cast lets a number without an enum member into the file, which the regular writer
        // would refuse.
        ElementF.AddKinematic(builder, (KinematicTypeEnumF)stored);
        var element = ElementF.EndElementF(builder);
        var elements = CreationF.CreateElementsVector(builder, new[] { element });
        var bytes = HostileFiles.Root(builder, HostileFiles.Creation(builder, elements, builder.CreateString("K")));

        Log.Recent.Clear();
        Assert.Equal(LoadingReturnedCode.Success, Reader.GetCreations("kinematic", new ByteBuffer(bytes), out var documents));
        Assert.Equal(expected, documents[0].Ges[0].K);
        // A warning is expected exactly when the number was changed: 4 read as 1 logs one, 3 read
        // as 3 does not.
        Assert.Equal(stored != expected, Log.Recent.Any(r => r.Type == LogType.Warning && r.Message.StartsWith("Unknown kinematic numbers")));
    }
}
