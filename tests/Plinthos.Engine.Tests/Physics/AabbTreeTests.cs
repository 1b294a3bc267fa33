/*
 * Checks the bounding-box tree against a plain dictionary that holds the same items. One test
 * applies thousands of random inserts, removals and moves to both, then validates the tree's
 * structure and height. Afterwards it runs random box and ray queries through the two visitor
 * structs and looks for each item that a brute-force test of the dictionary finds. The tree may
 * report extra items, so the comparison goes one way.
 */
using System.Numerics;
using Plinthos.Engine.Physics;

namespace Plinthos.Engine.Tests.Physics;

public class AabbTreeTests
{
    private struct Collect : ITreeBoxVisitor
    {
        public HashSet<Collider> Found;
        /// <summary>
        /// Returning true for each item lets the query go on, so the set ends up with everything
        /// the tree offers.
        /// </summary>
        public bool Visit(Collider item) { Found.Add(item); return true; }
    }

    private struct CollectRay : ITreeRayVisitor
    {
        public HashSet<Collider> Found;
        /// <summary>
        /// Handing back the distance unchanged keeps the ray at full length. A shorter value would
        /// let the tree skip items further along.
        /// </summary>
        public float Visit(Collider item, float maxDistance) { Found.Add(item); return maxDistance; }
    }

    [Fact]
    public void InsertsRemovalsAndMovesKeepTheTreeBalancedAndItsAnswersComplete()
    {
        var rng = new Random(3);
        var tree = new AabbTree();
        // Holds the exact box of each live item next to its proxy, the handle that Update and
        // Remove need.
        var live = new Dictionary<Collider, (int proxy, Vector3 min, Vector3 max)>();
        Vector3 RandomPoint() => new(rng.NextSingle() * 100, rng.NextSingle() * 100, rng.NextSingle() * 100);

        for (int step = 0; step < 6000; step++)
        {
            // Draws 0 to 4 insert, 5 and 6 remove, 7 to 9 move. Below ten items it inserts
            // regardless, so the other branches always have something to pick.
            int op = rng.Next(10);
            if (op < 5 || live.Count < 10)
            {
                var item = new BoxCollider();
                var min = RandomPoint();
                var max = min + new Vector3(rng.NextSingle() * 3);
                live[item] = (tree.Insert(item, min, max), min, max);
            }
            else if (op < 7)
            {
                var item = live.Keys.ElementAt(rng.Next(live.Count));
                tree.Remove(live[item].proxy);
                live.Remove(item);
            }
            else
            {
                var item = live.Keys.ElementAt(rng.Next(live.Count));
                var entry = live[item];
                // A draw of 9 moves the box by up to 20 per axis, the others by up to 0.01, so
                // both far jumps and tiny shifts are exercised.
                var shift = new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f) * (op == 9 ? 40f : 0.02f);
                tree.Update(entry.proxy, entry.min + shift, entry.max + shift);
                live[item] = (entry.proxy, entry.min + shift, entry.max + shift);
            }
        }
        tree.Validate();
        Assert.Equal(live.Count, tree.LeafCount);
        // Allows about twice the height of a perfect binary tree: 1,800 leaves need 11 levels, so
        // the limit would be 24.
        Assert.InRange(tree.Height, 1, 2 * (int)Math.Ceiling(Math.Log2(live.Count)) + 2);

        for (int q = 0; q < 50; q++)
        {
            var qMin = RandomPoint();
            var qMax = qMin + new Vector3(10);
            var v = new Collect { Found = new HashSet<Collider>() };
            tree.Query(qMin, qMax, ref v);
            foreach (var (item, e) in live)
            {
                bool overlaps = e.min.X <= qMax.X && e.max.X >= qMin.X && e.min.Y <= qMax.Y && e.max.Y >= qMin.Y && e.min.Z <= qMax.Z && e.max.Z >= qMin.Z;
                if (overlaps) Assert.Contains(item, v.Found); // the tree may add near misses, never drop a hit
            }

            // Origins lie below the boxes, at y from -150 to -50, and targets at y from 50 to 150,
            // so the rays run upwards into the populated region.
            var origin = RandomPoint() - new Vector3(0, 150, 0);
            var dir = Vector3.Normalize(RandomPoint() + new Vector3(0, 50, 0) - origin);
            var r = new CollectRay { Found = new HashSet<Collider>() };
            tree.Raycast(origin, dir, 500f, ref r);
            foreach (var (item, e) in live)
                if (new Plinthos.Engine.Mathematics.Bounds((e.min + e.max) / 2, e.max - e.min).IntersectRay(new Plinthos.Engine.Mathematics.Ray(origin, dir), out float t) && t <= 500f)
                    Assert.Contains(item, r.Found);
        }
    }
}
