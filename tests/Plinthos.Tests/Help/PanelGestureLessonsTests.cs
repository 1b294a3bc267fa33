/*
 * Records gestures made in the running editor, then plays the captured steps as a help lesson and
 * compares the help world with the user's. Each test picks the lesson's button, starts recording,
 * makes its gesture, copies the steps and only then stops the recorder. For a replay, the state
 * saved before recording and the copied steps are exported, the lesson library is reloaded from
 * them, and frames run until the lesson ends. The element manager serves both worlds and
 * UseNormalElements tells which one it holds, so help-world checks run only while that is false.
 */
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.Tests.Parenting;
using Plinthos.Tests.Selection;

namespace Plinthos.Tests.HelpLessons;

/// <summary>Gestures made inside the modes' own views (the parenting drag, the hue) are recorded and replayed.</summary>
public sealed class PanelGestureLessonsTests
{
    [Fact]
    public void A_recorded_parenting_drag_replays_on_the_lessons_own_elements_and_leaves_the_users_tree_alone()
    {
        using var s = new SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.ParentParameterButton, false);
        // Saved before the drag, so the lesson begins with the cubes still unparented. Saved
        // afterwards, the state would already hold the link that the replay has to make.
        var initial = AnimationInitialState.SaveInitialState();
        AnimationRecorder.Instance.StartRecording();
        ParentByTouchTests.EnterParentMode(s);

        // The drag goes from b to a, and a receives b as its parent. That is why the start step
        // below carries b's id and the ParentAssigned step carries a's.
        ParentingTreeTests.DragHeld(s, SelectionScene.OnScreen(b), SelectionScene.OnScreen(a));
        s.App.Release(2);
        Assert.Equal(b.id, a.ParentId);

        // ToList makes a separate list, so stopping the recorder cannot add steps to it or take
        // any away before the export.
        var steps = AnimationStepsRecorder.Instance.RecordedActions.ToList();
        var start = steps.OfType<ActionRecordedAction>().Single(x => x.ActionType == ActionType.StartDraggingOnElement);
        Assert.Equal(b.id, start.ElementId);
        Assert.Contains(steps, x => x.ActionType == ActionType.DraggingForParenting);
        var assigned = steps.OfType<ActionRecordedAction>().Single(x => x.ActionType == ActionType.ParentAssigned);
        Assert.Equal(a.id, assigned.ElementId);
        AnimationRecorder.Instance.StopRecording();

        // The lesson, played from the recording's start, makes the child again in the help world; the user's tree stays as it is.
        AnimationsToFileExporter.ExportAnimationsToFile(new List<AnimationQX3> { new(0, "ParentingAnim", ButtonId.ParentParameterButton, initial, steps, 2) });
        // The flag has to be set before Reload, which is what brings the exported lesson into the
        // library.
        Constants.LoadFromLocalFile = true;
        HelpAnimationsManager.Reload();
        var controller = SceneGraph.Current.FindObjectsOfType<AnimationControllerMB>(true).First();
        controller.CurrentAnimationIndex = 0;
        controller.PlayAnimationButton();
        bool parented = false;
        // The frame limit makes a lesson that never ends fail at the assertion below instead of
        // looping for ever.
        for (int i = 0; i < 1500 && TestApp.LessonPlays; i++)
        {
            s.App.Step();
            var helpA = GeneratedElementsManager.Instance.Elements.GetValueOrDefault(a.id);
            // The user's a already has b as its parent at this point, so without the
            // UseNormalElements test the first frame could satisfy the check. The result is
            // latched because the help world's elements are not there to ask once the lesson is
            // over.
            parented |= !GeneratedElementsManager.Instance.UseNormalElements && helpA != null && helpA.ParentId == b.id;
        }
        Assert.False(TestApp.LessonPlays);
        Assert.True(parented);
        Assert.Equal(b.id, a.ParentId);
    }

    /// <summary>
    /// The replay here is a direct call of the step's own method on the live picker, not a lesson,
    /// so no initial state is saved.
    /// </summary>
    [Fact]
    public void A_hue_picked_on_the_colour_picker_is_recorded_as_one_step_that_picks_it_again()
    {
        using var app = new TestApp().StartEditor();
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.OpenColorPicker, false);
        AnimationRecorder.Instance.StartRecording();
        var picker = UI.ColorPickersManager.Instance.ColorPicker.HsvColorPicker;
        var pointer = SceneGraph.Current.FindObjectsOfType<UI.Colour.HsvPickerPointer>(true).First(p => p.Type == UI.Colour.HsvColorPicker.PickerType.H);
        Plinthos.Tools.ColorPickerOpenerCloser.Instance.OpenObjectsColorPickeUI();
        app.Step(3);
        var rect = pointer.GameObject.GetComponent<Engine.UI.RectTransform>();
        var at = rect.ScreenCenter;
        app.Hold(at, 3, framesAfter: 3);
        var hues = AnimationStepsRecorder.Instance.RecordedActions.OfType<ActionRecordedAction>().Where(x => x.ActionType == ActionType.ColorUpdated).ToList();
        // Kept in a local because PickHue below overwrites the picker's buffered colour.
        float hue = picker.bufferedColor.h;
        AnimationRecorder.Instance.StopRecording();
        // One step for the whole press, with the hue in sixths of a turn, as its replay reads it.
        Assert.Single(hues);
        // On a scale where 6 is a full turn, 3 is half a turn. Staying within 0.5 to 5.5 keeps the
        // hue clear of the 0 set below, so the last check cannot pass unless the step really picks
        // the hue again.
        Assert.InRange(hue, 0.5f, 5.5f);
        Assert.Equal(hue, hues[0].Amount.X, 3);
        picker.PickHue(0f);
        hues[0].GetColorFromAmountX();
        Assert.Equal(hue, picker.bufferedColor.h, 3);
    }

    // Plays the recorded steps as a lesson from the recording's start, calling the probe each frame in the help world.
    // With afterAFirstLesson the library holds an empty navigation lesson first, so that the recorded one is not the first.
    internal static void Replay(TestApp app, ButtonId button, AnimationInitialState initial, List<RecordedAction> steps, Action probe, bool afterAFirstLesson = false)
    {
        var lessons = new List<AnimationQX3> { new(0, "RecordedAnim", button, initial, steps, 2) };
        // Inserting at 0 moves the recorded lesson to index 1. Both lessons start from the same
        // initial state.
        if (afterAFirstLesson) lessons.Insert(0, new AnimationQX3(0, "NavigationAnim", ButtonId.NavigationModeButton, initial, new List<RecordedAction>(), 2));
        AnimationsToFileExporter.ExportAnimationsToFile(lessons);
        Constants.LoadFromLocalFile = true;
        HelpAnimationsManager.Reload();
        var controller = SceneGraph.Current.FindObjectsOfType<AnimationControllerMB>(true).First();
        // The lesson is found by button and step count because its index is 0 or 1 depending on
        // afterAFirstLesson. FindIndex gives -1 if the export and reload changed the number of
        // steps.
        controller.CurrentAnimationIndex = HelpAnimationsManager.Instance.Animations.FindIndex(a => a.ButtonId == button && a.RecordedActions.Count == steps.Count);
        controller.PlayAnimationButton();
        for (int i = 0; i < 1500 && TestApp.LessonPlays; i++)
        {
            app.Step();
            // The probe runs after the frame, so it sees that frame's result. Frames before the
            // help world comes up and after it goes are skipped, which means a probe may read the
            // element manager without checking the world itself.
            if (!GeneratedElementsManager.Instance.UseNormalElements) probe();
        }
        // Tells a lesson that reached its end from one that used up its 1500 frames.
        Assert.False(TestApp.LessonPlays);
    }

    [Fact]
    public void A_keyboard_undo_is_recorded_as_the_undo_button_and_the_lesson_undoes_with_it()
    {
        using var s = new SelectionScene();
        var a = s.Cubes[0];
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.UndoButton, false);
        var initial = AnimationInitialState.SaveInitialState();
        AnimationRecorder.Instance.StartRecording();
        // The click comes first because the delete button acts on the selected elements.
        s.Click(a).Wait();
        UI.GameSceneButtonsMB.Current.ButtonClick(ButtonId.DeleteSelectedElements);
        s.App.StepSeconds(1f);
        Assert.True(a.isRemoved);
        // Control and Z are held together for two frames so that the input sees the chord, and are
        // then released so that neither key stays down for the replay.
        s.App.Script.PressKey(Engine.Input.KeyCode.LeftControl).PressKey(Engine.Input.KeyCode.Z);
        s.App.Step(2);
        s.App.Script.ReleaseKey(Engine.Input.KeyCode.Z).ReleaseKey(Engine.Input.KeyCode.LeftControl);
        s.App.Step(2);
        Assert.False(a.isRemoved);
        var steps = AnimationStepsRecorder.Instance.RecordedActions.ToList();
        AnimationRecorder.Instance.StopRecording();
        // One undo step, after the delete, and nothing the undo itself did.
        var undo = Assert.Single(steps.OfType<ButtonClickRecordedAction>(), x => x.ButtonId == ButtonId.UndoButton);
        Assert.True(steps.IndexOf(undo) > steps.FindIndex(x => x is ButtonClickWithAmountRecordedAction b && b.ButtonId == ButtonId.DeleteSelectedElements));

        bool removed = false, back = false;
        Replay(s.App, ButtonId.UndoButton, initial, steps, () =>
        {
            var helpA = GeneratedElementsManager.Instance.Elements.GetValueOrDefault(a.id);
            if (helpA == null) return;
            removed |= helpA.isRemoved;
            // Counts only after a removal has been seen. The help cube starts out not removed, so
            // without that condition the first frame would pass as an undo.
            back |= removed && !helpA.isRemoved;
        });
        Assert.True(removed);
        Assert.True(back);
        Assert.False(a.isRemoved);
    }

    [Fact]
    public void A_tap_on_a_duplicate_preview_is_recorded_as_its_side_and_the_lesson_copies_on_that_side()
    {
        using var s = new SelectionScene();
        var a = s.Cubes[0];
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.ElementDuplicated, false);
        var initial = AnimationInitialState.SaveInitialState();
        AnimationRecorder.Instance.StartRecording();
        s.Click(a).Wait();
        UI.GameSceneButtonsMB.Current.ButtonClick(ButtonId.ElementDuplicated);
        s.App.Step(2);
        var upper = GeneratedElementsManager.Instance.Elements.Values.Single(e => e.IsADuplicate && !e.isRemoved && e.DuplicateSideId == 2);
        // Read before the tap, while the preview still stands there. It is the place where the
        // lesson's copy has to appear.
        var above = upper.Position.RealCenterWorldPosition;
        s.Click(SelectionScene.OnScreen(upper));
        s.App.Step(2);
        var steps = AnimationStepsRecorder.Instance.RecordedActions.ToList();
        AnimationRecorder.Instance.StopRecording();
        var side = Assert.Single(steps.OfType<ActionRecordedAction>(), x => x.ActionType == ActionType.DuplicateSideSelected);
        // The side travels as a float in Amount.X, hence the cast before comparing it with
        // DuplicateSideId 2.
        Assert.Equal(2, (int)side.Amount.X);
        // The preview's tap is the side, not a selection of the preview.
        Assert.DoesNotContain(steps.OfType<ActionRecordedAction>(), x => x.ActionType == ActionType.Selection && x.ElementId == upper.id);
        // Taken after the user's own tap and before the replay, so the comparison at the end shows
        // only what the lesson did to the user's world.
        var userIds = GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved && !e.IsADuplicate).Select(e => e.id).ToHashSet();

        bool copied = false;
        // Excluding IsADuplicate matters because the preview itself occupies this place. The 0.01
        // distance ties the copy to the tapped side, so a copy made on another side does not
        // count.
        Replay(s.App, ButtonId.ElementDuplicated, initial, steps, () =>
            copied |= GeneratedElementsManager.Instance.Elements.Values.Any(e => !e.isRemoved && !e.IsADuplicate && e.id != a.id
                && e.PrefabType == a.PrefabType && Vector3.Distance(e.Position.RealCenterWorldPosition, above) < 0.01f));
        Assert.True(copied);
        Assert.Equal(userIds, GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved && !e.IsADuplicate).Select(e => e.id).ToHashSet());
    }

    [Fact]
    public void An_element_made_with_the_create_button_is_recorded_where_it_stands_and_the_lesson_makes_it_once()
    {
        using var app = Plinthos.Tests.NewUser.SelectionPanelsTests.NewCreation();
        HelpButtonHighlighter.Instance.SetSelectField(ButtonId.CreateElementThenEditButton, false);
        var initial = AnimationInitialState.SaveInitialState();
        AnimationRecorder.Instance.StartRecording();
        // The ids present before the click let the new element be picked out by difference,
        // without knowing its id in advance.
        var before = GeneratedElementsManager.Instance.Elements.Keys.ToHashSet();
        app.Click("CreateElementThenEditButtonR");
        app.StepSeconds(0.5f);
        // One element where the target is, rather than the thrown line element (the lesson itself starts with the line type).
        Plinthos.Parameters.CreationTypesManager.Instance.SetCreationTypeIsDirect(true);
        Assert.True(Plinthos.Parameters.CreationTypesManager.Instance.CreationTypeIsDirect);
        app.Click("CreateElementButton");
        app.StepSeconds(1f);
        var made = Assert.Single(GeneratedElementsManager.Instance.Elements.Values, e => !before.Contains(e.id) && !e.isRemoved && !e.IsADuplicate);
        var steps = AnimationStepsRecorder.Instance.RecordedActions.ToList();
        AnimationRecorder.Instance.StopRecording();
        var step = Assert.Single(steps.OfType<ActionRecordedAction>(), x => x.ActionType == ActionType.Instantiation);
        Assert.Equal(made.id, step.ElementId);
        Assert.True(Vector3.Distance(made.Position.RealCenterWorldPosition, step.WorldPosition) < 0.5f, made.Position.RealCenterWorldPosition + " " + step.WorldPosition);
        var userIds = GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved).Select(e => e.id).ToHashSet();

        // -1 means that no frame has been counted yet, which no real count can be. If the help
        // world opens with 1 element and peaks at 2, the difference is 1; a second creation by the
        // following step would make it 2.
        int first = -1, most = 0;
        Replay(app, ButtonId.CreateElementThenEditButton, initial, steps, () =>
        {
            int count = GeneratedElementsManager.Instance.Elements.Values.Count(e => !e.isRemoved && !e.IsADuplicate);
            if (first < 0) first = count;
            most = Math.Max(most, count);
        });
        // Made once in the help world: the button makes it, and the step that follows does not make another.
        Assert.Equal(1, most - first);
        Assert.Equal(userIds, GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved).Select(e => e.id).ToHashSet());
    }
}
