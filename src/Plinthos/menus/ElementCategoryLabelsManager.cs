using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>
/// The floating labels of the assign-category mode: one over every visible element that has a category, near
/// enough to the camera, the nearest drawn above the farthest, each a way to open that element's list.
/// </summary>
public sealed class ElementCategoryLabelsManager
{
    /// <summary>Beyond this distance from the camera (outside the workshop) an element gets no label.</summary>
    public const float MaxDistanceToCreateLinesAndBullets = 6f;
    public const float SqrMaxDistance = 36f;

    private static readonly AppStatic<ElementCategoryLabelsManager> instanceSlot = new();
    private static ElementCategoryLabelsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ElementCategoryLabelsManager Instance => instance ??= new ElementCategoryLabelsManager();

    private ElementCategoryLabelsManager() => CreationLog.Singleton(this);

    private ElementCategoryPanel panel;
    private readonly List<GeneratedElement> labelled = new();

    /// <summary>What a tap on a label does: the same as a tap on its element in the assign-category mode.</summary>
    private static readonly AppStatic<Action<GeneratedElement>> labelTappedSlot = new();
    public static Action<GeneratedElement> LabelTapped { get => labelTappedSlot.Value; set => labelTappedSlot.Value = value; }

    private ElementCategoryPanel Panel => panel != null && !panel.GameObject.IsDestroyed ? panel : panel = ElementCategoryPanel.Current;

    /// <summary>The interface object that holds the labels.</summary>
    public RectTransform Container => Panel?.LabelsContainer;

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    /// <summary>Shows the container, then creates, places and orders the labels of every labelled element.</summary>
    public void CreateOrUpdateAllLabels()
    {
        var container = Container;
        if (container == null)
        {
            Log.Error("Container GO not defined");
            return;
        }
        container.GameObject.SetActive(true);
        var camera = CameraControl.MainCameraMover.Instance.MainCamera;
        labelled.Clear();
        labelled.AddRange(GeneratedElementsAccessor.GetActiveVisibleElementsWithCategory(Store.Elements.Values));
        if (camera != null)
        {
            // The farthest first, so that nearer labels end up drawn above.
            labelled.Sort((a, b) => Depth(camera, b).CompareTo(Depth(camera, a)));
        }
        foreach (var element in labelled) CreateOrUpdateLabel(element);
        var touched = ElementCategoryButtonsManager.Instance.TouchedElement;
        if (touched?.LabelObject != null && !touched.LabelObject.IsDestroyed) touched.LabelObject.Transform.SetAsLastSibling();
    }

    private static float Depth(Camera camera, GeneratedElement element) => camera.WorldToCameraPoint(element.Position.RealCenterWorldPosition).Z;

    /// <summary>Creates the element's label when it has none, then places and shows it; hides it off screen or too far.</summary>
    public void CreateOrUpdateLabel(GeneratedElement element)
    {
        if (element == null) return;
        if (!IsShownFromCamera(element))
        {
            element.ShowLabel(false);
            return;
        }
        if (element.LabelObject == null || element.LabelObject.IsDestroyed)
        {
            if (!CreateLabel(element)) return;
        }
        element.LabelObject.Transform.SetAsLastSibling();
        if (!ElementCategoryLabelsPositionComputer.PlaceLabel(element)) return;
        element.ShowLabel(true);
    }

    /// <summary>On screen and, outside the workshop, within 6 units of the camera.</summary>
    public static bool IsShownFromCamera(GeneratedElement element)
    {
        if (!GEPositionHelpers.IsOnScreen(element, 0f, out var onScreen) || !onScreen) return false;
        return WorkshopToWorldSwitchGridManager.Instance.isInWorkshop || !IsTooFarFromCamera(element);
    }

    /// <summary>Farther than 6 units from the camera (a squared distance above 36).</summary>
    public static bool IsTooFarFromCamera(GeneratedElement element)
    {
        var camera = CameraControl.MainCameraMover.Instance.MainCamera;
        if (camera == null) return false;
        return Vector3.DistanceSquared(camera.Transform.Position, element.Position.RealCenterWorldPosition) > SqrMaxDistance;
    }

    private bool CreateLabel(GeneratedElement element)
    {
        var template = Panel?.LabelTemplate;
        if (template == null || Container == null)
        {
            Log.Error("Container GO not defined");
            return false;
        }
        var label = template(Container.Transform);
        label.Name = ElementCategoryPanel.LabelPrefix + element.CategoryType + "_" + element.id;
        element.LabelObject = label;
        element.LabelRect = label.GetComponent<RectTransform>();
        UpdateLabelText(element);
        UpdateLabelColors(element, false);
        var button = label.GetComponent<Button>();
        button?.OnClick.AddListener(() =>
        {
            SoundsController.Instance.PlayClickSound();
            LabelTapped?.Invoke(element);
        });
        return true;
    }

    /// <summary>Writes the singular of the element's category into its label.</summary>
    public void UpdateLabelText(GeneratedElement element)
    {
        if (element.LabelObject == null) return;
        SetCategoryText(element.LabelObject, GetCategoryText(element.CategoryType));
    }

    /// <summary>The label's outline and background in their selected or unselected state.</summary>
    public static void UpdateLabelColors(GeneratedElement element, bool isSelected)
    {
        if (element == null) return;
        element.UpdateLabelOutlineColor(isSelected);
        element.UpdateLabelBackgroundColor(isSelected);
    }

    /// <summary>Outlines the element and its label, or takes both outlines off.</summary>
    public static void SetElementOutline(GeneratedElement element, bool on)
    {
        if (element == null) return;
        if (on) element.SetOutline();
        else element.ResetOutline();
    }

    /// <summary>Destroys every label, takes every element's outline off and hides the container.</summary>
    public void ClearLabels()
    {
        foreach (var element in Store.Elements.Values)
        {
            if (element == null) continue;
            if (element.LabelObject != null && !element.LabelObject.IsDestroyed) Discard(element.LabelObject);
            element.LabelObject = null;
            element.LabelRect = null;
            if (element.MeshObject != null) element.ResetOutline();
        }
        var container = Container;
        if (container == null)
        {
            Log.Error("Container GO not defined");
            return;
        }
        foreach (var child in container.Transform.Children.ToList()) Discard(child.GameObject);
        container.GameObject.SetActive(false);
    }

    public void ShowLabels() => Container?.GameObject.SetActive(true);

    public void HideLabels() => Container?.GameObject.SetActive(false);

    /// <summary>The singular of the category's localised name, upper-case first, without its article.</summary>
    public static string GetCategoryText(CategoryType categoryType) =>
        CategoriesTextsManager.Singular(CategoriesTextsManager.Instance.GetText(categoryType, true, true));

    /// <summary>Writes the text into the interface text held by the object's first child.</summary>
    public static void SetCategoryText(GameObject go, string text)
    {
        if (go == null) return;
        if (go.Transform.ChildCount == 0)
        {
            Log.Error("Unexpected no child for " + go.Name);
            return;
        }
        var label = go.Transform.GetChild(0).GameObject.GetComponentInChildren<Text>(true);
        if (label == null)
        {
            Log.Error("text is null for " + go.Name);
            return;
        }
        label.Value = text;
    }

    private static void Discard(GameObject go) => ElementCategoryButtonsManager.Discard(go);
}
