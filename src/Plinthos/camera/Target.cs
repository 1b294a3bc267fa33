using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Files;
using Plinthos.Model;

namespace Plinthos.CameraControl;

/// <summary>
/// The view target's component, on the scene object named "Target": the point the camera orbits around
/// and centres on, with its centre marker, its default place, and a pose kept across a help animation.
/// </summary>
public class Target : BaseBehaviour
{
    /// <summary>Name of the view target's scene object.</summary>
    public const string TargetName = "Target";

    /// <summary>Above the grid, where the target stands by default in the workshop.</summary>
    public static readonly Vector3 WorkshopHeight = new(0f, 0.9f, 0f);
    /// <summary>Where the target stands by default in the 3D world.</summary>
    public static readonly Vector3 WorldInitPosition = new(0f, 1.125f, 0f);

    public Vector3 savedPosition;
    public Quaternion savedQuaternion;
    /// <summary>The centre marker, shown or hidden with the navigation.</summary>
    public GameObject TargetCenter;

    private static readonly AppStatic<bool> hasCurrentInitWorldPosition = new(false);
    private static readonly AppStatic<Vector3> currentInitWorldPosition = new(Vector3.Zero);

    /// <summary>
    /// The target's current default place. It is the built-in place until a view is made the default; it is
    /// worked out on first use, which gives the same place as at wake-up since the world shown does not change
    /// before the editor starts.
    /// </summary>
    public static Vector3 CurrentInitWorldPosition
    {
        get
        {
            if (!hasCurrentInitWorldPosition.Value) CurrentInitWorldPosition = GetInitWorldPosition();
            return currentInitWorldPosition.Value;
        }
        set
        {
            currentInitWorldPosition.Value = value;
            hasCurrentInitWorldPosition.Value = true;
        }
    }

    public static Vector3 GetCurrentInitWorldPosition() => CurrentInitWorldPosition;

    /// <summary>The built-in default place: (0, 1.125, 0) in the 3D world, else 0.9 above the grid.</summary>
    public static Vector3 GetInitWorldPosition()
    {
        return EditorState.IsIn3DWorld ? WorldInitPosition : EditorState.GridWorldPosition + WorkshopHeight;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        hasCurrentInitWorldPosition.Value = false;
    }

    /// <summary>The target at its default place, turned like the grid.</summary>
    public void Init()
    {
        Transform.Position = CurrentInitWorldPosition;
        Transform.Rotation = EditorState.GridAngle;
        TargetManager.Instance.UpdateTargetCenter3DUISize();
    }

    /// <summary>The target of a loaded creation: its stored place (older files at half scale) and element.</summary>
    public void Init(TargetData targetData, FileVersion fileVersion)
    {
        if (Vector3Helpers.IsNan(targetData.Position))
        {
            Log.Error("Init from target: targetData position is Nan " + GraphicObjectsToString.VectorToString(targetData.Position, "0.0", false));
            return;
        }
        Transform.Position = ComputePosition(fileVersion, targetData.Position);
        Transform.Rotation = Quaternion.Identity;
        TargetManager.Instance.SetTargetedElementId(targetData.TargetedElementId);
        TargetManager.Instance.UpdateTargetCenter3DUISize();
        CurrentInitWorldPosition = targetData.InitWorldPosition;
    }

    /// <summary>Positions of files up to version 6 were stored at twice the present scale.</summary>
    public static Vector3 ComputePosition(FileVersion fileVersion, Vector3 position) =>
        fileVersion > FileVersion.V00006 ? position : position * Constants.SizeCoeff;

    /// <summary>Keeps the present pose for <see cref="Restore"/>, then goes to the default place.</summary>
    public void SaveAndInit()
    {
        var position = Transform.Position;
        Vector3Helpers.ThrowIfNan(position, "target.transform.position");
        var rotation = Transform.Rotation;
        savedPosition = position;
        savedQuaternion = rotation;
        if (Vector3Helpers.IsNan(rotation))
        {
            Log.Error("SaveAndInit: rotation is Nan " + RotationsHelpers.QuaternionToString(rotation, "0.00"));
            return;
        }
        Init();
    }

    /// <summary>Back to the pose kept by <see cref="SaveAndInit"/>.</summary>
    public void Restore()
    {
        Vector3Helpers.ThrowIfNan(savedPosition, "savedPosition");
        Transform.Position = savedPosition;
        if (Vector3Helpers.IsNan(savedQuaternion)) Log.Error("Restore: savedQuaternion is Nan " + RotationsHelpers.QuaternionToString(savedQuaternion, "0.00"));
        else Transform.Rotation = savedQuaternion;
        TargetManager.Instance.UpdateTargetCenter3DUISize();
    }

    /// <summary>The target's present place becomes its default one.</summary>
    public void UpdateDefaultTargetPosition() => CurrentInitWorldPosition = Transform.Position;

    /// <summary>The default place back to the built-in one.</summary>
    public static void ResetDefaultTargetPosition() => CurrentInitWorldPosition = GetInitWorldPosition();
}
