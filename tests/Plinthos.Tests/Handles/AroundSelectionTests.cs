/*
 * Checks, in an editor started through TestApp, where the actions button and the near zone lie
 * around a selection, and that the help button brings the aiming point back to the middle of the
 * screen. The layout test makes sure something is selected, forces an update of the handle
 * transform and steps the app before it reads any position. The computer gives the button in
 * pixels but the zone in viewport fractions, so the test multiplies or divides by the screen size
 * to compare them.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Tests.Handles;

/// <summary>The actions button stands beside the selection and a zone around it counts as near the selected element.</summary>
public class AroundSelectionTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_actions_button_sits_right_of_and_above_the_selection_and_the_zone_is_a_square_around_it(int width, int height)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height).StartEditor();
        // Single also demands that the started editor holds exactly one element that is not
        // removed.
        var cube = GeneratedElementsManager.Instance.Elements.Values.Single(e => !e.isRemoved);
        if (!SelectedElements.Instance.AnySelectedElements()) SelectedElements.Instance.SelectElement(cube.id, true, true, "test");
        Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
        app.Step(2);

        // The integer average of both sides times 0.13. Both screen shapes give (1280 + 720) / 2 =
        // 1000 and so d = 130: the button lies 208 pixels right of and 221 above the centre, and
        // the zone is 260 pixels wide and high.
        float d = 0.13f * ((width + height) / 2);
        var c = Buttons3D_UIPositionAndScaleSetter.Instance.SelectedObjectCenterViewportPosition * new Vector2(width, height);
        var computer = ButtonsRelatedToSelectionsPositionsComputer.Instance;
        Assert.Equal(c + new Vector2(1.6f * d, 1.7f * d), computer.ActionsButtonScreenPosition.Value);
        var zone = (computer.TopRightInterior - computer.BottomLeftInterior) * new Vector2(width, height);
        Assert.Equal(2f * d, zone.X, 2);
        Assert.Equal(2f * d, zone.Y, 2);

        // The button is there (kept whole on screen), after the layout passes too.
        var rect = app.Scene.FindAll(ButtonsRelatedToSelectionsPositionsComputer.ActionsButtonName).First().GetComponent<RectTransform>();
        var r = rect.GetScreenRect();
        // The button's centre has to stay half its own size away from each screen edge, so near a
        // border the expected point is pulled inwards.
        var expected = Vector2.Clamp(computer.ActionsButtonScreenPosition.Value, new Vector2(r.Z, r.W) / 2, new Vector2(width - r.Z / 2, height - r.W / 2));
        Assert.True(Vector2.Distance(expected, rect.ScreenCenter) < 1f, "the button is at " + rect.ScreenCenter + ", expected " + expected);

        Assert.True(computer.IsNear(c / new Vector2(width, height)));
        // The zone reaches d from the centre, so a point 1.2 d above it, 156 pixels against 130,
        // is outside.
        Assert.False(computer.IsNear(c / new Vector2(width, height) + new Vector2(0f, 1.2f * d / height)));
    }

    [Fact]
    public void Opening_and_closing_help_brings_the_aiming_object_back_to_the_middle_and_the_background_asks_nothing_of_the_panels()
    {
        using var app = new TestApp().StartEditor();
        var aiming = Plinthos.Tools.AimingObjectManager.Instance.AimingObject.Position;
        var middle = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        // Moved off the middle before each press, so that the assertion after it can only pass if
        // that press put it back.
        aiming.Click2D = new Vector2(40f, 50f);
        var help = app.Scene.FindObjectsOfType<Plinthos.Help.TutoHelpMB>(true).First();
        help.HelpButton();
        Assert.Equal(middle, aiming.Click2D);
        aiming.Click2D = new Vector2(40f, 50f);
        help.HelpButton();
        Assert.Equal(middle, aiming.Click2D);
        int errors = app.Errors.Count;
        PanelsResizer.Instance.ResizePanels();
        app.Step(3);
        Assert.Equal(errors, app.Errors.Count);
    }
}
