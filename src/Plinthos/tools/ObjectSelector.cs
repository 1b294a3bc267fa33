using System.Globalization;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Physics;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Selects and deselects the touched element.</summary>
public sealed class ObjectSelector
{
    private static ObjectSelector instance;

    public static ObjectSelector Instance => instance ??= AppScope.Track(new ObjectSelector(), () => instance = null);

    private ObjectSelector() => CreationLog.Singleton(this);

    /// <summary>Layer mask of the elements (layer 9).</summary>
    private const int ElementsLayerMask = 1 << 9;

    /// <summary>
    /// A selection tap at a screen point: a tap on a selected element deselects it, on another element
    /// selects it (alone in simple selection), on nothing deselects everything in the general form and
    /// changes nothing in the select form. Fills the active selected ids before and after the tap and
    /// answers whether they changed.
    /// </summary>
    public bool SelectObject(Vector2 click2D, bool isSelect, out List<int> previouslySelectedObjectIds, out List<int> nowSelectedObjectIds)
    {
        var selected = SelectedElements.Instance;
        previouslySelectedObjectIds = selected.GetActiveSelectedElementIds();
        nowSelectedObjectIds = new List<int>(previouslySelectedObjectIds);
        if (!EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion()) return false;
        if (!float.IsFinite(click2D.X) || !float.IsFinite(click2D.Y))
        {
            Log.Error("click2D is Nan: " + click2D);
            return false;
        }
        if (SelectionManager.Instance.SelectionIsLocked)
        {
            Log.Error("Select Element should not be called when selection is locked");
            return false;
        }
        var touched = TouchedElement(click2D);
        if (touched != null)
        {
            if (touched.isSelected) selected.SelectElement(touched.id, false, false, "ObjectSelector");
            else
            {
                if (SelectionManager.Instance.SelectionTypeIsSimpleSelection) selected.DeselectSelectedElements(false);
                selected.SelectElement(touched.id, true, true, "ObjectSelector");
                // Selecting is the tap's whole effect: its release must not act again.
                TouchModeHandler.SkipShortClick = true;
            }
        }
        else if (!isSelect)
        {
            selected.DeselectSelectedElements(false);
        }
        nowSelectedObjectIds = selected.GetActiveSelectedElementIds();
        return !previouslySelectedObjectIds.SequenceEqual(nowSelectedObjectIds);
    }

    /// <summary>The active element under the screen point, or null.</summary>
    private static GeneratedElement TouchedElement(Vector2 click2D)
    {
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera == null || !Physics.Raycast(camera.ScreenPointToRay(click2D), out var hit, Constants.RayMaxDistance, ElementsLayerMask)) return null;
        var go = hit.GameObject;
        if (go != null && go.Name == ElementSceneObjects.CollidersName) go = go.Transform.Parent?.GameObject;
        if (go == null || !int.TryParse(go.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int id)) return null;
        var element = GeneratedElementsManager.Instance.GetElement(id, false);
        return element == null || element.isRemoved ? null : element;
    }
}
