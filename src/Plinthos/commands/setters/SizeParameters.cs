using System.Numerics;

namespace Plinthos.Commands.Setters;

/// <summary>
/// A size reading or a size to apply: the standard size, where the real centre is, and whether the change
/// scales the element's whole group. Previous readings also keep every element of the group as it was.
/// </summary>
public sealed class SizeParameters
{
    public Vector3 RealCenterWorldPosition;
    public Vector3 standardWorldScale;
    public bool ShouldResizeChildren;
    public List<SubElementResizeInfo> subElements = new();

    /// <summary>
    /// The element the value was read from or applied to: the targeted element, or the only child its resize
    /// handles stand on. Undo and redo go back to this same element, whatever the view is by then; -1 until known.
    /// </summary>
    public int ElementId = -1;

    /// <summary>For a group resize: the element's standard size before the change, which the pivot scale is taken against.</summary>
    public Vector3 ScaleBeforeChange;

    public SizeParameters() { }

    public SizeParameters(Vector3 standardWorldScale, Vector3 realCenterWorldPosition, bool shouldResizeChildren)
    {
        this.standardWorldScale = standardWorldScale;
        RealCenterWorldPosition = realCenterWorldPosition;
        ShouldResizeChildren = shouldResizeChildren;
    }

    public Vector3 StandardWorldScale { get => standardWorldScale; set => standardWorldScale = value; }

    public override string ToString() =>
        "StandardWorldScale: " + standardWorldScale + " RealCenterWorldPosition: " + RealCenterWorldPosition
        + " ShouldResizeChildren: " + ShouldResizeChildren;
}
