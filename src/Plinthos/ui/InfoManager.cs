using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.UI.Localization;

namespace Plinthos.UI;

/// <summary>
/// The info line: the title of the current tool mode, or for 4 s the feedback text of the action just done.
/// Every text is looked up by key in the current language; only numbers, units and names are appended.
/// </summary>
public sealed class InfoManager
{
    private static readonly AppStatic<InfoManager> instanceSlot = new();
    private static InfoManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static InfoManager Instance => instance ??= new InfoManager();

    /// <summary>The background colour behind a warning or an error.</summary>
    public static readonly Color WarningColor = new(1f, 0f, 0f, 1f);
    /// <summary>The background colour behind every other text.</summary>
    public static readonly Color DefaultColor = new(0.16f, 0.16f, 0.16f, 0.84f);

    private InfoManager()
    {
        CreationLog.Singleton(this);
        var scene = SceneGraph.Current;
        // The title panels are hidden and shown by the visibility pass, so they are found whether shown or not.
        titlePanelP = scene?.FindAll("InfoText_P").FirstOrDefault();
        titlePanelL = scene?.FindAll("InfoText_L").FirstOrDefault();
        infoText1 = titlePanelP?.GetComponentInChildren<Text>(true);
        infoText2 = titlePanelL?.GetComponentInChildren<Text>(true);
        tutoInfoText = scene?.FindAll("TutoInfoText").FirstOrDefault()?.GetComponentInChildren<Text>(true);
        ClearInfoText();
        LanguageManager.Instance.LanguageChanged += WriteTitleInNewLanguage;
    }

    // A text on the line was written in the language it was asked in: after a change of language (from the
    // in-game menu's settings) the line shows the current state's title again, in the new one.
    private void WriteTitleInNewLanguage()
    {
        if (instance != this || string.IsNullOrEmpty(CurrentText) && string.IsNullOrEmpty(SavedModeText)) return;
        if (ToolModesManager.Instance.CurrentToolMode == null) return;
        string title;
        try
        {
            title = GetModeTitle();
        }
        catch (Exception e) when (e is NullReferenceException or NotImplementedException or IndexOutOfRangeException or InvalidOperationException)
        {
            Log.Error(e.Message);
            return;
        }
        SavedModeText = OneLine(title);
        CurrentText = SavedModeText;
        CurrentActionType = ActionType.Undefined;
        if (infoText2 != null) infoText2.Value = SavedModeText;
        if (infoText1 != null) infoText1.Value = SavedModeText;
    }

    private readonly GameObject titlePanelP;
    private readonly GameObject titlePanelL;
    private readonly Text infoText1;
    private readonly Text infoText2;
    private readonly Text tutoInfoText;
    private InfoManagerMB mb;

    private PrecisionPanelMB precisionPanel;

    /// <summary>The precision panel, for the values the info line also shows there.</summary>
    public PrecisionPanelMB PrecisionPanel =>
        precisionPanel ??= Engine.Scene.SceneGraph.Current?.FindObjectsOfType<PrecisionPanelMB>(true).FirstOrDefault() ?? SceneGraph.Current?.FindObjectsOfType<PrecisionPanelMB>(true).FirstOrDefault();

    /// <summary>Until this engine time every text request is dropped.</summary>
    public float skipTilltime;

    /// <summary>The mode title the line returns to, on one line.</summary>
    public string SavedModeText { get; private set; } = "";

    /// <summary>The text the info line shows now.</summary>
    public string CurrentText { get; private set; } = "";

    /// <summary>The action type of the text shown now.</summary>
    public ActionType CurrentActionType { get; private set; }

    /// <summary>Width per character of the mode title (overwritten every frame from the editor's tuning).</summary>
    public float TitleCharCoeff = 25f;

    /// <summary>The component that runs the delayed returns; made on the info line's parent when the scene has none.</summary>
    public InfoManagerMB MB
    {
        get
        {
            if (mb != null) return mb;
            var scene = SceneGraph.Current;
            mb = scene?.FindObjectsOfType<InfoManagerMB>(true).FirstOrDefault();
            if (mb == null && scene != null) mb = new GameObject("InfoManagerMB", scene).AddComponent<InfoManagerMB>();
            return mb;
        }
    }

    private bool InSkipWindow => Time.Seconds < skipTilltime;

    // ---- core

    /// <summary>Shows a ready text; a passing info goes back to the mode title 4 s after the last one.</summary>
    public void SetInfoAndKeepDisplayed(string text, ActionType actionType)
    {
        if (InSkipWindow) return;
        if (string.IsNullOrWhiteSpace(text)) text = "";
        CurrentText = OneLine(text);
        CurrentActionType = actionType;
        if (infoText2 != null) infoText2.Value = CurrentText;
        if (!ActionsLists.ModesActionTypes.Contains(actionType)) MB?.StartCountDownToSetBackModeInfoAtZero();
        MB?.SetTextColor(actionType == ActionType.CreationButtonClicked ? InfoTextColorType.Creation
            : actionType == ActionType.CameraIsTooFar ? InfoTextColorType.Warning : InfoTextColorType.Default);
    }

    private static string OneLine(string text) => text.Replace(Environment.NewLine, " ").Replace("\n", "  ");

    public void SetInfoFromKey(string key, ActionType actionType, string prefix = "", string postfix = "") =>
        SetInfoAndKeepDisplayed(prefix + GetText(key) + postfix, actionType);

    public void SetToolInfo(ActionType actionType)
    {
        if (InSkipWindow) return;
        SetInfoAndKeepDisplayed(GetInfo(actionType), actionType);
    }

    public string GetInfo(ActionType actionType)
    {
        if (actionType == ActionType.SelectedElementsDeleted)
            return GetText(UseSingular() ? "DeleteSelectedElements" : "SelectedElementsDeleted");
        return GetText(actionType.ToString());
    }

    /// <summary>Shows the title of the current state; with a mode action type it is also the title the line returns to.</summary>
    public void SetToolModeTitle(ActionType actionType)
    {
        if (InSkipWindow) return;
        string title;
        try
        {
            title = GetModeTitle();
        }
        catch (Exception e) when (e is NullReferenceException or NotImplementedException or IndexOutOfRangeException or InvalidOperationException)
        {
            // A title that cannot be computed leaves the line as it was; the mode switch that asked goes on.
            Log.Error(e.Message);
            return;
        }
        if (ActionsLists.ModesActionTypes.Contains(actionType)) SavedModeText = OneLine(title);
        SetInfoAndKeepDisplayed(title, actionType);
    }

    public void SetToolModeTitleWithSaving(string text)
    {
        if (InSkipWindow) return;
        SavedModeText = OneLine(text ?? "");
        SetInfoAndKeepDisplayed(text, ActionType.Undefined);
    }

    /// <summary>Writes the saved mode title back (the delayed return).</summary>
    internal void WriteSavedModeText()
    {
        CurrentText = SavedModeText;
        CurrentActionType = ActionType.Undefined;
        if (infoText2 != null) infoText2.Value = SavedModeText;
        if (infoText1 != null) infoText1.Value = SavedModeText;
    }

    /// <summary>The title of the current state.</summary>
    public string GetModeTitle()
    {
        // Entered from the parenting parameter, but it deselects everything: no parameter title applies.
        if (ToolModeTester.IsInAssignCategoryMode()) return GetText("AssignElementCategory");
        if (ToolModeTester.IsInUpdateSelectedElements())
        {
            var kind = ParametersManager.Instance.CurrentParameterType;
            return kind switch
            {
                ParameterType.ParentElement => GetParentText(),
                ParameterType.Color => GetColorText(),
                ParameterType.Prefab => GetShapeText(),
                ParameterType.KinematicGravity => GetPhysicsText(),
                _ => throw new NotImplementedException("Not implemented for parameterType: " + kind),
            };
        }
        var type = ToolModesManager.Instance.CurrentToolModeType;
        bool hasElements = GeneratedElementsManager.Instance.HasActiveElements();
        switch (type)
        {
            case ToolModeType.CreateElements:
            case ToolModeType.CreateLine: return GetInfo(CreationActionType());
            case ToolModeType.Delete: return GetText(hasElements ? "Delete" : "PaintAndDeleteModeNoElements");
            case ToolModeType.AroundTargetNavigation: return GetText("AroundTargetView");
            case ToolModeType.CameraRotationView: return GetText("ViewRotationMode");
            case ToolModeType.CameraStrafe: return GetText("PanView");
            case ToolModeType.CameraNavigation: return GetText("Navigate");
            case ToolModeType.View360: return "";
            case ToolModeType.SharePicture: return GetText("SharePicture");
            case ToolModeType.MouseSelection: return GetMouseModeInfoText();
            case ToolModeType.Navigation: return GetText("NavigationMode");
            case ToolModeType.Paint: return GetText(hasElements ? "Paint" : "PaintAndDeleteModeNoElements");
            case ToolModeType.SetParentElement: return GetParentText();
            case ToolModeType.AssignElementCategory: return GetText("AssignElementCategory");
            case ToolModeType.NavigateElement: return GetText("NavigateElement");
            case ToolModeType.NavElementByClick: return GetText("NavigateElementByClick");
            case ToolModeType.DefineForwardDirectionMode: return GetText("DefineForwardDirectionMode");
            case ToolModeType.SetCurrentTerrainMode: return GetText("SetCurrentTerrainMode");
            case ToolModeType.RaiseTerrain: return GetText("RaiseTerrain");
            case ToolModeType.LowerTerrain: return GetText("LowerTerrain");
            case ToolModeType.SetTerrainHeight: return GetText("SetTerrainHeight");
            case ToolModeType.SetTerrainTexture: return GetText("UpdateTerrainTexture");
            case ToolModeType.SmoothTerrain: return GetText("SetSmoothTerrain");
            case ToolModeType.GetTerrainHeight: return GetText("GetTerrainHeight");
            case ToolModeType.AnimMagicStick: return GetText("AnimMagicStick");
        }
        if (ToolModeTester.IsInRotateModeFromButton()) return GetText("DragToRotate");
        if (ToolModeTester.IsInResizeModeFromButton()) return GetText("DragToResize");
        if (ToolModeTester.IsInMoveOnAxisModeFromButton()) return GetText("DragToMove");
        if (ToolModeTester.IsInMoveRotationCenterOnAxisModeFromButton()) return GetText("DragToMoveRotationCenter");
        // The size tool has no button of its own to take a caption from: it is a resize.
        if (ToolModeTester.IsInUpdateSize()) return GetText("DragToResize");
        if (ToolModeTester.IsInUpdateDepth()) return GetText(ToolModeTypeHelpers.IsVertical(type) ? "DragVerticallyToUpdateDepth" : "DragHorizontallyToUpdateDepth");
        if (type == ToolModeType.BackgroundColorPicker) return GetText("SelectBackgroundColor");
        if (type == ToolModeType.ColorPicker) return GetText("ColorSelection");
        return GetModeButtonCaption(type);
    }

    /// <summary>The action type naming the creation type: single or multiple, direct or as a line.</summary>
    public static ActionType CreationActionType()
    {
        var types = CreationTypesManager.Instance;
        if (types.CreationTypeIsSingle) return types.CreationTypeIsDirect ? ActionType.CreationSingleDirect : ActionType.CreationSingleAsLine;
        return types.CreationTypeIsDirect ? ActionType.CreationMultipleDirect : ActionType.CreationMultipleAsLine;
    }

    public void SetCreationTypeTitle()
    {
        if (!InSkipWindow) SetToolInfo(CreationActionType());
    }

    private string GetModeButtonCaption(ToolModeType type)
    {
        var buttons = ButtonsManager.Instance.Buttons;
        if (buttons == null) throw new NullReferenceException("buttons is null");
        var button = ToolModesManager.Instance.CurrentToolMode.Button();
        if (button == null) throw new NullReferenceException("GetModeTitleText no Buttons defined for " + type);
        var text = button.GameObject.GetComponentInChildren<Text>(true);
        if (text == null) throw new NullReferenceException("GetModeTitleText no textField found on Button for " + type + " - " + button.GameObject.Name);
        return text.Value;
    }

    /// <summary>The mouse-mode title: how many elements are selected and which handles are shown.</summary>
    public string GetMouseModeInfoText()
    {
        var view = Buttons3DVisibilitySetter.Instance.CurrentViewType;
        string viewKey = view switch
        {
            ViewType.Position => "PositionView",
            ViewType.Rotate => "RotateView",
            ViewType.Resize => "ResizeView",
            ViewType.SetRotationCenter => "RotationCenterView",
            ViewType.Embark => "EmbarkView",
            ViewType.Duplicate => "DuplicateView",
            ViewType.Forward => "ForwardView",
            ViewType.Navigation => "AutoView",
            _ => throw new NotImplementedException("Not implemented for " + view),
        };
        int n = SelectedElements.Instance.GetNbSelectedElements();
        if (n == 0) return GetText("MouseModeNothingSelected");
        if (n == 1) return GetText("MouseMode1ElementSelected") + Environment.NewLine + GetExtraInfo(view);
        return GetText("MouseModeXElementsSelected", n, null) + Environment.NewLine + GetText(viewKey);
    }

    private string GetNumberedText(string oneKey, string noneKey, string severalKey)
    {
        int n = SelectedElements.Instance.GetNbSelectedElements();
        return n == 1 ? GetText(oneKey) : n == 0 ? GetText(noneKey) : GetText(severalKey, n, null);
    }

    /// <summary>
    /// Titles that name the current choice: the name goes first in the format and the
    /// selection count second, so the texts can place the count wherever the language needs it.
    /// </summary>
    private string GetNamedAndNumberedText(string name, string oneKey, string noneKey, string severalKey)
    {
        int n = SelectedElements.Instance.GetNbSelectedElements();
        string key = n == 1 ? oneKey : n == 0 ? noneKey : severalKey;
        return GetText(key, name, n);
    }

    /// <summary>The shape title: the localised name of the current shape and how many elements it applies to.</summary>
    internal string GetShapeText()
    {
        var prefab = PrefabsManager.Instance.GetCurrentPrefab();
        string name = prefab == null ? "" : GetInfo(prefab.ActionType);
        return GetNamedAndNumberedText(name, "MouseModeShapeWithElementSelected", "ShapeWithoutElementSelected", "MouseModeShapeWithElementsSelected");
    }

    /// <summary>The physics title: the localised name of the current kinematic type and how many elements it applies to.</summary>
    internal string GetPhysicsText()
    {
        var kinematic = KinematicsManager.Instance.GetCurrentKinematic();
        if (kinematic != null && kinematic.KinematicType == KinematicType.Undefined)
            throw new InvalidOperationException("Not defined for kinematicType " + kinematic.KinematicType);
        string name = kinematic == null ? "" : GetInfo(KinematicActionType(kinematic.KinematicType));
        return GetNamedAndNumberedText(name, "MouseModePhysicsWithElementSelected", "PhysicsWithoutElementSelected", "MouseModePhysicsWithElementsSelected");
    }

    /// <summary>The action type naming a kinematic type.</summary>
    internal static ActionType KinematicActionType(KinematicType kinematicType) => kinematicType switch
    {
        KinematicType.Fix => ActionType.FixedElement,
        KinematicType.ZeroGravity => ActionType.ZeroGravity,
        KinematicType.Gravity => ActionType.Gravity,
        _ => ActionType.Undefined,
    };

    private string GetParentText() => GetNumberedText("MouseModeParentWithElementSelected", "ParentWithoutElementSelected", "MouseModeParentWithElementsSelected");

    private string GetColorText() => GetNumberedText("MouseModeColorPickerWithElementSelected", "ColorPickerWithoutElementSelected", "MouseModeColorPickerWithElementsSelected");

    public string GetText(string key) => LocalizationManager.Instance.GetLocalizedValue(key);

    /// <summary>The localised text of the key used as a format with two values; a bad format is logged, never raised.</summary>
    public string GetText(string key, object param1, object param2)
    {
        string text = GetText(key);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, param1, param2);
        }
        catch (FormatException e)
        {
            Log.Info("Error for text: " + text + " key: " + key + " Error: " + e.Message + " language: " + LanguageManager.Instance.CurrentLanguage);
            try
            {
                return string.Format(CultureInfo.CurrentCulture, text + "{0}", param1, param2);
            }
            catch (FormatException e2)
            {
                Log.Info("Error 2 for text: " + text + " key: " + key + " Error: " + e2.Message + " language: " + LanguageManager.Instance.CurrentLanguage);
                return text;
            }
        }
    }

    public bool UseSingular() => SelectedElements.Instance.GetNbSelectedElements() == 1;

    // ---- line visibility

    /// <summary>Empties both info texts and hides the info boxes.</summary>
    public void ClearInfoText()
    {
        if (infoText1 == null || infoText2 == null)
        {
            Log.Error("Null reference");
            return;
        }
        infoText1.Value = "";
        infoText2.Value = "";
        CurrentText = "";
        InGameUIHandler.Instance.DisplayField("InfoHelpFieldBG_P", false);
        InGameUIHandler.Instance.DisplayField("InfoHelpFieldBG_L", false);
    }

    /// <summary>Activates the title object of the given layout and keeps the second info text white.</summary>
    public void HandleTitleVisibility(bool infoNum)
    {
        var panel = infoNum ? titlePanelL : titlePanelP;
        if (panel != null && !panel.ActiveSelf) panel.SetActive(true);
        if (infoText2 != null) infoText2.Color = Color.White;
    }

    /// <summary>Not built yet, so it does nothing.</summary>
    public void HideInfo() { }
    /// <summary>Not built yet, so it does nothing.</summary>
    public void SetPosition(int infoNum, string buttonFieldName) { }
    /// <summary>Not built yet, so it does nothing.</summary>
    public void SetZoomInfo(bool zoomIn) { }

    // ---- popup and tutorial line

    public void DisplayPopupMessage(string text, float duration) => MB?.DisplayMessage(text, true, duration);

    public void DisplayPopupMessageFromKey(string key, float duration) => DisplayPopupMessage(GetText(key), duration);

    public void SetShooterTutoInfo(TutoShootStep step)
    {
        string key;
        switch (step)
        {
            case TutoShootStep.RotateAround: key = "TutoShooterRotateAround"; break;
            case TutoShootStep.MoveForward: key = "TutoShooterMoveForward"; break;
            case TutoShootStep.Shoot: key = "TutoShooterShoot"; break;
            default:
                Log.Error("Undefined for " + step);
                key = "RotateAround";
                break;
        }
        SetTutoInfoFromKey(key);
    }

    public void SetTutoInfoFromKey(string key)
    {
        if (tutoInfoText != null) tutoInfoText.Value = GetText(key);
    }

    // ---- fixed-key infos

    public void SetCurrentViewInfo() => SetInfoFromKey("SetCurrentViewInfo", ActionType.Undefined);
    public void ResetDefaultViewInfo() => SetInfoFromKey("ResetDefaultViewInfo", ActionType.Undefined);
    public void DisplayHueMinus2() => SetInfoFromKey("HueMinus2", ActionType.Undefined);
    public void DisplayHueMinus1() => SetInfoFromKey("HueMinus1", ActionType.Undefined);
    public void DisplayHuePlus1() => SetInfoFromKey("HuePlus1", ActionType.Undefined);
    public void DisplayHuePlus2() => SetInfoFromKey("HuePlus2", ActionType.Undefined);
    public void DisplayTriadColor1() => SetInfoFromKey("TriadColor1", ActionType.Undefined);
    public void DisplayTriadColor2() => SetInfoFromKey("TriadColor2", ActionType.Undefined);
    public void DisplayTetradColor1() => SetInfoFromKey("TetradColor1", ActionType.Undefined);
    public void DisplayTetradColor2() => SetInfoFromKey("TetradColor2", ActionType.Undefined);
    public void DisplayTetradColor3() => SetInfoFromKey("TetradColor3", ActionType.Undefined);
    public void DisplayPreviouslyUsedColor() => SetInfoFromKey("PreviouslyUsedColor", ActionType.Undefined);
    public void DisplayCurrentColorFullyOpaque() => SetInfoFromKey("CurrentColorFullyOpaque", ActionType.Undefined);
    public void DisplayCurrentColor() => SetInfoFromKey("CurrentColor", ActionType.Undefined);
    public void DisplayMovedUpMessage() => SetInfoFromKey("MovedUp", ActionType.Undefined);
    public void DisplayMovedDownMessage() => SetInfoFromKey("MovedDown", ActionType.Undefined);
    public void DisplayDuplicateMessage() => SetInfoFromKey("Duplicating", ActionType.Undefined);
    public void SetItemGrabbedInfo() => SetInfoFromKey("ItemGrabbed", ActionType.Undefined);
    public void SetItemDroppedInfo() => SetInfoFromKey("ItemDropped", ActionType.Undefined);
    public void SetReversedAngleInfo() => SetInfoFromKey("AngleReversed", ActionType.Undefined);
    public void SetRotationSpeedUpdatedInfo(float angle) => SetInfoFromKey("RotationSpeedUpdated", ActionType.Undefined);
    public void SetRotationAxisUpdatedInfo(DimensionType dimension) => SetInfoFromKey("RotationAxisUpdated", ActionType.Undefined);
    public void SetAngleUpdatedInfo(float angle) => SetInfoFromKey("RotationAngleUpdated", ActionType.Undefined);
    public void SetAnimationCreatedInfo() => SetInfoFromKey("AnimationCreated", ActionType.Undefined);
    public void SetAnimationDeletedInfo() => SetInfoFromKey("AnimationDeleted", ActionType.Undefined);
    public void SetAllAnimationsStartedInfo() => SetInfoFromKey("AllAnimationsStarted", ActionType.Undefined);
    public void SetAllAnimationsStoppedInfo() => SetInfoFromKey("AllAnimationsStopped", ActionType.Undefined);
    public void SetAnimationStartedInfo() => SetInfoFromKey("AnimationStarted", ActionType.Undefined);
    public void SetAnimationStoppedInfo() => SetInfoFromKey("AnimationStopped", ActionType.Undefined);
    public void SetUnpauseNavigationInfo() => SetInfoFromKey("UnpauseNavigationMessage", ActionType.Undefined);
    public void SetRebakeFinishedInfo() => SetInfoFromKey("RebakeFinished", ActionType.Undefined);
    public void SetNewDestinationSetInfo() => SetInfoFromKey("NewDestinationSet", ActionType.Undefined);
    public void SetCharacterSelectedInfo() => SetInfoFromKey("ItemCharacterSelected", ActionType.Undefined);
    public void SetNavigationStoppedInfo() => SetInfoFromKey("NavigationStoppedInfo", ActionType.Undefined);
    public void SetForwardDirectionUdpatedInfo() => SetInfoFromKey("ForwardDirectionUpdated", ActionType.Undefined);
    public void SetCategoryAssignedInfo() => SetInfoFromKey("CategoryAssigned", ActionType.Undefined);
    public void SetCategoryRemovedInfo() => SetInfoFromKey("CategoryRemoved", ActionType.Undefined);
    public void DisplayFollowMovingItem() => SetInfoFromKey("FollowMovingItem", ActionType.Undefined);
    public void StopFollowMovingItem() => SetInfoFromKey("StopFollowMovingItem", ActionType.Undefined);
    public void SetCreationNameEdit() => SetInfoFromKey("CreationNameEdit", ActionType.Undefined);
    public void SetRotateTarget90DegreesInfo() => SetInfoFromKey("RotateTarget90Degrees", ActionType.Undefined);
    public void SetResetTargetAngleInfo() => SetInfoFromKey("ResetTargetAngle", ActionType.Undefined);
    public void DisplayRotationCenterResetInfo() => SetInfoFromKey("ResetRotationCenterToZeroButtonInfo", ActionType.Undefined);
    public void DisplaySetRotationCenterToSameAsLastTimeInfo() => SetInfoFromKey("SetRotationCenterToSameAsLastTimeButtonInfo", ActionType.Undefined);

    // ---- two-way infos

    public void DisplaySnapOnOffInfo(bool isOn) => SetInfoFromKey(isOn ? "SnapActivated" : "SnapDeactivated", ActionType.Undefined);
    public void DisplayNavigationPausedOrResumed(bool isPausedMovingAgents) => SetInfoFromKey(isPausedMovingAgents ? "NavigationPaused" : "NavigationResumed", ActionType.Undefined);
    public void SetAutomaticModeOnOff(bool isOn) => SetInfoFromKey(isOn ? "AutoNavigationStarted" : "AutoNavigationStopped", ActionType.Undefined);
    public void SetNavigationInfo(bool isMoveNavigation) => SetInfoFromKey(isMoveNavigation ? "MoveNavigation" : "RotateAroundTargetNavigation", ActionType.Undefined);
    public void SetTangentTypeInfo(bool isTangent) => SetInfoFromKey(isTangent ? "TangentInfo" : "NotTangentInfo", ActionType.Undefined);
    public void SetResizeTypeInfo(bool isSymetricalResize) => SetInfoFromKey(isSymetricalResize ? "SymetricalResize" : "AsymetricalResize", ActionType.Undefined);
    public void SetRotateTypeInfo(bool isGlobal) => SetInfoFromKey(isGlobal ? "GlobalRotation" : "LocalRotation", ActionType.Undefined);
    public void SetMoveGlobalLocalInfo(bool isGlobal) => SetInfoFromKey(isGlobal ? "GlobalTranslation" : "LocalTranslation", ActionType.Undefined);

    // ---- infos with their own action type

    public void SetCameraIsTooFarInfo() => SetInfoFromKey("CameraIsTooFar", ActionType.CameraIsTooFar);
    public void DisplayUnitInfo(bool isUnitInMeters) => SetInfoFromKey(isUnitInMeters ? "UnitSetToMeters" : "UnitSetToUnits", ActionType.UnitSwicth);
    public void DisplaySizeReset() => SetInfoFromKey("SizeReset", ActionType.SizeReset);
    public void SetRandomColorInfo(bool isActivated) =>
        SetInfoFromKey(isActivated ? "RandomColorActivated" : "RandomColorDeactivated", isActivated ? ActionType.RandomColorActivated : ActionType.RandomColorDectivated);
    public void SetTouchedElementColorUpdated() => SetInfoFromKey("TouchedElementColorUpdated", ActionType.TouchedElementPainted);
    public void SetAngleProblemInfo() => SetInfoFromKey("MoveCameraTryAgain", ActionType.CameraMoved);
    public void SetView360Info() => SetInfoFromKey("SetView360", ActionType.SetView360);
    public void SetDepthInfo() => SetInfoFromKey("DepthChanged", ActionType.DepthUpdated);
    public void SetCameraRotatedInfo()
    {
        if (!InSkipWindow) SetInfoFromKey("CameraRotated", ActionType.CameraMoved);
    }
    public void SetElementsDuplicatedModeTitle()
    {
        if (!InSkipWindow) SetInfoFromKey(UseSingular() ? "ElementDuplicated" : "ElementsDuplicated", ActionType.ElementDuplicated);
    }
    public void DisplayAnimationPausedMessage() => SetInfoFromKey("AnimationPaused", ActionType.AnimationPaused);
    public void DisplayAnimationResumedMessage() => SetInfoFromKey("AnimationResumed", ActionType.AnimationResumed);
    public void SetDetailedParameterInfo(bool advancedButtonsAreDisplayed)
    {
        if (!InSkipWindow) SetInfoFromKey(advancedButtonsAreDisplayed ? "AdvancedParametersButton" : "HideAdvancedParameters", ActionType.AdvancedParameters);
    }

    // ---- infos by action type

    public void SetCameraResetInfo() => SetToolInfo(ActionType.ResetView);
    public void SetSnappToolInfo(bool useSnaping) => SetToolInfo(useSnaping ? ActionType.GridOn : ActionType.GridOff);
    public void SetApplyToChildrenInfo(bool applyToChildren) => SetToolInfo(applyToChildren ? ActionType.ApplyToChildrenOn : ActionType.ApplyToChildrenOff);
    public void DisplayDragToChildInfo() => SetToolInfo(ActionType.DragToChild);
    public void DisplayParentingDraggingOnAChildInfo() => SetToolInfo(ActionType.DraggingOnAChild);
    public void DisplayParentAssignedInfo() => SetToolInfo(ActionType.ParentAssigned);
    public void DisplayParentingConnectionSelectedInfo() => SetToolInfo(ActionType.ParentingConnectionSelected);
    public void DisplayParentingResetInfo() => SetToolInfo(ActionType.ParentingReset);
    public void SetParentElementSelectedInfo() => SetToolInfo(ActionType.ParentGroupSet);
    public void SetParentElementResetInfo() => SetToolInfo(ActionType.ParentGroupReset);

    /// <summary>Shows the moving-up text while the camera rises (the same text as when it has risen).</summary>
    public void DisplayMovingUpMessage() => DisplayMovedUpMessage();

    /// <summary>Shows the moving-down text while the camera sinks.</summary>
    public void DisplayMovingDownMessage() => DisplayMovedDownMessage();

    // ---- saved mode titles

    public void SetSelectModeInfo() => SetToolModeTitleWithSaving(GetText("SelectMode"));
    public void SetSelectedElementsActionsInfo() => SetToolModeTitleWithSaving(GetText("SelectedElementsActions"));
    public void SetMouseModeInfo() => SetToolModeTitleWithSaving(GetMouseModeInfoText());
    public void SetSelectedElementsInfo(int nbSelectedElements, GeneratedElement element) => SetMouseModeInfo();
    public void SetOpenColorPickerInfo() => SetToolModeTitleWithSaving(GetColorText());
    public void SetParentInfo() => SetToolModeTitleWithSaving(GetParentText());
    public void SetCharacterDeselectedInfo() => SetToolInfo(ActionType.ElementDeselected);
    public void SetRotationAnimationConfigPanelOpenedInfo() => SetToolInfo(ActionType.ShowAnimatorPanel);

    /// <summary>The detail of the mouse-mode title for the first selected element, by the handles shown.</summary>
    public string GetExtraInfo(ViewType view)
    {
        var element = SelectedElements.Instance.GetActiveSelectedElements().FirstOrDefault();
        if (element == null)
        {
            Log.Error("Unexpected no selected element");
            return "";
        }
        switch (view)
        {
            case ViewType.Position: return GetPositionText(element, element.Position.RealCenterWorldPosition);
            case ViewType.Rotate: return GetAngleText(element);
            case ViewType.Resize: return GetSizeText(element);
            case ViewType.SetRotationCenter: return GetRotationCenterText(element);
            case ViewType.Embark: return "";
            case ViewType.Duplicate: return GetText("DuplicateView");
            case ViewType.Forward: return GetText("ForwardView");
            case ViewType.Navigation: return GetText("AutoView");
            default:
                Log.Error("Not implemented for " + view);
                return "";
        }
    }

    // ---- shown values

    /// <summary>A world position as the user reads it: in grid units, with the X axis mirrored.</summary>
    public static Vector3 GetDisplayedPositionValue(Vector3 worldPosition)
    {
        float k = Constants.GridSizeCoeff;
        return new Vector3(-worldPosition.X * k, worldPosition.Y * k, worldPosition.Z * k);
    }

    public static Vector3 GetDisplayedPositionValue(GeneratedElement element) => GetDisplayedPositionValue(element.Position.RealCenterWorldPosition);

    /// <summary>The inverse of <see cref="GetDisplayedPositionValue(Vector3)"/>.</summary>
    public static Vector3 GetDisplayedPositionValueReversed(Vector3 displayed)
    {
        float k = Constants.GridSizeCoeff;
        return new Vector3(-displayed.X / k, displayed.Y / k, displayed.Z / k);
    }

    public static Vector3 GetDisplayRotationCenterValue(GeneratedElement element) => element.Position.RotationCenterShift;

    public static Vector3 GetDisplayedWorldAngleValue(GeneratedElement element) => QuaternionX.ToEuler(element.WorldAngle);

    private static string AnglesToString(Vector3 euler) => Isolated("(" + WholeDegrees(euler.X) + ", " + WholeDegrees(euler.Y) + ", " + WholeDegrees(euler.Z) + ")");

    /// <summary>
    /// A value list as it stands in a sentence: in a right-to-left language it is marked off to read left to right
    /// on its own, so that its brackets, its minus signs and the order of its values stay as written whatever
    /// word comes before it. The direction marks an Arabic number format puts before its minus sign are left out:
    /// read left to right, the letter mark would turn each negative number around ("3-", "0٫75-m").
    /// </summary>
    public static string Isolated(string values) =>
        Text.DefaultDirection == Engine.Text.TextDirection.RightToLeft ? "\u2066" + WithoutDirectionMarks(values) + "\u2069" : values;

    private static string WithoutDirectionMarks(string values) =>
        values.IndexOfAny(DirectionMarks) < 0 ? values : string.Concat(values.Where(c => Array.IndexOf(DirectionMarks, c) < 0));

    // The Arabic letter mark and the right-to-left and left-to-right marks.
    private static readonly char[] DirectionMarks = { '\u061C', '\u200F', '\u200E' };

    // Angles read back from a rotation land a hair off 0 or 360; shown in whole degrees they are 0, never "-0" or "360".
    private static string WholeDegrees(float angle)
    {
        float rounded = MathF.Round(angle, MidpointRounding.ToEven);
        if (rounded == 0f || MathF.Abs(rounded) == 360f) rounded = 0f;
        return rounded.ToString("0°", CultureInfo.CurrentCulture);
    }

    /// <summary>The position text of the element at a world position; the precision panel shows the same position.</summary>
    public string GetPositionText(GeneratedElement element, Vector3 worldPosition)
    {
        float k = Constants.GridSizeCoeff;
        string text = GetText("PositionInfoLabel") + Isolated(GraphicObjectsToString.VectorToString(GetDisplayedPositionValue(worldPosition), "0.00m", false));
        if (element.IsAChildElement())
            text += " " + GetText("LocalPositionInfoLabel") + Isolated(GraphicObjectsToString.VectorToString(element.Position.RotationCenterLocalPosition * k, "0.00m", false));
        PrecisionPanel?.UpdatePrecisionPanel(ViewParamType.Position, worldPosition * k);
        return text;
    }

    /// <summary>The world angles of the element, and its local angles when it is a child.</summary>
    public string GetAngleText(GeneratedElement element)
    {
        string text = GetText("AngleInfoLabel") + AnglesToString(GetDisplayedWorldAngleValue(element));
        if (element.IsAChildElement()) text += " " + GetText("LocalAngleInfoLabel") + AnglesToString(QuaternionX.ToEuler(element.LocalAngle));
        return text;
    }

    public string GetSizeText(GeneratedElement element)
    {
        PrecisionPanel?.UpdatePrecisionPanel(ViewParamType.Size, element.GetDisplayedSizeValue());
        return GetText("SizeInfoLabel") + Isolated(element.GetDisplayedSize());
    }

    public string GetRotationCenterText(GeneratedElement element)
    {
        var shift = GetDisplayRotationCenterValue(element);
        PrecisionPanel?.UpdatePrecisionPanel(ViewParamType.RotationCenter, shift);
        return GetText("RotationCenterInfoLabel") + Isolated(GraphicObjectsToString.VectorToString(shift, "0.00", false));
    }

    // ---- infos with values

    public void SetElementMoved(GeneratedElement element, Vector3 newRotationCenterWorldPosition) =>
        SetInfoAndKeepDisplayed(GetPositionText(element, newRotationCenterWorldPosition), ActionType.MoveElement);

    public void SetRotationCenterInfo(GeneratedElement element) =>
        SetInfoAndKeepDisplayed(GetRotationCenterText(element), ActionType.MoveRotationCenterOnX);

    /// <summary>The rotated text; the turn itself is shown only from a hundredth of a degree.</summary>
    public void SetToolInfoAngle(GeneratedElement element, float angle)
    {
        string text = GetText(UseSingular() ? "ElementRotated" : "ElementsRotated");
        if (MathF.Abs(angle) >= 0.01f) text += " " + angle.ToString(CultureInfo.CurrentCulture) + "°";
        text += " " + GetAngleText(element);
        SetInfoAndKeepDisplayed(text, ActionType.RotateElement);
    }

    public void SetSizeInfo(Vector3 standardWorldScale, int nbDimensions, PrefabType prefabType)
    {
        if (nbDimensions >= 4) throw new InvalidOperationException("nbDimensions Incorrect: " + nbDimensions);
        SetInfoAndKeepDisplayed(GetText("NewSize") + Isolated(GeneratedElement.GetDisplayedSize(standardWorldScale, prefabType)), ActionType.SizeUpdated);
        PrecisionPanel?.ShowSize();
    }

    public void SetNextCreationSizeInfo(Vector3 standardWorldScale, PrefabType prefabType) =>
        SetInfoAndKeepDisplayed(GetText("SizeForNextCreation") + " " + Isolated(GeneratedElement.GetDisplayedSize(standardWorldScale, prefabType)), ActionType.SizeUpdated);

    public void SetCreationSizeInfo(Vector3 standardWorldScale, PrefabType prefabType) =>
        SetInfoAndKeepDisplayed(GetText("CreatingAnElementSize") + Isolated(GeneratedElement.GetDisplayedSize(standardWorldScale, prefabType)), ActionType.SizeUpdated);

    public void SetNextCreationDepthInfo(float depth) =>
        SetInfoAndKeepDisplayed(GetText("DepthForNextCreation") + depth.ToString("0.0", CultureInfo.CurrentCulture), ActionType.DepthUpdated);

    /// <summary>The depth in whole units while snapping is on, with two decimals otherwise.</summary>
    public void SetSnapDepthInfo(float depth) =>
        SetInfoAndKeepDisplayed(GetText("DepthUpdatedDepthChange") + depth.ToString(SnapManager.Instance.UseSnaping ? "0" : "0.00", CultureInfo.CurrentCulture),
            ActionType.DepthUpdated);

    public void SetCreationSpeedInfo(int speed) =>
        SetInfoAndKeepDisplayed(GetText("CreationSpeedInfo") + speed.ToString(CultureInfo.CurrentCulture), ActionType.CreationSpeedUpdated);

    public void SetRotationAnimationVariatorAngleInfo(float angle) =>
        SetInfoAndKeepDisplayed(angle.ToString("0", CultureInfo.CurrentCulture) + "°", ActionType.Undefined);

    public void SetRotationAnimationModeInfo(RotationAnimationMode mode)
    {
        string key = mode switch
        {
            RotationAnimationMode.Continuous360Degrees => "Continuous360DegreesDescription",
            RotationAnimationMode.Wings => "WingsDescription",
            RotationAnimationMode.Door => "DoorDescription",
            _ => throw new NotImplementedException("GetKey not implemented for rotationAnimationMode " + mode),
        };
        SetInfoFromKey(key, ActionType.Undefined);
    }

    // ---- infos that hold the line

    /// <summary>The new world is being made: the line keeps this text for 3 s whatever else asks.</summary>
    public void DisplayInstantiateNewWorld()
    {
        SetInfoFromKey("GeneratedNewWorld", ActionType.Undefined);
        skipTilltime = Time.Seconds + 3f;
    }

    public void DisplayEndOfInstantiateNewWorld()
    {
        SetInfoFromKey("NewWorldGenerated", ActionType.Undefined);
    }

    public void SetRebakeStartedInfo()
    {
        SetInfoFromKey("RebakeStarted", ActionType.Undefined);
    }

    public void DisplaySetHideOtherElementsInfo()
    {
        SetToolInfo(ElementsHider.Instance.IsHidingElements ? ActionType.HideOtherElements : ActionType.StopHidingElements);
        skipTilltime = Time.Seconds + 0.2f;
    }

    // ---- more saved mode titles

    public void SetPrefabInfo(ActionType prefabActionType) => SetToolModeTitleWithSaving(GetShapeText());
    public void SetKinematicSwitcher() => SetToolModeTitleWithSaving(GetPhysicsText());

    public void SetKinematicInfo(bool skipTitle)
    {
        if (!skipTitle) SetToolModeTitleWithSaving(GetPhysicsText());
    }

    /// <summary>An element of the first, previous or next rotation animation became the selected one.</summary>
    public void SetElementContainingTheFirstAnimationSelectedInfo() => SetToolInfo(ActionType.ElementSelected);
    public void SetPreviousElementContainingAnAnimationSelectedInfo() => SetToolInfo(ActionType.ElementSelected);
    public void SetNextElementContainingAnAnimationSelectedInfo() => SetToolInfo(ActionType.ElementSelected);

    // ---- controls of the info line

    /// <summary>False hides both backgrounds and the arrow; true shows them again as the user keeps them.</summary>
    public void HideAll(bool isVisible)
    {
        if (MB == null) return;
        if (isVisible) MB.UpdateDisplay();
        else MB.HideAll();
    }

    public void ShowInfoText() => MB?.ShowInfoText();

    /// <summary>After a change of screen ratio: the backgrounds and the arrow again by the user's choice.</summary>
    public void UpdateInfoBox() => MB?.UpdateDisplay();
}
