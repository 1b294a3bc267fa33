using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Model;

namespace Plinthos.CameraControl;

/// <summary>Distances from the camera (its container) to the view target, the selection and given points.</summary>
public sealed class DistanceHelper
{
    private static readonly AppStatic<DistanceHelper> instanceSlot = new();
    private static DistanceHelper instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static DistanceHelper Instance => instance ??= new DistanceHelper();

    private readonly Transform target;

    private DistanceHelper()
    {
        CreationLog.Singleton(this);
        target = Finder.Find(Target.TargetName, true)?.Transform;
    }

    /// <summary>Distance from the camera to the view target; raises rather than answering a non-finite distance.</summary>
    public float GetDistanceToTarget()
    {
        var cameraPosition = GetObjectHelper.Instance.GetMainCameraWorldPosition();
        var targetPosition = target.Position;
        Vector3Helpers.ThrowIfNan(targetPosition, "targetPos");
        Vector3Helpers.ThrowIfNan(cameraPosition, "cameraPos");
        float distance = Vector3.Distance(cameraPosition, targetPosition);
        Vector3Helpers.ThrowIfNan(distance, "distanceToTarget");
        return distance;
    }

    /// <summary>Distance from the camera to the centre of the selection; 0 when nothing is selected.</summary>
    public float GetDistanceToSelectedObjects()
    {
        if (!SelectedElements.Instance.GetSelectedElementsCenterWorldPosition(out var center)) return 0f;
        return Vector3.Distance(GetObjectHelper.Instance.GetMainCameraWorldPosition(), center);
    }

    /// <summary>Distance from the camera to a world position; false when it is not finite.</summary>
    public bool GetCameraDistanceToPosition(Vector3 worldPosition, out float distance)
    {
        distance = Vector3.Distance(GetObjectHelper.Instance.GetMainCameraWorldPosition(), worldPosition);
        if (float.IsFinite(distance)) return true;
        Log.Error("Distance is Nan: " + distance);
        return false;
    }
}
