using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI.Colour;

/// <summary>
/// Places the colour panel's card for the window's shape: in landscape the picker and the swatches side by
/// side above the bottom bar, in portrait stacked in one column beside the tool columns. It acts only when the
/// window changes.
/// </summary>
public class ColorPanelLayout : Behaviour
{
    public RectTransform Card;
    public RectTransform PickerGroup;
    public RectTransform SwatchesGroup;
    public float Margin;
    public float Gap;

    private (int Width, int Height, bool Sized) arrangedFor = (-1, -1, false);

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
        // Again when the window changes, and once the button grid it is placed beside is known.
        var shape = (Screen.Width, Screen.Height, ButtonsSizeComputer.Instance.buttonParams != null);
        if (shape == arrangedFor) return;
        arrangedFor = shape;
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
            // The card stands in the space between the left column of buttons and the tool columns, whose third
            // column (the selection switches) runs down past its top; its side margins narrow to keep clear of both.
            var (from, to) = PortraitSpace();
            float content = MathF.Max(picker.X, swatches.X);
            float side = to > from ? Math.Clamp((to - from - content) / 2f - PortraitClearance, MinSideMargin, Margin) : Margin;
            PickerGroup.AnchoredPosition = new Vector2(side, -Margin);
            SwatchesGroup.AnchoredPosition = new Vector2(side, -(Margin + picker.Y + Gap));
            Card.SizeDelta = new Vector2(side * 2f + content, Margin * 2f + picker.Y + Gap + swatches.Y);
            Card.AnchorMin = Card.AnchorMax = Card.Pivot = new Vector2(0f, 0f);
            Card.AnchoredPosition = new Vector2((from + to) / 2f - Card.SizeDelta.X / 2f, 180f);
        }
    }

    /// <summary>Free space kept between the portrait card and the buttons either side of it, canvas units.</summary>
    private const float PortraitClearance = 8f;

    /// <summary>The narrowest side margin of the portrait card, canvas units.</summary>
    private const float MinSideMargin = 12f;

    // Where the space between the left column and the third tool column starts and ends, canvas units; the whole
    // width while the button grid is not known yet.
    private (float From, float To) PortraitSpace()
    {
        float scale = Card.RootCanvas?.ScaleFactor ?? 1f;
        if (scale <= 0f) scale = 1f;
        var sizes = ButtonsSizeComputer.Instance;
        var p = sizes.buttonParams;
        if (p == null) return (0f, Screen.Width / scale);
        float step = p.Width + sizes.vMargin;
        return ((sizes.rightMargin + p.Width) / scale, (Screen.Width - sizes.rightMargin - 2f * step - p.Width) / scale);
    }
}
