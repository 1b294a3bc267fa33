
namespace Plinthos.InputSystem;

/// <summary>
/// The keyboard's two pads as side sources. The right pad's drag is ended and begun anew on every
/// frame it is held, so its action always starts from the current camera pose.
/// </summary>
public sealed class KeyboardInputsSystem : InputsSystem
{
    public KeyboardInputsSystem() : base("Keyboard")
    {
        LeftInput = new KeyboardDragInput(0);
        RightInput = new KeyboardDragInput(1);
    }

    public override void ComputeValues()
    {
        if (EditorState.IsLessonPlaying) return;
        base.ComputeValues();
        if (RightInput is KeyboardDragInput right && right.IsDragging) right.RestartDrag();
    }
}
