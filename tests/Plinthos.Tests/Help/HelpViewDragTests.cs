using System.Numerics;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.Tools.Handles;
using Plinthos.UI.Messages;

namespace Plinthos.Tests.HelpLessons;

/// <summary>
/// With the help card open, turning the view leaves the lesson shown; only a drag that starts on a handle (here a
/// rotation ring, which lies where one drags to turn) is that handle's drag and shows its lesson.
/// </summary>
public class HelpViewDragTests
{
    // A press over a shown control or card goes to it, not to the view.
    private static bool OverInterface(TestApp app, Vector2 p) => app.Scene.AllObjects().Any(g =>
        g.ActiveInHierarchy && (g.GetComponent<Engine.UI.Button>() != null || g.Name == Plinthos.Frame.Scene.HelpPanelBuilder.PlayPanelName)
        && g.GetComponent<Engine.UI.RectTransform>() is { } r && r.GetScreenRect() is var q
        && p.X >= q.X - 20f && p.X <= q.X + q.Z + 20f && p.Y >= q.Y - 20f && p.Y <= q.Y + q.W + 20f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Turning_the_view_keeps_the_lesson_and_a_drag_from_a_ring_shows_the_rotation_lesson(int width, int height)
    {
        using var app = CameraControl.NavigationHintsTests.NewCreation(width, height);
        var cube = GeneratedElementsManager.Instance.Elements.Values.First(e => !e.isRemoved);
        app.Tap(cube).Step(3);
        MessageBoxNeighbours.OpenHelp.Value(false, true);
        app.Step(2);
        // The rings round the selection, then back to the first lesson in the help card.
        app.Click("RotateViewButton").Step(3);
        Assert.True(HelpAnimationsManager.Instance.FindAnimationIndex(ButtonId.RotateViewButton, out int rotationLesson));
        Assert.Equal(rotationLesson, app.Lessons.CurrentAnimationIndex);
        app.Lessons.FirstAnimation();
        app.Step(2);
        int first = app.Lessons.CurrentAnimationIndex;
        Assert.NotEqual(rotationLesson, first);

        // Points of the turning half, on a ring and off every handle.
        Vector2? ring = null;
        var free = new List<Vector2>();
        for (float fx = 0.52f; fx < 0.95f; fx += 0.02f)
        for (float fy = 0.25f; fy < 0.8f; fy += 0.02f)
        {
            var p = new Vector2(width * fx, height * fy);
            if (On3DButtonDragDetector.IsOnA3DButton(p, out var action))
            {
                if (action is Plinthos.Tools.DragInSelectUpdateModeActionType.RotateX or Plinthos.Tools.DragInSelectUpdateModeActionType.RotateY
                    or Plinthos.Tools.DragInSelectUpdateModeActionType.RotateZ) ring ??= p;
            }
            else if (fx > 0.6f && !OverInterface(app, p) && free.Count < 6 && (free.Count == 0 || Vector2.Distance(free[^1], p) > height * 0.15f)) free.Add(p);
        }
        Assert.NotNull(ring);
        Assert.NotEmpty(free);

        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform;
        foreach (var p in free)
        {
            var before = camera.Rotation;
            app.Drag(p, p + new Vector2(60f, 15f), steps: 8, framesAfter: 4);
            Assert.NotEqual(before, camera.Rotation);
            Assert.Equal(first, app.Lessons.CurrentAnimationIndex);
        }
        // The turns moved the view (an orbit stops at the workshop floor): the ring is looked for again.
        ring = null;
        for (float fx = 0.52f; fx < 0.95f && ring == null; fx += 0.02f)
        for (float fy = 0.25f; fy < 0.8f && ring == null; fy += 0.02f)
        {
            var p = new Vector2(width * fx, height * fy);
            if (On3DButtonDragDetector.IsOnA3DButton(p, out var action) && action is Plinthos.Tools.DragInSelectUpdateModeActionType.RotateX
                    or Plinthos.Tools.DragInSelectUpdateModeActionType.RotateY or Plinthos.Tools.DragInSelectUpdateModeActionType.RotateZ)
                ring = p;
        }
        Assert.NotNull(ring);
        app.Drag(ring.Value, ring.Value + new Vector2(60f, 15f), steps: 8, framesAfter: 4);
        Assert.Equal(rotationLesson, app.Lessons.CurrentAnimationIndex);
    }
}
