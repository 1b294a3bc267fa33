/*
 * Drives the 3D shapes panel through the running editor with scripted mouse input and reads the
 * result from the scene and the parameters. Most tests start from OpenPanel, find a preview on
 * screen with ScreenPointOf, drag or tap there, and step the app so the input takes effect before
 * they assert. Choosing a family's representative switches from the overview to the single view,
 * whose buttons browse that family. The later tests compare screen rectangles in landscape or
 * portrait, to keep the panel, its buttons and the rest of the editor from covering one another.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Parameters;
using Plinthos.Parameters.Panel;
using Plinthos.Parameters.Shapes.Families;

namespace Plinthos.Tests.Shapes;

/// <summary>The 3D shapes panel in the running editor: its rows, turning and scrolling by drag, and choosing a shape by tapping it.</summary>
public class ShapesPanelTests
{
    /// <summary>
    /// Opens the panel in an editor without its first cube and steps twice before checking that the
    /// overview exists, so a failed build is reported here and not as a missing preview later. The
    /// caller owns the returned app and must dispose of it, which the tests do with using.
    /// </summary>
    private static TestApp OpenPanel()
    {
        var app = new TestApp();
        app.StartEditor(withFirstCube: false);
        ScenesManager.Instance.Show3DShapes(true);
        app.Step(2);
        Assert.True(ShapesGenerator.IsBuilt, "the overview was not built when the panel opened");
        return app;
    }

    private static GameObject Preview(PrefabType type) => PrefabsManager.Instance.GetPrefab(type).ShapeGO;

    /// <summary>
    /// Projects the preview's present position through the panel's own camera and drops the depth.
    /// The result is in screen pixels and goes stale once the rows scroll, so ask again after a
    /// scroll.
    /// </summary>
    private static Vector2 ScreenPointOf(PrefabType type)
    {
        var camera = ShapesGenerator.Settings.ShapesTransform.Parent.GameObject.Transform.Find(ShapesPanelBuilder.ShapesCameraName).GameObject.GetComponent<Plinthos.Engine.Rendering.Camera>();
        var p = camera.WorldToScreenPoint(Preview(type).Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    private static ShapesCameraDragger Dragger(TestApp app) => app.Object(ShapesPanelBuilder.OverviewName).GetComponent<ShapesCameraDragger>();

    [Fact]
    public void The_overview_has_six_rows_of_previews_placed_and_sized_by_shape()
    {
        using var app = OpenPanel();
        var generator = ShapesGenerator.Instance;
        // The family markers are children of the rows too, so they are subtracted to leave the
        // previews. The six counts add up to the 20 previews checked next.
        Assert.Equal(new[] { 3, 3, 4, 3, 4, 3 }, generator.LinesTransforms.Select(l => l.ChildCount - SignsIn(l)).ToArray());
        Assert.Equal(20, generator.ShapesGOs.Count);
        // The previews must come in the order of the table, row by row and left to right, since
        // the two sequences are compared item by item.
        Assert.Equal(ShapesOrganizer.PrefabsLines.SelectMany(l => l).Select(t => t.ToString()), generator.ShapesGOs.Select(g => g.Name));
        Assert.All(generator.ShapesGOs, g => Assert.Equal(Constants.ShapesLayerId, g.Layer));

        var row = generator.LinesTransforms[4];
        for (int x = 0; x < 4; x++)
        {
            var preview = Preview(ShapesOrganizer.PrefabsLines[4][x]);
            // Steps along a row are 1.9 to the right and 0.2 up, so the four previews stand at x
            // -2.55, -0.65, 1.25 and 3.15, and at y 0, 0.2, 0.4 and 0.6.
            AssertNear(new Vector3(-2.55f + 1.9f * x, 0.2f * x, 0f), preview.Transform.LocalPosition);
            Assert.Same(row, preview.Transform.Parent);
        }
        // Rows lie 2.24 apart going down, so row 4 sits at 5.74 - 8.96 = -3.22.
        AssertNear(new Vector3(0f, 5.74f - 2.24f * 4, 7.4f), row.LocalPosition);

        // The plane has no place in the rows, but its preview in the single view is sized the same way.
        var plane = new GameObject("plane");
        ShapesGenerator.UpdateScale(plane.Transform, PrefabsManager.Instance.GetPrefab(PrefabType.Plane));
        AssertNear(new Vector3(0.02f, 1f, 1f), plane.Transform.LocalScale);
        // The collider size makes up for the preview's scale, so that a thin or small shape can
        // still be tapped: 0.02 times 75 gives 1.5, the same width as the cube's. For the half
        // ball below, 0.5 times 3 is again 1.5, while its height comes to 0.25 times 3 = 0.75.
        Assert.Equal(new Vector3(75f, 1.5f, 1.5f), ShapesGenerator.GetColliderSize(PrefabType.Plane));
        AssertNear(Vector3.One, Preview(PrefabType.Cube).Transform.LocalScale);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), Preview(PrefabType.Cube).GetComponent<BoxCollider>().Size);
        AssertNear(new Vector3(0.5f, 0.25f, 0.5f), Preview(PrefabType.HalfBall).Transform.LocalScale);
        Assert.Equal(new Vector3(3f, 3f, 3f), Preview(PrefabType.HalfBall).GetComponent<BoxCollider>().Size);
        Assert.Single(Preview(PrefabType.HalfBall).GetComponents<Collider>());

        // The representatives of families carry a marker; the shapes of no family do not.
        Assert.NotNull(app.Scene.FindActive("ChamferedCubesFamilyIndicator"));
        // The count equals the number of families in the table, so a new family needs a marker and
        // a new number here.
        Assert.Equal(15, app.Scene.AllObjects().Count(g => g.Name.EndsWith("FamilyIndicator", StringComparison.Ordinal)));
    }

    private static int SignsIn(Transform line) => line.Children.Count(c => c.GameObject.Name.EndsWith("FamilyIndicator", StringComparison.Ordinal));

    [Fact]
    public void Dragging_sideways_turns_every_preview_and_dragging_up_scrolls_the_rows()
    {
        using var app = OpenPanel();
        var settings = ShapesGenerator.Settings;
        float before = settings.ShapesAdditionalAngle;
        var cube = Preview(PrefabType.Cube).Transform;
        var start = ScreenPointOf(PrefabType.Cube);

        // A drag of 100 pixels turns the previews by -40 degrees, or -0.4 per pixel. The steps
        // after it let the scripted drag play out before the angle is read.
        app.Script.DragMouse(start, start + new Vector2(100f, 0f), 5);
        app.Step(8);
        Assert.Equal(before - 40f, settings.ShapesAdditionalAngle, 3);
        var expected = QuaternionX.Euler(0f, before - 40f + settings.ShapesInitialLocalAngle, 0f);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product over 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, cube.LocalRotation)) > 0.9999f, "the previews did not turn with the drag");
        Assert.Equal(0f, settings.ShapesContainer.LocalPosition.Y, 3);

        // A sideways drag of 10 pixels turns by -4 degrees.
        ShapesCameraDragger.UpdateCoeffsToRotateShapesHorizontally(10f, 0f);
        Assert.Equal(before - 44f, settings.ShapesAdditionalAngle, 3);

        // The start point is still valid, because the sideways drag turned the previews without
        // scrolling the rows. Dragging up 100 pixels raises the container by 2 units, or 0.02 per
        // pixel.
        app.Script.DragMouse(start, start + new Vector2(0f, 100f), 5);
        app.Step(8);
        Assert.Equal(2f, settings.ShapesContainer.LocalPosition.Y, 3);

        var dragger = Dragger(app);
        // Places the rows half a unit past the lower end. Moving further that way must bring them
        // back to BottomPosition, and moving 5 pixels the other way must then leave the end at
        // once, by 5 times 0.02 = 0.1. The container rises as the list scrolls down, so the bottom
        // of the list is its highest position.
        dragger.ShapesContainerTransform.LocalPosition = new Vector3(0f, dragger.maxBottom + 0.5f, 0f);
        dragger.MoveShapesCameraVertically(0f, 5f);
        Assert.Equal(dragger.BottomPosition, dragger.ShapesContainerTransform.LocalPosition);
        dragger.MoveShapesCameraVertically(0f, -5f);
        Assert.Equal(dragger.BottomPosition.Y - 0.1f, dragger.ShapesContainerTransform.LocalPosition.Y, 4);
        dragger.InitShapesPanelToTheTop();
        Assert.Equal(dragger.initialLocalY, dragger.ShapesContainerTransform.LocalPosition.Y);
    }

    [Fact]
    public void The_wheel_scrolls_the_rows_between_the_ends_and_the_scroll_bar_shows_where_the_view_is()
    {
        using var app = OpenPanel();
        var dragger = Dragger(app);
        var container = dragger.ShapesContainerTransform;
        var thumb = app.Object(ShapesPanelBuilder.ScrollBarName + "Thumb").GetComponent<Engine.UI.RectTransform>();
        var view = app.Object(ShapesPanelBuilder.OverviewName).GetComponent<Engine.UI.RectTransform>().GetScreenRect();
        // In a screen rectangle X and Y are the lower left corner, Z is the width and W the
        // height, with Y growing upwards.
        var centre = new Vector2(view.X + view.Z / 2f, view.Y + view.W / 2f);
        float topThumb = thumb.GetScreenRect().Y;
        Assert.Equal(0f, container.LocalPosition.Y, 3);

        // A negative wheel value scrolls down the list: two notches raise the container by two
        // WheelSteps, while the thumb moves down. The pointer must be over the view for the wheel
        // to count.
        app.Script.MoveMouse(centre).Scroll(-2f);
        app.Step(2);
        Assert.Equal(2f * dragger.WheelStep, container.LocalPosition.Y, 3);
        Assert.True(thumb.GetScreenRect().Y < topThumb, "the thumb did not move down with the rows");

        // Past the bottom the rows stop there: the last row shows whole, inside the view.
        app.Script.MoveMouse(centre).Scroll(-20f);
        app.Step(2);
        Assert.Equal(dragger.BottomPosition.Y, container.LocalPosition.Y, 3);
        // The centre of each preview must lie at least 20 pixels inside the view's upper and lower
        // edges.
        foreach (var type in new[] { PrefabType.Ball, PrefabType.HalfBall, PrefabType.Torus })
        {
            var p = ScreenPointOf(type);
            Assert.True(p.Y > view.Y + 20f && p.Y < view.Y + view.W - 20f, type + " lies outside the view at the bottom of the list: " + p);
        }
        var bar = app.Object(ShapesPanelBuilder.ScrollBarName).GetComponent<Engine.UI.RectTransform>().GetScreenRect();
        // At the end of the list the thumb rests on the bottom of the bar, so both rectangles
        // share the same lower edge.
        Assert.Equal(bar.Y, thumb.GetScreenRect().Y, 1);

        // More notches than the way down took, so this also shows the stop at the top.
        app.Script.MoveMouse(centre).Scroll(30f);
        app.Step(2);
        Assert.Equal(dragger.TopPosition.Y, container.LocalPosition.Y, 3);
        // Away from the panel the wheel leaves the rows alone.
        app.Script.MoveMouse(new Vector2(20f, 20f)).Scroll(-3f);
        app.Step(2);
        Assert.Equal(dragger.TopPosition.Y, container.LocalPosition.Y, 3);
    }

    [Fact]
    public void Tapping_a_preview_chooses_its_shape_and_a_tap_that_ends_a_drag_or_misses_chooses_nothing()
    {
        using var app = OpenPanel();
        var values = ParametersValuesManager.Instance;
        Assert.Equal(PrefabType.Cube, values.GetCurrentPrefabType());

        app.Tap(ScreenPointOf(PrefabType.Tetrahedron));
        Assert.Equal(PrefabType.Tetrahedron, values.GetCurrentPrefabType());
        // The choice must show in the overview too: the tapped preview takes the selected material
        // and the former one, Cube, goes back to the plain material.
        Assert.Same(ShapesGenerator.Settings.SelectedShapesMaterial, Preview(PrefabType.Tetrahedron).GetComponent<MeshRenderer>().Material);
        Assert.Same(ShapesGenerator.Settings.ShapesMaterial, Preview(PrefabType.Cube).GetComponent<MeshRenderer>().Material);

        var cube = ScreenPointOf(PrefabType.Cube);
        // The drag starts 60 pixels left of the cube and is released right on it. Tetrahedron must
        // stay current, so a release that ends a drag is not taken for a tap. Choosing Tetrahedron
        // first is what makes a wrong choice of Cube visible.
        app.Script.DragMouse(cube + new Vector2(-60f, 0f), cube, 4);
        app.Step(6);
        Assert.Equal(PrefabType.Tetrahedron, values.GetCurrentPrefabType());

        // Between the cube and the prism below it there is nothing to hit.
        var gap = (ScreenPointOf(PrefabType.Cube) + ScreenPointOf(PrefabType.Prism)) * 0.5f;
        app.Tap(gap);
        Assert.Equal(PrefabType.Tetrahedron, values.GetCurrentPrefabType());
        // A point off the screen hits no preview, and the dragger answers Undefined.
        Assert.Equal(PrefabType.Undefined, Dragger(app).GetPrefabType(new Vector2(-5f, -5f)));
    }

    [Fact]
    public void Tapping_a_family_representative_opens_the_single_view_which_browses_the_family()
    {
        using var app = OpenPanel();
        var values = ParametersValuesManager.Instance;
        app.Tap(ScreenPointOf(PrefabType.ChamferedCube2));
        Assert.Equal(PrefabType.ChamferedCube2, values.GetCurrentPrefabType());
        // IsShapesPrefab1 is true while the overview is the view in use and false for the single
        // view. It has already changed after the tap, whereas the scene objects are looked up
        // after one more step.
        Assert.False(ShapesGenerator.IsShapesPrefab1);
        app.Step();
        Assert.NotNull(app.Scene.FindActive(ShapesPanelBuilder.SingleViewName));
        Assert.Null(app.Scene.FindActive(ShapesPanelBuilder.OverviewName));
        var single = SingleShapeGenerator.Instance;
        Assert.Equal(PrefabType.ChamferedCube2, single.PrefabType);
        Assert.Equal("ChamferedCube2", single.ShapeGO.Name);
        Assert.Equal(Constants.ShapesLayerId, single.ShapeGO.Layer);

        // One press must change both the shape on display and the current shape parameter.
        // ChamferedCube6 is the last member, so the next button is gone once it is reached.
        Press(app, ShapesPanelBuilder.NextShapeButtonName);
        Assert.Equal(PrefabType.ChamferedCube4, single.PrefabType);
        Assert.Equal(PrefabType.ChamferedCube4, values.GetCurrentPrefabType());
        Press(app, ShapesPanelBuilder.NextShapeButtonName);
        Assert.Equal(PrefabType.ChamferedCube6, values.GetCurrentPrefabType());
        Assert.Null(app.Scene.FindActive(ShapesPanelBuilder.NextShapeButtonName));

        // The overview shows the browsed family's representative in the family colour.
        Press(app, ShapesPanelBuilder.BackToAllShapesButtonName);
        app.Step();
        Assert.True(ShapesGenerator.IsShapesPrefab1);
        var settings = ShapesGenerator.Settings;
        Assert.Same(settings.SelectedFamilyShapesMaterial, Preview(PrefabType.ChamferedCube2).GetComponent<MeshRenderer>().Material);
        Assert.Same(settings.ShapesMaterial, Preview(PrefabType.Cube).GetComponent<MeshRenderer>().Material);

        // At the first member the previous button hides; going back there still makes it current again.
        ShapesFamiliesManager.Instance.SetCurrentFamily(ShapesFamilies.Torus);
        ShapesPanelActions.ShowSingleShapeView();
        app.Step();
        Assert.Null(app.Scene.FindActive(ShapesPanelBuilder.PreviousShapeButtonName));
        // The button is hidden at this point, so the generator is called directly. The position
        // cannot move back any further, yet the call must still make Torus current.
        SingleShapeGenerator.Instance.ShowPreviousShape();
        Assert.Equal(PrefabType.Torus, values.GetCurrentPrefabType());
    }

    // The single view's own buttons stand where its builder put them, inside the view and apart, and a tap on each works.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_single_view_buttons_stand_apart_inside_the_view_and_answer_a_tap(int width, int height)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height);
        app.StartEditor(withFirstCube: false);
        ScenesManager.Instance.Show3DShapes(true);
        app.Step(2);
        // ChamferedCube2 has a member on either side, so the previous and next buttons are both
        // shown along with the back button. A shape at either end of its family would hide one of
        // them and fail the lookup below.
        app.Tap(ScreenPointOf(PrefabType.ChamferedCube2));
        app.Step();
        var view = ScreenRects.RectOf(app.Object(ShapesPanelBuilder.SingleViewName));
        // The order matters: the check for left and right further down takes index 1 as previous
        // and index 2 as next.
        string[] names = { ShapesPanelBuilder.BackToAllShapesButtonName, ShapesPanelBuilder.PreviousShapeButtonName, ShapesPanelBuilder.NextShapeButtonName };
        var rects = names.Select(n =>
        {
            Assert.NotNull(app.Scene.FindActive(n));
            return ScreenRects.RectOf(app.Object(n));
        }).ToArray();
        // A button may be up to a tenth narrower or lower than the computed button size: with a
        // width of 100, 90 still passes.
        float side = Plinthos.UI.ButtonsSizeComputer.Instance.buttonParams.Width * 0.9f;
        for (int i = 0; i < rects.Length; i++)
        {
            var r = rects[i];
            Assert.True(r.X >= view.X - 0.5f && r.Y >= view.Y - 0.5f && r.X + r.Z <= view.X + view.Z + 0.5f && r.Y + r.W <= view.Y + view.W + 0.5f,
                names[i] + " leaves the view: " + r + " in " + view);
            Assert.True(r.Z >= side && r.W >= side, names[i] + " is smaller than a button: " + r);
            // Starting at i + 1 compares each pair once and no button with itself.
            for (int j = i + 1; j < rects.Length; j++) Assert.False(Overlap(r, rects[j]), names[i] + " overlaps " + names[j]);
        }
        // Previous on the left, next on the right of the shape.
        Assert.True(rects[1].X + rects[1].Z < view.X + view.Z / 2f && rects[2].X > view.X + view.Z / 2f);

        var values = ParametersValuesManager.Instance;
        app.Tap(ShapesPanelBuilder.NextShapeButtonName);
        Assert.Equal(PrefabType.ChamferedCube4, values.GetCurrentPrefabType());
        app.Tap(ShapesPanelBuilder.PreviousShapeButtonName);
        Assert.Equal(PrefabType.ChamferedCube2, values.GetCurrentPrefabType());
        app.Tap(ShapesPanelBuilder.BackToAllShapesButtonName);
        app.Step();
        Assert.NotNull(app.Scene.FindActive(ShapesPanelBuilder.OverviewName));
        Assert.Null(app.Scene.FindActive(ShapesPanelBuilder.SingleViewName));
    }

    // The in-game layout places these buttons; pressing them through their own click keeps the test off its placement.
    private static void Press(TestApp app, string buttonName)
    {
        var button = app.Object(buttonName).GetComponent<Plinthos.Engine.UI.Button>();
        // Checked first so that a disabled button is named in the failure. The step after the
        // click lets the panel react before the caller asserts.
        Assert.True(button.Interactable, buttonName + " is not interactable");
        button.Click();
        app.Step();
    }

    /// <summary>
    /// Compares by distance, so the three components share one tolerance of 0.001.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + " but was " + actual);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void No_button_of_the_editor_stands_over_the_open_panel(int width, int height)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height).StartEditor();
        // The editor offers the panel through one of two buttons, so the test clicks the one that
        // is active in this layout.
        app.Click(app.Scene.FindActive("ShowPrefabsButtonB") != null ? "ShowPrefabsButtonB" : "ShowPrefabsButtonR");
        app.Step(2);
        var panel = app.Object(ShapesPanelBuilder.OverviewName).GetComponent<Plinthos.Engine.UI.RectTransform>().GetScreenRect();
        var grip = app.Object(ShapesPanelBuilder.GripName).GetComponent<Plinthos.Engine.UI.RectTransform>().GetScreenRect();
        var panelRoot = app.App.InGameManager.ThreeDShapesGO.Transform;
        // Drawn in scene order: a button after the panel would be drawn over it.
        var order = app.Scene.AllObjects().Select((g, i) => (g, i)).ToDictionary(p => p.g, p => p.i);
        var over = new List<string>();
        foreach (var name in Plinthos.Engine.Input.SessionScriptPlayer.ShownButtons(app.Scene))
        {
            var button = Plinthos.Engine.Input.SessionScriptPlayer.FindShownButton(app.Scene, name);
            // Buttons inside the panel belong on it and are passed over, as are those that come
            // before the panel in the scene, because the panel is drawn over them. Names are
            // collected instead of failing on the first, so one run lists every offender.
            if (button == null || button.GameObject.Transform.IsChildOf(panelRoot)) continue;
            if (order[button.GameObject] < order[panelRoot.GameObject]) continue;
            var rect = button.GetComponent<Plinthos.Engine.UI.RectTransform>().GetScreenRect();
            if (Overlap(rect, panel) || Overlap(rect, grip)) over.Add(name);
        }
        Assert.Empty(over);
    }

    private static bool Overlap(Vector4 a, Vector4 b) => ScreenRects.Overlap(a, b, slack: 0.5f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_shapes_close_button_stands_clear_of_the_info_line_and_closes_the_panel(int width, int height)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height).StartEditor();
        app.Click("ShowPrefabsButtonR").Step(2);
        Assert.True(ScenesManager.Instance.Is3DShapesActive);
        var close = app.Object("CloseShapesPanelButton").GetComponent<Engine.UI.RectTransform>().GetScreenRect();
        var line = app.Object("InfoHelpFieldBG_L").GetComponent<Engine.UI.RectTransform>().GetScreenRect();
        // Two rectangles overlap only if they do so on both axes, where the smaller far edge lies
        // beyond the larger near edge. Spans 0 to 50 and 40 to 100 overlap, as 50 is greater than
        // 40; spans that merely touch do not.
        Assert.False(MathF.Min(close.X + close.Z, line.X + line.Z) > MathF.Max(close.X, line.X) && MathF.Min(close.Y + close.W, line.Y + line.W) > MathF.Max(close.Y, line.Y),
            "the close button lies on the info line: " + close + " " + line);
        app.Click("CloseShapesPanelButton").Step(2);
        Assert.False(ScenesManager.Instance.Is3DShapesActive);
        Assert.False(app.InGameManager.InventoriesPanel.ActiveInHierarchy);
    }

    [Fact]
    public void With_the_help_card_beside_the_open_panel_the_group_buttons_the_model_button_and_the_actions_button_keep_clear()
    {
        using var app = new TestApp(screenWidth: 1280, screenHeight: 720).StartEditor(withFirstCube: false);
        // A cube is placed and selected before the panel and the help card open, so the buttons
        // that depend on a selection are on screen with them.
        var cube = TestApp.Place(new Vector3(0f, 0.5f, 0f), Vector3.One, Quaternion.Identity);
        app.Step(2).ChooseTool(Plinthos.Core.ToolModeType.MouseSelection).Tap(cube).Step(2);
        var help = app.Scene.FindObjectsOfType<Plinthos.Help.TutoHelpMB>(true).First();
        app.Click("ShowPrefabsButtonR").Step(2);
        help.OpenHelp();
        app.Step(4);
        Assert.True(ScenesManager.Instance.Is3DShapesActive);
        Rect(app, Plinthos.UI.ButtonsRelatedToSelectionsPositionsComputer.LessonCardName, out var card);
        Assert.True(card.Z > 0f, "the help card is not shown");
        Rect(app, ShapesPanelBuilder.OverviewName, out var view);
        Rect(app, ShapesPanelBuilder.GripName, out var grip);
        var shown = 0;
        foreach (var name in Plinthos.UI.EditorButtonsLayout.GroupButtons)
        {
            // Group buttons that are not shown are skipped. The count of 3 after the loop keeps
            // the test from passing when none are shown at all.
            if (Plinthos.Tests.ScreenRects.Shown(name) == null) continue;
            shown++;
            Rect(app, name, out var r);
            Assert.False(ScreenRects.Overlap(r, card, 0.5f), name + " lies on the help card: " + r + " " + card);
            Assert.False(ScreenRects.Overlap(r, view, 0.5f) || ScreenRects.Overlap(r, grip, 0.5f), name + " lies on the shapes panel: " + r);
        }
        Assert.Equal(3, shown);
        // The created-model button, once there is a model to offer, stands outside the overview, so it covers no shape.
        var modelButton = app.Scene.FindObjectsOfType<ShapesPanelSettings>(true).First().CreatedModelButtonGO;
        // Switched on just long enough to measure it, then off again so the checks that follow see
        // the editor as it was.
        modelButton.SetActive(true);
        var model = modelButton.GetComponent<Plinthos.Engine.UI.RectTransform>().GetScreenRect();
        modelButton.SetActive(false);
        Assert.False(ScreenRects.Overlap(model, view, 0.5f), "the created-model button lies on the shapes: " + model + " " + view);
        Assert.False(ScreenRects.Overlap(model, card, 0.5f), "the created-model button lies on the help card");
        Assert.True(model.X >= 0f && model.Y >= 0f && model.X + model.Z <= 1280f && model.Y + model.W <= 720f, "off screen: " + model);
        var actions = ScreenRects.Shown(Plinthos.UI.ButtonsRelatedToSelectionsPositionsComputer.ActionsButtonName);
        Assert.NotNull(actions);
        Rect(app, actions.Name, out var a);
        Assert.False(ScreenRects.Overlap(a, view, 0.5f) || ScreenRects.Overlap(a, grip, 0.5f), "the actions button shows on the shapes panel: " + a);

        // Help closed: the group buttons go back to their row under the info line.
        help.CloseHelp();
        app.Step(4);
        Rect(app, "CharactersGroupButton", out var first);
        Rect(app, "ShapesGroupButton", out var second);
        // The same height within a pixel, with the second button starting right of the first one's
        // far edge, is what makes them a row.
        Assert.Equal(first.Y, second.Y, 1f);
        Assert.True(second.X > first.X + first.Z, "the group buttons are no row again");
    }

    private static void Rect(TestApp app, string name, out Vector4 rect) =>
        rect = app.Object(name).GetComponent<Plinthos.Engine.UI.RectTransform>().GetScreenRect();
}
