/*
 * Checks when unsaved work is written to the auto-save file, when it is held back, and what the
 * next start opens. Creations are made, saved and changed with the helpers of CreationsRoad, then
 * Restart stands for a crash by starting a new app on the same data. After a restart the Instance
 * properties are read for the new app, so anything needed from the old one must be captured before
 * it. The last tests cover the main menu's continue button, which takes its label from the current
 * creation.
 */
using Plinthos.Core;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Tools;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Files;

public class AutoSaveTests
{
    /// <summary>
    /// Each row pairs a name, shown when the check fails, with the action that should cause the
    /// write. Only the timer needs two steps: running out merely marks a save as due, and the next
    /// change of tool mode writes it. The other three write at once.
    /// </summary>
    public static TheoryData<string, Action<TestApp>> Triggers => new()
    {
        { "timer, then a change of tool mode", app =>
            {
                app.StepSeconds(EditorTimers.AutoSavePeriod + 1f, 0.25f);
                Assert.False(File.Exists(AutoSavePath(app)));
                ToolModeSelector.Instance.SetToolType(ToolModeType.CreateElements);
            } },
        { "focus lost", app => app.App.SetFocus(false) },
        { "pause", app => OutOfGameActionsManager.Instance.Pause(true) },
        { "window closed", app => app.Scene.SendQuit() },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Each_trigger_writes_the_auto_save_file_and_a_start_after_a_crash_opens_it(string trigger, Action<TestApp> fire)
    {
        // Not held by a using, unlike the app that follows it, because it is handed to Restart
        // below.
        var app = NewCreation();
        SaveThroughTheMenu(app, "Robot");
        AddTree();
        fire(app);
        Assert.True(File.Exists(AutoSavePath(app)), trigger);
        // The auto-save keeps the name and the changed flag: the user is still asked to save.
        Assert.Equal("Robot.qx3", DataSaver.Instance.CurrentCreationFilename);
        Assert.True(DataSaver.Instance.HasSomethingChanged());
        // Reading the named file shows that the auto-save went elsewhere: it still holds the
        // single first cube, while the scene already has the tree as well.
        DataLoader.Instance.GetCreation("Robot", false, out var saved);
        Assert.Single(saved.Ges);
        // Taken before the restart, since afterwards the same call describes the reopened
        // creation.
        var before = Snapshot();

        // No save and no quit: the next start opens the auto-saved work, marked as changed.
        using var next = Restart(app);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        // Lines about the camera are dropped on both sides, so only the rest of the creation has
        // to come back identical.
        Assert.Equal(before.Where(l => !l.StartsWith("camera", StringComparison.Ordinal)), Snapshot().Where(l => !l.StartsWith("camera", StringComparison.Ordinal)));
        Assert.True(DataSaver.Instance.HasSomethingChanged());
        // The link to the named file must survive the restart too. Without it the save below would
        // have to ask for a name instead of writing straight to Robot.
        Assert.True(DataSaver.Instance.IsSavedOnSpecificName);

        // A normal save writes the named file and removes the auto-save file.
        next.Click("MenuButton");
        next.Click(Plinthos.Frame.Scene.EditorScreenBuilder.MenuSaveButtonName);
        next.Step();
        Assert.False(File.Exists(AutoSavePath(next)));
        Assert.False(DataSaver.Instance.HasSomethingChanged());
        DataLoader.Instance.GetCreation("Robot", false, out var resaved);
        // One first cube and the three elements of the tree, so the recovered work has now reached
        // the named file.
        Assert.Equal(4, resaved.Ges.Count);
    }

    [Fact]
    public void A_never_saved_creation_reopened_from_the_auto_save_still_asks_for_a_name()
    {
        var app = NewCreation();
        AddTree();
        app.App.SetFocus(false);
        Assert.True(File.Exists(AutoSavePath(app)));

        using var next = Restart(app);
        next.Step(2);
        // The label may be inactive, so inactive children are searched as well. It must show the
        // prompt in the prompt's colour, which tells that no name was taken over from the
        // auto-save.
        var label = next.Object(FieldNames.CreationNameInputField).GetComponentInChildren<Plinthos.Engine.UI.Text>(true);
        Assert.Equal(Plinthos.UI.Localization.LocalizationManager.Instance.GetLocalizedValue(Plinthos.Frame.Scene.CreationNameView.PromptKey), label.Value);
        Assert.Equal(Plinthos.Frame.Scene.CreationNameView.PromptColor, label.Color);
    }

    [Fact]
    public void Without_changes_the_timer_and_the_tool_mode_write_nothing_and_the_due_mark_waits()
    {
        using var app = NewCreation();
        SaveThroughTheMenu(app, "Robot");
        app.StepSeconds(EditorTimers.AutoSavePeriod + 1f, 0.25f);
        // The mark says only that the period has passed. It is set even when there is nothing to
        // save.
        Assert.True(AutoSaver.Instance.IsAutoSaveDue);
        // With no change to write, this mode change must not use up the mark. Otherwise the next
        // edit would wait for another whole period.
        ToolModeSelector.Instance.SetToolType(ToolModeType.CreateElements);
        Assert.False(File.Exists(AutoSavePath(app)));
        Assert.True(AutoSaver.Instance.IsAutoSaveDue);
        // A change and the next mode change write it and clear the mark.
        AddTree();
        // A different mode from the one set above, so that this is again a real change of mode.
        ToolModeSelector.Instance.SetToolType(ToolModeType.MouseSelection);
        Assert.True(File.Exists(AutoSavePath(app)));
        Assert.False(AutoSaver.Instance.IsAutoSaveDue);
    }

    [Fact]
    public void Nothing_is_auto_saved_while_a_help_animation_plays_or_a_map_is_being_built()
    {
        using var app = NewCreation();
        AddTree();
        // A real lesson would first write the change (opening help changes the mode): only the flag is raised.
        app.FlagLessonPlaying();
        app.App.SetFocus(false);
        Assert.False(File.Exists(AutoSavePath(app)));
        app.FlagLessonPlaying(false);
        // A static flag that outlives the app, so it has to be lowered again below or it would
        // hold back auto-saves in later tests too.
        DataLoader.IsGeneratingWorld = true;
        AutoSaver.Instance.AutoSave();
        Assert.False(File.Exists(AutoSavePath(app)));
        DataLoader.IsGeneratingWorld = false;
        // The same trigger that wrote nothing at first now writes, which shows that the blocked
        // attempts did not clear the pending change.
        app.App.SetFocus(false);
        Assert.True(File.Exists(AutoSavePath(app)));
    }

    [Fact]
    public void An_edit_through_the_history_marks_the_creation_as_changed()
    {
        using var app = NewCreation();
        SaveThroughTheMenu(app, "Robot");
        Assert.False(DataSaver.Instance.HasSomethingChanged());
        var element = GeneratedElementsManager.Instance.Elements[1];
        app.StepSeconds(1f);
        element.Select(true, true);
        app.Step();
        ElementsDuplicator.Instance.CreateTransparentDuplicatesForEachSelectedElement();
        // Counted after the transparent duplicates are made, so that the difference below belongs
        // to the deletion alone.
        int history = Plinthos.Commands.CommandsManager.Instance.Commands.Count;
        Plinthos.UI.GameSceneButtonsMB.Current.ButtonClick(ButtonId.DeleteSelectedElements);
        app.StepSeconds(1f);
        Assert.Equal(history + 1, Plinthos.Commands.CommandsManager.Instance.Commands.Count);
        Assert.True(DataSaver.Instance.HasSomethingChanged());
    }

    [Fact]
    public void At_start_up_the_auto_save_file_wins_over_the_previous_file_and_a_missing_previous_file_opens_nothing()
    {
        // One creation is taken through three starts, each with one source fewer: auto-save file,
        // then named file, then neither. The element count tells which was opened: 4 with the tree
        // from the auto-save, 1 from Robot, 0 for none.
        var app = NewCreation();
        SaveThroughTheMenu(app, "Robot");
        AddTree();
        AutoSaver.Instance.AutoSave();
        var withAutoSave = Restart(app);
        Assert.Equal(4, GeneratedElementsManager.Instance.GetActiveElementsNumber());
        Assert.True(DataSaver.Instance.HasSomethingChanged());

        // Without auto-save file, the previous file opens, unchanged.
        AutoSaver.Instance.DeleteAutoSavedAndAutoModelFiles();
        var withPrevious = Restart(withAutoSave);
        Assert.Equal(1, GeneratedElementsManager.Instance.GetActiveElementsNumber());
        Assert.False(DataSaver.Instance.HasSomethingChanged());
        Assert.True(ScenesManager.Instance.MainMenuScene.IsCurrentCreation);

        // With that file gone too, the editor starts empty on the main menu.
        using var none = Restart(withPrevious, dir => File.Delete(Path.Combine(dir, CreationFileNamesAccessor.CreationsFolderName, "Robot.qx3")));
        // The remembered file name points at nothing now. The start must drop it rather than fail,
        // leaving no current creation and so nothing to continue.
        Assert.Equal(0, GeneratedElementsManager.Instance.GetActiveElementsNumber());
        Assert.False(ScenesManager.Instance.MainMenuScene.IsCurrentCreation);
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
        Assert.Null(DataSaver.Instance.CurrentCreationFilename);
    }

    [Fact]
    public void The_main_menu_continue_button_names_the_current_creation_and_goes_back_to_it()
    {
        using var app = NewCreation();
        SaveThroughTheMenu(app, "Robot");
        CurrentCreationScene.Current.SetCreationName("Robot");
        var scenes = ScenesManager.Instance;
        // Leaves the editor without closing the creation, so that the button has something to go
        // back to.
        scenes.ShowLanguageSelectionScene(false, true, false);
        scenes.MainMenuScene.InitButtons();
        app.Step();
        Assert.Equal("Continue: Robot", scenes.MainMenuScene.ContinueButtonText.Value);
        app.Click(Plinthos.Frame.Scene.MainMenuScreenBuilder.ContinueButtonName);
        Assert.Equal(SceneTypes.InGame, scenes.CurrentSceneType);
    }

    [Fact]
    public void The_continue_button_names_the_creation_by_the_name_it_was_saved_under()
    {
        using var app = NewCreation();
        // Before any save the label uses the creation's own name; after the save it uses the name
        // given there, without the file's extension.
        Assert.Equal("Continue: " + CurrentCreationScene.Current.GetCreationName(), MainMenu.ContinueLabel());
        SaveThroughTheMenu(app, "My castle");
        var scenes = ScenesManager.Instance;
        scenes.ShowMainMenu();
        app.Step();
        Assert.Equal("Continue: My castle", scenes.MainMenuScene.ContinueButtonText.Value);
    }
}
