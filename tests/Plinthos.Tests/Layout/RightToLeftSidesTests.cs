/*
 * Compares the screen positions of controls in a running app, expecting icons, close buttons and
 * scroll bars to stand on opposite sides in English and Arabic. One test measures a question box
 * over the editor; the other opens the browser for saving, then again for opening a creation. Both
 * set the language and step some frames before they open what they measure, so that it is built
 * and laid out in that language. The language belongs to a shared manager, so each case sets its
 * own, English included.
 */
using System.Numerics;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using Plinthos.UI.Localization;
using Plinthos.UI.Messages;
using Plinthos.Tests.Frame;

namespace Plinthos.Tests.Layout;

/// <summary>What stands on one side of a box or a list in a left-to-right language stands on the other in Arabic.</summary>
public class RightToLeftSidesTests
{
    /// <summary>
    /// The control must be active: when none is found, the assertion fails with its name before its
    /// rectangle is asked for. In a rectangle X is the left edge and Z the width, so X 100 and Z 40
    /// give a centre of 120.
    /// </summary>
    private static float CentreX(TestApp app, string name)
    {
        var go = app.Scene.FindActive(name);
        Assert.True(go != null, name + " is not shown");
        var r = ScreenRects.RectOf(go);
        return r.X + r.Z / 2f;
    }

    [Theory]
    [InlineData(1280, 720, LanguageType.en)]
    [InlineData(1280, 720, LanguageType.ar)]
    [InlineData(720, 1280, LanguageType.ar)]
    public void A_question_s_icon_and_close_button_change_sides_with_the_reading_direction(int width, int height, LanguageType language)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height).StartEditor();
        LanguageManager.Instance.SetLanguage(language);
        app.Step(2);
        MessageBox.Ask(QuestionTag.SaveBeforeQuit);
        app.Step(3);

        float card = CentreX(app, MessageBoxBuilder.PanelBackgroundName);
        float icon = CentreX(app, MessageBoxBuilder.IconName);
        float corner = CentreX(app, MessageBoxBuilder.CancelCornerButtonName);
        bool rtl = language == LanguageType.ar;
        Assert.True(rtl ? icon > card : icon < card, "icon at " + icon + ", card centre " + card);
        Assert.True(rtl ? corner < card : corner > card, "close button at " + corner + ", card centre " + card);
        // Each stands on the card.
        var cardRect = ScreenRects.RectOf(app.Scene.FindActive(MessageBoxBuilder.PanelBackgroundName));
        // The comparisons of sides would also pass for a control far outside the card, so each
        // centre must lie strictly between the card's left and right edges.
        foreach (var x in new[] { icon, corner })
            Assert.True(x > cardRect.X && x < cardRect.X + cardRect.Z, "at " + x + ", off the card " + cardRect);
    }

    [Theory]
    [InlineData(1280, 720, LanguageType.en)]
    [InlineData(1280, 720, LanguageType.ar)]
    [InlineData(720, 1280, LanguageType.ar)]
    public void The_browser_s_save_icon_back_mark_and_scroll_bars_follow_the_reading_direction(int width, int height, LanguageType language)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height);
        app.Step(2);
        // A message box that is open after the start is put away first, so that the menu clicks
        // below are not made while it is up.
        if (ScenesManager.Instance.IsInMessageBox) ScenesManager.Instance.HideMessageBox();
        LanguageManager.Instance.SetLanguage(language);
        app.Step(2);
        bool rtl = language == LanguageType.ar;

        app.Click(MainMenuScreenBuilder.NewCreationButtonName);
        app.StepSeconds(0.7f);
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuSaveButtonName);
        app.Step(3);
        var saveButton = InventoryMB.Current.SaveButtonGO.GetComponent<RectTransform>().GetScreenRect();
        var iconRect = app.Object(UI.ButtonsIconsPreparer.OpenSaveButtonName + "Icon").GetComponent<RectTransform>().GetScreenRect();
        var label = InventoryMB.Current.SaveButtonText.RectTransform.GetScreenRect();
        float button = saveButton.X + saveButton.Z / 2f, icon = iconRect.X + iconRect.Z / 2f;
        Assert.True(rtl ? icon > button : icon < button, "save icon at " + icon + ", button centre " + button);
        // The whole icon must fit, not only its centre; an icon that ends exactly on the button's
        // edge still passes.
        Assert.True(iconRect.X >= saveButton.X && iconRect.X + iconRect.Z <= saveButton.X + saveButton.Z, "the icon leaves its button");
        Assert.False(ScreenRects.Overlap(label, iconRect), "the label lies over the icon: " + label + " icon " + iconRect);
        foreach (var view in new[] { InventoryPanelBuilder.TilesViewName, InventoryPanelBuilder.SubCategoriesViewName })
        {
            // Single fails the test when there is no bar of this name or more than one. The bar is
            // compared with the middle of its own list, not of the screen, because a list may
            // itself stand on either half.
            var bar = app.Scene.FindAll(view + "Bar").Single().GetComponent<RectTransform>();
            var list = ScreenRects.RectOf(app.Scene.FindActive(view));
            var r = bar.GetScreenRect();
            float x = r.X + r.Z / 2f;
            Assert.True(rtl ? x < list.X + list.Z / 2f : x > list.X + list.Z / 2f, view + "'s bar at " + x + " in " + list);
        }
        // The browser is closed and the main menu shown before it is opened again in its other
        // use, where the back mark is checked.
        app.Click(OverlaysBuilder.InventoryCloseButtonName).Step(2);
        ScenesManager.Instance.ShowMainMenu();
        app.Step(2);

        ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenModel);
        app.Step(2);
        app.Click(InventoryPanelBuilder.HeaderButtonName(5)).Step(2);
        // The mark starts the line in the language's direction and points to its start: at the right end in Arabic.
        var back = InventoryMB.Current.SelectParentCategoryText;
        Assert.StartsWith(rtl ? "›" : "‹", back.Value);
        Assert.Equal(rtl ? Plinthos.Engine.Text.TextDirection.RightToLeft : Plinthos.Engine.Text.TextDirection.LeftToRight, back.Direction);
    }
}
