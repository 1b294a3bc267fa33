/*
 * Checks how the bytes of a creation file become SavedData documents, and which code, log line or
 * default comes back when parts are absent, unknown or damaged. Tests describe creations with Raw
 * records, Build turns these into file bytes, and the bytes reach the reader directly through
 * ReadOne or from disk through Write. Errors that the reader logs are collected in app.Errors and
 * checked beside the returned code. The clock, the colour picker and the camera defaults are
 * static hooks that tests replace to make results predictable. The last tests read the built-in
 * models through ModelLoader, which caches them.
 */
using System.Numerics;
using Google.FlatBuffers;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Menus;
using Plinthos.Model;
using static Plinthos.Tests.Files.CreationSamples;

namespace Plinthos.Tests.Files;

public sealed class CreationFileReaderTests : IDisposable
{
    /// <summary>
    /// The dates stored by the date test are all of 2020, so a document dated 2030 can only have
    /// taken its date from the clock.
    /// </summary>
    private static readonly DateTime Now = new(2030, 1, 2, 3, 4, 5);
    private readonly TestApp app = new();

    public CreationFileReaderTests() => Constants.Clock = () => Now;

    public void Dispose()
    {
        // The clock is static and outlives this instance; left in place, it would give later tests
        // the year 2030.
        Constants.Clock = () => DateTime.Now;
        app.Dispose();
    }

    private static FromFlatDataCreationGetter Reader => FromFlatDataCreationGetter.Instance;

    /// <summary>
    /// The name needs its extension. An existing file of that name is overwritten, which the test
    /// of the load after a version check uses.
    /// </summary>
    private string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(CreationFileNamesAccessor.GetCreationsFolderPath(), name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Reads from memory, without the disk, and demands exactly one sound creation; tests that
    /// expect a refusal call GetCreations themselves.
    /// </summary>
    private static SavedData ReadOne(byte[] bytes)
    {
        Assert.Equal(LoadingReturnedCode.Success, Reader.GetCreations("test", new ByteBuffer(bytes), out var documents));
        return Assert.Single(documents);
    }

    [Fact]
    public void The_first_sound_creation_of_a_file_is_the_one_loaded()
    {
        string path = Write("Two.qx3", Build(new Raw { FileName = "first" }, new Raw { FileName = "second" }));
        Assert.Equal(LoadingReturnedCode.Success, Reader.LoadCreationFromPath(path, out var document));
        Assert.Equal("first", document.FileName);

        // The creation without a camera fails at index 0 and is logged, then the reader goes on to
        // the next one, so the load still succeeds.
        path = Write("Damaged.qx3", Build(new Raw { FileName = "first", Camera = false }, new Raw { FileName = "second" }));
        Assert.Equal(LoadingReturnedCode.Success, Reader.LoadCreationFromPath(path, out document));
        Assert.Equal("second", document.FileName);
        Assert.Single(app.Errors, e => e.StartsWith("Exception during GetCreation 0 of path '" + path + "'. ", StringComparison.Ordinal));
    }

    // Opening a creation checks its version, then loads it from the bytes that check read: never from bytes of
    // another file, nor of the file as it was before it was written again.
    [Fact]
    public void The_load_after_a_version_check_reads_the_file_as_it_is_now()
    {
        string path = Write("Kept.qx3", Build(new Raw { FileName = "first" }));
        string other = Write("Other.qx3", Build(new Raw { FileName = "other" }));
        // The check leaves the bytes of Kept.qx3 with the reader; the load of Other.qx3 that
        // follows must not be answered from them.
        Assert.Equal(LoadingReturnedCode.Success, Reader.GetDataVersionFromCreationData(path, out _));
        Assert.Equal(LoadingReturnedCode.Success, Reader.LoadCreationFromPath(other, out var document));
        Assert.Equal("other", document.FileName);
        Assert.Equal(LoadingReturnedCode.Success, Reader.LoadCreationFromPath(path, out document));
        Assert.Equal("first", document.FileName);

        Assert.Equal(LoadingReturnedCode.Success, Reader.GetDataVersionFromCreationData(path, out _));
        // Same path, new content: the bytes kept by the check just above are out of date now and
        // must be dropped.
        Write("Kept.qx3", Build(new Raw { FileName = "written again, longer" }));
        Assert.Equal(LoadingReturnedCode.Success, Reader.LoadCreationFromPath(path, out document));
        Assert.Equal("written again, longer", document.FileName);
        // Kept for one load only.
        Assert.Equal(LoadingReturnedCode.Success, Reader.GetDataVersionFromCreationData(path, out _));
        Assert.Equal(LoadingReturnedCode.Success, Reader.LoadCreationFromPath(path, out _));
        // The load above has used up the kept bytes, so with the file gone the next one has
        // nothing to read and gives Pb.
        File.Delete(path);
        Assert.Equal(LoadingReturnedCode.Pb, Reader.LoadCreationFromPath(path, out _));
    }

    [Fact]
    public void A_file_of_damaged_creations_gives_an_empty_document_and_code_3()
    {
        // Four creations, each broken in a different place, so that each must be refused for its
        // own reason and logged once.
        var bytes = Build(new Raw { Guid = "not a guid" }, new Raw { Background = false }, new Raw { Target = false }, new Raw { Lighting = 2 });
        string path = Write("Bad.qx3", bytes);
        Assert.Equal(LoadingReturnedCode.savedDataNull, Reader.LoadCreationFromPath(path, out var document));
        // The document is not null here but blank, with null Ges: callers have to go by the code,
        // not by a null test.
        Assert.NotNull(document);
        Assert.Null(document.Ges);
        Assert.Equal(Guid.Empty, document.Guid);
        Assert.Equal(4, app.Errors.Count(e => e.StartsWith("Exception during GetCreation ", StringComparison.Ordinal)));

        // One level down the same bytes give Pb and an empty list; LoadCreationFromPath turns that
        // into savedDataNull.
        Assert.Equal(LoadingReturnedCode.Pb, Reader.GetCreations(path, new ByteBuffer(bytes), out var documents));
        Assert.Empty(documents);
        // A file that holds no creation at all is a Success with an empty list; Pb needs creations
        // of which none could be read.
        Assert.Equal(LoadingReturnedCode.Success, Reader.GetCreations(path, new ByteBuffer(Build()), out documents));
        Assert.Empty(documents);
    }

    [Theory]
    [InlineData(new[] { 12, 7 }, CategoryType.Elfe)]
    [InlineData(new int[0], CategoryType.Undefined)]
    [InlineData(null, CategoryType.Undefined)]
    // Numbers the app does not know: outside the enumeration, and a value of the enumeration outside the tree.
    [InlineData(new[] { 9999 }, CategoryType.Undefined)]
    [InlineData(new[] { -3 }, CategoryType.Undefined)]
    [InlineData(new[] { 485 }, CategoryType.Undefined)]
    public void The_category_is_the_first_entry_and_unknown_numbers_read_as_Undefined(int[] categories, CategoryType expected)
    {
        // Unknown element categories become Undefined in place: 17, 123456, 0 still give three
        // elements, the first of them a head.
        var document = ReadOne(Build(new Raw { Categories = categories, ElementCategories = new[] { 17, 123456, 0 } }));
        Assert.Equal(expected, document.CreationCategory);
        Assert.Equal(new[] { CategoryType.Heads, CategoryType.Undefined, CategoryType.Undefined }, document.Ges.Select(e => e.T));
    }

    [Theory]
    [InlineData("2020-05-15 08:00:00,000", false, 2020)]
    [InlineData("2020-05-15 08:00:00", false, 2030)]
    [InlineData(null, false, 2030)]
    [InlineData("2020-05-15 08:00:00,0000", true, 2030)]
    [InlineData("2020-13-45 08:00:00,000", true, 2030)]
    public void Dates_are_read_exactly_or_become_now(string text, bool errorLine, int year)
    {
        // The text needs a comma and exactly three digits of fraction. Without a fraction, or
        // without a date, the clock is used silently; four digits or month 13 use it as well but
        // leave an error line.
        var document = ReadOne(Build(new Raw { CreationDate = text }));
        Assert.Equal(year, document.CreationDate.Year);
        if (year == 2020) Assert.Equal(new DateTime(2020, 5, 15, 8, 0, 0), document.CreationDate);
        else Assert.Equal(Now, document.CreationDate);
        // The message is compared letter for letter, so a change to its wording in the reader has
        // to be made here too.
        Assert.Equal(errorLine, app.Errors.Contains("dateTimeAsString '" + text + " coulnd not be parsed"));
    }

    [Fact]
    public void Lighting_needs_an_orientation_and_then_an_intensity()
    {
        // The values 0 and 1 both read as no lighting and leave the creation sound, 3 gives
        // lighting data, and 2 makes the whole creation fail.
        Assert.Null(ReadOne(Build(new Raw { Lighting = 0 })).LightingData);
        Assert.Null(ReadOne(Build(new Raw { Lighting = 1 })).LightingData);
        var lit = ReadOne(Build(new Raw { Lighting = 3 })).LightingData;
        Assert.Equal(10, lit.Orientation.HorizontalAngle);
        // Lights missing from the stored intensity stay null instead of getting a default.
        Assert.Null(lit.Intensity.AmbientLight);
        Assert.Null(lit.Intensity.Light3);
        Assert.Equal(LoadingReturnedCode.Pb, Reader.GetCreations("test", new ByteBuffer(Build(new Raw { Lighting = 2 })), out _));
    }

    [Fact]
    public void A_black_background_with_a_colour_position_takes_the_pickers_colour()
    {
        var seen = new List<Vector2>();
        CreationFileNeighbours.ColorAtPickerPosition = p => { seen.Add(p); return new Color(0.5f, 0.25f, 1f, 1f); };
        // Two positions are stored, but the picker is asked for the first one alone.
        var black = ReadOne(Build(new Raw { ColorPositions = new[] { new Vector2(0.3f, 0.6f), new Vector2(0.9f, 0.9f) } }));
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), black.BackgroundParams.Color);
        Assert.Equal(new[] { new Vector2(0.3f, 0.6f) }, seen);

        // Black with an alpha of 0.5 does not count as black here: the stored colour stays and the
        // picker is not asked.
        var halfBlack = ReadOne(Build(new Raw { BackgroundColor = new Color(0f, 0f, 0f, 0.5f), ColorPositions = new[] { new Vector2(0.3f, 0.6f) } }));
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), halfBlack.BackgroundParams.Color);
        var absent = ReadOne(Build(new Raw { BackgroundColor = null }));
        Assert.Equal(new Color(0f, 0f, 0f, 1f), absent.BackgroundParams.Color);
        // Still one call after three reads, so neither the half-transparent nor the absent colour
        // went to the picker.
        Assert.Single(seen);
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    [InlineData(3, 3)]
    public void An_unknown_background_type_reads_as_the_plain_background(int stored, int expected)
    {
        // 7 and -1 fall back to 0, while the known type 3 is kept as stored.
        Assert.Equal(expected, ReadOne(Build(new Raw { BackgroundType = stored })).BackgroundParams.BackgroundType);
    }

    [Theory]
    [InlineData("/storage/emulated/0/Android/data/app/files/Pictures/BGPictures/Robot.jpg", "Robot.jpg")]
    [InlineData("C:\\Users\\someone\\Pictures\\Robot.png", "Robot.png")]
    [InlineData("Robot.png", "Robot.png")]
    [InlineData("/etc/passwd", "passwd")]
    [InlineData("../../..", null)]
    [InlineData("/tmp/", null)]
    [InlineData("", "")]
    public void A_stored_picture_path_is_a_name_in_our_own_pictures_folder(string stored, string name)
    {
        // Only the last part of the stored path is kept, after either kind of slash, and put under
        // the app's own folder: /etc/passwd becomes passwd in BGPictures. A null name in the data
        // marks paths whose last part is no file name, such as ../../.. and /tmp/.
        string expected = name == null ? "" : name.Length == 0 ? "" : Path.Combine(app.DataDir, "Pictures", "BGPictures", name);
        Assert.Equal(expected, ReadOne(Build(new Raw { BackgroundPicturePath = stored })).BackgroundParams.BgFilename);
    }

    [Fact]
    public void A_camera_position_that_is_not_finite_becomes_the_default_for_the_category()
    {
        // The hook gives 7, 8, 9 for Dog alone, so that result also proves the creation's category
        // was passed to it.
        CreationFileNeighbours.DefaultCameraPosition = c => c == CategoryType.Dog ? new Vector3(7f, 8f, 9f) : Vector3.Zero;
        var document = ReadOne(Build(new Raw { CameraPosition = new Vector3(float.NaN, 1f, 2f) }));
        // One NaN is enough to replace the whole position; the finite 1 and 2 are not kept.
        Assert.Equal(new Vector3(7f, 8f, 9f), document.CameraData.Position);
        Assert.Single(app.Errors, e => e.StartsWith("position is nan: ( NaN, 1.0, 2.0)", StringComparison.Ordinal));
        // Absent parts of the camera take the defaults.
        Assert.Equal(new Vector3(7f, 8f, 9f), document.CameraData.DefaultPosition);
        Assert.Equal(Quaternion.Identity, document.CameraData.RotationCamera);
        Assert.Equal(CreationFileNeighbours.DefaultCameraOrientation, document.CameraData.DefaultRotationCamera);
        Assert.Equal(CreationFileNeighbours.WorkshopTargetInitWorldPosition, document.TargetData.InitWorldPosition);
    }

    [Theory]
    [InlineData("Tree")]
    [InlineData("Tree.qx3")]
    public void A_name_with_or_without_extension_loads_the_same_file_under_the_name_asked(string name)
    {
        Write("Tree.qx3", Build(new Raw { FileName = "stored name" }));
        Assert.Equal(LoadingReturnedCode.Success, Reader.LoadCreation(name, out var document));
        // The name asked for replaces the stored one, extension included when it was given.
        // LoadCreationFromPath, by contrast, keeps the stored name.
        Assert.Equal(name, document.FileName);
    }

    [Fact]
    public void Without_binary_file_the_legacy_xml_file_is_tried()
    {
        Assert.Equal(LoadingReturnedCode.FileNotFound, Reader.LoadCreation("Nothing", out var document));
        Assert.Null(document);
        string folder = CreationFileNamesAccessor.GetCreationsFolderPath();
        // Both paths must be logged, the .qx3 one and the .xml one, which shows that the second
        // was tried after the first was missing.
        Assert.Contains("LoadCreation Nothing path: '" + Path.Combine(folder, "Nothing.qx3") + "' does not exist", app.Errors);
        Assert.Contains("File does not exist: '" + Path.Combine(folder, "Nothing.xml") + "'", app.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData(null)]
    [InlineData("../Configuration")]
    public void Blank_or_outside_names_are_not_found_and_never_throw(string name)
    {
        // These names give the same code as a missing file, and no document, so callers have one
        // case to handle.
        Assert.Equal(LoadingReturnedCode.FileNotFound, Reader.LoadCreation(name, out var document));
        Assert.Null(document);
    }

    [Fact]
    public void An_unreadable_file_is_code_5()
    {
        string path = Path.Combine(CreationFileNamesAccessor.GetCreationsFolderPath(), "Folder.qx3");
        // A folder with the file's name exists on disk but cannot be read as a file, which forces
        // a read error without any change of permissions.
        Directory.CreateDirectory(path);
        Assert.Equal(LoadingReturnedCode.Pb, Reader.LoadCreationFromPath(path, out var document));
        // No document at all here, unlike a readable file whose creations are all damaged, which
        // gives a blank one.
        Assert.Null(document);
        Assert.Contains(app.Errors, e => e.StartsWith("Error during read creation file '" + path + "'. ", StringComparison.Ordinal));
    }

    [Fact]
    public void Categories_and_version_of_a_file_are_read_without_a_document()
    {
        // The first category, 29, becomes the main one, Dog. The element categories 17, 19, 17 are
        // kept in order with the duplicate.
        string path = Write("Cat.qx3", Build(new Raw { Categories = new[] { 29, 1 }, ElementCategories = new[] { 17, 19, 17 }, DataVersion = 3 }));
        Assert.Equal(LoadingReturnedCode.Success, Reader.GetCategoryTypeFromFilePath(path, out var model));
        Assert.Equal(CategoryType.Dog, model.MainCategory);
        Assert.Equal(new[] { CategoryType.Heads, CategoryType.LeftEye, CategoryType.Heads }, model.ContainedCategories);
        Assert.Equal(LoadingReturnedCode.Success, Reader.GetDataVersionFromCreationData(path, out int version));
        Assert.Equal(3, version);

        path = Write("NoCat.qx3", Build(new Raw { Categories = null, DataVersion = 0 }));
        Assert.Equal(LoadingReturnedCode.Success, Reader.GetCategoryTypeFromFilePath(path, out model));
        // A creation without categories is still a Success and gives the shared undefined
        // descriptor.
        Assert.Same(CategoriesManager.ModelData.UndefinedModel, model);
        Assert.Equal(LoadingReturnedCode.Success, Reader.GetDataVersionFromCreationData(path, out version));
        Assert.Equal(0, version);

        path = Write("None.qx3", Build());
        Assert.Equal(LoadingReturnedCode.Pb, Reader.GetCategoryTypeFromFilePath(path, out model));
        Assert.Contains("Warning in GetCategoryTypeFromFilePath. No creation found in filePath '" + path + "'", app.Errors);
        // A file without creations fails the category question but not the version question, which
        // answers 4, the value that unreadable files also give below.
        Assert.Equal(LoadingReturnedCode.Success, Reader.GetDataVersionFromCreationData(path, out version));
        Assert.Equal(4, version);

        // Three bytes are too few even for the 4-byte root offset that starts a FlatBuffer.
        path = Write("Junk.qx3", new byte[] { 1, 2, 3 });
        Assert.Equal(LoadingReturnedCode.Pb, Reader.GetCategoryTypeFromFilePath(path, out model));
        Assert.Same(CategoriesManager.ModelData.UndefinedModel, model);
        Assert.Equal(LoadingReturnedCode.Pb, Reader.GetDataVersionFromCreationData(path, out version));
        Assert.Equal(4, version);
        Assert.Equal(LoadingReturnedCode.Pb, Reader.GetDataVersionFromCreationData(path + ".missing", out version));
        Assert.Contains("Error during GetDataVersionFromCreationData", app.Errors);
    }

    [Fact]
    public void Built_in_models_are_read_once_and_found_by_their_exact_file_name()
    {
        string resources = Path.Combine(app.DataDir, "resources");
        Directory.CreateDirectory(Path.Combine(resources, "Creations"));
        // The model without a name sits before Tree, so the search by name has to get past a null
        // to find it.
        File.WriteAllBytes(Path.Combine(resources, "Creations", "Models"), Build(new Raw { FileName = "OH_Table" }, new Raw { FileName = null }, new Raw { FileName = "Tree" }));
        PackagedResources.Root = resources;

        Assert.Equal(LoadingReturnedCode.Success, ModelLoader.LoadModelsFromResources(out var first));
        Assert.Equal(LoadingReturnedCode.Success, ModelLoader.LoadModelsFromResources(out var second));
        // The same list object both times: the second call is answered from the cache, not from
        // the file.
        Assert.Same(first, second);
        Assert.Equal(3, first.Count);

        Assert.Equal(LoadingReturnedCode.Success, ModelLoader.LoadModel("Tree", out var tree));
        // LoadModel hands out the cached document itself, so whoever changes it changes it for
        // later callers too.
        Assert.Same(first[2], tree);
        // The case of the letters counts: oh_table does not find OH_Table.
        Assert.Equal(LoadingReturnedCode.FileNotFound, ModelLoader.LoadModel("oh_table", out var none));
        Assert.Null(none);
        Assert.Contains("LoadModelFromResources model not found: 'oh_table'", app.Errors);
    }

    [Fact]
    public void A_missing_models_resource_leaves_the_cache_empty_for_the_next_try()
    {
        string resources = Path.Combine(app.DataDir, "resources");
        Directory.CreateDirectory(Path.Combine(resources, "Creations"));
        PackagedResources.Root = resources;
        Assert.NotEqual(LoadingReturnedCode.Success, ModelLoader.LoadModelsFromResources(out var models));
        Assert.Null(models);
        Assert.Contains("Failed to read 'Creations/Models'", app.Errors);

        // The file appears only after a failed read. The next call must read again, so a failure
        // must not be remembered as an empty result.
        File.WriteAllBytes(Path.Combine(resources, "Creations", "Models"), Build(new Raw()));
        Assert.Equal(LoadingReturnedCode.Success, ModelLoader.LoadModelsFromResources(out models));
        Assert.Single(models);
    }

    [Fact]
    public void The_packaged_models_resource_is_a_readable_creation_file()
    {
        // Root is not set in this test, so the read goes to the models that come with the app.
        Assert.Equal(LoadingReturnedCode.Success, ModelLoader.LoadModelsFromResources(out var models));
        Assert.NotNull(models);
        // LoadModel finds a model by its FileName, so one without a name could not be loaded by
        // name.
        Assert.All(models, m => Assert.False(string.IsNullOrEmpty(m.FileName)));
    }
}
