using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>The position of a group of elements.</summary>
public static class ElementsPositionHelpers
{
    /// <summary>The mean world position of the elements' mesh objects, broken positions skipped.</summary>
    public static bool GetAverageWorldPosition(IEnumerable<GeneratedElement> elements, out Vector3 averagePosition, bool shouldLogWarning)
    {
        if (elements == null)
        {
            Log.Warning("elements is null");
            averagePosition = Vector3.Zero;
            return false;
        }
        var positions = elements.Where(e => e?.MeshObject != null).Select(e => e.MeshObject.Transform.Position);
        return Vector3Helpers.GetAverageWorldPositionFromPositions(positions, out averagePosition, shouldLogWarning);
    }
}
