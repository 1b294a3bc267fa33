using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Model;

namespace Plinthos.Tools.Creation;

/// <summary>
/// One hidden transform (and a child of it) on which positions beside, inside or around an element are
/// worked out by placing, turning and moving it, without moving real objects. Every caller places it
/// before it reads it back: nothing may rely on a pose left by an earlier caller.
/// </summary>
public sealed class ScratchTransformHelper
{
    private static readonly AppStatic<ScratchTransformHelper> instanceSlot = new();
    private static ScratchTransformHelper instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ScratchTransformHelper Instance => instance ??= new ScratchTransformHelper();

    private readonly Transform transformHelper;
    private readonly Transform innerTransformHelper;

    private ScratchTransformHelper()
    {
        CreationLog.Singleton(this);
        transformHelper = FindOrMake(FieldNames.TransformHelper, null);
        innerTransformHelper = FindOrMake(FieldNames.InnerTransformHelper, transformHelper);
        // The inner one's local position is read as a position in the outer one's frame: a scene that authors
        // the two side by side gets the inner one put under the outer one.
        if (innerTransformHelper.Parent != transformHelper)
        {
            innerTransformHelper.SetParent(transformHelper, false);
            innerTransformHelper.LocalPosition = Vector3.Zero;
            innerTransformHelper.LocalRotation = Quaternion.Identity;
        }
        ThreeDTransform = FindOrMake(FieldNames.Three3DWorld, null);
    }

    /// <summary>The root of the 3D world; creation previews hang under it.</summary>
    public Transform ThreeDTransform { get; set; }

    // The scene may author these objects; a scene without them gets hidden ones here, so the maths still runs.
    private static Transform FindOrMake(string name, Transform parent)
    {
        var scene = SceneGraph.Current;
        var found = scene.FindAll(name).FirstOrDefault();
        if (found != null) return found.Transform;
        var go = parent == null ? new GameObject(name, scene) : new GameObject(name, parent);
        return go.Transform;
    }

    public Transform GetTransform() => transformHelper;

    public Transform GetInnerTransform() => innerTransformHelper;

    public void InitPosition(Vector3 worldPosition) => transformHelper.Position = worldPosition;

    public void InitInnerTransformPosition(Vector3 worldPosition) => innerTransformHelper.Position = worldPosition;

    /// <summary>At the element's pivot, which stands at its real centre, turned like it.</summary>
    public void InitTransformAtRealCenter(GeneratedElement element)
    {
        if (element == null)
        {
            Log.Error("element is null");
            return;
        }
        if (element.PivotObject == null)
        {
            Log.Error("Unexpected null pivot object for element " + element.id);
            return;
        }
        transformHelper.Position = element.PivotObject.Transform.Position;
        transformHelper.Rotation = element.PivotObject.Transform.Rotation;
    }

    public void InitTransformAtRotationCenterWorldPosition(GeneratedElement element)
    {
        InitTransformAtRealCenter(element);
        if (element?.PivotObject == null) return;
        Translate(0.5f * element.Position.RotationCenterShift * element.StandardWorldScale, Space.Self);
    }

    public void InitTransformAtRotationCenter(GeneratedElement element)
    {
        transformHelper.Position = element.Position.RotationCenterWorldPosition;
        transformHelper.Rotation = element.WorldAngle;
    }

    public void SetAngle(Quaternion rotation) => transformHelper.Rotation = rotation;

    public void LookAt(Vector3 worldPoint) => transformHelper.LookAt(worldPoint);

    public void RotateY(float angle) => transformHelper.Rotate(new Vector3(0f, angle, 0f), Space.Self);

    public void Rotate(Vector3 eulerAngles) => transformHelper.Rotate(eulerAngles, Space.Self);

    public void Translate(Vector3 vector, Space space) => transformHelper.Translate(vector, space);

    public void TranslateForward(float amount, Space space) => Translate(new Vector3(0f, 0f, amount), space);

    public void TranslateLateral(float amount, Space space) => Translate(new Vector3(amount, 0f, 0f), space);

    public void TranslateVertical(float amount, Space space) => Translate(new Vector3(0f, amount, 0f), space);

    public void Translate(float amount, DimensionType dimension, Space space)
    {
        switch (dimension)
        {
            case DimensionType.X: TranslateLateral(amount, space); break;
            case DimensionType.Y: TranslateVertical(amount, space); break;
            case DimensionType.Z: TranslateForward(amount, space); break;
            default: throw new InvalidOperationException("not defined for " + dimension);
        }
    }

    /// <summary>Just outside a model of <paramref name="size"/> on that side, in the scratch transform's own frame.</summary>
    public void TranslateTowardDirection(Direction direction, Vector3 size, float coeff, float margin)
    {
        float f = size.Z * coeff * 0.5f + margin;
        float l = size.X * coeff * 0.5f + margin;
        switch (direction)
        {
            case Direction.Forward: TranslateForward(f, Space.Self); break;
            case Direction.Backward: TranslateForward(-f, Space.Self); break;
            case Direction.Right: TranslateLateral(l, Space.Self); break;
            case Direction.Left: TranslateLateral(-l, Space.Self); break;
            case Direction.ForwardRight: TranslateForward(f, Space.Self); TranslateLateral(l, Space.Self); break;
            case Direction.ForwardLeft: TranslateForward(f, Space.Self); TranslateLateral(-l, Space.Self); break;
            case Direction.BackwardRight: TranslateForward(-f, Space.Self); TranslateLateral(l, Space.Self); break;
            case Direction.BackwardLeft: TranslateForward(-f, Space.Self); TranslateLateral(-l, Space.Self); break;
        }
    }

    public Vector3 GetWorldPosition() => transformHelper.Position;

    public Vector3 ComputeRotationCenterWorldPosition(GeneratedElement element)
    {
        InitTransformAtRotationCenterWorldPosition(element);
        return GetWorldPosition();
    }
}
