namespace Plinthos.Engine.Rendering;

/// <summary>A decoded picture: its size and its RGBA pixels, bottom row first, as a texture keeps them.</summary>
public sealed record DecodedImage(int Width, int Height, byte[] Pixels);
