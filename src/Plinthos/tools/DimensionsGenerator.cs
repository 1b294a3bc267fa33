using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Draws and removes the axis graphics of elements.</summary>
public sealed class DimensionsGenerator
{
    private static DimensionsGenerator instance;

    public static DimensionsGenerator Instance => instance ??= AppScope.Track(new DimensionsGenerator(), () => instance = null);

    private DimensionsGenerator() => CreationLog.Singleton(this);

    /// <summary>Shows (or hides) the axis graphics of one axis at a point. The graphics come later; nothing is drawn yet.</summary>
    public void HandleDimension(bool show, DimensionType dimensionType, DimensionType displayedDimension, System.Numerics.Vector3 worldPosition) { }

    /// <summary>Removes every axis graphic. Nothing to remove until the graphics exist.</summary>
    public void ClearDimensionsGraphics() { }
}
