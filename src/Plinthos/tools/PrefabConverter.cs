using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Parameters.Shapes;
using Plinthos.Tools.Creation;

namespace Plinthos.Tools;

/// <summary>
/// Gives an existing element's pivot another shape object: the new shape (from the catalogue, through the
/// pool) takes the old one's place and name under the pivot, the mesh scale of the same standard size and
/// the element's colour; the old object is destroyed, since it carries the old shape's mesh and colliders.
/// For the created-model shape the chosen model is built where the element stands instead.
/// </summary>
public sealed class PrefabConverter
{
    private static readonly AppStatic<PrefabConverter> instanceSlot = new();
    private static PrefabConverter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static PrefabConverter Instance => instance ??= new PrefabConverter();

    private PrefabConverter() => CreationLog.Singleton(this);

    /// <summary>
    /// Converts the shape object under <paramref name="pivot"/> to <paramref name="prefabType"/>. On success
    /// <paramref name="meshObject"/> holds the new object (for a model it keeps the old, now hidden, one).
    /// On failure nothing has changed. The caller stores the new shape type in the element.
    /// </summary>
    public bool ConvertPrefab(Vector3 sourceStandardWorldScale, Transform pivot, ref GameObject meshObject, PrefabType prefabType,
        int elementId, GeneratedElement element, bool mayNeedCollider)
    {
        if (elementId != -1 && element == null)
            throw new ArgumentException("No element for id " + elementId + " of pivot " + pivot?.GameObject?.Name, nameof(element));
        if (pivot == null)
        {
            Log.Error("Unexpected null pivot in ConvertPrefab");
            return false;
        }
        bool isModel = prefabType == PrefabType.CreatedModel;
        Vector3 meshScale = Vector3.One;
        if (!isModel)
        {
            // A size that cannot be scaled would leave a broken object behind: refuse before changing anything.
            meshScale = Vector3Helpers.IsNan(sourceStandardWorldScale)
                ? sourceStandardWorldScale
                : PrefabHelpers.ConvertStandardToNotStandardLocalScale(sourceStandardWorldScale, prefabType);
            if (Vector3Helpers.IsNan(meshScale))
            {
                Log.Error("localScale is Nan " + Format(meshScale));
                return false;
            }
            if (!PrefabsManager.Instance.PrefabExist(prefabType))
            {
                Log.Error("Shapes does not contain key \"" + prefabType + "\"");
                return false;
            }
        }
        if (isModel && element != null) CreateModelPrefab.ParentId = element.ParentId;

        GameObject newObject;
        if (isModel)
        {
            if (!PrefabsManager.Instance.Instantiate(PrefabType.CreatedModel, mayNeedCollider, Constants.GeneratedElementLayerId, out newObject)
                || newObject == null) return false;
        }
        else
        {
            // The new object joins its pivot's layer, so a help-world element stays out of the creation picking.
            newObject = GOPooler.Instance.GetObject(prefabType, pivot.GameObject.Layer, mayNeedCollider);
            if (newObject == null) return false;
            newObject.Name = meshObject?.Name ?? pivot.GameObject.Name;
        }

        UpdateTranform(newObject, pivot, meshScale, prefabType);

        if (isModel)
        {
            meshObject?.SetActive(false);
            newObject.Transform.Position = pivot.Position;
            newObject.Transform.Rotation = pivot.Rotation;
        }
        else
        {
            // A concave shape cannot be simulated while physics moves it: a moving element gets its convex collider.
            var kinematicType = element?.KinematicType ?? KinematicType.Fix;
            if (mayNeedCollider && kinematicType is KinematicType.ZeroGravity or KinematicType.Gravity)
                PrefabsManager.Instance.GetPrefab(prefabType).UpdateColliderIfNeeded(newObject, kinematicType);
            var color = ColorOf(element, meshObject);
            if (prefabType != PrefabType.Invisible) ElementSceneObjects.SetColor(newObject, color);
            if (meshObject != null && !meshObject.IsDestroyed)
            {
                newObject.SetActive(meshObject.ActiveSelf);
                // The old object carries the old shape's mesh and colliders: it does not go back to the pool.
                GameObject.DestroyImmediate(meshObject);
            }
            meshObject = newObject;
        }

        if (elementId != -1 && element.IsATopParent())
        {
            KinematicHelpers.AddOrRemoveRigidBody(element);
            // The body comes back kinematic: a floating or falling element keeps moving as before.
            if (element.KinematicType != KinematicType.Fix) KinematicHelpers.UpdateRigidBody(element);
        }
        NewElementsOrientationComputer.Instance.ReComputationIsNeeded();
        ModelEvents.NavigationRebakeNeeded?.Invoke();
        return true;
    }

    /// <summary>Hangs the new shape object at the pivot's origin with the mesh scale, then the shape's own fix-up (a model stays where it was built).</summary>
    public void UpdateTranform(GameObject newObject, Transform pivot, Vector3 notStandardScale, PrefabType prefabType)
    {
        if (prefabType == PrefabType.CreatedModel) return;
        newObject.Transform.SetParent(pivot, false);
        newObject.Transform.LocalPosition = Vector3.Zero;
        newObject.Transform.LocalRotation = Quaternion.Identity;
        ElementSceneObjects.ApplyMeshScale(newObject, prefabType, notStandardScale);
    }

    /// <summary>The shape's own fix-up of a transform after its scale changed.</summary>
    public void HandleSpecialCases(Transform updatedTransform, PrefabType prefabType)
    {
        if (prefabType == PrefabType.Undefined || !PrefabsManager.Instance.PrefabExist(prefabType)) return;
        PrefabsManager.Instance.HandleSpecialCases(prefabType, updatedTransform);
    }

    // Without an element (a preview object) the old object's own colour carries over.
    private static Color ColorOf(GeneratedElement element, GameObject oldObject)
    {
        if (element != null) return element.Color;
        var material = oldObject?.GetComponentInChildren<MeshRenderer>(true)?.Material;
        return material?.Color ?? Color.White;
    }

    private static string Format(Vector3 v) =>
        "(" + v.X.ToString("0.0", CultureInfo.InvariantCulture) + ", " + v.Y.ToString("0.0", CultureInfo.InvariantCulture) + ", "
        + v.Z.ToString("0.0", CultureInfo.InvariantCulture) + ")";
}
