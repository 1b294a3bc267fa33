using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The info line's scene component, wired to the title texts and backgrounds the field builder made, with the
/// popup message box and the small arrow that shows a hidden info text again. It is part of the built scene,
/// so it is created in scene order with every other component rather than on the info line's first use.
/// </summary>
public static class InfoLineBuilder
{
    public const string InfoLineName = "InfoLine";
    public const string MessageBoxName = "InfoMessageBox";
    public const string ShowInfoTextArrowName = "ShowInfoTextArrow";
    public const string HideInfoTextButtonName = "HideInfoTextButton";

    /// <summary>Side of the hide control, as a share of a button's side.</summary>
    public const float HideButtonShare = 0.5f;

    public static InfoManagerMB Build(InGameManagerMB m, SceneGraph scene)
    {
        var editor = m.GameSceneGO.Transform;
        var line = UiKit.Stretched(editor, InfoLineName);
        var mb = line.AddComponent<InfoManagerMB>();

        mb.InfoTextFieldP = TextOf(scene, "InfoText_P");
        mb.InfoTextFieldL = TextOf(scene, "InfoText_L");
        mb.InfoHelpFieldBG_GO_P = Single(scene, "InfoHelpFieldBG_P");
        mb.InfoHelpFieldBG_GO_L = Single(scene, "InfoHelpFieldBG_L");
        mb.BackgroundTextImage = mb.InfoHelpFieldBG_GO_L?.GetComponent<Image>();

        // The hide control at the bar's end: it hides the info text (during a lesson it ends the lesson instead); the
        // arrow brings the text back. The rest of the bar takes no press, so that drags from the top of the view still
        // move the camera.
        if (mb.InfoHelpFieldBG_GO_L != null)
        {
            float side = UiKit.ButtonSide * HideButtonShare;
            var hide = UiKit.IconButton(mb.InfoHelpFieldBG_GO_L.Transform, HideInfoTextButtonName, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f),
                new Vector2(-UiKit.ButtonSide * 0.1f, 0f), () => { mb.HideInfoText(); mb.UpdateDisplay(); });
            hide.GameObject.GetComponent<RectTransform>().SizeDelta = new Vector2(side);
            hide.GameObject.GetComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
            var hideIcon = UiKit.Stretched(hide.Transform, HideInfoTextButtonName + "Icon").AddComponent<Image>();
            hideIcon.Sprite = EditorFieldsBuilder.LoadIcon("ArrowUp");
            hideIcon.PreserveAspect = true;
            hideIcon.RaycastTarget = false;
            hideIcon.Color = hideIcon.Sprite == null ? new Color(1f, 1f, 1f, 0f) : new Color(1f, 1f, 1f, 0.7f);
            // The title keeps clear of the control; the bar's fitting counts this air in.
            var title = mb.InfoTextFieldL?.RectTransform.ParentRect;
            if (title != null) title.OffsetMax = new Vector2(title.OffsetMax.X - side - UiKit.ButtonSide * 0.1f, title.OffsetMax.Y);
        }

        // Shown only while the user keeps the info text hidden; pressing it shows the text again.
        var arrow = UiKit.IconButton(line.Transform, ShowInfoTextArrowName, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -UiKit.Padding), () =>
            {
                mb.ShowInfoText();
                mb.UpdateDisplay();
                // The bar comes back only where the interface's own rules show it (the bottom info switch, a game).
                InGameUIHandler.Instance.DisplayField(FieldNames.InfoHelpFieldBG_L, true);
            });
        arrow.GameObject.GetComponent<RectTransform>().SizeDelta = new Vector2(UiKit.ButtonSide * 0.6f);
        var icon = UiKit.Stretched(arrow.Transform, ShowInfoTextArrowName + "Icon").AddComponent<Image>();
        icon.Sprite = EditorFieldsBuilder.LoadIcon("ArrowDown");
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        if (icon.Sprite == null) icon.Color = new Color(1f, 1f, 1f, 0f);
        mb.ShowInfoTextArrow = arrow.GameObject;

        var box = UiKit.Placed(line.Transform, MessageBoxName, new Vector2(0.5f, 0.75f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(UiKit.ButtonSide * 6f, UiKit.ButtonSide * 0.9f));
        var background = box.GameObject.AddComponent<Image>();
        background.Color = InfoManager.DefaultColor;
        background.RoundedCorners = true;
        background.RaycastTarget = false;
        var text = UiKit.Label(box.Transform, MessageBoxName + "Text", "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(UiKit.ButtonSide * 5.6f, UiKit.ButtonSide * 0.7f), 30, Color.White);
        text.RectTransform.Stretch();
        mb.MessageTextGO = box.GameObject;
        mb.MessageTextText = text;

        // Both start hidden, as the component leaves them when it first becomes active.
        arrow.GameObject.SetActive(false);
        box.GameObject.SetActive(false);
        return mb;
    }

    private static GameObject Single(SceneGraph scene, string name) => scene.FindAll(name).FirstOrDefault();

    private static Text TextOf(SceneGraph scene, string name) => Single(scene, name)?.GetComponentInChildren<Text>(true);
}
