using Plinthos.Engine.Core;
namespace Plinthos.Engine.UI;

/// <summary>
/// One counter bumped by every change to the interface that the scene's own counter does not see: a rectangle's
/// anchors, pivot, place or size, a graphic's colour or tint and whether it catches the pointer, a canvas's scaling,
/// order and place behind the scene, and every drawn property of images, outlines and texts. Together with
/// <see cref="Plinthos.Engine.Scene.SceneChanges.Stamp"/> (objects made, switched, parented, reordered or moved,
/// components added, removed or enabled, textures' pixels) and the screen's size, the same stamps mean that the
/// interface is drawn and hit as it was. A new drawn property of the interface needs its setter to call
/// <see cref="Bump"/> (or <see cref="Set{T}"/>) when its value changes.
/// </summary>
public static class UiChanges
{
    /// <summary>The counter; only its changes mean anything.</summary>
    private static readonly AppStatic<int> stampSlot = new();
    public static int Stamp { get => stampSlot.Value; private set => stampSlot.Value = value; }

    /// <summary>Says that a rectangle or a colour of the interface may have changed.</summary>
    public static void Bump() => Stamp++;

    /// <summary>Sets a field, bumping the counter when the value really changes.</summary>
    public static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Stamp++;
    }
}
