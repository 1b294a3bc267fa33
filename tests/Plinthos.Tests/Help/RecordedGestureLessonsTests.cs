/*
 * Drives the editor with clicks, line presses, camera drags, wheel notches and right-button drags,
 * checks the steps recorded from them, and plays those steps through the Replay shared with
 * PanelGestureLessonsTests. Probes see only help-world frames and keep what they find in locals,
 * which are asserted once the lesson has ended. Other tests replay no recording: they cover a
 * failing step, the undo history, handle names and places, the state a recording starts from and
 * its log lines. Recorder, tools, camera and log are shared static instances, so the order of
 * saving, recording, copying and stopping matters throughout.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Scene;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Tests.HelpLessons;

/// <summary>
/// Gestures on the scene (a line drawn in the line mode, an element or camera drag, two-finger pinches and pans) are
/// recorded through the real input and replayed in the help world; and a lesson never hangs on a step it cannot place.
/// </summary>
public sealed class RecordedGestureLessonsTests
{
    /// <summary>
    /// The default of afterAFirstLesson is repeated here and then passed on explicitly, so for
    /// callers in this class this default is the one that counts.
    /// </summary>
    private static void Replay(TestApp app, ButtonId button, AnimationInitialState initial, List<RecordedAction> steps, Action probe, bool afterAFirstLesson = false) =>
        PanelGestureLessonsTests.Replay(app, button, initial, steps, probe, afterAFirstLesson);

    [Fact]
    public void A_lesson_that_presses_a_switch_with_no_field_on_screen_plays_the_switch_and_goes_on_to_its_end()
    {
        using var app = Plinthos.Tests.NewUser.SelectionPanelsTests.NewCreation();
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.CreateElementThenEditButton, false);
        var initial = AnimationInitialState.SaveInitialState();
        AnimationRecorder.Instance.StartRecording();
        app.Click("CreateElementThenEditButtonR");
        app.StepSeconds(0.5f);
        // The direct-or-line switch has no field of its own: its action is reached through the buttons' table.
        UI.GameSceneButtonsMB.Current.ButtonClick(ButtonId.CreationDirectOrAsLineTypeSwitcher);
        app.StepSeconds(0.5f);
        // The switcher toggles, so finding direct creation on after one press also shows that the
        // recording began with the line type.
        Assert.True(CreationTypesManager.Instance.CreationTypeIsDirect);
        app.Click("CreateElementButton");
        app.StepSeconds(1f);
        var steps = AnimationStepsRecorder.Instance.RecordedActions.ToList();
        AnimationRecorder.Instance.StopRecording();
        Assert.Contains(steps, x => x is ButtonClickRecordedAction b && b.ButtonId == ButtonId.CreationDirectOrAsLineTypeSwitcher);
        var userIds = GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved).Select(e => e.id).ToHashSet();

        bool switched = false;
        int first = -1, most = 0;
        Replay(app, ButtonId.CreateElementThenEditButton, initial, steps, () =>
        {
            switched |= CreationTypesManager.Instance.CreationTypeIsDirect;
            int count = GeneratedElementsManager.Instance.Elements.Values.Count(e => !e.isRemoved && !e.IsADuplicate);
            if (first < 0) first = count;
            most = Math.Max(most, count);
        });
        Assert.True(switched);
        Assert.Equal(1, most - first);
        // With the lesson over, the element manager must hold the user's elements again; the id
        // comparison that follows relies on it.
        Assert.True(GeneratedElementsManager.Instance.UseNormalElements);
        Assert.Equal(userIds, GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved).Select(e => e.id).ToHashSet());
    }

    /// <summary>
    /// A step that can be placed on screen but throws when played, so the lesson gets as far as
    /// Play before it fails.
    /// </summary>
    private sealed class FailingStep : RecordedAction
    {
        public FailingStep() : base(RecordedType.Click, 0f, ActionType.TouchAction) { }
        public override bool GetNormalizedPosition(out Vector2 normalizedPosition, out bool isRightThumb)
        {
            // The middle of the screen, returned with true, gives the lesson a valid place for the
            // step. Returning false would exercise the handling of a step without a place instead
            // of the failure in Play.
            normalizedPosition = new Vector2(0.5f, 0.5f);
            isRightThumb = true;
            return true;
        }
        public override void Play() => throw new InvalidOperationException("step failed");
    }

    [Fact]
    public void A_step_that_fails_ends_the_lesson_and_gives_the_users_world_back()
    {
        using var app = Plinthos.Tests.NewUser.SelectionPanelsTests.NewCreation();
        // Single also checks the precondition that the user's world holds exactly one element,
        // which the identity check at the end depends on.
        var cube = Assert.Single(GeneratedElementsManager.Instance.Elements.Values);
        var controller = SceneGraph.Current.FindObjectsOfType<AnimationControllerMB>(true).First();
        var lesson = HelpAnimationsManager.Instance.Animations[1];
        // This changes the library's own lesson in place, not a copy. The finally block takes the
        // step out again so that whatever plays this lesson later does not meet it.
        lesson.RecordedActions.Insert(0, new FailingStep());
        try
        {
            controller.CurrentAnimationIndex = 1;
            controller.PlayAnimationButton();
            // Without this check, a lesson that never started would skip the loop and satisfy the
            // Assert.False below.
            Assert.True(TestApp.LessonPlays);
            for (int i = 0; i < 600 && TestApp.LessonPlays; i++) app.Step();
        }
        finally
        {
            lesson.RecordedActions.RemoveAt(0);
        }
        Assert.False(TestApp.LessonPlays);
        Assert.True(GeneratedElementsManager.Instance.UseNormalElements);
        // Same compares references: the user's own cube object has to be back, not a rebuilt one
        // with equal values.
        Assert.Same(cube, Assert.Single(GeneratedElementsManager.Instance.Elements.Values, e => !e.isRemoved));
        Assert.Contains(Engine.Core.Log.Errors, e => e.Contains("The help lesson stopped on a failing step"));
    }

    /// <summary>
    /// The test makes one deletion before the recording and one during it, then undoes past the
    /// recording's start to show that both sit in one continuous history.
    /// </summary>
    [Fact]
    public void A_recording_made_in_the_users_world_keeps_the_users_undo_history()
    {
        using var s = new Plinthos.Tests.Selection.SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        Assert.False(Constants.AllowRecordAnimation);
        s.Click(a).Wait();
        UI.GameSceneButtonsMB.Current.ButtonClick(ButtonId.DeleteSelectedElements);
        s.App.StepSeconds(1f);
        Assert.True(a.isRemoved);
        var history = CommandsManager.Instance;
        // Counted before StartRecording, so the equality below shows that starting a recording
        // neither clears the history nor adds to it.
        int before = history.Commands.Count;
        Assert.True(history.ShouldUndoBeDisplayed());

        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.DeleteSelectedElements, false);
        AnimationRecorder.Instance.StartRecording();
        Assert.Equal(before, history.Commands.Count);
        s.Click(b).Wait();
        UI.GameSceneButtonsMB.Current.ButtonClick(ButtonId.DeleteSelectedElements);
        s.App.StepSeconds(1f);
        AnimationRecorder.Instance.StopRecording();
        Assert.True(b.isRemoved);

        // The deletion made before the recording is still in the history: undoing far enough brings that cube back too.
        Assert.True(history.Commands.Count > before);
        // The number of undos needed depends on how many commands the clicks and deletions left,
        // so the loop goes on until a is back, with eight as its limit. Undo runs backwards, so b,
        // deleted last, must return before a does.
        for (int i = 0; i < 8 && a.isRemoved; i++)
        {
            UI.GameSceneButtonsMB.Current.ButtonClick(ButtonId.UndoButton);
            s.App.StepSeconds(1f);
        }
        Assert.False(b.isRemoved);
        Assert.False(a.isRemoved);
    }

    /// <summary>
    /// Ids of the elements that are neither removed nor duplicate previews. As sets they compare
    /// without regard to order, so a dictionary filled again in another order still counts as
    /// equal.
    /// </summary>
    private static HashSet<int> LiveIds() => GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved && !e.IsADuplicate).Select(e => e.id).ToHashSet();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_drawn_in_the_line_mode_is_recorded_with_its_parent_and_the_lesson_throws_the_same_element_in(bool onTheCube)
    {
        using var s = new Plinthos.Tests.Selection.SelectionScene(1);
        var cube = s.Cubes[0];
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.CreateElementThenEditButton, false);
        var initial = AnimationInitialState.SaveInitialState();
        AnimationRecorder.Instance.StartRecording();
        var before = LiveIds();
        // The line mode starts its line where the finger is pressed when the mode comes on.
        var at = onTheCube ? Plinthos.Tests.Selection.SelectionScene.OnScreen(cube) + new Vector2(0f, -12f) : new Vector2(300f, 560f);
        // The button must already be down when the tool changes two frames later, because the line
        // takes its start from the pressed finger.
        s.App.Script.MoveMouse(at).PressButton(0);
        s.App.Step(2);
        Plinthos.Tools.ToolModeSelector.Instance.SetToolType(ToolModeType.CreateLine);
        // The press is held while the line runs; the release after it ends the line and gives the
        // single EndOfDrag step checked below.
        s.App.StepSeconds(1.5f);
        s.App.Release(3);
        var made = Assert.Single(GeneratedElementsManager.Instance.Elements.Values, e => !before.Contains(e.id) && !e.isRemoved && !e.IsADuplicate);
        var steps = AnimationStepsRecorder.Instance.RecordedActions.ToList();
        AnimationRecorder.Instance.StopRecording();
        // The surface under the press decides the parent: the cube when the line starts on it,
        // otherwise the trunk.
        Assert.Equal(onTheCube ? cube.id : Constants.TrunkId, made.ParentId);
        var line = Assert.Single(steps.OfType<ActionRecordedAction>(), x => x.ActionType == ActionType.CreateAsLine);
        Assert.Equal(made.id, line.ElementId);
        Assert.Equal(made.ParentId, line.ParentElementId);
        Assert.True(Vector3.Distance(made.Position.RealCenterWorldPosition, line.WorldPosition) < 0.6f, made.Position.RealCenterWorldPosition + " " + line.WorldPosition);
        // The release that ends the line comes after it, once.
        var end = Assert.Single(steps.OfType<ActionRecordedAction>(), x => x.ActionType == ActionType.EndOfDrag);
        Assert.True(steps.IndexOf(end) > steps.IndexOf(line));
        var userIds = LiveIds();

        // Holds the first new element seen at rest in the help world. It is an object of that
        // world, so it can still be examined after the manager has gone back to the user's
        // elements.
        GeneratedElement thrown = null;
        int first = -1, most = 0;
        Replay(s.App, ButtonId.CreateElementThenEditButton, initial, steps, () =>
        {
            var live = GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved && !e.IsADuplicate).ToList();
            if (first < 0) first = live.Count;
            most = Math.Max(most, live.Count);
            // Moving elements are skipped because a thrown element in mid-flight has neither its
            // final place nor its final angle. ??= then keeps the first match and ignores later
            // frames.
            thrown ??= live.FirstOrDefault(e => e.id != cube.id && !e.Position.IsMoving);
        }, afterAFirstLesson: true);
        // Made once, on the same parent, where the line put it.
        Assert.Equal(1, most - first);
        Assert.NotNull(thrown);
        Assert.Equal(made.ParentId, thrown.ParentId);
        // On the floor it stands upright; on the cube it takes the cube's turn.
        var angle = onTheCube ? cube.WorldAngle : Quaternion.Identity;
        // The absolute value is needed because q and -q are the same rotation. The dot product is
        // the cosine of half the angle between the two, so 0.999 allows a difference of about 5
        // degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(angle, thrown.WorldAngle)) > 0.999f, thrown.WorldAngle.ToString());
        Assert.True(Vector3.Distance(made.Position.RealCenterWorldPosition, thrown.Position.RealCenterWorldPosition) < 0.6f);
        Assert.Equal(userIds, LiveIds());
    }

    /// <summary>
    /// The field names follow no single rule, so they cannot be built from the action's name:
    /// MoveElementOnX becomes MoveOnXButton, MoveRotationCenterOnZ stays as it is, and
    /// NavigateElement becomes NavigationViewButton.
    /// </summary>
    [Theory]
    [InlineData(ActionType.MoveElementOnX, "MoveOnXButton")]
    [InlineData(ActionType.MoveElementOnZ, "MoveOnZButton")]
    [InlineData(ActionType.ResizeXLeft, "ResizeXLeftButton")]
    [InlineData(ActionType.ResizeXZ, "ResizeXZButton")]
    [InlineData(ActionType.RotateYButton, "RotateYButton")]
    [InlineData(ActionType.MoveRotationCenterOnZ, "MoveRotationCenterOnZ")]
    [InlineData(ActionType.NavigateElement, "NavigationViewButton")]
    public void A_handle_step_names_the_field_of_its_handle(ActionType type, string field) =>
        Assert.Equal(field, ButtonClickRecordedAction.GetFieldNameFromAction(type));

    /// <summary>
    /// The action's name is part of the expected message, so the text shows which step had no
    /// handle.
    /// </summary>
    [Fact]
    public void A_step_that_is_no_handle_has_no_handle_field() =>
        Assert.Equal("Not implemented for Selection",
            Assert.Throws<NotImplementedException>(() => ButtonClickRecordedAction.GetFieldNameFromAction(ActionType.Selection)).Message);

    /// <summary>
    /// The offsets are 0.9 units along the pivot's own axes. The one for Z is negative, so that
    /// place lies on the opposite side from the axis direction.
    /// </summary>
    [Theory]
    [InlineData(ActionType.MoveElementOnX, 0.9f, 0f, 0f)]
    [InlineData(ActionType.MoveElementOnY, 0f, 0.9f, 0f)]
    [InlineData(ActionType.MoveElementOnZ, 0f, 0f, -0.9f)]
    public void With_an_element_selected_a_move_steps_button_place_is_just_beside_the_element_along_its_axis(ActionType type, float x, float y, float z)
    {
        using var s = new Plinthos.Tests.Selection.SelectionScene(1);
        var cube = s.Cubes[0];
        var step = new ActionRecordedAction(type, new Vector2(0.2f, 0f), new Vector2(0.5f, 0.5f));
        Assert.True(UI.InGameUIHandler.Instance.GetNormalizedButtonPosition(ButtonClickRecordedAction.GetFieldNameFromAction(type), out var buttonPlace, out _));
        // With nothing selected, the step falls back to the place of the handle's button on
        // screen. The same step object is asked again after the click, so only the selection
        // accounts for the different answer.
        Assert.True(step.GetNormalizedPositionFromButton(out var unselected));
        Assert.Equal(buttonPlace, unselected);

        s.Click(cube).Wait();
        Assert.True(cube.isSelected);
        Assert.True(step.Get3DPositionFromButton(out _));
        Assert.True(step.GetNormalizedPositionFromButton(out var beside));
        var pivot = cube.PivotObject.Transform;
        // The offset is turned by the pivot's rotation before the position is added, so it follows
        // a rotated element. With no rotation, the X case is simply the pivot's position plus
        // (0.9, 0, 0).
        var point = pivot.Position + Vector3.Transform(new Vector3(x, y, z), pivot.Rotation);
        Assert.True(Plinthos.Model.ScreenHelper.ConvertVectorFromWorldToViewport(point, out var expected));
        Assert.Equal(expected.X, beside.X, 3);
        Assert.Equal(expected.Y, beside.Y, 3);
    }

    // A mouse drag of the left button from a point, in frames of the given step.
    private static void Drag(TestApp app, Vector2 from, Vector2 step, int frames)
    {
        app.Press(from);
        // Each position is worked out from the starting point rather than the previous one. From
        // (400, 300) with a step of (10, 3) and 15 frames, the last move lands on (550, 345).
        for (int i = 1; i <= frames; i++)
        {
            app.MoveTo(from + step * i);
        }
        app.Release(3);
    }

    [Fact]
    public void A_lessons_element_drag_steps_move_the_selected_element_of_the_help_world_in_the_view_plane()
    {
        // No gesture of the editor drags an element in the view plane (a drag on the selection turns the view or takes
        // a handle), so these steps come only from lessons: here the recorded selection, then ten drags to the right.
        using var s = new Plinthos.Tests.Selection.SelectionScene(1);
        var cube = s.Cubes[0];
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.MouseModeButton, false);
        var initial = AnimationInitialState.SaveInitialState();
        AnimationRecorder.Instance.StartRecording();
        s.Click(cube).Wait();
        var steps = AnimationStepsRecorder.Instance.RecordedActions.ToList();
        AnimationRecorder.Instance.StopRecording();
        // Steps keep their place as a ratio of the 1280 by 720 screen, so a cube seen at (640,
        // 360) gives (0.5, 0.5).
        var at = Plinthos.Tests.Selection.SelectionScene.OnScreen(cube) / new Vector2(1280f, 720f);
        // The place advances by 0.006 of the width, or 7.68 pixels, for each amount of 8, so the
        // shown hand roughly keeps pace with the drag. The selection recorded before these steps
        // has to stay first, since the drags act on the selected element.
        for (int i = 0; i < 10; i++) steps.Add(new ActionRecordedAction(ActionType.DragXYElement, new Vector2(8f, 0f), at + new Vector2(0.006f * i, 0f)));
        var start = cube.Position.RealCenterWorldPosition;
        var startOnScreen = Plinthos.Tests.Selection.SelectionScene.OnScreen(cube);

        Vector2 movedOnScreen = Vector2.Zero;
        bool highlighted = false;
        Replay(s.App, ButtonId.MouseModeButton, initial, steps, () =>
        {
            var helpCube = GeneratedElementsManager.Instance.Elements.GetValueOrDefault(cube.id);
            if (helpCube == null || helpCube.isRemoved) return;
            // Overwritten on each frame, so the value judged after the replay is the displacement
            // on the last help-world frame that had the cube.
            movedOnScreen = Plinthos.Tests.Selection.SelectionScene.OnScreen(helpCube) - startOnScreen;
            // Latched because the flag holds only while a drag is in progress and says nothing
            // once the steps are done.
            highlighted |= Plinthos.Tools.OnXYDragShiftPositionOrMoveCameraExecutor.IsDraggingElement;
        });
        Assert.True(highlighted);
        // The movement must be clearly to the right, with any vertical drift under a third of it:
        // 30 pixels across allows less than 10 up or down.
        Assert.True(movedOnScreen.X > 20f && MathF.Abs(movedOnScreen.Y) < movedOnScreen.X / 3f, movedOnScreen.ToString());
        Assert.Equal(start, cube.Position.RealCenterWorldPosition);
    }

    [Fact]
    public void A_camera_orbit_drag_is_recorded_as_camera_drags_and_the_lesson_turns_the_view_as_far()
    {
        using var s = new Plinthos.Tests.Selection.SelectionScene(1);
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.MouseModeButton, false);
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform;
        var initial = AnimationInitialState.SaveInitialState();
        // Position and rotation are structs, so the tuple keeps their values while the camera's
        // transform goes on changing.
        var cameraAtStart = (camera.Position, camera.Rotation);
        AnimationRecorder.Instance.StartRecording();
        // The colour as the edited value leaves the one-finger drag to the camera: it turns the view around its target.
        ParametersManager.Instance.CurrentParameterType = ParameterType.Color;
        // The tool is set after StartRecording because starting a recording puts the editor into
        // mouse mode and would undo an earlier choice.
        Plinthos.Tools.ToolModeSelector.Instance.SetToolType(ToolModeType.UpdateCurrentParameter, false, false, false, false);
        s.App.StepSeconds(0.6f);
        Drag(s.App, new Vector2(400f, 300f), new Vector2(10f, 3f), 15);
        var turned = (camera.Position, camera.Rotation);
        var steps = AnimationStepsRecorder.Instance.RecordedActions.ToList();
        AnimationRecorder.Instance.StopRecording();
        // Makes sure that the drag really turned the view. With more than 0.3 of movement here, a
        // lesson that left the camera at its start could not come within the 0.15 allowed at the
        // end.
        Assert.True(Vector3.Distance(turned.Position, cameraAtStart.Position) > 0.3f, "the camera moved " + Vector3.Distance(turned.Position, cameraAtStart.Position));
        var orbits = steps.OfType<ActionRecordedAction>().Where(x => x.ActionType == ActionType.CameraMovedAround).ToList();
        Assert.Contains(orbits, o => o.Amount.X != 0f);
        Assert.Contains(orbits, o => o.Amount.Y != 0f);

        Vector3? firstInLesson = null;
        Vector3 lastInLesson = Vector3.Zero;
        Replay(s.App, ButtonId.MouseModeButton, initial, steps, () =>
        {
            // ??= stores only the first help-world frame, while the line below is overwritten
            // until the last one. Together they give the view the lesson started from and the view
            // it ended on.
            firstInLesson ??= camera.Position;
            lastInLesson = camera.Position;
        });
        // The lesson starts from the recording's first view and turns as far as the user did.
        Assert.True(Vector3.Distance(cameraAtStart.Position, firstInLesson.Value) < 0.05f, cameraAtStart.Position + " " + firstInLesson);
        Assert.True(Vector3.Distance(turned.Position, lastInLesson) < 0.15f, turned.Position + " " + lastInLesson);
    }

    [Fact]
    public void A_pinch_is_recorded_with_both_fingers_lower_first_and_the_lesson_zooms_as_far_with_the_fingers_shown()
    {
        // With mouseGestures on, the wheel and the right button stand in for two fingers, so a
        // mouse script can produce pinch and pan steps.
        using var app = new TestApp(returningUser: true, mouseGestures: true);
        app.StartEditor();
        app.StepSeconds(0.6f);
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform;
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.NavigationModeButton, false);
        var initial = AnimationInitialState.SaveInitialState();
        var before = camera.Position;
        AnimationRecorder.Instance.StartRecording();
        // A wheel notch away from the user: two fingers spread around the pointer.
        app.Script.MoveMouse(640f, 360f).Scroll(1f);
        app.Step(6);
        var zoomed = camera.Position;
        var steps = AnimationStepsRecorder.Instance.RecordedActions.ToList();
        AnimationRecorder.Instance.StopRecording();
        Assert.True(Vector3.Distance(before, zoomed) > 0.1f, "the view moved " + Vector3.Distance(before, zoomed));
        var pinches = steps.OfType<TwoFingersClickRecordedAction>().Where(x => x.ActionType == ActionType.Pinch).ToList();
        Assert.NotEmpty(pinches);
        Assert.All(pinches, p =>
        {
            // Finger 0 is the one with the smaller Y, or either when they are level. A pinch
            // carries its spread in Amount.X alone, so Y must be exactly zero.
            Assert.True(p.NormalizedPosition0.Y <= p.NormalizedPosition1.Y);
            Assert.InRange(p.NormalizedPosition0.X, 0f, 1f);
            Assert.Equal(0f, p.Amount.Y);
        });
        // The notch is spread over several frames and so may give several pinch steps. Their sum
        // is the whole spread, and its sign shows that the fingers moved apart.
        Assert.True(pinches.Sum(p => p.Amount.X) > 30f, "spread " + pinches.Sum(p => p.Amount.X));

        Vector3 lastInLesson = Vector3.Zero;
        bool fingersShown = false;
        Replay(app, ButtonId.NavigationModeButton, initial, steps, () =>
        {
            lastInLesson = camera.Position;
            // The null-conditional chain gives null while there is no hand or finger, and
            // comparing with true turns that into false rather than an exception.
            fingersShown |= MouseAnimator.Instance.HandMB?.GetFinger(0)?.GameObject.ActiveInHierarchy == true;
        });
        Assert.True(fingersShown);
        // Closer to the view target by about as much as the user's pinch came.
        float userMove = Vector3.Distance(before, zoomed), lessonMove = Vector3.Distance(before, lastInLesson);
        // The tolerance is a share of the user's own movement, which was checked above to exceed
        // 0.1. For a move of 1 unit, the lesson's may lie between 0.65 and 1.35.
        Assert.True(MathF.Abs(userMove - lessonMove) < userMove * 0.35f, userMove + " " + lessonMove);
        // The check above compares how far the view moved, this one where it ended. Zooming just
        // as far the other way would pass the first and fail here.
        Assert.True(Vector3.Distance(zoomed, lastInLesson) < userMove * 0.35f, zoomed + " " + lastInLesson);
    }

    [Fact]
    public void A_two_finger_drag_is_recorded_as_pans_with_the_fingers_movement_and_the_lesson_shows_the_two_finger_hand()
    {
        using var app = new TestApp(returningUser: true, mouseGestures: true);
        app.StartEditor();
        app.StepSeconds(0.6f);
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.NavigationModeButton, false);
        var initial = AnimationInitialState.SaveInitialState();
        AnimationRecorder.Instance.StartRecording();
        // A right-button drag: two fingers side by side moving with the pointer.
        app.Script.MoveMouse(500f, 300f).PressButton(1);
        app.Step();
        // Twelve moves of 6 pixels take the pointer from 500 to 572 in X with Y unchanged, which
        // is why the pans may have almost no vertical amount.
        for (int i = 1; i <= 12; i++)
        {
            app.MoveTo(new Vector2(500f + 6f * i, 300f));
        }
        app.Script.ReleaseButton(1);
        app.Step(3);
        var steps = AnimationStepsRecorder.Instance.RecordedActions.ToList();
        AnimationRecorder.Instance.StopRecording();
        var pans = steps.OfType<TwoFingersClickRecordedAction>().Where(x => x.ActionType == ActionType.Pan).ToList();
        Assert.NotEmpty(pans);
        // The pan's amount is the first finger's movement, negated; both fingers are kept, in screen ratios.
        Assert.All(pans, p => Assert.True(p.Amount.X < 0f && MathF.Abs(p.Amount.Y) < 0.01f, p.Amount.ToString()));
        // The amounts are negative although the fingers go right, so the stored places are checked
        // separately: they keep the true direction of the movement.
        Assert.True(pans[^1].NormalizedPosition0.X > pans[0].NormalizedPosition0.X);
        Assert.All(pans, p => Assert.NotEqual(p.NormalizedPosition0, p.NormalizedPosition1));

        bool doubleTap = false;
        // The double-tap icon is the sign of the two-finger hand. It is latched because the icon
        // can change again before the lesson ends.
        Replay(app, ButtonId.NavigationModeButton, initial, steps, () => doubleTap |= MouseAnimator.Instance.RightIcon == HandIcon.DoubleTap);
        Assert.True(doubleTap);
    }

    [Fact]
    public void A_recording_starts_in_mouse_mode_with_the_handles_first_view_and_nothing_recorded()
    {
        using var s = new Plinthos.Tests.Selection.SelectionScene(1);
        // The delete tool and the rotate view are set first so that both differ from what is
        // expected below. The assertions can then pass only if StartRecording itself changes them.
        Plinthos.Tools.ToolModeSelector.Instance.SetToolType(ToolModeType.Delete, false, false, false, false);
        UI.Buttons3DVisibilitySetter.Instance.SetViewType(ViewType.Rotate, false);
        s.App.StepSeconds(0.5f);
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.DeleteButton, false);
        AnimationRecorder.Instance.StartRecording();
        // The recorder is shared, so it is stopped even when an assertion fails; otherwise it
        // would go on recording into whatever runs next.
        try
        {
            Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);
            Assert.True(UI.Buttons3DVisibilitySetter.Instance.IsPositionView());
            Assert.Empty(AnimationStepsRecorder.Instance.RecordedActions);
        }
        finally
        {
            AnimationRecorder.Instance.StopRecording();
        }
    }

    [Fact]
    public void With_the_full_log_on_each_recorded_step_writes_its_number_hook_and_step()
    {
        using var s = new Plinthos.Tests.Selection.SelectionScene(1);
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.MouseModeButton, false);
        AnimationRecorder.Instance.StartRecording();
        var recorder = AnimationStepsRecorder.Instance;
        // The flag lives on the shared recorder, so the finally block clears it along with
        // stopping the recording.
        recorder.fullLogs = true;
        try
        {
            // The hooks are called directly, without gestures, so these are the only two steps of
            // a recording that starts empty. That fixes their numbers in the log at 1 and 2.
            recorder.RecordButtonClick(ButtonId.UndoButton);
            recorder.RecordAction(ActionType.DeselectAll, new Vector2(100f, 100f));
        }
        finally
        {
            recorder.fullLogs = false;
            AnimationRecorder.Instance.StopRecording();
        }
        var lines = Engine.Core.Log.Recent.Select(r => r.Message).ToList();
        Assert.Contains(lines, l => l.StartsWith("AnimationRecorder Step 1: RecordButtonClick: ") && l.Contains("UndoButton"));
        // The mode in the line is MouseSelection because a recording starts in that tool and
        // nothing here changes it.
        Assert.Contains(lines, l => l.StartsWith("AnimationRecorder Step 2: RecordAction: ") && l.Contains("DeselectAll") && l.Contains(" current mode: MouseSelection"));
    }
}
