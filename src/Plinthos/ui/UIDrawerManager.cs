using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.UI;

/// <summary>
/// The two flat shapes drawn over the scene in the interface pass: the drag-helper line along which a 3D handle
/// is being dragged, and the drag rectangle outline. Both use one 1 × 1 texture whose pixel is light grey on a
/// dark background and dark grey on a light one, so the line always contrasts.
/// </summary>
public sealed class UIDrawerManager
{
    private static readonly AppStatic<UIDrawerManager> instanceSlot = new();
    private static UIDrawerManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static UIDrawerManager Instance => instance ??= new UIDrawerManager();

    /// <summary>Light grey used over dark backgrounds.</summary>
    public static readonly Color greyColor2Clear = new(0.65f, 0.65f, 0.65f, 0.8f);
    /// <summary>Dark grey used over light backgrounds.</summary>
    public static readonly Color greyColor2Dark = new(0.35f, 0.35f, 0.35f, 1f);

    /// <summary>Border thickness of the drag rectangle, in pixels (fixed when the drawer is created).</summary>
    public readonly float LineWidth;

    public bool ShowDragRectangle;
    public bool ShowDragButtonLine;

    private Texture2D texture;
    private Rect dragRectangleRect;
    private Vector2 dragHelperCenter;
    private Vector2 dragHelperSize;
    private Rect dragHelperRect;

    private UIDrawerManager()
    {
        CreationLog.Singleton(this);
        LineWidth = 0.0005f * Screen.Width;
        texture = new Texture2D(1, 1, "UIDrawerTexture");
        UpdateTextureColor(true);
    }

    /// <summary>The 1 × 1 texture both shapes are drawn with.</summary>
    public Texture2D Texture => texture;

    /// <summary>The colour the shapes are drawn in now.</summary>
    public Color CurrentColor => texture?.GetPixel(0, 0) ?? Color.Clear;

    /// <summary>The drag rectangle in interface pixels (from the top-left).</summary>
    public Rect DragRectangleRect => dragRectangleRect;

    /// <summary>The rectangle the drag-helper line was last drawn into.</summary>
    public Rect DragHelperRect => dragHelperRect;

    /// <summary>Every interface pass: the drag rectangle, then the drag-helper line, each when switched on; nothing while the game is paused.</summary>
    public void DrawUI()
    {
        if (EditorState.IsGamePaused) return;
        if (ShowDragRectangle) DrawDragRectangle();
        if (ShowDragButtonLine) DrawDragHelperLine();
    }

    /// <summary>Light grey (true) for a dark background, dark grey (false) for a light one.</summary>
    public void UpdateTextureColor(bool useClear)
    {
        if (texture == null) return;
        texture.SetPixel(0, 0, useClear ? greyColor2Clear : greyColor2Dark);
        texture.Apply();
    }

    /// <summary>Where the drag-helper line goes: its centre and its size, in interface pixels from the top-left.</summary>
    public void UpdateDragHelperPositionAndSize(Vector2 center, Vector2 size)
    {
        dragHelperCenter = center;
        dragHelperSize = size;
    }

    /// <summary>The drag rectangle from viewport units (y measured from the bottom).</summary>
    public void UpdateDragRectanglePosition(float x, float y, float width, float height)
    {
        dragRectangleRect = new Rect(Screen.Width * x, (1f - y) * Screen.Height, Screen.Width * width, Screen.Height * height);
    }

    private void DrawDragRectangle()
    {
        var r = dragRectangleRect;
        if (r.Width <= 0f || r.Height <= 0f || LineWidth <= 0f) return;
        // Four strips of the texture inside the rectangle, square corners.
        float b = MathF.Min(LineWidth, MathF.Min(r.Width, r.Height) * 0.5f);
        UiImmediate.DrawTexture(new Rect(r.X, r.Y, r.Width, b), texture);
        UiImmediate.DrawTexture(new Rect(r.X, r.YMax - b, r.Width, b), texture);
        UiImmediate.DrawTexture(new Rect(r.X, r.Y + b, b, r.Height - 2f * b), texture);
        UiImmediate.DrawTexture(new Rect(r.XMax - b, r.Y + b, b, r.Height - 2f * b), texture);
    }

    private void DrawDragHelperLine()
    {
        // Centred on the handle, so that the guide runs both ways along the drag, as the drag itself can.
        dragHelperRect = new Rect(dragHelperCenter - dragHelperSize * 0.5f, dragHelperSize);
        if (dragHelperRect.Width <= 0f || dragHelperRect.Height <= 0f) return;
        UiImmediate.DrawTexture(dragHelperRect, texture);
    }
}
