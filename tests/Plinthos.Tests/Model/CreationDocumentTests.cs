/*
 * Checks the passage between live elements and the E records of a saved creation, and the copying
 * of the SavedData that holds them. Save turns the store's elements into records, Load empties the
 * store and rebuilds it from records, and Take photographs the scene so that both sides can be
 * compared. The tests share one store, so each that uses it starts its own application before
 * adding elements. Converting is not a pure read: orphaned or broken live elements are found
 * changed afterwards.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Parameters;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Model;

public class CreationDocumentTests
{
    /// <summary>
    /// The clones keep their references to the scene objects, so the conversion can still read
    /// poses from them. The last three arguments matter to the export test; the other tests leave
    /// them at their defaults.
    /// </summary>
    private static List<E> Save(bool isExporting = false, List<int> resetParents = null, Vector3 modelSize = default, Vector3 middle = default) =>
        GEDataConvertor.ConvertToGEs(GeneratedElements.CloneButKeepReferenceToSameSceneObjects(Store.Elements.Values.ToList()),
            isExporting, resetParents, modelSize, middle);

    /// <summary>Loads records into the emptied store the way a creation is opened: parents before children, placed from their local values.</summary>
    private static void Load(List<E> records)
    {
        // The store is emptied first because the records bring back the same ids.
        Store.ClearGeneratedElements();
        var elements = GEDataConvertor.FilterAndConvertToGeneratedElements(records);
        var ordered = new List<GeneratedElement>();
        // Placement uses values relative to the parent, so a parent must exist before its
        // children. This walk just gathers the elements in that order, and the loop below then
        // creates them.
        Store.ExecuteOnParentThenChildren(elements, ordered.Add, true);
        foreach (var element in ordered) Assert.True(ElementSceneObjects.Instantiate(element, true, false));
    }

    private sealed record Snapshot(int Id, int ParentId, PrefabType Shape, Vector3 Position, Quaternion Angle, Vector3 Size, Color Color, CategoryType Category);

    /// <summary>
    /// Poses are read in world space from the transforms, so a wrong local value anywhere up the
    /// chain shows. Sorting by id lets the two snapshots be compared index by index even if
    /// reloading changes the store's order.
    /// </summary>
    private static List<Snapshot> Take() => Store.Elements.Values.Select(e => new Snapshot(e.id, e.ParentId, e.PrefabType,
        e.PivotObject.Transform.Position, e.PivotObject.Transform.Rotation, e.StandardWorldScale, e.Color, e.CategoryType)).OrderBy(s => s.Id).ToList();

    [Fact]
    public void A_creation_turned_into_its_document_and_back_has_the_same_tree_poses_sizes_shapes_and_rounded_colours()
    {
        using var app = StartedApp();
        Add(1, position: new Vector3(0f, 1f, 0f), euler: new Vector3(0f, 30f, 0f), color: new Color(0.123f, 0.456f, 0.789f, 1f),
            category: CategoryType.Heads);
        Add(2, 1, position: new Vector3(1f, 1.5f, 0.25f), size: new Vector3(0.12345f, 1f, 2f), euler: new Vector3(10f, 20f, 30f));
        Add(3, 2, position: new Vector3(1f, 2.5f, 0.25f), shape: PrefabType.Capsule, size: new Vector3(0.5f, 1f, 0.5f),
            color: new Color(1f, 0.125f, 0.5f, 0.4f));
        Add(4, position: new Vector3(-2f, 0.25f, 1f));
        // Set before saving, as the shift must survive the round trip along with the pose.
        Store.GetElement(3, false).Position.RotationCenterShift = new Vector3(0f, -1f, 0f);
        var before = Take();

        var records = Save();
        Load(records);
        var after = Take();

        // Sizes are compared exactly, while positions and rotations get a tolerance because they
        // are recomposed through turned parents. Colours are left out here since saving rounds
        // them.
        Assert.Equal(before.Select(s => (s.Id, s.ParentId, s.Shape, s.Size, s.Category)), after.Select(s => (s.Id, s.ParentId, s.Shape, s.Size, s.Category)));
        for (int i = 0; i < before.Count; i++)
        {
            AssertClose(before[i].Position, after[i].Position);
            AssertSameRotation(before[i].Angle, after[i].Angle);
        }
        // Channels are rounded to two decimals: 0.123 becomes 0.12, 0.456 becomes 0.46 and 0.789
        // becomes 0.79.
        Assert.Equal(new Color(0.12f, 0.46f, 0.79f, 1f), after[0].Color);
        // 0.125 lies exactly half-way: it goes to the even neighbour.
        Assert.Equal(new Color(1f, 0.12f, 0.5f, 0.4f), after[2].Color);
        // Unlike colours, the size is written with all its digits.
        Assert.Equal(0.12345f, records[1].S.X);
        Assert.Equal(new Vector3(0f, -1f, 0f), Store.GetElement(3, false).Position.RotationCenterShift);
        // The parent id alone is not enough: the rebuilt child must also hang from its parent's
        // transform in the scene.
        Assert.Same(Store.GetElement(2, false).PivotObject.Transform, Store.GetElement(3, false).PivotObject.Transform.Parent);

        // A second round trip changes nothing more.
        Assert.Equal(records.Select(r => (r.I, r.G, r.F, r.C, r.S, r.T)), Save().OrderBy(r => r.I).Select(r => (r.I, r.G, r.F, r.C, r.S, r.T)));
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void The_kinematic_type_is_never_kept_and_velocities_are_saved_to_one_decimal()
    {
        using var app = StartedApp();
        // The record asks for 3 in K, yet the element comes out as Fix, so the stored value has no
        // effect on loading.
        var fromFile = GEDataConvertor.ConvertGO(new E { I = 1, F = 2, K = 3, S = Vector3.One, A = Quaternion.Identity, C = Color.White });
        Assert.Equal(KinematicType.Fix, fromFile.KinematicType);

        var falling = Add(1, position: new Vector3(0f, 3f, 0f));
        Add(2);
        falling.ParametersUpdater.SetKinematic(KinematicType.Gravity);
        // The body moves a tenth of a second after the change.
        app.StepSeconds(0.1f);
        // Set after the step, so that the simulation cannot alter it before saving; -3.27 is then
        // written as -3.3.
        falling.PivotObject.GetComponent<Rigidbody>().Velocity = new Vector3(0f, -3.27f, 0f);

        var records = Save();

        // Holds for the element under gravity too: its record carries the same K as the one left
        // alone.
        Assert.All(records, r => Assert.Equal(1, r.K));
        Assert.Equal(new Vector3(0f, -3.3f, 0f), records[0].V);
        Assert.Equal(Vector3.Zero, records[1].V);
    }

    [Fact]
    public void Soft_deleted_elements_write_no_record_and_orphans_are_saved_as_top_elements()
    {
        using var app = StartedApp();
        Add(1);
        var deleted = Add(2);
        Add(3, 2);
        Add(4);
        // Removing the parent does not remove its child, which leaves element 3 pointing at a
        // parent that the document will not contain.
        deleted.SetElementAsRemoved(true, 0);

        var records = Save();

        Assert.Equal(new[] { 1, 3, 4 }, records.Select(r => r.I));
        Assert.Equal(0, records[1].G);
        // By now the live element has lost its parent too, not just the record.
        Assert.Equal(0, Store.GetElement(3, false).ParentId);
        Assert.Equal(new[] { "copiedElement 3 has parent 2 that does not exist, will be disconnected." }, app.Errors);
    }

    [Fact]
    public void An_exported_top_element_is_placed_around_the_group_centre_standing_on_the_ground()
    {
        using var app = StartedApp();
        Add(1, position: new Vector3(10f, 2f, 5f));
        Add(2, 1, position: new Vector3(11f, 2f, 5f));

        // Element 1 is listed as a top element to be re-placed, with a model size of (2, 4, 1) and
        // a middle of (10, 2, 5).
        var records = Save(true, new List<int> { 1 }, new Vector3(2f, 4f, 1f), new Vector3(10f, 2f, 5f));

        // Position minus middle is (0, 0, 0), and half the model's height, 4 / 2, lifts it to y =
        // 2 so that the model stands on the ground.
        Assert.Equal(new Vector3(0f, 2f, 0f), records[0].P);
        // The child is not moved a second time: it keeps its offset from the parent, 11 - 10 = 1
        // along X.
        AssertClose(new Vector3(1f, 0f, 0f), records[1].P);
    }

    [Fact]
    public void Loading_stops_at_a_negative_id_and_refuses_a_record_that_is_not_a_number_without_raising()
    {
        using var app = StartedApp();
        var good = new E { I = 1, F = 2, S = Vector3.One, A = Quaternion.Identity };
        var records = new List<E> { good, new() { I = 2, F = 2, S = Vector3.One, A = Quaternion.Identity }, new() { I = -4, S = Vector3.One } };
        var error = Assert.Throws<ApplicationException>(() => GEDataConvertor.FilterAndConvertToGeneratedElements(records));
        // The 2 in the message is the record's index in the list, not its id. One negative id
        // abandons the whole load, including the two records before it.
        Assert.Equal("CheckGo: element 2 has a negative Id: -4", error.Message);

        // Its parent is the good record, so the infinite coordinate is the sole reason to refuse
        // it; infinity is treated like NaN.
        var parentBroken = new E { I = 3, G = 1, F = 2, S = Vector3.One, A = Quaternion.Identity, P = new Vector3(1f, float.PositiveInfinity, 0f) };
        var withNan = new E { I = 2, F = 2, S = new Vector3(float.NaN, 1f, 1f), A = Quaternion.Identity };
        var loaded = GEDataConvertor.FilterAndConvertToGeneratedElements(new List<E> { good, withNan, parentBroken });

        Assert.Equal(new[] { 1 }, loaded.Select(e => e.id));
        // Each refused record reports one error, which names the field at fault, S or P, and the
        // loading goes on.
        Assert.Equal(2, app.Errors.Count);
        Assert.StartsWith("vector3 is Nan: ( NaN, 1.0, 1.0). ge.S", app.Errors[0]);
        Assert.StartsWith("vector3 is Nan: ( 1.0, ", app.Errors[1]);
        Assert.Contains(". ge.P", app.Errors[1]);
        // The argument 3 is printed as the element's index, next to its id 5.
        Assert.Equal("CheckGo: element 3, id: 5 has a negative ParentId: -2",
            Assert.Throws<ApplicationException>(() => new E { I = 5, G = -2 }.CheckIds(3)).Message);
    }

    [Fact]
    public void A_broken_element_is_left_out_of_the_document_and_removed()
    {
        using var app = StartedApp();
        Add(1);
        var broken = Add(2);
        Add(3);
        // Destroying the object and clearing both references leaves an element in the store with
        // nothing in the scene to read a pose from.
        Engine.Scene.GameObject.DestroyImmediate(broken.PivotObject);
        broken.PivotObject = null;
        broken.MeshObject = null;

        var records = Save();

        Assert.Equal(new[] { 1, 3 }, records.Select(r => r.I));
        // Saving marks the live element as removed, besides leaving it out of the records.
        Assert.True(broken.isRemoved);
        Assert.Contains("Unexpected PivotObject is null at index 1 for element 2. It will be removed.", app.Errors);
    }

    [Fact]
    public void A_copied_document_shares_nothing_and_keeps_missing_sub_records_missing()
    {
        var source = new SavedData
        {
            CreationName = "Castle",
            Ges = new List<E> { new() { I = 1, T = (CategoryType)17 }, new() { I = 2 }, new() { I = 3, T = (CategoryType)17 } },
            SkyData = new SkyData(),
            LightingData = new LightingData { Orientation = new LightingOrientation { HorizontalAngle = 30 } },
        };

        var copy = source.Clone();
        // The copy is changed at three depths, a list item, a sub-record and a record nested in
        // one, because a shallow copy at any of them would alter the source.
        copy.Ges[0].I = 99;
        copy.SkyData.SkyTopColor = Color.Red;
        copy.LightingData.Orientation.HorizontalAngle = 5;

        Assert.Equal(1, source.Ges[0].I);
        Assert.Equal(Plinthos.Core.Constants.SkyTopDefaultColor, source.SkyData.SkyTopColor);
        Assert.Equal(30, source.LightingData.Orientation.HorizontalAngle);
        Assert.Null(copy.CameraData);
        Assert.Null(copy.BackgroundParams);
        Assert.Null(copy.LightingData.Intensity);
        // One entry per record in order: duplicates stay, and a record without a category counts
        // as Undefined.
        Assert.Equal(new[] { (CategoryType)17, CategoryType.Undefined, (CategoryType)17 }, source.GetContainedCategoryTypes());
        // Neither the sky nor the elements appear although both are set, and a missing Intensity
        // prints as nothing after its label.
        Assert.Equal("CreationName: Castle CreationCategory: Undefined LightingData: LightingData:  (Orientation: LightingOrientation:  (HorizontalAngle: 30 VerticalAngle: 0) Intensity: )",
            source.ToString());
    }

    [Fact]
    public void Identity_and_small_records()
    {
        var document = new SavedData();
        Assert.Equal(Guid.Empty, document.Guid);
        Assert.Equal(0, document.DataVersion);
        // Returns true when it has assigned a Guid. The second call below returns false and must
        // keep the first one, so the document's identity stays stable.
        Assert.True(document.SetGuidIfNull());
        var guid = document.Guid;
        Assert.NotEqual(Guid.Empty, guid);
        Assert.False(document.SetGuidIfNull());
        Assert.Equal(guid, document.Guid);

        Assert.Equal(new Color(0.72f, 0.847f, 1f, 1f), new SkyData().SkyBottomColor);
        Assert.Null(new UserGuideData().ModelName);
        Assert.Equal(0, new UserGuideData().CurrentStep);
        Assert.Equal("", UserGuideData.NotUsed().ModelName);
        // The -1 sets the unused marker apart from a fresh record, whose step is 0.
        Assert.Equal(-1, UserGuideData.NotUsed().CurrentStep);
    }
}
