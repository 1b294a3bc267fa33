using Plinthos.Engine.Rendering;
using Plinthos.Frame;

namespace Plinthos.UI.Colour;

/// <summary>The top colour of the sky gradient.</summary>
public sealed class SkyTopColorPickerHandler : ColorPickerHandler
{
    public SkyTopColorPickerHandler() : base(1, 2) => Color = Constants.SkyTopDefaultColor;

    public override void OnColorUpdateSpecific(Color color)
    {
        Color = color;
        // The sky panel's button shows it when that panel exists; the sky itself takes it now.
        RenderSettings.SkyTopColor = color;
    }
}
