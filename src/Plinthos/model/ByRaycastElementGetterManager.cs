using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>
/// Finds the elements under a screen point: a ray from the main camera through the point, passing
/// through scene objects that carry an element name but no element (they are parked the first time a
/// ray meets them), stopping at the floor when the caller's retriever includes it, and mapping the hit
/// object to its element and then to the elements the touch stands for. While a recorded help
/// animation plays no ray is cast, so replays do not depend on what the camera shows.
/// </summary>
public sealed class ByRaycastElementGetterManager
{
    /// <summary>The largest number of casts for one pick.</summary>
    public const int MaxIterationsNb = 10;

    /// <summary>Layer mask of the elements' colliders alone.</summary>
    public const int ElementsLayerMask = 1 << 9;

    /// <summary>Layer mask of the elements' colliders and the floor.</summary>
    public const int ElementsAndFloorLayerMask = (1 << 9) | (1 << 10);

    private static readonly AppStatic<ByRaycastElementGetterManager> instanceSlot = new();
    private static ByRaycastElementGetterManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ByRaycastElementGetterManager Instance => instance ??= new ByRaycastElementGetterManager();

    private Camera cameraMain;

    private ByRaycastElementGetterManager() { }

    /// <summary>World point of the last hit that reached the element lookup.</summary>
    public Vector3 TouchedWorldPosition { get; set; }

    private Camera CameraMain => cameraMain ??= CameraView.MainCamera;

    public static int GetLayerMask(IElementsRetriever elementsRetriever) => elementsRetriever.IncludeFloor() ? ElementsAndFloorLayerMask : ElementsLayerMask;

    /// <summary>True when elements were found; <paramref name="foundObjects"/> is never null.</summary>
    public bool GetObjectsByRaycast(Vector2 click2D, IElementsRetriever elementsRetriever, out Vector3 contactPointWorldPosition,
        out List<GeneratedElement> foundObjects, out bool floorWasTouchedFirst, out RaycastHit hit)
    {
        contactPointWorldPosition = Vector3.Zero;
        floorWasTouchedFirst = false;
        hit = default;
        if (!float.IsFinite(click2D.X) || !float.IsFinite(click2D.Y))
            return Fail("click2D is Nan: " + Vector3Helpers.VectorToString(click2D, "0.0"), out foundObjects, out hit);

        CameraView.CheckCameraResetIfNan();

        if (EditorState.IsLessonPlaying)
        {
            // The played step names its element: no ray may stand in for it, since the view need not be the recorded one.
            var player = EditorState.Lesson;
            if (!player.GetIsPlayingAndIfPlayingThenAlsoActionTypeAndElementId(out _, out var actionType, out int replayedId))
                return Fail("GetObjectsByRaycast won't be able to select the right element.  click2D: " + Vector3Helpers.VectorToString(click2D, "0.0")
                    + " elementsRetriever: " + elementsRetriever + " isPlaying: " + true + " actionType: " + actionType + " selectedId: " + replayedId,
                    out foundObjects, out hit);
            player.IsPlayingGetWorldPosition(out contactPointWorldPosition);
            TouchedWorldPosition = contactPointWorldPosition;
            floorWasTouchedFirst = replayedId == Constants.TrunkId;
            ReplayRecordedAction(replayedId, elementsRetriever, out foundObjects);
            return foundObjects.Count > 0;
        }

        var camera = CameraMain;
        if (camera == null) return Fail("Unexpected main camera is null", out foundObjects, out hit);
        int mask = GetLayerMask(elementsRetriever);
        var ray = camera.ScreenPointToRay(new Vector3(click2D, 0f));
        for (int casts = 1; ; casts++)
        {
            if (!Physics.Raycast(ray, out hit, Constants.RayMaxDistance, mask))
            {
                foundObjects = new List<GeneratedElement>();
                hit = default;
                return false;
            }
            if (hit.GameObject.Layer == Constants.FloorLayerId)
            {
                foundObjects = new List<GeneratedElement>();
                floorWasTouchedFirst = true;
                contactPointWorldPosition = hit.Point;
                return false;
            }
            if (!IsObjectNotReferencedInManagerThenDeleteIt(hit) || casts >= MaxIterationsNb) break;
        }

        TouchedWorldPosition = hit.Point;
        if (!GetElements(hit.GameObject, elementsRetriever, out var elementIds, out foundObjects) || elementIds.Count == 0) return false;
        contactPointWorldPosition = hit.Point;
        return true;
    }

    private static bool Fail(string message, out List<GeneratedElement> foundObjects, out RaycastHit hit)
    {
        Log.Error(message);
        foundObjects = new List<GeneratedElement>();
        hit = default;
        return false;
    }

    /// <summary>
    /// Whether the picking ray must pass through the hit object: the user-guide model and the creation
    /// helper are skipped; an object carrying the name of an element the store does not hold is a stray,
    /// which is parked so that no later ray meets it.
    /// </summary>
    public static bool IsObjectNotReferencedInManagerThenDeleteIt(RaycastHit hit)
    {
        var hitObject = ElementObjectOf(hit.GameObject);
        if (hitObject == null) return false;
        if (hitObject.Layer == Constants.ModelGeneratedElementLayerId) return true;
        if (hitObject.Name == Constants.CreationHelperName)
        {
            Log.Error("hitObject.name hit. position: " + Vector3Helpers.VectorToString2(hitObject.Transform.Position));
            return true;
        }
        if (!TryParseId(hitObject.Name, out int id)) return false;
        if (GeneratedElementsManager.Instance.Elements.ContainsKey(id)) return false;
        Log.Warning("Element " + id + " not found. Its scene object will be destroyed. " + AnimationInfo());
        hitObject.SetActive(false);
        ElementSceneObjects.Recycle(hitObject);
        return true;
    }

    /// <summary>The live element a hit object belongs to, mapped through the retriever; both lists are never null.</summary>
    public bool GetElements(GameObject hitObject, IElementsRetriever elementsRetriever, out List<int> elementIds, out List<GeneratedElement> elementsObj)
    {
        elementIds = new List<int>();
        elementsObj = new List<GeneratedElement>();
        var target = ElementObjectOf(hitObject);
        if (target == null || target.Name == Constants.Quad) return false;
        if (!int.TryParse(target.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id)) return false;
        var store = GeneratedElementsManager.Instance;
        if (store.Elements.TryGetValue(id, out var element))
        {
            if (element == null || element.isRemoved) return false;
            elementsObj = elementsRetriever.GetElements(id) ?? new List<GeneratedElement>();
            elementIds = GeneratedElementsAccessor.ConvertToListOfIds(elementsObj);
            return true;
        }
        Log.Error("element " + id + " not found");
        ElementSceneObjects.Recycle(target);
        return false;
    }

    /// <summary>The retriever's elements for a recorded id (none for the trunk); always true.</summary>
    public bool ReplayRecordedAction(int touchedElementId, IElementsRetriever elementsRetriever, out List<GeneratedElement> foundObjects)
    {
        foundObjects = touchedElementId == Constants.TrunkId ? new List<GeneratedElement>() : elementsRetriever.GetElements(touchedElementId);
        foundObjects ??= new List<GeneratedElement>();
        return true;
    }

    private static GameObject ElementObjectOf(GameObject hitObject) => KinematicHelpers.CollidersGetParentElement(hitObject);

    private static bool TryParseId(string name, out int id)
    {
        if (int.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out id)) return true;
        Log.Error("Cannot parse '" + name + "'");
        id = Constants.UndefinedId;
        return false;
    }

    private static string AnimationInfo() => EditorState.IsLessonPlaying ? "Animation is playing" : "Animation is not playing";
}
