/*
 * Turns a pivot object and its mesh object into one GeneratedElement. PrepareElementInfo checks
 * the input, settles the id and fills the record, ending with SetPosition; StoreElementInfo calls
 * it and then adds the record to the store if asked. Failures are reported by a null result, apart
 * from a NaN scale, which is left to ThrowIfNan.
 */
using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Tools.Creation;

/// <summary>Builds the element record of two freshly made scene objects and registers it in the store.</summary>
public static class ElementInfoStorer
{
    /// <summary>
    /// With addInList false the record is returned without being registered, and isFakeElement has
    /// no effect. Null means that preparation failed or the store refused the element; the two
    /// scene objects are not released here.
    /// </summary>
    public static GeneratedElement StoreElementInfo(PrefabType prefabType, GameObject instantiatedEmpty, GameObject instantiatedObject, int parentId,
        Vector3 standardScale, KinematicType kinematicType, Color color, int newId, bool isFakeElement, bool addInList)
    {
        Vector3Helpers.ThrowIfNan(standardScale, "standardScale");
        var element = PrepareElementInfo(prefabType, instantiatedEmpty, instantiatedObject, parentId, standardScale, kinematicType, color, newId);
        if (element != null && addInList && !GeneratedElementsManager.Instance.AddElement(element, isFakeElement)) return null;
        return element;
    }

    public static GeneratedElement PrepareElementInfo(PrefabType prefabType, GameObject instantiatedEmpty, GameObject instantiatedObject, int parentId,
        Vector3 standardScale, KinematicType kinematicType, Color color, int newId)
    {
        Vector3Helpers.ThrowIfNan(standardScale, "standardScale");
        var store = GeneratedElementsManager.Instance;
        // The trunk's id serves as "no id given", so a fresh one is fetched. It then passes the
        // same duplicate check as an id chosen by the caller.
        if (newId == Constants.TrunkId) newId = MaxElementIdManager.Instance.GetIncreasedMaxCurrentId();
        if (store.ExistElement(newId, true, false))
        {
            Log.Error("Error during PrepareElementInfo. Element " + newId + " already exist");
            return null;
        }
        if (instantiatedEmpty == null)
        {
            Log.Error("instantiatedEmpty is null for " + newId);
            return null;
        }
        if (instantiatedObject == null)
        {
            Log.Error("instantiatedObject is null for " + newId);
            return null;
        }
        // The name carries the id: a raycast hit is traced back to its element by parsing the
        // owner object's name, so another format would break that lookup.
        string name = newId.ToString(CultureInfo.InvariantCulture);
        instantiatedEmpty.Name = name;
        instantiatedObject.Name = name;
        var element = new GeneratedElement { id = newId };
        element.ParentId = parentId;
        element.PrefabType = prefabType;
        element.StandardWorldScale = standardScale;
        element.NotStandardScale = PrefabHelpers.ConvertStandardToNotStandardLocalScale(standardScale, prefabType);
        element.Color = color;
        element.KinematicType = kinematicType;
        element.PivotObject = instantiatedEmpty;
        element.MeshObject = instantiatedObject;
        element.isSelected = false;
        // Needs the pivot and mesh assigned above, since the angle is taken from the element's
        // transforms.
        element.AngleUpdater.ResetAngleFromTransform();
        SetPosition(instantiatedObject, instantiatedEmpty.Transform, element);
        return element;
    }

    /// <summary>
    /// The rotation centre is the pivot's position in its parent's frame, while the real centre is
    /// the mesh's rest position in world space, so the two cannot be compared directly.
    /// </summary>
    public static void SetPosition(GameObject instantiatedObject, Transform instantiatedEmptyTransform, GeneratedElement element)
    {
        element.Position.RotationCenterLocalPosition = instantiatedEmptyTransform.LocalPosition;
        element.Position.RealCenterWorldPosition = AnimationTurns.RestPosition(instantiatedObject.Transform);
    }
}
