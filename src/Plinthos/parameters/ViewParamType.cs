namespace Plinthos.Parameters;

/// <summary>The kind of value the precision panel shows.</summary>
public enum ViewParamType
{
    Undefined = 0,
    Position = 1,
    Size = 2,
    RotationCenter = 3,
    Angle = 4,
}
