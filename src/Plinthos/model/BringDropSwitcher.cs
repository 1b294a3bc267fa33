using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Model;

/// <summary>
/// Carries elements along with the camera and drops them again where they are: a dropped element hangs under the
/// elements' root again and keeps the place it was carried to.
/// </summary>
public sealed class BringDropSwitcher
{
    private static BringDropSwitcher instance;

    public static BringDropSwitcher Instance => instance ??= AppScope.Track(new BringDropSwitcher(), () => instance = null);

    private BringDropSwitcher() => CreationLog.Singleton(this);

    /// <summary>The elements carried with the camera.</summary>
    public readonly List<GeneratedElement> grabbedElements = new();

    /// <summary>The carrying mode is on.</summary>
    public bool isBringing;

    /// <summary>The 3D handles follow the dropped elements and the info line says they were dropped.</summary>
    public static readonly AppStatic<Action> ItemsDropped = new(() => { });

    public void DropItems()
    {
        if (grabbedElements.Count == 0) return;
        var root = GetObjectHelper.Instance.generatedElementsTransform;
        foreach (var element in grabbedElements)
        {
            if (element?.PivotObject == null) continue;
            if (root != null) element.PivotObject.Transform.SetParent(root, true);
            GEPositionHelpers.ResetPositionsAndShiftFromTransforms(element);
        }
        grabbedElements.Clear();
        ItemsDropped.Value();
    }

    /// <summary>The selection is gone: whatever was carried is dropped and carrying stops.</summary>
    public void Release()
    {
        DropItems();
        isBringing = false;
    }
}
