using System.Numerics;
using AABB = nkast.Aether.Physics2D.Collision.AABB;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using ACategory = nkast.Aether.Physics2D.Dynamics.Category;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using ARayCallback = nkast.Aether.Physics2D.Dynamics.RayCastReportFixtureDelegate;
using AQueryCallback = nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate;

namespace Pudo.Engine;

/// <summary>
/// The host's 2D physics world (Aether.Physics2D underneath). Each fixed step: bodies and
/// colliders catch up with what code did to their objects, the world steps, moving bodies
/// write their poses back to their transforms, and contacts that began are queued. After
/// the step they are delivered as <see cref="Component.OnCollisionEnter2D"/> to both sides,
/// each receiver checked for life just before its call.
/// </summary>
/// <remarks>
/// A contact is reported once per pair of colliders until the two separate. When the engine
/// has to rebuild contacts for its own reasons (a body frozen or released, a collider
/// resized or moved to another body) the pair is not counted as separated, so nothing is
/// reported again for a touch that never ended.
/// </remarks>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>The farthest a ray cast of unlimited distance looks.</summary>
    public const float MaxRayDistance = 10000f;

    /// <summary>Steps a pair may be missing while its contact is rebuilt before it counts as separated.</summary>
    private const int CarrySteps = 2;

    private static readonly string?[] DefaultLayerNames = MakeDefaultLayerNames();

    private readonly GameHost host;
    private AWorld? world;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly uint[] layerCollisions = new uint[32];
    private readonly string?[] layerNames = (string?[])DefaultLayerNames.Clone();
    private bool filtersDirty;
    private int nextColliderId;
    private Vector2 gravity = new(0, -9.81f);

    // Sized up front so the first contacts of a run (the girl on her block) allocate nothing.
    private HashSet<long> touching = new(128);
    private HashSet<long> touchingNow = new(128);
    private readonly List<CarriedPair> carried = new(32);
    private readonly List<PendingContact> pending = new(32);
    private readonly List<Component> receivers = new(8);
    private readonly List<AShape> shapeBuffer = new();
    private bool delivering;

    private readonly ARayCallback rayCallback;
    private readonly AQueryCallback pointCallback;
    private int queryMask;
    private bool queryTriggers;
    private Collider2D? rayHit;
    private AVec rayPoint, rayNormal;
    private float rayFraction;
    private AVec pointQuery;
    private Collider2D? pointHit;

    internal PhysicsWorld(GameHost host)
    {
        this.host = host;
        Array.Fill(layerCollisions, uint.MaxValue);
        // The sets' first use of their hashing pays a one-off allocation: pay it here, not in a frame.
        touching.Add(0);
        touching.Contains(0);
        touching.Clear();
        rayCallback = OnRayHit;
        pointCallback = OnPointQuery;
    }

    /// <summary>World gravity in units per second²; each body takes its gravity scale of it.</summary>
    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || value == gravity) return;
            gravity = value;
            foreach (var rb in bodies)
                if (rb.Body != null && rb.Body.BodyType == ABodyType.Dynamic) rb.Body.Awake = true;
        }
    }

    /// <summary>Ray casts and point tests also find trigger colliders (on by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int BodyCount => bodies.Count;
    public int ColliderCount => colliders.Count;

    // ---- layers ----

    /// <summary>Stops (or restarts) contacts between two layers, both ways.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        uint a = 1u << layerA, b = 1u << layerB;
        if (ignore)
        {
            layerCollisions[layerA] &= ~b;
            layerCollisions[layerB] &= ~a;
        }
        else
        {
            layerCollisions[layerA] |= b;
            layerCollisions[layerB] |= a;
        }
        filtersDirty = true;
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (layerCollisions[layerA] & (1u << layerB)) == 0;
    }

    /// <summary>The layers that <paramref name="layer"/> collides with, as a bit mask.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return (int)layerCollisions[layer];
    }

    public string LayerToName(int layer) => (uint)layer < 32u ? layerNames[layer] ?? "" : "";

    /// <summary>The layer with that name, or −1.</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++)
            if (layerNames[i] == name) return i;
        return -1;
    }

    /// <summary>Names a layer (what the project's layer settings would hold); null clears it.</summary>
    public void SetLayerName(int layer, string? name)
    {
        CheckLayer(layer);
        layerNames[layer] = string.IsNullOrEmpty(name) ? null : name;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= 32u) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }

    private static string?[] MakeDefaultLayerNames()
    {
        var n = new string?[32];
        n[0] = "Default";
        n[1] = "TransparentFX";
        n[2] = "Ignore Raycast";
        n[4] = "Water";
        n[5] = "UI";
        n[8] = "GravityPudo";
        return n;
    }

    // ---- membership ----

    private AWorld EnsureWorld() => world ??= NewWorld();

    private static AWorld NewWorld()
    {
        // No time-of-impact sub-stepping: nothing in this game moves far enough in one step to
        // pass through what it should hit (a flying block moves a fraction of the girl's width
        // a step), and the library's continuous pass allocates on every step with a body awake.
        // The setting is the library's global one; every world here wants the same.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        var w = new AWorld(new AVec(0, -10));
        // A box dropped on a floor for a few steps, then taken away: the solver's working buffers
        // are made now rather than in the first frames of the first scene.
        var floor = w.CreateBody(AVec.Zero, 0, ABodyType.Static);
        floor.CreateRectangle(4, 1, 1, AVec.Zero);
        var box = w.CreateBody(new AVec(0, 1.2f), 0, ABodyType.Dynamic);
        box.CreateRectangle(1, 1, 1, AVec.Zero);
        for (int i = 0; i < 4; i++) w.Step(1 / 60f);
        w.Remove(box);
        w.Remove(floor);
        w.Gravity = AVec.Zero;
        return w;
    }

    internal void Register(Rigidbody2D rb)
    {
        if (rb.ListIndex >= 0) return;
        EnsureWorld();
        rb.World = this;
        rb.ListIndex = bodies.Count;
        bodies.Add(rb);
    }

    internal void Unregister(Rigidbody2D rb)
    {
        if (rb.ListIndex < 0) return;
        RemoveAt(bodies, rb.ListIndex);
        rb.ListIndex = -1;
        var b = rb.Body;
        if (b == null) return;
        // Its colliders lose their fixtures with the body; they find a new home before the next step.
        foreach (var f in b.FixtureList)
            if (f.Tag is Collider2D c && c.AttachedBody == b) c.DropFixtures();
        world?.Remove(b);
        rb.ForgetBody();
    }

    internal void Register(Collider2D c)
    {
        if (c.ListIndex >= 0) return;
        EnsureWorld();
        if (c.Id == 0) c.Id = ++nextColliderId;
        c.World = this;
        c.ListIndex = colliders.Count;
        colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (c.ListIndex < 0) return;
        RemoveAt(colliders, c.ListIndex);
        c.ListIndex = -1;
        if (c.AttachedRb != null) c.AttachedRb.MassDirty = true;
        RemoveFixtures(c);
        if (c.OwnBody != null)
        {
            world?.Remove(c.OwnBody);
            c.OwnBody = null;
        }
        c.DropFixtures();
    }

    private static void RemoveAt(List<Rigidbody2D> list, int i)
    {
        int last = list.Count - 1;
        if (i != last) { list[i] = list[last]; list[i].ListIndex = i; }
        list.RemoveAt(last);
    }

    private static void RemoveAt(List<Collider2D> list, int i)
    {
        int last = list.Count - 1;
        if (i != last) { list[i] = list[last]; list[i].ListIndex = i; }
        list.RemoveAt(last);
    }

    // ---- the step ----

    internal void Step(float dt)
    {
        if (world == null || bodies.Count == 0 || !(dt > 0))
        {
            // Fixed colliders alone never touch each other.
            if (bodies.Count == 0 && touching.Count > 0) { touching.Clear(); carried.Clear(); }
            return;
        }
        SyncShapes();
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].Body != null) bodies[i].BeforeStep(gravity, dt);
        world.Step(dt);
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].Body != null) bodies[i].AfterStep();
        // A body under another body's object was carried along by that write-back: put it back
        // where its own simulation left it (only code, not physics, moves a body through its parent).
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].Body != null && bodies[i].Transform.Parent != null) bodies[i].KeepWorldPose();
        CollectNewContacts();
    }

    /// <summary>Brings bodies and shapes up to date with the scene: new bodies, moved objects, changed colliders.</summary>
    internal void SyncShapes()
    {
        if (world == null) return;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.Body == null) rb.CreateBody(world);
            else rb.FollowTransform();
        }
        for (int i = 0; i < colliders.Count; i++) SyncCollider(colliders[i]);
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].MassDirty) bodies[i].ApplyMass();
        filtersDirty = false;
    }

    private void SyncCollider(Collider2D c)
    {
        var w = world!;
        var rb = c.FindRigidbody();
        ABody target;
        if (rb != null)
        {
            if (rb.Body == null) rb.CreateBody(w);
            target = rb.Body!;
        }
        else
        {
            var t = c.Transform;
            var p = t.Position;
            float r = t.Rotation;
            if (c.OwnBody == null)
            {
                c.OwnBody = w.CreateBody(new AVec(p.X, p.Y), r * Rigidbody2D.Deg2Rad, ABodyType.Static);
                c.OwnBody.Tag = c;
            }
            else if ((p.X != c.OwnLastPos.X || p.Y != c.OwnLastPos.Y || r != c.OwnLastRot)
                && float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(r))
            {
                var ap = new AVec(p.X, p.Y);
                c.OwnBody.SetTransform(ref ap, r * Rigidbody2D.Deg2Rad);
            }
            c.OwnLastPos = new Vector2(p.X, p.Y);
            c.OwnLastRot = r;
            target = c.OwnBody;
        }

        var pose = c.PoseIn(rb);
        if (target != c.AttachedBody || c.BuiltVersion != c.ShapeVersion || !pose.Near(c.BuiltPose))
        {
            if (c.AttachedBody != null)
            {
                CarryContacts(c.AttachedBody, c);
                if (c.AttachedRb != null) c.AttachedRb.MassDirty = true;
                RemoveFixtures(c);
            }
            if (rb != null && c.OwnBody != null)
            {
                w.Remove(c.OwnBody);
                c.OwnBody = null;
            }
            BuildFixtures(c, target, pose);
            c.AttachedBody = target;
            c.AttachedRb = rb;
            c.BuiltPose = pose;
            c.BuiltVersion = c.ShapeVersion;
            c.BuiltLayer = -1;
            if (rb != null) rb.MassDirty = true;
        }

        int layer = c.Layer;
        if (layer != c.BuiltLayer || filtersDirty)
        {
            var category = (ACategory)(1 << layer);
            var with = (ACategory)(int)layerCollisions[layer];
            foreach (var f in c.Fixtures)
            {
                f.CollisionCategories = category;
                f.CollidesWith = with;
            }
            c.BuiltLayer = layer;
        }
    }

    private void BuildFixtures(Collider2D c, ABody target, in ShapePose pose)
    {
        shapeBuffer.Clear();
        try
        {
            c.BuildShapes(pose, c.IsTrigger ? 0f : 1f, shapeBuffer);
        }
        catch (Exception ex)
        {
            // A degenerate outline must not stop the world; the collider just has no shape.
            host.Log.Exception(ex, c.GetType().Name + " on " + c.Name);
            shapeBuffer.Clear();
        }
        for (int i = 0; i < shapeBuffer.Count; i++)
        {
            var f = new AFixture(shapeBuffer[i]);
            target.Add(f);
            f.Tag = c;
            f.IsSensor = c.IsTrigger;
            f.Friction = c.Friction;
            f.Restitution = c.Bounciness;
            c.Fixtures.Add(f);
        }
        shapeBuffer.Clear();
    }

    private static void RemoveFixtures(Collider2D c)
    {
        var b = c.AttachedBody;
        if (b?.World != null)
            foreach (var f in c.Fixtures)
                if (f.Body == b) b.Remove(f);
        c.Fixtures.Clear();
    }

    /// <summary>Changes a body's engine type without the touches it has counting as ended.</summary>
    internal void SwitchBodyType(Rigidbody2D rb, ABodyType type)
    {
        var b = rb.Body!;
        CarryContacts(b, null);
        b.BodyType = type;
    }

    /// <summary>Keeps the current touches of a body (or of one collider on it) through a contact rebuild.</summary>
    private void CarryContacts(ABody body, Collider2D? only)
    {
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!contact.IsTouching) continue;
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) continue;
            if (only != null && a != only && b != only) continue;
            long key = PairKey(a.Id, b.Id);
            if (!touching.Contains(key)) continue;
            bool known = false;
            for (int i = 0; i < carried.Count; i++)
                if (carried[i].Key == key) { carried[i] = new CarriedPair(key, CarrySteps); known = true; break; }
            if (!known) carried.Add(new CarriedPair(key, CarrySteps));
        }
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private void CollectNewContacts()
    {
        touchingNow.Clear();
        var head = world!.ContactList;
        for (AContact c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            var fa = c.FixtureA;
            var fb = c.FixtureB;
            if (fa.IsSensor || fb.IsSensor) continue;
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb) continue;
            long key = PairKey(ca.Id, cb.Id);
            if (!touchingNow.Add(key) || touching.Contains(key)) continue;
            QueueContact(c, ca, cb);
        }
        for (int i = carried.Count - 1; i >= 0; i--)
        {
            var k = carried[i];
            if (touchingNow.Contains(k.Key) || k.StepsLeft <= 0) { carried.RemoveAt(i); continue; }
            touchingNow.Add(k.Key);
            carried[i] = new CarriedPair(k.Key, k.StepsLeft - 1);
        }
        (touching, touchingNow) = (touchingNow, touching);
    }

    private void QueueContact(AContact c, Collider2D a, Collider2D b)
    {
        c.GetWorldManifold(out var normal, out var points);
        int count = Math.Min(c.Manifold.PointCount, 2);
        if (count <= 0) return;
        var p0 = points[0];
        var p1 = count > 1 ? points[1] : p0;
        var va = c.FixtureA.Body.GetLinearVelocityFromWorldPoint(p0);
        var vb = c.FixtureB.Body.GetLinearVelocityFromWorldPoint(p0);
        pending.Add(new PendingContact(a, b, a.AttachedRb, b.AttachedRb, new Vector2(normal.X, normal.Y), count,
            new Vector2(p0.X, p0.Y), new Vector2(p1.X, p1.Y), new Vector2(va.X, va.Y), new Vector2(vb.X, vb.Y)));
    }

    // ---- delivery ----

    /// <summary>Calls OnCollisionEnter2D for the contacts of the last step, both sides of each.</summary>
    internal void DeliverContacts()
    {
        if (pending.Count == 0 || delivering) return;
        delivering = true;
        try
        {
            int n = pending.Count;
            for (int i = 0; i < n; i++)
            {
                var p = pending[i];
                // The engine's normal points from A to B: A sees it turned round.
                DeliverSide(p.A, p.B, p.RbA, p.RbB, -p.Normal, p.VelocityB - p.VelocityA, p);
                DeliverSide(p.B, p.A, p.RbB, p.RbA, p.Normal, p.VelocityA - p.VelocityB, p);
            }
        }
        finally
        {
            pending.Clear();
            delivering = false;
        }
    }

    private void DeliverSide(Collider2D own, Collider2D other, Rigidbody2D? ownRb, Rigidbody2D? otherRb,
        Vector2 normal, Vector2 relative, in PendingContact p)
    {
        if (!Component.IsAlive(own)) return;
        Collision2D? collision = null;
        var ownObject = own.SceneObject;
        DeliverTo(ownObject, own, other, ownRb, otherRb, normal, relative, p, ref collision);
        if (ownRb != null && !ownRb.IsDestroyed && ownRb.SceneObject != ownObject)
            DeliverTo(ownRb.SceneObject, own, other, ownRb, otherRb, normal, relative, p, ref collision);
    }

    private void DeliverTo(SceneObject receiver, Collider2D own, Collider2D other, Rigidbody2D? ownRb, Rigidbody2D? otherRb,
        Vector2 normal, Vector2 relative, in PendingContact p, ref Collision2D? collision)
    {
        if (!SceneObject.IsAlive(receiver) || !receiver.ActiveInHierarchy) return;
        // A handler may add or remove components: walk a copy of the list.
        receivers.Clear();
        var comps = receiver.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i].TypeInfo.HasCollision) receivers.Add(comps[i]);
        if (receivers.Count == 0) return;
        collision ??= new Collision2D(other, own, otherRb, ownRb, p.Count,
            new ContactPoint2D(p.Point0, normal, other, own, otherRb, ownRb, relative),
            p.Count > 1 ? new ContactPoint2D(p.Point1, normal, other, own, otherRb, ownRb, relative) : default,
            relative);
        for (int i = 0; i < receivers.Count; i++)
        {
            var c = receivers[i];
            // Checked before every call: an earlier handler may have destroyed either side.
            if (!c.Awoken || !Component.IsAlive(c) || !Component.IsAlive(own) || !receiver.ActiveInHierarchy) continue;
            try
            {
                c.OnCollisionEnter2D(collision);
            }
            catch (Exception ex)
            {
                host.Log.Exception(ex, c.GetType().Name + ".OnCollisionEnter2D");
            }
        }
        receivers.Clear();
    }

    // ---- queries ----

    /// <summary>The first collider along a ray, or a hit that converts to false.</summary>
    /// <remarks>A ray that starts inside a collider does not hit that collider.</remarks>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = Physics2D.DefaultRaycastLayers)
    {
        if (world == null) return default;
        float len = direction.Length();
        if (!(len > 0) || !float.IsFinite(len) || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y)) return default;
        float dist = float.IsPositiveInfinity(distance) ? MaxRayDistance : distance;
        if (!(dist > 0) || !float.IsFinite(dist)) return default;
        SyncShapes();
        var dir = direction / len;
        var end = origin + dir * dist;
        queryMask = layerMask;
        queryTriggers = QueriesHitTriggers;
        rayHit = null;
        rayFraction = 1f;
        world.RayCast(rayCallback, new AVec(origin.X, origin.Y), new AVec(end.X, end.Y));
        var hit = rayHit;
        rayHit = null;
        if (hit == null) return default;
        return new RaycastHit2D(hit, new Vector2(rayPoint.X, rayPoint.Y), new Vector2(rayNormal.X, rayNormal.Y),
            rayFraction * dist, rayFraction);
    }

    private float OnRayHit(AFixture fixture, AVec point, AVec normal, float fraction)
    {
        if (!Matches(fixture, out var c)) return -1f;
        rayHit = c;
        rayPoint = point;
        rayNormal = normal;
        rayFraction = fraction;
        return fraction; // clip the ray here: only nearer hits are reported from now on
    }

    /// <summary>A collider that contains the world point, or none.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.AllLayers)
    {
        if (world == null || !float.IsFinite(point.X) || !float.IsFinite(point.Y)) return null;
        SyncShapes();
        pointQuery = new AVec(point.X, point.Y);
        queryMask = layerMask;
        queryTriggers = QueriesHitTriggers;
        pointHit = null;
        var d = new AVec(0.001f, 0.001f);
        var box = new AABB(pointQuery - d, pointQuery + d);
        world.QueryAABB(pointCallback, ref box);
        var hit = pointHit;
        pointHit = null;
        return hit;
    }

    private bool OnPointQuery(AFixture fixture)
    {
        if (!Matches(fixture, out var c) || !fixture.TestPoint(ref pointQuery)) return true;
        pointHit = c;
        return false;
    }

    private bool Matches(AFixture fixture, out Collider2D collider)
    {
        collider = null!;
        if (fixture.Tag is not Collider2D c) return false;
        if (fixture.IsSensor && !queryTriggers) return false;
        if ((queryMask & (1 << c.Layer)) == 0) return false;
        collider = c;
        return true;
    }

    public void Dispose()
    {
        pending.Clear();
        touching.Clear();
        carried.Clear();
        world = null;
    }

    private readonly record struct CarriedPair(long Key, int StepsLeft);

    private readonly record struct PendingContact(Collider2D A, Collider2D B, Rigidbody2D? RbA, Rigidbody2D? RbB,
        Vector2 Normal, int Count, Vector2 Point0, Vector2 Point1, Vector2 VelocityA, Vector2 VelocityB);
}
