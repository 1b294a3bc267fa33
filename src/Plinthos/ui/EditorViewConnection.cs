/*
 * Joins the lower layers and the interface in both directions. Connect makes one object, hands it
 * to EditorView in four roles, then fills the callback slots and events through which the model,
 * the commands and the message boxes reach the interface. After that, a call arriving through one
 * of the four interfaces is passed on to the manager concerned, mostly without change; the object
 * has no fields of its own. Logic beyond forwarding sits in OnConnectionSelectionChanged,
 * ShowSizeInFields, DisplaySelectionRelatedUIs and the undo hook. Connect mixes assignment with
 * +=, so it should run once per app start.
 */
using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Model;
using Plinthos.UI.Bullets;
using Plinthos.UI.Handles;
using Plinthos.UI.Sounds;

namespace Plinthos.UI;

/// <summary>
/// The interface's side of <see cref="EditorView"/>: each call goes to the interface's singleton of the moment
/// (the info line, the sounds, the handles, the buttons), created when first needed as before.
/// </summary>
public sealed class EditorViewConnection : IInfoLine, ISoundEffects, IHandlesView, IEditorButtons
{
    /// <summary>
    /// Connects the interface for the app that is starting: the lower layers' view of it, and the interface's own
    /// answers to what they raise (sounds, the info line, the handles' view and the carried items).
    /// </summary>
    public static void Connect()
    {
        // One object can fill all four roles because it keeps no state; the members look up their
        // manager at the time of the call.
        var view = new EditorViewConnection();
        EditorView.Connect(view, view, view, view);
        // The slots set with = hold a single answer, so a later assignment replaces this one. The
        // lambda looks up the controller when the sound is asked for, not while connecting.
        ModelEvents.PlayDestroyedSound = position => SoundsController.Instance.PlayDestroyedSound(position);
        // Added with +=, so other listeners stay subscribed. Running Connect again on the same
        // event would add a second handler, and one collision would then play its sound twice.
        ModelEvents.CollisionStarted += position => SoundsController.Instance.PlaySound(SoundType3D.Collision, position, 1f);
        // Saving and restoring the handles' view go to the same singleton, so what one stores is
        // there for the other.
        ModelEvents.SaveHandleView = () => Buttons3DVisibilitySetter.Instance.SaveCurrentView();
        ModelEvents.RestoreHandleView = () => Buttons3DVisibilitySetter.Instance.ResetSavedView();
        // A static method is subscribed, so the event keeps no reference to the view object made
        // above.
        ModelEvents.ConnectionSelectionChanged += OnConnectionSelectionChanged;
        // Assigning Value replaces the answer held by the slot; it does not add to it as += does.
        BringDropSwitcher.ItemsGrabbed.Value = () => InfoManager.Instance.SetItemGrabbedInfo();
        // An undo or redo while carrying puts the carried items down first; one during a duplication's bounce ends
        // the bounce first, so that the press finds every element where it stands.
        Commands.CommandsManager.BeforeUndoOrRedo.Value = () =>
        {
            // This test and the next are independent, so a press that meets both conditions first
            // drops the items and then ends the bounce. When neither holds, the hook does nothing
            // and the undo or redo goes on.
            if (BringDropSwitcher.IsCarrying) Buttons3DVisibilitySetter.Instance.DropItems();
            // Current is read apart from the flag, hence the null-conditional call: without a
            // current animation object there is nothing to end.
            if (Tools.Duplicate.ElementDuplicatedAnimationMB.IsAnimating) Tools.Duplicate.ElementDuplicatedAnimationMB.Current?.TerminateDuplicateAnimationDirectly();
        };
        // The message boxes' short pop-ups (saved, move closer to see a label) show in the info line's message field.
        Messages.MessageBoxNeighbours.DisplayPopupMessage.Value = (text, seconds) => InfoManager.Instance.DisplayPopupMessage(text, seconds);
        // A passing action type, so the line goes back to the mode title after its usual delay.
        ComesLater.FeatureTapped += key => InfoManager.Instance.SetInfoFromKey(key, ActionType.Undefined);
    }

    /// <summary>
    /// Answers both directions of the change. With true it writes the info line and shows the
    /// remove button; with false it only hides the button and leaves the info line's text alone.
    /// </summary>
    private static void OnConnectionSelectionChanged(bool selected)
    {
        // Guarded because the message describes a selected connection and would be wrong after a
        // deselection.
        if (selected) InfoManager.Instance.DisplayParentingConnectionSelectedInfo();
        // Runs in both cases, with the flag itself as the visibility, so the button cannot stay on
        // screen once the connection is deselected.
        InGameUIHandler.Instance.DisplayField(ParentingManager.RemoveConnectionButtonName, selected);
    }

    // ---- the info line
    public void SetToolInfo(ActionType actionType) => InfoManager.Instance.SetToolInfo(actionType);
    public void SetToolModeTitle(ActionType actionType) => InfoManager.Instance.SetToolModeTitle(actionType);
    public void SetCreationTypeTitle() => InfoManager.Instance.SetCreationTypeTitle();
    public void SetPrefabInfo(ActionType prefabActionType) => InfoManager.Instance.SetPrefabInfo(prefabActionType);
    public void SetKinematicSwitcher() => InfoManager.Instance.SetKinematicSwitcher();
    public void SetKinematicInfo(bool skipTitle) => InfoManager.Instance.SetKinematicInfo(skipTitle);
    public void DisplaySizeReset() => InfoManager.Instance.DisplaySizeReset();
    public void DisplaySnapOnOffInfo(bool isOn) => InfoManager.Instance.DisplaySnapOnOffInfo(isOn);
    public void DisplayUnitInfo(bool isUnitInMeters) => InfoManager.Instance.DisplayUnitInfo(isUnitInMeters);
    public void SetTouchedElementColorUpdated() => InfoManager.Instance.SetTouchedElementColorUpdated();
    public void SetDepthInfo() => InfoManager.Instance.SetDepthInfo();
    public void SetElementMoved(GeneratedElement element, Vector3 newRotationCenterWorldPosition) =>
        InfoManager.Instance.SetElementMoved(element, newRotationCenterWorldPosition);
    public void SetRotationCenterInfo(GeneratedElement element) => InfoManager.Instance.SetRotationCenterInfo(element);
    public void SetToolInfoAngle(GeneratedElement element, float angle) => InfoManager.Instance.SetToolInfoAngle(element, angle);
    public void SetSizeInfo(Vector3 standardWorldScale, int nbDimensions, PrefabType prefabType) =>
        InfoManager.Instance.SetSizeInfo(standardWorldScale, nbDimensions, prefabType);
    public void SetCameraIsTooFarInfo() => InfoManager.Instance.SetCameraIsTooFarInfo();
    public void SetCameraRotatedInfo() => InfoManager.Instance.SetCameraRotatedInfo();
    public void SetNavigationInfo(bool isMoveNavigation) => InfoManager.Instance.SetNavigationInfo(isMoveNavigation);
    public void DisplayFollowMovingItem() => InfoManager.Instance.DisplayFollowMovingItem();
    public void StopFollowMovingItem() => InfoManager.Instance.StopFollowMovingItem();
    /// <summary>
    /// MB can be null, in which case there is no saved mode to clear and the call does nothing. The
    /// other info line calls go to the manager itself and need no such test.
    /// </summary>
    public void ClearSavedMode() => InfoManager.Instance.MB?.ClearSavedMode();

    // ---- the sound effects
    public void PlaySound(SoundType3D soundType) => SoundsController.Instance.PlaySound(soundType);
    public void PlaySound(SoundType3D soundType, Vector3 position, float pitchVariation) =>
        SoundsController.Instance.PlaySound(soundType, position, pitchVariation);
    public void PlayClickSound() => SoundsController.Instance.PlayClickSound();
    public void PlayCreateSound() => SoundsController.Instance.PlayCreateSound();
    public void PlayReplaceSound() => SoundsController.Instance.PlayReplaceSound();
    public void PlayMoveElementSound(object element, Vector3 translationVector) =>
        SoundsController.Instance.PlayMoveElementSound(element, translationVector);
    public void PlayRotationCenterUpdateSound(object element, Vector3 rotationCenter) =>
        SoundsController.Instance.PlayRotationCenterUpdateSound(element, rotationCenter);
    public void PlayRotationSound(float angle) => SoundsController.Instance.PlayRotationSound(angle);
    public void PlayResizeSound(object element, Vector3 newSize) => SoundsController.Instance.PlayResizeSound(element, newSize);

    // ---- the 3D handles
    public ViewType CurrentViewType => Buttons3DVisibilitySetter.Instance.CurrentViewType;
    /// <summary>
    /// Goes to a static method, so unlike its neighbours it does not touch a singleton.
    /// </summary>
    public bool UseSubElement(GeneratedElement element) => Buttons3DDefiner.UseSubElement(element);
    public DimensionType GetDimensionTypeOnDim(DimensionType dimension) => AngleComputer.Instance.GetDimensionTypeOnDim(dimension);
    public void Update3DButtonsTransform(bool shouldComputeBoxes) =>
        Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(shouldComputeBoxes);
    public void Set3DButtonsUI_CenterPositionAndSize() => Buttons3D_UIPositionAndScaleSetter.Instance.Set3DButtonsUI_CenterPositionAndSize();
    public void Compute3DButtonsSizeAndPosition() => Buttons3DSizeAndPositionComputer.Instance.Compute3DButtonsSizeAndPosition();

    /// <summary>
    /// Refreshes the size fields beside the handles in a fixed order: write the values, hide the
    /// fields, then place them and settle which are visible. It returns without touching them when
    /// there are no fields, no selection or no visible handles.
    /// </summary>
    public void ShowSizeInFields(Vector3 size)
    {
        // Read once into a local, so that the null test and the three steps below act on the same
        // object.
        var fields = InputFieldsMB.Current;
        // The tests run left to right and stop at the first that holds, so without fields neither
        // the selection nor the handles are asked.
        if (fields == null || !SelectedElements.Instance.AnySelectedElements() || !Buttons3DVisibilitySetter.Instance.IsVisible) return;
        InputFieldsValuesSetter.SetValuesXYBasedOnElementSize(fields, size);
        // Hiding comes before the update, since the other order would hide the fields that the
        // update has just shown.
        fields.HideFieldObjects();
        InputFieldsPositioner.Instance.UpdateInputFieldsPositionsAndVisibility(fields);
    }
    public void SwitchToMoveViewIfDuplicateView() => Buttons3DVisibilitySetter.Instance.SwitchToMoveViewIfDuplicateView();
    public void Set3DUIAngle() => Buttons3DAngleSetter.Instance.Set3DUIAngle();
    public void Buttons3D_UiVisibility(bool areAnyElementsSelected) => Buttons3DVisibilitySetter.Instance.Buttons3D_UiVisibility(areAnyElementsSelected);

    // ---- the editor screen's fields and buttons
    public bool AreFieldsCreated => InGameUIHandler.IsCreated;
    public void HideAndDisplayAllFields() => InGameUIHandler.Instance.HideAndDisplayAllFields();
    public void Display3DButtonsAndSelectedElementActions(bool visible) => InGameUIHandler.Instance.Display3DButtonsAndSelectedElementActions(visible);
    public void CloseLightsPanel(bool playSound) => InGameUIHandler.Instance.CloseLightsPanel(playSound);
    /// <summary>
    /// Reads a static property, so it can be asked without fetching InputFieldsMB.Current, which
    /// ShowSizeInFields treats as possibly null.
    /// </summary>
    public bool IsTypingInAField => InputFieldsMB.HoldsKeyboard;
    public bool IsReplaying => PlayModeManager.Instance.IsModeReplay();
    public void HideAllButtons(bool hide) => AutoHideButtonsManager.Instance.HideAllButtons(hide);
    public void InitAwakeSliders() => SlidersManager.Instance.InitAwakeSliders();
    public void UpdateButtonsSizesAndPositions() => ButtonsManager.Instance.UpdateButtonsSizesAndPositions();
    public void HandleSelectionRelatedUIs() => SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
    /// <summary>
    /// The caller gives no visibility: the manager is asked whether the elements should show, and
    /// its answer is handed straight back to it. Use this when the selection may have changed and
    /// the caller does not know the outcome.
    /// </summary>
    public void DisplaySelectionRelatedUIs()
    {
        // Kept in a local so that the question and the display go to the same manager.
        var related = SelectionRelatedUIsManager.Instance;
        related.DisplaySelectionRelatedUIs(related.RelatedToSelectionElementsShouldBeDisplayed());
    }
    public void SetSpecificModelPrefabImage() => ButtonsIconsManager.Instance.Setter.SetSpecificModelPrefabImage();
    public void SetShapesPrefabImage() => ButtonsIconsManager.Instance.Setter.SetShapesPrefabImage();
    /// <summary>
    /// Goes to the icons manager's Preparer, while the two prefab image calls above go to its
    /// Setter.
    /// </summary>
    public void UpdateSpecificModelSprite() => ButtonsIconsManager.Instance.Preparer.UpdateSpecificModelSprite();
    /// <summary>
    /// Goes straight to the play mode manager and not through GameSceneButtonsMB.ButtonClick. The
    /// last clicked id is therefore not recorded, the duplicate animation and lesson checks are not
    /// made, and ButtonClicked is not raised.
    /// </summary>
    public void SetPressButton(ButtonId buttonId) => PlayModeManager.Instance.SetPressButton(buttonId);
    public void ColorUsingMaterial(Button button, bool isSelected, bool useChildOfChild) =>
        ButtonHelpers.Instance.ColorUsingMaterial(button, isSelected, useChildOfChild);
    public void ColorSelectedUnselected(Button button, bool isSelected, Color color) =>
        ButtonHelpers.Instance.ColorSelectedUnselected(button, isSelected, color);
    public void Uncolor(Button button) => ButtonHelpers.Instance.Uncolor(button);
    /// <summary>
    /// The three overlay materials are fetched from the helpers at each read, so no copy is kept
    /// here that could go stale.
    /// </summary>
    public Material RedOverlayMaterial => ButtonHelpers.Instance.RedOverlayMaterial;
    public Material GreenOverlayMaterial => ButtonHelpers.Instance.GreenOverlayMaterial;
    public Material BlueOverlayMaterial => ButtonHelpers.Instance.BlueOverlayMaterial;
    /// <summary>
    /// The end action is handed on to the shooter and is not run here, so a caller must not assume
    /// it has happened when this returns.
    /// </summary>
    public void ShootBulletForPaint(Vector3 target, ZeroArgumentDelegate endAction, GeneratedElement touchedElement, RaycastHit hit) =>
        ShooterManager.ShootBulletForPaint(target, endAction, touchedElement, hit);
    /// <summary>
    /// Takes no end action, unlike the paint shot, so the caller gets no callback through this
    /// call.
    /// </summary>
    public void ShootOnNothing(BulletType bulletType, Vector3 worldPosition, bool wasOnAnElement, GeneratedElement touchedElement, RaycastHit hit) =>
        ShooterManager.ShootOnNothing(bulletType, worldPosition, wasOnAnElement, touchedElement, hit);
}
