/*
 * Clicks the set-view-centre button in a running editor, once with nothing selected and once with
 * one cube selected. Around each click it compares readings taken before and after: the view
 * target, the running flag of ViewCenterManager, the history index and the list of played sounds.
 * The singletons it reads are set up by StartEditor, so the app has to be started before any of
 * them is used.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Audio;
using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Tests.Commands;

/// <summary>The set-view-centre button: it moves the view target and the camera, and never takes a place in the history.</summary>
public class ViewCentreCommandTests
{
    [Fact]
    public void With_nothing_selected_the_button_changes_nothing_and_with_a_selection_it_centres_without_a_history_step()
    {
        using var app = new TestApp().StartEditor();
        app.StepSeconds(1f);
        var cube = GeneratedElementsManager.Instance.GetActiveElements().First();
        SelectedElements.Instance.DeselectSelectedElements(true);
        app.Step();
        int history = CommandsManager.Instance.CommandIndex;
        var target = TargetManager.Instance;
        var before = target.GetTargetPosition();
        int plays = AudioSystem.Plays.Count;
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.SetViewCenter);
        app.Step();
        Assert.Equal(before, target.GetTargetPosition());
        Assert.False(ViewCenterManager.Instance.IsExecutingViewCenter);
        Assert.Equal(history, CommandsManager.Instance.CommandIndex);
        // Only the button's click.
        Assert.True(AudioSystem.Plays.Count - plays <= 1);

        SelectedElements.Instance.SelectElement(cube.id, true, false, "");
        app.StepSeconds(1f);
        history = CommandsManager.Instance.CommandIndex;
        // Moves the target away from the cube first, so that the distance check below passes only
        // if the click itself brings it back.
        TargetManager.Instance.SetTargetPosition(new Vector3(5f, 0f, 5f));
        plays = AudioSystem.Plays.Count;
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.SetViewCenter);
        // No frame is stepped between the click and these checks: the target has to move within
        // the click, while the executing flag stays up until some time in the following 1.5
        // seconds.
        Assert.True(Vector3.Distance(cube.Position.RealCenterWorldPosition, target.GetTargetPosition()) < 1e-3f);
        Assert.True(ViewCenterManager.Instance.IsExecutingViewCenter);
        Assert.Contains(AudioSystem.Plays.Skip(plays), p => p.ClipName.Contains("CenterView", StringComparison.OrdinalIgnoreCase) || p.ClipName.Contains("Center", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(history, CommandsManager.Instance.CommandIndex);
        app.StepSeconds(1.5f);
        Assert.False(ViewCenterManager.Instance.IsExecutingViewCenter);
    }
}
