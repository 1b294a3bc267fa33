using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.CameraControl;

/// <summary>
/// A trigger volume that moves with the camera: walls, roof parts, doors and windows it enters are hidden
/// (with their hidable sub-elements) so the user can look inside a building, and shown again when it
/// leaves them. A selected element is never hidden.
/// </summary>
public class WallsDetector : BaseBehaviour
{
    private static readonly CategoryType[] HidableCategories =
    {
        CategoryType.Walls, CategoryType.RoofParts, CategoryType.Doors, CategoryType.Windows,
    };

    /// <summary>The categories the camera sees through.</summary>
    public static readonly IReadOnlyList<CategoryType> hidableCategories = HidableCategories;

    /// <summary>The layer of a hidden element's mesh object.</summary>
    public const int otherLayer = 17;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!GetElement(other, out var element)) return;
        if (!element.isSelected && IsAutoHidable(element.CategoryType)) ShowHide(element, false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (GetElement(other, out var element) && IsAutoHidable(element.CategoryType)) ShowHide(element, true);
    }

    /// <summary>The live element whose mesh object carries the collider, on the elements' or the hidden elements' layer.</summary>
    public static bool GetElement(Collider other, out GeneratedElement element)
    {
        element = null;
        if (other == null)
        {
            Log.Error("Unexpected null other");
            return false;
        }
        var gameObject = other.GameObject;
        if (gameObject == null)
        {
            Log.Error("Unexpected null gameObject");
            return false;
        }
        if (gameObject.Layer != Constants.GeneratedElementLayerId && gameObject.Layer != otherLayer) return false;
        if (!int.TryParse(gameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            Log.Error("Failed to parse '" + gameObject.Name);
            return false;
        }
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(id, true, false)) return false;
        element = store.GetElement(id, false);
        return element != null;
    }

    /// <summary>Shows or hides the element and its sub-elements, leaving out those of another defined category and the invisible shapes.</summary>
    public static void ShowHide(GeneratedElement element, bool isVisible)
    {
        if (element == null)
        {
            Log.Error("Unexpected null element");
            return;
        }
        GeneratedElementsManager.Instance.ExecuteOnSelfAndAllSubElements(element.id, e =>
        {
            if (e.IsInvisiblePrefab) return;
            if (e.MeshObject == null)
            {
                Log.Error("Unexpected null GameObject2");
                return;
            }
            var renderer = e.MeshObject.GetComponent<MeshRenderer>();
            if (renderer != null) renderer.Enabled = isVisible;
            e.MeshObject.Layer = isVisible ? Constants.GeneratedElementLayerId : otherLayer;
        }, StopPropagationIfCategoryIsDefinedAndNotAHidable);
    }

    /// <summary>True (leave this element as it is) for a defined category that is not hidable; its own sub-elements are still visited.</summary>
    public static bool StopPropagationIfCategoryIsDefinedAndNotAHidable(GeneratedElement element)
    {
        if (element == null)
        {
            Log.Error("Unexpected null element");
            return true;
        }
        return element.CategoryType != CategoryType.Undefined && !hidableCategories.Contains(element.CategoryType);
    }

    public static bool IsAutoHidable(CategoryType categoryType) => CategoryTypes.Includes(HidableCategories, categoryType);
}
