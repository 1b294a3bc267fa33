using System.Numerics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Parameters.Shapes;

/// <summary>
/// Where the shape icons are and what they are drawn from. The pictures themselves are made at build time
/// by the asset generator (tools/IconGen) from the shape meshes, one per shape, named by it.
/// </summary>
public static class ShapeIcons
{
    /// <summary>Side of the icons in pixels.</summary>
    public const int IconSize = 128;

    /// <summary>The folder of the shape icons among the packaged resources.</summary>
    public const string IconFolder = "Icons/Shapes/";

    /// <summary>The resource path of a shape's icon.</summary>
    public static string IconPath(PrefabType prefabType) => IconFolder + prefabType + ".png";

    /// <summary>The mesh a shape's objects draw, or null for the invisible and model shapes.</summary>
    public static Mesh MeshOf(Prefab prefab) => prefab switch
    {
        PrimitivePrefab primitive => primitive.GetPrimitive() == PrimitiveKind.Cube ? PrimitiveMeshes.Cube : Meshes.ShapeMeshes.Get("Capsule"),
        CapsulePrefab => Meshes.ShapeMeshes.Get("Capsule"),
        ManuallyDesignedPrefabs designed => Meshes.ShapeMeshes.Get(designed.PrefabLocation),
        _ => null,
    };

    /// <summary>The proportions a shape's icon shows it at: its size in the shapes panel (the plane drawn thin).</summary>
    public static Vector3 Proportions(Prefab prefab) => prefab.PrefabType == PrefabType.Plane ? new Vector3(0.04f, 1f, 1f) : prefab.InPanelSize;
}
