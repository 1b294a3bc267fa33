/*
 * Tests single parameter kinds in the shared ParametersValuesManager and the edit state that
 * ParametersManager keeps for them. A test creates a TestApp and steps it once before it touches
 * the store; only the colour mode conversion works without an app. Values go in through the store
 * or through a parameter object and are read back to see what was converted, copied, kept or
 * reset.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;

using Plinthos.Tests.Commands;

namespace Plinthos.Tests.Parameters;

public class ParameterKindsTests
{
    /// <summary>
    /// Looks the instance up at each use, so no test holds on to a store fetched before its own app
    /// was created.
    /// </summary>
    private static ParametersValuesManager Store => ParametersValuesManager.Instance;

    [Fact]
    public void The_size_kind_chooses_its_axes_and_selects_all_three_again_on_init()
    {
        using var app = new TestApp().Step();
        var size = Store.GetSizeParameter();
        // A new choice replaces the axes chosen before and does not add to them: XZ gives X and Z,
        // and Y afterwards leaves Y alone.
        size.SetDimension(DimensionType.XZ);
        Assert.Equal(new[] { DimensionType.X, DimensionType.Z }, size.ToDimensionTypes());
        size.SetDimension(DimensionType.Y);
        Assert.Equal(new[] { DimensionType.Y }, size.ToDimensionTypes());

        // A refused value must leave the choice untouched, so the axes are read again after the
        // exception and are still Y alone.
        var error = Assert.Throws<Exception>(() => size.SetDimension(DimensionType.Undefined));
        Assert.Equal("Unexpected dimensionType: Undefined", error.Message);
        Assert.Equal(new[] { DimensionType.Y }, size.ToDimensionTypes());

        size.SetDimension2(DimensionType.Y);
        Assert.Equal(new[] { DimensionType.Y }, size.ToDimensionTypes());

        size.Init();
        Assert.Equal(new[] { DimensionType.X, DimensionType.Y, DimensionType.Z }, size.ToDimensionTypes());
    }

    /// <summary>
    /// Reinit takes the size from the shape held by the Prefab parameter, so the shape has to be
    /// set first. A cube gets 0.25 on each axis, a created model 0.125, and a plane is 0.02 along X
    /// and 0.25 along Y and Z.
    /// </summary>
    [Theory]
    [InlineData(PrefabType.Cube, 0.25f, 0.25f)]
    [InlineData(PrefabType.CreatedModel, 0.125f, 0.125f)]
    [InlineData(PrefabType.Plane, 0.02f, 0.25f)]
    public void The_size_kind_reinitialises_to_the_size_of_the_current_shape(PrefabType shape, float x, float yz)
    {
        using var app = new TestApp().Step();
        ((PrefabParameter)Store.GetParameter(ParameterType.Prefab)).SetValue(new PrefabParam { PrefabType = shape }, false);
        var size = Store.GetSizeParameter();
        size.Reinit();
        Assert.Equal(new Vector3(x, yz, yz), size.Value);
    }

    /// <summary>
    /// The percentage is divided by 100, so 37 reads back as 0.37, and both ends of the range, 0
    /// and 100, are accepted.
    /// </summary>
    [Theory]
    [InlineData(37, 0.37f)]
    [InlineData(100, 1f)]
    [InlineData(0, 0f)]
    public void The_opacity_kind_takes_a_percentage(int percentage, float opacity)
    {
        using var app = new TestApp().Step();
        Store.SaveTransparencyInParams(percentage);
        Assert.Equal(opacity, Store.GetTransparencyValue());
    }

    [Fact]
    public void The_shape_kind_copies_what_it_is_given_and_reinitialises_to_the_cube()
    {
        using var app = new TestApp().Step();
        var prefab = (PrefabParameter)Store.GetParameter(ParameterType.Prefab);
        var given = new PrefabParam { PrefabType = PrefabType.CreatedModel, IsModel = true, ModelName = "Horse" };
        prefab.SetValue(given, true);
        // The parameter holds an object of its own, so a caller may go on changing the one it
        // passed in.
        Assert.NotSame(given, prefab.Value);
        Assert.Equal("Horse", prefab.Value.ModelName);
        // Setting the shape on the parameter leaves the history empty, even with true as the
        // second argument.
        Assert.Empty(CommandsManager.Instance.Commands);

        // The whole value is reset, so the model flag and the name go back along with the type and
        // no "Horse" is left on a cube.
        prefab.Reinit();
        Assert.Equal(PrefabType.Cube, prefab.Value.PrefabType);
        Assert.False(prefab.Value.IsModel);
        Assert.Equal("", prefab.Value.ModelName);
    }

    [Fact]
    public void The_colour_kind_keeps_its_value_on_reinit_and_a_loaded_colour_becomes_current()
    {
        using var app = new TestApp().Step();
        var colour = Store.GetColorModeParameters();
        var blue = new Color(0f, 0.62f, 0.76f, 1f);
        Store.SaveColorInParams(blue, false);
        // Colour is the exception among these kinds: size and shape fall back to a default on
        // Reinit, while the colour stays.
        colour.Reinit();
        Assert.Equal(blue, colour.Value);

        // Null is a valid argument here and leaves the current colour as it is.
        Store.LoadObjectsColorsParameters(null);
        Assert.Equal(blue, Store.GetColorValue());

        var loaded = new Color(0.9f, 0.2f, 0.2f, 1f);
        Store.LoadObjectsColorsParameters(new ColorParams { Color = loaded });
        // A loaded colour has to show through each way of reading it: the store's value, its
        // current colour and the parameter's own ColorParams.
        Assert.Equal(loaded, Store.GetColorValue());
        Assert.Equal(loaded, Store.GetCurrentColor());
        Assert.Equal(loaded, colour.ToColorParams().Color);
    }

    [Fact]
    public void The_colour_modes_convert_within_their_tables_only()
    {
        // The two directions are not inverse: MultiColorGenerate becomes 2, but 2 converts to
        // MultiColorObject, so a mode cannot always be recovered from its number.
        Assert.Equal(ColorModeEnum.SingleColor, ColorModeEnumHelpers.ConvertToColorModeEnum(1));
        Assert.Equal(ColorModeEnum.MultiColorObject, ColorModeEnumHelpers.ConvertToColorModeEnum(2));
        Assert.Equal(2, ColorModeEnumHelpers.ToParamNum(ColorModeEnum.MultiColorGenerate));
        Assert.Equal("ConvertToColorModeEnum not defined for 3",
            Assert.Throws<NotImplementedException>(() => ColorModeEnumHelpers.ConvertToColorModeEnum(3)).Message);
    }

    [Fact]
    public void Parameter_buttons_enter_switch_and_leave_the_edit_state()
    {
        using var app = new TestApp().Step();
        var manager = ParametersManager.Instance;
        Assert.False(manager.IsInParameterEditState);

        manager.SetParameterToSize();
        Assert.Equal(ParameterType.Size, manager.CurrentParameterType);
        Assert.True(manager.IsInParameterEditState);

        // Choosing another kind during an edit switches to it and keeps the edit going; choosing
        // the same kind again ends the edit, and once more starts it.
        manager.SetParameterToPrefab();
        Assert.Equal(ParameterType.Prefab, manager.CurrentParameterType);
        Assert.True(manager.IsInParameterEditState);

        manager.SetParameterToPrefab();
        Assert.False(manager.IsInParameterEditState);
        manager.SetParameterToPrefab();
        Assert.True(manager.IsInParameterEditState);

        // Clearing ends the edit but not the choice of kind, so the button list that follows is
        // still the one for shapes.
        manager.ClearParameters(true);
        Assert.False(manager.IsInParameterEditState);
        Assert.Equal(ParameterType.Prefab, manager.CurrentParameterType);
        Assert.Equal(new[] { "InventoriesPanel", "CloseInventoriesButton", "CloseShapesPanelButton" }, manager.GetCurrentParameterSpecificButtons());
        manager.SetParameterToPrefab();
        // The list depends on the edit state too: with the edit running again its last entry is
        // ShowPrefabsButtonB, where it was CloseShapesPanelButton before.
        Assert.Equal("ShowPrefabsButtonB", manager.GetCurrentParameterSpecificButtons()[^1]);
    }

    [Fact]
    public void The_visible_kinds_name_their_two_buttons_in_store_order()
    {
        using var app = new TestApp().Step();
        // Each kind listed gives two neighbouring names, B before R. A kind without names still
        // fills its pair, with NoButton twice, so the positions stay regular.
        Assert.Equal(new[]
        {
            "ParentParameterButtonB", "ParentParameterButtonR", "ColorParameterButtonB", "ColorParameterButtonR",
            "NoButton", "NoButton", "KinematicsSwitcherB", "KinematicsSwitcherR", "ShowPrefabsButtonB", "ShowPrefabsButtonR",
        }, ParametersManager.Instance.GetParametersButtonFieldNames());
        Assert.Null(Store.GetParameter(ParameterType.Position).Button1);
        Assert.Null(Store.GetParameter(ParameterType.Transparency).Button2);
    }
}
