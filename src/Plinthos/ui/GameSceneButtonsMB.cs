using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Tools;

namespace Plinthos.UI;

/// <summary>
/// The editor's in-game buttons: every tap ends in <see cref="ButtonClick"/> with its id, which hands it to the
/// play mode in force.
/// </summary>
public class GameSceneButtonsMB : BaseBehaviour
{
    private static readonly AppStatic<GameSceneButtonsMB> currentSlot = new();
    private static GameSceneButtonsMB current { get => currentSlot.Value; set => currentSlot.Value = value; }

    /// <summary>The element a limb test looks at; -1 for none.</summary>
    public int TestElementId = -1;

    /// <summary>The scene's component, made on an object of its own when the scene has none.</summary>
    public static GameSceneButtonsMB Current
    {
        get
        {
            if (current != null && current.GameObject != null && current.GameObject.Scene == SceneGraph.Current) return current;
            var scene = SceneGraph.Current;
            current = scene?.FindObjectsOfType<GameSceneButtonsMB>(true).FirstOrDefault();
            if (current == null && scene != null) current = new GameObject("GameSceneButtons", scene).AddComponent<GameSceneButtonsMB>();
            return current;
        }
    }

    private static readonly AppStatic<bool> hideUIDuringScreenshot = new(true);

    /// <summary>Captures hide the interface (on unless a developer turns it off).</summary>
    public static bool HideUIDuringScreenshot { get => hideUIDuringScreenshot.Value; set => hideUIDuringScreenshot.Value = value; }

    public const string MoveUpButtonName = "MoveUpButton";
    public const string MoveDownButtonName = "MoveDownButton";

    public ButtonId LastClickedButtonId = ButtonId.Undefined;
    public ButtonId LastUnSkippedClickedButtonId = ButtonId.Undefined;

    public float SizeSoundFrequencyCoeff = 0.5f;
    public float AngleSoundFrequencyCoeff = 0.3f;
    public float MoveSoundFrequencyCoeff = 1f;
    public float DragSoundFrequencyCoeff = 1f;
    public float MoveElementCoeff = 1f;

    public PressButton moveUpPressButton;
    public PressButton moveDownPressButton;

    /// <summary>How many on-screen buttons were bound to their id (for checks).</summary>
    public int BoundButtonsCount { get; private set; }

    protected override void OnCreated()
    {
        PlayModeManager.Instance.SetMode(ModeEnum.Run);
        WireCameraHoldButtons();
        BindButtons();
    }

    // Hold the up and down buttons to raise or lower the camera: every physics step while held, a step of the move.
    private void WireCameraHoldButtons()
    {
        moveUpPressButton = WireHoldButton(MoveUpButtonName, ButtonId.MoveUp, () => InfoManager.Instance.DisplayMovedUpMessage());
        moveDownPressButton = WireHoldButton(MoveDownButtonName, ButtonId.MoveDown, () => InfoManager.Instance.DisplayMovedDownMessage());
    }

    private static PressButton WireHoldButton(string name, ButtonId id, Action afterRelease)
    {
        var go = SceneGraph.Current?.FindAll(name).FirstOrDefault();
        if (go == null || go.GetComponent<Button>() == null) return null;
        var hold = go.GetComponent<PressButton>() ?? go.AddComponent<PressButton>();
        hold.SetExecutor(() => PressButtonsInitializer.Instance.SetPressButton(id));
        hold.SetStartPressingExecutor(() => MainCameraMover.Instance.UpdateStartPressingHeight());
        hold.SetReleaseExecutor(() =>
        {
            MainCameraMover.Instance.ReleaseButton();
            afterRelease();
        });
        return hold;
    }

    /// <summary>
    /// Binds every on-screen button of an id (both layouts) to <see cref="ButtonClick"/>. Hold buttons keep their
    /// own hold, and a button another part of the editor already answers is left to it; the menu button is the
    /// exception, so that a tap on it reaches the play mode (which ends a playing help animation).
    /// </summary>
    private void BindButtons()
    {
        var scene = SceneGraph.Current;
        if (scene == null) return;
        foreach (var id in Enum.GetValues<ButtonId>())
        {
            if (id == ButtonId.Undefined) continue;
            foreach (var name in FieldNamesOf(id))
            {
                foreach (var go in scene.FindAll(name))
                {
                    var button = go.GetComponent<Button>();
                    if (button == null || go.GetComponent<PressButton>() != null) continue;
                    if (id == ButtonId.MenuButton) button.OnClick.RemoveAllListeners();
                    else if (button.OnClick.ListenerCount > 0) continue;
                    var clicked = id;
                    button.OnClick.AddListener(() => ButtonClick(clicked));
                    BoundButtonsCount++;
                }
            }
        }
        // The 360-degree view's button has no field in the id table (visibility passes ignore it; navigate mode lists it
        // by name), so it is bound by its own name.
        foreach (var go in scene.FindAll(FieldNames.SetView360))
        {
            var button = go.GetComponent<Button>();
            if (button == null || button.OnClick.ListenerCount > 0) continue;
            button.OnClick.AddListener(() => ButtonClick(ButtonId.SetView360));
            BoundButtonsCount++;
        }
        // The follow button of the walking mode has no id either: it acts directly.
        foreach (var go in scene.FindAll(FieldNames.EmbarkDebarkCameraButton))
        {
            var button = go.GetComponent<Button>();
            if (button == null || button.OnClick.ListenerCount > 0) continue;
            button.OnClick.AddListener(EmbarkDebarkCamera);
            BoundButtonsCount++;
        }
    }

    private static IEnumerable<string> FieldNamesOf(ButtonId id)
    {
        string name;
        try
        {
            name = ButtonsManager.GetFieldName(id);
        }
        catch (InvalidOperationException)
        {
            yield break;
        }
        if (string.IsNullOrEmpty(name) || name == Finder.NoButton) yield break;
        yield return name;
        if (name.Length > 1 && (name.EndsWith('R') || name.EndsWith('B')))
            yield return name[..^1] + (name.EndsWith('R') ? "B" : "R");
    }

    /// <summary>The one door of a tap.</summary>
    public void ButtonClick(ButtonId buttonId) => ButtonClick(buttonId, Vector2.Zero);

    public void ButtonClick(ButtonId buttonId, Vector2 amount)
    {
        LastClickedButtonId = buttonId;
        if (ToolModeNeighbours.IsDuplicateAnimating()) return;
        if (LessonEvents.OfferButtonToLessonAuthor?.Invoke(buttonId) ?? false) return;
        LastUnSkippedClickedButtonId = buttonId;
        try
        {
            if (amount == Vector2.Zero) PlayModeManager.Instance.CurrentMode.ExecuteButtonAction(buttonId);
            else PlayModeManager.Instance.CurrentMode.ExecuteButtonAction(buttonId, amount);
        }
        catch (Exception e) when (e is InvalidOperationException or NotImplementedException or KeyNotFoundException)
        {
            // The tap ends here: no help highlight, no analytics; the error is reported like every error.
            Log.Error(e.Message);
            return;
        }
        ButtonsIconsManager.Instance.Setter.ShowStates();
        buttonClicked.Value?.Invoke(buttonId);
    }

    /// <summary>Raised after every tap whose action ran, with its id (the analytics count it).</summary>
    public static event Action<ButtonId> ButtonClicked
    {
        add => buttonClicked.Value += value;
        remove => buttonClicked.Value -= value;
    }

    private static readonly AppStatic<Action<ButtonId>> buttonClicked = new(null);

    /// <summary>The exploded view: spreads the creation by that amount (a control of the scene can call it).</summary>
    public void ExtendObject(float amount) => ExtenderAnimator.Instance.ExtendEveryElement(amount);

    public void SetPressButton(ButtonId buttonId) => PlayModeManager.Instance.SetPressButton(buttonId);

    /// <summary>The screenshot sample's frame: black on a light background, white on a dark one.</summary>
    public void SetSamplePictureBorderColor(bool dark)
    {
        var scene = SceneGraph.Current;
        if (scene == null) return;
        foreach (var picture in scene.FindAll(FieldNames.ScreenShotSamplePicture).Select(g => g.GetComponent<Image>()).Where(i => i != null))
            picture.Color = dark ? Engine.Rendering.Color.Black : Engine.Rendering.Color.White;
    }

    // ---- handlers that only pass their id

    public void MenuButtonAction() => ButtonClick(ButtonId.MenuButton);
    public void SetCreateModeButton() => ButtonClick(ButtonId.SetCreateElementsModeButton);
    public void DeleteButton() => ButtonClick(ButtonId.DeleteButton);
    public void SelectionModeButton() => ButtonClick(ButtonId.MouseModeButton);
    public void SnapSwitcher() => ButtonClick(ButtonId.SnapSwitcherMouseButton);
    public void CreationSingleOrMultipleTypeSwitcher() => ButtonClick(ButtonId.CreationSingleOrMultipleTypeSwitcher);
    public void CreationDirectOrAsLineTypeSwitcher() => ButtonClick(ButtonId.CreationDirectOrAsLineTypeSwitcher);
    public void SetPaintModeButton() => ButtonClick(ButtonId.PaintModeButton);
    public void SwitchNbColorNumber() => ButtonClick(ButtonId.SwitchNbColorNumber);
    public void SelectPrefab() => ButtonClick(ButtonId.PrefabParameterButton);
    public void DuplicateButton() => ButtonClick(ButtonId.ElementDuplicated);
    public void DuplicateViewButtonClicked() => ButtonClick(ButtonId.ElementDuplicated);
    public void SetViewCenterButton() => ButtonClick(ButtonId.SetViewCenter);
    public void SelectionTypeSwitcher() => ButtonClick(ButtonId.SelectionTypeSingleMultipleSwitcher);
    public void SelectionLockSwitcher() => ButtonClick(ButtonId.SelectionLockSwitcher);
    public void SelectKinematicButton() => ButtonClick(ButtonId.KinematicsSwitcher);
    public void KinematicFix() => ButtonClick(ButtonId.FixKinematicButton);
    public void KinematicZeroGravity() => ButtonClick(ButtonId.ZeroGravityKinematicButton);
    public void KinematicGravity() => ButtonClick(ButtonId.GravityKinematicButton);
    public void SelectSetParentMode() => ButtonClick(ButtonId.ParentParameterButton);
    public void ApplyToChildrenSwitcher() => ButtonClick(ButtonId.ApplyToChildrenSwitcher);
    public void SetView360() => ButtonClick(ButtonId.SetView360);
    public void CloseParameter() => ButtonClick(ButtonId.CloseParameterButton);
    public void ColorButtonAction() => ButtonClick(ButtonId.OpenColorPicker);
    public void DeleteSelectedElementsButton() => ButtonClick(ButtonId.DeleteSelectedElements);
    public void OnModeClicked() => ButtonClick(ButtonId.ModeButton);
    public void CreateElementThenEditButton() => ButtonClick(ButtonId.CreateElementThenEditButton);
    public void OnSelectedElementActionsButtonClicked() => ButtonClick(ButtonId.SelectedElementActionsButton);
    public void OnColorPickerForPaintButtonClicked() => ButtonClick(ButtonId.ColorPickerForPaintButton);
    public void CloseInventoriesPanel() => ButtonClick(ButtonId.CloseInventoriesPanelButton);
    public void CloseColorPicker() => ButtonClick(ButtonId.CloseColorPickerPanelButton);
    public void InterfaceSwitcherAction() => ButtonClick(ButtonId.InterfaceSwitcherButton);
    public void ApplicationConfigurationButtonAction() => ButtonClick(ButtonId.ApplicationConfigurationButton);
    public void PositionViewButtonClicked() => ButtonClick(ButtonId.PositionViewButton);
    public void RotateViewButtonClicked() => ButtonClick(ButtonId.RotateViewButton);
    public void ResizeViewButtonClicked() => ButtonClick(ButtonId.ResizeViewButton);
    public void ShowRotationAnimationConfigPanelButton() => ButtonClick(ButtonId.ShowRotationAnimationConfigPanel);
    public void HideRotationAnimationPanelButton() => ButtonClick(ButtonId.HideRotationAnimationConfigPanel);
    public void ShowRotationAnimationConfigPanelIndependantButton() => ButtonClick(ButtonId.ShowRotationAnimationConfigPanelIndependant);
    public void SelectElementContainingTheFirstAnimation() => ButtonClick(ButtonId.SelectElementContainingTheFirstAnimation);
    public void SelectPreviousElementContainingAnAnimation() => ButtonClick(ButtonId.SelectPreviousElementContainingAnAnimation);
    public void SelectNextElementContainingAnAnimation() => ButtonClick(ButtonId.SelectNextElementContainingAnAnimation);
    public void SetMoveRotationCenterModeButtonClicked() => ButtonClick(ButtonId.RotationCenterViewButton);
    public void ResetRotationCenterButtonClicked() => ButtonClick(ButtonId.ResetRotationCenter);
    public void Rotate90X() => ButtonClick(ButtonId.Rotate90X);
    public void Rotate90Y() => ButtonClick(ButtonId.Rotate90Y);
    public void Rotate90Z() => ButtonClick(ButtonId.Rotate90Z);
    public void DisconnectElementAction() => ButtonClick(ButtonId.DisconnectElementButton);
    public void HideOtherElementsButton() => ButtonClick(ButtonId.HideOtherElements);
    public void StopHidingElementsButton() => ButtonClick(ButtonId.StopHidingElements);
    public void NavigationViewButtonClicked() => ButtonClick(ButtonId.NavigationViewButton);
    public void DeselectSelectedElements() => ButtonClick(ButtonId.DeselectSelectedElements);
    public void SetRaiseTerrainAction() => ButtonClick(ButtonId.SetRaiseTerrain);
    public void SetLowerTerrainAction() => ButtonClick(ButtonId.SetLowerTerrain);
    public void SetTerrainHeightAction() => ButtonClick(ButtonId.SetTerrainHeight);
    public void SetTerrainTextureAction() => ButtonClick(ButtonId.SetTerrainTexture);
    public void RecenterOrDecenterRotationCenterButtonClicked() => ButtonClick(ButtonId.ResetRotationCenterToZeroButton);
    public void RotationCenterModeSwitchButtonClicked() => ButtonClick(ButtonId.SetRotationCenterToSameAsLastTimeButton);
    public void SwitchStopResumeAgents() => ButtonClick(ButtonId.StopResumeAgentsSwitcher);
    public void NavigationModeButton() => ButtonClick(ButtonId.NavigationModeButton);
    public void NavigationSwitcherButton() => ButtonClick(ButtonId.NavigationSwitcher);
    public void EmbarkViewButtonClicked() => ButtonClick(ButtonId.EmbarkViewButton);
    public void ResetCameraAction() => ButtonClick(ButtonId.ResetCamera);
    public void OpenModelAction() => ButtonClick(ButtonId.OpenModel);
    public void ModelButtonAction() => ButtonClick(ButtonId.ModelButton);
    public void ExportModelAction() => ButtonClick(ButtonId.ExportModel);
    public void RemoveParentingConnectionAction() => ButtonClick(ButtonId.RemoveParentingConnectionButton);
    public void SetSmoothTerrainAction() => ButtonClick(ButtonId.SetSmoothTerrain);
    public void GetTerrainHeightAction() => ButtonClick(ButtonId.GetTerrainHeight);
    public void ImportModelAction() => ButtonClick(ButtonId.ImportModel);
    public void CharactersGroupButtonAction() => ButtonClick(ButtonId.CharactersGroupButton);
    public void ShowInventoryButtonAction() => ButtonClick(ButtonId.ShowInventoryButton);
    public void ShapesGroupButtonAction() => ButtonClick(ButtonId.ShapesGroupButton);
    public void SetCurrentTerrainModeButton() => ButtonClick(ButtonId.SetCurrentTerrainModeButton);

    /// <summary>Writes the terrain to its file (the play world's terrain saver answers).</summary>
    public void SaveTerrain() => terrainSaveAsked.Value?.Invoke();

    /// <summary>Reads the terrain back from its file (the play world's terrain loader answers).</summary>
    public void LoadTerrain() => terrainLoadAsked.Value?.Invoke();

    /// <summary>Raised by <see cref="SaveTerrain"/>.</summary>
    public static event Action TerrainSaveAsked
    {
        add => terrainSaveAsked.Value += value;
        remove => terrainSaveAsked.Value -= value;
    }

    /// <summary>Raised by <see cref="LoadTerrain"/>.</summary>
    public static event Action TerrainLoadAsked
    {
        add => terrainLoadAsked.Value += value;
        remove => terrainLoadAsked.Value -= value;
    }

    private static readonly AppStatic<Action> terrainSaveAsked = new(null), terrainLoadAsked = new(null);

    /// <summary>The terrain tools' ratio slider ("TerrainToolsRatioSlider"): what a raise or lower step is multiplied by; 1 without the slider.</summary>
    public static float TerrainToolsRatioSliderValue()
    {
        var go = SceneGraph.Current?.FindAll("TerrainToolsRatioSlider").FirstOrDefault();
        var slider = go?.GetComponent<Slider>();
        return slider != null && float.IsFinite(slider.Value) ? slider.Value : 1f;
    }
    public void CurrentModeButtonAction() => ButtonClick(ButtonId.CurrentModeButton);
    public void ShowAnimatorPanelButton() => ButtonClick(ButtonId.ShowAnimatorPanel);
    public void CreateElementButton() => ButtonClick(ButtonId.CreateElement);
    public void RotateTargetXAction() => ButtonClick(ButtonId.RotateTargetXButton);
    public void RotateTargetYAction() => ButtonClick(ButtonId.RotateTargetYButton);
    public void RotateTargetZAction() => ButtonClick(ButtonId.RotateTargetZButton);
    public void ResetTargetRotationAction() => ButtonClick(ButtonId.ResetTargetRotationButton);
    public void EnterCarButton() => ButtonClick(ButtonId.EnterCar);
    public void LeaveCarButton() => ButtonClick(ButtonId.LeaveCar);
    public void BackToAllShapesButton() => ButtonClick(ButtonId.BackToAllShapes);
    public void PreviousShapeButtonAction() => ButtonClick(ButtonId.PreviousShape);
    public void NextShapeButtonAction() => ButtonClick(ButtonId.NextShape);
    public void SwitchTangentCreationAngleAction() => ButtonClick(ButtonId.TangentCreationAngleSwitcher);
    public void CloseShapesPanel() => ButtonClick(ButtonId.CloseShapesPanelButton);
    public void SetAssignElementCategoryModeAction() => ButtonClick(ButtonId.SetAssignElementCategoryModeButton);
    public void PlayStopWalkButton() => ButtonClick(ButtonId.PlayStopWalkButton);
    public void SetSetParentModeAction() => ButtonClick(ButtonId.SetParentModeButton);
    public void SetForwardDirectionModeButtonAction() => ButtonClick(ButtonId.SetForwardDirectionMode);
    public void StopForwardDirectionModeButtonAction() => ButtonClick(ButtonId.StopDefineForwardDirectionModeButton);
    public void BakeNavMeshButtonAction() => ButtonClick(ButtonId.BakeNavMeshButton);
    public void StopElementAction() => ButtonClick(ButtonId.StopElement);
    public void AnimMagicStickButton() => ButtonClick(ButtonId.AnimMagicStickModeButton);

    // ---- handlers that act directly

    /// <summary>The screenshot button: nothing when the free-space check finds too little room (it says so itself).</summary>
    public void ScreenShotButton()
    {
        if (IsStorageFull.Value()) return;
        ButtonClick(ButtonId.ScreenShotButton);
    }

    /// <summary>
    /// The writers' free-space guard, asked before a screenshot: true when the storage is too full to write (the
    /// guard tells the user itself). The files connect theirs at start-up; without it nothing is refused.
    /// </summary>
    public static readonly AppStatic<Func<bool>> IsStorageFull = new(() => false);

    /// <summary>The follow button: the camera follows the selected model, or stops following it.</summary>
    public void EmbarkDebarkCamera()
    {
        Sounds.SoundsController.Instance.PlayClickSound();
        FollowCameraManager.Instance.EmbarkDebarkCamera();
    }

    /// <summary>The energy bar's tap.</summary>
    public void EnergyBarAction() => EnoughEnergyManager.Instance.EnergyBarAction();

    /// <summary>The creation-name field was entered: the info line says what editing it does.</summary>
    public void OnCreationNameEnter() => InfoManager.Instance.SetCreationNameEdit();

    /// <summary>The creation-name field was left: the line goes back to the mouse-mode title.</summary>
    public void OnCreationNameLeave() => InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
}
