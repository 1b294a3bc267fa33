namespace Plinthos.Core;

/// <summary>How an element moves under physics; every element is saved and loaded as Fix.</summary>
public enum KinematicType
{
    Undefined = 0,
    Fix = 1,
    ZeroGravity = 2,
    Gravity = 3,
}
