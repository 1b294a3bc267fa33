using System.Numerics;

namespace Plinthos.Model;

/// <summary>The angle of a group of elements.</summary>
// Nothing calls this today; it stays beside the other averages of a group of elements.
public static class QuaternionHelpers
{
    /// <summary>The world rotations of the elements' mesh objects, in sequence order, through the first-angle rule.</summary>
    public static bool GetAverageAngle(IEnumerable<GeneratedElement> elements, out Quaternion averageAngle, bool shouldLogWarning)
    {
        if (elements == null)
        {
            averageAngle = Quaternion.Identity;
            return false;
        }
        var angles = elements.Where(e => e?.MeshObject != null).Select(e => e.MeshObject.Transform.Rotation);
        return RotationsHelpers.GetAverageAngle(angles, out averageAngle, shouldLogWarning);
    }
}
