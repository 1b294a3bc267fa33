/*
 * Exercises the merging of creation files from one folder into a single models file, in the binary
 * form and in the XML form. A test starts a TestApp, writes small creations into a work folder
 * under its data directory, runs the merge and then inspects what came out. Binary results are
 * read through RawTable by slot number, so a mistake shared by the app's own writer and reader
 * would still show. Refusals are judged by the false result, the messages in app.Errors or the
 * log, and the state of the output file.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Files;
using Plinthos.Model;

namespace Plinthos.Tests.Files;

/// <summary>The developer's merge of creation files into the models file: its checks, what it skips and what it never writes.</summary>
public class ModelsMergerTests
{
    /// <summary>
    /// Gives a creation that passes the merge checks when priority is not 0 and the guid is not
    /// shared; tests break one of these at a time. A single cube is enough content, since the tests
    /// look only at names, priorities and guids.
    /// </summary>
    private static SavedData Model(string name, int priority, Guid guid) => new()
    {
        Guid = guid,
        Priority = priority,
        CreationName = name,
        CreationCategory = CategoryType.Animals,
        Ges = new List<E> { new() { I = 1, F = (int)PrefabType.Cube, S = Vector3.One, C = new Color(1f, 0f, 0f, 1f), A = Quaternion.Identity } },
        BackgroundParams = new BackgroundParams(),
        TargetData = new TargetData(),
    };

    /// <summary>
    /// Writes the models as CreationName.qx3, so two models of the same name would land on one
    /// path. The save is asserted here so that a failed write is not mistaken for a result of the
    /// merge.
    /// </summary>
    private static string Folder(TestApp app, params SavedData[] models)
    {
        string folder = Path.Combine(app.DataDir, "ModelsWork");
        Directory.CreateDirectory(folder);
        foreach (var model in models) Assert.True(FlatBufferCreationsSaver.SaveInFile(model, Path.Combine(folder, model.CreationName + ".qx3")));
        return folder;
    }

    /// <summary>
    /// ToList takes a snapshot, so a count made before a merge stays fixed. Tests skip that many
    /// entries afterwards to see only the warnings of their own merge.
    /// </summary>
    private static List<string> Warnings() => Log.Recent.Where(r => r.Type == LogType.Warning).Select(r => r.Message).ToList();

    [Fact]
    public void Models_are_merged_in_name_order_named_after_their_files_and_other_files_are_left_out()
    {
        using var app = new TestApp();
        // B is written before A, so the sorted output cannot come from the order of writing. Data
        // has a valid priority and its own guid, which leaves its name as the reason it is
        // skipped.
        var folder = Folder(app, Model("B", 2, Guid.NewGuid()), Model("A", 1, Guid.NewGuid()), Model("Data", 3, Guid.NewGuid()));
        File.WriteAllBytes(Path.Combine(folder, "picture.png"), new byte[] { 1, 2, 3 });
        string output = Path.Combine(app.DataDir, "Models.qx3");

        Assert.True(ModelsMerger.MergeModels(folder, new FlatFileExporter(output)));

        var root = RawTable.Root(File.ReadAllBytes(output));
        // Slot 0 of the root holds the vector of creations. Within a creation, slot 1 is the
        // priority and slot 2 the name, so B at index 1 must carry priority 2.
        Assert.Equal(2, root.Count(0));
        Assert.Equal(new[] { "A", "B" }, new[] { root.TableAt(0, 0).String(2), root.TableAt(0, 1).String(2) });
        Assert.Equal(2, root.TableAt(0, 1).Int(1));
    }

    [Fact]
    public void A_folder_holding_only_the_auto_save_gives_a_models_file_without_creations()
    {
        using var app = new TestApp();
        var folder = Folder(app, Model("Data", 1, Guid.NewGuid()));
        string output = Path.Combine(app.DataDir, "Models.qx3");
        Assert.True(ModelsMerger.MergeModels(folder, new FlatFileExporter(output)));
        // Nothing to merge still counts as success and writes a file. Count returns 0 both for an
        // empty vector and for one left out, so either form passes.
        Assert.Equal(0, RawTable.Root(File.ReadAllBytes(output)).Count(0));
    }

    [Fact]
    public void Three_models_sharing_a_guid_are_each_reported_with_the_whole_group_and_nothing_is_written()
    {
        using var app = new TestApp();
        var guid = Guid.NewGuid();
        var folder = Folder(app, Model("A", 1, guid), Model("B", 2, guid), Model("C", 3, guid), Model("D", 4, Guid.NewGuid()));
        string output = Path.Combine(app.DataDir, "Models.qx3");
        // A recognisable two-byte file stands at the output path beforehand; finding the same
        // bytes at the end proves that a refused merge does not touch an existing models file.
        File.WriteAllBytes(output, new byte[] { 9, 9 });
        int warnings = Warnings().Count;

        Assert.False(ModelsMerger.MergeModels(folder, new FlatFileExporter(output)));

        var lines = Warnings().Skip(warnings).ToList();
        // A, B and C each get one heading, followed by a line for every member of the group: 3
        // headings and 3 x 3 = 9 lines. D has its own guid and adds none.
        Assert.Equal(3, lines.Count(l => l == "Several creations with same Guid"));
        Assert.Equal(9, lines.Count(l => l.StartsWith("creationsWithSameGuid: ", StringComparison.Ordinal)));
        Assert.Contains("creationsWithSameGuid: B filename: B guid: " + guid.ToString("D"), lines);
        Assert.Contains("models won't be generated because several creations have the same guid", app.Errors);
        Assert.Equal(new byte[] { 9, 9 }, File.ReadAllBytes(output));
    }

    [Fact]
    public void A_model_without_priority_stops_the_merge_before_the_guids_are_looked_at()
    {
        using var app = new TestApp();
        var guid = Guid.NewGuid();
        // Both faults are present at once: B has priority 0 and shares A's guid. Only the priority
        // is reported, which shows that this check comes first and ends the merge.
        var folder = Folder(app, Model("A", 1, guid), Model("B", 0, guid));
        string output = Path.Combine(app.DataDir, "Models.qx3");
        int warnings = Warnings().Count;

        Assert.False(ModelsMerger.MergeModels(folder, new FlatFileExporter(output)));

        Assert.Contains("Null Priority for B B", app.Errors);
        Assert.DoesNotContain("Several creations with same Guid", Warnings().Skip(warnings));
        Assert.False(File.Exists(output));
    }

    [Fact]
    public void A_model_without_guid_gets_a_new_one_at_every_merge()
    {
        using var app = new TestApp();
        var folder = Folder(app, Model("A", 1, Guid.Empty));
        var first = ModelsMerger.GetDataToMerge(folder);
        // The second read starts from the same file. Had the first one stored its new guid there,
        // both results would match, so the difference shows the file is left as it was.
        var second = ModelsMerger.GetDataToMerge(folder);
        Assert.NotEqual(Guid.Empty, first[0].Guid);
        Assert.NotEqual(first[0].Guid, second[0].Guid);
    }

    [Fact]
    public void A_damaged_file_or_a_missing_folder_stops_the_merge_and_writes_nothing()
    {
        using var app = new TestApp();
        var folder = Folder(app, Model("A", 1, Guid.NewGuid()));
        string damaged = Path.Combine(folder, "Broken.qx3");
        // Eight bytes that do not form a creation. The valid A beside them shows that one
        // unreadable file refuses the whole merge instead of being skipped.
        File.WriteAllBytes(damaged, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 });
        string output = Path.Combine(app.DataDir, "Models.qx3");

        Assert.False(ModelsMerger.MergeModels(folder, new FlatFileExporter(output)));
        Assert.Contains("failed to load data" + damaged, app.Errors);
        Assert.False(ModelsMerger.MergeModels(Path.Combine(app.DataDir, "nowhere"), new FlatFileExporter(output)));
        // Checked once for both refusals, as they share the same output path.
        Assert.False(File.Exists(output));
    }

    [Fact]
    public void The_developer_merge_runs_only_on_the_folder_and_file_it_was_given()
    {
        using var app = new TestApp();
        // Both calls come before Configure, so neither has a folder or file to work on and they
        // return false instead of falling back to a default.
        Assert.False(CreationsFilesMerger.CreateModelsFlatFile());
        Assert.False(CreationsFilesMerger.CreateModelsXMLFile());

        var folder = Folder(app, Model("A", 1, Guid.NewGuid()));
        string output = Path.Combine(app.DataDir, "out", "Models.qx3");
        Directory.CreateDirectory(Path.GetDirectoryName(output));
        CreationsFilesMerger.Configure(folder, output);
        Assert.True(CreationsFilesMerger.CreateModelsFlatFile());
        Assert.Equal(1, RawTable.Root(File.ReadAllBytes(output)).Count(0));
    }

    [Fact]
    public void The_xml_variant_gathers_every_readable_xml_creation_giving_a_guid_to_those_without_one()
    {
        using var app = new TestApp();
        string folder = Path.Combine(app.DataDir, "XmlWork");
        Directory.CreateDirectory(folder);
        XMLHelpers.SaveNotesInXMLFile(Model("A", 1, Guid.NewGuid()), Path.Combine(folder, "A.xml"));
        // B is the creation without a guid; the text file added next must not appear in the result
        // or make the merge fail.
        XMLHelpers.SaveNotesInXMLFile(Model("B", 2, Guid.Empty), Path.Combine(folder, "B.xml"));
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a creation");
        string output = Path.Combine(app.DataDir, "Creations.xml");

        Assert.True(XmlFilesMerger.MergeXmlFiles(folder, new XMLExporter(output)));

        Assert.Equal(LoadingReturnedCode.Success, XmlFileHelpers.DeserializeXMLDataFromFile<List<SavedData>>(output, out var merged));
        Assert.Equal(new[] { "A", "B" }, merged.Select(m => m.FileName));
        // The order was asserted just above, so index 1 is B.
        Assert.NotEqual(Guid.Empty, merged[1].Guid);
        // The creation without guid got it written back into its own file.
        Assert.Equal(LoadingReturnedCode.Success, XmlFileHelpers.DeserializeXMLDataFromFile<SavedData>(Path.Combine(folder, "B.xml"), out var b));
        Assert.Equal(merged[1].Guid, b.Guid);
    }
}
