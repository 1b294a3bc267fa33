/*
 * Reads colours and texts back from the live interface after changing the state they depend on.
 * The first class sets the energy level or opens the language screen and compares the drawn
 * colours with the constants that define them. The second opens the model browser, changes the
 * language and checks that labels written by code are written again.
 */
using Plinthos.Files;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using Plinthos.Tests.Menus;

namespace Plinthos.Tests.Layout;

/// <summary>The colours that tell a state: the selected choice in yellow, low energy in amber.</summary>
public class InterfaceColoursTests
{
    [Fact]
    public void The_energy_bar_is_the_accent_while_there_is_enough_and_amber_once_it_runs_low()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        var fill = app.InGameManager.EnergyBar.Fill.GameObject.GetComponent<Image>();
        app.InGameManager.UpdateEnergyBar(90f);
        app.Step();
        Assert.Equal(EnergyBarColour.EnoughColor, fill.Color);
        // Measured from the limit itself, so the value stays on the low side if the limit changes.
        app.InGameManager.UpdateEnergyBar(EnergyBarColour.LowPercentage - 5f);
        app.Step();
        Assert.Equal(EnergyBarColour.LowColor, fill.Color);
    }

    [Fact]
    public void The_chosen_language_and_profile_choices_are_yellow_with_dark_text()
    {
        using var app = MenuScreensTests.ReturningUser();
        app.Click(MainMenuScreenBuilder.LanguageButtonName).Step(2);
        var language = app.InGameManager.LanguageSelectionSceneGO.GetComponent<LanguageSelectionScene>();
        var chosen = language.ButtonImages[LanguageType.en];
        Assert.Equal(Constants.SelectedButtonColor, chosen.Color);
        Assert.Equal(LanguageSelectionScene.SelectedTextColor, chosen.GameObject.GetComponentInChildren<Text>(true).Color);
        // French is not the chosen language, so its white text shows that the dark text belongs to
        // the choice and not to the whole list.
        Assert.Equal(Engine.Rendering.Color.White, language.ButtonImages[LanguageType.fr].GameObject.GetComponentInChildren<Text>(true).Color);
        Assert.Equal(Constants.SelectedButtonColor, ProfileScene.SelectedButtonColor);
    }
}

/// <summary>Texts the browser writes itself follow a change of language.</summary>
public class BrowserLanguageTests
{
    [Fact]
    public void The_category_list_reads_in_the_new_language_after_a_change_of_language()
    {
        using var app = MenuScreensTests.ReturningUser();
        ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenModel);
        app.Step(3);
        app.Click(InventoryPanelBuilder.HeaderButtonName(5)).Step(2);
        // The panel is looked for under its container first, then in the whole scene, inactive
        // objects included.
        var panel = app.InGameManager.InventoriesPanel.GetComponentInChildren<InventoryMB>(true)
            ?? app.Scene.FindObjectsOfType<InventoryMB>(true).First();
        Assert.NotEmpty(panel.SubCategoryButtons);
        string Label((CategoryType Category, Button Button) b) => b.Button.GameObject.GetComponentInChildren<Text>(true).Value;
        // Copied into a list now, because a lazy query would read the labels after the change of
        // language.
        var english = panel.SubCategoryButtons.Select(Label).ToList();
        UI.Localization.LanguageManager.Instance.SetLanguage(LanguageType.jp);
        app.Step(2);
        foreach (var b in panel.SubCategoryButtons)
            Assert.Equal(InventoryCategoriesTextsManager.GetLocalizedCategoryName(b.Category), Label(b));
        // Without this the loop would also pass if the localized names were still the English
        // ones.
        Assert.NotEqual(english, panel.SubCategoryButtons.Select(Label).ToList());
    }
}
