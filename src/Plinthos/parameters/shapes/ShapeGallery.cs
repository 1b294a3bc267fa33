using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;

namespace Plinthos.Parameters.Shapes;

/// <summary>
/// A check of the catalogue by eye: one element of every shape that has a mesh, in a grid on the floor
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

    /// <summary>Seconds the gallery waits for the editor's start-up, which clears the creation, to be over.</summary>
    public const float StartDelay = 1f;

    /// <summary>Puts the gallery into the current scene; its elements come once the start-up is over.</summary>
    public static ShapeGallery Show() => new GameObject(GalleryName).AddComponent<ShapeGallery>();

    /// <summary>The gallery's elements, in grid order, once built.</summary>
    public List<int> ElementIds { get; } = new();

    protected override void Start()
    {
        HideEverythingElse();
        RunAfter(StartDelay, () => ElementIds.AddRange(Build(this)));
    }

    /// <summary>
    /// One element of every shape with a mesh, made by the element generator as a creation's elements
    /// are; their ids, in grid order.
    /// </summary>
    public static List<int> Build(ShapeGallery gallery)
    {
        var shapes = PrefabsManager.Instance.Shapes.Values.Where(p => ShapeIcons.MeshOf(p) != null).ToList();
        int columns = (int)MathF.Ceiling(MathF.Sqrt(shapes.Count));
        int rows = (int)MathF.Ceiling(shapes.Count / (float)columns);
        var ids = new List<int>();
        for (int i = 0; i < shapes.Count; i++)
        {
            var prefab = shapes[i];
            int column = i % columns, row = i / columns;
            var size = WorldSize(prefab);
            var position = new Vector3((column - (columns - 1) / 2f) * Spacing, size.Y * 0.5f, ((rows - 1) / 2f - row) * Spacing);
            int id = EditingTools.Source.CreateGeneratedElement(prefab.PrefabType, Constants.TrunkId, position, Quaternion.Identity,
                StandardSizeFor(prefab, size), KinematicType.Fix, false, out var element, false, -1, false, false, false, true);
            if (id == Constants.UndefinedId || element == null) continue;
            element.ParametersUpdater.SetColor(ColourOf(i), true, false);
            ids.Add(id);
        }
        float width = columns * Spacing, depth = rows * Spacing;
        gallery.cameraPosition = new Vector3(0f, MathF.Max(width, depth) * 0.95f, -depth * 0.62f);
        gallery.cameraRotation = QuaternionX.LookRotation(new Vector3(0f, 0f, -depth * 0.06f) - gallery.cameraPosition, Vector3.UnitY);
        gallery.HideEverythingElse();
        return ids;
    }

    /// <summary>The size a shape is shown at: its panel proportions, about one unit across.</summary>
    public static Vector3 WorldSize(Prefab prefab)
    {
        if (prefab.PrefabType == PrefabType.Plane) return new Vector3(PlanePrefab.XSize, 1f, 1f);
        if (prefab.PrefabType == PrefabType.Cube) return Vector3.One;
        return prefab.InPanelSize * 0.5f * prefab.Scale;
    }

    // The standard size whose mesh scale draws the shape at that world size (the conversion is per axis and linear).
    private static Vector3 StandardSizeFor(Prefab prefab, Vector3 worldSize)
    {
        var perUnit = PrefabHelpers.ConvertStandardToNotStandardLocalScale(Vector3.One, prefab.PrefabType);
        return worldSize / prefab.Scale / perUnit;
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
