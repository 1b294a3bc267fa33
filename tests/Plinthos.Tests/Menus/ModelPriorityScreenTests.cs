/*
 * Checks the model priority screen against real creation files in the data folder of a TestApp.
 * Write puts a small model there, the screen builds its tiles from the folder, and Read loads the
 * file again, so an edit counts only once it is on disk. The first two tests call the
 * SortModelsByPriorityScene instance directly, while the last one works through fields and buttons
 * and ends with the merged file. The tiles are a snapshot: after new files or a changed option
 * they have to be generated again.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.Tests.Menus;

/// <summary>The developer's model priority screen: tiles by priority, each edit written into its file, and the merge.</summary>
public class ModelPriorityScreenTests
{
    /// <summary>
    /// The name becomes the file name without its extension, the form in which Read and a tile's
    /// Filename refer to it. It differs from the creation name inside, "Model " plus the name.
    /// </summary>
    private static void Write(string name, int priority, Guid guid = default)
    {
        var model = new SavedData
        {
            Guid = guid == default ? Guid.NewGuid() : guid,
            Priority = priority,
            CreationName = "Model " + name,
            CreationCategory = CategoryType.Animals,
            Ges = new List<E> { new() { I = 1, F = (int)PrefabType.Cube, S = Vector3.One, C = new Color(0f, 0f, 1f, 1f), A = Quaternion.Identity } },
            BackgroundParams = new BackgroundParams(),
            TargetData = new TargetData(),
        };
        Assert.True(FlatBufferCreationsSaver.SaveInFile(model, Path.Combine(CreationFileNamesAccessor.GetCreationsFolderPath(), name + ".qx3")));
    }

    /// <summary>
    /// Loads from disk on each call and fails the test if the file cannot be read, so a damaged
    /// write shows up here.
    /// </summary>
    private static SavedData Read(string name)
    {
        Assert.Equal(LoadingReturnedCode.Success, FromFlatDataCreationGetter.Instance.LoadCreation(name, out var data));
        return data;
    }

    [Fact]
    public void Tiles_come_by_priority_with_equal_ones_in_folder_order_and_four_at_most_when_skipping()
    {
        using var app = new TestApp();
        app.Step();
        // Position i is file Mi. M4 has priority 1 and M6 has 2, then M1 and M3 share 3 and keep
        // their folder order, and M0 with 9 comes last.
        int[] priorities = { 9, 3, 7, 3, 1, 8, 2, 6, 5, 4 };
        for (int i = 0; i < priorities.Length; i++) Write("M" + i, priorities[i]);
        var screen = SortModelsByPriorityScene.Instance;

        screen.GenerateModelsButtons();
        Assert.Equal(new[] { "M4", "M6", "M1", "M3", "M9", "M8", "M7", "M2", "M5", "M0" }, screen.Tiles.Select(t => t.Filename));

        // Takes effect at the next generation, which then stops after the first four of the same
        // order.
        screen.UseSkip = true;
        screen.GenerateModelsButtons();
        Assert.Equal(new[] { "M4", "M6", "M1", "M3" }, screen.Tiles.Select(t => t.Filename));
    }

    [Fact]
    public void Each_edit_is_written_into_its_file_and_texts_that_are_no_number_write_nothing()
    {
        using var app = new TestApp();
        app.Step();
        Write("Cat", 5);
        var screen = SortModelsByPriorityScene.Instance;
        screen.GenerateModelsButtons();
        var tile = screen.Tiles.Single();

        screen.OnPriorityUpdated("1", tile);
        Assert.Equal(1, Read("Cat").Priority);
        screen.OnPriorityUpdated("12", tile);
        Assert.Equal(12, Read("Cat").Priority);
        // An emptied field, a lone minus and a text starting with a letter all occur while typing;
        // the 12 stored before must survive them.
        foreach (var text in new[] { "", "-", "a1" }) screen.OnPriorityUpdated(text, tile);
        Assert.Equal(12, Read("Cat").Priority);

        screen.OnCreationNameUpdated("Tabby", tile);
        Assert.Equal("Tabby", Read("Cat").CreationName);
        var before = Read("Cat").Guid;
        screen.SetNewUID(tile);
        Assert.NotEqual(before, Read("Cat").Guid);
        // The tile must carry the new guid too, or it would no longer match its own file.
        Assert.Equal(tile.Guid, Read("Cat").Guid);

        // A new tile has no filename, so there is no file to write; the edit ends in a logged
        // error instead of an exception.
        screen.OnCreationNameUpdated("x", new SortModelsByPriorityScene.Tile());
        Assert.Contains("filename is null", app.Errors);
    }

    [Fact]
    public void The_screen_takes_typed_priorities_and_merges_the_files_into_the_models_file_it_was_given()
    {
        using var app = new TestApp();
        app.StartEditor(withFirstCube: false);
        Write("Dog", 2);
        Write("Cow", 1);
        string output = Path.Combine(app.DataDir, "Models.qx3");
        // Sets both the source folder and the output before the merge button is used. The output
        // lies in the test's own data folder.
        CreationsFilesMerger.Configure(CreationFileNamesAccessor.GetCreationsFolderPath(), output);
        SortModelsScreen.Show(app.InGameManager);
        app.Step();

        // Cow has priority 1 and Dog 2, so field 1 is Dog's. The typed 0 is added to the 2 already
        // there and makes 20.
        app.Click(SortModelsScreen.PriorityFieldName(1));
        app.Script.Type("0");
        app.Step(2);
        Assert.Equal(20, Read("Dog").Priority);
        app.Click(SortModelsScreen.SortButtonName);
        Assert.Equal(new[] { "Cow", "Dog" }, SortModelsByPriorityScene.Instance.Tiles.Select(t => t.Filename));

        app.Click(SortModelsScreen.CreateFileButtonName);
        // Reads the merged file as a raw table, without the loader: list 0 has two entries, and
        // the second one carries Dog's 20.
        var root = Files.RawTable.Root(File.ReadAllBytes(output));
        Assert.Equal(2, root.Count(0));
        Assert.Equal(20, root.TableAt(0, 1).Int(1));
    }
}
