/*
 * Exercises the helpers that pick, limit and correct positions on the terrain. Each test that
 * needs an app builds its own and disposes it; those about random points first go through World,
 * which switches to the 3D world. The helpers return a bool for success and hand the position back
 * through an out argument, while the reason for a failure is read from the app's error list. Flat
 * ground lies at height 0, which most expected heights rest on; one test raises the ground first
 * through RaiseWholeTerrain.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Play.World;

namespace Plinthos.Tests.Play;

/// <summary>Random points of the terrain, the limits that keep positions on it, and standing models on the ground.</summary>
public class TerrainPositionsTests
{
    /// <summary>
    /// The caller owns the returned app and must dispose it. The terrain is read only after the
    /// switch to the 3D world and one further frame.
    /// </summary>
    private static TestApp World()
    {
        var app = new TestApp(returningUser: true).StartEditor(withFirstCube: false);
        WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
        app.Step();
        return app;
    }

    /// <summary>
    /// Samples are fractions of the terrain's height of 25, so 0.5 raises the ground to 12.5. The
    /// block has the heightmap's full resolution and is written from (0, 0), so no part keeps its
    /// old height.
    /// </summary>
    private static void RaiseWholeTerrain(float sample)
    {
        var data = SceneTerrain.Current.TerrainData;
        int n = data.HeightmapResolution;
        var block = new float[n, n];
        for (int r = 0; r < n; r++)
            for (int c = 0; c < n; c++) block[r, c] = sample;
        data.SetHeights(0, 0, block);
    }

    [Fact]
    public void A_random_point_lies_in_its_rectangle_on_the_surface_and_the_bounds_are_the_terrain_s()
    {
        using var app = World();
        var terrain = SceneTerrain.Current;
        for (int i = 0; i < 30; i++)
        {
            // The two vectors are fractions of the terrain's extent: 0.25 of a width of 200 from
            // the left edge at -100 gives -50, and 0.75 gives 50. The altitude limits -1 and 1 let
            // the flat ground at 0 through.
            Assert.True(TerrainPositionHelper.ComputeRandomPositionOnTerrain(terrain, true, out var p, new Vector2(0.25f), new Vector2(0.75f), -1f, 1f));
            Assert.InRange(p.X, -50f, 50f);
            Assert.InRange(p.Z, -50f, 50f);
            Assert.Equal(0f, p.Y, 3);
        }
        // The bounds are those left behind by the searches above, so this must be read after at
        // least one of them.
        var info = TerrainPositionHelper.LastTerrainInfo;
        Assert.Equal("Left: -100 Right: 100 Top: 100 Bottom: -100 Width: 200 Length: 200 Height: 25", info.ToString());
    }

    public enum Refusal { EveryPointOnAnElement, BelowTheTreeAltitudes, OffTheTerrain }

    [Theory]
    [InlineData(Refusal.EveryPointOnAnElement, "Unexpected randomPositionCount: 31 > MaxTry: 30")]
    [InlineData(Refusal.BelowTheTreeAltitudes, "Unexpected randomPositionCount: 31 > MaxTry: 30")]
    [InlineData(Refusal.OffTheTerrain, "Unexpected no hit. terrainRandomPosition: ")]
    public void A_search_that_finds_no_acceptable_point_gives_up_with_its_reason(Refusal refusal, string error)
    {
        using var app = World();
        var terrain = SceneTerrain.Current;
        Vector3 p;
        bool found;
        switch (refusal)
        {
            case Refusal.EveryPointOnAnElement:
                // A slab over the whole central square.
                TestApp.Place(new Vector3(0f, 0.1f, 0f), new Vector3(40f, 0.2f, 40f), Quaternion.Identity);
                app.Step(2);
                // Fractions 0.45 to 0.55 span -10 to 10, well within the slab's -20 to 20, so each
                // draw lands on the slab and is refused until the tries run out.
                found = TerrainPositionHelper.ComputeRandomPositionOnTerrain(terrain, true, out p, new Vector2(0.45f), new Vector2(0.55f), -1f, 1f);
                // Points on elements are fine when not refused.
                Assert.True(TerrainPositionHelper.ComputeRandomPositionOnTerrain(terrain, false, out var onSlab, new Vector2(0.45f), new Vector2(0.55f), -1f, 1f));
                Assert.Equal(0.2f, onSlab.Y, 2);
                break;
            case Refusal.BelowTheTreeAltitudes:
                // Flat ground at 0 is below the trees' 5 to 20 m.
                found = TerrainPositionHelper.ComputeTreeRandomPositionOnTerrain(terrain, false, out p);
                break;
            default:
                // Fractions 2 to 3 map to 300 to 500, far past the edge at 100, so there is
                // nothing to hit. The out position still carries a height of 100 after the
                // failure.
                found = TerrainPositionHelper.ComputeRandomPositionOnTerrain(terrain, false, out p, new Vector2(2f), new Vector2(3f), -1f, 1f);
                Assert.Equal(100f, p.Y);
                break;
        }
        Assert.False(found);
        Assert.Contains(app.Errors, e => e.StartsWith(error));
        // A null terrain is answered with false and a logged error, not with an exception.
        Assert.False(TerrainPositionHelper.ComputeRandomPositionOnTerrain(null, false, out _));
        Assert.Contains("terrain is null", app.Errors);
    }

    [Theory]
    [InlineData(0.5f, true, true)]    // 12.5 m: a tree's place and any model's
    [InlineData(0.9f, false, true)]   // 22.5 m: above the trees' 20 m
    public void Raised_ground_is_taken_within_the_altitudes(float sample, bool forATree, bool forAModel)
    {
        using var app = World();
        RaiseWholeTerrain(sample);
        app.Step(2);
        var terrain = SceneTerrain.Current;
        Assert.Equal(forATree, TerrainPositionHelper.ComputeTreeRandomPositionOnTerrain(terrain, false, out var tree));
        Assert.Equal(forAModel, TerrainPositionHelper.ComputeRandomPositionOnTerrain(terrain, false, out var model));
        // Both rows expect a place for a model, so its height can be checked unconditionally; the
        // tree's position counts only where one was found.
        Assert.Equal(sample * 25f, model.Y, 1);
        if (forATree) Assert.Equal(sample * 25f, tree.Y, 1);
        // The limits are fractions of the height 25: 0.2 gives 5 and 0.8 gives 20.
        Assert.Equal(5f, TerrainPositionHelper.ComputeRealAltitudeMin(0.2f));
        Assert.Equal(20f, TerrainPositionHelper.ComputeRealAltitudeMax(0.8f));
    }

    /// <summary>
    /// X and Z are held to 99, one short of the terrain's edge at 100, and Y to between -100 and
    /// 200. Each axis is limited on its own, and a point already inside comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(150f, 300f, -150f, 99f, 200f, -99f)]
    [InlineData(-20f, -150f, 40f, -20f, -100f, 40f)]
    [InlineData(3f, 4f, 5f, 3f, 4f, 5f)]
    public void Positions_are_kept_over_the_terrain(float x, float y, float z, float kx, float ky, float kz) =>
        Assert.Equal(new Vector3(kx, ky, kz), OnTerrainPositionKeeper.KeepPositionInsideTerrain(new Vector3(x, y, z)));

    [Fact]
    public void A_model_is_stood_on_what_lies_under_it_and_a_walker_s_agent_takes_half_its_height()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var table = TestApp.Place(new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), Quaternion.Identity);
        var floating = TestApp.Place(new Vector3(0f, 3f, 0f), new Vector3(0.5f, 0.4f, 0.5f), Quaternion.Identity);
        app.Step(2);
        // The table's top is at 0.5 + 0.5 = 1, and half of the floating model's 0.4 height puts
        // its centre at 1.2. This call only computes the place; SetToGroundPosition below moves
        // the model.
        Assert.True(TerrainPositionHelper.ComputeNewPositionFromContactWithGroundOrElement(floating, true, out var at, out var size));
        Assert.Equal(1.2f, at.Y, 2);
        Assert.Equal(0.4f, size.Y, 2);
        Assert.True(TerrainPositionHelper.SetToGroundPosition(floating));
        Assert.Equal(1.2f, floating.PivotObject.Transform.Position.Y, 2);

        Assert.False(TerrainPositionHelper.ComputeNewPositionFromContactWithGroundOrElement(null, true, out _, out _));
        Assert.Contains("error in GetLowestPosition for 0", app.Errors);

        // A walker: its agent stands half the model's height above the ground.
        var walker = TestApp.Place(new Vector3(5f, 0.6f, 0f), new Vector3(1f, 1.2f, 1f), Quaternion.Identity);
        // The rebake waits for a free frame, so frames are stepped before the walker is given an
        // agent.
        TerrainBaker.RebakeNavMeshNextFreeFrame(false, false);
        app.Step(3);
        var agent = NavMeshAgentsManager.Instance.SetAutomaticOn(walker);
        // A deliberately wrong offset, so that the 0.6 below, half of the height 1.2, can only
        // come from the call.
        agent.Agent.BaseOffset = 3f;
        Assert.True(TerrainPositionHelper.SetToGroundPosition(agent.Element));
        Assert.Equal(0.6f, agent.Agent.BaseOffset, 2);
    }

    [Fact]
    public void Near_the_ground_is_within_a_metre_of_the_terrain_under_the_point()
    {
        using var app = World();
        // The return value tells whether the question could be answered, the out value whether the
        // point is near. Over ground at 0, a height of 0.5 is near and 1.5 is not.
        Assert.True(TerrainPositionHelper.IsNearGround(new Vector3(5f, 0.5f, 5f), out bool near));
        Assert.True(near);
        Assert.True(TerrainPositionHelper.IsNearGround(new Vector3(5f, 1.5f, 5f), out near));
        Assert.False(near);
        // A radius of 5 around 98.5 could reach 103.5, so the result has to be limited to 99.
        var around = TerrainPositionHelper.ComputeRandomPositionAroundPositionKeepInTerrain(new Vector3(98.5f, 0f, 0f), 5f);
        Assert.InRange(around.X, -99f, 99f);
    }
}
