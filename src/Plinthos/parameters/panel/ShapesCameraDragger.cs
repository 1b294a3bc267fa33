using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame;

namespace Plinthos.Parameters.Panel;

/// <summary>
/// The touch component of the shapes panel's overview, on the screen rectangle its camera draws into:
/// a sideways drag turns every preview, an up or down drag scrolls the rows, and a tap (not the end of
/// a drag) on a preview chooses that shape. It also keeps the panel camera drawing into the rectangle,
/// and only while the rectangle is shown.
/// </summary>
public class ShapesCameraDragger : BaseBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>The object that carries all rows; scrolling moves it.</summary>
    public Transform ShapesContainerTransform;
    /// <summary>Units the rows move per pixel of vertical drag.</summary>
    public float dragVerticalMoveSpeed = 0.02f;
    /// <summary>Below this height a further downward drag puts the rows at <see cref="TopPosition"/>.</summary>
    public float maxTop = -0.1f;
    /// <summary>Above this height a further upward drag puts the rows at <see cref="BottomPosition"/>.</summary>
    public float maxBottom = 12.8f;
    public Vector3 BottomPosition = new(0f, 14f, 0f);
    public Vector3 TopPosition = new(0f, -1f, 0f);
    /// <summary>The panel camera.</summary>
    public Camera ShapesCamera;
    /// <summary>The screen rectangle the camera draws into.</summary>
    public RectTransform ShapesCameraRectTransform;
    /// <summary>The rows' height at the top of the list.</summary>
    public float initialLocalY;

    private int draggingPointer = int.MinValue;

    /// <summary>True for the single-shape view's dragger, which only turns the preview.</summary>
    protected virtual bool Scrolls => true;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (ShapesCamera != null)
        {
            FitCameraToRectangle();
            ShapesCamera.Enabled = true;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        draggingPointer = int.MinValue;
        if (ShapesCamera != null) ShapesCamera.Enabled = false;
    }

    protected override void Update()
    {
        if (ShapesCamera != null) FitCameraToRectangle();
        if (draggingPointer == int.MinValue) return;
        var pointer = UiInput.GetPointer(draggingPointer);
        if (pointer == null || !pointer.IsPressed)
        {
            draggingPointer = int.MinValue;
            return;
        }
        if (!pointer.IsDragging || pointer.Delta == Vector2.Zero) return;
        UpdateCoeffsToRotateShapesHorizontally(pointer.Delta.X, pointer.Delta.Y);
        if (Scrolls) MoveShapesCameraVertically(pointer.Delta.X, pointer.Delta.Y);
    }

    /// <summary>A sideways drag turns every preview of both views.</summary>
    public static void UpdateCoeffsToRotateShapesHorizontally(float draggedDelta_x, float draggedDelta_y)
    {
        var settings = ShapesGenerator.Settings;
        if (settings == null) return;
        settings.ShapesAdditionalAngle += draggedDelta_x * settings.ShapesSpeedAngle;
    }

    /// <summary>Scrolls the rows by the vertical drag, with the jumps past the ends.</summary>
    public void MoveShapesCameraVertically(float dragged_x, float dragged_y)
    {
        if (ShapesContainerTransform == null) return;
        var p = ShapesContainerTransform.LocalPosition;
        if (dragged_y > 0 && p.Y > maxBottom) p = BottomPosition;
        else if (dragged_y < 0 && p.Y < maxTop) p = TopPosition;
        else p.Y += dragged_y * dragVerticalMoveSpeed;
        ShapesContainerTransform.LocalPosition = p;
    }

    /// <summary>The rows back at the top of the list.</summary>
    public void InitShapesPanelToTheTop()
    {
        if (ShapesContainerTransform == null) return;
        var p = ShapesContainerTransform.LocalPosition;
        ShapesContainerTransform.LocalPosition = new Vector3(p.X, initialLocalY, p.Z);
    }

    /// <summary>The shape under a screen point of the rectangle, or <see cref="PrefabType.Undefined"/>.</summary>
    public PrefabType GetPrefabType(Vector2 screenPosition)
    {
        if (ShapesCameraRectTransform == null || ShapesCamera == null) return PrefabType.Undefined;
        if (!ShapesCameraRectTransform.ScreenToLocalPoint(screenPosition, out var local)) return PrefabType.Undefined;
        var size = ShapesCameraRectTransform.Size;
        if (size.X <= 0 || size.Y <= 0) return PrefabType.Undefined;
        var pivot = ShapesCameraRectTransform.Pivot;
        var viewport = new Vector3(local.X / size.X + pivot.X, local.Y / size.Y + pivot.Y, 0f);
        if (viewport.X < 0 || viewport.X > 1 || viewport.Y < 0 || viewport.Y > 1) return PrefabType.Undefined;
        var ray = ShapesCamera.ViewportPointToRay(viewport);
        if (!Physics.Raycast(ray, out var hit, Constants.RayMaxDistance, 1 << Constants.ShapesLayerId)) return PrefabType.Undefined;
        return PrefabsManager.Instance.GetPrefabType(hit.GameObject.Name);
    }

    /// <summary>The shape under the pointer of an event.</summary>
    public PrefabType GetPrefabType(PointerEventData eventData) => GetPrefabType(eventData.Position);

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => draggingPointer = eventData.PointerId;

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId == draggingPointer) draggingPointer = int.MinValue;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (eventData.IsDragging || !Scrolls) return;
        var type = GetPrefabType(eventData);
        if (type != PrefabType.Undefined) ShapesPanelActions.PrefabButtonAction(type);
    }

    // The camera draws into the rectangle's place on the screen.
    private void FitCameraToRectangle()
    {
        if (ShapesCameraRectTransform == null) return;
        var r = ShapesCameraRectTransform.GetScreenRect();
        float w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
        ShapesCamera.Rect = new Vector4(r.X / w, r.Y / h, r.Z / w, r.W / h);
    }
}
