/*
 * Runs the app on a data folder prepared for the case, then checks which creation it lands on. The
 * restart tests first save a creation through the menu, then pass Restart a callback that deletes
 * or replaces files in the folder, and make their checks once the second app is up. The other
 * tests stay within one app run: one deletes its only creation, one starts as a returning user
 * without models. Results are read from shared singletons such as ScenesManager.Instance and
 * DataSaver.Instance, so the checks must follow the restart or the steps that bring about the
 * state.
 */
using System.Text;
using Plinthos.Core;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Model;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Files;

/// <summary>What the app opens when it starts: the previous creation, in whatever form it is still kept.</summary>
public class LandingTests
{
    /// <summary>
    /// Two elements with ids 1 and 2, and no Guid, background, target or camera. The declaration
    /// says utf-16, yet the test stores the text as UTF-8, so the load must succeed despite the
    /// declared encoding.
    /// </summary>
    private const string OldCastle = "<?xml version=\"1.0\" encoding=\"utf-16\"?>"
        + "<SavedData xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\">"
        + "<CreationName>Vieux</CreationName><CreationCategory>Undefined</CreationCategory><Ges>"
        + "<E><I>1</I><G>0</G><F>2</F><P><x>0</x><y>0.25</y><z>0</z></P><R><x>0</x><y>0</y><z>0</z></R>"
        + "<A><x>0</x><y>0</y><z>0</z><w>1</w></A><S><x>0.25</x><y>0.25</y><z>0.25</z></S><C><r>1</r><g>0</g><b>0</b><a>1</a></C><K>3</K></E>"
        + "<E><I>2</I><G>0</G><F>2</F><P><x>1</x><y>0.25</y><z>0</z></P><R><x>0</x><y>0</y><z>0</z></R>"
        + "<A><x>0</x><y>0</y><z>0</z><w>1</w></A><S><x>0.25</x><y>0.25</y><z>0.25</z></S><C><r>0</r><g>1</g><b>0</b><a>1</a></C><K>3</K></E>"
        + "</Ges><DataVersion>0</DataVersion><FileName>Vieux</FileName></SavedData>";

    [Fact]
    public void A_previous_creation_kept_only_as_an_old_xml_file_opens_at_landing()
    {
        var app = NewCreation();
        SaveThroughTheMenu(app, "Vieux");
        // Without this, landing could take the creation from an auto-save and the XML file would
        // go unread.
        AutoSaver.Instance.DeleteAutoSavedAndAutoModelFiles();
        using var next = Restart(app, dir =>
        {
            // The folder is changed inside the callback so that the second start finds the .xml
            // file as the one kept form of "Vieux".
            string folder = Path.Combine(dir, CreationFileNamesAccessor.CreationsFolderName);
            File.Delete(Path.Combine(folder, "Vieux.qx3"));
            File.WriteAllBytes(Path.Combine(folder, "Vieux.xml"), new UTF8Encoding(false).GetBytes(OldCastle));
        });
        // On failure the message shows the last 30 log lines, which tell how far the landing got.
        Assert.True(ScenesManager.Instance.MainMenuScene.IsCurrentCreation, string.Join("\n", Plinthos.Engine.Core.Log.Recent.Select(r => r.Type + " " + r.Message).TakeLast(30)));
        Assert.Equal(2, GeneratedElementsManager.Instance.GetActiveElementsNumber());
        // The current name keeps the .qx3 extension although the creation was read from Vieux.xml.
        Assert.Equal("Vieux.qx3", DataSaver.Instance.CurrentCreationFilename);
    }
}

public class LandingEmptyTests
{
    /// <summary>
    /// Each row pairs a label, shown when the check fails, with an action that overwrites the
    /// auto-save in the given data folder. The first writes eight bytes that form no creation. The
    /// second goes through the normal writer but holds an element with id -4, so there the content
    /// is at fault, not the format.
    /// </summary>
    public static TheoryData<string, Action<string>> BadAutoSaves => new()
    {
        { "unreadable", dir => File.WriteAllBytes(AutoSave(dir), new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }) },
        { "negative id", dir =>
            {
                var document = CreationSamples.FullDocument("");
                document.Ges = new List<E> { CreationSamples.Element(-4, 0, CategoryType.Undefined) };
                File.WriteAllBytes(AutoSave(dir), CreationSamples.Bytes(document));
            } },
    };

    private static string AutoSave(string dir) => Path.Combine(dir, CreationFileNamesAccessor.CreationsFolderName, FileNames.AutoSavedFilename);

    [Theory]
    [MemberData(nameof(BadAutoSaves))]
    public void A_bad_auto_save_lands_on_a_fresh_empty_creation(string why, Action<string> spoil)
    {
        var app = NewCreation();
        SaveThroughTheMenu(app, "Robot");
        AddTree();
        AutoSaver.Instance.AutoSave();
        using var next = Restart(app, dir =>
        {
            // With the saved file gone, landing cannot fall back on Robot.qx3 and has just the
            // spoiled auto-save to try.
            File.Delete(Path.Combine(dir, CreationFileNamesAccessor.CreationsFolderName, "Robot.qx3"));
            spoil(dir);
        });
        next.StepSeconds(2f);
        Assert.False(ScenesManager.Instance.MainMenuScene.IsCurrentCreation, why);
        AssertFreshAndEmpty();
    }

    /// <summary>
    /// Deletion has to pass through its success message before the main menu shows, so the message
    /// is checked and closed first. The click at the end proves that the empty state left behind
    /// still lets a new creation start with one cube.
    /// </summary>
    [Fact]
    public void Deleting_the_only_creation_ends_on_the_main_menu_with_a_fresh_empty_creation()
    {
        using var app = NewCreation();
        SaveThroughTheMenu(app, "Robot");
        CreationFileDeleter.ReallyDeleteFile();
        app.Step();
        Assert.Equal(Plinthos.UI.Messages.QuestionTag.DeleteSuccessfully, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        CloseMessage(app);
        app.StepSeconds(1f);
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
        Assert.False(ScenesManager.Instance.MainMenuScene.IsCurrentCreation);
        Assert.False(File.Exists(CreationPath(app, "Robot")));
        AssertFreshAndEmpty();

        // The next creation starts with its one first cube.
        app.Click(Plinthos.Frame.Scene.MainMenuScreenBuilder.NewCreationButtonName);
        app.StepSeconds(0.7f);
        Assert.Equal(1, GeneratedElementsManager.Instance.GetActiveElementsNumber());
    }

    private static void AssertFreshAndEmpty()
    {
        // Elements flagged isRemoved may stay in the dictionary and are not counted. The rest are
        // turned into "id position" texts so that a failure names what was left over.
        Assert.Empty(GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved).Select(e => e.id + " " + e.PivotObject.Transform.Position));
        Assert.False(SelectedElements.Instance.AnySelectedElements());
        Assert.False(DataSaver.Instance.HasSomethingChanged());
    }
}

public class LandingWithoutModelsTests
{
    [Fact]
    public void A_returning_user_without_models_finds_the_three_first_models_on_the_open_model_screen()
    {
        using var app = new TestApp(returningUser: true);
        app.StepSeconds(1f);
        var owned = Plinthos.Files.Configuration.ConfigurationManager.Instance.AvailableUids;
        // The start may leave a message box open or another screen showing. Both are cleared
        // because the button clicked next belongs to the main menu.
        if (ScenesManager.Instance.IsInMessageBox) CloseMessage(app);
        if (TestApp.CurrentScreen != SceneTypes.MainMenu) ScenesManager.Instance.ShowMainMenu();
        app.StepSeconds(0.5f);
        app.Click(Plinthos.Frame.Scene.MainMenuScreenBuilder.OpenModelButtonName);
        app.StepSeconds(1f);
        var shown = Plinthos.Menus.InventoryMB.Current.ModelItems.Select(i => i.Filename).ToList();
        Assert.Equal(3, owned.Count);
        Assert.Equal(3, shown.Count);
        // The hand-out is a normal landing: the one error line is the notice the start logs on purpose.
        Assert.Contains("Info: User did not have any models when landing, will get first rewards", app.Errors);
        Assert.DoesNotContain(app.Errors, e => e.StartsWith("Unexpected number of items", StringComparison.Ordinal));
    }
}
