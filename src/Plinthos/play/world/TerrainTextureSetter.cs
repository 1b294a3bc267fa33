using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Terrain;
using Plinthos.UI.Textures;

namespace Plinthos.Play.World;

/// <summary>The ground picture and tiling of the terrain's first layer, from the terrain pictures and the textures panel's sliders.</summary>
public sealed class TerrainTextureSetter
{
    private static readonly AppStatic<TerrainTextureSetter> instanceSlot = new();
    private static TerrainTextureSetter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TerrainTextureSetter Instance => instance ??= new TerrainTextureSetter();

    /// <summary>The terrain pictures a texture id chooses from.</summary>
    public static IReadOnlyList<Engine.Rendering.Texture2D> TerrainTextures => GroundTextures.All;

    /// <summary>Gives the terrain's first layer the terrain picture of that id; an id past the list logs and changes nothing.</summary>
    public void UpdateTerrainTexture(int textureId)
    {
        if (textureId < 0 || textureId >= TerrainTextures.Count)
        {
            Log.Error("Unexpected too high textureId: " + textureId);
            return;
        }
        var layer = GetLayer();
        if (layer == null) return;
        layer.DiffuseTexture = TerrainTextures[textureId];
    }

    /// <summary>The first layer's repeat becomes the textures panel's X and Y slider values, in metres.</summary>
    public void UpdateTiling()
    {
        var panel = TextureSettingsMB.Current;
        if (panel == null)
        {
            Log.Error("Unexpected textureSettingsMB is null");
            return;
        }
        var layer = GetLayer();
        if (layer == null || panel.Xslider == null || panel.Yslider == null) return;
        layer.TileSize = new Vector2(Math.Max(0.01f, panel.Xslider.Value), Math.Max(0.01f, panel.Yslider.Value));
    }

    /// <summary>The terrain's first layer, or none with an error.</summary>
    public static TerrainLayer GetLayer()
    {
        var data = SceneTerrain.Current?.TerrainData;
        if (data == null)
        {
            Log.Error("Unexpected terrain is null");
            return null;
        }
        if (data.TerrainLayers == null || data.TerrainLayers.Length == 0)
        {
            Log.Error("Unexpected no layers in terrain");
            return null;
        }
        return data.TerrainLayers[0];
    }
}
