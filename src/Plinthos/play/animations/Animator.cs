using System.Numerics;
using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.CameraControl;
using Plinthos.Engine.Mathematics;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>
/// Turns a body part toward a target angle, rests for a while, then picks the next target. A turn takes
/// 100 units of progress at the head coefficient per second (about 0.56 s at 180).
/// </summary>
public abstract class Animator
{
    public const float DefaultHeadCoeff = 180f;

    public float MaxAngle;
    public GeneratedElement CharacterTopElement;
    public BehaviorState BehaviorState;
    protected bool _isInitialized;
    protected float _resumeTime;
    protected float _initialValue, _targetValue, _stepIndex;
    protected float _maxStep = 100f;


    protected Animator(GeneratedElement topElement, BehaviorState state, float maxAngle)
    {
        CharacterTopElement = topElement;
        BehaviorState = state;
        MaxAngle = maxAngle;
    }

    /// <summary>Turn progress per second; a scene may tune it.</summary>
    private static readonly AppStatic<float> headCoeffSlot = new(DefaultHeadCoeff);
    public static float HeadCoeff { get => headCoeffSlot.Value; set => headCoeffSlot.Value = value; }

    public float StepIndex => _stepIndex;
    public float ResumeTime => _resumeTime;
    public bool IsInitialized => _isInitialized;

    public virtual void Init()
    {
        _initialValue = _targetValue;
        _targetValue = GetTargetAngle();
        _stepIndex = 0f;
        _isInitialized = true;
    }

    public virtual float GetTargetAngle() => 0f;

    public virtual void Animate()
    {
        if (!_isInitialized) Init();
        if (Time.Seconds < _resumeTime) return;
        AnimateInner();
    }

    protected abstract void AnimateInner();

    public virtual float GetWaitingDuration() => 0f;

    public bool IsWaiting() => Time.Seconds < _resumeTime;

    public void DefineResumeTime() => _resumeTime = Time.Seconds + GetWaitingDuration();

    /// <summary>Advances the turn and gives the angle; at its end the next turn is drawn and the part rests.</summary>
    protected float UpdateCountGetAngle()
    {
        _stepIndex += (float.IsFinite(HeadCoeff) && HeadCoeff > 0f ? HeadCoeff : DefaultHeadCoeff) * Time.DeltaTime;
        float t = _stepIndex / _maxStep;
        float angle = LerpAngle(_initialValue, _targetValue, MathF.Min(t, 1f));
        if (t > 1f)
        {
            Init();
            _resumeTime = Time.Seconds + GetWaitingDuration();
        }
        return angle;
    }

    /// <summary>From a to b by t along the shorter way round, degrees.</summary>
    public static float LerpAngle(float a, float b, float t)
    {
        float delta = ((b - a) % 360f + 540f) % 360f - 180f;
        return a + delta * t;
    }
}

/// <summary>Turns the neck, head and eyes; a character near the camera may look at the viewer.</summary>
public sealed class HeadsAnimator : Animator
{
    public const float MaxHeadAngle = 40f;
    public const float MaxDistanceToWatchCamera = 9f;

    private bool _willLookAtCamera;
    private float _angleTowardCamera;

    public HeadsAnimator(GeneratedElement topElement, BehaviorState state) : base(topElement, state, MaxHeadAngle) { }

    public static float GetRandomHeadAngle() => EngineRandom.Range(-MaxHeadAngle, MaxHeadAngle);

    protected override void AnimateInner()
    {
        if (CharacterTopElement == null)
        {
            Log.Error("CharacterTopElement is null");
            return;
        }
        float angle = UpdateCountGetAngle();
        var character = CharacterTopElement;
        if (character.NeckElements == null)
        {
            Log.Error("CharacterTopElement.NeckElements is null");
            return;
        }
        character.NeckElements.Rotate(_willLookAtCamera ? 0f : 0.6f * angle);
        float head = _willLookAtCamera ? 0.5f * angle : angle;
        character.HeadElements?.Rotate(head);
        character.EyesElements?.Rotate(head);
    }

    public override float GetTargetAngle()
    {
        float d = CharacterTopElement?.PivotObject == null
            ? float.MaxValue
            : Vector3.Distance(GetObjectHelper.Instance.GetMainCameraWorldPosition(), CharacterTopElement.PivotObject.Transform.Position);
        bool r = BoolHelpers.GetRandomBoolInverse(5);
        if (d < MaxDistanceToWatchCamera && r && WillLookAtCamera()) return _angleTowardCamera;
        return BehaviorState.GetHeadTargetAngle();
    }

    /// <summary>Whether the camera is within 1.6 times the head's reach of the character's forward direction.</summary>
    public bool WillLookAtCamera()
    {
        float a = AngleTowardCamera();
        _angleTowardCamera = a;
        _willLookAtCamera = a > -1.6f * MaxHeadAngle && a < 1.6f * MaxHeadAngle;
        return _willLookAtCamera;
    }

    /// <summary>The signed horizontal angle from the character's forward direction to the camera, seen from its first head.</summary>
    public float AngleTowardCamera()
    {
        if (CharacterTopElement == null) return Once("Unexpected CharacterTopElement is null");
        var character = CharacterTopElement;
        if (character.HeadElements == null) return Once("Unexpected HeadElements is null");
        var elements = character.HeadElements.Elements;
        if (elements == null) return Once("Unexpected HeadElements.Elements is null");
        var head = elements.FirstOrDefault();
        if (head == null) return 0f;
        if (head.PivotObject == null) return Once("Unexpected headElement.gameObject is null");
        if (CharacterTopElement.PivotObject == null) return Once("Unexpected CharacterTopElement.gameObject is null");
        var camera = GetObjectHelper.Instance.GetMainCameraWorldPosition();
        var from = head.PivotObject.Transform.Position;
        var direction = new Vector3(camera.X - from.X, 0f, camera.Z - from.Z);
        return VectorX.SignedAngle(CharacterTopElement.PivotObject.Transform.Forward, direction, Vector3.UnitY);
    }

    // Each of these faults is logged once per app.
    private static readonly AppStatic<HashSet<string>> sentFaults = AppStatic<HashSet<string>>.PerApp(() => new());

    private static float Once(string message)
    {
        if (sentFaults.Value.Add(message)) Log.Error(message);
        return 0f;
    }

    public override float GetWaitingDuration() => _willLookAtCamera ? 0.1f : BehaviorState.GetHeadWaitingDuration();
}

/// <summary>Wags the tail: mostly straight, now and then to a side.</summary>
public sealed class TailsAnimator : Animator
{
    public const float TailMaxAngle = 24f;

    private bool _isStraigth;

    public TailsAnimator(GeneratedElement topElement, BehaviorState state) : base(topElement, state, TailMaxAngle) { }

    public override float GetTargetAngle()
    {
        _isStraigth = BoolHelpers.GetRandomBoolInverse(3);
        return _isStraigth ? 0f : EngineRandom.Range(-TailMaxAngle, TailMaxAngle);
    }

    protected override void AnimateInner()
    {
        if (CharacterTopElement == null)
        {
            Log.Error("CharacterTopElement is null");
            return;
        }
        var tails = CharacterTopElement.TailsElements;
        if (tails == null || !tails.Elements.Any()) return;
        tails.Rotate(UpdateCountGetAngle());
    }

    public override float GetWaitingDuration() => BehaviorState.GetTailsWaitingDuration();
}
