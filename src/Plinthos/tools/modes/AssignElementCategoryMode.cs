using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Tools.Parenting;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// Telling what each element is (a head, a leg, a wheel ...): every element with a category shows its label,
/// and a tap on an element opens the list of categories it can be given. The labels and the list belong to the
/// category part of the menus, the walk test to play mode; they plug in through the neighbours below.
/// </summary>
public sealed class AssignElementCategoryMode : ToolMode
{
    public AssignElementCategoryMode() : base(ToolModeType.AssignElementCategory, "ParentParameterButtonB", ActionType.SetAssignElementCategoryModeButton, false) => ButtonName2 = "ParentParameterButtonR";

    /// <summary>What the mode asks of the layers above it; each does nothing until the editor connects it.</summary>
    public static class Neighbours
    {
        /// <summary>Creates, places and orders every category label.</summary>
        public static readonly AppStatic<Action> CreateOrUpdateAllLabels = new(() => { });
        /// <summary>Removes every category label.</summary>
        public static readonly AppStatic<Action> ClearLabels = new(() => { });
        /// <summary>Closes the category list.</summary>
        public static readonly AppStatic<Action> ClearButtonsList = new(() => { });
        /// <summary>Opens the category list of a touched element.</summary>
        public static readonly AppStatic<Action<GeneratedElement>> SelectElementAndCreateButtonsCategoriesList = new(_ => { });
        /// <summary>The element whose category list is open, or null.</summary>
        public static readonly AppStatic<Func<GeneratedElement>> TouchedElement = new(() => null);
        /// <summary>The category list is open on the element with that id.</summary>
        public static readonly AppStatic<Func<int, bool>> IsSelectedInList = new(_ => false);
        /// <summary>The walk test of legs and arms runs.</summary>
        public static readonly AppStatic<Func<bool>> IsTestingAnimation = new(() => false);
        /// <summary>Stops the walk test of legs and arms.</summary>
        public static readonly AppStatic<Action> StopTestAnimation = new(() => { });
    }

    public override void DefineSpecificTouchs()
    {
        // Made as the parenting mode makes it, but not plugged in: a drag does not parent here.
        ParentingOnDraggingSetter.CreateSetParentingOnDrag();
        if (EditorState.IsLessonPlaying) return;
        Handlers.SetShortClickExecutor(new AssignCategoryModeOnShortClickExecutor());
        Handlers.SetAllTheTimeHandler(new UpdateLabelsExecutor());
    }

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        InitiateMode();
        ParentingLineTracer.Instance.CreateBlueAndBlackPointsElementsWithLabelsAndOnSelectedOne();
        Neighbours.CreateOrUpdateAllLabels.Value();
    }

    public override void OnModeDeactivatedSpecific()
    {
        Neighbours.StopTestAnimation.Value();
        base.OnModeDeactivatedSpecific();
        SetParentElementMode.EndOfParentingMode();
        Neighbours.ClearButtonsList.Value();
        Neighbours.ClearLabels.Value();
    }

    /// <summary>Only the mode's own fields: nothing is selected here, so no element parameter applies.</summary>
    public override List<string> GetUIFieldsNames() => GetSpecificButtons();

    /// <summary>The panel and navigation buttons, the way back to the parenting mode and the walk test (with its speed while it runs).</summary>
    public override List<string> GetSpecificButtons()
    {
        var list = new List<string>(ButtonsLists.ModesWithPanelAndNavigation) { ParentOrSelfButtonName, "SetParentModeButton", "TestWalkAnimButton" };
        if (Neighbours.IsTestingAnimation.Value()) list.Add("AnimTestingSpeedSlider");
        return list;
    }

    /// <summary>Keeps the labels on their elements every frame, except while the walk test moves them.</summary>
    public sealed class UpdateLabelsExecutor : IExecutor
    {
        public const float durationBetween2Exectution = 0.5f;
        public float nextTimeToExecute;

        public void Execute()
        {
            if (Neighbours.IsTestingAnimation.Value()) return;
            Neighbours.CreateOrUpdateAllLabels.Value();
        }
    }
}

/// <summary>A tap in the assign-category mode: the list closes, and a tapped element gets its own list.</summary>
public sealed class AssignCategoryModeOnShortClickExecutor : IVector2Executor
{
    public void Execute(System.Numerics.Vector2 click2D)
    {
        MouseModeDragActionDetector.Instance.IsOnAnElementFromClickPosition(click2D, false, out var touched, out var isOnElement);
        TapOn(isOnElement && touched != null && touched.Count > 0 ? touched[0] : null);
    }

    /// <summary>A tap on an element (or on its label), or beside every element when it is null.</summary>
    public static void TapOn(GeneratedElement element)
    {
        InGameUIHandler.Instance.HideModesButtons();
        CameraControl.NavigationSwitcher.Instance.SetFirstSecondsDone();
        AssignElementCategoryMode.Neighbours.ClearButtonsList.Value();
        if (element != null) ClickOnElementSelectCategoryAction(element);
    }

    public static void ClickOnElementSelectCategoryAction(GeneratedElement element) =>
        AssignElementCategoryMode.Neighbours.SelectElementAndCreateButtonsCategoriesList.Value(element);
}
