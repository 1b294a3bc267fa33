namespace Plinthos.UI;

/// <summary>Which handles the editor draws around the selection.</summary>
public enum HandleView
{
    Position,
    Rotate,
    Resize,
    RotationCenter,
    Navigation,
}
