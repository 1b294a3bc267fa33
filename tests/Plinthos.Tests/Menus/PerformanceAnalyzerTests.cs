/*
 * Tests a tool that fills the scene with cubes and switches rendering parameters on all elements
 * at once. Analyser attaches it to the running editor with the two controls it reads, and
 * Renderers collects what it changed. Parameters are set either through the controls and SetParam
 * or directly through UpdateParam.
 */
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.Tests.Menus;

/// <summary>The performance analyser: its block of cubes and the rendering switches on every element.</summary>
public class PerformanceAnalyzerTests
{
    /// <summary>
    /// The controls are assigned before the first frame is stepped, so the analyser finds them when
    /// it starts; the dropdown is then ready with its options.
    /// </summary>
    private static PerformanceAnalyzer Analyser(TestApp app)
    {
        var go = new Engine.Scene.GameObject("PerformanceAnalyser", app.Scene);
        var analyser = go.AddComponent<PerformanceAnalyzer>();
        analyser.parameterTypesToTestDropdown = go.AddComponent<Dropdown>();
        analyser.valueToSet = go.AddComponent<InputField>();
        app.Step();
        return analyser;
    }

    /// <summary>
    /// Queries the scene anew on each call, so the asserts see the current elements.
    /// </summary>
    private static List<MeshRenderer> Renderers() =>
        GeneratedElementsManager.Instance.GetActiveElements().SelectMany(e => e.PivotObject.GetComponentsInChildren<MeshRenderer>(true)).ToList();

    [Fact]
    public void It_makes_a_block_of_125_cubes_and_switches_shadows_on_every_element()
    {
        // Without the first cube the scene starts empty, so the count below is that of the block
        // alone.
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var analyser = Analyser(app);
        Assert.Equal(new[] { "BlendProb", "ShadowCasting", "ReceiveShadows" }, analyser.parameterTypesToTestDropdown.Options);
        analyser.CreateManyCubes();
        Assert.Equal(125, GeneratedElementsManager.Instance.GetActiveElements().Count());

        analyser.parameterTypesToTestDropdown.Value = (int)ParamToTestType.ShadowCasting;
        // A text that is no number leaves the shadows on, as they were; only the 0 afterwards
        // switches them off.
        analyser.valueToSet.Text = "abc";
        analyser.SetParam();
        Assert.All(Renderers(), r => Assert.True(r.CastShadows));
        analyser.valueToSet.Text = "0";
        analyser.SetParam();
        Assert.All(Renderers(), r => Assert.False(r.CastShadows));

        // For this switch 2 turns receiving off and 1 turns it on again, so not every value other
        // than zero means on.
        analyser.UpdateParam(ParamToTestType.ReceiveShadows, 2);
        Assert.All(Renderers(), r => Assert.False(r.ReceiveShadows));
        analyser.UpdateParam(ParamToTestType.ReceiveShadows, 1);
        Assert.All(Renderers(), r => Assert.True(r.ReceiveShadows));
        // 7 lies outside the known parameters; the factory throws for it and does not return an
        // updater that does nothing.
        Assert.Throws<NotImplementedException>(() => ParamUpdaterFactory.Create((ParamToTestType)7));
    }

    [Fact]
    public void No_cube_is_made_with_nothing_along_one_side()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var analyser = Analyser(app);
        // The block is the product of its sides, so a zero along one of them leaves no cube
        // whatever the others are.
        analyser.GenerateOnX = 0;
        analyser.CreateManyCubes();
        Assert.Empty(GeneratedElementsManager.Instance.GetActiveElements());
    }
}
