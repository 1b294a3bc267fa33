using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Frame.Helpers;

namespace Plinthos.UI;

/// <summary>Owns colour picking: the picker and palette components and the four colour targets (elements, background, sky top, sky bottom).</summary>
public sealed class ColorPickersManager
{
    private static ColorPickersManager instance;

    public static ColorPickersManager Instance => instance ??= AppScope.Track(new ColorPickersManager(), () => instance = null);

    private ColorPickersManager()
    {
        CreationLog.Singleton(this);
        ColorPicker = Finder.Find<ColorPicker>();
        ColorPanelMB2 = Finder.Find<ColorPanelMB2>();
    }

    /// <summary>The colour picker component of the colour panel.</summary>
    public ColorPicker ColorPicker { get; private set; }
    /// <summary>The palette component of the colour panel.</summary>
    public ColorPanelMB2 ColorPanelMB2 { get; private set; }

    /// <summary>Pushes the current colours of the four colour targets out to their users.</summary>
    public void PushColorTargetsColors() { }
}
