/*
 * Runs the user guide and the help frames through a whole simulated application: a test clicks
 * panel buttons by name, advances frames, then reads the state of the singletons. The guide tests
 * begin with StartGuide, which opens the built-in model as a new creation and marks the error log,
 * so NewErrors reports only what came later. The guide's own elements live in UserGuideElements,
 * apart from the creation's Elements, and the builder's index says which of them is the current
 * step. The highlighting tests need no guide; they compare the (field, colour) pairs the
 * highlighter has framed.
 */
using System.Numerics;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Help;
using Plinthos.Help.Guide;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Localization;
using Plinthos.UI.Messages;

namespace Plinthos.Tests.HelpLessons;

/// <summary>
/// The user guide on a small built-in model (a trunk and two layers of leaves): each step sets the create tool to
/// its element, the user creates it, next and previous move through the steps, the end shows the finished panel,
/// the step survives a save and a reopen, and the automatic build finishes the model from a middle step.
/// </summary>
public sealed class UserGuideTests
{
    private const string Model = "T_TreeOcto2";

    private static ModelAutoBuilder Builder => UserGuideManager.ModelAutoBuilder;

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    // A new creation built with the guide from the browser's rebuild, as the model's tile does it.
    private static int errorsAtStart;

    /// <summary>
    /// Depends on the mark StartGuide takes. The mark is static, so a test that calls this without
    /// StartGuide would count from whatever an earlier test left there.
    /// </summary>
    private static List<string> NewErrors(TestApp app) => app.Errors.Skip(errorsAtStart).ToList();

    /// <summary>
    /// Returns a running application whose guide stands on step 0; the caller owns it and disposes
    /// it with using.
    /// </summary>
    private static TestApp StartGuide()
    {
        var app = new TestApp(returningUser: true).StartEditor();
        // Taken after the editor is up and before the model is opened, so errors from start-up are
        // left out and errors from loading the guide are counted.
        errorsAtStart = app.Errors.Count;
        // The scene type tells how the file is to be opened: here a model becomes a guide for a
        // new creation, while the save test uses the same OpenFile call with OpenUserCreation.
        ScenesManager.Instance.SetSceneType(FileAccessSceneType.NewCreationUsingUserGuide);
        Assert.True(CreationItem.OpenFile(Model, fromModels: true));
        app.Step(2);
        return app;
    }

    /// <summary>
    /// Compares shape, colour and size with what the tool would create next. Alpha is forced to 1
    /// on both sides because the guide's element is shown as a faint ghost, so its transparency
    /// must not count as a colour difference.
    /// </summary>
    private static void AssertCreateToolIsSetTo(GeneratedElement element)
    {
        var values = ParametersValuesManager.Instance;
        Assert.Equal(element.PrefabType, values.GetCurrentPrefabType());
        Assert.Equal(element.Color.WithAlpha(1f), values.GetCurrentColor().WithAlpha(1f));
        Assert.True(Vector3.Distance(element.StandardWorldScale, values.GetStandardSizeValue()) < 1e-4f,
            element.StandardWorldScale + " != " + values.GetStandardSizeValue());
        Assert.Equal(ToolModeType.CreateElements, TestApp.CurrentTool);
    }

    /// <summary>
    /// Walks the index through 0, 1, 2 and 3. The label shows index + 1, so index 0 reads 1/3;
    /// index 3 equals NbSteps and is no element but the finished state.
    /// </summary>
    [Fact]
    public void Each_step_sets_the_create_tool_to_its_element_and_the_end_shows_the_finished_panel()
    {
        using var app = StartGuide();
        var guide = UserGuideManager.Instance;
        Assert.True(guide.isUserGuideUsed);
        Assert.Equal(3, Store.UserGuideElements.Count);
        // The model's three elements must not leak into the creation, which stays empty until the
        // user creates something.
        Assert.Empty(Store.Elements);
        Assert.Equal(3, ModelAutoBuilder.NbSteps);
        Assert.Equal(0, Builder.index);
        Assert.True(app.Object(UserGuidePanelBuilder.PanelName).ActiveInHierarchy);
        // FindActive gives null for a hidden button, which is how the ends of the walk are
        // checked: no previous on step 0, no next once finished.
        Assert.Null(app.Scene.FindActive(UserGuidePanelBuilder.PreviousName));
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("Step") + " 1/3", Builder.StepLabel.Value);
        // The trunk first: the guide's order starts at the top of the tree.
        var first = Builder.CurrentElement;
        Assert.Equal(PrefabType.OctogonalPrism, first.PrefabType);
        AssertCreateToolIsSetTo(first);
        Assert.True(guide.ShouldHighlightPlusButton());

        // The user aims at its ghost and creates it: it takes the step's shape, colour and size, and the create-button
        // hint stops.
        app.StepSeconds(0.5f).Hold(TestApp.ScreenPointOf(first.Position.RealCenterWorldPosition), 3).Step(2);
        RunMode.Instance.ExecuteButtonAction(ButtonId.CreateElement);
        // The new element needs this second to land; the switch to the selection tool checked
        // below happens only after that.
        app.StepSeconds(1f);
        var created = Assert.Single(Store.GetActiveElements());
        Assert.Equal(first.PrefabType, created.PrefabType);
        Assert.Equal(first.Color.WithAlpha(1f), created.Color.WithAlpha(1f));
        Assert.True(Vector3.Distance(first.StandardWorldScale, created.StandardWorldScale) < 1e-4f);
        // The hint is on while the step's element is missing, goes off once it is created, and is
        // on again after next, when another element is due.
        Assert.False(guide.ShouldHighlightPlusButton());
        // One element a step: once it has landed the editor selects it, to adjust it.
        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);

        app.Click(UserGuidePanelBuilder.NextName).Step();
        Assert.Equal(1, Builder.index);
        AssertCreateToolIsSetTo(Builder.CurrentElement);
        Assert.True(guide.ShouldHighlightPlusButton());
        // Passed steps are gone from view and out of reach; the others stay faint ghosts.
        Assert.False(first.MeshObject.GetComponent<Engine.Physics.Collider>().Enabled);
        // The collider is what lets a ghost be aimed at, so the current step's must be enabled
        // while the passed step's is off.
        Assert.True(Builder.CurrentElement.MeshObject.GetComponent<Engine.Physics.Collider>().Enabled);

        app.Click(UserGuidePanelBuilder.NextName).Step();
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("Step") + " 3/3", Builder.StepLabel.Value);
        Assert.True(app.Object(UserGuidePanelBuilder.NextName).ActiveInHierarchy);
        Assert.Null(app.Scene.FindActive(UserGuidePanelBuilder.LastStepPanelName));
        // On the last step next is still offered; this click takes the index from 2 to 3, which
        // swaps the next button for the finished panel.
        app.Click(UserGuidePanelBuilder.NextName).Step();
        Assert.Equal(3, Builder.index);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("UserGuidedModelFinished"), Builder.StepLabel.Value);
        Assert.Null(app.Scene.FindActive(UserGuidePanelBuilder.NextName));
        Assert.True(app.Object(UserGuidePanelBuilder.LastStepPanelName).ActiveInHierarchy);

        // Back from the end, and previous never goes below the first step.
        app.Click(UserGuidePanelBuilder.PreviousName).Click(UserGuidePanelBuilder.PreviousName).Click(UserGuidePanelBuilder.PreviousName);
        // Three clicks from the finished state give 2, 1 and 0, and at 0 the previous button is
        // hidden again.
        Assert.Equal(0, Builder.index);
        Assert.Null(app.Scene.FindActive(UserGuidePanelBuilder.PreviousName));
        // Moving through the steps is not a change of the creation's history.
        Assert.Single(Store.GetActiveElements());
        Assert.Empty(NewErrors(app));
    }

    /// <summary>
    /// The creation is empty here, so whatever the tracer draws must come from the guide. That is
    /// why layer and ball colour can be checked on the complete list of drawn objects.
    /// </summary>
    [Fact]
    public void The_parenting_mode_also_draws_the_guides_model_on_its_own_layer_in_its_own_colours()
    {
        using var app = StartGuide();
        Assert.Empty(Store.Elements);
        app.ChooseTool(ToolModeType.SetParentElement);

        var drawn = Plinthos.Tools.Parenting.ParentingLineTracer.Instance.Objects;
        var guide = Store.UserGuideElements.Values.ToList();
        // Each element has a ball named B plus its id. Both sides are sorted, so the drawing order
        // does not matter.
        Assert.Equal(guide.Select(e => "B" + e.id).OrderBy(n => n), drawn.Where(o => o.Name.StartsWith('B')).Select(o => o.Name).OrderBy(n => n));
        // Lines are named L plus the child's id; an element attached directly to the trunk id has
        // no line, so there are fewer lines than balls.
        Assert.Equal(guide.Where(e => e.ParentId != Constants.TrunkId).Select(e => "L" + e.id).OrderBy(n => n),
            drawn.Where(o => o.Name.StartsWith('L')).Select(o => o.Name).OrderBy(n => n));
        Assert.All(drawn, o => Assert.Equal(Constants.ModelGeneratedElementLayerId, o.Layer));
        Assert.All(drawn.Where(o => o.Name.StartsWith('B')), o => Assert.Equal(Plinthos.Tools.Parenting.ParentingLineTracer.UserGuideBallColor,
            o.GetComponent<Engine.Rendering.MeshRenderer>().Material.Color));
        // The pass leaves the store on the creation's own elements.
        Assert.Empty(Store.Elements);
    }

    /// <summary>
    /// Checks the step at three places in turn: in the builder, in the data read back from the
    /// saved file, and in the builder again after the creation was replaced and reopened.
    /// </summary>
    [Fact]
    public void The_step_is_saved_with_the_creation_and_comes_back_when_it_is_opened_again()
    {
        using var app = StartGuide();
        app.Click(UserGuidePanelBuilder.NextName).Click(UserGuidePanelBuilder.NextName).Step();
        Assert.Equal(2, Builder.index);
        Assert.Equal(2, Builder.GetUserGuideData().CurrentStep);
        Assert.True(DataSaver.Instance.SaveCreationFromUI("My tree", null, false, true));
        Assert.Equal(2, Builder.index);
        // Reads the saved data without opening it in the editor, so a failure here points at the
        // saving and not at the restoring of the guide.
        Assert.Equal(LoadingReturnedCode.Success, FromFlatDataCreationGetter.Instance.LoadCreation("My tree", out var saved));
        Assert.Equal(Model, saved.UserGuideData.ModelName);
        Assert.Equal(2, saved.UserGuideData.CurrentStep);

        // Something else, then the creation again.
        OutOfGameActionsManager.Instance.NewStart(false, false, true, true);
        app.StepSeconds(1f);
        // The new start must clear the guide completely; otherwise the checks after reopening
        // could pass on leftovers of the first session.
        Assert.False(UserGuideManager.Instance.isUserGuideUsed);
        Assert.Empty(Store.UserGuideElements);
        Assert.Equal(UserGuideData.NotUsed().ModelName, Builder.GetUserGuideData().ModelName);
        ScenesManager.Instance.SetSceneType(FileAccessSceneType.OpenUserCreation);
        Assert.True(CreationItem.OpenFile("My tree"));
        app.Step(2);
        Assert.True(UserGuideManager.Instance.isUserGuideUsed);
        Assert.Equal(2, Builder.index);
        Assert.Equal(3, Store.UserGuideElements.Count);
        // Reopening also loads the guide's model, and that second load must not replace the
        // creation's name with the model's.
        Assert.Equal("My tree", DataSaver.Instance.CurrentCreationFilename);
        Assert.True(app.Object(UserGuidePanelBuilder.PanelName).ActiveInHierarchy);
        // Steps 0 and 1 are passed: invisible and out of reach.
        for (int i = 0; i < 2; i++) Assert.False(ABPrepareTerminate.Instance.GetElement(i).MeshObject.GetComponent<Engine.Physics.Collider>().Enabled);
        Assert.True(ABPrepareTerminate.Instance.GetElement(2).MeshObject.GetComponent<Engine.Physics.Collider>().Enabled);
        // The guide's load did not take the creation's unsaved-changes tracking with it.
        Assert.Equal(LoadType.LoadFromOpenButton, DataLoader.Instance.LoadType);
    }

    [Fact]
    public void Closing_and_reopening_goes_back_to_the_same_step()
    {
        using var app = StartGuide();
        app.Click(UserGuidePanelBuilder.NextName).Step();
        app.Click(UserGuidePanelBuilder.CloseName).Step();
        Assert.False(UserGuideManager.Instance.isUserGuideUsed);
        // A closed guide has index -1, so the step to return to, 1 here, has to be remembered
        // apart from the index.
        Assert.Equal(-1, Builder.index);
        Assert.Null(app.Scene.FindActive(UserGuidePanelBuilder.PanelName));
        Assert.True(Builder.GetUserGuideData().ModelName.Length == 0);
        app.Click(UserGuidePanelBuilder.ReopenName).Step();
        Assert.Equal(1, Builder.index);
        Assert.True(UserGuideManager.Instance.isUserGuideUsed);
        Assert.True(app.Object(UserGuidePanelBuilder.PanelName).ActiveInHierarchy);
    }

    /// <summary>
    /// Doubling the speed halves the waits: 50 move frames become 25, the pause goes from 0.5 to
    /// 0.25, and 45 turn frames become 22, the half being dropped. The expected frame counts are
    /// one higher than Frames returns, hence the + 1 in the assertions.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 51, 46, 0.5f)]
    [InlineData(0.5f, 26, 23, 0.25f)]
    public void The_automatic_build_paces_its_moves_by_the_lessons_speed(float speed, int moveFrames, int turnFrames, float pause)
    {
        using var app = new TestApp(returningUser: true);
        app.Step(2);
        AnimationPlayer.Instance.AnimationSpeedCoeff = speed;
        Assert.Equal(moveFrames, ModelAutoBuilder.Frames(ModelAutoBuilder.nbCameraSteps) + 1);
        Assert.Equal(turnFrames, ModelAutoBuilder.Frames(ModelAutoBuilder.nbAngleSteps) + 1);
        Assert.Equal(pause, ModelAutoBuilder.StepDuration, 5);
    }

    /// <summary>
    /// Starts on step 1, so the build has elements 1 and 2 left to place; element 0 is already
    /// passed and is not checked.
    /// </summary>
    [Fact]
    public void The_automatic_build_from_a_middle_step_finishes_the_model_and_stops_at_the_end()
    {
        using var app = StartGuide();
        app.Click(UserGuidePanelBuilder.NextName).Step();
        // Next was clicked without creating anything. The count is kept to show later that the
        // build works on the guide's elements and leaves the creation alone.
        int userElements = Store.GetActiveElements().Count();
        app.Click(UserGuidePanelBuilder.AutoBuildName).Step();
        Assert.True(ModelAutoBuilder.IsBuilding);
        // The cap of 2000 frames turns a build that never ends into a failed assertion instead of
        // an endless loop.
        for (int i = 0; i < 2000 && ModelAutoBuilder.IsBuilding; i++) app.Step();
        Assert.False(ModelAutoBuilder.IsBuilding);
        Assert.Equal(3, Builder.index);
        Assert.True(app.Object(UserGuidePanelBuilder.LastStepPanelName).ActiveInHierarchy);
        // Steps 1 and 2 stand where the model has them, at their own size and angle, in their own colour.
        for (int i = 1; i < 3; i++)
        {
            var element = ABPrepareTerminate.Instance.GetElement(i);
            // Position is read from the pivot object and scale from the mesh object; both must
            // have reached the model's stored values, since the build moves the objects there over
            // many frames.
            Assert.True(Vector3.Distance(element.Position.RealCenterWorldPosition, element.PivotObject.Transform.Position) < 1e-3f);
            Assert.True(Vector3.Distance(element.NotStandardScale, element.MeshObject.Transform.LocalScale) < 1e-4f);
            // An alpha of 1, to three decimals, shows that the ghost has become a solid element.
            Assert.Equal(1f, element.MeshObject.GetComponentInChildren<Engine.Rendering.MeshRenderer>(true).Materials[0].Color.A, 3);
        }
        // Nothing of the user's creation moved, and nothing was added to it.
        Assert.Equal(userElements, Store.GetActiveElements().Count());
        Assert.Empty(NewErrors(app));
    }
}

/// <summary>The frames the help draws over the editor: the create-button hint for a new user, the step's field, what is never framed.</summary>
public sealed class HelpHighlightingTests
{
    private static HelpButtonHighlighter Highlighter => HelpButtonHighlighter.Instance;

    /// <summary>
    /// Both conditions of the hint are set up here: no returning user, and an editor started
    /// without its first cube.
    /// </summary>
    [Fact]
    public void A_new_user_with_an_empty_creation_is_pointed_at_the_create_button_until_something_stands()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        app.Step();
        Assert.Contains(("CreateElementThenEditButtonR", HelpButtonHighlighter.StepColor), Highlighter.FramedFields);
        // FramedFields only says what is to be framed; this checks that a rounded frame was really
        // issued to the interface's drawing commands.
        Assert.Contains(Engine.UI.UiImmediate.Commands, c => c.Kind == Engine.UI.UiDrawKind.RoundedFrame);

        app.Click("CreateElementThenEditButtonR").Step();
        RunMode.Instance.ExecuteButtonAction(ButtonId.CreateElement);
        app.StepSeconds(1f);
        Assert.Single(GeneratedElementsManager.Instance.GetActiveElements());
        Assert.DoesNotContain(Highlighter.FramedFields, f => f.Field == "CreateElementThenEditButtonR");
    }

    [Theory]
    [InlineData("NextAnimationButton")]
    [InlineData("PlayPauseAnimationButton")]
    [InlineData("")]
    public void The_lessons_own_controls_are_never_framed(string field)
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        Highlighter.HighlightField(field, HelpButtonHighlighter.StepColor);
        Assert.Empty(Highlighter.FramedFields);
        // The counter-check: an ordinary button is framed by the same call, so the empty list
        // above comes from the field's name and not from an idle highlighter.
        Highlighter.HighlightField("MouseModeButtonR", HelpButtonHighlighter.MainColor);
        Assert.Equal(("MouseModeButtonR", HelpButtonHighlighter.MainColor), Assert.Single(Highlighter.FramedFields));
    }

    [Fact]
    public void While_help_is_open_the_topics_main_field_is_framed_in_orange()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        app.Click("HelpButtonBottomLeft").Step();
        Assert.True(TutoHelpMB.IsHelpOn);
        // The main field is only stored here; the frame appears after the next step, with help
        // open.
        Highlighter.SetMainFieldToHighlight("PaintModeButtonR");
        app.Step();
        Assert.Contains(("PaintModeButtonR", HelpButtonHighlighter.MainColor), Highlighter.FramedFields);
    }

    /// <summary>
    /// Runs in landscape and in portrait.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_orange_frame_is_not_drawn_over_the_open_menu_or_browser(int width, int height)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height).StartEditor();
        app.Click("HelpButtonBottomLeft").Step();
        Highlighter.SetMainFieldToHighlight("NavigateModeButtonR");
        app.Step();
        Assert.Contains(("NavigateModeButtonR", HelpButtonHighlighter.MainColor), Highlighter.FramedFields);

        app.Click("MenuButton").Step(2);
        Assert.True(ScenesManager.Instance.InGameMenu.IsMenuPanelIsVisible);
        // Filters by colour, not by field, so frames of another colour may remain while the menu
        // is open.
        Assert.DoesNotContain(Highlighter.FramedFields, f => f.Color == HelpButtonHighlighter.MainColor);
        app.Click(Plinthos.Frame.Scene.EditorScreenBuilder.MenuCloseButtonName).Step(2);
        // The main field is not set again: the menu only suppresses the frame, and closing it
        // brings the same field back.
        Assert.Contains(("NavigateModeButtonR", HelpButtonHighlighter.MainColor), Highlighter.FramedFields);

        app.Click("ShowInventoryButton").Step(3);
        Assert.True(ScenesManager.Instance.IsInventoryOpen);
        Assert.DoesNotContain(Highlighter.FramedFields, f => f.Color == HelpButtonHighlighter.MainColor);
    }
}
