using System.Collections;

namespace Plinthos.Frame;

/// <summary>
/// The energy bar of the editor screen as the energy economy shows it: when it is shown, the percentage it shows
/// and its filling after a refill, and the shooter tutorial's remaining-time text beside it. The bar's objects are
/// the editor screen's (<see cref="InGameManagerMB.EnergyBarGO"/>, <see cref="InGameManagerMB.EnergyBar"/>); the
/// filling runs on the editor component, so that a re-initialisation stops it with the component's other routines.
/// </summary>
public sealed class EnergyBarView
{
    private readonly InGameManagerMB editor;

    public EnergyBarView(InGameManagerMB editor) => this.editor = editor;

    /// <summary>
    /// Shows the bar exactly when the app is not starting, no help lesson plays, the inventory panel is closed,
    /// the editor screen is shown and energy is consumed at all; hides it otherwise.
    /// </summary>
    public void UpdateVisibility()
    {
        // A lesson hides the bar when it starts; its own steps (a close button, the inventory) must not bring it back.
        bool visible = !GameController.IsStarting && !EditorState.IsLessonPlaying && !(editor.InventoriesPanel?.ActiveSelf ?? false)
            && !(editor.InventoryBrowserGO?.ActiveSelf ?? false) && (editor.GameSceneGO?.ActiveSelf ?? false) && !Constants.StopEnergyConsumption;
        Display(visible);
    }

    public void Display(bool isVisible) => editor.EnergyBarGO?.SetActive(isVisible);

    /// <summary>Sets the bar to the percentage (0 to 100), unless energy is not consumed at all.</summary>
    public void Show(float percentage)
    {
        if (Constants.StopEnergyConsumption || editor.EnergyBar == null) return;
        editor.EnergyBar.Value = percentage;
    }

    /// <summary>
    /// After a refill: the bar shows the final value minus the increase, then one point more each frame,
    /// and the final value on the first frame where the next one would pass it.
    /// </summary>
    public void Fill(float finalPercentage, float increase)
    {
        editor.StopRoutine(EditorTimers.LerpEnergy);
        editor.StartRoutine(Filling(finalPercentage, increase), EditorTimers.LerpEnergy);
    }

    private IEnumerator Filling(float finalPercentage, float increase)
    {
        float shown = finalPercentage - increase;
        Show(shown);
        while (true)
        {
            yield return null;
            shown += 1f;
            if (shown >= finalPercentage)
            {
                Show(finalPercentage);
                yield break;
            }
            Show(shown);
        }
    }

    /// <summary>The battery icons shown while the store is empty.</summary>
    public void SetBatteriesVisible(bool visible)
    {
        if (editor.Batteries == null) return;
        foreach (var battery in editor.Batteries) battery?.SetActive(visible);
    }

    /// <summary>Shows or hides the shooter tutorial's remaining-time text.</summary>
    public void DisplayTimer(bool isVisible) => editor.RemainingTimeTextGO?.SetActive(isVisible);
}
