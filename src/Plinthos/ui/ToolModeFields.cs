using Plinthos.Tools;

namespace Plinthos.UI;

/// <summary>
/// The interface side of each tool mode: its button in both layouts and the fields it shows. The tool modes
/// ask this table until each carries its own lists.
/// </summary>
public static class ToolModeFields
{
    private static readonly Dictionary<ToolModeType, (string Button, string Button2)> buttons = new()
    {
        [ToolModeType.CreateElements] = ("CreateElementThenEditButtonR", "CreateElementThenEditButtonB"),
        [ToolModeType.MouseSelection] = ("MouseModeButtonR", "MouseModeButtonB"),
        [ToolModeType.Delete] = ("DeleteModeButtonR", "DeleteModeButtonB"),
        [ToolModeType.Paint] = ("PaintModeButtonR", "PaintModeButtonB"),
        [ToolModeType.Navigation] = ("NavigateModeButtonR", "NavigateModeButtonB"),
        [ToolModeType.SetParentElement] = ("ParentParameterButtonR", "ParentParameterButtonB"),
        // The category mode belongs to the parenting tools: their button shows it as the current mode too.
        [ToolModeType.AssignElementCategory] = ("ParentParameterButtonR", "ParentParameterButtonB"),
        [ToolModeType.AnimMagicStick] = ("AnimMagicStickModeButton", Finder.NoButton),
    };

    /// <summary>The tool modes that have a button, in the order of the tool-mode dictionary.</summary>
    public static IEnumerable<ToolModeType> ModesWithButtons => buttons.Keys;

    /// <summary>The mode's main button ("NoButton" for none).</summary>
    public static string ButtonName(ToolModeType mode) => buttons.TryGetValue(mode, out var b) ? b.Button : Finder.NoButton;

    /// <summary>The mode's button of the other layout ("NoButton" for none).</summary>
    public static string ButtonName2(ToolModeType mode) => buttons.TryGetValue(mode, out var b) ? b.Button2 : Finder.NoButton;

    /// <summary>The fields the mode shows.</summary>
    public static List<string> GetUIFieldsNames(ToolModeType mode)
    {
        var list = new List<string>(ButtonsLists.ModesWithPanelAndNavigation);
        switch (mode)
        {
            case ToolModeType.CreateElements:
            case ToolModeType.CreateLine:
            case ToolModeType.CreateMovingElements:
                list.AddRange(new[]
                {
                    "CreateElementButton", "CreationModeCrossTarget", "ShowPrefabsButtonR", "ShowPrefabsButtonB", "ColorParameterButtonR", "ColorParameterButtonB",
                    "KinematicsSwitcherR", "KinematicsSwitcherB", "CreationMultipleSwitcher", "TangentCreationAngleSwitcher",
                });
                break;
            case ToolModeType.MouseSelection:
                list.AddRange(new[] { "SelectionTypeSwitcher", "SelectionLockSwitcher", "ApplyToChildrenSwitcher", "ShowInventoryButton" });
                break;
            case ToolModeType.Paint:
                list.Add("PaintColorParameterButton");
                break;
            case ToolModeType.SetParentElement:
                // The remove-connection button only comes with a selected connection.
                list.AddRange(new[] { "DisconnectElementButtonR", "DisconnectElementButtonB", "AssignElementCategoryModeButton" });
                break;
            case ToolModeType.Navigation:
                list.AddRange(new[] { "SetView360", "EmbarkDebarkCameraButton" });
                break;
        }
        return list;
    }
}
