using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Frame.Helpers;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Creation;

/// <summary>
/// Makes a new element from the editor's values, as the element generator of the creation tool does:
/// the next id, the shape's objects and the element in the store. Only the plain path of a new element
/// is here; the generator's readiness, placement and rate checks are the creation tool's.
/// </summary>
public static class NewElementGenerator
{
    /// <summary>
    /// The new element's id, or -1 when the shape cannot be made or the store refuses it. The colour is
    /// a random one while random colours are on, the colour parameter's otherwise.
    /// </summary>
    public static int CreateGeneratedElement(PrefabType prefabType, int parentId, Vector3 worldPosition, Quaternion worldAngle,
        Vector3 standardSize, KinematicType kinematicType)
    {
        if (!PrefabsManager.Instance.PrefabExist(prefabType) || prefabType is PrefabType.CreatedModel)
        {
            Log.Error("Shapes does not contain key \"" + prefabType + "\"");
            return -1;
        }
        var store = GeneratedElementsManager.Instance;
        if (parentId != 0 && !store.ExistElement(parentId, true, false)) parentId = 0;
        var element = new GeneratedElement { id = store.GetIncreasedMaxCurrentId() };
        element.ParentId = parentId;
        element.PrefabType = prefabType;
        element.StandardWorldScale = standardSize;
        element.Color = ParameterSetter<Color>.IsRandomColor
            ? RandomColorHelpers.ComputeRandomColor()
            : ParametersValuesManager.Instance.GetColorValue();
        element.Position.RealCenterWorldPosition = worldPosition;
        element.WorldAngle = worldAngle;
        if (!ElementSceneObjects.Instantiate(element, false, false)) return -1;
        if (kinematicType != KinematicType.Fix) element.ParametersUpdater.SetKinematic(kinematicType);
        else element.KinematicType = KinematicType.Fix;
        return element.id;
    }
}
