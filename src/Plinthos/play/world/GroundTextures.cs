using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Terrain;

namespace Plinthos.Play.World;

/// <summary>
/// The four ground pictures of the terrain, packaged as "Textures/Terrain/&lt;name&gt;" (PNG) and painted by
/// <see cref="GroundTexturePainter"/>: grass, grey mountain, stone and snow, in layer order. A missing or damaged
/// file is painted again here, so the terrain always has its layers.
/// </summary>
public static class GroundTextures
{
    /// <summary>The layer names, in layer order (the painting index of <c>SetTerrainTextureMode.CurrentTextureIndex</c>).</summary>
    public static readonly string[] Names = GroundTexturePainter.Names;

    /// <summary>Metres of ground one repeat of a picture covers.</summary>
    public const float TileMetres = 4f;

    private static readonly AppStatic<Texture2D[]> loaded = new(null);

    /// <summary>The packaged path of a picture.</summary>
    public static string ResourcePath(string name) => "Textures/Terrain/" + name + ".png";

    /// <summary>The four pictures, loaded once per app.</summary>
    public static IReadOnlyList<Texture2D> All => loaded.Value ??= Load();

    /// <summary>Four new layers over the pictures.</summary>
    public static TerrainLayer[] Layers() =>
        All.Select(t => new TerrainLayer { DiffuseTexture = t, TileSize = new Vector2(TileMetres, TileMetres) }).ToArray();

    private static readonly AppStatic<AheadWork<DecodedImage>[]> ahead = new(null);

    /// <summary>Begins decoding the pictures on worker threads, one each; the terrain takes them when it is made.</summary>
    public static void DecodeAhead()
    {
        var works = new AheadWork<DecodedImage>[Names.Length];
        for (int i = 0; i < Names.Length; i++) works[i] = Texture2D.DecodePackagedAhead(ResourcePath(Names[i]));
        ahead.Value = works;
    }

    private static Texture2D[] Load()
    {
        var result = new Texture2D[Names.Length];
        var files = new byte[Names.Length][];
        // What was decoded ahead is taken; a picture that was not, or failed there, is read and decoded as below.
        var decoded = new DecodedImage[Names.Length];
        var works = ahead.Value;
        ahead.Value = null;
        for (int i = 0; i < Names.Length; i++)
        {
            result[i] = new Texture2D(2, 2, Names[i]);
            decoded[i] = works?[i]?.Take();
            if (decoded[i] != null) continue;
            string path = ResourcePath(Names[i]);
            try
            {
                if (PackagedResources.Exists(path)) files[i] = PackagedResources.ReadBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Cannot read the ground picture '" + path + "'. " + e.Message);
            }
        }
        // The pictures are decoded side by side (they are part of the app's start). The decoding touches nothing of the
        // app; the textures take the pictures here, on the app's own thread, so that what changes is this app's.
        if (files.Any(f => f != null))
            Parallel.For(0, Names.Length, i => decoded[i] ??= files[i] != null ? Texture2D.DecodeImage(files[i]) : null);
        for (int i = 0; i < Names.Length; i++)
        {
            var t = result[i];
            string path = ResourcePath(Names[i]);
            bool ok = decoded[i] != null;
            if (ok) t.LoadDecoded(decoded[i]);
            else
            {
                Log.Warning("Ground picture '" + path + "' missing or damaged: painted again");
                t = GroundTexturePainter.Paint(i);
            }
            t.Name = Names[i];
            result[i] = t;
        }
        return result;
    }
}
