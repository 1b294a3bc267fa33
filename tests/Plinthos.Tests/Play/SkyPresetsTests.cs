/*
 * Checks the sky panel from the click on a preset to the colours shown, saved and loaded again. A
 * sky colour lives in several places that must agree: RenderSettings, the sky material, the images
 * on the two colour buttons and the handlers of the colour picker. Most tests enter the 3D world
 * through StartInWorld, change the sky by a click or SetSky, and compare some of those places. The
 * later tests cover the layout of the row and when the panel and the picker appear or go away.
 */
using Plinthos.Frame;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Play;

/// <summary>The sky panel of the 3D world: presets, the colour buttons, and the sky saved with the creation.</summary>
public class SkyPresetsTests
{
    /// <summary>
    /// The switch to the world comes before the fields are refreshed, because whether the sky panel
    /// shows depends on being in the world. The lights panel is left open, so a test that needs it
    /// closed must close it or set up the app itself.
    /// </summary>
    private static TestApp StartInWorld()
    {
        var app = new TestApp(returningUser: true).StartEditor(withFirstCube: false);
        WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step();
        app.Click(LightsPanelBuilder.OpenerButtonName);
        return app;
    }

    [Fact]
    public void A_preset_colours_the_sky_and_its_buttons_marks_the_creation_changed_and_opens_the_picker_on_the_top()
    {
        using var app = StartInWorld();
        var sky = SkyPanelMB.Current;
        Assert.NotNull(sky);
        Assert.Equal(RenderSettings.DefaultSkyTopColor, RenderSettings.SkyTopColor);
        // Entering the world may already count as a change. Clearing the flag means that the check
        // further down can only be met by the preset.
        DataSaver.Instance.ResetSomethingHasChanged();

        app.Click("RedSkyButton");
        Assert.Equal(sky.RedTopColor, RenderSettings.SkyTopColor);
        Assert.Equal(sky.RedBottomColor, RenderSettings.SkyBottomColor);
        // The material is checked apart from RenderSettings, since the two hold the colours
        // separately.
        Assert.Equal(sky.RedTopColor, sky.skyMaterial.GetColor(SkyPanelMB.SkyGradientTopProperty));
        Assert.Equal(sky.RedBottomColor, sky.skyMaterial.GetColor(SkyPanelMB.SkyGradientBottomProperty));
        Assert.Equal(sky.RedTopColor, app.Object(SkyPanelBuilder.TopColorButtonName + "Colour").GetComponent<Image>().Color);
        Assert.Equal(sky.RedBottomColor, app.Object(SkyPanelBuilder.BottomColorButtonName + "Colour").GetComponent<Image>().Color);
        Assert.True(DataSaver.Instance.HasSomethingChanged());
        Assert.True(ColorPicker.IsOpen);
        // A preset sets two colours but opens the picker on the top one.
        Assert.Same(ColorPickersManager.Instance.SkyTopColorPickerHandler, ColorPickerOpenerCloser.Instance.ColorPicker.CurrentColorPickerHandler);

        // A colour picked for the bottom shows on its button and in the sky.
        ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
        app.Click(SkyPanelBuilder.BottomColorButtonName);
        Assert.Same(ColorPickersManager.Instance.SkyBottomColorPickerHandler, ColorPickerOpenerCloser.Instance.ColorPicker.CurrentColorPickerHandler);
        var picked = new Color(0.2f, 0.9f, 0.3f, 1f);
        // The picker passes the colour to its current handler, so the bottom button has to be
        // clicked first for this to reach the bottom colour.
        ColorPickerOpenerCloser.Instance.ColorPicker.SetColor2(picked);
        Assert.Equal(picked, RenderSettings.SkyBottomColor);
        Assert.Equal(picked, app.Object(SkyPanelBuilder.BottomColorButtonName + "Colour").GetComponent<Image>().Color);
    }

    /// <summary>
    /// Undefined is included because it has no colours of its own: GetColors returns those of Blue1
    /// for it, and these must survive saving like any other.
    /// </summary>
    [Theory]
    [InlineData(SkyPanelMB.SkyType.PinkSky)]
    [InlineData(SkyPanelMB.SkyType.BlackNight)]
    [InlineData(SkyPanelMB.SkyType.Undefined)]
    public void The_sky_is_saved_with_the_creation_and_comes_back_when_it_is_opened(SkyPanelMB.SkyType type)
    {
        using var app = StartInWorld();
        var sky = SkyPanelMB.Current;
        sky.SetSky(type);
        // The expected colours come from the panel itself, so retuning a preset doesn't break the
        // test.
        sky.GetColors(type, out var top, out var bottom);
        if (type == SkyPanelMB.SkyType.Undefined) Assert.Equal((sky.Blue1TopColor, sky.Blue1BottomColor), (top, bottom));
        Assert.True(DataSaver.Instance.SaveCreationData("Skyline", false, false, out var saved));
        Assert.Equal((top, bottom), (saved.SkyData.SkyTopColor, saved.SkyData.SkyBottomColor));

        // A different sky is put up before loading. Without it the last check would pass even if
        // loading left the sky alone.
        sky.SetSky(SkyPanelMB.SkyType.GreenNight);
        Assert.True(DataLoader.Instance.LoadDataFromFilename("Skyline", false, LoadType.Undefined, FileAccessSceneType.OpenUserCreation, out _));
        app.Step(2);
        Assert.Equal((top, bottom), (RenderSettings.SkyTopColor, RenderSettings.SkyBottomColor));
        // The picker handlers must follow too, or the picker would open on the colours of the
        // previous sky.
        Assert.Equal((top, bottom), (ColorPickersManager.Instance.SkyTopColorPickerHandler.Color, ColorPickersManager.Instance.SkyBottomColorPickerHandler.Color));
    }

    [Fact]
    public void A_new_map_starts_under_the_default_sky()
    {
        using var app = StartInWorld();
        // Moves away from the default first, so that the new map has something to reset.
        SkyPanelMB.Current.SetSky(SkyPanelMB.SkyType.Red);
        OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
        app.Step();
        Assert.Equal((Constants.SkyTopDefaultColor, Constants.SkyBottomDefaultColor), (RenderSettings.SkyTopColor, RenderSettings.SkyBottomColor));
        Assert.Equal(Constants.SkyTopDefaultColor, ColorPickersManager.Instance.SkyTopColorPickerHandler.Color);
    }

    [Fact]
    public void A_creation_without_sky_data_shows_the_default_blue()
    {
        using var app = StartInWorld();
        var sky = SkyPanelMB.Current;
        sky.SetSky(SkyPanelMB.SkyType.Red);
        Assert.True(DataSaver.Instance.SaveCreationData("Old", false, false, out var saved));
        sky.SetSky(SkyPanelMB.SkyType.PurpleNight);
        // The same creation as an old file, with no sky in it.
        saved.SkyData = null;
        // With null data LoadColors falls back to the default colours for the sky and the top
        // button's image.
        sky.LoadColors(saved.SkyData);
        Assert.Equal(Constants.SkyTopDefaultColor, RenderSettings.SkyTopColor);
        Assert.Equal(Constants.SkyBottomDefaultColor, RenderSettings.SkyBottomColor);
        // Written out as numbers, so a change to the default blue has to be made here as well.
        Assert.Equal(new Color(0f, 0.404f, 0.898f, 1f), sky.topColorImage.Color);

        // Changes the sky again, so the second route, converting missing file data and applying
        // the result, has to bring the default back by itself.
        sky.SetSky(SkyPanelMB.SkyType.PurpleNight);
        var reread = CreationsConverter.SkyDataFToSkyData(null);
        SkyPanelMB.Apply(reread);
        Assert.Equal((Constants.SkyTopDefaultColor, Constants.SkyBottomDefaultColor), (RenderSettings.SkyTopColor, RenderSettings.SkyBottomColor));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_sky_row_stays_clear_of_the_create_modes_buttons(int width, int height)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height).StartEditor(withFirstCube: false);
        WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
        // The tool mode is set before the refresh, which decides from it which buttons show.
        ToolModesManager.Instance.SetCurrentToolMode(ToolModeType.CreateElements);
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step(2);
        // Single also fails if the scene holds no such panel or more than one.
        Assert.True(app.Scene.FindAll("SkyColorsPanel").Single().ActiveInHierarchy);
        // Which of these controls show can differ with the layout, so inactive or missing ones are
        // dropped from the list.
        var create = new[] { "CreationMultipleSwitcher", "TangentCreationAngleSwitcher", PrecisionPanelBuilder.SizeCardButtonName, "CreateElementButton", "CreationSpeedSlider" }
            .Select(n => app.Scene.FindAll(n).FirstOrDefault(g => g.ActiveInHierarchy)).Where(g => g != null).ToList();
        // Guards against an empty list, with which the overlap loop would pass without comparing
        // anything.
        Assert.NotEmpty(create);
        // Rectangles count as overlapping only when they share more than 1 pixel on both axes.
        // Spans of 0 to 100 and 99.5 to 150 share half a pixel, which passes as rounding.
        static bool Overlap(System.Numerics.Vector4 a, System.Numerics.Vector4 b) =>
            MathF.Min(a.X + a.Z, b.X + b.Z) - MathF.Max(a.X, b.X) > 1f && MathF.Min(a.Y + a.W, b.Y + b.W) - MathF.Max(a.Y, b.Y) > 1f;
        foreach (var name in SkyPanelBuilder.PresetButtonNames.Append(SkyPanelBuilder.TopColorButtonName).Append(SkyPanelBuilder.BottomColorButtonName))
        {
            var sky = app.Object(name).GetComponent<RectTransform>().GetScreenRect();
            // The whole button must lie within the screen, edges included, in landscape and in
            // portrait.
            Assert.True(sky.X >= 0 && sky.Y >= 0 && sky.X + sky.Z <= width && sky.Y + sky.W <= height, name + " leaves the screen");
            foreach (var go in create)
                Assert.False(Overlap(sky, go.GetComponent<RectTransform>().GetScreenRect()), name + " lies on " + go.Name);
        }
        // Nor does it lie on the shapes panel, opened from create mode.
        app.Click("ShowPrefabsButtonR").Step(2);
        var panel = app.Object(ShapesPanelBuilder.OverviewName).GetComponent<RectTransform>().GetScreenRect();
        foreach (var name in SkyPanelBuilder.PresetButtonNames.Append(SkyPanelBuilder.TopColorButtonName).Append(SkyPanelBuilder.BottomColorButtonName))
            Assert.False(Overlap(panel, app.Object(name).GetComponent<RectTransform>().GetScreenRect()), name + " lies on the shapes panel");
        app.Click("CloseShapesPanelButton").Step(2);
        // A tap on a preset still reaches it.
        app.Click("RedSkyButton");
        // The colour changes only if the click gets through to the preset, so this catches
        // something left lying over the row.
        Assert.Equal(SkyPanelMB.Current.RedTopColor, RenderSettings.SkyTopColor);
    }

    [Fact]
    public void The_sky_panel_shows_in_the_world_only()
    {
        using var app = StartInWorld();
        // StartInWorld opened the lights panel. Closing it shows that the sky row stays up in the
        // world without it.
        app.Click(LightsPanelBuilder.CloseButtonName);
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        Assert.True(app.Scene.FindAll("SkyColorsPanel").Single().ActiveInHierarchy);
        WorkshopToWorldSwitchGridManager.Instance.SwitchToWorkShop();
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step();
        app.Click(LightsPanelBuilder.OpenerButtonName);
        // The lights panel is open here, so the sky row is missing because of the workshop and not
        // because its neighbour is closed.
        Assert.True(app.Object(LightsPanelBuilder.PanelName).ActiveInHierarchy);
        Assert.False(app.Scene.FindAll("SkyColorsPanel").Single().ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_in_game_menu_brings_the_sky_row_back(bool withEscape)
    {
        // Set up without StartInWorld, so that the lights panel stays closed and the row is tested
        // on its own.
        using var app = new TestApp(returningUser: true).StartEditor(withFirstCube: false);
        WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step(2);
        // The same object is kept across the menu, so the later checks are about this row and not
        // a newly found one.
        var sky = app.Scene.FindAll("SkyColorsPanel").Single();
        Assert.True(sky.ActiveInHierarchy);
        app.Click("MenuButton").Step(2);
        Assert.True(ScenesManager.Instance.InGameMenu.IsMenuPanelIsVisible);
        if (withEscape) app.Script.TapKey(Engine.Input.KeyCode.Escape);
        else app.Click(EditorScreenBuilder.MenuCloseButtonName);
        app.Step(3);
        Assert.False(ScenesManager.Instance.InGameMenu.IsMenuPanelIsVisible);
        Assert.True(sky.ActiveInHierarchy, "the sky row is gone after the menu closed");
        // Nor does a selection change take it away.
        Plinthos.Model.SelectedElements.Instance.DeselectSelectedElements(true);
        app.Step(2);
        Assert.True(sky.ActiveInHierarchy, "the sky row is gone after a deselection");
        // Being active isn't enough: the click shows that the row still responds.
        app.Click("RedSkyButton");
        Assert.Equal(SkyPanelMB.Current.RedTopColor, RenderSettings.SkyTopColor);
    }

    [Fact]
    public void The_back_key_closes_the_picker_a_preset_opened_and_the_sky_panel_closing_does_not_open_it_again()
    {
        using var app = StartInWorld();
        app.Click("RedSkyButton");
        app.Step(2);
        Assert.True(ColorPicker.IsOpen);
        app.Script.TapKey(Engine.Input.KeyCode.Escape);
        app.Step(3);
        Assert.False(ColorPicker.IsOpen, "the picker is still open");
        // The one key press does two things: it closes the picker and brings up the in-game menu.
        Assert.True(ScenesManager.Instance.InGameMenu.IsMenuPanelIsVisible);
        // The preset stays; the picker is the elements' again.
        Assert.Equal(SkyPanelMB.Current.RedTopColor, RenderSettings.SkyTopColor);
        // The handler must go back to the one for objects, or the next colour picked would still
        // change the sky.
        Assert.Same(ColorPickersManager.Instance.ObjectsColorPickerHandler, ColorPickerOpenerCloser.Instance.ColorPicker.CurrentColorPickerHandler);
        // Gives a delayed reopening time to happen before the picker is checked again.
        app.StepSeconds(1f);
        Assert.False(ColorPicker.IsOpen);
    }
}
