using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Tools.Duplicate;

/// <summary>The scene object under which the duplicate previews hang: one at the scene root, made on first need.</summary>
public static class DuplicatesHolder
{
    /// <summary>The holder's name.</summary>
    public const string Name = "Duplicates";

    private static readonly AppStatic<GameObject> holder = new();

    /// <summary>The holder of the given scene, found at its root or made there.</summary>
    public static Transform In(SceneGraph scene)
    {
        var held = holder.Value;
        if (held == null || held.IsDestroyed || held.Scene != scene)
        {
            held = scene.FindAll(Name).FirstOrDefault(g => g.Transform.Parent == null) ?? new GameObject(Name, scene);
            holder.Value = held;
        }
        return held.Transform;
    }
}
