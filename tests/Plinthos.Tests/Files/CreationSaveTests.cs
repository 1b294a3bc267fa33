/*
 * Drives saving, save-as, export and the backup reminder inside a running test app, then checks
 * both the files in its data folder and the state that DataSaver keeps in memory. Each test starts
 * an app before it touches the singletons, and most build the scene with NewCreation and AddTree
 * from CreationsRoad. Some tests click through the menu and the save panel, others call DataSaver
 * directly. The direct export calls depend on shared static state, so the export flag and the file
 * name must be set before TrySaveAsCreationFromUIFromSaveAsButton runs.
 */
using Plinthos.Files;
using Plinthos.Files.Configuration;
using Plinthos.Frame;
using Plinthos.UI.Messages;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using Plinthos.Model;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Files;

public class CreationSaveTests
{
    [Fact]
    public void A_creation_saved_from_the_menu_is_there_again_after_a_restart()
    {
        // Not in a using statement, because Restart copies this app's data folder and then
        // disposes the app itself.
        var app = NewCreation();
        AddTree();
        CurrentCreationScene.Current.SetCategory(CategoryType.Dog);
        SaveThroughTheMenu(app, "Robot");

        Assert.True(File.Exists(CreationPath(app, "Robot")));
        Assert.False(File.Exists(AutoSavePath(app)));
        Assert.False(DataSaver.Instance.HasSomethingChanged());
        Assert.True(DataSaver.Instance.IsSavedOnSpecificName);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        var before = Snapshot();
        // One line for each of the four elements (the first cube and AddTree's three), then the
        // camera, target and creation lines.
        Assert.Equal(4 + 3, before.Count);

        using var next = Restart(app);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.True(ScenesManager.Instance.MainMenuScene.IsCurrentCreation);
        // Snapshot rounds its numbers, so the comparison tolerates the small losses of a round
        // trip through the file. Joined into one text, a difference in order or line count fails
        // too.
        Assert.Equal(string.Join("\n", before), string.Join("\n", Snapshot()));
        Assert.Equal("Robot.qx3", DataSaver.Instance.CurrentCreationFilename);
        Assert.True(DataSaver.Instance.IsSavedOnSpecificName);
        // Nothing to save: a new creation starts without the save question.
        Assert.False(DataSaver.Instance.HasSomethingChanged());
        // The success count starts afresh with the new app: the save of the first run is not in
        // it, so this one save brings it to 1.
        next.Click("MenuButton");
        next.Click(EditorScreenBuilder.MenuSaveButtonName);
        // Saved at once under its name (the second save of this installation also advises a backup).
        Assert.Equal(1, DataSaver.Instance.SuccessfulSaves);
        CloseBackupAdvice(next);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        // Entries that start with "Info:" are allowed; anything else logged during the relaunch
        // and the save fails the test.
        Assert.DoesNotContain(next.Errors, e => !e.StartsWith("Info:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_save_button_of_a_named_creation_saves_at_once_and_a_second_save_replaces_the_file()
    {
        using var app = NewCreation();
        SaveThroughTheMenu(app, "Tower");
        var firstWrite = File.GetLastWriteTimeUtc(CreationPath(app, "Tower"));
        AddTree();
        Assert.True(DataSaver.Instance.HasSomethingChanged());
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuSaveButtonName);
        app.Step();
        Assert.False(DataSaver.Instance.HasSomethingChanged());
        // Read back from disk to prove that the second save wrote the new content: the first save
        // held one cube, this one must hold 1 + 3 = 4 elements.
        DataLoader.Instance.GetCreation("Tower", false, out var saved);
        Assert.Equal(4, saved.Ges.Count);
        Assert.Single(Directory.GetFiles(CreationsFolder(app)));
        // Two quick writes can carry the same timestamp on a coarse file system clock, hence "not
        // earlier" instead of "later".
        Assert.True(File.GetLastWriteTimeUtc(CreationPath(app, "Tower")) >= firstWrite);
        // The editor says so for a moment.
        var info = Plinthos.UI.InfoManager.Instance.MB;
        Assert.True(info.MessageIsShown);
        Assert.Contains("Tower", info.MessageText);
        // Half a second beyond the display time, so that rounding in the frame steps cannot leave
        // the message just short of its end.
        app.StepSeconds(MessagesManager.SavedPopupSeconds + 0.5f);
        Assert.False(info.MessageIsShown);
    }

    [Fact]
    public void Save_as_over_an_existing_name_asks_first_and_yes_saves_under_the_name_in_the_field()
    {
        using var app = NewCreation();
        SaveThroughTheMenu(app, "Castle");
        AddTree();
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuSaveAsButtonName);
        TypeName(app, "Castle");
        app.Click(InventoryPanelBuilder.SaveButtonName);
        Assert.Equal(QuestionTag.ReplaceReally, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        // The question alone must not write: the scene already has four elements while the file
        // still has the single cube of the first save.
        DataLoader.Instance.GetCreation("Castle", false, out var untouched);
        Assert.Single(untouched.Ges);

        // No: back to the panel, nothing written.
        app.Click(MessageBoxBuilder.RightAnswerName);
        Assert.Equal(SceneTypes.SaveAsCreation, TestApp.CurrentScreen);
        app.Step();
        app.Click(InventoryPanelBuilder.SaveButtonName);
        app.Click(MessageBoxBuilder.LeftAnswerName);
        app.Step();
        DataLoader.Instance.GetCreation("Castle", false, out var replaced);
        Assert.Equal(4, replaced.Ges.Count);
        Assert.Equal("Castle.qx3", DataSaver.Instance.CurrentCreationFilename);
    }

    /// <summary>
    /// A known extension is replaced, not added to: "Robot.xml" gives "Robot.qx3". "Boxml" ends in
    /// the same letters but has no dot, so it stays whole. A name that climbs out of the folder
    /// gives an empty path.
    /// </summary>
    [Theory]
    [InlineData("Robot", "Robot.qx3")]
    [InlineData("Robot.xml", "Robot.qx3")]
    [InlineData("Robot.qx3", "Robot.qx3")]
    [InlineData("Boxml", "Boxml.qx3")]
    [InlineData("../Robot", "")]
    public void A_name_becomes_the_creation_file_of_the_creations_folder(string name, string expectedFile)
    {
        using var app = new TestApp();
        app.Step();
        string path = DataSaver.GetCreationFilePath(name);
        Assert.Equal(expectedFile, path.Length == 0 ? "" : Path.GetFileName(path));
        if (path.Length > 0) Assert.Equal(CreationsFolder(app), Path.GetDirectoryName(path));
    }

    /// <summary>
    /// The old file is only checked for its presence, so its content can be minimal. It has to
    /// exist before the save, and so does the folder it lies in.
    /// </summary>
    [Fact]
    public void Saving_writes_the_binary_file_and_removes_the_legacy_xml_file_of_the_same_name()
    {
        using var app = NewCreation();
        Directory.CreateDirectory(CreationsFolder(app));
        string xml = Path.Combine(CreationsFolder(app), "Robot.xml");
        File.WriteAllText(xml, "<SavedData />");
        SaveThroughTheMenu(app, "Robot");
        Assert.True(File.Exists(CreationPath(app, "Robot")));
        Assert.False(File.Exists(xml));
    }

    [Fact]
    public void A_write_that_fails_loses_nothing_and_says_so()
    {
        using var app = NewCreation();
        AddTree();
        // Puts an auto-save on disk first. A successful named save leaves none behind, so its
        // survival below shows that the failed save did not clean up as if it had worked.
        AutoSaver.Instance.AutoSave();
        Assert.True(File.Exists(AutoSavePath(app)));
        // A folder where the file should go: the write fails whatever the rights the tests run with.
        Directory.CreateDirectory(CreationPath(app, "Robot"));
        // The helper closes only the backup advice at its end, so the error question is still open
        // for the check below.
        SaveThroughTheMenu(app, "Robot");

        // File.Exists is false for a directory, so this holds while the blocking folder is still
        // in the way.
        Assert.False(File.Exists(CreationPath(app, "Robot")));
        Assert.True(File.Exists(AutoSavePath(app)));
        Assert.True(DataSaver.Instance.HasSomethingChanged());
        Assert.False(DataSaver.Instance.IsSavedOnSpecificName);
        Assert.Null(DataSaver.Instance.CurrentCreationFilename);
        Assert.Equal(0, DataSaver.Instance.SuccessfulSaves);
        Assert.Equal(QuestionTag.ErrorDuringSaving, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        Assert.True(string.IsNullOrEmpty(ConfigurationManager.Instance.Configuration.PreviousFileName));
        // The failed write must not leave its temporary file behind either.
        Assert.Empty(Directory.GetFiles(CreationsFolder(app), "*.tmp"));
        Assert.DoesNotContain("Robot", CreationFileNamesAccessor.GetUserCreationsFileNamesWithoutExtensions());
    }

    [Fact]
    public void Exporting_the_selection_writes_it_re_rooted_centred_and_standing_on_the_floor()
    {
        using var app = NewCreation();
        AddTree();
        var store = GeneratedElementsManager.Instance;
        // The turned, coloured parent of the tree. Only it is selected, yet its child must be
        // exported with it, while the first cube and the sphere stay out.
        var parent = store.Elements[2];
        SelectedElements.Instance.DeselectSelectedElements(true);
        SelectedElements.Instance.SelectElement(parent.id, true, false, "test");
        DataSaver.Instance.SaveCreationFromUIFromSaveButton(null);
        // This flag turns the save-as call below into an export. It is static, so the test also
        // checks that the export switches it off again; left on, it would still be set for the
        // next save-as.
        InventoryMB.IsExportMode = true;
        InventoryFileNameManager.SetFilenameInputText("Arm");
        // An export must not rename the open creation, so the name is kept here and compared
        // afterwards.
        string before = DataSaver.Instance.CurrentCreationFilename;
        DataSaver.Instance.TrySaveAsCreationFromUIFromSaveAsButton(null);

        DataLoader.Instance.GetCreation("Arm", false, out var exported);
        Assert.Equal(new[] { 2, 3 }, exported.Ges.Select(e => e.I));
        Assert.Equal(0, exported.Ges[0].G);
        Assert.Equal(2, exported.Ges[1].G);
        Assert.Equal(before, DataSaver.Instance.CurrentCreationFilename);
        Assert.False(InventoryMB.IsExportMode);

        // Opened, the exported group stands on the floor, centred on the vertical axis.
        Assert.True(DataLoader.Instance.LoadDataFromFilename("Arm", false, LoadType.LoadFromOpenButton, FileAccessSceneType.OpenUserCreation, out _));
        // The parent was placed at x 1.5 and z 0.25, so a centre of zero on both axes can only
        // come from the shift made for the export. The checks hold to two decimals.
        var box = WorldBox(store.GetActiveElements());
        Assert.Equal(0f, box.Min.Y, 2);
        Assert.Equal(0f, box.Center.X, 2);
        Assert.Equal(0f, box.Center.Z, 2);
    }

    [Fact]
    public void A_save_closes_help_and_is_counted_with_its_name_and_category_and_an_export_as_an_export()
    {
        using var app = NewCreation();
        // Both answers are set before the status update, and the update comes before the first
        // action that is to be counted.
        app.HaveAgeRange(AgeRangeEnum.Twenty5To40);
        app.HaveInstalledBeforeV100(false);
        Plinthos.Services.AnalyticsManager.Instance.UpdateAnalyticsStatus();
        AddTree();
        CurrentCreationScene.Current.SetCategory(CategoryType.Dog);
        app.Click(TestApp.HelpButtonName);
        Assert.True(Plinthos.Help.TutoHelpMB.IsHelpOn);

        // Called directly instead of through the menu, so it is the save that closes the help and
        // not a click on the way to it.
        Assert.True(DataSaver.Instance.SaveCreationFromUI("Robot.qx3", null, false, false));
        Assert.False(Plinthos.Help.TutoHelpMB.IsHelpOn);
        // Fetched once and used again after the export, whose events then show up in it: Collected
        // has to be a live collection, not a copy.
        var events = Plinthos.Services.AnalyticsService.Instance.Collected;
        var saved = Assert.Single(events, e => e.Name == "CreationSaved");
        Assert.Equal("Robot.qx3", saved.Parameters["CreationFilename"]);
        Assert.Equal(CategoryType.Dog, saved.Parameters["Category"]);
        Assert.DoesNotContain(events, e => e.Name == "ModelExported");

        SelectedElements.Instance.SelectElement(GeneratedElementsManager.Instance.Elements[2].id, true, false, "test");
        InventoryMB.IsExportMode = true;
        InventoryFileNameManager.SetFilenameInputText("Arm");
        DataSaver.Instance.TrySaveAsCreationFromUIFromSaveAsButton(null);
        Assert.Single(events, e => e.Name == "ModelExported");
        // An export counts under both names: one CreationSaved from the save, one from the export,
        // and a single ModelExported.
        Assert.Equal(2, events.Count(e => e.Name == "CreationSaved"));
    }

    [Fact]
    public void Exporting_with_nothing_selected_writes_nothing_and_shows_the_save_error()
    {
        using var app = NewCreation();
        // Clears whatever the new creation may have selected, since the empty selection is the
        // case under test.
        SelectedElements.Instance.DeselectSelectedElements(true);
        InventoryMB.IsExportMode = true;
        InventoryFileNameManager.SetFilenameInputText("Nothing");
        DataSaver.Instance.TrySaveAsCreationFromUIFromSaveAsButton(null);
        Assert.False(File.Exists(CreationPath(app, "Nothing")));
        Assert.Equal(QuestionTag.ErrorDuringSaving, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
    }

    /// <summary>
    /// Gives the box around the elements in world space. When none can be computed the assertion
    /// stops the test, so a caller never measures a meaningless box.
    /// </summary>
    internal static Engine.Mathematics.Bounds WorldBox(IEnumerable<GeneratedElement> elements)
    {
        Assert.True(ElementCubicSizeComputer.ComputeWorldBox(elements, out var box));
        return box;
    }

    /// <summary>
    /// Both ends of the range count as inside: 18 and 60 advise, their neighbours 17 and 61 do not.
    /// </summary>
    [Theory]
    [InlineData(17, false)]
    [InlineData(18, true)]
    [InlineData(60, true)]
    [InlineData(61, false)]
    public void The_backup_advice_comes_on_days_18_to_60_after_the_last(int daysSince, bool advised)
    {
        using var app = new TestApp();
        app.Step();
        int today = DataSaver.NbDaysSinceReferenceDate();
        // The store keeps the day number of the last advice, so a past advice is faked by
        // subtracting: today - 17 reads as 17 days ago.
        Engine.Device.KeyValueStore.Instance.SetInt(DataSaver.ReminderKey, today - daysSince);
        // Asking can change the stored day: at 61 the first call says no and the next one yes. The
        // result is therefore taken from a single call.
        Assert.Equal(advised, DataSaver.Instance.ShouldSendBackupRecommendation());
        // After a long gap the advice is put off to the next save.
        if (daysSince >= 61) Assert.True(DataSaver.Instance.ShouldSendBackupRecommendation());
    }
}
