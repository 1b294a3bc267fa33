using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>
/// The stored placement of one element, read by the rest of the system without touching the scene: the
/// real centre (the pivot's world position), the rotation-centre local position (the pivot's position in
/// its parent's space), the rotation-centre shift (where the element turns, in halves of its standard
/// scale along its own axes) and the drag-start copies. Setters refuse NaN; getters raise on it.
/// </summary>
public sealed class PositionUpdater
{
    private readonly GeneratedElement e;

    /// <summary>Set while the line tool moves the element into place, cleared when it arrives.</summary>
    public bool IsMoving;

    private Vector3 rotationCenterLocalPosition;
    private Vector3 rotationCenterShift;
    private Vector3 savedRealCenterWorldPosition;
    private Vector3 realCenterWorldPosition;

    public Vector3 RealCenterLocalPositionAtDragStart;
    public Vector3 RealCenterWorldPositionAtDragStart;
    public Vector3 RotationCenterWorldPositionAtDragStart;
    public Vector3 RotationCenterShiftAtDragStart;
    public Vector3 TargetPosition;

    public PositionUpdater(GeneratedElement element) => e = element;

    public Vector3 RealCenterWorldPosition
    {
        get
        {
            Vector3Helpers.ThrowIfNan(realCenterWorldPosition, "realCenterWorldPosition");
            return realCenterWorldPosition;
        }
        set
        {
            if (Vector3Helpers.IsNan(value))
            {
                Log.Error("RealCenterWorldPosition Value is Nan. " + Vector3Helpers.VectorToString2(value));
                return;
            }
            realCenterWorldPosition = value;
            e.Index?.Moved(e, value);
        }
    }

    /// <summary>The real centre without the NaN check (the setter never stores NaN).</summary>
    internal Vector3 RealCenterWorldPositionUnchecked => realCenterWorldPosition;

    /// <summary>The local position without the NaN check (the setter never stores NaN).</summary>
    internal Vector3 RotationCenterLocalPositionUnchecked => rotationCenterLocalPosition;

    public Vector3 RotationCenterLocalPosition
    {
        get
        {
            Vector3Helpers.ThrowIfNan(rotationCenterLocalPosition, "rotationCenterLocalPosition");
            return rotationCenterLocalPosition;
        }
        set
        {
            if (Vector3Helpers.IsNan(value))
            {
                Log.Error("RotationCenterLocalPosition Value is Nan. " + Vector3Helpers.VectorToString2(value));
                return;
            }
            rotationCenterLocalPosition = value;
        }
    }

    public Vector3 RotationCenterShift
    {
        get
        {
            Vector3Helpers.ThrowIfNan(rotationCenterShift, "rotationCenterShift");
            return rotationCenterShift;
        }
        set
        {
            if (Vector3Helpers.IsNan(value))
            {
                Log.Error("RotationCenterShift Value is Nan. " + Vector3Helpers.VectorToString2(value));
                return;
            }
            rotationCenterShift = value;
        }
    }

    /// <summary>Computed, never stored: the point the element turns about, in world space. Setting it does nothing.</summary>
    public Vector3 RotationCenterWorldPosition
    {
        get
        {
            Vector3Helpers.ThrowIfNan(realCenterWorldPosition, "rotationCenterWorldPosition");
            Vector3Helpers.ThrowIfNan(rotationCenterShift, "rotationCenterWorldPosition");
            return ComputeRotationCenterWorldPosition();
        }
        set { }
    }

    private Vector3 ComputeRotationCenterWorldPosition()
    {
        var pivot = e.PivotObject?.Transform;
        var origin = pivot?.Position ?? realCenterWorldPosition;
        var rotation = pivot?.Rotation ?? Quaternion.Identity;
        var localOffset = rotationCenterShift * e.ParametersUpdater.StandardWorldScaleUnchecked * 0.5f;
        return origin + Vector3.Transform(localOffset, rotation);
    }

    public void SetRotationCenterPositionAtDragStart()
    {
        RealCenterWorldPositionAtDragStart = RealCenterWorldPosition;
        var rotationCenter = ComputeRotationCenterWorldPosition();
        if (Vector3Helpers.IsNan(rotationCenter))
        {
            Log.Error("RotationCenterWorldPosition Value is Nan. " + Vector3Helpers.VectorToString2(rotationCenter));
            return;
        }
        RotationCenterWorldPositionAtDragStart = rotationCenter;
        RotationCenterShiftAtDragStart = RotationCenterShift;
    }

    public void SavePosition() => savedRealCenterWorldPosition = RealCenterWorldPosition;

    public void RestorePosition()
    {
        RealCenterWorldPosition = savedRealCenterWorldPosition;
        GEPositionHelpers.UpdatePositionsFromCenterWorldPositionAndRotationCenterShift(e, savedRealCenterWorldPosition, false, false);
    }

    /// <summary>The element or its first ancestor that the line tool is moving.</summary>
    public bool IsMovingOrParentMoving(out GeneratedElement movingElement)
    {
        var current = e;
        for (int steps = 0; steps < GeneratedElementsManager.CheckLoopMaxCount && current != null; steps++)
        {
            if (current.Position.IsMoving)
            {
                movingElement = current;
                return true;
            }
            if (current.IsATopParent()) break;
            current = GeneratedElementsManager.Instance.GetElement(current.ParentId, false);
        }
        movingElement = null;
        return false;
    }

    public override string ToString()
    {
        string go1 = e.PivotObject != null ? Vector3Helpers.VectorToString2(e.PivotObject.Transform.Position) : "GO1 is null";
        string go2 = e.MeshObject != null ? Vector3Helpers.VectorToString2(e.MeshObject.Transform.Position) : "GO2 is null";
        string rotationCenterWorld = Vector3Helpers.IsNan(realCenterWorldPosition) || Vector3Helpers.IsNan(rotationCenterShift)
            ? "Nan" : Vector3Helpers.VectorToString2(ComputeRotationCenterWorldPosition());
        return "RotationCenter LocalPos: " + Vector3Helpers.VectorToString2(rotationCenterLocalPosition)
            + ", RotationCenter WorldPos: " + rotationCenterWorld
            + ", RealCenter WorldPos: " + Vector3Helpers.VectorToString2(realCenterWorldPosition)
            + ", RotationCenterShift: " + Vector3Helpers.VectorToString2(rotationCenterShift)
            + ", GO1 Pos: " + go1 + ", GO2 Pos: " + go2;
    }
}
