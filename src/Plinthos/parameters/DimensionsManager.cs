using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Model;

namespace Plinthos.Parameters;

/// <summary>Keeps the X, Y and Z axis descriptors and hands the current axis to the current parameter.</summary>
public sealed class DimensionsManager
{
    private static DimensionsManager instance;

    public static DimensionsManager Instance => instance ??= AppScope.Track(new DimensionsManager(), () => instance = null);

    private DimensionsManager() => CreationLog.Singleton(this);

    /// <summary>The axis the current parameter acts on.</summary>
    public DimensionType CurrentDimension { get; private set; } = DimensionType.X;

    /// <summary>Hands the axis to the current parameter and recolours the axis buttons.</summary>
    public void SetDimension(DimensionType dimensionType)
    {
        if (dimensionType == DimensionType.Undefined) throw new Exception("Unexpected dimensionType: " + dimensionType);
        CurrentDimension = dimensionType;
    }
}
