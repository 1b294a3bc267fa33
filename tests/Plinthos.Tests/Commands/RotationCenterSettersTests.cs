/*
 * Tests the setters that shift an element's rotation centre, by dragging, by a typed component or
 * by a fixed vector. Each test runs a setter through SetterScene and reads RotationCenterShift,
 * which is relative to the element's size. The rule behind several of them is that shifting the
 * centre must not move the element itself. Drag tests prepare their cube with Target, which has to
 * come before the setter is constructed, as it selects the cube and starts the drag.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Setters;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.UI;
using static Plinthos.Tests.Commands.SetterScene;

namespace Plinthos.Tests.Commands;

public class RotationCenterSettersTests
{
    private static readonly Vector3 Start = new(0.5f, 0.5f, 1f);

    /// <summary>
    /// Read from the running scene at each use, so it is available only once a SetterScene exists.
    /// </summary>
    private static float Coeff => ScenesManager.Instance.InGameManagerMB.RotationCenterDragCoeff;

    // The drag amount that moves the raw shift by `rawShift` on an element of that size.
    private static float AmountFor(float rawShift, float size) => rawShift * size / Coeff;

    /// <summary>
    /// Adds, selects and starts dragging a cube, then reports which of its own axes the handle
    /// asked for as X stands for. Expected shifts must be built on that axis, not on X itself.
    /// </summary>
    private static GeneratedElement Target(SetterScene s, Vector3 size, out DimensionType axis)
    {
        var cube = Add(Start, size);
        s.Select(cube);
        StartDrag(cube);
        NewElementsOrientationComputer.Instance.GetOrComputeOrientationAndShowAxis(cube, DimensionType.X, out axis, out _, false, false);
        return cube;
    }

    /// <summary>
    /// Snapping goes to the nearest half: 0.3 is 0.6 steps and rounds to one, giving 0.5; 0.2 is
    /// 0.4 steps and rounds to none; 0.8 is 1.6 steps and gives 1. The sign is kept, so -0.3 gives
    /// -0.5.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.2f, 0f)]
    [InlineData(0.8f, 1f)]
    [InlineData(-0.3f, -0.5f)]
    public void With_the_half_step_a_drag_snaps_the_shift_on_the_dragged_axis(float raw, float expected)
    {
        using var s = new SetterScene(stepping: true);
        Buttons3DVisibilitySetter.Instance.SetViewAsSetRotationCenterView();
        var cube = Target(s, Vector3.One, out var axis);
        var center = cube.Position.RealCenterWorldPosition;

        bool stored = s.Run(new RotationCenterParameterSetter(AmountFor(raw, 1f), DimensionType.X), ActionCommandType.RotationCenterPosition,
            ParameterType.RotationCenter);

        // A drag that snaps back to 0 changes nothing, so no step is stored. The last shift is
        // nevertheless defined afterwards, as asserted below.
        Assert.Equal(expected != 0f, stored);
        Assert.Equal(Vector3Helpers.SetValueOnDim(Vector3.Zero, axis, expected), cube.Position.RotationCenterShift);
        AssertPlaced(cube, center);
        Assert.True(RotationCenterParameterSetter.LastRotationCenterShiftIsDefined);
        Assert.Equal(cube.Position.RotationCenterShift, RotationCenterParameterSetter.LastRotationCenterShift);
    }

    /// <summary>
    /// The shift is relative, so the drag is divided by the size: 300 gives 1200 * Coeff at size
    /// 0.25 and 75 * Coeff at size 4. Multiplied by the size again, both come to 300 * Coeff in the
    /// world.
    /// </summary>
    [Fact]
    public void The_same_drag_moves_the_centre_by_the_same_world_distance_on_small_and_large_elements()
    {
        using var s = new SetterScene();
        var small = Target(s, new Vector3(0.25f, 0.25f, 0.25f), out _);
        var pointBefore = small.Position.RotationCenterWorldPosition;
        s.Run(new RotationCenterParameterSetter(300f, DimensionType.X), ActionCommandType.RotationCenterPosition, ParameterType.RotationCenter);
        float smallMove = Vector3.Distance(pointBefore, small.Position.RotationCenterWorldPosition);

        // Clears the selection so that the second drag acts on the large cube only.
        SelectedElements.Instance.ResetSelection(true);
        var large = Target(s, new Vector3(4f, 4f, 4f), out _);
        pointBefore = large.Position.RotationCenterWorldPosition;
        s.Run(new RotationCenterParameterSetter(300f, DimensionType.X), ActionCommandType.RotationCenterPosition, ParameterType.RotationCenter);
        float largeMove = Vector3.Distance(pointBefore, large.Position.RotationCenterWorldPosition);

        // Guards against an empty success: two centres that did not move at all would also be
        // equally far.
        Assert.True(smallMove > 0.01f);
        Assert.Equal(smallMove, largeMove, 3);
    }

    [Fact]
    public void A_typed_value_sets_only_its_component_and_undo_restores_the_shift_without_moving_the_element()
    {
        using var s = new SetterScene();
        var cube = Add(Start);
        // Set directly, outside the history, to give a starting shift other than zero. Undo must
        // bring back this whole vector and not reset it.
        cube.Position.RotationCenterShift = new Vector3(0.5f, 0f, -1f);
        s.Select(cube);
        Assert.True(s.Run(new FromInputField_RotationCenterParameterSetter(2f, 2), ActionCommandType.RotationCenterPosition,
            ParameterType.RotationCenter));
        // Index 2 is translated to an axis in the same way as the typed field. Only that component
        // becomes 2; the other two keep their values from the starting shift.
        var axis = NewElementsOrientationComputer.Instance.GetDimensionOnIndex(2);
        Assert.Equal(Vector3Helpers.SetValueOnDim(new Vector3(0.5f, 0f, -1f), axis, 2f), cube.Position.RotationCenterShift);
        AssertPlaced(cube, Start);

        s.Undo();
        Assert.Equal(new Vector3(0.5f, 0f, -1f), cube.Position.RotationCenterShift);
        AssertPlaced(cube, Start);
        s.Redo();
        Assert.Equal(Vector3Helpers.SetValueOnDim(new Vector3(0.5f, 0f, -1f), axis, 2f), cube.Position.RotationCenterShift);
    }

    [Fact]
    public void A_fixed_shift_is_set_on_every_targeted_element_in_one_step()
    {
        using var s = new SetterScene();
        var a = Add(Start);
        var b = Add(Start + Vector3.UnitX);
        // The two elements start from different shifts, so the undo below passes only if each
        // one's previous value is recorded separately.
        b.Position.RotationCenterShift = new Vector3(1f, 1f, 1f);
        s.Select(a, b);
        Assert.True(s.Run(new FixValueRotationCenterParameterSetter(new Vector3(0f, -1f, 0f)), ActionCommandType.RotationCenterPosition,
            ParameterType.RotationCenter));
        Assert.Equal(new Vector3(0f, -1f, 0f), a.Position.RotationCenterShift);
        Assert.Equal(new Vector3(0f, -1f, 0f), b.Position.RotationCenterShift);
        s.Undo();
        Assert.Equal(Vector3.Zero, a.Position.RotationCenterShift);
        Assert.Equal(new Vector3(1f, 1f, 1f), b.Position.RotationCenterShift);
    }

    [Fact]
    public void A_non_finite_drag_amount_is_logged_and_changes_nothing()
    {
        using var s = new SetterScene();
        var cube = Target(s, Vector3.One, out _);
        // The setter logs the NaN and refuses to run, so it never reaches the shift, where it
        // would spoil every position derived from it.
        Assert.False(s.Run(new RotationCenterParameterSetter(float.NaN, DimensionType.X), ActionCommandType.RotationCenterPosition,
            ParameterType.RotationCenter));
        Assert.Contains("amount is Nan NaN", s.NewErrors);
        Assert.Equal(Vector3.Zero, cube.Position.RotationCenterShift);
    }
}
