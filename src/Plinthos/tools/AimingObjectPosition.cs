using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

using Plinthos.Model;
using Plinthos.Tools.Creation;
namespace Plinthos.Tools;

/// <summary>Where the aim stands: the aimed screen point and the world point at the aiming depth under it.</summary>
public sealed class AimingObjectPosition
{
    private readonly AimingObject aimingObject;

    public AimingObjectPosition(AimingObject aimingObject)
    {
        this.aimingObject = aimingObject;
        Click2D = ScreenCenter;
    }

    /// <summary>The aimed screen point, in pixels.</summary>
    public Vector2 Click2D { get; set; }

    private static Vector2 ScreenCenter => new(Screen.Width * 0.5f, Screen.Height * 0.5f);

    /// <summary>Puts the aim under <see cref="Click2D"/>, in front of the touched element or at the aiming depth.</summary>
    public bool SetPosition(bool fromTouchedElement)
    {
        var depth = aimingObject?.Depth;
        Vector3 newPosition = Vector3.Zero;
        bool found = depth == null
            ? AimingObjectManager.Instance.GetFlatWorldPosition(Click2D, out newPosition)
            : fromTouchedElement ? depth.GetPositionInFrontOfTouchedElement(Click2D, out newPosition) : depth.GetFlatWorldPosition(Click2D, out newPosition);
        if (!found)
        {
            Log.Error("Cannot set position because missing newAimingPosition");
            return false;
        }
        if (Vector3Helpers.IsNan(newPosition))
        {
            Log.Error("newAimingPosition is nan " + newPosition.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
            return false;
        }
        if (aimingObject != null) aimingObject.Transform.Position = newPosition;
        return true;
    }

    public void SetShiftedToTheRightPosition(Vector3 position)
    {
        if (Vector3Helpers.IsNan(position))
        {
            Log.Error("position is nan " + position);
            return;
        }
        if (aimingObject == null) return;
        aimingObject.Transform.Position = position;
        ShiftPositionToTheRight(false);
    }

    /// <summary>
    /// The aim steps aside by the next element's width to its right as the camera sees it (through the grid snap), and the
    /// aimed point follows at the aiming depth.
    /// </summary>
    public void ShiftPositionToTheRight(bool showDimensions)
    {
        if (aimingObject == null) return;
        var element = AimingObjectManager.Instance.GetGeneratedElementFromAimingObject();
        if (element == null || MainCameraMover.Instance.MainCamera == null) return;
        PositionHelpers.TranslatePositionToItsRightSideBasedOnCamera(element, showDimensions);
        UpdateClick2D(element.Position.RealCenterWorldPosition, AimingObjectManager.Instance.GetDepth());
    }

    public void UpdateClick2D(Vector3 worldPosition, float aimingDepth)
    {
        Vector3Helpers.ThrowIfNan(worldPosition, "worldPosition");
        if (MathF.Abs(aimingDepth) < 0.00001f)
            throw new ArgumentOutOfRangeException(nameof(aimingDepth), "value is should not be 0. value: '" + aimingDepth + "' " + "aimingDepth");
        var p = MainCameraHelpers.GetClick2dFromWorldFlatPosition(worldPosition, aimingDepth);
        Click2D = new Vector2(p.X, p.Y);
        SetPosition(false);
    }

    public void ResetPositionToCenterInFrontOfCamera(bool forceFront)
    {
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        Click2D = ScreenCenter;
        SetPosition(false);
    }
}
