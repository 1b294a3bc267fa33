namespace Plinthos.Engine.Rendering;

/// <summary>How directional shadows are fitted to the view.</summary>
public enum ShadowProjection
{
    /// <summary>Fitted closely to what the camera sees: sharper, but the shadows shimmer when the camera moves.</summary>
    CloseFit = 0,
    /// <summary>Fitted to a sphere around the view: steadier over a large world.</summary>
    StableFit = 1,
}
