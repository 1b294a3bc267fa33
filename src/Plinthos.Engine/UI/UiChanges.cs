namespace Plinthos.Engine.UI;

/// <summary>
/// One counter bumped by every change to the interface's layout or colours that the scene's own counter does not
/// see: a rectangle's anchors, pivot, place or size, a graphic's colour or tint, a canvas's scaling. Together with
/// <see cref="Plinthos.Engine.Scene.SceneChanges.Stamp"/> (objects made, switched, parented or moved, components
/// added, removed or enabled) and the screen's size, the same stamps mean that every rectangle is where it was.
/// </summary>
public static class UiChanges
{
    /// <summary>The counter; only its changes mean anything.</summary>
    public static int Stamp { get; private set; }

    /// <summary>Says that a rectangle or a colour of the interface may have changed.</summary>
    public static void Bump() => Stamp++;
}
