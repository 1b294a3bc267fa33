using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Menus;

/// <summary>
/// A grid of pictures drawn with immediate drawing: 5 across and 3 down in portrait, 3 across and 5 down
/// otherwise, square, spaced by a share of the screen width.
/// </summary>
public class GalleryDisplayer : BaseBehaviour
{
    public Texture2D[] textures = Array.Empty<Texture2D>();
    public int nbElementsOnX, nbElementsOnY, nbElements;

    protected override void OnCreated()
    {
        bool portrait = Screen.IsPortrait;
        nbElementsOnX = portrait ? 5 : 3;
        nbElementsOnY = portrait ? 3 : 5;
        nbElements = nbElementsOnX * nbElementsOnY;
        textures = new Texture2D[nbElements];
        for (int i = 0; i < nbElements; i++) textures[i] = new Texture2D(1, 1);
    }

    /// <summary>The square of picture (x, y), counted from the top left, in screen pixels from the top left.</summary>
    public (float X, float Y, float Side) Square(int x, int y, float screenWidth)
    {
        int across = nbElementsOnX + 1;
        if (across == 0) throw new DivideByZeroException("nbElementsOnX + 1 must not be 0");
        float w = screenWidth / across;
        float s = screenWidth / across / across;
        return (s + (w + s) * x, s + (w + s) * y, w);
    }

    public void DrawGallery()
    {
        for (int y = 0; y < nbElementsOnY; y++)
            for (int x = 0; x < nbElementsOnX; x++)
            {
                var (px, py, side) = Square(x, y, Screen.Width);
                var texture = textures[y * nbElementsOnX + x];
                Engine.UI.UiImmediate.DrawTexture(new Engine.UI.Rect(px, py, side, side), texture);
            }
    }
}
