namespace Plinthos.UI;

/// <summary>Which handles the editor draws around the selection.</summary>
public enum HandleView
{
    Position,
    Rotate,
    Resize,
    RotationCenter,
    Navigation,
    /// <summary>No handles: the selection is carried with the camera.</summary>
    Carry,
}
