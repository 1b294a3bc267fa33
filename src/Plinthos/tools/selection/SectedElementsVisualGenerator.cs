using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Tools;

/// <summary>The selection markers: a small dark cube at the rotation centre of every selected element.</summary>
public sealed class SectedElementsVisualGenerator
{
    private static readonly AppStatic<SectedElementsVisualGenerator> instanceSlot = new();
    private static SectedElementsVisualGenerator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static SectedElementsVisualGenerator Instance => instance ??= new SectedElementsVisualGenerator();

    /// <summary>The shape of a marker.</summary>
    public const PrefabType SelectionPrefabType = PrefabType.Cube;

    /// <summary>The cap on the element size a marker follows.</summary>
    public const float MaxSize = 0.2f;

    /// <summary>Marker size per unit of the capped element size.</summary>
    public float SelectedElementsVisualSize = 0.5f;

    public const string NamePrefix = "SelectionVisual_";

    private readonly Dictionary<int, GameObject> visuals = new();

    private SectedElementsVisualGenerator() => CreationLog.Singleton(this);

    /// <summary>The marker of each element that has one.</summary>
    public IReadOnlyDictionary<int, GameObject> Visuals => visuals;

    public void GenerateVisual(int elementId)
    {
        if (visuals.ContainsKey(elementId)) return;
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(elementId, true, false)) return;
        var element = store.Elements[elementId];
        if (element.PivotObject == null) return;
        var marker = ElementSceneObjects.CreateMeshObject(SelectionPrefabType, NamePrefix + elementId, Color.Black, Constants.UIButtonsLayerId, element.PivotObject.Transform);
        // A marker shows the centre; it must never stand between a tap and the element or a handle.
        var collider = marker.GetComponent<BoxCollider>();
        if (collider != null) Component.DestroyImmediate(collider);
        var renderer = marker.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material = new Material(ShaderKind.Standard, "BlackOverlay") { Color = Color.Black };
        marker.Transform.Position = element.Position.RotationCenterWorldPosition;
        marker.Transform.Rotation = element.WorldAngle;
        float size = MathF.Min(element.StandardWorldScale.Length(), MaxSize) * SelectedElementsVisualSize;
        var parentScale = element.PivotObject.Transform.LossyScale;
        marker.Transform.LocalScale = new Vector3(size / NonZero(parentScale.X), size / NonZero(parentScale.Y), size / NonZero(parentScale.Z));
        visuals[elementId] = marker;
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;

    public void DeleteVisual(int elementId)
    {
        if (!visuals.Remove(elementId, out var marker)) return;
        Destroy(marker);
    }

    public void DeleteAllVisuals()
    {
        foreach (var marker in visuals.Values.ToList()) Destroy(marker);
        visuals.Clear();
    }

    public void CreateAllVisuals()
    {
        DeleteAllVisuals();
        foreach (int id in SelectedElements.Instance.GetActiveSelectedElementIds()) GenerateVisual(id);
    }

    // Each selection makes a new marker: a parked one would never be taken again and the scene would grow
    // with every selection of a long session.
    private static void Destroy(GameObject marker)
    {
        if (marker == null || marker.IsDestroyed) return;
        marker.SetActive(false);
        GameObject.Destroy(marker);
    }
}
