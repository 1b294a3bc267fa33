namespace Plinthos.Files.Pictures;

/// <summary>The kind of background behind the creation; the numbers are stored in creation files.</summary>
public enum BackgroundType
{
    FixedColor = 0,
    FrontCamera = 1,
    BackCamera = 2,
    FixedPicture = 3,
    CrazyBackground = 4,
}
