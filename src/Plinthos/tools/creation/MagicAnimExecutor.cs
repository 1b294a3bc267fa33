using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Tweens;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Tools.Creation;

/// <summary>
/// The tap of the magic stick: a short random animation on the touched element, out and back once. Only the
/// scene objects move; the element's stored values stay, and nothing goes into the history.
/// </summary>
public sealed class MagicAnimExecutor : IVector2Executor
{
    /// <summary>The easings a tap draws from, in this order; the last is never drawn.</summary>
    public static readonly IReadOnlyList<Ease> Easings = new[]
    {
        Ease.Punch, Ease.InBack, Ease.InOutBack, Ease.InOutBounce, Ease.InBounce, Ease.OutBounce, Ease.Shake, Ease.InOutElastic,
        Ease.InElastic, Ease.OutElastic,
    };

    // Looked up once per app, when the tool is first used; a scene without its own settings gets the defaults.
    private static readonly AppStatic<MagicAnimMB> settings = new(null);

    private GeneratedElement touchedElement;
    private readonly int easingsCount = Easings.Count;

    // The animation running on each element, with the pose it started from, so that a tap during an animation
    // starts the next one from the element's rest pose: started from wherever the running one had taken it, the
    // new one would come back there and leave the element shown away from where it is stored.
    private static readonly AppStatic<Dictionary<GeneratedElement, (Tween Tween, Vector3 Position, Quaternion Rotation, Vector3 Scale)>> running =
        new(null);

    private static Dictionary<GeneratedElement, (Tween Tween, Vector3 Position, Quaternion Rotation, Vector3 Scale)> Running =>
        running.Value ??= new();

    public static MagicAnimMB Settings => settings.Value ??=
        SceneGraph.Current?.FindObjectsOfType<MagicAnimMB>(true).FirstOrDefault() ?? new MagicAnimMB();

    public MagicAnimExecutor() => _ = Settings;

    /// <summary>The animation last drawn (for the log and the tests).</summary>
    public MagicAnimType LastAnimType { get; private set; }

    public void Execute(Vector2 click2D)
    {
        InGameUIHandler.Instance.InitialCommonCode();
        if (!MouseModeDragActionDetector.Instance.IsOnAnElementFromClickPosition(click2D, true, out var touched, out _)) return;
        var element = touched.FirstOrDefault(e => e?.PivotObject != null && e.MeshObject != null);
        if (element == null) return;
        var type = (MagicAnimType)EngineRandom.Range(1, 5);
        Play(element, type, DrawEase());
    }

    /// <summary>Plays one animation on the element.</summary>
    public void Play(GeneratedElement element, MagicAnimType type, Ease ease)
    {
        touchedElement = element;
        LastAnimType = type;
        var s = Settings;
        var pivot = element.PivotObject.Transform;
        var rest = (pivot.LocalPosition, pivot.LocalRotation, pivot.LocalScale);
        if (Running.TryGetValue(element, out var previous) && !previous.Tween.IsDone)
        {
            previous.Tween.Kill();
            rest = (previous.Position, previous.Rotation, previous.Scale);
            pivot.LocalPosition = rest.Item1;
            pivot.LocalRotation = rest.Item2;
            pivot.LocalScale = rest.Item3;
            if (element.MeshObject != null) ElementSceneObjects.SetColor(element.MeshObject, element.Color);
        }
        Tween tween;
        switch (type)
        {
            case MagicAnimType.Scale:
                tween = new ScaleTween(pivot, s.SizeCoeff * s.SizeCoeff2, s.Duration);
                break;
            case MagicAnimType.Rotate:
                tween = new RotateTween(pivot, s.RotateCoeff, s.Duration);
                break;
            case MagicAnimType.Move:
                // A hop from where the element stands: a fixed target would send every element to the same spot.
                tween = new MoveTween(pivot, pivot.LocalPosition + s.MoveCoeff, s.Duration, true);
                break;
            case MagicAnimType.Color:
                tween = ColorFlicker(element, s.Duration);
                break;
            default:
                Log.Error("Undefined for " + type);
                return;
        }
        tween.SetEase(ease).SetLoops(2, LoopType.PingPong);
        tween.OnEnd(() =>
        {
            if (Running.TryGetValue(element, out var entry) && entry.Tween == tween) Running.Remove(element);
        });
        Running[element] = (tween, rest.Item1, rest.Item2, rest.Item3);
        TweenRunner.Instance.Play(tween);
    }

    private static Tween ColorFlicker(GeneratedElement element, float duration)
    {
        var shape = element.MeshObject;
        var stored = element.Color;
        return new ValueTween(0f, 1f, duration, value =>
        {
            if (shape == null || shape.IsDestroyed) return;
            ElementSceneObjects.SetColor(shape, Color.Lerp(stored, RandomColorHelpers.ComputeRandomColor(), value));
        });
    }

    private Ease DrawEase()
    {
        int index = EngineRandom.Range(0, easingsCount - 1);
        if (index < 0 || index >= Easings.Count)
        {
            Log.Error("Out of range");
            return Ease.Punch;
        }
        return Easings[index];
    }
}
