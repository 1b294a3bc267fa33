using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>
/// Carries elements along with the camera and drops them again where they are: a carried element's pivot hangs
/// under the camera, so that every move and turn of the view takes it along; a dropped element hangs under the
/// elements' root (a part under its parent) again and keeps the place and the turn it was carried to.
/// </summary>
public sealed class BringDropSwitcher
{
    private static readonly AppStatic<BringDropSwitcher> instanceSlot = new();
    private static BringDropSwitcher instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static BringDropSwitcher Instance => instance ??= new BringDropSwitcher();

    private BringDropSwitcher() => CreationLog.Singleton(this);

    /// <summary>Whether anything is carried now; asks without making the singleton.</summary>
    public static bool IsCarrying => instance != null && instance.grabbedElements.Count > 0;

    /// <summary>The elements carried with the camera.</summary>
    public readonly List<GeneratedElement> grabbedElements = new();

    /// <summary>The carrying mode is on.</summary>
    public bool isBringing;

    /// <summary>
    /// One carried element's pose when it was picked up and where it was dropped, in the world, with the stored places
    /// and turns of its branch at both moments (the objects read back a few float steps away from what is stored).
    /// </summary>
    public readonly record struct CarriedMove(GeneratedElement Element, Vector3 PositionBefore, Quaternion AngleBefore, Vector3 PositionAfter, Quaternion AngleAfter)
    {
        public IReadOnlyList<StoredPlace> BranchBefore { get; init; }
        public IReadOnlyList<StoredPlace> BranchAfter { get; init; }
    }

    /// <summary>What one element of a carried branch stores of its place and turn.</summary>
    public readonly record struct StoredPlace(GeneratedElement Element, Vector3 Centre, Vector3 Local, Quaternion LocalAngle, Quaternion WorldAngle)
    {
        public static List<StoredPlace> OfBranch(GeneratedElement top) => GeneratedElementsManager.Instance.GetSelfAndAllSubElements(top.id, true)
            .Select(e => new StoredPlace(e, e.Position.RealCenterWorldPositionUnchecked, e.Position.RotationCenterLocalPosition, e.AngleUpdater.LocalAngle, e.AngleUpdater.WorldAngle))
            .ToList();

        public void Restore()
        {
            Element.Position.RealCenterWorldPosition = Centre;
            Element.Position.RotationCenterLocalPosition = Local;
            Element.AngleUpdater.LocalAngle = LocalAngle;
            Element.AngleUpdater.WorldAngle = WorldAngle;
        }
    }

    /// <summary>The elements were picked up: the info line says so.</summary>
    public static readonly AppStatic<Action> ItemsGrabbed = new(() => { });

    /// <summary>
    /// The 3D handles follow the dropped elements, the info line says they were dropped and the move is kept for
    /// undo: the moves of the elements that changed place (none when the carry left everything where it was).
    /// </summary>
    public static readonly AppStatic<Action<IReadOnlyList<CarriedMove>>> ItemsDropped = new(_ => { });

    // Where each carried element was picked up, and whether its body was moved by physics before.
    private readonly Dictionary<GeneratedElement, (Vector3 Position, Quaternion Angle, bool? WasKinematic)> pickedUp = new();

    // The stored places and turns of each carried branch when it was picked up: a carry that ends where it began
    // gives them back as they were, rather than as the objects, carried through the camera and back, read now.
    private readonly Dictionary<GeneratedElement, List<StoredPlace>> storedAtPickUp = new();

    /// <summary>
    /// Picks the elements up: each one not already carried and not below another one picked up hangs under the
    /// carrier (the camera), keeping its place in the world; a body that physics moves is held still meanwhile.
    /// Answers whether anything is carried now.
    /// </summary>
    public bool Bring(IEnumerable<GeneratedElement> elements, Transform carrier)
    {
        if (carrier == null)
        {
            Log.Error("Unexpected: nothing to carry the elements with");
            return false;
        }
        var candidates = elements?.Where(e => e != null && !e.isRemoved && e.PivotObject != null).Distinct().ToList() ?? new List<GeneratedElement>();
        var ids = new HashSet<int>(candidates.Select(e => e.id));
        int before = grabbedElements.Count;
        foreach (var element in candidates)
        {
            if (grabbedElements.Contains(element)) continue;
            // A part of a carried element rides along with it.
            if (!element.IsATopParent() && element.IsAnyParent(parent => ids.Contains(parent.id) || grabbedElements.Contains(parent))) continue;
            var pivot = element.PivotObject.Transform;
            var body = element.PivotObject.GetComponent<Rigidbody>();
            pickedUp[element] = (pivot.Position, pivot.Rotation, body?.IsKinematic);
            storedAtPickUp[element] = StoredPlace.OfBranch(element);
            if (body != null) body.IsKinematic = true;
            pivot.SetParent(carrier, true);
            grabbedElements.Add(element);
        }
        if (grabbedElements.Count > before)
        {
            isBringing = true;
            ItemsGrabbed.Value();
        }
        return grabbedElements.Count > 0;
    }

    public void DropItems()
    {
        if (grabbedElements.Count == 0) return;
        var moves = new List<CarriedMove>();
        foreach (var element in grabbedElements.ToList())
        {
            var had = pickedUp.TryGetValue(element, out var start);
            if (element?.PivotObject == null) continue;
            var pivot = element.PivotObject.Transform;
            PutBackInTree(element);
            var body = element.PivotObject.GetComponent<Rigidbody>();
            if (body != null && had && start.WasKinematic.HasValue) body.IsKinematic = start.WasKinematic.Value;
            bool moved = !had || Vector3.DistanceSquared(start.Position, pivot.Position) > 1e-10f || !SameTurn(start.Angle, pivot.Rotation);
            if (!moved && storedAtPickUp.TryGetValue(element, out var stored))
            {
                // Back where it was picked up: the branch is as it was, to the bit.
                pivot.Position = start.Position;
                pivot.Rotation = start.Angle;
                foreach (var place in stored) place.Restore();
                continue;
            }
            // The whole branch stands somewhere else now: its stored places and turns are read again.
            GEPositionHelpers.ResetPositionAndAngleFromTransforms(element, true);
            if (had && !element.isRemoved && moved)
                moves.Add(new CarriedMove(element, start.Position, start.Angle, pivot.Position, pivot.Rotation)
                {
                    BranchBefore = storedAtPickUp.TryGetValue(element, out var atPickUp) ? atPickUp : null,
                    BranchAfter = StoredPlace.OfBranch(element),
                });
        }
        grabbedElements.Clear();
        pickedUp.Clear();
        storedAtPickUp.Clear();
        ItemsDropped.Value(moves);
    }

    /// <summary>The selection is gone: whatever was carried is dropped and carrying stops.</summary>
    public void Release()
    {
        DropItems();
        isBringing = false;
    }

    /// <summary>
    /// The creation is being cleared: its elements go, so nothing is carried any more and no move is kept; their
    /// objects leave the camera for the elements' root before they are handed back.
    /// </summary>
    public void Forget()
    {
        foreach (var element in grabbedElements)
            if (element?.PivotObject != null) PutBackInTree(element);
        grabbedElements.Clear();
        pickedUp.Clear();
        storedAtPickUp.Clear();
        isBringing = false;
    }

    // A top element hangs under the elements' root again, a part under its parent, keeping its place in the world.
    private static void PutBackInTree(GeneratedElement element)
    {
        var parent = element.IsATopParent() ? CameraView.ElementsRoot : GeneratedElementsManager.Instance.GetParentTransform(element.ParentId);
        if (parent != null) element.PivotObject.Transform.SetParent(parent, true);
    }

    private static bool SameTurn(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.999999f;
}
