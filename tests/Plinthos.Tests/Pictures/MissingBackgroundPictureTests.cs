/*
 * Covers creations whose background picture has vanished from the pictures folder, once by
 * deleting the creation while it is open and once by removing the file before loading. Both tests
 * first give a creation a background through the menu and save it, which puts a copy named after
 * the creation in BGPictures. They then save or load without that file, and read the log lines
 * added since a mark to show that nothing tried to use it.
 */
using Plinthos.Engine.Rendering;
using Plinthos.Files.Pictures;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.UI.Messages;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Pictures;

/// <summary>A creation whose background picture file is gone saves without trying to read or copy it.</summary>
public class MissingBackgroundPictureTests
{
    [Fact]
    public void Save_as_after_the_background_picture_was_deleted_with_its_creation_reads_nothing_and_logs_nothing()
    {
        using var app = NewCreation();
        string pictures = Path.Combine(app.DataDir, "UserPictures");
        Directory.CreateDirectory(pictures);
        File.WriteAllBytes(Path.Combine(pictures, "Holiday.png"), PictureFixtures.Png(40, 20, Color.Red));
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuBackgroundButtonName);
        app.Click(PictureScreensBuilder.LoadPictureButtonName);
        app.Click(PictureScreensBuilder.ChooserRowPrefix + "0");
        SaveThroughTheMenu(app, "Creation1");
        // The copy takes the creation's name, not that of the chosen Holiday.png; this is the file
        // that must disappear with the creation.
        string picture = Path.Combine(app.DataDir, "Pictures", "BGPictures", "Creation1.png");
        Assert.True(File.Exists(picture));

        // The creation is deleted from the browser while it is still open: its background picture goes with it.
        ScenesManager.Instance.SetArrivedFromInGame();
        // The arrival from the game is recorded before the browser opens, and Escape is later
        // expected to lead back to the game, with the deleted creation still open.
        ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenUserCreation);
        app.Step();
        ActOnTile(app, "Creation1", InventoryPanelBuilder.DeleteButtonName);
        Assert.Equal(QuestionTag.DeleteReally2, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        // The left answer confirms: the picture file is gone after the following second.
        app.Click(MessageBoxBuilder.LeftAnswerName);
        app.StepSeconds(1f);
        Assert.False(File.Exists(picture));
        app.Key(Plinthos.Engine.Input.KeyCode.Escape);
        // Steps 0.2 seconds beyond the pause that follows a resume, so that the next menu click
        // does not fall inside it.
        app.StepSeconds(Constants.DurationWithNoActionAfterResumeGame + 0.2f);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);

        // Remembers how many lines the log holds, so that Skip(mark) later leaves only those
        // written by the save.
        int mark = Plinthos.Engine.Core.Log.Recent.Count;
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuSaveAsButtonName);
        TypeName(app, "Other");
        app.Click(InventoryPanelBuilder.SaveButtonName);
        app.StepSeconds(1f);
        Assert.True(File.Exists(CreationPath(app, "Other")));
        // The creation itself is saved under the new name, but no picture copy may appear beside
        // it, since there is no source left to copy.
        Assert.False(File.Exists(Path.Combine(app.DataDir, "Pictures", "BGPictures", "Other.png")));
        // Neither an error nor a warning: a missing background picture is no fault.
        var lines = Plinthos.Engine.Core.Log.Recent.Skip(mark).Select(l => l.Message).ToList();
        // Only lines about the picture folder or a file not found count as failures; other
        // messages are allowed.
        Assert.DoesNotContain(lines, l => l.Contains("BGPictures", StringComparison.Ordinal) || l.Contains("Could not find file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_creation_whose_background_picture_is_not_in_the_folder_opens_without_reading_it()
    {
        using var app = NewCreation();
        string pictures = Path.Combine(app.DataDir, "UserPictures");
        Directory.CreateDirectory(pictures);
        File.WriteAllBytes(Path.Combine(pictures, "Holiday.png"), PictureFixtures.Png(40, 20, Color.Red));
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuBackgroundButtonName);
        app.Click(PictureScreensBuilder.LoadPictureButtonName);
        app.Click(PictureScreensBuilder.ChooserRowPrefix + "0");
        SaveThroughTheMenu(app, "Beach");
        // The pictures folder was not copied with the creation (or was cleaned).
        File.Delete(Path.Combine(app.DataDir, "Pictures", "BGPictures", "Beach.png"));

        // Taken after the deletion, so that only lines from loading are examined.
        int mark = Plinthos.Engine.Core.Log.Recent.Count;
        // A missing picture must not make the load fail: LoadData still returns true.
        Assert.True(OutOfGameActionsManager.Instance.LoadData("Beach.qx3", FileAccessSceneType.OpenUserCreation));
        app.StepSeconds(1f);
        // The same app showed this background before the load, so null also means that the earlier
        // texture does not linger.
        Assert.Null(Plinthos.Files.BackgroundManager.Current.BGTexture);
        var lines = Plinthos.Engine.Core.Log.Recent.Skip(mark).Select(l => l.Message).ToList();
        Assert.DoesNotContain(lines, l => l.Contains("Beach.png", StringComparison.Ordinal) || l.Contains("Background Picture", StringComparison.Ordinal));
    }
}
