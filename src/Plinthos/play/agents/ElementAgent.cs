using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Navigation;
using Plinthos.Engine.Rendering;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>Binds one top element to a navigation agent and gives it a behaviour.</summary>
public abstract class ElementAgent
{
    /// <summary>Closer than this to the end of a complete path, the target is reached.</summary>
    public const float ReachDistance = 0.1f;

    /// <summary>Below this squared speed an agent within its stopping distance has arrived.</summary>
    public const float SqrMagnitudeLimit = 1f;

    private float savedSpeed;
    private Vector3 savedVelocity, savedDestination;

    protected ElementAgent(GeneratedElement element, BehaviorType behaviorType)
    {
        Element = element;
        BehaviorType = behaviorType;
        BehaviorState = BehaviorStateFactory.CreateBehaviorState(BehaviorStateEnum.WalkingCharacter, this);
    }

    /// <summary>How the body moves now: walking or idle, replaced at each switch.</summary>
    public BehaviorState BehaviorState { get; private set; }

    public GeneratedElement Element { get; }
    public NavMeshAgent Agent { get; set; }
    public int Index { get; set; }
    public BehaviorType BehaviorType { get; }

    public bool IsAutomatic => BehaviorType == BehaviorType.Automatic;
    public bool IsFollow => BehaviorType == BehaviorType.Follow;
    public bool IsMoveByClick => BehaviorType == BehaviorType.MoveByClick;

    /// <summary>True when the navigation agent exists and is enabled.</summary>
    public bool IsAgentActive => Agent != null && Agent.Enabled;

    /// <summary>Sets the behaviour up; with path lines switched on, the walker gets its path drawer.</summary>
    public void Init()
    {
        InternInit();
        if (Constants.UsePathLines && Element?.PivotObject != null) lineRenderer = Element.PivotObject.GetComponent<LineSet>() ?? Element.PivotObject.AddComponent<LineSet>();
    }

    /// <summary>Path lines: from blue at the walker to green at its destination.</summary>
    public static readonly Color PathStartColor = Color.Blue;
    public static readonly Color PathEndColor = Color.Green;
    public const float PathLineWidth = 3f;

    private LineSet lineRenderer;

    /// <summary>With path lines on: the path through its corners, shown exactly while there is one.</summary>
    public void UpdateLineRenderer()
    {
        if (!Constants.UsePathLines || lineRenderer == null || Agent == null) return;
        lineRenderer.Clear();
        lineRenderer.Width = PathLineWidth;
        var corners = Agent.HasPath ? Agent.Corners : Array.Empty<Vector3>();
        lineRenderer.Enabled = corners.Length > 1;
        var pivot = lineRenderer.Transform;
        for (int i = 1; i < corners.Length; i++)
        {
            float t = corners.Length <= 2 ? 0f : (i - 1f) / (corners.Length - 2f);
            lineRenderer.Add(pivot.InverseTransformPoint(corners[i - 1]), pivot.InverseTransformPoint(corners[i]), Color.Lerp(PathStartColor, PathEndColor, t));
        }
    }

    protected virtual void InternInit() { }

    /// <summary>Once per frame while the world runs.</summary>
    public abstract bool UpdateNavigation();

    /// <summary>Where to go next; false when there is nowhere new to go.</summary>
    public abstract bool GetNewDestination(out Vector3 destination);

    /// <summary>Once per frame: legs and arms, then head, then tail.</summary>
    public void Animate() => BehaviorState?.Animate();

    /// <summary>A resting character: the limbs stand and the head looks around freely.</summary>
    public void SwitchAnimationToIdle()
    {
        IsIdle = true;
        BehaviorState = BehaviorStateFactory.CreateBehaviorState(BehaviorStateEnum.IdleCharacter, this);
    }

    /// <summary>A walking character: mostly looking ahead.</summary>
    public void SwitchAnimationToWalk()
    {
        IsIdle = false;
        BehaviorState = BehaviorStateFactory.CreateBehaviorState(BehaviorStateEnum.WalkingCharacter, this);
    }

    /// <summary>True while the behaviour state is the idle pose.</summary>
    public bool IsIdle { get; private set; }

    /// <summary>At the end of a complete path (or standing still with its agent off); each arrival is a footstep.</summary>
    public bool HasReachedTarget()
    {
        try
        {
            bool reached = !IsAgentActive
                || (Agent.HasPath && Agent.PathStatus == NavMeshPathStatus.PathComplete && Agent.RemainingDistance < ReachDistance);
            if (reached) PlayStep();
            return reached;
        }
        catch (Exception e)
        {
            Log.Error("Error with Agent: " + e);
            return false;
        }
    }

    /// <summary>Within the stopping distance and nearly still; an arrival is a footstep.</summary>
    public bool HasArrived()
    {
        bool arrived = Agent != null && Agent.RemainingDistance <= Agent.StoppingDistance && Agent.Velocity.LengthSquared() < SqrMagnitudeLimit;
        if (arrived) PlayStep();
        return arrived;
    }

    private void PlayStep()
    {
        if (Element != null && ItemsManager.Instance.Items.TryGetValue(Element.Id, out var item)) item?.PlayStep();
    }

    /// <summary>Asks the behaviour for a destination and hands the nearest surface point (within 500) to the agent.</summary>
    public void SetDestination()
    {
        if (!GetNewDestination(out var wanted)) return;
        if (!NavigationWorld.Surface.SamplePosition(wanted, out var point, 500f)) return;
        NavMeshAgentsUpdater.Instance.SetDestination(Agent, point, Element?.Id ?? 0);
    }

    /// <summary>Schedules the agent's own removal once it has arrived; true while it is still on its way.</summary>
    public bool DeactivateWhenReachTarget()
    {
        if (!IsAgentActive) return false;
        if (Element == null)
        {
            Log.Error("Element is null");
            return false;
        }
        if (!HasArrived()) return true;
        NavMeshAgentsManager.Instance.RemoveAgent(Element, BehaviorType.Undefined, false);
        return false;
    }

    public void PauseSaveSpeed()
    {
        if (Agent == null)
        {
            Log.Error("Unexpected null Agent");
            return;
        }
        savedSpeed = Agent.Speed;
        savedVelocity = Agent.Velocity;
        savedDestination = Agent.Destination;
        Agent.Enabled = false;
    }

    public void ResumeSetSpeed()
    {
        if (Agent == null)
        {
            Log.Error("Unexpected null Agent");
            return;
        }
        Agent.Enabled = true;
        Agent.Speed = savedSpeed;
        Agent.Velocity = savedVelocity;
        if (Agent.HasPath) Agent.SetDestination(savedDestination);
    }

    public override string ToString() => "element: " + (Element?.Id ?? 0) + " index: " + Index + " BehaviorType: " + BehaviorType;
}

/// <summary>Walks to the point it was sent to and then gives up its agent.</summary>
public sealed class MoveByClickBehavior : ElementAgent
{
    public MoveByClickBehavior(GeneratedElement element) : base(element, BehaviorType.MoveByClick) { }

    public override bool UpdateNavigation() => DeactivateWhenReachTarget();

    public override bool GetNewDestination(out Vector3 destination)
    {
        destination = Vector3.Zero;
        return false;
    }
}
