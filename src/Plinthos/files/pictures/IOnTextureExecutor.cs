using Plinthos.Engine.Rendering;

namespace Plinthos.Files.Pictures;

/// <summary>Receives the picture a capture took, once.</summary>
public interface IOnTextureExecutor
{
    void Execute(Texture2D texture);
}
