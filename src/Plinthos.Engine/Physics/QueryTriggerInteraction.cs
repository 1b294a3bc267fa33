namespace Plinthos.Engine.Physics;

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.QueriesHitTriggers"/> (off unless switched on).</summary>
    UseGlobal = 0,
    /// <summary>Never report triggers.</summary>
    Ignore = 1,
    /// <summary>Report triggers like any collider.</summary>
    Collide = 2,
}
