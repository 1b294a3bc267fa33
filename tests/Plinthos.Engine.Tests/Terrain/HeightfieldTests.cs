/*
 * Checks terrain from its height and weight maps up to the collider and mesh that read them. The
 * tests edit a TerrainData through SetHeights or SetAlphamaps, then ask for the result: directly,
 * through physics queries against a TerrainCollider, or from the Terrain's mesh and control
 * texture after Flush. Heights are stored as 0 to 1 and scaled by Size.Y, and blocks are indexed
 * by row, then column, while the method arguments take the column first.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Terrain;
using PhysicsApi = Plinthos.Engine.Physics.Physics;

namespace Plinthos.Engine.Tests.Terrain;

public class HeightfieldTests : IDisposable
{
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Five samples across 40 units make four cells of 10 units each, and a stored height of 1
    /// stands 10 units tall.
    /// </summary>
    private static TerrainData Data(int res = 5) => new(res, 8) { Size = new Vector3(40f, 10f, 40f) };

    [Fact]
    public void Blocks_are_read_and_written_row_by_column_clipped_to_the_map_and_kept_within_0_and_1()
    {
        var data = Data();
        // [row, column]: the corner is (column 3, row 1); the block runs off the map on the right.
        data.SetHeights(3, 1, new float[,] { { 0.2f, 0.3f, 0.9f }, { 1.5f, -1f, float.NaN } });
        // Columns run from 0 to 4, so the block's third column is dropped, and 0.9 and NaN with
        // it. Of the rest, 1.5 is held to 1 and -1 to 0.
        Assert.Equal(0.2f, data.GetHeight(3, 1));
        Assert.Equal(0.3f, data.GetHeight(4, 1));
        Assert.Equal(1f, data.GetHeight(3, 2));
        Assert.Equal(0f, data.GetHeight(4, 2));
        // The mirror position of (3, 1) is still flat, which shows that row and column were not
        // swapped.
        Assert.Equal(0f, data.GetHeight(1, 3));
        var block = data.GetHeights(3, 1, 2, 2);
        Assert.Equal(0.3f, block[0, 1]);
        Assert.Equal(1f, block[1, 0]);
        // A block wholly outside changes nothing, nor does a corner far past the 32-bit range of its sum.
        int version = data.HeightsVersion;
        // The corner plus 3 overflows an int and turns negative, so an end computed that way would
        // slip past a bounds check.
        data.SetHeights(int.MaxValue - 1, int.MaxValue - 1, new float[3, 3]);
        data.SetHeights(-10, -10, new float[3, 3]);
        // The version moves only when a sample could change; users of the data would otherwise
        // rebuild for nothing.
        Assert.Equal(version, data.HeightsVersion);
    }

    [Fact]
    public void Painting_keeps_four_weights_per_texel_and_starts_on_the_first_layer()
    {
        var data = Data();
        Assert.Equal(1f, data.GetAlpha(0, 0, 0));
        var w = new float[1, 1, TerrainData.LayerCount];
        w[0, 0, 2] = 1f;
        data.SetAlphamaps(5, 6, w);
        // The write replaces all the texel's weights, so the first layer's starting 1 drops to 0.
        Assert.Equal(new[] { 0f, 0f, 1f, 0f }, Enumerable.Range(0, 4).Select(l => data.GetAlpha(5, 6, l)));
        Assert.Equal(1f, data.GetAlpha(5, 5, 0));
        // The last dimension has to match LayerCount; three weights are refused rather than
        // padded.
        Assert.Throws<ArgumentException>(() => data.SetAlphamaps(0, 0, new float[1, 1, 3]));
    }

    [Fact]
    public void Rays_march_to_the_ground_between_samples_from_above_and_from_below()
    {
        var scene = fx.Scene;
        var go = new GameObject("T", scene);
        // This centres the 40-unit terrain on the world origin in X and Z, so sample (2, 2) lies
        // at (0, 0), and lifts its base to Y = 1.
        go.Transform.Position = new Vector3(-20f, 1f, -20f);
        var data = Data();
        data.SetHeights(2, 2, new float[,] { { 1f } });
        var collider = go.AddComponent<TerrainCollider>();
        collider.TerrainData = data;

        // The peak sits at the middle sample: 1 + 10 metres; halfway to the next sample, half of it.
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 50f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(11f, hit.Point.Y, 3);
        Assert.True(PhysicsApi.Raycast(new Vector3(5f, 50f, 0f), -Vector3.UnitY, out hit));
        // X = 5 is midway between the peak sample at 0 and the flat one at 10: 1 + 10 * 0.5 = 6.
        Assert.Equal(6f, hit.Point.Y, 3);
        Assert.True(hit.Normal.Y > 0f);
        // The surface is hit from underneath too, at the same point.
        Assert.True(PhysicsApi.Raycast(new Vector3(5f, -50f, 0f), Vector3.UnitY, out hit));
        Assert.Equal(6f, hit.Point.Y, 3);
        // A slanted ray that passes over many cells finds the first surface it meets.
        var from = new Vector3(-19.5f, 12f, 0f);
        Assert.True(PhysicsApi.Raycast(new Ray(from, Vector3.Normalize(new Vector3(1f, -0.1f, 0f))), out hit));
        // The ray drops 0.1 per unit and the slope from X = -10 to 0 rises as Y = X + 11, so they
        // meet near X = -0.86, Y = 10.14.
        Assert.True(hit.Point.X < 0f && hit.Point.X > -10f, hit.Point.ToString());
        // The lookup takes fractions of the terrain's size, so the world X is shifted by 20 and
        // divided by 40; the base height of 1 is added back.
        Assert.Equal(data.GetInterpolatedHeight((hit.Point.X + 20f) / 40f, 0.5f) + 1f, hit.Point.Y, 2);
        // Outside the terrain, or too short, nothing.
        Assert.False(PhysicsApi.Raycast(new Vector3(30f, 50f, 0f), -Vector3.UnitY, out _));
        // The peak is 39 units below the origin of the ray, beyond the limit of 30.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 50f, 0f), -Vector3.UnitY, out _, 30f));

        // The collider follows an edit at the next query.
        data.SetHeights(2, 2, new float[,] { { 0.5f } });
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 50f, 0f), -Vector3.UnitY, out hit));
        Assert.Equal(6f, hit.Point.Y, 3);
    }

    [Fact]
    public void Casts_overlaps_and_falling_bodies_meet_the_hills()
    {
        var go = new GameObject("T", fx.Scene);
        go.Transform.Position = new Vector3(-20f, 0f, -20f);
        var data = Data();
        data.SetHeights(2, 2, new float[,] { { 1f } });
        go.AddComponent<TerrainCollider>().TerrainData = data;

        // The peak is at 10, so it lies 0.2 from this centre; from the next one it is 1 away,
        // outside the radius.
        Assert.True(PhysicsApi.CheckSphere(new Vector3(0f, 9.8f, 0f), 0.5f));
        Assert.False(PhysicsApi.CheckSphere(new Vector3(0f, 11f, 0f), 0.5f));
        Assert.True(PhysicsApi.BoxCast(new Vector3(5f, 30f, 0f), new Vector3(0.25f), -Vector3.UnitY, out var hit, Quaternion.Identity, 100f));
        // The ground under the box's centre is 5 high, but the box first touches a little uphill,
        // hence a range.
        Assert.InRange(hit.Point.Y, 4.5f, 5.5f);

        var ball = new GameObject("Ball", fx.Scene);
        // This is over the corner cell, whose four samples are all 0, so the ball should come to
        // rest with its centre near its radius, 0.5.
        ball.Transform.Position = new Vector3(-15f, 6f, -15f);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        ball.AddComponent<Rigidbody>();
        fx.Step(120);
        // On flat ground at the terrain's base, not through it.
        Assert.InRange(ball.Transform.Position.Y, 0.3f, 0.8f);
    }

    [Fact]
    public void The_mesh_follows_the_heights_and_rebuilds_only_around_an_edit()
    {
        var scene = fx.Scene;
        var go = new GameObject("T", scene);
        // The full name is needed because inside this namespace plain Terrain means the namespace
        // Plinthos.Engine.Tests.Terrain.
        var terrain = go.AddComponent<Plinthos.Engine.Terrain.Terrain>();
        var data = new TerrainData(33, 16) { Size = new Vector3(200f, 25f, 200f) };
        terrain.TerrainData = data;
        Assert.Equal(33 * 33, terrain.Mesh.VertexCount);
        Assert.Equal(32 * 32 * 2, terrain.Mesh.TriangleCount);
        Assert.Equal(1, terrain.FullRebuilds);
        // RebuiltSamples is a running total that already includes the first build, so the edit's
        // share is taken as a difference.
        int before = terrain.RebuiltSamples;

        data.SetHeights(10, 20, new float[,] { { 0.4f } });
        terrain.Flush();
        Assert.Equal(1, terrain.FullRebuilds);
        // One changed height touches a 3 x 3 block: the sample itself and the eight around it,
        // whose normals depend on it.
        Assert.Equal(9, terrain.RebuiltSamples - before);
        // Vertices are stored row by row, 33 to a row.
        var v = terrain.Mesh.VertexSpan[20 * 33 + 10];
        // Samples are 200 / 32 = 6.25 apart, and 0.4 * 25 gives the height of 10.
        Assert.Equal(new Vector3(10 * 200f / 32, 10f, 20 * 200f / 32), v);
        Assert.Equal(10f, terrain.SampleHeight(go.Transform.Position + new Vector3(v.X, 0f, v.Z)), 4);
        // Neighbours lean away from the bump.
        Assert.True(terrain.Mesh.NormalSpan[20 * 33 + 9].X < 0f);

        // Painting changes the control texture's channels.
        var w = new float[1, 1, 4];
        w[0, 0, 3] = 1f;
        data.SetAlphamaps(0, 0, w);
        terrain.Flush();
        var c = terrain.ControlTexture.GetPixel(0, 0);
        // The fourth layer goes to alpha and the first to red, which loses its starting weight.
        Assert.Equal((0f, 1f), (c.R, c.A));
    }
}
