using Plinthos.Frame;

namespace Plinthos.Menus;

/// <summary>The inventory panel: browses, opens, saves and imports creations and models by category.</summary>
public class InventoryMB : BaseBehaviour
{
    private bool initialised;

    /// <summary>Once only: selects the first top category.</summary>
    public void Init()
    {
        if (initialised) return;
        initialised = true;
    }
}
