using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI.Colour;

/// <summary>Turns pointer presses and drags on the colour-space area into picks, except while a help animation plays.</summary>
// The colour panel's presses are taken by HsvPickerPointer, so nothing adds this component; it stays as the
// panel's documented press handler.
public class ColorPanelMB : Behaviour, IPointerDownHandler
{
    private int pointerId;
    private bool tracking;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (EditorState.IsLessonPlaying) return;
        pointerId = eventData.PointerId;
        tracking = true;
        ColorPickersManager.Instance.ColorPicker?.OnColorClick(eventData.Position);
    }

    protected override void Update()
    {
        if (!tracking) return;
        var pointer = UiInput.GetPointer(pointerId);
        if (pointer == null || !pointer.IsPressed)
        {
            tracking = false;
            return;
        }
        if (EditorState.IsLessonPlaying || !pointer.IsDragging) return;
        ColorPickersManager.Instance.ColorPicker?.OnColorClick(pointer.Position);
    }
}
