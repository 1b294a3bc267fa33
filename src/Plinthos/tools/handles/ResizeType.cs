namespace Plinthos.Tools.Handles;

/// <summary>How a resize handle stretches: about the centre, or keeping the opposite face in place.</summary>
public enum ResizeType
{
    Undefined = 0,
    Symetrical = 1,
    Asymetrical = 2,
}
