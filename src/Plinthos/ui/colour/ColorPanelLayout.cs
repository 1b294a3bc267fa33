using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI.Colour;

/// <summary>
/// Places the colour panel's card for the window's shape: in landscape the picker and the swatches side by
/// side above the bottom bar, in portrait stacked in one column. It acts only when the shape changes.
/// </summary>
public class ColorPanelLayout : Behaviour
{
    public RectTransform Card;
    public RectTransform PickerGroup;
    public RectTransform SwatchesGroup;
    public float Margin;
    public float Gap;

    private int arrangedFor = -1;

    protected override void OnEnable() => Arrange();

    // The panel is built shown so that all its components are created with the scene; it stays closed at its
    // first activation unless that activation is the picker opening.
    protected override void Start()
    {
        if (!ColorPicker.IsOpen) GameObject.SetActive(false);
    }

    protected override void Update() => Arrange();

    public void Arrange()
    {
        if (Card == null || PickerGroup == null || SwatchesGroup == null) return;
        int landscape = Screen.Width >= Screen.Height ? 1 : 0;
        if (landscape == arrangedFor) return;
        arrangedFor = landscape;
        var picker = PickerGroup.SizeDelta;
        var swatches = SwatchesGroup.SizeDelta;
        PickerGroup.AnchorMin = PickerGroup.AnchorMax = PickerGroup.Pivot = new Vector2(0f, 1f);
        SwatchesGroup.AnchorMin = SwatchesGroup.AnchorMax = SwatchesGroup.Pivot = new Vector2(0f, 1f);
        PickerGroup.AnchoredPosition = new Vector2(Margin, -Margin);
        if (landscape == 1)
        {
            SwatchesGroup.AnchoredPosition = new Vector2(Margin + picker.X + Gap, -Margin);
            Card.SizeDelta = new Vector2(Margin * 2f + picker.X + Gap + swatches.X, Margin * 2f + MathF.Max(picker.Y, swatches.Y));
            // Clear of the left column of buttons and above the bottom bar.
            Card.AnchorMin = Card.AnchorMax = Card.Pivot = new Vector2(0f, 0f);
            Card.AnchoredPosition = new Vector2(170f, 96f);
        }
        else
        {
            SwatchesGroup.AnchoredPosition = new Vector2(Margin, -(Margin + picker.Y + Gap));
            Card.SizeDelta = new Vector2(Margin * 2f + MathF.Max(picker.X, swatches.X), Margin * 2f + picker.Y + Gap + swatches.Y);
            Card.AnchorMin = Card.AnchorMax = Card.Pivot = new Vector2(0.5f, 0f);
            Card.AnchoredPosition = new Vector2(0f, 180f);
        }
    }
}
