/*
 * Builds a small two-legged character, sends it walking to a destination and checks its gait from
 * start to arrival. The test loads an item with a destination, asks for a navigation mesh bake,
 * then steps frames until an agent exists for the body. It samples the leg angles and the recorded
 * step sounds while the agent walks. Then it steps on until no agent is left and compares the leg
 * with the rotation saved before the walk.
 */
using System.Numerics;
using Plinthos.Model;
using Plinthos.Play;
using System.Linq;

namespace Plinthos.Tests.Play;

public class GaitTests
{
    private static NavMeshAgentsManager Agents => NavMeshAgentsManager.Instance;

    // A body with two upper legs hung under it.
    private static GeneratedElement Character(out GeneratedElement left, out GeneratedElement right)
    {
        // The body must exist first, because both legs take its id as their parent.
        var body = TestApp.Place(new Vector3(-4f, 0.9f, 0f), new Vector3(0.6f, 0.6f, 0.4f), Quaternion.Identity);
        left = TestApp.Place(new Vector3(-4.15f, 0.3f, 0f), new Vector3(0.2f, 0.6f, 0.2f), Quaternion.Identity, parentId: body.Id);
        right = TestApp.Place(new Vector3(-3.85f, 0.3f, 0f), new Vector3(0.2f, 0.6f, 0.2f), Quaternion.Identity, parentId: body.Id);
        left.CategoryType = CategoryType.LeftUpperLeg;
        right.CategoryType = CategoryType.RightUpperLeg;
        return body;
    }

    /// <summary>
    /// Brings an angle of 0 to 360 degrees into a signed range, so that forward and backward swings
    /// have opposite signs: 310 becomes -50, while 50 stays 50.
    /// </summary>
    private static float Swing(GeneratedElement limb) => limb.PivotObject.Transform.LocalEulerAngles.X is var x && x > 180f ? x - 360f : x;

    [Fact]
    public void A_walking_character_swings_its_legs_against_each_other_with_footsteps_and_stands_at_rest_on_arrival()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var body = Character(out var left, out var right);
        // Taken before any item is loaded, so it is the pose that the leg must return to.
        var restLeft = left.PivotObject.Transform.LocalRotation;
        var item = new Item(body.Id, "walker", CategoryType.Undefined);
        item.ItemState.Destination = new Vector3(4f, 0f, 0f);
        ItemsManager.Instance.LoadItems([item]);
        TerrainBaker.RebakeNavMeshNextFreeFrame(true, false);
        app.StepSeconds(1.5f);
        Assert.True(Agents.Agents.ContainsKey(body.Id));

        // The walker's top element holds its groups: two legs, no neck, head, eyes or tail.
        Assert.NotNull(body.LegRotationCounter);
        Assert.Equal(new[] { left, right }, body.LegsAndArms);
        Assert.Equal(5, body.RotatingParts.Count);
        Assert.All(body.SubParts, p => Assert.Empty(p.Elements));
        float widest = 0f;
        bool opposite = true;
        int StepsHeard() => Plinthos.Engine.Audio.AudioSystem.Plays.Count(p => p.ClipName == "Sounds/Step");
        // The step sounds of the first 1.5 seconds are already in the list, so only the difference
        // counts for the measured cycle.
        int stepsBefore = StepsHeard();
        for (int f = 0; f < 24; f++)
        {
            app.Step();
            float l = Swing(left), r = Swing(right);
            widest = Math.Max(widest, Math.Abs(l));
            // Within one degree of the middle the sign says little, as a leg at 0 has sign 0, so
            // those frames are left out.
            if (Math.Abs(l) > 1f) opposite &= Math.Sign(l) == -Math.Sign(r);
            Assert.True(left.isAnimating);
        }
        Assert.True(opposite);
        // At full speed the swing reaches about 50 degrees, and a cycle of some 24 frames holds two footsteps.
        Assert.InRange(widest, 30f, 60f);
        Assert.InRange(StepsHeard() - stepsBefore, 1, 3);

        // Each footstep is heard from the first upper leg, alternating between its two pitches, fading out within 8 m.
        var steps = Plinthos.Engine.Audio.AudioSystem.Plays.Where(p => p.ClipName == "Sounds/Step").ToList();
        Assert.True(steps.Count >= 3);
        Assert.All(steps, p => Assert.Equal(left.PivotObject.Name, p.SourceName));
        Assert.Equal(1f, steps[0].Pitch);
        Assert.Equal(0.8f, steps[1].Pitch);
        Assert.Equal(1f, steps[2].Pitch);
        var emitter = ItemsManager.Instance.GetItem(body.Id).Sounds.AudioSource;
        Assert.Equal((1f, 8f), (emitter.SpatialBlend, emitter.MaxDistance));

        // Arrival shows as an empty agent list; the limit of 300 frames keeps a walker that never
        // arrives from hanging the test.
        for (int f = 0; f < 30 * 10 && Agents.Agents.Count > 0; f++) app.Step();
        Assert.Empty(Agents.Agents);
        Assert.False(left.isAnimating);
        // A dot product near 1 means equal rotations; 0.9999 allows about 1.6 degrees between
        // them.
        Assert.True(Quaternion.Dot(restLeft, left.PivotObject.Transform.LocalRotation) > 0.9999f);
    }
}
