using System.Globalization;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;

using Plinthos.Parameters.Shapes;
namespace Plinthos.Tools.Creation;

/// <summary>
/// Makes every element that exists as scene objects: a pooled empty pivot at the requested world pose
/// under its parent's pivot, the shape object under it at the shape's mesh scale, a new id and the
/// element record in the store.
/// </summary>
public sealed class ObjectGenerator
{
    private static readonly AppStatic<ObjectGenerator> instanceSlot = new();
    private static ObjectGenerator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ObjectGenerator Instance => instance ??= new ObjectGenerator();

    /// <summary>Live elements of the creation.</summary>
    public int GeneratedElementCount;

    private readonly ElementCreationParameters elementCreationParameters;

    private ObjectGenerator()
    {
        CreationLog.Singleton(this);
        elementCreationParameters = SceneGraph.Current?.FindObjectsOfType<ElementCreationParameters>(true).FirstOrDefault();
    }

    public ElementCreationParameters ElementCreationParameters => elementCreationParameters;

    /// <summary>
    /// One element; its id, or -1 when the checks refuse it or the shape cannot be made. The colour is
    /// always the colour parameter's.
    /// </summary>
    public int CreateGeneratedElement(PrefabType prefabType, int parentId, Vector3 worldPosition, Quaternion worldAngle, Vector3 standardSize,
        KinematicType kinematicType, bool needCheckIsReadyForInstantiation, out GeneratedElement element, bool isIntermediate = false,
        int colorIndex = -1, bool shouldCheckIsOkToCreateAtThatPosition = true, bool checkInstanciationIsOk = true, bool isFakeElement = false,
        bool addInList = true)
    {
        element = null;
        Vector3Helpers.ThrowIfNan(worldPosition, "worldPosition");
        Vector3Helpers.ThrowIfNan(standardSize, "standardSize");
        if (checkInstanciationIsOk && !InstantiationChecker.Instance.IsOkToInstantiate(prefabType, worldPosition, worldAngle, standardSize,
                elementCreationParameters, needCheckIsReadyForInstantiation, shouldCheckIsOkToCreateAtThatPosition))
            return -1;
        int layer = GeneratedElementsManager.Instance.GetLayerId(isFakeElement);
        var shapeObject = GOPooler.Instance.GetObject(prefabType, layer, true);
        if (shapeObject == null)
        {
            Log.Error("Error in instantiating prefabType: " + prefabType);
            return -1;
        }
        foreach (var renderer in shapeObject.GetComponentsInChildren<MeshRenderer>(true)) renderer.CastShadows = true;
        ModelEvents.NavigationRebakeNeeded?.Invoke();
        if (prefabType == PrefabType.CreatedModel)
        {
            // The catalogue has built the whole model as elements, under a new invisible box unless a replacement runs.
            int rootId = Parameters.Shapes.CreateModelPrefab.LastFirstParentElementId;
            if (!ReplaceFilter.IsReplacing) PlaceCreatedModel(rootId, worldPosition, worldAngle);
            UpdateInfoRelatedToElementCreated(worldPosition);
            element = GeneratedElementsManager.Instance.GetElement(rootId, false);
            return rootId;
        }
        return FinishCreatedElementInfoSet(prefabType, shapeObject, layer, parentId, worldPosition, worldAngle, standardSize, kinematicType,
            isFakeElement, addInList, out element);
    }

    // The model's box goes where the element was asked for, turned as asked; its elements follow it.
    private static void PlaceCreatedModel(int boxId, Vector3 worldPosition, Quaternion worldAngle)
    {
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(boxId, true, false))
        {
            Log.Error("Element " + boxId + " does not exist");
            return;
        }
        var box = store.Elements[boxId];
        var pivot = box.PivotObject.Transform;
        pivot.Position = worldPosition;
        pivot.Rotation = worldAngle.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.Normalize(worldAngle);
        // A model stands on the floor rather than sinking into it.
        if (ElementCubicSizeComputer.ComputeWorldBox(store.GetSelfAndAllSubElements(boxId, false), out var bounds) && bounds.Min.Y < 0f)
            pivot.Position += new Vector3(0f, -bounds.Min.Y, 0f);
        GEPositionHelpers.RecomputeBranchPositionsAndAnglesFromObjects(boxId);
    }

    /// <summary>
    /// An invisible, transparent, fixed box element of id <paramref name="newId"/> under <paramref name="parentId"/>,
    /// of the model's size and centred on its middle, to stand for a model as a whole. False with -1 for a parent
    /// that does not exist, with 0 for a box that could not be made.
    /// </summary>
    public bool CreateTransparentBoxParentElement(int parentId, int newId, Vector3 modelSize, Vector3 middlePosition, out int instantiatedElementId)
    {
        instantiatedElementId = -1;
        var store = GeneratedElementsManager.Instance;
        if (parentId != Constants.TrunkId && !store.ExistElement(parentId, true, false))
        {
            Log.Error("Create Parent Error for newId: " + newId + ". Parent element parentId: " + parentId + " does not exist.");
            return false;
        }
        instantiatedElementId = 0;
        int layer = store.GetLayerId(false);
        var pivot = InstantiateEmpty(layer);
        if (pivot == null)
        {
            Log.Error("Invisible Prefab not instantiated");
            return false;
        }
        if (!PrefabsManager.Instance.Instantiate(PrefabType.Invisible, false, layer, out var invisible) || invisible == null)
        {
            Log.Error("Unexpected null instantiatedInvisibleObject");
            GOPooler.Instance.Recycle(pivot, PrefabType.Undefined);
            return false;
        }
        Vector3Helpers.ThrowIfNan(middlePosition, "toSetPosition");
        pivot.Transform.SetParent(store.GetParentTransform(parentId), false);
        invisible.Transform.SetParent(pivot.Transform, false);
        invisible.Transform.LocalPosition = Vector3.Zero;
        invisible.Transform.LocalRotation = Quaternion.Identity;
        invisible.Transform.LocalScale = modelSize;
        pivot.Transform.Position = middlePosition;
        pivot.Transform.Rotation = Quaternion.Identity;
        pivot.Transform.LocalScale = Vector3.One;
        var element = ElementInfoStorer.StoreElementInfo(PrefabType.Invisible, pivot, invisible, parentId, modelSize, KinematicType.Fix, Constants.Transparent,
            newId, false, true);
        if (element == null)
        {
            Log.Error("Unexpected null element");
            GOPooler.Instance.Recycle(invisible, PrefabType.Invisible);
            GOPooler.Instance.Recycle(pivot, PrefabType.Undefined);
            return false;
        }
        invisible.Name = element.id.ToString(CultureInfo.InvariantCulture);
        element.ParentGroup.UpdateParentTransformAndResetFromCurrentTransform(0);
        if (parentId == Constants.TrunkId) KinematicHelpers.AddRigidBodyIfNeeded(element);
        store.BreakTreeLoops();
        instantiatedElementId = element.id;
        return true;
    }

    private int FinishCreatedElementInfoSet(PrefabType prefabType, GameObject shapeObject, int layer, int parentId, Vector3 worldPosition,
        Quaternion worldAngle, Vector3 standardSize, KinematicType kinematicType, bool isFakeElement, bool addInList, out GeneratedElement element)
    {
        var pivot = InstantiateEmpty(layer);
        SetElementParameters(pivot, shapeObject, parentId, worldPosition, worldAngle, standardSize, prefabType, out var color);
        element = ElementInfoStorer.StoreElementInfo(prefabType, pivot, shapeObject, parentId, standardSize, kinematicType, color,
            Constants.TrunkId, isFakeElement, addInList);
        if (element == null)
        {
            Log.Error("Error2");
            GOPooler.Instance.Recycle(shapeObject, prefabType);
            GOPooler.Instance.Recycle(pivot, PrefabType.Undefined);
            return Constants.UndefinedId;
        }
        shapeObject.Name = element.id.ToString(CultureInfo.InvariantCulture);
        if (PrefabsManager.Instance.PrefabExist(prefabType)) PrefabsManager.Instance.HandleSpecialCases(prefabType, shapeObject.Transform);
        if (parentId == Constants.TrunkId && !isFakeElement) KinematicHelpers.AddRigidBodyIfNeeded(element);
        UpdateInfoRelatedToElementCreated(worldPosition);
        // An element kept out of the store (the animator's display element) keeps the shadows its shape was made with.
        if (addInList) element.UpdateShadows();
        GeneratedElementCount++;
        return element.id;
    }

    private static GameObject InstantiateEmpty(int layer) => GOPooler.Instance.GetEmptyObject("NotYetDefined", layer);

    private static void SetElementParameters(GameObject pivot, GameObject shapeObject, int parentId, Vector3 worldPosition, Quaternion worldAngle,
        Vector3 standardSize, PrefabType prefabType, out Color color)
    {
        color = ParametersValuesManager.Instance.GetColorValue();
        ElementSceneObjects.SetColor(shapeObject, color);
        pivot.Transform.SetParent(GeneratedElementsManager.Instance.GetParentTransform(parentId), false);
        shapeObject.Transform.SetParent(pivot.Transform, false);
        pivot.Transform.Position = worldPosition;
        pivot.Transform.Rotation = worldAngle.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.Normalize(worldAngle);
        pivot.Transform.LocalScale = Vector3.One;
        shapeObject.Transform.LocalPosition = Vector3.Zero;
        shapeObject.Transform.LocalRotation = Quaternion.Identity;
        var newScale = PrefabHelpers.ConvertStandardToNotStandardLocalScale(standardSize, prefabType);
        if (Vector3Helpers.IsNan(newScale)) Log.Error("newScale is Nan " + GraphicObjectsToString.VectorToString(newScale, "0.0", false));
        else shapeObject.Transform.LocalScale = newScale;
    }

    private static void UpdateInfoRelatedToElementCreated(Vector3 worldPosition) =>
        InstantiationChecker.Instance.LastElementsGeneratedTime = Time.Seconds;

    public void IncrementObjectInstantiatedNumber() => GeneratedElementCount++;

    public void DecrementObjectInstantiatedNumber() => GeneratedElementCount--;

    /// <summary>Centres the view on the creation's first element.</summary>
    public void HandleFirstViewCenter() => FirstElementGeneratedViewRecenter.HandleFirstViewCenter(GeneratedElementCount);
}
