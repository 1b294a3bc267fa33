using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Parameters.Panel;
using Plinthos.Parameters.Shapes;
using Plinthos.Parameters.Shapes.Families;

namespace Plinthos.Parameters;

/// <summary>
/// Builds the shapes panel's overview (six rows of 3D previews, with a marker beside each family
/// representative) and places it again every frame while it is shown, so the user's sideways turn
/// shows at once. The previews live for the whole run; they are only moved, turned and recoloured.
/// </summary>
public sealed class ShapesGenerator
{
    private static readonly AppStatic<ShapesGenerator> instanceSlot = new();
    private static ShapesGenerator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    private static readonly AppStatic<bool> isShapesPrefab1 = new(true);
    private static readonly AppStatic<bool> isBuilt = new(false);

    public static ShapesGenerator Instance => instance ??= new ShapesGenerator();

    private static readonly AppStatic<ShapesPanelSettings> settingsSlot = new();
    private static ShapesPanelSettings settings { get => settingsSlot.Value; set => settingsSlot.Value = value; }

    private Transform[] linesTransforms;
    private readonly List<GameObject> shapesGOs = new();

    private ShapesGenerator() => CreationLog.Singleton(this);

    /// <summary>The panel's settings and scene objects, or null when the scene has no shapes panel.</summary>
    public static ShapesPanelSettings Settings
    {
        get
        {
            if (settings == null || settings.IsDestroyed)
            {
                settings = ShapesPanelSettings.Find();
                if (settings != null) AppScope.OnReset(() => settings = null);
            }
            return settings;
        }
    }

    /// <summary>True while the panel shows the overview, false while it shows the single-shape view.</summary>
    public static bool IsShapesPrefab1 { get => isShapesPrefab1.Value; set => isShapesPrefab1.Value = value; }

    /// <summary>True once the overview's previews exist.</summary>
    public static bool IsBuilt => isBuilt.Value;

    /// <summary>The row objects, one per row.</summary>
    public IReadOnlyList<Transform> LinesTransforms => linesTransforms ?? Array.Empty<Transform>();

    /// <summary>The previews, row after row.</summary>
    public IReadOnlyList<GameObject> ShapesGOs => shapesGOs;

    /// <summary>Builds the overview once; a scene without a shapes panel has nothing to build.</summary>
    public void Instantiate3DShapes()
    {
        var s = Settings;
        if (s?.ShapesContainer == null || s.ShapesTransform == null)
        {
            Log.Warning("Instantiate3DShapes: no shapes panel in the scene");
            return;
        }
        var lines = ShapesOrganizer.PrefabsLines;
        linesTransforms = new Transform[lines.Count];
        shapesGOs.Clear();
        s.ShapesTransform.LocalScale = Vector3.One;
        for (int y = 0; y < lines.Count; y++)
        {
            var line = GOPooler.Instance.GetEmptyObject("Line " + y, Constants.ShapesLayerId);
            line.Transform.SetParent(s.ShapesContainer, false);
            linesTransforms[y] = line.Transform;
            UpdateLineTransform(line.Transform, y);
            for (int x = 0; x < lines[y].Count; x++) CreateShapeGO(x, line.Transform, lines[y][x]);
        }
        s.ShapesTransform.LocalScale = s.ShapesTransformScale;
        isBuilt.Value = true;
        PrefabColorer.UpdatePrefabsColor();
    }

    private void CreateShapeGO(int x, Transform line, PrefabType prefabType)
    {
        var go = GOPooler.Instance.GetObject(prefabType, Constants.ShapesLayerId, false);
        if (go == null) return;
        foreach (var collider in go.GetComponents<Collider>()) Component.DestroyImmediate(collider);
        go.AddComponent<BoxCollider>().Size = GetColliderSize(prefabType);
        foreach (var renderer in go.GetComponentsInChildren<MeshRenderer>(true)) renderer.ReceiveShadows = false;
        var prefab = PrefabsManager.Instance.GetPrefab(prefabType);
        PrefabsManager.Instance.SetShapeGO(prefabType, go);
        shapesGOs.Add(go);
        go.Name = prefabType.ToString();
        go.Transform.SetParent(line, false);
        UpdateShapeTransform(go.Transform, prefab, x);
        if (ShapesFamiliesDefinitionsAccessor.IsPrefabPartOfAFamily(prefabType, out var family, out _) && Settings.FamilyOpenSignPrefab != null)
        {
            var sign = GameObject.Instantiate(Settings.FamilyOpenSignPrefab, line);
            sign.SetActive(true);
            sign.Name = family + "FamilyIndicator";
            sign.SetLayerRecursively(Constants.ShapesLayerId);
            sign.Transform.LocalRotation = Quaternion.Identity;
            sign.Transform.Position = go.Transform.Position + new Vector3(1f, 0.6f, 0f);
            sign.Transform.LocalScale = new Vector3(0.11f, 0.11f, 0.11f);
        }
    }

    /// <summary>The click box of a preview, in its own units.</summary>
    public static Vector3 GetColliderSize(PrefabType prefabType) => prefabType switch
    {
        PrefabType.Plane => new Vector3(75f, 1.5f, 1.5f),
        PrefabType.Cube => new Vector3(1.5f, 1.5f, 1.5f),
        _ => new Vector3(3f, 3f, 3f),
    };

    /// <summary>Every frame: while the panel is shown, the overview or the single-shape preview is placed again.</summary>
    public void UpdateTransforms()
    {
        if (!EditorState.Screens.Is3DShapesActive) return;
        // The overview is made the first time it is needed, if the editor's start has not made it yet.
        if (!IsBuilt) Instantiate3DShapes();
        ShowCurrentView();
        if (IsShapesPrefab1) UpdateShapesPanel1();
        else SingleShapeGenerator.Instance.UpdateAngleAndScale();
    }

    // Only the view being browsed takes presses and draws.
    private static void ShowCurrentView()
    {
        var s = Settings;
        if (s == null) return;
        if (s.OverviewView != null && s.OverviewView.ActiveSelf != IsShapesPrefab1) s.OverviewView.SetActive(IsShapesPrefab1);
        if (s.SingleView != null && s.SingleView.ActiveSelf == IsShapesPrefab1) s.SingleView.SetActive(!IsShapesPrefab1);
        ShowCreatedModelButton(s);
    }

    // The overview offers the model used as a shape last, with its picture, once the user has used one.
    private static void ShowCreatedModelButton(ShapesPanelSettings s)
    {
        if (s.CreatedModelButtonGO == null) return;
        bool shown = CreateModelPrefab.IsDefined();
        if (s.CreatedModelButtonGO.ActiveSelf != shown) s.CreatedModelButtonGO.SetActive(shown);
        if (shown && s.CreatedModelButtonImage != null && s.CreatedModelButtonImage.Sprite != CreateModelPrefab.Sprite)
            s.CreatedModelButtonImage.Sprite = CreateModelPrefab.Sprite;
    }

    private void UpdateShapesPanel1()
    {
        var s = Settings;
        if (s?.ShapesTransform == null || linesTransforms == null) return;
        s.ShapesTransform.LocalScale = Vector3.One;
        var lines = ShapesOrganizer.PrefabsLines;
        int index = 0;
        for (int y = 0; y < linesTransforms.Length; y++)
        {
            UpdateLineTransform(linesTransforms[y], y);
            for (int x = 0; x < lines[y].Count && index < shapesGOs.Count; x++, index++)
                UpdateShapeTransform(shapesGOs[index].Transform, PrefabsManager.Instance.GetPrefab(lines[y][x]), x);
        }
        s.ShapesTransform.LocalScale = s.ShapesTransformScale;
    }

    private static void UpdateLineTransform(Transform line, int y)
    {
        var s = Settings;
        line.LocalRotation = Quaternion.Identity;
        line.LocalPosition = Vector3.Zero;
        line.Translate(Vector3.UnitY * (s.ShapesInitialVerticalShift + s.ShapesVerticalShift * y));
        line.LocalRotation = QuaternionX.AngleAxis(s.ShapesLineXAngle * (y - 3), Vector3.UnitX);
        line.Translate(Vector3.UnitZ * s.ShapesForwardDistance);
    }

    private static void UpdateShapeTransform(Transform shape, Prefab prefab, int x)
    {
        var s = Settings;
        UpdateScale(shape, prefab);
        shape.LocalRotation = Quaternion.Identity;
        shape.LocalPosition = new Vector3(s.ShapesHorizontalInitialShift + s.ShapesHorizontalShiftSeparation * x, s.ShapesVerticalShift2 * x, 0f);
        RotateTransform(shape, prefab);
    }

    /// <summary>A preview's scale: half its panel size; the plane thin, the cube at full size.</summary>
    public static void UpdateScale(Transform transform, Prefab prefab)
    {
        var scale = prefab.InPanelSize * 0.5f;
        if (prefab.PrefabType == PrefabType.Plane) scale = PlanePrefab.ClampPlaneLocalScale(Vector3.One);
        else if (prefab.PrefabType == PrefabType.Cube) scale *= 2f;
        transform.LocalScale = scale;
    }

    /// <summary>A preview turned about its own axes by its orientation code and the shared sideways turn.</summary>
    public static void RotateTransform(Transform transform, Prefab prefab)
    {
        var s = Settings;
        float additional = s?.ShapesAdditionalAngle ?? 0f, initial = s?.ShapesInitialLocalAngle ?? 0f;
        float y = additional + (GetYextraAngle(prefab, initial) + initial);
        transform.Rotate(new Vector3(GetXAngle(prefab), y, GetZAngle(prefab)), Space.Self);
    }

    public static float GetXAngle(Prefab prefab) => prefab.Rotation is 2 or 4 ? 90f : 0f;

    public static float GetYextraAngle(Prefab prefab) => GetYextraAngle(prefab, Settings?.ShapesInitialLocalAngle ?? 0f);

    private static float GetYextraAngle(Prefab prefab, float initial) => prefab.Rotation switch
    {
        1 or 3 => 90f - initial,
        4 => 180f - initial,
        _ => 0f,
    };

    public static float GetZAngle(Prefab prefab) => prefab.Rotation switch
    {
        1 => 90f,
        3 => 270f,
        _ => 0f,
    };

    /// <summary>An object and its sub-objects on the shapes panel's layer.</summary>
    public static void UpdateShapeLayer(GameObject go) => go.SetLayerRecursively(Constants.ShapesLayerId);
}
