using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Files.Schema;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>How one item moves: its saved behaviour, where it is heading and how fast, and its live agent.</summary>
public sealed class ItemState
{
    private Vector3 destination;

    /// <summary>One <see cref="BehaviorTypeEnumF.AutoFollowingSchedule"/> when the item moves by itself, else empty.</summary>
    public List<BehaviorTypeEnumF> BehaviorTypes = new();

    public bool IsAutomatic;

    /// <summary>The agent's velocity when last recorded.</summary>
    public Vector3 CurrentSpeed;

    public GeneratedElement topElement;

    /// <summary>The live agent, or null when the item has none.</summary>
    public ElementAgent ElementAgent { get; set; }

    /// <summary>Where the item is heading; zero means it does not move. A vector that is not finite is stored as zero.</summary>
    public Vector3 Destination
    {
        get => destination;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            {
                Log.Error("Unexpected destination: " + Format(value));
                destination = Vector3.Zero;
                return;
            }
            destination = value;
        }
    }

    /// <summary>True when the destination is not zero (within 1e-4 on each axis).</summary>
    public bool IsMoving =>
        MathF.Abs(destination.X) > 1e-4f || MathF.Abs(destination.Y) > 1e-4f || MathF.Abs(destination.Z) > 1e-4f;

    /// <summary>Takes the behaviour, destination and velocity from the agent.</summary>
    public void Update(ElementAgent agent)
    {
        if (agent == null)
        {
            Log.Error("Unexpected elementAgent is null");
            return;
        }
        ElementAgent = agent;
        IsAutomatic = agent.IsAutomatic;
        BehaviorTypes = IsAutomatic ? new List<BehaviorTypeEnumF> { BehaviorTypeEnumF.AutoFollowingSchedule } : new List<BehaviorTypeEnumF>();
        var nav = agent.Agent;
        if (nav != null)
        {
            var d = nav.Destination;
            if (float.IsFinite(d.X) && float.IsFinite(d.Y) && float.IsFinite(d.Z))
            {
                Destination = d;
                CurrentSpeed = nav.Velocity;
            }
        }
        topElement = agent.Element;
        if (IsAutomatic) agent.Init();
    }

    public void ClearValues()
    {
        BehaviorTypes = new List<BehaviorTypeEnumF>();
        IsAutomatic = false;
        CurrentSpeed = Vector3.Zero;
        destination = Vector3.Zero;
    }

    public ItemState Clone() => new()
    {
        BehaviorTypes = new List<BehaviorTypeEnumF>(BehaviorTypes),
        IsAutomatic = IsAutomatic,
        destination = destination,
        CurrentSpeed = CurrentSpeed,
        topElement = topElement,
    };

    /// <summary>Position of the top element's pivot; zero (with an error) without one.</summary>
    public Vector3 CurrentPosition()
    {
        if (topElement?.PivotObject == null)
        {
            Log.Error("Unexpected null element");
            return Vector3.Zero;
        }
        return topElement.PivotObject.Transform.Position;
    }

    /// <summary>Gives the live agent the stored destination and velocity.</summary>
    public void UpdateAgentBasedOnSavedValues()
    {
        if (ElementAgent?.Agent == null)
        {
            Log.Error("Unexpected null elementAgent");
            return;
        }
        ElementAgent.Agent.SetDestination(destination);
        ElementAgent.Agent.Velocity = CurrentSpeed;
    }

    public void InitTopElement(GeneratedElement element) => topElement = element;

    internal static string Format(Vector3 v) =>
        "(" + v.X.ToString("0.00", CultureInfo.InvariantCulture) + ", " + v.Y.ToString("0.00", CultureInfo.InvariantCulture) + ", "
        + v.Z.ToString("0.00", CultureInfo.InvariantCulture) + ")";

    public override string ToString() =>
        "IsAutomatic: " + IsAutomatic + " Destination: " + Format(destination) + " CurrentSpeed: " + Format(CurrentSpeed);
}
