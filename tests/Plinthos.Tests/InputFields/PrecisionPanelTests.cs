/*
 * Works the editor's step panel in a live scene and checks the step it shows against the step in
 * use. Most tests build a DragScene in one view, change the step by button, toggle, unit switch or
 * typing, then read it back through GetFieldText and GetUsedValue. Two of them go on to drag a
 * resize handle and check that the cube's size is a whole number of steps. The panel is reached
 * through singletons, so the scene has to be built before Panel is read.
 */
using System.Numerics;
using Plinthos.Frame;
using Plinthos.Parameters;
using Plinthos.Tests.HandleDrag;
using Plinthos.UI;

namespace Plinthos.Tests.InputFields;

public class PrecisionPanelTests
{
    private static PrecisionPanelMB Panel => ScenesManager.Instance.InGameManagerMB.PrecisionPanel;

    /// <summary>
    /// In the size and position views a shown 1 counts as 0.25 world units, so 3 shown is 0.75
    /// used; the two rotation views use the number as shown. Presses past an end change nothing
    /// more: twenty down in the size view rest at 0.001.
    /// </summary>
    [Theory]
    // view, presses (+1 up, -1 down), step shown afterwards, step used in world units
    [InlineData(ViewType.Resize, 0, 1f, 0.25f)]
    [InlineData(ViewType.Resize, 2, 3f, 0.75f)]
    [InlineData(ViewType.Resize, 9, 10f, 2.5f)]
    [InlineData(ViewType.Resize, -3, 0.125f, 0.03125f)]
    [InlineData(ViewType.Resize, -20, 0.001f, 0.00025f)]
    [InlineData(ViewType.Position, 0, 0.5f, 0.125f)]
    [InlineData(ViewType.Position, 1, 1f, 0.25f)]
    [InlineData(ViewType.Rotate, 0, 15f, 15f)]
    [InlineData(ViewType.Rotate, 2, 45f, 45f)]
    [InlineData(ViewType.Rotate, 10, 90f, 90f)]
    [InlineData(ViewType.Rotate, -10, 1f, 1f)]
    [InlineData(ViewType.SetRotationCenter, 0, 0.5f, 0.5f)]
    [InlineData(ViewType.SetRotationCenter, -1, 0.1f, 0.1f)]
    public void The_step_buttons_walk_each_family_s_table_and_stop_at_its_ends(ViewType view, int presses, float shown, float used)
    {
        using var s = new DragScene(view: view);
        // The sign of presses picks the button and its magnitude the count, so zero checks the
        // view's starting step.
        for (int i = 0; i < Math.Abs(presses); i++)
            if (presses > 0) Panel.IncreaseStep();
            else Panel.DecreaseStep();
        Assert.Equal(shown, float.Parse(Panel.GetFieldText(PrecisionPanelMB.StepIndex2), System.Globalization.CultureInfo.InvariantCulture), 4);
        Assert.Equal(used, Panel.GetUsedValue(), 5);
    }

    [Fact]
    public void Each_view_keeps_its_own_step_and_the_position_step_follows_half_the_size_step()
    {
        using var s = new DragScene(view: ViewType.Rotate);
        Panel.IncreaseStep();
        Assert.Equal(30f, Panel.GetUsedValue(), 4);

        Buttons3DVisibilitySetter.Instance.SetViewType(ViewType.Resize, false);
        Assert.Equal(0.25f, Panel.GetUsedValue(), 4);
        Panel.IncreaseStep();
        Assert.Equal(0.5f, Panel.GetUsedValue(), 4);

        // No button was pressed in this view: its 0.25 is half the size step of 0.5 just set. With
        // the starting size step of 0.25 it would be 0.125.
        Buttons3DVisibilitySetter.Instance.SetViewType(ViewType.Position, false);
        Assert.Equal(0.25f, Panel.GetUsedValue(), 4);

        Buttons3DVisibilitySetter.Instance.SetViewType(ViewType.Rotate, false);
        Assert.Equal(30f, Panel.GetUsedValue(), 4);
    }

    [Fact]
    public void Stepping_off_gives_the_finest_step_and_metres_count_the_step_in_metres()
    {
        using var s = new DragScene(view: ViewType.Resize);
        // Stepping off uses 0.001 world units but must not overwrite the chosen step, which has to
        // be back once the toggle is on.
        Panel.OnToggle(false);
        Assert.Equal(0.001f, Panel.GetUsedValue(), 5);
        Panel.OnToggle(true);
        Assert.Equal(0.25f, Panel.GetUsedValue(), 5);

        // A shown 1 counted as 0.25 world units until here; in metres it counts as 1.
        Panel.SwitchUnit();
        Assert.True(Panel.IsUnitInMeters);
        Assert.Equal("m", Panel.UnitText);
        Assert.Equal(1f, Panel.GetUsedValue(), 5);

        // Angles have no unit to switch.
        Buttons3DVisibilitySetter.Instance.SetViewType(ViewType.Rotate, false);
        Panel.SwitchUnit();
        // Still true from the switch made in the size view; a flip in the rotate view would have
        // made it false.
        Assert.True(Panel.IsUnitInMeters);
        Assert.Equal("°", Panel.UnitText);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_stretch_drag_lands_the_size_on_the_chosen_step(int presses)
    {
        using var s = new DragScene(view: ViewType.Resize);
        for (int i = 0; i < presses; i++) Panel.IncreaseStep();
        float step = Panel.GetUsedValue();
        var center = s.Cube.Position.RealCenterWorldPosition;
        // Projects one world unit along X to get the axis direction in pixels. Where the button
        // stands left of the cube's centre on screen the direction is turned round, so that the
        // drag pulls outward.
        var outward = Vector2.Normalize(DragScene.OnScreen(center + Vector3.UnitX) - DragScene.OnScreen(center));
        if (DragScene.OnScreen(InGameUIHandler.Instance.UIelements["ResizeXRightButton"].GameObject.Transform.Position).X < DragScene.OnScreen(center).X)
            outward = -outward;
        var before = s.Cube.StandardWorldScale.X;

        s.Drag(DragScene.HandlePoint("ResizeXRightButton"), outward * 300f);

        float after = s.Cube.StandardWorldScale.X;
        // An unmoved handle could leave a size that already is a whole multiple, so the change is
        // checked first.
        Assert.True(MathF.Abs(after - before) > 1e-3f, "size " + before + " -> " + after);
        // It is the resulting size that must fit the step, not the distance dragged: with a step
        // of 0.75, a size of 2.25 gives 3.
        float steps = after / step;
        Assert.True(MathF.Abs(steps - MathF.Round(steps)) < 1e-3f, after + " is not a multiple of " + step);
    }

    /// <summary>
    /// Opens the field with its edit button, types, lets a frame pass and confirms with Return. The
    /// result is the text the panel then shows, which differs from the typed text when that was
    /// clamped or refused.
    /// </summary>
    private static string TypeStep(DragScene s, string text)
    {
        s.App.Click(Plinthos.Frame.Scene.PrecisionPanelBuilder.StepEditName);
        var field = s.App.Object(Plinthos.Frame.Scene.PrecisionPanelBuilder.StepFieldName).GetComponent<Plinthos.Engine.UI.InputField>();
        Assert.True(field.IsFocused, "the step field did not take the keyboard");
        s.App.Script.Type(text);
        s.App.Step();
        s.App.Key(Plinthos.Engine.Input.KeyCode.Return);
        Assert.False(field.GameObject.ActiveSelf, "the step field stays over the handles");
        return Panel.GetFieldText(PrecisionPanelMB.StepIndex2);
    }

    /// <summary>
    /// Numbers out of range go to the nearer end: 50 becomes 40, or 10 world units, and 0.0001
    /// becomes 0.004, or 0.001. Words, NaN and negatives leave the earlier 4 standing.
    /// </summary>
    [Theory]
    [InlineData("2", "2", 0.5f)]
    [InlineData("0.3", "0.3", 0.075f)]
    [InlineData("50", "40", 10f)]
    [InlineData("0.0001", "0.004", 0.001f)]
    [InlineData("abc", "4", 1f)]
    [InlineData("NaN", "4", 1f)]
    [InlineData("-2", "4", 1f)]
    public void The_step_of_the_handle_views_is_typed_on_screen_and_kept_in_its_table_s_range(string typed, string shown, float used)
    {
        using var s = new DragScene(view: ViewType.Resize);
        Panel.IncreaseStep();
        Panel.IncreaseStep();
        Panel.IncreaseStep();
        Assert.Equal("4", Panel.GetFieldText(PrecisionPanelMB.StepIndex2));
        Assert.Equal(shown, TypeStep(s, typed));
        Assert.Equal(used, Panel.GetUsedValue(), 5);
    }

    [Fact]
    public void A_typed_step_is_what_a_drag_moves_by_and_the_field_is_not_offered_while_stepping_is_off()
    {
        using var s = new DragScene(view: ViewType.Resize);
        Assert.Equal("2", TypeStep(s, "2"));
        var center = s.Cube.Position.RealCenterWorldPosition;
        var outward = Vector2.Normalize(DragScene.OnScreen(center + Vector3.UnitX) - DragScene.OnScreen(center));
        if (DragScene.OnScreen(InGameUIHandler.Instance.UIelements["ResizeXRightButton"].GameObject.Transform.Position).X < DragScene.OnScreen(center).X)
            outward = -outward;
        s.Drag(DragScene.HandlePoint("ResizeXRightButton"), outward * 300f);
        // The typed 2 is 0.5 world units in this view.
        float steps = s.Cube.StandardWorldScale.X / 0.5f;
        Assert.True(MathF.Abs(steps - MathF.Round(steps)) < 1e-3f, s.Cube.StandardWorldScale.X + " is not a multiple of 0.5");

        s.App.Click(Plinthos.Frame.Scene.PrecisionPanelBuilder.StepToggleName);
        Assert.False(Panel.IsStepUsed);
        // FindAll returns inactive objects too, so the field can be found and shown to have stayed
        // closed.
        s.App.Click(Plinthos.Frame.Scene.PrecisionPanelBuilder.StepEditName);
        Assert.False(s.App.Scene.FindAll(Plinthos.Frame.Scene.PrecisionPanelBuilder.StepFieldName).Single().ActiveSelf);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_step_panel_goes_with_the_selection_after_a_drag_and_a_tap_beside_the_model(int width, int height)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height).StartEditor();
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step(2);
        var panel = app.Scene.FindAll(FieldNames.StepForEditingPanel).Single();
        Assert.True(panel.ActiveSelf);

        // A drag in the view, then a tap on empty floor ends the selection.
        app.DragBy(new System.Numerics.Vector2(width * 0.5f, height * 0.55f), new System.Numerics.Vector2(0f, 100f));
        // The drag must leave the selection alone, or the tap below would prove nothing.
        Assert.True(Plinthos.Model.SelectedElements.Instance.AnySelectedElements());
        app.Tap(new System.Numerics.Vector2(width * 0.2f, height * 0.35f)).Step(30);
        Assert.False(Plinthos.Model.SelectedElements.Instance.AnySelectedElements());
        Assert.False(panel.ActiveSelf, "the step panel stayed without a selection");
    }
}
