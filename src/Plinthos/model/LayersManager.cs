using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Model;

/// <summary>
/// Moves the elements of walking items to a layer of their own for the time of one ray, so that the create and
/// parenting tools aim through them at what lies behind.
/// </summary>
public sealed class LayersManager
{
    private static readonly AppStatic<LayersManager> instanceSlot = new();
    private static LayersManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    private static readonly AppStatic<Camera> cameraMainSlot = new();
    private static Camera cameraMain { get => cameraMainSlot.Value; set => cameraMainSlot.Value = value; }

    public static LayersManager Instance => instance ??= AppScope.Track(new LayersManager(), () =>
    {
        instance = null;
        cameraMain = null;
    });

    private LayersManager() => cameraMain = CameraView.MainCamera;

    /// <summary>The elements of the walking items, as last computed; null before the first computation.</summary>
    public List<GeneratedElement> movingElements;

    /// <summary>Every active element of every item that has a walking agent: the agents' top elements and all their active parts.</summary>
    public void ComputeMovingElements()
    {
        var store = GeneratedElementsManager.Instance;
        var hasAgent = ModelEvents.HasActiveAgent;
        movingElements = store.Elements.Values
            .Where(top => top != null && !top.isRemoved && top.IsATrunkElement() && hasAgent != null && hasAgent(top.id))
            .SelectMany(top => store.GetSelfAndAllSubElements(top.id, true))
            .Where(e => e != null && !e.isRemoved)
            .ToList();
    }

    /// <summary>
    /// A ray from the main camera through the screen point against the layer mask, at most 200 long; with
    /// <paramref name="skipMovingElements"/> the walking items are on their own layer meanwhile, and back after.
    /// </summary>
    public bool ExecuteWithoutMovingElementLayer(Vector2 screenPoint, int layerMask, bool skipMovingElements, out RaycastHit hit)
    {
        hit = default;
        var camera = cameraMain ?? CameraView.MainCamera;
        if (camera == null)
        {
            // The layer steps still run, so that a missing list is reported whatever the camera.
            if (skipMovingElements) { SetLayer(e => e.SetLayerToMovingGeneratedElements()); SetLayer(e => e.SetLayerToGeneratedElements()); }
            return false;
        }
        return ExecuteWithoutMovingElementLayer(camera.ScreenPointToRay(screenPoint), layerMask, skipMovingElements, out hit);
    }

    /// <summary>The same cast along a ray the caller already has.</summary>
    public bool ExecuteWithoutMovingElementLayer(Ray ray, int layerMask, bool skipMovingElements, out RaycastHit hit)
    {
        if (skipMovingElements) SetLayer(e => e.SetLayerToMovingGeneratedElements());
        try
        {
            return Physics.Raycast(ray, out hit, Constants.RayMaxDistance, layerMask);
        }
        finally
        {
            if (skipMovingElements) SetLayer(e => e.SetLayerToGeneratedElements());
        }
    }

    private void SetLayer(Action<GeneratedElement> set)
    {
        if (movingElements == null)
        {
            Log.Error("Unexpected null list");
            return;
        }
        // An element deleted since the list was made keeps the layer of deleted elements.
        foreach (var element in movingElements)
            if (!element.isRemoved) set(element);
    }
}
