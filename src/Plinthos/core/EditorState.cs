using Plinthos.Engine.Core;
namespace Plinthos.Core;

/// <summary>
/// What the lower layers may ask about the app as a whole (is it starting, which screen is shown, which panel is
/// open, is a help lesson playing) without reaching up to the screens or the lessons. The frame and the help
/// lessons write it; every other folder only reads it. Values go back to their start with each new app.
/// </summary>
/// <remarks>
/// The screens' half is kept here; the lessons' half is in <c>EditorState.Lesson.cs</c>. The screen changes and
/// whole-app actions the lower layers may order go through <see cref="Screens"/> and <see cref="Actions"/>, which
/// the frame connects when an app starts; before that (a test of a single part) they are absent.
/// </remarks>
public static partial class EditorState
{
    private static readonly AppStatic<bool> isStarting = new(true);
    private static readonly AppStatic<bool> isInitiating = new(true);
    private static readonly AppStatic<bool> isRestarting = new(false);
    private static readonly AppStatic<bool> isReinitializing = new(false);
    private static readonly AppStatic<bool> isGamePaused = new(true);
    private static readonly AppStatic<bool> isFirstTimeSave = new(false);
    private static readonly AppStatic<bool> someElementWasJustSelected = new(false);
    private static readonly AppStatic<Func<IEditorScreens>> screens = new(null);
    private static readonly AppStatic<Func<IEditorActions>> actions = new(null);
    private static readonly AppStatic<Func<IUsageStates>> usage = new(null);

    // ---- the app's start

    /// <summary>True from launch until the app has finished starting (its first screen is up).</summary>
    public static bool IsStarting { get => isStarting.Value; set => isStarting.Value = value; }

    /// <summary>True from launch until the editor screen has been activated; user-facing steps wait meanwhile.</summary>
    public static bool IsInitiating { get => isInitiating.Value; set => isInitiating.Value = value; }

    /// <summary>True during the middle part of a re-initialisation, while the model is emptied and set up again.</summary>
    public static bool IsRestarting { get => isRestarting.Value; set => isRestarting.Value = value; }

    /// <summary>True for the whole of a re-initialisation of the editor (a new creation, a load, a lesson).</summary>
    public static bool IsReinitializing { get => isReinitializing.Value; set => isReinitializing.Value = value; }

    // ---- the screens

    /// <summary>True while the main menu pauses the editor.</summary>
    public static bool IsGamePaused { get => isGamePaused.Value; set => isGamePaused.Value = value; }

    /// <summary>True when the next save is the current creation's first (it has no name of its own yet).</summary>
    public static bool IsFirstTimeSave { get => isFirstTimeSave.Value; set => isFirstTimeSave.Value = value; }

    /// <summary>Set when an element is selected; cleared at the start of every frame.</summary>
    public static bool SomeElementWasJustSelectedInThisFrameUpdate { get => someElementWasJustSelected.Value; set => someElementWasJustSelected.Value = value; }

    /// <summary>The editor screen is the one shown.</summary>
    public static bool IsInGame => Screens?.IsInGame ?? false;

    /// <summary>The screens: which is shown, and the screen changes a lower layer may order. Absent before an app starts.</summary>
    public static IEditorScreens Screens => screens.Value?.Invoke();

    /// <summary>The editor screen's component: its tuning values, its scene nodes and its deferred calls.</summary>
    public static IEditorScreen Editor => Screens?.Editor;

    /// <summary>The whole-app actions (new start, reinitialise, load, resume, quit).</summary>
    public static IEditorActions Actions => actions.Value?.Invoke();

    /// <summary>The record of what the user is doing (creating, opening, following a tutorial or a lesson).</summary>
    public static IUsageStates Usage => usage.Value?.Invoke();

    /// <summary>Connects the screens and the whole-app actions; the frame calls it once per app.</summary>
    public static void Connect(Func<IEditorScreens> screensSource, Func<IEditorActions> actionsSource, Func<IUsageStates> usageSource)
    {
        screens.Value = screensSource;
        actions.Value = actionsSource;
        usage.Value = usageSource;
    }
}
