namespace Plinthos.Engine.Rendering;

/// <summary>Whether and how a light casts shadows.</summary>
public enum LightShadows
{
    None = 0,
    Hard = 1,
    Soft = 2,
}
