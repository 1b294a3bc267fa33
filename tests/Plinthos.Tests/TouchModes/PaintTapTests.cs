/*
 * Checks that painting is split in time: the tap puts a command in the history at once, while the
 * element takes the colour when the ball lands. Each test enters paint mode by its button, saves a
 * colour as the current parameter, taps or clicks, and then lets the ball land, stops it, or
 * undoes the command in mid-flight. Colours are compared through a small tolerance helper, against
 * the colour read before the tap.
 */
using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Tools;
using Plinthos.UI.Bullets;

namespace Plinthos.Tests.TouchModes;

public sealed class PaintTapTests
{
    /// <summary>
    /// Red and Blue differ by 0.8 in both the red and blue channels, far above the tolerance of
    /// Same, so the two paints cannot be mistaken for each other.
    /// </summary>
    private static readonly Color Red = new(0.9f, 0.1f, 0.1f, 1f);
    private static readonly Color Blue = new(0.1f, 0.2f, 0.9f, 1f);

    /// <summary>
    /// Compares channel by channel, alpha included, with a strict limit: 0.9 and 0.90005 count as
    /// equal, 0.9 and 0.901 do not.
    /// </summary>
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
        // The command is already in the history at this point, yet the cube must still show its
        // old colour.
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
        // ToList reads the colours now; a lazy query would read them again after the landing and
        // compare the cubes with themselves.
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
        // Keeps the ball object itself, because the bullet leaves the flying list when the flights
        // are stopped.
        var ball = Assert.Single(TouchScene.Flying).instantiatedBall;
        ShooterManager.Instance.TerminateBulletAnimationDirectly();
        // Thirty more frames give a late paint the chance to show up before the colour is checked.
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
        // Calls the history directly, since the scene's Undo first waits for the previous command
        // and the ball could land meanwhile.
        TouchScene.History.Undo();
        s.StepUntilLanded();

        Assert.True(Same(before, cube.Color), "the ball painted an undone colour: " + cube.Color);
        Assert.Empty(s.NewErrors);
    }

    // A second paint of the same element while the first ball still flies (a long flight, past the paint
    // interval) finds the element with the first paint's colour: its undo gives that colour back, and the history
    // holds exactly what the creation went through.
    [Fact]
    public void A_paint_made_while_an_earlier_ball_still_flies_undoes_to_the_earlier_paint()
    {
        using var s = new TouchScene();
        var cube = s.Cubes[1];
        var before = cube.Color;
        s.Enter("PaintModeButtonR");
        TouchScene.SetColour(Red);
        var point = Selection.SelectionScene.OnScreen(cube);
        s.App.Script.Click(point);
        // Two frames of 1/60 s and four of 0.1 s make about 0.43 s, after which the first ball
        // must still be in the air.
        s.App.Step(2, 1f / 60f).Step(4, 0.1f);
        Assert.Single(TouchScene.Flying);
        TouchScene.SetColour(Blue);
        s.App.Script.Click(point);
        s.App.Step(2, 1f / 60f);
        Assert.Equal(2, TouchScene.Flying.Count);
        // Taken after both clicks: two undos followed by two redos have to leave the same number
        // of commands, so neither landing nor redoing may add one.
        int commands = TouchScene.History.Commands.Count;
        s.StepUntilLanded();
        Assert.True(Same(Blue, cube.Color), "the later paint did not win: " + cube.Color);

        // The first paint keeps Red although the current colour has since changed to Blue, so the
        // undos lead from Blue to Red to the starting colour.
        s.Undo();
        Assert.True(Same(Red, cube.Color), "the undo of the later paint gave " + cube.Color);
        s.Undo();
        Assert.True(Same(before, cube.Color));
        s.App.Redo().Redo();
        Assert.True(Same(Blue, cube.Color));
        Assert.Equal(commands, TouchScene.History.Commands.Count);
        Assert.Empty(s.NewErrors);
    }
}
