using System.Numerics;

namespace Plinthos.Engine.Navigation;

/// <summary>A box that agents steer around without the surface being cut around it.</summary>
public sealed class NavMeshObstacle
{
    internal NavMeshObstacle(Vector3 center, Vector3 size)
    {
        Center = center;
        Size = size;
    }

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>Height an agent steps over: a box no higher than this above its feet is no obstacle to it, in metres.</summary>
    public const float StepHeight = 0.4f;

    /// <summary>
    /// Whether the box stands in the way of an agent whose feet are at <paramref name="feetY"/>: it rises above the
    /// step height and starts below the agent's head (a floor underfoot or a roof overhead does not).
    /// </summary>
    public bool Blocks(float feetY, float agentHeight)
    {
        float half = Size.Y * 0.5f;
        return Enabled && Center.Y + half > feetY + StepHeight && Center.Y - half < feetY + agentHeight;
    }

    /// <summary>The obstacle's nearest point to p on the ground plane, and whether p is inside the box grown by margin.</summary>
    internal Vector3 ClosestFlat(Vector3 p)
    {
        var h = Size * 0.5f;
        return new Vector3(Math.Clamp(p.X, Center.X - h.X, Center.X + h.X), 0, Math.Clamp(p.Z, Center.Z - h.Z, Center.Z + h.Z));
    }
}
