/*
 * Moves the browser from one category to another and keeps the headers, the sub-category buttons
 * and the tiles in step. Header, parent and sub-category clicks all end in SelectSubCategory,
 * which drops the selected tile, stores the category, rebuilds the buttons and then shows the
 * tiles. The state lives in fields shared with the rest of the class: the current sub-category,
 * the current header with its category, and isLeaf. isLeaf is refreshed only when the buttons are
 * rebuilt, so code reading it sees the category shown last.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

public partial class InventoryMB
{
    /// <summary>
    /// Emptied and refilled on each rebuild. SubCategoryButtons hands out this same list, so a
    /// caller that keeps the reference sees it change with the next category.
    /// </summary>
    private readonly List<(CategoryType Category, Button Button)> subCategoryButtons = new();

    /// <summary>The sub-category buttons shown now, in order.</summary>
    public IReadOnlyList<(CategoryType Category, Button Button)> SubCategoryButtons => subCategoryButtons;

    /// <summary>Selects a top header and its category.</summary>
    public void SelectTopCategory(int categoryHeaderId, bool allowSwitchToAll)
    {
        // Silent while the editor is initiating; at other times calls from code click too, not
        // only those from a header button.
        if (!EditorState.IsInitiating) SoundsController.Instance.PlayClickSound();
        currentTopCategoryType = HeadersHelpers.GetTopCategoryCategoryType(categoryHeaderId);
        // Set before SelectSubCategory runs, because that method compares the category's own
        // header with this one to decide whether the highlight must move.
        currentCategoryHeaderId = (TopCategories)categoryHeaderId;
        HeadersHelpers.HighlightTopHeaders(categoryHeaderId, HeadersImages, HeadersSelectedColor, HeadersUnselectedColor);
        SelectSubCategory(currentTopCategoryType);
    }

    /// <summary>A header button.</summary>
    public void SelectTopCategoryButton(int categoryHeaderId)
    {
        if (HelpPlaying) return;
        SelectTopCategory(categoryHeaderId, true);
    }

    /// <summary>The one-argument form the help buttons call.</summary>
    public void SelectTopCategory(int categoryHeaderId) => SelectTopCategory(categoryHeaderId, true);

    /// <summary>Shows a category: its sub-category buttons, its texts and its tiles.</summary>
    public void SelectSubCategory(CategoryType category)
    {
        DeselectSelectedModel();
        CurrentSubCategory = category;
        UpdateSubCategoryButtons();
        InventoryTextsManager.UpdateSelectedCategoryText(this);
        SelectParentCategoryButton?.SetActive(GetShowParentCategoryButtonVisibility());
        ShowModels();
        var header = HeadersHelpers.GetTopCategory(category);
        // The category may belong to another header than the highlighted one, for instance when it
        // was picked directly; the highlight then follows it. An Undefined header leaves the
        // highlight where it was.
        if (header != TopCategories.Undefined && header != currentCategoryHeaderId)
        {
            currentTopCategoryType = category;
            currentCategoryHeaderId = header;
            HeadersHelpers.HighlightTopHeaders((int)header, HeadersImages, HeadersSelectedColor, HeadersUnselectedColor);
            // Asked a second time because the header fields have changed since the first answer.
            SelectParentCategoryButton?.SetActive(GetShowParentCategoryButtonVisibility());
        }
        UpdateButtonsVisibility();
    }

    /// <summary>The parent-category button.</summary>
    public void SelectParentCategory()
    {
        if (HelpPlaying) return;
        SoundsController.Instance.PlayClickSound();
        SelectSubCategory(CategoriesManager.Instance.GetParentCategoryType(CurrentSubCategory));
    }

    /// <summary>The parent of a leaf (not of a map); nothing for any other category.</summary>
    public void SelectParentCategoryIfLeaf()
    {
        if (!isLeaf || CurrentSubCategory == CategoryType.Map) return;
        SelectParentCategory();
    }

    /// <summary>The header of a category, then the category itself.</summary>
    public void SelectMainCategoryAndSubCategory(CategoryType category)
    {
        // The order matters: selecting the header also shows the header's own category, which the
        // next call replaces with the wanted one.
        SelectTopCategory((int)HeadersHelpers.GetTopHeader(category), true);
        SelectSubCategory(category);
    }

    /// <summary>After a change of language the category buttons and the texts naming the category read in the new one.</summary>
    public void RefreshCategoryTexts()
    {
        // Rewrites the texts in place instead of rebuilding, so the category and the selected tile
        // stay as they are.
        foreach (var (entry, button) in subCategoryButtons)
            if (button != null && !button.IsDestroyed) InventoryCategoriesTextsManager.SetSubCategoryText(entry, button.GameObject);
        Relayout?.Invoke();
    }

    private void UpdateSubCategoryButtons()
    {
        var categories = CategoriesManager.Instance;
        var c = CurrentSubCategory;
        isLeaf = categories.GetCategoryDetails(c).IsLeaf;
        bool excludeMaps = IsSaveOrExportMode && !isSavingMap;
        subCategoryButtons.Clear();
        // Runs from the last child down, as immediate destruction shifts the indexes of the
        // children after the removed one.
        if (SubCategoriesContent != null)
            for (int i = SubCategoriesContent.Transform.ChildCount - 1; i >= 0; i--)
                Engine.Scene.GameObject.DestroyImmediate(SubCategoriesContent.Transform.GetChild(i).GameObject);
        if (c != CategoryType.Undefined && c != CategoryType.Map && SubCategoriesContent != null && MakeSubCategoryButton != null)
        {
            // A leaf has nothing below it to list, so its parent's children are shown: the leaf
            // appears among its siblings, in the selected colour.
            var listed = isLeaf ? categories.GetParentCategoryType(c) : c;
            var entries = categories.GetDirectSubCategories(listed, excludeMaps);
            for (int i = 0; i < entries.Count; i++)
            {
                var entry = entries[i].CategoryType;
                if (CategoriesDefinition.ExcludedCategoriesButtons.Contains(entry)) continue;
                if (entry == CategoryType.Map && mode == InventoryMode.StepByStepRebuild) continue;
                // The number is the position in the unfiltered list, so skipped entries leave
                // gaps: with entry 1 skipped, the names carry 0, then 2.
                var button = MakeSubCategoryButton(SubCategoriesContent.Transform, "Category_" + i + "_" + entry);
                button.GameObject.Transform.LocalScale = System.Numerics.Vector3.One;
                var image = button.GameObject.GetComponent<Image>();
                if (image != null) image.Color = entry == CurrentSubCategory ? SelectedSubcategoryButtonColor : NotSelectedSubCategoryButtonColor;
                InventoryCategoriesTextsManager.SetSubCategoryText(entry, button.GameObject);
                var target = entry;
                button.OnClick.AddListener(() =>
                {
                    // Checked at the click rather than when the button is made, since help can
                    // start while the buttons are already shown.
                    if (HelpPlaying) return;
                    SoundsController.Instance.PlayClickSound();
                    SelectSubCategory(target);
                });
                subCategoryButtons.Add((entry, button));
            }
        }
        Relayout?.Invoke();
        SubCategoriesScroll?.ScrollToTop();
        if (SelectParentCategoryImage != null)
            SelectParentCategoryImage.Color = isLeaf && c != CategoryType.Undefined && c != CategoryType.Map
                ? NotSelectedSubCategoryButtonColor : SelectedSubcategoryButtonColor;
    }
}
