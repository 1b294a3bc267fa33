/*
 * Drives the panels with a simulated mouse and compares screen centres before and after.
 * WithColourPanel opens the colour panel on a selected cube, Margin finds a point where the card
 * itself takes the pointer, and Drag presses, moves in four steps and releases. Other tests cover
 * what goes along with the panels: the numeric fields that give way to the colour panel, the
 * switch that turns dragging on and off, and the automatic clicker. The command index is compared
 * where an action must leave no command behind.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.UI;
using Plinthos.Frame.Scene;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Interface;

/// <summary>The colour panel and the shapes panel are dragged across the screen by their background; the automatic clicker stays off.</summary>
public class PanelDragTests
{
    private static TestApp WithColourPanel()
    {
        var app = new TestApp().StartEditor();
        var cube = GeneratedElementsManager.Instance.Elements.Values.Single(e => !e.isRemoved);
        // Selects the cube only when the editor starts with nothing selected, so an existing
        // selection is left as it is.
        if (!SelectedElements.Instance.AnySelectedElements()) SelectedElements.Instance.SelectElement(cube.id, true, true, "test");
        app.Step(2);
        app.Click("ColorParameterButtonR");
        app.Step(2);
        return app;
    }

    private static RectTransform Card(TestApp app) => app.Object("ColorPickerCard").GetComponent<RectTransform>();

    // A mouse drag from a point over several frames.
    private static void Drag(TestApp app, Vector2 from, Vector2 by)
    {
        // The press comes first and on its own, since the object under this point decides what the
        // drag acts on.
        app.Press(new Vector2(from.X, from.Y));
        for (int i = 1; i <= 4; i++)
        {
            // Moves by quarters: a drag by (60, -40) passes (15, -10), (30, -20) and (45, -30),
            // then reaches the full offset before the button is released.
            app.MoveTo(new Vector2(from.X + by.X * i / 4, from.Y + by.Y * i / 4));
        }
        app.Release(2);
    }

    // A point on the card's margin, off its swatches and sliders.
    private static Vector2 Margin(TestApp app)
    {
        var r = Card(app).GetScreenRect();
        // The rectangle holds its corner in X and Y, its width in Z and its height in W; this
        // point is 6 pixels in from the left edge, at half height.
        var p = new Vector2(r.X + 6f, r.Y + r.W * 0.5f);
        // Fails here if another object covers the point; otherwise a later drag would start on
        // that object and its result would mean nothing.
        Assert.Equal("ColorPickerCard", UiInput.RaycastTopmost(p)?.GameObject.Name);
        return p;
    }

    /// <summary>
    /// The drag is the same (60, -40) in each row; an axis that is switched off must contribute 0
    /// to the movement.
    /// </summary>
    [Theory]
    [InlineData(true, true, 60f, -40f)]
    [InlineData(true, false, 60f, 0f)]
    [InlineData(false, true, 0f, -40f)]
    public void The_colour_panel_follows_a_drag_on_its_margin_on_the_axes_it_allows(bool onX, bool onY, float ex, float ey)
    {
        using var app = WithColourPanel();
        var drag = app.Object("ColorPickerCard").GetComponent<DragAndDrop>();
        drag.onX = onX;
        drag.onY = onY;
        var before = Card(app).ScreenCenter;
        int history = CommandsManager.Instance.CommandIndex;
        Drag(app, Margin(app), new Vector2(60f, -40f));
        var moved = Card(app).ScreenCenter - before;
        Assert.Equal(ex, moved.X, 1);
        Assert.Equal(ey, moved.Y, 1);
        // Moving a panel is not an edit, so the command index must stand where it stood.
        Assert.Equal(history, CommandsManager.Instance.CommandIndex);
    }

    [Fact]
    public void The_numeric_fields_hide_while_the_colour_panel_is_open_and_come_back_after()
    {
        using var app = new TestApp().StartEditor();
        var cube = GeneratedElementsManager.Instance.Elements.Values.Single(e => !e.isRemoved);
        if (!SelectedElements.Instance.AnySelectedElements()) SelectedElements.Instance.SelectElement(cube.id, true, true, "test");
        app.Step(2);
        // Field 1 must be shown beforehand, or its return after closing would prove nothing.
        Assert.True(InputFieldsMB.Current.IsShown(1));
        app.Click("ColorParameterButtonR");
        app.Step(2);
        Assert.False(InputFieldsMB.Current.IsShown(1) || InputFieldsMB.Current.IsShown(2) || InputFieldsMB.Current.IsShown(3));
        app.Click("CloseColorPickerPanelButton");
        app.Step(2);
        Assert.True(InputFieldsMB.Current.IsShown(1));
    }

    [Fact]
    public void A_drag_that_starts_on_a_control_of_the_panel_or_during_a_lesson_leaves_the_panel_where_it_is()
    {
        using var app = WithColourPanel();
        var before = Card(app).ScreenCenter;
        var swatchButton = app.Object("ColorSwatchesGroup").GetComponentsInChildren<Button>(false).First();
        var swatch = swatchButton.GameObject.GetComponent<RectTransform>().ScreenCenter;
        // Makes sure the press lands on something other than the card's own background.
        Assert.NotEqual("ColorPickerCard", UiInput.RaycastTopmost(swatch)?.GameObject.Name);
        Drag(app, swatch, new Vector2(50f, 30f));
        Assert.Equal(before, Card(app).ScreenCenter);

        // A real lesson closes the panel when it starts: only the flag is raised.
        app.FlagLessonPlaying();
        // The flag is lowered in the finally block, so a failing drag does not leave the lesson
        // state raised; the last drag below needs it lowered to move the panel.
        try { Drag(app, Margin(app), new Vector2(50f, 30f)); }
        finally { app.FlagLessonPlaying(false); }
        Assert.Equal(before, Card(app).ScreenCenter);

        // Dragged far away, a strip of the panel stays on screen.
        Drag(app, Margin(app), new Vector2(-5000f, 0f));
        // X plus Z is the panel's right edge. After a pull of 5000 pixels to the left it must
        // still reach KeptOnScreen, with half a pixel allowed for rounding.
        Assert.True(Card(app).GetScreenRect().X + Card(app).GetScreenRect().Z >= DragAndDrop.KeptOnScreen - 0.5f);
    }

    [Fact]
    public void The_shapes_panel_moves_by_its_grip_and_its_shapes_view_goes_with_it()
    {
        using var app = new TestApp().StartEditor();
        app.Click("ShowPrefabsButtonR");
        app.Step(2);
        var grip = app.Object(ShapesPanelBuilder.GripName).GetComponent<RectTransform>();
        var view = app.Object(ShapesPanelBuilder.OverviewName).GetComponent<RectTransform>();
        var before = view.ScreenCenter;
        // The press is 100 pixels right of the grip's centre, so the grip must respond away from
        // its middle too. The view is measured, not the grip, to show that it travels the full
        // (-120, -60).
        Drag(app, grip.ScreenCenter + new Vector2(100f, 0f), new Vector2(-120f, -60f));
        Assert.Equal(before + new Vector2(-120f, -60f), view.ScreenCenter);

        var m = app.Scene.FindObjectsOfType<Plinthos.Frame.InGameManagerMB>(true).First();
        m.ActivateDragAndDrop(false);
        // Negating the "or" makes this fail if even one of the three is still enabled; the check
        // after switching on uses "and" for the same reason.
        Assert.False(m.PrefabsPanelDragAndDrop.Enabled || m.ColorPanelDragAndDrop.Enabled || m.PrefabsPanelScrollRect.Enabled);
        m.ActivateDragAndDrop(true);
        Assert.True(m.PrefabsPanelDragAndDrop.Enabled && m.ColorPanelDragAndDrop.Enabled && m.PrefabsPanelScrollRect.Enabled);
    }

    [Fact]
    public void With_its_switch_off_the_automatic_clicker_does_nothing()
    {
        using var app = new TestApp().StartEditor();
        Assert.False(AutoClicker.ShouldSchedule);
        var mode = TestApp.CurrentTool;
        int history = CommandsManager.Instance.CommandIndex;
        // Calls the clicker directly, past its scheduling, and repeats it because one random
        // action could happen to change nothing.
        for (int i = 0; i < 20; i++) AutoClicker.Instance.RandomClickOrDrag();
        app.Step();
        Assert.Equal(mode, TestApp.CurrentTool);
        Assert.Equal(history, CommandsManager.Instance.CommandIndex);
        Assert.True(AutoClicker.IsInWindow(new Vector2(1f, 1f)));
        // A point with X at 0 counts as outside, while (1, 1) is inside.
        Assert.False(AutoClicker.IsInWindow(new Vector2(0f, 10f)));
    }
}
