/*
 * Drives the rotation-animation panel through the whole editor, mostly by simulated pointer clicks
 * and key taps, and checks its place on screen, its colours, the ways to close it and the info
 * line. OpenPanel brings up an editor with one selected box and the panel open; the help test sets
 * up its own creation instead, because the help has to be open first. The tests step a few frames
 * after an action before reading the result, since the interface catches up over frames.
 */
using System.Numerics;
using Plinthos.Engine.Input;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Play;

/// <summary>The rotation-animation panel as a user meets it: where it stands, how it looks, and how it closes.</summary>
public class RotationAnimationPanelPlaceTests
{
    /// <summary>
    /// Looked up on each access, so it follows the manager of the app now running and holds nothing
    /// over from an earlier test.
    /// </summary>
    private static RotationAnimationsConfigPanel Panel => AnimationsManager.Instance.RotationAnimationsConfigPanel;

    /// <summary>
    /// Starts an editor without the first cube, places a thin door-like box, selects it and opens
    /// the panel through its button id. The selection comes before the button because the panel
    /// works on the selected element. The check at the end makes a failed opening show up here and
    /// not as a puzzling failure later. The caller owns the returned app and must dispose it.
    /// </summary>
    private static TestApp OpenPanel(int width, int height)
    {
        var app = new TestApp(screenWidth: width, screenHeight: height, returningUser: true);
        app.StartEditor(withFirstCube: false);
        app.Step(3);
        ToolModeSelector.Instance.SetMouseMode(false, false, true);
        var box = TestApp.Place(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 0.1f), Quaternion.Identity);
        SelectedElements.Instance.SelectElement(box.id, true, false, "test");
        app.Step(3);
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.ShowRotationAnimationConfigPanel);
        app.Step(3);
        Assert.True(Panel.IsPanelDisplayed);
        return app;
    }

    /// <summary>
    /// Both rectangles are (x, y, width, height), with the size in Z and W.
    /// </summary>
    private static bool Overlap(Vector4 a, Vector4 b) => ScreenRects.Overlap(a, b, slack: 0.5f);

    /// <summary>
    /// Walks up the parents starting with the transform itself, so an object counts as under
    /// itself. A null start gives false.
    /// </summary>
    private static bool Under(Transform t, Transform ancestor)
    {
        for (; t != null; t = t.Parent) if (t == ancestor) return true;
        return false;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_panel_is_a_light_card_on_screen_clear_of_the_tools_and_its_chosen_mode_is_the_panels_colour(int width, int height)
    {
        using var app = OpenPanel(width, height);
        var card = app.Object(RotationAnimationPanelBuilder.PanelName);
        var rect = card.GetComponent<RectTransform>().GetScreenRect();
        // Run once in landscape and once in portrait, since a card that fits 1280 × 720 could
        // still run over the edge at a width of 720.
        Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.X + rect.Z <= width && rect.Y + rect.W <= height, "off screen: " + rect);
        Assert.Equal(UiKit.PanelColor, card.GetComponent<Image>().Color);

        // No shown button of the editor lies under the card, but the lesson's own card.
        var help = app.Scene.FindActive(HelpPanelBuilder.HelpPanelName)?.Transform;
        // Collects active buttons outside the card and outside the help panel, if that is shown.
        // Buttons without a RectTransform, or no wider than one pixel, are skipped as they cover
        // nothing a user could see. The failure message names the rest with their rectangles.
        var covered = app.Scene.AllObjects()
            .Where(g => g.ActiveInHierarchy && g.GetComponent<Button>() != null && !Under(g.Transform, card.Transform) && (help == null || !Under(g.Transform, help)))
            .Where(g => g.GetComponent<RectTransform>() is { } r && r.GetScreenRect().Z > 1f && Overlap(r.GetScreenRect(), rect))
            .Select(g => g.Name).ToList();
        Assert.True(covered.Count == 0, "under the card " + rect + ": " + string.Join(", ", covered.Select(n => n + " " + app.Object(n).GetComponent<RectTransform>().GetScreenRect())));

        // Through the pointer: the wing mode is chosen and shown in the panel's colour, and the panel stays open.
        app.Click(FieldNames.SetWingsButton).Step(2);
        Assert.True(Panel.IsPanelDisplayed);
        Assert.Equal(RotationAnimationMode.Wings, Panel.CurrentRotationAnimationMode);
        Assert.Equal(RotationAnimationsConfigPanel.selectedButtonColor, app.Object(FieldNames.SetWingsButton).GetComponent<Button>().Colors.Normal);
        Assert.DoesNotContain(app.Errors, e => e.Contains("key not found"));
    }

    [Fact]
    public void Escape_and_the_close_button_each_close_the_panel_and_leave_the_editor_as_it_was()
    {
        using var app = OpenPanel(1280, 720);
        app.Script.TapKey(KeyCode.Escape);
        app.Step(3);
        Assert.False(Panel.IsPanelDisplayed);
        // Passes when the host has no image at all as well as when its image is inactive; only a
        // visible one left behind fails.
        Assert.False(app.Object(RotationAnimationPanelBuilder.PanelName + "Host").GetComponentInChildren<Image>() is { GameObject.ActiveInHierarchy: true });
        // The same key press must not also bring up the in-game menu. A menu that doesn't exist
        // counts as not visible.
        Assert.False(ScenesManager.Instance.InGameMenu?.IsMenuPanelIsVisible ?? false);

        // Opening it a second time shows that Escape left the panel usable, and gives the close
        // button something to close.
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.ShowRotationAnimationConfigPanel);
        app.Step(3);
        Assert.True(Panel.IsPanelDisplayed);
        app.Click(FieldNames.CloseRotationAnimationConfigPanelButton).Step(2);
        Assert.False(Panel.IsPanelDisplayed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_the_panel_closes_the_info_line_shows_the_modes_title_again(bool byEscape)
    {
        using var app = OpenPanel(1280, 720);
        // Kept to compare with later: the line must first hold the panel's own text, or its change
        // after closing would prove nothing.
        string panelLine = InfoManager.Instance.CurrentText;
        Assert.Equal(InfoManager.Instance.GetText("ShowAnimatorPanel"), panelLine);
        if (byEscape) app.Script.TapKey(KeyCode.Escape);
        else app.Click(FieldNames.CloseRotationAnimationConfigPanelButton);
        app.Step(3);
        Assert.False(Panel.IsPanelDisplayed);
        Assert.NotEqual(panelLine, InfoManager.Instance.CurrentText);
        // The title may hold line breaks while the info line shows it on one line, so breaks are
        // turned into spaces before comparing.
        Assert.Equal(InfoManager.Instance.GetModeTitle().Replace("\n", " "), InfoManager.Instance.CurrentText);
    }

    [Fact]
    public void With_help_open_the_panels_controls_are_found_by_the_names_the_lessons_give_them()
    {
        using var app = CameraControl.NavigationHintsTests.NewCreation(1280, 720);
        UI.Messages.MessageBoxNeighbours.OpenHelp.Value(false, true);
        app.Step(2);
        Assert.True(Help.TutoHelpMB.IsHelpOn);
        app.Click("ShowRotationAnimationConfigPanelButton").Step(3);
        Assert.True(Panel.IsPanelDisplayed);
        // For each pair the lookup from button id to field name is checked first, then the control
        // of that name is clicked, so a name that matches but leads to no clickable control fails
        // too. CreateAnimation stands last: the clicks before it choose the settings, and the
        // animation it makes is what the check after the loop looks for.
        foreach (var (id, name) in new[]
                 {
                     (ButtonId.SetWingsRotationMode, FieldNames.SetWingsButton), (ButtonId.SetRotationAnimationAxisToY, RotationAnimationPanelBuilder.AxisYName),
                     (ButtonId.SetRotationAnimationIsReversed, RotationAnimationPanelBuilder.ReversedName), (ButtonId.CreateAnimation, RotationAnimationPanelBuilder.CreateName),
                 })
        {
            Assert.Equal(ButtonsManager.GetFieldNameOrEmpty(id), name);
            app.Click(name).Step(3);
        }
        Assert.NotNull(AnimationsManager.Instance.GetCurrentAnimation(SelectedElements.Instance.GetFirstSelectedElement()));
        Assert.DoesNotContain(app.Errors, e => e.Contains("key not found"));
    }
}
