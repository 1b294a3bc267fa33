namespace Plinthos.Engine.Rendering;

/// <summary>An off-screen target a camera draws into; the window gives it pixels.</summary>
public class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Handle the window attaches to (opaque to the engine).</summary>
    public object NativeHandle { get; set; }
}
