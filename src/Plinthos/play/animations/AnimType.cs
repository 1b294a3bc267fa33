namespace Plinthos.Play;

/// <summary>The kinds of limb motion; only walking is asked for today.</summary>
public enum AnimType
{
    Undefined = 0,
    Walk = 1,
    Sit = 2,
    Rotor = 3,
    Wheel = 4,
}
