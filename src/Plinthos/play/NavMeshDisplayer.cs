using Plinthos.Engine.Rendering;

namespace Plinthos.Play;

/// <summary>
/// A developer's view of the walking surface: when it starts, its object shows the surface's triangles as one mesh,
/// the triangles grouped by area in the order the areas first appear.
/// </summary>
public sealed class NavMeshDisplayer : BaseBehaviour
{
    private readonly List<int[]> subMeshes = new();

    /// <summary>The mesh shown: every vertex of the surface and its triangles, area after area.</summary>
    public Mesh Mesh { get; private set; }

    /// <summary>The triangle indices of each area, in order of first appearance.</summary>
    public IReadOnlyList<int[]> SubMeshes => subMeshes;

    protected override void Start() => Display();

    /// <summary>Takes the current surface's triangles and puts them in the object's mesh.</summary>
    public void Display()
    {
        var triangulation = NavigationWorld.Surface.CalculateTriangulation();
        var byArea = new List<(int Area, List<int> Indices)>();
        for (int t = 0; t < triangulation.Indices.Length / 3; t++)
        {
            int area = t < triangulation.Areas.Length ? triangulation.Areas[t] : 0;
            int group = byArea.FindIndex(g => g.Area == area);
            if (group < 0)
            {
                byArea.Add((area, new List<int>()));
                group = byArea.Count - 1;
            }
            for (int k = 0; k < 3; k++) byArea[group].Indices.Add(triangulation.Indices[t * 3 + k]);
        }
        subMeshes.Clear();
        foreach (var (_, indices) in byArea) subMeshes.Add(indices.ToArray());
        Mesh = new Mesh("NavMesh");
        Mesh.SetData(triangulation.Vertices, subMeshes.SelectMany(i => i).ToArray());
        Mesh.RecalculateNormals();
        Mesh.RecalculateBounds();
        var renderer = GameObject.GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh;
    }
}
