using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Frame;

namespace Plinthos.Parameters.Shapes;

/// <summary>
/// A check of the catalogue by eye: one object of every shape that has a mesh, in a grid on the floor
/// in registration order, each in its panel proportions and a colour of its own, seen by the main
/// camera from above. The interface is hidden while the gallery is shown.
/// </summary>
public class ShapeGallery : BaseBehaviour
{
    /// <summary>Name of the gallery's root object.</summary>
    public const string GalleryName = "ShapeGallery";

    /// <summary>Distance between two shapes of the grid.</summary>
    public const float Spacing = 1.6f;

    private Vector3 cameraPosition;
    private Quaternion cameraRotation;

    /// <summary>Builds the gallery in the current scene; its objects, in grid order.</summary>
    public static List<GameObject> Show()
    {
        var root = new GameObject(GalleryName);
        var gallery = root.AddComponent<ShapeGallery>();
        var shapes = PrefabsManager.Instance.Shapes.Values.Where(p => ShapeIconRenderer.MeshOf(p) != null).ToList();
        int columns = (int)MathF.Ceiling(MathF.Sqrt(shapes.Count));
        int rows = (int)MathF.Ceiling(shapes.Count / (float)columns);
        var objects = new List<GameObject>();
        for (int i = 0; i < shapes.Count; i++)
        {
            var prefab = shapes[i];
            if (!PrefabsManager.Instance.Instantiate(prefab.PrefabType, false, Constants.GeneratedElementLayerId, out var go)) continue;
            go.Name = prefab.PrefabType.ToString();
            go.Transform.SetParent(root.Transform, false);
            int column = i % columns, row = i / columns;
            var size = prefab.PrefabType == PrefabType.Plane ? new Vector3(0.02f, 1f, 1f) : prefab.InPanelSize * (prefab.PrefabType == PrefabType.Cube ? 1f : 0.5f);
            go.Transform.LocalScale = size;
            float height = size.Y * prefab.Scale.Y;
            go.Transform.LocalPosition = new Vector3((column - (columns - 1) / 2f) * Spacing, height * 0.5f, ((rows - 1) / 2f - row) * Spacing);
            var renderer = go.GetComponent<MeshRenderer>();
            renderer.Material.Color = ColourOf(i);
            objects.Add(go);
        }
        float width = columns * Spacing, depth = rows * Spacing;
        gallery.cameraPosition = new Vector3(0f, MathF.Max(width, depth) * 0.95f, -depth * 0.62f);
        gallery.cameraRotation = QuaternionX.LookRotation(new Vector3(0f, 0f, -depth * 0.06f) - gallery.cameraPosition, Vector3.UnitY);
        gallery.HideEverythingElse();
        return objects;
    }

    // Bright hues round the colour circle, so neighbours never share a colour.
    private static Color ColourOf(int index)
    {
        float hue = index * 0.618034f % 1f;
        return FromHsv(hue, 0.65f, 0.95f);
    }

    private static Color FromHsv(float h, float s, float v)
    {
        float r = Math.Clamp(MathF.Abs(h * 6f - 3f) - 1f, 0f, 1f);
        float g = Math.Clamp(2f - MathF.Abs(h * 6f - 2f), 0f, 1f);
        float b = Math.Clamp(2f - MathF.Abs(h * 6f - 4f), 0f, 1f);
        return new Color(v * (1f + s * (r - 1f)), v * (1f + s * (g - 1f)), v * (1f + s * (b - 1f)), 1f);
    }

    private void HideEverythingElse()
    {
        foreach (var go in SceneGraph.Current.AllObjects().Where(g => g.Transform.Parent == null).ToList())
            if (go.GetComponent<Engine.UI.Canvas>() != null) go.SetActive(false);
    }

    // The editor's camera moves keep running: the gallery's view is put back after them each frame.
    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var container = camera.Transform.Parent;
        if (container != null)
        {
            container.Position = cameraPosition;
            camera.Transform.LocalPosition = Vector3.Zero;
        }
        else
        {
            camera.Transform.Position = cameraPosition;
        }
        camera.Transform.Rotation = cameraRotation;
        HideEverythingElse();
    }
}
