namespace Plinthos.Core;

/// <summary>How a rotation animation turns its element.</summary>
public enum RotationAnimationMode
{
    Undefined = 0,
    Continuous360Degrees = 1,
    Wings = 2,
    Door = 3,
}
