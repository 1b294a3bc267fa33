using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Mathematics;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Tests.Parameters;

/// <summary>The kinematic buttons with a selection: each press gives the selection its type through the history.</summary>
public class KinematicButtonsTests
{
    [Fact]
    public void Pressing_the_gravity_button_twice_gives_the_selection_gravity_and_hides_the_handles()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        var second = TestApp.Place(new Vector3(1f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), QuaternionX.Euler(0f, 0f, 0f));
        var elements = GeneratedElementsManager.Instance.GetActiveElements().ToList();
        SelectedElements.Instance.SelectElements(elements.Select(e => e.id).ToList(), true, true, "test");
        app.Step(2);
        var before = elements.Select(e => e.KinematicType).ToList();
        int stored = CommandsManager.Instance.Commands.Count;

        app.Click("KinematicsSwitcherR");
        app.StepSeconds(0.5f);
        app.Click("GravityKinematicButton");
        app.StepSeconds(0.5f);
        Assert.All(elements, e => Assert.Equal(KinematicType.Gravity, e.KinematicType));
        Assert.Equal(stored + 1, CommandsManager.Instance.Commands.Count);
        Assert.False(Plinthos.UI.Buttons3DVisibilitySetter.Instance.IsVisible);

        app.Click("GravityKinematicButton");
        app.StepSeconds(0.5f);
        // The second command finds the selection already falling: it changes nothing and the history keeps none.
        Assert.Equal(KinematicType.Gravity, ParametersValuesManager.Instance.GetKinematicValue());
        Assert.All(elements, e => Assert.Equal(KinematicType.Gravity, e.KinematicType));
        Assert.Equal(stored + 1, CommandsManager.Instance.Commands.Count);

        // After an undo the second press is what gives the selection gravity again.
        CommandsManager.Instance.Undo();
        app.StepSeconds(0.5f);
        Assert.Equal(before, elements.Select(e => e.KinematicType).ToList());
        if (app.Scene.FindActive("GravityKinematicButton") == null) { app.Click("KinematicsSwitcherR"); app.StepSeconds(0.5f); }
        app.Click("GravityKinematicButton");
        app.StepSeconds(0.5f);
        Assert.All(elements, e => Assert.Equal(KinematicType.Gravity, e.KinematicType));
    }
}
