using System.Collections;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Frame;

// The energy bar, its filling animation and the battery icons; the energy economy itself is EnergyManager's.
public partial class InGameManagerMB
{
    /// <summary>Name of the routine that fills the bar after a refill.</summary>
    public const string LerpEnergyRoutineName = "LerpEnergyIncrease";

    /// <summary>The bar, taking a percentage.</summary>
    public ProgressBar EnergyBar;
    /// <summary>The battery icons shown while the store is empty.</summary>
    public List<GameObject> Batteries = new();

    /// <summary>
    /// Shows the bar exactly when the app is not starting, no help lesson plays, the inventory panel is closed,
    /// the editor screen is shown and energy is consumed at all; hides it otherwise.
    /// </summary>
    public void UpdateEnergyBarVisibility()
    {
        // A lesson hides the bar when it starts; its own steps (a close button, the inventory) must not bring it back.
        bool visible = !GameController.IsStarting && !EditorState.IsLessonPlaying && !(InventoriesPanel?.ActiveSelf ?? false) && !(InventoryBrowserGO?.ActiveSelf ?? false)
            && (GameSceneGO?.ActiveSelf ?? false) && !Constants.StopEnergyConsumption;
        DisplayEnergyBar(visible);
    }

    public void HideEnergyBar() => DisplayEnergyBar(false);

    public void DisplayEnergyBar(bool isVisible) => EnergyBarGO?.SetActive(isVisible);

    /// <summary>Sets the bar to the percentage (0 to 100), unless energy is not consumed at all.</summary>
    public void UpdateEnergyBar(float percentage)
    {
        if (Constants.StopEnergyConsumption || EnergyBar == null) return;
        EnergyBar.Value = percentage;
    }

    /// <summary>
    /// After a refill: the bar shows the final value minus the increase, then one point more each frame,
    /// and the final value on the first frame where the next one would pass it.
    /// </summary>
    public void LerpEnergyIncrease(float finalPercentage, float increase)
    {
        StopRoutine(LerpEnergyRoutineName);
        StartRoutine(LerpEnergy(finalPercentage, increase), LerpEnergyRoutineName);
    }

    private IEnumerator LerpEnergy(float finalPercentage, float increase)
    {
        float shown = finalPercentage - increase;
        UpdateEnergyBar(shown);
        while (true)
        {
            yield return null;
            shown += 1f;
            if (shown >= finalPercentage)
            {
                UpdateEnergyBar(finalPercentage);
                yield break;
            }
            UpdateEnergyBar(shown);
        }
    }

    // ---- the remaining-time text of the shooter tutorial

    public void DisplayTimer() => DisplayTimer(true);

    public void DisplayTimer(bool isVisible) => RemainingTimeTextGO?.SetActive(isVisible);

    public void HideTimer() => DisplayTimer(false);
}
