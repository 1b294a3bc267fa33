using Plinthos.Engine.Rendering;
using Plinthos.Frame;

namespace Plinthos.UI.Colour;

/// <summary>
/// The background colour target. Until the background feature is built it only keeps the colour and says
/// so on the info line; the background feature then stores it in the creation's background and redraws it.
/// </summary>
public sealed class BackgroundColorPickerHandler : ColorPickerHandler
{
    public BackgroundColorPickerHandler() : base(1, 1) => Color = Constants.DefaultBackgroundColor;
}
