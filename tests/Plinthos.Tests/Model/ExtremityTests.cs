/*
 * Measures elements whose boxes can be worked out by hand and compares corners, lowest and highest
 * coordinates, cubic sizes and tree volumes with those numbers. Each test starts its own app and
 * registers its elements through the model fixture, because the computers find elements and their
 * children by id in the store. Measurements in local space also depend on the static
 * ExtremityComputer.topParentOriginElement, which one test sets by hand and another leaves to the
 * size computer. Failures are read from three places: the returned flag, the out values and the
 * log.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Model;

/// <summary>Box corners and extremes of elements and their sub-trees, against corners computed by hand.</summary>
public class ExtremityTests
{
    [Fact]
    public void A_unit_cube_has_its_corners_half_a_unit_around_its_centre_in_order()
    {
        using var app = StartedApp();
        var cube = Add(1, size: Vector3.One);

        // With the flag false the corners go to the world list alone; the local list comes back
        // empty rather than null.
        ExtremityComputer.ComputeCubeCornersPositions(cube, false, out var world, out var local);

        Assert.Equal(8, world.Count);
        Assert.Empty(local);
        // The order is part of the check: x changes fastest, then y, then z, so index = x + 2y +
        // 4z with 0 for the low side. Index 5 is therefore (1, -1, 1), halved below to (0.5, -0.5,
        // 0.5).
        var expected = new[]
        {
            new Vector3(-1, -1, -1), new Vector3(1, -1, -1), new Vector3(-1, 1, -1), new Vector3(1, 1, -1),
            new Vector3(-1, -1, 1), new Vector3(1, -1, 1), new Vector3(-1, 1, 1), new Vector3(1, 1, 1),
        };
        for (int i = 0; i < 8; i++) AssertClose(expected[i] * 0.5f, world[i]);
    }

    [Fact]
    public void A_rotated_group_measures_the_same_in_its_own_frame_and_swaps_x_and_z_in_the_world()
    {
        using var app = StartedApp();
        // Turned 90 degrees, the 2 unit side lies along world z: x runs 1 ± 0.5 and z runs 1 ± 1,
        // so 0 to 2. The child at z = 3 adds 2.5 to 3.5, which makes the group's highest z 3.5.
        var top = Add(1, position: new Vector3(1f, 1f, 1f), size: new Vector3(2f, 1f, 1f), euler: new Vector3(0f, 90f, 0f));
        Add(2, 1, new Vector3(1f, 1f, 3f), new Vector3(1f, 1f, 1f), new Vector3(0f, 90f, 0f));

        Assert.True(ExtremityComputer.ComputeLowestX(1, false, true, out var lowX, true));
        Assert.True(ExtremityComputer.ComputeHighestX(1, false, true, out var highX, true));
        Assert.True(ExtremityComputer.ComputeLowestZ(1, false, true, out var lowZ, true));
        Assert.True(ExtremityComputer.ComputeHighestZ(1, false, true, out var highZ, true));
        Assert.Equal(0.5f, lowX, 4);
        Assert.Equal(1.5f, highX, 4);
        Assert.Equal(0f, lowZ, 4);
        Assert.Equal(3.5f, highZ, 4);
        // Without its children the top element alone.
        Assert.True(ExtremityComputer.ComputeHighestZ(1, false, false, out highZ, false));
        Assert.Equal(2f, highZ, 4);

        // The local calls below take no frame argument, so the element whose frame they measure in
        // is set here first.
        ExtremityComputer.topParentOriginElement = top;
        Assert.True(ExtremityComputer.ComputeLowestX(1, true, true, out var localLowX, true));
        Assert.True(ExtremityComputer.ComputeHighestX(1, true, true, out var localHighX, true));
        // Only the difference is compared, so the place of the frame's zero point does not matter.
        // It equals the world z range of 0 to 3.5, now found along the group's own x.
        Assert.Equal(3.5f, localHighX - localLowX, 4);
    }

    [Fact]
    public void A_plane_is_a_thin_sheet_and_an_invisible_group_has_no_corner()
    {
        using var app = StartedApp();
        var plane = Add(1, size: new Vector3(3f, 2f, 2f), shape: PrefabType.Plane);
        var group = Add(2, position: new Vector3(5f, 0f, 0f), shape: PrefabType.Invisible);

        ExtremityComputer.ComputeCubeCornersPositions(plane, false, out var corners, out _);
        // The plane's size asks for 3 units in x, but its corners lie only 0.02 apart on that
        // axis.
        Assert.Equal(0.02f, corners.Max(c => c.X) - corners.Min(c => c.X), 4);

        // Empties the log so that the error looked for below can only come from the next call.
        Log.Recent.Clear();
        Assert.False(ExtremityComputer.ComputeHighestY(2, false, true, out var y, true));
        Assert.Equal(0f, y);
        Assert.Contains(Messages(LogType.Error), m => m.StartsWith("Unexpected no extremities. useLocalSpace: False"));
        // A visible child is enough to give the invisible group an extent: centre y 1 plus half a
        // unit is 1.5.
        Add(3, 2, new Vector3(5f, 1f, 0f), Vector3.One);
        Assert.True(ExtremityComputer.ComputeHighestY(2, false, true, out y, true));
        Assert.Equal(1.5f, y, 4);
        Assert.False(ExtremityComputer.ComputeHighestY(42, false, true, out _, true));
        Assert.Contains("Element 42 does not exist", Messages(LogType.Error));
    }

    [Fact]
    public void Boxes_of_a_rotated_group_keep_their_size_in_its_frame_and_swap_x_and_z_in_the_world()
    {
        using var app = StartedApp();
        // A 2 x 1 x 1 block with a unit cube two units further along its own x, the whole group turned 90 degrees about Y.
        var top = Add(1, position: new Vector3(1f, 1f, 1f), size: new Vector3(2f, 1f, 1f), euler: new Vector3(0f, 90f, 0f));
        // The child covers z -1.5 to -0.5 and the block 0 to 2, so the world depth is 3.5 and its
        // middle (-1.5 + 2) / 2 = 0.25.
        var child = Add(2, 1, new Vector3(1f, 1f, -1f), Vector3.One, new Vector3(0f, 90f, 0f));

        Assert.True(ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePositionAndSetTopParent(top, true, out var local, out var middle));
        AssertClose(new Vector3(3.5f, 1f, 1f), local);
        // The middle is always in the world: x from 0.5 to 1.5, z from -1.5 to 2.
        AssertClose(new Vector3(1f, 1f, 0.25f), middle);
        Assert.True(ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePosition(1, false, out var world, out _));
        AssertClose(new Vector3(1f, 1f, 3.5f), world);

        // Exactly the listed elements: the child alone, measured in its own frame as the first of the list.
        Assert.True(ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePosition(new[] { child }, true, out var alone, out var aloneMiddle));
        // The overload taking a list moves the shared origin to the first listed element, and it
        // stays there after the call.
        Assert.Same(child, ExtremityComputer.topParentOriginElement);
        AssertClose(Vector3.One, alone);
        AssertClose(new Vector3(1f, 1f, -1f), aloneMiddle);
        // The list variant takes the sub-elements in, once each, and leaves the origin as it was.
        Assert.Equal(new[] { 1, 2 }, ElementCubicSizeComputer.GetElementsAndSubElements(new List<GeneratedElement> { top, child, top }).Select(e => e.id));
        // Measured in the world, the size matches the one found by id, and the origin is still the
        // child from the earlier call.
        Assert.True(ElementCubicSizeComputer.ComputeModelCubicSize(top, false, out var listSize, out _));
        AssertClose(world, listSize);
        Assert.Same(child, ExtremityComputer.topParentOriginElement);
    }

    [Fact]
    public void Failed_boxes_answer_their_neutral_sizes_and_a_tree_volume_counts_every_box()
    {
        using var app = StartedApp();
        var group = Add(1, shape: PrefabType.Invisible);
        Assert.False(ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePosition(1, false, out var size, out var middle));
        // The neutral size differs by method: this one answers one unit per axis on failure, while
        // ComputeModelCubicSize below answers zero. Callers that ignore the returned flag get
        // different numbers.
        Assert.Equal((Vector3.One, Vector3.Zero), (size, middle));
        Assert.Contains("Error during ComputeExtremitiesElementAndSubElements. elementId: 1", Messages(LogType.Error));
        Assert.False(ElementCubicSizeComputer.ComputeModelCubicSize(group, false, out size, out _));
        Assert.Equal(Vector3.Zero, size);
        Assert.False(ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePosition(9, false, out size, out _));
        Assert.Contains("elementId 9 does not exist", Messages(LogType.Error));
        Assert.False(ElementCubicSizeComputer.ComputeSize(new List<Vector3>(), new List<Vector3>(), out size, out _));
        Assert.Contains("no extremities. extremitiesPositionsForSize is empty", Messages(LogType.Error));

        var parent = Add(2, size: new Vector3(2f, 1f, 1f));
        Add(3, 2, new Vector3(0f, 1f, 0f), Vector3.One);
        // The two boxes measure 2 x 1 x 1 = 2 and 1, together 3. The expected 2.4 is 0.8 of that,
        // so the result is not the plain sum of the box products.
        Assert.Equal(2.4f, VolumeComputer.ComputeVolume(parent), 4);
        // An element that was never registered in the store still gets a volume, 1.
        Assert.Equal(1f, VolumeComputer.ComputeVolume(new GeneratedElement { id = 77 }));
    }
}
