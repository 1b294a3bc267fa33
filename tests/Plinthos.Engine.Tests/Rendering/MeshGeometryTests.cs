/*
 * Checks the winding, normals, bounds and counts of the primitive meshes, and how a Mesh derives
 * data and guards its indices. Facing is worked out from the triangles with a cross product and
 * then compared with the stored normals, so the two can't disagree unnoticed. Make turns the names
 * in the test data into meshes.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Engine.Tests.Rendering;

public class MeshGeometryTests
{
    [Fact]
    public void AClockwiseTriangleInTheXyPlaneFacesMinusZ()
    {
        // Seen from in front (a viewer at -Z looking along +Z, +X right, +Y up): bottom-left, top-left, bottom-right.
        var mesh = new Mesh();
        // No normals are passed, so they must come from the triangle: (0, 1, 0) cross (1, 0, 0) is
        // (0, 0, -1).
        mesh.SetData(new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0) }, new[] { 0, 1, 2 });
        foreach (var n in mesh.Normals) Assert.Equal(-Vector3.UnitZ, n);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), mesh.Bounds.Center);
        Assert.Equal(new Vector3(1, 1, 0), mesh.Bounds.Size);
        // The other winding faces the other way.
        mesh.SetData(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0) }, new[] { 0, 1, 2 });
        Assert.Equal(Vector3.UnitZ, mesh.Normals[0]);
    }

    public static TheoryData<string> Closed => new() { "cube", "sphere" };

    /// <summary>
    /// Any name not listed falls through to the plane, so a misspelt one would test the plane and
    /// raise no error here.
    /// </summary>
    private static Mesh Make(string kind) => kind switch
    {
        "cube" => PrimitiveMeshes.CreateCube(),
        "sphere" => PrimitiveMeshes.CreateSphere(),
        "quad" => PrimitiveMeshes.CreateQuad(),
        _ => PrimitiveMeshes.CreatePlane(),
    };

    [Theory]
    [MemberData(nameof(Closed))]
    public void ClosedShapesWindEveryTriangleOutwardsAgreeingWithTheirNormals(string kind)
    {
        var mesh = Make(kind);
        var v = mesh.Vertices; var n = mesh.Normals; var t = mesh.Triangles;
        Assert.Equal(v.Length, n.Length);
        Assert.Equal(v.Length, mesh.Uv.Length);
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product points out of the front side and is twice the triangle's area
            // long, so a length near zero means a collapsed triangle, such as one at a sphere's
            // pole.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(face.Length() > 1e-6f, $"{kind}: triangle {i / 3} has no area");
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // The shapes are convex and centred on the origin, so the centroid itself points
            // outwards and can serve as the reference direction. This would not hold for an
            // off-centre or hollow shape.
            Assert.True(Vector3.Dot(face, centroid) > 0, $"{kind}: triangle {i / 3} faces inwards");
            for (int k = 0; k < 3; k++) Assert.True(Vector3.Dot(face, n[t[i + k]]) > 0, $"{kind}: triangle {i / 3} disagrees with its normals");
        }
        Assert.True(mesh.Bounds.Center.Length() < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.One, mesh.Bounds.Size) < 1e-5f);
    }

    [Theory]
    [InlineData("quad", 0f, 0f, -1f)]
    [InlineData("plane", 0f, 1f, 0f)]
    public void FlatShapesFaceTheirSide(string kind, float nx, float ny, float nz)
    {
        var mesh = Make(kind);
        var expected = new Vector3(nx, ny, nz);
        var v = mesh.Vertices; var t = mesh.Triangles;
        // The winding is checked triangle by triangle, apart from the stored normals, because
        // either could be wrong alone.
        for (int i = 0; i < t.Length; i += 3)
            Assert.Equal(expected, Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]])));
        Assert.All(mesh.Normals, n => Assert.Equal(expected, n));
    }

    [Fact]
    public void TheCubeHasAFlatNormalPerFaceAndTheSphereStaysModest()
    {
        var cube = PrimitiveMeshes.CreateCube(2f);
        // Six faces with four corners each make 24 vertices. Sharing the cube's 8 corners would
        // leave one normal for three faces and lose the flat look.
        Assert.Equal(24, cube.VertexCount);
        Assert.Equal(12, cube.TriangleCount);
        Assert.Equal(6, cube.Normals.Distinct().Count());
        Assert.Equal(new Vector3(2, 2, 2), cube.Bounds.Size);
        var sphere = PrimitiveMeshes.CreateSphere();
        Assert.InRange(sphere.TriangleCount, 200, 600);
        Assert.All(sphere.Vertices, p => Assert.Equal(0.5f, p.Length(), 1e-5f));
        Assert.Equal(100 * 2, PrimitiveMeshes.CreatePlane().TriangleCount);
    }

    [Fact]
    public void EveryWriteBumpsTheVersionSoTheWindowUploadsAgain()
    {
        var mesh = PrimitiveMeshes.CreateQuad();
        int v = mesh.Version;
        var verts = mesh.Vertices;
        verts[0] += Vector3.UnitX;
        // The edited array is assigned back because the assignment is the write that must raise
        // Version.
        mesh.Vertices = verts;
        Assert.True(mesh.Version > v);
        // Index 9 lies beyond the quad's vertices, and the setter must refuse it.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.Triangles = new[] { 0, 1, 9 });
    }
}
