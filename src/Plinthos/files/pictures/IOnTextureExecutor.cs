using Plinthos.Engine.Rendering;

namespace Plinthos.Files.Pictures;

/// <summary>Receives the picture a capture took, once.</summary>
public interface IOnTextureExecutor
{
    void Execute(Texture2D texture);

    /// <summary>
    /// The picture is wanted at 1/this of the captured rectangle's width and height (a thumbnail): the
    /// executor then receives it at that size. 1, the default, asks for the picture as captured.
    /// </summary>
    int CaptureShrink => 1;
}
