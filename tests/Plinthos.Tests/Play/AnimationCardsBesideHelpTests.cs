using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Play;

/// <summary>
/// The key-pose animator's card and the rotation-animation panel's card where the user meets them: on screen, over no
/// editor button, beside an open help card rather than over it, and with the selection's actions button off them.
/// </summary>
public class AnimationCardsBesideHelpTests
{
    private static TestApp EditorWithSelection(int width, int height, bool help)
    {
        var app = new TestApp(screenWidth: width, screenHeight: height, returningUser: true);
        app.StartEditor(withFirstCube: false);
        app.Step(3);
        ToolModeSelector.Instance.SetMouseMode(false, false, true);
        var box = TestApp.Place(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 0.1f), Quaternion.Identity);
        SelectedElements.Instance.SelectElement(box.id, true, false, "test");
        app.Step(3);
        if (help)
        {
            UI.Messages.MessageBoxNeighbours.OpenHelp.Value(false, true);
            app.Step(3);
            Assert.True(Help.TutoHelpMB.IsHelpOn);
        }
        return app;
    }

    private static bool Overlap(Vector4 a, Vector4 b) => ScreenRects.Overlap(a, b, slack: 0.5f);

    private static bool Under(Transform t, Transform ancestor)
    {
        for (; t != null; t = t.Parent) if (t == ancestor) return true;
        return false;
    }

    // Every shown button of the editor that lies under the card, but the card's own (and the help card, checked apart).
    private static List<string> Covered(TestApp app, GameObject card, Vector4 rect)
    {
        var help = app.Scene.FindActive(HelpPanelBuilder.HelpPanelName)?.Transform;
        return app.Scene.AllObjects()
            .Where(g => g.ActiveInHierarchy && g.GetComponent<Button>() != null && !Under(g.Transform, card.Transform) && (help == null || !Under(g.Transform, help)))
            .Where(g => g.GetComponent<RectTransform>() is { } r && r.GetScreenRect().Z > 1f && Overlap(r.GetScreenRect(), rect))
            .Select(g => g.Name + " " + g.GetComponent<RectTransform>().GetScreenRect()).ToList();
    }

    private static void AssertStandsAlone(TestApp app, string cardName, int width, int height, bool help)
    {
        var card = app.Object(cardName);
        Assert.True(card.ActiveInHierarchy);
        var rect = card.GetComponent<RectTransform>().GetScreenRect();
        Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.X + rect.Z <= width && rect.Y + rect.W <= height, "off screen: " + rect);
        var covered = Covered(app, card, rect);
        Assert.True(covered.Count == 0, "under the card " + rect + ": " + string.Join(", ", covered));
        if (!help) return;
        var helpCard = app.Scene.FindActive(HelpPanelBuilder.PlayPanelName);
        Assert.NotNull(helpCard);
        var helpRect = helpCard.GetComponent<RectTransform>().GetScreenRect();
        Assert.False(Overlap(rect, helpRect), "the card " + rect + " lies over the help card " + helpRect);
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(720, 1280, false)]
    [InlineData(720, 1280, true)]
    public void The_key_pose_card_stands_clear_of_the_tools_and_beside_an_open_help_card(int width, int height, bool help)
    {
        using var app = EditorWithSelection(width, height, help);
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.ShowAnimatorPanel);
        app.Step(3);
        // Two poses, so that every row of the card shows.
        app.Click(AnimatorPanelBuilder.AddName).Step(3);
        Assert.Equal(2, AnimatorElementsAccessor.Instance.NbFrames);
        AssertStandsAlone(app, AnimatorPanelBuilder.PanelName, width, height, help);
        // The number fields that set the pose show beside the selection, off the card (and off the help card).
        var card = app.Object(AnimatorPanelBuilder.PanelName).GetComponent<RectTransform>().GetScreenRect();
        var helpCard = app.Scene.FindActive(HelpPanelBuilder.PlayPanelName)?.GetComponent<RectTransform>().GetScreenRect();
        for (int i = 1; i <= InputFieldsMB.FieldCount; i++)
        {
            var field = InputFieldsMB.Current.GetInputFieldObject(i);
            Assert.True(field.ActiveInHierarchy, "field " + i + " is hidden");
            var r = field.GetComponent<RectTransform>().GetScreenRect();
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Z <= width && r.Y + r.W <= height, "field " + i + " off screen: " + r);
            Assert.False(Overlap(r, card), "field " + i + " " + r + " lies under the key-pose card " + card);
            if (helpCard is { } h) Assert.False(Overlap(r, h), "field " + i + " " + r + " lies under the help card " + h);
        }

        // Its buttons answer where they stand: back to the first pose.
        app.Click(AnimatorPanelBuilder.CurrentFrameButton(0)).Step(2);
        Assert.Equal(0, AnimatorManager.Instance.CurrentFrameIndex);
        // A narrowed card keeps its five columns inside it.
        var cardRect = app.Object(AnimatorPanelBuilder.PanelName).GetComponent<RectTransform>().GetScreenRect();
        var last = app.Object(AnimatorPanelBuilder.PlayStopName).GetComponent<RectTransform>().GetScreenRect();
        Assert.True(last.X + last.Z <= cardRect.X + cardRect.Z, "the play button sticks out of the card");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_rotation_animation_card_opens_beside_an_open_help_card_and_its_controls_answer(int width, int height)
    {
        using var app = EditorWithSelection(width, height, help: true);
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.ShowRotationAnimationConfigPanel);
        app.Step(3);
        var panel = AnimationsManager.Instance.RotationAnimationsConfigPanel;
        Assert.True(panel.IsPanelDisplayed);
        AssertStandsAlone(app, RotationAnimationPanelBuilder.PanelName, width, height, help: true);

        app.Click(FieldNames.SetDoorModeButton).Step(2);
        Assert.Equal(RotationAnimationMode.Door, panel.CurrentRotationAnimationMode);
        Assert.True(panel.IsPanelDisplayed);

        // With help closed the card goes back to its own place, full size in landscape.
        app.Click(HelpPanelBuilder.CloseName).Step(3);
        Assert.True(panel.IsPanelDisplayed);
        var card = app.Object(RotationAnimationPanelBuilder.PanelName).GetComponent<RectTransform>();
        Assert.Equal(RotationAnimationPanelView.CardScale(height > width), card.Transform.LocalScale.X, 3);
    }
}
