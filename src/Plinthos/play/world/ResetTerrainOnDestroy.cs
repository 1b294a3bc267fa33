using Plinthos.Engine.Scene;

namespace Plinthos.Play.World;

/// <summary>Puts a terrain's heights back as they were when the component started, when it is destroyed.</summary>
// No terrain carries this component today; it is complete and stays for the terrain that will.
public sealed class ResetTerrainOnDestroy : Behaviour
{
    public Engine.Terrain.Terrain Terrain;
    private float[,] originalHeights;

    protected override void Start()
    {
        var data = Terrain?.TerrainData;
        if (data != null) originalHeights = data.GetHeights(0, 0, data.HeightmapResolution, data.HeightmapResolution);
    }

    protected override void OnDestroy()
    {
        if (originalHeights != null) Terrain?.TerrainData?.SetHeights(0, 0, originalHeights);
    }
}
