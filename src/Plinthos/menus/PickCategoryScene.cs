using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>
/// The category picker: the sub-categories of the shown level as a grid, one level up, back to the top, and
/// confirm (the shown category becomes the new creation's topic). It follows the creation's category.
/// </summary>
public class PickCategoryScene : BaseBehaviour
{
    public GameObject ConfirmationButtonGo;
    public GameObject LevelUpGo;
    public GameObject TopLevelGo;
    /// <summary>Names the shown level.</summary>
    public Text SelectedCategoryText;
    public CategoryButtonsGenerator CategoryButtonsGenerator;
    /// <summary>The scrolled view of the grid: it reaches down over the level buttons' row while they are hidden.</summary>
    public RectTransform GridView;
    /// <summary>The space the level buttons' row takes under the grid.</summary>
    public float LevelButtonsRowHeight;
    private float gridBottom = float.NaN;

    private Category currentCategory;

    /// <summary>The level shown; null until first set.</summary>
    public Category CurrentCategory => currentCategory;

    /// <summary>The picker of the scene, if it is built.</summary>
    public static PickCategoryScene Current => EditorState.Editor?.PickCategorySceneGO?.GetComponent<PickCategoryScene>();

    protected override void OnEnable() => InitScene();

    /// <summary>Each time the picker shows: the root at first, else the level last shown.</summary>
    public void InitScene()
    {
        if (currentCategory == null) UpdateCategory(CategoryType.Root);
        else RefreshButtons();
    }

    /// <summary>Shows that category's level.</summary>
    public void UpdateCategory(CategoryType category)
    {
        currentCategory = CategoriesManager.Instance.GetCategoryDetails(category);
        RefreshButtons();
    }

    /// <summary>Back to the root, for a new or loaded creation.</summary>
    public void ReinitCategory() => UpdateCategory(CategoryType.Root);

    /// <summary>The title, the level buttons and the grid, rebuilt for the shown level.</summary>
    public void RefreshButtons()
    {
        if (currentCategory == null) return;
        if (SelectedCategoryText != null) SelectedCategoryText.Value = CategoriesTextsManager.Instance.GetSelectedCategoryText(currentCategory.CategoryType);
        CurrentCategoryButtonsVisibility();
        LoadCategoriesButtons();
    }

    /// <summary>The confirm, level-up and top-level buttons show below the root only.</summary>
    public void CurrentCategoryButtonsVisibility()
    {
        bool notRoot = !IsCurrentCategoryRoot();
        ConfirmationButtonGo?.SetActive(notRoot);
        LevelUpGo?.SetActive(notRoot);
        TopLevelGo?.SetActive(notRoot);
        if (GridView == null) return;
        if (float.IsNaN(gridBottom)) gridBottom = GridView.OffsetMin.Y;
        GridView.OffsetMin = new System.Numerics.Vector2(GridView.OffsetMin.X, notRoot ? gridBottom : gridBottom - LevelButtonsRowHeight);
    }

    /// <summary>One button per direct sub-category, maps left out, in the taxonomy's order.</summary>
    public void LoadCategoriesButtons()
    {
        CategoryButtonsGenerator?.SetContentItems(CategoriesManager.Instance.GetDirectSubCategories(currentCategory.CategoryType, true));
        GridView?.GameObject.GetComponent<ScrollRect>()?.ScrollToTop();
    }

    /// <summary>Back to the main menu.</summary>
    public void BackButton()
    {
        SoundsController.Instance.PlayClickSound();
        EditorState.Screens.ShowCategorySelectionScene();
    }

    public void Go1LevelUp()
    {
        SoundsController.Instance.PlayClickSound();
        if (IsCurrentCategoryRoot())
        {
            Log.Error("There should be not access to Go1LevelUp when on Rootor under root. CurrentCategory " + currentCategory?.CategoryType);
            return;
        }
        UpdateCategory(currentCategory.ParentCategory);
    }

    public void GoToTopLevel()
    {
        SoundsController.Instance.PlayClickSound();
        UpdateCategory(CategoryType.Root);
    }

    /// <summary>The shown category becomes the creation's topic and the editor shows; nothing at the root or at "Undefined".</summary>
    public void ConfirmCategory()
    {
        SoundsController.Instance.PlayClickSound();
        var category = currentCategory?.CategoryType ?? CategoryType.Root;
        if (category is CategoryType.Undefined or CategoryType.Root) return;
        CategorySelectionScene.Current?.SetCategory(category);
        EditorState.Screens.ShowInGameScene(false);
    }

    public bool GetConfirmationVisibility() => !IsCurrentCategoryRoot();
    public bool GetLevelUpVisibility() => !IsCurrentCategoryRoot();
    public bool GetTopLevelButtonVisibility() => !IsCurrentCategoryRoot();

    public bool IsCurrentCategoryRoot() => currentCategory == null || currentCategory.CategoryType == CategoryType.Root;

    public bool IsParentCurrentCategoryRoot() => currentCategory != null && currentCategory.ParentCategory == CategoryType.Root;
}
