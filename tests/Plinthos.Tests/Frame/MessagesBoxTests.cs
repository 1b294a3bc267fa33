/*
 * Opens questions in the message box of a running TestApp and compares what is shown with
 * QuestionsFactory, the localized texts and written layout numbers. A test asks through
 * MessageBox.Ask, reads the box's objects through MessageBox.Ui, and then taps, clicks or calls a
 * handler to see how the box closes. Tests that watch side effects create a NeighbourRecorder
 * before asking, because its constructor replaces the service entries that the answers call. The
 * follow-up passed to Ask is counted on its own, which tells an answered box from one that was
 * only closed.
 */
using System.Numerics;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.UI.Localization;
using Plinthos.UI;
using Plinthos.UI.Messages;
using Plinthos.Frame.Scene;

namespace Plinthos.Tests.Frame;

/// <summary>The message box on screen: what each question shows, its layout, and the clicks beside it.</summary>
public class MessagesBoxTests
{
    /// <summary>
    /// Nine distinct values, enough for a template with places {0} to {8}. Being distinct, they
    /// make a place filled from the wrong index show up in the text comparison.
    /// </summary>
    private static readonly string[] Parameters = { "P0", "P1", "P2", "P3", "P4", "P5", "P6", "P7", "P8" };

    /// <summary>
    /// Keeps the tags that have an entry in the factory's dictionary, so a newly defined question
    /// is tested without being listed here. The test framework reads this before the test body
    /// creates its TestApp, so the dictionary has to be available without a running app.
    /// </summary>
    public static IEnumerable<object[]> AskedTags() =>
        Enum.GetValues<QuestionTag>().Where(t => QuestionsFactory.Instance.QuestionAnswersDictionary.ContainsKey(t)).Select(t => new object[] { t });

    /// <summary>
    /// Takes the question's message from the factory as the expected value and checks the opened
    /// box against it part by part. The texts are looked up through the same keys as the box uses,
    /// so a change of wording does not fail this test, but a missing text or an unfilled place
    /// does.
    /// </summary>
    [Theory]
    [MemberData(nameof(AskedTags))]
    public void Each_question_opens_its_box_with_its_icon_texts_and_answers(QuestionTag tag)
    {
        using var app = new TestApp();
        app.Step();
        var message = QuestionsFactory.Instance.GetMessage(tag);
        MessageBox.Ask(tag, null, Parameters);
        app.Step();

        var ui = MessageBox.Ui(app);
        Assert.True(MessageBox.IsOpen(app));
        Assert.Equal(SceneTypes.MessageBox, TestApp.CurrentScreen);
        Assert.Equal(tag, MessageBox.Handler.CurrentQuestionTag);
        Assert.Equal(tag, ui.currentQuestionTag);

        Assert.Equal(message.IconType, ui.CurrentIconType);
        // The kind's registered picture (a saved creation's message and the gift may show the last saved picture instead).
        if (message.IconType is MessageIconType.SaveWithPic or MessageIconType.Gift) Assert.NotNull(ui.IconPicture.Sprite);
        else Assert.Same(ButtonsIconsManager.Instance.Sprites[ButtonsIconsManager.GetMessageSpriteType(message.IconType)], ui.IconPicture.Sprite);
        // The one question whose icon is hidden. Its icon type and picture are still set, which is
        // why the checks above make no exception for it.
        Assert.Equal(tag != QuestionTag.LoadModelFromInternetInstructions, ui.Icon.ActiveSelf);

        string template = MessageBox.Text(QuestionAnswersTexts.GetQuestionKey(tag));
        // Without this check a missing text could pass the comparison below, as an empty template
        // filled with parameters equals an empty box.
        Assert.False(string.IsNullOrEmpty(template));
        Assert.Equal(PlaceholderFiller.Fill(template, Parameters), ui.question.Value);
        Assert.DoesNotContain("{", ui.question.Value);
        Assert.Equal(QuestionsFactory.GetCentredText(tag) ? TextAlignment.MiddleCenter : TextAlignment.MiddleLeft, ui.question.Alignment);

        // The box has three button positions, while the message may list fewer answers. A position
        // past the end of the list counts as NoTag, and so does one the message itself leaves
        // empty, so both must have their button switched off.
        for (int position = 0; position < 3; position++)
        {
            var answer = position < message.AnswersTags.Count ? message.AnswersTags[position] : AnswerTag.NoTag;
            string name = MessageBox.ButtonName(position);
            // Searches through all objects because the button of an unused position is inactive
            // and must still be found. Single also fails if two objects share the name.
            var buttonObject = app.Scene.AllObjects().Single(g => g.Name == name);
            Assert.Equal(answer != AnswerTag.NoTag, buttonObject.ActiveSelf);
            if (answer == AnswerTag.NoTag) continue;
            Assert.Equal(MessageBox.Text(answer.ToString()), buttonObject.GetComponentInChildren<Text>().Value);
            // The pointer finds the button itself, above the dimming and the card.
            Assert.Equal(name, MessageBox.HitAtCentreOf(app, name));
        }
        Assert.False(ui.extraText.GameObject.ActiveSelf);
        int answers = QuestionsFactory.Instance.NumberOfAnswers(tag);
        // The corner button offers a way out without answering, so it is shown only when there is
        // a choice. A box with one answer is closed by that answer or by a click beside it.
        Assert.Equal(answers > 1, ui.CancelCornerButton.ActiveSelf);
        Assert.Equal(QuestionsFactory.Instance.GetMessageBackgroundOpacity(tag), ui.BackgroundImage.Color.A);

        // The card stays in the middle of the screen and within 80 % of its width.
        var canvas = ui.PanelBackground.RootCanvas.CanvasSize;
        // The sizes are compared in canvas units, and the extra 0.01 only absorbs float rounding
        // when the card is exactly at its limit.
        Assert.True(ui.PanelSizeOnCanvas.X <= canvas.X * QuestionUIManager.MaxWidthShare + 0.01f);
        Assert.True(ui.PanelSizeOnCanvas.Y <= canvas.Y * QuestionUIManager.MaxHeightShare + 0.01f);
        var cardCentre = ui.PanelBackground.ScreenCenter;
        // The last argument is a float and therefore a tolerance of one unit, not a number of
        // decimals. The horizontal centre is what is compared.
        Assert.Equal(app.Scene.FindActive("Canvas").GetComponent<RectTransform>().ScreenCenter.X, cardCentre.X, 1f);
        // Asking for a question without a message logs an error, so an empty list also shows that
        // the lookup succeeded.
        Assert.Empty(app.Errors);
    }

    /// <summary>
    /// The numbers are the text's position (qx, qy), the text's size (qw, qh) and the answer row's
    /// position (ax, ay). For AskToQuitTheGame the text is 559.7 by 251.3 at (115.5, 61) and the
    /// answers are at (124.05, -129). The vectors are compared exactly, so the layout values must
    /// reach the transforms without rounding or scaling; shrinking the box to fit must happen
    /// elsewhere.
    /// </summary>
    [Theory]
    [InlineData(QuestionTag.AskToQuitTheGame, 115.5f, 61f, 559.7f, 251.3f, 124.05f, -129f)]
    [InlineData(QuestionTag.HelpIntro, 115f, 62f, 559f, 354f, -10f, -240f)]
    [InlineData(QuestionTag.EnergyNoInternetAvailableNeededNow, 102f, 71f, 614f, 560f, -12f, -315f)]
    [InlineData(QuestionTag.GetModelNoInternetAvailable, 101f, 101f, 617f, 463f, -101.15f, -240f)]
    [InlineData(QuestionTag.LoadModelFromInternetInstructions, 4f, 70f, 808f, 686f, -120f, -350f)]
    [InlineData(QuestionTag.LightingsInfo, 93f, 83f, 627f, 658f, -33f, -345f)]
    [InlineData(QuestionTag.WelcomeMessage, 108f, 61f, 617f, 472f, -14f, -214f)]
    [InlineData(QuestionTag.WelcomeRewardMessage, 115.5f, 61f, 559.7f, 251.3f, 0f, -190f)]
    [InlineData(QuestionTag.DataSavedSuccessfullyWithBackupRecommendation, 93f, 83f, 627f, 658f, -33f, -345f)]
    [InlineData(QuestionTag.SaveBeforeQuit, 100f, 60f, 656f, 310f, 20f, -219f)]
    [InlineData(QuestionTag.OutOfMemory, 115.5f, 61f, 559.7f, 251.3f, -1f, -190f)]
    [InlineData(QuestionTag.TutoLevelInfoMessage, 83f, 82f, 623f, 578f, 103f, -311f)]
    [InlineData(QuestionTag.RestartTutorialQuestion, 100f, 40f, 620f, 420f, 90f, -155f)]
    [InlineData(QuestionTag.NoModelAvailable, 104f, 56f, 623f, 374f, -21f, -230f)]
    [InlineData(QuestionTag.AfterLastAnimationMessage, 115.5f, 61f, 559.7f, 251.3f, 124f, -200f)]
    [InlineData(QuestionTag.WatchedAdsWithWatchAnotherAdsQuestion, 100f, 95f, 592f, 409f, 51f, -235f)]
    public void Each_question_places_its_text_and_answers_as_its_layout_says(QuestionTag tag, float qx, float qy, float qw, float qh, float ax, float ay)
    {
        using var app = new TestApp();
        // No frame is run after asking, so the layout has to be applied within the call itself.
        MessageBox.Ask(tag);
        var ui = MessageBox.Ui(app);
        Assert.Equal(new Vector2(qx, qy), ui.QuestionTransform.AnchoredPosition);
        Assert.Equal(new Vector2(qw, qh), ui.QuestionTransform.SizeDelta);
        Assert.Equal(new Vector2(ax, ay), ui.AnswersTransform.AnchoredPosition);
        // The icon has one place and size for all the questions listed above. The call-to-rate
        // box, tested below, moves and enlarges it.
        Assert.Equal(new Vector2(-311f, 61f), ui.ImageTransform.AnchoredPosition);
        Assert.Equal(new Vector2(132f, 132f), ui.ImageTransform.SizeDelta);
    }

    /// <summary>
    /// Shows which part of the layout outlives a question. The order of the three questions
    /// matters: the first is asked in a fresh app with the default row size, the second widens the
    /// row, and the third sets no row size of its own and so inherits the wide one.
    /// </summary>
    [Fact]
    public void The_answer_row_keeps_the_size_the_last_call_to_rate_box_gave_it()
    {
        using var app = new TestApp();
        var ui = MessageBox.Ui(app);
        MessageBox.Ask(QuestionTag.DataLoaded);
        Assert.Equal(MessageBoxBuilder.DefaultAnswersRowSize, ui.AnswersTransform.SizeDelta);

        MessageBox.Ask(QuestionTag.CallToRateMessage3);
        Assert.Equal(new Vector2(0f, 284f), ui.ImageTransform.AnchoredPosition);
        Assert.Equal(new Vector2(538f, 331f), ui.ImageTransform.SizeDelta);
        Assert.Equal(new Vector2(0f, 0f), ui.QuestionTransform.AnchoredPosition);
        Assert.Equal(new Vector2(0f, -289f), ui.AnswersTransform.AnchoredPosition);
        Assert.Equal(QuestionsFactory.WideAnswersRowSize, ui.AnswersTransform.SizeDelta);

        // The same question as at the start now has the wide row, while its icon is back at (-311,
        // 61). Icon position is set for this question, row size is not.
        MessageBox.Ask(QuestionTag.DataLoaded);
        Assert.Equal(QuestionsFactory.WideAnswersRowSize, ui.AnswersTransform.SizeDelta);
        Assert.Equal(new Vector2(-311f, 61f), ui.ImageTransform.AnchoredPosition);
    }

    /// <summary>
    /// Reads the texts directly, without opening a box. The two save-before questions use a single
    /// text key, so only the parameter tells them apart.
    /// </summary>
    [Fact]
    public void All_save_before_questions_share_one_text_with_their_own_parameters()
    {
        using var app = new TestApp();
        // The parameter brings its own line break and brackets. An empty parameter therefore
        // leaves neither a blank line nor empty brackets in the question.
        var quit = QuestionAnswersTexts.GetQuestionAnswerTexts(QuestionTag.SaveBeforeQuit, out var quitIcon, "\n(robot)");
        var newFile = QuestionAnswersTexts.GetQuestionAnswerTexts(QuestionTag.SaveBeforeNewFile, out _, "");
        string template = MessageBox.Text("SaveBeforeNewModelFromMenu");
        Assert.Equal(MessageIconType.Save, quitIcon);
        Assert.Equal(PlaceholderFiller.Fill(template, "\n(robot)"), quit.QuestionText);
        Assert.Equal(PlaceholderFiller.Fill(template, ""), newFile.QuestionText);
        Assert.Equal(new[] { MessageBox.Text("Yes"), MessageBox.Text("No") }, quit.AnswersTexts);
        // Empty strings keep the unused positions, so the index of an answer still says which
        // button it belongs to. Here the only answer is at index 2.
        Assert.Equal(new[] { "", "", MessageBox.Text("Ok") }, QuestionAnswersTexts.GetQuestionAnswerTexts(QuestionTag.DataLoaded, out _).AnswersTexts);
    }

    /// <summary>
    /// Filling must go over the template once. Replacing place after place would search the
    /// inserted name again and turn "My {1} and {3}" into "My second and fourth".
    /// </summary>
    [Fact]
    public void A_parameter_holding_a_place_is_shown_as_typed()
    {
        using var app = new TestApp();
        // A creation named "{3}" (or "{1}") must not pick up another parameter's text.
        var texts = QuestionAnswersTexts.GetQuestionAnswerTexts(QuestionTag.ReplaceReally, out _, "My {1} and {3}", "second", "third", "fourth");
        Assert.Contains("My {1} and {3}", texts.QuestionText);
        Assert.DoesNotContain("fourth", texts.QuestionText);
    }

    /// <summary>
    /// Asking for a tag without a message must not throw: the error goes to the app's list and no
    /// box opens. The answer queries cope as well, giving false for "only one answer" and a count
    /// of 0.
    /// </summary>
    [Fact]
    public void A_question_without_message_shows_no_box_and_is_logged()
    {
        using var app = new TestApp();
        app.Step();
        MessageBox.Ask(QuestionTag.SuggestToOpenDailyGift);
        Assert.False(MessageBox.IsOpen(app));
        Assert.Contains("There is no Message defined in the dictionary for questionTag SuggestToOpenDailyGift", app.Errors);
        Assert.False(MessageBox.Handler.IsOnlyOneAnswer());
        Assert.Equal(0, QuestionsFactory.Instance.NumberOfAnswers(QuestionTag.SaveBeforeTutorial1));
    }

    /// <summary>
    /// The language decides only whether the text is fitted to its area. The font size depends on
    /// the question, so 31, 27 and 40 are expected in all four languages.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.en, true)]
    [InlineData(LanguageType.jp, false)]
    [InlineData(LanguageType.cn, false)]
    [InlineData(LanguageType.fr, true)]
    public void Japanese_and_Chinese_questions_are_set_at_a_fixed_size_every_other_language_fits_its_text(LanguageType language, bool bestFit)
    {
        using var app = new TestApp();
        app.Step();
        // The language is switched before asking, since the box takes its text settings when a
        // question is shown.
        LanguageManager.Instance.SetLanguage(language);
        Assert.Equal(bestFit, QuestionUIManager.GetUseBestFit());
        MessageBox.Ask(QuestionTag.UserGuideInstructions);
        var ui = MessageBox.Ui(app);
        Assert.Equal(bestFit, ui.question.BestFit);
        Assert.Equal(31, ui.question.FontSize);
        MessageBox.Ask(QuestionTag.LoadModelFromInternetInstructions);
        Assert.Equal(27, ui.question.FontSize);
        MessageBox.Ask(QuestionTag.DataLoaded);
        Assert.Equal(40, ui.question.FontSize);
        Assert.Equal(0.5f, QuestionsFactory.Instance.GetMessageBackgroundOpacity(QuestionTag.UserGuideInstructions));
    }

    /// <summary>
    /// With one answer there is nothing to choose, so a click on the dimmed background counts as
    /// that answer, with its action and its follow-up.
    /// </summary>
    [Fact]
    public void A_click_beside_a_one_answer_box_gives_its_answer()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        int followUps = 0;
        MessageBox.Ask(QuestionTag.PictureFileTypeIncorrectMessage, () => followUps++);
        app.Step();
        // Makes sure that the point near the screen's corner hits the background and not the card,
        // otherwise the tap below would prove nothing.
        Assert.Equal(MessageBoxBuilder.BackgroundName, UiInput.RaycastTopmost(new Vector2(4f, 4f))?.GameObject.Name);
        app.Tap(new Vector2(4f, 4f));
        Assert.False(MessageBox.IsOpen(app));
        Assert.Equal(new[] { "OpenPictureSelector" }, recorder.Actions);
        Assert.Equal(1, followUps);

        // The other background handler does the same for a one-answer box.
        MessageBox.Ask(QuestionTag.PleaseEnterFilename, () => followUps++);
        // Called directly, because the tap above goes through the other handler. The counter is
        // not reset, so 2 means one follow-up for each of the two boxes.
        MessageBox.Ui(app).OnBackgroundClickAction();
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.Equal(2, followUps);
    }

    /// <summary>
    /// With two answers a click beside the box must not choose one. The second handler leaves the
    /// question instead: it goes to the main menu, and the follow-up stays uncalled.
    /// </summary>
    [Fact]
    public void A_click_beside_a_yes_no_box_is_ignored_and_the_other_background_handler_shows_the_main_menu()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        int followUps = 0;
        MessageBox.Ask(QuestionTag.DeleteReally, () => followUps++);
        app.Tap(new Vector2(4f, 4f));
        Assert.True(MessageBox.IsOpen(app));
        // Calls is checked rather than Actions, so even a click sound would fail the test.
        Assert.Empty(recorder.Calls);
        Assert.True(app.Object(MessageBoxBuilder.CancelCornerButtonName).ActiveSelf);

        MessageBox.Ui(app).OnBackgroundClickAction();
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
        Assert.False(MessageBox.IsOpen(app));
        Assert.Equal(0, followUps);
    }

    /// <summary>
    /// Cancelling is not an answer: neither the question's action nor the follow-up may run, here
    /// for a question asked before quitting.
    /// </summary>
    [Fact]
    public void The_corner_cancel_button_closes_the_box_and_does_nothing_else()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        int followUps = 0;
        MessageBox.Ask(QuestionTag.SaveBeforeQuit, () => followUps++);
        app.Step();
        Assert.Equal(MessageBoxBuilder.CancelCornerButtonName, MessageBox.HitAtCentreOf(app, MessageBoxBuilder.CancelCornerButtonName));
        app.Click(MessageBoxBuilder.CancelCornerButtonName);
        Assert.False(MessageBox.IsOpen(app));
        Assert.Equal(0, followUps);
        // Actions leaves out the click sound and the energy bar refresh, which are allowed when a
        // button is pressed.
        Assert.Empty(recorder.Actions);
        Assert.NotEqual(SceneTypes.LastMessagePanel, TestApp.CurrentScreen);
    }

    /// <summary>
    /// The energy question uses a text on another screen and must not take over the state of the
    /// question asked before it. The handler still holds EnergyInfo and its follow-up afterwards,
    /// although the box is no longer open.
    /// </summary>
    [Fact]
    public void An_energy_question_fills_the_energy_screen_and_leaves_the_open_question_and_its_follow_up()
    {
        using var app = new TestApp();
        app.Step();
        var recorder = new NeighbourRecorder();
        int followUps = 0;
        MessageBox.Ask(QuestionTag.EnergyInfo, () => followUps++);
        MessagesManager.Instance.AskToRefillWhenEnergy();
        Assert.Equal(SceneTypes.EnergyNeeded, TestApp.CurrentScreen);
        Assert.True(app.InGameManager.EnergyNeededSceneGO.ActiveSelf);
        Assert.False(MessageBox.IsOpen(app));
        var energyText = MessageBox.Ui(app).energyQuestionText;
        // The recorder answers a string request with the name of the entry, so "EnergyPercentText"
        // in the text shows which service filled the place.
        Assert.Equal(PlaceholderFiller.Fill(MessageBox.Text("WatchAdsToReloadEnergyWhenEnergy"), "EnergyPercentText"), energyText.Value);
        Assert.Same(app.InGameManager.EnergyNeededSceneGO, FindAncestor(energyText, app.InGameManager.EnergyNeededSceneGO));
        Assert.Equal(QuestionTag.EnergyInfo, MessageBox.Handler.CurrentQuestionTag);
        Assert.NotNull(MessageBox.Handler.executorAfter);
    }

    /// <summary>
    /// Climbs from the text's own object through its parents and returns the wanted object, or null
    /// when the top is reached. Null makes the caller's Assert.Same fail.
    /// </summary>
    private static Plinthos.Engine.Scene.GameObject FindAncestor(Text text, Plinthos.Engine.Scene.GameObject wanted)
    {
        for (var t = text.Transform; t != null; t = t.Parent)
            if (t.GameObject == wanted) return wanted;
        return null;
    }

    /// <summary>
    /// Starts once in landscape and once in portrait, then swaps width and height while the box is
    /// open, so both directions of turning are covered.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_box_fits_both_layouts_and_turning_the_screen_keeps_it_fitting(int width, int height)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height);
        app.Step();
        MessageBox.Ask(QuestionTag.LoadModelFromInternetInstructions);
        app.Step();
        var ui = MessageBox.Ui(app);
        var canvas = ui.PanelBackground.RootCanvas.CanvasSize;
        Assert.True(ui.PanelSizeOnCanvas.X <= canvas.X * 0.8f + 0.01f);
        Assert.True(ui.PanelSizeOnCanvas.Y <= canvas.Y * 0.92f + 0.01f);
        // However much the box shrinks, its buttons stay touch buttons.
        Assert.True(ui.AnswerButtonHeightOnCanvas >= UiKit.ButtonSide - 0.01f);
        // This question is asked because it has more than one answer and so shows the corner
        // button.
        MessageBox.Ask(QuestionTag.DeleteReally);
        var corner = ui.CancelCornerButton.GetComponent<RectTransform>();
        // The visible side is the button's size times its own scale times the panel's scale. A
        // side of 80 with scales of 1.5 and 0.8 would show as 96. A panel that shrinks must be
        // offset by a larger button scale.
        Assert.True(corner.SizeDelta.X * corner.Transform.LocalScale.X * ui.MessagePanel.Transform.LocalScale.X >= UiKit.ButtonSide - 0.01f);
        // Brings back the long question, so that the turn is tested with it and the final check
        // can expect its text position.
        MessageBox.Ask(QuestionTag.LoadModelFromInternetInstructions);

        Plinthos.Engine.Rendering.Screen.SetSize(height, width);
        // The frame lets the canvas take the new screen size before the box is laid out again. The
        // canvas size is then read anew, since the earlier value belongs to the old orientation.
        app.Step();
        ui.SetAnswersPosition();
        canvas = ui.PanelBackground.RootCanvas.CanvasSize;
        Assert.True(ui.PanelSizeOnCanvas.X <= canvas.X * 0.8f + 0.01f);
        Assert.True(ui.PanelSizeOnCanvas.Y <= canvas.Y * 0.92f + 0.01f);
        // The text keeps the position its layout gives it, so fitting after a turn must not
        // rewrite the layout numbers.
        Assert.Equal(new Vector2(4f, 70f), ui.QuestionTransform.AnchoredPosition);
    }
}
