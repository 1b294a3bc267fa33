using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.UI.Colour;

/// <summary>The bottom colour of the sky gradient.</summary>
public sealed class SkyBottomColorPickerHandler : SkyColorPickerHandler
{
    public SkyBottomColorPickerHandler() : base(Constants.SkyBottomDefaultColor, changed, color => RenderSettings.SkyBottomColor = color)
    {
    }

    /// <summary>Told of every colour the picker gives the sky's bottom (the sky panel shows it and marks the creation changed).</summary>
    public static event Action<Color> ColorChanged
    {
        add => changed.Value += value;
        remove => changed.Value -= value;
    }

    private static readonly AppStatic<Action<Color>> changed = new(null);
}
