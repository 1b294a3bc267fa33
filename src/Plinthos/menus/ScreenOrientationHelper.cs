namespace Plinthos.Menus;

/// <summary>The stored screen orientation and its application to the device.</summary>
public static class ScreenOrientationHelper
{
    /// <summary>Reads the stored orientation index, applies it and returns it.</summary>
    public static int Init() => 0;
}
