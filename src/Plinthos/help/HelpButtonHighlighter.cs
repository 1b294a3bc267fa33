using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>Highlights the button of the help topic and the fields of the playing help animation.</summary>
public sealed class HelpButtonHighlighter
{
    private static readonly AppStatic<HelpButtonHighlighter> instanceSlot = new();
    private static HelpButtonHighlighter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static HelpButtonHighlighter Instance => instance ??= new HelpButtonHighlighter();

    private HelpButtonHighlighter() => CreationLog.Singleton(this);

    /// <summary>The button whose lesson covers a clicked button: the camera moves go to the navigation switcher, the handle buttons to their view.</summary>
    public static ButtonId GetMainButtonId(ButtonId buttonId)
    {
        if (buttonId is ButtonId.MoveUp or ButtonId.MoveDown or ButtonId.ResetCamera) return ButtonId.NavigationSwitcher;
        var groups = ButtonsOrderDefinition.Instance;
        if (groups.ResizeButtonsIds.Contains(buttonId)) return ButtonId.ResizeViewButton;
        if (groups.RotationButtonsIds.Contains(buttonId)) return ButtonId.RotateViewButton;
        if (groups.MoveButtonsIds.Contains(buttonId)) return ButtonId.PositionViewButton;
        if (groups.MoveRotationCenterButtonsIds.Contains(buttonId)) return ButtonId.MoveRotationCenterOnXButton;
        if (buttonId == ButtonId.CreateElementThenEditButton) return ButtonId.CreateElement;
        return buttonId;
    }

    /// <summary>
    /// Selects the help topic of a clicked button; when asked, the help panel shows the lesson of its main button.
    /// A second click on the same topic changes nothing.
    /// </summary>
    public void SetSelectField(ButtonId buttonId, bool showAnimationForThisField)
    {
        string fieldName = buttonId is ButtonId.Undefined or ButtonId.HelpButton ? "" : ButtonsManager.GetFieldNameOrEmpty(buttonId);
        var main = GetMainButtonId(buttonId);
        if (!string.IsNullOrEmpty(fieldName)) ShowMainButtonPicture(main == ButtonId.Undefined ? "" : ButtonsManager.GetFieldNameOrEmpty(main));
        if (buttonId == SelectedFieldId) return;
        MainFieldToHighlight = main == ButtonId.Undefined ? "" : ButtonsManager.GetFieldNameOrEmpty(main);
        SelectedFieldId = buttonId;
        if (main == ButtonId.Undefined || string.IsNullOrEmpty(fieldName)) return;
        if (showAnimationForThisField) Controller?.ShowAnimationForThisField(main);
        SetFieldToHighlight(FieldNames.PlayPauseAnimationButton);
        // The colour lesson is easier to follow with the colours at hand; only for the user's own choice of the topic,
        // not while the help panel's lessons are browsed, where the colours would stay open over the next lessons.
        if (showAnimationForThisField && fieldName == "ColorParameterButtonR" && TutoHelpMB.IsHelpOn) Tools.ColorPickerOpenerCloser.Instance.OpenObjectsColorPickeUI();
    }

    // The controller panel shows the picture of the topic's main button on its background colour; the menu button
    // lends its colour only.
    private static void ShowMainButtonPicture(string mainField)
    {
        var controller = Controller;
        var shapes = ShapesButtonsGeneratorMB.Current;
        if (controller == null || shapes == null || string.IsNullOrEmpty(mainField) || mainField == Finder.NoButton) return;
        if (!shapes.GetSpriteAndMaterial(mainField, out var sprite, out _, out var background)) return;
        controller.SetAnimationSprite(mainField == FieldNames.MenuButton ? null : sprite, background);
    }

    private static AnimationControllerMB Controller => Engine.Scene.SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault();

    /// <summary>The help panel shows the lesson of the current help topic (nothing while there is none).</summary>
    public void ShowAnimationOfCurrentButton()
    {
        if (SelectedFieldId != ButtonId.Undefined) Controller?.ShowAnimationForThisField(SelectedFieldId);
    }

    /// <summary>The camera's up and down moves make the navigation switcher the help topic.</summary>
    public void SetSelectedFieldAsNavigationSwitcher() => SelectedFieldId = ButtonId.NavigationSwitcher;

    /// <summary>Sets the help topic's button without touching its main field or the panel.</summary>
    public void SetSelectedField(ButtonId buttonId) => SelectedFieldId = buttonId;

    /// <summary>Only while a lesson plays is the help topic's main field shown whatever else was decided.</summary>
    public bool ShouldDisplayMainButton(string fieldName) => AnimationPlayer.Instance.isPlaying && fieldName == MainFieldToHighlight;

    /// <summary>Shows the help topic's main field through the field registry.</summary>
    public void ShowMainButton()
    {
        if (!string.IsNullOrEmpty(MainFieldToHighlight)) InGameUIHandler.Instance.DisplayField(MainFieldToHighlight, true);
    }

    /// <summary>The fields framed together with a field: its group of rotate or resize handles, or the field alone.</summary>
    public static IReadOnlyList<string> GetFieldsToHighlight(string fieldName)
    {
        if (ButtonsLists.RotationsButtons.Contains(fieldName)) return ButtonsLists.RotationsButtons;
        if (ButtonsLists.ResizeButtonsWithoutSizeButton.Contains(fieldName)) return ButtonsLists.ResizeButtonsWithoutSizeButton;
        return new[] { fieldName };
    }

    /// <summary>The field the help highlight goes to.</summary>
    public string MainFieldToHighlight { get; private set; }

    /// <summary>Moves the help highlight to a field.</summary>
    public void SetMainFieldToHighlight(string fieldName) => MainFieldToHighlight = fieldName;

    /// <summary>The field the playing lesson's step points at, or null when it points at a place.</summary>
    public string FieldToHighlight { get; private set; }

    /// <summary>The screen ratio the playing lesson's step points at, when it is not a field.</summary>
    public System.Numerics.Vector2? PositionToHighlight { get; private set; }

    /// <summary>The highlight goes to a field.</summary>
    public void SetFieldToHighlight(string fieldName)
    {
        FieldToHighlight = fieldName;
        PositionToHighlight = null;
    }

    /// <summary>The highlight goes to a place of the screen (ratio); a place off the screen hides it.</summary>
    public void SetPositionToHighlight(System.Numerics.Vector2 normalizedPosition)
    {
        FieldToHighlight = null;
        PositionToHighlight = normalizedPosition;
    }

    /// <summary>The button selected as the help topic (the one a recording is made for).</summary>
    public ButtonId SelectedFieldId { get; set; } = ButtonId.Undefined;

    // ---- the frames

    /// <summary>The frame around the current step's field or place.</summary>
    public static readonly Color StepColor = new(1f, 0f, 1f, 1f);

    /// <summary>The frame around the help topic's main field.</summary>
    public static readonly Color MainColor = new(1f, 0.6f, 0f, 1f);

    /// <summary>Fields that are never framed (the lesson's own controls and the menus).</summary>
    public static readonly IReadOnlyList<string> NeverFramed = new[]
    {
        "CloseHelpButton", "MenuButton", "NoButton", FieldNames.PlayPauseAnimationButton, "PlayStopAnimationButton", FieldNames.NextAnimationButton,
    };

    /// <summary>Step types whose frame disappears while the hand finishes its move (it would cover where the hand lands).</summary>
    public static readonly IReadOnlyList<ActionType> HiddenAtTheEndOfTheHandsMove = new[]
    {
        ActionType.MoveElement, ActionType.CameraMovedAround, ActionType.CameraMoved, ActionType.Pinch, ActionType.Pan, ActionType.RotateElement,
        ActionType.DragXYElement, ActionType.MoveElementOnX, ActionType.MoveElementOnY, ActionType.MoveElementOnZ, ActionType.ResizeXLeft,
        ActionType.ResizeXRight, ActionType.ResizeYDown, ActionType.ResizeYUp, ActionType.ResizeZNear, ActionType.ResizeZFar, ActionType.ResizeXYZ,
        ActionType.ResizeXZ, ActionType.RotateXButton, ActionType.RotateYButton, ActionType.RotateZButton, ActionType.MoveRotationCenterOnX,
        ActionType.MoveRotationCenterOnY, ActionType.MoveRotationCenterOnZ,
    };

    /// <summary>What a drawing pass framed (for checks): the fields and the place, in drawing order.</summary>
    public List<(string Field, Color Color)> FramedFields { get; } = new();

    public Vector2? FramedPosition { get; private set; }

    /// <summary>
    /// The help panel's interface pass: the help topic's main field in orange while the help is open and no lesson
    /// plays; the current step's field or place in magenta, unless the skip rules say otherwise.
    /// </summary>
    public void HighlightIfNeeded(ActionType actionType)
    {
        FramedFields.Clear();
        FramedPosition = null;
        var scenes = EditorState.Screens;
        // The topic's button lies under an open in-game menu or browser: its frame would be drawn over the panel.
        bool covered = (scenes.InGameMenu?.IsMenuPanelIsVisible ?? false) || scenes.IsInventoryOpen;
        if (TutoHelpMB.IsHelpOn && scenes.IsInGame && !AnimationPlayer.Instance.isPlaying && !covered) HighlightField(MainFieldToHighlight, MainColor);
        if (ShouldSkipHighlighting(actionType)) return;
        if (FieldToHighlight == "FileItem2") return;
        if (PositionToHighlight is { } position) HighlightPosition(position);
        else if (!string.IsNullOrEmpty(FieldToHighlight)) HighlightField(FieldToHighlight, StepColor);
    }

    public bool ShouldSkipHighlighting(ActionType actionType)
    {
        var scenes = EditorState.Screens;
        var menu = scenes.InGameMenu;
        if (!scenes.IsInGame || (menu != null && menu.IsMenuPanelIsVisible)) return true;
        if (scenes.IsInventoryOpen) return false;
        bool plusHint = ShouldHighlightPlusButton();
        EditorState.Editor?.SetCreateElementHighlightingArrowVisibility(plusHint);
        if (plusHint)
        {
            SetFieldToHighlight("CreateElementThenEditButtonR");
            return false;
        }
        bool playing = AnimationPlayer.Instance.isPlaying;
        if (!TutoHelpMB.IsHelpOn) return true;
        if (!playing && (Tools.ToolModeTester.IsInCreateLineMode()
            || (Tools.ToolModeTester.IsInCreateMode() && Parameters.CreationTypesManager.Instance.CreationTypeIsSingle))) return true;
        if (AnimationRecorder.Instance.IsRecording) return true;
        if (!playing) return false;
        if (HiddenAtTheEndOfTheHandsMove.Contains(actionType)) return MouseAnimator.Instance.RemainingSteps < 5;
        return false;
    }

    /// <summary>A new user with nothing to show yet is pointed at the create button (and a guide step whose place is empty).</summary>
    public bool ShouldHighlightPlusButton()
    {
        var scenes = EditorState.Screens;
        var menu = scenes.InGameMenu;
        if (Files.CreationFileNamesAccessor.NumberOfUserCreations >= 4 || (menu != null && menu.IsMenuPanelIsVisible) || TutoHelpMB.IsHelpOn) return false;
        if (Tools.ToolModeTester.IsInCreateMode() || Tools.ToolModeTester.IsInCreateLineMode()) return false;
        if (Play.WorkshopToWorldSwitchGridManager.Instance.IsIn3DWorld) return false;
        if (!Model.GeneratedElementsManager.Instance.HasActiveElements()) return true;
        return UserGuideManager.Instance.ShouldHighlightPlusButton();
    }

    /// <summary>A rounded square frame over a field of the editor; nothing for a field that is not shown.</summary>
    public void HighlightField(string fieldName, Color color)
    {
        if (Files.Pictures.ScreenshotButtonsHandler.IsTakingScreenShot || string.IsNullOrEmpty(fieldName) || NeverFramed.Contains(fieldName)) return;
        if (!GetHighlightedScreenPosition(fieldName, out var position)) return;
        float a = (Engine.Rendering.Screen.Width + Engine.Rendering.Screen.Height) * 0.5f;
        float h = Engine.Rendering.Screen.Height;
        float side = a / 14f;
        float border = h / 1000f * (EditorState.Editor?.HighlightThicknessCoeff ?? 9.4f);
        var rect = new Rect(position.X - side * 0.5f, h - position.Y - side * 0.5f, side, side);
        UiImmediate.DrawRoundedFrame(rect, a / 70f, border, color);
        FramedFields.Add((fieldName, color));
    }

    // The field's centre on screen (pixels from the bottom-left).
    private static bool GetHighlightedScreenPosition(string fieldName, out Vector2 position)
    {
        position = default;
        try
        {
            var ui = InGameUIHandler.Instance;
            if (!ui.TryGetShownControl(fieldName, out var field)) return false;
            var rect = field.GetComponent<RectTransform>();
            if (rect != null)
            {
                position = rect.ScreenCenter;
                return true;
            }
            var camera = CameraControl.GetObjectHelper.Instance.MainCamera?.GetComponent<Camera>();
            if (camera == null) return false;
            var p = camera.WorldToScreenPoint(field.Transform.Position);
            if (p.Z <= 0f || p.X < 0f || p.Y < 0f || p.X > Engine.Rendering.Screen.Width || p.Y > Engine.Rendering.Screen.Height) return false;
            position = new Vector2(p.X, p.Y);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("Error " + e.Message);
            return false;
        }
    }

    /// <summary>A square magenta frame at the place a step points at (its corner offset by the tuning shift).</summary>
    public void HighlightPosition(Vector2 normalizedPosition)
    {
        if (Files.Pictures.ScreenshotButtonsHandler.IsTakingScreenShot) return;
        float h = Engine.Rendering.Screen.Height;
        var screen = new Vector2(normalizedPosition.X * Engine.Rendering.Screen.Width, normalizedPosition.Y * h);
        if (screen.X < 0f || screen.Y < 0f || screen.X > Engine.Rendering.Screen.Width || screen.Y > h) return;
        var editor = EditorState.Editor;
        float w = editor?.AnimationPointedSquareWidth ?? 20f;
        var shift = editor?.AnimationMousePositionShift ?? new Vector2(-0.5f, -0.5f);
        float lineWidth = Engine.Rendering.Screen.Width * 0.016f;
        UiImmediate.DrawRectOutline(new Rect(screen.X + w * shift.X, h - screen.Y + w * shift.Y, w, w), StepColor, lineWidth * 0.25f);
        FramedPosition = normalizedPosition;
    }
}
