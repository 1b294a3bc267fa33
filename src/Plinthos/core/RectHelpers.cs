using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.Core;

/// <summary>Tests of interface-space rectangles (y down) against screen points (y up).</summary>
public static class RectHelpers
{
    /// <summary>True when the click lies strictly inside the rectangle.</summary>
    public static bool IsPositionOnRect(Rect rect, Vector2 clickPosition)
    {
        float h = Screen.Height;
        return rect.X < clickPosition.X && clickPosition.X < rect.X + rect.Width
               && h - (rect.Y + rect.Height) < clickPosition.Y && clickPosition.Y < h - rect.Y;
    }
}
