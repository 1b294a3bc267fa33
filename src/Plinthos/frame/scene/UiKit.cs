using Plinthos.UI.Localization;
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The shared look of the interface, in canvas units: near-white cards with a soft shadow and dark grey
/// text, rounded buttons at least a tenth of the smaller screen side high, the accent colour for the main
/// action, and white line pictograms on dark rounded squares for the editor's icon buttons.
/// </summary>
public static class UiKit
{
    /// <summary>The side of a touch button (a tenth of the 720-unit smaller side of the canvas).</summary>
    public const float ButtonSide = UI.UiMeasures.ButtonSide;
    /// <summary>Space between two buttons: a tenth of the side is the minimum; a sixth reads calmer in lists.</summary>
    public const float ButtonGap = UI.UiMeasures.ButtonGap;
    /// <summary>Inner padding of a card: half a button side.</summary>
    public const float Padding = UI.UiMeasures.Padding;
    /// <summary>Corner radius of cards: a sixth of the button side.</summary>
    public const float CardRadius = ButtonSide / 6f;
    /// <summary>Width of a card; it fits the 720 units of the portrait canvas with a margin.</summary>
    public const float CardWidth = 560f;
    public const float TitleHeight = 64f;
    public const float TextLineHeight = 48f;

    public static readonly Color DarkGrey = new(0.27f, 0.27f, 0.27f, 1f);
    public static readonly Color ButtonBackground = new(0.27f, 0.27f, 0.27f, 0.85f);
    public static readonly Color PanelColor = new(0.96f, 0.96f, 0.96f, 1f);
    public static readonly Color Accent = new(0f, 0.62f, 0.76f, 1f);
    public static readonly Color Scrim = new(0.05f, 0.1f, 0.18f, 0.35f);

    /// <summary>The two looks of a text button.</summary>
    public enum ButtonStyle
    {
        /// <summary>The accent colour: the screen's main action.</summary>
        Primary,
        /// <summary>Dark grey.</summary>
        Secondary,
    }

    /// <summary>A plain interface object stretched over its parent.</summary>
    public static GameObject Stretched(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>A full-screen tint that also keeps pointer presses from reaching the 3D scene below.</summary>
    public static Image Backdrop(Transform parent, string name, Color color)
    {
        var go = Stretched(parent, name);
        var image = go.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>An interface object of a fixed size with both anchors and its pivot at one point of its parent.</summary>
    public static RectTransform Placed(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A centred card of the given height.</summary>
    public static RectTransform Card(Transform parent, string name, float height)
    {
        var rect = Placed(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, height));
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = PanelColor;
        image.RoundedCorners = true;
        image.CornerRadius = CardRadius;
        image.Shadow = true;
        return rect;
    }

    /// <summary>A text of one line, shrunk to fit before it wraps.</summary>
    public static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size,
        int maxSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, FontStyle style = FontStyle.Normal)
    {
        var rect = Placed(parent, name, anchor, pivot, position, size);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = maxSize;
        text.BestFit = true;
        text.MaxSize = maxSize;
        text.MinSize = Math.Min(14, maxSize);
        text.Color = color;
        text.Alignment = alignment;
        text.FontStyle = style;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>Has the text filled from a localisation key in the current language, now and after every change of language.</summary>
    public static Text Localize(Text text, string key)
    {
        text.GameObject.AddComponent<LocalizedText>().Key = key;
        if (LocalizationManager.IsReady) text.Value = LocalizationManager.Instance.GetLocalizedValue(key);
        return text;
    }

    /// <summary>A card's title along its top edge, from a localisation key.</summary>
    public static Text Title(RectTransform card, string name, string key) =>
        Localize(Label(card.Transform, name, "", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -Padding),
            new Vector2(CardWidth - Padding * 2f, TitleHeight), 44, DarkGrey, TextAlignment.MiddleCenter, FontStyle.Bold), key);

    /// <summary>A line of text under a card's title, from a localisation key.</summary>
    public static Text CardText(RectTransform card, string name, string key, int line, int lines = 1) =>
        Localize(Label(card.Transform, name, "", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -(Padding + TitleHeight + ButtonGap + line * TextLineHeight)),
            new Vector2(CardWidth - Padding * 2f, TextLineHeight * lines), 28, DarkGrey), key);

    /// <summary>
    /// The column of a card's buttons, starting under the title and <paramref name="textLines"/> lines of
    /// text; it sizes the card to the buttons shown.
    /// </summary>
    public static CardColumn Column(RectTransform card, int textLines)
    {
        var go = Stretched(card.Transform, card.GameObject.Name + "Buttons");
        var column = go.AddComponent<CardColumn>();
        go.AddComponent<UniformLabelSize>();
        column.Card = card;
        column.Top = Padding + TitleHeight + Padding * 0.5f + (textLines > 0 ? ButtonGap + textLines * TextLineHeight : 0f);
        return column;
    }

    /// <summary>A full-width button at the end of a card's column, its label from a localisation key.</summary>
    public static Button ColumnButton(CardColumn column, string name, string labelKey, ButtonStyle style, Action onClick)
    {
        var rect = Placed(column.Transform, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero,
            new Vector2(CardWidth - Padding * 2f, ButtonSide));
        var button = TextButton(rect, labelKey, style, onClick);
        column.Arrange();
        return button;
    }

    /// <summary>Makes the rectangle a rounded button with a centred white label from a localisation key.</summary>
    public static Button TextButton(RectTransform rect, string labelKey, ButtonStyle style, Action onClick)
    {
        var go = rect.GameObject;
        var image = go.AddComponent<Image>();
        image.Color = Color.White;
        image.RoundedCorners = true;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = StateColors(style == ButtonStyle.Primary ? Accent : ButtonBackground);
        if (onClick != null) button.OnClick.AddListener(onClick);
        var text = Label(rect.Transform, go.Name + "Text", "", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(rect.SizeDelta.X - ButtonSide * 0.4f, ButtonSide * 0.7f), 30, Color.White);
        text.FontStyle = FontStyle.Bold;
        if (!string.IsNullOrEmpty(labelKey)) Localize(text, labelKey);
        return button;
    }

    /// <summary>
    /// The state colours of a text button of that colour: a shade lighter under the pointer, darker when
    /// pressed, and the grey of every unavailable control when it cannot be used.
    /// </summary>
    public static ColorBlock StateColors(Color colour) => new()
    {
        Normal = colour,
        Highlighted = Shade(colour, 1.1f),
        Pressed = Shade(colour, 0.8f),
        Selected = Shade(colour, 1.05f),
        Disabled = new Color(DisabledGrey, DisabledGrey, DisabledGrey, colour.A),
        ColorMultiplier = 1f,
    };

    /// <summary>The grey of a control that cannot be used.</summary>
    public const float DisabledGrey = 0.53f;

    private static Color Shade(Color c, float f) => new(Math.Min(1f, c.R * f), Math.Min(1f, c.G * f), Math.Min(1f, c.B * f), c.A);

    /// <summary>A square icon button whose pictogram is drawn by the caller inside it.</summary>
    public static Button IconButton(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Action onClick)
    {
        var rect = Placed(parent, name, anchor, pivot, position, new Vector2(ButtonSide, ButtonSide));
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = ButtonBackground;
        image.RoundedCorners = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A white stroke of a pictogram: a rounded bar centred at a point of the icon (its units: the icon's side is 1).</summary>
    public static Image Stroke(Button icon, string name, Vector2 center, float length, bool horizontal)
    {
        float side = ButtonSide;
        float thickness = side / 12f;
        var size = horizontal ? new Vector2(length * side, thickness) : new Vector2(thickness, length * side);
        var rect = Placed(icon.Transform, name, new Vector2(center.X, center.Y), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = Color.White;
        image.RoundedCorners = true;
        image.CornerRadius = thickness * 0.5f;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Two half-width buttons side by side at the end of a card's column; the row and both buttons come back.</summary>
    public static (GameObject Row, Button Left, Button Right) PairRow(CardColumn column, string rowName, string leftName, string leftLabel,
        UiKit.ButtonStyle leftStyle, Action leftClick, string rightName, string rightLabel, UiKit.ButtonStyle rightStyle, Action rightClick)
    {
        float inner = UiKit.CardWidth - UiKit.Padding * 2f;
        float half = (inner - UiKit.ButtonGap) * 0.5f;
        var row = UiKit.Placed(column.Transform, rowName, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(inner, UiKit.ButtonSide));
        row.GameObject.AddComponent<UniformLabelSize>();
        row.GameObject.AddComponent<RightToLeftMirror>();
        var left = UiKit.Placed(row.Transform, leftName, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(half, UiKit.ButtonSide));
        var right = UiKit.Placed(row.Transform, rightName, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(half, UiKit.ButtonSide));
        var leftButton = UiKit.TextButton(left, leftLabel, leftStyle, leftClick);
        var rightButton = UiKit.TextButton(right, rightLabel, rightStyle, rightClick);
        column.Arrange();
        return (row.GameObject, leftButton, rightButton);
    }
}
