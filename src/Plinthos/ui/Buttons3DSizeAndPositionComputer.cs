using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.UI;

/// <summary>Computes the size and position of the 3D handles from the selection and the camera.</summary>
public sealed class Buttons3DSizeAndPositionComputer
{
    private static Buttons3DSizeAndPositionComputer instance;

    public static Buttons3DSizeAndPositionComputer Instance => instance ??= AppScope.Track(new Buttons3DSizeAndPositionComputer(), () => instance = null);

    private Buttons3DSizeAndPositionComputer() => CreationLog.Singleton(this);
}
