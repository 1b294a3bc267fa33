using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>
/// The gait of characters built from elements: their upper legs and arms swing about a horizontal axis with an
/// amplitude and a rate that follow how fast they move, and come back to their rest pose when they stand still.
/// </summary>
public sealed class LegsAndArmsManager
{
    /// <summary>Counter units added per frame at speed ratio 1.</summary>
    public const float LegsRotationCoeff = 850f;
    /// <summary>The widest swing, in degrees.</summary>
    public const float MaxAngle = 150f;
    /// <summary>Below this speed ratio the limbs rest.</summary>
    public const float MinSpeed = 0.01f;

    public static readonly CategoryType[] LimbCategories =
        { CategoryType.LeftUpperLeg, CategoryType.RightUpperLeg, CategoryType.LeftUpperArm, CategoryType.RightUpperArm };

    private static LegsAndArmsManager instance;

    public static LegsAndArmsManager Instance => instance ??= AppScope.Track(new LegsAndArmsManager(), () => instance = null);

    private LegsAndArmsManager() => CreationLog.Singleton(this);

    /// <summary>A prepared character: its swinging limbs and its swing counter.</summary>
    public sealed class Character
    {
        public List<GeneratedElement> LegsAndArms = new();
        public NeckElements NeckElements;
        public HeadElements HeadElements;
        public EyesElements EyesElements;
        public TailsElements TailsElements;
        /// <summary>Neck, head, eyes and tails, in this order.</summary>
        public List<AnimatedSubParts> SubParts = new();
        public CounterUpDown LegRotationCounter = CounterUpDown.CreateWalkCounter();
        /// <summary>Footsteps played (each time the swing passes the rest pose).</summary>
        public int Steps;
    }

    private readonly Dictionary<int, Character> characters = new();
    private bool velocityNanSent, angleNanSent;

    public Character GetCharacter(int topElementId) => characters.TryGetValue(topElementId, out var c) ? c : null;

    /// <summary>Finds the character's limbs and keeps their rest pose; a model already walking is left as it is.</summary>
    public void InitCharacter(GeneratedElement topElement)
    {
        if (topElement == null || topElement.IsMoving(out _)) return;
        var store = GeneratedElementsManager.Instance;
        var character = new Character();
        var branch = store.GetSelfAndAllSubElements(topElement.Id, true).ToList();
        foreach (var e in branch)
            if (LimbCategories.Contains(e.CategoryType)) character.LegsAndArms.Add(e);
        character.NeckElements = new NeckElements(topElement, branch);
        character.HeadElements = new HeadElements(topElement, branch);
        character.EyesElements = new EyesElements(topElement, branch);
        character.TailsElements = new TailsElements(topElement, branch);
        character.SubParts = [character.NeckElements, character.HeadElements, character.EyesElements, character.TailsElements];
        foreach (var limb in character.LegsAndArms) limb.SaveAllRotationCenterInfo();
        foreach (var part in character.SubParts)
        foreach (var e in part.Elements)
            e.SaveAllRotationCenterInfo();
        characters[topElement.Id] = character;
    }

    /// <summary>The per-frame step of one walker: the speed ratio is its velocity over its configured speed.</summary>
    public void RotateOrResetLegsAndArms(ElementAgent agent)
    {
        if (!NavMeshAgentsManager.Instance.IsOn || agent?.Element == null) return;
        float v = 0f;
        var nav = agent.Agent;
        if (nav != null && nav.Speed >= 0.0001f) v = nav.Velocity.Length() / nav.Speed;
        if (!float.IsFinite(v))
        {
            if (!velocityNanSent) Log.Error("Velocity is Nan: " + v);
            velocityNanSent = true;
            return;
        }
        RotateOrResetLegsAndArms(agent.Element, agent.IsIdle ? 0f : v);
    }

    /// <summary>Swings the limbs for a speed ratio, or puts them back at rest below a hundredth.</summary>
    public void RotateOrResetLegsAndArms(GeneratedElement topElement, float speed)
    {
        if (!float.IsFinite(speed))
        {
            Log.Error("Speed is Nan");
            return;
        }
        var character = topElement == null ? null : GetCharacter(topElement.Id);
        if (character == null || character.LegsAndArms.Count == 0) return;
        if (speed < MinSpeed)
        {
            ResetCharacterLegsAndArmsPositionAndAngle(topElement);
            return;
        }
        EnergyManager.Instance.IsUsingEnergy();
        var counter = character.LegRotationCounter;
        float amplitude = MathF.Min(50f * speed, MaxAngle);
        counter.UpdateMinMax(-amplitude, amplitude);
        counter.UpdateCount(LegsRotationCoeff * speed);
        float angle = counter.GetValue();
        if (!float.IsFinite(angle))
        {
            if (!angleNanSent) Log.Error("currentAngle is Nan for element " + topElement.Id + " currentAngle: " + angle);
            angleNanSent = true;
            return;
        }
        foreach (var limb in character.LegsAndArms)
        {
            if (limb.IsRemoved) continue;
            float sign = limb.CategoryType is CategoryType.LeftUpperLeg or CategoryType.RightUpperArm ? 1f : -1f;
            RotateXAxis(limb, topElement, sign * angle);
        }
        if (counter.CrossZero && ItemsManager.Instance.Items.TryGetValue(topElement.Id, out var item))
        {
            character.Steps++;
            item?.PlayStep();
        }
    }

    /// <summary>Every limb back to its rest pose; the counter keeps its count, so the next swing goes on from there.</summary>
    public void ResetCharacterLegsAndArmsPositionAndAngle(GeneratedElement topElement)
    {
        var character = topElement == null ? null : GetCharacter(topElement.Id);
        if (character == null) return;
        foreach (var limb in character.LegsAndArms)
        {
            limb.isAnimating = false;
            if (limb.PivotObject == null) continue;
            var t = limb.PivotObject.Transform;
            t.LocalPosition = limb.StartDragLocalPosition;
            t.LocalRotation = limb.StartDragLocalAngle;
            t.LocalScale = Vector3.One;
        }
    }

    /// <summary>The character stands at rest and is forgotten (its agent went).</summary>
    public void ResetCharacter(GeneratedElement topElement)
    {
        if (topElement == null)
        {
            Log.Info("Unexpected characterTopElement is null");
            return;
        }
        var character = GetCharacter(topElement.Id);
        if (character == null) return;
        foreach (var part in character.SubParts)
        {
            part.Reset();
            foreach (var e in part.Elements) e.isAnimating = false;
        }
        ResetCharacterLegsAndArmsPositionAndAngle(topElement);
        characters.Remove(topElement.Id);
    }

    /// <summary>Turns a limb from its rest pose about the right axis through its rotation centre (the model's own right under a box parent).</summary>
    public static void RotateXAxis(GeneratedElement limb, GeneratedElement topElement, float angle) =>
        Rotate(limb, topElement, angle, topElement?.IsInvisiblePrefab == true ? topElement.PivotObject?.Transform.Right : Vector3.UnitX);

    /// <summary>Turns a neck, head, eye or tail from its rest pose about the vertical through its rotation centre.</summary>
    public static void RotateYAxis(GeneratedElement element, GeneratedElement topElement, float angle) =>
        Rotate(element, topElement, angle, topElement?.IsInvisiblePrefab == true ? topElement.PivotObject?.Transform.Up : Vector3.UnitY);

    private static void Rotate(GeneratedElement limb, GeneratedElement topElement, float angle, Vector3? wantedAxis)
    {
        if (limb?.PivotObject == null || topElement?.PivotObject == null || !float.IsFinite(angle) || wantedAxis is not { } axis) return;
        limb.isAnimating = true;
        var t = limb.PivotObject.Transform;
        t.LocalPosition = limb.StartDragLocalPosition;
        t.LocalRotation = limb.StartDragLocalAngle;
        var point = limb.Position.RotationCenterWorldPosition;
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z)) return;
        t.RotateAround(point, axis, angle);
    }

    /// <summary>Starts or stops the walk test animation.</summary>
    public void PlayStopButtonAction() => ComesLater.Feature("LegsAndArmsManager.PlayStopButtonAction");
}
