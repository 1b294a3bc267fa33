using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Core;

/// <summary>Operations over the node tree: reset, first child, removal of children, bring to front, outline switch.</summary>
public static class TransformHelper
{
    /// <summary>Local position zero and local rotation identity; the scale is kept.</summary>
    public static void Reset(Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The first active child of the node; null and an error line when it has none.</summary>
    public static Transform GetFirstChild(Transform transform)
    {
        if (transform.GameObject.ActiveInHierarchy)
        {
            foreach (var child in transform.Children)
            {
                if (!child.GameObject.ActiveSelf) continue;
                if (child == null || child.GameObject.IsDestroyed)
                {
                    Log.Error("First child not found for " + transform.Name + "(2)");
                    return null;
                }
                return child;
            }
        }
        Log.Error("First child not found for " + transform.Name + "(1)");
        return null;
    }

    /// <summary>The scene object of the first active child; null (with a second line naming the object) when there is none.</summary>
    public static GameObject GetFirstChild(GameObject gameObject)
    {
        var child = GetFirstChild(gameObject.Transform);
        if (child == null)
        {
            Log.Error("First child not found for " + gameObject.Name);
            return null;
        }
        return child.GameObject;
    }

    /// <summary>Schedules every child of the panel for destruction at the end of the frame; they stay in place until then.</summary>
    public static void RemoveAllContentItems(Transform contentPanel)
    {
        foreach (var child in contentPanel.Children.ToArray()) GameObject.Destroy(child.GameObject);
    }

    /// <summary>
    /// Destroys at once, from the last child backwards, every child on <paramref name="layerId"/>; stops with
    /// a log line at the first child on another layer, leaving it and every earlier child in place.
    /// </summary>
    public static void RemoveAllChildrenImmediately(Transform transform, int layerId)
    {
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.Layer != layerId)
            {
                Log.Error("Unexpected Layer: " + child.Layer + " expected: " + layerId);
                return;
            }
            GameObject.DestroyImmediate(child);
        }
    }

    /// <summary>Moves the node to the last place among its siblings, so the interface draws it over them.</summary>
    public static void SetGOOnTop(Transform transform) => transform.SetSiblingIndex(GetMaxSibling(transform) + 1);

    /// <summary>The highest sibling index among the node's siblings (the scene's roots for a root node); 0 when there is none.</summary>
    public static int GetMaxSibling(Transform transform)
    {
        int count = transform.Parent != null ? transform.Parent.ChildCount : transform.GameObject.Scene?.Roots.Count ?? 0;
        return Math.Max(0, count - 1);
    }

    /// <summary>Switches the outline of the node's scene object off.</summary>
    public static void DeactivateOutline(Transform model) => ActivateDeactivateOutline(model, false);

    /// <summary>Switches the outline of the node's scene object on.</summary>
    public static void ActivateOutline(Transform model) => ActivateDeactivateOutline(model, true);

    /// <summary>Switches the outline of the node's scene object to the given state.</summary>
    public static void ActivateDeactivateOutline(Transform model, bool value) => SceneObjectHelper.ActivateDeactivateOutline(model?.GameObject, value);
}
