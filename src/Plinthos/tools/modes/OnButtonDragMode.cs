using Plinthos.Commands.Setters;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// The modes of dragging a 3D handle; the handle's button names the mode. Made current by pressing the
/// handle's button on the first frame of a drag that started on the handle, it builds the family's drag
/// executor and runs it every frame until the finger lifts.
/// </summary>
public abstract class OnButtonDragMode : ToolMode
{
    protected OnButtonDragMode(ToolModeType type, string buttonName, ActionType actionType, DimensionType dimensionType, DragDirection dragDirection,
        IReadOnlyList<string> familyButtons) : base(type, buttonName, actionType, true)
    {
        this.dimensionType = dimensionType;
        this.dragDirection = dragDirection;
        FamilyButtons = familyButtons ?? Array.Empty<string>();
    }

    private DimensionType dimensionType;
    private DragDirection dragDirection;

    public DimensionType DimensionType { get => dimensionType; set => dimensionType = value; }
    public DragDirection DragDirection { get => dragDirection; set => dragDirection = value; }

    /// <summary>The handles of this mode's family.</summary>
    public IReadOnlyList<string> FamilyButtons { get; }

    /// <summary>Names of extra interface fields to show.</summary>
    public virtual List<string> GetExtraButtons() => new();

    /// <summary>Finds which axis of each selected element faces the camera and shows the dimension graphics.</summary>
    public virtual void ExtraAction()
    {
        // The camera may have moved since the last answer: each drag asks again.
        NewElementsOrientationComputer.Instance.ReComputationIsNeeded();
        ElementsOrientationComputer.Instance.ComputeObjectsOrientationsAndShowDimensions(dimensionType);
    }

    /// <summary>Builds the family's drag executor.</summary>
    public abstract IExecutor GetAllTheTimeExecutor();

    /// <summary>What a short click does in this mode; none by default.</summary>
    public virtual IVector2Executor GetShortClickExecutor() => null;

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        ExtraAction();
        Handlers.SetAllTheTimeHandler(GetAllTheTimeExecutor());
        var shortClick = GetShortClickExecutor();
        if (shortClick != null) Handlers.SetShortClickExecutor(shortClick);
        ParametersValuesManager.Instance.SetStartDragScale();
        UIDrawerManager.Instance.ShowDragButtonLine = true;
    }

    public override void OnModeDeactivatedSpecific()
    {
        base.OnModeDeactivatedSpecific();
        UIDrawerManager.Instance.ShowDragButtonLine = false;
        // A resize, turn or move on an axis may have changed a model under a box parent: the box fits it again.
        if (this is ResizeMode or RotateMode or MoveOnAxisMode) ElementCubicSizeComputer.UpdateSelectedElementTopParentBoxSize();
    }

    public override List<string> GetSpecificButtons()
    {
        var list = MouseMode.GetMouseModeButtonsExcept3DTools();
        list.AddRange(GetExtraButtons());
        return list;
    }
}
