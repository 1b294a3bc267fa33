using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>One pointer (the mouse or a finger) as the interface sees it, in pixels from the bottom-left.</summary>
public sealed class PointerEventData
{
    /// <summary>The mouse's left button is <see cref="MousePointerId"/>; a finger has its own id (0 and up).</summary>
    public const int MousePointerId = -1;

    public int PointerId { get; internal set; }
    /// <summary>Position now.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>The movement handed to a drag handler: since the press on the first drag step, since the last frame after it.</summary>
    public Vector2 DragDelta { get; internal set; }
    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>True while the pointer is down.</summary>
    public bool IsPressed { get; internal set; }
    /// <summary>The pointer moved more than <see cref="UiInput.DragThreshold"/> pixels since it went down.</summary>
    public bool IsDragging { get; internal set; }
    /// <summary>The object that took the press (its press handler), or null.</summary>
    public GameObject PointerPress { get; internal set; }
    /// <summary>The topmost graphic's object under the pointer when it went down, or null.</summary>
    public GameObject PressedObject { get; internal set; }
    /// <summary>The topmost graphic's object under the pointer, or null.</summary>
    public GameObject PointerCurrent { get; internal set; }
    /// <summary>The pointer was cancelled by the system (a touch taken away): no click follows.</summary>
    public bool Canceled { get; internal set; }
    /// <summary>A scrolled list took this press for its drag: no click follows the release.</summary>
    public bool TakenByScroll { get; internal set; }
}
