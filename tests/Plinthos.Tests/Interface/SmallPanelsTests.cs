/*
 * Calls the editor's managers and small components directly and reads the resulting state from the
 * shared instances. ShownButtons takes a snapshot of the visible buttons, which the hide-all test
 * compares before, during and after hiding. The other tests follow the current parameter and the
 * last action through the switch for the advanced buttons and through components added to a bare
 * object.
 */
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tests.Interface;

/// <summary>The hide-all and advanced-buttons switches and the small handler components of the editor.</summary>
public class SmallPanelsTests
{
    /// <summary>
    /// Returns the keys of registered elements that still have an object, are active in the
    /// hierarchy and carry a Button; other elements are left out.
    /// </summary>
    private static List<string> ShownButtons() =>
        InGameUIHandler.Instance.UIelements.Where(kv => kv.Value.GameObject != null && kv.Value.GameObject.ActiveInHierarchy
            && kv.Value.GameObject.GetComponent<Engine.UI.Button>() != null).Select(kv => kv.Key).ToList();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Hide_all_hides_every_button_but_the_exempted_and_showing_again_brings_the_same_back(int width, int height)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height).StartEditor();
        app.Step(2);
        var before = ShownButtons();
        // An empty start would let the comparisons below pass without any button having been
        // hidden.
        Assert.NotEmpty(before);

        AutoHideButtonsManager.Instance.HideAllButtons(true);
        app.Step();
        Assert.Empty(ShownButtons());
        Assert.False(UIDrawerManager.Instance.ShowDragRectangle);
        // While hidden, a visibility pass brings nothing back.
        AutoHideButtonsManager.Instance.UpdateButtonsVisibility();
        Assert.Empty(ShownButtons());

        AutoHideButtonsManager.Instance.HideAllButtons(false);
        app.Step();
        // Both lists are sorted, so only the set of names counts and not the order in which the
        // dictionary gives them.
        Assert.Equal(before.OrderBy(n => n), ShownButtons().OrderBy(n => n));
        Assert.True(UIDrawerManager.Instance.ShowDragRectangle);
    }

    [Fact]
    public void Showing_the_advanced_buttons_clears_the_parameter_and_hiding_them_does_not()
    {
        using var app = new TestApp().StartEditor();
        var advanced = AdvancedParametersManager.Instance;
        // Puts the switch in a known state, so that the first reversal shows the buttons and the
        // second hides them.
        advanced.ClearDetailedButtonsVisibility();
        ParametersManager.Instance.SetParameterToAngle();
        advanced.ReverseAdvancedButtonsVisibility(false);
        Assert.True(advanced.AdvancedButtonsAreDisplayed);
        Assert.False(ParametersManager.Instance.IsInParameterEditState);

        // The first reversal cleared the parameter, so it is set again to see whether hiding
        // leaves it alone.
        ParametersManager.Instance.SetParameterToAngle();
        advanced.ReverseAdvancedButtonsVisibility(false);
        Assert.False(advanced.AdvancedButtonsAreDisplayed);
        Assert.True(ParametersManager.Instance.IsInParameterEditState);
    }

    [Fact]
    public void The_small_handler_components_make_a_parameter_current_reset_the_camera_and_fire_a_3D_button()
    {
        using var app = new TestApp().StartEditor();
        var go = new Engine.Scene.GameObject("Handlers", Engine.Scene.SceneGraph.Current);
        var parameters = go.AddComponent<SetParameterMB>();
        parameters.ParameterClick_Size();
        Assert.Equal(ParameterType.Size, ParametersManager.Instance.CurrentParameterType);
        parameters.ParameterClick_Color();
        Assert.Equal(ParameterType.Color, ParametersManager.Instance.CurrentParameterType);

        var tool = go.AddComponent<SetToolMB>();
        Assert.NotNull(tool.AimingObject);
        tool.ResetCamera();
        Assert.Equal(Plinthos.Core.ActionType.ResetView, InfoManager.Instance.CurrentActionType);

        var button = go.AddComponent<ThreeDButtonMB>();
        int fired = 0;
        button.interactEvent.AddListener(() => fired++);
        // Calls the mouse handler directly, without a pointer or a collider; the counter shows
        // that one press fires the event once.
        button.OnMouseDown();
        Assert.Equal(1, fired);
    }
}
