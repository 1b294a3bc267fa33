/*
 * Performs taps, held presses and double taps on the cubes of a SelectionScene while the recorder
 * runs, then replays the recorded steps as a lesson and checks that it does the same. A test calls
 * Start, makes its gestures, takes the steps with Stop, compares them through KindsOf and hands
 * them, with the initial state from Start, to PanelGestureLessonsTests.Replay. The callback given
 * to Replay samples the state while the lesson runs, because the lesson's selections and parents
 * need not outlast it. Selection, current element and recorder are reached through shared
 * instances, so whatever a gesture leaves behind is still there when the replay begins.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.Tests.Selection;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.HelpLessons;

/// <summary>
/// Taps in the select-and-move mode and presses in the grouping mode are recorded as what they did (select,
/// deselect one, deselect all, centre the view, make current, set the parent) and the lesson does the same again.
/// </summary>
public sealed class SelectionLessonsTests
{
    /// <summary>
    /// Recorded actions of other kinds are dropped by KindsOf, so an expected list names nothing
    /// but selecting, centring, making current and parenting.
    /// </summary>
    private static readonly HashSet<ActionType> Kinds = new()
    {
        ActionType.Selection, ActionType.ElementDeselected, ActionType.DeselectAll, ActionType.DoubleClickSetViewCenter,
        ActionType.SetCurrentElementId, ActionType.ParentGroupSet,
    };

    /// <summary>
    /// Returns the state the lesson has to begin from. It is saved before recording starts and
    /// before the first gesture, so replaying the steps on it repeats them from the same beginning.
    /// </summary>
    private static AnimationInitialState Start(ButtonId button)
    {
        HelpButtonHighlighter.Instance.SetSelectField(button, false);
        var initial = AnimationInitialState.SaveInitialState();
        AnimationRecorder.Instance.StartRecording();
        return initial;
    }

    private static List<RecordedAction> Stop()
    {
        // ToList takes a copy while the recording is still open, so the returned steps do not
        // depend on what stopping does to the recorder's own collection.
        var steps = AnimationStepsRecorder.Instance.RecordedActions.ToList();
        AnimationRecorder.Instance.StopRecording();
        return steps;
    }

    /// <summary>
    /// Reduces the steps to pairs of kind and element id in recorded order. A step that concerns no
    /// single element, such as DeselectAll, appears with id 0.
    /// </summary>
    private static List<(ActionType, int)> KindsOf(List<RecordedAction> steps) =>
        steps.OfType<ActionRecordedAction>().Where(x => Kinds.Contains(x.ActionType)).Select(x => (x.ActionType, x.ElementId)).ToList();

    /// <summary>
    /// The number of frames decides what the press means in the select-and-move mode: 30 frames are
    /// too long for a tap.
    /// </summary>
    private static void Press(SelectionScene s, Vector2 at, int frames)
    {
        s.App.Hold(at, frames, framesAfter: 2);
    }

    [Fact]
    public void Taps_are_recorded_as_select_deselect_one_and_deselect_all_and_the_lesson_makes_the_same_selections()
    {
        using var s = new SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        var initial = Start(ButtonId.SelectionTypeSingleMultipleSwitcher);
        s.Click(a).Wait();
        // Multiple selection has to be on before b is tapped, as the next assertion expects a to
        // stay selected beside it.
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.SelectionTypeSingleMultipleSwitcher);
        s.App.StepSeconds(0.5f);
        s.Click(b).Wait();
        Assert.Equal(new[] { a.id, b.id }, SelectionScene.Selected);
        // A tap on a selected element of a multiple selection takes only that one out.
        s.Click(a).Wait();
        Assert.Equal(new[] { b.id }, SelectionScene.Selected);
        s.Click(SelectionScene.EmptySky).Wait();
        // Nothing left to deselect: this tap changes nothing and is no step.
        s.Click(SelectionScene.EmptySky).Wait();
        var steps = Stop();

        // A tap on an element gives two steps, making it current and then changing the selection;
        // the first tap on the sky gives one. The five taps a, b, a, sky, sky therefore add up to
        // 2 + 2 + 2 + 1 + 0 = 7 steps.
        Assert.Equal(new[]
        {
            (ActionType.SetCurrentElementId, a.id), (ActionType.Selection, a.id), (ActionType.SetCurrentElementId, b.id), (ActionType.Selection, b.id),
            (ActionType.SetCurrentElementId, a.id), (ActionType.ElementDeselected, a.id), (ActionType.DeselectAll, 0),
        }, KindsOf(steps));
        var deselectAll = steps.OfType<ActionRecordedAction>().Single(x => x.ActionType == ActionType.DeselectAll);
        // On the ray under the finger, 14 units from the camera.
        Assert.InRange(Vector3.Distance(MainCameraMover.Instance.MainCamera.Transform.Position, deselectAll.WorldPosition), 13.5f, 14.5f);

        var seen = new List<string>();
        var current = new HashSet<int>();
        PanelGestureLessonsTests.Replay(s.App, ButtonId.SelectionTypeSingleMultipleSwitcher, initial, steps, () =>
        {
            string now = string.Join(",", SelectionScene.Selected);
            // Adds a sample only when it differs from the one before, so the list holds the
            // changes and does not depend on how many frames each selection lasts.
            if (seen.Count == 0 || seen[^1] != now) seen.Add(now);
            current.Add(SetAsSelectionExecutor.CurrentElementId);
        });
        // The first empty entry is the lesson's start, before its first tap; the last one is the
        // tap on the sky.
        Assert.Equal(new[] { "", $"{a.id}", $"{a.id},{b.id}", $"{b.id}", "" }, seen);
        Assert.Contains(a.id, current);
        Assert.Contains(b.id, current);
        Assert.Empty(SelectionScene.Selected);
    }

    [Fact]
    public void A_held_press_makes_the_element_current_in_one_step_and_the_lesson_makes_it_current_without_selecting_it()
    {
        using var s = new SelectionScene();
        var b = s.Cubes[1];
        var initial = Start(ButtonId.MouseModeButton);
        // Held too long for a tap: no selection, only the element under the finger.
        Press(s, SelectionScene.OnScreen(b), 30);
        s.App.StepSeconds(0.5f);
        Assert.Equal(b.id, SetAsSelectionExecutor.CurrentElementId);
        Assert.Empty(SelectionScene.Selected);
        var steps = Stop();
        // Assert.Single also fails on a second match, so the 30 frames of holding must not repeat
        // the step.
        var step = Assert.Single(steps.OfType<ActionRecordedAction>(), x => Kinds.Contains(x.ActionType));
        Assert.Equal((ActionType.SetCurrentElementId, b.id), (step.ActionType, step.ElementId));
        Assert.True(Vector3.Distance(b.Position.RealCenterWorldPosition, step.WorldPosition) < 0.3f, "the point touched on the element: " + step.WorldPosition);

        // The press above left b current. Without this reset the first sample could set
        // madeCurrent before the lesson had done anything.
        SetAsSelectionExecutor.ResetCurrentElementId();
        bool madeCurrent = false, selected = false;
        PanelGestureLessonsTests.Replay(s.App, ButtonId.MouseModeButton, initial, steps, () =>
        {
            // Both flags stay set once a sample has set them, so a selection that lasts for a
            // single sample is still noticed.
            madeCurrent |= SetAsSelectionExecutor.CurrentElementId == b.id;
            selected |= SelectionScene.Selected.Count > 0;
        });
        Assert.True(madeCurrent);
        Assert.False(selected);
    }

    [Fact]
    public void A_double_tap_is_recorded_as_centring_the_view_and_the_lesson_centres_its_view_on_the_element()
    {
        using var s = new SelectionScene();
        var a = s.Cubes[0];
        var centre = a.Position.RealCenterWorldPosition;
        var initial = Start(ButtonId.MouseModeButton);
        // The view must start away from the element, or the check after the double tap would pass
        // without any centring.
        Assert.True(Vector3.Distance(centre, TargetManager.Instance.GetTargetPosition()) > 0.5f);
        // No Wait between the two clicks, unlike the separate taps of the other tests: together
        // they have to count as one double tap.
        s.Click(a).Click(a);
        s.App.StepSeconds(1.5f);
        Assert.Equal(new[] { a.id }, SelectionScene.Selected);
        Assert.True(Vector3.Distance(centre, TargetManager.Instance.GetTargetPosition()) < 1e-3f);
        var steps = Stop();

        // The second tap centres the view; it does not take the element out of the selection.
        Assert.Equal(new[] { (ActionType.SetCurrentElementId, a.id), (ActionType.Selection, a.id), (ActionType.DoubleClickSetViewCenter, a.id) }, KindsOf(steps));
        var centring = steps.OfType<ActionRecordedAction>().Single(x => x.ActionType == ActionType.DoubleClickSetViewCenter);
        Assert.True(Vector3.Distance(centre, centring.WorldPosition) < 0.3f, "the point touched on the element: " + centring.WorldPosition);

        // The smallest distance over the whole replay is kept, as the target may be elsewhere at
        // the first and last samples.
        float nearest = float.MaxValue;
        bool deselected = false;
        PanelGestureLessonsTests.Replay(s.App, ButtonId.MouseModeButton, initial, steps, () =>
        {
            nearest = Math.Min(nearest, Vector3.Distance(centre, TargetManager.Instance.GetTargetPosition()));
            // An empty selection counts only once the view has been centred, because the lesson
            // starts with nothing selected. The line above must run first, as it updates nearest
            // for this sample.
            deselected |= SelectionScene.Selected.Count == 0 && nearest < 1e-3f;
        });
        Assert.True(nearest < 1e-3f, "the help view's target came no nearer than " + nearest);
        Assert.False(deselected);
    }

    [Fact]
    public void A_press_with_the_parent_parameter_is_recorded_as_the_pressed_parent_once_per_element_and_the_lesson_hands_it_on()
    {
        using var s = new SelectionScene();
        var (a, b, c) = (s.Cubes[0], s.Cubes[1], s.Cubes[2]);
        // Recording already runs while b is selected, so the lesson selects b itself before the
        // parents are set.
        var initial = Start(ButtonId.ParentParameterButton);
        s.Click(b).Wait();
        // The parent-element parameter with a selection: a press on an element makes it the parent of what comes next.
        Plinthos.Parameters.ParametersManager.Instance.CurrentParameterType = Plinthos.Parameters.ParameterType.ParentElement;
        ToolModeSelector.Instance.SetToolType(ToolModeType.UpdateCurrentParameter, false, false, false, false);
        s.App.StepSeconds(0.6f);
        Assert.Equal(new[] { b.id }, SelectionScene.Selected);
        // Held for many frames: one step.
        Press(s, SelectionScene.OnScreen(a), 12);
        s.App.StepSeconds(0.5f);
        Assert.Equal(a.id, Plinthos.Parameters.ParametersValuesManager.Instance.GetParentElementId());
        Press(s, SelectionScene.OnScreen(c), 3);
        s.App.StepSeconds(0.5f);
        Assert.Equal(c.id, Plinthos.Parameters.ParametersValuesManager.Instance.GetParentElementId());
        var steps = Stop();
        // The steps from selecting b are filtered out here. Presses of 12 and 3 frames leave one
        // step each.
        Assert.Equal(new[] { (ActionType.ParentGroupSet, a.id), (ActionType.ParentGroupSet, c.id) }, KindsOf(steps).Where(k => k.Item1 == ActionType.ParentGroupSet));
        var set = steps.OfType<ActionRecordedAction>().First(x => x.ActionType == ActionType.ParentGroupSet);
        Assert.True(Vector3.Distance(a.Position.RealCenterWorldPosition, set.WorldPosition) < 0.3f, "the pressed element's place: " + set.WorldPosition);

        // The lesson hands each parent to the parenting by touch: played with the selection as the target (the editor's
        // first target), it re-parents the lesson's selection.
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.MouseModeButton);
        TargetedElementsManager.Instance.SetTargetedElement(TargetedElementsTypeEnum.SelectedElements, false);
        s.App.StepSeconds(0.5f);
        var parents = new List<int>();
        PanelGestureLessonsTests.Replay(s.App, ButtonId.ParentParameterButton, initial, steps, () =>
        {
            // The element is looked up afresh for each sample. If b were missing, -1 would enter
            // the list and fail the comparison below.
            int parent = GeneratedElementsManager.Instance.Elements.GetValueOrDefault(b.id)?.ParentId ?? -1;
            if (parents.Count == 0 || parents[^1] != parent) parents.Add(parent);
        });
        // The lesson's b starts under the trunk, then takes each pressed parent in the recorded
        // order.
        Assert.Equal(new[] { Constants.TrunkId, a.id, c.id }, parents);
        // The b taken from the scene before the replay keeps its parent: the lesson's parenting
        // does not reach the user's own element.
        Assert.Equal(Constants.TrunkId, b.ParentId);
    }

    [Fact]
    public void A_second_press_on_the_same_parent_for_another_selection_is_recorded_and_the_lesson_hands_it_on_to_both()
    {
        using var s = new SelectionScene();
        var (a, b, c) = (s.Cubes[0], s.Cubes[1], s.Cubes[2]);
        var initial = Start(ButtonId.ParentParameterButton);
        // Selects one element and presses a as the parent. The second call begins in the parameter
        // mode left by the first, so it returns to the mouse mode and clears the selection before
        // tapping.
        void PressParent(GeneratedElement selected)
        {
            GameSceneButtonsMB.Current.ButtonClick(ButtonId.MouseModeButton);
            s.App.StepSeconds(0.5f);
            SelectedElements.Instance.DeselectSelectedElements(true);
            s.Click(selected).Wait();
            Assert.Equal(new[] { selected.id }, SelectionScene.Selected);
            Plinthos.Parameters.ParametersManager.Instance.CurrentParameterType = Plinthos.Parameters.ParameterType.ParentElement;
            ToolModeSelector.Instance.SetToolType(ToolModeType.UpdateCurrentParameter, false, false, false, false);
            s.App.StepSeconds(0.6f);
            Press(s, SelectionScene.OnScreen(a), 6);
            s.App.StepSeconds(0.5f);
        }
        PressParent(b);
        // The parent parameter already holds a at this press, so the step must come from the press
        // and not from a change of the value.
        PressParent(c);
        Assert.Equal(a.id, Plinthos.Parameters.ParametersValuesManager.Instance.GetParentElementId());
        var steps = Stop();
        Assert.Equal(new[] { (ActionType.ParentGroupSet, a.id), (ActionType.ParentGroupSet, a.id) }, KindsOf(steps).Where(k => k.Item1 == ActionType.ParentGroupSet));

        GameSceneButtonsMB.Current.ButtonClick(ButtonId.MouseModeButton);
        TargetedElementsManager.Instance.SetTargetedElement(TargetedElementsTypeEnum.SelectedElements, false);
        s.App.StepSeconds(0.5f);
        // Overwritten at each sample, so the last one counts; it remains -1 if the lesson never
        // holds c.
        int lessonParentOfC = -1;
        PanelGestureLessonsTests.Replay(s.App, ButtonId.ParentParameterButton, initial, steps, () =>
            lessonParentOfC = GeneratedElementsManager.Instance.Elements.GetValueOrDefault(c.id)?.ParentId ?? -1);
        // Only the second press was made with c selected, so c gets this parent only if that step
        // is replayed too.
        Assert.Equal(a.id, lessonParentOfC);
    }
}
