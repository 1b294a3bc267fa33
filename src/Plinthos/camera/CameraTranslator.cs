using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.CameraControl;

/// <summary>
/// Translates the camera container for strafe and zoom gestures: a shift given in the camera's own space
/// becomes the container's new world position, rounded to 3 decimals. Moves that would take the camera
/// farther than 300 from the world origin are refused, zooming in stops 0.2 in front of the target, and in the
/// workshop the camera stays above the floor.
/// </summary>
public sealed class CameraTranslator
{
    private static readonly AppStatic<CameraTranslator> instanceSlot = new();
    private static CameraTranslator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CameraTranslator Instance => instance ??= new CameraTranslator();

    private CameraTranslator() => CreationLog.Singleton(this);

    private static void CheckCamera() => ViewCenterManager.Instance.CheckCameraResetIfNan();

    /// <summary>Sideways shift in camera space; false when refused or too small to move.</summary>
    public bool StrafeX(float x)
    {
        if (Vector3Helpers.IsNan(x))
        {
            Log.Error("x is Nan " + x);
            return false;
        }
        return StrafeAlong(new Vector3(x, 0f, 0f));
    }

    /// <summary>Up or down shift in camera space; false when refused or too small to move.</summary>
    public bool StrafeY(float y)
    {
        if (Vector3Helpers.IsNan(y))
        {
            Log.Error("y is Nan " + y);
            return false;
        }
        return StrafeAlong(new Vector3(0f, y, 0f));
    }

    private static bool StrafeAlong(Vector3 localShift)
    {
        CheckCamera();
        if (!MainCameraHelpers.PositionInCameraLocalSpaceToWorldSpace(localShift, out var position)) return false;
        if (Vector3Helpers.IsPositionTooFar(position))
        {
            EditorView.Info?.SetCameraIsTooFarInfo();
            return false;
        }
        GetObjectHelper.Instance.SetCameraContainerPosition(position);
        OnTerrainPositionKeeper.Instance.KeepCameraAboveTheFloor();
        CheckCamera();
        EditorView.Handles?.Update3DButtonsTransform(true);
        return true;
    }

    /// <summary>A whole camera-space shift, without the distance limit.</summary>
    public bool Strafe(Vector3 localShift)
    {
        if (Vector3Helpers.IsNan(localShift))
        {
            Log.Error("localShift is Nan " + localShift);
            return false;
        }
        CheckCamera();
        if (!MainCameraHelpers.PositionInCameraLocalSpaceToWorldSpace(localShift, out var position))
        {
            Log.Error("localShift coulnd't be converted to worldspace  localShift: " + localShift);
            return false;
        }
        GetObjectHelper.Instance.SetCameraContainerPosition(position);
        OnTerrainPositionKeeper.Instance.KeepCameraAboveTheFloor();
        CheckCamera();
        return true;
    }

    /// <summary>
    /// Moves the camera along its view by <paramref name="forwardAmount"/> (negative: back). A request of
    /// exactly nothing (below 0.001) moves nothing and answers false.
    /// </summary>
    public bool MoveForward(float forwardAmount)
    {
        if (MathF.Abs(forwardAmount) < 0.001f)
        {
            Log.Info("Case of 0");
            return false;
        }
        if (Vector3Helpers.IsNan(forwardAmount))
        {
            Log.Error("forwardAmount is Nan " + forwardAmount);
            return false;
        }
        CheckCamera();
        float targetDepth = TargetManager.Instance.GetDistanceToCamera();
        if (forwardAmount >= 0f && targetDepth < Constants.CameraMinDistance) return false;
        if (!GetNewCameraWorldSpacePosition(forwardAmount, out var position)) return false;
        if (forwardAmount < 0f && Vector3Helpers.IsPositionTooFar(position))
        {
            EditorView.Info?.SetCameraIsTooFarInfo();
            return false;
        }
        if (Vector3Helpers.IsNan(position))
        {
            Log.Error("MoveForward newCameraPosition is Nan " + position + " forwardAmount: " + forwardAmount);
            return false;
        }
        GetObjectHelper.Instance.SetCameraContainerPosition(position);
        OnTerrainPositionKeeper.Instance.KeepCameraAboveTheFloor();
        ViewCenterManager.Instance.LookTowardTargetPartially();
        CameraNeighbours.UpdateRotationsAndDepthButtonsPositions();
        CameraNeighbours.DecreaseAimingDepth(forwardAmount);
        CheckCamera();
        return true;
    }

    /// <summary>The world position of the camera-space point (0, 0, forwardAmount), rounded to 3 decimals.</summary>
    public bool GetNewCameraWorldSpacePosition(float forwardAmount, out Vector3 position)
    {
        var localShift = new Vector3(0f, 0f, forwardAmount);
        if (MainCameraHelpers.PositionInCameraLocalSpaceToWorldSpace(localShift, out position)) return true;
        Log.Error("Cannot compute new position for forwardAmount: " + forwardAmount + " localShift: " + localShift);
        return false;
    }

    /// <summary>Brings the first selected element out from behind the panels on the right and at the bottom with a camera move.</summary>
    public void MoveCameraTillSelectedElementIsNotBehindPanel()
    {
        var selected = SelectedElements.Instance.GetActiveSelectedElements();
        if (selected.Count == 0) return;
        if (!ScreenHelper.ConvertVectorFromWorldToViewport(selected[0].Position.RealCenterWorldPosition, out var viewport)) return;
        if (viewport.X > 0.6f || viewport.Y < 0.4f)
            SetViewCenterCommandFactory.Instance.CreateSetViewCenterCommandMoveCamera(false, false);
    }
}
