using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Tools;

namespace Plinthos.Play;

/// <summary>
/// Prepares the selected models for navigate-by-click (each on the trunk, with its own box parent, upright on the
/// ground) and marks each with a flat ring under it.
/// </summary>
public sealed class NavigateElementByClickHighlighter
{
    public const string CirclePrefix = "SelectionCircle_";
    public const PrefabType circlePrefabType = PrefabType.Circle;
    /// <summary>Height of the ring above the ground.</summary>
    public const float AboveGroundDistance = 0.05f;
    /// <summary>Ring size per unit of the circle coefficient.</summary>
    public const float CircleSizeCoeff = 0.7f;

    public static readonly Color SelectedModelColor = new(1f, 0.85f, 0.1f, 1f);

    private static readonly AppStatic<NavigateElementByClickHighlighter> instanceSlot = new();
    private static NavigateElementByClickHighlighter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static NavigateElementByClickHighlighter Instance =>
        instance ??= new NavigateElementByClickHighlighter();

    private NavigateElementByClickHighlighter() => CreationLog.Singleton(this);

    public readonly List<GameObject> circlesGOs = new();
    private Material material;

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    /// <summary>Each selected model on the trunk, with a box parent, upright on the ground, and ringed.</summary>
    public void PrepareSelectedModel()
    {
        var tops = new List<GeneratedElement>();
        // The box parents, the detaching and the moves to the ground change the creation: one step of the history.
        ParentElementHelper.ReadyModels(SelectedElements.Instance.GetActiveSelectedElements().ToList(), () => ReadySelectedModels(tops));
        // The box parent takes the selection's place, so the model moves as one.
        foreach (var top in tops)
            if (!top.IsSelected) SelectedElements.Instance.SelectElement(top.Id, true, false, "");
        SelectedElements.Instance.SelectTopElementsInsteadOfCurrentElements();
        foreach (var top in tops) AddCircle(top);
    }

    /// <summary>
    /// The model hangs straight under an invisible box parent at the top: it is ready to walk already (a wanderer of
    /// the world, or a model that walked before), and taking it out would leave its box walking empty.
    /// </summary>
    private static bool StandsInItsBoxParent(GeneratedElement element)
    {
        if (!element.GetTopParentElement(true, out var model) || model == null) return false;
        var box = Store.GetElement(model.ParentId, false);
        return box != null && !box.isRemoved && box.IsInvisiblePrefab && box.IsATopParent();
    }

    private static void ReadySelectedModels(List<GeneratedElement> tops)
    {
        var selected = SelectedElements.Instance.GetActiveSelectedElements();
        foreach (var element in selected)
            if (element.IsModelConnectedToSomething() && !StandsInItsBoxParent(element)) element.ParentGroup.DisconnectModel();
        foreach (var element in SelectedElements.Instance.GetActiveSelectedElements())
        {
            if (!Store.GetTopTrunkParentElement(element.Id, out var top, true, false) || top == null)
            {
                Log.Error("failed to get top parent");
                continue;
            }
            if (!top.IsATopParent())
            {
                Log.Error("Element " + top.Id + " is not a top parent");
                continue;
            }
            if (!top.IsInvisiblePrefab)
            {
                // A walker is already prepared: its box parent is its top element.
                if (!NavMeshAgentsManager.Instance.IsMovingHasAnActiveAgent(top.Id, out _))
                    top = ParentElementHelper.Instance.AddEmptyParentAboveTopElementIfNeeded(top);
            }
            if (top?.PivotObject == null) continue;
            var pivot = top.PivotObject.Transform;
            pivot.Rotation = QuaternionX.Euler(0f, pivot.EulerAngles.Y, 0f);
            TerrainPositionHelper.SetToGroundPosition(top);
            GEPositionHelpers.ResetPositionAndAngleFromTransforms(top, true);
            if (!tops.Contains(top)) tops.Add(top);
        }
    }

    /// <summary>Every ring back to the pool.</summary>
    public void ClearHighlightings()
    {
        foreach (var circle in circlesGOs)
            if (circle != null) GameObject.DestroyImmediate(circle);
        circlesGOs.Clear();
    }

    /// <summary>Rings on the selected models again, in the navigate-by-click mode only (after a picture was taken).</summary>
    public void AddHighlightingIfNavByClick()
    {
        if (!ToolModeTester.IsInNavigateByClickMode()) return;
        ClearHighlightings();
        foreach (var element in SelectedElements.Instance.GetActiveSelectedElements())
            if (Store.GetTopTrunkParentElement(element.Id, out var top, false, false) && top != null) AddCircle(top);
    }

    private static readonly AppStatic<Mesh> ringMeshSlot = new();
    private static Mesh ringMesh { get => ringMeshSlot.Value; set => ringMeshSlot.Value = value; }

    /// <summary>A flat ring two units wide with a band a tenth of a unit wide, facing up.</summary>
    private static Mesh RingMesh => ringMesh ??= AppScope.Track(BuildRing(1f, 0.9f, 48), () => ringMesh = null);

    private static Mesh BuildRing(float outer, float inner, int segments)
    {
        var vertices = new Vector3[segments * 2];
        var normals = new Vector3[segments * 2];
        var triangles = new int[segments * 6];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.PI * 2f / segments;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            vertices[2 * i] = dir * outer;
            vertices[2 * i + 1] = dir * inner;
            normals[2 * i] = normals[2 * i + 1] = Vector3.UnitY;
            int n = (i + 1) % segments;
            int t = i * 6;
            triangles[t] = 2 * i; triangles[t + 1] = 2 * n; triangles[t + 2] = 2 * i + 1;
            triangles[t + 3] = 2 * i + 1; triangles[t + 4] = 2 * n; triangles[t + 5] = 2 * n + 1;
        }
        var mesh = new Mesh("SelectionRing") { Vertices = vertices, Normals = normals, Triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }

    private void AddCircle(GeneratedElement top)
    {
        if (top?.PivotObject == null) return;
        string name = CirclePrefix + top.Id.ToString(CultureInfo.InvariantCulture);
        if (circlesGOs.Any(c => c != null && c.Name == name)) return;
        var scale = ComputeCircleSize(top.Id, out var modelSize);
        var circle = new GameObject(name, top.PivotObject.Transform) { Layer = Constants.UIButtonsLayerId, IsStatic = true };
        var renderer = circle.AddComponent<MeshRenderer>();
        renderer.Mesh = RingMesh;
        material ??= new Material(ShaderKind.Standard, "SelectedModel") { Color = SelectedModelColor };
        renderer.Material = material;
        renderer.CastShadows = false;
        circle.Transform.LocalPosition = Vector3.Zero;
        circle.Transform.Position += new Vector3(0f, AboveGroundDistance - 0.5f * modelSize.Y, 0f);
        // The ring is twice the coefficient wide, flat on the ground.
        circle.Transform.LocalScale = new Vector3(scale.X * CircleSizeCoeff, 1f, scale.Z * CircleSizeCoeff);
        circlesGOs.Add(circle);
    }

    /// <summary>
    /// The ring's coefficient on each axis: a little under the average side of a long model, a little over it for a
    /// model with similar sides, the average otherwise; 1.8 when the model's size cannot be computed.
    /// </summary>
    public static Vector3 ComputeCircleSize(int topElementId, out Vector3 modelSize)
    {
        float coeff = ComputeCircleCoeffSize(topElementId, out modelSize);
        return new Vector3(coeff);
    }

    public const float DefaultSize = 1.8f;

    public static float ComputeCircleCoeffSize(int topElementId, out Vector3 modelSize)
    {
        if (!Store.ExistElement(topElementId, true, false)) Log.Error("Unexpected topElement " + topElementId + " does not exist");
        if (!ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePositionAndSetTopParent(topElementId, true, out modelSize, out _))
        {
            Log.Error("Expected could not compute size");
            modelSize = Vector3.One;
            return DefaultSize;
        }
        return CircleCoeff(modelSize);
    }

    /// <summary>The rule on the box size: (x + z) / 2, scaled 0.9 for a long model, 1.15 for similar sides.</summary>
    public static float CircleCoeff(Vector3 size)
    {
        float avg = (size.X + size.Z) / 2f;
        float d = MathF.Abs(size.X - avg);
        if (d > 0.3f * avg) return 0.9f * avg;
        // The bound divides: similar sides are those within 0.15 / avg of the average.
        if (d < 0.15f / avg) return 1.15f * avg;
        return avg;
    }
}
