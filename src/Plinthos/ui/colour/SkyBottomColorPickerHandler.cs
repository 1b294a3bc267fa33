using Plinthos.Engine.Rendering;
using Plinthos.Frame;

namespace Plinthos.UI.Colour;

/// <summary>The bottom colour of the sky gradient.</summary>
public sealed class SkyBottomColorPickerHandler : ColorPickerHandler
{
    public SkyBottomColorPickerHandler() : base(1, 2) => Color = Constants.SkyBottomDefaultColor;

    public override void OnColorUpdateSpecific(Color color)
    {
        Color = color;
        RenderSettings.SkyBottomColor = color;
    }
}
