using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame.Scene;
using Plinthos.Help;
using Plinthos.UI;
using Plinthos.UI.Messages;

namespace Plinthos.Tests.HelpLessons;

/// <summary>What stands around the open help card: the lesson's caption and the number fields beside a selection.</summary>
[Collection("App")]
public class HelpCardNeighboursTests
{
    private static TestApp NewCreationWithHelp(int width, int height)
    {
        var app = CameraControl.NavigationHintsTests.NewCreation(width, height);
        MessageBoxNeighbours.OpenHelp.Value(false, true);
        app.Step(2);
        Assert.True(TutoHelpMB.IsHelpOn);
        return app;
    }

    private static Vector4 RectOf(GameObject go) => go.GetComponent<RectTransform>().GetScreenRect();

    private static bool Overlap(Vector4 a, Vector4 b) => a.X < b.X + b.Z && b.X < a.X + a.Z && a.Y < b.Y + b.W && b.Y < a.Y + a.W;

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
        Assert.True(r.Y >= 1280 * 0.7f, "the caption lies over the middle of the view");
        foreach (var (name, data) in InGameUIHandler.Instance.UIelements)
        {
            var go = data.GameObject;
            if (go == null || !go.ActiveInHierarchy || go.GetComponent<Button>() == null || go.GetComponent<RectTransform>() == null) continue;
            Assert.False(Overlap(r, RectOf(go)), name + " is under the caption");
        }
    }

    [Fact]
    public void In_landscape_the_number_fields_beside_a_centred_selection_keep_a_gap_from_the_help_card()
    {
        using var app = NewCreationWithHelp(1280, 720);
        Assert.True(InputFieldsMB.Current.IsShown(1));
        InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(false);
        app.Step();
        var card = RectOf(app.Scene.FindAll(HelpPanelBuilder.PlayPanelName).Single());
        for (int i = 1; i <= InputFieldsMB.FieldCount; i++)
        {
            var field = RectOf(InputFieldsMB.Current.GetInputFieldObject(i));
            Assert.True(field.X >= card.X + card.Z + 6f, "field " + i + " touches the help card");
        }

        // With help closed the column goes back beside the selection.
        app.Click(HelpPanelBuilder.CloseName).Step(2);
        InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(false);
        app.Step();
        Assert.True(RectOf(InputFieldsMB.Current.GetInputFieldObject(1)).X < card.X + card.Z);
    }
}
