/*
 * Checks which handles each view shows, which drag a handle name stands for, when a repeated press
 * toggles a sub-mode, when a click sounds and when the handle root is hidden. Most tests go
 * through Buttons3DVisibilitySetter; the last two press the screen buttons through
 * GameSceneButtonsMB instead. The flag given to the view setters allows the sub-mode switch: with
 * true, setting the view that is already current toggles its resize type, rotate type or
 * translation frame. Those sub-modes live in shared managers, so the tests read the value just
 * before a press and compare it afterwards.
 */
using System.Numerics;
using Plinthos.Engine.Audio;
using Plinthos.Engine.Physics;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.Tools.Handles;
using Plinthos.UI;
using Plinthos.UI.Handles;

namespace Plinthos.Tests.Handles;

public class HandleViewTests
{
    /// <summary>
    /// Child groups of the handle root and the view each belongs to. Embark and Duplicate have no
    /// entry, so in those views all four groups must be inactive.
    /// </summary>
    private static readonly Dictionary<string, ViewType> groups = new()
    {
        ["PositionButtons"] = ViewType.Position,
        ["RotateButtons"] = ViewType.Rotate,
        ["ResizeButtons"] = ViewType.Resize,
        ["RotationCenterPositionButtons"] = ViewType.SetRotationCenter,
    };

    /// <summary>
    /// Counts the click sounds played so far, anew at each read; tests keep an earlier value and
    /// look at the difference.
    /// </summary>
    private static int ClickSounds => AudioSystem.Plays.Count(p => p.ClipName == "Sounds/Tick");

    [Theory]
    [InlineData(ViewType.Position)]
    [InlineData(ViewType.Rotate)]
    [InlineData(ViewType.Resize)]
    [InlineData(ViewType.SetRotationCenter)]
    [InlineData(ViewType.Embark)]
    [InlineData(ViewType.Duplicate)]
    public void Each_view_shows_exactly_its_own_handles_and_only_they_can_be_dragged(ViewType view)
    {
        using var s = new HandlesScene();
        Buttons3DVisibilitySetter.Instance.SetViewType(view, false);
        s.App.Step();

        Assert.Equal(view, Buttons3DVisibilitySetter.Instance.CurrentViewType);
        Assert.True(HandlesScene.Root.ActiveInHierarchy);
        var root = HandlesScene.Root.Transform;
        foreach (var (name, own) in groups)
            Assert.True(root.Find(name).GameObject.ActiveSelf == (own == view), name + " in the " + view + " view");

        var handles = Buttons3DDefiner.GetActionButtons();
        // Compares the sequences, so the order of the handles counts as well as their names.
        Assert.Equal(Buttons3DDefiner.ListOf(view).Select(b => b.buttonName), handles.Select(b => b.buttonName));
        foreach (var handle in handles)
        {
            var go = HandlesScene.Handle(handle.buttonName);
            Assert.True(go.ActiveInHierarchy, handle.buttonName);
            Assert.Equal(Constants.UIButtonsLayerId, go.Layer);
            // Other tests reach the bar and the arrow by child index 1 and 2, so fewer children
            // would break them.
            Assert.True(go.Transform.ChildCount >= 3, handle.buttonName + " needs its base, bar and arrow");
            Assert.True(Buttons3DDefiner.TryGetAction(handle.buttonName, out var action));
            Assert.Equal(handle.action, action);
        }
        if (view is ViewType.Embark or ViewType.Duplicate) Assert.Empty(handles);
        // Names are resolved for the current view only. The name tried is one foreign to it: a
        // ring in the position view, a move arrow in the others.
        Assert.False(Buttons3DDefiner.TryGetAction(view == ViewType.Position ? "RotateXButton" : "MoveOnXButton", out _));
    }

    [Fact]
    public void A_press_on_a_visible_handle_is_found_by_a_ray_from_the_camera_and_names_its_drag()
    {
        using var s = new HandlesScene();
        Buttons3DVisibilitySetter.Instance.SetViewAsPositionView(false);
        s.App.Step();
        // The press point is the handle's second child, projected to pixels.
        var tip = HandlesScene.Handle("MoveOnYButton").Transform.GetChild(1).Position;
        var point = HandlesScene.OnScreen(tip);
        Assert.True(Physics.Raycast(HandlesScene.MainCamera.ScreenPointToRay(point), out var hit, Constants.RayMaxDistance, On3DButtonDragDetector.HandlesLayerMask));
        // The object that carries the collider must bear the handle's name, because that name is
        // the key TryGetAction looks up.
        Assert.Equal("MoveOnYButton", hit.Collider.GameObject.Name);
        Assert.True(Buttons3DDefiner.TryGetAction(hit.Collider.GameObject.Name, out var action));
        Assert.Equal(DragInSelectUpdateModeActionType.MoveOnY, action);
        Assert.Equal(DimensionType.Y, Buttons3DDefiner.GetDimension(action));

        // Once the rings are shown instead, the same point no longer meets a move arrow.
        Buttons3DVisibilitySetter.Instance.SetViewAsRotateView(false);
        s.App.Step();
        bool any = Physics.Raycast(HandlesScene.MainCamera.ScreenPointToRay(point), out hit, Constants.RayMaxDistance, On3DButtonDragDetector.HandlesLayerMask);
        // The ray may hit nothing or meet one of the rings; either is accepted, as long as it is
        // not the hidden arrow.
        Assert.False(any && hit.Collider.GameObject.Name == "MoveOnYButton");
    }

    [Fact]
    public void Pressing_the_current_view_again_toggles_its_sub_mode_and_keeps_the_view()
    {
        using var s = new HandlesScene();
        var views = Buttons3DVisibilitySetter.Instance;
        // The first call makes Resize the current view. The type is read only after it, so the
        // comparison covers the second call alone, and the rotate and position parts work the same
        // way.
        views.SetViewAsResizeView(true);
        var resizeType = ResizeTypeManager.Instance.ResizeType;
        views.SetViewAsResizeView(true);
        Assert.Equal(ViewType.Resize, views.CurrentViewType);
        Assert.NotEqual(resizeType, ResizeTypeManager.Instance.ResizeType);

        views.SetViewAsRotateView(true);
        var rotateType = RotateTypeManager.Instance.RotateType;
        views.SetViewAsRotateView(true);
        Assert.NotEqual(rotateType, RotateTypeManager.Instance.RotateType);

        views.SetViewAsPositionView(true);
        bool global = MoveElementsReferentielManager.Instance.isGlobalTranslate;
        views.SetViewAsPositionView(true);
        Assert.NotEqual(global, MoveElementsReferentielManager.Instance.isGlobalTranslate);
        Assert.Equal(ViewType.Position, views.CurrentViewType);
    }

    [Fact]
    public void Pressing_again_a_view_without_sub_mode_changes_nothing_and_says_so()
    {
        using var s = new HandlesScene();
        var views = Buttons3DVisibilitySetter.Instance;
        // Set without the flag, so the view is current before the repeated press that should be
        // reported.
        views.SetViewType(ViewType.Embark, false);
        int errors = s.App.Errors.Count;
        views.SetViewType(ViewType.Embark, true);
        Assert.Equal(ViewType.Embark, views.CurrentViewType);
        Assert.Contains("Unexpected viewType: Embark", s.App.Errors.Skip(errors));
    }

    [Fact]
    public void The_initial_view_is_set_silently_and_never_toggles_the_translation_frame()
    {
        using var s = new HandlesScene();
        var views = Buttons3DVisibilitySetter.Instance;
        // Position is already current, the very case in which a press would toggle the translation
        // frame, so SetInitialViewType is tested where a toggle would show.
        views.SetViewAsPositionView(false);
        bool global = MoveElementsReferentielManager.Instance.isGlobalTranslate;
        int clicks = ClickSounds;
        views.SetInitialViewType();
        Assert.Equal(global, MoveElementsReferentielManager.Instance.isGlobalTranslate);
        Assert.Equal(clicks, ClickSounds);
        Assert.Equal(ViewType.Position, views.CurrentViewType);
    }

    [Fact]
    public void Only_the_rotation_centre_and_embark_views_click_when_switched_to_without_a_sub_mode_switch()
    {
        using var s = new HandlesScene();
        var views = Buttons3DVisibilitySetter.Instance;
        int clicks = ClickSounds;
        // A click still sounding is not played again, so each switch waits for the last one to end.
        views.SetViewAsDuplicateView(true);
        s.App.StepSeconds(1f);
        // The counts run on from one start value: Duplicate adds nothing, Embark one, and the
        // rotation centre view another.
        Assert.Equal(clicks, ClickSounds);
        views.SetViewAsEmbarkView(true);
        s.App.StepSeconds(1f);
        Assert.Equal(clicks + 1, ClickSounds);
        views.SetViewAsSetRotationCenterView();
        s.App.StepSeconds(1f);
        Assert.Equal(clicks + 2, ClickSounds);
    }

    [Fact]
    public void The_handle_root_is_hidden_without_a_selection_and_in_the_category_mode()
    {
        using var s = new HandlesScene();
        Assert.True(HandlesScene.Root.ActiveSelf);
        SelectedElements.Instance.ResetSelection(true);
        // The root's active state is read after a refresh, once the empty selection has been taken
        // into account.
        HandlesScene.Refresh();
        Assert.False(HandlesScene.Root.ActiveSelf);
        Assert.False(Buttons3DVisibilitySetter.Instance.IsVisible);

        SelectedElements.Instance.SelectElement(s.Cube.id, true, false, "test");
        HandlesScene.Refresh();
        Assert.True(HandlesScene.Root.ActiveSelf);
        Assert.False(Buttons3DVisibilitySetter.Instance.GetIsVisible(true) && ToolModeTester.IsInAssignCategoryMode());
        ToolModeSelector.Instance.SetAssignElementCategoryMode();
        // The cube is still selected, so it is the category mode alone that now hides the handles.
        Assert.False(Buttons3DVisibilitySetter.Instance.GetIsVisible(true));
    }

    [Fact]
    public void In_the_resize_view_a_lone_child_of_an_invisible_group_carries_the_handles()
    {
        using var s = new HandlesScene();
        var group = HandlesScene.AddCube(new Vector3(1f, 0.25f, 0f), new Vector3(0.3f));
        group.PrefabType = Plinthos.Core.PrefabType.Invisible;
        // Makes the cube the only child of the invisible group, the case in which the child stands
        // in for it.
        s.Cube.ParentId = group.id;
        Buttons3DVisibilitySetter.Instance.SetViewAsResizeView(false);
        Assert.True(Buttons3DDefiner.UseSubElement(group));
        Buttons3DVisibilitySetter.Instance.SetViewAsPositionView(false);
        // The group and its child are unchanged; only the view differs, so the answer depends on
        // the current view and must not be kept across a switch.
        Assert.False(Buttons3DDefiner.UseSubElement(group));
    }

    [Fact]
    public void The_view_buttons_switch_the_handles_and_pressing_one_again_toggles_its_sub_mode()
    {
        using var s = new HandlesScene();
        var buttons = GameSceneButtonsMB.Current;
        buttons.ButtonClick(ButtonId.RotateViewButton);
        s.App.Step();
        Assert.Equal(ViewType.Rotate, Buttons3DVisibilitySetter.Instance.CurrentViewType);
        Assert.True(HandlesScene.Handle("RotateYButton").ActiveInHierarchy);
        Assert.False(HandlesScene.Handle("MoveOnYButton").ActiveInHierarchy);

        var rotateType = RotateTypeManager.Instance.RotateType;
        // Lets half a second pass between the two presses of the same button; the end of the test
        // checks that no press was logged as coming too late.
        s.App.StepSeconds(0.5f);
        buttons.ButtonClick(ButtonId.RotateViewButton);
        Assert.Equal(ViewType.Rotate, Buttons3DVisibilitySetter.Instance.CurrentViewType);
        Assert.NotEqual(rotateType, RotateTypeManager.Instance.RotateType);

        // From here no step is run between the presses, so each click must change the view before
        // ButtonClick returns.
        buttons.ButtonClick(ButtonId.ResizeViewButton);
        Assert.Equal(ViewType.Resize, Buttons3DVisibilitySetter.Instance.CurrentViewType);
        buttons.ButtonClick(ButtonId.RotationCenterViewButton);
        Assert.Equal(ViewType.SetRotationCenter, Buttons3DVisibilitySetter.Instance.CurrentViewType);
        buttons.ButtonClick(ButtonId.PositionViewButton);
        Assert.Equal(ViewType.Position, Buttons3DVisibilitySetter.Instance.CurrentViewType);
        buttons.ButtonClick(ButtonId.EmbarkViewButton);
        Assert.Equal(ViewType.Embark, Buttons3DVisibilitySetter.Instance.CurrentViewType);
        Assert.DoesNotContain(s.App.Errors, e => e.Contains("Button action comes later"));
    }

    [Fact]
    public void The_quarter_turn_buttons_turn_the_selection_through_the_dispatcher()
    {
        using var s = new HandlesScene();
        var before = s.Cube.WorldAngle;
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.Rotate90Z);
        // The turn is checked only after a second of stepping, which leaves it time to finish; the
        // orientations must then be 90 degrees apart, to one decimal.
        s.App.StepSeconds(1f);
        Assert.Equal(90f, Engine.Mathematics.QuaternionX.Angle(before, s.Cube.WorldAngle), 1);
    }
}
