using Plinthos.Engine.Core;

namespace Plinthos.Files.Pictures;

/// <summary>Copies a creation's pictures (thumbnail, background, corner picture) to a new creation name.</summary>
public static class PicturesDuplicator
{
    /// <summary>
    /// For each kind of picture the source has, a copy under the new name with the source's extension; a
    /// model's thumbnail goes into the user creations' thumbnails, since the copy is a user creation.
    /// </summary>
    public static void DuplicateImages(bool isModel, string sourceFilename, string newFileName)
    {
        foreach (var kind in new[] { PictureOpenType.ModelPicture, PictureOpenType.ForBackground, PictureOpenType.ForCornerModel })
        {
            bool sourceFromModels = kind == PictureOpenType.ModelPicture && isModel;
            if (!PicturesFileNamesAccessor.GetExistingModelPicturePath(sourceFilename, kind, sourceFromModels, out string source)) continue;
            if (!PicturesFileNamesAccessor.GetPictureFolder(kind, false, out string folder))
            {
                Log.Info("Folder issue for " + kind + " sourceFilename: " + sourceFilename + " isModel: " + (isModel ? "True" : "False"));
                continue;
            }
            string target = FileNameAndLocationManager.Join(folder, newFileName + Path.GetExtension(source));
            if (target.Length == 0) continue;
            try { Engine.Device.DataFiles.CopyBounded(source, target, PicturesHelpers.MaxPictureFileBytes); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("Error during Copy '" + source + "' to '" + target + "'. " + e.Message);
            }
        }
    }
}
