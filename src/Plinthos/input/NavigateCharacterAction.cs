using System.Numerics;

namespace Plinthos.InputSystem;

/// <summary>The left thumb in navigate-element mode: steers the joystick's elements, the camera following the first.</summary>
public sealed class NavigateCharacterAction : ActionExecutor
{
    public override void Execute(Vector2 amount) => Engine.Scene.SceneGraph.Current?.FindObjectsOfType<JoystickMB>(true).FirstOrDefault()?.MoveSelectedElementsAndCamera(amount.X, amount.Y);

    public override void EndOfAction() { }
}
