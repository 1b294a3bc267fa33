namespace Plinthos.UI;

/// <summary>The steps of the shooter tutorial's instruction line.</summary>
public enum TutoShootStep
{
    Undefined = 0,
    RotateAround = 1,
    MoveForward = 2,
    Shoot = 3,
}
