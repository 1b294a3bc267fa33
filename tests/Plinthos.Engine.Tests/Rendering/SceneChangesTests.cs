/*
 * Makes one change at a time to a small scene and compares SceneChanges.Stamp before and after.
 * Build creates the scene, Changes lists the changes by name, and Apply carries out the named one.
 * Frames are stepped before the first reading, and for a change the second reading follows at once
 * with no frame between. A counterpart test steps an untouched scene and expects the same stamp.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tests.Rendering;

/// <summary>
/// The window skips rebuilding its draw lists while the scene's change stamp stays the same, so every change that
/// alters the picture must move the stamp, and a scene left alone must not.
/// </summary>
public class SceneChangesTests : IDisposable
{
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Holds the parts of the scene that Build makes, so Apply can reach each one without searching
    /// for it.
    /// </summary>
    private sealed class Drawn
    {
        public GameObject Root, Child, CameraObject;
        public MeshRenderer Renderer;
        public Material Material;
        public LineSet Lines;
        public Camera Camera;
        public Light Light;
        public Texture2D Texture;
    }

    /// <summary>
    /// The renderer sits on a child, so that changes to the root's scale or active state have to
    /// reach it through the hierarchy. The camera has an object of its own outside that hierarchy.
    /// </summary>
    private static Drawn Build()
    {
        var d = new Drawn { Root = new GameObject("root") };
        d.Child = new GameObject("child", d.Root.Transform);
        d.Renderer = d.Child.AddComponent<MeshRenderer>();
        d.Renderer.Mesh = PrimitiveMeshes.CreatePlane(2f, 1);
        d.Material = new Material("m");
        d.Renderer.Material = d.Material;
        d.Lines = d.Root.AddComponent<LineSet>();
        d.CameraObject = new GameObject("camera");
        d.Camera = d.CameraObject.AddComponent<Camera>();
        d.Light = d.Root.AddComponent<Light>();
        // The texture isn't given to the material here. Only the texture change does that, which
        // makes its assignment a real difference.
        d.Texture = new Texture2D(2, 2);
        return d;
    }

    /// <summary>
    /// Each name needs a matching case in Apply. A case without a name here is never run, so a new
    /// kind of change has to be added in both places.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "pose", "parent", "scale", "active", "layer", "add component", "remove component", "destroy object", "new object",
        "renderer enabled", "mesh", "mesh vertices", "mesh bounds", "material list", "material colour", "material texture",
        "texture pixels", "material render mode", "cast shadows", "lines added", "line width", "line on top",
        "camera field of view", "camera rect", "camera clear", "camera background", "camera culling", "camera enabled",
        "light colour", "light intensity", "light shadows", "sky colour", "ambient light", "shadows setting",
    };

    private static void Apply(Drawn d, string change)
    {
        switch (change)
        {
            case "pose": d.Child.Transform.LocalPosition = new Vector3(1, 2, 3); break;
            case "parent": d.Child.Transform.SetParent(null); break;
            case "scale": d.Root.Transform.LocalScale = new Vector3(2f); break;
            case "active": d.Root.SetActive(false); break;
            case "layer": d.Child.Layer = 5; break;
            case "add component": d.CameraObject.AddComponent<MeshRenderer>(); break;
            // The immediate form of destruction is used because the stamp is read straight
            // afterwards, with no frame in which a delayed removal could happen.
            case "remove component": Component.DestroyImmediate(d.Renderer); break;
            case "destroy object": GameObject.DestroyImmediate(d.Child); break;
            case "new object": _ = new GameObject("another"); break;
            case "renderer enabled": d.Renderer.Enabled = false; break;
            case "mesh": d.Renderer.Mesh = PrimitiveMeshes.CreatePlane(4f, 1); break;
            // The same vertices are assigned back, so no value differs. The write itself must
            // count, as a caller may have edited the array before assigning it.
            case "mesh vertices": d.Renderer.Mesh.Vertices = d.Renderer.Mesh.Vertices; break;
            case "mesh bounds": d.Renderer.Mesh.Bounds = new Bounds(Vector3.Zero, Vector3.One); break;
            // The material goes straight into the list and no property of the renderer is set, so
            // a stamp moved only by the renderer's setters would miss it.
            case "material list": d.Renderer.Materials.Add(new Material("second")); break;
            case "material colour": d.Material.Color = Color.Red; break;
            case "material texture": d.Material.MainTexture = d.Texture; break;
            // No pixel is altered and the material doesn't use this texture, so the call to Apply
            // must move the stamp on its own.
            case "texture pixels": d.Texture.Apply(); break;
            case "material render mode": d.Material.RenderMode = RenderMode.Fade; break;
            case "cast shadows": d.Renderer.CastShadows = false; break;
            case "lines added": d.Lines.Add(Vector3.Zero, Vector3.One, Color.Black); break;
            case "line width": d.Lines.Width = 3f; break;
            case "line on top": d.Lines.AlwaysOnTop = true; break;
            case "camera field of view": d.Camera.FieldOfView = 30f; break;
            case "camera rect": d.Camera.Rect = new Vector4(0, 0, 0.5f, 1); break;
            case "camera clear": d.Camera.ClearFlags = CameraClearFlags.SolidColor; break;
            case "camera background": d.Camera.BackgroundColor = Color.Black; break;
            case "camera culling": d.Camera.CullingMask = 1; break;
            case "camera enabled": d.Camera.Enabled = false; break;
            case "light colour": d.Light.Color = Color.Red; break;
            case "light intensity": d.Light.Intensity = 2f; break;
            case "light shadows": d.Light.Shadows = LightShadows.Hard; break;
            // This and the next two cases change static settings that belong to no object in d, so
            // the stamp has to cover more than game objects and their components.
            case "sky colour": RenderSettings.SkyTopColor = Color.Black; break;
            case "ambient light": RenderSettings.AmbientLight = Color.Black; break;
            case "shadows setting": RenderSettings.Shadows = false; break;
            // An unknown name would leave the stamp still and look like a missed change. Throwing
            // shows that the list and the switch don't match.
            default: throw new ArgumentException(change);
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeOfWhatIsDrawnMovesTheStamp(string change)
    {
        var d = Build();
        // Building the scene moves the stamp too. Two frames let that settle, so the difference
        // measured below comes from the change alone.
        fx.Step(2);
        int before = SceneChanges.Stamp;
        Apply(d, change);
        // Only a difference is asked for, not a larger number, because the stamp is compared for
        // equality.
        Assert.NotEqual(before, SceneChanges.Stamp);
    }

    [Fact]
    public void AStillSceneKeepsItsStampFromFrameToFrame()
    {
        Build();
        fx.Step(2);
        int before = SceneChanges.Stamp;
        // Ten frames pass with nothing touched, so work done in each frame must not count as a
        // change. Otherwise the draw lists would be rebuilt each time.
        fx.Step(10);
        Assert.Equal(before, SceneChanges.Stamp);
    }
}
