using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Parameters;

/// <summary>Builds and animates the shape buttons of the 3D shapes panel.</summary>
public sealed class ShapesGenerator
{
    private static ShapesGenerator instance;

    public static ShapesGenerator Instance => instance ??= AppScope.Track(new ShapesGenerator(), () => instance = null);

    private ShapesGenerator() => CreationLog.Singleton(this);

    /// <summary>Every frame, while the 3D shapes panel is shown: lays out and turns its shapes.</summary>
    public void UpdateTransforms() { }
}
