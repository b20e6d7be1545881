/*
 * Mirrors the scene's rigidbodies, colliders and joints in one simulation world and carries poses,
 * forces and contacts between the two. Components register themselves here, but new shapes and
 * joints only go on pending lists; PrepareQueries builds them, and both the step and the spatial
 * queries call it first, so they see the scene as it now stands. Library callbacks turn contacts
 * into ContactEvent records during the step, and DeliverContacts hands them to game code at its
 * end. The Synced values on bodies and colliders hold the last exchanged pose and are how a move
 * by hand is told from a move by the simulation.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics.Internal;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace ParcelRelay.Engine.Physics;

/// <summary>
/// The world's 2D physics, on Aether.Physics2D. Each fixed step (0.02 s of game time) it teleports
/// bodies whose transforms were moved by hand, lets effectors push, steps the simulation, copies
/// bodies back to their transforms and then reports the contacts that began or ended to every
/// component of both objects (<see cref="ICollisionEnter2D"/>, <see cref="ITriggerEnter2D"/> and
/// the exit hooks). Contacts are only recorded while the simulation runs and reported after it, so
/// a hook may change the scene freely. Units are world units (metres to the library), y up.
/// </summary>
public sealed class PhysicsWorld2D : IWorldModule
{
    // A ray of "unlimited" length still needs an end point.
    private const float MaxRayLength = 10000f;
    /// <summary>
    /// Half the side of the tiny box that finds candidates for a point query; the exact shape test
    /// in CollectAtPoint then decides.
    /// </summary>
    private const float PointQueryHalfSize = 1e-4f;

    private readonly AWorld native;
    /// <summary>
    /// A static body without shapes at the origin. Joints with no connected body are welded to it.
    /// </summary>
    private readonly Body ground;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    /// <summary>
    /// Registered colliders that have no shapes in the simulation yet. PrepareQueries empties this
    /// list.
    /// </summary>
    private readonly List<Collider2D> pending = new();
    /// <summary>
    /// Colliders that found no rigidbody above them and so have an OwnBody. Attach adds them and
    /// Detach removes them, and SyncHandMoves relies on OwnBody being set for those listed.
    /// </summary>
    private readonly List<Collider2D> staticColliders = new();
    private readonly List<FixedJoint2D> joints = new();
    /// <summary>
    /// Registered joints whose Native is null, because they are new or because one of their bodies
    /// went away.
    /// </summary>
    private readonly List<FixedJoint2D> pendingJoints = new();
    private readonly List<IPhysicsEffector2D> effectors = new();
    /// <summary>
    /// How many shape pairs touch for each pair of colliders, keyed by PairKey. A pair that no
    /// longer touches has no entry.
    /// </summary>
    private readonly Dictionary<long, int> touchingPairs = new();
    /// <summary>
    /// One instance refilled for each delivery, so that contacts don't allocate; hooks must not
    /// keep it.
    /// </summary>
    private readonly Collision2D collision = new();
    private readonly List<Collider2D> pointScratch = new();
    private readonly QueryReportFixtureDelegate pointQuery;
    private readonly QueryReportFixtureDelegate areaQuery;
    private readonly RayCastReportFixtureDelegate rayQuery;
    /// <summary>
    /// Callbacks append to this list while DeliverContacts walks the other; the two swap roles at
    /// each delivery.
    /// </summary>
    private List<ContactEvent> events = new();
    private List<ContactEvent> delivering = new();
    /// <summary>
    /// Set only while a query runs, to pass the caller's list to the callback; the same goes for
    /// queryHits.
    /// </summary>
    private List<Collider2D>? queryColliders;
    private List<RaycastHit2D>? queryHits;
    private AVector2 queryPoint;
    private Vector2 rayOrigin;
    /// <summary>
    /// The last id given out. Ids start at 1, so a PhysicsId of 0 means none was assigned.
    /// </summary>
    private int nextColliderId;

    /// <summary>
    /// Private so that Of stays the way in, which keeps one instance per world.
    /// </summary>
    private PhysicsWorld2D(Core.World world)
    {
        World = world;
        native = new AWorld(new AVector2(0f, -9.81f));
        ground = native.CreateBody(AVector2.Zero, 0f, BodyType.Static);
        native.ContactManager.BeginContact = OnBeginContact;
        native.ContactManager.EndContact = OnEndContact;
        native.ContactManager.PreSolve = KeepTriggersFromPushing;
        // The delegates are made once and kept, so a query doesn't allocate a new one.
        pointQuery = CollectAtPoint;
        areaQuery = CollectInArea;
        rayQuery = CollectOnRay;
    }

    public Core.World World { get; }

    /// <summary>Units per second squared; (0, -9.81) unless changed.</summary>
    public Vector2 Gravity
    {
        get => PhysicsMath.FromNative(native.Gravity);
        set => native.Gravity = PhysicsMath.ToNative(value);
    }

    /// <summary>The world's physics, added on first use.</summary>
    public static PhysicsWorld2D Of(Core.World world)
    {
        var physics = world.GetModule<PhysicsWorld2D>();
        if (physics is null)
        {
            physics = new PhysicsWorld2D(world);
            world.AddModule(physics);
        }
        return physics;
    }

    public void AddEffector(IPhysicsEffector2D effector)
    {
        // A second entry would make the same effector push twice per step.
        if (!effectors.Contains(effector))
        {
            effectors.Add(effector);
        }
    }

    public void RemoveEffector(IPhysicsEffector2D effector) => effectors.Remove(effector);

    void IWorldModule.FixedStep(float deltaTime) => Step(deltaTime);

    /// <summary>One fixed step; the frame loop calls it, tests may too.</summary>
    public void Step(float deltaTime)
    {
        // Must come first: hand moves, new shapes and new joints have to be in the simulation
        // before forces are worked out from it.
        PrepareQueries();
        var gravity = Gravity;
        for (var i = 0; i < bodies.Count; i++)
        {
            // Applies scaled gravity and turns a MovePosition target into a velocity: 1 unit away
            // with a 0.02 s step gives 50 units per second.
            bodies[i].BeforeStep(gravity, deltaTime);
        }
        for (var i = 0; i < effectors.Count; i++)
        {
            effectors[i].ApplyForces(this, deltaTime);
        }
        // Has to follow BeforeStep and the effectors, because it reads velocities to decide
        // whether sweeps are needed, and a pending MovePosition may just have made a body fast.
        SweepPolicy.Apply(native, deltaTime);
        native.Step(deltaTime);
        for (var i = 0; i < bodies.Count; i++)
        {
            // AfterStep may put a frozen axis back in place, so it runs before the pose is copied;
            // otherwise the transform would show the drift.
            bodies[i].AfterStep();
            CopyToTransform(bodies[i]);
        }
        // Last, so that hooks see transforms already updated and may add or remove objects without
        // disturbing the loops above.
        DeliverContacts();
    }

    /// <summary>Appends every collider that contains the world point; returns how many were added.</summary>
    public int OverlapPoint(Vector2 point, List<Collider2D> results)
    {
        // A query between steps still sees objects moved or added since the last one.
        PrepareQueries();
        // The caller's earlier entries stay. A collider already in the list is not added again,
        // nor counted.
        var before = results.Count;
        queryColliders = results;
        queryPoint = PhysicsMath.ToNative(point);
        var box = new AABB(queryPoint - new AVector2(PointQueryHalfSize), queryPoint + new AVector2(PointQueryHalfSize));
        native.QueryAABB(pointQuery, ref box);
        queryColliders = null;
        return results.Count - before;
    }

    /// <summary>Appends every collider whose world box meets the area; returns how many were added.</summary>
    public int OverlapArea(Vector2 min, Vector2 max, List<Collider2D> results)
    {
        PrepareQueries();
        var before = results.Count;
        queryColliders = results;
        // Sorting the corners lets the caller pass any two opposite ones: (5, 0) and (1, 3) become
        // (1, 0) and (5, 3).
        var box = new AABB(PhysicsMath.ToNative(Vector2.Min(min, max)), PhysicsMath.ToNative(Vector2.Max(min, max)));
        native.QueryAABB(areaQuery, ref box);
        queryColliders = null;
        return results.Count - before;
    }

    /// <summary>
    /// Appends every collider the ray meets within <paramref name="distance"/>, nearest first; returns
    /// how many. A zero direction (a ray along the view axis of the 2D camera) finds the colliders
    /// that contain the origin.
    /// </summary>
    public int Raycast(Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results)
    {
        var before = results.Count;
        if (direction.LengthSquared() < 1e-12f || distance <= 0f)
        {
            // PointHits returns the length of the whole list, so the earlier entries are
            // subtracted. A distance of zero or less also ends up here, whatever the direction.
            return PointHits(origin, results) - before;
        }
        PrepareQueries();
        // An infinite or NaN distance becomes MaxRayLength, and a longer finite one is cut to it.
        var length = float.IsFinite(distance) ? MathF.Min(distance, MaxRayLength) : MaxRayLength;
        var end = origin + Vector2.Normalize(direction) * length;
        queryHits = results;
        rayOrigin = origin;
        native.RayCast(rayQuery, PhysicsMath.ToNative(origin), PhysicsMath.ToNative(end));
        queryHits = null;
        // The library reports hits in no useful order. Only the new part of the list is sorted;
        // what the caller had before stays where it was.
        results.Sort(before, results.Count - before, HitDistanceComparer.Instance);
        return results.Count - before;
    }

    /// <summary>
    /// Makes the body at the transform's pose and returns it for the rigidbody to keep as Native.
    /// The body starts out dynamic; the rigidbody's OnEnable sets its real type and other settings
    /// afterwards.
    /// </summary>
    internal Body AddBody(Rigidbody2D rigidbody)
    {
        var position = PhysicsMath.XY(rigidbody.Transform.Position);
        var radians = rigidbody.Transform.EulerAngles.Z * PhysicsMath.ToRadians;
        var body = native.CreateBody(PhysicsMath.ToNative(position), radians, BodyType.Dynamic);
        bodies.Add(rigidbody);
        // Recording the starting pose on both sides keeps the next SyncHandMoves from taking it
        // for a move by hand.
        rigidbody.SyncedPosition = rigidbody.SyncedBodyPosition = position;
        rigidbody.SyncedRadians = rigidbody.SyncedBodyRadians = radians;
        // Colliders below it that stood alone until now join the new body.
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Transform.IsChildOf(rigidbody.Transform))
            {
                // This only queues the collider. It can't be attached yet, since FindRigidbody
                // skips a rigidbody whose Native is null, and Native is set only after this method
                // returns.
                Reattach(colliders[i]);
            }
        }
        return body;
    }

    /// <summary>
    /// Takes the body out while the rigidbody's Native is still set; OnDisable clears it
    /// afterwards. Its colliders and joints stay registered and go back to the pending lists.
    /// </summary>
    internal void RemoveBody(Rigidbody2D rigidbody)
    {
        var body = rigidbody.Native!;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.AttachedRigidbody == rigidbody)
            {
                // The shapes go away with the body below, so they need not be taken off it one by
                // one. At the next PrepareQueries the collider joins a rigidbody further up or
                // gets a static body of its own.
                collider.RemoveFixtures(bodyStillExists: false);
                collider.AttachedRigidbody = null;
                AddPending(collider);
            }
        }
        for (var i = 0; i < joints.Count; i++)
        {
            if (joints[i].UsesBody(body))
            {
                // The library drops a joint together with its body, so only the reference is
                // cleared here. The joint waits until both of its bodies exist again.
                joints[i].Native = null;
                pendingJoints.Add(joints[i]);
            }
        }
        native.Remove(body);
        bodies.Remove(rigidbody);
    }

    internal void AddCollider(Collider2D collider)
    {
        // The id is given once and kept when the collider is removed and added again, so its pair
        // keys stay the same.
        if (collider.PhysicsId == 0)
        {
            collider.PhysicsId = ++nextColliderId;
        }
        colliders.Add(collider);
        AddPending(collider);
    }

    internal void RemoveCollider(Collider2D collider)
    {
        Detach(collider);
        colliders.Remove(collider);
        pending.Remove(collider);
    }

    /// <summary>Builds the collider's shapes again at the next step or query.</summary>
    internal void Reattach(Collider2D collider)
    {
        // A collider that is not registered must not be queued, or it would enter the simulation
        // while disabled.
        if (!colliders.Contains(collider))
        {
            return;
        }
        Detach(collider);
        AddPending(collider);
    }

    /// <summary>
    /// Only queued, because the bodies it joins may not exist yet; PrepareQueries tries it each
    /// time until TryCreate succeeds.
    /// </summary>
    internal void AddJoint(FixedJoint2D joint)
    {
        joints.Add(joint);
        pendingJoints.Add(joint);
    }

    internal void RemoveJoint(FixedJoint2D joint)
    {
        // Native is null if the joint was never made or went with a body, and then the library has
        // nothing to remove.
        if (joint.Native is not null)
        {
            native.Remove(joint.Native);
            joint.Native = null;
        }
        joints.Remove(joint);
        pendingJoints.Remove(joint);
    }

    /// <summary>
    /// Sums the area of the colliders now attached to the body. ApplyMass divides the mass by it:
    /// mass 2 over area 4 gives density 0.5. Colliders still pending don't count.
    /// </summary>
    internal float AttachedArea(Rigidbody2D rigidbody)
    {
        var area = 0f;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].AttachedRigidbody == rigidbody)
            {
                area += colliders[i].TotalArea();
            }
        }
        return area;
    }

    /// <summary>
    /// Gives the attached colliders one common density, which is what makes them share the mass by
    /// area.
    /// </summary>
    internal void SetAttachedDensity(Rigidbody2D rigidbody, float density)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].AttachedRigidbody == rigidbody)
            {
                colliders[i].SetDensity(density);
            }
        }
    }

    /// <summary>Brings the simulation up to date with the scene: hand moves, new shapes, new joints.</summary>
    private void PrepareQueries()
    {
        // Bodies must be at their new places before shapes and joints are built against them. If a
        // body moved by hand from x 0 to 10 with a child collider 1 unit off, attaching first
        // would give the shape an offset of 11 instead of 1.
        SyncHandMoves();
        // Walking backwards lets entries be removed without skipping any.
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var collider = pending[i];
            pending.RemoveAt(i);
            Attach(collider);
        }
        for (var i = pendingJoints.Count - 1; i >= 0; i--)
        {
            // A joint that still lacks a body stays in the list for the next call.
            if (pendingJoints[i].TryCreate(native, ground))
            {
                pendingJoints.RemoveAt(i);
            }
        }
    }

    private void AddPending(Collider2D collider)
    {
        // A collider queued twice would have its shapes built twice.
        if (!pending.Contains(collider))
        {
            pending.Add(collider);
        }
    }

    /// <summary>
    /// Gives the collider its shapes, on the nearest rigidbody's body if there is one, otherwise on
    /// a static body made for it. Expects a collider that is detached.
    /// </summary>
    private void Attach(Collider2D collider)
    {
        var rigidbody = FindRigidbody(collider);
        if (rigidbody?.Native is { } body)
        {
            var toBody = PhysicsMath.ColliderToBody(collider.Transform, PhysicsMath.FromNative(body.Position), body.Rotation);
            collider.CreateFixtures(body, toBody);
            // Set before ApplyMass, which finds the body's colliders through this property;
            // otherwise the new one would be left out of the shared mass.
            collider.AttachedRigidbody = rigidbody;
            rigidbody.ApplyMass();
            return;
        }
        var position = PhysicsMath.XY(collider.Transform.Position);
        var radians = collider.Transform.EulerAngles.Z * PhysicsMath.ToRadians;
        var own = native.CreateBody(PhysicsMath.ToNative(position), radians, BodyType.Static);
        collider.OwnBody = own;
        collider.SyncedPosition = position;
        collider.SyncedRadians = radians;
        // The body takes the collider's place and z turn, so what is left for the shapes is the
        // rest of its transform, such as its scale.
        collider.CreateFixtures(own, PhysicsMath.ColliderToBody(collider.Transform, position, radians));
        staticColliders.Add(collider);
    }

    /// <summary>
    /// Undoes Attach in either of its two forms. A collider that is still pending has neither an
    /// own body nor a rigidbody, so nothing happens.
    /// </summary>
    private void Detach(Collider2D collider)
    {
        if (collider.OwnBody is { } own)
        {
            collider.RemoveFixtures(bodyStillExists: false);
            native.Remove(own);
            collider.OwnBody = null;
            staticColliders.Remove(collider);
        }
        else if (collider.AttachedRigidbody is { } rigidbody)
        {
            collider.RemoveFixtures(bodyStillExists: rigidbody.Native is not null);
            collider.AttachedRigidbody = null;
            // The colliders that remain take over the whole mass. With mass 2 on two colliders of
            // area 1 the density is 1; after one leaves it is 2.
            rigidbody.ApplyMass();
        }
    }

    private static Rigidbody2D? FindRigidbody(Collider2D collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            // Starts at the collider's own object and goes up, so the nearest one wins. A
            // rigidbody without a body is passed over and the search goes on to its parents.
            if (t.GameObject.GetComponent<Rigidbody2D>() is { Native: not null } rigidbody)
            {
                return rigidbody;
            }
        }
        return null;
    }

    private void SyncHandMoves()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rigidbody = bodies[i];
            var position = PhysicsMath.XY(rigidbody.Transform.Position);
            var radians = rigidbody.Transform.EulerAngles.Z * PhysicsMath.ToRadians;
            // Exact comparison works because the Synced values are what the transform itself read
            // after the last exchange, not what was written to it.
            if (position == rigidbody.SyncedPosition && radians == rigidbody.SyncedRadians)
            {
                continue;
            }
            var body = rigidbody.Native!;
            body.SetTransform(PhysicsMath.ToNative(position), radians);
            // A sleeping body would otherwise stay asleep at its new place and might hang in the
            // air.
            body.Awake = true;
            // Both records get the new pose, so CopyToTransform has nothing to write until the
            // simulation moves the body.
            rigidbody.SyncedPosition = rigidbody.SyncedBodyPosition = position;
            rigidbody.SyncedRadians = rigidbody.SyncedBodyRadians = radians;
            rigidbody.Teleported(position);
        }
        // Only colliders with a body of their own are checked here; those on a rigidbody are
        // carried along by its body.
        for (var i = 0; i < staticColliders.Count; i++)
        {
            var collider = staticColliders[i];
            var position = PhysicsMath.XY(collider.Transform.Position);
            var radians = collider.Transform.EulerAngles.Z * PhysicsMath.ToRadians;
            if (position != collider.SyncedPosition || radians != collider.SyncedRadians)
            {
                collider.OwnBody!.SetTransform(PhysicsMath.ToNative(position), radians);
                collider.SyncedPosition = position;
                collider.SyncedRadians = radians;
            }
        }
    }

    /// <summary>Writes a body that moved to its transform and remembers what the transform then reads.</summary>
    private static void CopyToTransform(Rigidbody2D rigidbody)
    {
        var body = rigidbody.Native!;
        var position = PhysicsMath.FromNative(body.Position);
        var radians = body.Rotation;
        // Skipping a body at rest avoids needless transform writes.
        if (position == rigidbody.SyncedBodyPosition && radians == rigidbody.SyncedBodyRadians)
        {
            return;
        }
        var transform = rigidbody.Transform;
        transform.Position = new Vector3(position, transform.Position.Z);
        // The angle is written only when it changed, so a body that merely slides doesn't send its
        // rotation through the Euler conversion.
        if (radians != rigidbody.SyncedBodyRadians)
        {
            var euler = transform.EulerAngles;
            transform.EulerAngles = new Vector3(euler.X, euler.Y, radians * PhysicsMath.ToDegrees);
        }
        rigidbody.SyncedBodyPosition = position;
        rigidbody.SyncedBodyRadians = radians;
        // Read back rather than taken from the body, because the conversion to degrees and back
        // may change the last digits. Storing the body's value could make the next SyncHandMoves
        // see a move by hand and teleport the body.
        rigidbody.SyncedPosition = PhysicsMath.XY(transform.Position);
        rigidbody.SyncedRadians = transform.EulerAngles.Z * PhysicsMath.ToRadians;
    }

    /// <summary>
    /// Runs for every contact the library updates, before solving and before the time-of-impact
    /// pass: a contact with a trigger is switched off for this step, so it is neither solved nor
    /// swept, and its touching still starts and ends contacts as a sensor's would.
    /// </summary>
    private static void KeepTriggersFromPushing(Contact contact, ref Manifold oldManifold)
    {
        if (IsTriggerContact(contact))
        {
            // The library enables a contact again whenever it updates it, so this has to be
            // repeated each time.
            contact.Enabled = false;
        }
    }

    private static bool IsTriggerContact(Contact contact) =>
        contact.FixtureA.Tag is Collider2D { IsTrigger: true } || contact.FixtureB.Tag is Collider2D { IsTrigger: true };

    /// <summary>
    /// Records one begin event when the first shapes of two colliders touch. Returning true leaves
    /// the contact enabled.
    /// </summary>
    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
        {
            return true;
        }
        var key = PairKey(a, b);
        // A missing key leaves count at 0. For a collider with two shapes landing on a floor, the
        // first touch goes from 0 to 1 and is recorded; the second goes from 1 to 2 and is not.
        touchingPairs.TryGetValue(key, out var count);
        touchingPairs[key] = count + 1;
        if (count > 0)
        {
            return true;
        }
        var e = NewEvent(contact, a, b, begin: true);
        if (!e.IsTrigger && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out var normal, out var points);
            e.Normal = PhysicsMath.FromNative(normal);
            // Tells how many of the two points are valid; both are copied below regardless.
            e.PointCount = contact.Manifold.PointCount;
            e.Point0 = PhysicsMath.FromNative(points[0]);
            e.Point1 = PhysicsMath.FromNative(points[1]);
        }
        events.Add(e);
        return true;
    }

    /// <summary>
    /// Counterpart of OnBeginContact: only the last touching shape pair ends the contact, so going
    /// from 2 to 1 is silent. It can also run outside a step, when shapes are removed, and the
    /// event then waits for the next delivery.
    /// </summary>
    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
        {
            return;
        }
        var key = PairKey(a, b);
        if (!touchingPairs.TryGetValue(key, out var count))
        {
            return;
        }
        if (count > 1)
        {
            touchingPairs[key] = count - 1;
            return;
        }
        touchingPairs.Remove(key);
        events.Add(NewEvent(contact, a, b, begin: false));
    }

    /// <summary>
    /// The velocity is B's minus A's and is read now because solving will change it. An end event
    /// leaves it zero, and DeliverToSide works it out on delivery.
    /// </summary>
    private static ContactEvent NewEvent(Contact contact, Collider2D a, Collider2D b, bool begin) => new()
    {
        A = a,
        B = b,
        Begin = begin,
        IsTrigger = IsTriggerContact(contact),
        RelativeVelocity = begin ? PhysicsMath.FromNative(contact.FixtureB.Body.LinearVelocity - contact.FixtureA.Body.LinearVelocity) : Vector2.Zero,
    };

    /// <summary>
    /// Puts the smaller id in the upper 32 bits and the larger in the lower, so the order of the
    /// two doesn't matter: ids 3 and 7 give 3 * 2^32 + 7 either way.
    /// </summary>
    private static long PairKey(Collider2D a, Collider2D b)
    {
        var low = Math.Min(a.PhysicsId, b.PhysicsId);
        var high = Math.Max(a.PhysicsId, b.PhysicsId);
        return ((long)low << 32) | (uint)high;
    }

    private void DeliverContacts()
    {
        // Hooks may disable colliders, which records more events; those wait for the next step.
        (events, delivering) = (delivering, events);
        for (var i = 0; i < delivering.Count; i++)
        {
            var e = delivering[i];
            // The normal points from A to B, while a receiver expects it to point towards itself,
            // so A gets it negated. With a floor as A and a box on it as B, the box gets (0, 1)
            // and the floor (0, -1).
            DeliverToSide(e.A, e.B, in e, -e.Normal);
            DeliverToSide(e.B, e.A, in e, e.Normal);
        }
        delivering.Clear();
    }

    private void DeliverToSide(Collider2D self, Collider2D other, in ContactEvent e, Vector2 normal)
    {
        // An object that is gone hears nothing; the one that stays still hears that the contact ended.
        if (!self.IsAlive || (e.Begin && !other.IsAlive))
        {
            return;
        }
        if (!e.IsTrigger)
        {
            // A touch that began is judged by how fast the two met, not by what the solver left.
            var relative = !e.Begin ? VelocityOf(other) - VelocityOf(self) : self == e.A ? e.RelativeVelocity : -e.RelativeVelocity;
            // The velocity is the other's minus the receiver's. If box B falls at (0, -5) onto a
            // resting floor A, the floor is given (0, -5) and the box (0, 5).
            collision.Set(other, self, relative, e.PointCount,
                new ContactPoint2D(e.Point0, normal), new ContactPoint2D(e.Point1, normal));
        }
        ContactHooks.Deliver(self.GameObject, other, collision, in e);
        var owner = self.AttachedRigidbody?.GameObject;
        // A collider on a child object also reports to the object that holds the rigidbody; the
        // check keeps a single object from being told twice.
        if (owner is not null && owner != self.GameObject)
        {
            ContactHooks.Deliver(owner, other, collision, in e);
        }
    }

    /// <summary>
    /// A collider without a rigidbody counts as standing still, even if its transform is being
    /// moved by hand.
    /// </summary>
    private static Vector2 VelocityOf(Collider2D collider) => collider.AttachedRigidbody?.Velocity ?? Vector2.Zero;

    /// <summary>
    /// Adds the colliders at the point as hits with distance 0 and no normal. Returns the length of
    /// the whole list, not the number added.
    /// </summary>
    private int PointHits(Vector2 point, List<RaycastHit2D> results)
    {
        pointScratch.Clear();
        OverlapPoint(point, pointScratch);
        for (var i = 0; i < pointScratch.Count; i++)
        {
            results.Add(new RaycastHit2D(pointScratch[i], point, Vector2.Zero, 0f));
        }
        // Cleared again so the scratch list doesn't keep removed colliders alive.
        pointScratch.Clear();
        return results.Count;
    }

    /// <summary>
    /// The box query offers shapes that are merely near, so TestPoint makes the decision. The
    /// Contains check keeps a collider with several shapes from being listed twice, and returning
    /// true continues the search.
    /// </summary>
    private bool CollectAtPoint(Fixture fixture)
    {
        if (fixture.Tag is Collider2D collider && fixture.TestPoint(ref queryPoint) && !queryColliders!.Contains(collider))
        {
            queryColliders.Add(collider);
        }
        return true;
    }

    /// <summary>
    /// Makes no exact shape test: being offered by the box query is enough.
    /// </summary>
    private bool CollectInArea(Fixture fixture)
    {
        if (fixture.Tag is Collider2D collider && !queryColliders!.Contains(collider))
        {
            queryColliders.Add(collider);
        }
        return true;
    }

    private float CollectOnRay(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is Collider2D collider)
        {
            var hit = PhysicsMath.FromNative(point);
            // The distance is measured in world units from the origin, since fraction is relative
            // to the possibly shortened ray.
            queryHits!.Add(new RaycastHit2D(collider, hit, PhysicsMath.FromNative(normal), Vector2.Distance(rayOrigin, hit)));
        }
        // 1 keeps the ray going, so every collider along it is reported.
        return 1f;
    }

    private sealed class HitDistanceComparer : IComparer<RaycastHit2D>
    {
        public static readonly HitDistanceComparer Instance = new();

        public int Compare(RaycastHit2D x, RaycastHit2D y) => x.Distance.CompareTo(y.Distance);
    }
}
