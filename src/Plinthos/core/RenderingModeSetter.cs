using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Core;

/// <summary>
/// Switches materials between their drawing modes: opaque, cutout (pixels under the alpha cut-off dropped), fade
/// (blended by alpha) and transparent (colour already scaled by alpha). Each mode sets the blend factors, the depth
/// write, the program's switches and the drawing queue the window follows. An alpha above 0.999 is opaque, any
/// other alpha fades.
/// </summary>
public static class RenderingModeSetter
{
    public const string AlphaTestKeyword = "_ALPHATEST_ON";
    public const string AlphaBlendKeyword = "_ALPHABLEND_ON";
    public const string AlphaPremultiplyKeyword = "_ALPHAPREMULTIPLY_ON";

    /// <summary>Alphas above this are drawn opaque.</summary>
    public const float OpaqueAlpha = 0.999f;

    private static readonly string[] Keywords = { AlphaTestKeyword, AlphaBlendKeyword, AlphaPremultiplyKeyword };

    /// <summary>The mode an alpha asks for: opaque above 0.999, fade otherwise.</summary>
    public static RenderMode ModeOf(float alpha) => alpha > OpaqueAlpha ? RenderMode.Opaque : RenderMode.Fade;

    /// <summary>The mode of the alpha, on every renderer of the object (its own, or else those of its children).</summary>
    public static void SetTransparencyMode(GameObject gameObject, float alpha) => SetTransparencyMode(gameObject, ModeOf(alpha));

    /// <summary>The mode on every renderer of the object (its own, or else those of its children).</summary>
    public static void SetTransparencyMode(GameObject gameObject, RenderMode blendMode) =>
        MeshHelpers.DoOnMeshRenderer(gameObject, renderer => SetTransparencyMode(renderer, blendMode));

    /// <summary>The mode on every material of the renderer.</summary>
    public static void SetTransparencyMode(MeshRenderer renderer, RenderMode blendMode)
    {
        if (renderer == null) return;
        foreach (var material in renderer.Materials) ChangeRenderMode(material, blendMode);
    }

    /// <summary>The mode of the alpha on one material.</summary>
    public static void SetTransparencyMode(Material material, float alpha) => ChangeRenderMode(material, ModeOf(alpha));

    /// <summary>Puts the material into the mode; an unknown mode changes nothing.</summary>
    public static void ChangeRenderMode(Material standardShaderMaterial, RenderMode blendMode)
    {
        if (standardShaderMaterial == null) return;
        var m = standardShaderMaterial;
        switch (blendMode)
        {
            case RenderMode.Opaque:
                Set(m, RenderMode.Opaque, 1, 0, 1, null, -1);
                break;
            case RenderMode.Cutout:
                Set(m, RenderMode.Cutout, 1, 0, 1, AlphaTestKeyword, Material.AlphaTestQueue);
                break;
            case RenderMode.Fade:
                Set(m, RenderMode.Fade, 5, 10, 0, AlphaBlendKeyword, Material.TransparentQueue);
                break;
            case RenderMode.Transparent:
                Set(m, RenderMode.Transparent, 1, 10, 0, AlphaPremultiplyKeyword, Material.TransparentQueue);
                break;
        }
    }

    // Blend factors as the drawing program numbers them: 0 zero, 1 one, 5 source alpha, 10 one minus source alpha.
    private static void Set(Material m, RenderMode mode, int srcBlend, int dstBlend, int zWrite, string keyword, int queue)
    {
        m.RenderMode = mode;
        m.SetInt("_SrcBlend", srcBlend);
        m.SetInt("_DstBlend", dstBlend);
        m.SetInt("_ZWrite", zWrite);
        foreach (var k in Keywords)
        {
            if (k == keyword) m.EnableKeyword(k);
            else m.DisableKeyword(k);
        }
        m.RenderQueue = queue;
    }
}

/// <summary>Acts on the mesh renderers of an object: its own when it has one, otherwise those among its children.</summary>
public static class MeshHelpers
{
    public static void DoOnMeshRenderer(GameObject gameObject, Action<MeshRenderer> action)
    {
        if (gameObject == null || action == null) return;
        var own = gameObject.GetComponent<MeshRenderer>();
        if (own != null)
        {
            action(own);
            return;
        }
        foreach (var renderer in gameObject.GetComponentsInChildren<MeshRenderer>(true)) action(renderer);
    }

    /// <summary>Shadows cast and received, light probes off.</summary>
    public static void SetShadows(GameObject gameObject) => DoOnMeshRenderer(gameObject, r =>
    {
        r.CastShadows = true;
        r.ReceiveShadows = true;
        r.UseLightProbes = false;
    });

    /// <summary>Shadows neither cast nor received, light probes off.</summary>
    public static void UnsetShadows(GameObject gameObject) => DoOnMeshRenderer(gameObject, r =>
    {
        r.CastShadows = false;
        r.ReceiveShadows = false;
        r.UseLightProbes = false;
    });

    public static void SetMaterialOnMesh(GameObject gameObject, Material material) => DoOnMeshRenderer(gameObject, r => r.Material = material);
}
