using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI;

namespace Plinthos.Tests;

/// <summary>Rectangles on screen as the layout tests compare them: x, y from the bottom-left, width, height, in pixels.</summary>
public static class ScreenRects
{
    /// <summary>Where the object's rectangle stands on screen.</summary>
    public static Vector4 RectOf(GameObject go) => go.GetComponent<RectTransform>().GetScreenRect();

    /// <summary>Whether the two rectangles share more than <paramref name="slack"/> pixels across and up.</summary>
    public static bool Overlap(Vector4 a, Vector4 b, float slack = 0f) =>
        a.X < b.X + b.Z - slack && b.X < a.X + a.Z - slack && a.Y < b.Y + b.W - slack && b.Y < a.Y + a.W - slack;

    /// <summary>The interface element of that name while it is shown, else null.</summary>
    public static GameObject Shown(string name) =>
        InGameUIHandler.Instance.UIelements.TryGetValue(name, out var data) && data.GameObject is { ActiveInHierarchy: true } go ? go : null;
}
