using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Handles;
using Plinthos.UI.Sounds;

using Plinthos.Parameters.Shapes;
namespace Plinthos.Tools.Creation;

/// <summary>
/// The orientation the next element of create mode takes. It is held by a hidden helper element so that the
/// ordinary quarter-turn animation can turn it like any element; a change of the surface orientation under the
/// target replaces it, and the reset button brings back the shape's starting orientation.
/// </summary>
public sealed class CreateModeRotationManager
{
    public const string name = "RotationHelper";
    public const PrefabType prefabType = PrefabType.Invisible;

    /// <summary>The helper's id, out of the range the creation's ids are counted in.</summary>
    public const int HelperId = int.MaxValue - 1;

    private static readonly Vector3 helperStandardSize = new(0.001f, 0.001f, 0.001f);

    private static readonly AppStatic<CreateModeRotationManager> instanceSlot = new();
    private static CreateModeRotationManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CreateModeRotationManager Instance => instance ??= new CreateModeRotationManager();

    /// <summary>A plain shape starts turned half a turn about Y, so its front faces the camera.</summary>
    public readonly Quaternion initialAngle = QuaternionX.Euler(0f, 180f, 0f);

    private GeneratedElement rotationHelperElement;
    private readonly UI.Handles.Rotations90MB rotations90MB;

    private CreateModeRotationManager()
    {
        CreationLog.Singleton(this);
        rotations90MB = UI.RunModeActionSpecificator.Instance.Rotations90MB;
    }

    /// <summary>The hidden element whose world angle is the create orientation (none until first asked for).</summary>
    public GeneratedElement RotationHelperElement => rotationHelperElement;

    // ---- the create orientation

    public Quaternion GetAngle()
    {
        if (EditorState.IsReinitializing) return Quaternion.Identity;
        if (rotationHelperElement == null) CreateRotationHelperFakeElement();
        if (rotationHelperElement?.PivotObject == null)
        {
            Log.Error("Unexpected null element");
            return CurvedLinesInstantiator.GetQuaternion() * GetInitialAngle();
        }
        return rotationHelperElement.PivotObject.Transform.Rotation;
    }

    /// <summary>Turns the creation preview to the create orientation.</summary>
    public void UpdateAngle()
    {
        var preview = CreateModeTransparentElementManager.Instance;
        if (preview.go == null) return;
        preview.UpdateGoAngle(CurvedLinesInstantiator.GetAngleNew());
    }

    /// <summary>A new surface orientation wins over the user's turns, even one still animating.</summary>
    public void StopRotationIfRotatingAndUpdateAngle(Quaternion newAngle)
    {
        if (rotations90MB == null)
        {
            Log.Error("Unexpected null rotations90MB");
            return;
        }
        if (rotations90MB.Is90Rotating) rotations90MB.TerminateRotationAnimationDirectly();
        ResetAngle(newAngle);
    }

    public void ResetAngle(Quaternion angle)
    {
        if (rotationHelperElement?.PivotObject == null || rotationHelperElement.AngleUpdater == null) return;
        var q = angle.LengthSquared() < 1e-8f || float.IsNaN(angle.LengthSquared()) ? Quaternion.Identity : Quaternion.Normalize(angle);
        rotationHelperElement.AngleUpdater.WorldAngle = q;
        rotationHelperElement.AngleUpdater.ResetAngleFromWorldAngle();
    }

    public void ResetAngle(PrefabType shape) => ResetAngle(GetInitialAngle(shape));

    /// <summary>Models keep the orientation they were saved with; plain shapes start half-turned.</summary>
    public Quaternion GetInitialAngle(PrefabType shape) => shape == PrefabType.CreatedModel ? Quaternion.Identity : initialAngle;

    public Quaternion GetInitialAngle() => GetInitialAngle(CreateModeTransparentElementManager.Instance.PrefabType);

    // ---- the buttons

    public void RotateTargetX() => RotateTarget90Degrees(DimensionType.X);

    public void RotateTargetY() => RotateTarget90Degrees(DimensionType.Y);

    public void RotateTargetZ() => RotateTarget90Degrees(DimensionType.Z);

    public void RotateTarget90Degrees(DimensionType dimension)
    {
        if (!CreateModeTransparentElementManager.Instance.HasTransparentModel()) return;
        UI.InfoManager.Instance.SetRotateTarget90DegreesInfo();
        if (rotationHelperElement == null) CreateRotationHelperFakeElement();
        if (rotationHelperElement == null)
        {
            Log.Error("rotationHelperElement does not exist even after try to create it");
            return;
        }
        if (rotations90MB == null)
        {
            Log.Error("Unexpected null rotations90MB");
            return;
        }
        // A press during a running turn only adds a quarter turn: the actor is already in place.
        if (!rotations90MB.Is90Rotating) PrepareElementForRotation(dimension);
        rotations90MB.InitRotation90(dimension);
    }

    /// <summary>The turn is centred on the preview and measured from the helper's present angle.</summary>
    public void PrepareElementForRotation(DimensionType dimension)
    {
        var helper = rotationHelperElement;
        helper.Position.RealCenterWorldPosition = CreateModeTransparentElementManager.Instance.GetGoPosition();
        GEPositionHelpers.ResetPositionsFromRealCenterWorldPosition(helper, true);
        helper.StartDragAngle = helper.PivotObject.Transform.Rotation;
        helper.StartDragPosition = helper.Position.RealCenterWorldPosition;
        // The helper is not selected for this: it is no part of the creation, and selecting it would
        // disturb the user's selection and its panels.
        NewElementsOrientationComputer.Instance.ShowDimensionAxis(helper, dimension, true);
        rotations90MB.SetInnerActor(new RotateCreationElementsExecutor(helper));
    }

    public void ResetTargetRotation() => ResetTargetRotation(CreateModeTransparentElementManager.Instance.PrefabType);

    /// <summary>Back to the shape's starting orientation; a running quarter turn goes on.</summary>
    public void ResetTargetRotation(PrefabType shape)
    {
        if (rotationHelperElement == null) return;
        SoundsController.Instance.PlayRotationSound(45f);
        ResetAngle(shape);
        UI.InfoManager.Instance.SetResetTargetAngleInfo();
    }

    // ---- the helper

    public void CreateRotationHelperFakeElement()
    {
        rotationHelperElement = null;
        if (EditorState.IsReinitializing) return;
        ResetTargetRotation();
        // Making the helper is no creation by the user: the pause enforced between two creations must not start.
        var checker = InstantiationChecker.Instance;
        float lastGenerated = checker.LastElementsGeneratedTime;
        int result = ObjectGenerator.Instance.CreateGeneratedElement(prefabType, Constants.TrunkId, Constants.FirstElementPosition, Quaternion.Identity,
            helperStandardSize, KinematicType.Fix, true, out var element, false, -1, false, false, true, false);
        checker.LastElementsGeneratedTime = lastGenerated;
        // The helper is no element of the creation: it must not count as one.
        if (element != null) ObjectGenerator.Instance.DecrementObjectInstantiatedNumber();
        if (result == Constants.UndefinedId)
        {
            Log.Error("Unexpected element not defined");
            return;
        }
        if (element == null)
        {
            Log.Error("Unexpected rotationHelperElement is null for " + result);
            return;
        }
        if (element.PivotObject == null || element.MeshObject == null)
        {
            Log.Error("Unexpected null GO1 or GO2 for " + result);
            return;
        }
        // Ids of the creation are counted from its store, which never holds the helper: left with the id it was
        // given, the helper would share it with the next real element, and turning it would move that
        // element's children.
        element.id = HelperId;
        UpdateGOs(element);
        if (element.AngleUpdater == null)
        {
            Log.Error("Unexpected AngleUpdater on " + result);
            return;
        }
        element.AngleUpdater.WorldAngle = GetInitialAngle();
        element.AngleUpdater.ResetAngleFromWorldAngle();
        var container = ScratchTransformHelper.Instance.ThreeDTransform;
        if (container != null) element.PivotObject.Transform.SetParent(container, true);
        element.PivotObject.IsStatic = true;
        element.IsADuplicate = true;
        rotationHelperElement = element;
    }

    /// <summary>Named, layered and put to sleep so that no query, ray or physics step meets it.</summary>
    public void UpdateGOs(GeneratedElement element)
    {
        string objectName = name + element.id.ToString(CultureInfo.InvariantCulture);
        foreach (var go in new[] { element.PivotObject, element.MeshObject })
        {
            go.Name = objectName;
            go.Layer = Constants.SpecificLayerId;
        }
        var body = element.PivotObject.GetComponent<Rigidbody>();
        if (body != null) Engine.Scene.Component.DestroyImmediate(body);
        element.PivotObject.SetActive(false);
        element.MeshObject.SetActive(false);
    }

    public void ClearRotationHelperElement()
    {
        if (rotationHelperElement == null) return;
        GOPooler.Instance.Recycle(rotationHelperElement);
        rotationHelperElement = null;
    }

    // ---- axes of the create orientation

    /// <summary>The axis of the create orientation that lies best along the direction.</summary>
    public DimensionType GetDimensionType(Vector3 direction) => GetDimensionType(direction, DimensionType.Z);

    public DimensionType GetDimensionTypeTowardWorldUp() => GetDimensionType(Vector3.UnitY, DimensionType.Y);

    private DimensionType GetDimensionType(Vector3 direction, DimensionType senseReference)
    {
        var pivot = rotationHelperElement?.PivotObject;
        if (pivot == null || direction.LengthSquared() < 1e-12f) return DimensionType.Y;
        var best = AngleHelpers.GetDimensionType(direction, pivot.Transform, senseReference, out _, out _, out _, false);
        return best switch
        {
            DimensionStrongType.X => DimensionType.X,
            DimensionStrongType.Z => DimensionType.Z,
            _ => DimensionType.Y,
        };
    }
}
