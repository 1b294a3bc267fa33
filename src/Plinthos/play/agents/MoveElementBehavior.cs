using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>
/// A carrier: it walks to a loose single element, lifts it onto its head, carries it 7 to 11 units away along both
/// axes and puts it down there, then looks for the next one, over and over.
/// </summary>
public sealed class MoveElementBehavior : ElementAgent
{
    public enum Status { Undefined = 0, SearchForElement = 1, MovingTowardElement = 2, ElementReached = 3, DebarqueElement = 4 }

    /// <summary>A drop point counts as reached within this distance.</summary>
    public const float MaxDistance = 8f;
    public const float SqrMaxDistance = MaxDistance * MaxDistance;

    /// <summary>Height of a carried element above the carrier's pivot.</summary>
    public const float CarriedHeight = 2f;

    /// <summary>Height of a dropped element's centre above the surface under the carrier.</summary>
    public const float DropHeight = 0.25f;

    /// <summary>Draws of a drop point before the element is put down under the carrier instead.</summary>
    public const int MaxDropPointTries = 20;

    private readonly Random random;

    public MoveElementBehavior(GeneratedElement element) : base(element, BehaviorType.MoveElements) =>
        random = new Random(EngineRandom.Range(0, int.MaxValue));

    /// <summary>The element being fetched or carried (the last one, once dropped).</summary>
    public GeneratedElement movedElement { get; private set; }

    public Status nextStatus { get; private set; } = Status.Undefined;

    /// <summary>Whether the element is on the carrier's head now.</summary>
    public bool IsCarrying => movedElement != null && nextStatus == Status.DebarqueElement;

    public override bool UpdateNavigation()
    {
        if (HasReachedTarget()) NavMeshAgentsUpdater.Instance.AutoSetNewDestination(this);
        return true;
    }

    public override bool GetNewDestination(out Vector3 destination)
    {
        destination = Vector3.Zero;
        switch (nextStatus)
        {
            case Status.Undefined:
            case Status.SearchForElement:
                return SearchAndMoveToASingleElement(out destination);
            case Status.ElementReached:
                if (movedElement == null || movedElement.IsRemoved) return SearchAndMoveToASingleElement(out destination);
                return BringElementAndGoSomewhere(out destination);
            case Status.DebarqueElement:
                if (!IsPositionReallyReached()) return ComputeNewDestination(out destination);
                return DropElementAndSearchForNextElement(out destination);
            default:
                return false;
        }
    }

    /// <summary>A loose single element (a top element without parts) other than itself and the one it carried last.</summary>
    public bool SearchAndMoveToASingleElement(out Vector3 destination)
    {
        destination = Vector3.Zero;
        var store = GeneratedElementsManager.Instance;
        var skipped = new List<int>();
        if (Element != null) skipped.Add(Element.Id);
        if (movedElement != null) skipped.Add(movedElement.Id);
        var candidates = store.GetSinglesElements(skipped)
            .Where(e => !e.IsRemoved && !e.isGettingRemoved && !e.IsInvisiblePrefab && !e.IsADuplicate && e.PivotObject != null && !e.HasAnAgentAtTopLevel())
            .ToList();
        if (candidates.Count == 0)
        {
            nextStatus = Status.Undefined;
            return false;
        }
        movedElement = candidates[random.Next(candidates.Count)];
        destination = movedElement.Position.RealCenterWorldPosition;
        nextStatus = Status.ElementReached;
        return true;
    }

    /// <summary>Lifts the element onto the carrier's head and hangs it under the carrier.</summary>
    public void EmbarkElement()
    {
        PositionMovedElementAboveCharacter();
        movedElement.ParentGroup.UpdateParentElement(Element.Id, 0, false);
    }

    public void PositionMovedElementAboveCharacter()
    {
        movedElement.Position.RealCenterWorldPosition = GetPosition() + new Vector3(0f, CarriedHeight, 0f);
        GEPositionHelpers.ResetPositionsFromRealCenterWorldPosition(movedElement, false);
    }

    /// <summary>
    /// A drop point 7 to 11 units from the carried element on each of x and z, on the ground. After
    /// <see cref="MaxDropPointTries"/> draws without ground the carrier puts the element down where it stands.
    /// </summary>
    public bool ComputeNewDestination(out Vector3 destination)
    {
        var from = movedElement?.Position.RealCenterWorldPosition ?? GetPosition();
        for (int i = 0; i < MaxDropPointTries; i++)
        {
            var point = from + GetShift();
            if (TerrainPositionHelper.GetWalkableGround(point, out destination)) return true;
        }
        if (movedElement != null) DropElement();
        nextStatus = Status.SearchForElement;
        destination = Vector3.Zero;
        return false;
    }

    /// <summary>Whether the carrier is within <see cref="MaxDistance"/> of where it is heading.</summary>
    public bool IsPositionReallyReached() => Agent == null || Vector3.DistanceSquared(GetPosition(), Agent.Destination) < SqrMaxDistance;

    /// <summary>Puts the carried element down on the ground under the carrier, loose again.</summary>
    public void DropElement()
    {
        if (movedElement == null) return;
        movedElement.ParentGroup.ResetParentElement(0);
        PositionMovedElementOnTheFloor();
        nextStatus = Status.SearchForElement;
    }

    public void PositionMovedElementOnTheFloor()
    {
        var p = GetPosition();
        TerrainPositionHelper.GetPositionOnTerrainContact(p, false, out _, out var ground);
        if (ground.Y >= TerrainPositionHelper.RayStartHeight) ground.Y = 0f;
        movedElement.Position.RealCenterWorldPosition = new Vector3(p.X, ground.Y + DropHeight, p.Z);
        GEPositionHelpers.ResetPositionsFromRealCenterWorldPosition(movedElement, false);
    }

    /// <summary>A whole number from 7 to 11 with a random sign.</summary>
    public int GetRandomShift()
    {
        int shift = random.Next(7, 12);
        return random.Next(2) == 0 ? shift : -shift;
    }

    /// <summary>The carrier's pivot position.</summary>
    public Vector3 GetPosition() => Element?.PivotObject?.Transform.Position ?? Vector3.Zero;

    /// <summary>A shift of 7 to 11 units, each with a random sign, on x and z.</summary>
    public Vector3 GetShift() => new(GetRandomShift(), 0f, GetRandomShift());

    public string GetPositionText() => " position: " + GetPosition();

    /// <summary>Picks the reached element up and heads for a drop point; false when none is found.</summary>
    public bool BringElementAndGoSomewhere(out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (movedElement == null || movedElement.IsRemoved) return false;
        EmbarkElement();
        nextStatus = Status.DebarqueElement;
        return ComputeNewDestination(out destination);
    }

    /// <summary>Puts the carried element down and looks for the next one.</summary>
    public bool DropElementAndSearchForNextElement(out Vector3 destination)
    {
        DropElement();
        return SearchAndMoveToASingleElement(out destination);
    }

    /// <summary>Heads for a drop point for the carried element, and sends the carrier there.</summary>
    public bool ComputeAndSetPositionToDebarkElement()
    {
        if (!ComputeNewDestination(out var destination)) return false;
        NavMeshAgentsUpdater.Instance.SetDestination(Agent, destination, Element?.Id ?? 0);
        return true;
    }
}
