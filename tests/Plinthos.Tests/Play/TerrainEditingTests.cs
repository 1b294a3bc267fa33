/*
 * Drives the terrain tools in the 3D world and checks the height cells, paint weights, height
 * field, camera and navigation surface they affect. Some tests call RaiseTerrainOnDrag.ApplyAt
 * directly on a cell, which leaves out the mouse and the rate limit; others script the mouse or
 * keyboard and let app.Step play the frames. A tool mode is chosen through ToolModeSelector and
 * needs one step before the field's state is checked. The height field shows hundredths of the
 * stored value, so 12.5 on screen is 0.125 in the terrain data.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Physics;
using Plinthos.Play;
using Plinthos.Play.World;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Play;

/// <summary>The terrain tools on the world's terrain: the edits, their rate, the drag that decides, the navigation surface after.</summary>
public class TerrainEditingTests
{
    /// <summary>
    /// The tools work on the world's terrain, so the editor is switched from the workshop to the
    /// world first; the step lets that switch take effect before a test touches the terrain.
    /// </summary>
    private static TestApp Start()
    {
        var app = new TestApp(returningUser: true).StartEditor(withFirstCube: false);
        WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
        app.Step();
        return app;
    }

    private static Engine.Terrain.TerrainData Data => SceneTerrain.Current.TerrainData;

    /// <summary>The world point over the centre of cell (column, row).</summary>
    private static Vector3 Cell(int c, int r)
    {
        // The half added to the column and row aims at the middle of a cell, so that float
        // rounding cannot push the point over an edge into the neighbour.
        float side = Constants.TerrainLength / (float)Data.HeightmapResolution;
        return SceneTerrain.Current.GetPosition() + new Vector3((c + 0.5f) * side, 0f, (r + 0.5f) * side);
    }

    [Fact]
    public void Each_tool_changes_the_touched_cell_as_it_should()
    {
        using var app = Start();
        var field = TerrainHeightField.Instance;

        // Set height: the field shows 12.5, the cell becomes 0.125.
        field.OnEditEnded("12.5");
        Assert.True(new RaiseTerrainOnDrag(TerrainActionEnum.SetHeight).ApplyAt(Cell(10, 12)));
        Assert.Equal(0.125f, Data.GetHeight(10, 12));

        // Raise and lower at a slider value of 1: 0.004 a step.
        Assert.True(new RaiseTerrainOnDrag(TerrainActionEnum.Raise).ApplyAt(Cell(10, 12)));
        // 0.125 + 0.004 = 0.129, compared to five places because the sum of floats need not be
        // exact; the lowering below takes the same 0.004 off again.
        Assert.Equal(0.129f, Data.GetHeight(10, 12), 5);
        Assert.True(new RaiseTerrainOnDrag(TerrainActionEnum.Lower).ApplyAt(Cell(10, 12)));
        Assert.Equal(0.125f, Data.GetHeight(10, 12), 5);

        // Get height: 0.30061 is on the step at 0.3, so the field shows 30; nothing changes.
        Data.SetHeights(3, 4, new float[,] { { 0.30061f } });
        int version = Data.HeightsVersion;
        Assert.True(new RaiseTerrainOnDrag(TerrainActionEnum.GetHeight).ApplyAt(Cell(3, 4)));
        Assert.Equal("30", field.Text);
        // The version counts height changes, so an equal number proves that reading wrote nothing,
        // not even the same value.
        Assert.Equal(version, Data.HeightsVersion);

        // Smoothing a corner averages the four cells inside the map.
        Data.SetHeights(0, 0, new float[,] { { 0.4f, 0.2f }, { 0.1f, 0.1f } });
        // The corner has only three neighbours: (0.4 + 0.2 + 0.1 + 0.1) / 4 = 0.2. The result goes
        // through the height step like the other edits, and the neighbour at column 1 keeps its
        // own 0.2.
        Assert.True(new RaiseTerrainOnDrag(TerrainActionEnum.SmoothHeight).ApplyAt(Cell(0, 0)));
        Assert.Equal(TerrainModifier.RoundToHeightStep(0.2f), Data.GetHeight(0, 0), 5);
        Assert.Equal(0.2f, Data.GetHeight(1, 0));

        // Painting: the chosen layer gets 1, the others 0, in the touched texel.
        SetTerrainTextureMode.CurrentTextureIndex = 3;
        Assert.True(new RaiseTerrainOnDrag(TerrainActionEnum.SetTexture).ApplyAt(Cell(20, 20)));
        // Paint has its own resolution, so the world point is mapped from -100..100 to 0..1 and
        // then to a texel, instead of reusing the cell's column and row.
        int texel = (int)((Cell(20, 20).X + 100f) / 200f * Data.AlphamapWidth), row = (int)((Cell(20, 20).Z + 100f) / 200f * Data.AlphamapHeight);
        Assert.Equal(new[] { 0f, 0f, 0f, 1f }, Enumerable.Range(0, 4).Select(l => Data.GetAlpha(texel, row, l)));
        // The texel next to it still has its full weight on layer 0, so the paint did not spread.
        Assert.Equal(1f, Data.GetAlpha(texel + 1, row, 0));

        // The ground under the finger is found by the tools' rays after the edit.
        SceneTerrain.Current.Flush();
        // The ray starts 100 above the terrain's base and is 200 long, so it would reach flat
        // ground too; the height check below is what tells the edited cell from ground at 0.
        Assert.True(Physics.Raycast(Cell(10, 12) + new Vector3(0f, 100f, 0f), -Vector3.UnitY, out var hit, 200f, 1 << Constants.FloorLayerId));
        Assert.True(hit.Point.Y > 0.5f, hit.Point.ToString());
    }

    [Fact]
    public void The_painting_layer_panel_and_the_ground_picture_setter_check_their_input()
    {
        using var app = Start();
        var panel = new TerrainTexturesPanelMB();
        panel.SetTerrainTextureAsSnowMountain();
        Assert.Equal(3, SetTerrainTextureMode.CurrentTextureIndex);
        panel.SetTerrainTextureAsGreyMountain();
        Assert.Equal(1, SetTerrainTextureMode.CurrentTextureIndex);
        // An undefined type is logged and the earlier choice of 1 is kept.
        panel.SetTerrainTexture(TerrainTextureType.Undefined);
        Assert.Equal(1, SetTerrainTextureMode.CurrentTextureIndex);
        Assert.Contains(app.Errors, e => e.Contains("TerrainTextureType not defined for Undefined"));

        var setter = TerrainTextureSetter.Instance;
        var before = Data.TerrainLayers[0].DiffuseTexture;
        // The count is the first index past the end, here 4, so this tests the exact upper bound;
        // the texture must stay the same object.
        setter.UpdateTerrainTexture(GroundTextures.All.Count);
        Assert.Contains(app.Errors, e => e.Contains("Unexpected too high textureId: 4"));
        Assert.Same(before, Data.TerrainLayers[0].DiffuseTexture);
        setter.UpdateTerrainTexture(2);
        Assert.Same(GroundTextures.All[2], Data.TerrainLayers[0].DiffuseTexture);
    }

    [Fact]
    public void Raising_by_dragging_applies_ten_times_a_second_and_a_drag_from_an_element_leaves_the_terrain_alone()
    {
        using var app = Start();
        // The mode is taken up during a frame, hence the step before the checks.
        ToolModeSelector.Instance.SetRaiseTerrainMode();
        app.Step();
        Assert.True(ToolModeTester.IsInTerrainMode());
        Assert.False(TerrainHeightField.Instance.Interactable);
        var camera = MainCameraMover.Instance.MainCamera;

        // A drag from the middle of the view, which looks at the ground.
        var start = new Vector2(Engine.Rendering.Screen.Width * 0.5f, Engine.Rendering.Screen.Height * 0.3f);
        // Makes sure that the press will land on the floor layer; otherwise the drag would go to
        // the camera and the test would prove nothing about raising.
        Assert.True(Physics.Raycast(camera.ScreenPointToRay(start), out var ground, 200f, 1 << Constants.FloorLayerId));
        int before = Data.HeightsVersion;
        var cameraBefore = GetObjectHelper.Instance.MainCameraContainerTransform.Position;
        var turnBefore = camera.Transform.Rotation;
        app.Script.MoveMouse(start).PressButton(0);
        // Half a pixel a frame, 20 pixels in all, keeps the finger near one place, so the steps
        // add up there and the highest cell tells how many were applied.
        for (int i = 1; i <= 40; i++) app.Script.NextFrame().MoveMouse(start + new Vector2(i * 0.5f, 0f));
        app.Script.NextFrame().ReleaseButton(0);
        // The press, 40 moves and the release take 42 frames; the rest is slack.
        app.Step(44);
        float max = Data.HeightRange().Max;
        // 40 frames of 1/30 s: about 13 steps of 0.004, never one per frame.
        Assert.InRange(max, 0.004f * 8, 0.004f * 15);
        Assert.True(Data.HeightsVersion > before);
        // The drag edited the terrain: the view stayed where it was.
        Assert.Equal(cameraBefore, GetObjectHelper.Instance.MainCameraContainerTransform.Position);
        Assert.Equal(turnBefore, camera.Transform.Rotation);

        // Only the set-height tool takes typing; a press on the sky leaves the drag to the camera.
        ToolModeSelector.Instance.SetSetTerrainHeightMode();
        app.Step();
        Assert.True(TerrainHeightField.Instance.Interactable);
        var sky = new Vector2(Engine.Rendering.Screen.Width * 0.5f, Engine.Rendering.Screen.Height * 0.97f);
        Assert.False(Physics.Raycast(camera.ScreenPointToRay(sky), out _, 200f, 1 << Constants.FloorLayerId));
        int afterRaise = Data.HeightsVersion;
        app.Script.MoveMouse(sky).PressButton(0);
        // The drag runs 160 pixels down from the sky towards the ground: what lies under the press
        // decides the action for the whole drag, not what the finger passes later.
        for (int i = 1; i <= 20; i++) app.Script.NextFrame().MoveMouse(sky - new Vector2(0f, i * 8f));
        app.Script.NextFrame().ReleaseButton(0);
        app.Step(24);
        Assert.Equal(afterRaise, Data.HeightsVersion);
        Assert.Equal(TerrainAction.Camera, TerrainToolOnDraggingSetter.actionToDoOnDragging);
    }

    [Fact]
    public void Under_a_comma_locale_the_height_field_writes_as_the_other_fields_do_and_reads_what_it_wrote()
    {
        using var app = Start();
        // The culture must be set before the field is used, since the field both parses and writes
        // with it.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("de-DE");
        ToolModeSelector.Instance.SetSetTerrainHeightMode();
        app.Step();
        var field = app.Object(FieldNames.TerrainHeightInputField).GetComponent<Engine.UI.InputField>();
        // 37,3 is rounded to the nearest height step, 37,25; Value is a number and does not depend
        // on the culture.
        TerrainHeightField.Instance.OnEditEnded("37,3");
        Assert.Equal("37,25", field.Text);
        Assert.Equal(37.25f, TerrainHeightField.Instance.Value);
        // This call takes the stored ratio, not the shown number: 0.125 becomes 12,5.
        app.InGameManager.SetTerrainHeightInputField(0.125f);
        Assert.Equal("12,5", field.Text);
        Assert.Equal(12.5f, TerrainHeightField.Instance.Value);
    }

    [Fact]
    public void The_height_field_on_screen_takes_typing_only_in_the_set_height_tool()
    {
        using var app = Start();
        ToolModeSelector.Instance.SetSetTerrainHeightMode();
        app.Step();
        foreach (var name in new[] { "SetRaiseTerrainButton", "GetTerrainHeightButton", "TerrainHeightRatio", "IncreaseOrReduceTerrainHeightButtonsPanel" })
            Assert.True(app.Object(name).ActiveInHierarchy, name);
        var field = app.Object(FieldNames.TerrainHeightInputField).GetComponent<Engine.UI.InputField>();
        Assert.Equal("20", field.Text);
        app.Tap(FieldNames.TerrainHeightInputField);
        Assert.True(field.IsFocused);
        // The two backspaces remove the initial "20". The text stays unrounded while typing goes
        // on and is rounded when Return ends it.
        app.Type("\b\b37.3");
        Assert.Equal("37.3", TerrainHeightField.Instance.Text);
        app.Key(Engine.Input.KeyCode.Return);
        Assert.False(field.IsFocused);
        Assert.Equal("37.25", field.Text);                       // rounded to the lowest step when typing ends
        // The button adds 0.25, so 37.25 becomes 37.5 and the tool then writes 0.375.
        app.Tap(Plinthos.Frame.Scene.TerrainToolsPanelBuilder.IncreaseHeightButtonName);
        Assert.Equal("37.5", field.Text);
        Assert.True(new RaiseTerrainOnDrag(TerrainActionEnum.SetHeight).ApplyAt(Cell(8, 8)));
        Assert.Equal(0.375f, Data.GetHeight(8, 8));

        // The read-height tool shows the field but takes no typing.
        ToolModeSelector.Instance.SetGetTerrainHeightMode();
        app.Step();
        app.Tap(FieldNames.TerrainHeightInputField);
        Assert.False(field.IsFocused);
        ToolModeSelector.Instance.SetRaiseTerrainMode();
        app.Step();
        Assert.Null(app.Scene.FindActive(FieldNames.TerrainHeightInputField));
    }

    [Fact]
    public void After_an_edit_the_navigation_surface_follows_the_new_ground()
    {
        using var app = Start();
        var flat = TerrainBaker.BakeNow();
        var peak = Cell(16, 16);
        Assert.True(flat.IsWalkable(peak));
        Assert.Equal(0f, flat.HeightAt(peak.X, peak.Z));

        // A gentle hill is walked over, at its height; a sheer spike is not walkable.
        Data.SetHeights(15, 15, new float[,] { { 0.04f, 0.04f, 0.04f }, { 0.04f, 0.08f, 0.04f }, { 0.04f, 0.04f, 0.04f } });
        var hill = TerrainBaker.BakeNow();
        Assert.True(hill.IsWalkable(peak));
        Assert.InRange(hill.HeightAt(peak.X, peak.Z), 0.5f, 2.1f);

        // Sets one cell to 0.9 while its neighbours stay at 0.
        TerrainHeightField.Instance.OnEditEnded("90");
        Assert.True(new RaiseTerrainOnDrag(TerrainActionEnum.SetHeight).ApplyAt(Cell(5, 5)));
        var spike = TerrainBaker.BakeNow();
        // Probes the flank just beside the cell's centre, where the ground is steep; the far cell
        // below shows that the rest of the surface stays walkable.
        var side = Cell(5, 5) + new Vector3(1.5f, 0f, 0f);
        Assert.False(spike.IsWalkable(side));
        Assert.True(spike.IsWalkable(Cell(25, 25)));
    }
}
