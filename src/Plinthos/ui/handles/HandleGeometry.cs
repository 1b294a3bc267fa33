using System.Numerics;
using Plinthos.Model;

namespace Plinthos.UI.Handles;

/// <summary>Where the handles take an element's points from.</summary>
internal static class HandleGeometry
{
    /// <summary>
    /// The point the handles treat as the element's front facet: its pivot's world position (the real centre
    /// when the element has no scene object yet).
    /// </summary>
    public static Vector3 FrontFacetWorldPosition(GeneratedElement element) =>
        element.PivotObject != null ? element.PivotObject.Transform.Position : element.Position.RealCenterWorldPosition;
}
