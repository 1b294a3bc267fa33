/*
 * Tests ray queries of the physics system on small scenes whose hits can be worked out by hand.
 * Each test builds objects with the PhysicsTestScene helpers, casts rays through the static
 * PhysicsApi, and checks the collider, point, distance and normal. The first tests cover the
 * shapes, including scale and rotation. The later ones cover filtering, ordering and whether
 * queries follow changes made between two casts, without any explicit refresh.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using static Plinthos.Engine.Tests.Physics.PhysicsTestScene;
using PhysicsApi = Plinthos.Engine.Physics.Physics;

namespace Plinthos.Engine.Tests.Physics;

public class RaycastTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the fixture is set up and
    /// disposed once per test. This matters because queries go through static calls, with no scene
    /// passed in.
    /// </summary>
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    [Fact]
    public void ABoxIsHitOnTheFacingSideWithItsNormal()
    {
        var box = Box("box", new Vector3(0, 0, 5), new Vector3(2, 2, 2));

        Assert.True(PhysicsApi.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, 100f));
        Assert.Same(box, hit.Collider);
        Assert.Same(box.GameObject, hit.GameObject);
        Assert.Same(box.Transform, hit.Transform);
        // The object has no rigidbody, so the hit carries null there instead of failing.
        Assert.Null(hit.Rigidbody);
        Near(4f, hit.Distance);
        Near(new Vector3(0, 0, 4), hit.Point);
        Near(-Vector3.UnitZ, hit.Normal);

        // Passes no maximum distance. The ray drops from y = 10 onto the top face at y = 1.
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0.5f, 10, 5), -Vector3.UnitY), out hit));
        Near(new Vector3(0.5f, 1, 5), hit.Point);
        Near(Vector3.UnitY, hit.Normal);
    }

    [Fact]
    public void ASphereIsHitOnItsSurface()
    {
        Sphere("s", new Vector3(0, 0, 10), 2f);

        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(1, 0, 0), Vector3.UnitZ), out var hit));
        // At 1 beside the centre of a sphere of radius 2, the surface lies √3, about 1.73, in
        // front of the centre plane, so the distance is about 8.27. A ray 2.01 to the side just
        // misses.
        float depth = MathF.Sqrt(4 - 1);
        Near(10 - depth, hit.Distance);
        Near(Vector3.Normalize(new Vector3(1, 0, -depth)), hit.Normal);
        Assert.False(PhysicsApi.Raycast(new Ray(new Vector3(2.01f, 0, 0), Vector3.UnitZ), out _));
    }

    [Fact]
    public void ACapsuleIsHitOnItsSideAndOnItsCaps()
    {
        var go = new GameObject("capsule");
        go.Transform.Position = new Vector3(0, 0, 10);
        var cap = go.AddComponent<CapsuleCollider>();
        cap.Radius = 0.5f;
        cap.Height = 4f;
        cap.Direction = CapsuleDirection.X; // segment from x = -1.5 to 1.5

        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(1, 0, 0), Vector3.UnitZ), out var hit));
        Near(9.5f, hit.Distance);
        Near(-Vector3.UnitZ, hit.Normal);

        // Enters along the capsule's axis. The segment ends at x = -1.5 and the cap adds the
        // radius 0.5, so the tip is at x = -2.
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(-10, 0, 10), Vector3.UnitX), out hit));
        Near(-2f, hit.Point.X);
        Near(-Vector3.UnitX, hit.Normal);

        // The ray passes 0.4 beyond the segment's end and 0.45 above the axis, about 0.60 from the
        // end point and thus outside the radius. It is still within the bounding box, so a bounds
        // test would report a hit.
        Assert.False(PhysicsApi.Raycast(new Ray(new Vector3(1.9f, 0.45f, 0), Vector3.UnitZ), out _), "beyond the rounded end");
    }

    [Fact]
    public void AMeshColliderIsHitAtItsTrianglesNotItsBounds()
    {
        var tet = MeshObject("tet", Tetrahedron(), Vector3.Zero);

        // Inside the bounding box's top but above the slanted face: a bounds test would hit it.
        Assert.False(PhysicsApi.Raycast(new Ray(new Vector3(0.8f, 10, 0.8f), -Vector3.UnitY), out _));

        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0.2f, 10, 0.3f), -Vector3.UnitY), out var hit));
        Assert.Same(tet, hit.Collider);
        // On the slanted face y = 1 - x - z, here 1 - 0.2 - 0.3 = 0.5.
        Near(new Vector3(0.2f, 0.5f, 0.3f), hit.Point);
        Near(Vector3.Normalize(Vector3.One), hit.Normal);
        Assert.InRange(hit.TriangleIndex, 0, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.2f)]
    [InlineData(2.5f)]
    public void ASphereMeshIsHitOnItsSurface(float offset)
    {
        MeshObject("ball", SphereMesh(3f), new Vector3(0, 0, 20));

        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(offset, 0, 0), Vector3.UnitZ), out var hit));
        // The front of the true sphere at this offset: 17 for 0, about 17.25 for 1.2 and about
        // 18.34 for 2.5. Flat facets lie behind it as seen from the ray, which is why the range
        // below is wider on the far side.
        float expected = 20 - MathF.Sqrt(9 - offset * offset);
        // The tessellated surface lies a little inside the true sphere.
        Assert.InRange(hit.Distance, expected - 0.001f, expected + 0.08f);
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitZ) > 0);
        Assert.False(PhysicsApi.Raycast(new Ray(new Vector3(2.95f, 2.95f, 0), Vector3.UnitZ), out _), "corner of the bounds, outside the sphere");
    }

    [Fact]
    public void ScaleAndRotationShapeTheHit()
    {
        // A unit box stretched to 4 along its own x, then turned 90° about y: it now runs along world z.
        var box = Box("long", new Vector3(10, 0, 0), Vector3.One);
        box.Transform.LocalScale = new Vector3(4, 1, 1);
        box.Transform.Rotation = QuaternionX.Euler(0, 90, 0);

        // The stretched length of 4 now lies along z, which gives a half extent of 2 there. The
        // near end is therefore at z = -2, 8 away from the ray's start at -10.
        Near(new Vector3(0.5f, 0.5f, 2f), box.Bounds.Extents);
        Near(new Vector3(10, 0, 0), box.Bounds.Center);
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(10, 0, -10), Vector3.UnitZ), out var hit));
        Near(8f, hit.Distance);
        Near(-Vector3.UnitZ, hit.Normal);
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0, 0, 1.9f), Vector3.UnitX), out hit), "the box reaches z = 1.9 after the turn");
        Near(9.5f, hit.Distance);

        // A mesh under a scaled, turned parent: the slanted face of a tetrahedron scaled by 3 is x + y + z = 3 before the turn.
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(0, 0, 30);
        parent.Transform.LocalScale = new Vector3(3, 3, 3);
        var child = MeshObject("tet", Tetrahedron(), Vector3.Zero);
        // Passing false keeps the child's local pose, so it takes on the parent's offset and
        // scale: its corner moves to (0, 0, 30) and its edges become 3 long.
        child.Transform.SetParent(parent.Transform, false);
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0.6f, 10, 30.6f), -Vector3.UnitY), out hit));
        // Relative to the parent the ray runs at x = 0.6, z = 0.6, so the face x + y + z = 3 is
        // met at y = 1.8.
        Near(new Vector3(0.6f, 1.8f, 30.6f), hit.Point);
        parent.Transform.Rotation = QuaternionX.Euler(0, 0, 90); // x goes to y: the tetrahedron now spans x in [-3, 0]
        Assert.False(PhysicsApi.Raycast(new Ray(new Vector3(0.6f, 10, 30.6f), -Vector3.UnitY), out _));
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(-0.6f, 10, 30.6f), -Vector3.UnitY), out hit));
        Near(new Vector3(-0.6f, 1.8f, 30.6f), hit.Point, 1e-3f);
    }

    [Theory]
    [InlineData(512, "nine")]
    [InlineData(1024, "ten")]
    [InlineData(1536, "nine")]
    [InlineData(1 << 11, "eleven")]
    [InlineData(-1, "zero")]
    [InlineData(1 << 12, null)]
    [InlineData(0, null)]
    public void LayerMasksChooseWhichLayersAreHit(int mask, string expected)
    {
        Box("zero", new Vector3(0, 0, 2), Vector3.One, 0);
        Box("nine", new Vector3(0, 0, 4), Vector3.One, 9);
        Box("ten", new Vector3(0, 0, 6), Vector3.One, 10);
        Box("eleven", new Vector3(0, 0, 8), Vector3.One, 11);

        bool any = PhysicsApi.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, 200f, mask);
        Assert.Equal(expected != null, any);
        // After a miss the hit has no game object, so the name is null and matches the null
        // expectation.
        Assert.Equal(expected, hit.GameObject?.Name);
    }

    [Fact]
    public void MaxDistanceLimitsTheRay()
    {
        Box("box", new Vector3(0, 0, 5.5f), Vector3.One); // front face at z = 5
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.False(PhysicsApi.Raycast(ray, 4.99f));
        // The limit is inclusive: a face exactly at the maximum distance is hit. Infinity is
        // accepted, while negative and NaN distances, and a ray with zero direction, report no hit
        // and do not throw.
        Assert.True(PhysicsApi.Raycast(ray, 5f));
        Assert.True(PhysicsApi.Raycast(ray, float.PositiveInfinity));
        Assert.False(PhysicsApi.Raycast(ray, -1f));
        Assert.False(PhysicsApi.Raycast(ray, float.NaN));
        Assert.False(PhysicsApi.Raycast(new Ray(Vector3.Zero, Vector3.Zero), 100f), "a ray without direction");
    }

    [Fact]
    public void InactiveObjectsDisabledCollidersAndTriggersAreSkipped()
    {
        var near = Box("near", new Vector3(0, 0, 2), Vector3.One);
        var parent = new GameObject("parent");
        var middle = Box("middle", new Vector3(0, 0, 4), Vector3.One, parent: parent.Transform);
        var trigger = Box("trigger", new Vector3(0, 0, 6), Vector3.One);
        trigger.IsTrigger = true;
        var far = Box("far", new Vector3(0, 0, 8), Vector3.One);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // The first box is switched off itself and the second through its parent. The trigger is
        // passed over by default, so the first cast reaches the last box.
        near.GameObject.SetActive(false);
        parent.SetActive(false);
        Assert.True(PhysicsApi.Raycast(ray, out var hit));
        Assert.Same(far, hit.Collider);
        // Asking for triggers explicitly makes the same ray stop at the trigger, which stands in
        // front of the last box.
        Assert.True(PhysicsApi.Raycast(ray, out hit, 100f, PhysicsApi.AllLayers, QueryTriggerInteraction.Collide));
        Assert.Same(trigger, hit.Collider);

        far.Enabled = false;
        Assert.False(PhysicsApi.Raycast(ray, out _));

        parent.SetActive(true);
        Assert.True(PhysicsApi.Raycast(ray, out hit));
        Assert.Same(middle, hit.Collider);
    }

    [Fact]
    public void AnObjectMovedWhileSwitchedOffIsFoundWhereItIsOnceBack()
    {
        var parking = new GameObject("parking");
        // The boxes stand 3 apart along x, so the ray along z at x = 0 meets just the first one.
        var boxes = Enumerable.Range(0, 5).Select(i => Box("b" + i, new Vector3(i * 3, 0, 5), Vector3.One, parent: parking.Transform)).ToList();
        var ray = new Ray(new Vector3(0, 0, 0), Vector3.UnitZ);
        Assert.True(PhysicsApi.Raycast(ray, out var hit));
        Assert.Same(boxes[0], hit.Collider);

        parking.SetActive(false);
        // Both moves happen while the objects are inactive. The box is put at z = 2 and then
        // carried by its parent to z = 3, so its front face is expected at 2.5.
        boxes[3].Transform.Position = new Vector3(0, 0, 2);
        parking.Transform.Position = new Vector3(0, 0, 1);
        Assert.False(PhysicsApi.Raycast(ray, out _));

        // Switched off on its own, the first box stays out of the queries even when its parent
        // comes back.
        boxes[0].GameObject.SetActive(false);
        parking.SetActive(true);
        Assert.True(PhysicsApi.Raycast(ray, out hit));
        Assert.Same(boxes[3], hit.Collider);
        Assert.Equal(2.5f, hit.Point.Z, 3);
        boxes[3].GameObject.SetActive(false);
        Assert.False(PhysicsApi.Raycast(ray, out _));
        boxes[0].GameObject.SetActive(true);
        Assert.True(PhysicsApi.Raycast(ray, out hit));
        Assert.Same(boxes[0], hit.Collider);
        // The first box went along with the parent from z = 5 to 6 while it was off, which puts
        // its front face at 5.5.
        Assert.Equal(5.5f, hit.Point.Z, 3);
    }

    [Fact]
    public void RecastingAfterDisablingTheHitObjectFindsTheNextOne()
    {
        var a = Box("a", new Vector3(0, 0, 2), Vector3.One, 9);
        var b = Box("b", new Vector3(0, 0, 4), Vector3.One, 9);
        var c = Box("c", new Vector3(0, 0, 6), Vector3.One, 10);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        var seen = new List<string>();
        // Each pass switches off what it hit, so the loop ends once nothing on layers 9 and 10 is
        // left. If a query still returned a switched-off object, the loop would not move on.
        while (PhysicsApi.Raycast(ray, out var hit, 200f, 1536))
        {
            seen.Add(hit.GameObject.Name);
            // Alternates between the two ways of switching off: the object for a and c, the
            // collider alone for b.
            if (seen.Count % 2 == 0) hit.Collider.Enabled = false;
            else hit.GameObject.SetActive(false);
        }
        Assert.Equal(new[] { "a", "b", "c" }, seen);
    }

    [Fact]
    public void TheBroadPhaseFollowsMovedObjectsAndParents()
    {
        var box = Box("box", new Vector3(0, 0, 5), Vector3.One);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(PhysicsApi.Raycast(ray, out _));

        box.Transform.Position = new Vector3(20, 0, 5);
        Assert.False(PhysicsApi.Raycast(ray, out _));
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(20, 0, 0), Vector3.UnitZ), out var hit));
        Near(4.5f, hit.Distance);

        // Moving a parent moves the child's collider though the child's own pose is unchanged.
        var parent = new GameObject("parent");
        // Passing true keeps the world position at x = 20. Moving the parent by -20 then brings
        // the box back to x = 0, into the path of the first ray.
        box.Transform.SetParent(parent.Transform, true);
        parent.Transform.Position = new Vector3(-20, 0, 0);
        Assert.True(PhysicsApi.Raycast(ray, out hit));
        Same(box, hit);

        // Changing the shape must reach the queries as well: a depth of 5 around z = 5 puts the
        // front face at 2.5.
        box.Size = new Vector3(1, 1, 5);
        Assert.True(PhysicsApi.Raycast(ray, out hit));
        Near(2.5f, hit.Distance);
    }

    private static void Same(Collider expected, RaycastHit hit) => Assert.Same(expected, hit.Collider);

    [Fact]
    public void ARayStartingInsideABoxPassesThroughIt()
    {
        Box("around", Vector3.Zero, new Vector3(4, 4, 4));
        var next = Box("next", new Vector3(0, 0, 5), Vector3.One);
        // The ray starts at the centre of the first box. Its far wall at z = 2 is not reported, so
        // the hit is the box beyond.
        Assert.True(PhysicsApi.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Same(next, hit.Collider);
    }

    [Fact]
    public void RaycastAllIsSortedByDistanceThenByAge()
    {
        Box("far", new Vector3(0, 0, 9), Vector3.One);
        Box("near", new Vector3(0, 0, 3), Vector3.One);
        // The twins fill the same space and so tie on distance. Their order in the result then
        // follows the order of creation.
        Box("twinA", new Vector3(0, 0, 6), Vector3.One);
        Box("twinB", new Vector3(0, 0, 6), Vector3.One);
        MeshObject("skip", Tetrahedron(), new Vector3(5, 5, 5));

        var hits = PhysicsApi.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 100f);
        Assert.Equal(new[] { "near", "twinA", "twinB", "far" }, hits.Select(h => h.GameObject.Name));
        Assert.Equal(new[] { 2.5f, 5.5f, 5.5f, 8.5f }, hits.Select(h => h.Distance));

        var some = new RaycastHit[2];
        // Four boxes lie on the ray but the buffer has two places, so the count stops at two, and
        // the second place holds the second nearest hit.
        Assert.Equal(2, PhysicsApi.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), some, 100f));
        Assert.Equal("twinA", some[1].GameObject.Name);
        // With nothing behind the origin the result is an empty array, not null.
        Assert.Empty(PhysicsApi.RaycastAll(new Ray(Vector3.Zero, -Vector3.UnitZ), 100f));
    }

    [Fact]
    public void CopiesOfATemplateCarryTheirCollidersAndBodies()
    {
        var template = Box("template", new Vector3(0, 0, 5), new Vector3(2, 1, 1), 9);
        template.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        template.GameObject.SetActive(false);

        // The copy is placed at x = 10, away from the template at x = 0, so separate rays can tell
        // the two apart.
        var copy = GameObject.Instantiate(template.GameObject, new Vector3(10, 0, 5), Quaternion.Identity);
        copy.SetActive(true);
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(10, 0, 0), Vector3.UnitZ), out var hit, 100f, 512));
        Assert.Same(copy, hit.GameObject);
        Assert.Equal(new Vector3(2, 1, 1), ((BoxCollider)hit.Collider).Size);
        Assert.True(hit.Rigidbody.IsKinematic);
        Assert.False(PhysicsApi.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, 100f, 512), "the inactive template is not hit");
    }

    [Fact]
    public void DestroyedCollidersLeaveTheQueries()
    {
        var a = Box("a", new Vector3(0, 0, 2), Vector3.One);
        var b = Box("b", new Vector3(0, 0, 4), Vector3.One);
        GameObject.DestroyImmediate(a.GameObject);
        // Destroys just the collider and leaves its object, whereas the line before removes a
        // whole object. Both ways must bring the collider count to zero.
        Component.DestroyImmediate(b);
        Assert.False(PhysicsApi.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _));
        Assert.Equal(0, PhysicsWorld.Current.ColliderCount);
    }

    [Fact]
    public void AMeshChangedInPlaceIsPickedUp()
    {
        var mesh = Tetrahedron();
        MeshObject("m", mesh, Vector3.Zero);
        var ray = new Ray(new Vector3(0.2f, 10, 0.2f), -Vector3.UnitY);
        Assert.True(PhysicsApi.Raycast(ray, out var hit));
        Near(0.6f, hit.Point.Y);

        var v = mesh.Vertices;
        v[2] = new Vector3(0, 2, 0); // raise the apex
        // Assigning the vertices changes the mesh without touching the collider. With the apex at
        // 2 the face becomes x + y/2 + z = 1, so at x = z = 0.2 the hit rises from 0.6 to 1.2.
        mesh.Vertices = v;
        Assert.True(PhysicsApi.Raycast(ray, out hit));
        Near(1.2f, hit.Point.Y);
    }
}
