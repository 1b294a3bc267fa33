using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Tools;
using Plinthos.UI.Bullets;

namespace Plinthos.Tests.TouchModes;

[Collection("App")]
public sealed class PaintTapTests
{
    private static readonly Color Red = new(0.9f, 0.1f, 0.1f, 1f);

    private static bool Same(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.0001f && MathF.Abs(a.G - b.G) < 0.0001f && MathF.Abs(a.B - b.B) < 0.0001f && MathF.Abs(a.A - b.A) < 0.0001f;

    [Fact]
    public void PaintTapColoursTheElementWhenTheBallArrivesAndOneUndoRestoresIt()
    {
        using var s = new TouchScene();
        var cube = s.Cubes[1];
        var before = cube.Color;
        s.Enter("PaintModeButtonR");
        Assert.True(ToolModeTester.IsInPaintMode());
        TouchScene.SetColour(Red);
        int commands = TouchScene.History.Commands.Count;

        s.Tap(cube);

        Assert.Equal(commands + 1, TouchScene.History.Commands.Count);
        Assert.Equal(ActionCommandType.Paint, TouchScene.History.Commands[^1].CommandType);
        var ball = Assert.Single(TouchScene.Flying);
        Assert.Equal(BulletType.Paint, ball.BulletType);
        Assert.StartsWith("PaintBall_", ball.instantiatedBall.Name);
        Assert.True(Same(before, cube.Color), "painted before the ball arrived");
        s.StepUntilLanded();
        Assert.True(Same(Red, cube.Color), "not painted on arrival: " + cube.Color);
        Assert.All(new[] { s.Cubes[0], s.Cubes[2] }, c => Assert.True(Same(before, c.Color)));

        s.Undo();

        Assert.True(Same(before, cube.Color));
        Assert.Empty(s.NewErrors);
    }

    [Fact]
    public void PaintTapOnEmptySpaceThrowsABallAndChangesNoElement()
    {
        using var s = new TouchScene();
        var before = s.Cubes.Select(c => c.Color).ToList();
        s.Enter("PaintModeButtonR");
        TouchScene.SetColour(Red);
        int commands = TouchScene.History.Commands.Count;

        s.Tap(TouchScene.EmptySky);

        var ball = Assert.Single(TouchScene.Flying);
        Assert.Null(ball.Target);
        s.StepUntilLanded();
        Assert.Equal(commands, TouchScene.History.Commands.Count);
        for (int i = 0; i < before.Count; i++) Assert.True(Same(before[i], s.Cubes[i].Color));
        Assert.Empty(s.NewErrors);
    }

    [Fact]
    public void StoppingAllFlightsDropsTheBallAndItsColour()
    {
        using var s = new TouchScene();
        var cube = s.Cubes[0];
        var before = cube.Color;
        s.Enter("PaintModeButtonR");
        TouchScene.SetColour(Red);

        s.Tap(cube);
        var ball = Assert.Single(TouchScene.Flying).instantiatedBall;
        ShooterManager.Instance.TerminateBulletAnimationDirectly();
        s.App.Step(30);

        Assert.Empty(TouchScene.Flying);
        Assert.False(ball.ActiveSelf);
        Assert.True(Same(before, cube.Color));
        Assert.Empty(s.NewErrors);
    }

    [Fact]
    public void AnUndoWhileTheBallFliesKeepsTheOldColour()
    {
        using var s = new TouchScene();
        var cube = s.Cubes[2];
        var before = cube.Color;
        s.Enter("PaintModeButtonR");
        TouchScene.SetColour(Red);

        s.Tap(cube);
        Assert.Single(TouchScene.Flying);
        TouchScene.History.Undo();
        s.StepUntilLanded();

        Assert.True(Same(before, cube.Color), "the ball painted an undone colour: " + cube.Color);
        Assert.Empty(s.NewErrors);
    }
}
