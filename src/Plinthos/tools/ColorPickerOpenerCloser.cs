using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Opens and closes the colour picker and hands its target back to the elements.</summary>
public sealed class ColorPickerOpenerCloser
{
    private static ColorPickerOpenerCloser instance;

    public static ColorPickerOpenerCloser Instance => instance ??= AppScope.Track(new ColorPickerOpenerCloser(), () => instance = null);

    private ColorPickerOpenerCloser() => CreationLog.Singleton(this);

    /// <summary>When the colour picker is open: hides it and its panel and gives the picker back to the elements.</summary>
    public void CloseColorPickerUI() { }

    /// <summary>Reopens the colour picker when it was closed just before (entering paint mode from the colour button).</summary>
    public void ReopenIfJustClosed() { }
}
