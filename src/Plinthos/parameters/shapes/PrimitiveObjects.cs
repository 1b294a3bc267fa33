using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Parameters.Shapes.Meshes;

namespace Plinthos.Parameters.Shapes;

/// <summary>
/// Objects of the engine's ready-made shapes and of the catalogue's mesh resources: a renderer over
/// the shared mesh with a material of its own (each element has its own colour) and, for the ready-made
/// shapes, the collider they come with.
/// </summary>
public static class PrimitiveObjects
{
    /// <summary>Name of the material given to new shape objects.</summary>
    public const string MaterialName = "Shape";

    /// <summary>A new object of a ready-made shape, with its collider, in the current scene.</summary>
    public static GameObject Create(PrimitiveKind kind)
    {
        switch (kind)
        {
            case PrimitiveKind.Cube:
            {
                var go = WithMesh(kind.ToString(), PrimitiveMeshes.Cube);
                go.AttachComponent(new BoxCollider());
                return go;
            }
            case PrimitiveKind.Capsule:
            {
                var go = WithMesh(kind.ToString(), ShapeMeshes.Get("Capsule"));
                go.AttachComponent(new CapsuleCollider());
                return go;
            }
            default:
                throw new NotImplementedException("Not implemented for " + kind);
        }
    }

    /// <summary>A new object drawing the shared mesh, without collider.</summary>
    public static GameObject WithMesh(string name, Mesh mesh)
    {
        var go = new GameObject(name);
        // Built directly rather than through the generic AddComponent: the same component, without the runtime's
        // generic construction, once per shape object of an opened creation.
        var renderer = (MeshRenderer)go.AttachComponent(new MeshRenderer());
        renderer.Mesh = mesh;
        renderer.Material = new Material(ShaderKind.Standard, MaterialName) { Color = Constants.DefaultInitColor };
        return go;
    }
}
