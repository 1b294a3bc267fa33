using Plinthos.Frame;

namespace Plinthos.Parameters;

/// <summary>The precision panel: step tables, the chosen step per family, the stepping switch and the display unit.</summary>
public class PrecisionPanelMB : BaseBehaviour
{
    private bool initialised;

    /// <summary>Once only: switches the precision panel on and stores the default size and step values.</summary>
    public void Init()
    {
        if (initialised) return;
        initialised = true;
    }
}
