/*
 * Checks the table that groups shapes into families, the lookups built on it, and the manager that
 * browses it. The lookups must answer with a shape even for a bad family or index, and report the
 * problem in the log, so the tests read both the result and the messages. ShapesFamiliesManager
 * holds a current family and a position for each family, so the browsing test depends on the order
 * of its calls. The last test asks the static shape groups directly.
 */
using Plinthos.Engine.Core;
using Plinthos.Parameters;
using Plinthos.Parameters.Shapes.Families;

namespace Plinthos.Tests.Shapes;

/// <summary>The family table, its lookups with their fall-backs, and the browsing positions.</summary>
public class ShapeFamiliesTests
{
    [Fact]
    public void Every_family_member_is_a_registered_shape_and_no_shape_is_in_two_families()
    {
        using var app = new TestApp();
        var members = new List<PrefabType>();
        // The cast relies on the families being numbered 1 to 15. A family added with number 16
        // would go unchecked until this bound is raised.
        for (int f = 1; f <= 15; f++) members.AddRange(ShapesFamiliesDefinitions.GetFamily((ShapesFamilies)f));
        Assert.Equal(88, members.Count);
        Assert.Equal(members.Count, members.Distinct().Count());
        Assert.All(members, m => Assert.True(PrefabsManager.Instance.PrefabExist(m), m + " is not registered"));
        var outside = PrefabsManager.Instance.Shapes.Keys.Except(members).ToList();
        // With the 88 family members these 14 make 102 registered shapes. Registering a shape
        // changes one of the two counts, depending on whether it joins a family.
        Assert.Equal(14, outside.Count);
        Assert.Contains(PrefabType.Circle, outside);
        Assert.Contains(PrefabType.CreatedModel, outside);
    }

    [Fact]
    public void Lookups_answer_with_a_usable_shape_for_bad_families_and_positions()
    {
        using var app = new TestApp();
        Assert.Equal(PrefabType.PyraCube_2, ShapesFamiliesDefinitionsAccessor.GetPrefabType(ShapesFamilies.Pyramids, 4));
        Assert.Equal(PrefabType.PyraCube_3_75, ShapesFamiliesDefinitionsAccessor.GetPrefabType(ShapesFamilies.Pyramids, 9));
        Assert.Contains("Out of bounds. Family: Pyramids index: 9", Log.Errors);
        Assert.Equal(PrefabType.Cube, ShapesFamiliesDefinitionsAccessor.GetPrefabType(ShapesFamilies.Undefined, 0));
        // Undefined logs twice, first from the family table and then from the accessor that finds
        // the family empty, so the order of the last two errors is checked as well.
        var errors = Log.Errors.ToList();
        Assert.Equal("GetFamily undefined for Undefined", errors[^2]);
        Assert.Equal("Empty family. Family: Undefined index: 0", errors[^1]);

        Assert.True(ShapesFamiliesDefinitionsAccessor.IsPrefabAFamilyTopElement(PrefabType.ChamferedCube2, out var top));
        Assert.Equal(ShapesFamilies.ChamferedCubes, top);
        Assert.False(ShapesFamiliesDefinitionsAccessor.IsPrefabAFamilyTopElement(PrefabType.RoundedCube, out _));

        Assert.True(ShapesFamiliesDefinitionsAccessor.IsPrefabPartOfAFamily(PrefabType.Plane, out var family, out int index));
        Assert.Equal((ShapesFamilies.Stairs, 4), (family, index));
        // The same variables are passed again on purpose: they still hold Stairs and 4, so the
        // next assertion proves that a failed lookup resets them.
        Assert.False(ShapesFamiliesDefinitionsAccessor.IsPrefabPartOfAFamily(PrefabType.Cube, out family, out index));
        Assert.Equal((ShapesFamilies.Undefined, 0), (family, index));
        Assert.False(ShapesFamiliesDefinitionsAccessor.IsPrefabPartOfAFamily(PrefabType.CreatedModel, out _, out _));

        Assert.Equal(0, ShapesFamiliesDefinitions.GetDefaultIndex(ShapesFamilies.Undefined));
        Assert.Contains("GetDefaultIndex not defined for shapesFamily Undefined", Log.Recent.Select(r => r.Message));
    }

    [Fact]
    public void Browsing_stops_at_the_ends_and_each_family_keeps_its_position()
    {
        using var app = new TestApp();
        var manager = ShapesFamiliesManager.Instance;
        Assert.Equal(PrefabType.ChamferedCube2, manager.GetPrefabType());
        manager.NextShape();
        Assert.Equal(PrefabType.ChamferedCube4, manager.GetPrefabType());
        // The first of these two calls reaches ChamferedCube6, and the second must stay there
        // instead of wrapping round or running past the end.
        manager.NextShape();
        manager.NextShape();
        Assert.Equal(PrefabType.ChamferedCube6, manager.GetPrefabType());
        Assert.True(manager.IsLastShape());

        manager.SetCurrentFamily(ShapesFamilies.Torus);
        Assert.Equal(PrefabType.Torus, manager.GetPrefabType());
        manager.PreviousShape();
        Assert.Equal(0, manager.GetCurrentIndex());
        // Moves Torus on to HalfTorus. Nothing is asserted until the manager has visited
        // ChamferedCubes and come back, which shows that both positions survive the switch.
        manager.NextShape();

        manager.SetCurrentFamily(ShapesFamilies.ChamferedCubes);
        Assert.Equal(PrefabType.ChamferedCube6, manager.GetPrefabType());
        manager.SetCurrentFamily(ShapesFamilies.Torus);
        Assert.Equal(PrefabType.HalfTorus, manager.GetPrefabType());

        manager.SetCurrentFamily(ShapesFamilies.Undefined);
        Assert.Equal(0, manager.GetCurrentIndex());
        Assert.Contains("IndexOutOfRangeError. currentFamily: Undefined", Log.Errors);
    }

    [Fact]
    public void Half_sized_groups()
    {
        Assert.True(PrefabGroups.IsHalfSizedPrefabOnX(PrefabType.QuarterBall));
        Assert.False(PrefabGroups.IsHalfSizedPrefabOnX(PrefabType.HalfBall));
        Assert.True(PrefabGroups.IsHalfSizedPrefabOnY(PrefabType.HalfBall));
        Assert.True(PrefabGroups.IsHalfSizedPrefabOnZ(PrefabType.Capsule));
        Assert.True(PrefabGroups.IsQuarterAngleNeeded(PrefabType.QuarterTorus));
        // The two groups must stay equal, so a change to one that leaves the other behind fails
        // here.
        Assert.Equal(PrefabGroups.HalfAngle, PrefabGroups.HalfSizedPrefabsForY);
    }
}
