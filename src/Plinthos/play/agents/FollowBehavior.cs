using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>
/// Goes after another model of the world, chosen at the first destination request: to where it stands while it
/// stands, and after it while it walks, aiming again at it every <see cref="RetargetSeconds"/>. The follower walks
/// with its own agent and never takes or ends the agent of the model it follows.
/// </summary>
public sealed class FollowBehavior : ElementAgent
{
    /// <summary>Seconds between two aims at a walking model.</summary>
    public const float RetargetSeconds = 0.5f;

    /// <summary>How far behind a walking model the follower keeps, in metres beyond both radii.</summary>
    public const float KeptDistance = 1f;

    private GeneratedElement elementToFollow;
    private float lastAimTime = float.NegativeInfinity;

    public FollowBehavior(GeneratedElement element) : base(element, BehaviorType.Follow) { }

    /// <summary>The followed top element, once chosen.</summary>
    public GeneratedElement ElementToFollow => elementToFollow;

    public override bool UpdateNavigation()
    {
        if (HasReachedTarget())
        {
            NavMeshAgentsUpdater.Instance.AutoSetNewDestination(this);
            return true;
        }
        if (elementToFollow != null && elementToFollow.IsMoving(out _) && Time.Seconds - lastAimTime >= RetargetSeconds) SetDestination();
        return true;
    }

    public override bool GetNewDestination(out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (elementToFollow == null || elementToFollow.IsRemoved || !GeneratedElementsManager.Instance.ExistElement(elementToFollow.Id, true, false))
        {
            elementToFollow = null;
            if (Element == null || !GeneratedElementsManager.Instance.GetATrunkElementThatIsNotSelfTrunk(Element, out elementToFollow)) return false;
        }
        var target = elementToFollow.PivotObject?.Transform.Position;
        var own = Element?.PivotObject?.Transform.Position;
        if (target == null || own == null) return false;
        lastAimTime = Time.Seconds;
        destination = target.Value;
        if (!elementToFollow.IsMoving(out _)) return true;
        // Behind a walking model rather than into it.
        var away = new Vector3(own.Value.X - target.Value.X, 0f, own.Value.Z - target.Value.Z);
        float keep = KeptDistance + (Agent?.Radius ?? 0.5f) + OtherRadius();
        if (away.LengthSquared() > 1e-6f) destination += Vector3.Normalize(away) * keep;
        return true;
    }

    private float OtherRadius() =>
        NavMeshAgentsManager.Instance.Agents.TryGetValue(elementToFollow.Id, out var other) && other?.Agent != null ? other.Agent.Radius : 0.5f;
}
