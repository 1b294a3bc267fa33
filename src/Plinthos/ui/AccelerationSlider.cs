using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

using Plinthos.Model;
namespace Plinthos.UI;

/// <summary>
/// A spring-loaded lever: the knob rests in the middle, and while the user holds it away from the middle the
/// value keeps changing, each physics step's worth per frame, at a rate that grows with the distance from where
/// the hold started (a share of the screen). Let go, the knob springs back to the middle and the value stays.
/// </summary>
public class AccelerationSlider : AdvancedSlider, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public float coeff = 10f;
    public bool ReverseDirection;
    public bool isdragging;
    public float startXPosition;
    public float startYPosition;
    public float currentDelta;

    private float Direction => ReverseDirection ? 1f : -1f;

    public override void SetValue(float newValue)
    {
        Value = newValue;
        OwnUpdate();
    }

    public override void IncreaseValue(float amount)
    {
        Value = value + Direction * amount * Time.FixedDeltaTime * coeff;
        OwnUpdate();
    }

    public override void IncreaseValueFix(float amount)
    {
        Value = value + Direction * amount;
        OwnUpdate();
    }

    public override void SpecificInit()
    {
        AfterUpdateExecute();
        if (Slider != null) SliderHelpers.SetMiddleValue(Slider);
        isdragging = false;
    }

    public void UpdateValueFromdraggingInput() => IncreaseValue(currentDelta);

    // Clamps and runs the action; the knob is the lever's, so the toolkit slider is left where the hand holds it.
    private void OwnUpdate()
    {
        if (UseMinMax) value = Math.Clamp(value, MinValue, MaxValue);
        Log("update", value);
        AfterUpdateExecute();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var rect = GameObject.GetComponent<RectTransform>() ?? Slider?.GameObject.GetComponent<RectTransform>();
        if (rect != null)
        {
            startXPosition = RectTransformHelpers.GetCenterXPositionOnScreen(rect);
            startYPosition = RectTransformHelpers.GetCenterYPositionOnScreen(rect);
        }
        isdragging = true;
        ComputeDelta(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        startXPosition = eventData.Position.X;
        startYPosition = eventData.Position.Y;
        isdragging = true;
    }

    public void OnDrag(PointerEventData eventData) => ComputeDelta(eventData.Position);

    public void OnEndDrag(PointerEventData eventData) => Release();

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected override void Update()
    {
        if (isdragging) UpdateValueFromdraggingInput();
    }

    private void Release()
    {
        if (Slider != null) SliderHelpers.SetMiddleValue(Slider);
        isdragging = false;
    }

    private void ComputeDelta(Vector2 pointer)
    {
        ScreenHelper.ThrowIfScreenSizeIsNull();
        bool horizontal = Slider == null || !Slider.IsVertical;
        currentDelta = horizontal ? (pointer.X - startXPosition) / Screen.Width : (startYPosition - pointer.Y) / Screen.Height;
    }
}
