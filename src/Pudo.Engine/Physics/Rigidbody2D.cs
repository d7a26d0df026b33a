using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Pudo.Engine;

/// <summary>
/// A 2D physics body on a scene object. Colliders on the object and on its children (down to
/// the next body) make up its shape. The body follows the transform when code moves the
/// object, and the transform follows the body after each physics step.
/// </summary>
/// <remarks>
/// The physics engine underneath has no gravity scale and no freezing, so both live here:
/// the world's own gravity is zero and each step a dynamic body gains
/// world gravity × <see cref="GravityScale"/> × dt in velocity; a body frozen on every axis
/// is switched to kinematic with zero velocity until it is released, and a single frozen
/// axis is held in place after every step.
/// </remarks>
public sealed class Rigidbody2D : Component
{
    internal const float Rad2Deg = 180f / MathF.PI;
    internal const float Deg2Rad = MathF.PI / 180f;

    /// <summary>Speeds below this (units per second) are solver noise and read as 0.</summary>
    internal const float VelocityNoise = 1e-4f;

    private RigidbodyType2D type = RigidbodyType2D.Dynamic;
    private RigidbodyConstraints2D held;
    private float massValue = 1f;
    private float linearDrag;
    private float turnDrag = 0.05f;
    private float gravityFactor = 1f;
    private bool inWorld = true;
    private Vector2 storedVelocity;
    private float storedAngularVelocity; // degrees per second
    private Vector2 pendingForce;
    private float pendingTorque;
    private bool sleepRequested;

    internal ABody? Body;
    internal PhysicsWorld? World;
    internal int ListIndex = -1;
    internal bool MassDirty;

    // What the last sync saw, so a transform moved by code can be told from one moved by physics.
    internal Vector2 LastTransformPos;
    internal float LastTransformRot;
    internal AVec LastBodyPos;
    internal float LastBodyRot;

    // One-step moves (MovePosition / MoveRotation) and held axes, set up before a step.
    internal bool HasMoveTarget, HasRotationTarget;
    internal Vector2 MoveTarget;
    internal float RotationTarget;
    internal AVec SavedVelocity;
    internal float SavedAngularVelocity;
    internal bool MovedThisStep;
    internal AVec HeldPosition;

    public RigidbodyType2D BodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            ApplyBodyType();
        }
    }

    /// <summary>True for a kinematic body; false makes it dynamic.</summary>
    public bool IsKinematic
    {
        get => type == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public bool isKinematic { get => IsKinematic; set => IsKinematic = value; }

    /// <summary>The body's mass, spread over its colliders by area.</summary>
    public float Mass
    {
        get => massValue;
        set
        {
            float m = float.IsFinite(value) && value > 0.0001f ? value : 0.0001f;
            if (m == massValue) return;
            massValue = m;
            MassDirty = true;
        }
    }

    /// <summary>Linear drag: each step the velocity is divided by (1 + dt × drag).</summary>
    public float Drag
    {
        get => linearDrag;
        set
        {
            linearDrag = float.IsFinite(value) && value > 0 ? value : 0;
            if (Body != null) Body.LinearDamping = linearDrag;
        }
    }

    public float AngularDrag
    {
        get => turnDrag;
        set
        {
            turnDrag = float.IsFinite(value) && value > 0 ? value : 0;
            if (Body != null) Body.AngularDamping = turnDrag;
        }
    }

    /// <summary>How much of the world's gravity pulls this body (0: none, 5: five times).</summary>
    public float GravityScale
    {
        get => gravityFactor;
        set
        {
            float g = float.IsFinite(value) ? value : 0;
            if (g == gravityFactor) return;
            gravityFactor = g;
            if (Body != null && g != 0) Body.Awake = true;
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => held;
        set
        {
            value &= RigidbodyConstraints2D.FreezeAll;
            if (held == value) return;
            bool wasFrozen = IsFrozen;
            held = value;
            if (Body == null) return;
            if (wasFrozen != IsFrozen) ApplyBodyType();
            bool fixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            if (Body.FixedRotation != fixedRotation)
            {
                Body.FixedRotation = fixedRotation;
                MassDirty = true;
            }
            if (IsFrozen)
            {
                Body.LinearVelocity = AVec.Zero;
                Body.AngularVelocity = 0;
            }
            else
            {
                var v = Body.LinearVelocity;
                if ((value & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
                if ((value & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
                Body.LinearVelocity = v;
            }
        }
    }

    /// <summary>Frozen on every axis: held in place whatever touches it.</summary>
    public bool IsFrozen => held == RigidbodyConstraints2D.FreezeAll;

    /// <summary>Off: the body leaves the simulation (no motion, no contacts) until it is on again.</summary>
    public bool Simulated
    {
        get => inWorld;
        set
        {
            if (inWorld == value) return;
            inWorld = value;
            if (Body != null) Body.Enabled = value;
        }
    }

    /// <summary>World velocity in units per second.</summary>
    public Vector2 Velocity
    {
        get
        {
            if (Body == null) return type == RigidbodyType2D.Static ? Vector2.Zero : storedVelocity;
            var v = Body.LinearVelocity;
            return new Vector2(v.X, v.Y);
        }
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) return;
            storedVelocity = Hold(value);
            if (Body != null && Body.BodyType != ABodyType.Static) Body.LinearVelocity = new AVec(storedVelocity.X, storedVelocity.Y);
        }
    }

    /// <summary>Angular velocity in degrees per second (counter-clockwise positive).</summary>
    public float AngularVelocity
    {
        get => Body == null ? storedAngularVelocity : Body.AngularVelocity * Rad2Deg;
        set
        {
            if (!float.IsFinite(value)) return;
            storedAngularVelocity = (held & RigidbodyConstraints2D.FreezeRotation) != 0 ? 0 : value;
            if (Body != null && Body.BodyType != ABodyType.Static) Body.AngularVelocity = storedAngularVelocity * Deg2Rad;
        }
    }

    /// <summary>World position of the body (its object's position).</summary>
    public Vector2 Position
    {
        get { var p = Transform.Position; return new Vector2(p.X, p.Y); }
        set { var p = Transform.Position; Transform.Position = new Vector3(value.X, value.Y, p.Z); }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    // The names as the game's rules read them.
    public RigidbodyType2D bodyType { get => BodyType; set => BodyType = value; }
    public float mass { get => Mass; set => Mass = value; }
    public float drag { get => Drag; set => Drag = value; }
    public float angularDrag { get => AngularDrag; set => AngularDrag = value; }
    public float gravityScale { get => GravityScale; set => GravityScale = value; }
    public RigidbodyConstraints2D constraints { get => Constraints; set => Constraints = value; }
    public bool simulated { get => Simulated; set => Simulated = value; }
    public Vector2 velocity { get => Velocity; set => Velocity = value; }
    public float angularVelocity { get => AngularVelocity; set => AngularVelocity = value; }
    public Vector2 position { get => Position; set => Position = value; }
    public float rotation { get => Rotation; set => Rotation = value; }

    /// <summary>Pushes the body: a force acts over the next step, an impulse at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y)) return;
        if (mode == ForceMode2D.Impulse)
        {
            if (type != RigidbodyType2D.Dynamic || IsFrozen) return;
            Velocity += force / massValue;
            return;
        }
        pendingForce += force;
    }

    public void AddImpulse(Vector2 impulse) => AddForce(impulse, ForceMode2D.Impulse);

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(torque)) return;
        if (mode == ForceMode2D.Impulse)
        {
            if (Body == null || Body.BodyType != ABodyType.Dynamic || Body.Inertia <= 0) return;
            Body.ApplyAngularImpulse(torque);
            return;
        }
        pendingTorque += torque;
    }

    /// <summary>Moves the body to <paramref name="target"/> over the next physics step (it still collides on the way).</summary>
    public void MovePosition(Vector2 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y)) return;
        MoveTarget = target;
        HasMoveTarget = true;
    }

    /// <summary>Turns the body to <paramref name="angle"/> degrees over the next physics step.</summary>
    public void MoveRotation(float angle)
    {
        if (!float.IsFinite(angle)) return;
        RotationTarget = angle;
        HasRotationTarget = true;
    }

    public void Sleep()
    {
        if (Body != null) Body.Awake = false;
        else sleepRequested = true;
    }

    public void WakeUp()
    {
        sleepRequested = false;
        if (Body != null) Body.Awake = true;
    }

    public bool IsSleeping() => Body != null ? !Body.Awake : sleepRequested;
    public bool IsAwake() => !IsSleeping();

    /// <summary>The colliders that currently make up this body's shape.</summary>
    public int GetAttachedColliders(List<Collider2D> results)
    {
        results.Clear();
        if (Body == null) return 0;
        foreach (var f in Body.FixtureList)
            if (f.Tag is Collider2D c && !results.Contains(c)) results.Add(c);
        return results.Count;
    }

    protected internal override void OnEnable() => Host.Physics.Register(this);
    protected internal override void OnDisable() => Host.Physics.Unregister(this);

    /// <summary>The engine body type in force: a frozen body is kinematic while it is frozen.</summary>
    internal ABodyType EffectiveType => type switch
    {
        RigidbodyType2D.Static => ABodyType.Static,
        RigidbodyType2D.Kinematic => ABodyType.Kinematic,
        _ => IsFrozen ? ABodyType.Kinematic : ABodyType.Dynamic,
    };

    private Vector2 Hold(Vector2 v)
    {
        if (IsFrozen) return Vector2.Zero;
        if ((held & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
        if ((held & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
        return v;
    }

    private void ApplyBodyType()
    {
        if (Body == null || World == null) return;
        var t = EffectiveType;
        if (Body.BodyType == t) return;
        World.SwitchBodyType(this, t);
        if (IsFrozen)
        {
            storedVelocity = Vector2.Zero;
            storedAngularVelocity = 0;
        }
        if (t != ABodyType.Static)
        {
            Body.LinearVelocity = new AVec(storedVelocity.X, storedVelocity.Y);
            Body.AngularVelocity = storedAngularVelocity * Deg2Rad;
        }
        MassDirty = true;
    }

    /// <summary>Creates the engine body at the transform's pose, carrying the settings made so far.</summary>
    internal void CreateBody(nkast.Aether.Physics2D.Dynamics.World world)
    {
        var p = Transform.Position;
        float r = Transform.Rotation;
        var b = world.CreateBody(new AVec(p.X, p.Y), r * Deg2Rad, EffectiveType);
        b.Tag = this;
        b.LinearDamping = linearDrag;
        b.AngularDamping = turnDrag;
        b.FixedRotation = (held & RigidbodyConstraints2D.FreezeRotation) != 0;
        b.SleepingAllowed = true;
        if (b.BodyType != ABodyType.Static)
        {
            var v = Hold(storedVelocity);
            b.LinearVelocity = new AVec(v.X, v.Y);
            b.AngularVelocity = b.FixedRotation ? 0 : storedAngularVelocity * Deg2Rad;
        }
        b.Enabled = inWorld;
        if (sleepRequested) { b.Awake = false; sleepRequested = false; }
        Body = b;
        MassDirty = true;
        LastTransformPos = new Vector2(p.X, p.Y);
        LastTransformRot = r;
        LastBodyPos = b.Position;
        LastBodyRot = b.Rotation;
    }

    /// <summary>Keeps the motion for when the body comes back (the object was switched off).</summary>
    internal void ForgetBody()
    {
        if (Body != null)
        {
            var v = Body.LinearVelocity;
            storedVelocity = new Vector2(v.X, v.Y);
            storedAngularVelocity = Body.AngularVelocity * Rad2Deg;
        }
        Body = null;
        HasMoveTarget = HasRotationTarget = false;
        pendingForce = Vector2.Zero;
        pendingTorque = 0;
    }

    /// <summary>Gives the body the chosen mass, keeping the shape's own spread of it.</summary>
    internal void ApplyMass()
    {
        MassDirty = false;
        var b = Body;
        if (b == null || b.BodyType != ABodyType.Dynamic) return;
        b.ResetMassData();
        float m0 = b.Mass;
        float i0 = b.Inertia;
        b.Mass = massValue;
        if (!b.FixedRotation && i0 > 0 && m0 > 0) b.Inertia = i0 * massValue / m0;
    }

    /// <summary>Forces, gravity, one-step moves and held axes, just before the engine steps.</summary>
    internal void BeforeStep(Vector2 gravity, float dt)
    {
        var b = Body!;
        MovedThisStep = false;
        if (!inWorld) return;
        var kind = b.BodyType;
        if (kind == ABodyType.Static)
        {
            HasMoveTarget = HasRotationTarget = false;
            pendingForce = Vector2.Zero;
            pendingTorque = 0;
            return;
        }

        if (kind == ABodyType.Dynamic)
        {
            if (pendingForce != Vector2.Zero)
            {
                var wc = b.WorldCenter;
                b.ApplyForce(new AVec(pendingForce.X, pendingForce.Y), wc);
            }
            if (pendingTorque != 0) b.ApplyTorque(pendingTorque);
            if (gravityFactor != 0 && b.Awake)
            {
                var v = b.LinearVelocity;
                b.LinearVelocity = new AVec(v.X + gravity.X * gravityFactor * dt, v.Y + gravity.Y * gravityFactor * dt);
            }
        }
        pendingForce = Vector2.Zero;
        pendingTorque = 0;

        if ((HasMoveTarget || HasRotationTarget) && dt > 0 && !IsFrozen)
        {
            SavedVelocity = b.LinearVelocity;
            SavedAngularVelocity = b.AngularVelocity;
            MovedThisStep = true;
            if (HasMoveTarget)
            {
                var p = b.Position;
                b.LinearVelocity = new AVec((MoveTarget.X - p.X) / dt, (MoveTarget.Y - p.Y) / dt);
            }
            if (HasRotationTarget && !b.FixedRotation)
                b.AngularVelocity = (RotationTarget * Deg2Rad - b.Rotation) / dt;
            b.Awake = true;
        }
        HasMoveTarget = HasRotationTarget = false;

        if (!IsFrozen && (held & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var v = b.LinearVelocity;
            if ((held & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
            if ((held & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
            b.LinearVelocity = v;
            HeldPosition = b.Position;
        }
    }

    /// <summary>Held axes back in place, one-step moves undone, and the transform follows the body.</summary>
    internal void AfterStep()
    {
        var b = Body!;
        if (!inWorld || b.BodyType == ABodyType.Static) return;

        if (!IsFrozen && (held & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var p = b.Position;
            var v = b.LinearVelocity;
            if ((held & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = HeldPosition.X; v.X = 0; }
            if ((held & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = HeldPosition.Y; v.Y = 0; }
            if (p != b.Position) b.SetTransformIgnoreContacts(ref p, b.Rotation);
            b.LinearVelocity = v;
        }
        if (MovedThisStep)
        {
            b.LinearVelocity = SavedVelocity;
            b.AngularVelocity = SavedAngularVelocity;
            MovedThisStep = false;
        }
        else if (b.BodyType == ABodyType.Dynamic)
        {
            // The solver leaves a body resting on another with a speed of ±1e-7 or so; rules that
            // ask "moving down or not at all?" must not depend on the sign of that noise.
            var v = b.LinearVelocity;
            bool snap = false;
            if (v.X != 0 && MathF.Abs(v.X) < VelocityNoise) { v.X = 0; snap = true; }
            if (v.Y != 0 && MathF.Abs(v.Y) < VelocityNoise) { v.Y = 0; snap = true; }
            if (snap) b.LinearVelocity = v;
        }

        var bp = b.Position;
        float br = b.Rotation;
        if (bp == LastBodyPos && br == LastBodyRot) return;
        WritePose(bp, br);
    }

    /// <summary>After every write-back: undoes the drag of a parent body's move on this one.</summary>
    internal void KeepWorldPose()
    {
        var b = Body!;
        if (!inWorld || b.BodyType == ABodyType.Static) return;
        var t = Transform;
        var p = t.Position;
        if (p.X == LastTransformPos.X && p.Y == LastTransformPos.Y && t.Rotation == LastTransformRot) return;
        WritePose(b.Position, b.Rotation);
    }

    private void WritePose(AVec bp, float br)
    {
        var t = Transform;
        float z = t.Position.Z;
        t.Position = new Vector3(bp.X, bp.Y, z);
        t.Rotation = br * Rad2Deg;
        var rp = t.Position;
        LastTransformPos = new Vector2(rp.X, rp.Y);
        LastTransformRot = t.Rotation;
        LastBodyPos = bp;
        LastBodyRot = br;
    }

    /// <summary>Moves the body to where code put the transform since the last step.</summary>
    internal void FollowTransform()
    {
        var b = Body!;
        var t = Transform;
        var p = t.Position;
        float r = t.Rotation;
        if (p.X == LastTransformPos.X && p.Y == LastTransformPos.Y && r == LastTransformRot) return;
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(r)) return; // never feed the solver a NaN
        var ap = new AVec(p.X, p.Y);
        b.SetTransform(ref ap, r * Deg2Rad);
        // A frozen body put somewhere by code stays as it was: waking it would only keep it in
        // the solver for the next half second with nothing to solve.
        if (b.BodyType != ABodyType.Static && !IsFrozen) b.Awake = true;
        LastTransformPos = new Vector2(p.X, p.Y);
        LastTransformRot = r;
        LastBodyPos = b.Position;
        LastBodyRot = b.Rotation;
    }
}
