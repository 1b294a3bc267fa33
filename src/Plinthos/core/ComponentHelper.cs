using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Core;

/// <summary>Get-or-add of a component (rigid bodies, box colliders, navigation agents).</summary>
// Nothing calls this today (KinematicHelpers gets or adds its rigid body itself); it stays as the shared helper.
public static class ComponentHelper
{
    /// <summary>The object's component of type <typeparamref name="T"/>, added when missing; null and a log line for a null object.</summary>
    public static T GetOrAddComponent<T>(GameObject gameObject) where T : Component, new()
    {
        if (gameObject == null)
        {
            Log.Error("GetOrAddComponent: gameObject is null, cannot get or add " + typeof(T).Name);
            return null;
        }
        return gameObject.GetComponent<T>() ?? gameObject.AddComponent<T>();
    }
}
