/*
 * Compares the store's indexed answers with plain scans that serve as the reference. The Scanned
 * helpers walk the public dictionary, Record builds elements without adding them, and
 * AssertIndexMatchesScan puts the same questions to both sides. The large test calls it after each
 * random change, and two smaller tests pin down exact cases for the highest id and for similar
 * elements near a cell edge. A new kind of store query needs its own scan and a comparison there
 * to be covered.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Creation;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Model;

/// <summary>
/// The store answers children, highest-id and neighbour questions from indexes kept as elements come and
/// go. After every step of a seeded mix of additions, removals, re-parenting, moves, soft deletes, id
/// changes and direct changes of the public dictionary, those answers must equal a walk over the store.
/// </summary>
public class StoreIndexTests
{
    /// <summary>
    /// The ids come in the dictionary's own order and are compared as a sequence, so the index must
    /// return children in that order too.
    /// </summary>
    private static List<int> ScannedChildren(int parentId) =>
        Store.Elements.Values.Where(e => e != null && !e.isRemoved && e.ParentId == parentId).Select(e => e.id).ToList();

    /// <summary>
    /// Shape must match exactly, while position, angle and size may each differ within 0.001.
    /// </summary>
    private static bool ScannedSimilar(PrefabType shape, Vector3 position, Quaternion angle, Vector3 size) =>
        Store.Elements.Values.Any(e => !e.isRemoved && e.PrefabType == shape
            && Vector3Helpers.Vector3Equals(e.Position.RealCenterWorldPosition, position, 0.001f)
            && RotationsHelpers.QuaternionEquals(e.WorldAngle, angle, 0.001f)
            && Vector3Helpers.Vector3Equals(e.StandardWorldScale, size, 0.001f));

    /// <summary>
    /// The result is 0 when no active element is within reach. The distance is squared before it is
    /// compared with NearCoeff, and the strict comparison with best lets the earlier element in the
    /// store win a tie.
    /// </summary>
    private static int ScannedNearest(Vector3 position)
    {
        int id = 0;
        float best = float.MaxValue;
        foreach (var e in Store.Elements.Values)
        {
            if (e.isRemoved) continue;
            float d = Vector3.DistanceSquared(position, e.Position.RealCenterWorldPosition);
            if (d < GeneratedElementsManager.NearCoeff && d < best) (id, best) = (e.id, d);
        }
        return id;
    }

    private static GeneratedElement Record(int id, int parentId, Vector3 position)
    {
        // Only the values that the queries compare are filled in. The size and shape are the same
        // for each record, so two of them at one place with one angle count as similar.
        var element = new GeneratedElement { id = id };
        element.ParentId = parentId;
        element.PrefabType = PrefabType.Cube;
        element.StandardWorldScale = new Vector3(0.5f);
        element.Position.RealCenterWorldPosition = position;
        element.WorldAngle = Quaternion.Identity;
        return element;
    }

    private static void AssertIndexMatchesScan(Random random, string step)
    {
        var ids = Store.Elements.Keys.ToList();
        // Max throws on an empty list, hence the 0. The keys include soft-deleted elements, so
        // these still hold the highest id.
        Assert.True((ids.Count == 0 ? 0 : ids.Max()) == Store.GetMaxIdOfActiveStore(), step + ": highest id");
        // The added 0 stands for the top level, whose children are the elements without a parent.
        foreach (int parent in ids.Append(0))
            Assert.True(ScannedChildren(parent).SequenceEqual(Store.GetActiveChildren(parent).Select(e => e.id)), step + ": children of " + parent);
        // The first eight elements are probed at their own place. A soft-deleted one is among them
        // too, and then the answer is true only if an active twin stands there.
        foreach (var element in Store.Elements.Values.Take(8))
        {
            var at = element.Position.RealCenterWorldPosition;
            Assert.Equal(ScannedSimilar(element.PrefabType, at, element.WorldAngle, element.StandardWorldScale),
                Store.AnyActiveSimilarElement(element.PrefabType, at, element.WorldAngle, element.StandardWorldScale));
            // The probe is shifted by up to 0.3 along x and z, so the nearest element may be
            // another one or none.
            var near = at + new Vector3((float)random.NextDouble() - 0.5f, 0f, (float)random.NextDouble() - 0.5f) * 0.6f;
            Store.GetNearestElementToPosition(near, out int nearest);
            Assert.True(ScannedNearest(near) == nearest, step + ": nearest to " + near);
        }
    }

    [Fact]
    public void Children_highest_id_and_neighbours_follow_every_kind_of_change_in_store_order()
    {
        using var app = StartedApp();
        // The fixed seed repeats the same changes on each run, so a failing step number can be
        // reproduced.
        var random = new Random(40);
        int nextId = 1;
        for (int step = 0; step < 600; step++)
        {
            var all = Store.Elements.Values.ToList();
            var some = all.Count == 0 ? null : all[random.Next(all.Count)];
            // Positions on a coarse lattice, so that elements share places and cells, and sit on cell edges.
            var position = new Vector3(random.Next(-4, 5), random.Next(0, 3), random.Next(-4, 5)) * 0.5f;
            // On an empty store the draw can only give 0, an addition, so some is never null in
            // the cases that use it. Otherwise three draws in ten add an element.
            int kind = random.Next(some == null ? 1 : 10);
            string what;
            switch (kind)
            {
                case 0:
                case 1:
                case 2:
                    int parent = some != null && random.Next(3) > 0 ? some.id : 0;
                    Store.AddElement(Record(nextId++, parent, position), false);
                    what = "add";
                    break;
                case 3:
                    Store.RemoveFromList(some);
                    what = "remove " + some.id;
                    break;
                case 4:
                    some.ParentId = all[random.Next(all.Count)].id == some.id ? 0 : all[random.Next(all.Count)].id;
                    what = "re-parent " + some.id;
                    break;
                case 5:
                    // The shift is below the 0.001 tolerance, so the element still matches others
                    // on the lattice point but may fall into the next cell.
                    some.Position.RealCenterWorldPosition = position + new Vector3(0.0004f, 0f, -0.0004f);
                    what = "move " + some.id;
                    break;
                case 6:
                    // The flag is flipped, so this case also restores elements deleted earlier.
                    some.isRemoved = !some.isRemoved;
                    what = "soft delete " + some.id;
                    break;
                case 7:
                    // Half of the time the new id is unused; otherwise it is one already in the
                    // store, possibly the element's own.
                    Store.UpdateId(some.id, random.Next(2) == 0 ? nextId++ : all[random.Next(all.Count)].id);
                    what = "new id for " + some.id;
                    break;
                // In the assignment below, C# evaluates the key before the right-hand side raises
                // nextId, so the key and the record's id agree.
                case 8:
                    // Behind the store's back, as code holding the public dictionary may do.
                    if (random.Next(2) == 0) Store.Elements.Remove(some.id);
                    else Store.Elements[nextId] = Record(nextId++, some.id, position);
                    what = "direct change";
                    break;
                default:
                    // This makes an exact twin in place and angle, so that removing or moving one
                    // of the two must leave the other to be found.
                    var element = Record(nextId++, 0, some.Position.RealCenterWorldPosition);
                    element.WorldAngle = some.WorldAngle;
                    Store.AddElement(element, false);
                    what = "add at the place of " + some.id;
                    break;
            }
            AssertIndexMatchesScan(random, step + " " + what);
        }
        // Guards against a run that ends nearly empty, in which the comparisons would have proved
        // little.
        Assert.True(Store.Elements.Count > 20);
    }

    [Fact]
    public void Highest_id_is_kept_as_elements_come_and_go_and_a_new_creation_restarts_it()
    {
        using var app = StartedApp();
        for (int id = 1; id <= 5; id++) AddRecord(id);
        Assert.Equal(6, MaxElementIdManager.Instance.GetIncreasedMaxCurrentId());

        // After 5 and 4 are gone the highest id is 3, so the next one is 4: the earlier answer of
        // 6 is not held on to.
        Store.RemoveFromList(Store.Elements[5]);
        Store.RemoveFromList(Store.Elements[4]);
        Assert.Equal(4, MaxElementIdManager.Instance.GetIncreasedMaxCurrentId());

        // The soft-deleted 2 and the unused ids below 9 are not filled in; the next id comes from
        // the highest, 9 + 1.
        Store.Elements[2].isRemoved = true;
        AddRecord(9);
        Assert.Equal(10, MaxElementIdManager.Instance.GetIncreasedMaxCurrentId());

        Store.ClearGeneratedElements();
        Assert.Equal(1, MaxElementIdManager.Instance.GetIncreasedMaxCurrentId());
    }

    [Fact]
    public void The_similar_element_check_sees_elements_across_a_cell_edge_and_ignores_deleted_ones()
    {
        using var app = StartedApp();
        var angle = QuaternionX.Euler(0f, 90f, 0f);
        var onEdge = Record(1, 0, new Vector3(1f, 0.9996f, -2f));
        onEdge.WorldAngle = angle;
        Store.AddElement(onEdge, false);

        // The differences are 0.0005, 0.0008 and 0.0004, each under 0.001, but the heights lie on
        // either side of 1, so a lookup in one cell could miss the element.
        Assert.True(Store.AnyActiveSimilarElement(PrefabType.Cube, new Vector3(0.9995f, 1.0004f, -1.9996f), angle, new Vector3(0.5f)));
        // Here the height differs by 0.0024, which is beyond the tolerance.
        Assert.False(Store.AnyActiveSimilarElement(PrefabType.Cube, new Vector3(1f, 1.002f, -2f), angle, new Vector3(0.5f)));
        Assert.False(Store.AnyActiveSimilarElement(PrefabType.Cylinder, new Vector3(1f, 1f, -2f), angle, new Vector3(0.5f)));

        // The flag is set directly on the element and not through the store, and the next query
        // must already respect it.
        onEdge.isRemoved = true;
        Assert.False(Store.AnyActiveSimilarElement(PrefabType.Cube, new Vector3(1f, 1f, -2f), angle, new Vector3(0.5f)));
    }
}
