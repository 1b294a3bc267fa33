using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Frame;

// The 3D handle groups under "3D UI" and the tuning values that place and size them.
public partial class InGameManagerMB
{
    /// <summary>The move-handle group.</summary>
    public GameObject PositionButtons;
    /// <summary>The rotation-ring group.</summary>
    public GameObject RotateButtons;
    /// <summary>The stretch-handle group.</summary>
    public GameObject ResizeButtons;
    /// <summary>The rotation-centre handle group.</summary>
    public GameObject RotationCenterPositionButtons;

    /// <summary>Handle root scale per unit of camera distance: keeps the handles the same size on screen.</summary>
    public float Buttons3DdepthCoeff = 0.12f;
    /// <summary>Viewport margin within which the selection's front facet is clamped.</summary>
    public float Center3DButtonViewPortMin = 0.04f;
    /// <summary>Share of the element's height (or width) that a stretch bar covers, before the 0.98 ratio.</summary>
    public float Button3DResizeCoeff = 0.5f;
    /// <summary>Smallest local length of a stretch bar.</summary>
    public float Resize3DButtonMinSize = 0.1f;
    /// <summary>Arrow-head scale per unit of camera-target distance.</summary>
    public float ArrowSizeCoeff = 16f;
    /// <summary>Arrow-head size in world units at the reference distance (the depth is set separately).</summary>
    public Vector3 ArrowSize = new(0.28f, 0.22f, 0.02f);
}
