using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Files;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>
/// Records a new help lesson: the scene at the start becomes its initial state, every gesture after it a step
/// (through <see cref="AnimationStepsRecorder"/>), and stopping adds the lesson to the library and writes the
/// lessons file.
/// </summary>
public sealed class AnimationRecorder
{
    private static readonly AppStatic<AnimationRecorder> instanceSlot = new();
    private static AnimationRecorder instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AnimationRecorder Instance => instance ??= new AnimationRecorder();

    private AnimationRecorder() => CreationLog.Singleton(this);

    internal static bool Recording { get => EditorState.IsRecordingLesson; set => EditorState.IsRecordingLesson = value; }

    public bool IsRecording => Recording;

    /// <summary>The button whose lesson is being recorded.</summary>
    public ButtonId fieldThatGetHelpRecorded;

    public AnimationInitialState animationInitialState;

    private static AnimationControllerMB Controller => SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault();

    public void StartStopRecording()
    {
        if (IsRecording) StopRecording();
        else StartRecording();
        SceneGraph.Current?.FindObjectsOfType<TutoHelpMB>(true).FirstOrDefault()?.TutoVisibility(false, false);
    }

    /// <summary>Starts a recording for the button selected in the help highlighting; raises when none is.</summary>
    public void StartRecording()
    {
        Recording = true;
        // Soft-deleted elements go for good, so that the initial state holds none. The user's own ones stay while
        // the user's world is the one recorded in: its history may still bring them back.
        var store = GeneratedElementsManager.Instance;
        store.ClearRemovedElementsH();
        if (!Commands.CommandsManager.Instance.IsClassicRun) store.ClearRemovedElements();
        AnimationInitializer.Instance.SetDefaultFirstModeAndTools(false);
        Parameters.Shapes.CreateModelPrefab.ReinitParentId();
        Tools.Creation.InstantiationPositionGetter.Instance.ReinitParentId();
        SetAsSelectionExecutor.ResetCurrentElementId();
        animationInitialState = AnimationInitialState.SaveInitialState();
        InitParams();
        Controller?.ClearAnimationDescriptionKey();
        AnimationStepsRecorder.Instance.InitRecordedAction();
        PlayModeManager.Instance.SetMode(ModeEnum.Record);
        var button = HelpButtonHighlighter.Instance.SelectedFieldId;
        if (button == ButtonId.Undefined) throw new InvalidOperationException("It should record for a particular Button/field");
        fieldThatGetHelpRecorded = button;
        Controller?.HideBothTexts(false);
    }

    /// <summary>
    /// The editing state a recording (and a lesson's initial state) starts from: the handles' first view, global
    /// moves, default resize and rotate types, single creation. The tool reset before it has already put the mouse mode.
    /// </summary>
    public static void InitParams()
    {
        Buttons3DVisibilitySetter.Instance.SetInitialViewType();
        Tools.Handles.RotateTypeManager.Instance.Init();
        ResizeTypeManager.Instance.Init();
        MoveElementsReferentielManager.Instance.Init();
        Parameters.CreationTypesManager.Instance.DefaultInit();
    }

    /// <summary>Ends the recording: the lesson joins the library at its end and the lessons file is written.</summary>
    public void StopRecording()
    {
        if (!IsRecording) return;
        AnimationInitializer.Instance.PostpareAnimation();
        PlayModeManager.Instance.SetMode(ModeEnum.Run);
        Recording = false;
        if (animationInitialState == null) return;
        var library = HelpAnimationsManager.Instance;
        library.AddAnimation("", animationInitialState, AnimationStepsRecorder.Instance.RecordedActions, fieldThatGetHelpRecorded, FileVersionManager.AnimationLastVersion);
        AdvancedButtonsManager.Instance.SetAdvancedMode();
        AnimationsToFileExporter.ExportAnimationsToFile(library.AllAnimations);
        Controller?.AnimationAdded();
        Controller?.LastAnimation();
    }

    public AnimationInitialState SaveAnimationInitialState() => animationInitialState = AnimationInitialState.SaveInitialState();

    public void ClearAnimations() => AnimationStepsRecorder.Instance.InitRecordedAction();
}
