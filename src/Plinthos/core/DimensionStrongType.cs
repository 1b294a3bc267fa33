namespace Plinthos.Core;

/// <summary>
/// A dominant axis or group of axes. For a gesture, X and Y are the screen axes and XZ means both
/// screen axes together.
/// </summary>
public enum DimensionStrongType
{
    Undefined = 0,
    X = 1,
    Y = 2,
    Z = 3,
    XZ = 4,
    XYZ = 5,
}
