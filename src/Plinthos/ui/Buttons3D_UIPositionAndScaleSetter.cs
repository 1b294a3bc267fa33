using System.Globalization;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Tools.Creation;
using Plinthos.UI.Handles;

namespace Plinthos.UI;

/// <summary>
/// Places, scales and turns the handle root "3D UI" on the first selected element, so that the handles keep
/// one size on screen whatever the camera distance; the one refresh entry point after model changes, camera
/// moves and view switches.
/// </summary>
public sealed class Buttons3D_UIPositionAndScaleSetter
{
    private static readonly AppStatic<Buttons3D_UIPositionAndScaleSetter> instanceSlot = new();
    private static Buttons3D_UIPositionAndScaleSetter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static Buttons3D_UIPositionAndScaleSetter Instance => instance ??= new Buttons3D_UIPositionAndScaleSetter();

    /// <summary>Where the selection's rotation centre is on screen, in viewport units (may lie outside 0..1).</summary>
    public Vector2 SelectedObjectCenterViewportPosition;

    private readonly IEditorScreen inGameManagerMB;
    private readonly GameObject threeD_UI;
    private readonly Transform positionTransform;
    private readonly Transform resizeTransform;

    private Buttons3D_UIPositionAndScaleSetter()
    {
        CreationLog.Singleton(this);
        inGameManagerMB = GetObjectHelper.Instance.inGameManagerMB;
        threeD_UI = Buttons3DAngleSetter.Instance.ThreeD_UI;
        positionTransform = inGameManagerMB?.PositionButtons?.Transform;
        resizeTransform = inGameManagerMB?.ResizeButtons?.Transform;
    }

    private float DepthCoeff => inGameManagerMB?.Buttons3DdepthCoeff ?? 0.12f;
    private float ViewPortMin => inGameManagerMB?.Center3DButtonViewPortMin ?? 0.04f;

    /// <summary>Shows the root only with a selection, then places, turns and sizes the handles; refreshes the numeric fields when asked.</summary>
    public void Update3DButtonsTransform(bool shouldComputeBoxes)
    {
        bool any = SelectedElements.Instance.AnySelectedElements();
        Buttons3DVisibilitySetter.Instance.Buttons3D_UiVisibility(any);
        if (!any)
        {
            InputFieldsManager.Instance.HideInputFields();
            return;
        }
        Set3DButtonsUI_CenterPositionAndSize();
        Buttons3DAngleSetter.Instance.Set3DUIAngle();
        Buttons3DSizeAndPositionComputer.Instance.Compute3DButtonsSizeAndPosition();
        InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
        ButtonsRelatedToSelectionsPositionsComputer.Instance.UpdateButtonsPosition();
    }

    /// <summary>Puts the root, the move group and the stretch group on the element and sizes the root.</summary>
    public void Set3DButtonsUI_CenterPositionAndSize()
    {
        if (threeD_UI == null || !SelectedElements.Instance.AnySelectedElements()) return;
        if (!GetPositions(out var realCenter, out var frontViewport, out var frontWorld, out var rotationCenter)) return;
        Vector3Helpers.ThrowIfNan(frontWorld, "clampedFrontFacetCenterWorldPosition");
        Vector3Helpers.ThrowIfNan(rotationCenter, "rotationCenterPositionWorldPosition");
        Vector3Helpers.ThrowIfNan(frontViewport, "clampedFrontFacetCenterViewportPosition");
        threeD_UI.Transform.Position = Buttons3DVisibilitySetter.Instance.IsResizeView() ? realCenter : rotationCenter;
        if (positionTransform != null) positionTransform.Position = rotationCenter;
        if (resizeTransform != null) resizeTransform.Position = realCenter;
        SelectedObjectCenterViewportPosition = ScreenHelper.ConvertVectorFromWorldToViewport(rotationCenter, out var centerViewport)
            ? new Vector2(centerViewport.X, centerViewport.Y)
            : new Vector2(frontViewport.X, frontViewport.Y);
        Set3DButtonsUI_Size();
    }

    /// <summary>Scales the root so the handles keep their size on screen.</summary>
    public void Set3DButtonsUI_Size()
    {
        if (threeD_UI == null || !SelectedElements.Instance.AnySelectedElements()) return;
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        float s = GetLocalSize();
        if (float.IsNaN(s)) { Log.Error("size is nan"); return; }
        if (MathF.Abs(s) < 0.0001f) { Log.Error("size is null: " + s.ToString(CultureInfo.InvariantCulture)); return; }
        threeD_UI.Transform.LocalScale = new Vector3(s);
    }

    /// <summary>The root's scale: proportional to its distance from the camera, half as large in portrait.</summary>
    public float GetLocalSize()
    {
        var position = threeD_UI?.Transform.Position ?? Vector3.Zero;
        float d = MainCameraHelpers.GetDistance(position);
        if (float.IsNaN(d))
        {
            Log.Error("distance is Nan " + d.ToString(CultureInfo.InvariantCulture));
            ViewCenterManager.Instance.CheckCameraResetIfNan();
            return 1f;
        }
        float r = Screen.IsPortrait ? 0.5f : 1f;
        float s = DepthCoeff * d * r;
        if (MathF.Abs(s) < 0.0001f)
        {
            Log.Error("size is null. distance: " + d.ToString("0.0000", CultureInfo.InvariantCulture) + " ratio: " + r.ToString(CultureInfo.InvariantCulture)
                + " size: " + s.ToString(CultureInfo.InvariantCulture));
            s = 1f;
        }
        return s;
    }

    /// <summary>
    /// The handled element's real centre, its front facet's viewport point (clamped inside the screen margin), that
    /// clamped point back in the world, and the element's rotation centre. False when there is no element or a value is not a number.
    /// </summary>
    public bool GetPositions(out Vector3 realCenterWorldPosition, out Vector3 clampedFrontFacetCenterViewportPosition,
        out Vector3 clampedFrontFacetCenterWorldPosition, out Vector3 rotationCenterPositionWorldPosition)
    {
        realCenterWorldPosition = clampedFrontFacetCenterViewportPosition = clampedFrontFacetCenterWorldPosition = rotationCenterPositionWorldPosition = Vector3.Zero;
        var element = Buttons3DDefiner.GetHandledElement();
        if (element == null)
        {
            Log.Error("no selected element");
            return false;
        }
        realCenterWorldPosition = element.Position.RealCenterWorldPosition;
        if (!GetClampedFrontFacetCenterViewportPosition(element, out clampedFrontFacetCenterViewportPosition)) return false;
        clampedFrontFacetCenterWorldPosition = ScreenHelper.ConvertVectorViewportToWorldPosition(clampedFrontFacetCenterViewportPosition);
        if (Vector3Helpers.IsNan(clampedFrontFacetCenterWorldPosition))
        {
            Log.Error("clampedFrontFacetCenterWorldPosition is nan");
            return false;
        }
        rotationCenterPositionWorldPosition = ScratchTransformHelper.Instance.ComputeRotationCenterWorldPosition(element);
        if (Vector3Helpers.IsNan(rotationCenterPositionWorldPosition))
        {
            Log.Error("rotationCenterPositionWorldPosition is nan");
            return false;
        }
        return true;
    }

    /// <summary>The viewport point of the element's face nearest the camera, clamped inside the screen margin.</summary>
    public bool GetClampedFrontFacetCenterViewportPosition(GeneratedElement element, out Vector3 clampedFrontFacetCenterViewportPosition)
    {
        clampedFrontFacetCenterViewportPosition = Vector3.Zero;
        var front = HandleGeometry.FrontFacetWorldPosition(element);
        if (!ScreenHelper.ConvertVectorFromWorldToViewport(front, out var viewport)) return false;
        float m = ViewPortMin;
        viewport.X = Math.Clamp(viewport.X, m, 1f - m);
        viewport.Y = Math.Clamp(viewport.Y, m, 1f - m);
        if (Vector3Helpers.IsNan(viewport))
        {
            Log.Error("clampedFrontFacetCenterViewportPosition is nan");
            return false;
        }
        clampedFrontFacetCenterViewportPosition = viewport;
        return true;
    }
}
