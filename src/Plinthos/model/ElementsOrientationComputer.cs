using Plinthos.CameraControl;
using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>The camera-facing axes of the selected elements, remembered on each element for the handle drags.</summary>
public sealed class ElementsOrientationComputer
{
    private static ElementsOrientationComputer instance;

    public static ElementsOrientationComputer Instance => instance ??= AppScope.Track(new ElementsOrientationComputer(), () => instance = null);

    private ElementsOrientationComputer() { }

    /// <summary>
    /// For each selected element, the own axis that stands for the screen axis <paramref name="dimensionType"/>;
    /// the lone child of an invisible group shares the group's answer.
    /// </summary>
    public void ComputeObjectsOrientationsAndShowDimensions(DimensionType dimensionType)
    {
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        var computer = NewElementsOrientationComputer.Instance;
        var store = GeneratedElementsManager.Instance;
        foreach (var element in SelectedElements.Instance.GetActiveSelectedElements())
        {
            if (element.IsASingleChildInInvisibleElementAndApplyOnChildren() && store.ExistElement(element.ParentId, true, false))
            {
                computer.ShowDimensionAxis(store.Elements[element.ParentId], dimensionType, true);
                computer.ShowDimensionAxis(element, dimensionType, false);
            }
            else computer.ShowDimensionAxis(element, dimensionType, true);
        }
    }

    public void ComputeOnSelectedElement(DimensionType dimensionType, GeneratedElement element) =>
        NewElementsOrientationComputer.Instance.ShowDimensionAxis(element, dimensionType, true);
}
