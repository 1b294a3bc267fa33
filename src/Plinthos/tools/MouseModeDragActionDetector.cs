using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Decides at the start of a drag in mouse mode what the drag will do.</summary>
public sealed class MouseModeDragActionDetector
{
    private static MouseModeDragActionDetector instance;

    public static MouseModeDragActionDetector Instance => instance ??= AppScope.Track(new MouseModeDragActionDetector(), () => instance = null);

    private MouseModeDragActionDetector() => CreationLog.Singleton(this);

    /// <summary>Layer masks of the elements, and of the elements and the floor.</summary>
    private const int ElementsMask = 1 << 9, ElementsAndFloorMask = (1 << 9) | (1 << 10);

    /// <summary>Called when a one-finger drag starts or ends; nothing to prepare.</summary>
    public void InitStartDragging() { }

    /// <summary>Forgets the action decided for the last drag.</summary>
    public void ResetAction() { }

    /// <summary>The scene objects hit by a ray from the main camera through the screen point (floor included when asked).</summary>
    public bool IsOnAnElementFromClickPosition(float x, float y, bool includeFloor, out List<GameObject> elements, out bool isOnElement)
    {
        elements = new List<GameObject>();
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera != null
            && Physics.Raycast(camera.ScreenPointToRay(new Vector2(x, y)), out var hit, Constants.RayMaxDistance, includeFloor ? ElementsAndFloorMask : ElementsMask))
            elements.Add(hit.GameObject);
        isOnElement = elements.Count > 0;
        return isOnElement;
    }
}
