namespace Plinthos.Engine.Scene;

/// <summary>The frame a translation or rotation is expressed in.</summary>
public enum Space
{
    World,
    Self,
}
