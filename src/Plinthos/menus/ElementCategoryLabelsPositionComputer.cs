using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Model;

namespace Plinthos.Menus;

/// <summary>Places a category label beside its element, pushed outwards so that it keeps clear of the element.</summary>
public static class ElementCategoryLabelsPositionComputer
{
    /// <summary>
    /// Anchors the label at its viewport position; a point that cannot be converted destroys the label. A point
    /// behind the camera is the usual case of an element out of view, not a fault: its label goes without a log line.
    /// </summary>
    public static bool PlaceLabel(GeneratedElement element)
    {
        if (element.LabelRect == null) return false;
        if (!GetLabelViewportPosition(element, out var viewport, out bool behindCamera))
        {
            if (!behindCamera) Log.Error("Error during GetLabelViewportPosition");
            if (element.LabelObject != null) ElementCategoryButtonsManager.Discard(element.LabelObject);
            element.LabelObject = null;
            element.LabelRect = null;
            return false;
        }
        var position = PushOutwards(viewport);
        element.LabelRect.AnchorMin = position;
        element.LabelRect.AnchorMax = position;
        element.LabelRect.AnchoredPosition = Vector2.Zero;
        return true;
    }

    /// <summary>
    /// The viewport position (0..1 on each axis) of the midpoint between the rotation centre and the shape's position;
    /// <paramref name="behindCamera"/> tells a point behind the camera from one that cannot be converted.
    /// </summary>
    public static bool GetLabelViewportPosition(GeneratedElement element, out Vector2 viewport, out bool behindCamera)
    {
        viewport = Vector2.Zero;
        behindCamera = false;
        var camera = CameraControl.MainCameraMover.Instance.MainCamera;
        if (camera == null || element.MeshObject == null) return false;
        var anchor = (element.Position.RotationCenterWorldPosition + element.MeshObject.Transform.Position) * 0.5f;
        var v = camera.WorldToViewportPoint(anchor);
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) return false;
        if (v.Z <= 0f)
        {
            behindCamera = true;
            return false;
        }
        viewport = new Vector2(v.X, v.Y);
        return true;
    }

    /// <summary>Left of the middle: 0.18 further left, not below 0.14; otherwise 0.18 further right, not above 0.86.</summary>
    public static Vector2 PushOutwards(Vector2 viewport)
    {
        float x = viewport.X < 0.5f ? MathF.Max(viewport.X - 0.18f, 0.14f) : MathF.Min(viewport.X + 0.18f, 0.86f);
        return new Vector2(x, viewport.Y);
    }
}
