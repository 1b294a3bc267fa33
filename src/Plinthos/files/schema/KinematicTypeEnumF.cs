namespace Plinthos.Files.Schema;

/// <summary>An element's physics kind as stored, one signed byte; the numbers are those of the editor's kinematic type.</summary>
public enum KinematicTypeEnumF : sbyte
{
    Undefined = 0,
    Fix = 1,
    ZeroGravity = 2,
    Gravity = 3,
}
