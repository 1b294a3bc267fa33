/*
 * Replays one recorded help step by its ActionType. The constructors pass the place and type to
 * the base class and keep a NaN-checked Amount, whose meaning depends on the type. Play runs the
 * base replay, reads the current click once, and then switches on the type to drive the tools,
 * with the hand display following along. GetNormalizedPosition works out where the hand belongs,
 * and the side drags reuse it to feed the left or right replay input. A line step goes through
 * ShootForCreate, which makes the element and leaves the finishing work to ShootArrived, run when
 * the flight ends or at once if nothing flies.
 */
using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Update;
using Plinthos.Engine.Rendering;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.Tools.Handles;
using Plinthos.Tools.Selection;
using Plinthos.UI;
using Plinthos.UI.Sounds;

using Plinthos.Tools.Parenting;

using Plinthos.CameraControl;
namespace Plinthos.Help;

/// <summary>
/// A recorded edit: an action with an amount (a drag amount, a colour, an element id in x) at a world or
/// screen place. Replaying it calls the executor, handler or command factory the user's gesture reached.
/// </summary>
public sealed class ActionRecordedAction : ClickRecordedAction
{
    /// <summary>
    /// Read differently per type: a colour step takes a hue from x, an element step an id from x, a
    /// line step its parent's id from y, and XY and side drags use both parts.
    /// </summary>
    public Vector2 Amount;
    /// <summary>
    /// Read by RequiresBreakBeforeToPlay; a type added here reports that it needs a break before it
    /// plays.
    /// </summary>
    public readonly List<ActionType> actionsThatNeedBreakBefore = new() { ActionType.DuplicateSideSelected };

    /// <summary>A step at a world point.</summary>
    public ActionRecordedAction(Vector3 worldPosition, ActionType actionType, Vector2 amount) : base(worldPosition, true, actionType, 0f)
    {
        // The check runs after the base constructor has taken the place, so a NaN amount throws
        // out of the constructor and no step is made.
        Amount = CheckedAmount(amount);
    }

    /// <summary>A step at a world point (the loader's order of arguments).</summary>
    public ActionRecordedAction(ActionType actionType, Vector2 amount, Vector3 worldPosition) : this(worldPosition, actionType, amount) { }

    /// <summary>A step at a screen point given in pixels.</summary>
    public ActionRecordedAction(Vector2 clickPosition, ActionType actionType, Vector2 amount) : base(clickPosition, true, actionType, 0f)
    {
        // The true passed to the base marks the position as pixels; the ratio constructor below
        // passes false.
        Amount = CheckedAmount(amount);
    }

    /// <summary>A step at a screen point given as a ratio of the screen size.</summary>
    public ActionRecordedAction(ActionType actionType, Vector2 amount, Vector2 normalizedPosition) : base(normalizedPosition, false, actionType, 0f)
    {
        // Only the argument order separates this overload from the pixel one. Amount and position
        // are both Vector2, so swapping them still compiles and records the step at the wrong
        // place.
        Amount = CheckedAmount(amount);
    }

    /// <summary>
    /// Returns the amount unchanged, or throws when it holds a NaN, so that a bad recording fails
    /// when it is built and not in the middle of a replay.
    /// </summary>
    private static Vector2 CheckedAmount(Vector2 amount)
    {
        Vector3Helpers.ThrowIfNan(amount, "amount");
        return amount;
    }

    /// <summary>
    /// The amount is written with three decimals, so small differences between two steps can vanish
    /// in the log.
    /// </summary>
    public override string ToString() => "ActionRecordedAction " + base.ToString() + " Amount: " + V2(Amount, "0.000");

    /// <summary>A developer's check of a recorded place: warns when it lies off the screen.</summary>
    public static void LogWarning(ActionType actionType, Vector2 amount, Vector2 normalizedPosition)
    {
        // Only warns: nothing is clamped or thrown, and the caller's values stay as they are.
        if (!IsBetween0And1(normalizedPosition))
            Log.Warning("normalizedPosition is not between 01. normalizedPosition: " + normalizedPosition + " actionType: " + actionType + " amount: " + amount);
    }

    /// <summary>
    /// The duration is 0 in both cases; the return value alone tells whether a break is needed.
    /// </summary>
    public override bool RequiresBreakBeforeToPlay(out float duration)
    {
        duration = 0f;
        return actionsThatNeedBreakBefore.Contains(ActionType);
    }

    /// <summary>
    /// Shows the hand for navigation steps only, on the thumb's side. For other types Play shows it
    /// beside the work of the step.
    /// </summary>
    public override void PlayHandSingleTap()
    {
        if (ActionsLists.IsNavigation(ActionType)) MouseAnimator.Instance.DisplayHandSingleTap(ActionsLists.IsRightNavigation(ActionType));
    }

    /// <summary>The element the step names: its id travels as a float in x.</summary>
    public int ElementId => AnimationPlayerMB.GetHardCodedUpdatedElementId(Amount.X);

    /// <summary>
    /// Special types come first, then 3D buttons, then navigation, and whatever is left uses the
    /// click's own rule. A type found in two of these groups takes the first match, so the order
    /// matters. The right thumb is the default and stays for colour and 3D button steps.
    /// </summary>
    public override bool GetNormalizedPosition(out Vector2 normalizedPosition, out bool isRightThumb)
    {
        isRightThumb = true;
        switch (ActionType)
        {
            case ActionType.ColorUpdated:
                // This also picks the hue on the picker, so asking for the position changes the
                // picker's state. The hue is x / 5.9999: an x of 3 gives about 0.5 and 5.9999
                // gives 1. Without a picker the colour is white.
                var color = GetColorFromAmountX();
                normalizedPosition = Vector2Helpers.ConvertScreenPositionToViewPortPosition(ColorPickersManager.Instance.GetHueMarkerPosition(color), false, "");
                return true;
            case ActionType.TouchedElementDeleted:
            case ActionType.TouchedElementPainted:
                var player = AnimationPlayer.Instance;
                // With an answer from the player, the step follows the player's own position while
                // it is playing and the recorded click otherwise.
                if (player.IsPlayingGetActionTypeAndNormalizedPosition(out bool isPlaying, out _, out var playerPosition))
                {
                    if (!isPlaying) return GetClickNormalizedPosition(out normalizedPosition, out isRightThumb);
                    normalizedPosition = playerPosition;
                    isRightThumb = GetIsRightThumb(playerPosition);
                    return true;
                }
                // The player gave no answer: the recorded place is still handed out, but false
                // tells the caller not to rely on it.
                Log.Error("Error during GetNormalizedPosition  isPlaying: " + isPlaying + " actionType: " + ActionType + " normalizedPosition2: " + playerPosition
                          + " NormalizedPosition: " + NormalizedPosition + " this: " + this);
                normalizedPosition = NormalizedPosition;
                isRightThumb = GetIsRightThumb(NormalizedPosition);
                return false;
        }
        if (ActionsLists.Button3DActionTypes.Contains(ActionType))
        {
            // The recorded ratio is used here, not the button's present place;
            // GetNormalizedPositionFromButton gives that one.
            normalizedPosition = NormalizedPosition;
            return true;
        }
        if (ActionsLists.IsNavigation(ActionType))
        {
            normalizedPosition = NormalizedPosition;
            isRightThumb = ActionsLists.IsRightNavigation(ActionType);
            return true;
        }
        return GetClickNormalizedPosition(out normalizedPosition, out isRightThumb);
    }

    /// <summary>Picks the recorded hue on the colour picker and gives the colour it makes.</summary>
    public Color GetColorFromAmountX() => ColorPickersManager.Instance.ColorPicker?.HsvColorPicker?.PickHue(Amount.X / 5.9999f) ?? Color.White;

    /// <summary>
    /// The base replay comes first, then the one case of the step's type. Cases that need a click
    /// do nothing beyond the base replay when none can be had.
    /// </summary>
    public override void Play()
    {
        base.Play();
        var player = AnimationPlayer.Instance;
        var mouse = MouseAnimator.Instance;
        var handlers = ToolModesManager.Instance.CurrentToolModeHandlers;
        // Taken once before the switch, so that both halves of a Selection step work with the same
        // click.
        bool hasClick = InputSystem.ClickChecker.Instance.SingleClickScreenOrAnimPlayPosition(out var click);
        switch (ActionType)
        {
            case ActionType.ParentGroupSet:
            case ActionType.ParentGroupReset:
                mouse.DisplayHandSingleTap(true);
                ParentElementExecutor.Instance.HandleTouchedId(ElementId);
                break;
            case ActionType.ColorUpdated:
                // Picks the hue again instead of relying on an earlier GetNormalizedPosition call,
                // so the step replays the same without one.
                var color = GetColorFromAmountX();
                ColorPickersManager.Instance.UpdateColors(color, true, false);
                SoundsController.Instance.PlayColorSound();
                InGameUIHandler.Instance.Display3DButtonsAndSelectedElementActions(false);
                mouse.DisplayHandSingleTap(true);
                break;
            case ActionType.Instantiation:
            case ActionType.TouchAction:
                if (hasClick) handlers.TouchModeHandler.HandleClick(click);
                break;
            case ActionType.Selection:
                if (hasClick) handlers.TouchModeHandler.HandleClick(click);
                // After the touch handler, a selection step goes on through the deselect case with
                // the same click; without a click both halves are skipped.
                goto case ActionType.ElementDeselected;
            case ActionType.ElementDeselected:
            case ActionType.DeselectAll:
                if (!hasClick) break;
                mouse.DisplayHandSingleTap(true);
                UpdateSelectionCommandFactory.Instance.CreateDeselectObjectCommand(click);
                break;
            case ActionType.MoveElement:
            case ActionType.ButtonPressed:
            case ActionType.RotateElement:
                mouse.DisplayHandSingleTap(true);
                // With no current drag executor the amount is dropped and only the hand is seen.
                DragableButtonExecutor.CurrentDragableButtonExecutor?.InnerAct(Amount.X);
                break;
            case ActionType.TouchedElementDeleted:
                if (!hasClick) break;
                mouse.DisplayHandSingleTap(true);
                UpdateOnTouchFactory.Instance.DeleteExecuteAndSave(click);
                break;
            case ActionType.TouchedElementPainted:
                UpdateOnTouchFactory.Instance.ColorExecuteAndSave(Vector2.Zero);
                mouse.DisplayHandSingleTap(true);
                break;
            case ActionType.EndOfDrag:
                // Built from the recorded ratio and not from the current click, so a drag can end
                // even when hasClick is false. A NaN place is logged and the handler is not run.
                var endClick = Vector2Helpers.ConvertRatioToScreenPosition(NormalizedPosition, false);
                if (IsNan(endClick)) Log.Error("EndOfDrag click2D is Nan " + endClick);
                else handlers.EndOfDragHandler.Execute(endClick);
                break;
            case ActionType.Break:
                HelpAnimationsManager.Instance.HandleBreak();
                break;
            case ActionType.CreateAsLine:
                ShootForCreate();
                break;
            case ActionType.DragXYElement:
                OnXYDragShiftPositionOrMoveCameraExecutor.MoveElement(Amount.X, Amount.Y);
                mouse.DisplayHandSingleTap(true);
                break;
            case ActionType.DoubleClickSetViewCenter:
                SetViewCenterCommandFactory.Instance.CreateSetViewCenterCommandMoveCamera(true, false);
                break;
            case ActionType.SetCurrentElementId:
                // An id the active world does not hold clears the current element, so that later
                // steps do not act on one that is missing.
                if (GeneratedElementsManager.Instance.Elements.ContainsKey(ElementId)) SetAsSelectionExecutor.CurrentElementId = ElementId;
                else SetAsSelectionExecutor.ResetCurrentElementId();
                break;
            case ActionType.StartDraggingLeft:
            case ActionType.StartDraggingRight:
                StartSideDrag(ActionType == ActionType.StartDraggingRight);
                break;
            case ActionType.EndOfDraggingNavigationLeft:
            case ActionType.EndOfDraggingNavigationRight:
                EndSideDrag(ActionType == ActionType.EndOfDraggingNavigationRight);
                break;
            case ActionType.PositionLeftDraggingNavigation:
            case ActionType.PositionRightDraggingNavigation:
                // The input is a shared object, so this moves the drag already begun by
                // StartSideDrag; the pressed state is left alone.
                GetReplayAnimationInput(ActionType == ActionType.PositionRightDraggingNavigation).screenPosition = SidePixels();
                break;
            case ActionType.AmountLeftDraggingNavigation:
                // Amounts go straight to the side's executor, apart from the position steps that
                // move the input. With no executor on that side the step has no effect.
                InputSystemManager.Instance.LeftSideExecutor?.Execute(Amount);
                break;
            case ActionType.AmountRightDraggingNavigation:
                InputSystemManager.Instance.RightSideExecutor?.Execute(Amount);
                break;
            case ActionType.DuplicateSideSelected:
                InfoManager.Instance.DisplayDuplicateMessage();
                // The cast cuts the fraction off: 2.9 becomes 2.
                ElementsDuplicator.Instance.ReallyCreateDuplicateElement((int)Amount.X);
                break;
            case ActionType.StartDraggingOnElement:
                // The hand shows only when the replay reports success, as in the parent assigned
                // and connection selected cases below.
                if (ParentingOnDraggingSetter.ReplayStartDraggingOnElement(ElementId)) mouse.DisplayHandSingleTap(true);
                break;
            case ActionType.DraggingForParenting:
                ParentingOnDraggingSetter.ReplayDragging(WorldPosition);
                mouse.DisplayHandSingleTap(true);
                break;
            case ActionType.ParentAssigned:
                if (ParentingOnDraggingSetter.ReplayParentAssigned(ElementId)) mouse.DisplayHandNotPressing(true);
                break;
            case ActionType.ParentingReset:
            case ActionType.ParentingEndOfDragWithoutChange:
                ParentingOnDraggingSetter.ReplayEndOfDragWithoutChange();
                break;
            case ActionType.ParentingConnectionSelected:
                if (ParentingOnDraggingSetter.ReplayParentSelected(ElementId)) mouse.DisplayHandSingleTap(true);
                break;
            case ActionType.UpdateCreationTargetPosition:
                if (hasClick) CreateObjectExecutor.UpdateCreationTargetPosition(click);
                break;
            default:
                // Handle drags are known to HandleDragsReplayer and not listed here. A type it
                // does not handle either ends without an action or a log entry.
                if (HandleDragsReplayer.Handles(ActionType))
                {
                    if (ActionsLists.Button3DActionTypes.Contains(ActionType)) mouse.DisplayHandSingleTap(true);
                    HandleDragsReplayer.Play(ActionType, Amount);
                }
                break;
        }
    }

    /// <summary>The parent a <see cref="ActionType.CreateAsLine"/> step names: its id travels as a float in y.</summary>
    public int ParentElementId => AnimationPlayerMB.GetHardCodedUpdatedElementId(Amount.Y);

    /// <summary>Makes the element of a line step: the current shape on the named parent, at the step's world point; its id, or -1.</summary>
    public int CreateElement()
    {
        int parentId = ParentElementId;
        var shape = ParametersValuesManager.Instance.GetCurrentPrefabType();
        // A child of the trunk stands unrotated; for another parent the angle is computed from
        // that parent.
        var angle = parentId == Constants.TrunkId ? Quaternion.Identity : CurvedLinesInstantiator.GetAngle(parentId);
        return ObjectGenerator.Instance.CreateGeneratedElement(shape, parentId, WorldPosition, angle, Constants.DefaultSizeV3, KinematicType.Fix, false,
            out _, false, -1, true, true, false, true);
    }

    /// <summary>Selects the element when the active world holds it.</summary>
    public static void SelectElement(int elementId)
    {
        // A missing id and an id stored with a null element are treated alike: an error is logged
        // and the selection stays as it was.
        if (GeneratedElementsManager.Instance.Elements.TryGetValue(elementId, out var element) && element != null) element.Select(true, true);
        else Log.Error("Unexpected element does not exist. elementId: " + elementId);
    }

    // The line step: the element is made where the line put it and thrown in as the line tool throws its elements.
    private void ShootForCreate()
    {
        MouseAnimator.Instance.DisplayHandSingleTap(true);
        // Done before the element is made, so the old selection is gone by the time ShootArrived
        // may select the new one.
        SelectedElements.Instance.DeselectSelectedElements(true);
        int id = CreateElement();
        var store = GeneratedElementsManager.Instance;
        // A failed creation gives -1, which ends here with a warning, before anything is thrown.
        if (!store.Elements.TryGetValue(id, out var created) || created == null)
        {
            Log.Warning("CreateAsLine Warning: Element " + id + " not found");
            return;
        }
        // Without a scene or a controller the comparison is with null and gives false, so the
        // throw starts from the step's world point. In the lesson at index 0 it starts from the
        // origin.
        bool firstLesson = Engine.Scene.SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault()?.CurrentAnimationIndex == 0;
        var start = firstLesson ? Vector3.Zero : WorldPosition;
        // Raises the start to half the model's height; x and z are kept.
        if (created.IsInvisiblePrefab) start.Y = Parameters.Shapes.CreateModelPrefab.Size.Y * 0.5f;
        CurvedLinesInstantiator.UpdateShadows(id);
        // The pivot is tested first, so a missing one skips the throw. Exactly one path finishes
        // the step here: the callback when a throw was started, or the direct call below when
        // there is no pivot or the throw returned null.
        if (created.PivotObject == null || UI.Bullets.ShooterManager.ShootInstantiatedElement(start, () => ShootArrived(id), created.PivotObject) == null)
        {
            // Nothing flies without the bullets' component: the element is simply there.
            ShootArrived(id);
        }
    }

    /// <summary>
    /// Finishes a line step. It takes the id and looks the element up again, because the element
    /// can leave the world while it is in flight.
    /// </summary>
    private static void ShootArrived(int id)
    {
        if (!GeneratedElementsManager.Instance.Elements.TryGetValue(id, out var element) || element == null)
        {
            Log.Warning("ShootBulletForCreate - In shoot bullet: Element " + id + " not found");
            return;
        }
        SoundsController.Instance.PlayCreateSound();
        // Takes the element's position and angle from its transforms before the camera target,
        // selection and connecting lines are set from the element.
        GEPositionHelpers.ResetPositionAndAngleFromTransforms(element, true);
        CameraControl.TargetManager.Instance.SetTargetedElementId(id);
        if (Parameters.CreationTypesManager.Instance.CreationTypeIsSingle) SelectElement(id);
        ParentingLineTracer.Instance.DisplayConnectingLinesShortTime(id);
        EndOfCreateLineExecutor.EndOfCreationActions();
        InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
    }

    /// <summary>The world position of the 3D handle button of the step's type.</summary>
    public bool Get3DPositionFromButton(out Vector3 position) =>
        InGameUIHandler.Instance.GetButton3DPosition(ButtonClickRecordedAction.GetFieldNameFromAction(ActionType), out position);

    /// <summary>
    /// The screen place (ratio) of the handle button of the step's type; with an element selected, a point just beside
    /// that element along the button's axis instead, when it projects onto the screen.
    /// </summary>
    public bool GetNormalizedPositionFromButton(out Vector2 position)
    {
        // The button's place is found first and then replaced by the point beside the selected
        // element if that can be projected. The return value speaks of the button alone, even when
        // the position comes from the element.
        string fieldName = ButtonClickRecordedAction.GetFieldNameFromAction(ActionType);
        bool found = InGameUIHandler.Instance.GetNormalizedButtonPosition(fieldName, out position, out _);
        if (SelectedElements.Instance.AnySelectedElements() && GetNormalizedPositionFromShift(fieldName, out var beside)) position = beside;
        return found;
    }

    /// <summary>
    /// Gives false, with a zero position, when nothing is selected or the shifted point does not
    /// project to the screen.
    /// </summary>
    private static bool GetNormalizedPositionFromShift(string fieldName, out Vector2 position)
    {
        position = Vector2.Zero;
        var first = SelectedElements.Instance.GetFirstSelectedElement();
        if (first == null) return false;
        var scratch = ScratchTransformHelper.Instance;
        // The shift is tried on a scratch transform, so the selected element itself does not move.
        scratch.InitTransformAtRealCenter(first);
        var space = MoveElementsReferentielManager.Instance.IsGlobalTranslateAndIsInMoveElement() ? Engine.Scene.Space.World : Engine.Scene.Space.Self;
        // The shift is 0.9 units along the button's axis, backwards for MoveOnZButton and forwards
        // for other fields. World axes are used in global move mode, the element's own otherwise.
        scratch.Translate(fieldName == "MoveOnZButton" ? -0.9f : 0.9f, DimensionsManager.GetDimensionType(fieldName), space);
        if (!Plinthos.Model.ScreenHelper.ConvertVectorFromWorldToViewport(scratch.GetWorldPosition(), out var viewport)) return false;
        position = new Vector2(viewport.X, viewport.Y);
        return true;
    }

    /// <summary>The replay input of a side of the screen.</summary>
    public static ReplayAnimationInput GetReplayAnimationInput(bool right) =>
        right ? ReplayAnimationInputsSystem.Instance.RightReplayAnimationInput : ReplayAnimationInputsSystem.Instance.LeftReplayAnimationInput;

    /// <summary>
    /// The flag of GetNormalizedPosition is ignored, since a ratio is set in either case.
    /// </summary>
    private Vector2 SidePixels()
    {
        GetNormalizedPosition(out var ratio, out _);
        return Vector2Helpers.ConvertRatioToScreenPosition(ratio, false);
    }

    private void StartSideDrag(bool right)
    {
        var input = GetReplayAnimationInput(right);
        // The place is set before the press, so whoever reads the input once it is pressed does
        // not see the position of the previous drag.
        input.screenPosition = SidePixels();
        input.SetIsPressed(true);
        if (right) MouseAnimator.Instance.DragRightSide();
        else MouseAnimator.Instance.DragLeftSide();
        MouseAnimator.Instance.DisplayHandSingleTap(right);
    }

    private static void EndSideDrag(bool right)
    {
        var input = GetReplayAnimationInput(right);
        input.SetIsPressed(false);
        // The input is released first and then unbound from its action. The flag is the reverse of
        // right: true for the left side.
        InputSystemManager.Instance.DissociateInputAndAction(input, !right);
        if (right) MouseAnimator.Instance.EndOfDragRightSide();
        else MouseAnimator.Instance.EndOfDragLeftSide();
        MouseAnimator.Instance.DisplayHandNotPressing(right);
    }
}
