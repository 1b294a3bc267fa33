using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Menus;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The lights panel of the editor, opened by the light button: the rig's two angles, the ambient light,
/// three lights each with its shadow switch, light 1's shadow strength, and reset, help and close.
/// </summary>
public static class LightsPanelBuilder
{
    public const string PanelName = "LightsSettingsPanel";
    public const string OpenerButtonName = "LightingAndSkyColorPanelOpenerButton";
    public const string CloseButtonName = "LightsCloseButton";
    public const string ResetButtonName = "LightsResetButton";
    public const string HelpButtonName = "LightsHelpButton";

    public static void Build(InGameManagerMB m, SceneGraph scene)
    {
        var editor = m.GameSceneGO.Transform;
        var holder = UiKit.Stretched(editor, "LightsSettings");
        var panel = UiKit.Stretched(holder.Transform, PanelName);
        // The sky row stays along the bottom edge in the world: the card keeps above it, shrunk if it must be.
        panel.GetComponent<RectTransform>().OffsetMin = new Vector2(0f, SkyPanelBuilder.BandHeight);
        var lights = holder.AddComponent<LightsSettingsMB>();
        lights.LightsSettingsPanel = panel;
        m.LightingsPanel = holder;
        var card = UiKit.Card(panel.Transform, "LightsCard", 300f);
        UiControls.WideTitle(card, "LightsTitle", "LightsTitle");
        const float width = 520f;
        var columns = UiControls.Columns(card, width, UiKit.Padding + UiKit.TitleHeight + UiKit.Padding * 0.5f);
        var col = columns.AddColumn("LightsColumn").Transform;
        lights.HorizontalOrientationSlider = UiControls.SliderRow(col, "HorizontalOrientationSlider", "LightsHorizontalAngle", width, -180f, 180f);
        lights.VerticalOrientationSlider = UiControls.SliderRow(col, "VerticalOrientationSlider", "LightsVerticalAngle", width, 0f, 90f);
        lights.IntensityAmbientLight = UiControls.SliderRow(col, "IntensityAmbientLight", "LightsAmbient", width, 0f, 2f);
        (lights.IntensityLight1, lights.Toggle1) = LightRow(col, "IntensityLight1", "LightsLight1", width);
        lights.ShadowStrength = UiControls.SliderRow(col, "ShadowStrength", "LightsShadowStrength", width, 0f, 1f);
        (lights.IntensityLight2, lights.Toggle2) = LightRow(col, "IntensityLight2", "LightsLight2", width);
        (lights.IntensityLight3, lights.Toggle3) = LightRow(col, "IntensityLight3", "LightsLight3", width);
        UiControls.Buttons(col, "LightsButtonsRow", width,
            (ResetButtonName, "LightsResetButton", UiKit.ButtonStyle.Secondary, () => lights.ResetAllSettingsToDefaultValues()),
            (HelpButtonName, "LightsHelpButton", UiKit.ButtonStyle.Secondary, () => lights.DisplayLightingsHelp()),
            (CloseButtonName, "CloseButton", UiKit.ButtonStyle.Primary, () => lights.CloseLightsSettingsPanel()));
        columns.Arrange();
        // It stands on the leading side, leaving the creation in view.
        card.AnchorMin = card.AnchorMax = new Vector2(0f, 0.5f);
        card.Pivot = new Vector2(0f, 0.5f);
        card.AnchoredPosition = new Vector2(UiKit.ButtonSide * 1.4f, 0f);
        lights.Card = card;

        var rig = scene.FindAll(LightsBuilder.LightsName).FirstOrDefault(g => g.Transform.Parent == null);
        if (rig != null)
        {
            lights.LightsTransform = rig.Transform;
            var found = rig.GetComponentsInChildren<Light>(true);
            if (found.Count > 0) lights.Light1 = found[0];
            if (found.Count > 1) lights.Light2 = found[1];
            if (found.Count > 2) lights.Light3 = found[2];
        }
        foreach (var go in scene.FindAll(OpenerButtonName))
            go.GetComponent<Button>()?.OnClick.AddListener(() =>
            {
                if (lights.IsOpen) lights.CloseLightsSettingsPanel();
                else lights.OpenLightsSettingsPanel();
            });
        holder.Transform.SetAsLastSibling();
    }

    // A light's intensity with its shadow switch at the trailing end.
    private static (Slider, Toggle) LightRow(Transform column, string name, string labelKey, float width)
    {
        const float toggleSide = 44f;
        float rowWidth = width - toggleSide - UiKit.ButtonGap;
        // The label as wide as on the rows without a switch, so that the tracks start under one another.
        var slider = UiControls.SliderRow(column, name, labelKey, rowWidth, 0f, 3f, width * 0.42f / rowWidth);
        var row = slider.GameObject.Transform.Parent;
        var toggle = UiControls.CheckBox(row, name + "ShadowToggle", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(width - toggleSide, 0f), toggleSide);
        return (slider, toggle);
    }
}
