using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Model;

namespace Plinthos.UI.Textures;

/// <summary>Which of the element textures a material shows, and whether the picture keeps the element's colour.</summary>
public struct TextureData
{
    /// <summary>Position in the texture list.</summary>
    public int Index;
    /// <summary>Read back from the material; not applied.</summary>
    public Color Color;
    public bool UseOriginalColor;
}

/// <summary>Puts one of the element textures on a material, with the textures panel's tiling.</summary>
public sealed class TextureAccessor : MaterialAccessor<TextureData>
{
    private static readonly AppStatic<TextureAccessor> instanceSlot = new();
    private static TextureAccessor instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TextureAccessor Instance => instance ??= new TextureAccessor();

    public override TextureData Get(Material material) => new() { Index = 0, Color = material.Color, UseOriginalColor = true };

    /// <summary>The texture program, then the picture of the index with the panel's tiling; false for an index outside the list or without a picture.</summary>
    public override bool Set(Material material, TextureData value)
    {
        if (material == null) return false;
        material.Shader = ShaderKind.TextureAndColor;
        var textures = ElementTextures.All;
        int index = value.Index;
        if (index < 0 || index >= textures.Count)
        {
            Log.Info("Index (" + index + ") out of range");
            return false;
        }
        var texture = textures[index];
        if (texture == null)
        {
            Log.Info("Texture is null for Index " + index);
            return false;
        }
        var panel = TextureSettingsMB.Current;
        material.MainTexture = texture;
        material.MainTextureScale = new Vector2(panel?.TilingX ?? 1f, panel?.TilingY ?? 1f);
        // The window's texture program shows the picture in its own colours at 1 and tinted by the element's colour at 0.
        material.SetInt("_UseOriginalColor", value.UseOriginalColor ? 0 : 1);
        return true;
    }

    public override void Reset(Material material) => material.Color = Color.Black;

    /// <summary>The texture of that index on the element's mesh; false for an index outside the list.</summary>
    public bool SetTexture(GeneratedElement element, int index, bool useOriginalColor)
    {
        var mesh = element?.MeshObject;
        if (mesh == null) return false;
        bool all = true;
        MeshHelpers.DoOnMeshRenderer(mesh, renderer =>
        {
            foreach (var material in renderer.Materials)
                all &= Set(material, new TextureData { Index = index, Color = material.Color, UseOriginalColor = useOriginalColor });
        });
        return all;
    }
}
