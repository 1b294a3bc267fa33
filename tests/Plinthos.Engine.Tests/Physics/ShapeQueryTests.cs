/*
 * Tests queries that use a volume instead of a ray: box and sphere overlaps, and boxes swept along
 * a direction. The first two tests use small scenes with distances that can be checked by hand,
 * including shapes that nearly touch. The last one compares raycasts through the tree with a loop
 * over ten thousand colliders, and repeats this after moving some of them.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using static Plinthos.Engine.Tests.Physics.PhysicsTestScene;
using PhysicsApi = Plinthos.Engine.Physics.Physics;

namespace Plinthos.Engine.Tests.Physics;

public class ShapeQueryTests : IDisposable
{
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    [Fact]
    public void OverlapBoxAndSphereFindTheShapesTheyTouchInOrderOfCreation()
    {
        var floor = Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), 10);
        var cube = Box("cube", new Vector3(0, 0.5f, 0), Vector3.One, 9);
        var tet = MeshObject("tet", Tetrahedron(), new Vector3(3, 0, 0), 9);
        Sphere("far", new Vector3(0, 0, 8), 1f, 9);

        // The query box spans y from -0.05 to 0.85, so it dips into the floor, whose top is at 0,
        // and overlaps the cube. The mask 512 in the next call leaves out the floor on layer 10.
        Assert.Equal(new Collider[] { floor, cube }, PhysicsApi.OverlapBox(new Vector3(0, 0.4f, 0), new Vector3(0.45f)));
        Assert.Equal(new Collider[] { cube }, PhysicsApi.OverlapBox(new Vector3(0, 0.4f, 0), new Vector3(0.45f), Quaternion.Identity, 512));
        // The sphere reaches down to y = -0.01, through the tetrahedron's bottom face and into the
        // floor.
        Assert.Equal(new Collider[] { floor, tet }, PhysicsApi.OverlapSphere(new Vector3(3.1f, 0.04f, 0.1f), 0.05f));

        // Near the tetrahedron's slanted face but outside it.
        Assert.False(PhysicsApi.CheckSphere(new Vector3(3.7f, 0.7f, 0.7f), 0.1f, 512));
        Assert.True(PhysicsApi.CheckSphere(new Vector3(3.2f, 0.05f, 0.2f), 0.1f, 512));
        // Wholly inside: a surface mesh is not touched, its convex hull is.
        Assert.False(PhysicsApi.CheckSphere(new Vector3(3.2f, 0.2f, 0.2f), 0.1f, 512));
        tet.Convex = true;
        Assert.True(PhysicsApi.CheckSphere(new Vector3(3.2f, 0.2f, 0.2f), 0.1f, 512));

        // A box turned 45° reaches further along its diagonal.
        Assert.False(PhysicsApi.CheckBox(new Vector3(0, 0.5f, 1.1f), new Vector3(0.5f, 0.2f, 0.5f), Quaternion.Identity, 512));
        Assert.True(PhysicsApi.CheckBox(new Vector3(0, 0.5f, 1.1f), new Vector3(0.5f, 0.2f, 0.5f), QuaternionX.Euler(0, 45, 0), 512));
    }

    [Fact]
    public void ABoxCastReportsTheFirstShapeOnItsWayAndAnyItStartsIn()
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), 10);
        var wall = Box("wall", new Vector3(0, 1, 5), new Vector3(4, 2, 1), 9);

        Assert.True(PhysicsApi.BoxCast(new Vector3(0, 1, 0), new Vector3(0.5f), Vector3.UnitZ, out var hit, Quaternion.Identity, 10f, 512));
        Assert.Same(wall, hit.Collider);
        // The moving box's front starts at z = 0.5 and the wall's face is at 4.5, so it travels 4.
        // A cast of 3.9 stops short.
        Near(4f, hit.Distance, 1e-3f);
        Near(-Vector3.UnitZ, hit.Normal, 1e-3f);
        Near(4.5f, hit.Point.Z, 1e-3f);
        Assert.False(PhysicsApi.BoxCast(new Vector3(0, 1, 0), new Vector3(0.5f), Vector3.UnitZ, Quaternion.Identity, 3.9f, 512));

        // The short cast used to test free space: a box already inside an element is not free, one resting on the floor is.
        Assert.True(PhysicsApi.BoxCast(new Vector3(0, 1, 5), new Vector3(0.5f), Vector3.UnitZ, out hit, Quaternion.Identity, 0.01f, 1536));
        Assert.Same(wall, hit.Collider);
        Assert.Equal(0f, hit.Distance);
        // The box's underside is at y = 0.2, above the floor's top at 0, and z = -3 is far from
        // the wall. No contact is found although the mask includes both layers.
        Assert.False(PhysicsApi.BoxCast(new Vector3(0, 0.5f + 0.2f, -3), new Vector3(0.5f), Vector3.UnitZ, Quaternion.Identity, 0.01f, 1536));
    }

    [Fact]
    public void TenThousandBoxesAnswerLikeTestingEveryOne()
    {
        var rng = new Random(7);
        var boxes = new List<BoxCollider>();
        for (int i = 0; i < 10000; i++)
        {
            var b = Box("b" + i, new Vector3(rng.NextSingle() * 200 - 100, rng.NextSingle() * 20, rng.NextSingle() * 200 - 100),
                new Vector3(0.5f + rng.NextSingle() * 2, 0.5f + rng.NextSingle() * 2, 0.5f + rng.NextSingle() * 2), 9 + rng.Next(2));
            b.Transform.Rotation = QuaternionX.Euler(0, rng.NextSingle() * 360, 0);
            boxes.Add(b);
        }
        for (int round = 0; round < 3; round++)
        {
            for (int k = 0; k < 100; k++)
            {
                var ray = new Ray(new Vector3(rng.NextSingle() * 200 - 100, 30, rng.NextSingle() * 200 - 100),
                    new Vector3(rng.NextSingle() - 0.5f, -1, rng.NextSingle() - 0.5f));
                bool any = PhysicsApi.Raycast(ray, out var hit, 200f, 512);
                BoxCollider best = null;
                float bestDistance = float.MaxValue;
                foreach (var b in boxes)
                {
                    // The brute-force reference asks each collider directly and applies the layer
                    // filter by hand, because mask 512 admits layer 9 only.
                    if (b.GameObject.Layer != 9 || !b.Raycast(ray, out var h, 200f)) continue;
                    if (h.Distance < bestDistance) { bestDistance = h.Distance; best = b; }
                }
                Assert.Equal(best != null, any);
                // Compares distances rather than colliders, so two boxes hit at equal distance
                // cannot fail the test.
                if (any) Near(bestDistance, hit.Distance);
            }
            // Move a tenth of them and ask again: the tree must follow.
            for (int i = 0; i < boxes.Count; i += 10)
                boxes[i].Transform.Position += new Vector3(rng.NextSingle() * 40 - 20, 0, rng.NextSingle() * 40 - 20);
            // Validate looks at the tree itself, so the moved transforms are brought into it
            // first.
            PhysicsWorld.Current.SyncColliders();
            PhysicsWorld.Current.Tree.Validate();
        }
        // A perfect binary tree over 10,000 leaves needs 14 levels, so 40 leaves slack but rules
        // out a tree that has degenerated into a chain.
        Assert.InRange(PhysicsWorld.Current.Tree.Height, 1, 40);
    }
}
