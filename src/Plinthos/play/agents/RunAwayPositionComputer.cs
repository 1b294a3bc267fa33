using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>A walking model that loses a part runs away from the camera: 12 to 29 units, within 50° of straight away.</summary>
public static class RunAwayPositionComputer
{
    public const int MinDistance = 12;
    public const int MaxDistance = 30;
    public const int MaxChangeDirectionAngleInDegrees = 50;

    public static void RunAway(GeneratedElement element)
    {
        if (element == null || !element.GetTopParentElement(true, out var top) || top?.PivotObject == null)
        {
            Log.Error("Could not get top parent element for element " + (element?.Id ?? 0));
            return;
        }
        var from = top.PivotObject.Transform.Position;
        if (!ComputeRunAwayPosition(from, GetObjectHelper.Instance.GetMainCameraWorldPosition(), out var destination)) return;
        SetDestination(top, destination);
    }

    /// <summary>A point away from the camera, turned by a whole −50° to 49° and 12 to 29 whole units away, on the ground a walker can reach.</summary>
    public static bool ComputeRunAwayPosition(Vector3 from, Vector3 camera, out Vector3 destination)
    {
        var away = new Vector3(from.X - camera.X, 0f, from.Z - camera.Z);
        if (away.LengthSquared() < 1e-8f) away = Vector3.UnitZ;
        away = Vector3.Normalize(away);
        int degrees = EngineRandom.Range(-MaxChangeDirectionAngleInDegrees, MaxChangeDirectionAngleInDegrees);
        int distance = EngineRandom.Range(MinDistance, MaxDistance);
        var heading = Vector3.Transform(away, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
        var point = OnTerrainPositionKeeper.KeepPositionInsideTerrain(from + heading * distance);
        return TerrainPositionHelper.GetWalkableGround(point, out destination);
    }

    private static void SetDestination(GeneratedElement top, Vector3 destination)
    {
        if (NavigationWorld.Surface.SamplePosition(destination, out var onSurface, 500f)) destination = onSurface;
        NavMeshAgentsUpdater.Instance.SetDestination(top.Id, destination);
    }
}
