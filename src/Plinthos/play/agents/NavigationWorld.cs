using Plinthos.Engine.Core;
using Plinthos.Engine.Navigation;

namespace Plinthos.Play;

/// <summary>The navigation surface of the editor's world: its grid, agents and obstacles.</summary>
public static class NavigationWorld
{
    private static readonly AppStatic<NavMeshSurface> surface = new(null);

    /// <summary>The world's surface, made empty (not built) on first use in each app.</summary>
    public static NavMeshSurface Surface => surface.Value ??= new NavMeshSurface();
}
