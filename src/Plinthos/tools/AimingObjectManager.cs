using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Drives the aim: its depth, its shape, colour, size and angle, and where it stands on the screen.</summary>
public sealed class AimingObjectManager
{
    private static readonly AppStatic<AimingObjectManager> instanceSlot = new();
    private static AimingObjectManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AimingObjectManager Instance => instance ??= new AimingObjectManager();

    private AimingObjectManager()
    {
        CreationLog.Singleton(this);
        AimingObject = Engine.Scene.SceneGraph.Current?.FindAll(FieldNames.AimingObject).FirstOrDefault()?.GetComponent<AimingObject>();
    }

    public AimingObject AimingObject { get; }

    private static Camera CameraMain => MainCameraMover.Instance.MainCamera;

    private AimingObjectDepth Depth => AimingObject?.Depth;

    /// <summary>The aiming depth in use (clamped); the start depth without an aim in the scene.</summary>
    public float GetDepth() => Depth?.GetAimingDepth() ?? AimingObjectDepth.ClampDepth(AimingObjectDepth.DefaultDepth);

    public void SetDepth(float d)
    {
        if (float.IsNaN(d))
        {
            Log.Error("depth is Nan " + d);
            return;
        }
        Depth?.SetAimingDepth(d);
    }

    /// <summary>Back to the start depth (when every parameter is initialised).</summary>
    public void ResetAimingDepth() => Depth?.SetAimingDepth(AimingObjectDepth.DefaultDepth);

    /// <summary>The world point under the screen point at the aiming depth.</summary>
    public bool GetFlatWorldPosition(Vector2 click2D, out Vector3 worldPosition)
    {
        if (float.IsNaN(click2D.X) || float.IsNaN(click2D.Y))
        {
            Log.Error("click2D is Nan: " + click2D);
            worldPosition = Vector3.Zero;
            return false;
        }
        return AimingObjectDepth.FlatWorldPosition(click2D, GetDepth(), out worldPosition);
    }

    /// <summary>Takes a selected element's shape and, unless it is a model, its colour into the parameters.</summary>
    public void SetProperties(PrefabType prefabType, Color color, bool mayAutoCreate)
    {
        if (prefabType == PrefabType.Invisible) return;
        PrefabsHelpers.SavePrefabTypeInParams(prefabType, false, false, false, mayAutoCreate);
        if (prefabType != PrefabType.CreatedModel) SetColorParameter(color);
    }

    public void SetColorParameter(Color color)
    {
        ParametersValuesManager.Instance.SaveColorInParams(color, false);
        // The shape icons and the picker's sample show the colour; the panel's own colour (the target's) is left as it is.
        ButtonHelpers.Instance.SetButtonsShapeColor(color);
        AimingObject?.SetColor(color);
        ColorPickersManager.Instance.ColorPicker?.SetColor(color);
        ColorParameterButtonMarked = !ButtonHelpers.IsClearColor(color, 0.55f);
    }

    /// <summary>Whether the colour button shows the colour as chosen (a dark enough colour).</summary>
    public bool ColorParameterButtonMarked { get; private set; }

    public void SetSize(Vector3 standardSize)
    {
        Vector3Helpers.ThrowIfNan(standardSize, "standardSize");
        ParametersValuesManager.Instance.SaveStandardSizeInParams(standardSize);
        AimingObject?.SetSizeOnAimingPrefabFromParams(false);
    }

    public void SetAngle(Quaternion angle)
    {
        ParametersValuesManager.Instance.SaveWorldAngleInParams(angle);
        AimingObject?.SetAngle(false);
    }

    /// <summary>After an element is made: the aim moves to its right as seen from the camera.</summary>
    public void ShiftAimPositionToTheRight(Vector3 worldPosition) => AimingObject?.Position.SetShiftedToTheRightPosition(worldPosition);

    /// <summary>An aim that left the screen comes back to its centre (entering create mode).</summary>
    public void RecenterAimIfOutOfScreen()
    {
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        var camera = CameraMain;
        if (AimingObject == null || camera == null) return;
        var p = camera.WorldToViewportPoint(AimingObject.Transform.Position);
        // Behind the camera counts as off the screen too, though its projection may fall inside.
        if (p.X < 0f || p.X > 1f || p.Y < 0f || p.Y > 1f || p.Z <= 0f) AimingObject.Position.ResetPositionToCenterInFrontOfCamera(false);
    }

    /// <summary>A temporary element, not in the store, that describes the aim: the parameters' shape, sizes and kinematics, the aim's angles.</summary>
    public GeneratedElement GetGeneratedElementFromAimingObject()
    {
        if (AimingObject == null)
        {
            Log.Error("gameObject1 is null");
            return null;
        }
        if (AimingObject.AimingPrefab == null) throw new NullReferenceException("AimingObject.AimingPrefab");
        var values = ParametersValuesManager.Instance;
        var element = new GeneratedElement
        {
            id = -1,
            PivotObject = AimingObject.GameObject,
            MeshObject = AimingObject.AimingPrefab,
            PrefabType = values.GetCurrentPrefabType(),
            StandardWorldScale = values.GetStandardSizeValue(),
        };
        element.KinematicType = values.GetKinematicValue();
        element.AngleUpdater.WorldAngle = AimingObject.Transform.Rotation;
        element.AngleUpdater.LocalAngle = AimingObject.Transform.LocalRotation;
        element.Position.RealCenterWorldPosition = AimingObject.Transform.Position;
        GeneratedElementsChecker.Instance.CheckPositionWithoutRotationCenterShift(element);
        return element;
    }
}
