using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;

namespace Plinthos.Menus;

/// <summary>
/// The stored screen orientation (an index of the settings screen's list) and its application: on a
/// desktop, turning the screen turns the window's shape.
/// </summary>
public static class ScreenOrientationHelper
{
    /// <summary>Key-value store entry: the orientation index, 0 when absent.</summary>
    public const string ScreenOrientationKey = "ScreenOrientationKey";

    /// <summary>
    /// Reads the stored index, applies its orientation and returns the index. Until the user chose one the
    /// window keeps the shape it was opened with (a desktop window has no landscape to fall back to).
    /// </summary>
    public static int Init()
    {
        int index = GetSavedScreenOrientation();
        if (KeyValueStore.Instance.HasKey(ScreenOrientationKey)) SetScreenOrientation(index);
        return index;
    }

    /// <summary>The stored index; without one, the index of the window's present shape.</summary>
    public static int GetSavedScreenOrientation()
    {
        var store = KeyValueStore.Instance;
        if (store.HasKey(ScreenOrientationKey)) return store.GetInt(ScreenOrientationKey, 0);
        return Screen.IsPortrait ? 2 : 0;
    }

    public static void SaveScreenOrientation(int index)
    {
        var store = KeyValueStore.Instance;
        store.SetInt(ScreenOrientationKey, index);
        store.Save();
    }

    /// <summary>The orientation of a list index: 0 landscape left, 1 landscape right, 2 portrait; other indexes log and give landscape left.</summary>
    public static ScreenOrientation Convert(int index)
    {
        switch (index)
        {
            case 0: return ScreenOrientation.LandscapeLeft;
            case 1: return ScreenOrientation.LandscapeRight;
            case 2: return ScreenOrientation.Portrait;
            default:
                Log.Error("Undefined for: " + index);
                return ScreenOrientation.LandscapeLeft;
        }
    }

    public static void SetScreenOrientation(int index) => SetScreenOrientation(Convert(index));

    public static void SetScreenOrientation(ScreenOrientation orientation) => Screen.Orientation = orientation;
}
