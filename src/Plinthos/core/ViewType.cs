namespace Plinthos.Core;

/// <summary>The sets of 3D handles shown around the selection.</summary>
public enum ViewType
{
    Undefined = 0,
    Position = 1,
    Rotate = 2,
    Resize = 3,
    SetRotationCenter = 4,
    Embark = 5,
    Duplicate = 6,
    Forward = 7,
    Navigation = 8,
}
