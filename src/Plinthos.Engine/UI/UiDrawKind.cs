namespace Plinthos.Engine.UI;

/// <summary>What an immediate-mode draw command draws.</summary>
public enum UiDrawKind
{
    /// <summary>A filled quadrilateral (a rectangle after the interface matrix).</summary>
    Quad,
    /// <summary>A texture stretched over the quadrilateral.</summary>
    Texture,
    /// <summary>A filled rounded rectangle.</summary>
    RoundedRect,
    /// <summary>The outline of a rounded rectangle, <see cref="UiDrawCommand.Thickness"/> wide.</summary>
    RoundedFrame,
}
