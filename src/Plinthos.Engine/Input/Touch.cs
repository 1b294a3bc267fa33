using System.Numerics;

namespace Plinthos.Engine.Input;

/// <summary>One finger on the screen: id, phase, position and movement since the last frame, in pixels from the bottom-left.</summary>
public struct Touch
{
    public int FingerId;
    public TouchPhase Phase;
    public Vector2 Position;
    public Vector2 DeltaPosition;
    public int TapCount;
}
