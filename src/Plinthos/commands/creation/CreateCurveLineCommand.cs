using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Commands.Creation;

/// <summary>
/// Hands a tap to the curved-line tool; never stored in the history. The tool is kept for the class so
/// that the end of any drag can end its line.
/// </summary>
public class CreateCurveLineCommand : Command
{
    private static readonly AppStatic<ICurvedLinesInstantiator> curvesLinesInstantiatorSlot = new();
    private static ICurvedLinesInstantiator curvesLinesInstantiator { get => curvesLinesInstantiatorSlot.Value; set => curvesLinesInstantiatorSlot.Value = value; }

    private readonly Vector2 click2D;

    public CreateCurveLineCommand(Vector2 click2D, ICurvedLinesInstantiator instantiator) : base(ActionCommandType.CreateLineElement)
    {
        this.click2D = click2D;
        if (curvesLinesInstantiator == null && instantiator != null) AppScope.OnReset(() => curvesLinesInstantiator = null);
        curvesLinesInstantiator = instantiator;
    }

    public override bool Execute()
    {
        if (float.IsNaN(click2D.X) || float.IsNaN(click2D.Y))
        {
            Log.Error("click2D is Nan " + click2D);
            return false;
        }
        curvesLinesInstantiator?.Execute(click2D);
        return false;
    }

    public override void UnExecute() { }

    public override void ReExecute() { }

    /// <summary>Ends the line being drawn, if a curved-line tool was given.</summary>
    public static void EndOfDrag() => curvesLinesInstantiator?.OnDragEndOrInit();
}
