using Plinthos.Engine.Core;
using Plinthos.Menus;

namespace Plinthos.Core;

/// <summary>What identifies the current creation outside the element model: its file name and its main category.</summary>
public sealed class CurrentCreationManager
{
    private static readonly AppStatic<CurrentCreationManager> instanceSlot = new();
    private static CurrentCreationManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CurrentCreationManager Instance => instance ??= new CurrentCreationManager();

    private string filename = "";
    private CategoryType categoryType = CategoryType.Undefined;

    private CurrentCreationManager() => CreationLog.Singleton(this);

    /// <summary>The current creation's file name; empty for a creation never saved.</summary>
    public string Filename
    {
        get => filename;
        set => filename = value ?? "";
    }

    /// <summary>The creation's main category.</summary>
    public CategoryType CurrentCategoryType
    {
        get => categoryType;
        set => categoryType = value;
    }

    public void ResetFilename() => filename = "";

    public bool IsCurrentCreationAMap() => CurrentCategoryType == CategoryType.Map;

    /// <summary>The category a save stores.</summary>
    public CategoryType GetCategoryForSaving(bool isAutoSave) => CurrentCategoryType;
}
