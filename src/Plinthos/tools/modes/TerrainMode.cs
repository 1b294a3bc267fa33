using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// The terrain tools: a one-finger drag that starts on the terrain edits it with the current tool, any other drag
/// is the camera's. The terrain edit itself is play mode's: it hands its drag executor in through <see cref="Connect"/>.
/// </summary>
public abstract class TerrainMode : ToolMode
{
    private static readonly AppStatic<Func<TerrainActionEnum, IXYAmountsExecutor>> dragActionFactory = new(null);
    private static readonly AppStatic<TerrainToolOnDraggingSetter> draggingSetter = new(null);
    private static readonly AppStatic<TerrainMode> currentTerrainMode = new(null);

    /// <summary>The tool's drag action.</summary>
    public readonly TerrainActionEnum DragAction;

    protected TerrainMode(ToolModeType type, string buttonName, ActionType actionType, TerrainActionEnum dragAction)
        : base(type, buttonName, actionType, false) => DragAction = dragAction;

    /// <summary>Plays mode's terrain edit: a new drag executor for an action.</summary>
    public static void Connect(Func<TerrainActionEnum, IXYAmountsExecutor> createDragAction) => dragActionFactory.Value = createDragAction;

    /// <summary>The one drag dispatcher the terrain tools share.</summary>
    public static TerrainToolOnDraggingSetter TerrainToolOnDraggingSetter => draggingSetter.Value ??= new TerrainToolOnDraggingSetter();

    /// <summary>The terrain tool made current last.</summary>
    public static TerrainMode CurrentTerrainMode { get => currentTerrainMode.Value; set => currentTerrainMode.Value = value; }

    /// <summary>A new drag executor of this tool (none when play mode is not connected).</summary>
    public virtual IXYAmountsExecutor GetOnDragAction() => dragActionFactory.Value?.Invoke(DragAction);

    public override void OnModeActivatedOrReactivated(bool skipTitle, bool skipKeepAvailable, bool comeFromPreviousModeReactivate)
    {
        base.OnModeActivatedOrReactivated(skipTitle, skipKeepAvailable, comeFromPreviousModeReactivate);
        TerrainHeightField.Instance.Interactable = ToolModeType == ToolModeType.SetTerrainHeight;
    }

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        InitiateMode();
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
    }

    public override void DefineSpecificTouchs() => Handlers.DragSetter.SetXY2AmountsExecutor(TerrainToolOnDraggingSetter);

    /// <summary>The panel of terrain tools; each tool adds its own fields.</summary>
    public override List<string> GetSpecificButtons()
    {
        var list = new List<string>();
        AddParametersButtons(list);
        list.AddRange(ButtonsLists.ModesWithPanelAndNavigation);
        list.AddRange(new[] { "ToolsRight", "TerrainVPanel", "SetRaiseTerrainButton", "SetLowerTerrainButton", "SetSmoothTerrainButton", "SetTerrainHeightButton", "GetTerrainHeightButton" });
        list.AddRange(ExtraFields);
        return list;
    }

    /// <summary>The tool's own fields, added after the panel's.</summary>
    protected abstract IEnumerable<string> ExtraFields { get; }
}
