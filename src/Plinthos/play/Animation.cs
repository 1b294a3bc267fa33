using Plinthos.Core;
using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Play;

public enum AnimationType
{
    Undefined = 0,
    Rotation = 1,
    Resize = 2,
}

/// <summary>An animation of the creation: it moves its element a little on every physics step while it is on.</summary>
public abstract class Animation
{
    public int Id;
    public string Name;
    public AnimationType AnimationType;
    public List<int> GeneratedElementIds = new();
    public bool IsOn;
    /// <summary>Kept in the registry so that undo can bring it back, but never played nor found.</summary>
    public bool IsDeleted;
    public List<GeneratedElement> elements = new();

    protected Animation(bool isOn, GeneratedElement element, AnimationType type)
    {
        IsOn = isOn;
        AnimationType = type;
        if (element != null)
        {
            GeneratedElementIds.Add(element.Id);
            elements.Add(element);
        }
    }

    public abstract void PlayAnimationStepSpecific(GeneratedElement element);

    public abstract void Play1StepSpecific(GeneratedElement element, bool isUp);

    public GeneratedElement GetFirstElement() => elements.FirstOrDefault();

    public void Play()
    {
        if (!IsOn) return;
        foreach (var e in elements.ToList())
            if (!e.isRemoved) PlayAnimationStepSpecific(e);
    }

    public void Play1Step(bool isUp)
    {
        foreach (var e in elements.ToList())
            if (!e.isRemoved) Play1StepSpecific(e, isUp);
    }

    public void Delete()
    {
        IsOn = false;
        IsDeleted = true;
        GeneratedElementIds.Clear();
        elements.Clear();
    }
}

/// <summary>
/// Turns its element about one of its own axes: without end, back and forth like a wing, or to the target and
/// stop like a door (turning back on the next start). Each physics step turns speed x 0.25 degrees.
/// </summary>
public sealed class RotationAnimation : Animation
{
    public const DimensionType DefaultDimensionType = DimensionType.X;
    public const bool DefaultIsOn = false;
    public const float DefaultSpeed = 10f;
    public const RotationAnimationMode DefaultRotationAnimationType = RotationAnimationMode.Continuous360Degrees;
    public const float DefaultAngle = 360f;
    public const float StepCoeff = 0.25f;

    public bool X, Y, Z;
    public RotationAnimationMode RotationAnimationMode;
    public bool isGoingUpward = true;

    public DimensionType Axis { get; private set; }
    public float Speed { get; set; }
    public float TargetedAngle { get; set; }
    public bool IsReversed { get; set; }
    public float CurrentAngleInDegrees { get; private set; }

    public RotationAnimation(GeneratedElement element)
        : this(element, DefaultRotationAnimationType, DefaultDimensionType, DefaultSpeed, DefaultAngle, false) { }

    public RotationAnimation(GeneratedElement element, RotationAnimationMode mode, DimensionType axis, float speed, float angle, bool isReversed)
        : base(DefaultIsOn, element, AnimationType.Rotation)
    {
        Name = GetNewName();
        RotationAnimationMode = mode;
        SetRotationAxis(axis);
        Speed = speed;
        TargetedAngle = angle;
        IsReversed = isReversed;
    }

    public static string GetNewName() => "Rotation1";

    public void SetRotationAxis(DimensionType axis)
    {
        SetXYZ(axis == DimensionType.X, axis == DimensionType.Y, axis == DimensionType.Z);
        Axis = axis;
    }

    public void SetXYZ(bool x, bool y, bool z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public void SetRotationMode(RotationAnimationMode mode) => RotationAnimationMode = mode;
    public void SetSpeed(float speed) => Speed = speed;
    public void SetAngle(float angle) => TargetedAngle = angle;
    public void SetReverse(bool isReversed) => IsReversed = isReversed;

    public override void PlayAnimationStepSpecific(GeneratedElement element) => Play1StepSpecific(element, isGoingUpward);

    public override void Play1StepSpecific(GeneratedElement element, bool isUp) => PlayRotation(element, GetUsedAngle(isUp));

    /// <summary>Advances the cycle by one step in the given direction and answers the angle to turn by.</summary>
    private float GetUsedAngle(bool isUp)
    {
        float step = Speed * StepCoeff;
        if (RotationAnimationMode == RotationAnimationMode.Continuous360Degrees)
        {
            LogAndSetCurrentAngleAndVariatorAngle(CurrentAngleInDegrees + step);
            if (CurrentAngleInDegrees >= 360f) CurrentAngleInDegrees -= 360f;
            return step;
        }
        float used;
        if (isUp)
        {
            if (CurrentAngleInDegrees + step < TargetedAngle)
            {
                LogAndSetCurrentAngleAndVariatorAngle(CurrentAngleInDegrees + step);
                return step;
            }
            used = TargetedAngle - CurrentAngleInDegrees;
            LogAndSetCurrentAngleAndVariatorAngle(TargetedAngle);
            isGoingUpward = false;
        }
        else
        {
            if (CurrentAngleInDegrees - step > 0f)
            {
                LogAndSetCurrentAngleAndVariatorAngle(CurrentAngleInDegrees - step);
                return -step;
            }
            used = -CurrentAngleInDegrees;
            LogAndSetCurrentAngleAndVariatorAngle(0f);
            isGoingUpward = true;
        }
        DoorShouldStop();
        return used;
    }

    private void DoorShouldStop()
    {
        if (RotationAnimationMode != RotationAnimationMode.Door) return;
        IsOn = false;
        var panel = AnimationsManager.Instance.RotationAnimationsConfigPanel;
        panel.SetOnOffToggle(false);
        SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
    }

    private void LogAndSetCurrentAngleAndVariatorAngle(float angle)
    {
        CurrentAngleInDegrees = angle;
        var selected = SelectedElements.Instance.GetFirstSelectedElement();
        if (selected != null && elements.Contains(selected))
            AnimationsManager.Instance.RotationAnimationsConfigPanel.SetVariator(angle);
    }

    /// <summary>
    /// Turns the element's objects about its own axes by the angle (the other way when reversed). The turn is the
    /// animation's, shown on the element as a walk or a limb's swing is: the element's stored turn, the creation's,
    /// stays as the user's commands left it, and what is read back from the turned objects is the pose under the turn,
    /// so that a running animation changes nothing outside the history.
    /// </summary>
    public void PlayRotation(GeneratedElement element, float angle)
    {
        if (element?.PivotObject == null || !float.IsFinite(angle)) return;
        float signed = IsReversed ? -angle : angle;
        AnimationTurns.Rotate(element.PivotObject.Transform, X ? signed : 0f, Y ? signed : 0f, Z ? signed : 0f);
    }

    /// <summary>Moves the element to a cycle angle; the direction of the swing stays.</summary>
    public void SetAngleFromVariator(float angle)
    {
        if (!float.IsFinite(angle)) return;
        PlayRotation(GetFirstElement(), angle - CurrentAngleInDegrees);
        CurrentAngleInDegrees = angle;
    }
}
