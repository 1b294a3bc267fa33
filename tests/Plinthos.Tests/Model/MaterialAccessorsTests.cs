/*
 * Checks what the accessors write into materials: colour, alpha, render mode, texture, shader
 * program and outline values. Most tests build bare materials and renderers, and one uses the
 * editor's first cube to follow a texture through an outline being set and reset. A write answers
 * whether it changed anything, so the tests look at the returned flag as well as the material.
 * Unsupported operations throw, while null objects are only logged.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.UI.Textures;

namespace Plinthos.Tests.Model;

/// <summary>The accessors that colour, fade, texture and outline materials, on a material, a renderer and an object.</summary>
public class MaterialAccessorsTests
{
    [Fact]
    public void An_unchanged_colour_writes_nothing_and_a_new_one_clears_the_gloss_and_picks_the_mode()
    {
        using var app = new TestApp();
        var material = new Material { Color = new Color(0.2f, 0.4f, 0.6f, 1f) };
        material.SetFloat("_Glossiness", 0.7f);
        // Cutout serves as a marker: a colour write that goes through replaces the mode, so
        // finding Cutout afterwards shows that nothing was written.
        RenderingModeSetter.ChangeRenderMode(material, RenderMode.Cutout);

        // Red differs by only 0.00005, which counts as the same colour, so gloss and mode keep
        // their values.
        Assert.False(ColorAccessor.Instance.Set(material, new Color(0.20005f, 0.4f, 0.6f, 1f)));
        Assert.Equal(0.7f, material.GetFloat("_Glossiness"));
        Assert.Equal(RenderMode.Cutout, material.RenderMode);

        // An alpha lower by 0.001 is already a change. Being below 1 it also selects Fade, however
        // close to opaque it is.
        Assert.True(ColorAccessor.Instance.Set(material, new Color(0.2f, 0.4f, 0.6f, 0.999f)));
        Assert.Equal(0f, material.GetFloat("_Glossiness"));
        Assert.Equal(RenderMode.Fade, material.RenderMode);
        ColorAccessor.Instance.Reset(material);
        Assert.Equal(Color.Black, material.Color);
    }

    [Fact]
    public void Object_level_writes_reach_the_own_renderer_else_the_childrens_and_a_missing_object_is_logged()
    {
        using var app = new TestApp();
        var parent = new GameObject("Parent", SceneGraph.Current);
        var own = parent.AddComponent<MeshRenderer>();
        own.Material = new Material();
        var child = new GameObject("Child", parent.Transform).AddComponent<MeshRenderer>();
        child.Material = new Material();
        var fade = new TransparencyAccessor();

        Assert.True(fade.Set(parent, 0.3f));
        // The parent has a renderer of its own, so the write stops there and the child keeps its
        // alpha of 1.
        Assert.Equal((0.3f, 1f), (own.Material.Color.A, child.Material.Color.A));
        // The alpha is already 0.3 from the write through the object, so a second write reports no
        // change.
        Assert.False(fade.Set(own.Material, 0.3f));
        Assert.Throws<NotSupportedException>(() => fade.Reset(own.Material));
        // A renderer without a material has nothing to write to.
        Assert.False(ColorAccessor.Instance.Set(new GameObject("Bare", SceneGraph.Current).AddComponent<MeshRenderer>(), Color.White));

        // The cast picks the GameObject overload, since a bare null would fit several. Set answers
        // false and Reset returns quietly; both leave an error in the log.
        Assert.False(ColorAccessor.Instance.Set((GameObject)null, Color.White));
        ColorAccessor.Instance.Reset((GameObject)null);
        Assert.Contains("At start of Set: gameObject is null", app.Errors);
        Assert.Contains("At start of Reset: gameobject is null", app.Errors);
    }

    [Fact]
    public void The_overlay_gives_each_renderer_its_own_copy_of_the_overlay_material()
    {
        using var app = new TestApp();
        var a = new GameObject("A", SceneGraph.Current).AddComponent<MeshRenderer>();
        var b = new GameObject("B", SceneGraph.Current).AddComponent<MeshRenderer>();
        a.Material = new Material();
        b.Material = new Material();
        Assert.True(OverlayColorAccessor.Instance.Set(a, new Color(1f, 0f, 0f, 0.5f)));
        Assert.True(OverlayColorAccessor.Instance.Set(b, new Color(0f, 0f, 1f, 1f)));
        Assert.Equal(OverlayColorAccessor.OverlayMaterial.Name, a.Material.Name);
        // Were the two renderers to share one material, the blue written to b would also recolour
        // a. The names match because both are copies of the same overlay material.
        Assert.NotSame(a.Material, b.Material);
        Assert.Equal((new Color(1f, 0f, 0f, 0.5f), RenderMode.Fade), (a.Material.Color, a.Material.RenderMode));
        // The mode follows each colour's alpha: 0.5 gives Fade for a, 1 gives Opaque for b.
        Assert.Equal(RenderMode.Opaque, b.Material.RenderMode);
    }

    [Theory]
    [InlineData(HighlightType.Selected, 0.55f)]
    [InlineData(HighlightType.CurrentParentGroup, 1f)]
    [InlineData(HighlightType.Duplicated, 2f)]
    [InlineData(HighlightType.ConnectedElements, 0.45f)]
    public void A_highlight_switches_to_the_outline_program_with_the_kinds_width_and_the_scale(HighlightType kind, float baseWidth)
    {
        using var app = new TestApp();
        var material = new Material();
        // The three scale values differ so that a mix-up of axes would show in the shader values
        // read back below.
        var param = new ShaderParam { HighlightType = kind, LossyScale = new Vector3(1f, 2f, 3f), ElementColor = new Color(0f, 0.62f, 0.76f, 1f) };
        Assert.True(ShaderAccessor.Instance.Set(material, param));
        Assert.Equal(ShaderKind.Outline, material.Shader);
        // Each kind's base width is multiplied by 0.33: Selected gives 0.55 x 0.33 = 0.1815 and
        // Duplicated 2 x 0.33 = 0.66. The scale is not part of this product; it reaches the shader
        // separately.
        Assert.Equal(baseWidth * 0.33f, material.OutlineWidth, 4);
        Assert.Equal(GeneratedElementHighlighter.GetOutlineColor(kind, param.ElementColor), material.OutlineColor);
        Assert.Equal((1f, 2f, 3f), (material.GetFloat("_LossyScaleX"), material.GetFloat("_LossyScaleY"), material.GetFloat("_LossyScaleZ")));
        ShaderAccessor.Instance.Reset(material);
        Assert.Equal(ShaderKind.Standard, material.Shader);
        Assert.False(material.DrawsOutline);

        // A kind without a width raises instead of falling back to a default. Reading the
        // parameters back through Get is not supported either.
        Assert.Throws<ArgumentOutOfRangeException>(() => ShaderAccessor.Instance.Set(material, new ShaderParam { HighlightType = (HighlightType)7 }));
        Assert.Throws<NotSupportedException>(() => ShaderAccessor.Instance.Get(material));
    }

    [Fact]
    public void A_textured_element_keeps_its_texture_program_through_its_outline()
    {
        using var app = new TestApp().StartEditor();
        var cube = GeneratedElementsManager.Instance.GetActiveElements().First();
        Assert.True(TextureAccessor.Instance.SetTexture(cube, 0, false));
        // This reference is kept through the whole test, so the outline has to be written into and
        // removed from the same material instance.
        var material = cube.MeshObject.GetComponent<MeshRenderer>().Material;
        Assert.Equal(ShaderKind.TextureAndColor, material.Shader);
        Assert.Equal(1, material.GetInt("_UseOriginalColor"));

        cube.SetOutline();
        Assert.True(material.DrawsOutline);
        cube.ResetOutline();
        Assert.False(material.DrawsOutline);
        // Removing the outline returns to the program used before it, not to Standard as the plain
        // material in the test above does. Going to Standard here would lose the look of the
        // texture.
        Assert.Equal(ShaderKind.TextureAndColor, material.Shader);
        Assert.NotNull(material.MainTexture);

        // An index outside the list still switches the program and answers false.
        Assert.False(TextureAccessor.Instance.SetTexture(cube, 10_000, true));
        Assert.Contains(Plinthos.Engine.Core.Log.Recent, l => l.Message.Contains("Index (10000) out of range"));
        Assert.True(TextureAccessor.Instance.Get(material).UseOriginalColor);
    }

    [Fact]
    public void An_unknown_material_resource_raises_and_is_logged()
    {
        using var app = new TestApp();
        // The message carries the requested location, which is what tells a maintainer which
        // resource path is wrong.
        var e = Assert.Throws<InvalidOperationException>(() => MaterialHelpers.LoadMaterial("ShadersReferences/Nothing"));
        Assert.Equal("material is not set. Location was ShadersReferences/Nothing", e.Message);
        Assert.Equal(ShaderKind.Outline, MaterialHelpers.LoadMaterial(MaterialHelpers.OutlineMaterial).Shader);
    }
}
