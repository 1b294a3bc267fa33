
namespace Plinthos.InputSystem;

/// <summary>The mouse as two side sources, one per screen half.</summary>
public sealed class MouseInputsSystem : InputsSystem
{
    public MouseInputsSystem() : base("Mouse")
    {
        LeftInput = new Mouse(0);
        RightInput = new Mouse(1);
    }

    /// <summary>Frozen while a help animation plays.</summary>
    public override void ComputeValues()
    {
        if (EditorState.IsLessonPlaying) return;
        base.ComputeValues();
    }

    public override bool IsShortClick() => false;
}
