/*
 * Tests ParametersValuesManager as a whole: the kinds it holds, their defaults, the limits applied
 * to sizes, saving and restoring, and the way through a configuration snapshot. Tests that use the
 * store create an app and step it once first; KeepMinimumSize and ParametersData are tested
 * without one. To judge logged messages, a test notes app.Errors.Count and looks only at what was
 * added later. HistoryScenarioElements supplies the element that the parent test refers to.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;

using Plinthos.Tests.Commands;
using Plinthos.Files.Configuration;

namespace Plinthos.Tests.Parameters;

public class ParameterStoreTests
{
    private static ParametersValuesManager Store => ParametersValuesManager.Instance;

    [Fact]
    public void The_store_holds_twelve_kinds_in_creation_order_and_has_none_for_set_position()
    {
        using var app = new TestApp().Step();
        // The comparison goes key by key, so it fixes the order as well as the content: a kind
        // added to the store or moved within it has to be changed here too.
        Assert.Equal(new[]
        {
            ParameterType.ParentElement, ParameterType.Position, ParameterType.Angle, ParameterType.Size, ParameterType.Color,
            ParameterType.Transparency, ParameterType.KinematicGravity, ParameterType.RotationCenter, ParameterType.Prefab,
            ParameterType.Other, ParameterType.Delete, ParameterType.Duplicate,
        }, Store.Parameters.Keys);
        Assert.All(Store.Parameters, kv => Assert.Equal(kv.Key, kv.Value.ParameterType));
        // SetPosition is a value of the enum with no parameter behind it, and asking for it throws
        // instead of returning null.
        var error = Assert.Throws<Exception>(() => Store.GetParameter(ParameterType.SetPosition));
        Assert.Equal("GetParameter not defined for key SetPosition", error.Message);
        Assert.Equal(Plinthos.Core.SoundType3D.Instantiation, SoundType(ParameterType.Duplicate));
        Assert.Equal(Plinthos.Core.SoundType3D.Delete, SoundType(ParameterType.Delete));
    }

    private static Plinthos.Core.SoundType3D SoundType(ParameterType kind) => Store.GetParameter(kind).SoundType;

    [Fact]
    public void After_start_up_every_kind_holds_its_default()
    {
        using var app = new TestApp().Step();
        // Messages from start-up lie before this mark, so only those caused by the reads below can
        // fail the test.
        int mark = app.Errors.Count;
        Assert.Equal(new Vector3(2, 0, 0), Store.GetPosition());
        Assert.Equal(Quaternion.Identity, Store.GetWorldAngleValue());
        Assert.Equal(1f, Store.GetTransparencyValue());
        Assert.Equal(KinematicType.Fix, Store.GetKinematicValue());
        Assert.Equal(PrefabType.Cube, Store.GetCurrentPrefabType());
        Assert.Equal(new Vector3(0.25f), Store.GetStandardSizeValue());
        Assert.Equal(Vector3.Zero, Store.GetParameterVector3Value(ParameterType.RotationCenter));
        Assert.Equal(0, Store.GetParentElementId());
        Assert.Equal(0, Store.GetParentId(KinematicType.Fix));
        Assert.Equal(ParameterType.Position, ParametersManager.Instance.CurrentParameterType);
        Assert.Empty(app.ErrorsSince(mark));
    }

    /// <summary>
    /// A component closer to zero than 0.0001 becomes 0.005. The sign is lost on the way, so
    /// -0.00009 also turns into +0.005, while -3 is far enough from zero to stay. The second row
    /// shows that 0.0001 itself is kept.
    /// </summary>
    [Theory]
    [InlineData(0.00005f, -0.00009f, -3f, 0.005f, 0.005f, -3f)]
    [InlineData(0.0001f, 1f, 1f, 0.0001f, 1f, 1f)]
    public void Components_too_near_zero_are_raised_to_a_minimum(float x, float y, float z, float ex, float ey, float ez)
    {
        Assert.Equal(new Vector3(ex, ey, ez), ParametersValuesManager.KeepMinimumSize(new Vector3(x, y, z)));
    }

    [Fact]
    public void The_standard_size_is_stored_unclamped_and_only_read_back_with_the_minimum()
    {
        using var app = new TestApp().Step();
        Store.SaveStandardSizeInParams(new Vector3(500f, 0.0001f, 1f));
        // There is no upper limit on the way in or out, so 500 comes back unchanged, and 0.0001
        // lies just on the side that is kept.
        Assert.Equal(new Vector3(500f, 0.0001f, 1f), Store.GetStandardSizeValue());
        Store.SaveStandardSizeInParams(new Vector3(0.00009f, 1f, 1f));
        Assert.Equal(new Vector3(0.005f, 1f, 1f), Store.GetStandardSizeValue());
        // NaN is refused with the argument's name in the message, and the earlier size survives.
        // The raw read that follows still gives 0.00009 where GetStandardSizeValue gave 0.005,
        // which shows that the minimum belongs to the reading and not to the stored value.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Store.SaveStandardSizeInParams(new Vector3(float.NaN, 1, 1)));
        Assert.Contains("standardSize", error.Message);
        Assert.Equal(new Vector3(0.00009f, 1f, 1f), Store.GetParameterVector3Value(ParameterType.Size));
    }

    [Fact]
    public void An_invisible_shape_reads_as_a_model_and_a_loose_element_is_never_parented()
    {
        using var app = new TestApp().Step();
        var prefab = (PrefabParameter)Store.GetParameter(ParameterType.Prefab);
        // Only the type is set here, so IsModel and IsShape have to follow from Invisible being
        // read as CreatedModel.
        prefab.SetValue(new PrefabParam { PrefabType = PrefabType.Invisible }, false);
        Assert.Equal(PrefabType.CreatedModel, Store.GetCurrentPrefabType());
        Assert.True(Store.IsModel());
        Assert.False(Store.IsShape());

        // The id stays stored whatever type is asked about: the two loose types get 0 as their
        // parent, and Fix still gets 5 from the same value afterwards.
        Store.SaveParentElementIdInParams(5, false);
        Assert.Equal(0, Store.GetParentId(KinematicType.Gravity));
        Assert.Equal(0, Store.GetParentId(KinematicType.ZeroGravity));
        Assert.Equal(5, Store.GetParentId(KinematicType.Fix));
    }

    [Fact]
    public void Saved_values_come_back_after_changes()
    {
        using var app = new TestApp().Step();
        int mark = app.Errors.Count;
        var red = new Color(1f, 0f, 0f, 1f);
        Store.SaveColorInParams(red, false);
        // Saved after the colour was set, so the saved state is red plus the start-up values. That
        // is why the restore below expects red but defaults for the rest.
        Store.SaveAllValues();

        Store.SaveWorldPositionInParams(new Vector3(1, 2, 3));
        Store.SaveWorldAngleInParams(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f));
        Store.SaveStandardSizeInParams(new Vector3(2f));
        Store.SaveTransparencyInParams(37);
        Store.SaveKinematicTypeInParams(KinematicType.Gravity, false);
        Store.SaveColorInParams(new Color(0f, 1f, 0f, 1f), false);
        Store.SavePrefabTypeInParams(PrefabType.Plane);
        // Shows that the changes took effect before the restore; otherwise the checks after it
        // could pass with nothing having been restored.
        Assert.Equal(0.37f, Store.GetTransparencyValue());

        Store.RestoreAllValues();
        Assert.Equal(new Vector3(2, 0, 0), Store.GetPosition());
        Assert.Equal(Quaternion.Identity, Store.GetWorldAngleValue());
        Assert.Equal(new Vector3(0.25f), Store.GetStandardSizeValue());
        Assert.Equal(1f, Store.GetTransparencyValue());
        Assert.Equal(KinematicType.Fix, Store.GetKinematicValue());
        Assert.Equal(red, Store.GetColorValue());
        Assert.Equal(PrefabType.Cube, Store.GetCurrentPrefabType());
        Assert.Empty(app.ErrorsSince(mark));
    }

    [Fact]
    public void Restoring_before_any_save_keeps_the_shape_and_says_so()
    {
        using var app = new TestApp().Step();
        int mark = app.Errors.Count;
        // Restoring without a save does not throw: the shape stays what it was, and the missing
        // value is reported among the app's errors.
        Store.RestoreAllValues();
        Assert.Equal(PrefabType.Cube, Store.GetCurrentPrefabType());
        Assert.Contains("RestorePreviousValue: no saved shape value", app.ErrorsSince(mark));
    }

    [Fact]
    public void The_editor_settings_survive_a_snapshot_and_a_fresh_editor()
    {
        using var app = new TestApp().Step();
        var saved = new Color(0.2f, 0.4f, 0.6f, 1f);
        Store.SaveColorInParams(saved, false);
        Store.SaveWorldPositionInParams(new Vector3(1, 2, 3));
        // 0.6 squared plus 0.8 squared is 1, so this is a proper unit rotation about Y and can be
        // compared exactly when it comes back.
        Store.SaveWorldAngleInParams(new Quaternion(0, 0.6f, 0, 0.8f));
        Store.SaveStandardSizeInParams(new Vector3(0.5f, 1f, 2f));
        Store.SaveKinematicTypeInParams(KinematicType.ZeroGravity, false);
        Store.SaveParentElementIdInParams(6, false);

        // What the configuration keeps of the live editor...
        var snapshot = ConfigurationManager.Instance.GetConfigurationData().ParametersData.Clone();
        Assert.Equal(saved, snapshot.ColorParams.Color);
        Assert.Equal(new Vector3(1, 2, 3), snapshot.Position);
        // The snapshot keeps shape and kinematics as integers, hence the casts here and the cast
        // back when the kinematics are loaded.
        Assert.Equal((int)PrefabType.Cube, snapshot.PrefabType);
        Assert.Equal(6, snapshot.ParentId);
        Assert.Equal((int)KinematicType.ZeroGravity, snapshot.KinematicType);
        Assert.Equal(1, snapshot.CreationTypeIsSingle);

        // ... and how a fresh editor takes it back: the colour and kinematics at start-up, the rest when a
        // help animation sets its initial state.
        Store.InitAllParameters();
        // Black overwrites the colour first, so the saved one can only return from the snapshot
        // and not from a value left in the store.
        Store.SaveColorInParams(Color.Black, false);
        Store.LoadObjectsColorsParameters(snapshot.ColorParams);
        Store.SaveKinematicTypeInParams((KinematicType)snapshot.KinematicType, false);
        Store.SaveWorldPositionInParams(snapshot.Position);
        Store.SaveWorldAngleInParams(snapshot.Angle);
        Store.SaveStandardSizeInParams(snapshot.Size);

        Assert.Equal(saved, Store.GetColorValue());
        Assert.Equal(saved, Store.GetColorModeParameters().Color);
        Assert.Equal(new Vector3(1, 2, 3), Store.GetPosition());
        Assert.Equal(new Quaternion(0, 0.6f, 0, 0.8f), Store.GetWorldAngleValue());
        Assert.Equal(new Vector3(0.5f, 1f, 2f), Store.GetStandardSizeValue());
        Assert.Equal(KinematicType.ZeroGravity, Store.GetKinematicValue());
    }

    [Fact]
    public void A_fresh_snapshot_has_the_sound_and_quality_defaults_and_a_copy_shares_nothing()
    {
        var data = new ParametersData();
        Assert.Equal(100, data.FXSoundVolume);
        Assert.Equal(2, data.Quality);
        Assert.Null(data.ColorParams);
        // Five fields that start at 0 are checked through their sum.
        Assert.Equal(0, data.Energy + data.PrefabType + data.ParentId + data.IsAdvancedMode + data.CreationTypeIsDirect);

        data.ColorParams = new ColorParams { Color = new Color(1f, 0f, 0f, 1f) };
        data.Energy = 12;
        // The clone must have a ColorParams of its own: turning the copy's colour black leaves the
        // red in the source.
        var copy = data.Clone();
        copy.ColorParams.Color = Color.Black;
        Assert.Equal(new Color(1f, 0f, 0f, 1f), data.ColorParams.Color);
        Assert.Equal(12, copy.Energy);

        // Clone also checks the values it copies: a single NaN component in Size makes it throw,
        // with the field named in the message.
        data.Size = new Vector3(1f, float.NaN, 1f);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => data.Clone());
        Assert.Contains(". Size", error.Message);
    }

    [Fact]
    public void The_parent_group_designates_the_touched_element_until_the_next_reinitialisation()
    {
        using var app = new TestApp().Step();
        // Gives the id used by the second change an element in the manager to belong to.
        HistoryScenarioElements.Add(5);
        // The result is read after UpdateParam. Id 0 is what the store already holds and gives
        // false; id 5 below is stored and gives true.
        var noChange = new OnParentElementChange(0);
        noChange.UpdateParam(Vector2.Zero);
        Assert.False(noChange.GetResult());
        Assert.Equal(0, Store.GetParentElementId());

        var change = new OnParentElementChange(5);
        change.UpdateParam(Vector2.Zero);
        Assert.True(change.GetResult());
        Assert.Equal(5, Store.GetParentElementId());

        // The first id must match the stored parent for the second to replace it: with 5 stored,
        // (4, 9) changes nothing and (5, 9) leaves 9.
        Store.ConvertParentGroupIdIfNeeded(4, 9);
        Assert.Equal(5, Store.GetParentElementId());
        Store.ConvertParentGroupIdIfNeeded(5, 9);
        Assert.Equal(9, Store.GetParentElementId());

        Store.InitAllParameters();
        Assert.Equal(0, Store.GetParentElementId());
        var parent = Store.GetParentElementParameter();
        // Called with no parent set, Up has to leave the level at 0.
        parent.Up();
        Assert.Equal(0, parent.Value.Level);
    }
}

/// <summary>
/// Puts an element that carries nothing but an id into the manager, for tests that need an id to
/// exist and not a body in the scene.
/// </summary>
internal static class HistoryScenarioElements
{
    /// <summary>
    /// The result is asserted here, so an element that is refused fails at once and not in a later
    /// check of the parent id.
    /// </summary>
    public static void Add(int id) => Assert.True(GeneratedElementsManager.Instance.AddElement(new GeneratedElement { id = id }, false));
}
