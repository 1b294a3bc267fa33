using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Commands.Creation;

/// <summary>
/// Where a copy goes: one group size away from its source along one of the source's own six directions
/// (side 0 +x, 1 -x, 2 +y, 3 -y, 4 +z, 5 -z), as a world offset from the source's real centre.
/// </summary>
public static class DuplicateShiftComputer
{
    /// <summary>The world offset for that side, the group size measured around the element.</summary>
    public static Vector3 ComputeShift(GeneratedElement element, int duplicateSideId)
    {
        if (element == null || !GeneratedElementsManager.Instance.ExistElement(element.id, true, false))
        {
            Log.Error("duplicatedElement.Id " + (element?.id ?? Constants.UndefinedId) + " does not exist");
            return Constants.DefaultSizeV3;
        }
        DuplicateGroupBox.Compute(element, out var size, out _);
        return ComputeShift(element, duplicateSideId, size);
    }

    /// <summary>The world offset for that side and a group size already known.</summary>
    public static Vector3 ComputeShift(GeneratedElement element, int duplicateSideId, Vector3 size)
    {
        var local = GetShift(duplicateSideId, size);
        var rotation = element?.PivotObject != null ? element.PivotObject.Transform.Rotation : element?.WorldAngle ?? Quaternion.Identity;
        return Vector3.Transform(local, rotation);
    }

    /// <summary>The offset in the element's own axes.</summary>
    public static Vector3 GetShift(int duplicateSideId, Vector3 size)
    {
        switch (duplicateSideId)
        {
            case 0: return new Vector3(size.X, 0f, 0f);
            case 1: return new Vector3(-size.X, 0f, 0f);
            case 2: return new Vector3(0f, size.Y, 0f);
            case 3: return new Vector3(0f, -size.Y, 0f);
            case 4: return new Vector3(0f, 0f, size.Z);
            case 5: return new Vector3(0f, 0f, -size.Z);
            default:
                Log.Error("Not defined for " + duplicateSideId);
                return Vector3.Zero;
        }
    }
}
