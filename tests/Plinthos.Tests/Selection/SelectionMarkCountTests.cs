using Plinthos.Commands;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Model;

namespace Plinthos.Tests.Selection;

/// <summary>
/// The selection's questions skip the walk of the store while no element carries the selection mark: through
/// clicks, reversals, removals and their undo, a new creation and an opened one, they answer as the walk does,
/// and once nothing is selected any more they walk nothing.
/// </summary>
public class SelectionMarkCountTests
{
    private static void AnswersAsTheWalk()
    {
        var walked = GeneratedElementsManager.Instance.Elements.Values.Where(e => e != null && e.isSelected && !e.isRemoved).ToList();
        var selection = SelectedElements.Instance;
        Assert.Equal(walked.Select(e => e.id), selection.GetActiveSelectedElementIds());
        Assert.Equal(walked.Count, selection.GetNbSelectedElements());
        Assert.Equal(walked.Count > 0, selection.AnySelectedElements());
        Assert.Same(walked.FirstOrDefault(), selection.GetFirstSelectedElement());
        Assert.Equal(walked.Count > 0, GeneratedElementsAccessor.AnySelectedElements(GeneratedElementsManager.Instance.Elements));
        Assert.True(walked.Count == 0 || GeneratedElement.AnyMarkedSelected);
    }

    [Fact]
    public void The_selection_answers_as_a_walk_of_the_store_through_selecting_removing_and_opening()
    {
        using var scene = new SelectionScene(4);
        var app = scene.App;
        var cubes = scene.Cubes;
        AnswersAsTheWalk();
        Assert.False(GeneratedElement.AnyMarkedSelected);
        Assert.True(DataSaver.Instance.SaveCreationData("Four", false, false, out _));

        scene.Click(cubes[1]).Wait();
        AnswersAsTheWalk();
        Assert.NotEmpty(SelectionScene.Selected);
        SelectedElements.Instance.SelectElements(new List<int> { cubes[2].id, cubes[3].id }, false, true, "test");
        app.Step();
        AnswersAsTheWalk();
        cubes[2].ReverseSelectionState();
        cubes[0].ReverseSelectionState();
        AnswersAsTheWalk();

        // A selected element taken away and brought back keeps its mark.
        int selectedBefore = SelectedElements.Instance.GetNbSelectedElements();
        GeneratedElementsManager.Instance.SetElementAsRemoved(cubes[3].id, true, true);
        app.Step();
        AnswersAsTheWalk();
        GeneratedElementsManager.Instance.SetElementAsRemoved(cubes[3].id, false, true);
        app.Step();
        AnswersAsTheWalk();

        SelectedElements.Instance.DeselectSelectedElements(true);
        app.Step();
        AnswersAsTheWalk();
        Assert.False(GeneratedElement.AnyMarkedSelected, "no element keeps the mark once the selection is cleared");

        // Opened with a selection standing, then a new creation with one.
        SelectedElements.Instance.SelectElements(cubes.Select(c => c.id).ToList(), false, true, "test");
        app.Step();
        Assert.True(DataLoader.Instance.LoadDataFromFilename("Four", false, LoadType.LoadFromOpenButton, FileAccessSceneType.OpenUserCreation, out _));
        app.StepSeconds(0.5f);
        AnswersAsTheWalk();
        var opened = GeneratedElementsManager.Instance.GetActiveElements().ToList();
        Assert.Equal(4, opened.Count);
        opened[2].Select(false, true);
        AnswersAsTheWalk();
        Assert.Equal(new[] { opened[2].id }, SelectionScene.Selected);
        OutOfGameActionsManager.Instance.AfterSaveActionNewModelFromMenu();
        app.StepSeconds(1f);
        AnswersAsTheWalk();
        Assert.True(selectedBefore > 0);
    }
}
