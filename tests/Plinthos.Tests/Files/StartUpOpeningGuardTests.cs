using Plinthos.Core;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.UI.Messages;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Files;

/// <summary>
/// A creation that makes the app fail in a frame while it is reopened at start: the next start lands on the
/// main menu, says the creation could not be opened and keeps the file; the starts after it land there too,
/// until the file changes.
/// </summary>
public class StartUpOpeningGuardTests
{
    // A start on the folder with the auto-saved work of a previous run; the app runs and is shut down.
    private static TestApp StartOn(string folder) =>
        new(prepareDataDir: dir => Copy(folder, dir));

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
        foreach (var sub in Directory.GetDirectories(from))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetFileName(sub)));
            Copy(sub, Path.Combine(to, Path.GetFileName(sub)));
        }
    }

    private static string Keep(TestApp app)
    {
        string keep = Path.Combine(Path.GetTempPath(), "plinthos-keep-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(keep);
        Copy(app.DataDir, keep);
        return keep;
    }

    [Fact]
    public void A_failure_while_the_last_creation_reopens_does_not_repeat_at_the_next_starts()
    {
        var first = NewCreation();
        AddTree();
        AutoSaver.Instance.AutoSave();
        string folder = Keep(first);
        first.Dispose();
        byte[] autoSave = File.ReadAllBytes(Path.Combine(folder, CreationFileNamesAccessor.CreationsFolderName, FileNames.AutoSavedFilename));
        try
        {
            // The start reopens the work, and the physics fails in a frame before it has run a moment: the window ends there.
            var failing = StartOn(folder);
            failing.Step(2);
            Assert.Equal(4, GeneratedElementsManager.Instance.GetActiveElementsNumber());
            var physics = failing.Scene.Loop.PhysicsStage;
            failing.Scene.Loop.PhysicsStage = dt => throw new InvalidOperationException("the physics fails");
            Assert.Throws<InvalidOperationException>(() => failing.Step());
            Directory.Delete(folder, true);
            folder = Keep(failing);
            failing.Scene.Loop.PhysicsStage = physics;
            failing.Dispose();

            // The next start does not reopen it: the main menu, and the user is told.
            using (var next = StartOn(folder))
            {
                next.Step(2);
                Assert.Equal(QuestionTag.ServiceWarning, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
                // Named as the user knows it: the creation's own name, under which it is now kept among the creations.
                string keptName = KeptAside(next, autoSave);
                Assert.Equal(KeptNotice(keptName), Plinthos.Tests.Frame.MessageBox.Ui(next).question.Value);
                Assert.Equal(0, GeneratedElementsManager.Instance.GetActiveElementsNumber());
                Assert.False(ScenesManager.Instance.MainMenuScene.IsCurrentCreation);
                next.StepSeconds(0.5f);
                CloseMessage(next);
                // The notice closes onto the main menu.
                Assert.False(Plinthos.Tests.Frame.MessageBox.IsOpen(next));
                Assert.True(ScenesManager.Instance.MainMenuScene.IsActiveAndEnabled);
                next.StepSeconds(StartUpOpeningGuard.SafeAfterSeconds + 1f);
                Assert.Equal(autoSave, File.ReadAllBytes(CreationPath(next, keptName)));
                Directory.Delete(folder, true);
                folder = Keep(next);
            }

            // Nor the one after, which lands on the main menu as usual.
            using (var third = StartOn(folder))
            {
                third.Step(2);
                Assert.Equal(0, GeneratedElementsManager.Instance.GetActiveElementsNumber());
                Assert.Equal(QuestionTag.WelcomeBackMessage, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // What the user is told of a creation kept among their creations instead of reopened.
    private static string KeptNotice(string name) =>
        "Your creation \"" + name + "\" could not be opened at start. It is kept among your creations: open it again with \"Open\".";

    // The refused auto-save, moved among the user's creations whole under the creation's own name; that name.
    private static string KeptAside(TestApp app, byte[] autoSave)
    {
        Assert.False(File.Exists(AutoSavePath(app)));
        var kept = Directory.GetFiles(CreationsFolder(app), "*.qx3").Where(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(autoSave)).ToList();
        Assert.Single(kept);
        FromFlatDataCreationGetter.Instance.LoadCreationFromPath(kept[0], out var document);
        Assert.False(string.IsNullOrEmpty(document.CreationName));
        Assert.Equal(document.CreationName, Path.GetFileNameWithoutExtension(kept[0]));
        return document.CreationName;
    }

    [Fact]
    public void A_start_killed_while_the_last_creation_reopens_reopens_it_again()
    {
        var first = NewCreation();
        AddTree();
        AutoSaver.Instance.AutoSave();
        string folder = Keep(first);
        first.Dispose();
        try
        {
            // Killed (or the power lost) a moment after the work reopened: the note of the reopening is left.
            var killed = StartOn(folder);
            killed.Step(2);
            Assert.Equal(4, GeneratedElementsManager.Instance.GetActiveElementsNumber());
            Directory.Delete(folder, true);
            folder = Keep(killed);
            killed.Dispose();
            Assert.True(File.Exists(Path.Combine(folder, StartUpOpeningGuard.FileName)));

            using var next = StartOn(folder);
            next.Step(2);
            Assert.Equal(4, GeneratedElementsManager.Instance.GetActiveElementsNumber());
            Assert.NotEqual(QuestionTag.ServiceWarning, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
            Assert.Null(DataLoader.Instance.RefusedAtStart);
            next.StepSeconds(StartUpOpeningGuard.SafeAfterSeconds + 0.1f);
            Assert.False(File.Exists(Path.Combine(next.DataDir, StartUpOpeningGuard.FileName)));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_creation_refused_after_starts_cut_short_is_kept_from_the_auto_save_and_opens_from_the_browser()
    {
        var first = NewCreation();
        AddTree();
        AutoSaver.Instance.AutoSave();
        string folder = Keep(first);
        first.Dispose();
        byte[] autoSave = File.ReadAllBytes(Path.Combine(folder, CreationFileNamesAccessor.CreationsFolderName, FileNames.AutoSavedFilename));
        try
        {
            for (int cut = 0; cut < StartUpOpeningGuard.CutShortStartsBeforeRefusal; cut++)
            {
                var killed = StartOn(folder);
                killed.Step(2);
                Assert.Equal(4, GeneratedElementsManager.Instance.GetActiveElementsNumber());
                Directory.Delete(folder, true);
                folder = Keep(killed);
                killed.Dispose();
            }

            using var next = StartOn(folder);
            next.Step(2);
            Assert.Equal(QuestionTag.ServiceWarning, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
            string keptName = KeptAside(next, autoSave);
            // Told where the work is, and how to reach it: the main menu's open button names the browser.
            Assert.Equal(KeptNotice(keptName), Plinthos.Tests.Frame.MessageBox.Ui(next).question.Value);
            next.StepSeconds(0.5f);
            CloseMessage(next);
            // New work is auto-saved as usual, and the kept creation is untouched by it.
            next.OpenNewCreationFromMainMenu();
            TestApp.Place(new System.Numerics.Vector3(3f, 0.5f, 0f), System.Numerics.Vector3.One, System.Numerics.Quaternion.Identity);
            DataSaver.Instance.SomethingHasChanged();
            AutoSaver.Instance.AutoSave();
            Assert.True(File.Exists(AutoSavePath(next)));
            Assert.Equal(autoSave, File.ReadAllBytes(CreationPath(next, keptName)));

            // The browser lists it, and it opens whole.
            next.Click("MenuButton");
            next.Click(Plinthos.Frame.Scene.EditorScreenBuilder.MenuOpenButtonName);
            if (ScenesManager.Instance.IsInMessageBox) next.Click(Plinthos.Frame.Scene.MessageBoxBuilder.RightAnswerName);
            next.Step();
            Assert.Contains(keptName, ListedCreations());
            ActOnTile(next, keptName, Plinthos.Frame.Scene.InventoryPanelBuilder.OpenButtonName);
            Assert.Equal(4, GeneratedElementsManager.Instance.GetActiveElementsNumber());
            Assert.Equal(keptName, DataSaver.Instance.CurrentCreationFilename);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_refused_auto_save_that_cannot_be_moved_among_the_creations_stays_and_no_auto_save_writes_over_it()
    {
        var first = NewCreation();
        AddTree();
        AutoSaver.Instance.AutoSave();
        string folder = Keep(first);
        first.Dispose();
        string creations = Path.Combine(folder, CreationFileNamesAccessor.CreationsFolderName);
        byte[] autoSave = File.ReadAllBytes(Path.Combine(creations, FileNames.AutoSavedFilename));
        try
        {
            for (int cut = 0; cut < StartUpOpeningGuard.CutShortStartsBeforeRefusal; cut++)
            {
                var killed = StartOn(folder);
                killed.Step(2);
                Directory.Delete(folder, true);
                folder = Keep(killed);
                killed.Dispose();
            }
            // Folders stand at every name the kept file could take, so it cannot be moved there.
            creations = Path.Combine(folder, CreationFileNamesAccessor.CreationsFolderName);
            FromFlatDataCreationGetter.Instance.LoadCreationFromPath(Path.Combine(creations, FileNames.AutoSavedFilename), out var document);
            string own = Plinthos.Core.TextHelpers.UpcaseEachFirstLetter(document.CreationName);
            foreach (string name in new[] { own, document.CreationName }.Concat(Enumerable.Range(1, 9).Select(i => "Creation" + i)))
                Directory.CreateDirectory(Path.Combine(creations, name + FileNames.CreationFileExtension));

            using var next = StartOn(folder);
            next.Step(2);
            Assert.Equal(QuestionTag.ServiceWarning, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
            string notice = Plinthos.Tests.Frame.MessageBox.Ui(next).question.Value;
            Assert.StartsWith("The file \"", notice);
            Assert.EndsWith("\" could not be loaded.", notice);
            Assert.DoesNotContain("kept among your creations", notice);
            Assert.Equal(autoSave, File.ReadAllBytes(AutoSavePath(next)));
            AutoSaver.Instance.AutoSave();
            Assert.Equal(autoSave, File.ReadAllBytes(AutoSavePath(next)));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_creation_that_runs_a_moment_or_an_app_that_ends_well_leaves_no_note()
    {
        var first = NewCreation();
        AddTree();
        AutoSaver.Instance.AutoSave();
        using var next = Restart(first);
        Assert.Equal(4, GeneratedElementsManager.Instance.GetActiveElementsNumber());
        next.StepSeconds(StartUpOpeningGuard.SafeAfterSeconds + 0.1f);
        Assert.False(File.Exists(Path.Combine(next.DataDir, StartUpOpeningGuard.FileName)));
    }
}
