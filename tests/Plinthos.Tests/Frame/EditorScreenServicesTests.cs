/*
 * Runs the editor screen through TestApp and checks what its handlers leave behind: the sprite on
 * a button's icon, the material on a handle, the text in a field, the state of a rigid body. Apart
 * from the mode table, which needs no app, the tests start the editor as a returning user and then
 * click a button or call the manager or a service directly. The tests of deferred physics change
 * or destroy the target between the call and the frames that carry it out, and compare the error
 * count before and after.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Frame;

/// <summary>The editor screen's small services: the mode and follow pictures, handle colours, the terrain height field, deferred physics.</summary>
public class EditorScreenServicesTests
{
    /// <summary>
    /// Looks through the scene for the object named after the button plus "Icon", for example
    /// DeleteModeButtonRIcon. A missing object makes First throw, while an image without a sprite
    /// gives null, so the two failures can be told apart.
    /// </summary>
    private static string SpriteOf(TestApp app, string buttonName) =>
        app.Scene.AllObjects().First(g => g.Name == buttonName + "Icon").GetComponent<Image>().Sprite?.Texture.Name;

    [Theory]
    [InlineData("DeleteModeButtonR", InGameManagerMB.DeleteModeSprite)]
    [InlineData("PaintModeButtonR", InGameManagerMB.PaintModeSprite)]
    [InlineData("NavigateModeButtonR", InGameManagerMB.NavigationModeSprite)]
    [InlineData("CreateElementThenEditButtonR", InGameManagerMB.CreateModeSprite)]
    public void The_current_mode_button_shows_the_mode_chosen(string modeButton, string sprite)
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        // The mouse picture is checked before the click, so that the later picture is known to
        // come from the click.
        Assert.Equal(InGameManagerMB.MouseModeSprite, SpriteOf(app, FieldNames.CurrentModeButton));
        app.Click(modeButton);
        Assert.Equal(sprite, SpriteOf(app, FieldNames.CurrentModeButton));
    }

    [Fact]
    public void Every_mode_outside_the_listed_ones_shows_the_mouse()
    {
        var listed = new Dictionary<ToolModeType, string>
        {
            [ToolModeType.CreateElements] = InGameManagerMB.CreateModeSprite,
            [ToolModeType.CreateLine] = InGameManagerMB.CreateModeSprite,
            [ToolModeType.UpdateInCreateMode] = InGameManagerMB.CreateModeSprite,
            [ToolModeType.CreateMovingElements] = InGameManagerMB.CreateModeSprite,
            [ToolModeType.Delete] = InGameManagerMB.DeleteModeSprite,
            [ToolModeType.Navigation] = InGameManagerMB.NavigationModeSprite,
            [ToolModeType.Paint] = InGameManagerMB.PaintModeSprite,
            [ToolModeType.SetParentElement] = InGameManagerMB.SetParentModeSprite,
            [ToolModeType.AssignElementCategory] = InGameManagerMB.SetParentModeSprite,
        };
        // Walks through all enum values, so a mode added later without an entry in the table is
        // expected to show the mouse picture.
        foreach (var mode in Enum.GetValues<ToolModeType>())
            Assert.Equal(listed.GetValueOrDefault(mode, InGameManagerMB.MouseModeSprite), EditorIcons.ModeSpriteOf(mode));
        // Looks for a packaged png behind each expected name, and also behind the camera, play and
        // stop sprites, which the mode table does not contain.
        foreach (var sprite in listed.Values.Append(InGameManagerMB.MouseModeSprite).Append(InGameManagerMB.EmbarkCameraSprite)
                     .Append(InGameManagerMB.DebarkCameraSprite).Append(InGameManagerMB.PlaySprite).Append(InGameManagerMB.StopSprite))
            Assert.True(Plinthos.Engine.Device.PackagedResources.Exists(IconsLocations.IconsLocation + sprite + ".png"), sprite + " is not packaged");
    }

    [Fact]
    public void The_follow_button_shows_whether_the_camera_follows()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        Assert.Equal(InGameManagerMB.EmbarkCameraSprite, SpriteOf(app, FieldNames.EmbarkDebarkCameraButton));
        // False gives the debark picture and true the embark one. The editor starts with the
        // embark picture, so false comes first in order to see a change.
        CameraNeighbours.SetFollowingImage(false);
        Assert.Equal(InGameManagerMB.DebarkCameraSprite, SpriteOf(app, FieldNames.EmbarkDebarkCameraButton));
        CameraNeighbours.SetFollowingImage(true);
        Assert.Equal(InGameManagerMB.EmbarkCameraSprite, SpriteOf(app, FieldNames.EmbarkDebarkCameraButton));
    }

    [Fact]
    public void The_stretch_handles_share_colours_as_the_resize_kind_says()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        var editor = app.InGameManager;
        // Gives one material for each side 0 to 3, read afresh at each call. A side may have
        // several renderers; the check inside fails if they do not all share one material.
        Material[] Sides() => Enumerable.Range(0, 4).Select(side =>
        {
            var materials = Plinthos.UI.Handles.HandleColours.ResizeSideRenderers(side).Select(r => r.Material).Distinct().ToList();
            Assert.Single(materials);
            return materials[0];
        }).ToArray();

        editor.UpdateResizeButtonsColor(false);
        Assert.Equal(4, Sides().Distinct().Count());
        // In the symmetric kind the sides pair up as 0 with 1 and 2 with 3, and the pairs must
        // still differ from each other.
        editor.UpdateResizeButtonsColor(true);
        var symmetric = Sides();
        Assert.Equal(symmetric[0], symmetric[1]);
        Assert.Equal(symmetric[2], symmetric[3]);
        Assert.NotEqual(symmetric[0], symmetric[2]);

        // Sizing a selected group with apply-to-children on carries the children: every side takes the group's material.
        app.SetApplyToChildren(true);
        // The flag is set by hand instead of building and selecting a group. ShouldResizeChildren
        // is asserted next, so that a setup that no longer holds fails there and not as a wrong
        // colour.
        SelectedElements.Instance.currentlyHasSomeSelectedElementAtLeastAChildWhichIsNotTheOnlyElement = true;
        Assert.True(ParentChildAccess.Instance.ShouldResizeChildren());
        editor.UpdateResizeButtonsColor(true);
        Assert.Single(Sides().Distinct());
        Assert.Same(editor.ThreeDimensionsResizeMaterial, Sides()[0]);
    }

    [Theory]
    [InlineData("120", false, "90")]
    [InlineData("-3", false, "0")]
    [InlineData("45.5", false, "45.5")]
    [InlineData("2.06", true, "2")]
    [InlineData("2.0625", true, "2")]     // half a step: ties go to the even step
    [InlineData("2.1875", true, "2.25")]
    [InlineData("95.3", true, "90")]
    [InlineData("deep", true, "20")]
    public void The_terrain_height_field_keeps_its_limits_and_steps(string typed, bool leaveField, string shown)
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        var field = TerrainHeightField.Instance;
        // The starting text matters for the case "deep": text that is not a number leaves the
        // field at 20.
        Assert.Equal("20", field.Text);
        // Typing is held to the limits 0 and 90, and leaving the field also snaps to steps of
        // 0.125. So 2.0625 is 16.5 steps and goes to step 16, which is 2, while 2.1875 is 17.5
        // steps and goes to step 18, which is 2.25.
        if (leaveField) field.OnEditEnded(typed);
        else field.OnChanged(typed);
        Assert.Equal(shown, field.Text);
    }

    [Theory]
    [InlineData("20", 1, "20.5")]
    [InlineData("20.3", 1, "20.5")]
    [InlineData("20.3", -1, "20")]
    [InlineData("90", 1, "90")]
    [InlineData("0", -1, "0")]
    public void The_terrain_height_buttons_move_onto_the_next_step_of_the_step_ratio(string shown, int sign, string after)
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        var editor = app.InGameManager;
        // The expected texts rest on a step of 0.5, so it is asserted first. From 20.3 the way up
        // lands on 20.5, not 20.8, and the way down on 20; 90 and 0 are the limits and stay.
        Assert.Equal(0.5f, Plinthos.Play.World.TerrainModifier.Instance.StepRatio);
        var field = TerrainHeightField.Instance;
        field.OnChanged(shown);
        if (sign > 0) editor.IncreaseTerrainSpecifiedHeightAction();
        else editor.DecreaseTerrainSpecifiedHeightAction();
        Assert.Equal(after, field.Text);
        // The setter takes a fraction and the field shows it times 100. 89.9 lies on no step of
        // 0.5, so a value set this way is not snapped to the step ratio.
        editor.SetTerrainHeightInputField(0.899f);
        Assert.Equal("89.9", field.Text);
    }

    [Fact]
    public void Kinematic_changes_wait_a_tenth_of_a_second_and_skip_a_body_that_is_gone()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        var editor = app.InGameManager;
        // First throws if the editor has no element left, so the test needs the creation that
        // StartEditor brings.
        var element = GeneratedElementsManager.Instance.Elements.Values.First(e => !e.isRemoved);
        var body = element.PivotObject.GetComponent<Rigidbody>();
        Assert.True(body.IsKinematic);
        editor.ChangeKinematicAfterFewFrames(body, KinematicType.Gravity, 3f);
        // The two waits bracket the delay: after 0.05 seconds nothing may have changed, and after
        // 0.15 in total the change must be there.
        app.StepSeconds(0.05f);
        Assert.True(body.IsKinematic);
        app.StepSeconds(0.1f);
        Assert.False(body.IsKinematic);
        Assert.True(body.UseGravity);
        Assert.Equal(3f, body.Mass);

        int errors = app.Errors.Count;
        var gone = new Engine.Scene.GameObject("Gone", app.Scene).AddComponent<Rigidbody>();
        editor.ChangeKinematicAfterFewFrames(gone, KinematicType.Fix, 2f);
        // The body goes before any frame is stepped, so the pending change finds it destroyed; an
        // unchanged error count shows that it was passed over.
        Engine.Scene.GameObject.DestroyImmediate(gone.GameObject);
        app.StepSeconds(0.2f);
        Assert.Equal(errors, app.Errors.Count);
    }

    [Fact]
    public void The_deferred_collision_update_skips_an_element_deleted_meanwhile()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        var editor = app.InGameManager;
        var element = GeneratedElementsManager.Instance.Elements.Values.First(e => !e.isRemoved);
        element.KinematicType = KinematicType.Gravity;
        int errors = app.Errors.Count;
        editor.ConvertToConvexMeshIfNeededWithDelay(element);
        // Removal comes after the scheduling and before the first step, so the deferred update
        // meets an element already removed.
        element.SetElementAsRemovedDisconnectChildren(true, 0);
        app.StepSeconds(0.2f);
        Assert.Equal(errors, app.Errors.Count);
    }

    [Fact]
    public void A_random_terrain_position_needs_the_world()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        // No world has been created here, so the call returns false and reports the reason in the
        // error log instead of throwing.
        Assert.False(app.InGameManager.GetTerrainRandomPosition(new Vector2(-5, -5), new Vector2(5, 5), out _));
        Assert.Contains(app.Errors, e => e.Contains("Cannot get terrain position"));
    }

    [Fact]
    public void The_bound_handlers_reach_their_tools()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        var editor = app.InGameManager;
        editor.SetTargetedElementsToSelectedElements();
        Assert.Equal(TargetedElementsTypeEnum.SelectedElements, TargetedElementsManager.Instance.CurrentTargetedElementsTypeType);
        editor.SetTargetedElementsToCurrentParameters();
        Assert.Equal(TargetedElementsTypeEnum.CurrentParameter, TargetedElementsManager.Instance.CurrentTargetedElementsTypeType);
        // The percentage is cut to a whole number before it becomes a fraction: 42.9 gives 0.42,
        // where rounding would give 0.43.
        editor.SetTransparency(42.9f);
        Assert.Equal(0.42f, Plinthos.Parameters.ParametersValuesManager.Instance.GetTransparencyValue(), 3);
        // Shown first, so that the click has something to hide. The object may be absent, and null
        // then counts as hidden.
        editor.NavigationDraggingInfos?.SetActive(true);
        editor.NavigationLabelClickAction();
        Assert.False(editor.NavigationDraggingInfos?.ActiveSelf ?? false);
        editor.ExceptionPanel.SetActive(true);
        editor.CloseExceptionPanel();
        Assert.False(editor.ExceptionPanel.ActiveSelf);
    }
}
