using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Files.Pictures;

/// <summary>Names the pictures saved to the gallery: "Plinthos_" + the local date and time, a count for repeats within one second.</summary>
public sealed class ScreenshotNameManager
{
    private static readonly AppStatic<ScreenshotNameManager> instanceSlot = new();
    private static ScreenshotNameManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ScreenshotNameManager Instance => instance ??= new ScreenshotNameManager();

    private ScreenshotNameManager() => CreationLog.Singleton(this);

    private string lastFileTime = "";
    private int index;

    /// <summary>The next name: ..._20240101_120000.png, then ..._20240101_1200002.png in the same second, and so on.</summary>
    public string GetFileName()
    {
        string t = Clock.Now.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
        if (t == lastFileTime) index++;
        else index = 0;
        lastFileTime = t;
        return Constants.PictureFilenameStart + "_" + t + (index > 0 ? (index + 1).ToString(CultureInfo.InvariantCulture) : "") + ".png";
    }
}
