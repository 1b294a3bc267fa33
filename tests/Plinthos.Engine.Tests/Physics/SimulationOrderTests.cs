using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using static Plinthos.Engine.Tests.Physics.PhysicsTestScene;

namespace Plinthos.Engine.Tests.Physics;

/// <summary>
/// The simulation gives the same result whatever order it happens to visit touching pairs in. That order comes
/// from where the pairs land in the physics library's hash set: the numbers of the shapes in its tree, and a hash
/// seeded at random for each process. The tests vary the numbering (shapes made and removed before the scene)
/// within one process, which moves the pairs as a new process does.
/// </summary>
public sealed class SimulationOrderTests
{
    private sealed class ContactLog : Behaviour
    {
        public List<string> Events;
        protected override void OnCollisionEnter(Collision c) =>
            Events.Add(GameObject.Name + " enter " + c.GameObject.Name + " at " + Bits(c.Point) + " normal " + Bits(c.Normal));
        protected override void OnCollisionExit(Collision c) => Events.Add(GameObject.Name + " exit " + c.GameObject.Name);
    }

    private static string Bits(Vector3 v) =>
        string.Join(',', BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

    private static string Bits(Quaternion q) =>
        string.Join(',', BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W));

    // A heap of boxes made overlapping one another above a floor, as a deleted group or a pasted copy lands in what
    // stands there: they push apart, fall and settle, with many contacts beginning in the same steps.
    private static (List<string> Poses, List<string> Events) Heap(int shapesBefore)
    {
        using var fx = new EngineFixture();
        var before = new List<GameObject>();
        for (int i = 0; i < shapesBefore; i++)
        {
            var box = Box("before" + i, new Vector3(100 + 3 * i, 5, 100), Vector3.One);
            box.GameObject.AddComponent<Rigidbody>();
            before.Add(box.GameObject);
        }
        fx.Step(2);
        foreach (var go in before) GameObject.Destroy(go);
        fx.Step();

        var events = new List<string>();
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20)).GameObject.AddComponent<ContactLog>().Events = events;
        var bodies = new List<Rigidbody>();
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
                for (int z = 0; z < 3; z++)
                {
                    var box = Box("box" + x + y + z, new Vector3(x * 0.7f, 0.6f + y * 0.7f, z * 0.7f + x * 0.05f), new Vector3(1f));
                    box.GameObject.AddComponent<ContactLog>().Events = events;
                    bodies.Add(box.GameObject.AddComponent<Rigidbody>());
                }
        var poses = new List<string>();
        for (int frame = 0; frame < 60; frame++)
        {
            fx.Step();
            poses.Add(frame + ": " + string.Join(' ', bodies.Select(b => Bits(b.Transform.Position) + "/" + Bits(b.Transform.Rotation))));
        }
        return (poses, events);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(23)]
    public void A_heap_settles_the_same_however_the_physics_numbered_its_shapes(int shapesBefore)
    {
        var plain = Heap(0);
        var renumbered = Heap(shapesBefore);
        int frame = plain.Poses.Zip(renumbered.Poses).TakeWhile(p => p.First == p.Second).Count();
        Assert.True(frame == plain.Poses.Count, "the heap moved otherwise from frame " + frame);
        Assert.Equal(plain.Events, renumbered.Events);
    }
}
