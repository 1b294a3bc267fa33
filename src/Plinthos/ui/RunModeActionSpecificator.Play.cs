/*
 * Connects the terrain, agent, vehicle and element-navigation buttons to their managers. The
 * terrain tool buttons choose their mode directly, while SetCurrentTerrainModeButton first clears
 * the menus and the parameter. Element navigation goes through NavigateElementByClickMode and the
 * navigation view.
 */
using Plinthos.Play;
using Plinthos.Tools;

namespace Plinthos.UI;

public sealed partial class RunModeActionSpecificator
{
    /// <summary>The actions of the terrain, the agents, the vehicles and navigating an element.</summary>
    private void RegisterPlayActions(ButtonActionTable table)
    {
        table.Register(ButtonId.SetRaiseTerrain, _ => ToolModeSelector.Instance.SetRaiseTerrainMode());
        table.Register(ButtonId.SetLowerTerrain, _ => ToolModeSelector.Instance.SetLowerTerrainMode());
        table.Register(ButtonId.SetTerrainHeight, _ => ToolModeSelector.Instance.SetSetTerrainHeightMode());
        table.Register(ButtonId.SetTerrainTexture, _ => ToolModeSelector.Instance.SetTerrainTextureMode());
        table.Register(ButtonId.SetSmoothTerrain, _ => ToolModeSelector.Instance.SetSmoothTerrainMode());
        table.Register(ButtonId.GetTerrainHeight, _ => ToolModeSelector.Instance.SetGetTerrainHeightMode());
        table.Register(ButtonId.StopResumeAgentsSwitcher, _ =>
        {
            Click();
            NavMeshAgentsUpdater.Instance.SwitchStopResumeAgents();
        });
        table.Register(ButtonId.SetCurrentTerrainModeButton, _ =>
        {
            Click();
            ChangeModeClear();
            // This can write the mouse-mode title and bring the handles back, so it comes before
            // the terrain mode is set; called afterwards, it could leave the wrong title.
            CloseParameterAction(false);
            ToolModeSelector.Instance.SetCurrentTerrainMode();
        });
        table.Register(ButtonId.EnterCar, _ => VehicleManager.Instance.EnterCarAction());
        table.Register(ButtonId.LeaveCar, _ => VehicleManager.Instance.LeaveCarAction());
        table.Register(ButtonId.SetForwardDirectionMode, _ =>
        {
            // Stops the selected elements before the mode changes; the StopElement button passes
            // true to the same method.
            NavigateElementByClickMode.StopSelectedElements(false);
            ToolModeSelector.Instance.SetDefineForwardDirectionMode();
        });
        // StartNavigateElementAction plays the click and shows the navigation view, and
        // LeaveForwardDirectionMode ends in the same call.
        table.Register(ButtonId.StopDefineForwardDirectionModeButton, _ => StartNavigateElementAction());
        table.Register(ButtonId.BakeNavMeshButton, _ => TerrainBaker.RebakeButtonAction());
        table.Register(ButtonId.StopElement, _ => NavigateElementByClickMode.StopSelectedElements(true));
    }
}
