using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Model;

namespace Plinthos.UI.Textures;

/// <summary>Puts one of the element textures on an element's materials, with the textures panel's tiling.</summary>
public static class TextureAccessor
{
    /// <summary>The picture of that index on every renderer of the element's mesh; false for an index outside the list.</summary>
    public static bool SetTexture(GeneratedElement element, int index, bool useOriginalColor)
    {
        var mesh = element?.MeshObject;
        if (mesh == null) return false;
        var textures = ElementTextures.All;
        var panel = TextureSettingsMB.Current;
        var tiling = new Vector2(panel?.TilingX ?? 1f, panel?.TilingY ?? 1f);
        bool ok = index >= 0 && index < textures.Count;
        if (!ok) Log.Info("Index (" + index + ") out of range");
        foreach (var renderer in mesh.GetComponentsInChildren<MeshRenderer>(true))
        {
            foreach (var material in renderer.Materials)
            {
                material.Shader = ShaderKind.TextureAndColor;
                if (!ok) continue;
                material.MainTexture = textures[index];
                material.MainTextureScale = tiling;
                material.SetInt("_UseOriginalColor", useOriginalColor ? 0 : 1);
            }
        }
        return ok;
    }
}
