using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.UI.Meshes;

/// <summary>
/// Makes its object's mesh ripple along its normals with the game clock, tinted from red at height 0 to green at
/// height 1 and above. The displacement adds up frame after frame. It works on a copy of the mesh, so the other
/// objects drawing the same shape stay as they are.
/// </summary>
public class Waver : BaseBehaviour
{
    private Mesh mesh;

    protected override void Update()
    {
        var renderer = GameObject.GetComponent<MeshRenderer>();
        if (renderer?.Mesh == null) return;
        if (mesh == null || renderer.Mesh != mesh)
        {
            var source = renderer.Mesh;
            mesh = new Mesh(source.Name + " (waving)");
            mesh.SetData(source.Vertices, source.Triangles, source.Normals, source.Uv, source.Colors);
            mesh.Bounds = source.Bounds;
            renderer.Mesh = mesh;
        }
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = new Color[vertices.Length];
        float wave = MathF.Sin(Time.Seconds);
        for (int i = 0; i < vertices.Length; i++)
        {
            var n = i < normals.Length && normals[i] != System.Numerics.Vector3.Zero ? System.Numerics.Vector3.Normalize(normals[i]) : System.Numerics.Vector3.Zero;
            vertices[i] += n * wave;
            float t = Math.Clamp(vertices[i].Y, 0f, 1f);
            colors[i] = new Color(1f - t, t, 0f, 1f);
        }
        mesh.SetData(vertices, mesh.Triangles, normals, mesh.Uv, colors);
    }
}
