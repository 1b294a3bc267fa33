/*
 * Builds the panel object of the category mode with two hidden children, a full-size container for
 * labels and a masked, scrolling list for buttons. Build passes these to ElementCategoryPanel
 * together with two factory methods, CategoryButton and Label, so the panel creates its items on
 * demand from a parent transform. Both factories nest alike: an outline image on the root, an
 * Inset child leaving a rim of it visible, and LabelText inside that. The panel object itself
 * stays active; only its two containers start inactive.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.Menus;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The assign-category mode's interface: the labels' container under every other field of the editor, and the
/// scrolled list of category buttons left of the tool columns at the right edge, between the top and bottom bars.
/// </summary>
public static class ElementCategoryPanelBuilder
{
    /// <summary>
    /// Border is the rim of outline left visible on each side: a label of 170 by 40 has a
    /// background of 164 by 34.
    /// </summary>
    private const float ListWidth = 300f, Border = 3f, LabelWidth = 170f, LabelHeight = 40f;

    public static void Build(InGameManagerMB m)
    {
        var editor = m.GameSceneGO.Transform;
        var panelGo = new GameObject("ElementCategoryPanel", editor);
        panelGo.AddComponent<RectTransform>().Stretch();
        var panel = panelGo.AddComponent<ElementCategoryPanel>();

        var labels = new GameObject(ElementCategoryPanel.LabelsContainerName, panelGo.Transform).AddComponent<RectTransform>();
        labels.Stretch();
        panel.LabelsContainer = labels;
        // Only the container is switched off, so the panel component on the parent stays active
        // and can show it later.
        labels.GameObject.SetActive(false);

        var view = new GameObject(ElementCategoryPanel.ScrollViewName, panelGo.Transform).AddComponent<RectTransform>();
        // Room kept free at the right edge for the tool columns: two button widths and four gaps.
        float right = UiKit.ButtonGap * 4f + UiKit.ButtonSide * 2f;
        view.AnchorMin = new Vector2(1f, 0f);
        view.AnchorMax = new Vector2(1f, 1f);
        view.Pivot = new Vector2(1f, 1f);
        // Both anchors lie on the right edge, so the horizontal offsets alone set the width: from
        // -(right + 300) to -right is 300 units. Vertically the anchors span the whole parent, so
        // the Y offsets are margins above the bottom bars and below the top one, and the list
        // grows with the screen.
        view.OffsetMin = new Vector2(-(right + ListWidth), UiKit.ButtonGap * 3f + UiKit.ButtonSide * 2.4f);
        view.OffsetMax = new Vector2(-right, -(UiKit.ButtonGap * 2f + UiKit.ButtonSide));
        var bg = view.GameObject.AddComponent<Image>();
        bg.Color = new Color(0.12f, 0.12f, 0.12f, 0.6f);
        bg.RoundedCorners = true;
        bg.CornerRadius = 14f;
        // Clips the buttons to the list's rectangle, so those scrolled past its ends do not show
        // over the bars.
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = new GameObject(ElementCategoryPanel.ButtonsContainerName, view.Transform).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        // The pivot at the top keeps the upper edge fixed, so the content extends downwards as its
        // height grows from the zero set here.
        content.Pivot = new Vector2(0.5f, 1f);
        content.OffsetMin = new Vector2(8f, 0f);
        content.OffsetMax = new Vector2(-8f, 0f);
        // Agrees with the offsets above: 8 units in from each side make the content 16 narrower
        // than the view. The next line then lowers it by 8, which leaves the same margin at the
        // top.
        content.SizeDelta = new Vector2(-16f, 0f);
        content.AnchoredPosition = new Vector2(0f, -8f);
        scroll.Content = content;
        panel.ScrollView = view.GameObject;
        panel.ScrollRect = scroll;
        panel.ButtonsContainer = content;
        // The methods themselves are assigned, not their results, so each call makes a new object
        // under the parent it is given.
        panel.ButtonTemplate = CategoryButton;
        panel.LabelTemplate = Label;
        view.GameObject.SetActive(false);

        // Under every other field of the editor: the labels and the list never cover the tools.
        panelGo.Transform.SetAsFirstSibling();
    }

    // A category button: its own image is the outline (shown on the current category only), its first child the face with the text.
    private static GameObject CategoryButton(Transform parent)
    {
        var rect = new GameObject("ElementCategoryButton", parent).AddComponent<RectTransform>();
        var outline = rect.GameObject.AddComponent<Image>();
        outline.RoundedCorners = true;
        outline.CornerRadius = 10f;
        var button = rect.GameObject.AddComponent<Button>();
        var face = Inset(rect, "Face");
        var faceImage = face.GameObject.AddComponent<Image>();
        faceImage.RoundedCorners = true;
        faceImage.CornerRadius = 8f;
        // The face ignores the pointer, so a press reaches the outline image on the object that
        // carries the Button.
        faceImage.RaycastTarget = false;
        // Press feedback goes to the face, leaving the outline free to mark the current category.
        // A label does the opposite and targets its outline.
        button.TargetGraphic = faceImage;
        LabelText(face, 28);
        return rect.GameObject;
    }

    // A category label: its own image is the outline, its first child the background with the text.
    private static GameObject Label(Transform parent)
    {
        var rect = new GameObject("Label", parent).AddComponent<RectTransform>();
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(LabelWidth, LabelHeight);
        var outline = rect.GameObject.AddComponent<Image>();
        outline.RoundedCorners = true;
        outline.CornerRadius = 10f;
        rect.GameObject.AddComponent<Button>().TargetGraphic = outline;
        var background = Inset(rect, "Background");
        var image = background.GameObject.AddComponent<Image>();
        image.RoundedCorners = true;
        image.CornerRadius = 8f;
        image.RaycastTarget = false;
        LabelText(background, 24);
        return rect.GameObject;
    }

    /// <summary>
    /// Stretches over the parent and then pulls each edge in by Border. The offsets must come after
    /// Stretch, which would otherwise reset them.
    /// </summary>
    private static RectTransform Inset(RectTransform parent, string name)
    {
        var inner = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        inner.Stretch();
        inner.OffsetMin = new Vector2(Border, Border);
        inner.OffsetMax = new Vector2(-Border, -Border);
        return inner;
    }

    /// <summary>
    /// The size is the upper limit: best fit shrinks long names from it down to 12. The margins of
    /// 6 and 2 leave 152 by 30 for the text of a 170 by 40 label.
    /// </summary>
    private static void LabelText(RectTransform parent, int size)
    {
        var rect = new GameObject("Text", parent.Transform).AddComponent<RectTransform>();
        rect.Stretch();
        rect.OffsetMin = new Vector2(6f, 2f);
        rect.OffsetMax = new Vector2(-6f, -2f);
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = size;
        text.BestFit = true;
        text.MaxSize = size;
        text.MinSize = 12;
        text.Color = Color.White;
        text.Alignment = TextAlignment.MiddleCenter;
        text.FontStyle = FontStyle.Bold;
        text.RaycastTarget = false;
    }
}
