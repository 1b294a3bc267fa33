using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI.Localization;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>Builds the category picker's grid: one button per category, named by position and category.</summary>
public class CategoryButtonsGenerator : BaseBehaviour
{
    /// <summary>Holds the buttons; carries the grid layout.</summary>
    public RectTransform ContentPanel;

    /// <summary>
    /// Makes a new button object under the given parent: its first child carries the button, whose first
    /// child is the label.
    /// </summary>
    public Func<Transform, GameObject> ButtonTemplate;

    /// <summary>The grid of the content panel; taken from the panel when the scene leaves it empty.</summary>
    public GridLayoutGroup gridLayoutGroup;

    private readonly List<RectTransform> buttons = new();

    /// <summary>The buttons of the current level, in order (the removed ones go at the end of the frame).</summary>
    public IReadOnlyList<RectTransform> Buttons => buttons;

    protected override void OnCreated() => FindGrid();

    private void FindGrid()
    {
        if (gridLayoutGroup == null && ContentPanel != null) gridLayoutGroup = ContentPanel.GameObject.GetComponent<GridLayoutGroup>();
    }

    /// <summary>Replaces the grid's buttons with one per category, in list order.</summary>
    public void SetContentItems(IReadOnlyList<Category> categories)
    {
        if (ContentPanel == null) return;
        TransformHelper.RemoveAllContentItems(ContentPanel.Transform);
        buttons.Clear();
        for (int i = 0; i < categories.Count; i++)
        {
            var category = categories[i].CategoryType;
            var go = AddCategoryButton(ContentPanel.Transform, category, i, GetAction(category));
            if (go?.GetComponent<RectTransform>() is { } rect) buttons.Add(rect);
        }
        FindGrid();
        CategoryGridLayoutUpdater.UpdateCategoryButtonsSize(gridLayoutGroup, categories.Count);
        if (gridLayoutGroup != null)
        {
            gridLayoutGroup.ReferenceWidth = CategoryGridLayoutUpdater.ReferenceWidth(ScreenOrientationC.IsLandscape);
            gridLayoutGroup.Arrange(buttons);
        }
    }

    /// <summary>A category button's click: the picker descends into that category.</summary>
    public static Action GetAction(CategoryType category) => () =>
    {
        SoundsController.Instance.PlayClickSound();
        Finder.Find<PickCategoryScene>().UpdateCategory(category);
    };

    private GameObject AddCategoryButton(Transform container, CategoryType category, int index, Action action)
    {
        var go = CreateCategoryButton(container, category, index);
        if (go == null) return null;
        var button = go.Transform.ChildCount > 0 ? go.Transform.GetChild(0).GameObject : go;
        SetOrResetImage(button);
        SetCategoryText(category, button);
        SetActionOnButton(button, action);
        return go;
    }

    /// <summary>A new copy of the template under the container, named "Category_" + index + "_" + the category.</summary>
    public GameObject CreateCategoryButton(Transform container, CategoryType category, int index)
    {
        if (ButtonTemplate == null) return null;
        var go = ButtonTemplate(container);
        go.Name = "Category_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + category;
        go.Transform.LocalScale = System.Numerics.Vector3.One;
        return go;
    }

    /// <summary>Hides the picture of the button's label, if it has one.</summary>
    public static void SetOrResetImage(GameObject button)
    {
        if (button.Transform.ChildCount == 0) return;
        var image = button.Transform.GetChild(0).GameObject.GetComponent<Image>();
        if (image != null) image.Enabled = false;
    }

    /// <summary>The label (first child, or the button itself) shows the category's plural; its fixed key no longer applies.</summary>
    public static void SetCategoryText(CategoryType category, GameObject button)
    {
        var label = button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).GameObject : button;
        var localized = label.GetComponent<LocalizedText>();
        if (localized != null) localized.Enabled = false;
        var text = label.GetComponent<Text>();
        if (text != null) text.Value = InventoryCategoriesTextsManager.GetLocalizedCategoryName(category);
    }

    /// <summary>Adds the action to the object's button; logs "null button" when it carries none.</summary>
    public static void SetActionOnButton(GameObject buttonObject, Action action)
    {
        var button = buttonObject.GetComponent<Button>();
        if (button == null)
        {
            Log.Error("null button");
            return;
        }
        button.OnClick.AddListener(action);
    }
}
