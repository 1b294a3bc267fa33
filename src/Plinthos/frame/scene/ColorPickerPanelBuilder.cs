/*
 * Builds the widget tree of the colour picker and hands its parts to the components that run it.
 * Build makes the card and two equally wide groups in it, passes them to a ColorPanelLayout, then
 * fills one through BuildPicker and the other through BuildSwatches. BuildPicker stacks its rows
 * by carrying a running depth downwards, while BuildSwatches works on a fixed grid of rows and
 * columns. The small helpers at the end turn "distance down from the top-left corner" into
 * anchored positions and add the rounded images. What is made here reaches the rest of the program
 * through fields and lists of HsvColorPicker, ColorPicker and ColorPanelMB2.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI;
using Plinthos.UI.Colour;
using PickerType = Plinthos.UI.Colour.HsvColorPicker.PickerType;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The colour picker panel: a card with the hue / saturation area, the hue, value and opacity sliders, the
/// colour sample and the random-colour button, and the swatch rows (last colours, greys, saturation and value
/// steps, the bottom palette and a few fixed colours). Swatches are plain coloured rounded squares on a dark
/// plate, so an empty (transparent) slot still shows where it is.
/// </summary>
public static class ColorPickerPanelBuilder
{
    private const float Swatch = 44f;
    private const float SwatchGap = 6f;
    private const float Margin = 24f;
    /// <summary>
    /// Seven swatches with six gaps: 7 * 44 + 6 * 6 = 344 units. The picker rows use the same
    /// width, so changing the swatch size also resizes the sliders and the hue / saturation area.
    /// </summary>
    private const float GroupWidth = 7 * Swatch + 6 * SwatchGap;
    private const float MainHeight = 150f;
    private const float SliderHeight = 40f;
    private const float RowGap = 12f;

    /// <summary>
    /// With six of these, the black bottom button lands in column 6, the last of the seven that
    /// GroupWidth has room for; a higher count would push it past the group's edge.
    /// </summary>
    public const int LastColorsCount = 6;

    private static readonly Color Plate = new(0.27f, 0.27f, 0.27f, 0.85f);

    /// <summary>Fixed colours beside the bottom palette: a warm brown, a skin tone and a leaf green.</summary>
    private static readonly Color[] FixedColors = { new(0.45f, 0.29f, 0.16f, 1f), new(0.96f, 0.8f, 0.66f, 1f), new(0.2f, 0.55f, 0.2f, 1f) };

    /// <summary>
    /// Expects m.ColorPickerPanel to carry a ColorPicker and a ColorPanelMB2 already, as both are
    /// written to without a null check. Nothing looks for an earlier card, so a second call would
    /// add another one and append a second set of swatches to the palette's lists.
    /// </summary>
    public static void Build(InGameManagerMB m)
    {
        var panel = m.ColorPickerPanel;
        var colorPicker = panel.GetComponent<ColorPicker>();
        var palette = panel.GetComponent<ColorPanelMB2>();

        var cardRect = UiKit.Placed(panel.Transform, "ColorPickerCard", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(600f, 400f));
        var card = cardRect.GameObject.AddComponent<Image>();
        card.Color = UiKit.PanelColor;
        card.RoundedCorners = true;
        card.CornerRadius = UiKit.CardRadius;
        card.Shadow = true;
        // Dragged by its margin, the card moves; its swatches and sliders keep their own drags.
        m.ColorPanelDragAndDrop = cardRect.GameObject.AddComponent<DragAndDrop>();

        // Sample row, main area and three sliders with a gap before each: 44 + 12 + 150 + 3 * (12
        // + 40) = 362. It has to match the depths BuildPicker reaches, so a row added there must
        // be counted here too.
        float pickerHeight = Swatch + RowGap + MainHeight + 3 * (RowGap + SliderHeight);
        // Both groups are created at the card's top-left corner, on top of each other; the layout
        // component receives them with the card and the margins.
        var pickerGroup = UiKit.Placed(cardRect.Transform, "HsvPickerGroup", new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero,
            new Vector2(GroupWidth, pickerHeight));
        // Six rows with five gaps, 6 * 44 + 5 * 6 = 294, matching rows 0 to 5 in BuildSwatches.
        float swatchesHeight = 6 * Swatch + 5 * SwatchGap;
        var swatchesGroup = UiKit.Placed(cardRect.Transform, "ColorSwatchesGroup", new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero,
            new Vector2(GroupWidth, swatchesHeight));

        var layout = panel.AddComponent<ColorPanelLayout>();
        layout.Card = cardRect;
        layout.PickerGroup = pickerGroup;
        layout.SwatchesGroup = swatchesGroup;
        layout.Margin = Margin;
        layout.Gap = Margin;

        var hsv = BuildPicker(pickerGroup, colorPicker);
        palette.hsvColorPicker = hsv;
        colorPicker.HsvColorPicker = hsv;
        BuildSwatches(swatchesGroup, palette);
    }

    /// <summary>
    /// Keeps y as the depth already used, counted downwards from the group's top: 0 for the sample
    /// row, 56 for the main area, then 218, 270 and 322 for the sliders.
    /// </summary>
    private static HsvColorPicker BuildPicker(RectTransform group, ColorPicker colorPicker)
    {
        var go = group.GameObject;
        var hsv = go.AddComponent<HsvColorPicker>();
        float y = 0f;

        // The sample of the chosen colour with its outline, and the random-colour button with its own.
        var outline = Top(group, "SelectedColorOutline", 0f, y, new Vector2(GroupWidth - Swatch - 16f, Swatch));
        hsv.SelectedColorOutlineImage = Rounded(outline, UiKit.Accent);
        var sample = Top(outline.Transform, "ColorSample", 3f, -3f, new Vector2(GroupWidth - Swatch - 22f, Swatch - 6f));
        colorPicker.colorSample = Rounded(sample, Color.White);
        colorPicker.colorSample.RaycastTarget = false;
        var preview = Top(sample.Transform, "PreviewAlpha", 0f, 0f, sample.SizeDelta);
        // The preview gets only an image in its picker entry. It skips AddPicker, so it has no
        // texture and no pointer handler and can't be dragged like the sliders.
        hsv.pickers[(int)PickerType.PreviewAlpha].image = Rounded(preview, Color.White);
        hsv.pickers[(int)PickerType.PreviewAlpha].image.RaycastTarget = false;

        // Eight units larger than the button and shifted by four left and up, so an even rim of
        // four shows around it.
        var randomOutlineRect = Top(group, "RandomColorButtonOutline", GroupWidth - Swatch - 4f, y - 4f, new Vector2(Swatch + 8f, Swatch + 8f));
        hsv.RandomColorButtonOutline = Rounded(randomOutlineRect, UiKit.Accent);
        var random = UiKit.IconButton(group.Transform, "RandomColorButton", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(GroupWidth - Swatch, -y), null);
        random.GameObject.GetComponent<RectTransform>().SizeDelta = new Vector2(Swatch, Swatch);
        random.OnClick.AddListener(hsv.RandomColorButtonAction);
        // A die's five pips.
        foreach (var pip in new[] { new Vector2(0.3f, 0.7f), new Vector2(0.7f, 0.7f), new Vector2(0.5f, 0.5f), new Vector2(0.3f, 0.3f), new Vector2(0.7f, 0.3f) })
        {
            // The pip vector is used as the anchor, a fraction of the button's size, so the
            // pattern keeps its shape if Swatch changes.
            var dot = UiKit.Placed(random.Transform, "Pip", pip, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(7f, 7f));
            var dotImage = Rounded(dot, Color.White);
            // Half of the 7 unit side, which makes the square a round dot.
            dotImage.CornerRadius = 3.5f;
            dotImage.RaycastTarget = false;
        }
        y += Swatch + RowGap;

        var main = Top(group, "HsvMainArea", 0f, y, new Vector2(GroupWidth, MainHeight));
        AddPicker(hsv, PickerType.Main, main, 64, 32);
        // Markers hang from the picker's pivot (its top-left corner), from which the picker places them.
        var ring = UiKit.Placed(main.Transform, "MainMarker", new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(18f, 18f));
        Round(ring, UiKit.DarkGrey, 9f);
        var inner = UiKit.Placed(ring.Transform, "MarkerInside", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
        Round(inner, Color.White, 5f);
        y += MainHeight + RowGap;

        var hue = Slider(group, hsv, "HueSlider", PickerType.H, ref y);
        // The marker is the first child because Slider creates it directly under the slider and
        // AddPicker only adds components. A child inserted before it would be taken for the hue
        // marker instead.
        hsv.HueMarker = hue.Transform.Children[0].GameObject;
        Slider(group, hsv, "ValueSlider", PickerType.V, ref y);
        var alpha = Slider(group, hsv, "OpacitySlider", PickerType.A, ref y);
        colorPicker.AlphaGO = alpha.GameObject;
        return hsv;
    }

    /// <summary>
    /// Adds one slider row at depth y and moves y past it and one gap, so the order of the calls is
    /// the order on screen.
    /// </summary>
    private static RectTransform Slider(RectTransform group, HsvColorPicker hsv, string name, PickerType type, ref float y)
    {
        var rect = Top(group, name, 0f, y, new Vector2(GroupWidth, SliderHeight));
        AddPicker(hsv, type, rect, 48, 1);
        // Starts at the slider's left end, centred on its height; being 8 units taller, it sticks
        // out by 4 above and below.
        var marker = UiKit.Placed(rect.Transform, name + "Marker", new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -SliderHeight * 0.5f),
            new Vector2(12f, SliderHeight + 8f));
        Round(marker, UiKit.DarkGrey, 4f);
        var inside = UiKit.Placed(marker.Transform, "MarkerInside", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(6f, SliderHeight + 2f));
        Round(inside, Color.White, 3f);
        y += SliderHeight + RowGap;
        return rect;
    }

    /// <summary>
    /// Makes a rectangle a working picker: its image and a new texture go into the entry for the
    /// type, and the pointer component ties input on it to the same type. The entry is indexed by
    /// the enum's number and not created here, so hsv.pickers must already reach that far. The
    /// width and height are the texture's pixels, not canvas units.
    /// </summary>
    private static void AddPicker(HsvColorPicker hsv, PickerType type, RectTransform rect, int width, int height)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = Color.White;
        hsv.pickers[(int)type].image = image;
        hsv.pickers[(int)type].dynamicMaterial = new Texture2D(width, height, rect.GameObject.Name);
        var pointer = rect.GameObject.AddComponent<HsvPickerPointer>();
        pointer.Picker = hsv;
        pointer.Type = type;
    }

    private static void BuildSwatches(RectTransform group, ColorPanelMB2 palette)
    {
        // Row 0: the last colours, ending with the black bottom button; row 1: greys; rows 2 and 3: saturation
        // and value steps; rows 4 and 5: the eleven colours of the bottom palette and the fixed colours.
        for (int i = 0; i < LastColorsCount; i++) palette.LastColorsButtonsGOs.Add(SwatchButton(group, "LastColorButton" + i, 0, i, Color.Black));
        palette.BlackBottomButtonGO = SwatchButton(group, "BlackBottomButton", 0, LastColorsCount, Color.Black);
        for (int i = 0; i < 7; i++)
        {
            // Runs from white to black in six equal steps: i = 0 gives 1, i = 3 gives 0.5 and i =
            // 6 gives 0. The float divisor matters, since whole-number division would give 0 for
            // the first six.
            float grey = 1f - i / 6f;
            palette.GreysGOs.Add(SwatchButton(group, "GreyButton" + i, 1, i, new Color(grey, grey, grey, 1f)));
        }
        for (int i = 0; i < 7; i++) palette.SValuesGOs.Add(SwatchButton(group, "SaturationButton" + i, 2, i, Color.White));
        for (int i = 0; i < 7; i++) palette.VValuesGOs.Add(SwatchButton(group, "ValueButton" + i, 3, i, Color.White));
        // Wraps after seven: indices 0 to 6 fill row 4, and 7 to 10 take columns 0 to 3 of row 5.
        for (int i = 0; i < 11; i++) palette.BottomPallet1GOs.Add(SwatchButton(group, "BottomPalletButton" + i, 4 + i / 7, i % 7, Color.White));
        // Starts at column 4, right after the palette's last swatch, so three fixed colours fill
        // row 5 exactly; a fourth would fall outside the group.
        for (int i = 0; i < FixedColors.Length; i++) palette.PalletColorsButtonsGOs.Add(SwatchButton(group, "PalletColorButton" + i, 5, 4 + i, FixedColors[i]));
    }

    /// <summary>
    /// Places a plate and, inset by 3 units on each side, the coloured button as its sibling. Row
    /// 5, column 4 gives x = 200 and y = 250. Only the button's object is returned, with no click
    /// action attached; the caller stores it in the palette.
    /// </summary>
    private static GameObject SwatchButton(RectTransform group, string name, int row, int column, Color color)
    {
        float x = column * (Swatch + SwatchGap), y = row * (Swatch + SwatchGap);
        var plate = Top(group, name + "Plate", x, y, new Vector2(Swatch, Swatch));
        var plateImage = Rounded(plate, Plate);
        plateImage.RaycastTarget = false;
        var rect = Top(group, name, x + 3f, y + 3f, new Vector2(Swatch - 6f, Swatch - 6f));
        var image = Rounded(rect, color);
        image.CornerRadius = UiKit.CardRadius * 0.6f;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return rect.GameObject;
    }

    private static RectTransform Top(RectTransform parent, string name, float x, float y, Vector2 size) => Top(parent.Transform, name, x, y, size);

    /// <summary>
    /// Takes y as a distance down from the parent's top and negates it, because anchored positions
    /// grow upwards; a negative y therefore moves the rectangle above the parent's top edge.
    /// </summary>
    private static RectTransform Top(Transform parent, string name, float x, float y, Vector2 size) =>
        UiKit.Placed(parent, name, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(x, -y), size);

    private static Image Rounded(RectTransform rect, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RoundedCorners = true;
        image.CornerRadius = UiKit.CardRadius * 0.6f;
        return image;
    }

    /// <summary>
    /// For decoration such as markers: it takes no raycasts, so a press on a marker reaches the
    /// picker area beneath it.
    /// </summary>
    private static void Round(RectTransform rect, Color color, float radius)
    {
        var image = Rounded(rect, color);
        image.CornerRadius = radius;
        image.RaycastTarget = false;
    }
}
