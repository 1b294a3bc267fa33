using Plinthos.Engine.Scene;
using Plinthos.Frame;

namespace Plinthos.UI.Bullets;

/// <summary>The scene root that holds the flying bullets and owns their flights.</summary>
public static class BulletsBuilder
{
    public const string BulletsName = "Bullets";

    public static ShooterManagerMB Build(SceneGraph scene, InGameManagerMB inGameManager)
    {
        var holder = new GameObject(BulletsName, scene);
        var shooter = holder.AddComponent<ShooterManagerMB>();
        if (inGameManager != null) inGameManager.BulletsTransform = holder.Transform;
        return shooter;
    }
}
