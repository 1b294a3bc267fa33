using System.Numerics;
using Plinthos.Engine.UI;
using Plinthos.Frame.Scene;

namespace Plinthos.Tests.HelpLessons;

/// <summary>While a lesson plays, a box near the bottom of the view says so with the lesson's title.</summary>
[Collection("App")]
public class LessonPlayingBoxTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_box_shows_the_playing_lesson_s_title_and_goes_when_the_lesson_stops(int width, int height)
    {
        using var app = TestApp.EmptyEditor(screenWidth: width, screenHeight: height);
        var box = app.Scene.FindAll(HelpPanelBuilder.PlayingInfoBoxName).Single();
        Assert.False(box.ActiveInHierarchy);

        app.StartLesson(1);
        app.StepSeconds(0.5f);
        Assert.True(box.ActiveInHierarchy);
        var text = box.GetComponentInChildren<Text>(true).Value;
        Assert.False(string.IsNullOrWhiteSpace(text));
        Assert.Equal(app.Lessons.TitleText2.Value, text);
        var rect = box.GetComponent<RectTransform>();
        Assert.Equal(new Vector2(0.5f, 0.07f), rect.AnchorMin);
        Assert.Equal(new Vector2(533f, 79f), rect.Size);
        var screen = rect.GetScreenRect();
        Assert.InRange(screen.X + screen.Z / 2f, width / 2f - 1f, width / 2f + 1f);
        // It tells, it takes no press: the hand's taps and the user's reach what lies under it.
        Assert.DoesNotContain(UiInput.RaycastAll(new Vector2(screen.X + screen.Z / 2f, screen.Y + screen.W / 2f)), g => g.GameObject == box || g.GameObject.Transform.Parent == box.Transform);

        app.StopLesson();
        app.Step(2);
        Assert.False(box.ActiveInHierarchy);
    }
}
