using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;

namespace Plinthos.Play.Prototypes;

/// <summary>
/// The AI car's component. It holds the driving settings of a car that follows a target, but drives nothing yet:
/// without a target or while not driving it only says it brakes.
/// </summary>
public sealed class AICarControllerMB : BaseBehaviour
{
    public enum BrakeCondition { NeverBrake = 0, TargetDirectionDifference = 1, TargetDistance = 2 }

    /// <summary>The driving settings as one value; nothing reads them.</summary>
    public readonly record struct DrivingParams(float CautiousSpeedFactor, float CautiousMaxAngle, float CautiousMaxDistance, float CautiousAngularVelocityFactor,
        float SteerSensitivity, float AccelSensitivity, float BrakeSensitivity);

    /// <summary>The wandering and reaching settings as one value; nothing reads them.</summary>
    public readonly record struct WanderingParams(float LateralWanderDistance, float LateralWanderSpeed, float AccelWanderAmount, float AccelWanderSpeed,
        BrakeCondition BrakeCondition, float ReachTargetThreshold);

    public Transform m_Target;
    public bool m_Driving;
    /// <summary>Share of the top speed kept where the road turns or an obstacle is near.</summary>
    public float m_CautiousSpeedFactor = 0.05f;
    /// <summary>Degrees of turn ahead at which the car is most cautious.</summary>
    public float m_CautiousMaxAngle = 50f;
    /// <summary>Metres to an obstacle at which the car is most cautious.</summary>
    public float m_CautiousMaxDistance = 100f;
    public float m_CautiousAngularVelocityFactor = 30f;
    public float m_SteerSensitivity = 0.05f;
    public float m_AccelSensitivity = 0.04f;
    public float m_BrakeSensitivity = 1f;
    /// <summary>Metres the car wanders to the sides of its line.</summary>
    public float m_LateralWanderDistance = 3f;
    public float m_LateralWanderSpeed = 0.1f;
    public float m_AccelWanderAmount = 0.1f;
    public float m_AccelWanderSpeed = 0.1f;
    public BrakeCondition m_BrakeCondition = BrakeCondition.TargetDistance;
    /// <summary>Metres from the target at which it counts as reached.</summary>
    public float m_ReachTargetThreshold = 2f;
    private Rigidbody body;

    public Rigidbody Body => body;

    protected override void OnCreated() => body = GameObject.GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (m_Target == null || !m_Driving) Log.Info("handbrake " + GameObject.Name);
    }

    public DrivingParams GetDrivingParams() => new(m_CautiousSpeedFactor, m_CautiousMaxAngle, m_CautiousMaxDistance, m_CautiousAngularVelocityFactor,
        m_SteerSensitivity, m_AccelSensitivity, m_BrakeSensitivity);

    public WanderingParams GetDrivingParams2() => new(m_LateralWanderDistance, m_LateralWanderSpeed, m_AccelWanderAmount, m_AccelWanderSpeed,
        m_BrakeCondition, m_ReachTargetThreshold);
}
