using Plinthos.Frame;
using Plinthos.Parameters;
using Plinthos.Parameters.Panel;
using Plinthos.Parameters.Shapes;

namespace Plinthos.Tests.Shapes;

/// <summary>The shapes overview's created-model button picks the model used as a shape last once more.</summary>
[Collection("App")]
public class CreatedModelButtonTests
{
    private const string ButtonName = FieldNames.CreateSpecificModelButton;

    [Fact]
    public void The_button_shows_once_a_model_was_used_as_a_shape_and_makes_it_the_shape_again()
    {
        using var app = new TestApp();
        app.StartEditor(withFirstCube: false);
        ScenesManager.Instance.Show3DShapes(true);
        app.Step(2);
        var button = app.Scene.FindAll(ButtonName).Single();
        Assert.False(button.ActiveInHierarchy);

        Assert.True(PrefabsManager.Instance.UseModelAsAShape("A_Fox", true));
        // A plain shape picked in the overview, as a tap on its tile does.
        ShapesPanelActions.PrefabButtonAction(PrefabType.Cube);
        ScenesManager.Instance.Show3DShapes(true);
        app.Step(2);
        Assert.Equal(PrefabType.Cube, ParametersValuesManager.Instance.GetCurrentPrefabType());
        Assert.True(button.ActiveInHierarchy);
        Assert.Same(CreateModelPrefab.Sprite, button.GetComponentsInChildren<Plinthos.Engine.UI.Image>(true).Last().Sprite);

        app.Click(ButtonName);
        Assert.Equal(PrefabType.CreatedModel, ParametersValuesManager.Instance.GetCurrentPrefabType());
        Assert.True(CreateModelPrefab.IsDefined());
    }
}
