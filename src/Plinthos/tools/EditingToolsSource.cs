/*
 * Gives code that knows only the IEditingTools interface access to the tool managers, by
 * forwarding each call to the manager or static class that holds the answer. Connect hands one
 * instance to EditingTools, which has to happen before a question asked there can reach these
 * tools. The adapter has no fields: it looks up the manager's Instance on each call, so an answer
 * reflects the state at that moment and two reads in a row may differ. Rules and side effects
 * therefore belong to the managers, and a change here affects only how they are reached.
 */
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Creation;
using Plinthos.Tools.Handles;

namespace Plinthos.Tools;

/// <summary>The tools' answers to <see cref="EditingTools"/>, each read from the tools' managers when asked.</summary>
public sealed class EditingToolsSource : IEditingTools
{
    /// <summary>Connects the tools for a new app.</summary>
    public static void Connect() => EditingTools.Connect(new EditingToolsSource());

    /// <summary>
    /// Asks the same static tester that DimensionsGenerator uses to decide on axis lines, so both
    /// judge the mode from one place.
    /// </summary>
    public bool IsIn(ToolModeType toolModeType) => ToolModeTester.IsIn(toolModeType);
    public bool IsInCreateMode() => ToolModeTester.IsInCreateMode();
    public bool IsInMouseMode() => ToolModeTester.IsInMouseMode();
    public bool IsInPaintMode() => ToolModeTester.IsInPaintMode();
    public bool IsInSetParentElement() => ToolModeTester.IsInSetParentElement();
    public bool IsInNavigateByClickMode() => ToolModeTester.IsInNavigateByClickMode();
    public bool IsAimingInRotateOrResize() => ToolModeTester.IsAimingInRotateOrResize();
    public bool IsUsingParameters() => ToolModeTester.IsUsingParameters();

    /// <summary>
    /// The four flags are fixed to false, so a caller coming through the interface chooses the mode
    /// and nothing else; code that needs another combination has to call ToolModeSelector itself.
    /// </summary>
    public void SetToolType(ToolModeType toolModeType) => ToolModeSelector.Instance.SetToolType(toolModeType, false, false, false, false);
    public void SetMouseModeIfNavigationByClick() => ToolModeSelector.Instance.SetMouseModeIfNavigationByClick();

    public bool IsInUpdateParameterInCreateOrSelectedElementsMode
    {
        get => ParameterSelector.Instance.isInUpdateParameterInCreateOrSelectedElementsMode;
        // Writes straight into the shared selector state.
        // DimensionsGenerator.ShouldUpdateDimensions reads the same member, so while selected
        // elements are being updated this value also decides whether axis lines are drawn or
        // removed.
        set => ParameterSelector.Instance.isInUpdateParameterInCreateOrSelectedElementsMode = value;
    }

    public bool ReleaseParameter() => ParameterSelector.Instance.ReleaseParameter();
    public void HandleSwitch(bool skip) => ParameterSelector.Instance.HandleSwitch(skip);
    public void CloseParentParameter() => ToolModeSelector.Instance.CloseParentParameter();
    public void SetMouseModeTitle() => UI.InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
    public void ResetIsInUpdateParameterInCreateOrSelectMode() => ParameterSelector.Instance.ResetIsInUpdateParameterInCreateOrSelectMode();

    public bool UseSnaping => SnapManager.Instance.UseSnaping;
    public bool IsSymetricalResize => ResizeTypeManager.Instance.IsSymetricalResize;
    public Space GetRotationSpace() => RotateTypeManager.Instance.GetSpace();
    public bool IsGlobalAndIsInRotateView() => RotateTypeManager.Instance.IsGlobalAndIsInRotateView();
    public bool IsCurrentTypeUpdateCurrentParameters() => TargetedElementsManager.Instance.IsCurrentTypeUpdateCurrentParameters();
    /// <summary>
    /// An empty list is a valid answer: CurrentParameters returns one because its edits go to the
    /// next created element, so callers must not index into the result unchecked.
    /// </summary>
    public List<GeneratedElement> GetTargetedElements() => TargetedElementsManager.Instance.GetTargetedElements();
    public int TouchedElementId => SetAsSelectionExecutor.CurrentElementId;
    public bool IsDraggingElement => OnXYDragShiftPositionOrMoveCameraExecutor.IsDraggingElement;
    /// <summary>
    /// Null means that no handle executor is current, which keeps "no drag" distinct from every
    /// real axis value.
    /// </summary>
    public DimensionType? DraggedHandleDimensionType => DragableButtonExecutor.CurrentDragableButtonExecutor?.DimensionType;
    public bool IsGlobalTranslateAndIsInMoveElement() => MoveElementsReferentielManager.Instance.IsGlobalTranslateAndIsInMoveElement();
    public bool IsGlobalTranslate => MoveElementsReferentielManager.Instance.isGlobalTranslate;
    public float UsedDepthFromStart => MoveElementsExecutor.UsedDepthFromStart;

    public void ResetTargetRotation(PrefabType shape) => CreateModeRotationManager.Instance.ResetTargetRotation(shape);
    public void UpdatePrefabType(PrefabType prefabType) => CreateModeTransparentElementManager.Instance.UpdatePrefabType(prefabType);
    public void UpdateShapeSize() => CreateModeTransparentElementManager.Instance.UpdateShapeSize();
    public void OpenObjectsColorPicker() => ColorPickerOpenerCloser.Instance.OpenObjectsColorPickeUI();
    public void CloseColorPicker() => ColorPickerOpenerCloser.Instance.CloseColorPickerUI();

    public bool GetTouchedPosition(Vector2 click2D, out Vector3 worldPoint) => TouchedObjectHelper.GetTouchedPosition(click2D, out worldPoint);

    public bool GetZDepth(bool warnIfNoElement, GeneratedElement element, out float zDepth) => ObjectSelector.Instance.GetZDepth(warnIfNoElement, element, out zDepth);

    public bool SelectObject(Vector2 click2D, bool isSelect, out List<int> previouslySelectedObjectIds, out List<int> nowSelectedObjectIds) =>
        ObjectSelector.Instance.SelectObject(click2D, isSelect, out previouslySelectedObjectIds, out nowSelectedObjectIds);

    /// <summary>
    /// Null means the first copy failed, for example because createEvenAtSamePosition is false and
    /// an element already stands at the shifted centre; no descendants are copied then. The shift
    /// alone moves the copy, while duplicateSideId is only recorded on it. With isFake the loop
    /// stops after 30 copies, so a group of 45 gives 30 previews, which stay until ClearDuplicates.
    /// A real copy takes over the selection from its source.
    /// </summary>
    public GeneratedElement DuplicateElementLoop(GeneratedElement sourceSelectedElement, int parentId, bool isFake, int duplicateSideId, Vector3 shift,
        bool createEvenAtSamePosition) =>
        ElementsDuplicator.Instance.DuplicateElementLoop(sourceSelectedElement, parentId, isFake, duplicateSideId, shift, createEvenAtSamePosition);

    /// <summary>
    /// Does nothing when no previews are shown. Otherwise it also recomputes the highest id, so a
    /// preview's id may be given to a later element and must not be kept past this call.
    /// </summary>
    public void ClearDuplicates() => ElementsDuplicator.Instance.ClearDuplicates();

    /// <summary>
    /// The last four arguments are neighbouring bools, so swapping two of them still compiles; keep
    /// their order equal to that of ObjectGenerator when either signature changes.
    /// </summary>
    public int CreateGeneratedElement(PrefabType prefabType, int parentId, Vector3 worldPosition, Quaternion worldAngle, Vector3 standardSize,
        KinematicType kinematicType, bool needCheckIsReadyForInstantiation, out GeneratedElement element, bool isIntermediate,
        int colorIndex, bool shouldCheckIsOkToCreateAtThatPosition, bool checkInstanciationIsOk, bool isFakeElement, bool addInList) =>
        ObjectGenerator.Instance.CreateGeneratedElement(prefabType, parentId, worldPosition, worldAngle, standardSize, kinematicType,
            needCheckIsReadyForInstantiation, out element, isIntermediate, colorIndex, shouldCheckIsOkToCreateAtThatPosition, checkInstanciationIsOk,
            isFakeElement, addInList);

    public void ShiftAimPositionToTheRight(Vector3 worldPosition) => AimingObjectManager.Instance.ShiftAimPositionToTheRight(worldPosition);
    public bool GetFlatWorldPosition(Vector2 click2D, out Vector3 worldPosition) => AimingObjectManager.Instance.GetFlatWorldPosition(click2D, out worldPosition);
}
