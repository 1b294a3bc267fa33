using Plinthos.Frame;

namespace Plinthos.UI;

/// <summary>The palette part of the colour panel: last colours, greys and generated palettes.</summary>
public class ColorPanelMB2 : BaseBehaviour
{
    /// <summary>Initialises the colour panel, wires its buttons, the last colours and the palette.</summary>
    public void InitButtons() { }
}
