using System.Numerics;

namespace Plinthos.Commands.Setters;

/// <summary>One element of a group as it was before a size change: enough to put it back exactly.</summary>
public sealed class SubElementResizeInfo
{
    public int ElementId;
    public Vector3 RealCenterWorldPosition;
    public Vector3 WorldScale;

    public SubElementResizeInfo(int elementId, Vector3 realCenterWorldPosition, Vector3 worldScale)
    {
        ElementId = elementId;
        RealCenterWorldPosition = realCenterWorldPosition;
        WorldScale = worldScale;
    }
}
