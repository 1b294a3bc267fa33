using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.UI;

/// <summary>Turns the 3D handles to the element axis treated as front.</summary>
public sealed class Buttons3DAngleSetter
{
    private static Buttons3DAngleSetter instance;

    public static Buttons3DAngleSetter Instance => instance ??= AppScope.Track(new Buttons3DAngleSetter(), () => instance = null);

    private Buttons3DAngleSetter() => CreationLog.Singleton(this);

    /// <summary>Turns the 3D handles to the present camera and selection.</summary>
    public void Set3DUIAngle() { }
}
