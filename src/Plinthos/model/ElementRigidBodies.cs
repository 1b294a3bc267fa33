using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using Plinthos.Parameters;

namespace Plinthos.Model;

/// <summary>
/// The rigid body an element carries on its pivot: only top elements have one (kinematic while fixed),
/// and the element's kinematic type decides whether it is moved by its transform, floats or falls.
/// </summary>
internal static class ElementRigidBodies
{
    /// <summary>Smallest mass given to a body, so that a tiny element still simulates.</summary>
    private const float MinimumMass = 0.01f;

    /// <summary>Mass per unit of volume; with the 0.8 fill of a model's boxes a solid cube of 1 m weighs 1.</summary>
    public const float MassCoeff = 1.25f;

    /// <summary>0.8 × the summed box volumes of the element and its parts; 1 when the element is not in the store.</summary>
    public static float ComputeVolume(GeneratedElement element)
    {
        var store = GeneratedElementsManager.Instance;
        if (element == null || !store.ExistElement(element.id, false, false)) return 1f;
        float volume = 0f;
        foreach (var e in store.GetSelfAndAllSubElements(element.id, true))
        {
            var size = e.StandardWorldScale;
            volume += MathF.Abs(size.X * size.Y * size.Z);
        }
        return volume > 0f ? 0.8f * volume : 1f;
    }

    /// <summary>A top element gets (or keeps) a kinematic rigid body; any other element loses its own.</summary>
    public static void AddOrRemoveRigidBody(GeneratedElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element.isRemoved) return;
        if (element.IsATopParent())
        {
            if (element.PivotObject == null)
            {
                Log.Error("Unexpected PivotObject is null in AddOrRemoveRigidBody for element " + element.id);
                element.SetElementAsRemovedDisconnectChildren(true, 0);
                return;
            }
            var body = element.PivotObject.GetComponent<Rigidbody>() ?? element.PivotObject.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            element.ParametersUpdater.Rigidbody = body;
            return;
        }
        var own = element.PivotObject?.GetComponent<Rigidbody>();
        if (own != null) Component.DestroyImmediate(own);
        element.ParametersUpdater.Rigidbody = null;
    }

    /// <summary>Sets the pivot's rigid body up for the element's kinematic type; the mass follows its volume.</summary>
    public static void UpdateRigidBody(GeneratedElement element)
    {
        var body = element.PivotObject?.GetComponent<Rigidbody>();
        if (body == null)
        {
            if (element.KinematicType != KinematicType.Fix) Log.Error("Unexpected no rigidbody");
            return;
        }
        body.Mass = MathF.Max(MinimumMass, MassCoeff * ComputeVolume(element));
        switch (element.KinematicType)
        {
            case KinematicType.ZeroGravity:
                body.IsKinematic = false;
                body.UseGravity = false;
                break;
            case KinematicType.Gravity:
                body.IsKinematic = false;
                body.UseGravity = true;
                break;
            default:
                body.IsKinematic = true;
                body.UseGravity = false;
                break;
        }
    }
}
