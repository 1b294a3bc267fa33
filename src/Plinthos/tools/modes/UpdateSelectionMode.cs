using Plinthos.Engine.Core;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// The selection modes: selecting and moving, and editing a parameter of the selection. They share one
/// group, which remembers the selection mode used last and whose extra buttons a re-click shows or hides.
/// </summary>
public abstract class UpdateSelectionMode : BaseGroupMode
{
    private static readonly AppStatic<UpdateSelectionGroupModeButtonsHandler> groupModeButtonsHandler = new(null);

    protected UpdateSelectionMode(ToolModeType type, string buttonName, ActionType actionType, bool useColorHighlighting)
        : base(type, "MouseModeButtonB", buttonName, actionType, useColorHighlighting) { }

    /// <summary>The group shared by the selection modes; it lives as long as the app.</summary>
    public static UpdateSelectionGroupModeButtonsHandler GroupModeButtonsHandler =>
        groupModeButtonsHandler.Value ??= new UpdateSelectionGroupModeButtonsHandler();

    public override void DefineSpecificTouchs() { }

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        GroupModeButtonsHandler.AssignCurrentModeToLastMode();
        ParametersManager.Instance.DiscolorParametersButtons();
    }

    public override void OnModeReclickedSpecific(bool skipTitle) => GroupModeButtonsHandler.OnModeReclickedSpecific(skipTitle);

    /// <summary>The mode's own fields and the parameter buttons, joined without repeats with the group's.</summary>
    public override List<string> GetUIFieldsNames()
    {
        var list = base.GetUIFieldsNames();
        AddParametersButtons(list);
        return list.Union(GroupModeButtonsHandler.GetFieldsToDisplay()).ToList();
    }

    public override List<int> GetTargetedElements() =>
        TargetedElementsManager.Instance.GetTargetedElements().Select(e => e.id).ToList();

    public override void InitHighlightSelectedElementParameter() =>
        UseSelectedElementColorHighlighting = ParametersValuesManager.Instance.GetCurrentParameter()?.UseHighlightSelectedElement() ?? false;
}
