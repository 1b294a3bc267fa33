/*
 * Runs the editor headlessly with help open and compares screen rectangles to check that the help
 * card, the caption and the number fields keep clear of one another. Each test gets its app from
 * NewCreationWithHelp, drives it by clicks and frame steps, then reads layouts through RectOf. In
 * these rectangles X and Y are the lower left corner, Z the width and W the height, with Y growing
 * upwards. Layout is read after at least one frame has run since the last change.
 */
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Core;
using Plinthos.Frame.Scene;
using Plinthos.Help;
using Plinthos.UI;
using Plinthos.UI.Messages;
using static Plinthos.Tests.ScreenRects;

namespace Plinthos.Tests.HelpLessons;

/// <summary>What stands around the open help card: the lesson's caption and the number fields beside a selection.</summary>
public class HelpCardNeighboursTests
{
    /// <summary>
    /// Opens help through the OpenHelp hook and runs two frames before checking that it is on, so a
    /// test never measures a screen without the card. The caller owns the returned app and must
    /// dispose it.
    /// </summary>
    private static TestApp NewCreationWithHelp(int width, int height)
    {
        var app = CameraControl.NavigationHintsTests.NewCreation(width, height);
        MessageBoxNeighbours.OpenHelp.Value(false, true);
        app.Step(2);
        Assert.True(TutoHelpMB.IsHelpOn);
        return app;
    }

    [Fact]
    public void In_portrait_a_playing_lesson_s_caption_stands_at_the_top_off_the_creation_and_off_every_button()
    {
        using var app = NewCreationWithHelp(720, 1280);
        app.Click(HelpPanelBuilder.PlayPauseName);
        app.StepSeconds(3f);
        var caption = app.Scene.FindAll(HelpPanelBuilder.CaptionName).Single();
        Assert.True(caption.ActiveInHierarchy);
        Assert.False(string.IsNullOrWhiteSpace(caption.GetComponentInChildren<Text>(true).Value));
        Assert.True(caption.GetComponentInChildren<Text>(true).GetLayout().Fits);

        // The view centres the creation: the caption stays in the upper part of the screen, above the middle band.
        var r = RectOf(caption);
        // Y is the caption's lower edge, so on this 1280 high screen the whole caption has to
        // start at 896 or above.
        Assert.True(r.Y >= 1280 * 0.7f, "the caption lies over the middle of the view");
        foreach (var (name, data) in InGameUIHandler.Instance.UIelements)
        {
            var go = data.GameObject;
            // Elements that are missing, inactive, without a Button or without a RectTransform
            // cannot be covered on screen, so they are passed over.
            if (go == null || !go.ActiveInHierarchy || go.GetComponent<Button>() == null || go.GetComponent<RectTransform>() == null) continue;
            Assert.False(Overlap(r, RectOf(go)), name + " is under the caption");
        }
    }

    [Theory]
    [InlineData(720, 1280, "en", ButtonId.DeleteSelectedElements)]
    [InlineData(720, 1280, "ar", ButtonId.DeleteSelectedElements)]
    [InlineData(720, 1280, "ar", ButtonId.PositionViewButton)]
    [InlineData(1280, 720, "ar", ButtonId.DeleteSelectedElements)]
    public void While_a_lesson_plays_the_number_fields_stand_off_the_help_card_its_explanation_and_its_caption(int width, int height, string language, ButtonId lesson)
    {
        using var app = NewCreationWithHelp(width, height);
        // The "en" row sets nothing and runs in the language the app starts with.
        if (language == "ar") UI.Localization.LanguageManager.Instance.SetLanguage(LanguageType.ar);
        app.Step(2);
        Assert.True(HelpAnimationsManager.Instance.FindAnimationIndex(lesson, out int index));
        // As the user reaches it: through the card's next button, then its play button.
        for (int i = 0; i < index; i++) app.Click(HelpPanelBuilder.NextName).Step(2);
        app.Click(HelpPanelBuilder.PlayPauseName);
        string[] cards = { HelpPanelBuilder.PlayPanelName, HelpPanelBuilder.ExplanationName, HelpPanelBuilder.CaptionName };
        int shown = 0;
        // The first five frames run even if isPlaying is not yet true; after that the loop ends
        // with the lesson, or at 1200 frames if it never ends.
        for (int frame = 0; frame < 1200 && (frame < 5 || AnimationPlayer.Instance.isPlaying); frame++)
        {
            app.Step();
            for (int i = 1; i <= InputFieldsMB.FieldCount; i++)
            {
                var field = InputFieldsMB.Current.GetInputFieldObject(i);
                // Hidden fields are skipped without being counted, so shown counts field and frame
                // pairs that were really compared.
                if (field == null || !field.ActiveInHierarchy) continue;
                shown++;
                var r = RectOf(field);
                Assert.True(r.Y >= 0 && r.Y + r.W <= height, "frame " + frame + ": field " + i + " off screen " + r);
                foreach (var name in cards)
                    if (app.Scene.FindActive(name) is { } card)
                        Assert.False(Overlap(r, RectOf(card), 0.5f), "frame " + frame + ": field " + i + " " + r + " lies under " + name + " " + RectOf(card));
            }
        }
        // Without this check a lesson that never shows a field would pass, since the loop would
        // have compared nothing.
        Assert.True(shown > 0, "the lesson never showed the number fields");
    }

    [Fact]
    public void In_landscape_the_number_fields_beside_a_centred_selection_keep_a_gap_from_the_help_card()
    {
        using var app = NewCreationWithHelp(1280, 720);
        Assert.True(InputFieldsMB.Current.IsShown(1));
        InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(false);
        app.Step();
        // Measured once while the card is open, because the last assertion still needs this
        // rectangle after help is closed.
        var card = RectOf(app.Scene.FindAll(HelpPanelBuilder.PlayPanelName).Single());
        for (int i = 1; i <= InputFieldsMB.FieldCount; i++)
        {
            var field = RectOf(InputFieldsMB.Current.GetInputFieldObject(i));
            // The card's right edge is X + Z, and every field must begin at least 6 units beyond
            // it.
            Assert.True(field.X >= card.X + card.Z + 6f, "field " + i + " touches the help card");
        }

        // With help closed the column goes back beside the selection.
        app.Click(HelpPanelBuilder.CloseName).Step(2);
        InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(false);
        app.Step();
        // Field 1 now starts left of where the card's right edge was, which proves that the open
        // card had pushed it aside.
        Assert.True(RectOf(InputFieldsMB.Current.GetInputFieldObject(1)).X < card.X + card.Z);
    }
}
