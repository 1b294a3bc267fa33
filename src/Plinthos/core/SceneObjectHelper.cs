using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Core;

/// <summary>Switches on scene objects shared by the interface code.</summary>
public static class SceneObjectHelper
{
    /// <summary>The layer on the object and on its direct children (not on deeper descendants).</summary>
    public static void SetLayerOnObjectAndSubObjects(GameObject gameObject, int layer)
    {
        if (gameObject == null) return;
        gameObject.Layer = layer;
        SetLayerOnSubObjects(gameObject, layer);
    }

    /// <summary>The layer on the object's direct children alone.</summary>
    public static void SetLayerOnSubObjects(GameObject gameObject, int layer)
    {
        if (gameObject == null) return;
        foreach (var child in gameObject.Transform.Children) child.GameObject.Layer = layer;
    }

    /// <summary>Enables or disables the interface outline effect of the object.</summary>
    public static void ActivateDeactivateOutline(GameObject gameObject, bool value)
    {
        if (gameObject == null)
        {
            Log.Error("Unexpected null gameobject");
            return;
        }
        var outline = gameObject.GetComponent<Outline>();
        if (outline == null)
        {
            Log.Error("Outline not found");
            return;
        }
        outline.Enabled = value;
    }

    /// <summary>Switches the interface outline effect of the object on.</summary>
    public static void ActivateOutline(GameObject gameObject) => ActivateDeactivateOutline(gameObject, true);
}
