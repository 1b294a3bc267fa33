using System.Globalization;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.UI.Handles;

namespace Plinthos.UI;

/// <summary>
/// Turns the handle root "3D UI" so that the handles line up with the handled element's own axes as seen from
/// the camera (X towards the screen's right, Y up, Z away), or with the world in the global modes, and keeps
/// which element dimension lies along each view axis.
/// </summary>
public sealed class Buttons3DAngleSetter
{
    private static readonly AppStatic<Buttons3DAngleSetter> instanceSlot = new();
    private static Buttons3DAngleSetter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static Buttons3DAngleSetter Instance => instance ??= new Buttons3DAngleSetter();

    /// <summary>The handle root.</summary>
    public GameObject ThreeD_UI { get; }

    public DimensionType DimensionTypeOnZ = DimensionType.Z;
    public int senseOnZ = 1;
    public DimensionType DimensionTypeOnY = DimensionType.Y;
    public int senseOnY = 1;
    public DimensionType DimensionTypeOnX = DimensionType.X;
    public int senseOnX = 1;

    /// <summary>The last orientation given to the root outside the forward view.</summary>
    public Quaternion savedQuaternion = Quaternion.Identity;

    // (dimension on Z, dimension on Y, sense on Z, sense on Y) → Euler angles applied in the root's own space.
    private static readonly Dictionary<(DimensionType, DimensionType, int, int), Vector3> turns = new()
    {
        [(DimensionType.Z, DimensionType.Y, 1, -1)] = new(0, 180, 0),
        [(DimensionType.Z, DimensionType.Y, 1, 1)] = new(0, 180, 180),
        [(DimensionType.Z, DimensionType.Y, -1, 1)] = new(0, 0, 180),
        [(DimensionType.Z, DimensionType.Y, -1, -1)] = new(0, 0, 0),
        [(DimensionType.Z, DimensionType.X, 1, -1)] = new(180, 0, -90),
        [(DimensionType.Z, DimensionType.X, 1, 1)] = new(180, 0, 90),
        [(DimensionType.Z, DimensionType.X, -1, -1)] = new(0, 0, -90),
        [(DimensionType.Z, DimensionType.X, -1, 1)] = new(0, 0, 90),
        [(DimensionType.Y, DimensionType.Z, 1, -1)] = new(90, 0, 0),
        [(DimensionType.Y, DimensionType.Z, 1, 1)] = new(90, 180, 0),
        [(DimensionType.Y, DimensionType.Z, -1, -1)] = new(-90, 180, 0),
        [(DimensionType.Y, DimensionType.Z, -1, 1)] = new(-90, 0, 0),
        [(DimensionType.Y, DimensionType.X, 1, -1)] = new(90, 90, 0),
        [(DimensionType.Y, DimensionType.X, 1, 1)] = new(90, -90, 0),
        [(DimensionType.Y, DimensionType.X, -1, -1)] = new(-90, -90, 0),
        [(DimensionType.Y, DimensionType.X, -1, 1)] = new(-90, 90, 0),
        [(DimensionType.X, DimensionType.Z, 1, -1)] = new(0, -90, -90),
        [(DimensionType.X, DimensionType.Z, 1, 1)] = new(0, -90, 90),
        [(DimensionType.X, DimensionType.Z, -1, -1)] = new(0, 90, 90),
        [(DimensionType.X, DimensionType.Z, -1, 1)] = new(0, 90, -90),
        [(DimensionType.X, DimensionType.Y, 1, -1)] = new(0, -90, 0),
        [(DimensionType.X, DimensionType.Y, 1, 1)] = new(0, -90, 180),
        [(DimensionType.X, DimensionType.Y, -1, -1)] = new(0, 90, 0),
        [(DimensionType.X, DimensionType.Y, -1, 1)] = new(180, -90, 0),
    };

    private Buttons3DAngleSetter()
    {
        CreationLog.Singleton(this);
        ThreeD_UI = Finder.Find(FieldNames.UI_3D, false);
    }

    /// <summary>Orients the root for the current selection and view.</summary>
    public void Set3DUIAngle()
    {
        if (ThreeD_UI == null) return;
        var selection = SelectedElements.Instance;
        var element = selection.GetFirstSelectedElement();
        if (element == null)
        {
            // Callers refresh the frame on camera moves whether or not anything is selected.
            Log.Info("Should not be called if no element is selected");
            return;
        }
        var handled = element;
        GeneratedElementsManager.Instance.ApplyOnParentIfSingleChildAndApplyOnChildren(ref handled);
        if (handled == null) return;
        if (handled.MeshObject == null)
        {
            Log.Error("mesh object is missing for elementId: " + handled.id);
            handled.SetElementAsRemovedDisconnectChildren(false, 0);
            return;
        }
        var root = ThreeD_UI.Transform;
        var views = Buttons3DVisibilitySetter.Instance;
        if (views.IsForwardView())
        {
            root.Rotation = handled.PivotObject?.Transform.Rotation ?? handled.WorldAngle;
            return;
        }
        if (HandleSubModes.IsGlobalTranslateAndIsInMoveElement())
        {
            root.Rotation = Quaternion.Identity;
            savedQuaternion = root.Rotation;
            return;
        }
        if (HandleSubModes.IsGlobalAndIsInRotateView())
        {
            root.Rotation = AngleComputer.Instance.GetAngleBasedOnCamera();
            savedQuaternion = root.Rotation;
            return;
        }
        if (Buttons3DDefiner.UseSubElement(handled)) handled = handled.GetFirstChild() ?? handled;
        var e = GetRotationVector(handled, out bool found);
        // A single child of an invisible group edited through its children takes its axis description from the group.
        if (handled.IsASingleChildInInvisibleElementAndApplyOnChildren()) GetRotationVector(handled.GetParentElement(), out _);
        if (!found)
        {
            Log.Info("orientation not found");
            return;
        }
        var worldAngle = handled.WorldAngle;
        if (Vector3Helpers.IsNan(worldAngle))
        {
            var euler = QuaternionX.ToEuler(worldAngle);
            Log.Error("element.WorldAngle is Nan " + euler.X.ToString("0.00", CultureInfo.InvariantCulture) + ", "
                + euler.Y.ToString("0.00", CultureInfo.InvariantCulture) + ", " + euler.Z.ToString("0.00", CultureInfo.InvariantCulture)
                + " for elementId: " + handled.id);
            return;
        }
        root.Rotation = worldAngle;
        root.Rotate(e, Space.Self);
        savedQuaternion = root.Rotation;
    }

    public void RotateX(float amount) => Rotate(new Vector3(amount, 0f, 0f), amount);

    public void RotateY(float amount) => Rotate(new Vector3(0f, amount, 0f), amount);

    public void RotateZ(float amount) => Rotate(new Vector3(0f, 0f, amount), amount);

    private void Rotate(Vector3 euler, float amount)
    {
        if (float.IsNaN(amount))
        {
            Log.Error("amount is Nan");
            return;
        }
        ThreeD_UI?.Transform.Rotate(euler, HandleSubModes.GetRotateSpace());
    }

    /// <summary>Puts the root back to the last saved orientation (after a rotate drag).</summary>
    public void ResetAngle()
    {
        if (Vector3Helpers.IsNan(savedQuaternion))
        {
            Log.Error("savedQuaternion is Nan " + savedQuaternion.X.ToString("0.00", CultureInfo.InvariantCulture) + ", "
                + savedQuaternion.Y.ToString("0.00", CultureInfo.InvariantCulture) + ", " + savedQuaternion.Z.ToString("0.00", CultureInfo.InvariantCulture)
                + ", " + savedQuaternion.W.ToString("0.00", CultureInfo.InvariantCulture));
            return;
        }
        if (ThreeD_UI != null) ThreeD_UI.Transform.Rotation = savedQuaternion;
    }

    /// <summary>
    /// The extra turn (Euler angles in the root's own space, after the element's rotation) that lines the root up
    /// with the view, from the element's dimensions and senses along the view's Z and Y; stores the description.
    /// </summary>
    public Vector3 GetRotationVector(GeneratedElement element, out bool orientationFound)
    {
        orientationFound = false;
        if (element == null)
        {
            Log.Error("Unexpected null element");
            return Vector3.Zero;
        }
        var camera = ScreenHelper.CameraMain.Transform;
        ElementViewAxes.Describe(element.WorldAngle, camera.Right, camera.Up, camera.Forward,
            out var onX, out int sX, out var onY, out int sY, out var onZ, out int sZ);
        return GetRotationVector(onX, sX, onY, sY, onZ, sZ, out orientationFound);
    }

    /// <summary>The same from a given description of the element's axes along the view's X, Y and Z.</summary>
    public Vector3 GetRotationVector(DimensionType onX, int sX, DimensionType onY, int sY, DimensionType onZ, int sZ, out bool orientationFound)
    {
        orientationFound = false;
        if (!IsAxis(onZ) || !IsAxis(onY) || onZ == onY) return Vector3.Zero;
        if (!turns.TryGetValue((onZ, onY, sZ, sY), out var e))
            throw new InvalidOperationException("unexpected case " + "Undefined for dimensionTypeOnZ " + onZ + " dimensionTypeOnY " + onY
                + " sense on Z: " + sZ + " sense on Y: " + sY);
        orientationFound = true;
        DimensionTypeOnX = onX; senseOnX = sX;
        DimensionTypeOnY = onY; senseOnY = sY;
        DimensionTypeOnZ = onZ; senseOnZ = sZ;
        return e;
    }

    private static bool IsAxis(DimensionType d) => d is DimensionType.X or DimensionType.Y or DimensionType.Z;
}
