using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Frame;

// The energy bar and the battery icons of the editor screen; what they show is EnergyBarView's, the energy economy
// itself EnergyManager's.
public partial class InGameManagerMB
{
    /// <summary>The bar, taking a percentage.</summary>
    public ProgressBar EnergyBar;
    /// <summary>The battery icons shown while the store is empty.</summary>
    public List<GameObject> Batteries = new();

    private EnergyBarView energyBarView;
    /// <summary>What the bar shows and when.</summary>
    internal EnergyBarView EnergyBarView => energyBarView ??= new EnergyBarView(this);

    /// <summary>Shows the bar exactly when the editor is shown, idle and consuming energy (<see cref="EnergyBarView.UpdateVisibility"/>).</summary>
    public void UpdateEnergyBarVisibility() => EnergyBarView.UpdateVisibility();

    public void HideEnergyBar() => EnergyBarView.Display(false);

    public void DisplayEnergyBar(bool isVisible) => EnergyBarView.Display(isVisible);

    /// <summary>Sets the bar to the percentage (0 to 100), unless energy is not consumed at all.</summary>
    public void UpdateEnergyBar(float percentage) => EnergyBarView.Show(percentage);

    /// <summary>After a refill the bar fills one point per frame up to the final value (<see cref="EnergyBarView.Fill"/>).</summary>
    public void LerpEnergyIncrease(float finalPercentage, float increase) => EnergyBarView.Fill(finalPercentage, increase);

    // ---- the remaining-time text of the shooter tutorial

    public void DisplayTimer() => EnergyBarView.DisplayTimer(true);

    public void DisplayTimer(bool isVisible) => EnergyBarView.DisplayTimer(isVisible);

    public void HideTimer() => EnergyBarView.DisplayTimer(false);
}
