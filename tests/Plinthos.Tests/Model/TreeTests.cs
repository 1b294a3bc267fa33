/*
 * Checks the tree that elements form through their parent ids: cutting loops, changing a parent,
 * and walking up to the top or down through descendants. A loop repair visits elements in order
 * and sends links back to the trunk, id 0, so which link is cut depends on that order.
 * BreakTreeLoops answers false when it had to cut something and true on a tree without loops, so
 * several tests call it a second time to show the repair is complete. Loops are built by passing
 * true as the last argument of UpdateParentElement or by writing ParentId directly. Two theories
 * compare the repairs with a plain walk from each element.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.CameraControl;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Model;

/// <summary>
/// Each test opens its own app through StartedApp and disposes it at the end, because the store,
/// the selection and the log are reached through static members. Many assertions compare the whole
/// list of errors, so a line left over from another test would break them.
/// </summary>
public class TreeTests
{
    /// <summary>
    /// The text must match the logged repair line exactly. The two theories also write it
    /// themselves when they build the expected log.
    /// </summary>
    private static string FixLine(int id) => "Fix loop in the tree structure by assigning trunk element Id to element " + id;

    [Fact]
    public void A_two_element_cycle_made_by_hand_is_broken_at_the_first_element_in_store_order()
    {
        using var app = StartedApp();
        var a = Add(1, position: new Vector3(0f, 1f, 0f));
        var b = Add(2, position: new Vector3(2f, 1f, 0f));
        // With true as the last argument the change is accepted even though the next line closes
        // the loop 1 to 2 to 1. With false, UpdateParentElement rearranges the tree instead, as a
        // later test shows.
        Assert.True(a.ParentGroup.UpdateParentElement(2, 0, true));
        Assert.True(b.ParentGroup.UpdateParentElement(1, 0, true));

        // The walk from element 1 goes to 2 and back to 1, so 1 is sent to the trunk. The walk
        // from 2 then goes to 1 and ends at the trunk, which is why 2 keeps its parent and gets no
        // repair line.
        Assert.False(Store.BreakTreeLoops());

        Assert.Contains(FixLine(1), Messages(LogType.Log));
        Assert.DoesNotContain(FixLine(2), Messages(LogType.Log));
        Assert.True(a.IsATrunkElement());
        Assert.Equal(1, b.ParentId);
        // The scene transform has to follow the parent id: a top element's pivot hangs under the
        // shared container, not under its former parent.
        Assert.Same(GetObjectHelper.Instance.generatedElementsTransform, a.PivotObject.Transform.Parent);
        Assert.True(Store.BreakTreeLoops());
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void A_loop_met_above_the_tested_element_sends_the_elements_pointing_into_it_back_to_the_trunk()
    {
        using var app = StartedApp();
        var x = Add(1);
        var a = Add(2);
        var b = Add(3);
        x.ParentGroup.UpdateParentElement(2, 0, true);
        a.ParentGroup.UpdateParentElement(3, 0, true);
        b.ParentGroup.UpdateParentElement(2, 0, true);

        // The walk from 1 goes 2, 3, 2: it meets a loop that 1 is not part of. The elements whose
        // parent is 2, the entry of the loop, are reset, which are 1 and 3. Element 2 keeps 3 as
        // its parent and the tree becomes 3 above 2, with 1 on its own.
        Assert.False(Store.BreakTreeLoops());

        var lines = Messages(LogType.Log);
        Assert.Contains("Loop found for Id 2. Reset parent of found elements", lines);
        Assert.Contains("Parent reset on 2 elements", lines);
        // Once the loop is cut, x leads to the trunk: it is not in a loop of its own.
        Assert.DoesNotContain(FixLine(1), lines);
        Assert.True(x.IsATrunkElement());
        Assert.True(b.IsATrunkElement());
        Assert.Equal(3, a.ParentId);
        Assert.True(Store.BreakTreeLoops());
    }

    [Fact]
    public void Setting_a_parent_to_one_of_its_own_children_hands_the_children_over_repairs_and_tries_again()
    {
        using var app = StartedApp();
        var top = Add(1, position: new Vector3(0f, 1f, 0f));
        var c1 = Add(2, 1, position: new Vector3(1f, 1f, 0f));
        var c2 = Add(3, 1, position: new Vector3(-1f, 1f, 0f));

        // Placing 1 under its own child 2 would close a loop. Both children of 1 are therefore
        // first handed to the parent 1 had, the trunk, and the change is tried again, this time on
        // a tree where 2 is no longer below 1. The call answers true because the second try
        // succeeds.
        Assert.True(top.ParentGroup.UpdateParentElement(2, 0, false));

        Assert.Contains("Tree changed. Try again to set ParentId Id: 1 selectedParentId: 2", Messages(LogType.Log));
        Assert.Equal(2, top.ParentId);
        Assert.True(c1.IsATrunkElement());
        Assert.True(c2.IsATrunkElement());
        Assert.Same(c1.PivotObject.Transform, top.PivotObject.Transform.Parent);
        // World positions must survive the rearrangement, both for the element that moved and for
        // the child 3, which only lost its parent.
        AssertClose(new Vector3(0f, 1f, 0f), top.PivotObject.Transform.Position);
        AssertClose(new Vector3(-1f, 1f, 0f), c2.PivotObject.Transform.Position);
        Assert.True(Store.BreakTreeLoops());
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void A_parent_change_refuses_the_element_itself_and_missing_or_deleted_parents()
    {
        using var app = StartedApp();
        var a = Add(1);
        var gone = Add(2);
        gone.SetElementAsRemoved(true, 0);

        // Three refusals in the order of the expected errors: the element itself, a removed one
        // and an id that was never added. A removed element is reported with the same words as a
        // missing one, and after each refusal the link stays as it was.
        Assert.False(a.ParentGroup.UpdateParentElement(1, 0, false));
        Assert.False(a.ParentGroup.UpdateParentElement(2, 0, false));
        Assert.False(a.ParentGroup.UpdateParentElement(9, 0, false));
        Assert.Equal(new[]
        {
            "Unexpected assign Self as parent Id. 1",
            "Error during UpdateParentElement: Element 2 does not exist, so it cannot be used as a parent.",
            "Error during UpdateParentElement: Element 9 does not exist, so it cannot be used as a parent.",
        }, app.Errors);
        Assert.True(a.IsATrunkElement());
    }

    [Fact]
    public void Re_parenting_keeps_the_world_pose_and_only_top_elements_carry_a_rigid_body()
    {
        using var app = StartedApp();
        var parent = Add(1, position: new Vector3(0f, 1f, 0f), euler: new Vector3(0f, 90f, 0f));
        var child = Add(2, position: new Vector3(3f, 1f, 0f), euler: new Vector3(0f, 30f, 0f));
        // While still a top element the child has its own rigid body; this makes the null check
        // after the parent change meaningful.
        Assert.NotNull(child.PivotObject.GetComponent<Engine.Physics.Rigidbody>());

        Assert.True(child.ParentGroup.UpdateParentElement(1, 0, false));

        Assert.Same(parent.PivotObject.Transform, child.PivotObject.Transform.Parent);
        AssertClose(new Vector3(3f, 1f, 0f), child.Position.RealCenterWorldPosition);
        // The child stands 3 units along world X from a parent turned 90 degrees about Y. Undoing
        // that turn maps (3, 0, 0) to (0, 0, 3), so the local position changes while the world
        // position does not.
        AssertClose(new Vector3(0f, 0f, 3f), child.Position.RotationCenterLocalPosition);
        Assert.Null(child.PivotObject.GetComponent<Engine.Physics.Rigidbody>());
        Assert.True(parent.PivotObject.GetComponent<Engine.Physics.Rigidbody>().IsKinematic);
        Assert.Equal(1, child.GetLevel());
        Assert.Equal(0, parent.GetLevel());
    }

    [Fact]
    public void The_descendant_collection_guard_trips_past_150_levels_and_still_returns_everything()
    {
        using var app = StartedApp();
        // Record 1 hangs from the trunk and each following record from the one before, so record
        // 151 lies 150 levels below record 1. That is the deepest chain collected without an
        // error.
        for (int id = 1; id <= 151; id++) AddRecord(id, id - 1);
        Assert.Equal(151, Store.GetSelfAndAllSubElements(1, true).Count);
        Assert.Empty(app.Errors);

        // One more level trips the guard, which cannot tell a very deep chain from a loop. It only
        // logs: the result still holds all 152 records, parents before children.
        AddRecord(152, 151);
        var all = Store.GetSelfAndAllSubElements(1, true);

        Assert.Equal(Enumerable.Range(1, 152), all.Select(e => e.id));
        Assert.Equal(new[] { "Infinity loop detected. BreakTreeLoops" }, app.Errors);
    }

    [Fact]
    public void The_walk_to_the_top_gives_up_after_1000_steps()
    {
        using var app = StartedApp();
        // A chain of 1001 records brackets the limit. From 1000, 999 links lead up to record 1 and
        // the walk succeeds; from 1001 it takes 1000 links, so the walk gives up, answers false
        // and leaves the out value null.
        for (int id = 1; id <= 1001; id++) AddRecord(id, id - 1);

        Assert.True(Store.GetTopTrunkParentElement(1000, out var top, false, true));
        Assert.Equal(1, top.id);
        Assert.Empty(Messages(LogType.Warning));

        Assert.False(Store.GetTopTrunkParentElement(1001, out top, false, true));
        Assert.Null(top);
        Assert.Equal(new[] { "Max count reached 1000" }, Messages(LogType.Warning));
    }

    [Fact]
    public void Ancestor_walks_over_looping_links_are_bounded_and_answer_false()
    {
        using var app = StartedApp();
        // Records 1 and 2 are each other's parent and record 3 is its own, so no walk upwards from
        // them can reach the trunk. Only the step limit ends a search that finds no match.
        var a = AddRecord(1, 2);
        AddRecord(2, 1);
        var self = AddRecord(3, 3);

        Assert.False(a.IsAnyParent(e => e.id == 99));
        Assert.False(Store.IsChildOrGrandChildOtherElement(1, 99));
        Assert.False(self.AnyParentIsSelected());
        // The limit matters only when nothing matches: 2 is the direct parent of 1, so this search
        // ends with true at once.
        Assert.True(Store.IsChildOrGrandChildOtherElement(1, 2));

        var warnings = Messages(LogType.Warning);
        Assert.Contains("Max count reached 1000 in IsAnyParent for element 1", warnings);
        Assert.Contains("Max count reached 1000 in IsChildOrGrandChildOtherElement for element 1", warnings);
        // The question asked of element 3 was AnyParentIsSelected, but the warning names
        // IsAnyParent, so both share one bounded walk.
        Assert.Contains("Max count reached 1000 in IsAnyParent for element 3", warnings);
        Assert.False(Store.GetTopTrunkParentElement(1, out _, false, false));
    }

    [Fact]
    public void A_loop_among_elements_being_loaded_cuts_links_without_deleting_them()
    {
        using var app = StartedApp();
        var records = new List<GeneratedElement>
        {
            new() { id = 1 }, new() { id = 2 }, new() { id = 3 },
        };
        records[0].ParentId = 2;
        records[1].ParentId = 1;
        records[2].ParentId = 1;

        // The repair works on the list alone; these records were never added to the store. Record
        // 1 is cut first, so the walk from 3 then goes through 1 to the trunk and 3 keeps its
        // link.
        Store.BreakTreeLoopsWithList(records);

        // For records being loaded the repair line is logged as an error, whereas BreakTreeLoops
        // logs the same text as plain information.
        Assert.Equal(new[] { FixLine(1) }, app.Errors);
        Assert.Equal(new[] { 0, 1, 1 }, records.Select(e => e.ParentId));
        Assert.All(records, e => Assert.False(e.isRemoved));
    }

    // Loaded records with random links: loops of every length, links to themselves, to missing ids and repeated ids.
    private static List<GeneratedElement> RandomRecords(int seed)
    {
        // A fixed seed gives the same records on each call, so a test can build one list for the
        // reference walk and an identical one for the repair. Changing the number or order of the
        // draws changes what every seed covers.
        var random = new Random(seed);
        var records = new List<GeneratedElement>();
        // The first 50 records take ids 1 to 50; the last 10 repeat ids drawn from that range, so
        // a lookup by id can meet duplicates.
        for (int i = 0; i < 60; i++) records.Add(new GeneratedElement { id = i < 50 ? 1 + i : 1 + random.Next(50) });
        // One link in ten goes to the trunk on average, and one in twenty of the rest to an id
        // from 100 to 102, which no record has.
        foreach (var record in records) record.ParentId = random.Next(10) == 0 ? 0 : random.Next(20) == 0 ? 100 + random.Next(3) : 1 + random.Next(50);
        return records;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void The_loaded_loop_repair_cuts_the_links_a_walk_from_each_element_cuts(int seed)
    {
        using var app = StartedApp();
        int start = AllMessages().Count;
        var expected = RandomRecords(seed);
        foreach (var element in expected.ToList())
        {
            // The reference walk starts from each record in turn with a fresh list. It answers
            // true when the walk returns to its start; a loop met higher up is cut and logged
            // inside the call.
            if (!Store.HasElementThatParentWithList(expected, element.id, element.id, new List<int>())) continue;
            Log.Error(FixLine(element.id));
            element.ParentGroup.UpdateParentElement(Constants.TrunkId, 0, true);
        }
        // Copied before the repair runs, since both runs write to the same log and the second must
        // be read from where these lines end.
        var expectedLines = AllMessages().Skip(start).ToList();

        var records = RandomRecords(seed);
        Store.BreakTreeLoopsWithList(records);

        Assert.Equal(expected.Select(e => e.ParentId), records.Select(e => e.ParentId));
        Assert.Equal(expectedLines, AllMessages().Skip(start + expectedLines.Count).ToList());
        // Guards against a seed whose links form no loop, for which both runs would agree without
        // cutting anything.
        Assert.Contains(expectedLines, l => l.StartsWith("Fix loop", StringComparison.Ordinal) || l.StartsWith("Loop found", StringComparison.Ordinal));
    }

    // A store of 40 elements whose links are then set at random, as a damaged file could leave them.
    private static List<GeneratedElement> RandomStore(int seed)
    {
        var random = new Random(seed);
        var elements = Enumerable.Range(1, 40).Select(id => Add(id, position: new Vector3(id * 2f, 1f, 0f))).ToList();
        // Written straight to ParentId, so no check or repair runs in between. About one link in
        // sixty of those not sent to the trunk points to a missing id.
        foreach (var element in elements)
            element.ParentId = random.Next(10) == 0 ? 0 : random.Next(60) == 0 ? 100 + random.Next(3) : 1 + random.Next(40);
        return elements;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_store_loop_repair_cuts_the_links_a_walk_from_each_element_cuts(int seed)
    {
        List<int> expectedParents;
        List<string> expectedLines;
        bool expectedResult = true;
        using (var app = StartedApp())
        {
            var elements = RandomStore(seed);
            int start = AllMessages().Count;
            // Walks a copy in store order, the order BreakTreeLoops must reproduce for the same
            // links to be cut.
            foreach (var element in Store.Elements.Values.ToList())
            {
                if (!Store.HasElementThatParentWithDictionary(Store.Elements, element.id, element.id, new List<int>())) continue;
                Log.Info(FixLine(element.id));
                element.ParentGroup.ResetParentElement(0);
                expectedResult = false;
            }
            expectedParents = elements.Select(e => e.ParentId).ToList();
            expectedLines = AllMessages().Skip(start).ToList();
            // A loop cut above a walked element is a loop found too.
            if (expectedLines.Any(l => l.StartsWith("Loop found", StringComparison.Ordinal))) expectedResult = false;
        }
        // A second app and the same seed rebuild the damaged store from scratch, because the
        // reference walk has already repaired the first one.
        using (var app = StartedApp())
        {
            var elements = RandomStore(seed);
            int start = AllMessages().Count;
            Assert.Equal(expectedResult, Store.BreakTreeLoops());
            Assert.Equal(expectedParents, elements.Select(e => e.ParentId));
            Assert.Equal(expectedLines, AllMessages().Skip(start).ToList());
        }
        Assert.False(expectedResult, "the links made no loop");
    }

    [Fact]
    public void Walk_orders_and_the_selection_with_its_descendants()
    {
        using var app = StartedApp();
        Add(1);
        Add(2, 1);
        Add(3);
        Add(4, 3);
        Add(5, 2);
        var visited = new List<int>();

        // With true, the elements of one level under a parent come before their subtrees: 1 and 3,
        // then 2 and 5 below 1, then 4 below 3. It is not a pure level order, where 4 would
        // precede 5.
        Store.ExecuteOnParentThenChildren(Store.Elements.Values, e => visited.Add(e.id), true);
        Assert.Equal(new[] { 1, 3, 2, 5, 4 }, visited);
        visited.Clear();
        // With false, each subtree is finished before the next sibling: 1, 2, 5, then 3, 4.
        Store.ExecuteOnParentThenChildren(Store.Elements.Values, e => visited.Add(e.id), false);
        Assert.Equal(new[] { 1, 2, 5, 3, 4 }, visited);

        // The answer is true when nothing is selected, and false when the list holds something.
        Assert.True(Store.GetSelectedElementsAndSubElementsList(true, out var none));
        Assert.Empty(none);
        // Element 2 is both selected and below the selected 1, yet it must appear once in the
        // result, and 5 comes in through 2.
        SelectedElements.Instance.SelectElements(new List<int> { 2, 1 }, true, false, "test");
        Assert.False(Store.GetSelectedElementsAndSubElementsList(true, out var ids));
        Assert.Equal(new[] { 1, 2, 5 }, ids);
        Store.GetNotSelectedElementsAndSubElements(true, out var rest);
        Assert.Equal(new[] { 3, 4 }, rest.Select(e => e.id));
    }

    [Fact]
    public void Parent_lookups_and_tree_questions()
    {
        using var app = StartedApp();
        var top = Add(1);
        var child = Add(2, 1);
        var grandChild = Add(3, 2);

        // The trunk has no element, so asking for the parent of a top element gives null and logs
        // an error for id 0.
        Assert.Null(top.GetParentElement());
        Assert.Equal(new[] { "Unexpected element does not exist. elementId: 0" }, app.Errors);
        Assert.Same(top, grandChild.GetParentElement().GetParentElement());

        Assert.True(grandChild.IsSearchedElementOrIsAboveSearchElementInParentHierarchy(3));
        Assert.True(top.IsSearchedElementOrIsAboveSearchElementInParentHierarchy(3));
        Assert.False(grandChild.IsSearchedElementOrIsAboveSearchElementInParentHierarchy(1));
        Assert.Equal(2, grandChild.GetLevel());
        Assert.True(Store.HaveElementsTheSameTopParent(3, 1, out bool same) && same);

        Assert.False(top.HasActiveParent());
        Assert.True(child.HasActiveParent());
        // The child keeps its parent id after the removal; HasActiveParent turns false because it
        // also looks at whether that parent is removed.
        top.SetElementAsRemoved(true, 0);
        Assert.False(child.HasActiveParent());
        Assert.False(child.IsSearchedElementOrIsAboveSearchElementInParentHierarchy(1));
    }
}
