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
    /// <summary>
    /// The sky gradient (the workshop's own look, the background of a new creation); never written to a file,
    /// where it is the front camera (read back here as the sky). Files of earlier builds that hold 5 still read.
    /// </summary>
    SkyGradient = 5,
}
