namespace Plinthos.Engine.Text;

/// <summary>
/// Rasterised text: straight (not premultiplied) RGBA bytes, rows from the top. The image covers the
/// ink of the text; (<see cref="OffsetX"/>, <see cref="OffsetY"/>) is its top-left corner in pixels from
/// the top-left of the text box, so text wider than its box may start left of it.
/// </summary>
public sealed class TextImage
{
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public byte[] Rgba { get; internal set; } = Array.Empty<byte>();
    public float OffsetX { get; internal set; }
    public float OffsetY { get; internal set; }
    public bool IsEmpty => Width == 0 || Height == 0;

    /// <summary>Alpha at a pixel (0..255), for tests and checks.</summary>
    public byte AlphaAt(int x, int y) => Rgba[(y * Width + x) * 4 + 3];
}
