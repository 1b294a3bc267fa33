using Plinthos.Engine.Core;
namespace Plinthos.Engine.Scene;

/// <summary>
/// One counter bumped by every change that can alter what the window draws of the 3D scene: a pose or parent, an
/// object made, destroyed, switched on or off or moved to another layer, a component added, removed, enabled or
/// disabled, and every setter of the drawn parts (renderers, their meshes, materials and textures, line sets,
/// cameras, lights, the render settings). A drawer that saw the same stamp last frame knows that the scene it would
/// draw is the same, and need not walk it again.
/// </summary>
public static class SceneChanges
{
    /// <summary>The counter; only its changes mean anything.</summary>
    private static readonly AppStatic<int> stampSlot = new();
    public static int Stamp { get => stampSlot.Value; private set => stampSlot.Value = value; }

    /// <summary>Says that something drawn may have changed.</summary>
    public static void Bump() => Stamp++;
}
