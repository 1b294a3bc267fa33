using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.UI;

/// <summary>Places and sizes the 3D handles on the selection.</summary>
public sealed class Buttons3D_UIPositionAndScaleSetter
{
    private static Buttons3D_UIPositionAndScaleSetter instance;

    public static Buttons3D_UIPositionAndScaleSetter Instance => instance ??= AppScope.Track(new Buttons3D_UIPositionAndScaleSetter(), () => instance = null);

    private Buttons3D_UIPositionAndScaleSetter() => CreationLog.Singleton(this);

    /// <summary>Shows the 3D handles only with a selection, places and sizes them and, when asked, refreshes the numeric fields.</summary>
    public void Update3DButtonsTransform(bool shouldComputeBoxes) { }
}
