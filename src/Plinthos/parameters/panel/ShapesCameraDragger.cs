using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using PointerInput = Plinthos.Engine.Input.Input;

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

    /// <summary>The scroll bar's thumb along the overview's edge (its parent is the track), or null.</summary>
    public RectTransform ScrollThumb;
    /// <summary>The share of the list the overview shows at once: the thumb's length on its track.</summary>
    public float VisibleShare = 0.6f;
    /// <summary>Units the rows move per notch of the mouse wheel.</summary>
    public float WheelStep = 0.9f;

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
        if (Scrolls) ScrollByWheel();
        UpdateScrollThumb();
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

    // The wheel over the overview scrolls the rows, from the top of the list to its bottom and no further.
    private void ScrollByWheel()
    {
        if (ShapesContainerTransform == null || ShapesCameraRectTransform == null || !PointerInput.MousePresent) return;
        float notches = PointerInput.MouseScrollDelta.Y;
        if (notches == 0 || !ShapesCameraRectTransform.ContainsScreenPoint(PointerInput.MousePosition)) return;
        var p = ShapesContainerTransform.LocalPosition;
        float low = MathF.Min(TopPosition.Y, BottomPosition.Y), high = MathF.Max(TopPosition.Y, BottomPosition.Y);
        p.Y = Math.Clamp(p.Y - notches * WheelStep, low, high);
        ShapesContainerTransform.LocalPosition = p;
    }

    /// <summary>How far down the list the rows are scrolled: 0 at the top, 1 at the bottom.</summary>
    public float ScrolledShare
    {
        get
        {
            if (ShapesContainerTransform == null || BottomPosition.Y == TopPosition.Y) return 0f;
            return Math.Clamp((ShapesContainerTransform.LocalPosition.Y - TopPosition.Y) / (BottomPosition.Y - TopPosition.Y), 0f, 1f);
        }
    }

    // The thumb shows which part of the list is in view.
    private void UpdateScrollThumb()
    {
        if (ScrollThumb == null) return;
        float top = 1f - (1f - VisibleShare) * ScrolledShare;
        ScrollThumb.AnchorMin = new Vector2(0f, top - VisibleShare);
        ScrollThumb.AnchorMax = new Vector2(1f, top);
        ScrollThumb.OffsetMin = Vector2.Zero;
        ScrollThumb.OffsetMax = Vector2.Zero;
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
