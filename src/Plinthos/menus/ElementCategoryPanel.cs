using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Menus;

/// <summary>
/// The editor's parts of the assign-category mode, made by the scene builder: the container of the floating
/// category labels, the scrolled list of category buttons beside the view, and the two templates.
/// </summary>
public class ElementCategoryPanel : BaseBehaviour
{
    public const string LabelsContainerName = "ElementCategoryLabels";
    public const string ScrollViewName = "ElementCategoryScrollView";
    public const string ButtonsContainerName = "ElementCategoryButtons";
    public const string ButtonPrefix = "ElementCategoryButton_";
    public const string LabelPrefix = "Label_";

    /// <summary>Holds the labels, stretched over the view.</summary>
    public RectTransform LabelsContainer;

    /// <summary>The list's view: the list is shown while it is active.</summary>
    public GameObject ScrollView;

    public ScrollRect ScrollRect;

    /// <summary>Holds the category buttons, one under the other.</summary>
    public RectTransform ButtonsContainer;

    /// <summary>Makes a category button under the given parent: its first child holds the label text.</summary>
    public Func<Transform, GameObject> ButtonTemplate;

    /// <summary>Makes a category label under the given parent: its first child holds the label text.</summary>
    public Func<Transform, GameObject> LabelTemplate;

    /// <summary>The height of one button and the gap under it, in the container's units.</summary>
    public float ButtonHeight = 52f, ButtonGap = 6f;

    /// <summary>The panel of the running editor, or null before the editor is built.</summary>
    public static ElementCategoryPanel Current =>
        SceneGraph.Current?.FindObjectsOfType<ElementCategoryPanel>(true).FirstOrDefault();
}
