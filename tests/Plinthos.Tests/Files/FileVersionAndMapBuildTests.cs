/*
 * Covers how a file's version is worked out, how older files are converted on loading, and how a
 * generated map is built over several frames. The version comes from the stored data version or,
 * when that is 0, from the last write time or a built-in model's name. The conversion tests save a
 * creation through the menu, read it back as a document, lower its DataVersion, export it again
 * and load the result. The map test hands elements straight to the instantiator and steps the app
 * frame by frame.
 */
using System.Numerics;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Model;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Files;

public class FileVersionAndMapBuildTests
{
    /// <summary>
    /// In these cases the file version is the data version plus four, so 2 gives V00006 and 5 gives
    /// V00009.
    /// </summary>
    [Theory]
    [InlineData(4, FileVersion.V00008)]
    [InlineData(3, FileVersion.V00007)]
    [InlineData(2, FileVersion.V00006)]
    [InlineData(5, FileVersion.V00009)]
    public void A_data_version_gives_the_file_version(int dataVersion, FileVersion expected)
    {
        using var app = new TestApp();
        Assert.Equal(expected, FileVersionManager.FromDataVersion(dataVersion, false, "x", ""));
    }

    /// <summary>
    /// Each pair lies one second apart across a boundary, and the boundary moment itself already
    /// belongs to the newer version: 12:34:59 is V00002, 12:35:00 is V00003.
    /// </summary>
    [Theory]
    [InlineData("2019-04-29 12:34:59", FileVersion.V00002)]
    [InlineData("2019-04-29 12:35:00", FileVersion.V00003)]
    [InlineData("2020-05-15 07:59:59", FileVersion.V00004)]
    [InlineData("2020-05-15 08:00:00", FileVersion.V00005)]
    public void An_old_user_file_is_dated_by_its_last_write(string lastWrite, FileVersion expected) =>
        Assert.Equal(expected, FileVersionManager.FromLastWriteTime(DateTime.Parse(lastWrite, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// With data version 0 and an empty path there is no stored version and no file date to go by,
    /// so the name alone separates the two cases.
    /// </summary>
    [Theory]
    [InlineData("OH_Table", FileVersion.V00006)]
    [InlineData("Robot", FileVersion.V00005)]
    public void An_old_built_in_model_is_known_by_name(string name, FileVersion expected) =>
        Assert.Equal(expected, FileVersionManager.FromDataVersion(0, true, name, ""));

    [Fact]
    public void An_old_file_opens_halved_in_size_and_distance()
    {
        using var app = NewCreation();
        AddTree();
        SaveThroughTheMenu(app, "Old");
        DataLoader.Instance.GetCreation("Old", false, out var document);
        var parent = document.Ges.Single(e => e.I == 2);
        // Only the version number changes, not the stored sizes and positions, so any halving seen
        // after loading comes from the loader. Data version 2 means V00006.
        document.DataVersion = 2;
        DataSaver.Instance.ExportDataToFile("Old", document);

        Assert.True(DataLoader.Instance.LoadDataFromFilename("Old", false, LoadType.LoadFromOpenButton, Core.FileAccessSceneType.OpenUserCreation, out _));
        var loaded = GeneratedElementsManager.Instance.Elements[2];
        Assert.Equal(parent.P * 0.5f, loaded.PivotObject.Transform.LocalPosition);
        Assert.Equal(parent.S * 0.5f, loaded.StandardWorldScale);
    }

    [Fact]
    public void A_file_older_than_the_floor_rule_opens_standing_on_the_floor_with_the_view_back_on_the_grid_centre()
    {
        using var app = NewCreation();
        AddTree();
        var helper = Plinthos.CameraControl.GetObjectHelper.Instance;
        // Moved away before saving, so that the saved view differs from the default one. Otherwise
        // the camera check at the end could pass without the view being reset.
        helper.MainCameraContainerTransform.Position += new Vector3(30f, 12f, -25f);
        SaveThroughTheMenu(app, "Old");
        DataLoader.Instance.GetCreation("Old", false, out var document);
        // Adding 3 to the height leaves the creation floating, so the floor check can only pass if
        // loading brings it down.
        foreach (var e in document.Ges.Where(e => e.G == 0)) e.P += new Vector3(0f, 3f, 0f);
        document.DataVersion = 0;
        DataSaver.Instance.ExportDataToFile("Old", document);
        // Has to follow the export, which writes the file and so renews its date. 1 May 2020 lies
        // before the boundary of 15 May 2020 08:00, which gives V00004.
        File.SetLastWriteTime(CreationPath(app, "Old"), new DateTime(2020, 5, 1, 12, 0, 0, DateTimeKind.Local));

        Assert.True(DataLoader.Instance.LoadDataFromFilename("Old", false, LoadType.LoadFromOpenButton, Core.FileAccessSceneType.OpenUserCreation, out _));
        app.Step(3);
        Assert.Equal(FileVersion.V00004, FileVersionSetter.CurrentFileVersion);
        var box = CreationSaveTests.WorldBox(GeneratedElementsManager.Instance.GetActiveElements());
        Assert.Equal(0f, box.Min.Y, 2);
        var expected = Plinthos.CameraControl.MainCameraDefaultData.Instance.GetCurrentDefaultCameraPosition();
        Assert.True(Vector3.Distance(expected, Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform.Position) < 0.01f
            || Vector3.Distance(expected, helper.MainCameraContainerTransform.Position) < 0.01f,
            "camera " + helper.MainCameraContainerTransform.Position + " / " + Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform.Position + " default " + expected);
    }

    [Fact]
    public void A_map_being_generated_is_built_one_top_element_a_frame_nearest_first_and_refuses_saving()
    {
        using var app = NewCreation();
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform.Position;
        var elements = new List<GeneratedElement>();
        int id = 1;
        // Ids follow the order of this list, not the distance: 30 gets id 1, 5 gets id 2 and 12
        // gets id 3. The child added afterwards gets id 4 under parent 1.
        foreach (float distance in new[] { 30f, 5f, 12f })
        {
            var e = new GeneratedElement { id = id++, ParentId = Constants.TrunkId, PrefabType = Core.PrefabType.Cube, StandardWorldScale = Vector3.One };
            e.Position.RotationCenterLocalPosition = camera + new Vector3(0f, 0f, -distance);
            elements.Add(e);
        }
        var child = new GeneratedElement { id = id, ParentId = 1, PrefabType = Core.PrefabType.Cube, StandardWorldScale = Vector3.One };
        elements.Add(child);
        DataLoader.IsGeneratingWorld = true;
        DataLoadInstantiator.Instance.GenerateObjectsAndRemoveElementsIfNeeded(elements, true, false);
        // Queued behind the build, so the flag stays set while elements are still being made and
        // its clearing ends the loop below.
        app.App.InGameManager.EnqueueAction(() => DataLoader.IsGeneratingWorld = false);
        var store = GeneratedElementsManager.Instance;
        Assert.Equal(0, store.GetActiveElementsNumber());

        Assert.False(DataSaver.Instance.SaveCreationFromUI("Map", null, false, true));
        var order = new List<int>();
        // The limit of six frames keeps the test from hanging if the flag is never cleared.
        for (int frame = 0; frame < 6 && DataLoader.IsGeneratingWorld; frame++)
        {
            app.Step();
            order.AddRange(store.GetActiveElements().Select(e => e.id).Where(i => !order.Contains(i)));
        }
        // Nearest first gives 2 (distance 5), 3 (12) and 1 (30). The child 4 comes last because it
        // needs its parent 1.
        Assert.Equal(new[] { 2, 3, 1, 4 }, order);
        Assert.False(DataLoader.IsGeneratingWorld);
        Assert.False(File.Exists(CreationPath(app, "Map")));
    }
}
