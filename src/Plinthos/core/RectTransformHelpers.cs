using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Core;

/// <summary>Placement of interface rectangles anchored to their parent.</summary>
public static class RectTransformHelpers
{
    /// <summary>Both anchors at one normalised point of the parent, then the size along them.</summary>
    public static void SetAnchors(RectTransform rectangle, float width, float height, float normalizedX, float normalizedY)
    {
        var point = new Vector2(normalizedX, normalizedY);
        rectangle.AnchorMin = point;
        rectangle.AnchorMax = point;
        rectangle.SetSize(new Vector2(width, height));
    }

    /// <summary>As the rectangle overload, with the pivot placed on the anchor point.</summary>
    public static void SetAnchors(GameObject sceneObject, float width, float height, float normalizedX, float normalizedY)
    {
        var rectangle = RectOf(sceneObject);
        SetAnchors(rectangle, width, height, normalizedX, normalizedY);
        rectangle.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Moves the anchors to a normalised point, keeping the size.</summary>
    public static void SetAnchoredPosition(RectTransform rectangle, Vector2 normalizedPosition)
    {
        var size = rectangle.Size;
        SetAnchors(rectangle, size.X, size.Y, normalizedPosition.X, normalizedPosition.Y);
    }

    public static void SetAnchoredPosition(GameObject sceneObject, Vector2 normalizedPosition)
    {
        var rectangle = RectOf(sceneObject);
        var size = rectangle.Size;
        SetAnchors(sceneObject, size.X, size.Y, normalizedPosition.X, normalizedPosition.Y);
    }

    /// <summary>The size along the current anchors.</summary>
    public static void SetWidthAndHeight(RectTransform rectangle, float width, float height) => rectangle.SetSize(new Vector2(width, height));

    public static void SetWidthAndHeight(GameObject sceneObject, float width, float height) => SetWidthAndHeight(RectOf(sceneObject), width, height);

    public static void SetAnchorsToCenter(GameObject sceneObject)
    {
        var rectangle = RectOf(sceneObject);
        rectangle.AnchorMin = new Vector2(0.5f, 0.5f);
        rectangle.AnchorMax = new Vector2(0.5f, 0.5f);
    }

    /// <summary>The edges' offsets from the anchors: left at +left, right at -right, top at -top, bottom at +bottom.</summary>
    public static RectTransform SetPosition(RectTransform rectangle, float left, float right, float top, float bottom)
    {
        rectangle.OffsetMin = new Vector2(left, bottom);
        rectangle.OffsetMax = new Vector2(-right, -top);
        return rectangle;
    }

    /// <summary>The mean x of the bottom-left and top-right corners in world space.</summary>
    public static float GetCenterXPositionOnScreen(RectTransform rectangle)
    {
        var corners = rectangle.GetWorldCorners();
        return (corners[0].X + corners[2].X) * 0.5f;
    }

    /// <summary>The mean y of the bottom-left and top-right corners in world space.</summary>
    public static float GetCenterYPositionOnScreen(RectTransform rectangle)
    {
        var corners = rectangle.GetWorldCorners();
        return (corners[0].Y + corners[2].Y) * 0.5f;
    }

    private static RectTransform RectOf(GameObject sceneObject)
    {
        if (sceneObject == null) throw new ArgumentNullException(nameof(sceneObject));
        return sceneObject.GetComponent<RectTransform>() ?? throw new ArgumentException("'" + sceneObject.Name + "' has no interface rectangle", nameof(sceneObject));
    }
}
