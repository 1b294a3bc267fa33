/*
 * Covers the state held by a single element and how it reaches the scene: defaults, value checks
 * in the setters, size conversion, transparency, physics, shape changes and poses. Most tests add
 * elements through the fixture, change them through the element or its updaters, and then compare
 * the stored record with the pivot, mesh object or rigid body. Stored and displayed values can
 * differ on purpose, as with colour alpha and the stored shape kind. Changes driven by frames,
 * such as physics and tool modes, need app.Step or StepSeconds before they are read.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Model;

public class ElementStateTests
{
    [Fact]
    public void A_new_element_is_a_top_cube_without_scene_objects_neither_selected_nor_removed()
    {
        using var app = StartedApp();
        // The record is created directly, so it has no pivot or mesh object, and ToString has to
        // cope with their absence.
        var element = new GeneratedElement();

        Assert.True(element.IsATopParent());
        Assert.Equal(PrefabType.Cube, element.PrefabType);
        Assert.Null(element.PivotObject);
        Assert.Null(element.MeshObject);
        Assert.False(element.isSelected || element.isRemoved || element.isGettingRemoved);
        Assert.True(element.IsActive);
        Assert.Empty(element.removedChildren);
        Assert.StartsWith(" Id: 0, IsRemoved: False, GO1 name: GO1 is null", element.ToString());
    }

    [Fact]
    public void Scale_setters_refuse_nan_and_near_zero_components_and_keep_the_old_value()
    {
        using var app = StartedApp();
        var element = new GeneratedElement { id = 4 };
        element.StandardWorldScale = Vector3.One;

        // A component of 0.00002 is refused as near zero. The message prints four decimals, which
        // is why it shows 0.0000.
        element.StandardWorldScale = new Vector3(1f, 0.00002f, 1f);
        element.NotStandardScale = new Vector3(float.NaN, 1f, 1f);

        Assert.Equal(Vector3.One, element.StandardWorldScale);
        Assert.Equal(new[] { "unexpected null value : ( 1.0000, 0.0000, 1.0000) for element 4", "value for elementId 4 is Nan: ( NaN, 1.00, 1.00)" },
            app.Errors);
        // A NaN angle throws, unlike the scale setters above, which log an error and carry on with
        // the old value.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => element.LocalAngle = new Quaternion(float.NaN, 0f, 0f, 1f));
        Assert.StartsWith("quaternion is Nan: ( NaN, 0.00, 0.00, 1.00). value for elementId 4.", error.Message);
    }

    /// <summary>
    /// Columns are the standard size, the mesh scale and the text shown. A capsule of standard size
    /// 2 in each direction reads as 1 x 2 x 1 m, 0.15 is written with three decimals where 0.5 gets
    /// two, and a created model keeps mesh scale 1 whatever its size.
    /// </summary>
    [Theory]
    [InlineData(PrefabType.Cube, 0.5f, 1f, 2f, 0.5f, 1f, 2f, "( 0.50m, 1.00m, 2.00m)")]
    [InlineData(PrefabType.Cube, 0.15f, 1f, 1f, 0.15f, 1f, 1f, "( 0.150m, 1.00m, 1.00m)")]
    [InlineData(PrefabType.Capsule, 2f, 2f, 2f, 1f, 1f, 1f, "( 1.00m, 2.00m, 1.00m)")]
    [InlineData(PrefabType.CreatedModel, 3f, 4f, 5f, 1f, 1f, 1f, null)]
    public void Sizes_convert_to_mesh_scales_and_show_as_the_user_reads_them(PrefabType shape, float sx, float sy, float sz,
        float mx, float my, float mz, string shown)
    {
        using var app = StartedApp();
        var standard = new Vector3(sx, sy, sz);
        Assert.Equal(new Vector3(mx, my, mz), PrefabHelpers.ConvertStandardToNotStandardLocalScale(standard, shape));
        if (shown != null) Assert.Equal(shown, GeneratedElement.GetDisplayedSize(standard, shape));
        // Converting to the shown value and back must give the same vector exactly, as no
        // tolerance is allowed here. Otherwise a size could drift each time it is read and written
        // back.
        Assert.Equal(standard, GeneratedElement.GetSizeValueReverse(GeneratedElement.GetSizeValue(standard, shape), shape));
    }

    [Fact]
    public void Shape_queries()
    {
        using var app = StartedApp();
        // The literal 1.0000001f is stored as the next float above 1, so even the smallest
        // possible difference makes the cube inexact.
        var cube = Add(1, size: new Vector3(1f, 1f, 1.0000001f));
        Assert.False(cube.IsAnExactCube());
        cube.StandardWorldScale = Vector3.One;
        Assert.True(cube.IsAnExactCube());

        var group = Add(2, shape: PrefabType.Invisible);
        // This has to be asked before the member is added, because the answer depends on the group
        // having no children.
        Assert.True(group.IsInvisibleWithoutChildren());
        var member = Add(3, 2, color: new Color(1f, 0f, 0f, 0.3f));
        Assert.True(group.IsInvisibleParent());
        Assert.True(group.IsInvisiblePrefabAndContains1ChildWithoutSubChildren());
        Assert.True(member.IsASingleChildInInvisibleElementAndApplyOnChildren());
        // The group has no visible mesh of its own, so its transparency is judged from the member,
        // whose alpha is 0.3.
        Assert.True(group.IsMainlyTransparent());
        Assert.Equal(new Color(1f, 0f, 0f, 0.3f), group.GetColorOfFirstNotInvisibleChild());
        Assert.Null(group.MeshObject.GetComponent<BoxCollider>());
    }

    [Fact]
    public void See_through_display_caps_the_alpha_at_one_half_and_keeps_the_stored_colour()
    {
        using var app = StartedApp();
        var bright = Add(1, color: new Color(0f, 1f, 0f, 0.8f));
        var faint = Add(2, color: new Color(0f, 1f, 0f, 0.3f));

        bright.SetTransparency(true);
        faint.SetTransparency(true);

        // The shown alpha is the smaller of 0.5 and the stored one: 0.8 becomes 0.5, and 0.3 stays
        // 0.3. The stored 0.8 is untouched, so switching the display off can bring it back.
        Assert.Equal(0.5f, ElementSceneObjects.GetDisplayedAlpha(bright.MeshObject));
        Assert.Equal(0.8f, bright.Color.A);
        Assert.Equal(0.3f, ElementSceneObjects.GetDisplayedAlpha(faint.MeshObject));
        bright.SetTransparency(false);
        Assert.Equal(0.8f, ElementSceneObjects.GetDisplayedAlpha(bright.MeshObject));
    }

    [Fact]
    public void Selecting_in_the_workshop_shows_every_other_element_see_through_and_deselecting_restores_them()
    {
        using var app = StartedApp();
        var a = Add(1);
        var child = Add(2, 1);
        var other = Add(3);

        a.Select(false, true);
        Assert.Equal(1f, ElementSceneObjects.GetDisplayedAlpha(a.MeshObject));
        // The child was not selected itself, but it belongs to the selected element's branch and
        // so stays opaque. Element 3 lies outside that branch and fades.
        Assert.Equal(1f, ElementSceneObjects.GetDisplayedAlpha(child.MeshObject));
        Assert.Equal(0.5f, ElementSceneObjects.GetDisplayedAlpha(other.MeshObject));

        a.Deselect();
        Assert.Equal(1f, ElementSceneObjects.GetDisplayedAlpha(other.MeshObject));
    }

    [Theory]
    [InlineData("duplicate view")]
    [InlineData("walking by tap")]
    public void The_duplicate_view_and_the_walking_by_tap_mode_show_every_element_opaque(string state)
    {
        // The full editor scene is used because one of the rows taps a button.
        using var app = Plinthos.Tests.Buttons.ButtonsScene.Editor();
        var a = Add(1);
        var other = Add(3, position: new Vector3(3f, 0f, 0f));
        a.Select(true, true);
        app.Step();
        // Without this check the test would also pass if nothing had ever become see-through.
        Assert.Equal(0.5f, ElementSceneObjects.GetDisplayedAlpha(other.MeshObject));

        if (state == "duplicate view") Plinthos.Tests.Buttons.ButtonsScene.Tap(ButtonId.ElementDuplicated);
        else Plinthos.Tools.ToolModeSelector.Instance.SetNavByClickMode();
        // The displayed alpha is read after a frame has run, so that the new state can be applied.
        app.Step();
        Assert.Equal(1f, ElementSceneObjects.GetDisplayedAlpha(other.MeshObject));
        Assert.Equal(1f, ElementSceneObjects.GetDisplayedAlpha(a.MeshObject));
    }

    [Fact]
    public void A_non_fixed_kinematic_type_detaches_a_child_and_sets_the_rigid_body_up()
    {
        using var app = StartedApp();
        Add(1, position: new Vector3(0f, 1f, 0f));
        var falling = Add(2, 1, position: new Vector3(1f, 3f, 0f), size: new Vector3(1f, 2f, 1f));
        var fixedChild = Add(3, 1);

        // Fix leaves the element attached to parent 1. Gravity has to detach it, since a falling
        // body cannot also follow its parent's transform.
        fixedChild.ParametersUpdater.SetKinematic(KinematicType.Fix);
        falling.ParametersUpdater.SetKinematic(KinematicType.Gravity);

        Assert.Equal(1, fixedChild.ParentId);
        Assert.True(falling.IsATrunkElement());
        var body = falling.PivotObject.GetComponent<Rigidbody>();
        // The body starts to move a tenth of a second after the change.
        app.StepSeconds(0.1f);
        Assert.False(body.IsKinematic);
        Assert.True(body.UseGravity);
        // The mass equals the volume of the size, 1 x 2 x 1 = 2.
        Assert.Equal(2f, body.Mass);

        // Half a second of free fall drops it about 1.2 m; the floor may stop it earlier, never later.
        app.StepSeconds(0.5f);
        // The fall starts at height 3, so a drop of about 1.2 m ends near 1.8. The limit of 2.5
        // leaves a wide margin for the time step.
        Assert.True(falling.PivotObject.Transform.Position.Y < 2.5f);
        falling.ParametersUpdater.StopMovement();
        // The velocity is read without another step, so StopMovement must clear it at once.
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void Changing_the_shape_replaces_the_mesh_object_and_without_change_value_keeps_the_stored_kind()
    {
        using var app = StartedApp();
        var element = Add(1, size: new Vector3(2f, 2f, 2f));
        var oldMesh = element.MeshObject;

        // False as the second argument swaps the mesh but leaves the stored kind at Cube, so the
        // scene and the record disagree until the call with true below.
        element.ParametersUpdater.SetPrefab(PrefabType.Capsule, false, false, null);

        Assert.NotSame(oldMesh, element.MeshObject);
        Assert.True(oldMesh.IsDestroyed);
        Assert.Equal("1", element.MeshObject.Name);
        Assert.Equal(Vector3.One, element.NotStandardScale);
        Assert.Equal(Vector3.One, element.MeshObject.Transform.LocalScale);
        Assert.Equal(PrefabType.Cube, element.PrefabType);

        element.ParametersUpdater.SetPrefab(PrefabType.Capsule, true, false, null);
        Assert.Equal(PrefabType.Capsule, element.PrefabType);
        Assert.Equal("Unexpected prefabType Undefined",
            Assert.Throws<Exception>(() => element.ParametersUpdater.SetPrefab(PrefabType.Undefined, true, false, null)).Message);
    }

    [Fact]
    public void The_rotation_centre_follows_the_shift_in_halves_of_the_size_along_the_element_axes()
    {
        using var app = StartedApp();
        var element = Add(1, position: new Vector3(0f, 5f, 0f), size: new Vector3(2f, 4f, 2f));
        Assert.Equal(element.Position.RealCenterWorldPosition, element.Position.RotationCenterWorldPosition);

        // The shift counts in half sizes: height 4 gives a half of 2, times -1 is -2, so the
        // rotation centre lies at 5 - 2 = 3.
        element.Position.RotationCenterShift = new Vector3(0f, -1f, 0f);
        AssertClose(new Vector3(0f, 3f, 0f), element.Position.RotationCenterWorldPosition);

        element.AngleUpdater.UpdateAngleFromWorldAngle(QuaternionX.Euler(90f, 0f, 0f), false);
        // The shift turns with the element. A quarter turn about X moves the offset of -2 from Y
        // onto the Z axis, so the rotation centre is back at height 5.
        var turnedDown = QuaternionX.Rotate(QuaternionX.Euler(90f, 0f, 0f), new Vector3(0f, -2f, 0f));
        AssertClose(new Vector3(0f, 5f, 0f) + turnedDown, element.Position.RotationCenterWorldPosition);

        // A NaN position is refused with a logged error, and the previous centre stays in force.
        element.Position.RealCenterWorldPosition = new Vector3(float.NaN, 0f, 0f);
        Assert.Equal(new Vector3(0f, 5f, 0f), element.Position.RealCenterWorldPosition);
        Assert.Equal(new[] { "RealCenterWorldPosition Value is Nan. ( NaN, 0.00, 0.00)" }, app.Errors);
    }

    [Fact]
    public void Moving_a_parent_updates_its_descendants_and_a_saved_pose_puts_a_child_back_in_the_world()
    {
        using var app = StartedApp();
        var parent = Add(1, position: new Vector3(0f, 1f, 0f));
        var child = Add(2, 1, position: new Vector3(1f, 1f, 0f));
        var grandChild = Add(3, 2, position: new Vector3(1f, 2f, 0f), euler: new Vector3(0f, 30f, 0f));

        // The parent moves 5 along X, and both descendants go from x = 1 to x = 6 with their other
        // coordinates unchanged.
        Store.UpdatePositionsFromCenterWorldPosition(1, new Vector3(5f, 1f, 0f), false);

        AssertClose(new Vector3(6f, 1f, 0f), child.Position.RealCenterWorldPosition);
        AssertClose(new Vector3(6f, 2f, 0f), grandChild.Position.RealCenterWorldPosition);
        // The comparison is exact: the stored centre must equal the pivot's transform and not
        // merely lie near it.
        Assert.Equal(grandChild.PivotObject.Transform.Position, grandChild.Position.RealCenterWorldPosition);

        // The saved pose is in world terms. Turning and moving the top parent afterwards carries
        // the grandchild away, and restoring must undo that without moving the parent back.
        grandChild.SavePositionAndAngle();
        parent.AngleUpdater.UpdateAngleFromWorldAngle(QuaternionX.Euler(0f, 90f, 0f), true);
        Store.UpdatePositionsFromCenterWorldPosition(1, new Vector3(-3f, 0f, 2f), false);
        grandChild.RestorePositionAndAngle();

        AssertClose(new Vector3(6f, 2f, 0f), grandChild.PivotObject.Transform.Position);
        AssertSameRotation(QuaternionX.Euler(0f, 30f, 0f), grandChild.PivotObject.Transform.Rotation);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void Element_ids_of_a_record_are_checked_with_the_caller_index()
    {
        using var app = StartedApp();
        var negative = new GeneratedElement { id = -3 };
        var orphan = new GeneratedElement { id = 5 };
        orphan.ParentId = -2;

        // The argument 7 is the caller's index and appears in the message, so a bad record can be
        // found even when its own id is useless.
        Assert.Equal("CheckGeneratedElement: element 7 has a negative Id: -3", Assert.Throws<Exception>(() => negative.CheckIds(7)).Message);
        Assert.Equal("CheckGeneratedElement: element 3, id: 5 has a negative ParentId: -2", Assert.Throws<Exception>(() => orphan.CheckIds(3)).Message);
    }
}
