using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>Embarks the selected elements and the camera into a car and out again; the cars come later.</summary>
public sealed class VehicleManager
{
    private static VehicleManager instance;

    public static VehicleManager Instance => instance ??= AppScope.Track(new VehicleManager(), () => instance = null);

    private VehicleManager() => CreationLog.Singleton(this);

    public void EnterCarAction() => ComesLater.Feature("VehicleManager.EnterCarAction");

    public void LeaveCarAction() => ComesLater.Feature("VehicleManager.LeaveCarAction");
}
