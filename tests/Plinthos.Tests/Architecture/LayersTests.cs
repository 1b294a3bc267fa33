/*
 * Holds the system's source folders to a layer order by comparing what the source names with two
 * hand-kept tables, Layers and Exceptions. FolderUses.Read turns the source into folder-to-folder
 * uses once, the lazy Uses field shares that result, and IsUpward picks out the uses that break
 * the order. The exception table is checked from both sides: an upward use must be listed, and a
 * listed type must still be used. Two tests work apart from the shared reading: one searches
 * source lines for writes to the editor state, the other runs the reader on a small made-up source
 * tree.
 */
using Xunit.Abstractions;

namespace Plinthos.Tests.Architecture;

/// <summary>
/// The system's folders form layers, each using only its own and those below it. Where a lower folder still
/// reaches up, the use is listed below with the types it names and why it is still there; a new upward use
/// fails, and so does a listed one that is no longer made, so that the list only shrinks. The total of listed
/// types may not rise above <see cref="MostListedTypes"/>, which is lowered as the table shrinks.
/// </summary>
public class LayersTests
{
    /// <summary>
    /// The most types the exception table may list, summed over its rows (a type named by two rows counts twice).
    /// Lower it whenever the table shrinks; never raise it.
    /// </summary>
    private const int MostListedTypes = 8;

    private readonly ITestOutputHelper output;

    public LayersTests(ITestOutputHelper output) => this.output = output;

    /// <summary>The layer of each folder: a folder may use folders of its own layer or a lower one.</summary>
    private static readonly Dictionary<string, int> Layers = new()
    {
        ["core"] = 0,
        ["model"] = 1,
        ["parameters"] = 2, ["commands"] = 2,
        ["input"] = 3, ["camera"] = 3, ["tools"] = 3, ["ui"] = 3,
        ["files"] = 4, ["menus"] = 4, ["play"] = 4, ["help"] = 4, ["services"] = 4,
        ["frame"] = 5,
    };

    /// <summary>
    /// Inside this class the name Exception means this row, not System.Exception. From and To must
    /// be keys of Layers, because they are looked up there without a check.
    /// </summary>
    private sealed record Exception(string From, string To, string Reason, params string[] Types);

    // Today's upward uses. Remove a line (or a type from it) as soon as the use is gone; never add one
    // without a reason a reader accepts.
    private static readonly Exception[] Exceptions =
    {
        new("model", "play", "an element keeps its animation settings, and the creation document holds the play items saved with it",
            "AnimationsManager", "Item", "ItemsHelpers"),
        new("commands", "tools", "creating elements still takes the aim object, the line executor and the creation settings straight from the tools, and the update factory holds the aim manager",
            "AimingObject", "AimingObjectManager", "CreateLineExecutor", "ElementCreationParameters", "ObjectGenerator"),
    };

    /// <summary>
    /// Read on first use and then kept, so the tests that need it pay for one pass over the source.
    /// Plinthos.Core is handed in as a namespace visible to every file, so its types are found even
    /// where a file has no using line for it.
    /// </summary>
    private static readonly Lazy<FolderUses> Uses = new(() =>
        FolderUses.Read(Path.Combine(RepositoryRoot(), "src", "Plinthos"), new[] { "Plinthos.Core" }));

    /// <summary>
    /// IsUpward ignores a folder it finds no layer for, so without this test a new folder would
    /// escape the order unnoticed. A source file directly in the system's folder counts as folder
    /// "." and fails here too.
    /// </summary>
    [Fact]
    public void Every_folder_of_the_system_has_a_layer()
    {
        var unknown = Uses.Value.Folders.Where(f => !Layers.ContainsKey(f)).ToList();
        Assert.True(unknown.Count == 0, "folders without a layer (add them to the table): " + string.Join(", ", unknown));
    }

    [Fact]
    public void No_folder_uses_a_higher_one_beyond_the_named_exceptions()
    {
        // An exception is matched by both folders and the type together: Item is allowed from
        // model to play, but not from commands to play. The file is not part of the key, so any
        // file of the From folder may use a listed type.
        var allowed = Exceptions.SelectMany(e => e.Types.Select(t => (e.From, e.To, t))).ToHashSet();
        var upward = Uses.Value.Uses.Where(IsUpward).ToList();
        var unlisted = upward.Where(u => !allowed.Contains((u.From, u.To, u.Type))).ToList();
        Assert.True(unlisted.Count == 0, "uses that run upward:\n" + string.Join("\n", unlisted.Select(u => $"  {u.File} uses {u.Type} of {u.To}/")));
    }

    [Fact]
    public void Every_named_exception_is_still_needed()
    {
        // The same comparison the other way round: a listed type that no file of its From folder
        // names any more is reported as stale.
        var upward = Uses.Value.Uses.Where(IsUpward).Select(u => (u.From, u.To, u.Type)).ToHashSet();
        var stale = Exceptions.SelectMany(e => e.Types.Where(t => !upward.Contains((e.From, e.To, t))).Select(t => $"{e.From} -> {e.To}: {t}")).ToList();
        Assert.True(stale.Count == 0, "exceptions no longer needed (remove them from the table):\n  " + string.Join("\n  ", stale));
        foreach (var e in Exceptions)
        {
            // A row with no types passes the stale check above, so its direction is only tested
            // here.
            Assert.True(Layers[e.To] > Layers[e.From], $"{e.From} -> {e.To} does not run upward");
            Assert.False(string.IsNullOrWhiteSpace(e.Reason), $"{e.From} -> {e.To} gives no reason");
        }
    }

    [Fact]
    public void The_exception_table_lists_no_more_types_than_before()
    {
        // The rows now give 3 + 5 = 8, exactly the limit, so one more listed type fails the test.
        var listed = Exceptions.Sum(e => e.Types.Length);
        var folders = Layers.Keys.Order(StringComparer.Ordinal).ToList();
        // Links are distinct ordered pairs of folders, however many files make them. Folders
        // without a layer are dropped, as the count of upward links below indexes Layers directly.
        var links = Uses.Value.Uses.Select(u => (u.From, u.To)).Where(l => Layers.ContainsKey(l.From) && Layers.ContainsKey(l.To)).ToHashSet();
        // The ordinal comparison keeps one of the two directions, so a mutual pair is reported
        // once, as commands <-> tools and not again as tools <-> commands.
        var bothWays = links.Where(l => string.CompareOrdinal(l.From, l.To) < 0 && links.Contains((l.To, l.From)))
            .Select(l => $"{l.From} <-> {l.To}").Order(StringComparer.Ordinal).ToList();
        // With the 14 folders of the table this is 14 * 13 / 2 = 91 pairs, or 182 possible links.
        int pairs = folders.Count * (folders.Count - 1) / 2;
        // Written before the assertion, so the figures are in the output even when the limit is
        // exceeded.
        output.WriteLine($"listed upward types: {listed} in {Exceptions.Length} rows (each row's types summed; at most {MostListedTypes})");
        output.WriteLine($"folder links (some file of A uses B): {links.Count} of {pairs * 2} possible, {links.Count(l => Layers[l.To] > Layers[l.From])} of them upward");
        output.WriteLine($"folders used both ways: {bothWays.Count} of {pairs} pairs (a file uses a folder when it names a type declared there):");
        foreach (var b in bothWays) output.WriteLine("  " + b);
        Assert.True(listed <= MostListedTypes,
            $"the exception table lists {listed} types (summed over its {Exceptions.Length} rows), more than the {MostListedTypes} it may: " +
            "take the new upward use away (an event raised below and subscribed above) instead of listing it");
        if (listed < MostListedTypes)
            output.WriteLine($"the table now lists fewer types: lower {nameof(MostListedTypes)} to {listed}");
    }

    [Fact]
    public void Only_the_frame_the_lessons_and_the_play_managers_write_the_editor_state()
    {
        var writers = new[] { "frame", "help", "play" };
        var root = Path.Combine(RepositoryRoot(), "src", "Plinthos");
        // The last character class keeps comparisons and arrows out: "EditorState.X = 1" and
        // "EditorState.X += 1" match, "EditorState.X == 1" and "EditorState.X => 1" do not.
        var write = new System.Text.RegularExpressions.Regex(@"\bEditorState\.\w+\s*(=|\+=|-=)[^=>]");
        // Works on raw lines rather than FolderUses, so only lines that begin with // are skipped
        // as comments. The first path segment decides whether a file belongs to a folder that may
        // write.
        var found = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("bin/") && !f.StartsWith("obj/") && !writers.Contains(f.Split('/')[0]))
            .SelectMany(f => File.ReadLines(Path.Combine(root, f)).Select((line, i) => (f, i, line)))
            .Where(x => write.IsMatch(x.line) && !x.line.TrimStart().StartsWith("//"))
            .Select(x => $"{x.f}:{x.i + 1}: {x.line.Trim()}").ToList();
        Assert.True(found.Count == 0, "the editor state is read below the frame, the lessons and the play managers, not written:\n  " + string.Join("\n  ", found));
    }

    [Fact]
    public void The_core_uses_no_other_folder()
    {
        // Stricter than the layer test: a row in the exception table does not excuse a use made by
        // core.
        var fromCore = Uses.Value.Uses.Where(u => u.From == "core").Select(u => $"{u.File} uses {u.Type} of {u.To}/").ToList();
        Assert.True(fromCore.Count == 0, string.Join("\n", fromCore));
    }

    [Fact]
    public void The_reader_finds_uses_through_parents_usings_and_full_names_and_not_through_comments_or_texts()
    {
        var dir = Directory.CreateTempSubdirectory("plinthos-layers-");
        try
        {
            void Write(string rel, string text)
            {
                var path = Path.Combine(dir.FullName, rel);
                Directory.CreateDirectory(Path.GetDirectoryName(path));
                File.WriteAllText(path, text);
            }
            Write("model/Element.cs", "namespace Plinthos.Model;\npublic class Element { }\npublic enum Side { Left }\n");
            Write("ui/Panel.cs", "namespace Plinthos.UI;\npublic class Panel { }\n");
            // Panel is visible here through the parent namespace, but ui/sub belongs to folder ui,
            // so it is no use between folders. The escaped quote checks that a character literal
            // does not upset the stripping of what follows.
            Write("ui/sub/Widget.cs", "namespace Plinthos.UI.Sub;\n// Element is only named here\npublic class Widget { Panel p; string s = \"Element\"; char c = '\\''; }\n");
            Write("tools/Tool.cs", "using Plinthos.Model;\nnamespace Plinthos.Tools;\npublic class Tool { Element e; Plinthos.UI.Panel p; }\n");
            // Tools.Tool is resolved from the enclosing Plinthos namespace. The variable called
            // record must not be read as a type declaration.
            Write("model/Lister.cs", "namespace Plinthos.Model;\npublic class Lister { Tools.Tool t; Side s = Side.Left; void F() { foreach (var record in new int[0]) { } } }\n");
            var uses = FolderUses.Read(dir.FullName, Array.Empty<string>()).Uses.Select(u => (u.File, u.Type, u.To)).ToList();
            // The whole list is compared, so an extra use fails as well as a missing one; the
            // order is by From, To, File and Type.
            Assert.Equal(new[] { ("model/Lister.cs", "Tool", "tools"), ("tools/Tool.cs", "Element", "model"), ("tools/Tool.cs", "Panel", "ui") }, uses);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// Uses within one layer are not upward: tools to ui is 3 to 3, while model to play is 1 to 4.
    /// </summary>
    private static bool IsUpward(FolderUses.Use u) =>
        Layers.TryGetValue(u.From, out var from) && Layers.TryGetValue(u.To, out var to) && to > from;

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder to the nearest parent holding the solution file;
        // the parent of a drive's root is null, which ends the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Plinthos.sln"))) return dir.FullName;
        throw new InvalidOperationException("the repository is not above " + AppContext.BaseDirectory);
    }
}
