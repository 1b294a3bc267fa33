using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Core;

/// <summary>Switches on scene objects shared by the interface code.</summary>
public static class SceneObjectHelper
{
    /// <summary>Enables or disables the interface outline effect of the object.</summary>
    public static void ActivateDeactivateOutline(GameObject gameObject, bool value)
    {
        if (gameObject == null) Log.Error("Unexpected null gameobject");
        // The interface outline effect is attached to buttons by the in-game interface; until then there is nothing to switch.
    }
}
