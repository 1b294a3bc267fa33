/*
 * Checks GOPooler, which parks the scene objects of removed elements and hands the same ones out
 * again. Mesh objects wait in a stack per shape, bare pivots in the stack of PrefabType.Undefined,
 * and top pivots recycled with their element keep their rigid body and are counted apart. The
 * smaller tests call Recycle, GetObject and GetEmptyObject directly. The larger ones save a
 * standing cube, alter its objects, load the file again and prove by Assert.Same that the loaded
 * element got those very objects before looking for leftovers.
 */
using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Creation;

using Plinthos.Parameters.Shapes;
namespace Plinthos.Tests.Creation;

/// <summary>The object pool: removed objects come back parked and clean, and are handed out again.</summary>
public class ObjectPoolTests
{
    private static TestApp App()
    {
        var app = new TestApp();
        app.Step();
        return app;
    }

    [Fact]
    public void A_recycled_pivot_comes_back_empty_at_the_origin_and_is_handed_out_again_once()
    {
        using var app = App();
        var pool = GOPooler.Instance;
        var pivot = pool.GetEmptyObject("NotYetDefined", Constants.GeneratedElementLayerId);
        pivot.Transform.Position = new Vector3(3f, 2f, 1f);
        pivot.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        pivot.AddComponent<Rigidbody>();
        pivot.AddComponent<BoxCollider>();

        pool.Recycle(pivot, PrefabType.Undefined);
        // The same object is recycled twice on purpose: the second call must not push it again, or
        // two later requests would get one shared object.
        pool.Recycle(pivot, PrefabType.Undefined);

        Assert.Equal(1, pool.CountInStack(PrefabType.Undefined));
        Assert.False(pivot.ActiveSelf);
        Assert.True(ElementSceneObjects.IsRecycled(pivot));
        Assert.Null(pivot.GetComponent<Rigidbody>());
        Assert.Null(pivot.GetComponent<Collider>());
        Assert.Equal(Vector3.Zero, pivot.Transform.Position);
        Assert.Equal(Vector3.One, pivot.Transform.LocalScale);

        // Name and layer come from the new request, not from the time before parking.
        var again = pool.GetEmptyObject("Pivot", Constants.FloorLayerId);
        Assert.Same(pivot, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal("Pivot", again.Name);
        Assert.Equal(Constants.FloorLayerId, again.Layer);
        Assert.Equal(0, pool.CountInStack(PrefabType.Undefined));
    }

    // The pool makes a parked renderer's own material as new again rather than giving it a new one: what the
    // element before set on it (colour, see-through mode, texture, properties, switches) must not come back.
    [Fact]
    public void A_reused_mesh_object_carries_no_material_state_of_its_former_element_and_a_shared_material_is_left_alone()
    {
        using var app = App();
        var pool = GOPooler.Instance;
        var cube = pool.GetObject(PrefabType.Cube, Constants.GeneratedElementLayerId, true);
        pool.Recycle(cube, PrefabType.Cube);
        // Taken out a second time, the cube has already been through the pool once, so the
        // reference below shows a reused object in its plain state.
        cube = pool.GetObject(PrefabType.Cube, Constants.GeneratedElementLayerId, true);
        var renderer = cube.GetComponent<Engine.Rendering.MeshRenderer>();
        var fresh = renderer.Material;
        // A copy, because fresh itself is changed next and would then be compared with itself.
        var reference = new Engine.Rendering.Material(fresh);
        ElementSceneObjects.SetColor(cube, new Engine.Rendering.Color(0.9f, 0.1f, 0.1f, 0.4f));
        fresh.MainTexture = new Engine.Rendering.Texture2D(2, 2);
        fresh.SetVector("_Tint", Vector4.One);
        fresh.Outline = true;
        // An alpha of 0.4 must really have switched the material to blending, or the checks for
        // leftover blend state would prove nothing.
        Assert.True(fresh.IsBlended);

        pool.Recycle(cube, PrefabType.Cube);
        var again = pool.GetObject(PrefabType.Cube, Constants.GeneratedElementLayerId, true);
        Assert.Same(cube, again);
        var material = again.GetComponent<Engine.Rendering.MeshRenderer>().Material;
        Assert.Equal(reference.Color, material.Color);
        Assert.Equal(reference.RenderMode, material.RenderMode);
        Assert.Equal(reference.RenderQueue, material.RenderQueue);
        Assert.Null(material.MainTexture);
        Assert.False(material.Outline);
        Assert.False(material.HasProperty("_Tint"));
        Assert.False(material.HasProperty("_SrcBlend"));
        Assert.False(material.IsKeywordEnabled(Core.RenderingModeSetter.AlphaBlendKeyword));

        // A material set on the renderer from elsewhere is replaced, never changed.
        var shared = new Engine.Rendering.Material { Color = Engine.Rendering.Color.Blue };
        again.GetComponent<Engine.Rendering.MeshRenderer>().Material = shared;
        pool.Recycle(again, PrefabType.Cube);
        Assert.Equal(Engine.Rendering.Color.Blue, shared.Color);
        Assert.NotSame(shared, again.GetComponent<Engine.Rendering.MeshRenderer>().Material);
    }

    [Fact]
    public void An_invisible_object_goes_to_the_empty_stack_and_a_cube_keeps_or_loses_its_collider_as_asked()
    {
        using var app = App();
        var pool = GOPooler.Instance;
        // Made outside the pool and still taken in; having nothing to draw, it is filed with the
        // empty objects and not under Invisible.
        var invisible = new GameObject("InvisibleCube");
        pool.Recycle(invisible, PrefabType.Invisible);
        Assert.Equal(1, pool.CountInStack(PrefabType.Undefined));
        Assert.Equal(0, pool.CountInStack(PrefabType.Invisible));

        var cube = pool.GetObject(PrefabType.Cube, Constants.GeneratedElementLayerId, true);
        Assert.NotNull(cube.GetComponent<Collider>());
        pool.Recycle(cube, PrefabType.Cube);
        // The third argument says whether a collider is wanted; the same cube is used for both
        // answers.
        var withCollider = pool.GetObject(PrefabType.Cube, Constants.GeneratedElementLayerId, true);
        Assert.Same(cube, withCollider);
        Assert.NotNull(withCollider.GetComponent<BoxCollider>());
        pool.Recycle(withCollider, PrefabType.Cube);
        var without = pool.GetObject(PrefabType.Cube, Constants.UIButtonsLayerId, false);
        Assert.Same(cube, without);
        // The collider is looked for after one more frame, so its removal need not be complete
        // when GetObject returns.
        app.Step();
        Assert.Null(without.GetComponent<Collider>());
    }

    [Fact]
    public void Recycling_an_element_marks_it_removed_and_an_unknown_id_only_logs()
    {
        using var app = App();
        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.Cube);
        int id = ObjectGenerator.Instance.CreateGeneratedElement(PrefabType.Cube, 0, new Vector3(0f, 0.25f, 0f), Quaternion.Identity, new Vector3(0.5f),
            KinematicType.Fix, false, out var element);
        Assert.True(id > 0);
        var pivot = element.PivotObject;
        int errors = app.Errors.Count;

        GOPooler.Instance.Recycle(id);
        GOPooler.Instance.Recycle(987654);

        Assert.True(element.isRemoved);
        Assert.True(ElementSceneObjects.IsRecycled(pivot));
        Assert.True(GOPooler.Instance.Contains(pivot, PrefabType.Undefined));
        Assert.Contains(app.Errors.Skip(errors), e => e.Contains("Element to recycle not found :987654"));
    }

    // A top element's pivot is parked with its rigid body and taken again by the next top element that opens:
    // nothing of how the element before it moved, was set, or was about to change comes with it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reused_pivot_keeps_its_rigid_body_but_carries_nothing_of_its_former_element(bool fallingWhenLeft)
    {
        using var app = new TestApp(returningUser: true).StartEditor(withFirstCube: false);
        var element = TestApp.Place(new Vector3(0f, 0.25f, 0f), new Vector3(0.5f), Quaternion.Identity);
        app.Step(2);
        // Saved while the cube stands fixed at height 0.25, before anything is changed: the load
        // further down brings back this state, and the checks compare with it.
        Assert.True(DataSaver.Instance.SaveCreationData("Standing", false, false, out _));
        var pivot = element.PivotObject;
        var body = pivot.GetComponent<Rigidbody>();
        Assert.NotNull(body);
        // Lifted to 6 so that it has room to fall once gravity is on.
        pivot.Transform.Position = new Vector3(0f, 6f, 0f);
        SelectedElements.Instance.SelectElements(new List<int> { element.id }, true, true, "test");
        app.Step(2);
        app.Click("KinematicsSwitcherR");
        app.StepSeconds(0.5f);
        app.Click("GravityKinematicButton");
        // Left at once, its change to falling still waits; or left while it falls.
        if (fallingWhenLeft) app.StepSeconds(0.4f);
        else app.Step();
        // Set by hand, to be found again if the body were parked without a reset.
        body.Drag = 3f;
        body.AngularDrag = 1f;
        body.Constraints = RigidbodyConstraints.FreezeRotationY;
        // Makes sure each case is what it claims: after 0.4 s the body moves freely, after a
        // single frame it is still kinematic.
        Assert.Equal(fallingWhenLeft, !body.IsKinematic);

        // Loading removes the current element, whose pivot goes to the pool, and the loaded
        // element takes it from there.
        Assert.True(DataLoader.Instance.LoadDataFromFilename("Standing", false, LoadType.LoadFromOpenButton, FileAccessSceneType.OpenUserCreation, out _));
        var loaded = Assert.Single(GeneratedElementsManager.Instance.GetActiveElements());
        Assert.Same(pivot, loaded.PivotObject);
        Assert.Same(body, pivot.GetComponent<Rigidbody>());
        Assert.Same(body, loaded.ParametersUpdater.Rigidbody);
        // The change to falling needed at most 0.4 s above; waiting 0.5 s gives one still pending
        // from the former element time to show.
        app.StepSeconds(0.5f);

        // A separate new body supplies the default values, so no numbers are repeated here.
        // IsKinematic is checked apart from it, since the loaded element is fixed.
        var fresh = new Rigidbody();
        Assert.Equal(KinematicType.Fix, loaded.KinematicType);
        Assert.True(body.IsKinematic);
        Assert.Equal(fresh.UseGravity, body.UseGravity);
        Assert.Equal(fresh.Mass, body.Mass);
        Assert.Equal(fresh.Drag, body.Drag);
        Assert.Equal(fresh.AngularDrag, body.AngularDrag);
        Assert.Equal(fresh.Constraints, body.Constraints);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Null(pivot.GetComponent<CollisionSoundHandler>());
        Assert.Equal(0.25f, pivot.Transform.Position.Y, 3);
        // Reuse must not add a second body beside the kept one.
        Assert.Single(pivot.GetComponents<Rigidbody>());
    }

    // What an element hung on its pivot or mesh object, or switched on them, stays with it: the next creation's element
    // takes the same objects and they come as a new one would (no lines drawn, no sound kept or playing, no fade or
    // other behaviour running, drawn, touchable, untagged, not static).
    [Theory]
    [InlineData("fading out")]
    [InlineData("path lines")]
    [InlineData("footsteps playing")]
    [InlineData("walking behaviour")]
    [InlineData("hidden from the camera")]
    [InlineData("guide ghost out of reach")]
    [InlineData("static and tagged")]
    public void A_reused_pivot_and_mesh_object_carry_nothing_their_former_element_added(string change)
    {
        using var app = new TestApp(returningUser: true).StartEditor(withFirstCube: false);
        var element = TestApp.Place(new Vector3(0f, 0.25f, 0f), new Vector3(0.5f), Quaternion.Identity);
        app.Step(2);
        Assert.True(DataSaver.Instance.SaveCreationData("Standing", false, false, out _));
        var pivot = element.PivotObject;
        var mesh = element.MeshObject;
        Engine.Audio.AudioSource sound = null;
        // Each InlineData text needs a case with the same words; there is no default branch to
        // catch another.
        switch (change)
        {
            case "fading out":
                // Five frames in, the fade is under way but not over, so the load catches the
                // remover at work.
                element.SetElementAsRemoved(false, 0);
                app.Step(5);
                Assert.True(pivot.GetComponent<ProgressiveRemoverMB>().IsFading);
                break;
            case "path lines":
                pivot.AddComponent<Engine.Rendering.LineSet>().Add(Vector3.Zero, Vector3.UnitX, Engine.Rendering.Color.Blue);
                break;
            case "footsteps playing":
                sound = pivot.AddComponent<Engine.Audio.AudioSource>();
                // 4410 samples at 44100 per second last 0.1 s in one channel; only the loop keeps
                // the sound playing until the load, so silence at the end means it was stopped.
                sound.Clip = new Engine.Audio.AudioClip("Step", new short[4410], 44100);
                sound.Loop = true;
                sound.Play();
                break;
            case "walking behaviour":
                pivot.AddComponent<global::Plinthos.Play.CharacterMovementsMB>();
                pivot.AddComponent<global::Plinthos.Play.CharacterController>();
                break;
            case "hidden from the camera":
                Plinthos.CameraControl.WallsDetector.ShowHide(element, false);
                // Confirms that the renderer is off before the load, or the later check that it is
                // on would say nothing.
                Assert.False(mesh.GetComponent<Engine.Rendering.MeshRenderer>().Enabled);
                break;
            case "guide ghost out of reach":
                element.UpdateCollider(false);
                break;
            case "static and tagged":
                pivot.IsStatic = mesh.IsStatic = true;
                pivot.Tag = mesh.Tag = "Player";
                break;
        }
        app.Step();

        Assert.True(DataLoader.Instance.LoadDataFromFilename("Standing", false, LoadType.LoadFromOpenButton, FileAccessSceneType.OpenUserCreation, out _));
        var loaded = Assert.Single(GeneratedElementsManager.Instance.GetActiveElements());
        Assert.Same(pivot, loaded.PivotObject);
        Assert.Same(mesh, loaded.MeshObject);
        // Longer than a fade: a remover left running would switch the new element off.
        app.StepSeconds(ProgressiveRemoverMB.initialTimeLeft + 0.5f);

        // IsType asks for exactly Rigidbody, so a component added by one of the cases fails here;
        // the mesh object may hold renderers and colliders of any kind.
        Assert.All(pivot.Components, c => Assert.IsType<Rigidbody>(c));
        Assert.All(mesh.Components, c => Assert.True(c is Engine.Rendering.MeshRenderer or Collider, c.GetType().Name));
        Assert.All(mesh.GetComponents<Engine.Rendering.MeshRenderer>(), r => Assert.True(r.Enabled));
        Assert.All(mesh.GetComponents<Collider>(), c => Assert.True(c.Enabled));
        // Assert.All passes on an empty list, so at least one collider is asked for as well.
        Assert.NotEmpty(mesh.GetComponents<Collider>());
        Assert.True(pivot.ActiveInHierarchy && mesh.ActiveInHierarchy);
        // A fade cut short would leave the mesh fainter than the colour the loaded element holds.
        Assert.Equal(loaded.Color.A, ElementSceneObjects.GetDisplayedAlpha(mesh), 3);
        Assert.Equal(Constants.GeneratedElementLayerId, mesh.Layer);
        foreach (var go in new[] { pivot, mesh })
        {
            Assert.Equal("Untagged", go.Tag);
            Assert.False(go.IsStatic);
            Assert.Equal(loaded.id.ToString(System.Globalization.CultureInfo.InvariantCulture), go.Name);
        }
        // Only the footsteps case sets sound; in the others null counts as not playing.
        Assert.False(sound?.IsPlaying ?? false);
    }

    // The pivots kept with their body serve an empty object when the empty stack has none; it comes without the body.
    [Fact]
    public void An_empty_object_asked_for_when_only_pivots_with_a_body_wait_comes_without_the_body()
    {
        using var app = new TestApp(returningUser: true).StartEditor(withFirstCube: false);
        var element = TestApp.Place(new Vector3(0f, 0.25f, 0f), new Vector3(0.5f), Quaternion.Identity);
        app.Step();
        // The empty stack is drained first, so that the pool can meet the request further down
        // only with the pivot that kept its body.
        var pool = GOPooler.Instance;
        while (pool.CountInStack(PrefabType.Undefined) > 0) pool.GetEmptyObject("Taken", Constants.GeneratedElementLayerId);
        pool.Recycle(element);
        Assert.Equal(1, pool.PivotsWithBodyCount);
        // Contains under Undefined also covers the pivots with a body, while CountInStack does
        // not: here the first is true and the count stays 0.
        Assert.True(pool.Contains(element.PivotObject, PrefabType.Undefined));
        // Recycling the parked pivot again as a bare object must neither move it to the empty
        // stack nor count it twice.
        pool.Recycle(element.PivotObject, PrefabType.Undefined);
        Assert.Equal(1, pool.PivotsWithBodyCount);
        Assert.Equal(0, pool.CountInStack(PrefabType.Undefined));

        var empty = pool.GetEmptyObject("Holder", Constants.FloorLayerId);
        Assert.Same(element.PivotObject, empty);
        Assert.Null(empty.GetComponent<Rigidbody>());
        Assert.Equal("Holder", empty.Name);
        Assert.Equal(0, pool.PivotsWithBodyCount);
    }

    [Fact]
    public void A_new_map_after_a_new_creation_takes_its_nodes_back_from_the_pool_so_the_scene_does_not_grow()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var counts = new List<int>();
        // The first cycle fills the pool, so its count is the base for the third. With 1000
        // objects after the first, up to 1050 are allowed after the third.
        for (int cycle = 0; cycle < 3; cycle++)
        {
            OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
            app.StepSeconds(3f);
            // Guards against a map that loads nothing, which would keep the count level without
            // any reuse.
            Assert.True(GeneratedElementsManager.Instance.Elements.Count > 50, "the map brought no models");
            OutOfGameActionsManager.Instance.AfterSaveActionNewModelFromMenu();
            app.StepSeconds(1f);
            counts.Add(app.Scene.AllObjects().Count());
        }
        // The models of a map are opened from their records: every node they had comes back to the pool and out again.
        Assert.True(counts[2] <= counts[0] * 1.05, "scene objects after each cycle: " + string.Join(", ", counts));
        Assert.Empty(app.Errors);
    }
}
