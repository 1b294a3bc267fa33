using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The controls of the settings-like screens, in the look of <see cref="UiKit"/>: rows of buttons in a
/// column, lists with step buttons, text fields, check boxes and sliders. Rows are placed at the top of
/// their column; a <see cref="CardColumns"/> or <see cref="CardColumn"/> stacks them.
/// </summary>
public static class UiControls
{
    public static readonly Color FieldColor = new(1f, 1f, 1f, 1f);

    /// <summary>A row of the column's width.</summary>
    public static RectTransform Row(Transform column, string name, float width, float height = UiKit.ButtonSide) =>
        UiKit.Placed(column, name, new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(width, height));

    /// <summary>A full-width text button as a row of the column.</summary>
    public static Button Button(Transform column, string name, string labelKey, UiKit.ButtonStyle style, Action onClick, float width) =>
        UiKit.TextButton(Row(column, name, width), labelKey, style, onClick);

    /// <summary>Buttons side by side filling one row; each entry is a name, a label key, a look and an action.</summary>
    public static (GameObject Row, Button[] Buttons) Buttons(Transform column, string rowName, float width,
        params (string Name, string Key, UiKit.ButtonStyle Style, Action OnClick)[] entries)
    {
        var row = Row(column, rowName, width);
        // Like buttons side by side: one label size, and the first on the leading side.
        row.GameObject.AddComponent<UniformLabelSize>();
        row.GameObject.AddComponent<RightToLeftMirror>();
        float cell = (width - UiKit.ButtonGap * (entries.Length - 1)) / entries.Length;
        var buttons = new Button[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            var rect = UiKit.Placed(row.Transform, entries[i].Name, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
                new Vector2(i * (cell + UiKit.ButtonGap), 0f), new Vector2(cell, UiKit.ButtonSide));
            buttons[i] = UiKit.TextButton(rect, entries[i].Key, entries[i].Style, entries[i].OnClick);
        }
        return (row.GameObject, buttons);
    }

    /// <summary>A line of text as a row of the column, from a localisation key (none: the caller writes it).</summary>
    public static Text Line(Transform column, string name, string key, float width, float height = UiKit.TextLineHeight, int size = 26,
        TextAlignment alignment = TextAlignment.MiddleLeft)
    {
        var row = Row(column, name, width, height);
        var text = UiKit.Label(row.Transform, name + "Text", "", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(width, height), size, UiKit.DarkGrey, alignment);
        text.Wrap = true;
        return key == null ? text : UiKit.Localize(text, key);
    }

    /// <summary>A row with its label on the leading side and a list with step buttons on the trailing side.</summary>
    public static Dropdown DropdownRow(Transform column, string name, string labelKey, float width)
    {
        var row = Row(column, name + "Row", width);
        row.GameObject.AddComponent<RightToLeftMirror>();
        float labelWidth = width * 0.42f;
        UiKit.Localize(UiKit.Label(row.Transform, name + "Label", "", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero,
            new Vector2(labelWidth - UiKit.ButtonGap, UiKit.ButtonSide), 26, UiKit.DarkGrey, TextAlignment.MiddleLeft), labelKey);
        float controlWidth = width - labelWidth;
        var control = UiKit.Placed(row.Transform, name, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero,
            new Vector2(controlWidth, UiKit.ButtonSide));
        var background = control.GameObject.AddComponent<Image>();
        background.Color = FieldColor;
        background.RoundedCorners = true;
        background.CornerRadius = UiKit.CardRadius;
        background.Shadow = true;
        var dropdown = control.GameObject.AddComponent<Dropdown>();
        float step = UiKit.ButtonSide * 0.8f;
        var previous = UiKit.IconButton(control.Transform, name + "PreviousButton", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(4f, 0f), () =>
        {
            UI.Sounds.SoundsController.Instance.PlayClickSound();
            dropdown.Previous();
        });
        previous.GameObject.GetComponent<RectTransform>().SizeDelta = new Vector2(step, step);
        Arrow(previous, false);
        var next = UiKit.IconButton(control.Transform, name + "NextButton", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-4f, 0f), () =>
        {
            UI.Sounds.SoundsController.Instance.PlayClickSound();
            dropdown.Next();
        });
        next.GameObject.GetComponent<RectTransform>().SizeDelta = new Vector2(step, step);
        Arrow(next, true);
        dropdown.CaptionText = UiKit.Label(control.Transform, name + "Caption", "", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(controlWidth - step * 2f - 16f, UiKit.ButtonSide * 0.8f), 26, UiKit.DarkGrey);
        return dropdown;
    }

    // A chevron of two strokes pointing left or right.
    private static void Arrow(Button button, bool right)
    {
        float s = right ? -1f : 1f;
        var a = UiKit.Stroke(button, button.GameObject.Name + "StrokeA", new Vector2(0.5f, 0.5f), 0.32f, true);
        var b = UiKit.Stroke(button, button.GameObject.Name + "StrokeB", new Vector2(0.5f, 0.5f), 0.32f, true);
        a.Transform.LocalRotation = Engine.Mathematics.QuaternionX.Euler(0f, 0f, 45f * s);
        a.RectTransform.AnchoredPosition = new Vector2(0f, UiKit.ButtonSide * 0.1f);
        b.Transform.LocalRotation = Engine.Mathematics.QuaternionX.Euler(0f, 0f, -45f * s);
        b.RectTransform.AnchoredPosition = new Vector2(0f, -UiKit.ButtonSide * 0.1f);
    }

    /// <summary>A light number field with a darker placeholder, inside its parent at a place of its own.</summary>
    public static (InputField Field, Image Background) Field(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size,
        string placeholderKey, int characterLimit)
    {
        var rect = UiKit.Placed(parent, name, anchor, pivot, position, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = FieldColor;
        image.RoundedCorners = true;
        image.CornerRadius = UiKit.CardRadius;
        image.Shadow = true;
        var field = rect.GameObject.AddComponent<InputField>();
        field.CharacterLimit = characterLimit;
        field.TextComponent = UiKit.Label(rect.Transform, name + "Text", "", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(size.X - 16f, size.Y * 0.8f), 28, UiKit.DarkGrey);
        // These fields hold numbers (sizes, steps, angles, dates), which read left to right in every language: in a
        // right-to-left line a minus typed before the digits would show after them.
        field.TextComponent.Direction = Engine.Text.TextDirection.LeftToRight;
        if (placeholderKey != null)
            field.Placeholder = UI.Localization.LocalizationManager.IsReady ? UI.Localization.LocalizationManager.Instance.GetLocalizedValue(placeholderKey) : "";
        field.SetTextWithoutNotify("");
        return (field, image);
    }

    /// <summary>A check box with a tick that shows while it is on.</summary>
    public static Toggle CheckBox(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, float side)
    {
        var rect = UiKit.Placed(parent, name, anchor, pivot, position, new Vector2(side, side));
        var box = rect.GameObject.AddComponent<Image>();
        box.Color = FieldColor;
        box.RoundedCorners = true;
        box.CornerRadius = side / 5f;
        box.Shadow = true;
        var toggle = rect.GameObject.AddComponent<Toggle>();
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = box;
        button.Colors = UiKit.StateColors(Color.White);
        button.OnClick.AddListener(toggle.Switch);
        var tick = UiKit.Placed(rect.Transform, name + "CheckMark", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(side * 0.6f, side * 0.6f));
        var mark = tick.GameObject.AddComponent<Image>();
        mark.Color = UiKit.Accent;
        mark.RoundedCorners = true;
        mark.CornerRadius = side * 0.12f;
        mark.RaycastTarget = false;
        toggle.CheckMark = tick.GameObject;
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    /// <summary>A row with its label on the leading side and a slider on the trailing side.</summary>
    public static Slider SliderRow(Transform column, string name, string labelKey, float width, float min, float max, float labelShare = 0.42f)
    {
        var row = Row(column, name + "Row", width, UiKit.ButtonSide * 0.8f);
        float labelWidth = width * labelShare;
        UiKit.Localize(UiKit.Label(row.Transform, name + "Label", "", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero,
            new Vector2(labelWidth - UiKit.ButtonGap, UiKit.ButtonSide * 0.8f), 24, UiKit.DarkGrey, TextAlignment.MiddleLeft), labelKey);
        float trackWidth = width - labelWidth - UiKit.ButtonSide * 0.4f;
        var track = UiKit.Placed(row.Transform, name, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(labelWidth + UiKit.ButtonSide * 0.2f, 0f),
            new Vector2(trackWidth, UiKit.ButtonSide * 0.4f));
        var (fill, knob) = Track(track, UiKit.ButtonSide * 0.6f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Fill = fill.RectTransform;
        slider.Knob = knob;
        slider.SetValueWithoutNotify(min);
        return slider;
    }

    /// <summary>Makes the rectangle a slider's track: grey, with the accent fill up to the value and a round white knob at it; the fill and the knob take no press.</summary>
    public static (Image Fill, RectTransform Knob) Track(RectTransform track, float knobSide)
    {
        // A field built as a plain slider rectangle already has its background: it becomes the track.
        var trackImage = track.GameObject.GetComponent<Image>() ?? track.GameObject.AddComponent<Image>();
        trackImage.Color = new Color(0.8f, 0.8f, 0.8f, 1f);
        trackImage.RoundedCorners = true;
        var fill = UiKit.Stretched(track.Transform, track.GameObject.Name + "Fill").AddComponent<Image>();
        fill.Color = UiKit.Accent;
        fill.RoundedCorners = true;
        fill.RaycastTarget = false;
        var knob = UiKit.Placed(track.Transform, track.GameObject.Name + "Knob", new Vector2(1f, 0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(knobSide, knobSide));
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.Color = Color.White;
        knobImage.RoundedCorners = true;
        knobImage.CornerRadius = knobSide * 0.5f;
        knobImage.Shadow = true;
        knobImage.RaycastTarget = false;
        return (fill, knob);
    }

    /// <summary>A card laid out in columns under its title.</summary>
    public static CardColumns Columns(RectTransform card, float columnWidth, float top)
    {
        var columns = card.GameObject.AddComponent<CardColumns>();
        columns.Card = card;
        columns.ColumnWidth = columnWidth;
        columns.Top = top;
        return columns;
    }

    /// <summary>Stretches the card's title across the card, whatever width the columns give it.</summary>
    public static Text WideTitle(RectTransform card, string name, string key)
    {
        var title = UiKit.Title(card, name, key);
        var rect = title.RectTransform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.SizeDelta = new Vector2(-UiKit.Padding * 2f, UiKit.TitleHeight);
        return title;
    }
}
