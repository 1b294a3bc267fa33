using System.Numerics;
using System.Runtime.CompilerServices;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.Parameters;

namespace Plinthos.Help;

/// <summary>
/// The hooks the editor calls at each gesture while a help lesson is being recorded: each appends the matching
/// recorded step. Every hook returns at once, appending nothing, while a lesson plays, while no recording runs
/// and while the command history undoes or redoes.
/// </summary>
public sealed class AnimationStepsRecorder : ILessonRecorder
{
    private static readonly AppStatic<AnimationStepsRecorder> instanceSlot = new();
    private static AnimationStepsRecorder instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AnimationStepsRecorder Instance => instance ??= new AnimationStepsRecorder();

    private AnimationStepsRecorder() => fullLogs = Constants.AllowRecordAnimation;

    /// <summary>Each hook writes what it records on the log (on in an author's build).</summary>
    public bool fullLogs;
    /// <summary>A second, more detailed level; off.</summary>
    public bool fullLogs2;

    /// <summary>True while a help lesson is being recorded.</summary>
    public static bool IsRecording { get => AnimationRecorder.Recording; set => AnimationRecorder.Recording = value; }

    /// <summary>The steps recorded so far.</summary>
    public List<RecordedAction> RecordedActions { get; set; } = new();

    private Vector2 savedDraggedPosition;
    private ActionType savedActionTypeForPosition;
    private Vector2 startDragPosition;
    private ActionType savedStartDraggingActionType;
    private bool startDragSaved;

    /// <summary>One recorded step as the older readers see it: its action, its place (screen ratio, or world point) and its amount in x.</summary>
    public readonly record struct Step(ActionType ActionType, Vector3 Position, float Amount);

    /// <summary>The action steps recorded so far, in order.</summary>
    public IReadOnlyList<Step> Steps => RecordedActions.OfType<ActionRecordedAction>()
        .Select(a => new Step(a.ActionType, a.WorldPosition != Vector3.Zero ? a.WorldPosition : new Vector3(a.NormalizedPosition, 0f), a.Amount.X)).ToList();

    /// <summary>The button taps recorded with their amounts, in order.</summary>
    public IReadOnlyList<(ButtonId Id, Vector2 Amount)> RecordedButtons => RecordedActions.OfType<ButtonClickWithAmountRecordedAction>().Select(b => (b.ButtonId, b.Amount)).ToList();

    /// <summary>The scene clicks recorded (screen ratios), in order.</summary>
    public IReadOnlyList<Vector2> RecordedClicks => RecordedActions.OfType<TouchClickRecordedAction>().Select(c => c.NormalizedPosition).ToList();

    private static bool ShouldLeave() => AnimationPlayer.Instance.isPlaying || !IsRecording || CommandsManager.Instance.IsUndoingOrRedoing;

    public void InitRecordedAction() => RecordedActions = new List<RecordedAction>();

    public ActionType GetPreviousActionType() => RecordedActions.Count == 0 ? ActionType.Undefined : RecordedActions[^1].ActionType;

    public string StepNum() => "AnimationRecorder Step " + (RecordedActions.Count + 1) + ": ";

    private void Add(RecordedAction action, [CallerMemberName] string hook = "")
    {
        if (fullLogs) Log.Info(StepNum() + hook + ": " + action + (action is ActionRecordedAction ? " current mode: " + Tools.ToolModesManager.Instance.CurrentToolModeType : ""));
        RecordedActions.Add(action);
    }

    private void Verbose(string line)
    {
        if (fullLogs) Log.Info(line);
    }

    /// <summary>An action at a screen position in pixels.</summary>
    public void RecordAction(ActionType actionType, Vector2 screenPosition) => RecordAction(actionType, screenPosition, Vector2.Zero);

    public void RecordAction(ActionType actionType, Vector2 screenPosition, Vector2 amount)
    {
        if (ShouldLeave()) return;
        Add(new ActionRecordedAction(screenPosition, actionType, amount));
    }

    /// <summary>An action at a world point (an element's place), with its amount.</summary>
    public void RecordAction(ActionType actionType, Vector3 worldPosition, Vector2 amount)
    {
        if (ShouldLeave()) return;
        Add(new ActionRecordedAction(worldPosition, actionType, amount));
    }

    public void RecordAction(ActionType actionType, Vector3 worldPosition)
    {
        Verbose("RecordAction: " + actionType + " " + worldPosition);
        RecordAction(actionType, worldPosition, Vector2.Zero);
    }

    /// <summary>An action at a world point with an amount in x (the older form of the hooks).</summary>
    public void RecordAction(ActionType actionType, Vector3 worldPosition, float amount)
    {
        if (ShouldLeave()) return;
        Add(new ActionRecordedAction(worldPosition, actionType, new Vector2(amount, 0f)));
    }

    /// <summary>A step of a held handle, at the current click position.</summary>
    public void RecordButtonPressed(float value, ActionType actionType)
    {
        if (ShouldLeave()) return;
        if (!ClickChecker.Instance.SingleClickScreenOrAnimPlayPosition(out var position)) return;
        Add(new ActionRecordedAction(position, actionType, new Vector2(value, 0f)));
    }

    public void RecordEndOfButtonPressed()
    {
        if (ShouldLeave()) return;
        Add(new ActionRecordedAction(ClickChecker.Instance.LastPressedPosition, ActionType.EndOfButtonPressed, Vector2.Zero));
    }

    public void RecordUpdateCreationTargetPosition(Vector2 screenPosition)
    {
        if (ShouldLeave()) return;
        Add(new ActionRecordedAction(screenPosition, ActionType.UpdateCreationTargetPosition, Vector2.Zero));
    }

    public void RecordElementCreationFromCreateAsLine(Vector3 worldPosition, int elementId, int elementParentId)
    {
        if (ShouldLeave()) return;
        Add(new ActionRecordedAction(worldPosition, ActionType.CreateAsLine, new Vector2(elementId, elementParentId)));
    }

    public void RecordParentingConnectionSelected(int touchedConnectionId, Vector3 worldPosition)
    {
        if (ShouldLeave()) return;
        Add(new ActionRecordedAction(worldPosition, ActionType.ParentingConnectionSelected, new Vector2(touchedConnectionId, 0f)));
    }

    public void RecordDuplicateSideSelected(Vector3 worldPosition, int sideId)
    {
        Verbose("RecordDuplicateSideSelected: " + worldPosition + " side: " + sideId);
        if (ShouldLeave()) return;
        Add(new ActionRecordedAction(worldPosition, ActionType.DuplicateSideSelected, new Vector2(sideId, 0f)));
    }

    public void RecordHueChanged(float hue)
    {
        Verbose("RecordHueChanged: " + hue);
        if (ShouldLeave()) return;
        Add(new ActionRecordedAction(Vector2.Zero, ActionType.ColorUpdated, new Vector2(hue, 0f)));
    }

    public void RecordChangePrefabType(PrefabType prefabType)
    {
        if (ShouldLeave() || prefabType == PrefabType.CreatedModel) return;
        Add(new PrefabChangedRecordedAction(prefabType));
    }

    public void RecordClick(Vector2 screenPosition)
    {
        if (ShouldLeave()) return;
        Add(new TouchClickRecordedAction(screenPosition));
    }

    public void RecordButtonClick(ButtonId buttonId)
    {
        if (ShouldLeave()) return;
        Add(new ButtonClickRecordedAction(buttonId));
    }

    public void RecordButtonClickWithAmount(ButtonId buttonId, float amount) => RecordButtonClickWithAmount(buttonId, new Vector2(amount, 0f));

    public void RecordButtonClickWithAmount(ButtonId buttonId, Vector2 amount)
    {
        if (ShouldLeave()) return;
        Add(new ButtonClickWithAmountRecordedAction(buttonId, amount));
    }

    /// <summary>A two-finger gesture, its finger positions given in pixels.</summary>
    public void Record2FingersAction(ActionType actionType, Vector2 position1, Vector2 position2, Vector2 amount)
    {
        if (ShouldLeave()) return;
        Add(new TwoFingersClickRecordedAction(Vector2Helpers.ConvertScreenPositionToViewPortPosition(position1, false, ""),
            Vector2Helpers.ConvertScreenPositionToViewPortPosition(position2, false, ""), actionType, amount));
    }

    public void SavePosition(ActionType actionType, Vector2 position)
    {
        savedActionTypeForPosition = actionType;
        savedDraggedPosition = position;
    }

    public void SaveNavigationStartDraggingInfo(ActionType actionType, Vector2 position)
    {
        savedStartDraggingActionType = actionType;
        startDragPosition = position;
        startDragSaved = false;
    }

    /// <summary>One amount of a side drag: its start once, then its position, then the amount.</summary>
    public void RecordDragAction(ActionType actionType, Vector2 amount)
    {
        Verbose("RecordDragAction: " + actionType + " amount: " + amount);
        if (ShouldLeave()) return;
        if (!startDragSaved)
        {
            if (savedStartDraggingActionType == ActionType.Undefined) Log.Error("Unexpected undefined savedStartDraggingActionType");
            Add(new ActionRecordedAction(startDragPosition, savedStartDraggingActionType, Vector2.Zero));
            startDragSaved = true;
        }
        Add(new ActionRecordedAction(savedDraggedPosition, savedActionTypeForPosition, Vector2.Zero));
        Add(new ActionRecordedAction(Vector2.Zero, actionType, amount));
    }

    /// <summary>The end of a drag, recorded only after a navigation step.</summary>
    public void RecordEndOfDraggingAction(ActionType actionType, Vector2 screenPosition)
    {
        if (ShouldLeave()) return;
        if (!ActionsLists.IsNavigation(GetPreviousActionType())) return;
        Add(new ActionRecordedAction(screenPosition, actionType, Vector2.Zero));
    }
}
