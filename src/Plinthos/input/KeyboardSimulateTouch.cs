using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Engine.Rendering;
using PointerInput = Plinthos.Engine.Input.Input;
using Plinthos.Model;

namespace Plinthos.InputSystem;

/// <summary>
/// Three keys standing in for fingers (T, Y, U), for trying finger gestures without a touch screen.
/// While one is held every simulated finger is at the same place: the middle of the left half with T,
/// else the middle of the right half with Y, else that point plus (10, 10) pixels with U.
/// </summary>
public sealed class KeyboardSimulateTouch : ITouch
{
    private readonly KeyCode leftKeyCode = KeyCode.T;
    private readonly KeyCode rightKeyCode = KeyCode.Y;
    private readonly KeyCode rightKeyCode2 = KeyCode.U;

    public bool IsPressed(int index)
    {
        if (EditorView.Buttons?.IsTypingInAField == true) return false;
        switch (index)
        {
            case 0: return PointerInput.GetKey(leftKeyCode);
            case 1: return PointerInput.GetKey(rightKeyCode);
            case 2: return PointerInput.GetKey(rightKeyCode2);
            default:
                Log.Error("not defined for " + index);
                return false;
        }
    }

    public int GetTouchCount() => (IsPressed(0) ? 1 : 0) + (IsPressed(1) ? 1 : 0) + (IsPressed(2) ? 1 : 0);

    public Vector2 GetPosition(int touchIndex)
    {
        var rightMiddle = new Vector2(0.75f * Screen.Width, Screen.Height / 2);
        if (PointerInput.GetKey(leftKeyCode)) return new Vector2(Screen.Width / 4, Screen.Height / 2);
        if (PointerInput.GetKey(rightKeyCode)) return rightMiddle;
        if (PointerInput.GetKey(rightKeyCode2)) return rightMiddle + new Vector2(10f, 10f);
        return Vector2.Zero;
    }
}
