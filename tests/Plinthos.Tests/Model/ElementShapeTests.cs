/*
 * Checks that an element takes its mesh, collider and mesh scale from the shape catalogue. An
 * element has a pivot object with a mesh object below it: the pivot keeps scale one and the mesh
 * object carries size divided by the shape's native size. Changing the shape replaces the mesh
 * object and leaves the pivot in place. The remaining tests compare the helper lookups with the
 * catalogue and read the main camera's layer mask.
 */
using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Model;

/// <summary>Elements get the catalogue's shape: its mesh, its collider and a mesh scale from its native size.</summary>
public class ElementShapeTests
{
    /// <summary>
    /// The first three numbers are the requested size, the last three the mesh scale. A ball is
    /// natively 2 across, so (1, 3, 4) becomes (0.5, 1.5, 2), whereas the cube's native size is 1
    /// and its numbers pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(PrefabType.Cube, 0.5f, 1f, 2f, 0.5f, 1f, 2f)]
    [InlineData(PrefabType.Ball, 2f, 2f, 2f, 1f, 1f, 1f)]
    [InlineData(PrefabType.Ball, 1f, 3f, 4f, 0.5f, 1.5f, 2f)]
    [InlineData(PrefabType.Capsule, 2f, 2f, 2f, 1f, 1f, 1f)]
    [InlineData(PrefabType.Torus, 2f, 2f, 2f, 1f, 1f, 1f)]
    [InlineData(PrefabType.HexagonalPrism, 4f, 2f, 2f, 2f, 1f, 1f)]
    public void MeshScaleFollowsTheShapesNativeSize(PrefabType shape, float sx, float sy, float sz, float mx, float my, float mz)
    {
        using var app = StartedApp();
        var element = Add(1, size: new Vector3(sx, sy, sz), shape: shape);
        AssertClose(new Vector3(mx, my, mz), element.NotStandardScale);
        AssertClose(new Vector3(mx, my, mz), element.MeshObject.Transform.LocalScale);
        // Size belongs on the mesh object. A scaled pivot would pass its scale on to everything
        // parented below it.
        Assert.Equal(Vector3.One, element.PivotObject.Transform.LocalScale);
    }

    [Fact]
    public void NativeSizesAndSpecialSizingComeFromTheCatalogue()
    {
        using var app = StartedApp();
        // Walking the whole catalogue means that a newly added shape is checked without editing
        // this test.
        foreach (var prefab in PrefabsManager.Instance.Shapes.Values)
        {
            Assert.Equal(prefab.Scale, PrefabHelpers.GetShapeScale(prefab.PrefabType));
            Assert.Equal(prefab.IsSpecialSized, PrefabHelpers.IsSpecialSized(prefab.PrefabType));
        }
        Assert.Equal(new Vector3(2f, 2f, 2f), PrefabHelpers.GetShapeScale(PrefabType.Ball));
        Assert.True(PrefabHelpers.IsSpecialSized(PrefabType.Capsule));
        Assert.False(PrefabHelpers.IsSpecialSized(PrefabType.Ball));
        // A reserved value the catalogue does not hold stays finite, sized as the cube.
        Assert.Equal(Vector3.One, PrefabHelpers.GetShapeScale(PrefabType.Torus2));
    }

    [Fact]
    public void ABallOfStandardSizeTwoIsTwoUnitsAcrossAndIsHitOnItsSurface()
    {
        using var app = StartedApp();
        var element = Add(1, position: new Vector3(0f, 5f, 0f), size: new Vector3(2f, 2f, 2f), shape: PrefabType.Ball);
        var renderer = element.MeshObject.GetComponent<MeshRenderer>();
        Assert.NotNull(renderer);
        Assert.NotSame(PrimitiveMeshes.Cube, renderer.Mesh);
        // Bounds are in mesh units, so they are multiplied by the accumulated transform scale to
        // get the size in the world: native 2 times scale 1 gives 2.
        var worldSize = renderer.Mesh.Bounds.Size * element.MeshObject.Transform.LossyScale;
        AssertClose(new Vector3(2f, 2f, 2f), worldSize, 0.05f);
        Assert.NotNull(element.MeshObject.GetComponent<MeshCollider>());
        Assert.Null(element.MeshObject.GetComponent<BoxCollider>());

        app.Step();
        // The ray starts at z = -10 and travels along +Z, with the mask limited to the element
        // layer. A ball of radius 1 centred on z = 0 is met near z = -1, and the range below
        // leaves room for a faceted surface.
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, -10f), Vector3.UnitZ, out var hit, 100f, 1 << Constants.GeneratedElementLayerId));
        Assert.Same(element.MeshObject, hit.Collider.GameObject);
        Assert.InRange(hit.Point.Z, -1.05f, -0.9f);
    }

    [Fact]
    public void ChangingTheShapeSwapsTheMeshObjectUnderTheSamePivot()
    {
        using var app = StartedApp();
        var element = Add(1, size: new Vector3(2f, 2f, 2f), shape: PrefabType.Cube);
        var oldMesh = element.MeshObject;
        Assert.NotNull(oldMesh.GetComponent<BoxCollider>());

        // Passing true as the second argument also stores the new kind on the element, which the
        // next check relies on.
        element.ParametersUpdater.SetPrefab(PrefabType.Cylinder, true, false, null);

        Assert.Equal(PrefabType.Cylinder, element.PrefabType);
        Assert.NotSame(oldMesh, element.MeshObject);
        Assert.True(oldMesh.IsDestroyed);
        Assert.Same(element.PivotObject.Transform, element.MeshObject.Transform.Parent);
        Assert.Equal("1", element.MeshObject.Name);
        Assert.NotNull(element.MeshObject.GetComponent<MeshCollider>());
        // The size of 2 survives the swap. The cylinder's mesh scale is worked out anew as 1, as
        // for the other shapes with a native size of 2.
        AssertClose(Vector3.One, element.MeshObject.Transform.LocalScale);
        AssertClose(new Vector3(2f, 2f, 2f), element.StandardWorldScale);
    }

    [Fact]
    public void TheMainCameraDrawsNeitherHiddenElementsNorTheShapesPanel()
    {
        using var app = StartedApp();
        // Each layer is one bit of the mask, so masking with 1 << layer gives zero when the camera
        // does not draw it.
        int mask = Camera.Main.CullingMask;
        Assert.Equal(0, mask & (1 << Constants.ShapesLayerId));
        Assert.Equal(0, mask & (1 << Constants.HiddenGeneratedElementLayerId));
        Assert.NotEqual(0, mask & (1 << Constants.GeneratedElementLayerId));
    }
}
