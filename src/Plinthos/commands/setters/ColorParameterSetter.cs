using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>
/// Gives the targeted elements the colour parameter's colour (a group or model box paints its first
/// child). In the paint tool, taps closer together than <see cref="PaintInterval"/> are let through
/// only once. Undo and redo set the colours back and again at once.
/// </summary>
public class ColorParameterSetter : ParameterSetter<Color>
{
    /// <summary>Seconds between two paints of the paint tool.</summary>
    public const float PaintInterval = 0.3f;

    private static readonly AppStatic<float> previousColorize = new(0f);

    private readonly bool isPaintTouchedElement;
    private readonly Vector2 click2D;

    public ColorParameterSetter(bool isPaintTouchedElement, Vector2 click2D) : base(ParameterType.Color, false)
    {
        this.isPaintTouchedElement = isPaintTouchedElement;
        this.click2D = click2D;
    }

    /// <summary>Time of the last paint let through, in seconds of the app's clock.</summary>
    public static float PreviousColorize => previousColorize.Value;

    public override bool IsValidChange(GeneratedElement element) => true;

    public override bool ParameterShouldBeSkipped(Parameter parameter, List<GeneratedElement> elements)
    {
        if (EditingTools.Source.IsIn(ToolModeType.Paint) && Time.Seconds - previousColorize.Value < PaintInterval) return true;
        previousColorize.Value = Time.Seconds;
        return false;
    }

    public override void GetPreviousValue(GeneratedElement element)
    {
        previousValue = ContainerTarget.Resolve(element, out var target) ? target.Color : element.Color;
    }

    public override bool GetNewValue(GeneratedElement element)
    {
        NewValue = ParametersValuesManager.Instance.GetColorValue();
        return true;
    }

    public override void Do(Color newValue, GeneratedElement element)
    {
        if (!ContainerTarget.Resolve(element, out var target)) return;
        if (!EditingTools.Source.IsInPaintMode())
        {
            Paint(newValue, target);
            return;
        }
        // In the paint tool the colour lands with the paint ball thrown at the touched point.
        var point = isPaintTouchedElement && EditingTools.Source.GetTouchedPosition(click2D, out var touched)
            ? touched
            : target.Position.RealCenterWorldPosition;
        paintPending = true;
        EditorView.Buttons?.ShootBulletForPaint(point, () =>
        {
            // An undo while the ball flies has already put the old colour back: the ball then paints nothing.
            if (!paintPending) return;
            paintPending = false;
            Paint(newValue, target);
            HistoryCheck.Landed();
            EditorView.Sounds?.PlaySound(SoundType3D.PaintImpact, point, 1f);
        }, target, default);
    }

    private bool paintPending;

    private static void Paint(Color color, GeneratedElement target)
    {
        if (target.isRemoved || target.MeshObject == null) return;
        target.ParametersUpdater.SetColor(color, true, false);
    }

    public override void Undo(Color previousValue, GeneratedElement element)
    {
        paintPending = false;
        SetAtOnce(previousValue, element);
    }

    public override void ReDo(Color newValue, GeneratedElement element) => SetAtOnce(newValue, element);

    private static void SetAtOnce(Color color, GeneratedElement element)
    {
        if (!ContainerTarget.Resolve(element, out var target) || target.MeshObject == null) return;
        target.ParametersUpdater.SetColor(color, true, false);
        EditorView.Sounds?.PlaySound(SoundType3D.Paint, target.Position.RealCenterWorldPosition, 1f);
    }
}
