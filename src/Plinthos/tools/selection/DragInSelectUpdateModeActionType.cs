
namespace Plinthos.Tools;

/// <summary>What a drag in mouse mode does, decided on its first frame; the 3D handles carry these by name.</summary>
public enum DragInSelectUpdateModeActionType
{
    NoAction = 0,
    MoveElement = 1,
    RotateView = 2,
    RotateX = 3,
    RotateY = 4,
    RotateZ = 5,
    DragPositionX = 6,
    DragPositionY = 7,
    DragPositionZ = 8,
    ResizeXLeft = 9,
    ResizeXRight = 10,
    ResizeYUp = 11,
    ResizeYDown = 12,
    ResizeZNear = 13,
    ResizeZFar = 14,
    ResizeXZ = 15,
    ResizeXYZ = 16,
    MoveOnX = 17,
    MoveOnY = 18,
    MoveOnZ = 19,
    MoveRotationCenterOnX = 20,
    MoveRotationCenterOnY = 21,
    MoveRotationCenterOnZ = 22,
    ForwardDirection = 23,
    SelectMovingThing = 24,
}
