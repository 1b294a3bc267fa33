using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Physics;

/// <summary>
/// Queries of the current scene's colliders, and the settings of its simulation. Layer masks are ints:
/// bit n stands for layer n (32 layers), so 512 is layer 9 alone and 1536 layers 9 and 10. Queries see
/// only enabled colliders on active objects, and triggers only when asked. All values are world space.
/// </summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>The mask queries use when none is given: every layer.</summary>
    public const int DefaultRaycastLayers = AllLayers;

    /// <summary>Gravity a new app starts with, m/s².</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private static readonly AppStatic<Vector3> gravitySlot = new(DefaultGravity);
    private static Vector3 gravity { get => gravitySlot.Value; set => gravitySlot.Value = value; }
    private static readonly AppStatic<bool> queriesHitTriggersSlot = new();
    private static bool queriesHitTriggers { get => queriesHitTriggersSlot.Value; set => queriesHitTriggersSlot.Value = value; }
    private static readonly AppStatic<int[]> layerCollisionMasksSlot = new();
    private static int[] layerCollisionMasks { get => layerCollisionMasksSlot.Value; set => layerCollisionMasksSlot.Value = value; }
    private static readonly AppStatic<bool> resetRegisteredSlot = new();
    private static bool resetRegistered { get => resetRegisteredSlot.Value; set => resetRegisteredSlot.Value = value; }

    /// <summary>Acceleration of bodies that use gravity, m/s² (world space).</summary>
    public static Vector3 Gravity
    {
        get => gravity;
        set { RegisterReset(); gravity = value; }
    }

    /// <summary>Whether queries that do not say otherwise report trigger colliders (off).</summary>
    public static bool QueriesHitTriggers
    {
        get => queriesHitTriggers;
        set { RegisterReset(); queriesHitTriggers = value; }
    }

    /// <summary>Stops (or restores) collisions between two layers in the simulation; queries are not affected.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        RegisterReset();
        if (layerCollisionMasks == null)
        {
            layerCollisionMasks = new int[32];
            Array.Fill(layerCollisionMasks, -1);
        }
        if (ignore)
        {
            layerCollisionMasks[layer1] &= ~(1 << layer2);
            layerCollisionMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            layerCollisionMasks[layer1] |= 1 << layer2;
            layerCollisionMasks[layer2] |= 1 << layer1;
        }
    }

    /// <summary>True when the simulation ignores contacts between the two layers.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return !LayersCollide(layer1, layer2);
    }

    internal static bool LayersCollide(int layer1, int layer2) =>
        layerCollisionMasks == null || (layerCollisionMasks[layer1] & (1 << layer2)) != 0;

    private static void CheckLayer(int layer)
    {
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "layer must be 0..31");
    }

    private static void RegisterReset()
    {
        if (resetRegistered) return;
        resetRegistered = true;
        AppScope.OnReset(() =>
        {
            gravity = DefaultGravity;
            queriesHitTriggers = false;
            layerCollisionMasks = null;
            resetRegistered = false;
        });
    }

    private static PhysicsWorld World => PhysicsWorld.For(SceneGraph.Current);

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/> whose layer is in the mask.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var w = World;
        if (w == null) { hit = default; return false; }
        return w.Raycast(ray, out hit, maxDistance, layerMask, triggers);
    }

    /// <summary>Whether the ray meets any collider within <paramref name="maxDistance"/> whose layer is in the mask.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) => Raycast(ray, out _, maxDistance, layerMask, triggers);

    /// <inheritdoc cref="Raycast(Ray, out RaycastHit, float, int, QueryTriggerInteraction)"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, triggers);

    /// <summary>Every collider the ray meets, nearest first (equal distances in the order the colliders were added).</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World?.RaycastAll(ray, maxDistance, layerMask, triggers) ?? Array.Empty<RaycastHit>();

    /// <summary>Like <see cref="RaycastAll"/> into a caller's array: the nearest hits that fit; returns how many.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World?.RaycastNonAlloc(ray, results, maxDistance, layerMask, triggers) ?? 0;

    /// <summary>
    /// Moves a box (half sizes, turned by <paramref name="orientation"/>) from <paramref name="center"/> along a direction and
    /// reports the first collider it touches. A collider the box already overlaps at the start is reported at distance 0.
    /// </summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var w = World;
        if (w == null) { hit = default; return false; }
        return w.BoxCast(center, halfExtents, direction, out hit, orientation, maxDistance, layerMask, triggers);
    }

    /// <inheritdoc cref="BoxCast(Vector3, Vector3, Vector3, out RaycastHit, Quaternion, float, int, QueryTriggerInteraction)"/>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        BoxCast(center, halfExtents, direction, out _, orientation, maxDistance, layerMask, triggers);

    /// <summary>The colliders overlapping a box (half sizes, turned by <paramref name="orientation"/>), in the order they were added.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World?.OverlapBox(center, halfExtents, orientation, layerMask, triggers) ?? Array.Empty<Collider>();

    /// <summary>The colliders overlapping an unturned box.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);

    /// <summary>The colliders overlapping a sphere, in the order they were added.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World?.OverlapSphere(position, radius, layerMask, triggers) ?? Array.Empty<Collider>();

    /// <summary>Whether any collider overlaps the sphere.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World?.CheckSphere(position, radius, layerMask, triggers) ?? false;

    /// <summary>Whether any collider overlaps the box.</summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World?.CheckBox(center, halfExtents, orientation, layerMask, triggers) ?? false;
}
