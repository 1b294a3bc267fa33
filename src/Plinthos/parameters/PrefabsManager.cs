using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;
using Plinthos.Parameters.Panel;
using Plinthos.Parameters.Shapes;

namespace Plinthos.Parameters;

/// <summary>
/// The shape catalogue keyed by shape type, and the only way to make the scene object of a shape. It
/// holds one definition per registered type, in registration order (the order of the shape buttons).
/// </summary>
public sealed class PrefabsManager
{
    private static readonly AppStatic<PrefabsManager> instanceSlot = new();
    private static PrefabsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static PrefabsManager Instance => instance ??= new PrefabsManager();

    private PrefabsManager()
    {
        CreationLog.Singleton(this);
        // The panel may not be in the scene (a headless start without the editor screen): the
        // catalogue works without it, only the panel's screen positions are then unknown.
        ShapesCameraDragger = SceneGraph.Current?.FindObjectsOfType<ShapesCameraDragger>().FirstOrDefault();
        ShapesRectTransform = ShapesCameraDragger?.ShapesCameraRectTransform;
        InstantiatePrefabs();
    }

    /// <summary>The registered definitions, in registration order.</summary>
    public Dictionary<PrefabType, Prefab> Shapes { get; private set; }

    /// <summary>The screen rectangle the shapes panel's camera renders into.</summary>
    public RectTransform ShapesRectTransform { get; private set; }

    /// <summary>The shapes panel's drag component.</summary>
    public ShapesCameraDragger ShapesCameraDragger { get; private set; }

    /// <summary>Rebuilds the catalogue from a fresh set of definitions.</summary>
    public void InstantiatePrefabs() => Shapes = PopulatePrefabsDictionary(CreatePrefabsList());

    /// <summary>The registered definition; an error of the caller for <see cref="PrefabType.Undefined"/> and any unregistered value.</summary>
    public Prefab GetPrefab(PrefabType prefabType)
    {
        CheckPrefabThrowException(prefabType, 0);
        if (!Shapes.TryGetValue(prefabType, out var prefab))
            throw new ArgumentOutOfRangeException("prefabType " + prefabType + " (" + (int)prefabType + ")");
        return prefab;
    }

    /// <summary>The definition when the type is registered; otherwise false without an error.</summary>
    public bool TryGetPrefab(PrefabType prefabType, out Prefab prefab) => Shapes.TryGetValue(prefabType, out prefab);

    /// <summary>True when the type is registered.</summary>
    public bool PrefabExist(PrefabType prefabType) => Shapes.ContainsKey(prefabType);

    /// <summary>
    /// The definition of the current shape. A current type that is not in the catalogue (it may come
    /// from the configuration or an old file) is logged and answered by the cube's definition.
    /// </summary>
    public Prefab GetCurrentPrefab()
    {
        var type = ParametersValuesManager.Instance.GetCurrentPrefabType();
        if (Shapes.TryGetValue(type, out var prefab)) return prefab;
        Log.Error("key " + type + " not found");
        return Shapes[PrefabType.Cube];
    }

    /// <summary>True when the current shape is the model shape.</summary>
    public bool IsCreateModel() => ParametersValuesManager.Instance.GetCurrentPrefabType() == PrefabType.CreatedModel;

    /// <summary>
    /// The object of a new element, preview or auxiliary shape, its local scale turned from standard to
    /// mesh scale. Failures are logged and answered false with no object; only a failure inside a mesh
    /// resource's loading is passed on.
    /// </summary>
    public bool Instantiate(PrefabType prefabType, bool mayNeedCollider, int layerId, out GameObject instantiatedGO)
    {
        if (!Shapes.TryGetValue(prefabType, out var prefab))
        {
            Log.Error("Shapes does not contain key \"" + prefabType + "\"");
            instantiatedGO = null;
            return false;
        }
        if (prefabType == PrefabType.CreatedModel && !CreateModelPrefab.IsDefined())
        {
            Log.Error("Unexpected use of model, but model is not defined. case 2");
            instantiatedGO = null;
            return false;
        }
        if (prefab.Instantiate(mayNeedCollider, layerId, out instantiatedGO))
        {
            PrefabHelpers.ReScaleToNotStandardScale(instantiatedGO, prefabType);
            return true;
        }
        Log.Error("Instantiation error. prefabType: " + prefabType);
        return false;
    }

    /// <summary>The shape's own fix-up of a transform after a conversion or a rescale.</summary>
    public void HandleSpecialCases(PrefabType prefabType, Transform updatedTransform)
    {
        CheckPrefabThrowException(prefabType, 0);
        GetPrefab(prefabType).HandleConvertSpecialCase(updatedTransform);
    }

    /// <summary>The shape's preview object of the shapes panel, or null (logged unless a help animation plays).</summary>
    public GameObject GetShapeGO(PrefabType prefabType)
    {
        var go = GetPrefab(prefabType).ShapeGO;
        if (go == null && !EditorState.IsLessonPlaying) Log.Error("Unexpected GO is null for " + prefabType);
        return go;
    }

    /// <summary>Stores the shape's preview object of the shapes panel.</summary>
    public void SetShapeGO(PrefabType prefabType, GameObject gameObject) => GetPrefab(prefabType).SetShapeGO(gameObject);

    /// <summary>Where the shape's preview is on screen, in 0..1 screen units; false when the panel or preview is missing.</summary>
    public bool GetShapeNormalizedPosition(PrefabType prefabType, out Vector2 normalizedPosition)
    {
        normalizedPosition = Vector2.Zero;
        var go = GetPrefab(prefabType).ShapeGO;
        if (go == null)
        {
            if (!EditorState.IsLessonPlaying) Log.Error("Unexpected null Go");
            return false;
        }
        if (ShapesCameraDragger == null) return false;
        var camera = ShapesCameraDragger.ShapesCamera;
        if (camera == null)
        {
            Log.Error("Unexpected ShapesCameraDragger.ShapesCamera is null");
            return false;
        }
        // Where the panel's camera view really is on screen, rather than fixed margins from the corner.
        var v = camera.WorldToViewportPoint(go.Transform.Position);
        if (ShapesRectTransform == null) return false;
        var rect = ShapesRectTransform.GetScreenRect();
        normalizedPosition = ScreenToViewport(new Vector2(rect.X + v.X * rect.Z, rect.Y + v.Y * rect.W));
        return true;
    }

    // Screen pixels to 0..1, warning when the point is off screen.
    private static Vector2 ScreenToViewport(Vector2 screenPoint)
    {
        var p = new Vector2(screenPoint.X / Math.Max(1, Screen.Width), screenPoint.Y / Math.Max(1, Screen.Height));
        if (p.X < 0 || p.X > 1 || p.Y < 0 || p.Y > 1) Log.Warning("Viewport position out of the screen: " + p);
        return p;
    }

    /// <summary>The registered type whose name is exactly <paramref name="name"/> (case counts), or <see cref="PrefabType.Undefined"/>.</summary>
    public PrefabType GetPrefabType(string name)
    {
        foreach (var type in Shapes.Keys)
            if (string.Equals(type.ToString(), name, StringComparison.Ordinal)) return type;
        return PrefabType.Undefined;
    }

    /// <summary>Runs the executor on the definition of every shape of the shapes panel's rows, row by row.</summary>
    public void ExectuteOnEachPrefab(IPrefabExecutor prefabExecutor)
    {
        foreach (var line in ShapesOrganizer.PrefabsLines)
            foreach (var type in line)
                prefabExecutor.Execute(GetPrefab(type));
    }

    /// <summary>Gives every shape button its normal look.</summary>
    public void UncolorButtons()
    {
        foreach (var prefab in Shapes.Values)
            if (prefab.Button != null) EditorView.Buttons?.Uncolor(prefab.Button);
    }

    /// <summary>Gives the current shape's button its selected (or normal) look.</summary>
    public void ColorCurrentButton(bool isSelected)
    {
        var button = GetCurrentPrefab().Button;
        if (button != null) EditorView.Buttons?.ColorSelectedUnselected(button, isSelected, Constants.SelectedButtonColor);
    }

    /// <summary>
    /// Makes a saved creation (or a built-in model) the current shape after checking that it can be
    /// read and holds elements; false when the name is empty or the creation cannot be used.
    /// </summary>
    public bool UseModelAsAShape(string filename, bool creationSourceIsModel)
    {
        if (string.IsNullOrWhiteSpace(filename))
        {
            Log.Error("Unexpected empty filename: '" + filename + "'");
            return false;
        }
        if (!CheckData(filename, creationSourceIsModel)) return false;
        CreateModelPrefab.SetCurrentShapeAndIconAsModel(filename, creationSourceIsModel);
        return true;
    }

    /// <summary>Whether the creation can be used as a shape: it loads and holds elements (the user is told when not).</summary>
    public bool CheckData(string filename, bool creationSourceIsModel)
    {
        if (CreateModelPrefab.Importer != null) return CreateModelPrefab.Importer.CheckData(filename, creationSourceIsModel);
        Log.Error("Error during loading of '" + filename + "'");
        return false;
    }

    /// <summary>Fails for <see cref="PrefabType.Undefined"/>; <paramref name="count"/> has no effect.</summary>
    public static void CheckPrefabThrowException(PrefabType prefabType, int count)
    {
        if (prefabType == PrefabType.Undefined) throw new Exception("Unexpected prefabType " + prefabType);
    }

    /// <summary>A registered type drawn uniformly from 2 to 120 (the engine's seeded source).</summary>
    public PrefabType GetRandomPrefabType()
    {
        while (true)
        {
            var type = (PrefabType)EngineRandom.Range(2, 121);
            if (Shapes.ContainsKey(type)) return type;
        }
    }

    private static Dictionary<PrefabType, Prefab> PopulatePrefabsDictionary(List<Prefab> prefabs)
    {
        var shapes = new Dictionary<PrefabType, Prefab>();
        foreach (var prefab in prefabs) shapes[prefab.PrefabType] = prefab;
        return shapes;
    }

    // The registration order is the order of the shape buttons.
    private static List<Prefab> CreatePrefabsList() => ShapeCatalogue.CreateAll();
}
