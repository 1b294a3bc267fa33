using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Commands.Setters;

/// <summary>
/// The element a colour or shape change really acts on: an invisible container (a group or model box)
/// has no surface of its own, so its first child takes the change. Reading the previous value, doing,
/// undoing and redoing all go through here, so undo puts back exactly what the change replaced.
/// </summary>
public static class ContainerTarget
{
    /// <summary>The element itself, or an invisible container's first child; false (logged) for a container without children.</summary>
    public static bool Resolve(GeneratedElement element, out GeneratedElement target)
    {
        target = element;
        if (element == null || !element.IsInvisiblePrefab) return element != null;
        target = element.GetFirstChild();
        if (target != null) return true;
        Log.Error("Invisible element (Id: " + element.id + ") without any children");
        return false;
    }
}
