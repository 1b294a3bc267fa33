using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// Stands for a group of modes and decides which of the group's buttons show: those always shown, and the
/// members' own buttons while the group is opened up by a re-click. Never registered, so never current.
/// </summary>
public abstract class GroupModeButtonsHandler : ToolMode
{
    protected GroupModeButtonsHandler(ToolModeType type, string parentOrSelfButtonName, ActionType actionType, Type familyType,
        ToolModeType lastMode, IReadOnlyList<ToolModeType> toolmodeList)
        : base(type, parentOrSelfButtonName, actionType, false)
    {
        IsDisplayingAllButtonsOfThisCategory = false;
        LastMode = lastMode;
        this.familyType = familyType;
        this.toolmodeList = toolmodeList.ToList();
        ButtonsAllwaysDisplayedInThisGroup = GetButtonsAllwaysDisplayedInThisGroup();
    }

    /// <summary>Whether the members' own buttons show too; kept across mode switches.</summary>
    public bool IsDisplayingAllButtonsOfThisCategory { get; private set; }

    /// <summary>The group's mode that was current last.</summary>
    public ToolModeType LastMode { get; private set; }

    public List<string> ButtonsAllwaysDisplayedInThisGroup { get; private set; }

    /// <summary>The class the group's modes derive from.</summary>
    public readonly Type familyType;

    /// <summary>The group's members.</summary>
    public readonly List<ToolModeType> toolmodeList;

    /// <summary>The members' buttons, in member order, then the group's other optional buttons.</summary>
    public virtual List<string> GetButtonsNotAllwaysDisplayedOfCurrentGroup()
    {
        var list = new List<string>();
        var registry = ToolModesManager.Instance;
        foreach (var type in toolmodeList)
            if (registry.HasToolMode(type)) list.Add(registry.GetToolMode(type).ButtonName);
        list.AddRange(GetButtonsNotAllwaysDisplayed());
        return list;
    }

    public virtual List<string> GetButtonsAllwaysDisplayedInThisGroup() => new();

    public virtual List<string> GetButtonsNotAllwaysDisplayed() => new();

    /// <summary>The group's fields to show now.</summary>
    public List<string> GetFieldsToDisplay()
    {
        var list = new List<string>(ButtonsAllwaysDisplayedInThisGroup);
        if (IsDisplayingAllButtonsOfThisCategory) list.AddRange(GetButtonsNotAllwaysDisplayedOfCurrentGroup());
        return list;
    }

    /// <summary>The mode now current becomes the group's last mode.</summary>
    public void AssignCurrentModeToLastMode() => LastMode = ToolModesManager.Instance.CurrentToolModeType;

    public void InverseDisplayAllButtons() => IsDisplayingAllButtonsOfThisCategory = !IsDisplayingAllButtonsOfThisCategory;

    public void AddButtonsAllwaysDisplayedInThisGroup() => ButtonsAllwaysDisplayedInThisGroup = GetButtonsAllwaysDisplayedInThisGroup();

    /// <summary>Making the group current stands for its last mode.</summary>
    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect) =>
        ToolModeSelector.Instance.SetToolType(LastMode);

    /// <summary>A re-click of a member opens or closes the group's extra buttons.</summary>
    public override void OnModeReclickedSpecific(bool skipTitle)
    {
        base.OnModeReclickedSpecific(skipTitle);
        InverseDisplayAllButtons();
        InGameUIHandler.Instance.HideAndDisplayAllFields();
    }
}
