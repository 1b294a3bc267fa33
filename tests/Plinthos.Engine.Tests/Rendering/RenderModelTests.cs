/*
 * Checks the objects that describe a picture: render settings, shared primitive meshes, renderers,
 * line sets and lights. Two tests call AppScope.Reset to show that static state returns to its
 * defaults or is made afresh for the next app. The others build game objects and check what their
 * components derive from the transform or carry over when the object is copied.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tests.Rendering;

public class RenderModelTests : IDisposable
{
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    [Fact]
    public void RenderSettingsGoBackToTheirDefaultsWhenTheNextAppStarts()
    {
        RenderSettings.AmbientLight = new Color(0.3f, 0.3f, 0.3f, 1f);
        RenderSettings.SkyTopColor = Color.Red;
        AppScope.Reset();
        Assert.Equal(RenderSettings.DefaultAmbientLight, RenderSettings.AmbientLight);
        // The sky colours are compared with literal numbers as well, so changing a default by
        // accident fails here even if setting and default still agree.
        Assert.Equal(new Color(0f, 0.404f, 0.898f, 1f), RenderSettings.SkyTopColor);
        Assert.Equal(new Color(0.72f, 0.847f, 1f, 1f), RenderSettings.SkyBottomColor);
        // The reset is registered again for the app after that.
        RenderSettings.SkyBottomColor = Color.Black;
        AppScope.Reset();
        Assert.Equal(RenderSettings.DefaultSkyBottomColor, RenderSettings.SkyBottomColor);
    }

    [Fact]
    public void SharedPrimitivesAreMadeOncePerApp()
    {
        var cube = PrimitiveMeshes.Cube;
        Assert.Same(cube, PrimitiveMeshes.Cube);
        AppScope.Reset();
        // The old mesh is still held in cube, so this proves that the reset dropped the cached one
        // and the next read built another.
        Assert.NotSame(cube, PrimitiveMeshes.Cube);
    }

    [Fact]
    public void WorldBoundsFollowTheObjectsPoseAndScale()
    {
        var go = new GameObject("box");
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMeshes.Cube;
        go.Transform.Position = new Vector3(10, 0, -2);
        go.Transform.LocalScale = new Vector3(2, 4, 1);
        go.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var b = r.WorldBounds;
        Assert.True(Vector3.Distance(new Vector3(10, 0, -2), b.Center) < 1e-4f);
        // The unit cube scaled by (2, 4, 1) and turned 90 degrees about Y swaps its X and Z
        // extents, giving (1, 4, 2). The bounds are aligned to the world axes.
        Assert.True(Vector3.Distance(new Vector3(1, 4, 2), b.Size) < 1e-4f, b.Size.ToString());
    }

    [Fact]
    public void CopiesOfATemplateShareItsMeshAndMaterialsAndKeepTheirSettings()
    {
        var template = new GameObject("template");
        var r = template.AddComponent<MeshRenderer>();
        var mat = new Material { Color = Color.Red };
        r.Mesh = PrimitiveMeshes.Sphere;
        r.Material = mat;
        // A second material is added so that the copy has to carry over the whole list and not
        // just the first slot.
        r.Materials.Add(new Material { RenderMode = RenderMode.Fade });
        r.CastShadows = false;
        var lines = template.AddComponent<LineSet>();
        lines.Width = 3;
        lines.AddGrid(2, 1f, Color.White);
        var light = template.AddComponent<Light>();
        light.Intensity = 1.5f;
        light.Shadows = LightShadows.Soft;

        var copy = GameObject.Instantiate(template);
        var cr = copy.GetComponent<MeshRenderer>();
        Assert.Same(r.Mesh, cr.Mesh);
        Assert.Equal(r.Materials, cr.Materials);
        // The materials are shared but the list holding them is not. Adding or replacing a
        // material on the copy would otherwise change the template too.
        Assert.NotSame(r.Materials, cr.Materials);
        Assert.False(cr.CastShadows);
        var cl = copy.GetComponent<LineSet>();
        Assert.Equal(6, cl.Count); // 3 lines each way
        Assert.Equal(3f, cl.Width);
        Assert.Equal(LightShadows.Soft, copy.GetComponent<Light>().Shadows);
        Assert.Equal(1.5f, copy.GetComponent<Light>().Intensity);

        // Setting the first material replaces it; the second stays.
        cr.Material = new Material();
        // The setter swaps slot 0 and doesn't clear or extend the list, hence the count of 2. The
        // template still has mat because its list is separate.
        Assert.Equal(2, cr.Materials.Count);
        Assert.Same(mat, r.Material);
    }

    [Fact]
    public void ALightShinesAlongItsObjectsForwardAxis()
    {
        var go = new GameObject("Light1");
        var light = go.AddComponent<Light>();
        Assert.Equal(Vector3.UnitZ, light.Direction);
        go.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        // A turn of 90 degrees about X carries +Z to -Y, so a positive pitch points the light
        // down. The tolerance absorbs the rounding of the rotation.
        Assert.True(Vector3.Distance(-Vector3.UnitY, light.Direction) < 1e-5f);
    }
}
