using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Engine.Rendering;
using Plinthos.CameraControl;
using PointerInput = Plinthos.Engine.Input.Input;
using Plinthos.Model;

namespace Plinthos.InputSystem;

/// <summary>
/// A key set as a side source: index 0 is the Z/Q/S/D pad, index 1 the I/J/K/L pad, and the arrows
/// answer for both. Its press is always at the middle of the screen's left half and its deflection a
/// fixed number of pixels per held direction. Shift, Control and Command freeze it, so shortcut chords
/// do not move the camera.
/// </summary>
public sealed class KeyboardDragInput : MyInput
{
    /// <summary>Pixels of deflection per held direction of the left pad.</summary>
    public const float LeftPadDeflection = 120f;

    private readonly int index;
    private readonly KeyCode leftKeyCode;
    private readonly KeyCode rightKeyCode;
    private readonly KeyCode upKeyCode;
    private readonly KeyCode downKeyCode;

    public KeyboardDragInput(int index) : base(index, "Keyboard")
    {
        this.index = index;
        switch (index)
        {
            case 0:
                leftKeyCode = KeyCode.Q; rightKeyCode = KeyCode.D; upKeyCode = KeyCode.Z; downKeyCode = KeyCode.S;
                break;
            case 1:
                leftKeyCode = KeyCode.J; rightKeyCode = KeyCode.L; upKeyCode = KeyCode.I; downKeyCode = KeyCode.K;
                break;
            default:
                Log.Error("Undefined for " + index);
                break;
        }
    }

    private bool Held(KeyCode key, KeyCode arrow) => (key != KeyCode.None && PointerInput.GetKey(key)) || PointerInput.GetKey(arrow);
    private bool LeftHeld => Held(leftKeyCode, KeyCode.LeftArrow);
    private bool RightHeld => Held(rightKeyCode, KeyCode.RightArrow);
    private bool UpHeld => Held(upKeyCode, KeyCode.UpArrow);
    private bool DownHeld => Held(downKeyCode, KeyCode.DownArrow);

    public override bool IsPressed()
    {
        if (KeyboardShortCuter.IsShiftPressed() || KeyboardShortCuter.IsControlOrCommandPressed()) return false;
        // Letters and arrows typed into a numeric field are not camera moves.
        if (EditorView.Buttons?.IsTypingInAField == true) return false;
        if (EditorState.Screens.IsEditorCoveredForCameraKeys) return false;
        return LeftHeld || RightHeld || UpHeld || DownHeld;
    }

    /// <summary>The middle of the screen's left half, for both pads.</summary>
    public override bool GetPressedPosition(out Vector2 position)
    {
        position = new Vector2(Screen.Width / 4, Screen.Height / 2);
        return true;
    }

    public override Vector2 GetGrossAmount()
    {
        float c = index == 0 ? LeftPadDeflection : GetObjectHelper.Instance.inGameManagerMB.KeyboardRightCoeff;
        float x = (RightHeld ? c : 0f) - (LeftHeld ? c : 0f);
        float y = (UpHeld ? c : 0f) - (DownHeld ? c : 0f);
        return new Vector2(x, y);
    }
}
