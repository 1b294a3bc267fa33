using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Menus;

/// <summary>What one tile of the creations browser shows: a user creation or a built-in model.</summary>
public sealed class CreationFileItem
{
    /// <summary>The text shown on the tile.</summary>
    public string ItemName = "";

    /// <summary>The creation's file name without extension; empty for the two reward tiles.</summary>
    public string Filename { get; set; } = "";

    /// <summary>The creation name stored inside the file, or empty.</summary>
    public string ModelName = "";

    /// <summary>The tile picture: the thumbnail once it is read, null until then or when there is none.</summary>
    public Texture2D Texture;

    /// <summary>Whether the thumbnail file was looked for already (it is read lazily, when the tile first shows).</summary>
    public bool TextureLoaded;

    /// <summary>The maker's sort key; -2 and -1 for the reward tiles.</summary>
    public int Priority;

    public CreationFileType CreationFileType;

    /// <summary>The tile showing the item now, or null.</summary>
    public GameObject TileObject;

    public DateTime LastModificationDate;

    /// <summary>A built-in model (rather than a user creation).</summary>
    public bool IsModel => CreationFileType == CreationFileType.InventoryModel;

    public override string ToString() => CreationFileType + " " + Filename;
}
