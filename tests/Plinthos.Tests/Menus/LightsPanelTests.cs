/*
 * Opens the editor in a TestApp and works the lights panel through its sliders and toggles, then
 * checks the scene's lights, the saved creation and the layout around the open card. A control's
 * value drives its light directly: intensity switches a light on or off, and shadow strength
 * switches shadows. The same changes mark the creation as modified, which is why the save, load
 * and new creation tests also look at DataSaver or the message box. Layout tests run in landscape
 * and portrait, as the card must fit both.
 */
using Plinthos.Engine.Rendering;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.Tests.Menus;

/// <summary>The lights panel: its defaults, its controls' rules, and the settings saved with a creation.</summary>
public class LightsPanelTests
{
    /// <summary>
    /// Single fails when there is no panel or more than one. The component must be found while the
    /// panel is closed too, since tests fetch it before opening.
    /// </summary>
    private static LightsSettingsMB Lights(TestApp app) => app.Scene.FindObjectsOfType<LightsSettingsMB>(true).Single();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_light_button_opens_the_panel_with_the_default_lights_and_closes_it(int width, int height)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height).StartEditor();
        var lights = Lights(app);
        Assert.False(lights.IsOpen);
        app.Click(LightsPanelBuilder.OpenerButtonName).Step();
        Assert.True(lights.IsOpen);
        var close = app.Object(LightsPanelBuilder.CloseButtonName).GetComponent<Engine.UI.RectTransform>().GetScreenRect();
        // A screen rect holds its corner in X and Y, its width in Z and its height in W, so X + Z
        // is the right edge. The close button must lie wholly inside the screen to be reachable.
        Assert.True(close.X >= 0 && close.X + close.Z <= width && close.Y >= 0 && close.Y + close.W <= height, close.ToString());
        // The tuple lists horizontal angle, vertical angle, ambient, lights 1 to 3, then shadow
        // strength. Other tests rely on these defaults: -17 degrees and 0 for the third light
        // return in the new creation test.
        Assert.Equal((-17f, 31f, 1f, 1.5f, 1f, 0f, 0.9f), (lights.HorizontalOrientationSlider.Value, lights.VerticalOrientationSlider.Value,
            lights.IntensityAmbientLight.Value, lights.IntensityLight1.Value, lights.IntensityLight2.Value, lights.IntensityLight3.Value, lights.ShadowStrength.Value));
        Assert.Equal((true, false, false), (lights.Toggle1.IsOn, lights.Toggle2.IsOn, lights.Toggle3.IsOn));
        // Its default intensity is 0, below the smallest one that keeps a light on.
        Assert.False(lights.Light3.Enabled);
        Assert.Equal(LightShadows.Soft, lights.Light1.Shadows);
        app.Click(LightsPanelBuilder.CloseButtonName).Step();
        Assert.False(lights.IsOpen);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void In_the_world_the_sky_row_stays_clear_of_the_open_lights_card(int width, int height)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height).StartEditor(withFirstCube: false);
        Plinthos.Play.WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
        // Called after the switch to the world, so that the fields shown are those of the world
        // before the card opens over them.
        Plinthos.UI.InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step();
        app.Click(LightsPanelBuilder.OpenerButtonName).Step(2);
        Assert.True(Lights(app).IsOpen);

        // Strict comparisons, so rects that only touch do not count: a card ending at 100 and a
        // button starting at 100 are clear of each other.
        static bool Overlap(System.Numerics.Vector4 a, System.Numerics.Vector4 b) =>
            a.X < b.X + b.Z && b.X < a.X + a.Z && a.Y < b.Y + b.W && b.Y < a.Y + a.W;
        var card = app.Object("LightsCard").GetComponent<Engine.UI.RectTransform>().GetScreenRect();
        Assert.True(card.X >= 0 && card.Y >= 0 && card.X + card.Z <= width && card.Y + card.W <= height, "the card leaves the screen: " + card);
        // The row is made of the preset buttons and the two colour buttons; each is checked on its
        // own, so a failure names the button.
        var sky = SkyPanelBuilder.PresetButtonNames.Append(SkyPanelBuilder.TopColorButtonName).Append(SkyPanelBuilder.BottomColorButtonName).ToList();
        foreach (var name in sky)
        {
            var rect = app.Object(name).GetComponent<Engine.UI.RectTransform>().GetScreenRect();
            Assert.False(Overlap(card, rect), name + " is drawn over the lights card");
        }
        // Its own buttons are whole and answer where they stand.
        app.Click(LightsPanelBuilder.CloseButtonName).Step();
        Assert.False(Lights(app).IsOpen);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_editors_fields_under_the_open_card_hide_and_come_back_when_it_closes(int width, int height)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height).StartEditor();
        var ids = GeneratedElementsManager.Instance.GetActiveElements().Select(e => e.id).ToList();
        // Selecting the elements brings up the editor's selection fields, which gives the card
        // something to cover.
        SelectedElements.Instance.SelectElements(ids, true, true, "test");
        Plinthos.UI.InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step(2);
        var handler = Plinthos.UI.InGameUIHandler.Instance;
        // Taken as a fixed set before the card opens; a lazy query would be evaluated later and
        // miss the fields that had been hidden. An entry without a GameObject gives null, which is
        // not true, and is left out.
        var shownBefore = handler.UIelements.Where(e => e.Value.GameObject?.ActiveInHierarchy == true).Select(e => e.Key).ToHashSet();

        app.Click(LightsPanelBuilder.OpenerButtonName).Step(2);
        var card = app.Object("LightsCard").GetComponent<Engine.UI.RectTransform>().GetScreenRect();
        // Unlike the test above, this one allows an overlap of up to 1 unit, and both directions
        // must exceed it: a field reaching 0.5 under the card's edge passes.
        static bool Overlap(System.Numerics.Vector4 a, System.Numerics.Vector4 b) =>
            MathF.Min(a.X + a.Z, b.X + b.Z) - MathF.Max(a.X, b.X) > 1f && MathF.Min(a.Y + a.W, b.Y + b.W) - MathF.Max(a.Y, b.Y) > 1f;
        var hidden = new List<string>();
        foreach (var name in shownBefore)
        {
            var go = handler.UIelements[name].GameObject;
            var rect = go.GetComponent<Engine.UI.RectTransform>();
            if (rect == null) continue;
            // A container anchored from corner to corner spans its parent, so its rect would meet
            // the card wherever its contents stand. Such fields are skipped, as is the sky panel.
            bool panel = rect.AnchorMin == System.Numerics.Vector2.Zero && rect.AnchorMax == System.Numerics.Vector2.One;
            if (panel || name == FieldNames.SkyColorsPanel) continue;
            // Each field has two valid outcomes: still shown and clear of the card, or hidden and
            // remembered for the check after closing.
            if (go.ActiveInHierarchy) Assert.False(Overlap(card, rect.GetScreenRect()), name + " is drawn over the lights card");
            else hidden.Add(name);
        }
        // Without at least one hidden field, the loop after closing would pass without checking
        // anything.
        Assert.NotEmpty(hidden);
        // A field the card does not cover stays: the menu button, on the edge beside it.
        Assert.True(app.Object(EditorScreenBuilder.MenuButtonName).ActiveInHierarchy);

        app.Click(LightsPanelBuilder.CloseButtonName).Step(2);
        foreach (var name in hidden) Assert.True(handler.UIelements[name].GameObject.ActiveInHierarchy, name + " did not come back");
    }

    /// <summary>
    /// The limit belongs to the lit side: 0.005 keeps the light on, 0.004 turns it off. The light
    /// still receives the exact value either way, and moving the slider counts as a change to save.
    /// </summary>
    [Theory]
    [InlineData(0.004f, false)]
    [InlineData(0.005f, true)]
    public void A_light_below_the_smallest_intensity_is_switched_off(float value, bool enabled)
    {
        using var app = new TestApp().StartEditor();
        var lights = Lights(app);
        lights.IntensityLight2.Value = value;
        Assert.Equal(enabled, lights.Light2.Enabled);
        Assert.Equal(value, lights.Light2.Intensity);
        Assert.True(DataSaver.Instance.HasSomethingChanged());
    }

    /// <summary>
    /// Here the limit belongs to the dark side: 0.01 gives no shadows and 0.011 gives soft ones.
    /// The first toggle follows the slider, so the two controls cannot disagree.
    /// </summary>
    [Theory]
    [InlineData(0.01f, false)]
    [InlineData(0.011f, true)]
    public void The_shadow_strength_switches_the_first_lights_shadows(float strength, bool on)
    {
        using var app = new TestApp().StartEditor();
        var lights = Lights(app);
        lights.ShadowStrength.Value = strength;
        Assert.Equal(on, lights.Toggle1.IsOn);
        Assert.Equal(on ? LightShadows.Soft : LightShadows.None, lights.Light1.Shadows);
    }

    [Fact]
    public void The_settings_are_saved_with_the_creation_in_whole_degrees_and_come_back_when_it_is_opened()
    {
        using var app = new TestApp().StartEditor();
        var lights = Lights(app);
        lights.HorizontalOrientationSlider.Value = 30.7f;
        lights.IntensityLight3.Value = 2f;
        lights.Toggle2.IsOn = true;
        var data = lights.GetLightingData();
        // The fraction is dropped, not rounded: 30.7 becomes 30, where rounding would give 31.
        Assert.Equal((short)30, data.Orientation.HorizontalAngle);
        Assert.True(DataSaver.Instance.SaveCreationFromUI("Lit", null, false, true));
        DataLoader.Instance.GetCreation("Lit", false, out var saved);
        Assert.Equal((short)30, saved.LightingData.Orientation.HorizontalAngle);
        Assert.Equal(2f, saved.LightingData.Intensity.Light3.Intensity);

        // Clears the panel first, so that the values found after loading can only come from the
        // saved creation.
        lights.ResetAllSettingsToDefaultValues();
        Assert.Equal(0f, lights.IntensityLight3.Value);
        Assert.True(DataLoader.Instance.LoadDataFromFilename("Lit", false, LoadType.LoadFromOpenButton, FileAccessSceneType.OpenUserCreation, out _));
        // The slider comes back at 30, not 30.7, because the angle was stored in whole degrees.
        Assert.Equal((30f, 2f, true), (lights.HorizontalOrientationSlider.Value, lights.IntensityLight3.Value, lights.Toggle2.IsOn));
        Assert.True(lights.Light3.Enabled);
        Assert.Equal(LightShadows.Soft, lights.Light2.Shadows);
        // Loading moves the same controls that mark a creation as changed, so the mark must be
        // clear once loading is over; otherwise merely opening a creation would call for a save.
        Assert.False(DataSaver.Instance.HasSomethingChanged());
    }

    [Fact]
    public void A_creation_without_lights_leaves_the_current_ones_and_a_help_lesson_puts_them_aside()
    {
        using var app = new TestApp().StartEditor();
        var lights = Lights(app);
        lights.IntensityAmbientLight.Value = 0.3f;
        // Null, and data with only an orientation, must both leave the ambient light at 0.3
        // instead of resetting it to 1.
        lights.LoadLighting(null);
        lights.LoadLighting(new LightingData { Orientation = new LightingOrientation() });
        Assert.Equal(0.3f, lights.IntensityAmbientLight.Value);
        // The ambient intensity is applied as a grey: the value goes to red, green and blue, with
        // alpha kept at 1.
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 1f), RenderSettings.AmbientLight);

        // The two calls form a pair: the first keeps the user's lights and shows the defaults, the
        // second brings the kept ones back.
        lights.SaveLoadLightingAtAnimationStart();
        Assert.Equal(1f, lights.IntensityAmbientLight.Value);
        lights.ReloadLightingAfterAnimationEnded();
        Assert.Equal(0.3f, lights.IntensityAmbientLight.Value);
    }
    [Fact]
    public void A_new_creation_starts_with_the_default_lights()
    {
        using var app = new TestApp().StartEditor();
        var lights = Lights(app);
        // Both values are moved off their defaults, so the final check cannot pass by chance.
        lights.IntensityLight3.Value = 2f;
        lights.HorizontalOrientationSlider.Value = 40f;
        app.OpenNewCreationFromMainMenu();
        // Asked whether to save the changed lights first: no.
        if (ScenesManager.Instance.IsInMessageBox) app.Click(MessageBoxBuilder.RightAnswerName).StepSeconds(0.7f);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.Equal((0f, -17f), (lights.IntensityLight3.Value, lights.HorizontalOrientationSlider.Value));
        // Resetting the slider is not enough: the light itself, on at intensity 2, must have been
        // switched off again.
        Assert.False(lights.Light3.Enabled);
    }
}
