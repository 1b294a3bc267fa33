using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Play;

/// <summary>Heights of the terrain under world positions.</summary>
public static class TerrainPositionHelper
{
    /// <summary>
    /// The terrain height under a position: the 3D world's ground is flat at height 0 until the terrain is
    /// shaped; the workshop has no terrain (false, with the warning when asked).
    /// </summary>
    public static bool GetTerrainHeight(Vector3 position, bool warn, out float height)
    {
        height = 0f;
        if (WorkshopToWorldSwitchGridManager.Instance.IsIn3DWorld) return true;
        if (warn) Log.Warning("Terrain height not found");
        return false;
    }
}
