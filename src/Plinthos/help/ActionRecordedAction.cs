using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Update;
using Plinthos.Engine.Rendering;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.Tools.Handles;
using Plinthos.Tools.Selection;
using Plinthos.UI;
using Plinthos.UI.Sounds;

using Plinthos.Tools.Parenting;

namespace Plinthos.Help;

/// <summary>
/// A recorded edit: an action with an amount (a drag amount, a colour, an element id in x) at a world or
/// screen place. Replaying it calls the executor, handler or command factory the user's gesture reached.
/// </summary>
public sealed class ActionRecordedAction : ClickRecordedAction
{
    public Vector2 Amount;
    public readonly List<ActionType> actionsThatNeedBreakBefore = new() { ActionType.DuplicateSideSelected };

    /// <summary>A step at a world point.</summary>
    public ActionRecordedAction(Vector3 worldPosition, ActionType actionType, Vector2 amount) : base(worldPosition, true, actionType, 0f)
    {
        Amount = CheckedAmount(amount);
    }

    /// <summary>A step at a world point (the loader's order of arguments).</summary>
    public ActionRecordedAction(ActionType actionType, Vector2 amount, Vector3 worldPosition) : this(worldPosition, actionType, amount) { }

    /// <summary>A step at a screen point given in pixels.</summary>
    public ActionRecordedAction(Vector2 clickPosition, ActionType actionType, Vector2 amount) : base(clickPosition, true, actionType, 0f)
    {
        Amount = CheckedAmount(amount);
    }

    /// <summary>A step at a screen point given as a ratio of the screen size.</summary>
    public ActionRecordedAction(ActionType actionType, Vector2 amount, Vector2 normalizedPosition) : base(normalizedPosition, false, actionType, 0f)
    {
        Amount = CheckedAmount(amount);
    }

    private static Vector2 CheckedAmount(Vector2 amount)
    {
        Vector3Helpers.ThrowIfNan(amount, "amount");
        return amount;
    }

    public override string ToString() => "ActionRecordedAction " + base.ToString() + " Amount: " + V2(Amount, "0.000");

    public override bool RequiresBreakBeforeToPlay(out float duration)
    {
        duration = 0f;
        return actionsThatNeedBreakBefore.Contains(ActionType);
    }

    public override void PlayHandSingleTap()
    {
        if (ActionsLists.IsNavigation(ActionType)) MouseAnimator.Instance.DisplayHandSingleTap(ActionsLists.IsRightNavigation(ActionType));
    }

    /// <summary>The element the step names: its id travels as a float in x.</summary>
    public int ElementId => AnimationPlayerMB.GetHardCodedUpdatedElementId(Amount.X);

    public override bool GetNormalizedPosition(out Vector2 normalizedPosition, out bool isRightThumb)
    {
        isRightThumb = true;
        switch (ActionType)
        {
            case ActionType.ColorUpdated:
                var color = GetColorFromAmountX();
                normalizedPosition = Vector2Helpers.ConvertScreenPositionToViewPortPosition(ColorPickersManager.Instance.GetHueMarkerPosition(color), false, "");
                return true;
            case ActionType.TouchedElementDeleted:
            case ActionType.TouchedElementPainted:
                var player = AnimationPlayer.Instance;
                if (player.IsPlayingGetActionTypeAndNormalizedPosition(out bool isPlaying, out _, out var playerPosition))
                {
                    if (!isPlaying) return GetClickNormalizedPosition(out normalizedPosition, out isRightThumb);
                    normalizedPosition = playerPosition;
                    isRightThumb = GetIsRightThumb(playerPosition);
                    return true;
                }
                Log.Error("Error during GetNormalizedPosition  isPlaying: " + isPlaying + " actionType: " + ActionType + " normalizedPosition2: " + playerPosition
                          + " NormalizedPosition: " + NormalizedPosition + " this: " + this);
                normalizedPosition = NormalizedPosition;
                isRightThumb = GetIsRightThumb(NormalizedPosition);
                return false;
        }
        if (ActionsLists.Button3DActionTypes.Contains(ActionType))
        {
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

    public override void Play()
    {
        base.Play();
        var player = AnimationPlayer.Instance;
        var mouse = MouseAnimator.Instance;
        var handlers = ToolModesManager.Instance.CurrentToolModeHandlers;
        bool hasClick = InputSystem.ClickChecker.Instance.SingleClickScreenOrAnimPlayPosition(out var click);
        switch (ActionType)
        {
            case ActionType.ParentGroupSet:
            case ActionType.ParentGroupReset:
                mouse.DisplayHandSingleTap(true);
                ParentElementExecutor.Instance.HandleTouchedId(ElementId);
                break;
            case ActionType.ColorUpdated:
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
                var endClick = Vector2Helpers.ConvertRatioToScreenPosition(NormalizedPosition, false);
                if (IsNan(endClick)) Log.Error("EndOfDrag click2D is Nan " + endClick);
                else handlers.EndOfDragHandler.Execute(endClick);
                break;
            case ActionType.Break:
                HelpAnimationsManager.Instance.HandleBreak();
                break;
            case ActionType.DragXYElement:
                OnXYDragShiftPositionOrMoveCameraExecutor.MoveElement(Amount.X, Amount.Y);
                mouse.DisplayHandSingleTap(true);
                break;
            case ActionType.DoubleClickSetViewCenter:
                SetViewCenterCommandFactory.Instance.CreateSetViewCenterCommandMoveCamera(true, false);
                break;
            case ActionType.SetCurrentElementId:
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
                SideInput(ActionType == ActionType.PositionRightDraggingNavigation).screenPosition = SidePixels();
                break;
            case ActionType.AmountLeftDraggingNavigation:
                InputSystemManager.Instance.LeftSideExecutor?.Execute(Amount);
                break;
            case ActionType.AmountRightDraggingNavigation:
                InputSystemManager.Instance.RightSideExecutor?.Execute(Amount);
                break;
            case ActionType.DuplicateSideSelected:
                InfoManager.Instance.DisplayDuplicateMessage();
                ElementsDuplicator.Instance.ReallyCreateDuplicateElement((int)Amount.X);
                break;
            case ActionType.StartDraggingOnElement:
                mouse.DisplayHandSingleTap(true);
                ParentingOnDraggingSetter.ReplayStartDraggingOnElement(ElementId);
                break;
            case ActionType.DraggingForParenting:
                ParentingOnDraggingSetter.ReplayDragging(WorldPosition);
                mouse.DisplayHandSingleTap(true);
                break;
            case ActionType.ParentAssigned:
                ParentingOnDraggingSetter.ReplayParentAssigned(ElementId);
                break;
            case ActionType.ParentingReset:
            case ActionType.ParentingEndOfDragWithoutChange:
                ParentingOnDraggingSetter.ReplayEndOfDragWithoutChange();
                break;
            case ActionType.ParentingConnectionSelected:
                ParentingOnDraggingSetter.ReplayParentSelected(ElementId);
                break;
            case ActionType.UpdateCreationTargetPosition:
                if (hasClick) CreateObjectExecutor.UpdateCreationTargetPosition(click);
                break;
            default:
                if (HandleDragsReplayer.Handles(ActionType))
                {
                    if (ActionsLists.Button3DActionTypes.Contains(ActionType)) mouse.DisplayHandSingleTap(true);
                    HandleDragsReplayer.Play(ActionType, Amount);
                }
                break;
        }
    }

    private static ReplayAnimationInput SideInput(bool right) =>
        right ? ReplayAnimationInputsSystem.Instance.RightReplayAnimationInput : ReplayAnimationInputsSystem.Instance.LeftReplayAnimationInput;

    private Vector2 SidePixels()
    {
        GetNormalizedPosition(out var ratio, out _);
        return Vector2Helpers.ConvertRatioToScreenPosition(ratio, false);
    }

    private void StartSideDrag(bool right)
    {
        var input = SideInput(right);
        input.screenPosition = SidePixels();
        input.SetIsPressed(true);
        if (right) MouseAnimator.Instance.DragRightSide();
        else MouseAnimator.Instance.DragLeftSide();
        MouseAnimator.Instance.DisplayHandSingleTap(right);
    }

    private static void EndSideDrag(bool right)
    {
        var input = SideInput(right);
        input.SetIsPressed(false);
        InputSystemManager.Instance.DissociateInputAndAction(input, !right);
        if (right) MouseAnimator.Instance.EndOfDragRightSide();
        else MouseAnimator.Instance.EndOfDragLeftSide();
        MouseAnimator.Instance.DisplayHandNotPressing(right);
    }
}
