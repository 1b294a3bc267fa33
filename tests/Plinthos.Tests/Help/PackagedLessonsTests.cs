/*
 * Checks the lessons delivered with the program, from their sources to what they do on screen. One
 * test records the sources again and compares the result with the packaged file; others check the
 * library's order and the steps at which captions change. The last two play lessons frame by
 * frame: one makes sure the user's world is as it was, the other watches the help elements for the
 * effect a lesson is meant to show. Lessons are found by index in the sorted library, so the
 * indexes in the test data depend on the button order.
 */
using LessonGen;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Device;
using Plinthos.Engine.Scene;
using Plinthos.Help;
using Plinthos.Model;

namespace Plinthos.Tests.HelpLessons;

/// <summary>The seventeen packaged lessons: made from their sources, in button order, each playing to its end in the help world.</summary>
public sealed class PackagedLessonsTests
{
    /// <summary>
    /// Climbs from the folder of the test binaries until a folder holds Plinthos.sln. Above the
    /// drive's root Parent is null, which ends the loop and makes the assertion fail with a
    /// readable message.
    /// </summary>
    private static string Repository()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Plinthos.sln"))) dir = dir.Parent;
        Assert.True(dir != null, "the repository root was not found");
        return dir.FullName;
    }

    [Fact]
    public void The_packaged_lessons_are_what_their_sources_record_now()
    {
        string root = Repository();
        string assets = Path.Combine(root, "assets");
        var sources = LessonRecorder.ReadSources(Path.Combine(root, "tools", "LessonGen", "lessons"));
        Assert.Equal(HelpAnimationTexts.NbAnims, sources.Count);
        // The resource root is shared state, so it is kept here and put back in the finally block,
        // even when recording throws or the comparison fails. Otherwise later tests could read
        // their assets from the wrong folder.
        string previous = PackagedResources.Root;
        try
        {
            var recorded = LessonRecorder.RecordAll(sources, assets);
            var packaged = File.ReadAllBytes(Path.Combine(assets, "Animations", "Animations"));
            // The comparison is byte for byte, so any change to a lesson source, or to editor
            // behaviour that alters a recording, fails here until the packaged file is made again.
            Assert.True(recorded.SequenceEqual(packaged), "assets/Animations/Animations is not what the lesson sources record: run dotnet run --project tools/LessonGen -- assets");
        }
        finally
        {
            PackagedResources.Root = previous;
        }
    }

    [Fact]
    public void The_library_holds_one_lesson_per_caption_kind_in_button_order()
    {
        using var app = new TestApp().StartEditor();
        var lessons = HelpAnimationsManager.Instance.Animations;
        Assert.Equal(HelpAnimationTexts.NbAnims, lessons.Count);
        Assert.Equal(new[]
        {
            ButtonId.NavigationModeButton, ButtonId.MouseModeButton, ButtonId.CreateElementThenEditButton, ButtonId.DeleteButton, ButtonId.PaintModeButton,
            ButtonId.ParentParameterButton, ButtonId.OpenColorPicker, ButtonId.PrefabParameterButton, ButtonId.SelectionTypeSingleMultipleSwitcher,
            ButtonId.DeleteSelectedElements, ButtonId.ElementDuplicated, ButtonId.PositionViewButton, ButtonId.RotateViewButton,
            ButtonId.RotationCenterViewButton, ButtonId.ResizeViewButton, ButtonId.HideOtherElements, ButtonId.ApplyToChildrenSwitcher,
        }, lessons.Select(l => l.ButtonId));
        // A lesson without steps can be stored and loaded, so the count above would not reveal an
        // empty one.
        Assert.All(lessons, l => Assert.NotEmpty(l.RecordedActions));
    }

    // A caption shows from the step it speaks of and goes at the step that ends it: steps are named by their button,
    // or by their action; "end" is past the last step.
    [Theory]
    [InlineData(1, 0, "Selection", "Selection")]
    [InlineData(1, 1, "DeselectAll", "end")]
    [InlineData(6, 0, "SetCurrentElementId", "CloseColorPickerPanelButton")]
    [InlineData(9, 0, "SetCurrentElementId", "SetCurrentElementId")]
    [InlineData(9, 1, "DeleteSelectedElements", "end")]
    [InlineData(11, 0, "SetCurrentElementId", "MoveElementOnX")]
    [InlineData(14, 1, "ResizeXRightButton", "ResizeXRight")]
    [InlineData(15, 0, "SetCurrentElementId", "PositionViewButton")]
    [InlineData(15, 1, "HideOtherElements", "DeselectAll")]
    [InlineData(16, 0, "ApplyToChildrenSwitcher", "Selection")]
    [InlineData(16, 1, "MoveOnXButton", "end")]
    public void A_caption_shows_over_the_steps_it_speaks_of(int index, int row, string first, string last)
    {
        using var app = new TestApp().StartEditor();
        var steps = HelpAnimationsManager.Instance.GetAnimation(index).RecordedActions;
        // Each row of the grid belongs to one caption: column 0 is the step at which it shows and
        // column 1 the step at which it goes.
        var grid = HelpAnimationTexts.Instance.GetText(index, out _);
        // Button steps go by their button and the rest by their action, so "MoveOnXButton" and
        // "MoveElementOnX" are different kinds of step. A name can occur more than once in a
        // lesson: the first caption of lesson 9 starts and ends at steps that are both called
        // SetCurrentElementId.
        string Name(int step) => step >= steps.Count ? "end" : steps[step] is ButtonClickRecordedAction b ? b.ButtonId.ToString() : steps[step].ActionType.ToString();
        Assert.Equal((first, last), (Name(grid[row, 0]), Name(grid[row, 1])));
    }

    /// <summary>
    /// Makes one test case per lesson, so a failure names the index of the lesson that broke.
    /// </summary>
    public static IEnumerable<object[]> LessonIndexes() => Enumerable.Range(0, HelpAnimationTexts.NbAnims).Select(i => new object[] { i });

    [Theory]
    [MemberData(nameof(LessonIndexes))]
    public void Each_lesson_plays_to_its_end_and_the_users_world_is_unchanged_afterwards(int index)
    {
        using var app = new TestApp().StartEditor();
        app.Tap(new System.Numerics.Vector2(700f, 300f));
        var store = GeneratedElementsManager.Instance;
        // Ids, positions, camera and history index are copied before the lesson starts, in lists
        // where needed, so they can be compared with the live state afterwards.
        var ids = store.GeneratedElementsDirectAccess.Keys.ToList();
        var poses = store.GeneratedElementsDirectAccess.Values.Select(e => e.Position.RealCenterWorldPosition).ToList();
        var camera = SceneGraph.Current.FindObjectOfType<MainCamera>().GetCameraData();
        int commands = CommandsManager.Instance.CommandIndex;
        int errors = app.Errors.Count;
        var lesson = HelpAnimationsManager.Instance.GetAnimation(index);

        AnimationPlayer.Instance.PlayAnimation(index, true);
        Assert.True(TestApp.LessonPlays);
        // The limit of 2400 frames keeps a stuck lesson from hanging the run; the check below then
        // fails because the lesson still plays.
        for (int i = 0; i < 2400 && TestApp.LessonPlays; i++) app.Step();

        Assert.False(TestApp.LessonPlays);
        // Ending is not enough: a lesson broken off early would also stop playing, but with a
        // lower step count.
        Assert.Equal(lesson.RecordedActions.Count, AnimationPlayer.Instance.LastStepCount);
        Assert.Empty(app.Errors.Skip(errors));
        // Elements must give the user's elements again, with the same ids in the same order.
        Assert.Equal(ids, store.Elements.Keys.ToList());
        Assert.Equal(poses, store.GeneratedElementsDirectAccess.Values.Select(e => e.Position.RealCenterWorldPosition).ToList());
        Assert.Equal(commands, CommandsManager.Instance.CommandIndex);
        Assert.Equal(camera.Position, SceneGraph.Current.FindObjectOfType<MainCamera>().GetCameraData().Position);
        Assert.Empty(store.HelpAnimationsElements);
    }

    // What each lesson visibly does to its help world while it plays, sampled every frame.
    [Theory]
    [InlineData(ButtonId.MouseModeButton, "selects")]
    [InlineData(ButtonId.CreateElementThenEditButton, "adds")]
    [InlineData(ButtonId.DeleteButton, "removes")]
    [InlineData(ButtonId.PaintModeButton, "paints")]
    [InlineData(ButtonId.ElementDuplicated, "adds")]
    [InlineData(ButtonId.DeleteSelectedElements, "removes")]
    [InlineData(ButtonId.PositionViewButton, "moves")]
    [InlineData(ButtonId.RotateViewButton, "turns")]
    [InlineData(ButtonId.ResizeViewButton, "resizes")]
    [InlineData(ButtonId.SelectionTypeSingleMultipleSwitcher, "selects two")]
    [InlineData(ButtonId.PrefabParameterButton, "adds")]
    public void A_lesson_does_in_its_help_world_what_it_shows(ButtonId button, string effect)
    {
        using var app = new TestApp().StartEditor();
        Assert.True(HelpAnimationsManager.Instance.FindAnimationIndex(button, out int index));
        // Play comes before the snapshot, because the help elements are read from the scene that
        // starting the lesson sets up.
        AnimationPlayer.Instance.PlayAnimation(index, false);
        var store = GeneratedElementsManager.Instance;
        // The starting state by id: Item1 is the position, Item2 the rotation, Item3 the scale and
        // Item4 the colour, as used in the loop below. No frame has been stepped yet, so it shows
        // the scene before the first step.
        var first = store.HelpAnimationsElements.Values.Where(e => !e.isRemoved).ToDictionary(e => e.id, e => (e.Position.RealCenterWorldPosition, e.WorldAngle, e.MeshObject.Transform.LossyScale, e.Color));
        // Most and least both start at the first count, so a lesson that leaves the number alone
        // satisfies neither "adds" nor "removes".
        int count = first.Count, most = count, least = count, selectedMost = 0;
        bool moved = false, turned = false, resized = false, painted = false;
        for (int i = 0; i < 2400 && TestApp.LessonPlays; i++)
        {
            app.Step();
            // The step just taken may have ended the lesson, which empties the help elements.
            // Counting them then would bring least down to 0 and let every lesson pass as one that
            // removes.
            if (!TestApp.LessonPlays) break;
            var active = store.HelpAnimationsElements.Values.Where(e => !e.isRemoved).ToList();
            most = Math.Max(most, active.Count);
            least = Math.Min(least, active.Count);
            selectedMost = Math.Max(selectedMost, active.Count(e => e.isSelected));
            foreach (var e in active)
            {
                // Elements made during the lesson have no starting state to compare with; they
                // count only towards the totals above.
                if (!first.TryGetValue(e.id, out var was)) continue;
                // The flags only ever go from false to true, so an effect the lesson undoes before
                // its end is still noticed.
                moved |= System.Numerics.Vector3.Distance(was.Item1, e.Position.RealCenterWorldPosition) > 0.05f;
                // A quaternion and its negative are the same rotation, so a dot product near 1 or
                // near -1 means not turned. The limit of 0.999 corresponds to a turn of about 5
                // degrees.
                turned |= System.Numerics.Quaternion.Dot(was.Item2, e.WorldAngle) is < 0.999f and > -0.999f;
                resized |= System.Numerics.Vector3.Distance(was.Item3, e.MeshObject.Transform.LossyScale) > 0.02f;
                painted |= !was.Item4.Equals(e.Color);
            }
        }
        // Only the named effect is checked; a lesson may do other things as well. "selects two"
        // needs two elements selected in the same frame, since selectedMost is the highest count
        // of any one frame.
        switch (effect)
        {
            case "selects": Assert.True(selectedMost >= 1); break;
            case "selects two": Assert.True(selectedMost >= 2); break;
            case "adds": Assert.True(most > count, "no element was added"); break;
            case "removes": Assert.True(least < count, "no element was removed"); break;
            case "paints": Assert.True(painted, "nothing was painted"); break;
            case "moves": Assert.True(moved, "nothing moved"); break;
            case "turns": Assert.True(turned, "nothing turned"); break;
            case "resizes": Assert.True(resized, "nothing changed size"); break;
        }
    }
}
