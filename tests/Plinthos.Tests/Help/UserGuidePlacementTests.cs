using System.Numerics;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Help;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.UI;

namespace Plinthos.Tests.HelpLessons;

/// <summary>
/// Following the user guide: aiming at the faint ghost of the step's element puts the new element in the ghost's
/// place, under the creation's element that stands where the model has the ghost's parent.
/// </summary>
public sealed class UserGuidePlacementTests
{
    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    [Fact]
    public void Aiming_at_the_steps_ghost_builds_the_model_in_place_with_the_models_parents()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        int errors = app.ErrorMark;
        ScenesManager.Instance.SetSceneType(FileAccessSceneType.NewCreationUsingUserGuide);
        Assert.True(CreationItem.OpenFile("T_TreeOcto2", fromModels: true));
        app.Step(2);
        var builder = UserGuideManager.ModelAutoBuilder;
        var made = new Dictionary<int, int>();
        for (int step = 0; step < 3; step++)
        {
            var ghost = builder.CurrentElement;
            var place = ghost.Position.RealCenterWorldPosition;
            // Later steps' ghosts lie in front of this one along the ray: the step's own is the one taken.
            app.StepSeconds(0.5f).Hold(TestApp.ScreenPointOf(place), 3).Step(2);
            Assert.True(Vector3.Distance(place, CreateModeTransparentElementManager.Instance.GetGoPosition()) < 1e-3f);
            RunMode.Instance.ExecuteButtonAction(ButtonId.CreateElement);
            app.StepSeconds(4f);
            var element = Store.GetActiveElements().Where(e => !made.ContainsValue(e.id)).Single();
            Assert.True(Vector3.Distance(place, element.Position.RealCenterWorldPosition) < 1e-3f,
                "step " + step + ": " + element.Position.RealCenterWorldPosition + " != " + place);
            Assert.Equal(ghost.ParentId == Constants.TrunkId ? Constants.TrunkId : made[ghost.ParentId], element.ParentId);
            made[ghost.id] = element.id;
            app.Click(UserGuidePanelBuilder.NextName).Step();
        }
        Assert.DoesNotContain(app.ErrorsSince(errors), e => !e.StartsWith("Info"));
    }
}
