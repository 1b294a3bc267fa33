using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Tools.Parenting;
using Plinthos.UI;
using Plinthos.UI.Messages;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>
/// The list of category buttons of the assign-category mode, beside the view: for the touched element, a button
/// that removes its category, its current category marked, then the categories suggested for it. A choice
/// applies at once.
/// </summary>
public sealed class ElementCategoryButtonsManager
{
    /// <summary>The current category's button and the others.</summary>
    public static readonly Color selectedColor = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color unselectedColor = new(0.2f, 0.2f, 0.2f, 1f);
    /// <summary>The outline of the current category's button.</summary>
    public static readonly Color OutlineColor = new(1f, 0.922f, 0.016f, 1f);

    private static readonly AppStatic<ElementCategoryButtonsManager> instanceSlot = new();
    private static ElementCategoryButtonsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ElementCategoryButtonsManager Instance => instance ??= new ElementCategoryButtonsManager();

    private ElementCategoryButtonsManager() => CreationLog.Singleton(this);

    /// <summary>Switches the selection actions of the tools menu off (the editor screen's).</summary>
    private static readonly AppStatic<Action> selectionActionsOffSlot = new();
    public static Action SelectionActionsOff { get => selectionActionsOffSlot.Value; set => selectionActionsOffSlot.Value = value; }

    private ElementCategoryPanel panel;

    /// <summary>The element whose list is open, or null.</summary>
    public GeneratedElement TouchedElement { get; private set; }

    private ElementCategoryPanel Panel => panel != null && !panel.GameObject.IsDestroyed ? panel : panel = ElementCategoryPanel.Current;

    /// <summary>The interface object that holds the buttons.</summary>
    public RectTransform Container => Panel?.ButtonsContainer;

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    public bool IsSelected(int elementId) => IsListDisplayed() && TouchedElement != null && TouchedElement.id == elementId;

    public bool IsListDisplayed() => Panel?.ScrollView != null && Panel.ScrollView.ActiveSelf;

    /// <summary>A touch on the element whose list is shown closes it; any other element gets its own list.</summary>
    public void SelectElementAndCreateButtonsCategoriesList(GeneratedElement touchedElement)
    {
        if (touchedElement == null) return;
        if (IsSelected(touchedElement.id))
        {
            ClearButtonsList();
            return;
        }
        ClearButtonsList();
        CreateButtonsCategoriesList(touchedElement);
    }

    private void CreateButtonsCategoriesList(GeneratedElement element)
    {
        CenterViewOn(element);
        if (TouchedElement != null) ElementCategoryLabelsManager.SetElementOutline(TouchedElement, false);
        TouchedElement = element;
        if (element.LabelObject != null && !element.LabelObject.IsDestroyed) element.LabelObject.Transform.SetAsLastSibling();
        ElementCategoryLabelsManager.SetElementOutline(element, true);

        var container = Container;
        if (container == null)
        {
            Log.Error("Container GO not defined");
            return;
        }
        var current = element.CategoryType;
        var categories = new List<CategoryType>();
        if (current != CategoryType.Undefined) categories.Add(CategoryType.Undefined);
        categories.Add(current);
        var closestParent = Store.GetClosestParentElement(element);
        var suggested = CategoriesBrain.Instance.GetCategoriesList(CurrentCreationManager.Instance.CurrentCategoryType, element, closestParent);
        foreach (var category in suggested)
            if (category != current) categories.Add(category);
        int index = 0;
        foreach (var category in categories) CreateButton(container, category, category == current, index++);
        // The container is sized to its buttons, then the list shows its top.
        var p = Panel;
        container.SizeDelta = new Vector2(container.SizeDelta.X, index * (p.ButtonHeight + p.ButtonGap));
        if (p.ScrollRect == null) Log.Error("Unexpected scrollRect is null");
        else p.ScrollRect.ScrollToTop();
        p.ScrollView?.SetActive(true);
        ParentingLineTracer.Instance.RefreshIfShown();
    }

    // Selecting the element moves the view's target onto it; it is deselected again at once.
    private static void CenterViewOn(GeneratedElement element)
    {
        var selection = SelectedElements.Instance;
        selection.SelectElement(element.id, true, false, "ElementCategory");
        Plinthos.CameraControl.SetViewCenterCommandFactory.Instance.CreateSetViewCenterCommandOnlySetTarget();
        selection.SelectElement(element.id, false, false, "ElementCategory");
        SelectionActionsOff?.Invoke();
    }

    private void CreateButton(RectTransform container, CategoryType category, bool isCurrent, int index)
    {
        var template = Panel?.ButtonTemplate;
        if (template == null)
        {
            Log.Error("Unexpected null elementCategoryButtonGO");
            return;
        }
        var go = template(container.Transform);
        go.Name = ElementCategoryPanel.ButtonPrefix + category;
        var rect = go.GetComponent<RectTransform>();
        if (rect != null)
        {
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(1f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(0f, Panel.ButtonHeight);
            rect.AnchoredPosition = new Vector2(0f, -index * (Panel.ButtonHeight + Panel.ButtonGap));
        }
        var outline = go.GetComponent<Image>();
        if (outline == null) Log.Error("Unexpected outline not found");
        else outline.Color = isCurrent ? OutlineColor : Color.Clear;
        var face = go.Transform.ChildCount > 0 ? go.Transform.GetChild(0).GameObject.GetComponent<Image>() : null;
        if (face == null) Log.Error("Unexpected image is null for " + go.Name);
        else face.Color = isCurrent ? selectedColor : unselectedColor;
        ElementCategoryLabelsManager.SetCategoryText(go, ElementCategoryLabelsManager.GetCategoryText(category));
        go.GetComponent<Button>()?.OnClick.AddListener(() => ChooseCategory(category));
    }

    /// <summary>Gives the touched element the category, at once; not an undoable command.</summary>
    public void ChooseCategory(CategoryType category)
    {
        SoundsController.Instance.PlayClickSound();
        var element = TouchedElement;
        if (element == null)
        {
            Log.Error("Unexpected TouchedElement is null");
            return;
        }
        element.CategoryType = category;
        DataSaver.Instance.SomethingHasChanged();
        CategoriesBrain.Instance.SaveUsedCategory(category, element);
        // Too far for its label to show: the pop-up says the category was given and asks to come closer. A removed
        // category has no label to look for (and was not given).
        bool moveCloser = category != CategoryType.Undefined && !WorkshopToWorldSwitchGridManager.Instance.isInWorkshop
            && ElementCategoryLabelsManager.IsTooFarFromCamera(element);
        if (moveCloser) MessagesManager.Instance.DisplayCategoryMoveCloserPopup();
        var labels = ElementCategoryLabelsManager.Instance;
        labels.CreateOrUpdateLabel(element);
        if (category != CategoryType.Undefined)
        {
            if (element.LabelObject != null) element.LabelObject.Name = ElementCategoryPanel.LabelPrefix + category + "_" + element.id;
            labels.UpdateLabelText(element);
            InfoManager.Instance.SetCategoryAssignedInfo();
        }
        else
        {
            element.ShowLabel(false);
            InfoManager.Instance.SetCategoryRemovedInfo();
        }
        element.UpdateShadowsOfElementAndAllSubElements();
        labels.CreateOrUpdateAllLabels();
        ClearButtonsList();
        ParentingLineTracer.Instance.RefreshIfShown();
    }

    /// <summary>Takes the touched element's outline off, forgets it, destroys the buttons and hides the list.</summary>
    public void ClearButtonsList()
    {
        if (TouchedElement != null) ElementCategoryLabelsManager.SetElementOutline(TouchedElement, false);
        TouchedElement = null;
        var container = Container;
        if (container == null)
        {
            Log.Error("Container GO not defined");
            return;
        }
        foreach (var child in container.Transform.Children.ToList()) Discard(child.GameObject);
        Panel.ScrollView?.SetActive(false);
    }

    // Hidden at once and destroyed at the end of the frame: a button may be the one being clicked.
    internal static void Discard(GameObject go)
    {
        go.SetActive(false);
        GameObject.Destroy(go);
    }
}
