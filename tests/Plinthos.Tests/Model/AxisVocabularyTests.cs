/*
 * Checks how axes are named and grouped, and how they are matched against the camera. The first
 * two tests call static helpers with fixed values and need no running application. The last two
 * start an editor first, then read its main camera through MainCameraMover and compare the results
 * with that camera's live transform. Sense is a sign, 1 or -1, that travels beside an axis and
 * picks one of the two opposite faces on it.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Model;

namespace Plinthos.Tests.Model;

/// <summary>The axis vocabulary and the world-cube faces the camera looks toward.</summary>
public class AxisVocabularyTests
{
    [Fact]
    public void Axis_groups_split_into_their_axes_and_the_two_numberings_convert()
    {
        // Sequences are compared in order, so a group has to split into its axes in X, Y, Z order.
        Assert.Equal(new[] { DimensionType.X, DimensionType.Z }, DimensionTypeHelpers.GetDimensionTypes(DimensionType.XZ));
        Assert.Equal(new[] { DimensionType.X, DimensionType.Y, DimensionType.Z }, DimensionTypeHelpers.GetDimensionTypes(DimensionType.XYZ));
        Assert.Throws<NotImplementedException>(() => DimensionTypeHelpers.GetDimensionTypes(DimensionType.Undefined));
        Assert.True(DimensionTypeHelpers.IsMultiDimension(DimensionType.XZ));
        Assert.False(DimensionTypeHelpers.IsMultiDimension(DimensionType.Y));
        Assert.True(DimensionTypeHelpers.AreXYZandAllDifferent(DimensionType.Z, DimensionType.X, DimensionType.Y));
        // XYZ is a group, so it fails here although it differs from the other two values. The next
        // call fails because X comes twice.
        Assert.False(DimensionTypeHelpers.AreXYZandAllDifferent(DimensionType.X, DimensionType.Y, DimensionType.XYZ));
        Assert.False(DimensionTypeHelpers.AreXYZandAllDifferent(DimensionType.X, DimensionType.Y, DimensionType.X));
        Assert.Equal(DimensionType.XZ, DimensionTypeHelpers.ConvertToDimensionType(DimensionStrongType.XZ));
        Assert.Equal(DimensionType.XYZ, DimensionTypeHelpers.ConvertToDimensionType(DimensionStrongType.XYZ));
        var e = Assert.Throws<InvalidOperationException>(() => DimensionTypeHelpers.ConvertToDimensionType(DimensionStrongType.Undefined));
        // The message is compared in full, so any change to its wording or spacing fails here.
        Assert.Equal("dimensionStrongType Undefinedunexpected here", e.Message);
        var v = new Vector3(1f, 2f, 3f);
        Assert.Equal(2f, DimensionTypeHelpers.GetValueOnDimensionFromDim(v, DimensionType.Y));
        // The two readers treat a group differently. Asked for XZ, this one returns 0, which a
        // caller cannot tell from a real coordinate of 0, while the one taking a
        // DimensionStrongType throws.
        Assert.Equal(0f, DimensionTypeHelpers.GetValueOnDimensionFromDim(v, DimensionType.XZ));
        Assert.Equal(3f, DimensionTypeHelpers.GetValueOnDimensionFromStrongType(v, DimensionStrongType.Z));
        Assert.Throws<NotImplementedException>(() => DimensionTypeHelpers.GetValueOnDimensionFromStrongType(v, DimensionStrongType.XZ));
        Assert.Equal(Vector3.UnitZ, DimensionTypeHelpers.GetDirectionVector(DimensionType.Z));
        // Counts the entries whose value is true, not the keys: X and Z are on and Y is off, so
        // three entries give 2.
        Assert.Equal(2, DimensionTypeHelpers.GetNbDimensions(new Dictionary<DimensionType, bool> { [DimensionType.X] = true, [DimensionType.Y] = false, [DimensionType.Z] = true }));
    }

    /// <summary>
    /// For X and Y the forward and up answers agree, but on Z they are swapped: sense -1 gives
    /// Forward for the forward direction and Backward for up.
    /// </summary>
    [Theory]
    [InlineData(DimensionStrongType.X, -1, CubicOrientation.Right, CubicOrientation.Right)]
    [InlineData(DimensionStrongType.X, 1, CubicOrientation.Left, CubicOrientation.Left)]
    [InlineData(DimensionStrongType.Y, -1, CubicOrientation.Up, CubicOrientation.Up)]
    [InlineData(DimensionStrongType.Y, 1, CubicOrientation.Bottom, CubicOrientation.Bottom)]
    [InlineData(DimensionStrongType.Z, -1, CubicOrientation.Forward, CubicOrientation.Backward)]
    [InlineData(DimensionStrongType.Z, 1, CubicOrientation.Backward, CubicOrientation.Forward)]
    public void The_faces_of_the_world_cube_by_best_axis_and_sense(DimensionStrongType type, int sense, CubicOrientation forward, CubicOrientation up)
    {
        Assert.Equal(forward, CameraOrientationComputer.GetForwardOrientation(type, sense));
        Assert.Equal(up, CameraOrientationComputer.GetUpOrientation(type, sense));
    }

    [Fact]
    public void A_camera_looking_straight_down_faces_the_bottom_and_its_up_along_z_gives_backward()
    {
        using var app = new TestApp().StartEditor();
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform;
        // Forward along world -Y, up along world +Z.
        camera.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // A quarter turn about X carries +Z onto -Y and +Y onto +Z. The tolerance absorbs the
        // float error of the sine and cosine.
        Assert.True(Vector3.Distance(-Vector3.UnitY, camera.Forward) < 1e-4f, "forward " + camera.Forward);
        Assert.Equal(CubicOrientation.Bottom, CameraOrientationComputer.Instance.GetCameraForwardOrientationInWorld());
        // In the table above, Bottom goes with Y and sense 1, and Backward as up goes with Z and
        // sense -1. The sense is thus opposite in sign to the world axis the camera's vector
        // points along.
        Assert.Equal(CubicOrientation.Backward, CameraOrientationComputer.Instance.GetCameraUpOrientationInWorld());

        // A turned element: the camera's right is best matched by one of its axes, with its sense; the groups answer themselves.
        var cube = GeneratedElementsManager.Instance.GetActiveElements().First();
        SelectedElements.Instance.SelectElement(cube.id, true, false, "test");
        ElementsOrientationComputer.Instance.GetStrongDimensionAndSenseOnCameraOrientation(cube.PivotObject.Transform, DimensionType.XZ, false, out var group, out int groupSense);
        Assert.Equal((DimensionStrongType.XZ, 1), (group, groupSense));
        ElementsOrientationComputer.Instance.GetStrongDimensionAndSenseOnCameraOrientation(cube.PivotObject.Transform, DimensionType.Z, true, out var towards, out _);
        // The test never sets the cube's pose, so it requires that some axis is found without
        // fixing which one.
        Assert.NotEqual(DimensionStrongType.Undefined, towards);
        // The call names no element; the cube is the one selected above. The result is the plain
        // difference from camera to real centre, not normalised.
        Assert.Equal(cube.Position.RealCenterWorldPosition - camera.Position, ElementsOrientationComputer.Instance.GetTowardElementDirection());
    }

    [Fact]
    public void The_axis_descriptors_give_their_names_colours_and_buttons()
    {
        using var app = new TestApp().StartEditor();
        var descriptors = new Plinthos.UI.Dimensions.Dimension[] { new Plinthos.UI.Dimensions.XDimension(), new Plinthos.UI.Dimensions.YDimension(), new Plinthos.UI.Dimensions.ZDimension() };
        Assert.Equal(new[] { "X", "Y", "Z" }, descriptors.Select(d => d.GetName()));
        // The buttons are matched by position, so GetDimensionsButtons has to list them in the
        // same X, Y, Z order as the descriptors.
        Assert.Equal(Plinthos.UI.Dimensions.Dimension.GetDimensionsButtons(), descriptors.Select(d => d.ButtonFieldName));
        Assert.Equal(new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }, descriptors.Select(d => d.GetV()));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), descriptors[1].GetColor());
        Assert.All(descriptors, d => Assert.Equal(Color.White, d.GetFadColor()));
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform;
        // These vectors are compared with the camera's current axes, not with fixed world axes: X
        // answers with the camera's up and Z with its forward.
        Assert.Equal(camera.Up, descriptors[0].GetRotation());
        Assert.Equal(camera.Forward, descriptors[2].GetRotation());
    }
}
