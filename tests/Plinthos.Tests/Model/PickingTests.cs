/*
 * Sends rays through screen points of a running app and checks which elements, contact point and
 * floor flag the picker returns. The helpers turn a world position into a screen point, place
 * objects on the line from the camera to a shared target, and pack the picker's out values into
 * one tuple. A retriever passed with each pick decides whether the ray can stop at the floor.
 * Scene objects named like elements but unknown to the store are parked and the ray is cast again,
 * up to ten times.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Frame;
using Plinthos.Model;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Model;

public class PickingTests
{
    /// <summary>
    /// At a height of 0.25 a default cube of 0.5 stands exactly on y = 0.
    /// </summary>
    private static readonly Vector3 Target = new(0f, 0.25f, 0f);

    /// <summary>
    /// Read through a property on each use, because every test starts its own app and a stored
    /// reference could belong to an earlier one.
    /// </summary>
    private static ByRaycastElementGetterManager Picker => ByRaycastElementGetterManager.Instance;
    private static readonly IElementsRetriever ElementsOnly = new SiblingsOrJustChildElementElementsRetriever(false);
    /// <summary>
    /// The constructor flag adds the floor to the layers the ray can hit; see the two masks checked
    /// below.
    /// </summary>
    private static readonly IElementsRetriever WithFloor = new SiblingsOrJustChildElementElementsRetriever(true);

    private static Camera MainCamera => MainCameraMover.Instance.MainCamera;

    private static Vector2 ScreenPointOf(Vector3 world)
    {
        // The third component is dropped, as the picker takes a two-dimensional screen point.
        var p = MainCamera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A point on the line from the camera through the target, <paramref name="beforeTarget"/> units nearer the camera.</summary>
    private static Vector3 OnLineOfSight(float beforeTarget)
    {
        var eye = MainCamera.Transform.Position;
        var direction = Vector3.Normalize(Target - eye);
        return Target - direction * beforeTarget;
    }

    /// <summary>
    /// Found and Floor are separate answers: a ray that ends on the floor reports Floor as true and
    /// Found as false.
    /// </summary>
    private static (bool Found, List<GeneratedElement> Elements, Vector3 Contact, bool Floor) Pick(Vector2 screenPoint, IElementsRetriever retriever)
    {
        bool found = Picker.GetObjectsByRaycast(screenPoint, retriever, out var contact, out var elements, out bool floor, out _);
        return (found, elements, contact, floor);
    }

    private static GameObject Stray(string name, Vector3 position)
    {
        // It sits on the element layer, so rays hit it, but it is never registered in the store.
        // The 0.05 box is small enough for several to stand 0.1 apart without touching.
        var stray = new GameObject(name, SceneGraph.Current) { Layer = Constants.GeneratedElementLayerId };
        stray.Transform.Position = position;
        stray.AddComponent<BoxCollider>().Size = new Vector3(0.05f, 0.05f, 0.05f);
        return stray;
    }

    [Fact]
    public void A_ray_through_the_screen_point_of_an_element_face_finds_it_and_empty_sky_finds_nothing()
    {
        using var app = StartedApp();
        var cube = Add(1, position: Target);
        Add(2, position: new Vector3(3f, 0.25f, 0f));

        var picked = Pick(ScreenPointOf(Target), ElementsOnly);

        Assert.True(picked.Found);
        Assert.Equal(new[] { cube }, picked.Elements);
        // On a face of the cube one axis is exactly half the size, 0.25, from the centre and the
        // other two are no farther. The largest offset therefore shows that the contact lies on
        // the surface, whichever face was hit.
        var offset = Vector3.Abs(picked.Contact - Target);
        float largest = MathF.Max(offset.X, MathF.Max(offset.Y, offset.Z));
        Assert.True(MathF.Abs(largest - 0.25f) < 1e-3f, "contact " + picked.Contact + " is not on a face of the cube");
        Assert.Equal(picked.Contact, Picker.TouchedWorldPosition);

        // Five pixels in from the left and top edges the ray meets neither element nor floor, even
        // with the floor included.
        var sky = Pick(new Vector2(5f, Screen.Height - 5f), WithFloor);
        Assert.False(sky.Found);
        Assert.Empty(sky.Elements);
        Assert.False(sky.Floor);
        Assert.Equal(Vector3.Zero, sky.Contact);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void Mask_1536_stops_at_the_floor_and_mask_512_passes_through_it()
    {
        using var app = StartedApp();
        var floorPoint = new Vector3(1f, 0f, 1f);
        var floor = new GameObject("Grid", SceneGraph.Current) { Layer = Constants.FloorLayerId };
        // The slab is 0.02 thick and centred at -0.01, so its upper side lies at y = 0, the height
        // of floorPoint.
        floor.Transform.Position = new Vector3(0f, -0.01f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 0.02f, 20f);
        var eye = MainCamera.Transform.Position;
        // Lies 1.5 units beyond the floor point on the same ray, so only a ray that passes through
        // the floor can reach it.
        var below = Add(1, position: floorPoint + Vector3.Normalize(floorPoint - eye) * 1.5f);

        // 1536 is 512 + 1024: the element bit plus the floor bit. Without the 1024 the floor is
        // invisible to the ray.
        Assert.Equal(1536, ByRaycastElementGetterManager.GetLayerMask(WithFloor));
        Assert.Equal(512, ByRaycastElementGetterManager.GetLayerMask(ElementsOnly));

        var onFloor = Pick(ScreenPointOf(floorPoint), WithFloor);
        Assert.False(onFloor.Found);
        Assert.True(onFloor.Floor);
        Assert.Empty(onFloor.Elements);
        AssertClose(floorPoint, onFloor.Contact, 0.02f);

        var through = Pick(ScreenPointOf(floorPoint), ElementsOnly);
        Assert.True(through.Found);
        Assert.False(through.Floor);
        Assert.Equal(new[] { below }, through.Elements);
    }

    [Fact]
    public void Hidden_and_deleted_elements_are_passed_through_even_while_a_deleted_one_is_still_shown()
    {
        using var app = StartedApp();
        var behind = Add(1, position: Target);
        var front = Add(2, position: OnLineOfSight(1f));
        var point = ScreenPointOf(Target);
        Assert.Equal(new[] { front }, Pick(point, ElementsOnly).Elements);

        front.SetLayerToHiddenLayer();
        Assert.Equal(new[] { behind }, Pick(point, ElementsOnly).Elements);

        front.SetLayerToGeneratedElements();
        // The element is put back on its normal layer first, so that being removed is the only
        // thing left that can hide it from the ray.
        front.SetElementAsRemoved(true, 0);
        Assert.Equal(new[] { behind }, Pick(point, ElementsOnly).Elements);

        // Fading out, it is still drawn, but it is no longer there for the user's taps.
        front.ReactivateObjects();
        Assert.Equal(new[] { behind }, Pick(point, ElementsOnly).Elements);
        Assert.True(front.MeshObject.ActiveInHierarchy);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void A_stray_object_with_an_element_name_is_parked_and_the_ray_is_cast_again_behind_it()
    {
        using var app = StartedApp();
        var behind = Add(1, position: Target);
        // The name reads as element id 77, which the store does not hold.
        var stray = Stray("77", OnLineOfSight(1f));

        var picked = Pick(ScreenPointOf(Target), ElementsOnly);

        Assert.Equal(new[] { behind }, picked.Elements);
        // The stray is switched off and marked as recycled, which clears the way for the next
        // cast. This is logged as a warning, not an error.
        Assert.False(stray.ActiveSelf);
        Assert.True(ElementSceneObjects.IsRecycled(stray));
        Assert.Equal(new[] { "Element 77 not found. Its scene object will be destroyed. Animation is not playing" }, Messages(LogType.Warning));
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void After_ten_casts_the_last_hit_is_used_and_yields_no_element()
    {
        using var app = StartedApp();
        Add(1, position: Target);
        // Strays 70 to 79 stand 1.5 down to 0.6 units before the target, all in front of the cube,
        // whose corners reach at most about 0.43 from its centre. Each cast parks the nearest one,
        // so the tenth hits 79 and the cube is never reached.
        var strays = Enumerable.Range(0, 10).Select(i => Stray((70 + i).ToString(), OnLineOfSight(1.5f - i * 0.1f))).ToList();

        var picked = Pick(ScreenPointOf(Target), ElementsOnly);

        Assert.False(picked.Found);
        Assert.Empty(picked.Elements);
        // All ten strays are warned about, the last included; it also causes the one error,
        // because its hit is used as the final result.
        Assert.Equal(10, Messages(LogType.Warning).Count);
        Assert.Equal(new[] { "element 79 not found" }, app.Errors);
        Assert.All(strays, s => Assert.False(s.ActiveSelf));
    }

    [Fact]
    public void A_collider_on_a_colliders_child_picks_the_element_of_its_parent()
    {
        using var app = StartedApp();
        var element = Add(1, position: Target);
        // Removed at once, so the ray can only meet the collider on the child object added below.
        Component.DestroyImmediate(element.MeshObject.GetComponent<BoxCollider>());
        var colliders = new GameObject(ElementSceneObjects.CollidersName, element.MeshObject.Transform) { Layer = Constants.GeneratedElementLayerId };
        colliders.AddComponent<BoxCollider>();

        var picked = Pick(ScreenPointOf(Target), ElementsOnly);

        Assert.True(picked.Found);
        Assert.Equal(new[] { element }, picked.Elements);
    }

    [Fact]
    public void A_screen_point_that_is_not_a_number_fails_with_one_error()
    {
        using var app = StartedApp();
        Add(1, position: Target);

        var picked = Pick(new Vector2(float.NaN, 1f), ElementsOnly);

        Assert.False(picked.Found);
        Assert.Empty(picked.Elements);
        // The bad point is caught before it yields a hit, and the pick ends with an empty list
        // instead of an exception.
        Assert.Equal(new[] { "click2D is Nan: ( NaN, 1.0)" }, app.Errors);
    }

    [Fact]
    public void A_replayed_step_gives_the_recorded_element_and_nothing_for_the_trunk()
    {
        using var app = StartedApp();
        var element = Add(5);

        Assert.True(Picker.ReplayRecordedAction(5, ElementsOnly, out var found));
        Assert.Equal(new[] { element }, found);
        // Id 0 stands for the trunk, not an element: the replay still succeeds, but its list is
        // empty.
        Assert.True(Picker.ReplayRecordedAction(0, ElementsOnly, out found));
        Assert.Empty(found);
    }

    [Fact]
    public void Among_ten_thousand_elements_the_one_under_the_point_is_found()
    {
        using var app = StartedApp();
        int id = 1;
        for (int x = 0; x < 100; x++)
            for (int z = 0; z < 100; z++)
                Add(id++, position: new Vector3(x - 50f, 0.25f, z + 5f), size: new Vector3(0.4f, 0.4f, 0.4f));
        // The loops have used ids 1 to 10000, so this one is 10001. It stands at z = 0, five units
        // from the nearest row, and overlaps none of the others.
        var target = Add(id, position: new Vector3(0f, 0.25f, 0f));

        var picked = Pick(ScreenPointOf(target.Position.RealCenterWorldPosition), ElementsOnly);

        Assert.Equal(new[] { target }, picked.Elements);
        app.Step();
        Assert.Empty(app.Errors);
    }
}
