using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Model;

namespace Plinthos.Parameters;

/// <summary>What the parameters and the commands ask of the tools above them: the current tool mode and its state, and the tools' own work.</summary>
public interface IEditingTools
{
    // ---- the current tool mode

    bool IsIn(ToolModeType toolModeType);
    bool IsInCreateMode();
    bool IsInMouseMode();
    bool IsInPaintMode();
    bool IsInSetParentElement();
    bool IsInNavigateByClickMode();
    bool IsAimingInRotateOrResize();
    bool IsUsingParameters();

    /// <summary>Switches to the tool mode, as its button does.</summary>
    void SetToolType(ToolModeType toolModeType);

    /// <summary>Goes back to the selection mode when the navigate-by-click mode is on.</summary>
    void SetMouseModeIfNavigationByClick();

    /// <summary>Leaves the set-parent-element mode for the mode it was entered from.</summary>
    void CloseParentParameter();

    /// <summary>The info line shows the current mode's title.</summary>
    void SetMouseModeTitle();

    // ---- the parameter being edited

    bool IsInUpdateParameterInCreateOrSelectedElementsMode { get; set; }
    bool ReleaseParameter();
    void HandleSwitch(bool skip);
    void ResetIsInUpdateParameterInCreateOrSelectMode();

    // ---- the tools' settings

    bool UseSnaping { get; }
    bool IsSymetricalResize { get; }
    Space GetRotationSpace();
    bool IsGlobalAndIsInRotateView();
    bool IsCurrentTypeUpdateCurrentParameters();
    List<GeneratedElement> GetTargetedElements();

    /// <summary>The element the selection tool touched last (-1 for none).</summary>
    int TouchedElementId { get; }

    /// <summary>True while a drag in the selection mode moves elements.</summary>
    bool IsDraggingElement { get; }

    /// <summary>The axis of the 3D handle being dragged, or null when no handle is dragged.</summary>
    DimensionType? DraggedHandleDimensionType { get; }

    /// <summary>True when moving elements in the world's axes with the move handles.</summary>
    bool IsGlobalTranslateAndIsInMoveElement();

    /// <summary>True when the move handles follow the world's axes rather than the element's.</summary>
    bool IsGlobalTranslate { get; }

    /// <summary>The depth, from the camera, the move handles' drag started at.</summary>
    float UsedDepthFromStart { get; }

    // ---- the tools' work

    /// <summary>The preview of the element to create turns back for the shape.</summary>
    void ResetTargetRotation(PrefabType shape);

    /// <summary>The preview of the element to create takes the shape.</summary>
    void UpdatePrefabType(PrefabType prefabType);

    /// <summary>The preview of the element to create takes the current size.</summary>
    void UpdateShapeSize();

    void OpenObjectsColorPicker();
    void CloseColorPicker();

    /// <summary>The world point of the element under the screen point.</summary>
    bool GetTouchedPosition(Vector2 click2D, out Vector3 worldPoint);

    bool GetZDepth(bool warnIfNoElement, GeneratedElement element, out float zDepth);
    bool SelectObject(Vector2 click2D, bool isSelect, out List<int> previouslySelectedObjectIds, out List<int> nowSelectedObjectIds);
    GeneratedElement DuplicateElementLoop(GeneratedElement sourceSelectedElement, int parentId, bool isFake, int duplicateSideId, Vector3 shift, bool createEvenAtSamePosition);
    void ClearDuplicates();

    int CreateGeneratedElement(PrefabType prefabType, int parentId, Vector3 worldPosition, Quaternion worldAngle, Vector3 standardSize,
        KinematicType kinematicType, bool needCheckIsReadyForInstantiation, out GeneratedElement element, bool isIntermediate,
        int colorIndex, bool shouldCheckIsOkToCreateAtThatPosition, bool checkInstanciationIsOk, bool isFakeElement, bool addInList);

    void ShiftAimPositionToTheRight(Vector3 worldPosition);
    bool GetFlatWorldPosition(Vector2 click2D, out Vector3 worldPosition);
}

/// <summary>
/// The tools as the parameters and the commands see them: the tools connect their source when an app starts,
/// and every question and order goes to it, so that the layers below the tools never name a tool.
/// </summary>
public static class EditingTools
{
    private static readonly AppStatic<IEditingTools> source = new(null);

    /// <summary>Called by the tools once per app.</summary>
    public static void Connect(IEditingTools tools) => source.Value = tools;

    /// <summary>The connected tools.</summary>
    public static IEditingTools Source => source.Value ?? throw new InvalidOperationException("the tools are asked before they connected");
}
