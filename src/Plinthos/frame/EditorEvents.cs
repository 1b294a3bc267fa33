using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Frame;

/// <summary>Connects what the lower layers raise (the element model, the not-available path) to the interface and the tools, once per app.</summary>
public static class EditorEvents
{
    public static void Connect()
    {
        AppScope.OnReset(ModelEvents.Clear);
        AppScope.OnReset(ComesLater.ForgetSubscribers);
        ModelEvents.ElementSelected += OnElementSelected;
        ModelEvents.ElementDeselected += id => SectedElementsVisualGenerator.Instance.DeleteVisual(id);
        ModelEvents.SelectionCleared += () => SectedElementsVisualGenerator.Instance.DeleteAllVisuals();
        ModelEvents.ApplyToChildrenChanged += applyToChildren => InfoManager.Instance.SetApplyToChildrenInfo(applyToChildren);
        ModelEvents.ConnectionSelectionChanged += OnConnectionSelectionChanged;
        ModelEvents.AxisShown += OnAxisShown;
        // A passing action type, so the line goes back to the mode title after its usual delay.
        ComesLater.FeatureTapped += key => InfoManager.Instance.SetInfoFromKey(key, ActionType.Undefined);
    }

    private static void OnElementSelected(int id, bool becameCurrent)
    {
        InGameManagerMB.SomeElementWasJustSelectedInThisFrameUpdate = true;
        if (becameCurrent) SetAsSelectionExecutor.CurrentElementId = id;
        SectedElementsVisualGenerator.Instance.GenerateVisual(id);
    }

    private static void OnConnectionSelectionChanged(bool selected)
    {
        if (selected) InfoManager.Instance.DisplayParentingConnectionSelectedInfo();
        InGameUIHandler.Instance.DisplayField(ParentingManager.RemoveConnectionButtonName, selected);
    }

    private static void OnAxisShown(DimensionType axis, DimensionType shown, Vector3 from) =>
        DimensionsGenerator.Instance.HandleDimension(true, ToolModeTester.IsInDragButtonMode() ? DimensionType.XYZ : axis, shown, from);
}
