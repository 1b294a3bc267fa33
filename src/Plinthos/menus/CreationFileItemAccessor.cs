using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Files.Pictures;
using Plinthos.Model;

namespace Plinthos.Menus;

/// <summary>Builds the browser's tile items from file names: the thumbnail's place, the file's date, the kind.</summary>
public static class CreationFileItemAccessor
{
    /// <summary>
    /// The item of one creation or model; null, with an error line, for a blank name. The thumbnail is not
    /// read here: <see cref="LoadTexture"/> reads it when the tile first shows.
    /// </summary>
    public static CreationFileItem GetCreationFileItem(string filename, bool shouldGetModels, bool fromInventory)
    {
        if (string.IsNullOrWhiteSpace(filename))
        {
            Log.Error("Unexpected empty filename: '" + filename + "'");
            return null;
        }
        var item = new CreationFileItem
        {
            ItemName = filename,
            Filename = filename,
            CreationFileType = shouldGetModels ? CreationFileType.InventoryModel : CreationFileType.InventoryUserCreation,
        };
        if (!shouldGetModels)
        {
            string path = GetFilePath(filename);
            item.LastModificationDate = path.Length > 0 ? FilesHelpers2.GetLastModificationDate(path) : DateTime.MinValue;
        }
        return item;
    }

    /// <summary>One item per name, in the given order; the auto-save "Data" is left out, a blank name logged and skipped.</summary>
    public static List<CreationFileItem> GetCreationItemsFromList(IEnumerable<string> fileNames, bool shouldGetModels, bool fromInventory)
    {
        var items = new List<CreationFileItem>();
        foreach (var name in fileNames)
        {
            if (name == FileNames.AutoSavedFilenameWithoutExtension) continue;
            var item = GetCreationFileItem(name, shouldGetModels, fromInventory);
            if (item != null) items.Add(item);
        }
        return items;
    }

    /// <summary>The items of the user's creation files (for user creations) or of the given model names.</summary>
    public static List<CreationFileItem> GetCreationsItems(IEnumerable<string> modelsFilesNames, bool shouldGetModels)
    {
        var names = shouldGetModels ? modelsFilesNames : CreationFileNamesAccessor.GetUserCreationsFileNamesWithoutExtensions();
        return GetCreationItemsFromList(names, shouldGetModels, false);
    }

    /// <summary>The creation file's path in the creations folder ("" for a name that is not a plain file name).</summary>
    public static string GetFilePath(string fileName) =>
        FileNameAndLocationManager.Join(CreationFileNamesAccessor.GetCreationsFolderPath(), fileName + FileNames.CreationFileExtension);

    /// <summary>Reads the item's thumbnail once; the item keeps null when there is no readable picture.</summary>
    public static void LoadTexture(CreationFileItem item)
    {
        if (item == null || item.TextureLoaded) return;
        item.TextureLoaded = true;
        if (string.IsNullOrEmpty(item.Filename)) return;
        item.Texture = CreationPictureLoader.GetTexture(item.Filename, item.IsModel);
    }

    /// <summary>Loads one creation's document; null, with an error line, when it cannot be read.</summary>
    public static SavedData GetCreation(bool shouldGetModels, string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName))
        {
            Log.Error("Unexpected null fileName");
            return null;
        }
        var code = DataLoader.Instance.GetCreation(fileName, shouldGetModels, out var savedData);
        if (code != LoadingReturnedCode.Success || savedData == null)
        {
            Log.Error((savedData == null && code == LoadingReturnedCode.Success ? "savedData == null. " : "") + "GetCreation: shouldGetModels: " + shouldGetModels
                + " fileName: " + fileName + " path: " + GetFilePath(fileName) + " loadingCode: " + code);
            return null;
        }
        return savedData;
    }
}
