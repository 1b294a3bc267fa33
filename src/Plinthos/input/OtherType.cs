namespace Plinthos.InputSystem;

/// <summary>The kind of a pinch: which fingers move.</summary>
public enum OtherType
{
    Undefined = 0,
    /// <summary>Both fingers move.</summary>
    CenteredPinch = 1,
    /// <summary>The first finger stays still.</summary>
    Side1Pinch = 2,
    /// <summary>The second finger stays still.</summary>
    Side2Pinch = 3,
}
