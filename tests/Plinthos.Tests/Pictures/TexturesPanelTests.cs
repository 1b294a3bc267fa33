/*
 * Opens the textures panel through the editor's menu and checks its place on screen, its texture
 * buttons and its tiling controls. A button press makes its texture the panel's current one and
 * puts it on the selected element with the tiling held by the X and Y sliders. Tiling is changed
 * both by calling the panel's handlers directly and by typing into its fields, and both ways must
 * leave slider, maximum and field in agreement. TextureSettingsMB.Current and the button generator
 * are read only once the panel is open.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.UI.Textures;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Pictures;

public class TexturesPanelTests
{
    /// <summary>
    /// Reads just the first material of the first renderer, so a test sees what the panel applied
    /// without knowing how the element's mesh is built.
    /// </summary>
    private static Material MaterialOf(GeneratedElement e) => e.MeshObject.GetComponentsInChildren<MeshRenderer>(true)[0].Materials[0];

    /// <summary>
    /// The caller owns the returned app and disposes it with using.
    /// </summary>
    private static TestApp OpenPanel()
    {
        var app = NewCreation();
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuTexturesButtonName);
        Assert.NotNull(app.Scene.FindActive(TexturesPanelBuilder.PanelName));
        return app;
    }

    /// <summary>
    /// Both orientations are tried because the layout differs between them.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_open_panel_stands_above_the_bottom_buttons_and_covers_none_of_them(int width, int height)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height);
        app.Step(2);
        app.Click(MainMenuScreenBuilder.NewCreationButtonName);
        app.StepSeconds(0.7f);
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuTexturesButtonName);
        var card = app.Scene.FindActive(TexturesPanelBuilder.PanelName);
        var c = card.GetComponent<Engine.UI.RectTransform>().GetScreenRect();
        // Rectangles hold left, bottom, width and height with Y growing upwards. A button counts
        // as below when its bottom edge is lower than the panel's and the two overlap sideways;
        // the panel's own buttons are left out.
        var below = app.Scene.AllObjects().Where(g => g.ActiveInHierarchy && g.GetComponent<Engine.UI.Button>() != null
            && !g.Transform.IsChildOf(card.Transform)).Select(g => (g.Name, R: g.GetComponent<Engine.UI.RectTransform>().GetScreenRect()))
            .Where(b => b.R.Y < c.Y && b.R.X < c.X + c.Z && c.X < b.R.X + b.R.Z).ToList();
        // In portrait the panel spans the width, over both rows of bottom buttons and the camera's corner.
        if (height > width) Assert.NotEmpty(below);
        // The button's top edge may pass the panel's bottom by half a unit at most, which absorbs
        // rounding in the layout. In landscape the list may be empty and the loop then checks
        // nothing.
        foreach (var (name, r) in below) Assert.True(r.Y + r.W <= c.Y + 0.5f, name + " is under the textures panel");
    }

    [Fact]
    public void One_button_per_texture_in_id_order_and_a_press_textures_the_selection_with_the_tiling()
    {
        using var app = OpenPanel();
        var generator = TextureButtonsGenerator.Instance;
        Assert.Equal(ElementTextures.Names.Length, generator.buttonsGos.Count);
        // Buttons are named by their id, which is why clicking "2" further down presses the one
        // for texture 2.
        Assert.Equal(Enumerable.Range(0, ElementTextures.Names.Length).Select(i => i.ToString()), generator.buttonsGos.Select(g => g.Name));

        var cube = GeneratedElementsManager.Instance.GetActiveElements().First();
        // Nothing chosen yet: a tiling change textures nothing.
        var panel = TextureSettingsMB.Current;
        Assert.Equal(TextureSettingsMB.NoTexture, panel.TextureId);
        cube.Select(true, true);
        // The value is kept although no texture takes it yet; the press below applies it.
        panel.OnXSliderUpdate("2");
        Assert.Null(MaterialOf(cube).MainTexture);

        app.Click("2");
        Assert.Equal(2, panel.TextureId);
        Assert.Same(ElementTextures.All[2], MaterialOf(cube).MainTexture);
        // X is the 2 set before a texture was chosen, Y the untouched default of 1.
        Assert.Equal(new System.Numerics.Vector2(2f, 1f), MaterialOf(cube).MainTextureScale);
        Assert.Equal(ShaderKind.TextureAndColor, MaterialOf(cube).Shader);
        Assert.Equal(Constants.SelectedButtonColor, generator.buttonsGos[2].GetComponent<Engine.UI.Button>().Colors.Normal);
        Assert.NotEqual(Constants.SelectedButtonColor, generator.buttonsGos[1].GetComponent<Engine.UI.Button>().Colors.Normal);
        // Only the chosen button carries its outline; choosing another moves it.
        Assert.Equal([2], generator.buttonsGos.Select((g, i) => (g, i)).Where(b => b.g.GetComponent<Engine.UI.Outline>().Enabled).Select(b => b.i));
        generator.TextureButtonAction(1, false);
        Assert.Equal([1], generator.buttonsGos.Select((g, i) => (g, i)).Where(b => b.g.GetComponent<Engine.UI.Outline>().Enabled).Select(b => b.i));
        // Texture 2 is chosen again so the switch below acts on the same state as the first press.
        generator.TextureButtonAction(2, false);

        // The keep-colour switch re-applies: the picture's own colours only.
        app.Click(TexturesPanelBuilder.KeepColourButtonName);
        Assert.Equal(1, MaterialOf(cube).GetInt("_UseOriginalColor"));
    }

    [Fact]
    public void Typed_tiling_values_raise_the_maximum_and_words_change_nothing()
    {
        using var app = OpenPanel();
        var panel = TextureSettingsMB.Current;
        // A value above the maximum of 4 lifts the maximum to 10 instead of being cut to 4, and
        // the maximum's field follows.
        panel.OnXSliderUpdate("10");
        Assert.Equal((10f, 10f), (panel.Xslider.Value, panel.Xslider.MaxValue));
        Assert.Equal("10", panel.maxXInputField.Text);
        // Three fits under 4, so the maximum stays.
        panel.OnYSliderUpdate("3");
        Assert.Equal((3f, 4f), (panel.Yslider.Value, panel.Yslider.MaxValue));
        panel.OnYSliderUpdate("many");
        Assert.Equal(3f, panel.Yslider.Value);
        // The two handlers word their messages differently, the maximum's with a full stop after
        // "parse", so each check shows which one refused the text.
        Assert.Contains(Log.Recent, r => r.Message == "Cannot parse 'many'");
        panel.OnSliderMaxYValueUpdate("lots");
        Assert.Contains(Log.Recent, r => r.Message == "Cannot parse. 'lots'");
        // Reset must also bring the raised X maximum back from 10 to 4.
        app.Click(TexturesPanelBuilder.ResetButtonName);
        Assert.Equal((1f, 4f, 1f, 4f), (panel.Xslider.Value, panel.Xslider.MaxValue, panel.Yslider.Value, panel.Yslider.MaxValue));
        app.Click(TexturesPanelBuilder.CloseButtonName);
        Assert.Null(app.Scene.FindActive(TexturesPanelBuilder.PanelName));
    }

    [Fact]
    public void The_tiling_value_and_the_maximum_are_typed_into_their_fields()
    {
        using var app = OpenPanel();
        var panel = TextureSettingsMB.Current;
        Assert.Equal(("1", "4"), (panel.xInputField.Text, panel.maxXInputField.Text));

        app.Tap(TexturesPanelBuilder.YSliderName + "Max");
        // The maximum becomes 8 and not 48, so typing after the tap has to replace the old text;
        // Return commits it.
        app.Script.Type("8");
        app.Key(KeyCode.Return);
        Assert.Equal(8f, panel.Yslider.MaxValue);

        app.Tap(TexturesPanelBuilder.YSliderName + "Value");
        // Six lies under the maximum of 8 set just before, so the value is accepted without
        // raising it.
        app.Script.Type("6");
        app.Key(KeyCode.Return);
        Assert.Equal(6f, panel.Yslider.Value);
        Assert.Equal("6", panel.yInputField.Text);

        // A word is refused and the field shows the value again.
        app.Tap(TexturesPanelBuilder.YSliderName + "Value");
        app.Script.Type("x");
        app.Key(KeyCode.Return);
        Assert.Equal(6f, panel.Yslider.Value);
        Assert.Equal("6", panel.yInputField.Text);
    }

    /// <summary>
    /// A word leaves the maximum at 4, while zero and negative numbers are parsed but raised to the
    /// smallest maximum, 0.01.
    /// </summary>
    [Theory]
    [InlineData("lots", 4f, "4")]
    [InlineData("-5", 0.01f, "0.01")]
    [InlineData("0", 0.01f, "0.01")]
    public void A_maximum_typed_that_the_slider_cannot_take_gives_way_in_its_field_to_the_one_it_took(string typed, float max, string shown)
    {
        using var app = OpenPanel();
        var panel = TextureSettingsMB.Current;
        app.Tap(TexturesPanelBuilder.XSliderName + "Max");
        app.Script.Type(typed);
        app.Key(KeyCode.Return);
        Assert.Equal(max, panel.Xslider.MaxValue);
        Assert.Equal(shown, panel.maxXInputField.Text);
        // A maximum of 0.01 leaves no room for the starting value of 1, so the value field is
        // compared with what the slider now holds.
        Assert.Equal(TextureSettingsMB.Format(panel.Xslider.Value), panel.xInputField.Text);
    }

    [Fact]
    public void Switching_an_outline_names_what_is_missing()
    {
        using var app = OpenPanel();
        // Only errors logged after this mark are compared, and they must be exactly these two in
        // this order.
        int mark = Log.Errors.Count();
        Core.SceneObjectHelper.ActivateDeactivateOutline(null, true);
        var plain = new Engine.Scene.GameObject("NoOutline");
        Core.SceneObjectHelper.ActivateOutline(plain);
        Assert.Equal(["Unexpected null gameobject", "Outline not found"], Log.Errors.Skip(mark));

        var button = TextureButtonsGenerator.Instance.buttonsGos[0];
        // The Transform helper must reach the same Outline component as the one found on the
        // button itself.
        Core.TransformHelper.ActivateOutline(button.Transform);
        Assert.True(button.GetComponent<Engine.UI.Outline>().Enabled);
        Core.TransformHelper.DeactivateOutline(button.Transform);
        Assert.False(button.GetComponent<Engine.UI.Outline>().Enabled);
    }
}
