using System.Numerics;

namespace Plinthos.Engine.Navigation;

/// <summary>The area a navigation surface covers and the agent it is built for.</summary>
public sealed class NavMeshBuildSettings
{
    /// <summary>The corner of the covered area with the smallest x and z.</summary>
    public Vector3 Origin = new(-100f, 0f, -100f);

    /// <summary>Width (x) and depth (z) of the covered area, in metres.</summary>
    public float SizeX = 200f, SizeZ = 200f;

    /// <summary>Side of one grid cell, in metres.</summary>
    public float CellSize = 0.5f;

    /// <summary>Walkable cells keep at least this distance to anything blocked.</summary>
    public float AgentRadius = 0.5f;

    /// <summary>Anything between the ground and this height above it blocks the cell.</summary>
    public float AgentHeight = 2f;

    /// <summary>Steepest walkable ground, in degrees.</summary>
    public float MaxSlope = 45f;

    /// <summary>Things that rise no higher than this above the ground are stepped over.</summary>
    public float StepHeight = 0.4f;
}

/// <summary>A box that the build treats as solid, in world coordinates (axis-aligned).</summary>
public readonly record struct NavMeshBuildBox(Vector3 Min, Vector3 Max);

/// <summary>The triangles of a built surface: vertices, three indices per triangle and one area per triangle.</summary>
public sealed record NavMeshTriangulation(Vector3[] Vertices, int[] Indices, int[] Areas);
