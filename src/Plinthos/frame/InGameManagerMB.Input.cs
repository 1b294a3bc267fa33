using Plinthos.InputSystem;

namespace Plinthos.Frame;

// Tuning values of the input pipeline, set on the editor's component (the scene may set others).
public partial class InGameManagerMB
{
    /// <summary>Side drag amounts are divided by this after the division by the average screen side.</summary>
    public float DragCap = 0.1f;
    /// <summary>Pixels of deflection per held direction of the right key pad (I/J/K/L).</summary>
    public float KeyboardRightCoeff = 22f;
    /// <summary>The editor's element joystick.</summary>
    public JoystickMB JoystickMB;
}
