namespace Plinthos.Core;

/// <summary>An axis or set of axes an edit acts on.</summary>
public enum DimensionType
{
    Undefined = 0,
    X = 1,
    Y = 2,
    Z = 3,
    XYZ = 4,
    XZ = 5,
}
