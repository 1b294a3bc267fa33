using Plinthos.Engine.Rendering;

namespace Plinthos.UI.Colour;

/// <summary>A colour target the colour panel edits: it receives every picked colour and hears when the panel leaves it.</summary>
public interface IColorPickerHandler
{
    void OnColorUpdate(Color color);

    void OnColorPickerQuit();
}
