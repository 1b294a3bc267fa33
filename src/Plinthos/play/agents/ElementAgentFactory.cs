using Plinthos.Engine.Core;
using Plinthos.Engine.Navigation;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>Turns a top element into an element agent: a tuned navigation agent and a behaviour around it.</summary>
public static class ElementAgentFactory
{
    public const float Speed = 1.8f;
    public const float TurboSpeed = 10f;
    public const float AngularSpeed = 1000f;
    public const float Acceleration = 15f;

    /// <summary>The agent of a top element, or null (with a message) when it cannot stand on the surface.</summary>
    public static ElementAgent CreateElementAgent(GeneratedElement topElement, BehaviorType behaviorType, int nbMovedElements)
    {
        if (topElement == null)
        {
            Log.Error("Unexpected null top Element");
            return null;
        }
        var top = GeneratedElementsManager.Instance.ReplaceByTopElement(topElement, false);
        if (top == null)
        {
            Log.Error("Unexpected null top Element2. elementId: " + topElement.Id);
            return null;
        }
        var nav = CreateNavMeshAgent(top, nbMovedElements);
        if (nav == null)
        {
            Log.Info("navMeshAgent is null for topElement: " + top.Id + ". Create obstacle");
            // It cannot walk here: it stays in the walkers' way instead.
            ElementCubicSizeComputer.UpdateTopParentBoxSize(top.Id);
            PlayHost.ExecuteOnNextFrame(() =>
            {
                if (!top.IsRemoved) NavMeshObstaclesManager.Instance.AddNavMeshObstacle(top);
            });
            return null;
        }
        var agent = CreateElementAgent(top, behaviorType, nav);
        if (agent == null) NavigationWorld.Surface.RemoveAgent(nav);
        return agent;
    }

    /// <summary>The behaviour around an existing navigation agent.</summary>
    public static ElementAgent CreateElementAgent(GeneratedElement topElement, BehaviorType behaviorType, NavMeshAgent navMeshAgent)
    {
        var agent = CreateBehaviorAgent(behaviorType, topElement);
        if (agent == null) return null;
        agent.Agent = navMeshAgent;
        agent.Init();
        return agent;
    }

    public static ElementAgent CreateBehaviorAgent(BehaviorType behaviorType, GeneratedElement topElement)
    {
        switch (behaviorType)
        {
            case BehaviorType.Automatic: return new AutomaticBehavior(topElement);
            case BehaviorType.MoveByClick: return new MoveByClickBehavior(topElement);
            case BehaviorType.Follow: return new FollowBehavior(topElement);
            case BehaviorType.MoveElements: return new MoveElementBehavior(topElement);
            default:
                Log.Error("Not implemented for behaviorType: " + behaviorType);
                return null;
        }
    }

    /// <summary>A navigation agent on the element's place, sized to the model; null when the place is off the surface.</summary>
    public static NavMeshAgent CreateNavMeshAgent(GeneratedElement topElement, int nbMovedElements)
    {
        if (topElement?.PivotObject == null)
        {
            Log.Error("characterTopElement is null");
            return null;
        }
        var surface = NavigationWorld.Surface;
        if (surface.Grid == null) return null;
        var pivot = topElement.PivotObject.Transform;
        float halfHeight = 0.5f, radius = 0.5f;
        if (ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePosition(topElement.Id, false, out var size, out _))
        {
            halfHeight = size.Y * 0.5f;
            radius = Math.Max(0.05f, Math.Max(size.X, size.Z) * 0.5f);
        }
        var feet = pivot.Position - new System.Numerics.Vector3(0, halfHeight, 0);
        if (!surface.SamplePosition(feet, out var onSurface, Math.Max(1f, halfHeight + 0.5f))) return null;
        var nav = surface.AddAgent(onSurface);
        var scale = topElement.MeshObject?.Transform.LocalScale ?? System.Numerics.Vector3.One;
        float a = (scale.X + scale.Z) * 0.5f;
        nav.Speed = GetSpeed();
        nav.StoppingDistance = (a * 0.6f + 0.5f) * (Math.Max(1, nbMovedElements) - 1) + 0.1f;
        nav.AngularSpeed = AngularSpeed;
        nav.Acceleration = Acceleration;
        nav.AutoBraking = true;
        nav.Radius = radius;
        nav.Height = halfHeight * 2f;
        nav.BaseOffset = halfHeight;
        nav.Target = pivot;
        nav.Yaw = pivot.EulerAngles.Y;
        // A model under its own box parent turns to face where it walks; any other keeps the pose it was built in.
        nav.UpdateRotation = topElement.IsInvisiblePrefab;
        return nav;
    }

    /// <summary>The walking speed; the shooter's enemies each get a random extra of up to 2.8 times.</summary>
    public static float GetSpeed()
    {
        float speed = Constants.TurboSpeed ? TurboSpeed : Speed;
        return ShootersManager.Instance.IsOn ? speed * EngineRandom.Range(MinShooterSpeedFactor, MaxShooterSpeedFactor) : speed;
    }

    public const float MinShooterSpeedFactor = 1f;
    public const float MaxShooterSpeedFactor = 2.8f;
}
