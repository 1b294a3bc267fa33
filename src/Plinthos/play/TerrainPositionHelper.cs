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

    /// <summary>
    /// Stands the model on the ground under it: its lowest point on the terrain in the 3D world, on the floor (height 0)
    /// in the workshop; false when the model's size cannot be computed.
    /// </summary>
    public static bool SetToGroundPosition(Model.GeneratedElement topElement)
    {
        if (topElement?.PivotObject == null) return false;
        if (!Model.ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePosition(topElement.Id, false, out var size, out var middle)) return false;
        GetTerrainHeight(middle, false, out float ground);
        float bottom = middle.Y - size.Y * 0.5f;
        topElement.PivotObject.Transform.Position += new Vector3(0f, ground - bottom, 0f);
        return true;
    }
}
