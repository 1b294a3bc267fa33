using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Play;

/// <summary>Sizes the workshop grid and its texture.</summary>
public sealed class GridManager
{
    private static GridManager instance;

    public static GridManager Instance => instance ??= AppScope.Track(new GridManager(), () => instance = null);

    private GridManager() => CreationLog.Singleton(this);

    /// <summary>Not built yet, so it does nothing; once built: rebuilds the grid for a size coefficient.</summary>
    public void UpdateGrid(float sizeCoeff) { }
}
