/*
 * Replays a tap on an in-game button: the constructor turns the button id into an action type, and
 * that type then decides the step's duration and which position lookup applies. The hand's target
 * comes from GetNormalizedPosition, which tries the special cases in a fixed order before asking
 * the in-game interface for the button's field. Play runs the same lookup for the player's click
 * position, then sends the id to RunMode. A lookup can also raise the static IsInSpecialCase1
 * flag, which is shared by all steps, so asking for a position is not free of side effects.
 */
using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Menus;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>A tap on an in-game button, replayed through the run mode's button dispatcher.</summary>
public class ButtonClickRecordedAction : RecordedAction
{
    /// <summary>
    /// One flag serves all button steps, since the lookup that raises it only returns a position
    /// and a found result. This class sets it to true and does not lower it.
    /// </summary>
    private static readonly AppStatic<bool> isInSpecialCase1 = new(false);

    /// <summary>
    /// ActionType and Duration are derived from this id in the constructor only; assigning another
    /// id later leaves both as they were, while the position lookup and Play use the new id.
    /// </summary>
    public ButtonId ButtonId;
    /// <summary>The position last found for the button, kept for logs.</summary>
    public Vector2 normalizedButtonPosition;
    /// <summary>Where the model button is taken to be when the inventory shows none.</summary>
    public Vector2 hardcodedPosition = new(0.23f, 0.2f);

    /// <summary>
    /// Set when a mode button was asked for while its mode and the modes panel are not on screen: the hand
    /// then goes to the current-mode button, the player opens the modes and replays the same step.
    /// </summary>
    public static bool IsInSpecialCase1 { get => isInSpecialCase1.Value; set => isInSpecialCase1.Value = value; }

    /// <summary>
    /// The 0.3 is the step's own time, to which AnimationWaiter adds the wait of the action type: a
    /// SetViewCenter tap waits 0.3 + 0.35 = 0.65 seconds, plus any one-off extra.
    /// </summary>
    public ButtonClickRecordedAction(ButtonId buttonId) : this(RecordedType.ButtonClick, buttonId, 0.3f) { }

    /// <summary>
    /// Lets a subclass pass its own recorded type and duration. The base class gets Undefined
    /// because the action type can only be looked up from the button in the body below.
    /// </summary>
    protected ButtonClickRecordedAction(RecordedType recordedType, ButtonId buttonId, float duration)
        : base(recordedType, duration, ActionType.Undefined)
    {
        ButtonId = buttonId;
        // Must come before the duration test and before any position lookup, as both branch on
        // ActionType.
        ActionType = GetActionTypeFromButtonId(buttonId);
        // Pressing a handle takes no time of its own. MoveElementOnX, for instance, also has no
        // wait in AnimationWaiter, so with a Duration of 0 only a one-off extra could delay the
        // next step.
        if (ActionType is ActionType.MoveElement or ActionType.RotateElement or ActionType.DragXYElement || ActionsLists.Button3DActionTypes.Contains(ActionType))
            Duration = 0f;
        // Field initialisers have already run here, so hardcodedPosition is available as the
        // fallback even at construction time.
        if (buttonId == ButtonId.ModelButton) GetBluemanButtonNormalizedPosition(out normalizedButtonPosition);
    }

    /// <summary>
    /// Read in one direction only: three ids lead to OpenColorPicker, so an action type does not
    /// identify its button. A new button left out of this table still replays, but as Undefined,
    /// which gives it no extra wait and none of the lookup branches chosen by action type.
    /// </summary>
    private static readonly Dictionary<ButtonId, ActionType> TypeOfButton = new()
    {
        [ButtonId.SetCreateElementsModeButton] = ActionType.CreationButtonClicked,
        [ButtonId.DeleteButton] = ActionType.DeleteButton,
        [ButtonId.UndoButton] = ActionType.Undo,
        [ButtonId.RedoButton] = ActionType.Redo,
        [ButtonId.MouseModeButton] = ActionType.SelectionButton,
        [ButtonId.SnapSwitcherMouseButton] = ActionType.GridOn,
        [ButtonId.CreationSingleOrMultipleTypeSwitcher] = ActionType.CreationSingleDirect,
        [ButtonId.CreationDirectOrAsLineTypeSwitcher] = ActionType.CreationSingleAsLine,
        [ButtonId.PaintModeButton] = ActionType.OpenColorPicker,
        [ButtonId.SwitchNbColorNumber] = ActionType.OpenColorPicker,
        [ButtonId.OpenColorPicker] = ActionType.OpenColorPicker,
        [ButtonId.ResizeYUpButton] = ActionType.ResizeYUp,
        [ButtonId.ResizeYDownButton] = ActionType.ResizeYDown,
        [ButtonId.ResizeXLeftButton] = ActionType.ResizeXLeft,
        [ButtonId.ResizeXRightButton] = ActionType.ResizeXRight,
        [ButtonId.ResizeZFarButton] = ActionType.ResizeZFar,
        [ButtonId.ResizeZNearButton] = ActionType.ResizeZNear,
        [ButtonId.ResizeXYZButton] = ActionType.ResizeXYZ,
        [ButtonId.ResizeXZButton] = ActionType.ResizeXZ,
        [ButtonId.RotateXButton] = ActionType.RotateXButton,
        [ButtonId.RotateYButton] = ActionType.RotateYButton,
        [ButtonId.RotateZButton] = ActionType.RotateZButton,
        [ButtonId.ElementDuplicated] = ActionType.ElementDuplicated,
        [ButtonId.SetViewCenter] = ActionType.SetViewCenter,
        [ButtonId.ParentParameterButton] = ActionType.ParentParameterButton,
        [ButtonId.CloseParameterButton] = ActionType.CloseParameterButton,
        [ButtonId.MoveOnXButton] = ActionType.MoveElementOnX,
        [ButtonId.MoveOnYButton] = ActionType.MoveElementOnY,
        [ButtonId.MoveOnZButton] = ActionType.MoveElementOnZ,
        [ButtonId.AdvancedParametersButton] = ActionType.AdvancedParameters,
        [ButtonId.DeleteSelectedElements] = ActionType.SelectedElementsDeleted,
        [ButtonId.MoveRotationCenterOnXButton] = ActionType.MoveRotationCenterOnX,
        [ButtonId.MoveRotationCenterOnYButton] = ActionType.MoveRotationCenterOnY,
        [ButtonId.MoveRotationCenterOnZButton] = ActionType.MoveRotationCenterOnZ,
        [ButtonId.DisconnectElementButton] = ActionType.DisconnectElementButton,
        [ButtonId.NavigationModeButton] = ActionType.NavigationButton,
        [ButtonId.ModelButton] = ActionType.ModelButton,
        [ButtonId.SetCurrentTerrainModeButton] = ActionType.SetCurrentTerrainMode,
        [ButtonId.CurrentModeButton] = ActionType.CurrentModeButton,
        [ButtonId.ShowAnimatorPanel] = ActionType.ShowAnimatorPanel,
        [ButtonId.EnterCar] = ActionType.EnterCar,
        [ButtonId.LeaveCar] = ActionType.LeaveCar,
        [ButtonId.BackToAllShapes] = ActionType.BackToAllShapes,
        [ButtonId.PreviousShape] = ActionType.PreviousShape,
        [ButtonId.NextShape] = ActionType.NextShape,
        [ButtonId.SetAssignElementCategoryModeButton] = ActionType.SetAssignElementCategoryModeButton,
        [ButtonId.PlayStopWalkButton] = ActionType.PlayStopWalkButton,
        [ButtonId.SetParentModeButton] = ActionType.SetParentElement,
        [ButtonId.AnimMagicStickModeButton] = ActionType.AnimMagicStickModeButton,
    };

    /// <summary>The field of the 3D handle button a handle step stands for; raises for any other step.</summary>
    public static string GetFieldNameFromAction(ActionType actionType) => actionType switch
    {
        ActionType.MoveElementOnX => "MoveOnXButton",
        ActionType.MoveElementOnY => "MoveOnYButton",
        ActionType.MoveElementOnZ => "MoveOnZButton",
        ActionType.ResizeXLeft => "ResizeXLeftButton",
        ActionType.ResizeXRight => "ResizeXRightButton",
        ActionType.ResizeYUp => "ResizeYUpButton",
        ActionType.ResizeYDown => "ResizeYDownButton",
        ActionType.ResizeZNear => "ResizeZNearButton",
        ActionType.ResizeZFar => "ResizeZFarButton",
        ActionType.ResizeXYZ => "ResizeXYZButton",
        ActionType.ResizeXZ => "ResizeXZButton",
        ActionType.RotateXButton => "RotateXButton",
        ActionType.RotateYButton => "RotateYButton",
        ActionType.RotateZButton => "RotateZButton",
        ActionType.MoveRotationCenterOnX => "MoveRotationCenterOnX",
        ActionType.MoveRotationCenterOnY => "MoveRotationCenterOnY",
        ActionType.MoveRotationCenterOnZ => "MoveRotationCenterOnZ",
        ActionType.NavigateElement => "NavigationViewButton",
        _ => throw new NotImplementedException("Not implemented for " + actionType),
    };

    /// <summary>The action a tap on the button stands for; <see cref="ActionType.Undefined"/> for the buttons not listed.</summary>
    public static ActionType GetActionTypeFromButtonId(ButtonId buttonId) => TypeOfButton.TryGetValue(buttonId, out var type) ? type : ActionType.Undefined;

    /// <summary>
    /// Prints the stored position and does no new lookup, so logging a step cannot raise
    /// IsInSpecialCase1.
    /// </summary>
    public override string ToString() => "ButtonClickRecordedAction " + base.ToString() + " ButtonId: " + ButtonId + " NormalizedButtonPosition: " + V2(normalizedButtonPosition, "0.00");

    /// <summary>
    /// Handles and buttons without a field also answer true; their lookup then yields a zero
    /// position.
    /// </summary>
    public override bool NeedToMoveMouseToAField() => ButtonId != ButtonId.AddAnimationBreakButton;

    public override bool GetNormalizedPosition(out Vector2 normalizedPosition, out bool isRightThumb) => GetButtonNormalizedPosition(out normalizedPosition, out isRightThumb);

    /// <summary>
    /// The branches run from special to general, and the first match returns. Only the last one can
    /// report false, when the interface does not find the field; the others return true so that the
    /// step still plays. The right thumb is the default, and only the last branch works it out from
    /// the position.
    /// </summary>
    protected bool GetButtonNormalizedPosition(out Vector2 normalizedPosition, out bool isRightThumb)
    {
        isRightThumb = true;
        var ui = InGameUIHandler.Instance;
        // Tested first, so a handle step never reaches the interface lookup by field name.
        if (ActionsLists.Button3DActionTypes.Contains(ActionType))
        {
            // A handle of the scene: the hand does not travel to it for the press (the drag steps after it carry its place).
            normalizedPosition = Vector2.Zero;
            return true;
        }
        if (ActionType == ActionType.SelectionButton)
        {
            // Outside mouse mode the hand goes to the current-mode button instead. Unlike the mode
            // buttons handled below, this redirection does not raise IsInSpecialCase1.
            string field = ToolModeTester.IsInMouseMode() ? ButtonsManager.GetFieldNameOrEmpty(ButtonId) : "CurrentModeButton";
            ui.GetNormalizedButtonPosition(field, out normalizedPosition, out _);
            return true;
        }
        // NeedsItsMode has to run first because it fills inItsMode. Example: for DeleteButton
        // while painting, it returns true with inItsMode false; if IsInCurrentMode is false too,
        // the hand is sent to the current-mode button and the flag is raised. If any of the three
        // tests fails, the normal lookup goes on.
        if (NeedsItsMode(out bool inItsMode) && !inItsMode && !ToolModeTester.IsInCurrentMode())
        {
            ui.GetNormalizedButtonPosition("CurrentModeButton", out normalizedPosition, out _);
            IsInSpecialCase1 = true;
            return true;
        }
        if (ActionType == ActionType.ModelButton)
        {
            // Chosen by action type rather than by id, so an OpenModel step with an amount, which
            // is given the ModelButton type, lands here too.
            GetBluemanButtonNormalizedPosition(out normalizedPosition);
            return true;
        }
        string fieldName = ButtonsManager.GetFieldNameOrEmpty(ButtonId);
        if (fieldName.Length == 0)
        {
            // A button with no field on screen (a switch reached another way): the step still plays, the hand stays where it is.
            normalizedPosition = Vector2.Zero;
            return true;
        }
        bool found = ui.GetNormalizedButtonPosition(fieldName, out normalizedPosition, out _);
        // Depends on the position just found, so it has to follow the lookup.
        isRightThumb = GetIsRightThumb(normalizedPosition);
        return found;
    }

    // The buttons of a tool mode, and whether that mode is the current one.
    private bool NeedsItsMode(out bool inItsMode)
    {
        // Stays true for buttons that belong to no mode, for which the method returns false. A new
        // mode button needs a case here to get the detour through the current-mode button.
        inItsMode = true;
        switch (ButtonId)
        {
            case ButtonId.DeleteButton: inItsMode = ToolModeTester.IsInDeleteMode(); return true;
            case ButtonId.PaintModeButton: inItsMode = ToolModeTester.IsInPaintMode(); return true;
            case ButtonId.ParentParameterButton: inItsMode = ToolModeTester.IsInSetParentElement(); return true;
            case ButtonId.CreateElementThenEditButton: inItsMode = ToolModeTester.IsInCreateMode() || ToolModeTester.IsInCreateLineMode(); return true;
            case ButtonId.NavigationModeButton: inItsMode = ToolModeTester.IsInNavigationMode(); return true;
            default: return false;
        }
    }

    /// <summary>The model button of the inventory's model item, or <see cref="hardcodedPosition"/> when there is none.</summary>
    public bool GetBluemanButtonNormalizedPosition(out Vector2 normalizedPosition)
    {
        // Written before the checks, so each early return leaves (0.23, 0.2) as the result; the
        // method returns true on every path.
        normalizedPosition = hardcodedPosition;
        if (InventoryMB.BlueManModelItem?.TileObject is not Engine.Scene.GameObject go || go.IsDestroyed) return true;
        var rect = go.GetComponent<Engine.UI.RectTransform>();
        if (rect == null)
        {
            Log.Error("No interface rectangle on " + go.Name);
            return true;
        }
        // The rectangle gives its centre in screen coordinates, while callers expect a viewport
        // position like that of the other buttons.
        normalizedPosition = Vector2Helpers.ConvertScreenPositionToViewPortPosition(rect.ScreenCenter, false, "");
        return true;
    }

    public override void Highlight()
    {
        // A button without a field has nothing to highlight, and the highlighter is then left
        // untouched.
        string fieldName = ButtonsManager.GetFieldNameOrEmpty(ButtonId);
        if (fieldName.Length > 0) HelpButtonHighlighter.Instance.SetFieldToHighlight(fieldName);
    }

    public override void Play()
    {
        // The click position is set before the action is dispatched, so that an action reading it
        // gets this step's place and not that of an earlier one.
        SetClickPosition();
        RunMode.Instance.ExecuteButtonAction(ButtonId);
    }

    /// <summary>The player's click position at the button; left as it was when the button has no place.</summary>
    protected void SetClickPosition()
    {
        // The call is virtual: for a step with an amount it runs the override, which also
        // refreshes normalizedButtonPosition.
        if (GetNormalizedPosition(out var position, out _)) SetPlayerClickPosition(position, "normalizedPosition");
    }
}
