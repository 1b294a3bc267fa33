using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.Engine.Input;

/// <summary>
/// Gives a mouse the gestures of two fingers, so that everything written for a touch screen works with a
/// mouse and keyboard. The left button stays the mouse (the single finger of the app); only these become touches:
/// <list type="bullet">
/// <item>a right- or middle-button drag: two fingers side by side moving with the pointer (a two-finger drag);</item>
/// <item>a wheel notch: a short pinch of two fingers centred on the pointer: they land, their distance grows by
/// <see cref="PinchPixelsPerNotch"/> for each notch away from the user (shrinks for each notch toward) in the next
/// frame, and they lift in the frame after; notches beyond <see cref="MaxNotchesPerPinch"/> make the next pinch;</item>
/// <item>Shift with the wheel: a short horizontal two-finger drag of <see cref="PanPixelsPerNotch"/> per notch.</item>
/// </list>
/// While a gesture runs the frame reports a touch screen, the two touches (ids 0 and 1, with their phases) and no
/// mouse button; the wheel's own value stays in the frame for what reads the wheel directly. A gesture never starts
/// over the interface, so the wheel still scrolls panels and a right click on a button does nothing.
/// Positions are pixels from the bottom-left of the screen.
/// </summary>
public sealed class MouseTouchGestures
{
    /// <summary>Change of the pinch's finger distance per wheel notch, in pixels.</summary>
    public const float PinchPixelsPerNotch = 60f;
    /// <summary>Movement of a Shift-wheel pan per notch, in pixels.</summary>
    public const float PanPixelsPerNotch = 40f;
    /// <summary>Distance between the fingers when a pinch starts, as a part of the shorter screen side.</summary>
    public const float PinchStartSpan = 0.3f;
    /// <summary>The fingers of a pinch never come closer than this part of the shorter side.</summary>
    public const float PinchMinSpan = 0.04f;
    /// <summary>Notches one pinch carries at most; more wait for the next pinch, which starts from the new view.</summary>
    public const float MaxNotchesPerPinch = 3f;
    /// <summary>Distance of the second finger above the first in a two-finger drag, as a part of the shorter side.</summary>
    public const float DragFingerGap = 0.06f;

    private enum Gesture { None, Drag, Pinch, Pan }

    private Gesture gesture;
    private bool lifting;
    private Vector2 finger0, finger1;
    private float span;
    private bool moved;
    private float pendingNotches;
    private int wiggle;
    private bool previousOtherButton;

    /// <summary>True while two emulated fingers are down (the frame that lifts them included).</summary>
    public bool Active => gesture != Gesture.None;

    /// <summary>Forgets any running gesture (its fingers vanish without an end phase).</summary>
    public void Reset()
    {
        gesture = Gesture.None;
        lifting = false;
        pendingNotches = 0;
        moved = false;
        previousOtherButton = false;
    }

    /// <summary>Turns this frame's right and middle buttons and wheel into touches, as described on the class.</summary>
    public void Apply(InputFrame frame)
    {
        bool justLifted = lifting;
        if (lifting)
        {
            // Notches that came during the last pinch start the next one, after a frame without fingers, so that
            // the next pinch is measured from the view the last one left.
            float carried = pendingNotches;
            bool held = previousOtherButton;
            Reset();
            pendingNotches = carried;
            previousOtherButton = held;
        }
        bool otherButton = frame.MouseButtons[1] || frame.MouseButtons[2];
        bool otherPressed = otherButton && !previousOtherButton;
        previousOtherButton = otherButton;
        if (frame.Touches.Count > 0 || !frame.MousePosition.HasValue)
        {
            // A real touch screen speaks for itself; without a pointer there is nothing to emulate.
            Reset();
            return;
        }
        var pointer = frame.MousePosition.Value;
        bool shift = frame.KeysHeld.Contains(KeyCode.LeftShift) || frame.KeysHeld.Contains(KeyCode.RightShift);
        float side = MathF.Max(1f, MathF.Min(Screen.Width, Screen.Height));
        var p0 = finger0;
        var p1 = finger1;
        var phase = TouchPhase.Stationary;

        switch (gesture)
        {
            case Gesture.None:
                if (otherPressed && !frame.MouseButtons[0] && !UiInput.IsPointerOverUi(pointer))
                {
                    gesture = Gesture.Drag;
                    finger0 = pointer;
                    finger1 = pointer + new Vector2(0f, DragFingerGap * side);
                    phase = TouchPhase.Began;
                }
                else if (justLifted)
                {
                    pendingNotches += frame.ScrollDelta;
                    return;
                }
                else if ((frame.ScrollDelta != 0 || pendingNotches != 0) && !frame.MouseButtons[0] && !otherButton && !UiInput.IsPointerOverUi(pointer))
                {
                    gesture = shift ? Gesture.Pan : Gesture.Pinch;
                    span = PinchStartSpan * side;
                    if (gesture == Gesture.Pinch)
                    {
                        finger0 = pointer - new Vector2(span / 2f, 0f);
                        finger1 = pointer + new Vector2(span / 2f, 0f);
                    }
                    else
                    {
                        finger0 = pointer;
                        finger1 = pointer + new Vector2(0f, DragFingerGap * side);
                    }
                    // The fingers land this frame; the notch moves them in the next, as a real pinch would.
                    pendingNotches += frame.ScrollDelta;
                    moved = false;
                    phase = TouchPhase.Began;
                }
                else
                {
                    pendingNotches = 0;
                    return;
                }
                p0 = finger0;
                p1 = finger1;
                break;

            case Gesture.Drag:
                if (!otherButton || frame.MouseButtons[0])
                {
                    phase = TouchPhase.Ended;
                    lifting = true;
                    break;
                }
                var move = pointer - finger0;
                if (move != Vector2.Zero)
                {
                    finger0 = pointer;
                    finger1 += move + Wiggle(move);
                    phase = TouchPhase.Moved;
                }
                break;

            case Gesture.Pinch:
            case Gesture.Pan:
                pendingNotches += frame.ScrollDelta;
                if (moved || frame.MouseButtons[0] || otherButton)
                {
                    // One pinch per burst of notches: the fingers lift the frame after they moved.
                    phase = TouchPhase.Ended;
                    lifting = true;
                    break;
                }
                float notches = Math.Clamp(pendingNotches, -MaxNotchesPerPinch, MaxNotchesPerPinch);
                pendingNotches -= notches;
                if (gesture == Gesture.Pinch)
                {
                    var centre = (finger0 + finger1) / 2f;
                    span = MathF.Max(PinchMinSpan * side, span + notches * PinchPixelsPerNotch);
                    finger0 = centre - new Vector2(span / 2f, 0f);
                    finger1 = centre + new Vector2(span / 2f, 0f);
                }
                else
                {
                    var shiftBy = new Vector2(notches * PanPixelsPerNotch, 0f);
                    finger0 += shiftBy;
                    finger1 += shiftBy + Wiggle(shiftBy);
                }
                moved = true;
                phase = TouchPhase.Moved;
                break;
        }

        frame.TouchSupported = true;
        Array.Clear(frame.MouseButtons);
        frame.Touches.Add(new Touch { FingerId = 0, Phase = phase, Position = finger0, DeltaPosition = phase == TouchPhase.Began ? Vector2.Zero : finger0 - p0, TapCount = 1 });
        frame.Touches.Add(new Touch { FingerId = 1, Phase = phase, Position = finger1, DeltaPosition = phase == TouchPhase.Began ? Vector2.Zero : finger1 - p1, TapCount = 1 });
    }

    // Two real fingers never move exactly together, and the app tells a two-finger drag from fingers held still by
    // that small difference: the second finger is nudged sideways by a pixel and a half, alternately either way.
    // The second finger stands above the first, so the nudge leaves their distance (the pinch) as good as unchanged.
    private Vector2 Wiggle(Vector2 move)
    {
        if (move == Vector2.Zero) return Vector2.Zero;
        wiggle = wiggle == 1 ? -1 : 1;
        return new Vector2(1.5f * wiggle, 0f);
    }
}
