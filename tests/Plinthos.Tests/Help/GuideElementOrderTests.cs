/*
 * Checks the order in which the guide rebuilds a model and which earlier element it offers as a
 * copy source. The tests build small models with Add, run RebuildModelElementsSorter through Sort,
 * and read the resulting entries. A source must share at least two traits with the copy; among
 * equals the nearest is taken, then the earlier. When the children match as well, the whole branch
 * is copied and its children are marked. The last tests cover a failed sort, which leaves the
 * guide without steps, and the order of the introduction's steps.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Help;
using Plinthos.Help.Guide;
using Plinthos.Model;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.HelpLessons;

/// <summary>The guide's element order: depth first, each element with the earlier element it can be copied from.</summary>
public sealed class GuideElementOrderTests
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Fails the test at once if the sorter reports failure, so callers get a complete list; the
    /// failing case calls the sorter directly.
    /// </summary>
    private static List<SortedElementInfo> Sort()
    {
        Assert.True(RebuildModelElementsSorter.Instance.CreateSortedList(out var sorted));
        return sorted;
    }

    [Fact]
    public void One_element_has_no_source()
    {
        using var app = StartedApp();
        Add(1);
        var entry = Assert.Single(Sort());
        // A source id of -1 means there is nothing to copy from and the element is made from
        // scratch.
        Assert.Equal((1, -1, false, false), (entry.ElementId, entry.DuplicationSourceElementId, entry.DuplicateAlsoChildren, entry.IsChildOfDuplicatedElement));
        Assert.Equal("ElementId: 1 DuplicationSourceElementId: -1 DuplicateAlsoChildren: False", entry.ToString());
    }

    [Theory]
    // what the second top element shares with the first -> whether the first is its source
    [InlineData("all", true)]
    [InlineData("shape and parent", true)]
    [InlineData("colour only", false)]
    public void A_top_element_is_a_copy_of_an_earlier_one_alike_in_two_ways(string shared, bool copied)
    {
        using var app = StartedApp();
        Add(1, position: new Vector3(0, 0, 0), color: Red);
        switch (shared)
        {
            case "all": Add(2, position: new Vector3(2, 0, 0), color: Red); break;
            // Colour, size and angle differ, leaving the default shape and the absence of a parent
            // as the two shared traits.
            case "shape and parent": Add(2, position: new Vector3(2, 0, 0), color: Blue, size: new Vector3(1, 2, 3), euler: new Vector3(0, 45, 0)); break;
            // Colour alone; the parent differs, as the second is a child of a third element.
            default:
                // Element 3 is made first because element 2 needs it as parent. Its colour, shape,
                // size and angle also differ from those of element 2, so it cannot become the
                // source in place of element 1.
                Add(3, position: new Vector3(9, 0, 0), color: Blue, shape: PrefabType.Ball, size: new Vector3(3, 3, 3), euler: new Vector3(30, 0, 0));
                Add(2, parentId: 3, position: new Vector3(2, 0, 0), color: Red, shape: PrefabType.Cylinder, size: new Vector3(1, 2, 3), euler: new Vector3(0, 45, 0));
                break;
        }
        // Looked up by id because the depth-first order puts element 3 before its child 2 in the
        // last case.
        var second = Sort().Single(e => e.ElementId == 2);
        Assert.Equal(copied ? 1 : -1, second.DuplicationSourceElementId);
        Assert.False(second.DuplicateAlsoChildren);
    }

    [Fact]
    public void Among_equally_alike_sources_the_nearest_wins_and_on_a_tie_the_earlier()
    {
        using var app = StartedApp();
        Add(1, position: new Vector3(-3, 0, 0));
        Add(2, position: new Vector3(5, 0, 0));
        Add(3, position: new Vector3(3, 0, 0));
        Add(4, position: new Vector3(0, 0, 0));
        var sorted = Sort();
        Assert.Equal(new[] { 1, 2, 3, 4 }, sorted.Select(e => e.ElementId));
        // Element 1 is the sole earlier element, so distance plays no part here.
        Assert.Equal(1, sorted[1].DuplicationSourceElementId);
        // Element 3 at x = 3 is 2 away from element 2 and 6 away from element 1, so the nearer one
        // wins although it comes later.
        Assert.Equal(2, sorted[2].DuplicationSourceElementId);
        // 1 and 3 are both 3 away from 4: the earlier one.
        Assert.Equal(1, sorted[3].DuplicationSourceElementId);
    }

    [Fact]
    public void A_child_whose_twin_has_alike_children_is_copied_with_them_and_its_children_know_it()
    {
        // Two branches hang from element 1: 2 with child 3, and 4 with child 5. Elements 3 and 5
        // share colour, shape and size, which makes the branches twins.
        using var app = StartedApp();
        Add(1, position: new Vector3(0, 0, 0), color: Blue, shape: PrefabType.Ball);
        Add(2, parentId: 1, position: new Vector3(1, 0, 0));
        Add(3, parentId: 2, position: new Vector3(1, 1, 0), color: Red, shape: PrefabType.Ball, size: Vector3.One);
        Add(4, parentId: 1, position: new Vector3(-1, 0, 0));
        Add(5, parentId: 4, position: new Vector3(-1, 1, 0), color: Red, shape: PrefabType.Ball, size: Vector3.One);
        var sorted = Sort();
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, sorted.Select(e => e.ElementId));
        var twin = sorted.Single(e => e.ElementId == 4);
        Assert.Equal((2, true), (twin.DuplicationSourceElementId, twin.DuplicateAlsoChildren));
        // Element 5 arrives with the copy of its parent, so it carries the mark; element 3 belongs
        // to the source branch and does not.
        Assert.True(sorted.Single(e => e.ElementId == 5).IsChildOfDuplicatedElement);
        Assert.False(sorted.Single(e => e.ElementId == 3).IsChildOfDuplicatedElement);
    }

    [Fact]
    public void A_twin_with_one_child_fewer_is_decided_by_the_plain_comparison()
    {
        using var app = StartedApp();
        Add(1, color: Blue, shape: PrefabType.Ball);
        Add(2, parentId: 1, position: new Vector3(1, 0, 0));
        Add(3, parentId: 2, position: new Vector3(1, 1, 0), color: Red, shape: PrefabType.Ball, size: Vector3.One);
        // Same tree as for the twins but with no child under 4. Element 2 still serves as source,
        // without its child.
        Add(4, parentId: 1, position: new Vector3(-1, 0, 0));
        var twin = Sort().Single(e => e.ElementId == 4);
        Assert.Equal((2, false), (twin.DuplicationSourceElementId, twin.DuplicateAlsoChildren));
    }

    [Fact]
    public void A_removed_element_makes_the_sort_fail_and_the_guide_has_no_steps()
    {
        using var app = StartedApp();
        Add(1);
        // A removed element stays in the element store but is left out of the sorted list, which
        // gives the 1 != 2 in the message.
        Add(2).isRemoved = true;
        Assert.False(RebuildModelElementsSorter.Instance.CreateSortedList(out var sorted));
        Assert.Null(sorted);
        Assert.Contains("sortedElementsInfo should have the same size as elements 1 != 2", Messages(Plinthos.Engine.Core.LogType.Error));
        // The guide's own entry point meets the same failure without throwing and simply holds no
        // element at index 0.
        ABPrepareTerminate.Instance.CreateSortedElementsList();
        Assert.Null(ABPrepareTerminate.Instance.GetElement(0));
        Assert.False(ABPrepareTerminate.Instance.Exists(0));
    }

    [Fact]
    public void The_introduction_moves_on_only_from_the_first_lesson()
    {
        using var app = StartedApp();
        var intro = IntroductionManager.Instance;
        var error = Assert.Throws<InvalidOperationException>(() => intro.NextStep());
        Assert.Equal("not implemented for Undefined", error.Message);
        // The refused step must leave the state as it was.
        Assert.Equal(IntroductionStep.Undefined, intro.currentIntroductionStep);
        intro.SetIsFirstAnimation();
        intro.NextStep();
        Assert.Equal(IntroductionStep.EndOfFirstAnimationMessage, intro.currentIntroductionStep);
        // This setter moves straight to its step, with no NextStep in between.
        intro.SetAfterSaveConfig();
        Assert.True(intro.IsAfterSaveConfig());
        Assert.False(intro.IsFirstAnimation());
    }
}
