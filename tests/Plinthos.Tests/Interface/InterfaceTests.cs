/*
 * Checks the interface's underlying rules: the registry of field names, the visibility pass,
 * button sizing, relayout on a window change, volume storage, click sounds and the way from the
 * main menu into the editor. The tests mostly ask the singleton managers directly instead of
 * measuring the screen. Those managers are reached through static instances, so each test starts
 * its own TestApp and lets it run a few frames before reading them.
 */
using Plinthos.Engine.Audio;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Tests.Interface;

public class InterfaceTests
{
    [Fact]
    public void Every_registered_field_exists_once()
    {
        using var app = new TestApp();
        app.Step(2);
        // A registered name must match exactly one object, because lookups by name would otherwise
        // be ambiguous. The wider list below it needs at least one match, leaving out names with a
        // slash and NoButton, which stands for no field and must have no object.
        foreach (var name in UIFieldsNames.GetAllButtonsFieldNames())
            Assert.True(app.Scene.FindAll(name).Count == 1, name + " count " + app.Scene.FindAll(name).Count);
        foreach (var name in EditorFieldsBuilder.AllFieldNameValues().Where(n => n != "NoButton" && !n.Contains('/')))
            Assert.True(app.Scene.FindAll(name).Count >= 1, name);
        Assert.Empty(app.Scene.FindAll("NoButton"));
    }

    [Fact]
    public void Visibility_pass_in_mouse_mode_shows_right_bar_and_hides_bottom_bar()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(2);
        app.Click(MainMenuScreenBuilder.NewCreationButtonName);
        app.Step(5);
        ToolModesManager.Instance.SetCurrentToolMode(ToolModeType.MouseSelection);
        var ui = InGameUIHandler.Instance;
        // The pass takes effect at once, so the checks follow without stepping a frame. It has to
        // be called again after the mode changes further down.
        ui.HideAndDisplayAllFields();
        Assert.True(ui.IsVisible("ToolsRight"));
        Assert.False(ui.IsVisible("ToolsBottom"));
        Assert.False(ui.IsVisible("InfoHelpFieldBG_P"));
        Assert.True(ui.IsVisible("MouseModeButtonR"));
        Assert.True(ui.IsVisible("MenuButton"));
        Assert.False(ui.IsVisible("CreateElementButton"));
        Assert.False(ui.IsVisible("EnterCarButton"));
        ToolModesManager.Instance.SetCurrentToolMode(ToolModeType.CreateElements);
        ui.HideAndDisplayAllFields();
        Assert.True(ui.IsVisible("CreateElementButton"));
        Assert.False(ui.IsVisible("SelectionLockSwitcher"));
        // Passing false here must not take the tool bar away.
        ui.DisplayField("ToolsRight", false);
        Assert.True(ui.IsVisible("ToolsRight"));
        // NoButton has no object in the scene, so the test ends by making sure that asking for it
        // does not throw.
        ui.DisplayField("NoButton", true);
    }

    [Theory]
    [InlineData(1080, 1920, 108f)]
    [InlineData(1920, 1080, 108f)]
    [InlineData(1280, 720, 72f)]
    [InlineData(720, 1280, 72f * 720f / 1280f * 128f / 72f)]
    public void Button_side_is_a_tenth_of_the_smaller_side(int w, int h, float side)
    {
        using var app = new TestApp(screenWidth: w, screenHeight: h);
        app.Step(2);
        var p = ButtonsSizeComputer.Instance.buttonParams;
        // The expected side is the smaller window side divided by ten: 1080 gives 108 and 720
        // gives 72. The long expression in the last row also works out to 72.
        Assert.Equal(side, p.Width, 3);
        Assert.Equal(p.Width, p.Height);
    }

    [Fact]
    public void Window_shape_change_relays_out_once_on_the_next_frame()
    {
        using var app = new TestApp();
        app.Step(3);
        // The count is read after the first frames, when the opening layouts are done. It must
        // rise by one on the frame after the resize and then stand still, which rules out a layout
        // on every frame.
        int before = ButtonsManager.Instance.LayoutCount;
        Screen.SetSize(720, 1280);
        app.Step(1);
        Assert.Equal(before + 1, ButtonsManager.Instance.LayoutCount);
        app.Step(2);
        Assert.Equal(before + 1, ButtonsManager.Instance.LayoutCount);
        Assert.Equal(72f, ButtonsSizeComputer.Instance.buttonParams.Width, 3);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(55, 55)]
    public void Volume_zero_is_stored_as_minus_one_and_restored_as_zero(int slider, int stored)
    {
        using var app = new TestApp();
        app.Step(2);
        // Silence is saved as -1 because a saved 0 reads back as full volume, 100. A slider at 0
        // is therefore loaded as -1 and must be saved as -1 again, while 55 passes through
        // unchanged.
        SoundsController.Instance.LoadVolume(slider == 0 ? -1 : slider);
        Assert.Equal(stored, SoundsController.Instance.GetVolumeToSaveInConfig());
        Assert.Equal(0, SoundsController.GetVolume(-1));
        Assert.Equal(100, SoundsController.GetVolume(0));
    }

    [Fact]
    public void Click_sound_plays_tick_with_pitch_in_range()
    {
        using var app = new TestApp();
        app.Step(2);
        // The rotation sound gets values from 0 to 304 in steps of 16, so the pitch limits are
        // tried over a wide range. Thirty frames pass between rounds to keep the plays apart.
        for (int i = 0; i < 20; i++) { SoundsController.Instance.PlaySound(SoundType3D.Delete); SoundsController.Instance.PlayRotationSound(16f * i); app.Step(30); }
        // This also guards the next check, which would pass on an empty list of plays.
        Assert.Contains(AudioSystem.Plays, p => p.ClipName.EndsWith("Delete"));
        Assert.All(AudioSystem.Plays, p => Assert.InRange(p.Pitch, 0.5f, 4f));
    }

    [Fact]
    public void Main_menu_without_saved_creation_disables_open_and_new_creation_opens_editor()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(2);
        Assert.False(app.Object(MainMenuScreenBuilder.OpenButtonName).GetComponent<Engine.UI.Button>().Interactable);
        app.Click(MainMenuScreenBuilder.NewCreationButtonName);
        app.Step(5);
        // ActiveSelf reads the game scene object's own switch, whatever its parents' state.
        Assert.True(app.InGameManager.GameSceneGO.ActiveSelf);
    }
}
