/*
 * Picks shapes through the panel's actions and checks what follows: the current shape, the view
 * that is open, the click sound, the create preview and the pictures read from buttons. WithPanel
 * opens the shapes panel for the tests that need its views, while the others only start the
 * editor. Sounds and errors accumulate in shared lists, so tests compare counts taken before and
 * after an action.
 */
using Plinthos.Engine.Audio;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Help;
using Plinthos.Parameters;
using Plinthos.Parameters.Panel;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Shapes;

/// <summary>Every way of picking a shape ends in one choice: the family view, lessons, the create preview, and button pictures.</summary>
public class ShapeChoiceActionsTests
{
    /// <summary>
    /// Matches the end of the clip name, so a path or prefix in front of it does not matter.
    /// </summary>
    private static int Clicks() => AudioSystem.Plays.Count(p => p.ClipName.EndsWith("Tick"));

    private static TestApp WithPanel()
    {
        var app = new TestApp().StartEditor(withFirstCube: false);
        ScenesManager.Instance.Show3DShapes(true);
        app.Step(2);
        return app;
    }

    [Fact]
    public void A_family_head_opens_its_family_with_a_click_and_any_other_shape_keeps_the_overview()
    {
        using var app = WithPanel();
        int clicks = Clicks();
        ShapesPanelActions.PrefabButtonAction(PrefabType.Tetrahedron);
        Assert.Equal(PrefabType.Tetrahedron, ParametersValuesManager.Instance.GetCurrentPrefabType());
        Assert.True(ShapesGenerator.IsShapesPrefab1);

        ShapesPanelActions.PrefabButtonAction(PrefabType.ChamferedCube2);
        Assert.False(ShapesGenerator.IsShapesPrefab1);
        Assert.Equal(PrefabType.ChamferedCube2, SingleShapeGenerator.Instance.PrefabType);
        Assert.True(Clicks() > clicks, "no click sound on opening the family");

        // Already in the family view: choosing the head again opens nothing more.
        int afterOpen = Clicks();
        // The family is already open, so the repeated call must return without a second click
        // sound.
        ShapesButtonsGeneratorMB.Current.OpenPrefabsPanel2IfNeeded(PrefabType.ChamferedCube2);
        Assert.Equal(afterOpen, Clicks());
    }

    [Fact]
    public void A_choice_while_a_lesson_plays_changes_nothing_but_a_replayed_step_does()
    {
        using var app = WithPanel();
        app.StartLesson();
        var before = ParametersValuesManager.Instance.GetCurrentPrefabType();
        ShapesPanelActions.PrefabButtonAction(PrefabType.Tetrahedron);
        Assert.Equal(before, ParametersValuesManager.Instance.GetCurrentPrefabType());
        // The lesson blocks the button's action above but not ChangePrefab, which is the way a
        // replayed step still gets its shape through.
        ShapesButtonsGeneratorMB.Current.ChangePrefab(PrefabType.Prism);
        Assert.Equal(PrefabType.Prism, ParametersValuesManager.Instance.GetCurrentPrefabType());
    }

    [Fact]
    public void In_create_mode_a_choice_keeps_the_preview_shown_for_two_seconds_and_elsewhere_it_is_left_alone()
    {
        using var app = new TestApp().StartEditor();
        var aiming = AimingObjectsVisibility.Instance;
        ShapesPanelActions.PrefabButtonAction(PrefabType.Prism);
        // Outside the create mode no end time is set, so the value stays 0.
        Assert.Equal(0f, aiming.timeToStopDisplayAim);

        app.Click("CreateElementThenEditButtonR");
        app.Step(2);
        ShapesPanelActions.PrefabButtonAction(PrefabType.Tetrahedron);
        // No frame passes between the choice and this line, so Time.Seconds is still the moment of
        // the choice. Stepping the app in between would break the sum.
        Assert.Equal(Time.Seconds + 2f, aiming.timeToStopDisplayAim, 4);
        Assert.Equal(PrefabType.Tetrahedron, ParametersValuesManager.Instance.GetCurrentPrefabType());

        // The created-model button waits for a model to be chosen.
        ShapesButtonsGeneratorMB.Current.CreateModelPrefabButtonAction();
        Assert.Equal(PrefabType.Tetrahedron, ParametersValuesManager.Instance.GetCurrentPrefabType());
    }

    [Fact]
    public void A_buttons_picture_is_read_with_the_plain_tint_for_modes_and_nothing_for_unknown_fields()
    {
        using var app = new TestApp().StartEditor();
        var generator = ShapesButtonsGeneratorMB.Current;
        Assert.True(generator.GetSpriteAndMaterial("MouseModeButtonR", out var sprite, out var tint, out var background));
        Assert.NotNull(sprite);
        Assert.Equal(Color.White, tint);
        Assert.Equal(Color.White, background);

        // The same variables are reused while they still hold the first button's values, which
        // proves that a failed call overwrites them.
        Assert.False(generator.GetSpriteAndMaterial("NoSuchField", out sprite, out tint, out background));
        Assert.Null(sprite);
        Assert.Null(tint);
        Assert.Equal(Color.Black, background);

        // A field without children is logged once and answers nothing.
        var bare = InGameUIHandler.Instance.UIelements.First(kv => kv.Value.GameObject != null && kv.Value.GameObject.Transform.ChildCount == 0).Key;
        int errors = app.Errors.Count;
        Assert.False(generator.GetSpriteAndMaterial(bare, out sprite, out _, out background));
        Assert.Equal(Color.Black, background);
        Assert.Equal(errors + 1, app.Errors.Count);
        Assert.Contains("Exception in GetImage for '" + bare + "'. 0 - no child for ", app.Errors.Last());
    }
}
