/*
 * Turns raw contacts and trigger touches into enter, stay and exit callbacks. During the Jitter
 * step the contact filter reports trigger touches to NoteTrigger; after the step CollectContacts
 * compares all touches with the remembered pairs and queues events; AfterFixedStep then delivers
 * them to both sides and empties the queue. The pairs dictionary lives across steps and is what
 * tells an enter from a stay, while events and points last only until delivery. stepCount ties the
 * stages together, so it must not change between the Jitter step and CollectContacts.
 */
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jadde.Platform.Engine;
using Jitter2.Dynamics;

namespace Jadde.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// There is no collision exit: a solid pair that parts is forgotten without an event, and its
    /// next contact is an enter again.
    /// </summary>
    private enum ContactKind : byte { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionStay }

    /// <summary>
    /// The smaller collider id comes first, so touches reported as (a, b) and (b, a) share one
    /// entry.
    /// </summary>
    private readonly record struct PairKey(long Low, long High);

    private struct PairState
    {
        public Collider low, high;
        /// <summary>
        /// entered becomes true once an enter event has been queued; from then on the pair yields
        /// stays.
        /// </summary>
        public bool trigger, entered;
        /// <summary>
        /// The stepCount of the last step in which the pair touched, or was kept because both sides
        /// were at rest.
        /// </summary>
        public int lastSeen;
        /// <summary>
        /// Index of this step's collision event in events, or -1 when none is open. It means
        /// nothing once events is cleared.
        /// </summary>
        public int eventIndex;
    }

    private struct ContactEvent
    {
        public ContactKind kind;
        public Collider low, high;
        public int firstPoint, pointCount;
        public Vector3 relativeVelocity;     // of high relative to low
        public Vector3 impulse;              // pushing low
    }

    private struct PointRecord
    {
        public Vector3 point, normal;        // normal toward low
        /// <summary>
        /// Zero or negative by the way AddPoint computes it; a larger overlap is more negative.
        /// </summary>
        public float separation;
    }

    // Sized for a busy level up front, so that the first crashes of a drive do not grow them mid-step.
    private readonly Dictionary<PairKey, PairState> pairs = new(256);
    private readonly List<ContactEvent> events = new(256);
    private readonly List<PointRecord> points = new(1024);
    /// <summary>
    /// One object is refilled for each collision delivery, so a handler must copy what it wants to
    /// keep after it returns.
    /// </summary>
    private readonly Collision collision = new();

    /// <summary>
    /// Static and so shared by all worlds, which is why HandlesCollisions locks it.
    /// </summary>
    private static readonly Dictionary<Type, bool> CollisionListenerTypes = new();

    private static PairKey KeyOf(Collider a, Collider b) =>
        a.colliderId < b.colliderId ? new PairKey(a.colliderId, b.colliderId) : new PairKey(b.colliderId, a.colliderId);

    /// <summary>Called by the narrow phase (inside the step) when a trigger touches another collider.</summary>
    internal void NoteTrigger(Collider a, Collider b)
    {
        // Adds the pair if it is new and edits it in place. The reference holds only until the
        // dictionary next gains an entry. Nothing locks here: FixedStep runs Jitter
        // single-threaded, and a multithreaded step would break this.
        ref PairState state = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, KeyOf(a, b), out bool exists);
        if (!exists)
        {
            state.low = a.colliderId < b.colliderId ? a : b;
            state.high = a.colliderId < b.colliderId ? b : a;
            state.trigger = true;
            state.eventIndex = -1;
        }
        // Several shapes of one pair may touch in a step; they just stamp the same number again,
        // and CollectContacts queues one event for the pair.
        state.lastSeen = stepCount;
    }

    /// <summary>Turns this step's contacts and trigger overlaps into events for <see cref="AfterFixedStep"/>.</summary>
    private void CollectContacts()
    {
        var contacts = world.RawData.ActiveContacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref ContactData cd = ref contacts[i];
            if (!shapeOwners.TryGetValue(cd.Key.Key1, out var first) || !shapeOwners.TryGetValue(cd.Key.Key2, out var second)) continue;
            // Shapes of one collider make no pair. Pairs where neither side handles collisions are
            // dropped here, before any work on points.
            if (first == second || !Listens(first) && !Listens(second)) continue;
            ref PairState state = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, KeyOf(first, second), out bool exists);
            if (!exists)
            {
                state.low = first.colliderId < second.colliderId ? first : second;
                state.high = first.colliderId < second.colliderId ? second : first;
                state.eventIndex = -1;
            }
            // The first contact of the pair in this step opens an event. Later ones, say from
            // other shapes of the same colliders, find lastSeen current and eventIndex set, and
            // add to that event.
            if (state.lastSeen != stepCount || state.eventIndex < 0)
            {
                state.lastSeen = stepCount;
                state.eventIndex = events.Count;
                events.Add(new ContactEvent
                {
                    kind = state.entered ? ContactKind.CollisionStay : ContactKind.CollisionEnter,
                    low = state.low,
                    high = state.high,
                    firstPoint = points.Count,
                });
                state.entered = true;
            }
            // The span reference stays valid because AddPoints grows points but never events.
            AddPoints(ref CollectionsMarshal.AsSpan(events)[state.eventIndex], ref cd, first == state.low);
        }

        // Settles the pairs after all contacts are in. .NET allows Remove during this enumeration,
        // but adding a key would make it throw. A trigger touched in steps 10 and 11 but not 12
        // gives enter, stay and exit, and is then forgotten.
        foreach (var (key, _) in pairs)
        {
            ref PairState state = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
            if (state.lastSeen == stepCount)
            {
                if (state.trigger)
                {
                    events.Add(new ContactEvent
                    {
                        kind = state.entered ? ContactKind.TriggerStay : ContactKind.TriggerEnter,
                        low = state.low,
                        high = state.high,
                    });
                    state.entered = true;
                }
            }
            else if (Resting(state.low) && Resting(state.high))
            {
                // Sleeping bodies are not tested, yet they still touch: keep the pair, report nothing.
                state.lastSeen = stepCount;
            }
            else
            {
                // A trigger pair that never got its enter event gets no exit either.
                if (state.trigger && state.entered)
                    events.Add(new ContactEvent { kind = ContactKind.TriggerExit, low = state.low, high = state.high });
                pairs.Remove(key);
                continue;
            }
            // AfterFixedStep clears events, so an index kept into the next step would point at a
            // foreign event.
            state.eventIndex = -1;
        }
    }

    /// <summary>
    /// At rest means a static collider, or one whose body Jitter has put to sleep. An unregistered
    /// collider is never at rest, so its pair is dropped.
    /// </summary>
    private static bool Resting(Collider c) =>
        c.registered && (c.staticBody is not null || c.owner is { body: { } body } && !body.IsActive);

    private void AddPoints(ref ContactEvent e, ref ContactData cd, bool firstIsLow)
    {
        ref RigidBodyData d1 = ref cd.Body1.Data;
        ref RigidBodyData d2 = ref cd.Body2.Data;
        Vector3 p1 = d1.Position.ToV(), p2 = d2.Position.ToV();
        // Jitter's order of the two shapes need not match the id order. The sign turns normals and
        // impulses so that they point toward the low collider.
        float sign = firstIsLow ? 1f : -1f;
        AddPoint(ref e, ref cd.Contact0, cd.UsageMask & ContactData.MaskContact0, p1, p2, sign);
        AddPoint(ref e, ref cd.Contact1, cd.UsageMask & ContactData.MaskContact1, p1, p2, sign);
        AddPoint(ref e, ref cd.Contact2, cd.UsageMask & ContactData.MaskContact2, p1, p2, sign);
        AddPoint(ref e, ref cd.Contact3, cd.UsageMask & ContactData.MaskContact3, p1, p2, sign);
    }

    private void AddPoint(ref ContactEvent e, ref ContactData.Contact c, uint used, Vector3 centre1, Vector3 centre2, float sign)
    {
        if (used == 0) return;
        Vector3 n = c.Normal.ToV();
        Vector3 onFirst = centre1 + c.RelativePosition1.ToV();
        Vector3 onSecond = centre2 + c.RelativePosition2.ToV();
        Vector3 at = (onFirst + onSecond) * 0.5f;
        // Summed before the limit below, so points beyond MaxContacts are not listed but still
        // count in the total impulse.
        e.impulse += n * (c.Impulse * sign);
        // Taken at the first point only, from the speeds saved before the step, because the solver
        // has already changed the bodies' current ones.
        if (e.pointCount == 0)
            e.relativeVelocity = VelocityAt(e.high, at) - VelocityAt(e.low, at);
        if (e.pointCount >= Collision.MaxContacts) return;
        // The gap is measured along the normal: two surface points 0.02 apart in that direction
        // give -0.02.
        points.Add(new PointRecord { point = at, normal = n * sign, separation = -MathF.Abs(Vector3.Dot(onFirst - onSecond, n)) });
        e.pointCount++;
    }

    private static Vector3 VelocityAt(Collider c, Vector3 point)
    {
        var rb = c.owner;
        // Static colliders, and those whose body is gone, count as standing still.
        if (rb?.body is null) return Vector3.Zero;
        // Linear speed plus spin times lever arm from the centre of mass. A spin of (0,2,0) at
        // offset (1,0,0) adds (0,0,-2).
        return rb.velocityBeforeStep + Vector3.Cross(rb.angularVelocityBeforeStep, point - rb.body.Position.ToV());
    }

    /// <summary>Drops every pair with a collider that leaves the world; a trigger it was inside hears it leave.</summary>
    private void DropPairsOf(Collider c)
    {
        foreach (var (key, state) in pairs)
        {
            if (state.low != c && state.high != c) continue;
            // Queued rather than called at once, so no game code runs in the middle of the
            // removal. The exit waits for the next AfterFixedStep, or joins the pass already
            // running.
            if (state.trigger && state.entered)
                events.Add(new ContactEvent { kind = ContactKind.TriggerExit, low = state.low, high = state.high });
            pairs.Remove(key);
        }
    }

    /// <summary>Delivers the step's trigger and collision callbacks.</summary>
    public override void AfterFixedStep()
    {
        // Callbacks may disable colliders, which adds exits: those are delivered in the same pass.
        for (int i = 0; i < events.Count; i++)
        {
            // Copied out, because a callback may add events and make the list move its storage.
            ContactEvent e = events[i];
            Deliver(e, e.low, e.high, true);
            Deliver(e, e.high, e.low, false);
        }
        events.Clear();
        // Cleared last, since Deliver reads the contact points while events are being handed out.
        points.Clear();
    }

    private void Deliver(in ContactEvent e, Collider receiver, Collider other, bool receiverIsLow)
    {
        // Checked for each side at delivery time, as an earlier callback may have disabled or
        // destroyed this collider.
        if (!receiver.registered || receiver.destroyed) return;
        bool isCollision = e.kind is ContactKind.CollisionEnter or ContactKind.CollisionStay;
        if (isCollision)
        {
            collision.Reset(other);
            // Events are stored from the low side's view. If high hits a resting low at (0,-5,0),
            // low is told (0,-5,0) and high (0,5,0).
            float sign = receiverIsLow ? 1f : -1f;
            collision.relativeVelocity = e.relativeVelocity * sign;
            collision.impulse = e.impulse * sign;
            for (int k = 0; k < e.pointCount; k++)
            {
                PointRecord p = points[e.firstPoint + k];
                collision.points[k] = new ContactPoint
                {
                    point = p.point,
                    normal = p.normal * sign,
                    separation = p.separation,
                    thisCollider = receiver,
                    otherCollider = other,
                };
            }
            collision.contactCount = e.pointCount;
        }
        var go = receiver.gameObject;
        DeliverTo(go, e.kind, other);
        var bodyObject = receiver.owner?.gameObject;
        // A collider on a child object also reports to the object holding its rigid body. When
        // both are the same object it is told once.
        if (bodyObject is not null && !ReferenceEquals(bodyObject, go)) DeliverTo(bodyObject, e.kind, other);
    }

    private void DeliverTo(GameObject go, ContactKind kind, Collider other)
    {
        var list = go.components;
        // The count is fixed first, so components added by a callback do not hear this event; the
        // second loop test guards against a list that shrank.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.isEnabledNow || b.destroyed) continue;
            try
            {
                switch (kind)
                {
                    case ContactKind.TriggerEnter: b.OnTriggerEnter(other); break;
                    case ContactKind.TriggerStay: b.OnTriggerStay(other); break;
                    case ContactKind.TriggerExit: b.OnTriggerExit(other); break;
                    case ContactKind.CollisionEnter: b.OnCollisionEnter(collision); break;
                    case ContactKind.CollisionStay: b.OnCollisionStay(collision); break;
                }
            }
            catch (Exception ex)
            {
                // One failing handler is logged and reported to the host, and the remaining
                // behaviours still get the event.
                Log.Exception(ex, $"{kind} of {b.GetType().Name} on '{go.name}'");
                scene.host.ReportRoutineError(ex);
            }
        }
    }

    /// <summary>Whether a behaviour on the collider's object or its body's object handles collisions.</summary>
    private static bool Listens(Collider c)
    {
        var go = c.gameObject;
        var bodyObject = c.owner?.gameObject;
        // Packs both component counts into one number to notice added or removed components: 3 on
        // the collider's object and 2 on the body's give 3 + 2 * 65536 = 131075. While the number
        // stays the same, the stored answer is used.
        int seen = go.components.Count + (bodyObject is null ? 0 : bodyObject.components.Count << 16);
        if (seen == c.listenerCountSeen) return c.listensToCollisions;
        c.listenerCountSeen = seen;
        c.listensToCollisions = AnyListener(go) || bodyObject is not null && AnyListener(bodyObject);
        return c.listensToCollisions;
    }

    private static bool AnyListener(GameObject go)
    {
        // Looks at types only, so a disabled behaviour counts too and can be enabled later without
        // a new search.
        foreach (var component in go.components)
            if (component is Behaviour b && HandlesCollisions(b.GetType())) return true;
        return false;
    }

    private static bool HandlesCollisions(Type type)
    {
        lock (CollisionListenerTypes)
        {
            if (CollisionListenerTypes.TryGetValue(type, out bool known)) return known;
            // Reflection is slow, so it runs once per type and the answer is kept.
            bool handles = Overrides(type, nameof(Behaviour.OnCollisionEnter)) || Overrides(type, nameof(Behaviour.OnCollisionStay));
            CollisionListenerTypes[type] = handles;
            return handles;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, [typeof(Collision)]);
        // GetMethod finds the most derived version, so an override inherited from a class between
        // this type and Behaviour counts as well.
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
