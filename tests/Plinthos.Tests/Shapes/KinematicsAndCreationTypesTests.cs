/*
 * Checks three groups of editor choices in a running app: kinematic types, creation types and
 * axes. A kinematic choice always goes into the parameters, and with elements selected it also
 * changes them through one undoable command, so the tests compare parameter, elements and command
 * count separately. Creation types are toggled, saved and reloaded on their manager, and the axes
 * are looked up by type or by button name. The refusal of undefined values is checked in each
 * group, because callers depend on an exception or on a logged fallback.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Creation;
using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Tests.Shapes;

/// <summary>The kinematic choices, the creation types and the axes, in the running editor.</summary>
public class KinematicsAndCreationTypesTests
{
    /// <summary>
    /// Starts without the first cube, so only elements from Make are in play. The caller disposes
    /// the app.
    /// </summary>
    private static TestApp Editor()
    {
        var app = new TestApp();
        app.StartEditor(withFirstCube: false);
        app.Step();
        return app;
    }

    /// <summary>
    /// The offset moves the cube along x; cubes are 0.5 wide, so offsets 0 and 2 leave a gap of
    /// 1.5. Making returns only an id, so the element is fetched from the store to let tests watch
    /// its state change.
    /// </summary>
    private static GeneratedElement Make(int offset)
    {
        int id = ShapeElements.Make(PrefabType.Cube, 0, new Vector3(offset, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        return GeneratedElementsManager.Instance.GetElement(id, false);
    }

    [Fact]
    public void Choosing_gravity_with_two_elements_selected_changes_both_in_one_undoable_command()
    {
        using var app = Editor();
        var kinematics = KinematicsManager.Instance;
        // Compares the order of the keys as well, so reordering the kinematics fails here.
        Assert.Equal(new[] { KinematicType.Fix, KinematicType.ZeroGravity, KinematicType.Gravity }, kinematics.Kinematics.Keys);
        var a = Make(0);
        var b = Make(2);
        SelectedElements.Instance.SelectElements(new List<int> { a.id, b.id }, true, false, "test");
        // Counted after selecting, so that only the command of the kinematic choice makes a
        // difference.
        int commands = CommandsManager.Instance.Commands.Count;

        kinematics.SetKinematicTypeFromUI(KinematicType.Gravity);
        Assert.Equal(KinematicType.Gravity, ParametersValuesManager.Instance.GetKinematicValue());
        Assert.Equal((KinematicType.Gravity, KinematicType.Gravity), (a.KinematicType, b.KinematicType));
        Assert.Equal(commands + 1, CommandsManager.Instance.Commands.Count);
        Assert.Equal(KinematicType.Gravity, kinematics.GetCurrentKinematic().KinematicType);

        // The same button again makes a second command for the selection (nothing changes, so none is kept).
        kinematics.SetKinematicTypeFromUI(KinematicType.Gravity);
        // Previous and current type are now both Gravity, because the repeated choice also moves
        // the current type into the previous one.
        Assert.Equal(KinematicType.Gravity, kinematics.PreviousKinematicType);

        app.StepSeconds(0.3f);
        // A single undo leads from Gravity straight to Fix although the button was used twice,
        // which confirms that the second press left no step in the history.
        CommandsManager.Instance.Undo();
        Assert.Equal((KinematicType.Fix, KinematicType.Fix), (a.KinematicType, b.KinematicType));

        // Back to fixed without touching the selection.
        kinematics.SetKinematicTypeFromUI(KinematicType.ZeroGravity);
        Assert.Equal(KinematicType.ZeroGravity, a.KinematicType);
        // With false the reset reaches only the parameter: it returns to Fix while the selected
        // element keeps ZeroGravity.
        kinematics.ResetKinematicType(false);
        Assert.Equal(KinematicType.Fix, ParametersValuesManager.Instance.GetKinematicValue());
        Assert.Equal(KinematicType.ZeroGravity, a.KinematicType);
    }

    [Fact]
    public void Choosing_a_type_with_nothing_selected_makes_no_command_and_reinitialising_goes_back_to_fix()
    {
        using var app = Editor();
        int commands = CommandsManager.Instance.Commands.Count;
        KinematicsManager.Instance.SetKinematicTypeFromUI(KinematicType.Gravity);
        Assert.Equal(commands, CommandsManager.Instance.Commands.Count);
        // Reinitialising must not add a history step either, so the command count is compared with
        // the one from the start.
        ParametersValuesManager.Instance.InitAllParameters();
        Assert.Equal(KinematicType.Fix, ParametersValuesManager.Instance.GetKinematicValue());
        Assert.Equal(commands, CommandsManager.Instance.Commands.Count);
        // Undefined has no action type, and asking for one throws instead of returning a default.
        Assert.Throws<NotImplementedException>(() => KinematicsManager.Instance.GetActionType(KinematicType.Undefined));
    }

    [Fact]
    public void Creation_types_start_single_as_a_line_and_save_and_reload_all_three_settings()
    {
        using var app = new TestApp();
        app.Step();
        var types = CreationTypesManager.Instance;
        Assert.True(types.CreationTypeIsSingle);
        Assert.False(types.CreationTypeIsDirect);
        Assert.True(types.CreationTypeIsLine);
        Assert.Equal(CreateDimensionNb.On1Dim, types.CreateDimensionNb);

        // Two switches cancel each other out, so the single type must be back.
        types.SwitchCreationSingleOrMultipleType();
        types.SwitchCreationSingleOrMultipleType();
        Assert.True(types.CreationTypeIsSingle);

        types.SetCreateDimensionNb(CreateDimensionNb.On3Dim);
        // The save has to come before the changes below, as it holds the values that ReloadValues
        // restores: single, not direct, three dimensions.
        types.SaveValues();
        types.SetCreationTypeToMultiple();
        types.SwitchCreationDirectOrAsLineType();
        types.InitCreateDimensionNb();
        // Makes sure the settings really moved away from the saved ones; otherwise the reload
        // could pass without doing anything.
        Assert.True(types.CreationTypeIsMultiple && types.CreationTypeIsDirect);
        types.ReloadValues();
        Assert.True(types.CreationTypeIsSingle);
        Assert.False(types.CreationTypeIsDirect);
        // The dimension setting was reinitialised after the save, so a 3 can only come from the
        // reload.
        Assert.Equal(3, types.GetUpdateSizeOnDimensionsNb());

        // Setting Undefined is accepted; the exception comes only when the number of dimensions is
        // asked for.
        types.SetCreateDimensionNb(CreateDimensionNb.Undefined);
        var e = Assert.Throws<NotImplementedException>(() => types.GetUpdateSizeOnDimensionsNb());
        Assert.Equal("not implemented for Undefined", e.Message);
        // The action type follows from the argument and not from the current setting, which is
        // still Undefined here. The cast pins the enum's numeric value, so renumbering it fails
        // this test.
        Assert.Equal(61, (int)types.GetActionType(CreateDimensionNb.On2Dim));
    }

    [Fact]
    public void Axes_give_their_unit_vectors_and_refuse_what_is_no_axis()
    {
        using var app = new TestApp();
        var axes = DimensionsManager.Instance;
        // XZ yields one in all three components, Y included, while a single axis such as Y yields
        // its unit vector.
        Assert.Equal(Vector3.One, axes.GetV(DimensionType.XZ));
        Assert.Equal(Vector3.UnitY, axes.GetV(DimensionType.Y));
        Assert.Equal("Dimensions does not contain key Undefined", Assert.Throws<Exception>(() => axes.GetV(DimensionType.Undefined)).Message);
        Assert.Equal("Unexpected dimensionType: Undefined", Assert.Throws<Exception>(() => axes.SetDimension(DimensionType.Undefined)).Message);
        Assert.Equal(DimensionType.Z, DimensionsManager.GetDimensionType("MoveOnZButton"));
        // An unknown field name does not throw: it falls back to X and leaves an error in the log,
        // unlike the undefined types above.
        Assert.Equal(DimensionType.X, DimensionsManager.GetDimensionType("Foo"));
        Assert.Contains("Unexpected fieldName: Foo", Log.Errors);
        // The result lists only the requested axis; the others are absent and not present as
        // false.
        Assert.Equal(new Dictionary<DimensionType, bool> { [DimensionType.Y] = true }, DimensionsManager.GetDimensions(DimensionType.Y));
    }
}
