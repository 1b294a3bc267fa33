/*
 * Scales both drag amounts by one factor, inversely proportional to the average screen side, to
 * get an unrounded X and Y shift with no depth part.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Menus;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>A drag move in the camera plane, following the finger.</summary>
public class XYShiftPositionParameterSetter : ShiftPositionParameterSetter
{
    // The in-game buttons' move coefficient, 1 unless the scene sets another.
    private const float GameSceneMoveElementCoeff = 1f;

    public XYShiftPositionParameterSetter(Vector2 amount) : base(amount) { }

    public override bool GetShift(out Vector3 shift)
    {
        shift = Vector3.Zero;
        if (!depthDefined || !CheckCoeffedAmount()) return false;
        float side = ScreenOrientationC.ScreenSideAverageSize;
        if (side == 0f) return false;
        // With a side of 700 and a ButtonOnMoveTranslateCoeff of 1, k is 2; a side of 1400 halves
        // it to 1.
        float k = 1400f / side / ButtonOnMoveTranslateCoeff * GameSceneMoveElementCoeff;
        shift = new Vector3(k * ComputeAmount(coeffedAmount.X), k * ComputeAmount(coeffedAmount.Y), 0f);
        // On this exit shift still holds the NaN vector, not zero, so callers must check the
        // result first.
        if (Vector3Helpers.IsNan(shift))
        {
            Log.Error("shift is Nan " + shift + " EditingTools.Source.UseSnaping: " + EditingTools.Source.UseSnaping);
            return false;
        }
        return true;
    }
}
