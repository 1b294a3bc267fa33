/*
 * Types into the creation name field of the editor bar and checks the resulting creation name, the
 * field's label and the files on disk. Each test starts the editor in a TestApp, sends characters
 * to the field and ends with Return, which must also take the focus away.
 */
using Plinthos.Engine.Input;
using Plinthos.Engine.UI;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.Tests.InputFields;

public class CreationNameFieldTests
{
    private const string Field = "CreationNameInputField2";

    /// <summary>
    /// Passing true lets the search reach a Text on an inactive child as well.
    /// </summary>
    private static string Label(TestApp app) => app.Object(Field).GetComponentInChildren<Text>(true).Value;

    private static TestApp TypeName(TestApp app, string typed)
    {
        return app.TypeInto(Field, typed).PressReturn();
    }

    [Fact]
    public void A_name_typed_in_the_editor_bar_becomes_the_creation_name_trimmed_and_capitalised_without_renaming_a_file()
    {
        using var app = new TestApp().StartEditor();
        string fileBefore = CurrentCreationManager.Instance.Filename;
        // Names taken before typing, so that the last assert complains of new files and not of one
        // that already carried the name.
        var filesBefore = Directory.GetFiles(app.DataDir, "*", SearchOption.AllDirectories).Select(Path.GetFileName).ToHashSet();
        int elementsBefore = GeneratedElementsManager.Instance.Elements.Values.Count(e => !e.isRemoved);

        TypeName(app, "my castle  ");

        Assert.Null(InputField.Focused);
        Assert.Equal("My castle", CurrentCreationScene.Current.GetCreationName());
        Assert.Equal("My castle", Label(app).Trim());
        // Typing letters gave no editor shortcut a key.
        Assert.Equal(elementsBefore, GeneratedElementsManager.Instance.Elements.Values.Count(e => !e.isRemoved));
        // The name is the creation's; the file keeps its name until the creation is saved.
        Assert.Equal(fileBefore, CurrentCreationManager.Instance.Filename);
        var filesAfter = Directory.GetFiles(app.DataDir, "*", SearchOption.AllDirectories).Select(Path.GetFileName);
        Assert.DoesNotContain(filesAfter, f => f.StartsWith("My castle", StringComparison.OrdinalIgnoreCase) && !filesBefore.Contains(f));
    }

    [Fact]
    public void Editing_the_name_field_shows_the_editing_hint_and_backspace_takes_characters_back()
    {
        using var app = new TestApp().StartEditor();
        app.Tap(Field);
        Assert.Equal("Type a name for your creation", Plinthos.UI.InfoManager.Instance.CurrentText);
        app.Type("towerx\b");
        // Backspace removes the x and the first letter is raised. The creation has the name
        // already here, before Return is pressed.
        Assert.Equal("Tower", CurrentCreationScene.Current.GetCreationName());
        // The Return key and its line end arrive in one frame, and the key is let go in the next.
        app.Script.PressKey(KeyCode.Return).Type("\n").NextFrame().ReleaseKey(KeyCode.Return);
        app.Step(2);
        Assert.Null(InputField.Focused);
        Assert.Equal("Tower", Label(app).Trim());
    }
}
