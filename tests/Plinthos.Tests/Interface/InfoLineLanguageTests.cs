using Plinthos.Frame;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.Interface;

/// <summary>The info line follows a change of language made while the editor is open.</summary>
public class InfoLineLanguageTests
{
    [Theory]
    [InlineData(ToolModeType.Delete)]
    [InlineData(ToolModeType.CreateElements)]
    [InlineData(ToolModeType.MouseSelection)]
    public void After_a_change_of_language_the_line_shows_the_modes_title_in_the_new_one(ToolModeType mode)
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        ToolModesManager.Instance.SetCurrentToolMode(mode);
        app.Step(2);
        var line = app.Scene.FindAll("InfoText_L").Single().GetComponentInChildren<Engine.UI.Text>(true);
        var english = line.Value;
        Assert.False(string.IsNullOrWhiteSpace(english));

        LanguageManager.Instance.SetLanguage(LanguageType.fr);
        app.Step(2);
        var french = InfoManager.Instance.GetModeTitle().Replace(Environment.NewLine, " ").Replace("\n", "  ");
        Assert.NotEqual(english, french);
        Assert.Equal(french, line.Value);
        Assert.Equal(french, InfoManager.Instance.SavedModeText);

        // Back in English, after the passing texts' return time, the line reads as before.
        LanguageManager.Instance.SetLanguage(LanguageType.en);
        app.StepSeconds(5f);
        Assert.Equal(english, line.Value);
    }
}
