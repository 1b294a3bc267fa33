/*
 * Checks the timed suggestion of a guided creation, the guide's extra element, the help topics'
 * highlighting and the placement of the help and guide panels. The suggestion tests arm a named
 * timer on the model builder and step simulated seconds past its due time. The guide tests open a
 * model as a guide, advance it step by step and inspect the user's elements. The panel tests
 * compare screen rectangles with the buttons shown in the interface registry. State lives in
 * shared instances, so each test that uses them starts its own TestApp first.
 */
using System.Numerics;
using Plinthos.Frame;
using Plinthos.Help;
using Plinthos.Help.Guide;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Tests.Frame;
using Plinthos.UI;
using Plinthos.UI.Localization;
using Plinthos.UI.Messages;

namespace Plinthos.Tests.HelpLessons;

/// <summary>
/// The parts of the guide that the released app keeps switched off or that nothing asks for: the suggestion to
/// start a guided creation after a first install's first lesson, the construction variant's extra element; and the
/// guide keeping out of a lesson's way.
/// </summary>
public sealed class GuideSuggestionTests
{
    private static ModelAutoBuilder Builder => UserGuideManager.ModelAutoBuilder;

    /// <summary>
    /// True while the suggestion's timer is still running; it says nothing of whether the question
    /// has been shown.
    /// </summary>
    private static bool Armed => Builder.IsTimerPending(UserGuideManager.SuggestToRebuildModelTimerName);

    /// <summary>
    /// Checks the tag as well as the open box, so that another message cannot pass for the
    /// suggestion.
    /// </summary>
    private static bool Asked(TestApp app) => MessageBox.IsOpen(app) && MessageBox.Handler.CurrentQuestionTag == QuestionTag.StartUserGuidedCreationQuestion;

    // A first install in the editor that has not started anything yet.
    private static TestApp FirstInstallInTheEditor()
    {
        // Starts without the first cube, since the suggestion is meant for a user who has not
        // begun a creation. The check makes sure that a question missing later is due to the
        // test's own steps.
        var app = new TestApp().StartEditor(withFirstCube: false);
        app.Step(2);
        Assert.True(UserGuideManager.Instance.ShouldSuggestUserGuide());
        return app;
    }

    [Fact]
    public void The_suggestion_asks_80_seconds_after_a_first_lesson_once_the_user_left_the_screen_alone()
    {
        using var app = FirstInstallInTheEditor();
        var guide = UserGuideManager.Instance;
        guide.SuggestToRebuildModelAfterSomeTime(true);
        Assert.True(Armed);
        // One second short of the 80, so the flag must still be down.
        app.StepSeconds(79f);
        Assert.False(guide.HasSuggestedUserGuideCreation);
        // A drag at the moment it comes due puts the question off until the screen was left alone for 4 s.
        app.Script.DragMouse(new Vector2(900f, 300f), new Vector2(980f, 320f), 60);
        app.StepSeconds(2f);
        // The flag goes up when the suggestion comes due, at about 81 s here, even though the drag
        // still holds the question back.
        Assert.True(guide.HasSuggestedUserGuideCreation);
        Assert.False(Asked(app));
        // Five quiet seconds exceed the 4 s the question waits for.
        app.StepSeconds(5f);
        Assert.True(Asked(app));
        // Once asked, the user is no longer a candidate for the suggestion.
        Assert.False(guide.ShouldSuggestUserGuide());
        // No: the question only closes.
        MessageBox.Handler.RightAnswer();
        app.Step();
        Assert.False(MessageBox.IsOpen(app));
        Assert.False(guide.IsUserGuideUsed);
    }

    [Fact]
    public void A_user_who_already_started_a_creation_is_not_asked_and_a_cancelled_suggestion_never_comes()
    {
        using var app = FirstInstallInTheEditor();
        var guide = UserGuideManager.Instance;
        // Set before the timer is asked for; 90 s then pass the 80 s mark with nothing left
        // pending.
        guide.NewCreationStarted = true;
        guide.SuggestToRebuildModelAfterSomeTime(true);
        app.StepSeconds(90f);
        Assert.False(Armed);
        Assert.False(guide.HasSuggestedUserGuideCreation);
        Assert.False(Asked(app));

        // Cleared again so that the second half tests the cancelling alone, not the reason used
        // above.
        guide.NewCreationStarted = false;
        guide.SuggestToRebuildModelAfterSomeTime(true);
        app.StepSeconds(40f);
        // Cancelled at 40 s; the 60 s that follow reach 100 s in total, well past the due time.
        guide.CancelSuggestion();
        app.StepSeconds(60f);
        Assert.False(guide.HasSuggestedUserGuideCreation);
        Assert.False(Asked(app));
    }

    [Fact]
    public void Away_from_the_editor_the_suggestion_waits_15_seconds_more()
    {
        using var app = FirstInstallInTheEditor();
        var guide = UserGuideManager.Instance;
        guide.SuggestToRebuildModelAfterSomeTime(true);
        ScenesManager.Instance.ShowMainMenu();
        app.StepSeconds(81f);
        // At 81 s the timer is past its first due time yet still pending, because it was started
        // again for 15 s rather than dropped.
        Assert.True(Armed);
        Assert.False(guide.HasSuggestedUserGuideCreation);
        ScenesManager.Instance.ShowInGameScene(false);
        // Takes the total to 97 s, beyond 80 + 15 = 95. No input was given, so the question opens
        // without a further wait.
        app.StepSeconds(16f);
        Assert.True(Asked(app));
    }

    [Fact]
    public void In_the_released_app_a_finished_lesson_arms_no_suggestion()
    {
        using var app = FirstInstallInTheEditor();
        Assert.False(UserGuideManager.IsSuggestionUsed);
        var controller = app.Scene.FindObjectsOfType<AnimationControllerMB>(true).First();
        controller.LoadAnimation(1, false);
        controller.PlayAnimationButton();
        // Runs the lesson to its end, with 2400 frames as the limit; the check below tells the two
        // apart.
        for (int i = 0; i < 2400 && TestApp.LessonPlays; i++) app.Step();
        Assert.False(TestApp.LessonPlays);
        Assert.False(Armed);
    }

    // ---- the construction variant

    private static TestApp GuideAtStep(int step)
    {
        // The scene type is set before the model is opened, so that the model becomes the guide
        // and not a creation to edit. NextStep then runs once per requested step: 1 leaves a
        // current element, while 3 goes past the last of this model's three elements.
        var app = new TestApp(returningUser: true).StartEditor();
        ScenesManager.Instance.SetSceneType(FileAccessSceneType.NewCreationUsingUserGuide);
        Assert.True(CreationItem.OpenFile("T_TreeOcto2", fromModels: true));
        app.Step(2);
        for (int i = 0; i < step; i++) Builder.NextStep();
        app.Step();
        return app;
    }

    [Fact]
    public void The_construction_variant_puts_a_copy_of_the_current_element_beside_its_place_and_selects_it()
    {
        using var app = GuideAtStep(1);
        var store = GeneratedElementsManager.Instance;
        // Taken at step 1, which is why the restored guide must stand at index 1 again.
        var data = Builder.GetUserGuideData();
        int before = store.GetActiveElements().Count();
        // The second argument asks for the extra element on top of the ordinary restoring.
        Builder.LoadUserGuide(data, true);
        app.Step();
        Assert.Equal(1, Builder.index);
        var guided = Builder.CurrentElement;
        var extra = Builder.extraElement;
        Assert.NotNull(extra);
        Assert.Equal(before + 1, store.GetActiveElements().Count());
        // Finding the same object by id shows that the copy was registered in the user's store,
        // not in the guide's.
        Assert.Same(extra, store.GetElement(extra.id, false));
        Assert.Equal(guided.PrefabType, extra.PrefabType);
        Assert.Equal(KinematicType.Fix, extra.KinematicType);
        // The copy's centre is the guided element's centre moved by the fixed shift, within a
        // thousandth of a unit.
        Assert.True(Vector3.Distance(guided.Position.RealCenterWorldPosition + ModelAutoBuilder.ExtraElementShift, extra.Position.RealCenterWorldPosition) < 1e-3f);
        Assert.True(Vector3.Distance(guided.StandardWorldScale, extra.StandardWorldScale) < 1e-3f);
        Assert.Contains(extra.id, SelectedElements.Instance.GetActiveSelectedElementIds());
        // The guide model is untouched and the user's creation is the active store again.
        Assert.Equal(3, store.UserGuideElements.Count);
        Assert.False(ModelAutoBuilder.IsUpdatingUserGuide);

        // Restored the ordinary way, a guide adds nothing.
        Builder.LoadUserGuide(data, false);
        app.Step();
        // The count keeps the extra element from the first load, so before + 1 means that the
        // second load added none.
        Assert.Equal(before + 1, store.GetActiveElements().Count());
    }

    [Fact]
    public void Without_a_current_element_the_extra_element_is_not_made()
    {
        using var app = GuideAtStep(3);
        Assert.Null(Builder.CurrentElement);
        // Remembered so that the check below can show that the missing element is logged as a
        // message and not as an error.
        int errors = app.Errors.Count;
        Assert.Null(Builder.CreateExtraElement());
        Assert.Contains(Engine.Core.Log.Recent, l => l.Message == "Current Element is null");
        Assert.Equal(errors, app.Errors.Count);
    }

    [Fact]
    public void During_a_lesson_the_guide_hides_and_comes_back_after()
    {
        using var app = GuideAtStep(1);
        var root = GeneratedElementsTransformGetter.Instance.UserGuideGO;
        // Both the guide's model and its panel must be showing first, or finding them hidden
        // during the lesson would prove nothing.
        Assert.True(root.ActiveSelf);
        Assert.True(app.Object(Plinthos.Frame.Scene.UserGuidePanelBuilder.PanelName).ActiveInHierarchy);
        var controller = app.Scene.FindObjectsOfType<AnimationControllerMB>(true).First();
        controller.LoadAnimation(1, false);
        controller.PlayAnimationButton();
        app.Step(3);
        Assert.True(TestApp.LessonPlays);
        Assert.False(root.ActiveSelf);
        Assert.Null(app.Scene.FindActive(Plinthos.Frame.Scene.UserGuidePanelBuilder.PanelName));
        // Stops the lesson by hand instead of waiting for its end; the guide has to come back in
        // this case too.
        controller.StopAnimation();
        app.Step(2);
        Assert.False(TestApp.LessonPlays);
        Assert.True(root.ActiveSelf);
        Assert.True(app.Object(Plinthos.Frame.Scene.UserGuidePanelBuilder.PanelName).ActiveInHierarchy);
        // Hiding and showing must not move the guide on or restart it.
        Assert.Equal(1, Builder.index);
    }
}

/// <summary>The help highlighting's smaller services and the captions' self-check.</summary>
public sealed class HelpTopicAndCaptionsCheckTests
{
    /// <summary>
    /// A rotate or resize handle brings its whole group, itself included; a button outside these
    /// groups comes back alone.
    /// </summary>
    [Theory]
    [InlineData("RotateYButton", new[] { "RotateXButton", "RotateYButton", "RotateZButton" })]
    [InlineData("ResizeXZButton", new[] { "ResizeXLeftButton", "ResizeXRightButton", "ResizeYUpButton", "ResizeYDownButton", "ResizeXZButton", "ResizeXYZButton" })]
    [InlineData("PaintModeButtonR", new[] { "PaintModeButtonR" })]
    public void A_handle_is_framed_with_its_group(string field, string[] group) =>
        Assert.Equal(group, HelpButtonHighlighter.GetFieldsToHighlight(field));

    [Fact]
    public void The_topics_main_button_can_be_shown_and_its_lesson_offered()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        var highlighter = HelpButtonHighlighter.Instance;
        var ui = InGameUIHandler.Instance;
        highlighter.SetMainFieldToHighlight("HideOtherElements");
        // Hidden first, so that its being visible afterwards is the work of ShowMainButton.
        ui.DisplayField("HideOtherElements", false);
        highlighter.ShowMainButton();
        Assert.True(ui.IsVisible("HideOtherElements"));

        var controller = app.Scene.FindObjectsOfType<AnimationControllerMB>(true).First();
        highlighter.SetSelectedField(ButtonId.PaintModeButton);
        highlighter.ShowAnimationOfCurrentButton();
        // The expected index is looked up by button rather than written as a number, so the test
        // holds when lessons are reordered.
        Assert.True(HelpAnimationsManager.Instance.FindAnimationIndex(ButtonId.PaintModeButton, out int paint));
        Assert.Equal(paint, controller.CurrentAnimationIndex);
    }

    [Fact]
    public void Choosing_the_colour_topic_while_help_is_open_opens_the_colours()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        app.Click("HelpButtonBottomLeft").Step();
        Assert.True(TutoHelpMB.IsHelpOn);
        Assert.False(Plinthos.UI.ColorPicker.IsOpen);
        // Browsing the lessons to the colour lesson leaves the colours closed.
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.OpenColorPicker, false);
        // The second argument tells browsing from choosing: false moves to the topic without
        // opening its tool, true opens it.
        app.Step();
        Assert.False(Plinthos.UI.ColorPicker.IsOpen);
        // Moves to another topic in between, so that choosing the colours afterwards is a real
        // change of topic.
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.PaintModeButton, false);
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.OpenColorPicker, true);
        app.Step();
        Assert.True(Plinthos.UI.ColorPicker.IsOpen);
    }

    [Fact]
    public void The_help_topic_puts_its_main_buttons_picture_on_the_controller_panel()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        app.Click("HelpButtonBottomLeft").Step();
        var controller = app.Scene.FindObjectsOfType<AnimationControllerMB>(true).First();
        Assert.True(ShapesButtonsGeneratorMB.Current.GetSpriteAndMaterial(ButtonsManager.GetFieldNameOrEmpty(ButtonId.PaintModeButton), out var paint, out _, out _));
        // Without this check, a missing picture on both sides would count as the same picture.
        Assert.NotNull(paint);
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.PaintModeButton, false);
        Assert.Same(paint, controller.AnimationButtonImage?.Sprite);
        // A handle button stands for its view: the picture is the view button's.
        Assert.True(ShapesButtonsGeneratorMB.Current.GetSpriteAndMaterial(ButtonsManager.GetFieldNameOrEmpty(ButtonId.ResizeViewButton), out var resize, out _, out _));
        // Selects a resize handle, yet the expected picture is the one fetched for the resize view
        // button.
        HelpButtonHighlighter.Instance.SetSelectField(ButtonsOrderDefinition.Instance.ResizeButtonsIds.First(), false);
        Assert.Same(resize, controller.AnimationButtonImage?.Sprite);
    }

    [Fact]
    public void The_captions_self_check_finds_every_language_whole_and_leaves_the_users_language()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        // A language set explicitly, so that the check after the self-check can tell whether the
        // user's choice was put back.
        LanguageManager.Instance.SetLanguage(LanguageType.fr);
        // Zero means that the self-check found nothing missing; the logged line below shows that
        // it ran to its end.
        Assert.Equal(0, HelpAnimationTexts.Instance.TestHelpAnimationTexts());
        Assert.Equal(LanguageType.fr, LanguageManager.Instance.CurrentLanguage);
        Assert.Contains(Engine.Core.Log.Recent, l => l.Message == "End of TestHelpAnimationTexts");
    }
}

/// <summary>The help panel, open over the editor, leaves every shown button of the editor uncovered.</summary>
public sealed class HelpPanelPlacementTests
{
    private static bool Overlap(Vector4 a, Vector4 b) => ScreenRects.Overlap(a, b, slack: 1f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void With_help_open_and_a_selection_in_move_mode_no_editor_button_is_covered(int width, int height)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height).StartEditor();
        var cube = GeneratedElementsManager.Instance.GetActiveElements().First();
        // Selects through the store instead of by a tap, so the test does not depend on where the
        // cube lies on either screen.
        SelectedElements.Instance.SelectElement(cube.id, true, true, "");
        app.Step();
        app.Click("PositionViewButton").Step(2);
        app.Click("HelpButtonBottomLeft").Step(2);
        Assert.True(TutoHelpMB.IsHelpOn);
        // Both panels are measured after the layout has settled, in the same screen coordinates as
        // the buttons.
        var covering = new[] { Plinthos.Frame.Scene.HelpPanelBuilder.PlayPanelName, "InfoFullTextPanel" }
            .Select(n => app.Object(n).GetComponent<Engine.UI.RectTransform>().GetScreenRect()).ToList();
        // Collects the names of the buttons that were really compared. The Contains checks need
        // it, as hidden buttons are passed over and an empty run would otherwise succeed.
        var checkedButtons = new List<string>();
        AssertNoButtonUnder(covering, checkedButtons);
        // The bottom rows are among them.
        Assert.Contains("PositionViewButton", checkedButtons);
        Assert.Contains("DeleteSelectedElementsButton", checkedButtons);
        Assert.Contains("MoveUpButton", checkedButtons);
    }

    // Every shown button of the editor, each checked against the covering rectangles.
    private static void AssertNoButtonUnder(List<Vector4> covering, List<string> checkedButtons)
    {
        foreach (var (name, data) in InGameUIHandler.Instance.UIelements)
        {
            var go = data.GameObject;
            // Entries without an object, hidden ones and those that are not buttons cannot be
            // covered in a way that matters to a click.
            if (go == null || !go.ActiveInHierarchy || go.GetComponent<Engine.UI.Button>() == null) continue;
            var rect = go.GetComponent<Engine.UI.RectTransform>();
            if (rect == null) continue;
            // Recorded before the comparison, so a name in the list means that the button was
            // measured against the covering rectangles.
            checkedButtons.Add(name);
            foreach (var cover in covering) Assert.False(Overlap(cover, rect.GetScreenRect()), name + " is under the panel");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_guide_panel_stays_on_the_screen_and_off_the_editor_buttons(int width, int height)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height).StartEditor();
        ScenesManager.Instance.SetSceneType(FileAccessSceneType.NewCreationUsingUserGuide);
        Assert.True(CreationItem.OpenFile("T_TreeOcto2", fromModels: true));
        app.Step(2);
        // Moves the guide on by one step, so the panel is measured during a running guide.
        UserGuideManager.ModelAutoBuilder.NextStep();
        app.Step(2);
        var panel = app.Object(Plinthos.Frame.Scene.UserGuidePanelBuilder.PanelName).GetComponent<Engine.UI.RectTransform>().GetScreenRect();
        // Z is the panel's width; the left and right edges are checked, the upper and lower ones
        // are not.
        Assert.True(panel.X >= 0f && panel.X + panel.Z <= width, "the guide panel runs off the screen: " + panel);
        var checkedButtons = new List<string>();
        AssertNoButtonUnder(new List<Vector4> { panel }, checkedButtons);
        Assert.Contains("MoveUpButton", checkedButtons);
        Assert.Contains("CreateElementButton", checkedButtons);
    }
}
