using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Files.Configuration;
using Plinthos.Frame.Scene;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests;

/// <summary>
/// The whole app, headless, on a temporary persistent folder: pinned culture, fresh app context,
/// seeded random source and scripted input. Tests read as a user's scenario: tap, click, step frames,
/// then look at the scene, the model and the files. Dispose removes the folder and restores the culture.
/// </summary>
public sealed class TestApp : IDisposable
{
    /// <summary>The frame time the app is stepped with by default: the target 30 frames per second.</summary>
    public const float FrameSeconds = 1f / 30f;

    private readonly CultureInfo previousCulture;
    private readonly CultureInfo previousUiCulture;

    /// <param name="prepareDataDir">Runs on the fresh persistent folder before the app starts (to put files there).</param>
    /// <param name="returningUser">
    /// Starts on a folder that already holds the configuration file a first run writes once the user chose a
    /// language and accepted the profile screen, so the app opens as for a returning user (on the main menu)
    /// instead of the first-install language screen.
    /// </param>
    /// <param name="configure">Changes the start options before the app starts (settings such as the error collector).</param>
    /// <param name="mouseGestures">The mouse's right and middle buttons and wheel act as two fingers, as in the window.</param>
    public TestApp(int seed = 1, int screenWidth = 1280, int screenHeight = 720, Action<string> prepareDataDir = null,
        bool returningUser = false, bool mouseGestures = false, Action<AppOptions> configure = null)
    {
        var returningConfiguration = returningUser ? ReturningUserConfiguration.Value : default;
        previousCulture = CultureInfo.CurrentCulture;
        previousUiCulture = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        DataDir = Path.Combine(Path.GetTempPath(), "plinthos-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        LeftFolders.Keep(DataDir);
        if (returningUser)
        {
            var path = Path.Combine(DataDir, returningConfiguration.RelativePath);
            Directory.CreateDirectory(Path.GetDirectoryName(path));
            File.WriteAllBytes(path, returningConfiguration.Bytes);
        }
        prepareDataDir?.Invoke(DataDir);
        Script = new ScriptedInputSource();
        var options = new AppOptions
        {
            DataDir = DataDir,
            Input = Script,
            Seed = seed,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            MouseGestures = mouseGestures,
            TimeCheckTransport = TimeCheck,
            NotificationBus = NotificationBus,
            PicturesDir = Path.Combine(DataDir, "UserPictures"),
            // Every change to the creation outside a command's do, undo or redo is logged as an error.
            CheckHistory = true,
        };
        configure?.Invoke(options);
        App = PlinthosApp.Start(options);
    }

    /// <summary>
    /// The configuration file as the real configuration service writes it when a first run's terms are
    /// accepted, with its path inside the data folder; made once by a throwaway first run.
    /// </summary>
    private static readonly Lazy<(string RelativePath, byte[] Bytes)> ReturningUserConfiguration = new(() =>
    {
        using var first = new TestApp();
        first.Step(2);
        Assert.True(ConfigurationManager.Instance.SaveAcceptTermsInConfig(), "the first run could not write its configuration");
        var path = ConfigurationManager.ConfigurationFilePath;
        return (Path.GetRelativePath(first.DataDir, path), File.ReadAllBytes(path));
    });

    /// <summary>
    /// The data folders of this test process; those of apps a test never disposed (a factory's first run, a failed
    /// test) are removed when the process ends, so runs do not fill the temporary folder.
    /// </summary>
    private static class LeftFolders
    {
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> folders = new();

        static LeftFolders() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            foreach (var dir in folders.Keys)
                try { if (Directory.Exists(dir)) Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        };

        public static void Keep(string dir) => folders[dir] = true;
    }

    public PlinthosApp App { get; }
    /// <summary>The connection check's transport: offline unless the test answers otherwise; nothing leaves the process.</summary>
    public Services.FakeTimeCheckTransport TimeCheck { get; } = new();
    /// <summary>Where the notifications that come due are shown: recorded here, never on the desktop.</summary>
    public Services.RecordingNotificationBus NotificationBus { get; } = new();
    public string DataDir { get; }
    public ScriptedInputSource Script { get; }
    public SceneGraph Scene => App.Scene;
    public InGameManagerMB InGameManager => App.InGameManager;

    /// <summary>Errors, assertions and exceptions logged since the app started.</summary>
    public List<string> Errors => Log.Errors.ToList();

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public TestApp Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++) App.Step(seconds);
        return this;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public TestApp StepSeconds(float seconds, float frameSeconds = FrameSeconds) =>
        Step((int)MathF.Ceiling(seconds / frameSeconds - 1e-4f), frameSeconds);

    /// <summary>
    /// Lands (<paramref name="landingFrames"/> frames) and opens the editor on a new creation, as the main
    /// menu's new-creation button does; with <paramref name="withFirstCube"/> it then steps until the first
    /// cube stands on the floor, without it the editor opens on an empty creation at once.
    /// </summary>
    public TestApp StartEditor(bool withFirstCube = true, int landingFrames = 1)
    {
        Step(landingFrames);
        if (!withFirstCube)
        {
            ScenesManager.Instance.ShowInGameScene(false);
            return this;
        }
        ScenesManager.Instance.MainMenuScene.NewCreation();
        StepSeconds(OutOfGameActionsManager.CreateFirstElementDelay + FrameSeconds);
        Assert.True(ScenesManager.Instance.CurrentSceneType == SceneTypes.InGame, "the editor did not open: " + ScenesManager.Instance.CurrentSceneType);
        Assert.True(Plinthos.Model.GeneratedElementsManager.Instance.Elements.Values.Any(e => !e.isRemoved), "the first cube was not made");
        return this;
    }

    // ---- Screens: what the user opens ----

    /// <summary>
    /// A returning user's editor on an empty creation in the chosen tool mode, past the mode's short wait, with
    /// nothing selected: the stage the scene fixtures (selection, handles, setters, touch tools) build on.
    /// </summary>
    public static TestApp EmptyEditor(ToolModeType mode = ToolModeType.MouseSelection, int screenWidth = 1280, int screenHeight = 720)
    {
        var app = new TestApp(returningUser: true, screenWidth: screenWidth, screenHeight: screenHeight);
        app.StartEditor(withFirstCube: false);
        app.ChooseTool(mode);
        Plinthos.Model.GeneratedElementsManager.Instance.ClearAllGeneratedElements();
        Plinthos.Model.SelectedElements.Instance.ResetSelection(true);
        return app;
    }

    /// <summary>
    /// From wherever the app stands, closes a message box, goes to the main menu with no creation open and
    /// presses its new-creation button, then waits until the first cube stands.
    /// </summary>
    public TestApp OpenNewCreationFromMainMenu()
    {
        if (ScenesManager.Instance.IsInMessageBox) ScenesManager.Instance.HideMessageBox();
        ForgetCurrentCreation();
        OpenMainMenu();
        Click(MainMenuScreenBuilder.NewCreationButtonName);
        return StepSeconds(0.7f);
    }

    /// <summary>Shows the main menu, as the editor's menu and the back key lead to it, and steps one frame.</summary>
    public TestApp OpenMainMenu()
    {
        ScenesManager.Instance.ShowMainMenu();
        return Step();
    }

    /// <summary>Shows the editor screen on the creation in hand (no first cube), as the main menu's way back to it does.</summary>
    public TestApp OpenEditorScreen()
    {
        ScenesManager.Instance.ShowInGameScene(false);
        return this;
    }

    /// <summary>The tool mode the editor is in now.</summary>
    public static ToolModeType CurrentTool => ToolModesManager.Instance.CurrentToolModeType;

    /// <summary>The screen shown now.</summary>
    public static SceneTypes CurrentScreen => ScenesManager.Instance.CurrentSceneType;

    /// <summary>
    /// Chooses a tool mode as its tool button does (without the button's press sound and info line) and waits
    /// the half second a new mode takes before it listens to taps.
    /// </summary>
    public TestApp ChooseTool(ToolModeType mode)
    {
        ToolModeSelector.Instance.SetToolType(mode, false, false, false, false);
        return StepSeconds(0.6f);
    }

    /// <summary>Runs the editor button's action, as its press does (also for buttons that are not on screen in this layout).</summary>
    public TestApp Press(ButtonId button)
    {
        GameSceneButtonsMB.Current.ButtonClick(button);
        return this;
    }

    // ---- Switches: set with their own buttons, when they stand otherwise ----

    /// <summary>The apply-to-children switch on or off, flipped with its button when it stands otherwise.</summary>
    public TestApp SetApplyToChildren(bool on)
    {
        if (Plinthos.Model.ParentChildAccess.Instance.applyToChildren != on) Press(ButtonId.ApplyToChildrenSwitcher);
        Assert.Equal(on, Plinthos.Model.ParentChildAccess.Instance.applyToChildren);
        return this;
    }

    /// <summary>Moves along the world's axes (or the element's own), switched as the position handles' frame switch does when it stands otherwise.</summary>
    public TestApp SetGlobalMoves(bool global)
    {
        var frame = MoveElementsReferentielManager.Instance;
        if (frame.IsGlobalTranslate != global) Plinthos.UI.Handles.HandleSubModes.SwitchTranslateElementReferentiel();
        Assert.Equal(global, frame.IsGlobalTranslate);
        return this;
    }

    /// <summary>Turns about the world's axes (or the element's own), switched as the rotation handles' frame switch does when it stands otherwise.</summary>
    public TestApp SetRotateFrame(Plinthos.Tools.Handles.RotateType frame)
    {
        var rotate = Plinthos.Tools.Handles.RotateTypeManager.Instance;
        if (rotate.RotateType != frame) Plinthos.UI.Handles.HandleSubModes.SwitchRotateType();
        Assert.Equal(frame, rotate.RotateType);
        return this;
    }

    /// <summary>Symmetrical (or one-sided) resizing, switched as the resize handles' switch does when it stands otherwise.</summary>
    public TestApp SetResizeType(Plinthos.Tools.Handles.ResizeType type)
    {
        if (ResizeTypeManager.Instance.ResizeType != type) Plinthos.UI.Handles.HandleSubModes.SwitchResizeType();
        Assert.Equal(type, ResizeTypeManager.Instance.ResizeType);
        return this;
    }

    /// <summary>Sizes in metres (or in units), switched with the precision panel's unit button when it stands otherwise.</summary>
    public TestApp SetUnitsInMetres(bool metres)
    {
        var panel = InfoManager.Instance.PrecisionPanel;
        if (panel.IsUnitInMeters != metres) panel.SwitchUnit();
        Assert.Equal(metres, panel.IsUnitInMeters);
        return this;
    }

    /// <summary>Walking (or flying) navigation, switched with the navigation button when it stands otherwise.</summary>
    public TestApp SetWalking(bool walking)
    {
        if (Plinthos.CameraControl.NavigationSwitcher.Instance.IsCharacterNavigation != walking) Press(ButtonId.NavigationSwitcher);
        Assert.Equal(walking, Plinthos.CameraControl.NavigationSwitcher.Instance.IsCharacterNavigation);
        return this;
    }

    /// <summary>Makes that value the edited one, as its parameter button's press does.</summary>
    public TestApp ChooseParameter(Plinthos.Parameters.ParameterType parameter)
    {
        Plinthos.Parameters.ParametersManager.Instance.SetParameter(parameter);
        Assert.Equal(parameter, Plinthos.Parameters.ParametersManager.Instance.CurrentParameterType);
        return this;
    }

    // ---- Lessons ----

    /// <summary>The name of the editor's help button, bottom left.</summary>
    public const string HelpButtonName = "HelpButtonBottomLeft";

    /// <summary>The help panel's lesson controller.</summary>
    public Plinthos.Help.AnimationControllerMB Lessons => Scene.FindObjectsOfType<Plinthos.Help.AnimationControllerMB>(true).First();

    /// <summary>
    /// Opens help with the help button, moves to the lesson of that index and presses play, as a user starting a
    /// lesson does; the user's creation waits behind the lesson's own world until the lesson stops.
    /// </summary>
    public TestApp StartLesson(int index = 0)
    {
        if (!Plinthos.Help.TutoHelpMB.IsHelpOn) Click(HelpButtonName);
        Lessons.CurrentAnimationIndex = index;
        Click(Plinthos.Frame.Scene.HelpPanelBuilder.PlayPauseName);
        Assert.True(Plinthos.Help.AnimationPlayer.Instance.isPlaying, "the lesson did not start");
        return this;
    }

    /// <summary>Closes help with its close button, which ends a playing lesson and gives the user's creation back.</summary>
    public TestApp StopLesson()
    {
        Click(Plinthos.Frame.Scene.HelpPanelBuilder.CloseName);
        Assert.False(Plinthos.Help.AnimationPlayer.Instance.isPlaying, "the lesson still plays");
        return this;
    }

    /// <summary>
    /// Raises (or lowers) only the flag that says a lesson plays, with no lesson, no help panel and no lesson world.
    /// For the gates a test looks at where no real lesson can be: outside the editor, or on the user's own
    /// creation and open panels, which a real lesson hides and closes when it starts.
    /// </summary>
    public TestApp FlagLessonPlaying(bool plays = true)
    {
        Plinthos.Help.AnimationPlayer.Instance.isPlaying = plays;
        return this;
    }

    /// <summary>
    /// Raises (or lowers) only the flag that says the shooter game runs. The game starts from the games screen and
    /// runs in its own world; this is for the gates a test looks at in the editor.
    /// </summary>
    public TestApp FlagShooterGameOn(bool on = true)
    {
        Plinthos.Play.ShootersManager.Instance.IsOn = on;
        return this;
    }

    /// <summary>Raises (or lowers) only the flag that says the shooter tutorial is being played, for the same gates.</summary>
    public TestApp FlagShooterTutorialPlaying(bool playing = true)
    {
        Plinthos.Play.ShooterTutorialManager.Instance.IsPlayingGame = playing;
        return this;
    }

    /// <summary>Whether a lesson plays now.</summary>
    public static bool LessonPlays => Plinthos.Help.AnimationPlayer.Instance.isPlaying;

    // ---- Scene: elements placed as a loaded creation has them ----

    /// <summary>
    /// A blue-green element of that shape put straight into the running editor's scene, at its centre with the
    /// given angle, under the trunk unless a parent is named: exact poses a test needs, as a loaded creation has them.
    /// </summary>
    public static Plinthos.Model.GeneratedElement Place(Vector3 position, Vector3 size, Quaternion rotation, PrefabType shape = PrefabType.Cube,
        int parentId = 0, float alpha = 1f)
    {
        var store = Plinthos.Model.GeneratedElementsManager.Instance;
        var element = new Plinthos.Model.GeneratedElement
        {
            id = store.GetIncreasedMaxCurrentId(),
            ParentId = parentId == 0 ? Constants.TrunkId : parentId,
            PrefabType = shape,
            Color = Constants.BlueGreen.WithAlpha(alpha),
            StandardWorldScale = size,
        };
        element.Position.RealCenterWorldPosition = position;
        element.AngleUpdater.WorldAngle = rotation;
        Assert.True(Plinthos.Model.ElementSceneObjects.Instantiate(element, setPositionFromLocalPosition: false, isFakeElement: false));
        return element;
    }

    // ---- Pointer: tap, press, drag, hold ----

    /// <summary>A press and release of the primary pointer at a screen point (pixels from the bottom-left), played over two frames.</summary>
    public TestApp Tap(Vector2 screenPoint)
    {
        Script.Click(screenPoint);
        return Step(2);
    }

    /// <summary>Taps the centre of the active interface object with that name.</summary>
    public TestApp Tap(string objectName) => Tap(ScreenCenterOf(objectName));

    /// <summary>Taps where the main camera shows the element's centre.</summary>
    public TestApp Tap(Plinthos.Model.GeneratedElement element) => Tap(ScreenPointOf(element.Position.RealCenterWorldPosition));

    /// <summary>Clicks the active, interactable button with that name through the pointer, as a user would.</summary>
    public TestApp Click(string buttonName)
    {
        var button = Object(buttonName).GetComponent<Button>();
        Assert.True(button != null, "no button on '" + buttonName + "'");
        Assert.True(button.Interactable, "button '" + buttonName + "' is not interactable");
        return Tap(ScreenCenterOf(buttonName));
    }

    /// <summary>Moves the pointer to the point and presses the primary button there, for one frame.</summary>
    public TestApp Press(Vector2 screenPoint)
    {
        Script.MoveMouse(screenPoint).PressButton(0);
        return Step();
    }

    /// <summary>Moves the pointer (held or not) to the point, for one frame.</summary>
    public TestApp MoveTo(Vector2 screenPoint)
    {
        Script.MoveMouse(screenPoint);
        return Step();
    }

    /// <summary>Lets go of the primary button and steps <paramref name="frames"/> frames.</summary>
    public TestApp Release(int frames = 1)
    {
        Script.ReleaseButton(0);
        return Step(frames);
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves in <paramref name="steps"/> even frames to <paramref name="to"/>
    /// (<paramref name="duringDrag"/> runs after each), then, unless told to keep holding, lets go and steps
    /// <paramref name="framesAfter"/> frames.
    /// </summary>
    public TestApp Drag(Vector2 from, Vector2 to, int steps = 6, bool release = true, int framesAfter = 2, Action<int> duringDrag = null)
    {
        Press(from);
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            duringDrag?.Invoke(i);
        }
        return release ? Release(framesAfter) : this;
    }

    /// <summary>As <see cref="Drag"/>, by <paramref name="delta"/> pixels: frame i stands at from + delta·i/steps.</summary>
    public TestApp DragBy(Vector2 from, Vector2 delta, int steps = 6, bool release = true, int framesAfter = 2, Action<int> duringDrag = null)
    {
        Press(from);
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(from + delta * i / steps);
            duringDrag?.Invoke(i);
        }
        return release ? Release(framesAfter) : this;
    }

    /// <summary>Holds the primary pointer down on the point for that many frames, then lets go and steps <paramref name="framesAfter"/> frames.</summary>
    public TestApp Hold(Vector2 screenPoint, int frames, int framesAfter = 1)
    {
        Script.MoveMouse(screenPoint).PressButton(0);
        Step(frames);
        return Release(framesAfter);
    }

    /// <summary>Holds the primary pointer down on the named interface object for that many frames, then lets go.</summary>
    public TestApp Hold(string objectName, int frames) => Hold(ScreenCenterOf(objectName), frames);

    // ---- Fingers: touch and pinch ----

    /// <summary>Puts a finger down at the point, for one frame.</summary>
    public TestApp FingerDown(int finger, Vector2 screenPoint)
    {
        Script.TouchDown(finger, screenPoint);
        return Step();
    }

    /// <summary>Moves fingers already down, all in one frame.</summary>
    public TestApp FingersTo(params (int finger, Vector2 screenPoint)[] moves)
    {
        foreach (var (finger, point) in moves) Script.TouchMove(finger, point);
        return Step();
    }

    /// <summary>Lifts a finger, for one frame.</summary>
    public TestApp FingerUp(int finger)
    {
        Script.TouchUp(finger);
        return Step();
    }

    /// <summary>
    /// Two fingers put down side by side around <paramref name="centre"/>, <paramref name="fromGap"/> pixels apart,
    /// spread (or closed) evenly to <paramref name="toGap"/> over <paramref name="steps"/> frames, then lifted, with
    /// <paramref name="framesAfter"/> frames after.
    /// </summary>
    public TestApp Pinch(Vector2 centre, float fromGap, float toGap, int steps = 6, int framesAfter = 1)
    {
        var half = new Vector2(fromGap / 2f, 0f);
        Script.TouchDown(0, centre - half).TouchDown(1, centre + half);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            half = new Vector2((fromGap + (toGap - fromGap) * i / steps) / 2f, 0f);
            FingersTo((0, centre - half), (1, centre + half));
        }
        Script.TouchUp(0).TouchUp(1);
        return Step(framesAfter);
    }

    // ---- Keyboard: keys, shortcuts, typing ----

    /// <summary>A press and release of a key over two frames.</summary>
    public TestApp Key(KeyCode key)
    {
        Script.TapKey(key);
        return Step(2);
    }

    /// <summary>Holds a key down for that many frames, then lets go (the release is played with the next step).</summary>
    public TestApp HoldKey(KeyCode key, int frames)
    {
        Script.PressKey(key);
        Step(frames);
        Script.ReleaseKey(key);
        return this;
    }

    /// <summary>A shortcut: the modifier held, the key pressed and both let go, then <paramref name="framesAfter"/> frames.</summary>
    public TestApp Shortcut(KeyCode modifier, KeyCode key, int framesAfter = 4)
    {
        Script.PressKey(modifier).NextFrame().PressKey(key).NextFrame().ReleaseKey(key).ReleaseKey(modifier);
        return Step(framesAfter);
    }

    /// <summary>Types the text on the keyboard (into whatever has the keyboard), for one frame.</summary>
    public TestApp Type(string text)
    {
        Script.Type(text);
        return Step();
    }

    /// <summary>Taps the named field, checks that it took the keyboard and types the text, for one frame.</summary>
    public TestApp TypeInto(string fieldName, string text)
    {
        Tap(fieldName);
        Assert.True(Object(fieldName).GetComponent<InputField>().IsFocused, fieldName + " did not take the keyboard");
        return Type(text);
    }

    /// <summary>Presses Return as the typed end of a field's text, then two frames.</summary>
    public TestApp PressReturn()
    {
        Script.PressKey(KeyCode.Return).Type("\n").NextFrame().ReleaseKey(KeyCode.Return);
        return Step(2);
    }

    // ---- History ----

    /// <summary>One undo, as the undo button and Ctrl+Z run it, once the history takes a new step (a second), then <paramref name="framesAfter"/> frames.</summary>
    public TestApp Undo(int framesAfter = 1)
    {
        StepSeconds(1f);
        Plinthos.Commands.CommandsManager.Instance.Undo();
        return Step(framesAfter);
    }

    /// <summary>One redo, as the redo button runs it, once the history takes a new step (a second), then <paramref name="framesAfter"/> frames.</summary>
    public TestApp Redo(int framesAfter = 1)
    {
        StepSeconds(1f);
        Plinthos.Commands.CommandsManager.Instance.Redo();
        return Step(framesAfter);
    }

    // ---- States with no way through the interface ----
    // A few states come only with time or from outside (an energy store refilled over hours, the time played since
    // install, a profile's age range chosen weeks ago): they are set here, in one place, by name.

    /// <summary>The energy store holds that many units, as after hours of refilling or rewards.</summary>
    public TestApp HaveEnergy(int units)
    {
        EnergyManager.Instance.CurrentEnergy = units;
        return this;
    }

    /// <summary>The user has played that long since the app was installed.</summary>
    public TestApp HavePlayedSinceInstall(int seconds)
    {
        Plinthos.Services.AnalyticsManager.Instance.DurationPlayedSinceInstallInSeconds = seconds;
        return this;
    }

    /// <summary>The profile's age range, as chosen on the first-use profile screen.</summary>
    public TestApp HaveAgeRange(AgeRangeEnum range)
    {
        ConfigurationManager.Instance.Configuration.UserData.AgeRange = range;
        return this;
    }

    /// <summary>Whether the main menu counts a creation as open (none on a fresh start, before the user opened or made one).</summary>
    public TestApp HaveCurrentCreation(bool current)
    {
        ScenesManager.Instance.MainMenuScene.IsCurrentCreation = current;
        return this;
    }

    /// <summary>No creation is open, as on a fresh start.</summary>
    public TestApp ForgetCurrentCreation() => HaveCurrentCreation(false);

    /// <summary>Whether the user first installed a version before 1.00 (the analytics and rating rules differ).</summary>
    public TestApp HaveInstalledBeforeV100(bool before)
    {
        ConfigurationManager.Instance.Configuration.UserData.UserLogs.BeforeV100 = before;
        return this;
    }

    /// <summary>The tutorial level reached, as after finishing the lessons of the levels below it.</summary>
    public TestApp HaveTutorialLevel(int level)
    {
        Plinthos.Help.HelpTutoFieldDisplayer.Instance.currentTutoLevel = level;
        return this;
    }

    /// <summary>The camera's follow switch, kept in the settings store; its button is not on this version's editor screen.</summary>
    public TestApp HaveCameraFollowing(bool following)
    {
        Plinthos.CameraControl.FollowCameraManager.Instance.IsCameraFollowing = following;
        return this;
    }

    /// <summary>Snapping to the grid on or off; the grid switch leaves it off in this version, so only a stored setting turns it on.</summary>
    public TestApp HaveSnapping(bool on)
    {
        SnapManager.Instance.UseSnaping = on;
        return this;
    }

    // ---- Looking ----

    /// <summary>The active object with that name; fails the test when there is none.</summary>
    public GameObject Object(string name)
    {
        var go = Scene.FindActive(name);
        Assert.True(go != null, "no active object named '" + name + "'");
        return go;
    }

    /// <summary>Names of every object of the scene, depth first in scene order.</summary>
    public List<string> ObjectNames() => Scene.AllObjects().Select(g => g.Name).ToList();

    /// <summary>The screen centre of the active interface object with that name.</summary>
    public Vector2 ScreenCenterOf(string name)
    {
        var rect = Object(name).GetComponent<RectTransform>();
        Assert.True(rect != null, "'" + name + "' is not an interface object");
        return rect.ScreenCenter;
    }

    /// <summary>Where the main camera shows a world point (screen pixels, origin bottom-left).</summary>
    public static Vector2 ScreenPointOf(Vector3 world)
    {
        var p = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>How many errors were logged so far: a mark to judge a scenario by what it logged itself.</summary>
    public int ErrorMark => Log.Errors.Count();

    /// <summary>The errors logged after the first <paramref name="mark"/> ones.</summary>
    public List<string> ErrorsSince(int mark) => Errors.Skip(mark).ToList();

    public void Dispose()
    {
        try { App.Shutdown(); }
        finally
        {
            AppScope.Reset();
            CultureInfo.CurrentCulture = previousCulture;
            CultureInfo.CurrentUICulture = previousUiCulture;
            try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
