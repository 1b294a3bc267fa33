using System.Globalization;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.Tests.Files;

/// <summary>
/// A user's way through saving and opening, driven through the app's own buttons: a returning user's
/// editor with a small tree of elements, the save panel, a restart on the same data folder.
/// </summary>
internal static class CreationsRoad
{
    /// <summary>A returning user's app on the editor with a new, empty creation.</summary>
    public static TestApp NewCreation(Action<string> prepare = null)
    {
        var app = new TestApp(returningUser: true, prepareDataDir: prepare);
        app.Step(2);
        return app.OpenNewCreationFromMainMenu();
    }

    /// <summary>
    /// Three more elements beside the first cube: a turned, coloured parent with a child, and a sphere of
    /// its own. The creation counts as changed, as after any edit.
    /// </summary>
    public static void AddTree()
    {
        var parent = TestApp.Place(new Vector3(1.5f, 0.5f, 0.25f), new Vector3(1f, 0.5f, 0.75f), QuaternionX.Euler(0f, 30f, 10f));
        parent.Color = new Color(0.8f, 0.2f, 0.1f, 1f);
        ElementSceneObjects.SetColor(parent.MeshObject, parent.Color);
        TestApp.Place(new Vector3(1.5f, 1.25f, 0.25f), new Vector3(0.5f, 0.5f, 0.5f), QuaternionX.Euler(45f, 0f, 0f), Core.PrefabType.Cylinder, parent.id);
        TestApp.Place(new Vector3(-1f, 0.4f, -0.5f), new Vector3(0.8f, 0.8f, 0.8f), Quaternion.Identity, Core.PrefabType.Ball);
        foreach (var e in GeneratedElementsManager.Instance.GetActiveElements()) e.KinematicType = KinematicType.Fix;
        DataSaver.Instance.SomethingHasChanged();
    }

    /// <summary>Menu, save, a name typed in the field, and the panel's save button.</summary>
    public static void SaveThroughTheMenu(TestApp app, string name)
    {
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuSaveButtonName);
        Assert.Equal(SceneTypes.SaveAsCreation, TestApp.CurrentScreen);
        TypeName(app, name);
        app.Click(InventoryPanelBuilder.SaveButtonName);
        app.Step();
        CloseBackupAdvice(app);
    }

    /// <summary>The names of the user's creations the browser lists now, by name.</summary>
    public static List<string> ListedCreations() => InventoryMB.Current.UserCreationItems.Select(i => i.Filename).OrderBy(n => n, StringComparer.Ordinal).ToList();

    /// <summary>Taps the browser's tile of a creation (or, with <paramref name="model"/>, of a built-in model).</summary>
    public static void TapTile(TestApp app, string name, bool model = false)
    {
        var panel = InventoryMB.Current;
        var item = (model ? panel.ModelItems : panel.UserCreationItems).FirstOrDefault(i => i.Filename == name);
        Assert.True(item?.TileObject != null, "no tile for '" + name + "'");
        Assert.True(item.TileObject.ActiveInHierarchy, "the tile of '" + name + "' is not shown");
        app.Tap(item.TileObject.GetComponent<Engine.UI.RectTransform>().ScreenCenter);
    }

    /// <summary>Selects a creation's tile in the browser, then presses one of the browser's actions.</summary>
    public static void ActOnTile(TestApp app, string name, string actionButton, bool model = false)
    {
        TapTile(app, name, model);
        app.Click(actionButton);
    }

    /// <summary>From the second save of a new installation on, a save comes with the backup advice: it is read and closed.</summary>
    public static void CloseBackupAdvice(TestApp app)
    {
        var questions = ScenesManager.Instance.QuestionsMessagesManager;
        if (!ScenesManager.Instance.IsInMessageBox || questions.CurrentQuestionTag != Plinthos.UI.Messages.QuestionTag.DataSavedSuccessfullyWithBackupRecommendation) return;
        CloseMessage(app);
    }

    /// <summary>The answer of a message that has only one (the middle one), else its second answer.</summary>
    public static void CloseMessage(TestApp app)
    {
        var middle = app.Scene.FindActive(MessageBoxBuilder.MiddleAnswerName);
        app.Click(middle != null ? MessageBoxBuilder.MiddleAnswerName : MessageBoxBuilder.RightAnswerName);
    }

    /// <summary>Empties the file-name field with the backspace key and types the name.</summary>
    public static void TypeName(TestApp app, string name)
    {
        int length = InventoryFileNameManager.GetFilenameInputText().Length;
        for (int i = 0; i < length; i++)
        {
            app.Key(Engine.Input.KeyCode.Backspace);
        }
        Assert.Equal("", InventoryFileNameManager.GetFilenameInputText());
        app.Script.Type(name);
        app.Step();
        Assert.Equal(name, InventoryFileNameManager.GetFilenameInputText());
    }

    /// <summary>Quits the app and starts a new one on a copy of its data folder, as a relaunch does.</summary>
    public static TestApp Restart(TestApp app, Action<string> alsoPrepare = null)
    {
        string keep = Path.Combine(Path.GetTempPath(), "plinthos-keep-" + Guid.NewGuid().ToString("N"));
        CopyFolder(app.DataDir, keep);
        // The quit takes away the note of a creation reopened at start (the copy is made before it).
        File.Delete(Path.Combine(keep, StartUpOpeningGuard.FileName));
        app.Dispose();
        try
        {
            var next = new TestApp(prepareDataDir: dir =>
            {
                CopyFolder(keep, dir);
                alsoPrepare?.Invoke(dir);
            });
            next.Step(2);
            // The first run handed out the first models, so the relaunch greets a returning user: the box is closed as a user does.
            if (ScenesManager.Instance.IsInMessageBox
                && ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag == Plinthos.UI.Messages.QuestionTag.WelcomeBackMessage)
            {
                next.StepSeconds(0.5f);
                CloseMessage(next);
            }
            // Clicks right after the editor shows are ignored: wait as a user would.
            next.StepSeconds(Constants.DurationWithNoActionAfterResumeGame + 0.1f);
            return next;
        }
        finally
        {
            Directory.Delete(keep, true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    public static string CreationsFolder(TestApp app) => Path.Combine(app.DataDir, CreationFileNamesAccessor.CreationsFolderName);

    public static string CreationPath(TestApp app, string name) => Path.Combine(CreationsFolder(app), name + ".qx3");

    public static string AutoSavePath(TestApp app) => Path.Combine(CreationsFolder(app), FileNames.AutoSavedFilename);

    /// <summary>
    /// The live creation as lines of text: each active element's id, parent, shape, local pose, size (3
    /// decimals) and colour (2 decimals), by id, then the camera, the view target and the creation's name and category.
    /// </summary>
    public static List<string> Snapshot()
    {
        var lines = new List<string>();
        foreach (var e in GeneratedElementsManager.Instance.GetActiveElements().OrderBy(e => e.id))
        {
            var t = e.PivotObject.Transform;
            lines.Add(string.Join(" ", e.id, e.ParentId, e.PrefabType, V(t.LocalPosition), Q(t.LocalRotation), V(e.StandardWorldScale),
                C(e.Color), e.KinematicType));
        }
        var camera = MainCameraMover.Instance.MainCamera.Transform;
        lines.Add("camera " + V(camera.Position) + " " + Q(camera.Rotation));
        lines.Add("target " + V(TargetManager.Instance.GetTargetPosition()));
        var creation = CurrentCreationScene.Current;
        lines.Add("creation " + creation.GetCreationName() + " " + creation.CurrentCategory + " " + creation.GuidText);
        return lines;
    }

    // Colours are kept to two decimals in the file.
    private static string C(Color c) => string.Join(",", new[] { c.R, c.G, c.B, c.A }.Select(v => MathF.Round(v, 2).ToString("0.00", CultureInfo.InvariantCulture)));
    private static string F(float v) => MathF.Round(v, 3).ToString("0.000", CultureInfo.InvariantCulture);
    private static string V(Vector3 v) => "(" + F(v.X) + "," + F(v.Y) + "," + F(v.Z) + ")";
    // The sign of a quaternion says nothing about the rotation.
    private static string Q(Quaternion q) => q.W < 0 ? Q(new Quaternion(-q.X, -q.Y, -q.Z, -q.W)) : "(" + F(q.X) + "," + F(q.Y) + "," + F(q.Z) + "," + F(q.W) + ")";
}
