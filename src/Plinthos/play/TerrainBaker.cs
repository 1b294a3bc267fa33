using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>Bakes the navigation mesh over the terrain and the static colliders.</summary>
public static class TerrainBaker
{
    private static readonly AppStatic<bool> isBaking = new(false);

    /// <summary>True while the navigation mesh is being baked.</summary>
    public static bool IsBaking { get => isBaking.Value; set => isBaking.Value = value; }

    /// <summary>The re-bake button: re-bakes the navigation mesh on the next free frame.</summary>
    public static void RebakeButtonAction() => ComesLater.Feature("TerrainBaker.RebakeButtonAction");
}
