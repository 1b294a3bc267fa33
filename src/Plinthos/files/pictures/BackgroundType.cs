namespace Plinthos.Files.Pictures;

/// <summary>The kind of background behind the creation; the numbers are stored in creation files.</summary>
public enum BackgroundType
{
    /// <summary>One plain colour.</summary>
    FixedColor = 0,
    /// <summary>A camera's picture; a desktop has none, so the sky shows.</summary>
    FrontCamera = 1,
    BackCamera = 2,
    /// <summary>A picture of the user's, covering the screen.</summary>
    FixedPicture = 3,
    /// <summary>No background images at all.</summary>
    CrazyBackground = 4,
    /// <summary>The sky gradient (the workshop's own look, the background of a new creation).</summary>
    SkyGradient = 5,
}
