using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>
/// Turns one element about an axis through its rotation centre, always from the rest pose saved when its
/// character was prepared: the angle is absolute, so the same angle twice leaves the same pose. Limbs, necks,
/// heads, eyes and tails are turned through here.
/// </summary>
public sealed class RotateElementManager
{
    private static readonly AppStatic<RotateElementManager> instanceSlot = new();
    private static RotateElementManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static RotateElementManager Instance => instance ??= new RotateElementManager();

    private RotateElementManager() => CreationLog.Singleton(this);

    private bool topParentErrorSent, angleErrorSent, centreAngleErrorSent, positionErrorSent;

    public void RotateX(IEnumerable<GeneratedElement> elements, float angle) => ForEachLive(elements, e => RotateXAxis(e, angle));

    public void RotateY(IEnumerable<GeneratedElement> elements, float angle) => ForEachLive(elements, e => RotateYAxis(e, angle));

    public void RotateZ(IEnumerable<GeneratedElement> elements, float angle) => ForEachLive(elements, e => RotateZAxis(e, angle));

    private static void ForEachLive(IEnumerable<GeneratedElement> elements, Action<GeneratedElement> turn)
    {
        if (elements == null) return;
        foreach (var e in elements)
            if (e != null && !e.isRemoved && !e.isGettingRemoved) turn(e);
    }

    /// <summary>About the right axis: the model's own under an invisible top parent, the world's otherwise.</summary>
    public void RotateXAxis(GeneratedElement element, float angle) => Turn(element, angle, DimensionType.X);

    /// <summary>About the up axis.</summary>
    public void RotateYAxis(GeneratedElement element, float angle) => Turn(element, angle, DimensionType.Y);

    /// <summary>About the forward axis.</summary>
    public void RotateZAxis(GeneratedElement element, float angle) => Turn(element, angle, DimensionType.Z);

    private void Turn(GeneratedElement element, float angle, DimensionType dimension)
    {
        if (element == null) return;
        var top = element.TopParent;
        if (top == null)
        {
            TopParentError(element);
            return;
        }
        var own = top.IsInvisiblePrefab ? top.PivotObject?.Transform : null;
        var axis = dimension switch
        {
            DimensionType.X => own?.Right ?? Vector3.UnitX,
            DimensionType.Y => own?.Up ?? Vector3.UnitY,
            _ => own?.Forward ?? Vector3.UnitZ,
        };
        Rotate(element, angle, axis);
    }

    /// <summary>Puts the element back at its rest pose, then turns it by the angle about the axis through its rotation centre.</summary>
    public void Rotate(GeneratedElement element, float angle, Vector3 axis)
    {
        if (element?.PivotObject == null) return;
        if (!float.IsFinite(angle))
        {
            if (!angleErrorSent) Log.Error("currentAngle is Nan for element " + element.id + " currentAngle: " + angle);
            angleErrorSent = true;
            return;
        }
        element.SetIsAnimating();
        InitGO1ToStartDragLocalAngleAndPosition(element);
        if (element.TopParent == null)
        {
            TopParentError(element);
            return;
        }
        RotateAroundRotationCenter(element, angle, axis);
    }

    /// <summary>The pivot's local position and rotation as they were when the rest pose was saved.</summary>
    public void InitGO1ToStartDragLocalAngleAndPosition(GeneratedElement element)
    {
        var t = element?.PivotObject?.Transform;
        if (t == null) return;
        t.LocalPosition = element.StartDragLocalPosition;
        t.LocalRotation = element.StartDragLocalAngle;
    }

    public void RotateAroundRotationCenter(GeneratedElement element, float angle, Vector3 axis)
    {
        var point = element.Position.RotationCenterWorldPosition;
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z))
        {
            if (!positionErrorSent) Log.Error("position is Nan for element " + element.id + " position: " + point);
            positionErrorSent = true;
            return;
        }
        if (!float.IsFinite(angle))
        {
            if (!centreAngleErrorSent) Log.Error("currentAngle is Nan for element " + element.id + " currentAngle: " + angle);
            centreAngleErrorSent = true;
            return;
        }
        element.PivotObject.Transform.RotateAround(point, axis, angle);
    }

    private void TopParentError(GeneratedElement element)
    {
        if (!topParentErrorSent) Log.Error("Unexpected null TopParent for " + element.id);
        topParentErrorSent = true;
    }
}
