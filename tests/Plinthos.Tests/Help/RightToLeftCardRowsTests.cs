using System.Numerics;
using Plinthos.Core;
using Plinthos.Engine.UI;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.HelpLessons;

/// <summary>
/// The key-pose card's title row and the help card's auto-play and title rows turn round in a right-to-left language, as the
/// other cards' rows do, keep turned round when the window turns, and come back when the language does.
/// </summary>
public class RightToLeftCardRowsTests
{
    private static Vector4 Rect(TestApp app, string name) => app.Object(name).GetComponent<RectTransform>().GetScreenRect();

    private static float Middle(Vector4 r) => r.X + r.Z * 0.5f;

    private static void AssertRows(TestApp app, bool rightToLeft, string when)
    {
        var card = Rect(app, AnimatorPanelBuilder.PanelName);
        var title = Rect(app, AnimatorPanelBuilder.PanelName + "Title");
        var number = Rect(app, AnimatorPanelBuilder.FrameTextName);
        var close = Rect(app, AnimatorPanelBuilder.CloseName);
        // Reading order: the title, the pose number, then the close button at the row's far end.
        var order = new[] { Middle(title), Middle(number), Middle(close) };
        if (rightToLeft) Array.Reverse(order);
        Assert.True(order[0] < order[1] && order[1] < order[2], when + ": the key-pose title row reads " + (rightToLeft ? "left to right" : "right to left")
            + $" (title {title}, number {number}, close {close})");
        foreach (var r in new[] { title, number, close })
            Assert.True(r.X >= card.X - 0.5f && r.X + r.Z <= card.X + card.Z + 0.5f, when + ": " + r + " leaves the key-pose card " + card);

        var helpCard = Rect(app, HelpPanelBuilder.PlayPanelName);
        var box = Rect(app, HelpPanelBuilder.AutoPlayNextName);
        var label = app.Object(HelpPanelBuilder.AutoPlayNextName + "Label").GetComponent<Text>();
        var labelRect = label.RectTransform.GetScreenRect();
        // The switch at the row's far end, its label against it on the near side.
        if (rightToLeft) Assert.True(box.X + box.Z <= labelRect.X + 0.5f && box.X - helpCard.X < 20f, when + $": the switch {box} is not at the left of its label {labelRect}");
        else Assert.True(labelRect.X + labelRect.Z <= box.X + 0.5f && helpCard.X + helpCard.Z - (box.X + box.Z) < 20f, when + $": the switch {box} is not at the right of its label {labelRect}");
        Assert.True(labelRect.X >= helpCard.X - 0.5f && labelRect.X + labelRect.Z <= helpCard.X + helpCard.Z + 0.5f, when + ": the label leaves the help card");
        // The lesson's picture starts the title row.
        var picture = app.Object("AnimationButtonMask");
        Assert.True(picture.ActiveInHierarchy, when + ": the lesson's picture is hidden");
        var pictureRect = picture.GetComponent<RectTransform>().GetScreenRect();
        var lessonTitle = Rect(app, "TitleText2");
        Assert.True(rightToLeft ? Middle(pictureRect) > Middle(lessonTitle) : Middle(pictureRect) < Middle(lessonTitle),
            when + $": the lesson's picture {pictureRect} does not start the title row {lessonTitle}");
        Assert.True(pictureRect.X >= helpCard.X - 0.5f && pictureRect.X + pictureRect.Z <= helpCard.X + helpCard.Z + 0.5f, when + ": the picture leaves the help card");
        // Its text stands against the switch.
        if (rightToLeft) Assert.Equal(Engine.Text.TextAlignment.MiddleLeft, label.Alignment);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_key_pose_title_row_and_the_help_cards_top_rows_turn_round_in_arabic(int width, int height)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height, returningUser: true);
        app.StartEditor(withFirstCube: false);
        app.Step(3);
        ToolModeSelector.Instance.SetMouseMode(false, false, true);
        var box = TestApp.Place(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 0.1f), Quaternion.Identity);
        SelectedElements.Instance.SelectElement(box.id, true, false, "test");
        app.Step(3);
        UI.Messages.MessageBoxNeighbours.OpenHelp.Value(false, true);
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.ShowAnimatorPanel);
        app.Step(3);
        Assert.True(app.Object(AnimatorPanelBuilder.PanelName).ActiveInHierarchy && app.Object(HelpPanelBuilder.PlayPanelName).ActiveInHierarchy);
        AssertRows(app, false, "English");

        LanguageManager.Instance.SetLanguage(LanguageType.ar);
        app.Step(2);
        AssertRows(app, true, "Arabic");

        // Both cards lay their rows out afresh for the turned window.
        Engine.Rendering.Screen.SetSize(height, width);
        app.Step(3);
        AssertRows(app, true, "Arabic, window turned");

        LanguageManager.Instance.SetLanguage(LanguageType.en);
        app.Step(2);
        AssertRows(app, false, "English again");
    }
}
