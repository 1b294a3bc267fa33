using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.Core;

/// <summary>Lines in the immediate-mode interface pass (interface space: pixels from the top-left, y down).</summary>
public static class Drawing
{
    private static readonly AppStatic<Texture2D> lineTexSlot = new();
    private static Texture2D lineTex { get => lineTexSlot.Value; set => lineTexSlot.Value = value; }

    /// <summary>A segment from A to B, <paramref name="width"/> pixels wide; nothing for two equal points.</summary>
    public static void DrawLine(Vector2 pointA, Vector2 pointB, Color color, float width)
    {
        if (Vector3Helpers.Vector2Equals(pointA, pointB)) return;
        var matrix = UiImmediate.Matrix;
        if (lineTex == null)
        {
            lineTex = new Texture2D(1, 1, "LineTexture");
            lineTex.SetPixel(0, 0, Color.White);
            lineTex.Apply();
        }
        var savedColor = UiImmediate.Color;
        UiImmediate.Color = color;
        var d = pointB - pointA;
        float angle = MathF.Acos(Math.Clamp(d.X / d.Length(), -1f, 1f)) * 180f / MathF.PI;
        UiImmediate.ScaleAroundPivot(new Vector2(d.Length(), width), new Vector2(pointA.X, pointA.Y + 0.5f));
        UiImmediate.RotateAroundPivot(pointA.Y > pointB.Y ? -angle : angle, pointA);
        UiImmediate.DrawTexture(new Rect(pointA.X, pointA.Y, 1f, 1f), lineTex);
        UiImmediate.Matrix = matrix;
        UiImmediate.Color = savedColor;
    }
}
