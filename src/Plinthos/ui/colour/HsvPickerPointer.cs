using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI.Colour;

/// <summary>Feeds one picker image's pointer down and drag to the HSV picker, every frame while the pointer stays down.</summary>
public class HsvPickerPointer : Behaviour, IPointerDownHandler
{
    public HsvColorPicker Picker;
    public HsvColorPicker.PickerType Type;

    private int pointerId;
    private bool tracking;
    private Vector2 lastPosition;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Picker == null) return;
        pointerId = eventData.PointerId;
        tracking = true;
        lastPosition = eventData.Position;
        Picker.SetPointerFocus((int)Type);
        Picker.PointerUpdate(eventData.Position);
    }

    protected override void Update()
    {
        if (!tracking) return;
        var pointer = UiInput.GetPointer(pointerId);
        if (pointer == null || !pointer.IsPressed)
        {
            tracking = false;
            // A lesson being recorded keeps the hue the finger left (in sixths of a turn), as one step.
            if (Type == HsvColorPicker.PickerType.H && Picker.bufferedColor != null)
                LessonEvents.Recorder.RecordHueChanged(Picker.bufferedColor.h);
            return;
        }
        // The hue slider pushes its colour out even without a move; the others only when the pointer moved.
        if (pointer.Position == lastPosition && Type != HsvColorPicker.PickerType.H) return;
        lastPosition = pointer.Position;
        Picker.PointerUpdate(pointer.Position);
    }

    protected override void OnDisable() => tracking = false;
}
