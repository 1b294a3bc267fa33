using System.Globalization;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using Plinthos.Model;

namespace Plinthos.Tools;

/// <summary>What lies under a screen point: elements, the floor, what is behind a see-through element.</summary>
public static class TouchedObjectHelper
{
    public const int ElementsMask = 1 << 9;
    public const int ElementsAndFloorMask = (1 << 9) | (1 << 10);
    public const int ElementsFloorAndModelMask = (1 << 9) | (1 << 10) | (1 << 13);

    /// <summary>The element id written in an object's name.</summary>
    public static bool Parse(string name, out int elementId)
    {
        if (int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out elementId)) return true;
        elementId = ObjectSelector.nothingElementId;
        Log.Error("Cannot parse '" + name + "'");
        return false;
    }

    /// <summary>The object that names the element: a collider holder stands for its parent.</summary>
    public static GameObject ElementObjectOf(GameObject hitObject) => KinematicHelpers.CollidersGetParentElement(hitObject);

    /// <summary>
    /// A ray on the elements through the screen point, passing through objects that name no element of the
    /// store (they are parked when met); the tenth cast is taken whatever it hits.
    /// </summary>
    public static bool RaycastElement(Vector2 click2D, out RaycastHit hit)
    {
        hit = default;
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera == null) return false;
        var ray = camera.ScreenPointToRay(click2D);
        for (int casts = 1; casts <= ByRaycastElementGetterManager.MaxIterationsNb; casts++)
        {
            if (!Physics.Raycast(ray, out hit, Constants.RayMaxDistance, ElementsMask)) return false;
            if (casts == ByRaycastElementGetterManager.MaxIterationsNb || !ByRaycastElementGetterManager.IsObjectNotReferencedInManagerThenDeleteIt(hit)) return true;
        }
        return true;
    }

    public static bool IsOnFloorOrElement(Vector2 click2D, out RaycastHit hit)
    {
        hit = default;
        var camera = MainCameraMover.Instance.MainCamera;
        return camera != null && Physics.Raycast(camera.ScreenPointToRay(click2D), out hit, Constants.RayMaxDistance, ElementsAndFloorMask);
    }

    public static bool GetTouchedPosition(Vector2 click2D, out Vector3 worldPoint)
    {
        worldPoint = Vector3.Zero;
        if (!float.IsFinite(click2D.X) || !float.IsFinite(click2D.Y))
        {
            Log.Error("click2D is Nan: " + click2D);
            return false;
        }
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera == null || !Physics.Raycast(camera.ScreenPointToRay(click2D), out var hit, Constants.RayMaxDistance, ElementsMask)) return false;
        worldPoint = hit.Point;
        return true;
    }

    public static bool GetTouchedElement(GameObject hitObject, out GeneratedElement element)
    {
        element = null;
        var named = ElementObjectOf(hitObject);
        if (named == null || !int.TryParse(named.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            Log.Error("Unexpected did not parse element id");
            return false;
        }
        if (!GeneratedElementsManager.Instance.ExistElement(id, true, false))
        {
            Log.Error("Unexpected element does not exist. element: " + id);
            return false;
        }
        element = GeneratedElementsManager.Instance.Elements[id];
        return true;
    }

    /// <summary>The element seen through a see-through one under the point; the floor or nothing gives false.</summary>
    public static bool IsElementBehindTransparentElement(Vector2 click2D, GeneratedElement touched, out int behindElementId)
    {
        behindElementId = ObjectSelector.nothingElementId;
        if (!CastBehind(click2D, touched, out var hit)) return false;
        var named = ElementObjectOf(hit.GameObject);
        if (named == null || named.Layer == Constants.FloorLayerId) return false;
        if (!int.TryParse(named.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) return false;
        if (!GeneratedElementsManager.Instance.ExistElement(id, true, false)) return false;
        behindElementId = id;
        return true;
    }

    /// <summary>Whether anything (element or floor) lies behind a see-through element under the point, and where.</summary>
    public static bool IsAnElementBehindTransparentElement(Vector2 click2D, GeneratedElement touched, out Vector3 worldPoint)
    {
        worldPoint = Vector3.Zero;
        if (!CastBehind(click2D, touched, out var hit)) return false;
        worldPoint = hit.Point;
        return true;
    }

    // The touched element's mesh steps onto the removed layer for the cast, so the ray goes through it.
    private static bool CastBehind(Vector2 click2D, GeneratedElement touched, out RaycastHit hit)
    {
        hit = default;
        var camera = MainCameraMover.Instance.MainCamera;
        var mesh = touched?.MeshObject;
        if (camera == null || mesh == null) return false;
        var layers = new List<(GameObject, int)>();
        CollectLayers(mesh.Transform, layers);
        try
        {
            foreach (var (go, _) in layers) go.Layer = Constants.RemovedLayerId;
            return Physics.Raycast(camera.ScreenPointToRay(click2D), out hit, Constants.RayMaxDistance, ElementsAndFloorMask);
        }
        finally
        {
            foreach (var (go, layer) in layers) go.Layer = layer;
        }
    }

    private static void CollectLayers(Transform transform, List<(GameObject, int)> layers)
    {
        layers.Add((transform.GameObject, transform.GameObject.Layer));
        foreach (var child in transform.Children) CollectLayers(child, layers);
    }

    /// <summary>
    /// Where a new element goes for a tap: the point hit on an element or the floor, a user-guide model
    /// object's own position, or a point at the given distance in front of the camera under the finger.
    /// </summary>
    public static bool GetBestPositionTouchedOrElementPositionOrInFrontOfTheCamera(Vector2 click2D, float distanceOfTheCameraWhenNoTouch, out Vector3 worldPoint)
    {
        worldPoint = Vector3.Zero;
        if (!float.IsFinite(click2D.X) || !float.IsFinite(click2D.Y))
        {
            Log.Error("click2D is Nan: " + click2D);
            return false;
        }
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera == null) return false;
        var ray = camera.ScreenPointToRay(click2D);
        if (!Physics.Raycast(ray, out var hit, Constants.RayMaxDistance, ElementsFloorAndModelMask))
        {
            worldPoint = ray.Origin + ray.Direction * distanceOfTheCameraWhenNoTouch;
            return true;
        }
        var named = ElementObjectOf(hit.GameObject);
        worldPoint = named != null && named.Layer == Constants.ModelGeneratedElementLayerId ? named.Transform.Position : hit.Point;
        return true;
    }
}
