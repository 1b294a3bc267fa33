namespace Plinthos.Commands;

/// <summary>
/// The kind of a command: the grouping key of discrete commands, the list of kinds never grouped, and the
/// navigation special cases of undo all read it.
/// </summary>
public enum ActionCommandType
{
    Undefined = 0,
    Delete = 1,
    CreateElement = 2,
    CreateLineElement = 3,
    SetParent = 4,
    CurvedLine = 5,
    SelectElement = 6,
    ViewCenter = 7,
    Color = 8,
    Param = 9,
    Duplicate = 10,
    Kinematic = 11,
    Prefab = 12,
    Transparency = 13,
    Resize = 14,
    Position = 15,
    Size = 16,
    Depth = 17,
    Angle = 18,
    Paint = 19,
    SetAnimationRotationMode = 20,
    SetAnimationRotationAxis = 21,
    SetAnimationRotationIsReversed = 22,
    SetAnimationRotationAngle = 23,
    SetAnimationRotationSpeed = 24,
    PlayAnimation = 25,
    StopAnimation = 26,
    StartAllAnimations = 27,
    DeleteAnimation = 28,
    RotationCenterPosition = 29,
    NavByClick = 30,
    SetForwardDirection = 31,
    ReplaceSubModel = 32,
    Carry = 33,
}
