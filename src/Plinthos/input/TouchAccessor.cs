using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.InputSystem;

/// <summary>The fingers as the side pipeline sees them: the device's touches, or three keys when touches are simulated.</summary>
public sealed class TouchAccessor
{
    private static readonly AppStatic<TouchAccessor> instanceSlot = new();
    private static TouchAccessor instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TouchAccessor Instance => instance ??= new TouchAccessor();

    private readonly ITouch touch;

    private TouchAccessor()
    {
        CreationLog.Singleton(this);
        touch = Constants.IsSimulatingTouchWithKeyboard ? new KeyboardSimulateTouch() : new RealTouch();
    }

    public int GetTouchCount() => touch.GetTouchCount();

    /// <summary>The finger's screen position, pixels.</summary>
    public Vector2 GetTouchPosition(int index) => touch.GetPosition(index);

    /// <summary>The finger's viewport position; (1, 1) with an error for a position that is not a number.</summary>
    public Vector2 GetTouchNormalizedPosition(int index)
    {
        var position = GetTouchPosition(index);
        if (Vector3Helpers.IsNan(position))
        {
            Log.Error("touchPosition " + index + " is Nan: " + position);
            return Vector2.One;
        }
        return new Vector2(position.X / Screen.Width, position.Y / Screen.Height);
    }
}
