namespace Plinthos.Commands.Setters;

/// <summary>The screen axis along which a resize handle is dragged; Y reverses the way the element's centre follows.</summary>
public enum DragDirection
{
    Undefined = 0,
    X = 1,
    Y = 2,
}
