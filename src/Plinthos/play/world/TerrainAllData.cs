using Plinthos.Engine.Core;
namespace Plinthos.Play.World;

/// <summary>The header of a saved terrain.</summary>
public sealed class TerrainAllData
{
    public Guid Guid;
    public int DataVersion;
    public string FileName;
    public string TerrainName;
    public DateTime CreationDate;
    public DateTime LastModificationDate;
    public int Priority;

    public void SetFileName(string name) => FileName = name;

    public void SetNewGuid() => Guid = Guid.NewGuid();

    /// <summary>Gives an empty identifier a fresh one (true); an identifier already set stays (false).</summary>
    public bool SetGuidIfNull()
    {
        if (Guid != Guid.Empty) return false;
        SetNewGuid();
        return true;
    }
}
