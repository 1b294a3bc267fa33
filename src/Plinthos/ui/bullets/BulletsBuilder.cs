using Plinthos.Engine.Scene;

namespace Plinthos.UI.Bullets;

/// <summary>The scene root that holds the flying bullets and owns their flights.</summary>
public static class BulletsBuilder
{
    public const string BulletsName = "Bullets";

    /// <summary>Builds the holder; the editor component takes its node as the bullets' parent.</summary>
    public static ShooterManagerMB Build(SceneGraph scene)
    {
        var holder = new GameObject(BulletsName, scene);
        return holder.AddComponent<ShooterManagerMB>();
    }
}
