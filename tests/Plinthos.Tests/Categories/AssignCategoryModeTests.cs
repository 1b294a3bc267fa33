/*
 * Plays the assign-category mode through a running editor with three elements: a pelvis, a leg
 * without category and an arm with one. Most tests build this Scene, enter the mode through its
 * buttons, tap an element to open its category list and click a choice, then read the outcome from
 * the elements, the scene's labels and the singletons that hold the list, the history and the
 * messages. Buttons and labels are found by names built from a prefix and a category, so those
 * names are part of what is tested. The last test needs no editor and checks only the arithmetic
 * that moves a label sideways.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Localization;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Categories;

/// <summary>
/// The assign-category mode driven through the editor: entering it from the parenting mode's button, labels over
/// the categorised elements, a tap on an element opening its list, a choice assigning the category at once.
/// </summary>
public class AssignCategoryModeTests
{
    // A small character in front of the camera: a pelvis with a leg below it on the left and an arm on the right.
    private sealed class Scene : IDisposable
    {
        public readonly TestApp App;
        public readonly GeneratedElement Pelvis, Leg, Arm;

        /// <summary>
        /// The pelvis is added first because the leg and the arm refer to its id 1. The leg is
        /// given no category on purpose: it is the element on which the tests check a missing label
        /// and a first assignment. The frames stepped at the end let the new elements and the
        /// camera target take effect before a test acts.
        /// </summary>
        public Scene()
        {
            App = new TestApp().StartEditor(withFirstCube: false);
            Pelvis = Add(1, position: new Vector3(0f, 1f, 0f), size: new Vector3(0.4f, 0.4f, 0.4f), category: CategoryType.Pelvis);
            Leg = Add(2, 1, new Vector3(-0.2f, 0.5f, 0f), new Vector3(0.1f, 0.3f, 0.1f));
            Arm = Add(3, 1, new Vector3(0.6f, 1.1f, 0f), new Vector3(0.3f, 0.1f, 0.1f), category: CategoryType.RightUpperArm);
            App.Step();
            Plinthos.CameraControl.TargetManager.Instance.SetTargetPosition(new Vector3(0f, 1f, 0f));
            App.Step(3);
        }

        public void Enter()
        {
            App.Click("ParentParameterButtonR");
            App.Click("AssignElementCategoryModeButton");
            // A new mode takes taps only after its short wait.
            App.Step(30);
        }

        /// <summary>
        /// The element's world centre is projected to the screen at the moment of the tap, so the
        /// element has to be in view and not hidden behind another one for the tap to reach it.
        /// </summary>
        public void TapOn(GeneratedElement element) => App.Tap(TestApp.ScreenPointOf(element.Position.RealCenterWorldPosition));

        /// <summary>
        /// Reads the active children of the list's container in their order there, which lets the
        /// tests check what comes first. A closed list, whose container is not active, gives an
        /// empty list and not null.
        /// </summary>
        public List<string> ListedButtons() =>
            App.Scene.FindActive(ElementCategoryPanel.ButtonsContainerName)?.Transform.Children
                .Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name).ToList() ?? new List<string>();

        /// <summary>The colour of a listed category button's face.</summary>
        public Engine.Rendering.Color FaceColor(CategoryType category) =>
            App.Object(Name(category)).Transform.GetChild(0).GameObject.GetComponent<Image>().Color;

        /// <summary>
        /// The name holds the element's current category and id, such as "Pelvis_1" after the
        /// prefix, so after a choice the label is looked up under the new category. Only active
        /// objects are found; null means that no such label is showing.
        /// </summary>
        public GameObject Label(GeneratedElement element) => App.Scene.FindActive(ElementCategoryPanel.LabelPrefix + element.CategoryType + "_" + element.id);

        public void Dispose() => App.Dispose();
    }

    private static string Name(CategoryType category) => ElementCategoryPanel.ButtonPrefix + category;

    /// <summary>
    /// Single throws unless exactly one ball carries the element's id, so reading the colour also
    /// checks that the ball exists and is not doubled.
    /// </summary>
    private static Engine.Rendering.Color BallColor(GeneratedElement element) =>
        Plinthos.Tools.Parenting.ParentingLineTracer.Instance.Objects.Single(o => o.Name == "B" + element.id)
            .GetComponent<Engine.Rendering.MeshRenderer>().Material.Color;

    [Fact]
    public void The_mode_draws_balls_without_lines_on_the_categorised_elements_and_the_open_one_in_the_selected_colour()
    {
        using var s = new Scene();
        s.Enter();
        var tracer = Plinthos.Tools.Parenting.ParentingLineTracer.Instance;
        // Pelvis and arm have a category, the leg none: no ball on it, and no line anywhere.
        Assert.Equal(new[] { "B" + s.Pelvis.id, "B" + s.Arm.id }, tracer.Objects.Select(o => o.Name).OrderBy(n => n));
        Assert.Equal(Plinthos.Tools.Parenting.ParentingLineTracer.TrunkBallColor, BallColor(s.Pelvis));
        Assert.Equal(Plinthos.Tools.Parenting.ParentingLineTracer.LeafBallColor, BallColor(s.Arm));

        // The leg's list opens: it gets its ball, in the selected colour.
        s.TapOn(s.Leg);
        // Makes sure that the tap reached the leg before the balls are counted again.
        Assert.NotEmpty(s.ListedButtons());
        // The two balls from before and the leg's new one.
        Assert.Equal(3, tracer.Objects.Count);
        Assert.DoesNotContain(tracer.Objects, o => o.Name.StartsWith('L'));
        Assert.Equal(Plinthos.Tools.Parenting.ParentingLineTracer.SelectedBallColor, BallColor(s.Leg));
    }

    [Fact]
    public void Entering_the_mode_deselects_and_labels_every_categorised_element_and_leaving_it_removes_the_labels()
    {
        using var s = new Scene();
        // The leg is selected beforehand so that the empty selection after entering shows a real
        // deselection.
        SelectedElements.Instance.SelectElement(s.Leg.id, true, false, "test");
        s.Enter();

        Assert.True(ToolModeTester.IsInAssignCategoryMode());
        Assert.Empty(SelectedElements.Instance.GetActiveSelectedElementIds());
        Assert.NotNull(s.Label(s.Pelvis));
        Assert.NotNull(s.Label(s.Arm));
        // The leg has id 2 and no category, so a label wrongly made for it would carry this name.
        Assert.Null(s.App.Scene.FindActive(ElementCategoryPanel.LabelPrefix + "Undefined_2"));
        Assert.Equal("Pelvis", s.Label(s.Pelvis).GetComponentInChildren<Text>(true).Value);
        Assert.True(InGameUIHandler.Instance.IsVisible("SetParentModeButton"));
        Assert.True(Plinthos.Tools.Parenting.ParentingLineTracer.Instance.IsShown);

        s.App.Click("SetParentModeButton");

        Assert.True(ToolModeTester.IsIn(ToolModeType.SetParentElement));
        // The removal is checked in three places: no active label is found, the element has
        // dropped its reference, and the labels' container is switched off. The container is
        // looked up with FindAll because a search for active objects would not return it.
        Assert.Null(s.Label(s.Pelvis));
        Assert.Null(s.Pelvis.LabelObject);
        Assert.False(s.App.Scene.FindAll(ElementCategoryPanel.LabelsContainerName).First().ActiveSelf);
        Assert.Empty(s.App.Errors);
    }

    [Fact]
    public void A_label_point_behind_the_camera_takes_the_label_away_without_an_error_line()
    {
        using var s = new Scene();
        // A long bar in view whose turning point lies far behind the camera (which stands at z 2.4 looking towards
        // -z): the label's point, halfway between the two, is behind the camera too.
        var bar = Add(4, position: new Vector3(0.3f, 1.2f, 0f), size: new Vector3(0.1f, 0.1f, 4f), category: CategoryType.LeftUpperArm);
        bar.Position.RotationCenterShift = new Vector3(0f, 0f, 4f);
        s.App.Step();
        s.Enter();

        // The pelvis's label shows that labels are being drawn at all, so the bar's missing one is
        // due to its own position.
        Assert.NotNull(s.Label(s.Pelvis));
        Assert.Null(s.Label(bar));
        Assert.Empty(s.App.Errors);
    }

    [Fact]
    public void A_tap_on_an_element_without_category_lists_none_first_then_the_suggestions_and_a_choice_assigns_at_once()
    {
        using var s = new Scene();
        s.Enter();
        s.TapOn(s.Leg);

        var listed = s.ListedButtons();
        Assert.Equal(Name(CategoryType.Undefined), listed[0]);
        // The leg lies left of the pelvis and low: a left upper leg is the first suggestion.
        Assert.Equal(Name(CategoryType.LeftUpperLeg), listed[1]);
        // A category offered both as a fixed entry and as a suggestion must still appear once.
        Assert.Equal(listed.Count, listed.Distinct().Count());
        Assert.True(ElementCategoryButtonsManager.Instance.IsSelected(s.Leg.id));
        // The button of the element's present category takes the selected colour; for an element
        // without one, that is the "none" button.
        Assert.Equal(ElementCategoryButtonsManager.selectedColor, s.FaceColor(CategoryType.Undefined));
        Assert.Equal(ElementCategoryButtonsManager.unselectedColor, s.FaceColor(CategoryType.LeftUpperLeg));
        Assert.Empty(SelectedElements.Instance.GetActiveSelectedElementIds());
        // Counted after the tap and just before the choice, so the comparison below covers the
        // choice alone.
        int steps = CommandsHistoryCount();

        s.App.Click(Name(CategoryType.LeftUpperLeg));

        Assert.Equal(CategoryType.LeftUpperLeg, s.Leg.CategoryType);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("CategoryAssigned", false), InfoManager.Instance.CurrentText);
        Assert.NotNull(s.Label(s.Leg));
        Assert.False(ElementCategoryButtonsManager.Instance.IsListDisplayed());
        // The choice marks the model as changed although it adds no command, so a check for
        // unsaved work cannot rely on the history's length.
        Assert.True(DataSaver.Instance.HasSomethingChanged());
        Assert.Equal(steps, CommandsHistoryCount());
        // The brain keeps the last assigned category and the parent it was judged against.
        // Assert.Same asks for the pelvis object itself, not an equal one.
        Assert.Equal(CategoryType.LeftUpperLeg, CategoriesBrain.Instance.previousCategoryType);
        Assert.Same(s.Pelvis, CategoriesBrain.Instance.previousClosestParentElement);
        Assert.Empty(s.App.Errors);
    }

    [Fact]
    public void A_choice_stays_out_of_the_history_an_undo_after_it_keeps_it_and_the_history_check_finds_nothing_amiss()
    {
        using var s = new Scene();
        // A step in the history first: the pelvis is selected in the mouse mode.
        s.App.StepSeconds(1f);
        s.TapOn(s.Pelvis);
        int steps = CommandsHistoryCount();
        // Without a recorded step the undo below would have nothing to take back and the test
        // would prove nothing.
        Assert.True(steps > 0);
        s.Enter();
        s.TapOn(s.Leg);
        // Marked before the choice, so that only errors from the choice and from the undo and redo
        // steps count.
        int mark = s.App.ErrorMark;

        s.App.Click(Name(CategoryType.LeftUpperLeg));
        s.App.Undo(3).Redo(3).Undo(3);

        // Undo moves the index and leaves the commands in the list, so the count stays the same
        // even after the last undo.
        Assert.Equal(steps, CommandsHistoryCount());
        // Shows that the undo really went back: the last command has index steps - 1, and the
        // current index now lies before it. Only then does the kept category below mean anything.
        Assert.True(Plinthos.Commands.CommandsManager.Instance.CommandIndex < steps - 1);
        Assert.Equal(CategoryType.LeftUpperLeg, s.Leg.CategoryType);
        Assert.Empty(s.App.ErrorsSince(mark));
    }

    [Fact]
    public void An_element_with_a_category_lists_none_then_its_category_marked_and_none_removes_it()
    {
        using var s = new Scene();
        s.Enter();
        s.TapOn(s.Arm);

        var listed = s.ListedButtons();
        Assert.Equal(new[] { Name(CategoryType.Undefined), Name(CategoryType.RightUpperArm) }, listed.Take(2));
        // The element's own category is listed second and must not come again among the
        // suggestions.
        Assert.Single(listed, n => n == Name(CategoryType.RightUpperArm));
        Assert.Equal(ElementCategoryButtonsManager.selectedColor, s.FaceColor(CategoryType.RightUpperArm));
        Assert.Equal(ElementCategoryButtonsManager.unselectedColor, s.FaceColor(CategoryType.Undefined));

        s.App.Click(Name(CategoryType.Undefined));

        Assert.Equal(CategoryType.Undefined, s.Arm.CategoryType);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("CategoryRemoved", false), InfoManager.Instance.CurrentText);
        // Either outcome is accepted: the label object is gone, or it remains but is inactive.
        Assert.False(s.Arm.LabelObject != null && s.Arm.LabelObject.ActiveSelf);
        Assert.Empty(s.App.Errors);
    }

    [Fact]
    public void A_second_tap_on_the_same_element_shows_the_list_again_and_a_tap_beside_every_element_closes_it()
    {
        using var s = new Scene();
        s.Enter();
        s.TapOn(s.Leg);
        s.TapOn(s.Leg);
        // A repeated tap does not toggle the list shut; the leg stays the touched element.
        Assert.True(ElementCategoryButtonsManager.Instance.IsSelected(s.Leg.id));

        s.TapOn(s.Arm);
        Assert.True(ElementCategoryButtonsManager.Instance.IsSelected(s.Arm.id));
        Assert.False(ElementCategoryButtonsManager.Instance.IsSelected(s.Leg.id));

        // A point close to the left edge, away from the three elements near the middle of the
        // view.
        s.App.Tap(new Vector2(40f, 360f));
        Assert.False(ElementCategoryButtonsManager.Instance.IsListDisplayed());
        Assert.Null(ElementCategoryButtonsManager.Instance.TouchedElement);
        Assert.Empty(s.ListedButtons());
    }

    [Fact]
    public void A_tap_on_a_label_opens_its_element_s_list_and_labels_follow_their_elements()
    {
        using var s = new Scene();
        s.Enter();
        var label = s.Label(s.Pelvis).GetComponent<RectTransform>();
        // ScreenCenter is copied here as a value, while the label itself is kept and read again
        // after the move. The test therefore relies on the label being moved and not replaced by a
        // new object.
        var before = label.ScreenCenter;

        s.App.Tap(ElementCategoryPanel.LabelPrefix + "Pelvis_1");
        Assert.True(ElementCategoryButtonsManager.Instance.IsSelected(s.Pelvis.id));
        Assert.Equal(GeneratedElement.LabelBGColor_Selected, label.Transform.GetChild(0).GameObject.GetComponent<Image>().Color);

        // The element moves: its label follows on the next frame.
        s.Pelvis.PivotObject.Transform.Position += new Vector3(0f, 0.3f, 0f);
        // The pivot object and the stored centre are changed together so that the element's two
        // records of its position agree when the next frame places the label.
        s.Pelvis.Position.RealCenterWorldPosition = s.Pelvis.PivotObject.Transform.Position;
        s.App.Step();
        Assert.True(label.ScreenCenter.Y > before.Y);
    }

    [Fact]
    public void An_outlined_element_s_label_takes_its_selected_colours_and_a_top_element_s_label_stays_blue()
    {
        using var s = new Scene();
        s.Enter();
        // The label's root image is its coloured frame, and its first child is the background; a
        // change to the label's hierarchy breaks both helpers.
        Image Frame(GeneratedElement e) => s.Label(e).GetComponent<Image>();
        Image Background(GeneratedElement e) => s.Label(e).Transform.GetChild(0).GameObject.GetComponent<Image>();
        // The frame takes the element's colour with an alpha of 1, so a transparent element still
        // gets an opaque frame.
        var own = new Engine.Rendering.Color(s.Arm.Color.R, s.Arm.Color.G, s.Arm.Color.B, 1f);

        Assert.Equal(own, Frame(s.Arm).Color);
        Assert.Equal(GeneratedElement.LabelBGColor_NotSelected, Background(s.Arm).Color);
        s.Arm.SetOutline();
        Assert.Equal(GeneratedElement.LabelOutlineColor_Selected, Frame(s.Arm).Color);
        Assert.Equal(GeneratedElement.LabelBGColor_Selected, Background(s.Arm).Color);
        s.Arm.ResetOutline();
        Assert.Equal(own, Frame(s.Arm).Color);
        Assert.Equal(GeneratedElement.LabelBGColor_NotSelected, Background(s.Arm).Color);

        s.Pelvis.SetOutline();
        // For a top element only the background tells whether it is outlined; its frame has the
        // same colour in both states.
        Assert.Equal(GeneratedElement.TopElementLabelOutlineColor, Frame(s.Pelvis).Color);
        Assert.Equal(GeneratedElement.LabelBGColor_Selected, Background(s.Pelvis).Color);
        s.Pelvis.ResetOutline();
        Assert.Equal(GeneratedElement.TopElementLabelOutlineColor, Frame(s.Pelvis).Color);
        // Only these two messages are looked for; another logged error does not fail this test.
        Assert.DoesNotContain(s.App.Errors, e => e.Contains("Outline is null") || e.Contains("image is null"));
    }

    [Fact]
    public void With_a_help_animation_playing_the_mode_installs_no_tap_and_no_label_refresh()
    {
        using var s = new Scene();
        // A real lesson hides the user's elements and their labels: only the flag is raised.
        s.App.FlagLessonPlaying();
        // The flag has to be up before this call, since the handlers checked below belong to the
        // mode that is set here.
        ToolModeSelector.Instance.SetAssignElementCategoryMode();
        s.App.Step();
        // Fetched after the switch, because the manager's current mode is a different one before
        // it.
        var mode = ToolModesManagerMode();
        Assert.Null(mode.Handlers.ShortClickExecutor);
        Assert.Null(mode.Handlers.EveryFrameExecutor);
        // The labels drawn at the start stay.
        Assert.NotNull(s.Label(s.Pelvis));
    }

    [Fact]
    public void Outside_the_workshop_far_elements_get_no_label_and_a_choice_for_one_asks_to_move_closer()
    {
        using var s = new Scene();
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform.Position;
        // Straight behind the target, about ten units from the camera, but still on screen.
        var far = Add(10, position: camera + Vector3.Normalize(new Vector3(0f, 1f, 0f) - camera) * 10f, size: Vector3.One, category: CategoryType.Car);
        s.App.Step();
        s.Enter();
        // In the workshop distance does not matter: the far element has its label like the others.
        Assert.NotNull(s.Label(far));

        // Only the flag is turned, without a real switch to the world, so the elements and the
        // camera stay put and the next frame's label refresh is the one thing that reacts.
        Plinthos.Play.WorkshopToWorldSwitchGridManager.Instance.isInWorkshop = false;
        s.App.Step();
        Assert.Null(s.Label(far));
        Assert.NotNull(s.Label(s.Pelvis));

        // The list is opened by a direct call because the pelvis stands on the same line of sight,
        // nearer the camera, and a tap on the far element's centre would meet it first.
        ElementCategoryButtonsManager.Instance.SelectElementAndCreateButtonsCategoriesList(far);
        s.App.Step();
        s.App.Click(Name(CategoryType.Pelvis));

        // The category is assigned in spite of the message; moving closer is needed only to see
        // the label.
        Assert.Equal(CategoryType.Pelvis, far.CategoryType);
        Assert.True(InfoManager.Instance.MB.MessageIsShown);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("CategoryCreatedMoveCloser", false), InfoManager.Instance.MB.MessageText);
        Assert.Null(s.Label(far));

        // Taking the category off a far element asks nothing: there is no label to look for.
        InfoManager.Instance.MB.HideMessage();
        ElementCategoryButtonsManager.Instance.SelectElementAndCreateButtonsCategoriesList(far);
        s.App.Step();
        s.App.Click(Name(CategoryType.Undefined));
        Assert.Equal(CategoryType.Undefined, far.CategoryType);
        // The earlier message was hidden before this choice, so one showing now would be new.
        Assert.False(InfoManager.Instance.MB.MessageIsShown);
    }

    [Theory]
    [InlineData(0.4f, 0.22f)]
    [InlineData(0.2f, 0.14f)]
    [InlineData(0.75f, 0.86f)]
    [InlineData(0.5f, 0.68f)]
    [InlineData(0.6f, 0.78f)]
    public void A_label_is_pushed_outwards_from_its_element(float x, float expected)
    {
        // The expected values fit a push of 0.18 away from the middle, held between 0.14 and 0.86:
        // 0.4 gives 0.22, 0.2 would give 0.02 and is held at 0.14, and 0.75 would give 0.93 and is
        // held at 0.86. The middle itself, 0.5, goes right to 0.68. The height is left as it is.
        var p = ElementCategoryLabelsPositionComputer.PushOutwards(new Vector2(x, 0.3f));
        Assert.Equal(expected, p.X, 4);
        Assert.Equal(0.3f, p.Y);
    }

    /// <summary>
    /// Counts the commands kept in the list, undone ones included, so it tells whether something
    /// was recorded and not how far undo has gone.
    /// </summary>
    private static int CommandsHistoryCount() => Plinthos.Commands.CommandsManager.Instance.Commands.Count;

    private static ToolMode ToolModesManagerMode() => ToolModesManager.Instance.CurrentToolMode;
}
