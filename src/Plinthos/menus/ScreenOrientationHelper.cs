namespace Plinthos.Menus;

/// <summary>The stored screen orientation and its application to the device.</summary>
public static class ScreenOrientationHelper
{
    /// <summary>Not built yet: no orientation is stored, so it applies nothing and returns index 0; once built: reads the stored orientation index, applies it and returns it.</summary>
    public static int Init() => 0;
}
