/*
 * Static front for game code that holds no state of its own. Settings and world are looked up
 * through the current game host on each call, so the calls need a running host. Settings calls go
 * to the host's PhysicsSettings, and queries go to the PhysicsWorld of the active scene. Without a
 * world, queries return false, zero or an empty array instead of failing.
 */
using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;

namespace Jadde.Platform.Physics;

/// <summary>
/// Physics queries and settings for game code. Queries run against the loaded scene's physics world;
/// settings belong to the running game host.
/// </summary>
public static class Physics
{
    /// <summary>
    /// A mask, not a layer number: 1 &lt;&lt; 2 is 4, the bit of layer 2. DefaultRaycastLayers
    /// clears that bit, so rays pass through layer 2 unless a caller gives another mask.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    /// <summary>
    /// PhysicsSettings.Of creates the settings on first use, so reading a default also registers
    /// the object with the host.
    /// </summary>
    private static PhysicsSettings Settings => PhysicsSettings.Of(GameHost.RequireCurrent());

    public static Vector3 gravity
    {
        get => Settings.gravity;
        // A vector with a NaN or infinite part is dropped without an error and the old gravity
        // stays.
        set => Settings.gravity = JitterMath.IsFinite(value) ? value : Settings.gravity;
    }

    public static bool queriesHitTriggers
    {
        get => Settings.queriesHitTriggers;
        set => Settings.queriesHitTriggers = value;
    }

    /// <summary>
    /// Applies in both directions, and throws ArgumentOutOfRangeException for a layer outside 0 to
    /// 31.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        Settings.IgnoreLayerCollision(layer1, layer2, ignore);

    /// <summary>
    /// LayersCollide answers true for a layer outside 0 to 31, so such a layer reads here as not
    /// ignored, with no exception.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !Settings.LayersCollide(layer1, layer2);

    /// <summary>The loaded scene's physics world; a scene without colliders has none, and queries find nothing.</summary>
    private static PhysicsWorld? World => GameHost.RequireCurrent().ActiveScene?.FindSystem<PhysicsWorld>();

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // Set before the world test because the && below skips the call when there is no world,
        // and the out value must still be assigned.
        hitInfo = default;
        var world = World;
        return world is not null && world.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction, null);
    }

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Whether anything blocks the straight line between two points.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // The offset is split into a unit direction and a length that also serves as the ray's
        // reach. From (0,0,0) to (0,3,4) the length is 5, the direction (0,0.6,0.8), and nothing
        // beyond 5 counts.
        Vector3 d = end - start;
        float length = d.Length();
        hitInfo = default;
        // Equal points give length 0 and return false before the division; a NaN length fails the
        // same test.
        return length > 0f && Raycast(start, d / length, out hitInfo, length, layerMask, queryTriggerInteraction);
    }

    /// <summary>Every collider touching or inside the sphere (a new array).</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        // The default mask here is AllLayers, so unlike a ray, an overlap sees layer 2 by default.
        return world is null ? [] : world.OverlapSphere(position, radius, layerMask, queryTriggerInteraction);
    }

    /// <summary>Fills the array with colliders touching the sphere; returns how many it found, at most the array's length.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        // Slots past the returned count keep their old contents, so callers must not read beyond
        // it.
        return world is null ? 0 : world.OverlapSphere(position, radius, results, layerMask, queryTriggerInteraction);
    }
}
