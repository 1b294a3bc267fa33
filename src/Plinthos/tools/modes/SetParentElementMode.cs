using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Parenting;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// The parenting mode: a drag from an element onto another makes the second the first one's child; a tap on an
/// element selects its connection to its parent, which the disconnect button then removes.
/// </summary>
public sealed class SetParentElementMode : ToolMode
{
    public SetParentElementMode() : base(ToolModeType.SetParentElement, "ParentParameterButtonB", ActionType.SetParentElement, true) => ButtonName2 = "ParentParameterButtonR";

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        InitiateMode();
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        LayersManager.Instance.ComputeMovingElements();
        ParentingLineTracer.Instance.CreateBluePointsOnParentsAndLinesFromParentToChildrenElements();
    }

    public override void DefineSpecificTouchs()
    {
        var dragSetter = ParentingOnDraggingSetter.CreateSetParentingOnDrag();
        if (EditorState.IsLessonPlaying) return;
        Handlers.DragSetter.SetXY2AmountsExecutor(dragSetter);
        Handlers.SetShortClickExecutor(new ParentModeOnShortClickExecutor());
        if (ParametersManager.Instance.IsCurrentParameterParentGroup()) Handlers.SetTouchModeHandlerV3Executor(new ParentElementSetterExecutor());
    }

    public override void OnModeDeactivatedSpecific()
    {
        base.OnModeDeactivatedSpecific();
        EndOfParentingMode();
    }

    /// <summary>The mode's own button, the category and disconnect buttons, then the panel and navigation buttons.</summary>
    public override List<string> GetSpecificButtons()
    {
        var list = new List<string> { ButtonName, "AssignElementCategoryModeButton", "DisconnectElementButtonB", "DisconnectElementButtonR" };
        list.AddRange(ButtonsLists.ModesWithPanelAndNavigation);
        return list;
    }

    /// <summary>Also the end of the category mode, which shares the parenting display: the tree is no longer drawn.</summary>
    public static void EndOfParentingMode()
    {
        GeneratedElementsManager.Instance.ColorSelectedObjects();
        ParentingManager.Instance.ResetSelectedConnection(false);
        ParentingLineTracer.Instance.HideParentingLines();
    }
}
