/*
 * Drives the key-pose animator by its panel buttons and checks the results in the manager, the
 * element store and the command history. Each test opens a scene with one animated element
 * selected and the card showing, except the last, which presses the button with nothing selected.
 * Buttons of the card are clicked by object name, while editor buttons are tapped by their id.
 * Pose indices start at 0, with the element itself as pose 0, but the card's text counts from 1.
 */
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Play;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.Play;

/// <summary>
/// The key-pose animator through its panel: poses are copies of the selected element under ids 10000 apart,
/// added after the last one, deleted with the later ones moving down, and played as a loop on a display element
/// of the animator's own.
/// </summary>
public class KeyPoseAnimatorTests
{
    /// <summary>
    /// These read the current instance at each use, so no manager object is held between tests.
    /// </summary>
    private static AnimatorManager Manager => AnimatorManager.Instance;
    private static AnimatorElementsAccessor Accessor => AnimatorElementsAccessor.Instance;
    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    /// <summary>
    /// Throws when no object has the name, so a missing button fails the test instead of passing
    /// for a hidden one.
    /// </summary>
    private static GameObject Find(string name) => SceneGraph.Current.FindAll(name).First();

    /// <summary>
    /// Asks for the state in the hierarchy, so a button that is itself active still counts as
    /// hidden when its panel is closed.
    /// </summary>
    private static bool Shown(string name) => Find(name).ActiveInHierarchy;

    /// <summary>
    /// Raises the button's click event directly, with no pointer press at a screen point.
    /// </summary>
    private static void Click(string name) => Find(name).GetComponent<Button>().OnClick.Invoke();

    /// <summary>
    /// The shared starting point of the tests: an editor with two elements, the second selected and
    /// its animator card open. It owns the app, so each test must dispose of it.
    /// </summary>
    private sealed class Scene : IDisposable
    {
        public readonly TestApp App;
        public readonly GeneratedElement Other, Element;

        public Scene()
        {
            App = Editor();
            // Another element first, so that the animated one is not the creation's first.
            Other = TestApp.Place(new Vector3(-3f, 0.5f, 0f), Vector3.One, Quaternion.Identity);
            Element = TestApp.Place(new Vector3(0f, 0.5f, 0f), Vector3.One, Quaternion.Identity);
            // Selecting must come before the button is tapped, since without a selection the
            // button only logs an error and opens no card.
            SelectedElements.Instance.SelectElement(Element.id, true, false, "test");
            App.Step();
            Tap(ButtonId.ShowAnimatorPanel);
            App.Step();
        }

        /// <summary>
        /// The id of pose k. With the shift of 10000, an element with id 7 has pose 1 at 10007 and
        /// pose 2 at 20007, while k = 0 gives the element itself.
        /// </summary>
        public int Pose(int k) => Element.id + k * AnimatorElementsAccessor.Shift;

        /// <summary>Moves a pose to a new centre, as a drag would.</summary>
        public static void Place(GeneratedElement pose, Vector3 centre)
        {
            // The centre is set first because the next call works out the other positions from it;
            // the other order would leave them at the old place.
            pose.Position.RealCenterWorldPosition = centre;
            GEPositionHelpers.ResetPositionsFromRealCenterWorldPosition(pose, false);
        }

        public void Dispose() => App.Dispose();
    }

    [Fact]
    public void With_one_pose_only_adding_shows_and_previous_next_play_and_the_slider_wait_for_a_second()
    {
        using var s = new Scene();
        Assert.True(Shown(AnimatorPanelBuilder.PanelName));
        Assert.Equal("1 / 1", Find(AnimatorPanelBuilder.FrameTextName).GetComponent<Text>().Value);
        Assert.Equal(1, Accessor.NbFrames);
        Assert.Same(s.Element, Manager.CurrentPose);
        // The neighbours wrap round the list, so a single pose is both its own previous and its
        // own next.
        Assert.Same(Manager.PreviousPose, Manager.NextPose);
        Assert.Same(s.Element, Manager.NextPose);
        Assert.True(Shown(AnimatorPanelBuilder.AddName));
        foreach (var name in new[] { AnimatorPanelBuilder.PreviousName, AnimatorPanelBuilder.NextName, AnimatorPanelBuilder.PlayStopName,
                     AnimatorPanelBuilder.SliderName, AnimatorPanelBuilder.DeleteName })
            Assert.False(Shown(name), name);

        Click(AnimatorPanelBuilder.CloseName);
        Assert.False(Shown(AnimatorPanelBuilder.PanelName));
    }

    [Fact]
    public void The_panel_is_a_light_card_with_dark_writing_and_the_current_poses_button_is_the_selected_yellow()
    {
        using var s = new Scene();
        Assert.Equal(UiKit.PanelColor, Find(AnimatorPanelBuilder.PanelName).GetComponent<Image>().Color);
        Assert.Equal(UiKit.DarkGrey, Find(AnimatorPanelBuilder.FrameTextName).GetComponent<Text>().Color);
        Click(AnimatorPanelBuilder.AddName);
        Click(AnimatorPanelBuilder.AddName);
        // Two poses were added, so there are three, and choosing the middle one shows that the
        // colour follows the current pose and not the last one added.
        Click(AnimatorPanelBuilder.CurrentFrameButton(1));
        s.App.Step();
        Assert.Equal(1, Manager.CurrentFrameIndex);
        for (int i = 0; i < 3; i++)
        {
            var button = Find(AnimatorPanelBuilder.CurrentFrameButton(i)).GetComponent<Button>();
            Assert.True(button.GameObject.ActiveInHierarchy);
            Assert.Equal(i == 1 ? UI.ButtonHelpers.SelectedModeBackgroundColor : UiKit.ButtonBackground, button.Colors.Normal);
        }
    }

    [Fact]
    public void Each_added_pose_goes_after_the_last_and_the_display_element_is_never_one_of_the_creations()
    {
        using var s = new Scene();
        // Taken after the scene is built, so it holds the ids from before any pose was added.
        var before = Store.Elements.Keys.ToList();
        Click(AnimatorPanelBuilder.AddName);
        Click(AnimatorPanelBuilder.AddName);
        Click(AnimatorPanelBuilder.AddName);
        Assert.Equal(4, Accessor.NbFrames);
        // Order matters here: the new ids must follow the old ones in the order they were added.
        Assert.Equal(before.Concat(new[] { s.Pose(1), s.Pose(2), s.Pose(3) }), Store.Elements.Keys);
        // The new pose is the one shown for editing; its copy stands where the pose it copies stands.
        Assert.Equal(3, Manager.CurrentFrameIndex);
        Assert.Equal("4 / 4", Find(AnimatorPanelBuilder.FrameTextName).GetComponent<Text>().Value);
        Assert.Equal(s.Element.Position.RealCenterWorldPosition, Store.GetElement(s.Pose(3), false).Position.RealCenterWorldPosition);
        Assert.True(Shown(AnimatorPanelBuilder.PlayStopName));
        Assert.True(Shown(AnimatorPanelBuilder.DeleteName));

        // The first element of the creation is left as it was, and the display element is in no store.
        Assert.Equal(new Vector3(-3f, 0.5f, 0f), s.Other.Position.RealCenterWorldPosition);
        Assert.NotNull(Manager.LerpedElement);
        Assert.DoesNotContain(Manager.LerpedElement, Store.Elements.Values);
        // Converting the store gives only the three added poses on top of the earlier elements, so
        // the display element would not get into saved data either.
        Assert.Equal(before.Count + 3, GEDataConvertor.ConvertToGEs(Store.Elements.Values.ToList(), false, null, Vector3.Zero, Vector3.Zero).Count);
    }

    [Fact]
    public void The_in_between_pose_follows_the_slider_faintly_and_playback_loops_through_the_poses()
    {
        using var s = new Scene();
        Click(AnimatorPanelBuilder.AddName);
        var pose1 = Store.GetElement(s.Pose(1), false);
        // Two units from pose 0, so that the halfway mix has a value that is easy to check.
        Scene.Place(pose1, new Vector3(2f, 0.5f, 0f));
        pose1.SetColor(new Plinthos.Engine.Rendering.Color(1f, 0f, 0f, 1f));
        // Adding made pose 1 the current one; the slider must run from pose 0 to pose 1, so step
        // back first.
        Click(AnimatorPanelBuilder.PreviousName);
        Assert.Equal(0, Manager.CurrentFrameIndex);
        // Exactly on a pose the display element hides; between two it shows the mix.
        Assert.False(Manager.LerpedElement.PivotObject.ActiveSelf);
        // The slider runs from 0 to 100 between two poses, so 50 gives x = 0 + (2 - 0) * 0.5 = 1.
        Find(AnimatorPanelBuilder.SliderName).GetComponent<Slider>().Value = 50f;
        Assert.True(Manager.LerpedElement.PivotObject.ActiveSelf);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), Manager.LerpedElement.Position.RealCenterWorldPosition);
        // Both the red pose and the mix are limited to this alpha while editing; during playback
        // below the display element is fully opaque.
        Assert.True(Manager.LerpedElement.Color.A <= Lerper.MaxPlayingAlpha + 1e-5f);
        // Between two poses there is no single pose to delete, so the button is hidden.
        Assert.False(Shown(AnimatorPanelBuilder.DeleteName));

        // Returns exactly to pose 0, so that playback starts at 0 and the frame counts below hold.
        Click(AnimatorPanelBuilder.CurrentFrameButton(0));
        Click(AnimatorPanelBuilder.PlayStopName);
        Assert.True(Manager.IsPlaying);
        // The poses themselves hide during playback, which leaves only the display element to be
        // seen.
        Assert.False(s.Element.PivotObject.ActiveSelf);
        Assert.False(pose1.PivotObject.ActiveSelf);
        // 150 units a second, 5 a frame at 30 frames a second: some 20 frames from one pose to the next.
        s.App.Step(19);
        Assert.Equal(0, Manager.CurrentFrameIndex);
        Assert.Equal(95f, Manager.T, 2);
        // Two more frames make 105 units: the index moves on at 100 and the remaining 5 is carried
        // over, not dropped.
        s.App.Step(2);
        Assert.Equal(1, Manager.CurrentFrameIndex);
        Assert.Equal(5f, Manager.T, 2);
        Assert.Equal(1f, Manager.LerpedElement.Color.A);
        // Another 100 units pass the end of pose 1, and with only two poses the next is pose 0
        // again.
        s.App.Step(20);
        Assert.Equal(0, Manager.CurrentFrameIndex);

        Click(AnimatorPanelBuilder.PlayStopName);
        Assert.False(Manager.IsPlaying);
        Assert.True(s.Element.PivotObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_and_the_close_button_each_close_the_card_and_open_no_menu(bool byEscape)
    {
        using var s = new Scene();
        Assert.True(Shown(AnimatorPanelBuilder.PanelName));
        if (byEscape) s.App.Script.TapKey(Plinthos.Engine.Input.KeyCode.Escape);
        else Click(AnimatorPanelBuilder.CloseName);
        s.App.Step(3);
        Assert.False(Manager.AnimatorControllerMB.IsShown);
        // A menu that has not been created yet counts as not visible.
        Assert.False(Plinthos.Frame.ScenesManager.Instance.InGameMenu?.IsMenuPanelIsVisible ?? false);

        // A second Escape, with nothing open, is the editor's back key again: the in-game menu.
        s.App.Step(10);
        s.App.Script.TapKey(Plinthos.Engine.Input.KeyCode.Escape);
        s.App.Step(3);
        Assert.True(Plinthos.Frame.ScenesManager.Instance.InGameMenu?.IsMenuPanelIsVisible ?? false);
    }

    [Fact]
    public void Deleting_a_pose_moves_the_later_ones_down_and_its_id_names_no_pose_any_more()
    {
        using var s = new Scene();
        for (int i = 0; i < 3; i++) Click(AnimatorPanelBuilder.AddName);
        // The references are kept from before the deletion, so the checks below can tell whether
        // the same objects moved to new ids or copies took their place.
        var old2 = Store.GetElement(s.Pose(2), false);
        var old3 = Store.GetElement(s.Pose(3), false);
        Click(AnimatorPanelBuilder.CurrentFrameButton(1));
        Assert.Equal(1, Manager.CurrentFrameIndex);
        Click(AnimatorPanelBuilder.DeleteName);
        Assert.Equal(3, Accessor.NbFrames);
        Assert.Same(old2, Store.GetElement(s.Pose(1), false));
        Assert.Same(old3, Store.GetElement(s.Pose(2), false));
        // Three poses remain, numbered 0 to 2, so the highest id must be free again.
        Assert.False(Store.Elements.ContainsKey(s.Pose(3)));
        Assert.Equal((s.Pose(1), s.Pose(2)), (old2.id, old3.id));

        // From the last pose the next one is the first, whose next is pose 1.
        Click(AnimatorPanelBuilder.CurrentFrameButton(2));
        Click(AnimatorPanelBuilder.NextName);
        Assert.Equal(0, Manager.CurrentFrameIndex);
        Assert.Same(old2, Manager.NextPose);
        // The previous pose wraps the other way: from index 0 it is the last of the three.
        Assert.Same(old3, Manager.PreviousPose);
    }

    // The editor's delete button takes a pose away while the card stays open: the card reads the poses that are
    // left, and neither its buttons nor its closing ask for the deleted one.
    [Theory]
    [InlineData(1, AnimatorPanelBuilder.PreviousName, 1)]
    [InlineData(1, AnimatorPanelBuilder.CloseName, 1)]
    [InlineData(0, AnimatorPanelBuilder.CloseName, 0)]
    [InlineData(0, AnimatorPanelBuilder.AddName, 0)]
    public void A_pose_deleted_by_the_editor_while_the_card_is_open_is_asked_for_by_no_button_of_it(int deleted, string button, int posesLeft)
    {
        // Each case names the pose to delete, the card's button to click afterwards and the count
        // then expected. Deleting pose 1 leaves 1. Deleting pose 0 leaves a count of 0, and
        // clicking the add button after that adds nothing.
        using var s = new Scene();
        Click(AnimatorPanelBuilder.AddName);
        Assert.Equal(2, Accessor.NbFrames);
        // Clears the selection first, so that the delete button acts on the named pose alone.
        SelectedElements.Instance.DeselectSelectedElements(true);
        SelectedElements.Instance.SelectElement(s.Pose(deleted), true, false, "test");
        s.App.Step();
        // Marked just before the deletion, so that errors from the deletion and from the clicked
        // button both count.
        int mark = s.App.ErrorMark;
        Tap(ButtonId.DeleteSelectedElements);
        s.App.Step(5);
        Click(button);
        s.App.Step(2);
        Assert.Empty(s.App.ErrorsSince(mark));
        Assert.Equal(posesLeft, Accessor.NbFrames);
    }

    [Fact]
    public void A_pose_of_an_element_with_a_child_keeps_its_own_child_through_adding_deleting_and_saving()
    {
        using var s = new Scene();
        var child = TestApp.Place(new Vector3(0f, 1.5f, 0f), Vector3.One, Quaternion.Identity);
        // Hangs the child under pose 0 before any pose is added, so each added pose has a child to
        // copy.
        Assert.True(child.ParentGroup.UpdateParentElement(s.Element.id, 0, false));
        SelectedElements.Instance.SelectElement(s.Element.id, true, false, "test");
        s.App.Step();
        int errors = s.App.ErrorMark;
        for (int i = 0; i < 3; i++) Click(AnimatorPanelBuilder.AddName);
        Assert.Equal(4, Accessor.NbFrames);

        // Removed elements can stay in the store, so they are filtered out. The check fails both
        // when a pose has no child and when it has more than one.
        GeneratedElement ChildOf(int k) => Assert.Single(Store.Elements.Values, e => !e.isRemoved && e.ParentId == s.Pose(k));
        // The list starts with pose 1, so children[0] belongs to pose 1, children[1] to pose 2 and
        // children[2] to pose 3.
        var children = Enumerable.Range(1, 3).Select(ChildOf).ToList();
        Assert.Equal(3, children.Distinct().Count());
        Assert.DoesNotContain(children, c => c.id == child.id);
        // The original child must stay under the element and not be moved to one of the copies.
        Assert.Equal(s.Element.id, child.ParentId);

        // Deleting pose 1 moves poses 2 and 3 down with their children.
        Click(AnimatorPanelBuilder.CurrentFrameButton(1));
        Click(AnimatorPanelBuilder.DeleteName);
        Assert.Equal(3, Accessor.NbFrames);
        // What was pose 2 now has the id of pose 1, so its child must have followed to the new
        // parent id.
        Assert.Same(children[1], ChildOf(1));
        Assert.Same(children[2], ChildOf(2));

        // Saved, every child still hangs under its pose.
        Assert.True(new Plinthos.Files.SavedDataGenerator().GenerateElementsDataToGes(false, out _, out var records));
        Assert.Equal(s.Pose(1), records.Single(r => r.I == children[1].id).G);
        Assert.Equal(s.Pose(2), records.Single(r => r.I == children[2].id).G);
        Assert.Equal(s.Element.id, records.Single(r => r.I == child.id).G);
        Assert.Empty(s.App.Errors.Skip(errors));
    }

    // Each step: "add", "delete" (the current pose) or a pose's button ("0" to "4").
    [Theory]
    [InlineData("add add add 1 delete")]
    [InlineData("add add delete add")]
    [InlineData("add 0 delete add add 2 delete")]
    public void Adding_and_deleting_poses_are_steps_of_the_history_that_undo_and_redo_exactly(string steps)
    {
        // A step that only selects a pose changes no elements and is not recorded. For "add add
        // add 1 delete" the list of states therefore has five entries: the start, three additions
        // and one deletion.
        using var s = new Scene();
        var child = TestApp.Place(new Vector3(0f, 1.5f, 0f), Vector3.One, Quaternion.Identity);
        Assert.True(child.ParentGroup.UpdateParentElement(s.Element.id, 0, false));
        SelectedElements.Instance.SelectElement(s.Element.id, true, false, "test");
        s.App.Step();
        Tap(ButtonId.ShowAnimatorPanel);
        s.App.Step();
        int errors = s.App.ErrorMark;
        var history = Plinthos.Commands.CommandsManager.Instance;
        // Reduces the whole store to one number, so that any difference the fingerprint covers
        // shows in a single comparison.
        ulong State() => CreationFingerprint.Of(Store.GeneratedElementsDirectAccess);
        // Starts with the state before any step, which is what the last undo must bring back.
        var states = new List<(ulong State, int Poses)> { (State(), Accessor.NbFrames) };
        foreach (var step in steps.Split(' '))
        {
            int before = history.Commands.Count;
            if (step == "add") Click(AnimatorPanelBuilder.AddName);
            else if (step == "delete") Click(AnimatorPanelBuilder.DeleteName);
            else
            {
                Click(AnimatorPanelBuilder.CurrentFrameButton(int.Parse(step, System.Globalization.CultureInfo.InvariantCulture)));
                continue;
            }
            s.App.Step();
            // Each addition or deletion must be exactly one command, even though the child is
            // affected too; otherwise one undo would not lead back to the state before.
            Assert.Equal(before + 1, history.Commands.Count);
            states.Add((State(), Accessor.NbFrames));
        }

        // The last entry is the present state, so the first undo must give the one before it: with
        // five entries i runs from 3 down to 0.
        for (int i = states.Count - 2; i >= 0; i--)
        {
            history.Undo();
            s.App.Step();
            Assert.Equal(states[i].State, State());
            Assert.Equal(states[i].Poses, Accessor.NbFrames);
            // The card must follow the history as well, so the total in its text is checked after
            // each undo.
            Assert.EndsWith("/ " + states[i].Poses, Find(AnimatorPanelBuilder.FrameTextName).GetComponent<Text>().Value);
        }
        Assert.True(history.IsFirstCommand());
        Assert.Equal(1, Accessor.NbFrames);
        // Undoing everything must leave the element's child in place exactly once, neither lost
        // nor doubled.
        Assert.Single(Store.Elements.Values, e => !e.isRemoved && e.ParentId == s.Element.id);
        // Entry 0 is where the undos ended, so the first redo leads to entry 1.
        for (int i = 1; i < states.Count; i++)
        {
            history.Redo();
            s.App.Step();
            Assert.Equal(states[i].State, State());
            Assert.Equal(states[i].Poses, Accessor.NbFrames);
        }
        Assert.Empty(s.App.ErrorsSince(errors));
    }

    [Fact]
    public void Without_a_selection_the_button_only_says_so()
    {
        using var app = Editor();
        // Errors logged while the editor started are skipped, so the message must come from this
        // tap.
        int errors = app.Errors.Count;
        Tap(ButtonId.ShowAnimatorPanel);
        Assert.Contains("No Selected element", app.Errors.Skip(errors));
        Assert.False(Shown(AnimatorPanelBuilder.PanelName));
    }
}
