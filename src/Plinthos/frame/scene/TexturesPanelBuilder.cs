/*
 * Builds the texture tiling panel from nothing under the game scene object and returns the
 * TextureSettingsMB that runs it. Build makes a stretched holder, a card at its bottom centre and
 * the card's contents, then hands the controls to the component, whose methods the buttons call.
 * SliderRow is used once per axis and returns the slider with its value and maximum fields for the
 * component to keep. The texture container is left empty here. Every call creates another complete
 * panel.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.UI.Textures;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The textures panel over the bottom of the editor: the texture buttons in a row, a slider for the tiling
/// along X and one along Y with their values and maxima, the keep-colour switch, reset and close.
/// </summary>
public static class TexturesPanelBuilder
{
    public const string PanelName = "TextureSettingsPanel";
    public const string ButtonsContainerName = "TextureButtonsContainer";
    public const string XSliderName = "TextureXSlider";
    public const string YSliderName = "TextureYSlider";
    public const string KeepColourButtonName = "UseOriginalColorToggle";
    public const string ResetButtonName = "ResetTilingButton";
    public const string CloseButtonName = "CloseTexturesPanelButton";

    private const float Width = 680f;
    /// <summary>
    /// Fixed, while the title, textures and sliders stack from the top and the last two buttons sit
    /// on the bottom edge: a change to Row or to the texture button size needs a matching change
    /// here.
    /// </summary>
    private const float Height = 366f;
    private const float Row = 56f;
    /// <summary>The two rows of bottom buttons with their margins, and a gap above them (canvas units).</summary>
    private const float BottomRowsHeight = UiKit.ButtonSide * 2.25f + UiKit.ButtonGap;

    public static TextureSettingsMB Build(InGameManagerMB m)
    {
        var editor = m.GameSceneGO.Transform;
        var holder = new GameObject("TextureSettings", editor);
        holder.AddComponent<RectTransform>().Stretch();
        // Above the two rows of bottom buttons, which it spans in portrait: the camera's corner stays in reach.
        var card = UiKit.Placed(holder.Transform, PanelName, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, BottomRowsHeight),
            new Vector2(Width, Height));
        var cardImage = card.GameObject.AddComponent<Image>();
        cardImage.Color = UiKit.PanelColor;
        cardImage.RoundedCorners = true;
        cardImage.CornerRadius = UiKit.CardRadius;
        cardImage.Shadow = true;

        float pad = UiKit.Padding * 0.6f;
        // The title stops 200 short of the card's width to leave room for the 150-wide close
        // button; the two would overlap if pad exceeded 25.
        UiKit.Localize(UiKit.Label(card.Transform, "TexturesTitle", "", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(pad, -pad),
            new Vector2(Width - 200f, Row), 34, UiKit.DarkGrey, TextAlignment.MiddleLeft, FontStyle.Bold), "TexturesTitle");
        // Only placed here: its click handler uses the panel component, which is created further
        // down.
        var close = UiKit.Placed(card.Transform, CloseButtonName, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-pad, -pad), new Vector2(150f, Row));

        var container = UiKit.Placed(card.Transform, ButtonsContainerName, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(pad, -(pad + Row + 8f)),
            new Vector2(Width - pad * 2f, TextureButtonsGenerator.ButtonSide));

        // The component sits on the holder, not on the card it controls, so deactivating the card
        // leaves the component's own object active.
        var panel = holder.AddComponent<TextureSettingsMB>();
        panel.TextureSettingsPanelGO = card.GameObject;
        panel.TextureButtonsContainer = container.Transform;
        // Distance down from the card's top edge to the first slider row; SliderRow negates it for
        // the layout.
        float y = pad + Row + 8f + TextureButtonsGenerator.ButtonSide + 12f;
        (panel.Xslider, panel.xInputField, panel.maxXInputField) = SliderRow(card, XSliderName, "TilingX", y, pad);
        (panel.Yslider, panel.yInputField, panel.maxYInputField) = SliderRow(card, YSliderName, "TilingY", y + Row, pad);

        var keep = UiKit.Placed(card.Transform, KeepColourButtonName, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(pad, pad), new Vector2(Width * 0.6f, Row));
        UiKit.TextButton(keep, "KeepElementColour", UiKit.ButtonStyle.Secondary, () => panel.ToggleUseOriginalColor(!panel.UseOriginalColor));
        // Relies on the label being the button's first child, so this must follow TextButton, and
        // nothing may be added to the button before that call.
        panel.UseOriginalColorLabel = keep.Transform.Children[0].GameObject.GetComponent<Text>();
        // The keep-colour button takes 0.6 of the width; taking three pads off the remaining 0.4
        // leaves one at the card's edge on each side and one between the buttons.
        var reset = UiKit.Placed(card.Transform, ResetButtonName, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-pad, pad), new Vector2(Width * 0.4f - pad * 3f, Row));
        UiKit.TextButton(reset, "ResetTiling", UiKit.ButtonStyle.Secondary, () => panel.ResetTiling());
        UiKit.TextButton(close, "CloseButton", UiKit.ButtonStyle.Primary, () => panel.CloseTexturesPanel());
        return panel;
    }

    private static (TilingSlider, InputField, InputField) SliderRow(RectTransform card, string name, string labelKey, float top, float pad)
    {
        UiKit.Localize(UiKit.Label(card.Transform, name + "Label", "", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(pad, -top),
            new Vector2(170f, Row), 26, UiKit.DarkGrey, TextAlignment.MiddleLeft), labelKey);
        // Starts 10 after the label. Giving up 190 on the right leaves room for two fields of 84,
        // with gaps of 11 before each: the track ends at 490 - pad, and the fields start at 501 -
        // pad and 596 - pad.
        var track = UiKit.Placed(card.Transform, name, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(pad + 180f, -(top + Row * 0.5f)),
            new Vector2(Width - pad * 2f - 180f - 190f, Row * 0.4f));
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Color = new Color(0.8f, 0.8f, 0.8f, 1f);
        trackImage.RoundedCorners = true;
        var knob = UiKit.Placed(track.Transform, name + "Knob", new Vector2(0.25f, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(Row * 0.6f, Row * 0.6f));
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.Color = UiKit.Accent;
        knobImage.RoundedCorners = true;
        knobImage.CornerRadius = Row * 0.3f;
        // Presses pass through the knob to the track, which carries the TilingSlider.
        knobImage.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<TilingSlider>();
        slider.Knob = knob;
        // The value and the slider's maximum are fields: a tap types a new one, Return or a tap elsewhere applies it.
        var value = UiControls.Field(card.Transform, name + "Value", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-(pad + 95f), -(top + 4f)),
            new Vector2(84f, Row - 8f), null, 6).Field;
        value.ReplaceOnFirstKey = true;
        slider.Field = value;
        // Shows the slider's starting value in the panel's own number format, without raising a
        // change.
        value.SetTextWithoutNotify(TextureSettingsMB.Format(slider.Value));
        var max = UiControls.Field(card.Transform, name + "Max", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-pad, -(top + 4f)),
            new Vector2(84f, Row - 8f), null, 6).Field;
        max.ReplaceOnFirstKey = true;
        max.SetTextWithoutNotify("4");
        return (slider, value, max);
    }
}
