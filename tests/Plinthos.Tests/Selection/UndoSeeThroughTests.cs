using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.Selection;

/// <summary>
/// An undo press re-applies the see-through focus of the selection. It redoes only the elements that may have
/// changed since the last pass, so whatever changed in between, by the history or behind it, must still end
/// in the display a pass over every element gives.
/// </summary>
public class UndoSeeThroughTests
{
    /// <summary>Every material alpha of every active element, by element.</summary>
    private static Dictionary<int, float[]> Displayed() =>
        GeneratedElementsManager.Instance.Elements.Values
            .Where(e => !e.isRemoved && e.MeshObject != null)
            .ToDictionary(e => e.id, e => e.MeshObject.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(true)
                .SelectMany(r => r.Materials).Select(m => m.Color.A).ToArray());

    private static void AssertShowsWhatAFullPassShows()
    {
        var afterUndo = Displayed();
        GeneratedElementHighlighter.SetTransparencyHighlight();
        var full = Displayed();
        Assert.Equal(full.Keys.OrderBy(k => k), afterUndo.Keys.OrderBy(k => k));
        foreach (var (id, alphas) in full) Assert.True(alphas.SequenceEqual(afterUndo[id]), "element " + id + ": " + string.Join(" ", afterUndo[id]) + " instead of " + string.Join(" ", alphas));
    }

    public enum Change { Nothing, AlphaShownBehindThePass, StoredAlpha, ParentChanged, Removed, BackFromRemoved, SelectionInTheSameTree, SelectionInAnotherTree }

    [Theory]
    [InlineData(Change.Nothing, true)]
    [InlineData(Change.Nothing, false)]
    [InlineData(Change.AlphaShownBehindThePass, true)]
    [InlineData(Change.AlphaShownBehindThePass, false)]
    [InlineData(Change.StoredAlpha, true)]
    [InlineData(Change.StoredAlpha, false)]
    [InlineData(Change.ParentChanged, true)]
    [InlineData(Change.ParentChanged, false)]
    [InlineData(Change.Removed, true)]
    [InlineData(Change.Removed, false)]
    [InlineData(Change.BackFromRemoved, true)]
    [InlineData(Change.BackFromRemoved, false)]
    [InlineData(Change.SelectionInTheSameTree, true)]
    [InlineData(Change.SelectionInTheSameTree, false)]
    [InlineData(Change.SelectionInAnotherTree, true)]
    [InlineData(Change.SelectionInAnotherTree, false)]
    public void After_an_undo_every_element_shows_the_alpha_a_full_pass_gives(Change change, bool inWorkshop)
    {
        using var s = new SelectionScene(4);
        var (a, b, c, d) = (s.Cubes[0], s.Cubes[1], s.Cubes[2], s.Cubes[3]);
        // In the workshop everything but the selection is see-through; outside it, only the rest of the selection's tree.
        EditorState.IsInWorkshop = inWorkshop;
        // Two trees: b over a, and c over d.
        Assert.True(a.ParentGroup.UpdateParentElement(b.id, 0, false));
        Assert.True(d.ParentGroup.UpdateParentElement(c.id, 0, false));
        if (change == Change.BackFromRemoved) GeneratedElementsManager.Instance.SetElementAsRemoved(d.id, true, false);
        s.Click(a).Wait();
        Assert.Equal(new[] { a.id }, SelectionScene.Selected);
        // b, the rest of a's tree, is see-through in both places; c and d only in the workshop.
        Assert.Equal(0.5f, SelectionScene.DisplayedAlpha(b), 3);
        Assert.Equal(inWorkshop ? 0.5f : 1f, SelectionScene.DisplayedAlpha(c), 3);

        // One step of the history on the selection: a grey swatch paints it.
        Tap(ButtonId.OpenColorPicker);
        s.App.Step();
        s.App.Click("GreyButton3");
        s.App.StepSeconds(0.5f);

        switch (change)
        {
            case Change.AlphaShownBehindThePass: ElementSceneObjects.SetAlpha(c.MeshObject, 1f); break;
            case Change.StoredAlpha: c.Color = c.Color.WithAlpha(0.3f); break;
            case Change.ParentChanged: Assert.True(c.ParentGroup.UpdateParentElement(b.id, 0, false)); break;
            case Change.Removed: GeneratedElementsManager.Instance.SetElementAsRemoved(c.id, true, false); break;
            case Change.BackFromRemoved: GeneratedElementsManager.Instance.SetElementAsRemoved(d.id, false, false); break;
            case Change.SelectionInTheSameTree: s.Click(b).Wait(); break;
            case Change.SelectionInAnotherTree: s.Click(d).Wait(); break;
        }

        int index = CommandsManager.Instance.CommandIndex;
        CommandsManager.Instance.Undo();
        Assert.True(CommandsManager.Instance.CommandIndex < index);
        AssertShowsWhatAFullPassShows();
        Assert.Equal(new[] { a.id }, SelectionScene.Selected);
    }

    [Fact]
    public void An_undo_press_re_applies_the_see_through_focus_over_a_display_written_behind_it()
    {
        using var s = new SelectionScene(3);
        var (a, b, c) = (s.Cubes[0], s.Cubes[1], s.Cubes[2]);
        s.Click(b).Wait();
        Tap(ButtonId.OpenColorPicker);
        s.App.Step();
        s.App.Click("GreyButton3");
        s.App.StepSeconds(0.5f);
        Assert.Equal(0.5f, SelectionScene.DisplayedAlpha(a), 3);

        // Something shows the unselected elements opaque without the history knowing.
        ElementSceneObjects.SetAlpha(a.MeshObject, 1f);
        ElementSceneObjects.SetColor(c.MeshObject, c.Color);
        CommandsManager.Instance.Undo();

        Assert.Equal(new[] { b.id }, SelectionScene.Selected);
        Assert.Equal(1f, SelectionScene.DisplayedAlpha(b), 3);
        Assert.Equal(0.5f, SelectionScene.DisplayedAlpha(a), 3);
        Assert.Equal(0.5f, SelectionScene.DisplayedAlpha(c), 3);
    }
}
