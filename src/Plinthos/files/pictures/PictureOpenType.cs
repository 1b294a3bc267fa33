namespace Plinthos.Files.Pictures;

/// <summary>The kinds of picture a creation can carry besides its file.</summary>
public enum PictureOpenType
{
    ForCornerModel = 0,
    ForBackground = 1,
    ModelPicture = 2,
}
