using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.UI;

/// <summary>Shows and hides the advanced parameter buttons; those buttons come later.</summary>
public sealed class AdvancedParametersManager
{
    private static AdvancedParametersManager instance;

    public static AdvancedParametersManager Instance => instance ??= AppScope.Track(new AdvancedParametersManager(), () => instance = null);

    private AdvancedParametersManager() => CreationLog.Singleton(this);

    /// <summary>Hides the advanced parameter buttons.</summary>
    public void ClearDetailedButtonsVisibility() => ComesLater.Say("AdvancedParametersManager.ClearDetailedButtonsVisibility");
}
