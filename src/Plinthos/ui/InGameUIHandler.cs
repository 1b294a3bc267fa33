using System.Globalization;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI.Sounds;

namespace Plinthos.UI;

/// <summary>
/// Registry of the named interface fields of the editor and the visibility pass that decides, after every
/// change of tool mode or state, which of them are shown. The rest of the app addresses a field by its name.
/// </summary>
public sealed class InGameUIHandler
{
    private static readonly AppStatic<InGameUIHandler> instanceSlot = new();
    private static InGameUIHandler instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static InGameUIHandler Instance => instance ??= new InGameUIHandler();

    /// <summary>Whether the registry exists yet; lets early callers avoid creating it out of the start-up order.</summary>
    public static bool IsCreated => instance != null;

    private sealed class Warnings
    {
        public bool WarningWasSent;
        public bool Warning2WasSent;
        public bool IsClearingScreen;
    }

    private static readonly AppStatic<Warnings> statics = new(null);
    private static Warnings Flags => statics.Value ??= new Warnings();

    private GameObject target;
    /// <summary>The registered fields, in registration order.</summary>
    public readonly Dictionary<string, ButtonData> UIelements = new();
    /// <summary>Fields the visibility pass never touches.</summary>
    public readonly Dictionary<string, GameObject> UIelementsOtherFields = new();
    private readonly IInGameMenu inGameMenu;
    private List<string> skippedFieldnames = new();
    private readonly IToolsMenu inGameToolsMenu;
    /// <summary>The scene object of the first model item of the creations list; set by the creations browser.</summary>
    public GameObject FirstModelEntry;

    private HashSet<string> skippedButtons;
    private HashSet<string> permanentButtons;

    private InGameUIHandler()
    {
        CreationLog.Singleton(this);
        inGameToolsMenu = Finder.Find<IToolsMenu>();
        inGameMenu = Finder.Find<IInGameMenu>();
        foreach (var name in UIFieldsNames.GetAllButtonsFieldNames())
            UIelements[name] = new ButtonData(Finder.Find(name, true));
        foreach (var name in UIFieldsNames.GetAllOtherUIComponentsFieldNames())
            UIelementsOtherFields[name] = Finder.Find(name, true);
        DisplaySamplePic(false);
        target = Finder.Find(FieldNames.TargetGO, false);
        skippedButtons = new HashSet<string>(UIFieldsNames.GetSkippedButtons());
        permanentButtons = new HashSet<string>(UIFieldsNames.GetPermanentButtons());
        Messages.MessageBoxNeighbours.HideAndDisplayAllFields.Value = () => Instance.HideAndDisplayAllFields();
    }

    /// <summary>Makes sure the registry exists.</summary>
    public void Init() { }

    // ---- single fields

    public void DisplayButton(string fieldName, bool shown) => DisplayField(fieldName, shown);

    public void Display(List<string> fieldNames, bool shown)
    {
        foreach (var name in fieldNames) DisplayField(name, shown);
    }

    public void Display(IEnumerable<string> fieldNames, bool shown)
    {
        foreach (var name in fieldNames) DisplayField(name, shown);
    }

    /// <summary>Shows or hides one field through the whole rule chain.</summary>
    public void DisplayField(string fieldName, bool shown)
    {
        if (fieldName == "SkyColorsPanel" && InterfaceNeighbours.IsInWorkshop.Value()) shown = false;
        if (SkipField(fieldName)) return;
        if (!UIelements.TryGetValue(fieldName, out var data))
            throw new InvalidOperationException("Display - uiFieldName not defined: '" + fieldName + "'");
        try
        {
            bool visible = GetShouldBeDisplayedBasedOnTimeOrHelpmode(fieldName, shown);
            if (fieldName == "SelectedElementsActionsButton")
            {
                inGameToolsMenu.HandleSelectedElementsActionsButtonVisibility(shown);
                return;
            }
            DisplayFromDictionary(fieldName, visible);
        }
        catch (Exception e) when (e is not InvalidOperationException)
        {
            var t = data.GameObject?.Transform;
            if (t == null) { Log.Error("Error during DisplayField " + fieldName + " Exception: " + e); return; }
            Log.Error("Error during DisplayField " + fieldName + " position: " + t.Position + " localPosition: " + t.LocalPosition + " localScale: "
                + t.LocalScale + " lossyScale: " + t.LossyScale + " localRotation: " + Format(t.LocalRotation) + " rotation: " + Format(t.Rotation)
                + " Exception: " + e);
            var s = t.LocalScale;
            if (float.IsNaN(s.X) || float.IsNaN(s.Y) || float.IsNaN(s.Z) || MathF.Abs(s.X) < 0.0001f || MathF.Abs(s.Y) < 0.0001f || MathF.Abs(s.Z) < 0.0001f)
            {
                t.LocalScale = Vector3.One;
                Log.Error("During Error, null scale was reset. DisplayField " + fieldName + " Exception: " + e);
            }
        }
    }

    private static string Format(Quaternion q) =>
        "(" + q.X.ToString("0.00", CultureInfo.InvariantCulture) + ", " + q.Y.ToString("0.00", CultureInfo.InvariantCulture) + ", "
        + q.Z.ToString("0.00", CultureInfo.InvariantCulture) + ", " + q.W.ToString("0.00", CultureInfo.InvariantCulture) + ")";

    private bool SkipField(string fieldName) =>
        fieldName == Finder.NoButton || skippedFieldnames.Contains(fieldName) || skippedButtons.Contains(fieldName)
        || !InterfaceNeighbours.TutorialAllowsField.Value(fieldName);

    private bool GetShouldBeDisplayedBasedOnTimeOrHelpmode(string fieldName, bool shown)
    {
        if (InterfaceNeighbours.HelpWantsMainField.Value(fieldName)) return true;
        if (fieldName is "DisconnectElementButtonB" or "DisconnectElementButtonR")
            return shown && SelectedElements.Instance.GetActiveSelectedElements().Any(e => !e.IsATrunkElement());
        bool visible = shown;
        if (InterfaceNeighbours.AllButtonsAreHidden.Value() && !EditorState.IsLessonPlaying) visible = false;
        if (inGameToolsMenu.ShouldHide(fieldName)) visible = false;
        if (fieldName == "CreationNameInputField2" && (EditorState.IsLessonPlaying || !InterfaceNeighbours.IsInWorkshop.Value())) visible = false;
        if (AdvancedButtonsManager.Instance.ShouldHideButton(fieldName)) visible = false;
        return fieldName switch
        {
            "ToolsBottom" => false,
            "ToolsRight" => true,
            "InfoHelpFieldBG_P" => false,
            _ => visible,
        };
    }

    /// <summary>The field-specific rules, then the activation; bypasses the tutorial, automatic-hiding and advanced-mode rules.</summary>
    public void DisplayFromDictionary(string fieldName, bool visible)
    {
        if (fieldName == Finder.NoButton) return;
        if (!UIelements.TryGetValue(fieldName, out var data))
        {
            if (!Flags.WarningWasSent) Log.Error("Error in DisplayFromDictionary. Key not found: '" + fieldName + "'");
            Flags.WarningWasSent = true;
            return;
        }
        if (InterfaceNeighbours.ShooterHidesField.Value(fieldName)) visible = false;
        var view = InterfaceNeighbours.CurrentHandleView.Value();
        switch (fieldName)
        {
            case "StepForEditingPanel":
                visible &= !ShouldHideStepForEditingPanel();
                break;
            case "HelpButtonBottomLeft":
                visible &= InterfaceNeighbours.DurationPlayedSinceInstall.Value() <= Constants.MaxDurationToShowHelpInSeconds;
                break;
            case "InfoHelpFieldBG_L":
                visible &= InterfaceNeighbours.IsBottomInfoTextDisplayed.Value() && !InfoManagerMB.IsTextHiddenByUser;
                break;
            case "HideOtherElements":
                visible &= !ToolModeTester.IsInNavigateByClickMode();
                break;
            case "SelectedElementsActionsPanel":
                visible &= !ToolModeTester.IsInDefineForwardDirectionMode();
                break;
            case "PreviousShapeButton":
                visible &= InterfaceNeighbours.ShapeStripHasNeighbour.Value(false);
                break;
            case "NextShapeButton":
                visible &= InterfaceNeighbours.ShapeStripHasNeighbour.Value(true);
                break;
            case "PrecisionPanel":
                visible &= !InterfaceNeighbours.IsCreateModel.Value();
                break;
            case "EnterCarButton":
                visible = Constants.UseCars && !InterfaceNeighbours.IsInCar.Value();
                break;
            case "LeaveCarButton":
            case "RightJoystick":
                visible &= InterfaceNeighbours.IsInCar.Value();
                break;
            // The undo and redo pairs sit in the top corner, outside the tool bars: each orientation shows its
            // own pair, the one the button ids name in that orientation.
            case "UndoButtonB":
            case "RedoButtonB":
                visible &= Screen.IsPortrait;
                break;
            case "UndoButtonR":
            case "RedoButtonR":
                visible &= !Screen.IsPortrait;
                break;
            case "RotationCenterViewButton":
                visible &= view is HandleView.Rotate or HandleView.RotationCenter;
                break;
            case "ResetRotationCenterToZeroButton":
                visible &= view == HandleView.RotationCenter && RotationCenterDiffers(Vector3.Zero);
                break;
            case "SetRotationCenterToSameAsLastTimeButton":
                var last = InterfaceNeighbours.LastRotationCenterShift.Value();
                visible &= view == HandleView.RotationCenter && last.HasValue && RotationCenterDiffers(last.Value);
                break;
        }
        if (ButtonsLists.NavigationButtons.Contains(fieldName))
            visible &= !(ToolModeTester.IsInNavigateByClickMode() && InterfaceNeighbours.CameraFollowsElement.Value());
        if (ButtonsLists.NavigationByClickButtons.Contains(fieldName)) visible &= view == HandleView.Navigation;
        if (InterfaceNeighbours.IsOnGoingTutorial.Value()) ButtonHelpers.Instance.UpdateButtonToOpaque(fieldName);
        data.GameObject?.SetActive(visible);
    }

    private static bool RotationCenterDiffers(Vector3 reference)
    {
        var first = SelectedElements.Instance.GetFirstSelectedElement();
        if (first == null) return true;
        var shift = first.Position.RotationCenterShift;
        return MathF.Abs(shift.X - reference.X) > 0.001f || MathF.Abs(shift.Y - reference.Y) > 0.001f || MathF.Abs(shift.Z - reference.Z) > 0.001f;
    }

    /// <summary>The editing-step panel shows only with a selection and a handle view that edits by steps.</summary>
    public bool ShouldHideStepForEditingPanel()
    {
        if (!SelectedElements.Instance.AnySelectedElements()) return true;
        if (EditorState.IsLessonPlaying) return false;
        var view = InterfaceNeighbours.CurrentHandleView.Value();
        return !(view is HandleView.Resize or HandleView.Rotate or HandleView.RotationCenter
            || (view == HandleView.Position && InterfaceNeighbours.IsGlobalTranslate.Value()));
    }

    // ---- the visibility pass

    public void HideAndDisplayAllFields()
    {
        var current = ToolModesManager.Instance.CurrentToolMode;
        var fields = current != null ? current.GetUIFieldsNames() : ToolModeFields.GetUIFieldsNames(ToolModesManager.Instance.CurrentToolModeType);
        HideAndDisplay(0, fields);
        current?.SpecificButtonCase();
        ElementsHider.Instance.UpdateButtonVisibility();
        InterfaceNeighbours.ShowOrHideTutorialFields.Value();
        // The shown selection actions close up along the bottom edge.
        EditorButtonsLayout.PackSelectionActions();
    }

    public void UpdateToolsVisibility() => HideAndDisplayAllFields();

    public void HideAndDisplay(int level, List<string> fieldNames)
    {
        HideAllButtons(false);
        DisplayPermanentButtons();
        DisplayPermanentInGameButtons();
        Display(UIFieldsNames.GetCarRideFields(), true);
        Commands.CommandsManagerGO.Instance.DisplayOrHideUndoRedoButtons();
        SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
        Display(fieldNames, true);
        // The info line's titles are shown again by every frame's pass; a pass run later in a frame (a delayed call,
        // a routine) shows them at once, or the bar would be drawn without its title for that frame.
        InfoManager.Instance.HandleTitleVisibility(false);
        InfoManager.Instance.HandleTitleVisibility(true);
    }

    public void HideAllButtons(bool reallyAllExceptCurrentButton)
    {
        bool helpPlaying = EditorState.IsLessonPlaying;
        string helpField = helpPlaying ? InterfaceNeighbours.HelpAnimationCurrentField.Value() : null;
        // The current tool's button stays through a hiding, except in the shooting tutorial, where the tool is only
        // the tap that shoots and its column shows no button.
        string currentButton = EditorState.IsShooterTutorialPlaying ? null : ToolModeFields.ButtonName(ToolModesManager.Instance.CurrentToolModeType);
        var almost = reallyAllExceptCurrentButton ? null : new HashSet<string>(UIFieldsNames.GetAlmostPermanentButtons(EditorState.IsShooterTutorialPlaying));
        foreach (var (name, data) in UIelements)
        {
            if (name == helpField) continue;
            if (skippedButtons.Contains(name)) continue;
            if (skippedFieldnames.Contains(name)) { data.GameObject?.SetActive(true); continue; }
            if (permanentButtons.Contains(name) || name == currentButton) continue;
            if (almost != null && almost.Contains(name) && !(name == "MenuButton" && helpPlaying)) continue;
            data.GameObject?.SetActive(false);
        }
    }

    public void DisplayPermanentButtons()
    {
        foreach (var name in UIFieldsNames.GetPermanentButtons()) DisplayButton(name, true);
        bool helpPlaying = EditorState.IsLessonPlaying;
        foreach (var name in UIFieldsNames.GetAlmostPermanentButtons(EditorState.IsShooterTutorialPlaying))
            if (!(helpPlaying && name == "MenuButton")) DisplayButton(name, true);
    }

    public void DisplayPermanentInGameButtons()
    {
        foreach (var name in UIFieldsNames.GetInGamePermanentButtons()) DisplayButton(name, true);
    }

    public void SetSkippedFieldname(List<string> fieldNames) => skippedFieldnames = new List<string>(fieldNames);

    public void HideModesButtons() => DisplayFromDictionary("ModesPanelR", false);

    public void InitialCommonCode()
    {
        HideModesButtons();
        ParameterSelector.Instance.ReleaseParameter();
    }

    public void DisplayHideStepForEditingPanel() => DisplayField("StepForEditingPanel", true);

    /// <summary>Whether the registered field's object is active.</summary>
    public bool IsVisible(string fieldName) => UIelements.TryGetValue(fieldName, out var d) && d.GameObject != null && d.GameObject.ActiveSelf;

    /// <summary>Whether the field is in the registry.</summary>
    public bool HasField(string fieldName) => UIelements.ContainsKey(fieldName);

    public bool IsVisibleModesPanel() => IsVisible("ModesPanelR");

    public void DisplayOther(string fieldName, bool shown)
    {
        if (!UIelementsOtherFields.TryGetValue(fieldName, out var go)) { Log.Error(fieldName + " not found in UIelementsOtherFields"); return; }
        go?.SetActive(shown);
    }

    public void DisplaySamplePic(bool shown)
    {
        DisplayOther("ScreenShotSamplePicture", shown);
        DisplayOther("AccessShareMenu", shown);
    }

    // ---- clear screen

    public void ClearScreen()
    {
        if (Flags.IsClearingScreen) return;
        Flags.IsClearingScreen = true;
        try
        {
            inGameMenu.ClearMenus();
            LessonEvents.RaiseScreenCleared();
            HideTarget();
            ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
            // The automatic hiding keeps them hidden through any visibility pass (a turned screen) until the screen comes back.
            AutoHideButtonsManager.Instance.HideAllButtons(true);
            foreach (var data in UIelements.Values) data.GameObject?.SetActive(false);
            // The open parameter's panel goes with the rest; the view that comes back has none open.
            RunModeActionSpecificator.Instance.CloseParameterAction(false);
            CloseLightsPanel(false);
            InterfaceNeighbours.HideGridForNow.Value();
            DisplaySamplePic(false);
            Plinthos.UI.InfoManager.Instance.ClearInfoText();
            InterfaceNeighbours.CloseBehaviorsPanel.Value();
        }
        finally { Flags.IsClearingScreen = false; }
    }

    public void UnClearScreen()
    {
        ShowTarget();
        InterfaceNeighbours.UpdateGridDisplay.Value();
        AutoHideButtonsManager.Instance.HideAllButtons(false);
        LessonEvents.RaiseScreenRestored();
    }

    public void HideTarget() => target?.SetActive(false);

    public void ShowTarget() => target?.SetActive(true);

    private static readonly AppStatic<Action<bool>> lightsPanelCloser = new(null);

    /// <summary>Closes the lights settings panel (the panel installs it; argument: with the click sound).</summary>
    public static Action<bool> LightsPanelCloser { get => lightsPanelCloser.Value; set => lightsPanelCloser.Value = value; }

    /// <summary>Closes the lights settings panel; the sky row beside it stays where the world shows it anyway.</summary>
    public void CloseLightsPanel(bool playSound)
    {
        if (LightsPanelCloser != null) LightsPanelCloser(playSound);
        else if (playSound) SoundsController.Instance.PlayClickSound();
        ShowSkyRowAsUsual();
    }

    // The sky row is one of the fields every mode of the world shows: a closing panel leaves it as the visibility
    // pass would, and hides it only where that pass would not show it (the workshop, a cleared screen, the browser).
    private void ShowSkyRowAsUsual()
    {
        const string sky = FieldNames.SkyColorsPanel;
        bool usual = UIFieldsNames.GetAlmostPermanentButtons(EditorState.IsShooterTutorialPlaying).Contains(sky);
        if (!usual || Flags.IsClearingScreen || EditorState.Screens?.IsInventoryOpen == true || !UIelements.ContainsKey(sky))
        {
            DisplayFromDictionary(sky, false);
            return;
        }
        DisplayField(sky, true);
    }

    // ---- lookups and positions

    public Button GetButton(string fieldName)
    {
        if (!UIelements.TryGetValue(fieldName, out var data))
        {
            if (!Flags.Warning2WasSent) Log.Error("key not found: '" + fieldName + "'");
            Flags.Warning2WasSent = true;
            return null;
        }
        return data.GameObject?.GetComponent<Button>();
    }

    public bool TryGetFieldObject(string fieldName, out GameObject fieldObject)
    {
        if (UIelements.TryGetValue(fieldName, out var data)) { fieldObject = data.GameObject; return fieldObject != null; }
        if (!Flags.Warning2WasSent) Log.Error("key not found: '" + fieldName + "'");
        Flags.Warning2WasSent = true;
        fieldObject = null;
        return false;
    }

    /// <summary>
    /// A control shown by that name: a registered field, else a panel's own control (a panel keeps its controls out
    /// of the registry, under the names the buttons table gives them; a hidden one is simply not shown). Only a name
    /// no control carries is looked up in the registry alone, with its once-a-run log.
    /// </summary>
    public bool TryGetShownControl(string fieldName, out GameObject control)
    {
        if (!UIelements.ContainsKey(fieldName))
        {
            var scene = Engine.Scene.SceneGraph.Current;
            control = scene?.FindActive(fieldName);
            if (control != null) return true;
            // A panel's control while its panel is closed: not shown, and nothing to log.
            if (scene != null && scene.FindAll(fieldName).Count > 0) return false;
        }
        return TryGetFieldObject(fieldName, out control) && control.ActiveInHierarchy;
    }

    public GameObject GetFieldObject(string fieldName)
    {
        if (UIelements.TryGetValue(fieldName, out var data)) return data.GameObject;
        if (UIelementsOtherFields.TryGetValue(fieldName, out var other)) return other;
        throw new InvalidOperationException("fieldName " + fieldName + " not found");
    }

    public bool GetButton3DPosition(string fieldName, out Vector3 position)
    {
        if (fieldName is "SpecificModelPrefabButton" or "ImportShapeButton") { position = Vector3.Zero; return true; }
        if (fieldName == "FileItem2")
        {
            if (FirstModelEntry != null) { position = FirstModelEntry.Transform.Position; return true; }
            Log.Error(fieldName + " not found");
            position = new Vector3(0.3f * Screen.Width, 0.5f * Screen.Height, 0f);
            return true;
        }
        if (!UIelements.TryGetValue(fieldName, out var data) || data.GameObject == null)
        {
            Log.Error("Dictionary does not contain " + fieldName);
            position = Vector3.Zero;
            return false;
        }
        var rect = data.GameObject.GetComponent<RectTransform>();
        position = rect != null ? new Vector3(rect.ScreenCenter, 0f) : data.GameObject.Transform.Position;
        return true;
    }

    public bool GetButtonPositionOnScreen(string fieldName, out Vector2 position)
    {
        position = Vector2.Zero;
        if (!GetButton3DPosition(fieldName, out var p)) return false;
        if (ButtonsLists.Buttons3D.Contains(fieldName))
        {
            if (!ScreenHelper.ConvertVectorFromWorldToScreen(p, out var screen)) return false;
            position = new Vector2(screen.X, screen.Y);
            return true;
        }
        position = new Vector2(p.X, p.Y);
        return true;
    }

    public bool GetNormalizedButtonPosition(string fieldName, out Vector2 normalizedPosition, out bool isRightThumb)
    {
        normalizedPosition = Vector2.Zero;
        isRightThumb = true;
        if (!GetButtonPositionOnScreen(fieldName, out var click)) return false;
        if (float.IsNaN(click.X) || float.IsNaN(click.Y) || float.IsInfinity(click.X) || float.IsInfinity(click.Y))
        {
            Log.Error("clickPosition is Nan: " + click + " for " + fieldName);
            return false;
        }
        normalizedPosition = Vector2Helpers.ConvertScreenPositionToViewPortPosition(click, fieldName != "ModeConfigurationsButton", "fieldName: " + fieldName);
        if (float.IsNaN(normalizedPosition.X) || float.IsNaN(normalizedPosition.Y))
        {
            Log.Error("normalizedPosition is Nan: " + normalizedPosition + " for " + fieldName);
            return false;
        }
        return true;
    }

    public void SetButtonPosition(string fieldName, Vector2 position)
    {
        var v = new Vector3(position, 0f);
        Vector3Helpers.ThrowIfNan(v, "normalizedPosition");
        if (TryGetFieldObject(fieldName, out var go)) go.Transform.Position = v;
    }

    /// <summary>Places the field: both anchors at the normalised point, the size in canvas units.</summary>
    public void UpdateFieldSizeAndPosition(string fieldName, float width, float height, float normalizedX, float normalizedY)
    {
        if (!UIelements.TryGetValue(fieldName, out var data) || data.GameObject == null) return;
        RectTransformHelpers.SetAnchors(data.GameObject, width, height, normalizedX, normalizedY);
    }

    public void SetButtonColor(string fieldName, Color color)
    {
        var button = GetButton(fieldName);
        if (button?.TargetGraphic is Image image) image.Color = color;
    }

    /// <summary>
    /// Shows or hides the 3D handles (and with them the selected-element actions) through the handle visibility setter;
    /// they show only around a selection.
    /// </summary>
    public void Display3DButtonsAndSelectedElementActions(bool visible) => UI.Buttons3DVisibilitySetter.Instance.Update3DButtonsVisibility(visible);
}
