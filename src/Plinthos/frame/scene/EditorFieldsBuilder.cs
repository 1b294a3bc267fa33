using System.Numerics;
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Every named field of the editor screen, once each, in both layouts (B and R, _P and _L): tool bars and
/// panels, icon buttons, texts, sliders and the creation's name field, plus the remaining named objects the
/// app looks up. Positions and sizes come from the button layout, which runs again when the window's shape
/// changes. Icon buttons are rounded squares with a white line pictogram from "Icons/". The bottom-bar copies
/// of the tool-bar fields live in the bottom bar, which the editor never shows; each title text lives in its
/// info bar, so that the line shows and hides as one.
/// </summary>
public static class EditorFieldsBuilder
{
    private static readonly HashSet<string> panels = new()
    {
        "ToolsBottom", "ToolsRight", "ModesPanelB", "ModesPanelR", "ElementParametersPanelB", "ElementParametersPanelR", "SelectedElementsActionsPanel",
        "SkyColorsPanel", "TerrainVPanel", "KinematicPanel", "StepForEditingPanel", "IncreaseOrReduceTerrainHeightButtonsPanel", "ForwardDirectionSliderGroup",
        "ForwardButtons", "ScoreContainer",
    };

    // The resize view's arrow and line helpers: the handles draw their own arrow heads, so these stay empty
    // markers that the select-and-move mode may show without putting anything on screen or in the way of a press.
    private static readonly HashSet<string> emptyMarkers = new(ButtonsLists.Resize3DArrowsFieldNames.Concat(ButtonsLists.Resize3DLinesFieldNames));

    private static readonly HashSet<string> texts = new() { "TutoInfoText", "TutoInfoTextBg", "ScoreText", "TutoStepInfo", "TerrainHeightInputFieldBG" };

    // The info line of each layout: a dark bar whose title text sits inside it, so that the line and its text
    // are shown and hidden together.
    private static readonly HashSet<string> barBackgrounds = new() { "InfoHelpFieldBG_P", "InfoHelpFieldBG_L" };

    private static readonly Dictionary<string, string> titleBackgrounds = new()
    {
        ["InfoText_P"] = "InfoHelpFieldBG_P",
        ["InfoText_L"] = "InfoHelpFieldBG_L",
    };

    private static readonly HashSet<string> sliders = new() { "TerrainToolsRatioSlider", "AnimTestingSpeedSlider", "CreationSpeedSlider", "TerrainHeightRatio" };

    private static readonly HashSet<string> inShapesPanel = new() { "BackToAllShapesButton", "PreviousShapeButton", "NextShapeButton", "CloseShapesPanelButton" };

    private static readonly HashSet<string> inInventories = new() { "CloseInventoriesButton", "CharactersGroupButton", "ShapesGroupButton", "InventorySelectImport" };

    public static void Build(InGameManagerMB m, SceneGraph scene)
    {
        Icons.ClearCache();
        var editor = m.GameSceneGO.Transform;
        var toolsRight = Field(editor, "ToolsRight", FieldKind.Panel);
        var toolsBottom = Field(editor, "ToolsBottom", FieldKind.Panel);
        var names = UIFieldsNames.GetAllButtonsFieldNames();
        var allNames = new HashSet<string>(names);
        foreach (var name in names)
        {
            var existing = scene.FindAll(name);
            if (existing.Count > 0)
            {
                // A bottom-bar copy made earlier by its own builder still belongs in the bottom bar.
                if (IsBottomBarCopy(name, allNames))
                    foreach (var go in existing)
                        if (go.Transform.Parent == editor) go.Transform.SetParent(toolsBottom.Transform, false);
                continue;
            }
            Transform parent = editor;
            // Each copy of a field kept in both layouts lives in its bar, so that the bar's visibility decides the
            // copy's: the bottom bar is never shown, so its copies stay out of sight in either orientation.
            if (ButtonsLists.Modes.Contains(name) || name == "CurrentModeButton") parent = name.EndsWith('B') ? toolsBottom.Transform : toolsRight.Transform;
            else if (IsBottomBarCopy(name, allNames)) parent = toolsBottom.Transform;
            else if (name.Length > 1 && name.EndsWith('R') && allNames.Contains(name[..^1] + "B")) parent = toolsRight.Transform;
            else if (titleBackgrounds.TryGetValue(name, out var backgroundName)) parent = scene.FindAll(backgroundName)[0].Transform;
            else if (inShapesPanel.Contains(name) && m.ThreeDShapesGO != null) parent = m.ThreeDShapesGO.Transform;
            else if (inInventories.Contains(name) && m.InventoriesPanel != null) parent = m.InventoriesPanel.Transform;
            else if (name == "CloseColorPickerPanelButton" && m.ColorPickerPanel != null) parent = m.ColorPickerPanel.Transform;
            var kind = panels.Contains(name) || emptyMarkers.Contains(name) ? FieldKind.Panel : titleBackgrounds.ContainsKey(name) ? FieldKind.Title
                : barBackgrounds.Contains(name) ? FieldKind.Bar : texts.Contains(name) ? FieldKind.Text
                : sliders.Contains(name) ? FieldKind.Slider : name == "CreationNameInputField2" ? FieldKind.NameField
                : name == "CreationModeCrossTarget" ? FieldKind.Crosshair : FieldKind.IconButton;
            var field = Field(parent, name, kind);
            // The help player's controls stay out of sight until a help animation is loaded and shows them.
            if (name is "PlayPauseAnimationButton" or "NextAnimationButton") field.AddComponent<HideOnActivation>();
        }
        var infoBar = scene.FindAll("InfoHelpFieldBG_L")[0];
        var fitter = infoBar.AddComponent<InfoLineFitter>();
        fitter.Bar = infoBar.GetComponent<RectTransform>();
        fitter.Label = scene.FindAll("InfoText_L")[0].GetComponentInChildren<Text>(true);
        var nameField = scene.FindAll("CreationNameInputField2")[0];
        var nameView = nameField.AddComponent<CreationNameView>();
        nameView.Label = nameField.GetComponentInChildren<Text>(true);
        nameView.MakeEditable();
        foreach (var name in UIFieldsNames.GetAllOtherUIComponentsFieldNames())
            if (scene.FindAll(name).Count == 0) Field(editor, name, FieldKind.Panel);

        // The other named objects: made here when no other builder made them, so every lookup resolves.
        var others = new GameObject("OtherNamedFields", editor);
        others.AddComponent<RectTransform>().SetAnchors(Vector2.Zero, Vector2.Zero);
        foreach (var name in AllFieldNameValues())
        {
            if (name == Finder.NoButton || name.Contains('/') || scene.FindAll(name).Count > 0) continue;
            var go = new GameObject(name, others.Transform);
            go.AddComponent<RectTransform>().SetAnchors(Vector2.Zero, Vector2.Zero);
        }
    }

    /// <summary>
    /// The bottom-bar copy of a field that also has a right-bar copy. The undo and redo pairs are no bar
    /// fields: both sit in the top corner, and the window's orientation picks one of them.
    /// </summary>
    public static bool IsBottomBarCopy(string name, HashSet<string> allNames) =>
        name.Length > 1 && name.EndsWith('B') && allNames.Contains(name[..^1] + "R")
        && !name.StartsWith("UndoButton", StringComparison.Ordinal) && !name.StartsWith("RedoButton", StringComparison.Ordinal);

    /// <summary>The names the app looks objects up by.</summary>
    public static IEnumerable<string> AllFieldNameValues() =>
        typeof(FieldNames).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()).Distinct();

    private enum FieldKind { Panel, Text, Bar, Title, Slider, NameField, Crosshair, IconButton }

    private static GameObject Field(Transform parent, string name, FieldKind kind)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        switch (kind)
        {
            case FieldKind.Panel:
                rect.Stretch();
                break;
            case FieldKind.Bar:
            {
                rect.SetAnchors(new Vector2(0.5f), new Vector2(UiKit.ButtonSide * 6f, UiKit.ButtonSide * 0.8f));
                var bar = go.AddComponent<Image>();
                bar.Color = UiKit.ButtonBackground;
                bar.RoundedCorners = true;
                bar.RaycastTarget = false;
                break;
            }
            case FieldKind.Title:
            {
                // Inside its bar, with a little air at both ends; the text shrinks before it wraps.
                rect.Stretch();
                rect.OffsetMin = new Vector2(UiKit.ButtonSide * 0.2f, 0f);
                rect.OffsetMax = new Vector2(-UiKit.ButtonSide * 0.2f, 0f);
                var text = UiKit.Label(go.Transform, name + "Text", "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
                    Vector2.Zero, 28, Color.White);
                text.RectTransform.Stretch();
                break;
            }
            case FieldKind.Text:
            {
                rect.SetAnchors(new Vector2(0.5f), new Vector2(UiKit.ButtonSide * 4f, UiKit.ButtonSide * 0.6f));
                var bg = go.AddComponent<Image>();
                bg.Color = name.Contains("BG") || name.EndsWith("Bg") ? UiKit.ButtonBackground : new Color(0f, 0f, 0f, 0f);
                bg.RoundedCorners = true;
                bg.RaycastTarget = false;
                var text = UiKit.Label(go.Transform, name + "Text", "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
                    new Vector2(UiKit.ButtonSide * 4f, UiKit.ButtonSide * 0.6f), 30, Color.White);
                var textRect = text.RectTransform;
                textRect.Stretch();
                break;
            }
            case FieldKind.Slider:
            {
                rect.SetAnchors(new Vector2(0.5f), new Vector2(UiKit.ButtonSide * 3f, UiKit.ButtonSide * 0.4f));
                var track = go.AddComponent<Image>();
                track.Color = UiKit.ButtonBackground;
                track.RoundedCorners = true;
                break;
            }
            case FieldKind.NameField:
            {
                rect.SetAnchors(new Vector2(0.5f), new Vector2(UiKit.ButtonSide * 4f, UiKit.ButtonSide * 0.7f));
                var bg = go.AddComponent<Image>();
                bg.Color = UiKit.ButtonBackground;
                bg.RoundedCorners = true;
                var text = UiKit.Label(go.Transform, name + "Text", "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
                    new Vector2(UiKit.ButtonSide * 3.6f, UiKit.ButtonSide * 0.6f), 26, Color.White, TextAlignment.MiddleLeft);
                var textRect = text.RectTransform;
                textRect.Stretch();
                textRect.OffsetMin = new Vector2(UiKit.ButtonSide * 0.2f, 0f);
                textRect.OffsetMax = new Vector2(-UiKit.ButtonSide * 0.2f, 0f);
                break;
            }
            case FieldKind.Crosshair:
            {
                // The point where create mode puts new elements: a thin cross in the middle of the view, over the
                // whole screen so that the button layout leaves it there, and never in the way of a press.
                rect.Stretch();
                var cross = new GameObject(name + "Icon", go.Transform);
                var crossRect = cross.AddComponent<RectTransform>();
                crossRect.SetAnchors(new Vector2(0.5f), new Vector2(UiKit.ButtonSide * 0.5f));
                var crossImage = cross.AddComponent<Image>();
                crossImage.Sprite = LoadIcon("Plus");
                crossImage.PreserveAspect = true;
                crossImage.RaycastTarget = false;
                crossImage.Color = crossImage.Sprite == null ? new Color(1f, 1f, 1f, 0f) : new Color(1f, 1f, 1f, 0.8f);
                break;
            }
            default:
                IconButton(go, rect, name);
                break;
        }
        return go;
    }

    // Mode and undo/redo buttons show their state on a background child under the icon; the others on
    // their own image, with the icon on a grandchild so that background colouring leaves it alone.
    private static void IconButton(GameObject go, RectTransform rect, string name)
    {
        rect.SetAnchors(new Vector2(0.5f), new Vector2(UiKit.ButtonSide));
        var button = go.AddComponent<Button>();
        bool lookOnChild = ButtonHelpers.ButtonsToCheckChild.Contains(name);
        var holder = new GameObject(name + (lookOnChild ? "Background" : "IconHolder"), go.Transform);
        holder.AddComponent<RectTransform>().Stretch();
        Image background;
        if (lookOnChild)
        {
            background = holder.AddComponent<Image>();
            go.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        }
        else background = go.AddComponent<Image>();
        background.Color = UiKit.ButtonBackground;
        background.RoundedCorners = true;
        button.TargetGraphic = background;

        var icon = new GameObject(name + "Icon", holder.Transform);
        var iconRect = icon.AddComponent<RectTransform>();
        iconRect.AnchorMin = new Vector2(0.15f);
        iconRect.AnchorMax = new Vector2(0.85f);
        iconRect.SizeDelta = Vector2.Zero;
        var iconImage = icon.AddComponent<Image>();
        iconImage.Sprite = LoadIcon(FieldIcons.IconOf(name));
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
        if (iconImage.Sprite == null) iconImage.Color = new Color(1f, 1f, 1f, 0f);
        if (FieldIcons.BadgeOf(name) is { } badge) AddBadge(holder.Transform, name, iconRect, badge);
        // The camera up/down buttons act while held; their hold is built with the scene so it is created in order.
        if (name == FieldNames.MoveUpButton || name == FieldNames.MoveDownButton) go.AddComponent<PressButton>();
    }

    /// <summary>The name of a field's badge picture, beside its state icon.</summary>
    public static string BadgeName(string fieldName) => fieldName + "Badge";

    // A switch whose state icon (play, pause) other buttons show too: the picture of what it acts on stands on the
    // leading side and the state icon, smaller, in the trailing lower corner, so the two buttons do not look alike.
    private static void AddBadge(Transform holder, string name, RectTransform iconRect, string badgeIcon)
    {
        iconRect.AnchorMin = new Vector2(0.52f, 0.14f);
        iconRect.AnchorMax = new Vector2(0.88f, 0.5f);
        var badge = new GameObject(BadgeName(name), holder);
        var rect = badge.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0.1f, 0.16f);
        rect.AnchorMax = new Vector2(0.66f, 0.86f);
        rect.SizeDelta = Vector2.Zero;
        var image = badge.AddComponent<Image>();
        image.Sprite = LoadIcon(badgeIcon);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    /// <summary>An icon from "Icons/", or null when there is none.</summary>
    public static Sprite LoadIcon(string iconName) => Icons.Load(iconName);
}
