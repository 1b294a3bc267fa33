using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Help;
using Plinthos.Menus;
using Plinthos.Parameters;
using Plinthos.Play;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The interface: one canvas holding every screen object, each stretched over the canvas, then the
/// panels that are not screens, and the foreground layer last so it draws over the rest. The editor
/// frame component keeps a reference to each.
/// </summary>
public static class ScreensBuilder
{
    public const string CanvasName = "Canvas";

    /// <summary>Reference size of the canvas in the landscape layout; the portrait layout swaps it.</summary>
    public static readonly Vector2 LandscapeReferenceResolution = new(1280f, 720f);

    public static Canvas Build(SceneGraph scene, InGameManagerMB m, ScreenLayout layout)
    {
        var canvasObject = new GameObject(CanvasName, scene);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = layout == ScreenLayout.Portrait
            ? new Vector2(LandscapeReferenceResolution.Y, LandscapeReferenceResolution.X)
            : LandscapeReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<RectTransform>().Stretch();
        var root = canvasObject.Transform;

        // The screens, in the order of the editor frame's screen list.
        m.PictureModelSelectionSceneGO = Panel(root, "PictureModelSelectionScene");
        m.BackgroundSelectionSceneGO = Panel(root, "BackgroundSelectionScene");
        m.GameSceneGO = Panel(root, "GameScene");
        m.LastMessagePanelGO = Panel(root, "LastMessagePanel");
        m.RecordSceneGO = Panel(root, "RecordScene");
        m.MainMenuSceneGO = Panel(root, "MainMenuScene");
        m.QuestionMessageSceneGO = Panel(root, "QuestionMessageScene");
        m.CurrentCreationSceneGO = Panel(root, "CurrentCreationScene");
        m.CurrentCreationSceneGO.AddComponent<CurrentCreationScene>();
        m.PickCategorySceneGO = Panel(root, "PickCategoryScene");
        m.CategorySelectionSceneGO = Panel(root, "CategorySelectionScene");
        m.SelectBackgroundPictureSceneGO = Panel(root, "SelectBackgroundPictureScene");
        m.ShareScreenshotSceneGO = Panel(root, "ShareScreenshotScene");
        m.ContactSceneGO = Panel(root, "ContactScene");
        m.LanguageSelectionSceneGO = Panel(root, "LanguageSelectionScene");
        m.ProfileSceneGO = Panel(root, "ProfileScene");
        m.SettingsSceneGO = Panel(root, "SettingsScene");
        m.SettingsSceneGO.AddComponent<Menus.SettingsScene>();
        m.EnergyNeededSceneGO = Panel(root, "EnergyNeededScene");
        m.TutorialGamesSceneGO = Panel(root, "TutorialGamesScene");
        m.LeaderBoardSceneGO = Panel(root, "LeaderBoardScene");

        m.MainMenuSceneGO.AddComponent<MainMenu>();
        BuildEditorPanels(m);
        ShapesPanelBuilder.Build(m, layout);
        UndoRedoButtonsBuilder.Build(m.GameSceneGO.Transform);

        // Objects beside the screens, never switched by a screen change.
        m.OpenCreationSceneGO = Panel(root, "OpenCreationScene");
        m.QuestionsMessagesSceneGo = Panel(root, "QuestionsMessages");
        m.InventoriesPanel = Panel(root, "InventoriesPanel");
        m.InventoryBrowserGO = Panel(root, "InventoryBrowser");
        // Over the editor and the main menu, under the message box that its questions open; the browser over
        // the inventories panel's own buttons.
        m.InventoriesPanel.Transform.SetSiblingIndex(m.QuestionMessageSceneGO.Transform.GetSiblingIndex());
        m.InventoryBrowserGO.Transform.SetSiblingIndex(m.InventoriesPanel.Transform.GetSiblingIndex() + 1);
        m.InventoryBrowserGO.AddComponent<InventoryMB>();

        m.ForegroundCaneva = Panel(root, "ForegroundCanvas");
        var foreground = m.ForegroundCaneva.Transform;
        m.EnergyBarGO = Panel(foreground, "EnergyBar");
        m.RemainingTimeTextGO = Panel(foreground, "RemainingTimeText");
        m.ExceptionPanel = Panel(foreground, "ExceptionPanel");

        ScreenContentBuilder.Build(m, root, layout);
        InventoryPanelBuilder.Build(m, layout);
        PictureScreensBuilder.Build(scene, m, canvas.ReferenceResolution);
        return canvas;
    }

    // The editor screen's panels that other parts of the frame reach at start-up.
    private static void BuildEditorPanels(InGameManagerMB m)
    {
        var editor = m.GameSceneGO.Transform;
        m.ThreeDShapesGO = Panel(editor, "ThreeDShapesPanel");
        BehaviorsPanelBuilder.Build(Panel(editor, "BehaviorsPanel").AddComponent<BehaviorsMB>());
        m.PrecisionPanel = Panel(editor, "PrecisionPanel").AddComponent<PrecisionPanelMB>();
        m.ColorPickerPanel = Panel(editor, "ColorPickerPanel");
        m.ColorPickerPanel.AddComponent<ColorPicker>();
        m.ColorPickerPanel.AddComponent<ColorPanelMB2>();
        ColorPickerPanelBuilder.Build(m);
        RotationAnimationPanelBuilder.Build(m);
        AnimatorPanelBuilder.Build(m);
        new GameObject("GameSceneButtons", editor).AddComponent<GameSceneButtonsMB>();
        // Closed until the colour picker opens it (its layout hides it at first activation); its close button
        // is a permanent field and shows with it.
    }

    /// <summary>An interface object stretched over its parent.</summary>
    private static GameObject Panel(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }
}
