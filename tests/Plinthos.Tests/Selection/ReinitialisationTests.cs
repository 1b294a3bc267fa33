/*
 * Fills the element stores and the scene, runs ReinitEverything, and checks that ids, counters,
 * tool mode and scene root are back at their start. Scene objects are expected in the pool
 * afterwards, so the tests keep references from before the reset to look them up. The second test
 * repeats the same build after the reset, which exposes any leftover state that would change ids
 * or positions.
 */
using System.Numerics;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Parameters.Shapes;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.CameraControl;

namespace Plinthos.Tests.Selection;

/// <summary>Re-initialising everything leaves no element of any store and nothing stray in the scene.</summary>
public class ReinitialisationTests
{
    [Fact]
    public void A_reinitialisation_empties_every_store_and_the_element_roots_and_ids_restart_from_1()
    {
        using var s = new SelectionScene(count: 4);
        var root = GetObjectHelper.Instance.generatedElementsTransform;
        // No element owns this object, so it is only cleared if the reset sweeps the root itself
        // and not just the stores.
        var stray = new Engine.Scene.GameObject("stray", root);
        var store = GeneratedElementsManager.Instance;
        var help = new GeneratedElement { id = 50 };
        store.HelpAnimationsElements[help.id] = help;
        // ToList reads the pivots now; a lazy query would ask the elements for them after their
        // removal.
        var pivots = s.Cubes.Select(c => c.PivotObject).ToList();

        OutOfGameActionsManager.Instance.ReinitEverything(false, false, true);
        s.App.Step();

        Assert.Empty(store.GeneratedElementsDirectAccess);
        Assert.Empty(store.HelpAnimationsElements);
        Assert.Empty(store.UserGuideElements);
        Assert.All(s.Cubes, c => Assert.True(c.isRemoved));
        Assert.All(pivots.Append(stray), o => Assert.True(GOPooler.Instance.Contains(o, PrefabType.Undefined)));
        // The aiming prefab is the one object allowed to stay under the root.
        Assert.DoesNotContain(root.Children, c => c.GameObject.Name != Prefab.AimingPrefabName);
        Assert.Equal(0, ObjectGenerator.Instance.GeneratedElementCount);
        Assert.Equal(Constants.UndefinedId, SetAsSelectionExecutor.currentElementId);
        Assert.Equal(1, store.GetIncreasedMaxCurrentId());
    }

    [Fact]
    public void A_reinitialisation_from_create_mode_removes_the_preview_and_the_same_build_gives_the_same_store()
    {
        using var s = new SelectionScene(count: 0);
        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.Cube);
        ToolModeSelector.Instance.SetToolType(ToolModeType.CreateElements, false, false, false, false);
        s.App.Step();
        // The reference is kept because the manager's own field must be null after the reset,
        // while the object has to be found in the pool under its shape, Cube.
        var preview = CreateModeTransparentElementManager.Instance.go;
        Assert.NotNull(preview);

        List<(int, Vector3)> Build()
        {
            foreach (int i in Enumerable.Range(0, 3)) SelectionScene.AddCube(new Vector3(i, 0.25f, 1f));
            // ToList takes a snapshot of ids and centres, so the first result stays intact when
            // the store is emptied.
            return GeneratedElementsManager.Instance.Elements.Values.Select(e => (e.id, e.Position.RealCenterWorldPosition)).ToList();
        }

        var first = Build();
        OutOfGameActionsManager.Instance.ReinitEverything(false, false, true);
        s.App.Step();
        Assert.Null(CreateModeTransparentElementManager.Instance.go);
        Assert.True(GOPooler.Instance.Contains(preview, PrefabType.Cube));
        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);
        // The tuples compare by value and in order, so the ids must restart as well as the
        // positions match.
        Assert.Equal(first, Build());
    }
}
