/*
 * Checks the immediate drawing of UiImmediate by reading the corners of the commands it gathers.
 * LineDrawer draws from OnGui in its first pass only, so one step shows how scale and rotation
 * place a texture and the next shows that a pass starts with no commands, matrix or colour left
 * over. The other test opens a pass itself and calls DrawLine directly.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Engine.Tests.UI;

public class UiImmediateTests : IDisposable
{
    private readonly UiScene ui = new(800, 600);
    public void Dispose() => ui.Dispose();

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private sealed class LineDrawer : Behaviour
    {
        public int Passes;
        protected override void OnGui()
        {
            Passes++;
            // Later passes draw nothing and restore nothing, so whatever the first left behind
            // would be seen by the test.
            if (Passes > 1) return;
            // A unit texture scaled to (length, width) about (A.x, A.y + 0.5), then turned about A, becomes the segment A-B.
            var a = new Vector2(100, 100);
            var b = new Vector2(100 + 30, 100 + 40); // length 50, below A in interface space
            // In degrees: about 53.13 for the 3-4-5 slope, whose sine is 0.8 and cosine 0.6.
            float angle = MathF.Atan2(40, 30) * 180f / MathF.PI;
            UiImmediate.Color = Color.Red;
            UiImmediate.ScaleAroundPivot(new Vector2(50, 4), new Vector2(a.X, a.Y + 0.5f));
            UiImmediate.RotateAroundPivot(angle, a);
            UiImmediate.DrawTexture(new Rect(a.X, a.Y, 1, 1), null);
        }
    }

    [Fact]
    public void TheInterfaceMatrixTurnsAUnitSquareIntoALineAndEachPassStartsEmpty()
    {
        var drawer = new GameObject("Drawer", ui.Scene).AddComponent<LineDrawer>();
        ui.Step();
        var c = Assert.Single(UiImmediate.Commands);
        Assert.Equal(Color.Red, c.Color);
        // The square's left edge lands on A and its right edge on B, both shifted by the half-pixel pivot turned with the line.
        var shift = new Vector2(-0.4f, 0.3f);
        Near(new Vector2(100, 100) + shift, (c.TopLeft + c.BottomLeft) * 0.5f);
        Near(new Vector2(130, 140) + shift, (c.TopRight + c.BottomRight) * 0.5f);
        Assert.Equal(50f, Vector2.Distance((c.TopLeft + c.BottomLeft) * 0.5f, (c.TopRight + c.BottomRight) * 0.5f), 3);
        Assert.Equal(4f, Vector2.Distance(c.TopLeft, c.BottomLeft), 3);

        ui.Step();
        Assert.Equal(2, drawer.Passes);
        Assert.Empty(UiImmediate.Commands);
        Assert.Equal(Matrix3x2.Identity, UiImmediate.Matrix);
        Assert.Equal(Color.White, UiImmediate.Color);
    }

    [Fact]
    public void ALineBetweenEqualPointsDrawsNothing()
    {
        // Commands is static, so the pass is opened by hand to start from an empty list.
        UiImmediate.BeginPass();
        UiImmediate.DrawLine(new Vector2(5, 5), new Vector2(5, 5), Color.White, 2);
        Assert.Empty(UiImmediate.Commands);
        UiImmediate.DrawLine(new Vector2(0, 0), new Vector2(10, 0), Color.White, 2);
        var c = Assert.Single(UiImmediate.Commands);
        // A width of 2 lies half on each side of the line, so y runs from -1 to 1.
        Near(new Vector2(0, -1), c.BottomLeft);
        Near(new Vector2(10, 1), c.TopRight);
    }
}
