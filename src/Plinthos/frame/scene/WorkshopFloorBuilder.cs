using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The workshop floor: a light grid on a pale ground with thin world axes. The grid covers
/// <see cref="Constants.GridSize"/> units a side in half-unit cells, with every whole unit a little darker.
/// </summary>
public static class WorkshopFloorBuilder
{
    public const string GridGroupName = "GridGroup";
    public const string GridName = "Grid";
    public const string GroundName = "Ground";
    public const string WorldAxesName = "WorldAxes";

    /// <summary>Grid cell side in world units.</summary>
    public const float CellSize = 0.5f;

    public static readonly Color GroundColor = new(0.86f, 0.87f, 0.89f, 1f);
    public static readonly Color MinorLineColor = new(0.80f, 0.82f, 0.85f, 1f);
    public static readonly Color MajorLineColor = new(0.68f, 0.70f, 0.74f, 1f);
    public static readonly Color XAxisColor = new(0.9f, 0.2f, 0.2f, 1f);
    public static readonly Color ZAxisColor = new(0.2f, 0.35f, 0.95f, 1f);

    /// <summary>
    /// How much nearer the camera the grid and the axes are drawn, as a fraction of their distance: enough to
    /// stay ahead of the ground in the depth buffer out to the far clip plane, too little to show through
    /// anything standing on the floor.
    /// </summary>
    public const float SurfaceDepthBias = 0.015f;

    // Lifted a hair above the ground so lines never fight with it for depth close up.
    private const float GridHeight = 0.002f;
    private const float AxesHeight = 0.004f;

    public static GameObject Build(SceneGraph scene)
    {
        var group = new GameObject(GridGroupName, scene);
        float half = Constants.GridSize * 0.5f;

        var ground = new GameObject(GroundName, group.Transform) { Layer = Constants.FloorLayerId };
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        groundRenderer.Mesh = PrimitiveMeshes.CreatePlane(Constants.GridSize, 1);
        groundRenderer.Material = new Material(ShaderKind.Standard, "WorkshopGround") { Color = GroundColor };
        groundRenderer.CastShadows = false;

        var grid = new GameObject(GridName, group.Transform);
        grid.Transform.LocalPosition = new Vector3(0f, GridHeight, 0f);
        // The tools' rays find the floor by this collider and know it by the name "Grid".
        grid.Layer = Constants.FloorLayerId;
        var gridCollider = grid.AddComponent<Plinthos.Engine.Physics.BoxCollider>();
        gridCollider.Size = new Vector3(Constants.GridSize, 0.001f, Constants.GridSize);
        gridCollider.Center = new Vector3(0f, -GridHeight - 0.0005f, 0f);
        var lines = grid.AddComponent<LineSet>();
        lines.DepthBias = SurfaceDepthBias;
        int cells = (int)MathF.Round(Constants.GridSize / CellSize);
        for (int i = 0; i <= cells; i++)
        {
            float p = -half + i * CellSize;
            // The axes are drawn on their own; whole units read a little darker than half units.
            if (MathF.Abs(p) < 1e-4f) continue;
            var color = i % 2 == 0 ? MajorLineColor : MinorLineColor;
            lines.Add(new Vector3(p, 0f, -half), new Vector3(p, 0f, half), color);
            lines.Add(new Vector3(-half, 0f, p), new Vector3(half, 0f, p), color);
        }

        var axes = new GameObject(WorldAxesName, group.Transform);
        axes.Transform.LocalPosition = new Vector3(0f, AxesHeight, 0f);
        var axisLines = axes.AddComponent<LineSet>();
        axisLines.Width = 2f;
        axisLines.DepthBias = SurfaceDepthBias;
        axisLines.Add(new Vector3(-half, 0f, 0f), new Vector3(half, 0f, 0f), XAxisColor);
        axisLines.Add(new Vector3(0f, 0f, -half), new Vector3(0f, 0f, half), ZAxisColor);
        return group;
    }
}
