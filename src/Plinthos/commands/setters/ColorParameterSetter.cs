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
            EditorView.Info?.SetTouchedElementColorUpdated();
            return;
        }
        // In the paint tool the colour lands with the paint ball thrown at the touched point.
        var point = isPaintTouchedElement && EditingTools.Source.GetTouchedPosition(click2D, out var touched)
            ? touched
            : target.Position.RealCenterWorldPosition;
        var paint = new PendingPaint(this, newValue, target);
        Pending.Add(paint);
        EditorView.Buttons?.ShootBulletForPaint(point, () =>
        {
            // An undo while the ball flies has already put the old colour back: the ball then paints nothing.
            if (paint.Cancelled) return;
            paint.Land();
            EditorView.Sounds?.PlaySound(SoundType3D.PaintImpact, point, 1f);
        }, target, default);
        EditorView.Info?.SetTouchedElementColorUpdated();
    }

    // A paint ball in flight and what it gives its element. The command is in the history from the throw on, so
    // before anything else reads or changes the creation through the history (another command, an undo or a
    // redo, the history's end), the colour lands at once: each command then finds the creation as the one
    // before it left it, and the ball, still flying, paints nothing more when it arrives.
    private sealed class PendingPaint
    {
        private readonly Color color;
        private GeneratedElement target;

        public PendingPaint(ColorParameterSetter owner, Color color, GeneratedElement target)
        {
            Owner = owner;
            this.color = color;
            this.target = target;
        }

        public ColorParameterSetter Owner { get; }

        public bool Cancelled { get; private set; }

        public void Land()
        {
            Pending.Remove(this);
            if (target == null) return;
            Paint(color, target);
            target = null;
            HistoryCheck.Landed();
        }

        public void Cancel()
        {
            Pending.Remove(this);
            Cancelled = true;
            target = null;
        }
    }

    private static readonly AppStatic<List<PendingPaint>> pending = new(null);

    private static List<PendingPaint> Pending => pending.Value ??= new List<PendingPaint>();

    /// <summary>Gives every element a paint ball of a stored command still flies to its colour now.</summary>
    public static void LandPendingPaints()
    {
        var list = pending.Value;
        if (list == null || list.Count == 0) return;
        foreach (var paint in list.ToArray()) paint.Land();
    }

    private static void Paint(Color color, GeneratedElement target)
    {
        if (target.isRemoved || target.MeshObject == null) return;
        target.ParametersUpdater.SetColor(color, true, false);
    }

    public override void Undo(Color previousValue, GeneratedElement element)
    {
        var list = pending.Value;
        if (list != null)
            foreach (var paint in list.ToArray())
                if (paint.Owner == this) paint.Cancel();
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
