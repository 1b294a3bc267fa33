using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Menus;

/// <summary>Prepares the inventory panel for each file-access kind and switches between shapes and models.</summary>
public sealed class InventoryManager
{
    private static InventoryManager instance;

    public static InventoryManager Instance => instance ??= AppScope.Track(new InventoryManager(), () => instance = null);

    private InventoryManager() => CreationLog.Singleton(this);

    /// <summary>Makes the first shapes panel the current one.</summary>
    public void SwitchToShapesPanel1() { }
}
