namespace Plinthos.Engine.Physics;

/// <summary>The local axis a capsule's height runs along.</summary>
public enum CapsuleDirection
{
    X = 0,
    Y = 1,
    Z = 2,
}
