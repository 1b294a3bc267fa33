/*
 * Guards the packaged models against their text source and against what the app needs from them.
 * The package is examined twice: through ModelLoader, as the app reads it, and through RawTable,
 * which walks the raw bytes by field number, so an error shared by the app's writer and reader can
 * still show. The last two tests give short texts to ModelSource.Parse and need neither package
 * nor app. Source folder and package are both looked up beside the test program, so they must have
 * been copied there by the build.
 */
using System.Numerics;
using ModelGen;
using Plinthos.Engine.Device;
using Plinthos.Files;
using Plinthos.Model;

namespace Plinthos.Tests.Files;

/// <summary>
/// The packaged built-in models: what their source builds, read back whole by the independent reader, and
/// shaped as the rest of the app expects them (characters with their body parts, trees, enemies).
/// </summary>
public class BuiltInModelsTests
{
    /// <summary>The models' source, copied beside the tests.</summary>
    private static string SourceFolder => Path.Combine(AppContext.BaseDirectory, "ModelSource");

    /// <summary>
    /// Read from disk at each use and passed on as plain bytes, without going through the app's
    /// loader.
    /// </summary>
    private static byte[] PackagedBytes => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "Creations", "Models.qx3"));

    /// <summary>The names other parts of the app open or place.</summary>
    public static readonly string[] NamedModels =
    {
        "H_BoxBoy", "H_Lion Warrior", "A_Turtle2", "A_Octopus", "A_Fox", "A_Sheep", "A_Giraffe",
        "T_TreePyramid1", "T_TreePyramid2", "T_TreePyramid3", "T_TreeHexa1", "T_TreeHexa2", "T_TreeHexa3",
        "T_TreeOcto1", "T_TreeOcto2", "T_TreeOcto3", "T_Tree", "E_Monster", "E_Inca Statue", "E_Skeleton Bob", "E_Ogre",
    };

    /// <summary>
    /// Characters and enemies must have each of these exactly once. Animals are held to a looser
    /// list of their own.
    /// </summary>
    private static readonly CategoryType[] CharacterParts =
    {
        CategoryType.Heads, CategoryType.Neck, CategoryType.LeftEye, CategoryType.RightEye, CategoryType.LeftUpperArm,
        CategoryType.RightUpperArm, CategoryType.LeftUpperLeg, CategoryType.RightUpperLeg,
    };

    [Fact]
    public void The_packaged_file_is_what_the_source_builds_now()
    {
        // Started without the first cube, as only the loaders and the data folder are needed.
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var sources = ModelSource.ReadFolder(SourceFolder);
        Assert.Equal(LoadingReturnedCode.Success, ModelLoader.LoadModelsFromResources(out var packaged));
        // Compares order as well as names, so the package must list its models in the order in
        // which ReadFolder returns the sources.
        Assert.Equal(sources.Select(s => s.FileName), packaged.Select(p => p.FileName));
        foreach (var source in sources)
        {
            var built = ModelCollectionBuilder.Build(source);
            // The packaged model went through the writer and the reader; the built one through the same writer too.
            var written = Path.Combine(app.DataDir, "check.qx3");
            // The same check file is overwritten for each model. Writing and reading back gives
            // the built model the same rounding as the packaged one, so that the small tolerances
            // below are enough.
            Assert.True(FlatBufferCreationsSaver.SaveInFile(built, written));
            Assert.Equal(LoadingReturnedCode.Success, FromFlatDataCreationGetter.Instance.LoadCreationFromPath(written, out var expected));
            var actual = packaged.Single(p => p.FileName == source.FileName);
            string name = source.FileName + ": ";
            // Plain truth checks are used so that the failure text can name the model and the
            // property; a bare comparison of values would not say which model differs.
            Assert.True(expected.Guid == actual.Guid, name + "guid");
            Assert.True(expected.Priority == actual.Priority, name + "priority");
            Assert.True(expected.CreationName == actual.CreationName, name + "name");
            Assert.True(expected.CreationCategory == actual.CreationCategory, name + "category");
            // Has to come before the loop, which pairs elements by position and would run past the
            // end of a shorter list.
            Assert.True(expected.Ges.Count == actual.Ges.Count, name + "element count; rebuild with: dotnet run --project tools/ModelGen");
            for (int i = 0; i < expected.Ges.Count; i++)
            {
                var e = expected.Ges[i];
                var a = actual.Ges[i];
                string what = name + "element " + e.I + " ";
                Assert.True(e.I == a.I && e.G == a.G && e.F == a.F && e.T == a.T, what + "id, parent, shape or category");
                Assert.True(Near(e.P, a.P) && Near(e.S, a.S) && Near(e.R, a.R), what + "position or size");
                // A quaternion and its negative describe the same rotation, hence the absolute
                // value. For unit quaternions the product is the cosine of half the angle between
                // them, so 0.99999 allows a difference of about half a degree.
                Assert.True(MathF.Abs(Quaternion.Dot(e.A, a.A)) > 0.99999f, what + "angle");
                // A ten-thousandth is far below one step of an 8-bit channel, about 0.0039, so a
                // colour changed by a single step in the source is noticed.
                Assert.True(MathF.Abs(e.C.R - a.C.R) < 1e-4f && MathF.Abs(e.C.G - a.C.G) < 1e-4f && MathF.Abs(e.C.B - a.C.B) < 1e-4f
                            && MathF.Abs(e.C.A - a.C.A) < 1e-4f, what + "colour");
            }
        }
        // Loading can succeed while something was replaced or not recognised on the way. These two
        // checks make such notices count as failures.
        Assert.DoesNotContain(app.Errors, e => e.Contains("stands in", StringComparison.Ordinal));
        Assert.DoesNotContain(Engine.Core.Log.Recent, r => r.Message.StartsWith("Unknown category numbers", StringComparison.Ordinal));
    }

    /// <summary>
    /// Measures the straight distance, so the three axes share one tolerance.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    [Fact]
    public void The_independent_reader_reads_every_model_whole_with_its_own_guid_and_priority()
    {
        var root = RawTable.Root(PackagedBytes);
        int count = root.Count(0);
        Assert.Equal(ModelSource.ReadFolder(SourceFolder).Count, count);
        var names = new List<string>();
        var guids = new HashSet<Guid>();
        var priorities = new HashSet<int>();
        for (int i = 0; i < count; i++)
        {
            // Fields are addressed by number here. As used below, 0 is the guid, 1 the priority, 2
            // the file name, 3 the shown name and 4 the list of elements. A change to the file's
            // layout has to be followed by hand in this test.
            var creation = root.TableAt(0, i);
            string name = creation.String(2);
            names.Add(name);
            // The exact format D accepts only the form with hyphens and no braces. The empty guid
            // is well formed, so it has to be excluded separately.
            Assert.True(Guid.TryParseExact(creation.String(0), "D", out var guid) && guid != Guid.Empty, name + " has no guid");
            // Add returns false for a value already in the set, which makes uniqueness and
            // collecting one step. Priorities and element ids are checked in the same way.
            Assert.True(guids.Add(guid), name + " shares its guid");
            int priority = creation.Int(1);
            Assert.True(priority > 0 && priorities.Add(priority), name + " has no priority of its own: " + priority);
            Assert.False(string.IsNullOrWhiteSpace(creation.String(3)), name + " has no name");
            Assert.True(creation.Has(5) && creation.Has(6) && creation.Has(7), name + ": background, target and camera");
            Assert.Equal(1, creation.Count(8));
            int elements = creation.Count(4);
            Assert.True(elements >= 2, name + " has " + elements + " elements");
            var ids = new HashSet<int>();
            for (int e = 0; e < elements; e++)
            {
                var element = creation.TableAt(4, e);
                int id = element.Int(0);
                Assert.True(ids.Add(id), name + ": element id " + id + " twice");
                int parent = element.Int(1);
                // Parents must be written before their children, with 0 meaning no parent. After
                // ids 1 and 2, an element may name 2 as its parent, but naming 5 fails even if 5
                // follows later.
                Assert.True(parent == 0 || ids.Contains(parent), name + ": element " + id + " comes before its parent " + parent);
                // Casting a number to an enum succeeds for any value, so only IsDefined tells
                // whether the shape exists.
                Assert.True(Enum.IsDefined((PrefabType)element.Int(2)), name + ": element " + id + " has no known shape");
                Assert.True(element.Float(6, 0) > 0f && element.Float(6, 1) > 0f && element.Float(6, 2) > 0f, name + ": element " + id + " has no size");
                Assert.Equal(1f, element.Float(7, 3));
            }
        }
        // Sorted on both sides, so order does not matter but the sets must match exactly. A model
        // added to the package has to be added to NamedModels as well.
        Assert.Equal(NamedModels.OrderBy(n => n, StringComparer.Ordinal), names.OrderBy(n => n, StringComparer.Ordinal));
    }

    [Fact]
    public void Characters_animals_trees_and_enemies_have_what_play_mode_needs()
    {
        // The editor is not opened: loading the models needs only a created app.
        using var app = new TestApp();
        Assert.Equal(LoadingReturnedCode.Success, ModelLoader.LoadModelsFromResources(out var models));
        foreach (var model in models)
        {
            var parts = model.Ges.Select(e => e.T).ToList();
            string name = model.FileName;
            // The prefix of the file name decides which rules apply. E_ models meet two sets: the
            // body parts here and the Enemies category further down.
            if (name.StartsWith("H_", StringComparison.Ordinal) || name.StartsWith("E_", StringComparison.Ordinal))
                foreach (var part in CharacterParts) Assert.True(parts.Count(p => p == part) == 1, name + " has no single " + part);
            if (name.StartsWith("A_", StringComparison.Ordinal))
            {
                Assert.Contains(CategoryType.Heads, parts);
                Assert.Contains(CategoryType.LeftEye, parts);
                Assert.Contains(CategoryType.RightEye, parts);
                // Four-legged animals use the arm categories for their front legs. Having at least
                // one of each is enough, so an animal may have further limbs under the same
                // category.
                foreach (var leg in new[] { CategoryType.LeftUpperArm, CategoryType.RightUpperArm, CategoryType.LeftUpperLeg, CategoryType.RightUpperLeg })
                    Assert.True(parts.Contains(leg), name + " has no " + leg);
                // The octopus is the one animal allowed to have no tail.
                if (name != "A_Octopus") Assert.True(parts.Contains(CategoryType.Tail), name + " has no tail");
            }
            if (name.StartsWith("T_", StringComparison.Ordinal)) Assert.Equal(CategoryType.Tree, model.CreationCategory);
            if (name.StartsWith("E_", StringComparison.Ordinal)) Assert.Equal(CategoryType.Enemies, model.CreationCategory);
            // One top element carries the whole model, so that moving the model moves all of it.
            Assert.True(model.Ges.Count(e => e.G == 0) == 1, name + " has several top elements");
        }
        // The round tree, the resource model of the strategy game, is made of three shapes.
        Assert.Equal(3, models.Single(m => m.FileName == "T_Tree").Ges.Select(e => e.F).Distinct().Count());
    }

    /// <summary>
    /// Each row has one fault in an otherwise valid model, paired with a piece of the message it
    /// must cause. The row with two elements named a is the only one needing a second line, as a
    /// repeated name shows only there.
    /// </summary>
    [Theory]
    [InlineData("element a Cube at 0 0 0 size 1 1 1", "no 'colour'")]
    [InlineData("element a Cube at 0 0 0 size 1 0 1 colour #FFFFFF", "not positive")]
    [InlineData("element a Sphere at 0 0 0 size 1 1 1 colour #FFFFFF", "not a PrefabType")]
    [InlineData("element a Cube at 0 0 0 size 1 1 1 colour #FFFFFF in b", "no element 'b'")]
    [InlineData("element a Cube at 0 0 0 size 1 1 1 colour #FFFFFF\nelement a Ball at 0 0 0 size 1 1 1 colour #FFFFFF", "used twice")]
    [InlineData("element a Cube at 0 0 x size 1 1 1 colour #FFFFFF", "'x' is not a number")]
    [InlineData("element a Cube at 0 0 0 size 1 1 1 colour red", "not a colour")]
    [InlineData("element a Cube at 0 0 0 size 1 1 1 colour #FFFFFF as Dragon", "not a CategoryType")]
    [InlineData("mirror b of a", "no element 'a'")]
    public void A_faulty_source_line_is_refused_naming_its_file_and_line(string body, string fault)
    {
        string text = "model M\nguid 5d1c8a8e-8a8e-4a8e-8a8e-8a8e8a8e8a8e\npriority 1\n" + body + "\n";
        var e = Assert.Throws<FormatException>(() => ModelSource.Parse(text, "m.model"));
        Assert.StartsWith("m.model:", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void A_mirrored_element_stands_on_the_other_side_turned_the_other_way()
    {
        // Mirroring is across the plane where x is 0. The centre goes from -0.5 to 0.5 on x and
        // keeps y and z. The turn 10 20 30 becomes 10 -20 -30, because such a reflection keeps a
        // turn about x and reverses those about y and z.
        var model = ModelSource.Parse(
            "model M # a comment\nguid 5d1c8a8e-8a8e-4a8e-8a8e-8a8e8a8e8a8e\npriority 2\n"
            + "element body Cube at 0 1 0 size 1 1 1 colour BlueGreen\n"
            + "element armL Cube at -0.5 1 0.1 size 0.2 0.6 0.2 colour #FF8000 turn 10 20 30 in body as LeftUpperArm\n"
            + "mirror armR of armL as RightUpperArm\n", "m.model");
        // Elements keep the order of the source: body, armL, then the mirrored armR.
        var right = model.Elements[2];
        Assert.Equal(new Vector3(0.5f, 1f, 0.1f), right.Centre);
        Assert.Equal(new Vector3(10f, -20f, -30f), right.Turn);
        // The parent comes from the mirrored element, as the mirror line names none, while the
        // category is the one given on the mirror line itself.
        Assert.Equal("body", right.Parent);
        Assert.Equal(CategoryType.RightUpperArm, right.Category);
        // The red part FF is 255 of 255, so exactly 1. It also shows that the # opening a colour
        // is not taken for the start of a comment, whereas the one after the model's name is,
        // leaving just M.
        Assert.Equal(1f, right.Colour.R);
        Assert.Equal("M", model.CreationName);
    }
}
