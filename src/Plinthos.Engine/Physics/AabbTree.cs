using System.Numerics;

namespace Plinthos.Engine.Physics;

/// <summary>Receives the leaves a ray reaches, nearest entry first; returns the new far limit of the ray.</summary>
internal interface ITreeRayVisitor
{
    float Visit(Collider item, float maxDistance);
}

/// <summary>Receives the leaves whose box overlaps the query box; false stops the query.</summary>
internal interface ITreeBoxVisitor
{
    bool Visit(Collider item);
}

/// <summary>
/// Dynamic bounding-volume tree of collider world boxes (incremental insertion by surface-area cost,
/// AVL rotations to stay balanced). Leaves hold slightly enlarged boxes so that small moves do not
/// reinsert. Traversals use a stack on the call stack: no allocation, and queries may nest.
/// </summary>
internal sealed class AabbTree
{
    /// <summary>Enlargement of each leaf box on every side, in world units.</summary>
    public const float Margin = 0.05f;

    private const int StackSize = 256;

    private struct Node
    {
        public Vector3 Min, Max;
        public int Parent; // next free node while on the free list
        public int Left, Right; // Left == -1 for a leaf
        public int Height; // -1 for a free node
        public Collider Item;
    }

    private Node[] nodes = new Node[64];
    private int root = -1;
    private int freeList = -1;
    private int used;

    /// <summary>Number of leaves.</summary>
    public int LeafCount { get; private set; }

    /// <summary>Height of the tree (0 for a single leaf, -1 when empty).</summary>
    public int Height => root < 0 ? -1 : nodes[root].Height;

    public int Insert(Collider item, Vector3 min, Vector3 max)
    {
        int id = AllocateNode();
        ref var n = ref nodes[id];
        n.Min = min - new Vector3(Margin);
        n.Max = max + new Vector3(Margin);
        n.Item = item;
        n.Left = n.Right = -1;
        n.Height = 0;
        n.Parent = -1;
        InsertLeaf(id);
        LeafCount++;
        return id;
    }

    /// <summary>Makes room at once for that many more leaves (a leaf takes two nodes), instead of growing step by step.</summary>
    public void Reserve(int leaves)
    {
        int needed = used + 2 * leaves;
        if (needed > nodes.Length) Array.Resize(ref nodes, Math.Max(needed, nodes.Length * 2));
    }

    public void Remove(int id)
    {
        RemoveLeaf(id);
        FreeNode(id);
        LeafCount--;
    }

    /// <summary>Moves a leaf to a new tight box; reinserts only when the enlarged box no longer fits it well.</summary>
    public void Update(int id, Vector3 min, Vector3 max)
    {
        ref var n = ref nodes[id];
        var fatMin = n.Min; var fatMax = n.Max;
        bool contained = fatMin.X <= min.X && fatMin.Y <= min.Y && fatMin.Z <= min.Z
                      && fatMax.X >= max.X && fatMax.Y >= max.Y && fatMax.Z >= max.Z;
        if (contained)
        {
            // A box that shrank a lot would keep answering queries for space it left.
            var slack = (min - fatMin) + (fatMax - max);
            float limit = 4f * Margin * 2f;
            if (slack.X <= limit && slack.Y <= limit && slack.Z <= limit) return;
        }
        RemoveLeaf(id);
        ref var m = ref nodes[id];
        m.Min = min - new Vector3(Margin);
        m.Max = max + new Vector3(Margin);
        InsertLeaf(id);
    }

    /// <summary>Visits leaves whose box the ray reaches before <paramref name="maxDistance"/>, nearest entry first.</summary>
    public void Raycast<T>(Vector3 origin, Vector3 direction, float maxDistance, ref T visitor) where T : struct, ITreeRayVisitor
    {
        if (root < 0) return;
        var inv = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        Span<int> ids = stackalloc int[StackSize];
        Span<float> entries = stackalloc float[StackSize];
        int sp = 0;
        if (!RayBox(origin, inv, nodes[root].Min, nodes[root].Max, maxDistance, out float rootEntry)) return;
        ids[sp] = root; entries[sp] = rootEntry; sp++;
        while (sp > 0)
        {
            sp--;
            int id = ids[sp];
            if (entries[sp] > maxDistance) continue;
            ref var n = ref nodes[id];
            if (n.Left < 0)
            {
                maxDistance = visitor.Visit(n.Item, maxDistance);
                continue;
            }
            bool hitL = RayBox(origin, inv, nodes[n.Left].Min, nodes[n.Left].Max, maxDistance, out float tl);
            bool hitR = RayBox(origin, inv, nodes[n.Right].Min, nodes[n.Right].Max, maxDistance, out float tr);
            if (sp + 2 > StackSize) throw new InvalidOperationException("bounding tree too deep");
            // The nearer child is pushed last so it is visited first.
            if (hitL && hitR)
            {
                if (tl <= tr) { ids[sp] = n.Right; entries[sp] = tr; sp++; ids[sp] = n.Left; entries[sp] = tl; sp++; }
                else { ids[sp] = n.Left; entries[sp] = tl; sp++; ids[sp] = n.Right; entries[sp] = tr; sp++; }
            }
            else if (hitL) { ids[sp] = n.Left; entries[sp] = tl; sp++; }
            else if (hitR) { ids[sp] = n.Right; entries[sp] = tr; sp++; }
        }
    }

    /// <summary>Visits leaves whose box overlaps the query box.</summary>
    public void Query<T>(Vector3 min, Vector3 max, ref T visitor) where T : struct, ITreeBoxVisitor
    {
        if (root < 0) return;
        Span<int> ids = stackalloc int[StackSize];
        int sp = 0;
        ids[sp++] = root;
        while (sp > 0)
        {
            int id = ids[--sp];
            ref var n = ref nodes[id];
            if (n.Min.X > max.X || n.Max.X < min.X || n.Min.Y > max.Y || n.Max.Y < min.Y || n.Min.Z > max.Z || n.Max.Z < min.Z) continue;
            if (n.Left < 0)
            {
                if (!visitor.Visit(n.Item)) return;
                continue;
            }
            if (sp + 2 > StackSize) throw new InvalidOperationException("bounding tree too deep");
            ids[sp++] = n.Right;
            ids[sp++] = n.Left;
        }
    }

    /// <summary>Checks the tree's links, heights and boxes (tests).</summary>
    internal void Validate()
    {
        if (root < 0) return;
        if (nodes[root].Parent != -1) throw new InvalidOperationException("root has a parent");
        int leaves = ValidateNode(root);
        if (leaves != LeafCount) throw new InvalidOperationException("leaf count mismatch");
    }

    private int ValidateNode(int id)
    {
        ref var n = ref nodes[id];
        if (n.Left < 0) return 1;
        ref var l = ref nodes[n.Left];
        ref var r = ref nodes[n.Right];
        if (l.Parent != id || r.Parent != id) throw new InvalidOperationException("broken parent link");
        if (n.Height != 1 + Math.Max(l.Height, r.Height)) throw new InvalidOperationException("wrong height");
        if (Vector3.Min(l.Min, r.Min) != n.Min || Vector3.Max(l.Max, r.Max) != n.Max) throw new InvalidOperationException("box does not fit children");
        return ValidateNode(n.Left) + ValidateNode(n.Right);
    }

    // ---- internals

    private static float Inverse(float d) => 1f / (MathF.Abs(d) < 1e-30f ? (d < 0 ? -1e-30f : 1e-30f) : d);

    private static bool RayBox(Vector3 o, Vector3 inv, Vector3 min, Vector3 max, float maxT, out float entry)
    {
        var t1 = (min - o) * inv;
        var t2 = (max - o) * inv;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        entry = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        float exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxT));
        return entry <= exit;
    }

    private static float Perimeter(Vector3 min, Vector3 max)
    {
        var d = max - min;
        return 2f * (d.X * d.Y + d.Y * d.Z + d.Z * d.X);
    }

    private int AllocateNode()
    {
        if (freeList < 0)
        {
            if (used == nodes.Length) Array.Resize(ref nodes, nodes.Length * 2);
            return used++;
        }
        int id = freeList;
        freeList = nodes[id].Parent;
        return id;
    }

    private void FreeNode(int id)
    {
        ref var n = ref nodes[id];
        n.Item = null;
        n.Height = -1;
        n.Left = n.Right = -1;
        n.Parent = freeList;
        freeList = id;
    }

    private void InsertLeaf(int leaf)
    {
        if (root < 0)
        {
            root = leaf;
            nodes[leaf].Parent = -1;
            return;
        }
        var lMin = nodes[leaf].Min; var lMax = nodes[leaf].Max;
        int index = root;
        while (nodes[index].Left >= 0)
        {
            ref var n = ref nodes[index];
            int left = n.Left, right = n.Right;
            float area = Perimeter(n.Min, n.Max);
            float combined = Perimeter(Vector3.Min(n.Min, lMin), Vector3.Max(n.Max, lMax));
            float cost = 2f * combined;
            float inheritance = 2f * (combined - area);
            float cost1 = ChildCost(left, lMin, lMax) + inheritance;
            float cost2 = ChildCost(right, lMin, lMax) + inheritance;
            if (cost < cost1 && cost < cost2) break;
            index = cost1 < cost2 ? left : right;
        }
        int sibling = index;
        int oldParent = nodes[sibling].Parent;
        int newParent = AllocateNode();
        ref var p = ref nodes[newParent];
        p.Parent = oldParent;
        p.Item = null;
        p.Min = Vector3.Min(lMin, nodes[sibling].Min);
        p.Max = Vector3.Max(lMax, nodes[sibling].Max);
        p.Height = nodes[sibling].Height + 1;
        p.Left = sibling;
        p.Right = leaf;
        if (oldParent >= 0)
        {
            if (nodes[oldParent].Left == sibling) nodes[oldParent].Left = newParent;
            else nodes[oldParent].Right = newParent;
        }
        else root = newParent;
        nodes[sibling].Parent = newParent;
        nodes[leaf].Parent = newParent;
        FixUpwards(nodes[leaf].Parent);
    }

    private float ChildCost(int child, Vector3 lMin, Vector3 lMax)
    {
        ref var c = ref nodes[child];
        float enlarged = Perimeter(Vector3.Min(c.Min, lMin), Vector3.Max(c.Max, lMax));
        return c.Left < 0 ? enlarged : enlarged - Perimeter(c.Min, c.Max);
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == root)
        {
            root = -1;
            return;
        }
        int parent = nodes[leaf].Parent;
        int grand = nodes[parent].Parent;
        int sibling = nodes[parent].Left == leaf ? nodes[parent].Right : nodes[parent].Left;
        if (grand >= 0)
        {
            if (nodes[grand].Left == parent) nodes[grand].Left = sibling;
            else nodes[grand].Right = sibling;
            nodes[sibling].Parent = grand;
            FreeNode(parent);
            FixUpwards(grand);
        }
        else
        {
            root = sibling;
            nodes[sibling].Parent = -1;
            FreeNode(parent);
        }
        nodes[leaf].Parent = -1;
    }

    private void FixUpwards(int index)
    {
        while (index >= 0)
        {
            index = Balance(index);
            ref var n = ref nodes[index];
            ref var l = ref nodes[n.Left];
            ref var r = ref nodes[n.Right];
            n.Height = 1 + Math.Max(l.Height, r.Height);
            n.Min = Vector3.Min(l.Min, r.Min);
            n.Max = Vector3.Max(l.Max, r.Max);
            index = n.Parent;
        }
    }

    // Rotates the taller grandchild up when the two subtrees of a differ in height by more than one; returns the subtree's new top.
    private int Balance(int a)
    {
        ref var A = ref nodes[a];
        if (A.Left < 0 || A.Height < 2) return a;
        int b = A.Left, c = A.Right;
        int balance = nodes[c].Height - nodes[b].Height;
        if (balance > 1) return Rotate(a, c, true);
        if (balance < -1) return Rotate(a, b, false);
        return a;
    }

    // Lifts 'up' (a child of a) above a; a keeps its other child. upIsRight says which side 'up' was on.
    private int Rotate(int a, int up, bool upIsRight)
    {
        int f = nodes[up].Left, g = nodes[up].Right;
        nodes[up].Left = a;
        nodes[up].Parent = nodes[a].Parent;
        nodes[a].Parent = up;
        int upParent = nodes[up].Parent;
        if (upParent >= 0)
        {
            if (nodes[upParent].Left == a) nodes[upParent].Left = up;
            else nodes[upParent].Right = up;
        }
        else root = up;

        // The taller grandchild stays under 'up'; the shorter one goes down to a.
        int keep, give;
        if (nodes[f].Height > nodes[g].Height) { keep = f; give = g; }
        else { keep = g; give = f; }
        nodes[up].Right = keep;
        if (upIsRight) nodes[a].Right = give; else nodes[a].Left = give;
        nodes[give].Parent = a;

        ref var A = ref nodes[a];
        A.Min = Vector3.Min(nodes[A.Left].Min, nodes[A.Right].Min);
        A.Max = Vector3.Max(nodes[A.Left].Max, nodes[A.Right].Max);
        A.Height = 1 + Math.Max(nodes[A.Left].Height, nodes[A.Right].Height);
        ref var U = ref nodes[up];
        U.Min = Vector3.Min(A.Min, nodes[keep].Min);
        U.Max = Vector3.Max(A.Max, nodes[keep].Max);
        U.Height = 1 + Math.Max(A.Height, nodes[keep].Height);
        return up;
    }
}
