using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>
/// Keeps the elements that physics moves inside the world. An element that floats off or falls past the
/// floor's edge would otherwise go on for ever, far out of reach and ever costlier to simulate; once it is
/// farther than <see cref="Constants.MaxDistanceFromCenter"/> from the origin it is brought back, at rest and
/// fixed, to where it stood when it started to move. Only standing elements that are not fixed are watched,
/// so the check costs nothing for a creation at rest, however many elements it has or keeps for undo.
/// </summary>
public sealed class WorldLimitsKeeper
{
    private static readonly AppStatic<WorldLimitsKeeper> instanceSlot = new();
    private static WorldLimitsKeeper instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static WorldLimitsKeeper Instance => instance ??= new WorldLimitsKeeper();

    private static float MaxSquaredDistance => (float)Constants.MaxDistanceFromCenter * Constants.MaxDistanceFromCenter;

    // Each moving element with the pose it had when it started to move.
    private readonly Dictionary<GeneratedElement, ElementPose> moving = new();
    private readonly List<GeneratedElement> scratch = new();

    /// <summary>Elements watched now.</summary>
    public int Count => moving.Count;

    /// <summary>Starts or stops watching the element, from its kinematic type and whether it stands.</summary>
    public void Track(GeneratedElement element)
    {
        if (element == null) return;
        bool moves = !element.isRemoved && element.KinematicType is not (KinematicType.Fix or KinematicType.Undefined) && element.PivotObject != null;
        if (!moves) moving.Remove(element);
        else if (!moving.ContainsKey(element)) moving[element] = ElementPose.Of(element);
    }

    public void Forget(GeneratedElement element)
    {
        if (element != null) moving.Remove(element);
    }

    /// <summary>Brings back every watched element that left the world; runs after each physics step.</summary>
    public void KeepMovingElementsInside()
    {
        if (moving.Count == 0) return;
        scratch.Clear();
        foreach (var (element, _) in moving)
        {
            var pivot = element.PivotObject;
            if (pivot == null || element.isRemoved)
            {
                scratch.Add(element);
                continue;
            }
            var p = pivot.Transform.Position;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z) || p.LengthSquared() > MaxSquaredDistance) scratch.Add(element);
        }
        foreach (var element in scratch)
        {
            var start = moving[element];
            moving.Remove(element);
            if (element.PivotObject == null || element.isRemoved) continue;
            BringBack(element, start);
        }
        scratch.Clear();
    }

    private static void BringBack(GeneratedElement element, ElementPose start)
    {
        Log.Info("Element " + element.id + " left the world at " + element.PivotObject.Transform.Position + "; it is brought back where it started to move.");
        element.ParametersUpdater.StopMovement();
        element.ParametersUpdater.SetKinematic(KinematicType.Fix);
        start.Restore(element);
    }
}
