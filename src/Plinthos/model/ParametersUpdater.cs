using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Model;

/// <summary>
/// One element's size (standard world scale and mesh local scale), colour, kinematic type and shape, and
/// their application to its scene objects. The stored scales are never NaN: getters and setters raise on it.
/// </summary>
public sealed class ParametersUpdater
{
    private static readonly AppStatic<List<GeneratedElement>> elementsToSetSizeAndPositionParametersSlot = new();
    private static List<GeneratedElement> elementsToSetSizeAndPositionParameters { get => elementsToSetSizeAndPositionParametersSlot.Value; set => elementsToSetSizeAndPositionParametersSlot.Value = value; }

    private readonly GeneratedElement e;
    private Vector3 standardWorldScale;
    private Vector3 notStandardLocalScale;

    /// <summary>The stored colour; a change is noted for the see-through record.</summary>
    public Color Color
    {
        get => color;
        set
        {
            color = value;
            SeeThroughRecord.Note(e);
        }
    }
    private Color color;
    public KinematicType KinematicType;
    private PrefabType prefabType = PrefabType.Cube;
    public Rigidbody Rigidbody;

    public ParametersUpdater(GeneratedElement element) => e = element;

    /// <summary>Filled nowhere; emptied at the end of a branch resize.</summary>
    public static List<GeneratedElement> ElementsToSetSizeAndPositionParameters => elementsToSetSizeAndPositionParameters;

    public static void ResetElementsList()
    {
        if (elementsToSetSizeAndPositionParameters == null)
            elementsToSetSizeAndPositionParameters = AppScope.Track(new List<GeneratedElement>(), () => elementsToSetSizeAndPositionParameters = null);
        elementsToSetSizeAndPositionParameters.Clear();
    }

    public PrefabType PrefabType
    {
        get => prefabType;
        set
        {
            if (prefabType == value) return;
            prefabType = value;
            SeeThroughRecord.Note(e);
        }
    }

    public Vector3 StandardWorldScale
    {
        get
        {
            Vector3Helpers.ThrowIfNan(standardWorldScale, "standardWorldScale");
            return standardWorldScale;
        }
        set
        {
            Vector3Helpers.ThrowIfNan(value, "value");
            standardWorldScale = value;
        }
    }

    public Vector3 NotStandardLocalScale
    {
        get
        {
            Vector3Helpers.ThrowIfNan(notStandardLocalScale, "notStandardLocalScale");
            return notStandardLocalScale;
        }
        set
        {
            Vector3Helpers.ThrowIfNan(value, "value");
            notStandardLocalScale = value;
        }
    }

    /// <summary>The stored value without the guard, for diagnostics that must not raise.</summary>
    internal Vector3 StandardWorldScaleUnchecked => standardWorldScale;

    internal Vector3 NotStandardLocalScaleUnchecked => notStandardLocalScale;

    // ---- scales applied to the scene

    public void UpdateTransformScaleFromScales(Vector3 standardScale, PrefabType shape) =>
        UpdateTransformScaleFromScales(standardScale, PrefabHelpers.ConvertStandardToNotStandardLocalScale(standardScale, shape));

    /// <summary>Sets the mesh object's scale and stores both scales; the children are put back where they were, so they do not move.</summary>
    public void UpdateTransformScaleFromScales(Vector3 standardScale, Vector3 notStandardScale)
    {
        notStandardScale = SizeUpdater.KeepMinimumSize(notStandardScale);
        if (Vector3Helpers.IsAnyValueNanOrNull(standardScale, Vector3Helpers.Epsilon))
        {
            Log.Error("unexpected null value standardScale: " + GraphicObjectsToString.VectorToString(standardScale, "0.0000", false));
            return;
        }
        if (Vector3Helpers.IsAnyValueNanOrNull(notStandardScale, Vector3Helpers.Epsilon))
        {
            Log.Error("unexpected null value notStandardLocalScale: " + GraphicObjectsToString.VectorToString(notStandardScale, "0.0000", false));
            return;
        }
        if (e.MeshObject == null)
        {
            Log.Error("Unexpected MeshObject is null in UpdateTransformScaleFromScales for element " + e.id);
            return;
        }
        e.MeshObject.Transform.LocalScale = notStandardScale;
        e.NotStandardScale = notStandardScale;
        e.StandardWorldScale = standardScale;
        GEPositionHelpers.ResetChildrenPositionsFromRotationCenterWorldPositionAndRotationCenterShift(e);
    }

    /// <summary>During a group resize the pivot is scaled uniformly by the x ratio of new to previous standard scale.</summary>
    public void UpdatePivotObjectScale(Vector3 newStandardScale, Vector3 newUpscaledLocalScale, Vector3 previousStandardScale)
    {
        Vector3Helpers.ThrowIfNan(newStandardScale, "standardScale");
        float r = newStandardScale.X / previousStandardScale.X;
        e.PivotObject.Transform.LocalScale = new Vector3(r, r, r);
    }

    // ---- shape

    /// <summary>
    /// Replaces the mesh object by an instance of the new shape, keeping the standard scale. With
    /// <paramref name="changeValue"/> the element takes the new shape; for a model, the model's root takes
    /// over this element's children and this element, which only stood for the model, is deleted and
    /// keeps the model's name.
    /// </summary>
    public void SetPrefab(PrefabType newPrefabType, bool changeValue, bool setTransparencyHighlight, string modelName)
    {
        if (newPrefabType == PrefabType.Undefined) throw new Exception("Unexpected prefabType " + newPrefabType);
        var newScale = PrefabHelpers.ConvertStandardToNotStandardLocalScale(StandardWorldScale, newPrefabType);
        Vector3Helpers.ThrowIfNan(newScale, "newScale");
        NotStandardLocalScale = newScale;
        if (!ConvertMeshObject(newPrefabType)) return;
        if (changeValue)
        {
            if (newPrefabType == PrefabType.CreatedModel) HandOverToModelRoot(modelName);
            else PrefabType = newPrefabType;
        }
        if (setTransparencyHighlight) GeneratedElementHighlighter.SetTransparencyHighlight();
    }

    private void HandOverToModelRoot(string modelName)
    {
        int rootId = ElementMaker.Source.LastFirstParentElementId;
        var store = GeneratedElementsManager.Instance;
        if (rootId == e.id || !store.ExistElement(rootId, true, false))
        {
            Log.Warning("LastFirstParentElement element " + rootId + " does not exist");
            return;
        }
        e.ParentGroup.UpdateChildrenParentElement(rootId);
        GEPositionHelpers.RecomputeBranchPositionsAndAnglesFromObjects(rootId);
        ElementMaker.Source.ConvertParentGroupIdIfNeeded(e.id, rootId);
        e.SetElementAsRemovedDisconnectChildren(true, 0);
        e.ModelName = modelName;
    }

    // The shape converter makes the new shape object; a shape the catalogue cannot make leaves the element as it was.
    private bool ConvertMeshObject(PrefabType newPrefabType)
    {
        if (e.PivotObject == null) return false;
        var mesh = e.MeshObject;
        if (!ElementMaker.Source.ConvertPrefab(StandardWorldScale, e.PivotObject.Transform, ref mesh, newPrefabType, e.id, e, true))
            return false;
        e.MeshObject = mesh;
        return true;
    }

    // ---- colour and transparency

    public bool SetColor(Color color, bool updateParameter, bool isOverlay)
    {
        if (e.MeshObject == null)
        {
            Log.Error("Unexpected MeshObject is null in SetColor for element " + e.id);
            return false;
        }
        if (PrefabType == PrefabType.Invisible) return false;
        if (updateParameter) Color = color;
        if (isOverlay) return ElementSceneObjects.SetOverlayColor(e.MeshObject, color);
        UpdateObstacle(e, color.A);
        return ElementSceneObjects.SetColor(e.MeshObject, color);
    }

    /// <summary>An opaque colour puts the element in the walkers' way, a see-through one takes it out; play mode keeps the obstacles.</summary>
    public static void UpdateObstacle(GeneratedElement element, float alpha)
    {
        if (EditorState.IsStarting || HasNavMeshModifier(element)) return;
        ModelEvents.WithObstacles(o => o.UpdateObstacleBasedOnTransparency(element, alpha));
    }

    /// <summary>The pivot carries a navigation-surface modifier; none exists before play mode adds one.</summary>
    public static bool HasNavMeshModifier(GeneratedElement element)
    {
        if (element == null)
        {
            Log.Error("Unexpected null element");
            return false;
        }
        if (element.PivotObject == null)
        {
            Log.Error("Unexpected PivotObject is null for element " + element.id);
            return false;
        }
        return false;
    }

    /// <summary>Applies a displayed alpha; with <paramref name="reallyUpdate"/> the stored alpha takes it too.</summary>
    public void SetTransparency(float transparency, bool reallyUpdate)
    {
        if (e.MeshObject == null)
        {
            Log.Error("Unexpected MeshObject is null in SetTransparency for element " + e.id);
            return;
        }
        if (PrefabType == PrefabType.Invisible) return;
        if (reallyUpdate) Color = Color.WithAlpha(transparency);
        ElementSceneObjects.SetAlpha(e.MeshObject, transparency);
        if (reallyUpdate) UpdateObstacle(transparency);
    }

    // Apart, so that a display-only change (every element, each time the highlight is redone) makes no closure.
    private void UpdateObstacle(float transparency) => ModelEvents.WithObstacles(o => o.UpdateObstacleBasedOnTransparency(e, transparency));

    public void ResetToDefinedColor() => e.Highlighter.SetHighlight(HighlightType.NoHighlight);

    // ---- kinematics

    /// <summary>Anything but fixed cannot hang on a parent: such a child becomes a top element first.</summary>
    public void SetKinematic(KinematicType kinematicType)
    {
        if (kinematicType != KinematicType.Fix && e.IsAChildElement()) e.ParentGroup.ResetParentElement(0);
        KinematicType = kinematicType;
        Rigidbody ??= e.PivotObject?.GetComponent<Rigidbody>();
        KinematicHelpers.UpdateRigidBody(e);
        WorldLimitsKeeper.Instance.Track(e);
    }

    public void StopMovement()
    {
        if (e.isRemoved || KinematicType == KinematicType.Fix) return;
        if (Rigidbody == null)
        {
            if (e.PivotObject == null)
            {
                Log.Error("Unexpected PivotObject is null in StopMovement for element " + e.id);
                e.SetElementAsRemovedDisconnectChildren(true, 0);
                return;
            }
            Rigidbody = e.PivotObject.GetComponent<Rigidbody>();
        }
        if (Rigidbody == null) return;
        Rigidbody.Velocity = Vector3.Zero;
        Rigidbody.AngularVelocity = Vector3.Zero;
    }
}
