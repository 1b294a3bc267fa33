/*
 * Exercises RenderingModeSetter first on bare Material objects and then on scene objects, where
 * the helper itself has to find the renderers. The material tests read back the blend factors,
 * depth write, keywords and queue that a mode leaves, and the mode that an alpha value picks. The
 * scene test needs a running TestApp, because its objects hang under SceneGraph.Current, and it
 * re-parents one child halfway so that the same renderer serves both the untouched and the changed
 * case.
 */
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Tests.Model;

/// <summary>The drawing modes of materials, chosen by mode or by alpha, and the helpers that act over an object's renderers.</summary>
public class RenderingModesTests
{
    [Theory]
    [InlineData(RenderMode.Opaque, 1, 0, 1, null, Material.OpaqueQueue)]
    [InlineData(RenderMode.Cutout, 1, 0, 1, RenderingModeSetter.AlphaTestKeyword, 2450)]
    [InlineData(RenderMode.Fade, 5, 10, 0, RenderingModeSetter.AlphaBlendKeyword, 3000)]
    [InlineData(RenderMode.Transparent, 1, 10, 0, RenderingModeSetter.AlphaPremultiplyKeyword, 3000)]
    public void Each_mode_sets_its_blending_depth_write_switch_and_queue(RenderMode mode, int src, int dst, int zWrite, string keyword, int queue)
    {
        var material = new Material();
        // From every other mode first, so that what a mode leaves behind is cleared by the next.
        foreach (var from in Enum.GetValues<RenderMode>())
        {
            RenderingModeSetter.ChangeRenderMode(material, from);
            // When from equals mode this applies the same mode twice, so a repeated call must also
            // leave the expected values.
            RenderingModeSetter.ChangeRenderMode(material, mode);
            Assert.Equal(mode, material.RenderMode);
            Assert.Equal((src, dst, zWrite), (material.GetInt("_SrcBlend"), material.GetInt("_DstBlend"), material.GetInt("_ZWrite")));
            // Opaque passes null as its keyword, which equals none of the three, so all of them
            // must be off.
            foreach (var k in new[] { RenderingModeSetter.AlphaTestKeyword, RenderingModeSetter.AlphaBlendKeyword, RenderingModeSetter.AlphaPremultiplyKeyword })
                Assert.Equal(k == keyword, material.IsKeywordEnabled(k));
            Assert.Equal(queue, material.RenderQueue);
        }
    }

    /// <summary>
    /// The limit is strict: 0.999f itself still fades, while 0.9991f is already opaque.
    /// </summary>
    [Theory]
    [InlineData(1f, RenderMode.Opaque)]
    [InlineData(0.9991f, RenderMode.Opaque)]
    [InlineData(0.999f, RenderMode.Fade)]
    [InlineData(0.5f, RenderMode.Fade)]
    [InlineData(0f, RenderMode.Fade)]
    public void An_alpha_above_0_999_is_opaque_and_any_other_fades(float alpha, RenderMode expected)
    {
        var material = new Material();
        RenderingModeSetter.SetTransparencyMode(material, alpha);
        Assert.Equal(expected, material.RenderMode);
    }

    [Fact]
    public void An_object_with_its_own_renderer_changes_only_that_one_and_a_layer_reaches_children_but_not_grandchildren()
    {
        using var app = new TestApp();
        var parent = new GameObject("Parent", SceneGraph.Current);
        var own = parent.AddComponent<MeshRenderer>();
        own.Material = new Material();
        var child = new GameObject("Child", parent.Transform);
        var childRenderer = child.AddComponent<MeshRenderer>();
        childRenderer.Material = new Material();
        var grandchild = new GameObject("Grandchild", child.Transform);

        // The child's material was never given a mode, so Opaque below is its starting value and
        // shows that the call stopped at the parent's own renderer.
        RenderingModeSetter.SetTransparencyMode(parent, 0.5f);
        Assert.Equal(RenderMode.Fade, own.Material.RenderMode);
        Assert.Equal(RenderMode.Opaque, childRenderer.Material.RenderMode);
        // Without a renderer of its own, an object's children's renderers are changed.
        var holder = new GameObject("Holder", SceneGraph.Current);
        // The grandchild moves along with the child, so the holder now has one level with a
        // renderer and one level below it for the layer check.
        child.Transform.SetParent(holder.Transform, false);
        RenderingModeSetter.SetTransparencyMode(holder, RenderMode.Cutout);
        Assert.Equal(RenderMode.Cutout, childRenderer.Material.RenderMode);

        SceneObjectHelper.SetLayerOnObjectAndSubObjects(holder, 11);
        // The grandchild keeps layer 0, so a deeper tree needs a call for each level.
        Assert.Equal((11, 11, 0), (holder.Layer, child.Layer, grandchild.Layer));
    }
}
