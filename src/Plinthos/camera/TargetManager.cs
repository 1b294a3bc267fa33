using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Tools;

namespace Plinthos.CameraControl;

/// <summary>
/// Places the view target and remembers which elements it belongs to: the first of them is followed, so
/// the camera keeps orbiting around an element that was moved, resized or undone.
/// </summary>
public sealed class TargetManager
{
    private static readonly AppStatic<TargetManager> instanceSlot = new();
    private static TargetManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TargetManager Instance => instance ??= new TargetManager();

    /// <summary>Depth ahead of the camera at which a target without an element under the screen centre is put.</summary>
    public const float SpecificDepth = 4f;

    public readonly Target Target;
    public readonly Transform TargetTransform;
    private readonly List<int> targetedElementIds = new();

    private TargetManager()
    {
        CreationLog.Singleton(this);
        Target = Finder.Find<Target>();
        TargetTransform = Target?.Transform;
        // Without a marker of its own, the editor scales the target's centre marker.
        var inGameManager = GetObjectHelper.Instance.inGameManagerMB;
        if (inGameManager.TargetCenter3DUITransform == null) inGameManager.TargetCenter3DUITransform = Target?.TargetCenter?.Transform;
    }

    /// <summary>The target is not tied to elements.</summary>
    public bool IsDefaultView { get; set; }

    /// <summary>The targeted element ids, first one followed.</summary>
    public IReadOnlyList<int> TargetedElementIds => targetedElementIds;

    public Vector3 GetTargetPosition() => TargetTransform.Position;

    /// <summary>Moves the target and rescales its marker.</summary>
    public void SetTargetPosition(Vector3 position)
    {
        Vector3Helpers.ThrowIfNan(position, "targetPosition");
        TargetTransform.Position = position;
        UpdateTargetCenter3DUISize();
    }

    /// <summary>Moves the target onto the element's real centre.</summary>
    public void SetTargetPosition(GeneratedElement element) => SetTargetPosition(element.Position.RealCenterWorldPosition);

    public void SetToDefaultView()
    {
        IsDefaultView = true;
        targetedElementIds.Clear();
    }

    public void LeaveDefaultView() => IsDefaultView = false;

    /// <summary>The target now belongs to these elements, and stands on the first when it exists.</summary>
    public void SetTargetedElementIds(List<int> elementIds)
    {
        targetedElementIds.Clear();
        if (elementIds != null) targetedElementIds.AddRange(elementIds);
        UpdateTargetCenter3DUISize();
        int first = GetFirstTargetedElementId();
        var store = GeneratedElementsManager.Instance;
        if (targetedElementIds.Count > 0 && store.ExistElement(first, true, false)) SetTargetPosition(store.GetElement(first, false));
    }

    public void SetTargetedElementIds(List<GeneratedElement> elements) =>
        SetTargetedElementIds(elements?.Where(e => e != null).Select(e => e.id).ToList());

    public void SetTargetedElementId(int elementId) => SetTargetedElementIds(new List<int> { elementId });

    /// <summary>The first targeted id, or 0 when none.</summary>
    public int GetFirstTargetedElementId() => targetedElementIds.Count > 0 ? targetedElementIds[0] : 0;

    /// <summary>The first targeted element's real centre; (0, 0, 0) and false when there is none.</summary>
    public bool GetTargetPositionBasedOnTargetedElement(out Vector3 position)
    {
        position = Vector3.Zero;
        int id = GetFirstTargetedElementId();
        var store = GeneratedElementsManager.Instance;
        if (id == 0 || !store.ExistElement(id, true, false)) return false;
        position = store.GetElement(id, false).Position.RealCenterWorldPosition;
        return true;
    }

    /// <summary>After an element change: the target follows the first targeted element unless <see cref="ShouldSkip"/> says otherwise.</summary>
    public void UpdateTargetPositionIfNeeded(bool isComingFromDragging)
    {
        UpdateTargetCenter3DUISize();
        if (ShouldSkip(isComingFromDragging)) return;
        int id = GetFirstTargetedElementId();
        var center = GeneratedElementsManager.Instance.GetElement(id, false).Position.RealCenterWorldPosition;
        if (Vector3Helpers.IsNan(center))
        {
            Log.Error("RealCenterWorldPosition is Nan " + center + " elementId: " + id);
            return;
        }
        SetTargetPosition(center);
    }

    /// <summary>
    /// Skipped in the default view, without targeted elements or when the first is gone; after a drag it
    /// follows; otherwise only when the first targeted element is the first selected one.
    /// </summary>
    public bool ShouldSkip(bool isComingFromDragging)
    {
        if (IsDefaultView || targetedElementIds.Count == 0) return true;
        int id = GetFirstTargetedElementId();
        if (!GeneratedElementsManager.Instance.ExistElement(id, true, false)) return true;
        if (isComingFromDragging) return false;
        var selected = SelectedElements.Instance.GetActiveSelectedElements();
        return !(selected.Count > 0 && selected[0].id == id);
    }

    /// <summary>The target is ahead of the camera with its viewport x and y strictly within (0.1, 0.9).</summary>
    public bool IsTargetOnScreen()
    {
        if (!ScreenHelper.ConvertVectorFromWorldToViewport(GetTargetPosition(), out var viewport)) return false;
        return IsTargetOnScreen(viewport);
    }

    /// <summary>
    /// The viewport test. A point behind the camera projects to a mirrored place inside the screen where it
    /// is not seen, so it counts as off screen.
    /// </summary>
    public bool IsTargetOnScreen(Vector3 viewportPosition) =>
        viewportPosition.Z > 0f
        && viewportPosition.X > 0.1f && viewportPosition.X < 0.9f && viewportPosition.Y > 0.1f && viewportPosition.Y < 0.9f;

    /// <summary>The first targeted element's real centre when it is ahead of the camera and within the screen widened by 0.1.</summary>
    public bool IsInScreen(out Vector3 position)
    {
        if (!GetTargetPositionBasedOnTargetedElement(out position)) return false;
        if (!ScreenHelper.ConvertVectorFromWorldToViewport(position, out var viewport)) return false;
        return viewport.Z > 0f && Vector2Helpers.IsBetween01(viewport, 0.1f);
    }

    /// <summary>The target's depth ahead of the camera; negative behind it.</summary>
    public float GetDistanceToCamera() => MainCameraHelpers.GetLocalZ(GetTargetPosition());

    /// <summary>On switching to orbit navigation: onto the targeted element when it is on screen, else in front of the camera.</summary>
    public void SetTargetPositionOnSwitchToEditNavigation()
    {
        if (IsInScreen(out var position)) SetTargetPosition(position);
        else SetTargetOnPositionInFrontOftheCamera(out _);
    }

    /// <summary>
    /// Puts the target on the element under the screen middle, or 4 ahead of the camera, kept above the 3D
    /// world's ground; when it had to be raised the camera glides to look at it.
    /// </summary>
    public Vector3 SetTargetOnPositionInFrontOftheCamera(out bool isError)
    {
        SetToDefaultView();
        var position = GetTargetNewPosition(out bool isUnderground, out isError);
        if (isError) return position;
        SetTargetPosition(position);
        if (isUnderground) ViewCenterManager.Instance.InitiateResetCamera(true, false);
        return position;
    }

    /// <summary>The place <see cref="SetTargetOnPositionInFrontOftheCamera"/> puts the target; an error outside the editor screen.</summary>
    public Vector3 GetTargetNewPosition(out bool isUnderground, out bool isError)
    {
        isUnderground = false;
        isError = false;
        if (!EditorState.IsInGame)
        {
            isError = true;
            return Vector3.Zero;
        }
        var middle = ScreenHelper.ScreenMiddlePositionV2();
        Vector3 position;
        if (GetElementUnder(middle, out var element)) position = element.Position.RealCenterWorldPosition;
        else position = ScreenHelper.ConvertVectorScreenToWorld(new Vector3(middle, SpecificDepth));
        return In3DWorldKeepTargetPositionAboveTheGround(out isUnderground, position);
    }

    private static bool GetElementUnder(Vector2 screenPoint, out GeneratedElement element)
    {
        element = null;
        if (!MouseModeDragActionDetector.Instance.IsOnAnElementFromClickPosition(screenPoint.X, screenPoint.Y, true, out var hits, out _)) return false;
        var store = GeneratedElementsManager.Instance;
        foreach (var hit in hits)
        {
            if (hit == null || !int.TryParse(hit.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) continue;
            if (!store.ExistElement(id, true, false)) continue;
            element = store.GetElement(id, false);
            return true;
        }
        return false;
    }

    /// <summary>While the world ground is shown, a position at or below the ground is raised 1.6 above it.</summary>
    public Vector3 In3DWorldKeepTargetPositionAboveTheGround(out bool isUnderground, Vector3 position)
    {
        isUnderground = false;
        if (!EditorState.Is3DWorldGroundDisplayed) return position;
        EditorState.GetTerrainHeight(position, false, out float height);
        if (position.Y > height) return position;
        isUnderground = true;
        return new Vector3(position.X, height + Constants.InitialHeightAboveFloar, position.Z);
    }

    /// <summary>Onto the first targeted element's real centre, when there is one.</summary>
    public void SetTargetPositionOnTargetedElement()
    {
        if (GetTargetPositionBasedOnTargetedElement(out var position)) SetTargetPosition(position);
    }

    /// <summary>The 3D centre marker keeps the same size on screen: its scale grows with the distance to the camera.</summary>
    public void UpdateTargetCenter3DUISize()
    {
        var inGameManager = GetObjectHelper.Instance.inGameManagerMB;
        var marker = inGameManager.TargetCenter3DUITransform;
        if (marker == null) return;
        float d = DistanceHelper.Instance.GetDistanceToTarget();
        float scale = d * inGameManager.Target3DCenterCoeff;
        marker.LocalScale = new Vector3(scale, scale, scale);
    }

    /// <summary>Shows or hides the target's centre marker.</summary>
    public void UpdateTargetCenterVisibility(bool isVisible) => Target?.TargetCenter?.SetActive(isVisible);
}
